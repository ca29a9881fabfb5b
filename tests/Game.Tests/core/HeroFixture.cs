using System.Numerics;
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

/// <summary>
/// A small level to test scripts in: the game manager with its pause panel, menu button, play
/// controls and level sound; the hero (body tagged "Player", view area "View", examine probe
/// "See") with an animation controller whose walk and run states raise his Move_Anim; and
/// on-screen buttons bound as a level binds them. Add walls and more objects in the callback.
/// </summary>
public sealed class HeroFixture
{
    public const string RightButton = "btn_Rast";
    public const string LeftButton = "btn_Chap";
    public const string StopButton = "btn_Ist";
    public const string ExamineButton = "btn_Cheak";
    public const string PauseButton = "btn_Stop";
    public const string ContinueButton = "btn_continue";

    /// <summary>The layer walls are put on (the front sensor's wall mask is 1 &lt;&lt; WallLayer).</summary>
    public const int WallLayer = 8;

    public const float HeroWidth = 2f;
    public const float HeroHeight = 4f;

    private HeroFixture(Scene scene) => Scene = scene;

    public Scene Scene { get; }
    public GameManager Manager { get; private set; } = null!;
    public SceneObject StopMenu { get; private set; } = null!;
    public SceneObject BtnMenu { get; private set; } = null!;
    public SceneObject ControlMenu { get; private set; } = null!;
    public SceneObject Seda { get; private set; } = null!;
    public SceneObject Hero { get; private set; } = null!;
    public Player Player { get; private set; } = null!;
    public AnimationController Animator { get; private set; } = null!;
    public SceneObject View { get; private set; } = null!;
    public SceneObject See { get; private set; } = null!;

    /// <summary>Builds the level kit and the hero into a scene (for use inside a scene builder).</summary>
    public static HeroFixture Build(Scene scene, float heroX = 0, float speed = 10, float runSpeed = 20, bool canRun = false)
    {
        var f = new HeroFixture(scene);
        f.BuildManager();
        f.BuildHero(heroX, speed, runSpeed, canRun);
        f.BuildControls();
        return f;
    }

    /// <summary>A simulation of the fixture's level; the callback adds to it before the start steps.</summary>
    public static (Simulation Sim, HeroFixture Level) Run(Action<HeroFixture>? more = null, float heroX = 0,
        float speed = 10, float runSpeed = 20, bool canRun = false, int? shuffleSeed = null)
    {
        HeroFixture? level = null;
        var sim = Simulation.Of(scene =>
        {
            level = Build(scene, heroX, speed, runSpeed, canRun);
            more?.Invoke(level);
        }, shuffleSeed: shuffleSeed);
        return (sim, level!);
    }

    private void BuildManager()
    {
        var kit = Scene.Create("GameManager");
        StopMenu = Scene.CreateUi("Stop_menu");
        StopMenu.SetActive(false);
        BtnMenu = Scene.CreateUi("Btn_Menu");
        BtnMenu.SetActive(false);
        ControlMenu = Scene.CreateUi("Control_Menu");
        Seda = Scene.Create("Seda");
        Seda.Add(new SoundSource("level"));
        Manager = kit.Add(new GameManager
        {
            Stop_menu = StopMenu,
            Btn_Menu = BtnMenu,
            Control_Menu = ControlMenu,
            seda = Seda,
            // Left on, so the manager does not hold the stored intro flag "Run" at 0 under
            // tests that read it; set it false to test that chore.
            Delet_Anim_Skip = true,
        });
    }

    private void BuildHero(float x, float speed, float runSpeed, bool canRun)
    {
        Hero = Scene.Create("Hero");
        Hero.Tag = "Player";
        Hero.Position = new Vector3(x, 0, 0);
        Hero.Add(Area.Box(HeroWidth, HeroHeight));
        View = Scene.Create("View", Hero);
        View.Tag = "View";
        View.Add(Area.Box(HeroWidth * 3, HeroHeight));
        See = Scene.Create("See", Hero);
        See.Tag = "See";
        See.LocalPosition = new Vector3(HeroWidth, 0, 0);
        See.Add(Area.Box(1, 1));
        See.SetActive(false);
        Animator = Hero.Add(new AnimationController("idle"));
        Player = Hero.Add(new Player { See = See, Speed = speed, RunSpeed = runSpeed, Can_Run = canRun });
        Animator.AddState("idle");
        Animator.AddState("walk", new AnimationClip(loop: true, length: 1).Field(Player, nameof(Player.Move_Anim), (0f, true)));
        Animator.AddState("run", new AnimationClip(loop: true, length: 1).Field(Player, nameof(Player.Move_Anim), (0f, true)));
        Animator.AddTransition(null, "walk", ("walk", true));
        Animator.AddTransition(null, "run", ("run", true));
        Animator.AddTransition("walk", "idle", ("walk", false));
        Animator.AddTransition("run", "idle", ("run", false));
    }

    private void BuildControls()
    {
        AddButton(RightButton, ControlMenu).OnPress(Player, nameof(Player.Rast)).OnRelease(Player, nameof(Player.Ist));
        AddButton(LeftButton, ControlMenu).OnPress(Player, nameof(Player.Chap)).OnRelease(Player, nameof(Player.Ist));
        AddButton(StopButton, ControlMenu).OnPress(Player, nameof(Player.Ist));
        AddButton(ExamineButton, ControlMenu).OnPress(Player, nameof(Player.Cheak));
        AddButton(PauseButton, ControlMenu).OnPress(Manager, nameof(GameManager.Stop_it));
        AddButton(ContinueButton, StopMenu).OnPress(Manager, nameof(GameManager.btn_continue));
    }

    private Button AddButton(string name, SceneObject parent) => Scene.CreateUi(name, parent).Add(new Button());

    /// <summary>A solid wall tagged "Wall" on the wall layer, centred at x.</summary>
    public SceneObject AddWall(float x, float width = 2, float height = 8, string name = "Wall")
    {
        var wall = Scene.Create(name);
        wall.Tag = "Wall";
        wall.Layer = WallLayer;
        wall.Position = new Vector3(x, 0, 0);
        wall.Add(Area.Box(width, height, trigger: false));
        return wall;
    }

    /// <summary>A plain object with a trigger area and a tag, to walk or push into other areas.</summary>
    public SceneObject AddToken(string name, string tag, Vector3 position, float size = 1)
    {
        var o = Scene.Create(name);
        o.Tag = tag;
        o.Position = position;
        o.Add(Area.Box(size, size));
        return o;
    }

    /// <summary>The hero's horizontal position.</summary>
    public float X => Hero.Position.X;

    /// <summary>Turns the hero to face left (negative horizontal scale).</summary>
    public void FaceLeft() => Hero.Scale = new Vector3(-MathF.Abs(Hero.Scale.X), Hero.Scale.Y, Hero.Scale.Z);
}

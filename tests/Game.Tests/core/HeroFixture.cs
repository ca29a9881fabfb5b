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
        Manager = Kit.Manager(Scene, new ManagerLook
        {
            StopMenuOnScreen = true,
            BtnMenuOnScreen = true,
            BtnMenuShown = false,
            ControlMenuOnScreen = true,
            Seda = "Seda",
            SedaClip = "level",
            // Left on, so the manager does not hold the stored intro flag "Run" at 0 under
            // tests that read it; set it false to test that chore.
            SkipIntro = true,
        });
        StopMenu = Manager.Stop_menu;
        BtnMenu = Manager.Btn_Menu;
        ControlMenu = Manager.Control_Menu;
        Seda = Manager.seda;
    }

    private void BuildHero(float x, float speed, float runSpeed, bool canRun)
    {
        var hero = Kit.BuildHero(Scene, new HeroLook
        {
            Name = "Hero",
            X = x,
            Body = new Vector2(HeroWidth, HeroHeight),
            BodyTrigger = true,
            ViewSize = new Vector2(HeroWidth * 3, HeroHeight),
            SeeTag = "See",
            SeeSize = new Vector2(1, 1),
            SeeOffset = new Vector3(HeroWidth, 0, 0),
            FirstState = "idle",
            States = (animator, player) =>
            {
                animator.AddState("idle");
                animator.AddState("walk", new AnimationClip(loop: true, length: 1).Field(player, nameof(Player.Move_Anim), (0f, true)));
                animator.AddState("run", new AnimationClip(loop: true, length: 1).Field(player, nameof(Player.Move_Anim), (0f, true)));
                animator.AddTransition(null, "walk", ("walk", true));
                animator.AddTransition(null, "run", ("run", true));
                animator.AddTransition("walk", "idle", ("walk", false));
                animator.AddTransition("run", "idle", ("run", false));
            },
            Speed = speed,
            RunSpeed = runSpeed,
            CanRun = canRun,
        });
        Hero = hero.Body;
        View = hero.View;
        See = hero.See;
        Animator = hero.Animator;
        Player = hero.Player;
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

    private Button AddButton(string name, SceneObject parent) => Kit.NewButton(Scene, name, parent);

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

using System.Numerics;
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

/// <summary>
/// A small level for the examination scripts: the game manager, the hero with his view area
/// and examine probe (both off until a test switches them on), the dialogue box and the
/// inventory panel. Examinable things are placed at <see cref="Near"/>, overlapping both.
/// </summary>
internal sealed class DialogueLevel
{
    public static readonly Vector3 Near = new(0.5f, 0, 0);

    public Simulation Sim = null!;
    public GameManager Manager = null!;
    public Player Hero = null!;
    public AnimationController HeroAnim = null!;
    public SceneObject Probe = null!;
    public SceneObject View = null!;
    public Get_TXT Box = null!;
    public Tasvir Panel = null!;

    public Scene Scene => Sim.Scene;
    public string Line => Box.Txt_Asli.Text;
    public bool BoxOpen => Box.Txt_Box.ActiveSelf;
    public GameState State => Manager.VazBazi;

    public static DialogueLevel Build(Action<Scene, DialogueLevel>? extra = null)
    {
        var level = new DialogueLevel();
        level.Sim = Simulation.Of(scene =>
        {
            level.Lay(scene);
            extra?.Invoke(scene, level);
        });
        return level;
    }

    private void Lay(Scene scene)
    {
        Manager = Kit.Manager(scene, new ManagerLook { BtnMenuShown = false, ControlMenuOnScreen = true });

        var hero = Kit.BuildHero(scene, new HeroLook
        {
            Name = "Hero",
            Body = null,
            ViewSize = new Vector2(2, 2),
            ViewShown = false,
            SeeTag = "See",
            SeeSize = new Vector2(2, 2),
            States = (animator, _) =>
            {
                animator.AddState("idle");
                animator.AddState("key_dar");
            },
            Speed = 3,
            RunSpeed = 6,
            CanRun = false,
        });
        Hero = hero.Player;
        HeroAnim = hero.Animator;
        Probe = hero.See;
        View = hero.View;

        var box = scene.CreateUi("Get_TXT");
        Box = box.Add(new Get_TXT
        {
            Txt_Asli = scene.CreateUi("Txt_Asli", box).Add(new TextElement { Text = "-" }),
            Txt_Box = Inactive(scene, "Txt_Box", box, ui: true),
            Siyah = Inactive(scene, "Siyah", box, ui: true),
        });

        var panel = scene.CreateUi("Tasvir");
        Panel = panel.Add(new Tasvir
        {
            key1_icon = Inactive(scene, "key1_icon", panel, ui: true),
            key2_icon = Inactive(scene, "key2_icon", panel, ui: true),
            key3_icon = Inactive(scene, "key3_icon", panel, ui: true),
            key1_select_icon = Inactive(scene, "key1_select_icon", panel, ui: true),
            key2_select_icon = Inactive(scene, "key2_select_icon", panel, ui: true),
            key3_select_icon = Inactive(scene, "key3_select_icon", panel, ui: true),
            key1_nemad = Inactive(scene, "key1_nemad", panel, ui: true),
            key2_nemad = Inactive(scene, "key2_nemad", panel, ui: true),
            key3_nemad = Inactive(scene, "key3_nemad", panel, ui: true),
            Zare_Bin = scene.CreateUi("Zare_Bin", panel),
            Txt_Rast = scene.CreateUi("Txt_Rast", panel),
            Txt_Chap = Inactive(scene, "Txt_Chap", panel, ui: true),
        });
    }

    /// <summary>An object that starts switched off.</summary>
    public static SceneObject Inactive(Scene scene, string name, SceneObject? parent = null, bool ui = false) =>
        Kit.Obj(scene, name, active: false, parent, ui);

    /// <summary>An examinable thing with a trigger area overlapping the hero's probe and view area.</summary>
    public static SceneObject Thing(Scene scene, string name)
    {
        var o = scene.Create(name);
        o.Position = Near;
        o.Add(Area.Box(2, 2));
        return o;
    }

    /// <summary>
    /// The examine button's operation, run between frames so a test can time what follows
    /// from the very next frame: the probe is out for half a second.
    /// </summary>
    public void Examine() => Hero.Cheak();

    /// <summary>Steps until the condition holds (at most a few seconds); fails the test otherwise.</summary>
    public void Until(Func<bool> condition, float maxSeconds = 3f) =>
        Assert.True(Sim.RunUntil(condition, maxSeconds), "the awaited moment never came");
}

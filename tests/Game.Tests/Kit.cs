using System.Numerics;
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

/// <summary>
/// How the game manager's level kit is laid out: the names of its objects, which of them sit on
/// the screen layer, whether the menu button starts shown, the level sound's clip.
/// </summary>
internal sealed record ManagerLook
{
    public string Name { get; init; } = "GameManager";
    public string StopMenu { get; init; } = "Stop_menu";
    public bool StopMenuOnScreen { get; init; }

    /// <summary>A pause panel the caller built already (used in place of a new one).</summary>
    public SceneObject? StopMenuObject { get; init; }

    public string BtnMenu { get; init; } = "Btn_Menu";
    public bool BtnMenuOnScreen { get; init; }
    public bool BtnMenuShown { get; init; } = true;
    public string ControlMenu { get; init; } = "Control_Menu";
    public bool ControlMenuOnScreen { get; init; }
    public string Seda { get; init; } = "seda";

    /// <summary>The level sound's clip; null leaves the sound object without a source.</summary>
    public string? SedaClip { get; init; }

    /// <summary>The manager's Delet_Anim_Skip (on: it leaves the stored intro flag "Run" alone).</summary>
    public bool SkipIntro { get; init; }
}

/// <summary>
/// How the hero is built: his body area, view area ("View"), examine probe ("See"), animation
/// states and speeds. The defaults are the cutscene kit's hero.
/// </summary>
internal sealed record HeroLook
{
    public string Name { get; init; } = "Kiven";
    public float X { get; init; }

    /// <summary>The body's area (null: none); solid unless <see cref="BodyTrigger"/>.</summary>
    public Vector2? Body { get; init; } = new(2, 4);
    public bool BodyTrigger { get; init; }
    public Vector2 ViewSize { get; init; } = new(6, 4);
    public bool ViewShown { get; init; } = true;
    public string SeeTag { get; init; } = "Untagged";

    /// <summary>The probe's area (null: none); the probe always starts off.</summary>
    public Vector2? SeeSize { get; init; }
    public Vector3 SeeOffset { get; init; }

    /// <summary>The animator's first state (null: the controller's own default).</summary>
    public string? FirstState { get; init; }

    /// <summary>Adds the animator's states once the player exists (clips may drive his fields).</summary>
    public Action<AnimationController, Player>? States { get; init; }

    public float Speed { get; init; } = 10;
    public float RunSpeed { get; init; } = 20;
    public bool CanRun { get; init; } = true;
}

/// <summary>The pieces of a built hero.</summary>
internal sealed record HeroParts(SceneObject Body, Player Player, AnimationController Animator, SceneObject View, SceneObject See);

/// <summary>
/// The one place the tests build level pieces: the game manager with the objects it switches,
/// the hero, buttons bound to operations, sound objects and plain objects. The other fixtures
/// (<see cref="HeroFixture"/>, <see cref="DialogueLevel"/>, <see cref="MenuScenes"/>) build
/// through it.
/// </summary>
internal static class Kit
{
    /// <summary>Something that is not the hero (a crate on a trolley) rolled over x and away again.</summary>
    public static void PassBy(Simulation sim, float x)
    {
        var crate = sim.Scene.Create("Crate");
        crate.Add(Area.Box(2, 2));
        crate.Position = new Vector3(x, 0, 0);
        sim.Step(2);
        crate.Position = new Vector3(x + 200, 0, 0);
        sim.Step(2);
    }

    public static GameManager Manager(Scene s) => Manager(s, new ManagerLook());

    public static GameManager Manager(Scene s, ManagerLook look)
    {
        var o = s.Create(look.Name);
        var stopMenu = look.StopMenuObject ?? Obj(s, look.StopMenu, active: false, ui: look.StopMenuOnScreen);
        var btnMenu = Obj(s, look.BtnMenu, look.BtnMenuShown, ui: look.BtnMenuOnScreen);
        var controls = Obj(s, look.ControlMenu, ui: look.ControlMenuOnScreen);
        var seda = look.SedaClip is null ? Obj(s, look.Seda) : Sound(s, look.Seda, clip: look.SedaClip);
        return o.Add(new GameManager
        {
            Stop_menu = stopMenu,
            Btn_Menu = btnMenu,
            Control_Menu = controls,
            seda = seda,
            Delet_Anim_Skip = look.SkipIntro,
        });
    }

    /// <summary>The hero's body (tagged "Player") with a view area child (tagged "View").</summary>
    public static Player Hero(Scene s, float x = 0, string name = "Kiven") =>
        BuildHero(s, new HeroLook { X = x, Name = name }).Player;

    /// <summary>
    /// The hero's body tagged "Player", his view area "View" (tagged "View") and examine probe
    /// "See" (off), an animation controller and the player script.
    /// </summary>
    public static HeroParts BuildHero(Scene s, HeroLook look)
    {
        var body = s.Create(look.Name);
        body.Tag = "Player";
        body.Position = new Vector3(look.X, 0, 0);
        if (look.Body is { } size) body.Add(Area.Box(size.X, size.Y, trigger: look.BodyTrigger));
        var view = Obj(s, "View", look.ViewShown, parent: body);
        view.Tag = "View";
        view.Add(Area.Box(look.ViewSize.X, look.ViewSize.Y));
        var see = Obj(s, "See", active: false, parent: body);
        see.Tag = look.SeeTag;
        see.LocalPosition = look.SeeOffset;
        if (look.SeeSize is { } seeSize) see.Add(Area.Box(seeSize.X, seeSize.Y));
        var animator = body.Add(look.FirstState is null ? new AnimationController() : new AnimationController(look.FirstState));
        var player = body.Add(new Player { See = see, Speed = look.Speed, RunSpeed = look.RunSpeed, Can_Run = look.CanRun });
        look.States?.Invoke(animator, player);
        return new HeroParts(body, player, animator, view, see);
    }

    public static SceneObject Obj(Scene s, string name, bool active = true, SceneObject? parent = null, bool ui = false)
    {
        var o = ui ? s.CreateUi(name, parent) : s.Create(name, parent);
        o.SetActive(active);
        return o;
    }

    /// <summary>An object that counts how often it became active (a sound restarts each time).</summary>
    public static SceneObject Sound(Scene s, string name, bool active = true, string? clip = null, bool ui = false)
    {
        var o = Obj(s, name, active, ui: ui);
        o.Add(new SoundSource(clip ?? name));
        return o;
    }

    public static int Plays(this Simulation sim, string name) => sim.Object(name).Get<SoundSource>()!.PlayCount;

    /// <summary>A trigger box at x, with the script on it.</summary>
    public static T Box<T>(Scene s, string name, float x, T script) where T : Script
    {
        var o = s.Create(name);
        o.Position = new Vector3(x, 0, 0);
        o.Add(Area.Box(4, 4));
        return o.Add(script);
    }

    /// <summary>An on-screen button bound to a script's operation.</summary>
    public static SceneObject Button(Scene s, string name, Script target, string operation, bool active = true)
    {
        var button = NewButton(s, name, active: active);
        button.OnPress(target, operation);
        return button.Owner;
    }

    /// <summary>An on-screen button with nothing bound yet.</summary>
    public static Button NewButton(Scene s, string name, SceneObject? parent = null, bool active = true) =>
        Obj(s, name, active, parent, ui: true).Add(new Button());

    public static void MoveTo(this Simulation sim, string name, float x) =>
        sim.Object(name).Position = new Vector3(x, 0, 0);

    public static GameState State(this Simulation sim) => sim.Find<GameManager>().VazBazi;

    public static void AssertActive(this Simulation sim, bool active, params string[] names)
    {
        foreach (var n in names) Assert.True(sim.Object(n).ActiveSelf == active, $"{n} should be {(active ? "shown" : "hidden")}");
    }

    public static bool Gone(this Simulation sim, string name) => sim.Scene.FindObject(name) is null;
}

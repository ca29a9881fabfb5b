/*
 * Supplies the objects that the cutscene and wardrobe tests share, and short queries on a running
 * simulation. The builders work on the Scene while it is being set up; Box and Hero return the
 * script they attach, so a test can keep a hold on it. The queries look objects up by the names
 * given at that stage, which makes those names part of every assertion.
 */
using System.Numerics;
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

/// <summary>Small scene pieces for the cutscene and wardrobe fixtures.</summary>
internal static class Kit
{
    public static GameManager Manager(Scene s)
    {
        var gm = s.Create("GameManager").Add(new GameManager());
        // The manager gets an object for each of these four fields; only the stop menu starts
        // hidden.
        gm.Stop_menu = Obj(s, "Stop_menu", active: false);
        gm.Btn_Menu = Obj(s, "Btn_Menu");
        gm.Control_Menu = Obj(s, "Control_Menu");
        gm.seda = Obj(s, "seda");
        return gm;
    }

    /// <summary>The hero's body (tagged "Player") with a view area child (tagged "View").</summary>
    public static Player Hero(Scene s, float x = 0, string name = "Kiven")
    {
        var o = s.Create(name);
        o.Tag = "Player";
        o.Position = new Vector3(x, 0, 0);
        o.Add(new AnimationController());
        // The body is solid and 2 wide, while the view below is 6 wide, so the view reaches a box
        // two units before the body does.
        o.Add(Area.Box(2, 4, trigger: false));
        var view = s.Create("View", o);
        view.Tag = "View";
        view.Add(Area.Box(6, 4));
        var see = Obj(s, "See", active: false, parent: o);
        return o.Add(new Player { Speed = 10, RunSpeed = 20, Can_Run = true, See = see });
    }

    public static SceneObject Obj(Scene s, string name, bool active = true, SceneObject? parent = null)
    {
        var o = s.Create(name, parent);
        o.SetActive(active);
        return o;
    }

    /// <summary>An object that counts how often it became active (a sound restarts each time).</summary>
    public static SceneObject Sound(Scene s, string name, bool active = true)
    {
        var o = Obj(s, name, active);
        o.Add(new SoundSource(name));
        return o;
    }

    /// <summary>
    /// Works only for objects made with Sound; one without a SoundSource fails here with a null
    /// reference.
    /// </summary>
    public static int Plays(this Simulation sim, string name) => sim.Object(name).Get<SoundSource>()!.PlayCount;

    /// <summary>A trigger box at x, with the script on it.</summary>
    public static T Box<T>(Scene s, string name, float x, T script) where T : Script
    {
        var o = s.Create(name);
        o.Position = new Vector3(x, 0, 0);
        o.Add(Area.Box(4, 4));
        // The script goes on last, once the position and the area are in place.
        return o.Add(script);
    }

    public static SceneObject Button(Scene s, string name, Script target, string operation, bool active = true)
    {
        var o = s.CreateUi(name);
        o.SetActive(active);
        // The operation is the name of a method on the target, given as text.
        o.Add(new Button()).OnPress(target, operation);
        return o;
    }


    public static void MoveTo(this Simulation sim, string name, float x) =>
        sim.Object(name).Position = new Vector3(x, 0, 0);

    public static GameState State(this Simulation sim) => sim.Find<GameManager>().VazBazi;

    public static void AssertActive(this Simulation sim, bool active, params string[] names)
    {
        // The message names the object, since one call may check a whole list.
        foreach (var n in names) Assert.True(sim.Object(n).ActiveSelf == active, $"{n} should be {(active ? "shown" : "hidden")}");
    }

    public static bool Gone(this Simulation sim, string name) => sim.Scene.FindObject(name) is null;
}

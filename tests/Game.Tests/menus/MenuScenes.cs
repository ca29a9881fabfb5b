using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

/// <summary>
/// Small scenes for the menu scripts: the scene under test is "start"; every scene the menus may
/// load is registered empty under its exact name, so a load shows as the current scene's name.
/// </summary>
internal static class MenuScenes
{
    public const string Start = "start";

    /// <summary>The level scenes as the game names them, level 1 first.</summary>
    public static readonly string[] Levels =
    {
        "X0_Ulvan", "1-Sazman1-bam", "1-Sazman3-3", "2-1 Home", "2-2 Room", "3-Zelvan", "4-Street",
        "5-1 metro_in", "5-2 Station", "5-3 tail", "6-1 Run", "6-2 Run", "6-4 Run", "7- Dark", "8-End",
    };

    public static Simulation Run(Action<Scene> build, ProgressStore? store = null)
    {
        var registry = new SceneRegistry().Add(Start, build).Add("0-Menu", _ => { }).Add("next", _ => { });
        foreach (var name in Levels) registry.Add(name, _ => { });
        return new Simulation(registry, Start, store);
    }

    /// <summary>A store holding the given keys; a null value leaves the key missing.</summary>
    public static ProgressStore Stored(string key, int? value, params (string Key, int Value)[] more)
    {
        var values = new Dictionary<string, int>();
        if (value is { } v) values[key] = v;
        foreach (var (k, x) in more) values[k] = x;
        return ProgressStore.InMemory(values);
    }

    public static SceneObject Ui(this Scene scene, string name, bool active, SceneObject? parent = null) =>
        Kit.Obj(scene, name, active, parent, ui: true);

    /// <summary>A sound object (playing when shown); its play count shows restarts.</summary>
    public static SoundSource Sound(this Scene scene, string name, bool active = true) =>
        Kit.Sound(scene, name, active, clip: "click", ui: true).Get<SoundSource>()!;

    public static Button Button(this Scene scene, string name, Script target, string operation, SceneObject? parent = null, string? text = null)
    {
        var button = Kit.NewButton(scene, name, parent).OnPress(target, operation, text);
        Assert.Empty(button.Problems);
        return button;
    }

    /// <summary>Presses and lets go, as a tap of the player.</summary>
    public static Simulation Click(this Simulation sim, string button) => sim.Press(button).Release(button);

    /// <summary>
    /// A scene change "after <paramref name="wait"/> s" of the last step: not yet just before it,
    /// done just after it.
    /// </summary>
    public static void AssertLoadsAfter(this Simulation sim, float wait, string scene)
    {
        sim.Seconds(wait - 0.05f);
        Assert.Equal(Start, sim.Scene.Name);
        sim.Seconds(0.1f);
        Assert.Equal(scene, sim.Scene.Name);
    }

    /// <summary>The level kit's game manager with the objects it switches.</summary>
    public static GameManager GameManager(this Scene scene, SceneObject? pausePanel = null) =>
        Kit.Manager(scene, new ManagerLook
        {
            Name = "game_manager",
            StopMenu = "pause_panel",
            StopMenuOnScreen = true,
            StopMenuObject = pausePanel,
            BtnMenu = "pause_button",
            BtnMenuOnScreen = true,
            ControlMenu = "controls",
            ControlMenuOnScreen = true,
            Seda = "level_sound",
        });
}

/*
 * Checks the pause panel: its main layer, the three confirmation layers, and what each "yes" and
 * "no" does. Level builds a scene with a game manager and a Stop_menu, presses the pause button
 * and hands back a simulation that is already frozen. Each test then clicks through the panel and
 * looks at layer visibility, time scale, volume, the scene name or the quit request. Button names
 * equal the Stop_menu method names, which lets the theories list clicks as plain text.
 */
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class PauseMenuTests
{
    /// <summary>A level with its game manager and the pause panel; the pause button pauses.</summary>
    private static (Simulation Sim, GameManager Manager) Level()
    {
        GameManager gm = null!;
        var sim = MenuScenes.Run(s =>
        {
            // The panel starts hidden and is handed to the manager as its pause object, while
            // Stop_menu sits on the same object and runs its layers.
            var panel = s.Ui("pause_panel", false);
            gm = s.GameManager(panel);
            s.Button("pause", gm, nameof(GameManager.Stop_it));
            // The reload target differs from the running scene, "start", so a reload shows up as a
            // change of the scene's name.
            var menu = panel.Add(new Stop_menu { Namelevel = "2-1 Home" });
            menu.Layer_Asli = s.Ui("main_layer", true, panel);
            menu.Layer_Reload = s.Ui("reload_layer", false, panel);
            menu.Layer_Mini_Exit = s.Ui("menu_layer", false, panel);
            menu.Layer_Exit = s.Ui("exit_layer", false, panel);
            // The cover is created outside the panel, unlike the four layers.
            menu.goer = s.Ui("cover", false);
            foreach (var op in new[] { nameof(Stop_menu.Reload_btn), nameof(Stop_menu.Mini_Exit_btn), nameof(Stop_menu.Exit_btn) })
                s.Button(op, menu, op, menu.Layer_Asli);
            s.Button(nameof(Stop_menu.No_Reload), menu, nameof(Stop_menu.No_Reload), menu.Layer_Reload);
            s.Button(nameof(Stop_menu.Yes_Reload), menu, nameof(Stop_menu.Yes_Reload), menu.Layer_Reload);
            s.Button(nameof(Stop_menu.Mini_Exit_No), menu, nameof(Stop_menu.Mini_Exit_No), menu.Layer_Mini_Exit);
            s.Button(nameof(Stop_menu.Mini_Exit_Yes), menu, nameof(Stop_menu.Mini_Exit_Yes), menu.Layer_Mini_Exit);
            s.Button(nameof(Stop_menu.Exit_No), menu, nameof(Stop_menu.Exit_No), menu.Layer_Exit);
            s.Button(nameof(Stop_menu.Exit_Yes), menu, nameof(Stop_menu.Exit_Yes), menu.Layer_Exit);
        });
        sim.Click("pause");
        // Makes sure that every test begins from a paused game; without this, the check that "yes"
        // restores time could pass on a game that never froze.
        Assert.Equal(0f, sim.Runtime.TimeScale);
        return (sim, gm);
    }

    private static readonly string[] Layers = { "main_layer", "reload_layer", "menu_layer", "exit_layer" };

    [Theory]
    [InlineData("Reload_btn", "reload_layer")]
    [InlineData("Mini_Exit_btn", "menu_layer")]
    [InlineData("Exit_btn", "exit_layer")]
    [InlineData("Reload_btn,No_Reload", "main_layer")]
    [InlineData("Mini_Exit_btn,Mini_Exit_No", "main_layer")]
    [InlineData("Exit_btn,Exit_No", "main_layer")]
    [InlineData("Reload_btn,No_Reload,Exit_btn", "exit_layer")]
    public void Layer_buttons_swap_the_main_layer_and_one_confirmation(string operations, string shown)
    {
        var (sim, _) = Level();
        // The operations are clicked from left to right. "Reload_btn,No_Reload,Exit_btn" opens one
        // confirmation, goes back, then opens another, which must leave no trace of the first.
        foreach (var op in operations.Split(',')) sim.Click(op);
        // Going over all four layers proves that exactly one is shown, not merely that the
        // expected one is.
        foreach (var layer in Layers) Assert.Equal(layer == shown, sim.Object(layer).ActiveSelf);
    }

    [Theory]
    [InlineData("Reload_btn", "Yes_Reload", "2-1 Home")]
    [InlineData("Mini_Exit_btn", "Mini_Exit_Yes", "0-Menu")]
    public void Yes_unfreezes_the_game_and_loads_after_a_second(string ask, string yes, string scene)
    {
        var (sim, _) = Level();
        sim.Click(ask).Press(yes);
        // Time is running again right after the press, before any step.
        Assert.Equal(1f, sim.Runtime.TimeScale);
        Assert.Equal(1f, sim.Runtime.MasterVolume);
        Assert.True(sim.IsActive("cover"));
        sim.AssertLoadsAfter(1f, scene);
    }

    [Fact]
    public void Exit_yes_quits()
    {
        var (sim, _) = Level();
        sim.Click("Exit_btn").Press("Exit_Yes");
        Assert.True(sim.Runtime.QuitRequested);
        // Quitting is a request to the runtime and does not change the scene.
        Assert.Equal(MenuScenes.Start, sim.Scene.Name);
    }
}

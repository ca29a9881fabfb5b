/*
 * Drives the settings panel through a headless Simulation and checks both the stored settings and
 * the text on screen. Scene() starts a scene on an in-memory store; Tap and Back then work the
 * buttons, while Key() sends the keyboard presses used for focus and for rebinding. Rebinding
 * takes two moves, a tap on a key row and then the key itself, and several tests turn on what
 * happens between them. The last test compares the keys of the scenes' buttons with the reserved
 * ones.
 */
using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels;
using SilentTail.Levels.Scenes;

namespace SilentTail.Levels.Tests;

/// <summary>The settings panel from the main menu and the pause menu, worked as a player does.</summary>
public class SettingsPanelTests
{
    private static Simulation Scene(string scene)
    {
        var store = ProgressStore.InMemory(new[] { new KeyValuePair<string, int>("Save", 3), new("Tekrar", 1) });
        var sim = new Simulation(GameScenes.Registry(), scene, store);
        sim.Step(2);
        return sim;
    }

    /// <summary>
    /// Down and up both arrive before the single Step, so a press already let go must still count
    /// in that step; tests can assert on the outcome straight afterwards.
    /// </summary>
    private static void Key(Simulation sim, string key)
    {
        sim.Runtime.Input.KeyDown(key);
        sim.Runtime.Input.KeyUp(key);
        sim.Step();
    }

    [Fact]
    public void Each_row_changes_its_setting_at_once_and_shows_it()
    {
        var sim = Scene(LevelTable.Menu);
        var settings = sim.Runtime.Settings;
        sim.Tap("btn_settings");
        Assert.True(sim.IsActive("Settings_Panel"));
        sim.Tap("btn_music_down").Tap("btn_music_down").Tap("btn_effects_up").Tap("btn_screen")
           .Tap("btn_textsize_up").Tap("btn_textsize_up").Tap("btn_textsize_up").Tap("btn_motion");
        // Comparing one tuple checks that each tap moved its own row: two presses down leave music
        // at 60, one up leaves effects at 100, and three up bring the text to 150.
        Assert.Equal((60, 100, true, 150, true), (settings.MusicVolume, settings.EffectsVolume, settings.FullScreen, settings.TextSize, settings.ReduceMotion));
        Assert.Equal("60 %", sim.Object("music_value").Get<TextElement>()!.Text);
        Assert.Equal("Full screen", sim.Object("screen_value").Get<TextElement>()!.Text);
        Assert.Equal("150 %", sim.Object("textsize_value").Get<TextElement>()!.Text);

        sim.Tap("btn_vsync").Tap("btn_framecap_down").Tap("btn_framecap_down");
        Assert.Equal((false, 60), (settings.VSync, settings.FrameRateCap));
        Assert.Equal("Off", sim.Object("vsync_value").Get<TextElement>()!.Text);
        Assert.Equal("60 fps", sim.Object("framecap_value").Get<TextElement>()!.Text);
        // Three presses up from 60 run past the numbered caps to the choice without a limit, which
        // the row shows as None.
        sim.Tap("btn_framecap_up").Tap("btn_framecap_up").Tap("btn_framecap_up");
        Assert.Equal("None", sim.Object("framecap_value").Get<TextElement>()!.Text);

        sim.Tap("btn_settings_reset");
        // Comparing the formatted text covers whatever Format writes, not just the rows tapped
        // above.
        Assert.Equal(new GameSettings().Format(), settings.Format());
        Assert.Equal("Window", sim.Object("screen_value").Get<TextElement>()!.Text);
        Assert.Equal("On", sim.Object("vsync_value").Get<TextElement>()!.Text);
    }

    [Fact]
    public void The_panel_says_what_became_of_a_settings_file_that_could_not_be_read()
    {
        var sim = Scene(LevelTable.Menu);
        Assert.Equal("", sim.Tap("btn_settings").Object("SettingsFileNotice").Get<TextElement>()!.Text);
        // The panel is closed before the notice is set, so the second opening has to read
        // FileNotice afresh.
        sim.Back();

        sim.Runtime.Settings.FileNotice = "Your settings file could not be read; it was moved aside.";
        sim.Tap("btn_settings");
        Assert.Equal("Your settings file could not be read; it was moved aside.", sim.Object("SettingsFileNotice").Get<TextElement>()!.Text);
    }

    [Fact]
    public void A_play_key_is_rebound_from_the_panel_and_the_hero_answers_the_new_key()
    {
        var sim = Scene(Sandbox.Name);
        // In a playable scene Back brings up the pause menu, and its settings button opens the
        // same panel as the main menu's.
        sim.Back().Tap("btn_settings");
        Assert.True(sim.IsActive("Settings_Panel"));
        sim.Tap("btn_settings_key2"); // walk right
        Assert.Contains("walk right", sim.Object("SettingsKeysPrompt").Get<TextElement>()!.Text);
        Key(sim, "I");
        Assert.Equal("I", sim.Runtime.Settings.KeyOf("walk right"));
        Assert.Equal("Walk right:  I", sim.Object("SettingsKey2").Get<TextElement>()!.Text);

        // Back closes the settings into the pause menu, and Back again resumes.
        sim.Back();
        Assert.False(sim.IsActive("Settings_Panel"));
        Assert.True(sim.IsActive("Layer_Asli"));
        sim.Back();
        // The position is taken only after play has resumed, so the distance below comes from
        // holding I: more than one unit to the right in half a second.
        float x = sim.Find<Player>().Owner.Position.X;
        sim.Runtime.Input.KeyDown("I");
        sim.Seconds(0.5f);
        sim.Runtime.Input.KeyUp("I");
        sim.Step();
        Assert.True(sim.Find<Player>().Owner.Position.X > x + 1);
        // The on-screen walk button must show the new key too, so its hint follows the binding.
        Assert.Equal("I", sim.Runtime.Input.HintOf(sim.Object("btn_right").Get<Button>()!));
    }

    [Fact]
    public void Back_while_a_key_is_awaited_keeps_the_old_key_and_the_panel_open()
    {
        var sim = Scene(LevelTable.Menu);
        // This first Back only ends the wait for a key; it takes the second one below to close the
        // panel.
        sim.Tap("btn_settings").Tap("btn_settings_key3").Back();
        Assert.Equal("E", sim.Runtime.Settings.KeyOf("examine"));
        Assert.True(sim.IsActive("Settings_Panel"));
        sim.Back();
        Assert.False(sim.IsActive("Settings_Panel"));
    }

    [Fact]
    public void The_panel_is_worked_by_arrows_and_Enter()
    {
        var sim = Scene(LevelTable.Menu);
        sim.Tap("btn_settings");
        var input = sim.Runtime.Input;
        Assert.Equal("btn_music_down", input.Focused?.Owner.Name);
        Key(sim, "Down");
        Key(sim, "Down");
        Assert.Equal("btn_screen", input.Focused?.Owner.Name);
        Key(sim, "Enter");
        Assert.True(sim.Runtime.Settings.FullScreen);
        // Eight more presses carry the focus from the screen row down past the remaining settings
        // to the buttons whose names start with btn_settings_.
        foreach (var _ in Enumerable.Range(0, 8)) Key(sim, "Down");
        Assert.StartsWith("btn_settings_", input.Focused?.Owner.Name);
        var all = InputState.ButtonsInReach(sim.Scene).Select(b => b.Owner.Name).ToHashSet();
        var seen = new HashSet<string>();
        foreach (var b in InputState.ButtonsInReach(sim.Scene))
            foreach (var dir in new[] { "Up", "Down", "Left", "Right" })
            {
                // Focus is set by hand on each button in turn and each arrow tried from there, so
                // the result doesn't depend on one route through the panel. A button on which no
                // press ever ends stays in the difference below and is named by the failure.
                input.Focused = b;
                Key(sim, dir);
                seen.Add(input.Focused!.Owner.Name);
            }
        Assert.Empty(all.Except(seen));
    }

    [Theory]
    [InlineData(2, "Left", "Left stays")]
    [InlineData(2, "Space", "Space stays")]
    [InlineData(2, "G", "G is kept for shooting the drum")]
    [InlineData(2, "C", "C is kept for close and take")]
    [InlineData(2, "1", "1 is kept for choices")]
    [InlineData(4, "E", "E is the examine key, and examine cannot take 1")]
    public void Rebinding_refuses_the_reserved_keys_and_the_levels_own_and_says_why(int row, string key, string why)
    {
        var sim = Scene(LevelTable.Menu);
        // Rows count from 1 and DefaultKeys from 0, so row 2 is DefaultKeys[1], the walk right
        // action.
        var action = GameSettings.DefaultKeys[row - 1];
        sim.Tap("btn_settings").Tap("btn_settings_key" + row);
        Key(sim, key);
        Assert.Equal(action.Key, sim.Runtime.Settings.KeyOf(action.Action));
        Assert.Equal(action.Action, sim.Runtime.Input.Capturing);
        Assert.Contains(why, sim.Object("SettingsKeysPrompt").Get<TextElement>()!.Text);
        Key(sim, "I");
        Assert.Equal("I", sim.Runtime.Settings.KeyOf(action.Action));
        Assert.Null(sim.Runtime.Input.Capturing);
        // The reason for the refusal must leave the prompt once a key is accepted.
        Assert.DoesNotContain("kept", sim.Object("SettingsKeysPrompt").Get<TextElement>()!.Text);
    }

    [Fact]
    public void Every_key_a_button_of_any_scene_answers_is_kept_from_the_play_keys()
    {
        // Offenders are gathered over all the scenes before the assert, so one failure lists them
        // together, sorted and without repeats.
        var loose = new SortedSet<string>();
        foreach (var name in GameScenes.Registry().Names)
        {
            var sim = new Simulation(GameScenes.Registry(), name, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 15 }));
            foreach (var b in sim.Scene.Buttons)
                foreach (var k in b.Keys)
                    if (!GameSettings.IsReserved(k) && !Kit.Controls.LevelKeys.ContainsKey(k)) loose.Add($"{name}: {b.Owner.Name} ({k})");
        }
        Assert.Empty(loose);
    }
}

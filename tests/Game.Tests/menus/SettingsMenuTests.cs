/*
 * Checks the settings menu through its public methods, comparing the captions on screen with the
 * values in the runtime's settings. Panel builds the menu with one text element per caption and
 * one per play key, runs a step and leaves the panel closed. The tests open it or call the change
 * methods, and step the simulation where a caption has to catch up. Values are checked in the
 * settings and texts in the captions, since the two can differ until the next frame.
 */
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class SettingsMenuTests
{
    /// <summary>The settings panel (closed), its captions and the menu script, on a fresh set of settings.</summary>
    private static (Simulation Sim, Settings_Menu Menu) Panel()
    {
        Settings_Menu menu = null!;
        var sim = Simulation.Of(s =>
        {
            // Creates an object with the caption's name and returns its text element, so that Text
            // can later find it by that name.
            TextElement Caption(string name) => s.CreateUi(name).Add(new TextElement());
            var panel = s.CreateUi("Panel");
            panel.SetActive(false);
            menu = s.CreateUi("Settings").Add(new Settings_Menu
            {
                Panel = panel,
                Music_Txt = Caption("Music"), Effects_Txt = Caption("Effects"), Screen_Txt = Caption("Screen"),
                TextSize_Txt = Caption("TextSize"), Motion_Txt = Caption("Motion"), Prompt_Txt = Caption("Prompt"),
                VSync_Txt = Caption("VSync"), FrameCap_Txt = Caption("FrameCap"), Notice_Txt = Caption("Notice"),
                Key_Txt = GameSettings.DefaultKeys.Select(k => Caption("key " + k.Action)).ToArray(),
                Key_Names = GameSettings.DefaultKeys.Select(k => k.Action.ToUpperInvariant()).ToArray(),
            });
        });
        sim.Step();
        return (sim, menu);
    }

    /// <summary>
    /// The ! relies on the named object having a text element, which holds for the objects made by
    /// Caption.
    /// </summary>
    private static string Text(Simulation sim, string name) => sim.Object(name).Get<TextElement>()!.Text;

    [Fact]
    public void Opening_shows_every_setting_and_each_change_shows_in_the_next_frame()
    {
        var (sim, menu) = Panel();
        // Open fills the captions itself: they are read straight away, with no step in between.
        menu.Open();
        Assert.True(sim.IsActive("Panel"));
        Assert.Equal(("80 %", "100 %", "Window", "100 %", "Full"),
            (Text(sim, "Music"), Text(sim, "Effects"), Text(sim, "Screen"), Text(sim, "TextSize"), Text(sim, "Motion")));
        // "None" is how a frame cap of 0 is shown.
        Assert.Equal(("On", "None", ""), (Text(sim, "VSync"), Text(sim, "FrameCap"), Text(sim, "Notice")));
        Assert.Equal("EXAMINE:  E", Text(sim, "key examine"));
        Assert.Equal("Play keys: choose one, then press its new key", Text(sim, "Prompt"));

        menu.Music_Down();
        menu.Effects_Down();
        menu.Screen_Toggle();
        menu.Motion_Toggle();
        menu.TextSize_Up();
        menu.VSync_Toggle();
        // Down from no cap goes to the highest cap, 120, and not to the lowest.
        menu.FrameCap_Down();
        // Changes reach the captions in the next frame, so without this step the old texts would
        // be read.
        sim.Step();
        Assert.Equal(("Off", "120 fps"), (Text(sim, "VSync"), Text(sim, "FrameCap")));
        Assert.Equal(("70 %", "90 %", "Full screen", "125 %", "Reduced"),
            (Text(sim, "Music"), Text(sim, "Effects"), Text(sim, "Screen"), Text(sim, "TextSize"), Text(sim, "Motion")));
        var settings = sim.Runtime.Settings;
        // The captions only display; this makes sure the settings really hold the same values,
        // with full screen and reduced motion as true.
        Assert.Equal((70, 90, true, 125, true),
            (settings.MusicVolume, settings.EffectsVolume, settings.FullScreen, settings.TextSize, settings.ReduceMotion));

        // Three values that were changed above must return to what the panel showed when it was
        // first opened.
        menu.Reset_All();
        sim.Step();
        Assert.Equal(("80 %", "Window", "Full"), (Text(sim, "Music"), Text(sim, "Screen"), Text(sim, "Motion")));
        menu.Close();
        Assert.False(sim.IsActive("Panel"));
    }

    // Volumes go by tens and stop at 0 and 100; the text size and the frame cap step through theirs and stop at either end.
    [Fact]
    public void Volumes_and_text_size_stop_at_their_ends()
    {
        var (sim, menu) = Panel();
        var settings = sim.Runtime.Settings;
        // Twelve steps are more than either volume needs: music goes from 80 to 0 in eight and
        // stays there, effects is already at 100, and the text size goes 100, 125, 150 and stops.
        for (int i = 0; i < 12; i++) { menu.Music_Down(); menu.Effects_Up(); menu.TextSize_Up(); }
        Assert.Equal((0, 100, 150), (settings.MusicVolume, settings.EffectsVolume, settings.TextSize));
        // One step back from each end gives 10, 90 and 125, which shows that the surplus presses
        // were not stored up.
        menu.Music_Up();
        menu.Effects_Down();
        menu.TextSize_Down();
        Assert.Equal((10, 90, 125), (settings.MusicVolume, settings.EffectsVolume, settings.TextSize));
        // The first press goes from 125 to 100 and the other two must change nothing.
        for (int i = 0; i < 3; i++) menu.TextSize_Down();
        Assert.Equal(100, settings.TextSize);
        // Starts from no cap, so the five presses run down through the caps to the lowest, 30.
        for (int i = 0; i < 5; i++) menu.FrameCap_Down();
        Assert.Equal(30, settings.FrameRateCap);
        for (int i = 0; i < 5; i++) menu.FrameCap_Up();
        Assert.Equal(0, settings.FrameRateCap); // up is always faster, to no cap at all
        // Everything above happened with the panel closed, so opening it has to show the current
        // values and not those from the start.
        menu.Open();
        Assert.Equal(("10 %", "90 %", "100 %"), (Text(sim, "Music"), Text(sim, "Effects"), Text(sim, "TextSize")));
    }

    [Fact]
    public void Choosing_a_play_key_waits_for_the_next_key_and_shows_it()
    {
        var (sim, menu) = Panel();
        menu.Open();
        // Starts the wait for a key; the caption turns to dots for this one action while the
        // others keep their keys.
        menu.Rebind("examine");
        sim.Step();
        Assert.Equal("EXAMINE:  ...", Text(sim, "key examine"));
        Assert.Equal("WALK LEFT:  A", Text(sim, "key walk left"));
        Assert.Equal("Press the new key for examine (Esc keeps the old one)", Text(sim, "Prompt"));

        // A is already taken by "walk left", which makes this the swap case: examine goes from E
        // to A, and walk left from A to E.
        sim.Runtime.Input.KeyDown("A");
        sim.Step();
        Assert.Equal("EXAMINE:  A", Text(sim, "key examine"));
        Assert.Equal("WALK LEFT:  E", Text(sim, "key walk left")); // the key's old action takes examine's
        Assert.Equal("Play keys: choose one, then press its new key", Text(sim, "Prompt"));
    }
}

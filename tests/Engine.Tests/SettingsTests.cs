/*
 * Checks GameSettings in three roles: as values that scripts set, as text written by Format and
 * read by Parse, and as a source of Changed events. Values set in code are brought into range,
 * while a bad line in the file is refused, described in the problems list and left at its default.
 * Comparing Format output is the usual way to show that two settings objects agree in everything
 * the file holds.
 */
namespace SilentTail.Engine.Tests;

public class SettingsTests
{
    [Fact]
    public void Settings_survive_their_file_and_a_reset_brings_back_the_defaults()
    {
        // Each value differs from its default (80, 100, no, 100, no), so a line lost on the way to
        // the file or back would show.
        var s = new GameSettings { MusicVolume = 30, EffectsVolume = 0, FullScreen = true, TextSize = 150, ReduceMotion = true };
        s.SetKey("examine", "J");
        s.SetKey("walk left", ","); // the punctuation keys are the player's to take
        // The file line becomes "key walk right = =", so the parser must split at the first equals
        // sign and take the second as the key.
        s.SetKey("walk right", "=");
        var read = GameSettings.Parse(s.Format());
        Assert.Equal(s.Format(), read.Format());
        Assert.Equal((30, 0, true, 150, true), (read.MusicVolume, read.EffectsVolume, read.FullScreen, read.TextSize, read.ReduceMotion));
        Assert.Equal("J", read.KeyOf("examine"));
        Assert.Equal((",", "="), (read.KeyOf("walk left"), read.KeyOf("walk right")));
        // Setting a key replaces the action's old one; it does not add an entry.
        Assert.Equal(GameSettings.DefaultKeys.Length, read.Keys.Count);
        Assert.Equal(100, GameSettings.Parse("music-volume = 100\n").MusicVolume);
        var plain = GameSettings.Parse(new GameSettings().Format());
        Assert.False(plain.FullScreen || plain.ReduceMotion);
        Assert.False(GameSettings.Parse("full-screen = no\n").FullScreen);

        int changes = 0;
        // Subscribed only now, so the count covers Reset alone. Reset alters many values but must
        // raise the event once.
        read.Changed += () => changes++;
        read.Reset();
        Assert.Equal(new GameSettings().Format(), read.Format());
        Assert.Equal(1, changes);
    }

    [Theory]
    [InlineData("music-volume = 120", "needs a whole number from 0 to 100")]
    [InlineData("music-volume = -5", "needs a whole number from 0 to 100")]
    [InlineData("text-size = 110", "needs a text size of 100, 125, 150")]
    [InlineData("full-screen = maybe", "needs yes or no")]
    [InlineData("key jump = J", "names no play action (they are walk left, walk right, examine, first key, second key)")]
    [InlineData("key examine = ", "names no key the game knows (a letter, a digit, Tab or one of , . / ; ' [ ] - = \\ `)")]
    [InlineData("key examine = D", "gives examine a key another action has; the play keys are the usual ones")] // walk right's key
    [InlineData("key walk right = Left", "gives a play action a key that stays as it is (the arrows, Space, Enter, Esc and Backspace)")]
    [InlineData("volume 50", "is not \"name = value\"")]
    [InlineData("= 50", "names no setting")]
    [InlineData("key examine = NotAKey", "names no key the game knows")]
    [InlineData("key examine = Enter", "gives a play action a key that stays as it is")] // the menus' own
    [InlineData("frame-rate-cap = 75", "needs 30, 60, 120 or none")]
    [InlineData("frame-rate-cap = 0", "needs 30, 60, 120 or none")] // the file says none
    [InlineData("window-size = 10x10", "needs a width and a height such as 1280x720")]
    [InlineData("window-size = 16385x720", "needs a width and a height such as 1280x720")]
    [InlineData("window-size = 1280x16385", "needs a width and a height such as 1280x720")]
    [InlineData("window-position = 5", "needs two whole numbers such as 100,80")]
    [InlineData("colour = blue", "names no setting")]
    public void A_line_that_cannot_be_used_is_named_with_why_and_left_out_and_the_rest_applies(string line, string why)
    {
        var problems = new List<string>();
        // The bad line sits second, after a comment that still counts as a line. The good line
        // after it shows that reading goes on past a mistake.
        var read = GameSettings.Parse("# mine\n" + line + "\nmusic-volume = 30\n", problems);

        var said = Assert.Single(problems);
        // The message quotes the line trimmed, which matters for "key examine = ". Only the start
        // is compared, so some cases give a shortened reason.
        Assert.StartsWith($"line 2 (\"{line.Trim()}\") {why}", said);
        var expected = new GameSettings { MusicVolume = 30 };
        // Apart from the music volume everything is at its default, so nothing of the refused line
        // was applied.
        Assert.Equal(expected.Format(), read.Format());
    }

    [Fact]
    public void A_line_said_back_is_cut_short_and_shows_no_control_characters()
    {
        var problems = new List<string>();
        // The line is 9 + 80 = 89 characters long, past the 60 that are quoted, so it is cut and
        // gets three dots.
        string longLine = "colour = " + new string('b', 80);
        GameSettings.Parse("x\u0007y = 1\n" + longLine + "\n", problems);
        Assert.Equal(new[]
        {
            "line 1 (\"x?y = 1\") names no setting",
            $"line 2 (\"{longLine[..60]}...\") names no setting",
        }, problems);
        // Exactly 60 characters is still quoted whole, without dots. Parse adds to the list it is
        // given, so the new problem is the last entry.
        GameSettings.Parse(longLine[..60] + "\n", problems);
        Assert.Equal($"line 1 (\"{longLine[..60]}\") names no setting", problems[^1]);
    }

    /// <summary>The file is the player's to read and edit: its text is kept as it has always been written.</summary>
    [Fact]
    public void The_file_reads_as_the_player_expects()
    {
        // The text is compared whole, so a change of order, name or default fails here. A window
        // with no position writes no window-position line.
        Assert.Equal(
            "# Silent Tail settings\n" +
            "music-volume = 80\neffects-volume = 100\nfull-screen = no\nvsync = yes\nframe-rate-cap = none\ntext-size = 100\nreduce-motion = no\n" +
            "key walk left = A\nkey walk right = D\nkey examine = E\nkey first key = 1\nkey second key = 2\n" +
            "window-size = 1280x720\n", new GameSettings().Format());
        var s = new GameSettings { FullScreen = true, VSync = false, FrameRateCap = 60, ReduceMotion = true, Window = new WindowPlace(1000, 600, (-20, 40)) };
        string text = s.Format();
        // Window size and position are tested as one piece, so they must stay on neighbouring
        // lines.
        foreach (var line in new[] { "full-screen = yes\n", "vsync = no\n", "frame-rate-cap = 60\n", "reduce-motion = yes\n", "window-size = 1000x600\nwindow-position = -20,40\n" })
            Assert.Contains(line, text);
    }

    /// <summary>Every key the player may pick reads back: the letters and digits to their ends, Tab, and the punctuation, '=' too.</summary>
    [Theory]
    [InlineData("Z")]
    [InlineData("0")]
    [InlineData("5")]
    [InlineData("9")]
    [InlineData("Tab")]
    [InlineData("=")]
    public void Each_key_the_player_may_pick_reads_back(string key)
    {
        var problems = new List<string>();
        var read = GameSettings.Parse($"key walk left = {key}\n", problems);
        Assert.Empty(problems);
        Assert.Equal(key, read.KeyOf("walk left"));
    }

    [Fact]
    public void The_window_is_kept_up_to_its_largest_side_and_two_actions_on_the_equals_key_are_both_named()
    {
        // 16384 is the largest side allowed; 16385 is refused in the cases above. A position may
        // be negative.
        var read = GameSettings.Parse("window-size = 16384x16384\nwindow-position = -16384,16384\n");
        Assert.Equal(new WindowPlace(16384, 16384, (-16384, 16384)), read.Window);

        var problems = new List<string>();
        // Neither line wins by coming first: both are reported and both actions go back to their
        // usual keys, A and E.
        read = GameSettings.Parse("key walk left = =\nkey examine = =\n", problems);
        Assert.Equal(new[]
        {
            "line 1 (\"key walk left = =\") gives walk left a key another action has; the play keys are the usual ones",
            "line 2 (\"key examine = =\") gives examine a key another action has; the play keys are the usual ones",
        }, problems);
        Assert.Equal(new GameSettings().Format(), read.Format());
    }

    [Fact]
    public void Display_settings_and_the_window_survive_their_file()
    {
        var s = new GameSettings { VSync = false, FrameRateCap = 120, Window = new WindowPlace(1000, 600, (-20, 40)) };
        var read = GameSettings.Parse(s.Format());
        Assert.Equal((false, 120, new WindowPlace(1000, 600, (-20, 40))), (read.VSync, read.FrameRateCap, read.Window));
        // "none" in the file is 0 in code. The reverse does not hold: a written 0 is refused as a
        // mistake.
        Assert.Equal(0, GameSettings.Parse("frame-rate-cap = none\n").FrameRateCap);
        // Empty text gives the defaults, where the window has no position.
        Assert.Null(GameSettings.Parse("").Window.Position);
    }

    [Fact]
    public void A_key_taken_from_another_action_gives_it_the_old_key_and_each_change_is_counted_once()
    {
        var s = new GameSettings();
        int changes = 0;
        s.Changed += () => changes++;
        // Only the rise from this number is checked, so the starting version may be anything.
        int version = s.Version;
        // E belongs to examine, so the two swap: walk left goes from A to E and examine takes A.
        // Both keys move, yet this counts as one change.
        s.SetKey("walk left", "E");
        Assert.Equal(("E", "A", "D"), (s.KeyOf("walk left"), s.KeyOf("examine"), s.KeyOf("walk right")));
        s.SetKey("walk left", "e"); // the same key in another case changes nothing
        // Setting a value to what it already is must raise no event and leave the version alone.
        s.MusicVolume = s.MusicVolume;
        Assert.Equal(1, changes);
        Assert.Equal(version + 1, s.Version);
        s.TextSize = 125;
        Assert.Equal((2, 125), (changes, s.TextSize));
        // An unknown action gives an empty text, not an exception.
        Assert.Equal("", s.KeyOf("jump"));
    }

    [Fact]
    public void Out_of_range_values_set_by_scripts_are_kept_in_range()
    {
        // Volumes and window sides go to the nearest limit: 130 becomes 100, -10 becomes 0 and
        // 99999 the largest side. Text size and frame rate cap are choices from a list, so 175 and
        // 75 fall back to the defaults 100 and 0, not to the nearest choice.
        var s = new GameSettings { MusicVolume = 130, EffectsVolume = -10, TextSize = 175, FrameRateCap = 75, Window = new WindowPlace(5, 99999, null) };
        Assert.Equal((100, 0, 100, 0), (s.MusicVolume, s.EffectsVolume, s.TextSize, s.FrameRateCap));
        Assert.Equal(new WindowPlace(GameSettings.MinWindowWidth, GameSettings.MaxWindowSide, null), s.Window);
    }
}

namespace SilentTail.Engine.Tests;

public class SettingsTests
{
    [Fact]
    public void Settings_survive_their_file_and_a_reset_brings_back_the_defaults()
    {
        var s = new GameSettings { MusicVolume = 30, EffectsVolume = 0, FullScreen = true, TextSize = 150, ReduceMotion = true };
        s.SetKey("examine", "J");
        s.SetKey("walk left", ","); // the punctuation keys are the player's to take
        s.SetKey("walk right", "=");
        var read = GameSettings.Parse(s.Format());
        Assert.Equal(s.Format(), read.Format());
        Assert.Equal((30, 0, true, 150, true), (read.MusicVolume, read.EffectsVolume, read.FullScreen, read.TextSize, read.ReduceMotion));
        Assert.Equal("J", read.KeyOf("examine"));
        Assert.Equal((",", "="), (read.KeyOf("walk left"), read.KeyOf("walk right")));
        Assert.Equal(GameSettings.DefaultKeys.Length, read.Keys.Count);
        Assert.Equal(100, GameSettings.Parse("music-volume = 100\n").MusicVolume);
        var plain = GameSettings.Parse(new GameSettings().Format());
        Assert.False(plain.FullScreen || plain.ReduceMotion);
        Assert.False(GameSettings.Parse("full-screen = no\n").FullScreen);

        int changes = 0;
        read.Changed += () => changes++;
        read.Reset();
        Assert.Equal(new GameSettings().Format(), read.Format());
        Assert.Equal(1, changes);
    }

    [Theory]
    [InlineData("music-volume = 120")]
    [InlineData("music-volume = -5")]
    [InlineData("text-size = 110")]
    [InlineData("full-screen = maybe")]
    [InlineData("key jump = J")]
    [InlineData("key examine = ")]
    [InlineData("key examine = D")] // walk right's key
    [InlineData("key walk right = Left")] // the arrows stay the arrows
    [InlineData("volume 50")]
    [InlineData("key examine = NotAKey")]
    [InlineData("key examine = Enter")] // the menus' own
    [InlineData("frame-rate-cap = 75")]
    [InlineData("window-size = 10x10")]
    [InlineData("window-position = 5")]
    [InlineData("colour = blue")]
    public void A_line_that_cannot_be_used_is_named_and_left_out_and_the_rest_applies(string line)
    {
        var problems = new List<string>();
        var read = GameSettings.Parse("# mine\n" + line + "\nmusic-volume = 30\n", problems);

        var said = Assert.Single(problems);
        Assert.StartsWith($"line 2 (\"{line.Trim()}\")", said);
        var expected = new GameSettings { MusicVolume = 30 };
        Assert.Equal(expected.Format(), read.Format());
    }

    [Fact]
    public void Display_settings_and_the_window_survive_their_file()
    {
        var s = new GameSettings { VSync = false, FrameRateCap = 120, Window = new WindowPlace(1000, 600, (-20, 40)) };
        var read = GameSettings.Parse(s.Format());
        Assert.Equal((false, 120, new WindowPlace(1000, 600, (-20, 40))), (read.VSync, read.FrameRateCap, read.Window));
        Assert.Equal(0, GameSettings.Parse("frame-rate-cap = none\n").FrameRateCap);
        Assert.Null(GameSettings.Parse("").Window.Position);
    }

    [Fact]
    public void A_key_taken_from_another_action_gives_it_the_old_key_and_each_change_is_counted_once()
    {
        var s = new GameSettings();
        int changes = 0;
        s.Changed += () => changes++;
        int version = s.Version;
        s.SetKey("walk left", "E");
        Assert.Equal(("E", "A", "D"), (s.KeyOf("walk left"), s.KeyOf("examine"), s.KeyOf("walk right")));
        s.SetKey("walk left", "e"); // the same key in another case changes nothing
        s.MusicVolume = s.MusicVolume;
        Assert.Equal(1, changes);
        Assert.Equal(version + 1, s.Version);
        s.TextSize = 125;
        Assert.Equal((2, 125), (changes, s.TextSize));
        Assert.Equal("", s.KeyOf("jump"));
    }

    [Fact]
    public void Out_of_range_values_set_by_scripts_are_kept_in_range()
    {
        var s = new GameSettings { MusicVolume = 130, EffectsVolume = -10, TextSize = 175, FrameRateCap = 75, Window = new WindowPlace(5, 99999, null) };
        Assert.Equal((100, 0, 100, 0), (s.MusicVolume, s.EffectsVolume, s.TextSize, s.FrameRateCap));
        Assert.Equal(new WindowPlace(GameSettings.MinWindowWidth, GameSettings.MaxWindowSide, null), s.Window);
    }
}

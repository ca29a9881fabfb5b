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
        Assert.Equal("J", read.KeyOf("examine"));
        Assert.Equal((",", "="), (read.KeyOf("walk left"), read.KeyOf("walk right")));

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
    public void A_line_that_cannot_be_used_makes_the_file_unreadable(string line)
    {
        Assert.Throws<FormatException>(() => GameSettings.Parse("# mine\n" + line + "\n"));
    }

    [Fact]
    public void Out_of_range_values_set_by_scripts_are_kept_in_range()
    {
        var s = new GameSettings { MusicVolume = 130, EffectsVolume = -10, TextSize = 175 };
        Assert.Equal((100, 0, 100), (s.MusicVolume, s.EffectsVolume, s.TextSize));
    }
}

using SilentTail.Engine;

namespace SilentTail.Desktop.Tests;

public class SettingsFileTests
{
    [Fact]
    public void Every_change_is_written_apart_from_the_progress_and_read_back_next_time()
    {
        string dir = TempFolder.Make();
        var settings = SettingsFile.Open(dir, _ => { });
        settings.MusicVolume = 40;
        settings.SetKey("walk left", "J");

        Assert.True(File.Exists(Path.Combine(dir, GameSettings.FileName)));
        Assert.False(File.Exists(Path.Combine(dir, ProgressStore.FileName)));
        var again = SettingsFile.Open(dir, _ => { });
        Assert.Equal((40, "J"), (again.MusicVolume, again.KeyOf("walk left")));
    }

    [Fact]
    public void An_unreadable_settings_file_is_moved_aside_with_a_message_and_the_game_runs_on_defaults()
    {
        string dir = TempFolder.Make();
        string path = Path.Combine(dir, GameSettings.FileName);
        File.WriteAllText(path, "music-volume = loud\n");

        var (status, _, messages) = OptionsTests.Run("--headless", "--scene", "sandbox", "--frames", "3", "--data-dir", dir);

        Assert.True(status == 0, messages);
        Assert.Contains("settings", messages);
        Assert.Contains("defaults", messages);
        Assert.False(File.Exists(path));
        var aside = Assert.Single(Directory.GetFiles(dir, GameSettings.FileName + ".unreadable-*"));
        Assert.Equal("music-volume = loud\n", File.ReadAllText(aside));
    }
}

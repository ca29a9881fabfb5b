/*
 * Checks how settings.txt is opened, saved and recovered, working on real files in a fresh folder
 * for each test. SettingsFile.Open gives back a settings object and reports trouble through the
 * callback it is handed; setting a value on that object writes the file at once, so the tests
 * never call a save. Make puts the different kinds of unreadable entry under the settings' name,
 * and Unblock frees a reader left waiting on a named pipe. The usual path is to prepare the file,
 * open it, check messages and values, then change something and open again.
 */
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
        // A second Open has only the disk to go by, so these values prove that both assignments
        // were written.
        var again = SettingsFile.Open(dir, _ => { });
        Assert.Equal((40, "J"), (again.MusicVolume, again.KeyOf("walk left")));
    }

    /// <summary>Every kind of thing under the settings' name that is no settings file.</summary>
    public static TheoryData<string> Unreadable() => new()
    {
        "text: \u0000\u0001 not text at all",
        "large: 70000",
        "sparse: 3221225472", // 3 GB, no disk taken
        "link: /dev/zero",
        "fifo",
        "folder",
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public async Task A_settings_file_that_cannot_be_read_is_moved_aside_with_a_message_in_the_game_too_and_the_game_starts(string kind)
    {
        // The kinds other than text rely on Linux devices, tools or file behaviour, so elsewhere
        // they pass without checking anything.
        if (!OperatingSystem.IsLinux() && !kind.StartsWith("text", StringComparison.Ordinal)) return;
        string dir = TempFolder.Make();
        string path = Path.Combine(dir, GameSettings.FileName);
        Make(path, kind);
        // Read before Open, which moves the file away. Only the text kind is compared afterwards:
        // a pipe or /dev/zero could not be read to an end.
        string? content = kind.StartsWith("text", StringComparison.Ordinal) ? File.ReadAllText(path) : null;
        var messages = new List<string>();

        // A named pipe would hold the start up for good; the test must end either way.
        GameSettings settings;
        // WaitAsync stops the waiting after ten seconds but not the blocked thread, so Unblock
        // runs in the finally to release it. If Open has already moved the pipe aside, nothing is
        // left at the path and Unblock does nothing.
        try { settings = await Task.Run(() => SettingsFile.Open(dir, messages.Add)).WaitAsync(TimeSpan.FromSeconds(10)); }
        finally { if (kind == "fifo") Unblock(path); }

        // Comparing the formatted text covers every setting that Format writes, without naming
        // them one by one.
        Assert.Equal(new GameSettings().Format(), settings.Format());
        string aside = Path.GetFileName(Assert.Single(Directory.GetFileSystemEntries(dir, GameSettings.FileName + ".unreadable-*")));
        if (content is not null) Assert.Equal(content, File.ReadAllText(Path.Combine(dir, aside)));
        var message = Assert.Single(messages);
        Assert.Contains(aside, message);
        Assert.Contains("defaults", message);
        Assert.Contains(aside, settings.FileNotice);

        // The next change writes a plain file of the game's own.
        settings.MusicVolume = 30;
        // LinkTarget is null for anything but a link. In the link case this shows that the save
        // made a new file and did not write through to the device.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal(30, SettingsFile.Open(dir, messages.Add).MusicVolume);
    }

    [Fact]
    public async Task The_whole_game_starts_on_defaults_over_a_named_pipe()
    {
        if (!OperatingSystem.IsLinux()) return;
        string dir = TempFolder.Make();
        string path = Path.Combine(dir, GameSettings.FileName);
        Make(path, "fifo");

        var run = Task.Run(() => OptionsTests.Run("--headless", "--scene", "sandbox", "--frames", "3", "--data-dir", dir));
        // WhenAny hands back whichever task finished first, so the comparison is false when the
        // delay won. The pipe is then unblocked before the assert fails, or the run would stay
        // stuck in the background.
        bool ended = await Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(20))) == run;
        if (!ended) Unblock(path);

        Assert.True(ended, "the start hung on the named pipe");
        var (status, _, messages) = await run;
        Assert.True(status == 0, messages);
        Assert.Contains("named pipe", messages);
    }

    [Fact]
    public void Lines_not_understood_are_named_and_the_rest_still_applies()
    {
        string dir = TempFolder.Make();
        File.WriteAllText(Path.Combine(dir, GameSettings.FileName),
            "music-volume = 40\nkey examine = NotAKey\ncolour = blue\nkey walk left = j\ntext-size = 125\nmusic-volume = loud\n");
        var messages = new List<string>();

        var settings = SettingsFile.Open(dir, messages.Add);

        Assert.Equal((40, 125, "J", "E"), (settings.MusicVolume, settings.TextSize, settings.KeyOf("walk left"), settings.KeyOf("examine")));
        var message = Assert.Single(messages);
        foreach (var said in new[] { "line 2", "NotAKey", "line 3", "colour", "line 6", "loud" }) Assert.Contains(said, message);
        Assert.DoesNotContain("line 1 ", message);
        Assert.Equal("Lines 2, 3 and 6 of settings.txt were not understood and left out; the rest of it applies.", settings.FileNotice);
        Assert.Empty(Directory.GetFileSystemEntries(dir, "*.unreadable-*"));
    }

    [Fact]
    public void A_byte_order_mark_before_the_first_line_is_read()
    {
        string dir = TempFolder.Make();
        // The three bytes are the UTF-8 byte order mark. Were they taken as part of the first
        // name, music-volume would not be recognised and a message would follow.
        File.WriteAllBytes(Path.Combine(dir, GameSettings.FileName), new byte[] { 0xEF, 0xBB, 0xBF }.Concat("music-volume = 20\n"u8.ToArray()).ToArray());
        var messages = new List<string>();

        Assert.Equal(20, SettingsFile.Open(dir, messages.Add).MusicVolume);
        Assert.Empty(messages);
    }

    [Fact]
    public void A_link_planted_under_the_temporary_name_is_never_written_through()
    {
        if (!OperatingSystem.IsLinux()) return;
        string dir = TempFolder.Make();
        string outside = Path.Combine(TempFolder.Make(), "outside.txt");
        File.WriteAllText(outside, "not the game's");
        var settings = SettingsFile.Open(dir, _ => { });
        // Planted after Open and before the change, so the link is in place when the assignment
        // below saves.
        File.CreateSymbolicLink(Path.Combine(dir, GameSettings.FileName + ".tmp"), outside);

        settings.MusicVolume = 10;

        Assert.Equal("not the game's", File.ReadAllText(outside));
        string path = Path.Combine(dir, GameSettings.FileName);
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal(10, SettingsFile.Open(dir, _ => { }).MusicVolume);
        // The settings file must be alone in the folder: neither the planted link nor a temporary
        // file may remain.
        Assert.Equal(new[] { GameSettings.FileName }, Directory.GetFileSystemEntries(dir).Select(Path.GetFileName));
    }

    private static void Make(string path, string kind)
    {
        // Splits at the first colon and space: "large: 70000" becomes "large" and "70000", while
        // "fifo" has none and gets an empty argument.
        var (what, arg) = kind.IndexOf(": ", StringComparison.Ordinal) is var i and >= 0 ? (kind[..i], kind[(i + 2)..]) : (kind, "");
        switch (what)
        {
            case "text": File.WriteAllText(path, arg); break;
            // The repeated line is 18 characters long, so 70000 / 18 + 1 = 3889 lines make 70002
            // characters, just over the size asked for. Each line is valid, which leaves the size
            // as the only thing wrong.
            case "large": File.WriteAllText(path, string.Concat(Enumerable.Repeat("music-volume = 50\n", int.Parse(arg) / 18 + 1))); break;
            case "sparse":
                using (var f = File.Create(path)) f.SetLength(long.Parse(arg));
                break;
            case "link": File.CreateSymbolicLink(path, arg); break;
            case "fifo": System.Diagnostics.Process.Start("mkfifo", path)!.WaitForExit(); break;
            // The inner folder makes this one non-empty, so it has to be moved with its content.
            case "folder": Directory.CreateDirectory(Path.Combine(path, "inside")); break;
        }
    }

    /// <summary>A reader stuck on a named pipe goes on once a writer opens and closes it.</summary>
    internal static void Unblock(string fifo)
    {
        // Opening a pipe to write waits for a reader too, so a child does it, and gives up soon.
        var start = new System.Diagnostics.ProcessStartInfo("timeout") { UseShellExecute = false };
        // With sh -c the argument after the script becomes $0, here the pipe's path. The -p test
        // matters: without it the redirection would create an ordinary file when the pipe has been
        // moved away. timeout ends the child after 2 seconds if no reader comes.
        foreach (var a in new[] { "2", "sh", "-c", "[ -p \"$0\" ] && : > \"$0\"", fifo }) start.ArgumentList.Add(a);
        System.Diagnostics.Process.Start(start)!.WaitForExit();
    }
}

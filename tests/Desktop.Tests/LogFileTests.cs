/*
 * Checks LogFile against real files in temporary folders. The first test shows that the log is
 * touched only by a first WriteLine, which replaces the previous run's text, and that later lines
 * are appended to it. The second puts a symbolic link at the log's path and checks both the link's
 * target and the path itself afterwards.
 */
namespace SilentTail.Desktop.Tests;

/// <summary>The windowed Windows build's messages go to a log in the data folder (the writer itself is the same everywhere).</summary>
public class LogFileTests
{
    [Fact]
    public void The_first_message_of_a_run_makes_the_log_afresh_in_the_data_folder_and_a_quiet_run_leaves_it_alone()
    {
        string dir = TempFolder.Make();
        string path = Path.Combine(dir, LogFile.FileName);
        File.WriteAllText(path, "the last run's\n");

        // No line is written here, so creating the file on setting Folder or on disposal would
        // already lose the old text.
        using (var quiet = new LogFile { Folder = dir }) { }
        Assert.Equal("the last run's\n", File.ReadAllText(path));

        using (var log = new LogFile { Folder = dir })
        {
            log.WriteLine("No audio device could be opened; the game runs silent.");
            log.WriteLine("Screenshot saved.");
        }
        Assert.Equal("No audio device could be opened; the game runs silent.\nScreenshot saved.\n", File.ReadAllText(path).Replace("\r\n", "\n"));
    }

    [LinuxFact]
    public void A_link_planted_under_the_log_name_is_never_written_through()
    {
        string dir = TempFolder.Make();
        string outside = Path.Combine(TempFolder.Make(), "outside.txt");
        File.WriteAllText(outside, "not the game's");
        File.CreateSymbolicLink(Path.Combine(dir, LogFile.FileName), outside);

        using (var log = new LogFile { Folder = dir }) log.WriteLine("a message");

        Assert.Equal("not the game's", File.ReadAllText(outside));
        // LinkTarget is null for an ordinary file, so the link must be gone from the path.
        Assert.Null(new FileInfo(Path.Combine(dir, LogFile.FileName)).LinkTarget);
    }
}

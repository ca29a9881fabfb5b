/*
 * Runs the game through OptionsTests.Run with a fresh data folder per test and checks what it
 * leaves behind. One test parses the report printed to the output; the other opens the progress
 * file on disk after the run has ended. Both hand in presets on the command line, so together they
 * cover the way from an option to the report and to the stored file.
 */
using System.Text.Json;
using SilentTail.Engine;

namespace SilentTail.Desktop.Tests;

public class ReportTests
{
    [Fact]
    public void The_report_is_one_json_object_with_scene_frames_progress_and_watched_objects()
    {
        string dir = TempFolder.Make();
        var (status, output, messages) = OptionsTests.Run("--headless", "--scene", "sandbox", "--frames", "12", "--report", "--data-dir", dir,
            "--set-progress", "Save=4", "--set-progress", "Tekrar=1",
            "--watch", "Hero", "--watch", "Stop_menu", "--watch", "no such thing");

        Assert.True(status == 0, messages);
        // Blank lines are dropped before counting, so a trailing newline is allowed but a second
        // line of output is not.
        Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        using var report = JsonDocument.Parse(output);
        var root = report.RootElement;
        Assert.Equal("sandbox", root.GetProperty("scene").GetString());
        Assert.Equal(12, root.GetProperty("frames").GetInt32());
        Assert.Equal(4, root.GetProperty("Save").GetInt32());
        // Run and Lebas were not preset, yet they must be present with 0: GetProperty throws on a
        // missing name.
        Assert.Equal(0, root.GetProperty("Run").GetInt32());
        Assert.Equal(1, root.GetProperty("Tekrar").GetInt32());
        Assert.Equal(0, root.GetProperty("Lebas").GetInt32());

        var watch = root.GetProperty("watch");
        var hero = watch.GetProperty("Hero");
        Assert.True(hero.GetProperty("active").GetBoolean());
        Assert.Equal(0f, hero.GetProperty("x").GetSingle());
        Assert.Equal(5f, hero.GetProperty("y").GetSingle());
        Assert.False(watch.GetProperty("Stop_menu").GetProperty("active").GetBoolean());
        Assert.Equal(640f, watch.GetProperty("Stop_menu").GetProperty("x").GetSingle());
        // A watched name that matches nothing still gets its key, with null as the value.
        Assert.Equal(JsonValueKind.Null, watch.GetProperty("no such thing").ValueKind);
    }

    [Fact]
    public void Presets_are_kept_in_the_progress_file_of_the_data_folder()
    {
        string dir = TempFolder.Make();
        Assert.Equal(0, OptionsTests.Run("--headless", "--frames", "1", "--data-dir", dir, "--set-progress", "Lebas=2").Status);

        var store = ProgressStore.Open(Path.Combine(dir, ProgressStore.FileName));
        Assert.Equal(2, store.Get("Lebas"));
    }
}

using System.Globalization;

namespace SilentTail.Desktop.Tests;

/// <summary>
/// The recordings play through and never fail, so without these the layout check never looks at
/// a death screen. Walked into their fire and left standing there, the yard and the pier end on
/// SHOT DOWN: its card, line and retry show no finding at any text size (its screenful cover,
/// which takes the input, is no button over the men it covers nor over its own retry).
/// </summary>
public class LayoutOfFailuresTests
{
    [Theory]
    [InlineData("6-2 Run", 11, 480, 100)]
    [InlineData("6-2 Run", 11, 480, 150)]
    [InlineData("6-4 Run", 12, 360, 125)]
    [InlineData("6-4 Run", 12, 360, 150)]
    public void Shot_down_the_death_screen_shows_no_layout_finding(string scene, int save, int walkFrames, int textSize)
    {
        string dir = TempFolder.Make();
        File.WriteAllText(Path.Combine(dir, "settings.txt"), $"text-size = {textSize.ToString(CultureInfo.InvariantCulture)}\n");
        string replay = Path.Combine(dir, "shot-down.txt");
        File.WriteAllText(replay, $"# into their fire, and stand\nseed 1\nscene {scene}\ndt 0.016666668\n10 press btn_right\n{walkFrames} release btn_right\n2400 end\n");

        var (status, output, messages) = OptionsTests.Run(new[]
        {
            "--headless", "--replay", replay, "--data-dir", dir, "--check-layout", "--report", "--watch", "Death_ui",
            "--set-progress", "Save=" + save.ToString(CultureInfo.InvariantCulture),
        });

        Assert.True(status == 0, messages);
        Assert.Contains("\"Death_ui\":{\"active\":true", output);
        var found = messages.Split('\n').Where(l => l.StartsWith("layout: ", StringComparison.Ordinal)).ToList();
        Assert.True(found.Count == 0, "layout findings:\n" + string.Join("\n", found));
    }

    /// <summary>
    /// On the pier Kaveh is let down (the hero steps back behind him into the boat crew's fire):
    /// his row flashes red at every hit, his death screen comes, its retry puts the hero back at the
    /// boat crew, and he walks on and back. His name stays readable over the flashes, and nothing
    /// else shows a finding, at the smallest and the largest text.
    /// </summary>
    [Theory]
    [InlineData(100)]
    [InlineData(150)]
    public void Kaveh_let_down_and_retried_shows_no_layout_finding(int textSize)
    {
        string dir = TempFolder.Make();
        File.WriteAllText(Path.Combine(dir, "settings.txt"), $"text-size = {textSize.ToString(CultureInfo.InvariantCulture)}\n");
        string replay = Path.Combine(dir, "kaveh-down.txt");
        File.WriteAllLines(replay, KavehDown);

        var (status, _, messages) = OptionsTests.Run(new[]
        {
            "--headless", "--replay", replay, "--data-dir", dir, "--check-layout", "--report", "--set-progress", "Save=12",
        });

        Assert.True(status == 0, messages);
        // Every press found its button: the play went as it was made, through his death screen's retry.
        Assert.DoesNotContain("No active button", messages);
        var found = messages.Split('\n').Where(l => l.StartsWith("layout: ", StringComparison.Ordinal)).ToList();
        Assert.True(found.Count == 0, "layout findings:\n" + string.Join("\n", found));
    }

    private static readonly string[] KavehDown =
    {
        "seed 1",
        "scene 6-4 Run",
        "dt 0.016666668",
        "14 press btn_PierMessage",
        "15 release btn_PierMessage",
        "136 press btn_PierMessage_close",
        "137 release btn_PierMessage_close",
        "138 press btn_right",
        "184 release btn_right",
        "185 press btn_examine",
        "186 release btn_examine",
        "283 press btn_right",
        "561 release btn_right",
        "562 press btn_fire",
        "942 release btn_fire",
        "943 press btn_right",
        "1380 release btn_right",
        "1381 press btn_left",
        "1447 release btn_left",
        "1448 press btn_shotgun",
        "1449 release btn_shotgun",
        "1480 press btn_shotgun",
        "1481 release btn_shotgun",
        "1512 press btn_right",
        "1665 release btn_right",
        "1666 press btn_examine",
        "1667 release btn_examine",
        "1764 press btn_right",
        "1863 release btn_right",
        // Back to just behind him, the crew still in view (they fire only at what can be seen).
        "1864 press btn_left",
        "1960 release btn_left",
        "3832 press btn_retry_Kaveh_Death",
        "3833 release btn_retry_Kaveh_Death",
        "5797 release btn_left",
        "6097 press btn_right",
        "6458 release btn_right",
        "6699 press btn_left",
        "6880 release btn_left",
        "7120 end",
    };

    /// <summary>
    /// The plant room walked straight into its open shaft: the fall's held line, the fade, and the
    /// room again from the shaft with its notice show no finding at any text size.
    /// </summary>
    [Theory]
    [InlineData(100)]
    [InlineData(150)]
    public void Into_the_open_shaft_and_again_shows_no_layout_finding(int textSize)
    {
        string dir = TempFolder.Make();
        File.WriteAllText(Path.Combine(dir, "settings.txt"), $"text-size = {textSize.ToString(CultureInfo.InvariantCulture)}\n");
        string replay = Path.Combine(dir, "shaft.txt");
        File.WriteAllText(replay, "# into the open shaft, and again\nseed 1\nscene 7- Dark\ndt 0.016666668\n5 press btn_skip_dark\n7 release btn_skip_dark\n20 press btn_right\n1500 end\n");

        var (status, output, messages) = OptionsTests.Run(new[]
        {
            "--headless", "--replay", replay, "--data-dir", dir, "--check-layout", "--report", "--watch", "Hero", "--set-progress", "Save=13",
        });

        Assert.True(status == 0, messages);
        // Back by the hatch lever, where the shaft's part of the room starts again.
        var x = System.Text.RegularExpressions.Regex.Match(output, "\"Hero\":\\{\"active\":true,\"x\":([0-9.]+)");
        Assert.True(x.Success, output);
        Assert.InRange(float.Parse(x.Groups[1].Value, CultureInfo.InvariantCulture), 26f, 38f);
        var found = messages.Split('\n').Where(l => l.StartsWith("layout: ", StringComparison.Ordinal)).ToList();
        Assert.True(found.Count == 0, "layout findings:\n" + string.Join("\n", found));
    }

    /// <summary>
    /// The plant room played as recorded up to the fuse box, the mains switched on, and then the
    /// player stands there a while: the words painted on the walls at the view's edges are read
    /// whole or not at all.
    /// </summary>
    [Fact]
    public void Standing_at_the_fuse_box_with_the_mains_on_no_painted_line_is_cut()
    {
        string dir = TempFolder.Make();
        string replay = Path.Combine(dir, "at-the-box.txt");
        // Up to the step back from the box (frame 1174 of the recording), then nothing more pressed.
        var lines = File.ReadAllLines(RecordingOf(14))
            .Where(l => !int.TryParse(l.Split(' ')[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int frame) || (frame <= 1174 && !l.EndsWith(" end", StringComparison.Ordinal)));
        File.WriteAllText(replay, string.Join("\n", lines) + "\n1500 end\n");

        var (status, _, messages) = OptionsTests.Run(new[]
        {
            "--headless", "--replay", replay, "--data-dir", dir, "--check-layout", "--report", "--set-progress", "Save=13",
        });

        Assert.True(status == 0, messages);
        Assert.Contains("btn_fuse_back", File.ReadAllText(replay));
        var found = messages.Split('\n').Where(l => l.StartsWith("layout: ", StringComparison.Ordinal)).ToList();
        Assert.True(found.Count == 0, "layout findings:\n" + string.Join("\n", found));
    }

    private static string RecordingOf(int level)
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "SilentTail.sln")))
                return Path.Combine(d.FullName, "docs", "replays", $"level-{level.ToString("00", CultureInfo.InvariantCulture)}.txt");
        throw new InvalidOperationException("no project folder above " + AppContext.BaseDirectory);
    }
}

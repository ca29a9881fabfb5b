using System.Globalization;
using System.Text;
using System.Text.Json;
using LevelTable = SilentTail.Game.LevelTable;

namespace SilentTail.Desktop.Tests;

/// <summary>
/// The game plays the same whatever rate the display draws at, and no player is frame-exact:
/// each level's recording (made at 60 frames a second) still finishes its level when it is
/// rewritten for another frame rate (frame times changed, inputs moved to the same moments) and
/// when every input comes one frame early or late.
/// </summary>
public class FrameRateTests
{
    public static TheoryData<int, string> LevelsAndVariants()
    {
        var data = new TheoryData<int, string>();
        for (int n = 1; n <= LevelTable.Count; n++)
            foreach (var variant in new[] { "30 fps", "120 fps", "144 fps", "240 fps", "a frame early", "a frame late" })
                data.Add(n, variant);
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsAndVariants))]
    public void A_level_recording_finishes_its_level_at_any_frame_rate_and_off_by_a_frame(int level, string variant)
    {
        string dir = TempFolder.Make();
        string replay = Path.Combine(dir, "play.txt");
        File.WriteAllText(replay, Rewrite(File.ReadAllLines(LevelReplayTests.PathOf(level)), variant));
        var args = new List<string> { "--headless", "--replay", replay, "--data-dir", dir, "--report" };
        if (level > 1) args.AddRange(new[] { "--set-progress", "Save=" + (level - 1).ToString(CultureInfo.InvariantCulture) });

        var (status, output, messages) = OptionsTests.Run(args.ToArray());

        Assert.True(status == 0, messages);
        Assert.DoesNotContain("No active button", messages);
        using var report = JsonDocument.Parse(output);
        Assert.True(report.RootElement.GetProperty("Save").GetInt32() >= level, output);
        Assert.Equal(LevelTable.SceneFor(level + 1) ?? "Film-End", report.RootElement.GetProperty("scene").GetString());
    }

    /// <summary>
    /// A recording moved to another frame rate (each input in the drawn frame that holds the same
    /// moment of the game, the end half a second later so the last step has room) or with every
    /// input one frame off.
    /// </summary>
    private static string Rewrite(string[] lines, string variant)
    {
        int fps = variant.EndsWith(" fps", StringComparison.Ordinal) ? int.Parse(variant[..^4], CultureInfo.InvariantCulture) : 60;
        int shift = variant switch { "a frame early" => -1, "a frame late" => 1, _ => 0 };
        var text = new StringBuilder();
        foreach (var line in lines)
        {
            var words = line.Split(' ', 2);
            if (line.StartsWith("dt ", StringComparison.Ordinal))
                text.Append("dt ").Append((1f / fps).ToString(CultureInfo.InvariantCulture));
            else if (long.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out long frame))
            {
                bool end = words[1] == "end";
                long moved = end
                    ? (long)Math.Ceiling(frame * fps / 60.0) + fps / 2 + Math.Max(shift, 0)
                    : Math.Max(1, (long)Math.Ceiling(frame * fps / 60.0) + shift);
                text.Append(moved.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(words[1]);
            }
            else text.Append(line);
            text.Append('\n');
        }
        return text.ToString();
    }

    /// <summary>
    /// One player, one data folder: after each level's play, a second in the next level and a
    /// quit, Continue on the main menu loads that next level, the one the player has reached.
    /// </summary>
    [Fact]
    public void Continue_after_each_level_and_a_quit_loads_the_level_reached()
    {
        string dir = TempFolder.Make();
        var loaded = new List<string>();
        for (int n = 1; n < LevelTable.Count; n++)
        {
            string replay = LevelReplayTests.PathOf(n);
            long end = long.Parse(File.ReadAllLines(replay)[^1].Split(' ')[0], CultureInfo.InvariantCulture);
            var (status, _, messages) = OptionsTests.Run("--headless", "--replay", replay, "--data-dir", dir,
                "--frames", (end + 60).ToString(CultureInfo.InvariantCulture));
            Assert.True(status == 0, messages);
            Assert.Equal((true, false), LevelSelect(dir, n + 1));
            loaded.Add(Continue(dir));
        }
        var expected = Enumerable.Range(2, LevelTable.Count - 1).Select(n => LevelTable.SceneFor(n)!).ToList();
        Assert.Equal(expected, loaded);
    }

    /// <summary>Whether the main menu's level select, opened, shows level n and the one after it.</summary>
    private static (bool Open, bool NextOpen) LevelSelect(string dir, int n)
    {
        string next = "l" + (n + 1).ToString(CultureInfo.InvariantCulture);
        string play = Path.Combine(dir, "levels.txt");
        File.WriteAllText(play, "seed 1\nscene 0-Menu\ndt 0.016666668\n10 press btn_start\n11 release btn_start\n40 press btn_levels\n41 release btn_levels\n80 end\n");
        var (status, output, messages) = OptionsTests.Run("--headless", "--replay", play, "--data-dir", dir,
            "--report", "--watch", "l" + n.ToString(CultureInfo.InvariantCulture), "--watch", next);
        Assert.True(status == 0, messages);
        using var report = JsonDocument.Parse(output);
        var watch = report.RootElement.GetProperty("watch");
        bool Active(string name) => watch.GetProperty(name) is { ValueKind: JsonValueKind.Object } o && o.GetProperty("active").GetBoolean();
        return (Active("l" + n.ToString(CultureInfo.InvariantCulture)), Active(next));
    }

    /// <summary>The main menu in the data folder: Start, then Continue; the scene it loads.</summary>
    private static string Continue(string dir)
    {
        string play = Path.Combine(dir, "continue.txt");
        File.WriteAllText(play, "seed 1\nscene 0-Menu\ndt 0.016666668\n10 press btn_start\n11 release btn_start\n40 press Edame_btn\n41 release Edame_btn\n150 end\n");
        var (status, output, messages) = OptionsTests.Run("--headless", "--replay", play, "--data-dir", dir, "--report");
        Assert.True(status == 0, messages);
        using var report = JsonDocument.Parse(output);
        return report.RootElement.GetProperty("scene").GetString()!;
    }
}

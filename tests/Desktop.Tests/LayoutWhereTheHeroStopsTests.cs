using System.Globalization;

namespace SilentTail.Desktop.Tests;

/// <summary>
/// A player who stops walking and waits: the camera comes to rest, and no sign, painted line or
/// container number is left cut by the screen's edge. Each row is a place a blind play (or a
/// sweep of stop points) found one cut: walked right from the start for so many frames, or a
/// level's recording played up to a frame and then nothing more pressed.
/// </summary>
public class LayoutWhereTheHeroStopsTests
{
    [Theory]
    [InlineData("X0_Ulvan", 0, 1, 1120)] // by the courtyard: the dry cleaner's painted name
    [InlineData("1-Sazman1-bam", 1, 2, 420)] // short of the gap: its sign
    [InlineData("1-Sazman1-bam", 1, 2, 740)] // over the gap: the security camera's sign
    [InlineData("1-Sazman1-bam", 1, 2, 1940)] // by the hut
    [InlineData("1-Sazman1-bam", 1, 2, 2420)] // near the service door: its sign
    [InlineData("1-Sazman3-3", 2, 3, 900)] // the third floor's corridor: its sign and the records' sign
    [InlineData("1-Sazman3-3", 2, 3, 1200)] // short of the analysis door: its sign
    [InlineData("6-2 Run", 11, 0, 240)] // by the first guard: the containers' numbers
    [InlineData("6-2 Run", 11, 0, 270)] // a step on: the fight's sign behind him
    [InlineData("6-4 Run", 12, 0, 180)] // past the rifle's sign
    [InlineData("7- Dark", 13, 14, 1100)] // at the fuse box: the plant room's painted line
    [InlineData("7- Dark", 13, 14, 1260)] // by the hatch lever
    [InlineData("8-End", 14, 15, 3930)] // the fight won, halfway to the door: the net's sign
    public void Standing_still_no_text_is_cut(string scene, int save, int recording, int frame)
    {
        string dir = TempFolder.Make();
        string replay = Path.Combine(dir, "stop.txt");
        File.WriteAllText(replay, recording == 0 ? Walk(scene, frame) : Cut(RecordingOf(recording), frame));

        var (status, _, messages) = OptionsTests.Run(new[]
        {
            "--headless", "--replay", replay, "--data-dir", dir, "--check-layout", "--report",
            "--set-progress", "Save=" + save.ToString(CultureInfo.InvariantCulture),
        });

        Assert.True(status == 0, messages);
        var found = messages.Split('\n').Where(l => l.StartsWith("layout: ", StringComparison.Ordinal)).ToList();
        Assert.True(found.Count == 0, "layout findings:\n" + string.Join("\n", found));
    }

    /// <summary>Right from the start for <paramref name="frames"/> frames, then seven seconds standing.</summary>
    private static string Walk(string scene, int frames) =>
        $"seed 1\nscene {scene}\ndt 0.016666668\n10 press btn_right\n{10 + frames} release btn_right\n{10 + frames + 420} end\n";

    /// <summary>The recording up to <paramref name="frame"/>, every held button let go, then seven seconds standing.</summary>
    private static string Cut(string recording, int frame)
    {
        var kept = new List<string>();
        var held = new List<string>();
        foreach (var line in File.ReadAllLines(recording))
        {
            var parts = line.Split(' ');
            if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int at)) { kept.Add(line); continue; }
            if (at > frame || parts[1] == "end") continue;
            kept.Add(line);
            if (parts[1] == "press") held.Add(parts[2]);
            if (parts[1] == "release") held.Remove(parts[2]);
        }
        kept.AddRange(held.Select(b => $"{frame + 1} release {b}"));
        kept.Add($"{frame + 420} end");
        return string.Join("\n", kept) + "\n";
    }

    private static string RecordingOf(int level)
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "SilentTail.sln")))
                return Path.Combine(d.FullName, "docs", "replays", $"level-{level.ToString("00", CultureInfo.InvariantCulture)}.txt");
        throw new InvalidOperationException("no project folder above " + AppContext.BaseDirectory);
    }
}

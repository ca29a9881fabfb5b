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
}

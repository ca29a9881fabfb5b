using System.Globalization;

namespace SilentTail.Desktop.Tests;

/// <summary>
/// The roof's recording jumps the gap, so without this the layout check never looks at the fall:
/// walked straight off the edge and left standing, the fall's line over the darkened roof shows
/// no finding at any text size.
/// </summary>
public class LayoutOfRoofFallTests
{
    [Theory]
    [InlineData(100)]
    [InlineData(125)]
    [InlineData(150)]
    public void Walking_off_the_gap_shows_the_fall_with_no_layout_finding(int textSize)
    {
        string dir = TempFolder.Make();
        File.WriteAllText(Path.Combine(dir, "settings.txt"), $"text-size = {textSize.ToString(CultureInfo.InvariantCulture)}\n");
        string replay = Path.Combine(dir, "fall.txt");
        File.WriteAllText(replay, "# off the edge, and stand\nseed 1\nscene 1-Sazman1-bam\ndt 0.016666668\n361 press btn_right\n1000 release btn_right\n1000 end\n");

        var (status, output, messages) = OptionsTests.Run(new[]
        {
            "--headless", "--replay", replay, "--data-dir", dir, "--check-layout", "--report", "--watch", "Fell", "--set-progress", "Save=1",
        });

        Assert.True(status == 0, messages);
        Assert.Contains("\"Fell\":{\"active\":true", output);
        var found = messages.Split('\n').Where(l => l.StartsWith("layout: ", StringComparison.Ordinal)).ToList();
        Assert.True(found.Count == 0, "layout findings:\n" + string.Join("\n", found));
    }
}

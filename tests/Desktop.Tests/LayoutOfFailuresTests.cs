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
        "1864 press btn_left",
        "1980 release btn_left",
        "2967 press btn_retry_Kaveh_Death",
        "2968 release btn_retry_Kaveh_Death",
        "4932 release btn_left",
        "5232 press btn_right",
        "5593 release btn_right",
        "5834 press btn_left",
        "6015 release btn_left",
        "6255 end",
    };
}

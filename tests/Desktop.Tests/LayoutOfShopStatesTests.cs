using System.Globalization;

namespace SilentTail.Desktop.Tests;

/// <summary>
/// The shop's recording changes coat before it reaches Ilya, so the check never sees him stop a
/// hero still in the coat he came in: walked straight on and held there, Ilya's words stay clear
/// of the wardrobe's sign at every text size.
/// </summary>
public class LayoutOfShopStatesTests
{
    [Theory]
    [InlineData(100)]
    [InlineData(150)]
    public void Stopped_by_Ilya_in_the_coat_he_came_in_shows_no_layout_finding(int textSize)
    {
        string dir = TempFolder.Make();
        File.WriteAllText(Path.Combine(dir, "settings.txt"), $"text-size = {textSize.ToString(CultureInfo.InvariantCulture)}\n");
        string replay = Path.Combine(dir, "stopped.txt");
        File.WriteAllText(replay, "# straight on, and held at Ilya's hand\nseed 1\nscene 3-Zelvan\ndt 0.016666668\n10 press btn_right\n900 release btn_right\n1100 end\n");

        var (status, output, messages) = OptionsTests.Run(new[]
        {
            "--headless", "--replay", replay, "--data-dir", dir, "--check-layout", "--report", "--set-progress", "Save=5",
        });

        Assert.True(status == 0, messages);
        var found = messages.Split('\n').Where(l => l.StartsWith("layout: ", StringComparison.Ordinal)).ToList();
        Assert.True(found.Count == 0, "layout findings:\n" + string.Join("\n", found));
        Assert.Contains("\"Lebas\":0", output);
    }
}

using System.Globalization;

namespace SilentTail.Desktop.Tests;

/// <summary>
/// The tail's and the chase's recordings never fail, so the layout check never sees their
/// failures and retries without these: in the tail, walking on behind him until he turns, seen
/// ("!" over him, the reason), and again from the crates ("Again from …" over the passage and
/// its panels), and reading the staff notice twice, walking back to the door and losing him; in the chase, a key prompt let run out ("Too slow!" over the stumble), and a
/// wrong key, then again from the dock with the next prompt close behind the retry's line.
/// </summary>
public class LayoutOfTailAndChaseFailuresTests
{
    public static TheoryData<string, int, string, int> States()
    {
        var plays = new (string Scene, int Save, string Input)[]
        {
            ("5-3 tail", 9, "14 press btn_right\n1300 release btn_right\n2000 end\n"),
            ("5-3 tail", 9, "14 press btn_right\n134 release btn_right\n150 press btn_examine\n151 release btn_examine\n330 press btn_examine\n"
                + "331 release btn_examine\n520 press btn_left\n700 release btn_left\n1900 end\n"),
            ("6-1 Run", 10, "14 press btn_right\n15 release btn_right\n19 press btn_right\n1400 end\n"),
            ("6-1 Run", 10, "14 press btn_right\n15 release btn_right\n19 press btn_right\n689 press btn_key1\n690 release btn_key1\n"
                + "1313 press btn_key2\n1314 release btn_key2\n1580 release btn_right\n1581 press btn_right\n1582 release btn_right\n1583 press btn_right\n2600 end\n"),
        };
        var data = new TheoryData<string, int, string, int>();
        foreach (var (scene, save, input) in plays)
            foreach (int size in new[] { 100, 125, 150 })
                data.Add(scene, save, input, size);
        return data;
    }

    [Theory]
    [MemberData(nameof(States))]
    public void Failures_and_retries_show_no_layout_finding(string scene, int save, string input, int textSize)
    {
        string dir = TempFolder.Make();
        File.WriteAllText(Path.Combine(dir, "settings.txt"), $"text-size = {textSize.ToString(CultureInfo.InvariantCulture)}\n");
        string replay = Path.Combine(dir, "failure.txt");
        File.WriteAllText(replay, $"# a failure and its retry\nseed 1\nscene {scene}\ndt 0.016666668\n{input}");

        var (status, output, messages) = OptionsTests.Run(new[]
        {
            "--headless", "--replay", replay, "--data-dir", dir, "--check-layout", "--report",
            "--set-progress", "Save=" + save.ToString(CultureInfo.InvariantCulture),
        });

        Assert.True(status == 0, messages);
        Assert.Contains("\"scene\":\"" + scene + "\"", output);
        var found = messages.Split('\n').Where(l => l.StartsWith("layout: ", StringComparison.Ordinal)).ToList();
        Assert.True(found.Count == 0, "layout findings:\n" + string.Join("\n", found));
    }
}

using System.Globalization;
using LevelTable = SilentTail.Game.LevelTable;

namespace SilentTail.Desktop.Tests;

/// <summary>
/// Every level's recorded play, replayed headless with the layout check at each text size: no
/// finding beyond those still listed as known in layout-known.txt (each line "SIZE | SCENE |
/// KIND: FIRST / SECOND"; a line that no longer turns up may simply go). One class a text size,
/// so the three run side by side.
/// </summary>
public abstract class LayoutOfRecordingsTests
{
    protected abstract int TextSize { get; }

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (int n = 1; n <= LevelTable.Count; n++)
            if (File.Exists(Recording(n))) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_recorded_play_shows_no_new_layout_finding(int level)
    {
        int textSize = TextSize;
        string dir = TempFolder.Make();
        File.WriteAllText(Path.Combine(dir, "settings.txt"), $"text-size = {textSize.ToString(CultureInfo.InvariantCulture)}\n");
        var args = new List<string> { "--headless", "--replay", Recording(level), "--data-dir", dir, "--check-layout" };
        if (level > 1) args.AddRange(new[] { "--set-progress", "Save=" + (level - 1).ToString(CultureInfo.InvariantCulture) });

        var (status, _, messages) = OptionsTests.Run(args.ToArray());

        Assert.True(status == 0, messages);
        var known = Known();
        var fresh = messages.Split('\n')
            .Where(l => l.StartsWith("layout: ", StringComparison.Ordinal))
            .Select(l => Key(textSize, l.TrimEnd()))
            .Where(k => !known.Contains(k))
            .ToList();
        Assert.True(fresh.Count == 0, "new layout findings:\n" + string.Join("\n", fresh));
    }

    /// <summary>"layout: SCENE frame N: KIND: A / B" as the known list writes it: "SIZE | SCENE | KIND: A / B".</summary>
    private static string Key(int size, string line)
    {
        string rest = line["layout: ".Length..];
        int frame = rest.IndexOf(" frame ", StringComparison.Ordinal);
        int after = rest.IndexOf(": ", frame, StringComparison.Ordinal);
        return $"{size.ToString(CultureInfo.InvariantCulture)} | {rest[..frame]} | {rest[(after + 2)..]}";
    }

    internal static HashSet<string> Known() => File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "layout-known.txt"))
        .Where(l => l.Length > 0 && !l.StartsWith('#'))
        .ToHashSet(StringComparer.Ordinal);

    private static string Recording(int level) =>
        Path.Combine(RepoRoot(), "docs", "replays", $"level-{level.ToString("00", CultureInfo.InvariantCulture)}.txt");

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "SilentTail.sln"))) return dir.FullName;
        throw new InvalidOperationException("the project folder (with SilentTail.sln) is not above " + AppContext.BaseDirectory);
    }
}

public class LayoutOfRecordingsAt100Tests : LayoutOfRecordingsTests
{
    protected override int TextSize => 100;
}

public class LayoutOfRecordingsAt125Tests : LayoutOfRecordingsTests
{
    protected override int TextSize => 125;
}

public class LayoutOfRecordingsAt150Tests : LayoutOfRecordingsTests
{
    protected override int TextSize => 150;
}

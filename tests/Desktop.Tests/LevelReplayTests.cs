using System.Globalization;
using System.Text.Json;
using LevelTable = SilentTail.Game.LevelTable;

namespace SilentTail.Desktop.Tests;

/// <summary>
/// Each level's recorded play (docs/replays/level-NN.txt), replayed headless by the real game
/// from a fresh data folder with only "Save" at the level before, ends past the level: its
/// progress stored and the next scene loaded; and the other recordings there, behind the
/// pictures in docs, still play as they were made.
/// </summary>
public class LevelReplayTests
{
    public static TheoryData<int> Recorded()
    {
        var data = new TheoryData<int>();
        for (int n = 1; n <= LevelTable.Count; n++)
            if (File.Exists(PathOf(n))) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(Recorded))]
    public void A_recorded_play_of_the_level_replays_past_it(int level)
    {
        string dir = TempFolder.Make();
        var args = new List<string> { "--headless", "--replay", PathOf(level), "--data-dir", dir, "--report" };
        if (level > 1) args.AddRange(new[] { "--set-progress", "Save=" + (level - 1).ToString(CultureInfo.InvariantCulture) });

        var (status, output, messages) = OptionsTests.Run(args.ToArray());

        Assert.True(status == 0, messages);
        using var report = JsonDocument.Parse(output);
        var root = report.RootElement;
        Assert.True(root.GetProperty("Save").GetInt32() >= level, output);
        string next = LevelTable.SceneFor(level + 1) ?? "Film-End";
        Assert.Equal(next, root.GetProperty("scene").GetString());
    }

    /// <summary>The recordings behind the pictures in docs (every one that is not a level's own).</summary>
    public static TheoryData<string> Pictured()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(ReplayFolder(), "*.txt").Order(StringComparer.Ordinal))
            if (!Path.GetFileName(file).StartsWith("level-", StringComparison.Ordinal)) data.Add(Path.GetFileName(file));
        return data;
    }

    /// <summary>
    /// A recording behind a picture plays as it was made: every press finds its button. A scene
    /// that moves a thing on makes a press miss (the game says so and goes on), and the picture
    /// the recording makes is no longer the one it claims.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pictured))]
    public void A_recording_behind_a_picture_replays_with_every_press_taken(string file)
    {
        var (status, _, messages) = OptionsTests.Run("--headless", "--replay", Path.Combine(ReplayFolder(), file), "--data-dir", TempFolder.Make());

        Assert.True(status == 0, messages);
        Assert.DoesNotContain("No active button", messages);
    }

    [Fact]
    public void The_prologue_has_its_recording() => Assert.True(File.Exists(PathOf(1)), PathOf(1));

    [Fact]
    public void The_third_floor_has_its_recording() => Assert.True(File.Exists(PathOf(3)), PathOf(3));

    internal static string PathOf(int level) =>
        Path.Combine(ReplayFolder(), $"level-{level.ToString("00", CultureInfo.InvariantCulture)}.txt");

    private static string ReplayFolder() => Path.Combine(RepoRoot(), "docs", "replays");

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "SilentTail.sln"))) return dir.FullName;
        throw new InvalidOperationException("the project folder (with SilentTail.sln) is not above " + AppContext.BaseDirectory);
    }
}

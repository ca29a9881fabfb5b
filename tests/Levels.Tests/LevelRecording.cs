using System.Globalization;
using System.Text;
using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels;

namespace SilentTail.Levels.Tests;

/// <summary>
/// A level played from its start as a player would, written down in the game's recording
/// format: the seed, the scene, the frame time and every press, release and Back by frame.
/// The play starts as a fresh data folder with only "Save" set to the level before, so the
/// recording replays the same way in the real game (docs/replays/level-NN.txt). Set
/// SILENT_TAIL_WRITE_REPLAYS=1 to write the recordings anew after changing a level.
/// </summary>
internal sealed class LevelRecording
{
    public const int Seed = 1;
    private readonly StringBuilder _lines = new();
    private readonly int _level;

    private LevelRecording(int level, Simulation sim)
    {
        _level = level;
        Sim = sim;
        string scene = LevelTable.SceneFor(level)!;
        _lines.Append("# level ").Append(level).Append(": ").Append(scene).Append(", played through from a fresh start\n");
        _lines.Append("seed ").Append(Seed).Append('\n');
        _lines.Append("scene ").Append(scene).Append('\n');
        _lines.Append("dt ").Append(sim.FrameTime.ToString(CultureInfo.InvariantCulture)).Append('\n');
        sim.Runtime.Input.Applied += (frame, kind, name) => _lines.Append(frame).Append(' ').Append(kind).Append(' ').Append(name).Append('\n');
    }

    public Simulation Sim { get; }

    /// <summary>The level's scene, loaded as a fresh data folder with "Save" at the level before.</summary>
    public static LevelRecording Start(int level)
    {
        var values = new Dictionary<string, int>();
        if (level > 1) values["Save"] = level - 1;
        var sim = new Simulation(GameScenes.Registry(), LevelTable.SceneFor(level)!, ProgressStore.InMemory(values), seed: Seed);
        // No player presses a button on the frame it shows: the recording holds up a frame either way.
        sim.ReactionTime = 0.2f;
        return new LevelRecording(level, sim);
    }

    /// <summary>The level is behind the player: its progress stored and the next scene loaded.</summary>
    public void AssertPassed(string next)
    {
        Assert.True(Sim.Store.Get("Save") >= _level, $"Save is {Sim.Store.Get("Save")} after level {_level}");
        Assert.Equal(next, Sim.Scene.Name);
    }

    /// <summary>Ends the recording at the current frame; writes it into docs/replays when asked to.</summary>
    public string Finish()
    {
        _lines.Append(Sim.Runtime.Frame).Append(" end\n");
        string text = _lines.ToString();
        if (Environment.GetEnvironmentVariable("SILENT_TAIL_WRITE_REPLAYS") == "1")
            System.IO.File.WriteAllText(PathOf(_level), text);
        return text;
    }

    public static string PathOf(int level) =>
        Path.Combine(RepoRoot(), "docs", "replays", $"level-{level.ToString("00", CultureInfo.InvariantCulture)}.txt");

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (System.IO.File.Exists(Path.Combine(dir.FullName, "SilentTail.sln"))) return dir.FullName;
        throw new InvalidOperationException("the project folder (with SilentTail.sln) is not above " + AppContext.BaseDirectory);
    }
}

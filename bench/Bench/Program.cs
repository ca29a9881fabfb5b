using System.Diagnostics;
using SilentTail.Engine;

namespace SilentTail.Bench;

/// <summary>
/// Steps scenes headless and reports frames per second and bytes allocated per frame in steady
/// state (after a warm-up); with --window, the game's frame rate in a window against a bare
/// raylib loop (see <see cref="WindowBench"/>).
/// With --startup, the released game's first menu frame against a bare raylib window's (see <see cref="StartupBench"/>).
/// Usage: Bench [--scene NAME]... [--frames N] [--warmup N] [--which-allocations] [--replay FILE]... [--mix] [--list] [--window [--seconds S]] [--startup [--rounds N] [--game PROGRAM] [--bare PROGRAM]]
/// </summary>
public static class Program
{
    private const float FrameTime = 1f / 60f;

    /// <summary>
    /// Where scenes come from. The bench's own scenes come first; the game's level registry
    /// (SilentTail.Levels.GameScenes.Registry()) can be added here as a second source so
    /// --scene also takes level names.
    /// </summary>
    private static readonly SceneRegistry[] Sources = { BenchScenes.Registry(), CombatScenes.Registry(), FightScenes.Registry(), SilentTail.Levels.GameScenes.Registry() };

    public static int Main(string[] args)
    {
        var scenes = new List<string>();
        var replays = new List<string>();
        int frames = 3000, warmup = 3000;
        bool which = false, window = false, mix = false, startup = false;
        int rounds = 10;
        string game = "publish/linux/SilentTail", bare = "publish/bare/BareWindow";
        double seconds = 1.5;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--scene" when i + 1 < args.Length: scenes.Add(args[++i]); break;
                case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], out var f): frames = f; i++; break;
                case "--warmup" when i + 1 < args.Length && int.TryParse(args[i + 1], out var w): warmup = w; i++; break;
                case "--which-allocations": which = true; break;
                case "--replay" when i + 1 < args.Length: replays.Add(args[++i]); break;
                case "--window": window = true; break;
                case "--mix": mix = true; break;
                case "--startup": startup = true; break;
                case "--game" when i + 1 < args.Length: game = args[++i]; break;
                case "--bare" when i + 1 < args.Length: bare = args[++i]; break;
                case "--rounds" when i + 1 < args.Length && int.TryParse(args[i + 1], out var r) && r > 0: rounds = r; i++; break;
                case "--seconds" when i + 1 < args.Length && double.TryParse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture, out var sec) && sec > 0:
                    seconds = sec; i++; break;
                case "--list":
                    foreach (var source in Sources) foreach (var n in source.Names) Console.WriteLine(n);
                    return 0;
                default:
                    Console.Error.WriteLine($"Unknown option \"{args[i]}\". Usage: Bench [--scene NAME]... [--frames N] [--warmup N] [--which-allocations] [--replay FILE]... [--mix] [--list] [--window [--seconds S]] [--startup [--rounds N] [--game PROGRAM] [--bare PROGRAM]]");
                    return 2;
            }
        }
        if (startup) return StartupBench.Run(Path.GetFullPath(game), Path.GetFullPath(bare), rounds);
        // A recorded play: measured from a short warm-up to its last frame in the level.
        // The sound mix of recorded plays (every level's by default).
        if (mix) return MixBench.Run(replays.Count > 0 ? replays : LevelRecordings(), Math.Min(warmup, 300));
        if (replays.Count > 0) return ReplayBench.Run(replays, Math.Min(warmup, 300));
        if (window)
        {
            // In a window, by default every scene of the game.
            if (scenes.Count == 0) scenes.AddRange(Sources[^1].Names);
            return WindowBench.Run(name => Array.Find(Sources, s => s.Contains(name)), scenes, seconds);
        }
        // By default: the bench's own scenes, then every scene of the game.
        if (scenes.Count == 0) foreach (var source in Sources) scenes.AddRange(source.Names);

        Console.WriteLine($"{"scene",-30} {"objects",8} {"bodies",7} {"contacts",8} {"ms/frame",9} {"fps",8} {"worst ms",9} {"B/frame",8} {"gen0",5}");
        foreach (var name in scenes)
        {
            var source = Array.Find(Sources, s => s.Contains(name));
            if (source is null)
            {
                Console.Error.WriteLine($"There is no scene named \"{name}\" (see --list).");
                return 2;
            }
            Console.WriteLine(Measure(source, name, warmup, frames));
            if (which) WhichAllocations(source, name, warmup);
        }
        return 0;
    }

    private static IEnumerable<string> LevelRecordings()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "docs", "replays")))
                return Directory.GetFiles(Path.Combine(dir.FullName, "docs", "replays"), "level-*.txt").Order(StringComparer.Ordinal);
        return Array.Empty<string>();
    }

    private static string Measure(SceneRegistry scenes, string name, int warmup, int frames)
    {
        var runtime = new Runtime(scenes, ProgressStore.InMemory(), seed: 1);
        runtime.Message += m => Console.Error.WriteLine($"  [{name}] {m}");
        runtime.Begin(name);
        for (int i = 0; i < warmup; i++) Frame(runtime, i);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        int gen0 = GC.CollectionCount(0);
        long contacts = 0, worst = 0;
        int loads = 0;
        runtime.SceneLoaded += _ => loads++;
        runtime.Profile.Reset();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            long before = Stopwatch.GetTimestamp();
            Frame(runtime, warmup + i);
            worst = Math.Max(worst, Stopwatch.GetTimestamp() - before);
            contacts += CountContacts(runtime);
        }
        long elapsed = Stopwatch.GetTimestamp() - start;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        gen0 = GC.CollectionCount(0) - gen0;

        double ms = elapsed * 1000.0 / Stopwatch.Frequency / frames;
        double worstMs = worst * 1000.0 / Stopwatch.Frequency;
        var scene = runtime.Scene!;
        return $"{name,-30} {scene.Objects.Count,8} {scene.Physics.BodyCount,7} {contacts / (double)frames,8:F1} {ms,9:F3} {1000 / ms,8:F0} {worstMs,9:F3} {bytes / (double)frames,8:F1} {gen0,5}"
            + (loads > 0 ? $"  (left for another scene {loads} times: loads allocate)" : "")
            + Environment.NewLine + Phases(runtime.Profile);
    }

    /// <summary>Mean milliseconds per phase, and the bytes of any phase that allocates, so a regression shows where it is.</summary>
    private static string Phases(FrameProfile profile)
    {
        var line = new System.Text.StringBuilder("  phases ms:");
        foreach (var phase in Enum.GetValues<FramePhase>()) line.Append($" {phase} {profile.Milliseconds(phase):F3}");
        foreach (var phase in Enum.GetValues<FramePhase>())
            if (profile.Bytes(phase) > 0) line.Append($"{Environment.NewLine}  allocates in {phase}: {profile.Bytes(phase):F1} B/frame");
        return line.ToString();
    }

    /// <summary>Runs many frames under the allocation sampler and lists what was allocated.</summary>
    private static void WhichAllocations(SceneRegistry scenes, string name, int warmup)
    {
        var runtime = new Runtime(scenes, ProgressStore.InMemory(), seed: 1);
        runtime.Begin(name);
        for (int i = 0; i < warmup; i++) Frame(runtime, i);
        using var sampler = new AllocationSampler();
        sampler.Start();
        for (int i = 0; i < 200_000; i++) Frame(runtime, warmup + i);
        Thread.Sleep(200);
        foreach (var (type, samples) in sampler.Stop()) Console.WriteLine($"  {samples,6} samples of {type}");
    }

    /// <summary>
    /// One frame, with the input a player gives: a second's walk right, a pause, a second's walk
    /// back, a pause. The hero paces about where he stands, so a level keeps playing (no gap to
    /// fall into, no exit reached) and what is measured is steady play.
    /// </summary>
    private static void Frame(Runtime runtime, int i)
    {
        switch (i % 240)
        {
            case 0: runtime.Input.KeyDown("Right"); break;
            case 60: runtime.Input.KeyUp("Right"); break;
            case 120: runtime.Input.KeyDown("Left"); break;
            case 180: runtime.Input.KeyUp("Left"); break;
        }
        runtime.Advance(FrameTime);
    }

    private static int CountContacts(Runtime runtime) => runtime.Scene!.Physics.ContactCount;
}

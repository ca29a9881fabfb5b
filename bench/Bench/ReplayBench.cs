using System.Diagnostics;
using SilentTail.Desktop;
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Bench;

/// <summary>
/// A level measured as it is played: a recording (docs/replays/level-NN.txt) drives the scene
/// with its own inputs, seed and progress ("Save" one below the level's number), and the frames
/// from the warm-up to the last frame before the level hands over to the next scene are
/// measured. Levels whose failures restart them are measured in a play that does not fail.
/// </summary>
internal static class ReplayBench
{
    public static int Run(IEnumerable<string> paths, int warmup)
    {
        Console.WriteLine($"{"recording",-30} {"scene",-16} {"frames",7} {"ms/frame",9} {"worst ms",9} {"B/frame",8} {"gen0",5}");
        foreach (var path in paths)
        {
            if (Load(path) is not { } script) return 2;
            Console.WriteLine(Measure(Path.GetFileName(path), script, warmup));
        }
        return 0;
    }

    /// <summary>A recording read, or null with the reason on the error stream.</summary>
    internal static ReplayScript? Load(string path)
    {
        try { return ReplayScript.Load(path); }
        catch (Exception e) when (e is ReplayScript.FormatError or IOException)
        {
            Console.Error.WriteLine($"{path}: {e.Message}");
            return null;
        }
    }

    /// <summary>A runtime as the recording was made: its seed, and "Save" one below its level's number.</summary>
    internal static Runtime RuntimeFor(ReplayScript script)
    {
        int level = LevelTable.LevelOf(script.Scene ?? "");
        var values = new Dictionary<string, int>();
        if (level > 1) values["Save"] = level - 1;
        return new Runtime(SilentTail.Levels.GameScenes.Registry(), ProgressStore.InMemory(values), seed: script.Seed ?? 1);
    }

    private static string Measure(string label, ReplayScript script, int warmup)
    {
        string scene = script.Scene ?? "";
        var runtime = RuntimeFor(script);
        runtime.Begin(scene);
        long frame = 0, measured = 0, worst = 0, bytes = 0, ticks = 0;
        int gen0 = 0;
        for (; frame < script.EndFrame && runtime.Scene!.Name == scene; frame++)
        {
            float dt = script.Prepare(frame + 1, runtime.Input);
            if (frame == warmup)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
                GC.Collect();
                gen0 = GC.CollectionCount(0);
            }
            long b = GC.GetAllocatedBytesForCurrentThread(), t = Stopwatch.GetTimestamp();
            runtime.Advance(dt);
            long took = Stopwatch.GetTimestamp() - t, made = GC.GetAllocatedBytesForCurrentThread() - b;
            // The frame that loads the next scene is the level's end, not its play.
            if (frame < warmup || runtime.Scene!.Name != scene) continue;
            measured++;
            ticks += took;
            bytes += made;
            worst = Math.Max(worst, took);
        }
        gen0 = GC.CollectionCount(0) - gen0;
        double ms = measured == 0 ? 0 : ticks * 1000.0 / Stopwatch.Frequency / measured;
        double worstMs = worst * 1000.0 / Stopwatch.Frequency;
        double perFrame = measured == 0 ? 0 : (double)bytes / measured;
        return $"{label,-30} {scene,-16} {measured,7} {ms,9:F3} {worstMs,9:F3} {perFrame,8:F1} {gen0,5}";
    }
}

using System.Diagnostics;
using Raylib_cs;
using SilentTail.Desktop;
using SilentTail.Engine;

namespace SilentTail.Bench;

/// <summary>
/// The game's frame rate in a real window, uncapped (no vsync, no target rate), scene by scene,
/// against a bare raylib loop of the same window (clear and swap, nothing else). The two take
/// turns in short rounds within one run, so whatever else the machine is doing weighs on both
/// alike; the figure that counts is the ratio of the game's frames to the bare loop's.
/// </summary>
internal static class WindowBench
{
    private const int Rounds = 4;

    public static int Run(Func<string, SceneRegistry?> find, IReadOnlyList<string> names, double seconds)
    {
        if (WindowHost.MissingDisplay() is { } why)
        {
            Console.Error.WriteLine(why + " (under a virtual display: xvfb-run -a -s \"-screen 0 1280x720x24\")");
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(SceneDrawer.VirtualWidth, SceneDrawer.VirtualHeight, "Silent Tail bench");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("The bench window could not be opened.");
            return 1;
        }
        Raylib.SetTargetFPS(0);
        try
        {
            using var fonts = FontBook.Load(Console.Error);
            Console.WriteLine($"window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {Rounds} rounds of {seconds:F1} s each way; renderer: {Renderer()}");
            Console.WriteLine($"{"scene",-30} {"bare fps",9} {"game fps",9} {"ratio",6} {"game ms",8} {"step ms",8} {"draw ms",8}");
            foreach (var name in names)
            {
                if (find(name) is not { } scenes)
                {
                    Console.Error.WriteLine($"There is no scene named \"{name}\" (see --list).");
                    return 2;
                }
                Console.WriteLine(Measure(scenes, name, seconds, new SceneDrawer(fonts)));
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return 0;
    }

    private static string Renderer() => Rlgl.GetVersion().ToString();

    private static string Measure(SceneRegistry scenes, string name, double seconds, SceneDrawer drawer)
    {
        var runtime = new Runtime(scenes, ProgressStore.InMemory(), seed: 1);
        runtime.Message += m => Console.Error.WriteLine($"  [{name}] {m}");
        runtime.Begin(name);
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), SceneDrawer.VirtualWidth, SceneDrawer.VirtualHeight);
        Game(runtime, drawer, box, 0.5, out _, out _); // warm up: first draws load fonts and lay out text

        long bareFrames = 0, gameFrames = 0, stepTicks = 0, drawTicks = 0;
        double bareTime = 0, gameTime = 0;
        for (int round = 0; round < Rounds; round++)
        {
            long start = Stopwatch.GetTimestamp();
            bareFrames += Bare(seconds);
            bareTime += Elapsed(start);
            start = Stopwatch.GetTimestamp();
            gameFrames += Game(runtime, drawer, box, seconds, out long step, out long draw);
            gameTime += Elapsed(start);
            stepTicks += step;
            drawTicks += draw;
        }
        double bareFps = bareFrames / bareTime, gameFps = gameFrames / gameTime;
        double ms = 1000.0 / Stopwatch.Frequency / gameFrames;
        return $"{name,-30} {bareFps,9:F0} {gameFps,9:F0} {gameFps / bareFps,6:F2} {1000 / gameFps,8:F3} {stepTicks * ms,8:F3} {drawTicks * ms,8:F3}";
    }

    /// <summary>The bare loop: the same window cleared and shown, as fast as it goes.</summary>
    private static long Bare(double seconds)
    {
        long frames = 0;
        long end = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        while (Stopwatch.GetTimestamp() < end)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            frames++;
        }
        return frames;
    }

    /// <summary>
    /// The game's own windowed frame: a step of the runtime by the real frame time, as in the game,
    /// and the host's drawing of it. The right-hand button is held every other second.
    /// </summary>
    private static long Game(Runtime runtime, SceneDrawer drawer, Letterbox box,
                             double seconds, out long stepTicks, out long drawTicks)
    {
        long frames = 0;
        stepTicks = drawTicks = 0;
        bool held = false;
        long end = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        while (Stopwatch.GetTimestamp() < end)
        {
            long a = Stopwatch.GetTimestamp();
            bool hold = (long)runtime.RealTime % 2 == 0;
            if (hold != held)
            {
                if (hold) runtime.Input.KeyDown("Right");
                else runtime.Input.KeyUp("Right");
                held = hold;
            }
            runtime.Step(Raylib.GetFrameTime());
            long b = Stopwatch.GetTimestamp();
            WindowHost.Present(drawer, runtime.Scene!, box);
            drawTicks += Stopwatch.GetTimestamp() - b;
            stepTicks += b - a;
            frames++;
        }
        return frames;
    }

    private static double Elapsed(long start) => (Stopwatch.GetTimestamp() - start) / (double)Stopwatch.Frequency;
}

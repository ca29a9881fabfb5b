using System.Diagnostics;
using Raylib_cs;
using SilentTail.Desktop;
using SilentTail.Engine;

namespace SilentTail.Bench;

/// <summary>
/// The game's frame rate in a real window, uncapped (no vsync, no target rate), scene by scene,
/// against a bare raylib loop of the same window (clear and swap, nothing else). The two take
/// turns in short rounds within one run, so whatever else the machine is doing weighs on both
/// alike; the figure that counts is the ratio of the game's frames to the bare loop's. A third
/// loop in each round fills as many screenfuls as a frame of the scene fills and does nothing
/// else: its ratio (the "floor") is as far as the scene could go on this GL if all else cost
/// nothing.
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
            var shading = new ShapeShading();
            Console.WriteLine($"window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {Rounds} rounds of {seconds:F1} s each way; renderer: {Renderer()}");
            Console.WriteLine($"{"scene",-30} {"bare fps",9} {"game fps",9} {"ratio",6} {"game ms",8} {"step ms",8} {"draw ms",8} {"screens",8} {"floor",6} {"hidden",7} {"B/frame",8}");
            foreach (var name in names)
            {
                if (find(name) is not { } scenes)
                {
                    Console.Error.WriteLine($"There is no scene named \"{name}\" (see --list).");
                    return 2;
                }
                Console.WriteLine(Measure(scenes, name, seconds, new SceneDrawer(fonts), shading));
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return 0;
    }

    private static string Renderer() => Rlgl.GetVersion().ToString();

    private static string Measure(SceneRegistry scenes, string name, double seconds, SceneDrawer drawer, ShapeShading shading)
    {
        var runtime = new Runtime(scenes, ProgressStore.InMemory(), seed: 1);
        runtime.Message += m => Console.Error.WriteLine($"  [{name}] {m}");
        runtime.Begin(name);
        s_walking = null;
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), SceneDrawer.VirtualWidth, SceneDrawer.VirtualHeight);
        // Warm up, so the rounds measure steady play: the scene's opening (the roof's look at the
        // door, the first lines, each routine's first run) is played through headless, the hero
        // pacing as in the rounds; then the first draws lay out the text on screen.
        for (int i = 0; i < WarmUpSteps; i++)
        {
            Pace(runtime, i / 60.0);
            runtime.Advance(1 / 60f);
        }
        Game(runtime, drawer, box, 1.0, out _, out _);
        var counts = drawer.List.LastCounts;
        float screens = PixelsFilled(drawer, runtime.Scene!) / (float)(SceneDrawer.VirtualWidth * SceneDrawer.VirtualHeight);
        float hidden = drawer.List.LastHidden;
        if (Environment.GetEnvironmentVariable("SILENT_TAIL_BENCH_FILL") is not null) Fills(drawer, runtime.Scene!);

        DrawBytes = 0;
        long bareFrames = 0, gameFrames = 0, floorFrames = 0, stepTicks = 0, drawTicks = 0, allocated = 0;
        double bareTime = 0, gameTime = 0, floorTime = 0;
        for (int round = 0; round < Rounds; round++)
        {
            long start = Stopwatch.GetTimestamp();
            bareFrames += Bare(seconds);
            bareTime += Elapsed(start);
            start = Stopwatch.GetTimestamp();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            gameFrames += Game(runtime, drawer, box, seconds, out long step, out long draw);
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            gameTime += Elapsed(start);
            stepTicks += step;
            drawTicks += draw;
            start = Stopwatch.GetTimestamp();
            floorFrames += Floor(screens, shading, seconds);
            floorTime += Elapsed(start);
        }
        double bareFps = bareFrames / bareTime, gameFps = gameFrames / gameTime, floorFps = floorFrames / floorTime;
        double ms = 1000.0 / Stopwatch.Frequency / gameFrames;
        return $"{name,-30} {bareFps,9:F0} {gameFps,9:F0} {gameFps / bareFps,6:F2} {1000 / gameFps,8:F3} {stepTicks * ms,8:F3} {drawTicks * ms,8:F3} {screens,8:F2} {floorFps / bareFps,6:F2} {hidden,7:F2} {allocated / (double)gameFrames,8:F1} (drawing {DrawBytes / (double)gameFrames:F1})"
               + $"{Environment.NewLine}  a frame: {counts}";
    }

    /// <summary>
    /// How many pixels the scene's frame fills, counted by the GL itself: the frame is drawn once
    /// into a picture with every pixel of every draw (shapes and the boxes of text) adding one.
    /// </summary>
    private static unsafe long PixelsFilled(SceneDrawer drawer, Scene scene)
    {
        const int W = SceneDrawer.VirtualWidth, H = SceneDrawer.VirtualHeight;
        var target = Raylib.LoadRenderTexture(W, H);
        Raylib.BeginTextureMode(target);
        Rlgl.DisableDepthMask();
        Rlgl.SetBlendFactors(Rlgl.ONE, Rlgl.ONE, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.Custom);
        drawer.CountingPixels = true;
        drawer.Draw(scene);
        drawer.CountingPixels = false;
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        var colours = Raylib.LoadImageColors(image);
        // The scene clears to its camera's background first: the count is what lies above it.
        int background = (scene.ActiveCamera?.Background ?? Rgba.Black).R;
        long filled = 0;
        for (int i = 0; i < W * H; i++) filled += colours[i].R - background;
        Raylib.UnloadImageColors(colours);
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
        return filled;
    }

    /// <summary>What each renderer of a frame fills, the largest first, in screenfuls.</summary>
    private static void Fills(SceneDrawer drawer, Scene scene)
    {
        var fill = new Dictionary<string, float>();
        drawer.List.Filled = (owner, area) =>
        {
            string key = owner is Component c ? $"{c.Owner.Name} ({c.GetType().Name})" : "(host)";
            fill[key] = fill.GetValueOrDefault(key) + area / (SceneDrawer.VirtualWidth * SceneDrawer.VirtualHeight);
        };
        drawer.Draw(scene);
        drawer.List.Filled = null;
        foreach (var (key, area) in fill.OrderByDescending(kv => kv.Value).Take(12)) Console.WriteLine($"    {area,6:F2} {key}");
    }

    /// <summary>
    /// The fill alone: as many screenfuls of translucent flat rectangles as a frame of the scene
    /// fills, drawn the way the game draws shapes, with nothing else. What a software GL needs
    /// for those pixels bounds the ratio the scene could reach however cheap the rest became.
    /// </summary>
    private static long Floor(float screens, ShapeShading shading, double seconds)
    {
        long frames = 0;
        long end = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        while (Stopwatch.GetTimestamp() < end)
        {
            Raylib.BeginDrawing();
            Rlgl.DisableDepthMask();
            Raylib.ClearBackground(Color.Black);
            Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            shading.Shapes();
            int layer = 0;
            for (float left = screens; left > 0; left -= 1f, layer++)
                Raylib.DrawRectangleRec(new Rectangle(0, 0, SceneDrawer.VirtualWidth, SceneDrawer.VirtualHeight * MathF.Min(1f, left)),
                                        new Color(40 + layer * 30 % 180, 60, 90, 200));
            shading.Textured();
            Raylib.EndBlendMode();
            Rlgl.EnableDepthMask();
            Raylib.EndDrawing();
            frames++;
        }
        return frames;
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
    /// Half a minute of the scene at the headless bench's fixed step, before the rounds: past the
    /// levels' openings and the first of each kind of event (the first routine, contact or line of
    /// a run of the program makes a few kilobytes once, which fell into the rounds before).
    /// </summary>
    private const int WarmUpSteps = 1800;

    /// <summary>
    /// The headless bench's pacing by the scene's real time: a second's walk right, a pause, a
    /// second back, a pause. The hero stays about where he stands, so the rounds see steady play
    /// rather than new parts of the level with their first events.
    /// </summary>
    private static void Pace(Runtime runtime, double time)
    {
        string? key = ((long)time % 4) switch { 0 => "Right", 2 => "Left", _ => null };
        if (key == s_walking) return;
        if (s_walking is not null) runtime.Input.KeyUp(s_walking);
        if (key is not null) runtime.Input.KeyDown(key);
        s_walking = key;
    }

    /// <summary>The walk key the pacing holds (each scene starts with none).</summary>
    private static string? s_walking;

    /// <summary>
    /// The game's own windowed frame: a step of the runtime by the real frame time, as in the game,
    /// and the host's drawing of it, the hero pacing (see <see cref="Pace"/>).
    /// </summary>
    private static long Game(Runtime runtime, SceneDrawer drawer, Letterbox box,
                             double seconds, out long stepTicks, out long drawTicks)
    {
        long frames = 0;
        stepTicks = drawTicks = 0;
        long end = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        while (Stopwatch.GetTimestamp() < end)
        {
            long a = Stopwatch.GetTimestamp();
            Pace(runtime, runtime.RealTime);
            runtime.Advance(Raylib.GetFrameTime());
            long b = Stopwatch.GetTimestamp();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            WindowHost.Present(drawer, runtime.Scene!, box);
            DrawBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
            drawTicks += Stopwatch.GetTimestamp() - b;
            stepTicks += b - a;
            frames++;
        }
        return frames;
    }

    /// <summary>Bytes the drawing allocated, over every game round so far.</summary>
    private static long DrawBytes;

    private static double Elapsed(long start) => (Stopwatch.GetTimestamp() - start) / (double)Stopwatch.Frequency;
}

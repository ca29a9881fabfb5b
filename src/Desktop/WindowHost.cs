using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>
/// The game in a window: a resizable 1280x720 window titled "Silent Tail", the scene drawn
/// letterboxed straight into the window (into a 1280x720 picture only for screenshots), the window's input fed to the
/// runtime, the runtime's sounds played, F11 for full screen, F12 for a screenshot and F3 for the
/// developers' frame-time readout.
/// </summary>
internal sealed unsafe class WindowHost
{
    public const string Title = "Silent Tail";

    private readonly GameOptions _options;
    private readonly TextWriter _output;
    private readonly TextWriter _messages;

    public WindowHost(GameOptions options, TextWriter output, TextWriter messages)
    {
        _options = options;
        _output = output;
        _messages = messages;
    }

    private const string Headless = " Start the game from a desktop session, or run it without a window: --headless --frames N.";

    /// <summary>
    /// Why no window can be opened here, or null when it can. raylib takes the process down when
    /// it cannot reach a display, so on Linux the X display is tried (raylib draws through X11; a
    /// Wayland desktop provides one through XWayland), and so is its OpenGL.
    /// </summary>
    public static string? MissingDisplay() => NoDisplayNamed() ?? DisplayUnreachable();

    /// <summary>Why there is no display to try (none is named), or null; it costs nothing, so the start asks it first.</summary>
    private static string? NoDisplayNamed()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            ? "No display was found (neither DISPLAY nor WAYLAND_DISPLAY is set), so no window can be opened." + Headless
            : "The game's window needs an X display, and this Wayland session offers none (DISPLAY is not set; is XWayland running?)." + Headless;
    }

    /// <summary>Why the named X display cannot hold the window (it cannot be reached, or has no OpenGL), or null.</summary>
    private static string? DisplayUnreachable()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            var connection = X11.XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero) return $"The display \"{display}\" could not be opened, so no window can be opened." + Headless;
            // raylib's window needs OpenGL through the display (GLX); some remote and virtual X
            // servers offer none, and raylib would crash on them.
            bool gl = X11.XQueryExtension(connection, "GLX", out _, out _, out _) != 0;
            X11.XCloseDisplay(connection);
            return gl ? null : $"The display \"{display}\" offers no OpenGL (its X server has no GLX), so no window can be opened." + Headless;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "The X11 client library (libX11.so.6) is not installed, so no window can be opened." + Headless;
        }
    }

    private static class X11
    {
        [DllImport("libX11.so.6")]
        public static extern IntPtr XOpenDisplay(IntPtr name);

        [DllImport("libX11.so.6")]
        public static extern int XCloseDisplay(IntPtr display);

        [DllImport("libX11.so.6")]
        public static extern int XQueryExtension(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name,
                                                 out int majorOpcode, out int firstEvent, out int firstError);
    }

    public int Run(SceneRegistry scenes, string startScene, ISoundBank sounds)
    {
        // Everything the player typed is checked first: a bad option is a bad option, display or not.
        using var session = GameSession.Open(_options, scenes, startScene, _messages);
        if (NoDisplayNamed() is { } why)
        {
            _messages.WriteLine(why);
            return 1;
        }

        RaylibLog.Messages = _messages;
        RaylibLog.Use();
        // The display itself is not tried before the window opens: a connection of the game's own
        // to it, and its OpenGL asked after, took the start about a tenth of its time. GLFW's
        // account of the window opening is heard instead (see WindowFault).
        RaylibLog.WindowFault = WindowFault;
        RaylibFiles.KeepToTheGame();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // What needs no graphics card is made on other threads while the window opens: the
        // fonts' glyphs, the sound device and the first scene's sounds.
        FontBook.StartLoading();
        var scene = session.Runtime.Scene!;
        var opening = Task.Run(() =>
        {
            var player = new AudioPlayer(sounds, _messages);
            player.Prepare(scene);
            return player;
        });
        // High-DPI: on a scaled display the window's pixels are the display's own, and the scene is
        // drawn at that size (see Present), so text stays sharp.
        var settings = session.Runtime.Settings;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | DisplaySettings.StartFlags(settings));
        Raylib.InitWindow(settings.Window.Width, settings.Window.Height, Title);
        RaylibLog.WindowFault = null;
        using var audio = opening.Result;
        if (!Raylib.IsWindowReady())
        {
            _messages.WriteLine($"The game window could not be opened on display \"{Environment.GetEnvironmentVariable("DISPLAY")}\". " +
                                "Check the display, or run without a window: --headless --frames N.");
            return 1;
        }
        DisplaySettings.Restore(settings);
        try
        {
            return Loop(session, audio);
        }
        finally
        {
            DisplaySettings.Remember(settings);
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// GLFW reported a fault while the window opens. Where it could not reach the display or its
    /// OpenGL, raylib would go on to its first GL call and crash, so the start ends here, with the
    /// game's own words and status 1. Nothing has been played or changed yet, so nothing is lost.
    /// A fault that leaves the display usable (a window still to come) lets the start go on.
    /// </summary>
    private void WindowFault(string line)
    {
        bool failed = line.Contains("Failed to initialize", StringComparison.Ordinal);
        string? why = DisplayUnreachable();
        if (!failed && why is null) return;
        _messages.WriteLine(why ?? $"The game window could not be opened on display \"{Environment.GetEnvironmentVariable("DISPLAY")}\". " +
                            "Check the display, or run without a window: --headless --frames N.");
        _messages.Flush();
        Environment.Exit(1);
    }

    private int Loop(GameSession session, AudioPlayer audio)
    {
        var runtime = session.Runtime;
        runtime.UrlOpener = new SystemUrlOpener();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);

        // The virtual screen's own picture, drawn only for screenshots.
        var target = new ScreenshotPicture();
        using var fonts = FontBook.Load(_messages);
        session.CheckLayouts(fonts.Metrics, _messages);
        WindowIcon.Set();
        var drawer = new SceneDrawer(fonts);
        var input = new InputMapper();
        input.SceneLoaded(runtime.Input, runtime.Scene!.Name);
        runtime.SceneLoaded += scene =>
        {
            drawer.SceneChanged();
            audio.Prepare(scene);
            if (!session.IsReplay) input.SceneLoaded(runtime.Input, scene.Name);
        };
        audio.Prepare(runtime.Scene!);
        audio.Listen(runtime.Audio);

        var readout = new FrameTimeReadout();
        long frameStart = Stopwatch.GetTimestamp();
        int status = 0;
        bool focused = true;
        // Closing the window quits at once: the progress and settings are written on the way out
        // (and settings on every change), so nothing is lost.
        while (!session.Over && !Raylib.WindowShouldClose())
        {
            long stepStart = Stopwatch.GetTimestamp();
            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), SceneDrawer.VirtualWidth, SceneDrawer.VirtualHeight);
            // A replay plays only what it recorded; the player's hands are off.
            if (!session.IsReplay)
            {
                input.Poll(runtime.Input, box);
                focused = FocusChanges(runtime.Input, input, focused);
            }
            session.Step(Raylib.GetFrameTime());
            Apply(runtime.Settings, audio, drawer);
            long drawStart = Stopwatch.GetTimestamp();
            Present(drawer, runtime.Scene!, box, readout);
            audio.FrameShown();
            HostKeys(target, drawer, runtime.Scene!, readout, runtime.Settings);
            long frameEnd = Stopwatch.GetTimestamp();
            readout.Record(Seconds(frameEnd - frameStart), Seconds(drawStart - stepStart), Seconds(frameEnd - drawStart));
            frameStart = frameEnd;
        }
        if (_options.Screenshot is { } shot && !Save(target, drawer, runtime.Scene!, shot))
        {
            _messages.WriteLine($"The screenshot could not be written to \"{shot}\".");
            status = 1;
        }
        session.Finish(_output);
        target.Dispose();
        return status;
    }

    /// <summary>
    /// The window lost focus: everything held is let go (its releases run), and in play the game
    /// pauses through its own pause button; it stays paused until the player resumes.
    /// </summary>
    private static bool FocusChanges(InputState state, InputMapper input, bool wasFocused)
    {
        bool now = Raylib.IsWindowFocused();
        if (wasFocused && !now)
        {
            input.LetGo(state);
            state.PressAction(Levels.Kit.Controls.Pause);
        }
        return now;
    }

    private readonly DisplaySettings _display = new();

    /// <summary>The player's settings, applied every frame (they may have changed on the settings panel).</summary>
    private void Apply(GameSettings settings, AudioPlayer audio, SceneDrawer drawer)
    {
        _display.Apply(settings);
        audio.SetVolumes(settings.MusicVolume, settings.EffectsVolume);
        drawer.TextScale = settings.TextSize / 100f;
        drawer.ReduceMotion = settings.ReduceMotion;
        if (settings.FullScreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
    }

    private static double Seconds(long ticks) => ticks / (double)Stopwatch.Frequency;

    /// <summary>
    /// Draws one frame of the scene straight into the window, letterboxed by a transform and a
    /// scissor box: no picture of the virtual screen is made and copied, which would cost a whole
    /// extra screenful of pixels every frame. At 1280x720 the window holds exactly the pixels the
    /// virtual screen would; larger windows get the shapes drawn at their own resolution. The
    /// bench's window measure draws through here too.
    /// Nothing in the game reads depth, so depth writes are off while it draws: the clears then
    /// leave the depth buffer alone, which in a software GL is a second screenful to fill.
    /// </summary>
    internal static void Present(SceneDrawer drawer, Scene scene, Letterbox box, FrameTimeReadout? readout = null)
    {
        Raylib.BeginDrawing();
        Rlgl.DisableDepthMask();
        var area = box.Destination(SceneDrawer.VirtualWidth, SceneDrawer.VirtualHeight);
        // The bars, when there are any: the scene clears its own part of the window.
        if (area.X > 0 || area.Y > 0 || area.Width < Raylib.GetScreenWidth() || area.Height < Raylib.GetScreenHeight())
            Raylib.ClearBackground(Color.Black);
        Raylib.BeginScissorMode((int)MathF.Round(area.X), (int)MathF.Round(area.Y), (int)MathF.Round(area.Width), (int)MathF.Round(area.Height));
        Rlgl.PushMatrix();
        Rlgl.Translatef(box.OffsetX, box.OffsetY, 0);
        Rlgl.Scalef(box.Scale, box.Scale, 1);
        DrawScene(drawer, scene);
        Rlgl.PopMatrix();
        Raylib.EndScissorMode();
        readout?.Draw();
        Rlgl.EnableDepthMask();
        Raylib.EndDrawing();
    }

    /// <summary>Draws the scene into the virtual screen's own picture, for screenshots.</summary>
    internal static void Capture(RenderTexture2D target, SceneDrawer drawer, Scene scene)
    {
        Raylib.BeginTextureMode(target);
        Rlgl.DisableDepthMask();
        DrawScene(drawer, scene);
        Rlgl.EnableDepthMask();
        Raylib.EndTextureMode();
    }

    private static void DrawScene(SceneDrawer drawer, Scene scene)
    {
        // Colour blends as usual, but alpha adds up towards opaque, so translucent art leaves no
        // see-through holes in the picture (which would darken it on screen and in screenshots).
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        drawer.Draw(scene);
        Raylib.EndBlendMode();
    }

    /// <summary>The last frame drawn again into the virtual screen's picture and written out.</summary>
    private static bool Save(ScreenshotPicture target, SceneDrawer drawer, Scene scene, string path)
    {
        Capture(target.Texture, drawer, scene);
        return Screenshots.Save(target.Texture, path);
    }

    private void HostKeys(ScreenshotPicture target, SceneDrawer drawer, Scene scene, FrameTimeReadout readout, GameSettings settings)
    {
        // F11 is the full-screen setting itself, so it is kept for next time too.
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) settings.FullScreen = !settings.FullScreen;
        if (Raylib.IsKeyPressed(FrameTimeReadout.ToggleKey)) readout.Shown = !readout.Shown;
        if (Raylib.IsKeyPressed(KeyboardKey.F12))
        {
            string path = Screenshots.NextPath(Screenshots.DataFolder(_options.DataDir));
            _messages.WriteLine(Save(target, drawer, scene, path) ? $"Screenshot saved to {path}" : $"The screenshot could not be written to {path}.");
        }
    }
}

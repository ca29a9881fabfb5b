using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>
/// The game in a window: a resizable 1280x720 window titled "Silent Tail", the scene drawn into
/// a 1280x720 render texture and letterboxed into the window, the window's input fed to the
/// runtime, the runtime's sounds played, F11 for full screen and F12 for a screenshot.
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

    /// <summary>
    /// Why no window can be opened here, or null when it can. raylib takes the process down when
    /// it cannot reach a display, so on Linux the X display is tried first (raylib draws through
    /// X11; a Wayland desktop provides one through XWayland).
    /// </summary>
    public static string? MissingDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        const string Headless = " Start the game from a desktop session, or run it without a window: --headless --frames N.";
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "No display was found (neither DISPLAY nor WAYLAND_DISPLAY is set), so no window can be opened." + Headless
                : "The game's window needs an X display, and this Wayland session offers none (DISPLAY is not set; is XWayland running?)." + Headless;
        try
        {
            var connection = X11.XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero) return $"The display \"{display}\" could not be opened, so no window can be opened." + Headless;
            X11.XCloseDisplay(connection);
            return null;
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
    }

    public int Run(SceneRegistry scenes, string startScene, ISoundBank sounds)
    {
        // Everything the player typed is checked first: a bad option is a bad option, display or not.
        using var session = GameSession.Open(_options, scenes, startScene, _messages);
        if (MissingDisplay() is { } why)
        {
            _messages.WriteLine(why);
            return 1;
        }

        Raylib.SetTraceLogCallback(&LogToMessages);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // High-DPI: on a scaled display the window's pixels are the display's own, and the scene is
        // drawn at that size (see Present), so text stays sharp.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(SceneDrawer.VirtualWidth, SceneDrawer.VirtualHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            _messages.WriteLine($"The game window could not be opened on display \"{Environment.GetEnvironmentVariable("DISPLAY")}\". " +
                                "Check the display, or run without a window: --headless --frames N.");
            return 1;
        }
        try
        {
            return Loop(session, sounds);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private int Loop(GameSession session, ISoundBank sounds)
    {
        var runtime = session.Runtime;
        runtime.UrlOpener = new SystemUrlOpener();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        int rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(rate > 0 ? rate : 60);

        var target = default(RenderTexture2D);
        using var fonts = FontBook.Load(_messages);
        WindowIcon.Set();
        using var audio = new AudioPlayer(sounds, _messages);
        var drawer = new SceneDrawer(fonts);
        var input = new InputMapper();
        runtime.SceneLoaded += scene =>
        {
            drawer.SceneChanged();
            audio.Prepare(scene);
        };
        audio.Prepare(runtime.Scene!);
        audio.Drain(runtime.Audio);

        int status = 0;
        bool focused = true;
        // Closing the window quits at once: the progress and settings are written on the way out
        // (and settings on every change), so nothing is lost.
        while (!session.Over && !Raylib.WindowShouldClose())
        {
            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), SceneDrawer.VirtualWidth, SceneDrawer.VirtualHeight);
            // A replay plays only what it recorded; the player's hands are off.
            if (!session.IsReplay)
            {
                input.Poll(runtime.Input, box);
                focused = FocusChanges(runtime.Input, input, focused);
            }
            session.Step(Raylib.GetFrameTime());
            Apply(runtime.Settings, audio, drawer);
            audio.Drain(runtime.Audio);
            target = Fit(target, box);
            Present(target, drawer, runtime.Scene!, box);
            HostKeys(target, runtime.Settings);
        }
        if (target.Id == 0) target = Fit(target, Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), SceneDrawer.VirtualWidth, SceneDrawer.VirtualHeight));
        if (_options.Screenshot is { } shot && !Screenshots.Save(target, shot))
        {
            _messages.WriteLine($"The screenshot could not be written to \"{shot}\".");
            status = 1;
        }
        session.Finish(_output);
        Raylib.UnloadRenderTexture(target);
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

    /// <summary>The player's settings, applied every frame (they may have changed on the settings panel).</summary>
    private static void Apply(GameSettings settings, AudioPlayer audio, SceneDrawer drawer)
    {
        audio.SetVolumes(settings.MusicVolume, settings.EffectsVolume);
        drawer.TextScale = settings.TextSize / 100f;
        drawer.ReduceMotion = settings.ReduceMotion;
        if (settings.FullScreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>
    /// The picture is drawn at the size it takes in the window, in the display's real pixels,
    /// rather than at 1280x720 and stretched: a new texture when that size changes.
    /// </summary>
    private static RenderTexture2D Fit(RenderTexture2D target, Letterbox box)
    {
        var dpi = Raylib.GetWindowScaleDPI();
        float k = box.Scale * MathF.Max(1f, dpi.X);
        int w = Math.Max(1, (int)MathF.Round(SceneDrawer.VirtualWidth * k));
        int h = Math.Max(1, (int)MathF.Round(SceneDrawer.VirtualHeight * k));
        if (target.Id != 0 && target.Texture.Width == w && target.Texture.Height == h) return target;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        var made = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(made.Texture, TextureFilter.Bilinear);
        return made;
    }

    private static void Present(RenderTexture2D target, SceneDrawer drawer, Scene scene, Letterbox box)
    {
        Raylib.BeginTextureMode(target);
        // The scene is laid out on the 1280x720 virtual screen; the matrix takes it to the texture's real pixels.
        Rlgl.PushMatrix();
        Rlgl.Scalef(target.Texture.Width / (float)SceneDrawer.VirtualWidth, target.Texture.Height / (float)SceneDrawer.VirtualHeight, 1f);
        // Colour blends as usual, but alpha adds up towards opaque, so translucent art leaves no
        // see-through holes in the picture (which would darken it on screen and in screenshots).
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        drawer.Draw(scene);
        Raylib.EndBlendMode();
        Rlgl.PopMatrix();
        Raylib.EndTextureMode();

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        Raylib.DrawTexturePro(target.Texture, source, box.Destination(SceneDrawer.VirtualWidth, SceneDrawer.VirtualHeight), default, 0, Color.White);
        Raylib.EndDrawing();
    }

    private void HostKeys(RenderTexture2D target, GameSettings settings)
    {
        // F11 is the full-screen setting itself, so it is kept for next time too.
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) settings.FullScreen = !settings.FullScreen;
        if (Raylib.IsKeyPressed(KeyboardKey.F12))
        {
            string path = Screenshots.NextPath(Screenshots.DataFolder(_options.DataDir));
            _messages.WriteLine(Screenshots.Save(target, path) ? $"Screenshot saved to {path}" : $"The screenshot could not be written to {path}.");
        }
    }

    /// <summary>raylib's own warnings go to the message stream, keeping the standard output for reports.</summary>
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void LogToMessages(int level, sbyte* text, sbyte* args)
    {
        Console.Error.WriteLine("raylib: " + Logging.GetLogMessage((IntPtr)text, (IntPtr)args));
    }
}

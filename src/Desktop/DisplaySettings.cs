using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>
/// The player's display settings in the window: vertical sync and the frame-rate cap, applied the
/// moment they change; the window's size and place, taken up at start and kept for the next run;
/// and the mouse pointer, hidden while the player uses keys or a pad and shown again when the
/// mouse moves.
/// </summary>
internal sealed class DisplaySettings
{
    /// <summary>Asking the desktop where the window is costs a round trip to the X server: a few times a second is plenty.</summary>
    private const double PlaceCheckSeconds = 0.5;

    private bool? _vsync;
    private int? _cap;
    private long _nextPlaceCheck;
    private bool _pointerHidden;

    /// <summary>The window's first flags: vertical sync from the start, when the player wants it.</summary>
    public static ConfigFlags StartFlags(GameSettings settings) => settings.VSync ? ConfigFlags.VSyncHint : 0;

    /// <summary>Puts the just opened window where it was left, if that is still on a monitor, at the size it had (within the monitor).</summary>
    public static void Restore(GameSettings settings)
    {
        var place = settings.Window;
        int monitor = Raylib.GetCurrentMonitor();
        int width = Math.Min(place.Width, Math.Max(GameSettings.MinWindowWidth, Raylib.GetMonitorWidth(monitor)));
        int height = Math.Min(place.Height, Math.Max(GameSettings.MinWindowHeight, Raylib.GetMonitorHeight(monitor)));
        if (width != Raylib.GetScreenWidth() || height != Raylib.GetScreenHeight()) Raylib.SetWindowSize(width, height);
        if (place.Position is var (x, y) && OnSomeMonitor(x, y, width, height)) Raylib.SetWindowPosition(x, y);
    }

    /// <summary>A monitor unplugged since the last run would leave the window out of sight: a good part of its title bar must show.</summary>
    private static bool OnSomeMonitor(int x, int y, int width, int height)
    {
        for (int m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var at = Raylib.GetMonitorPosition(m);
            int mx = (int)at.X, my = (int)at.Y, mw = Raylib.GetMonitorWidth(m), mh = Raylib.GetMonitorHeight(m);
            int seenWidth = Math.Min(x + width, mx + mw) - Math.Max(x, mx);
            if (seenWidth >= Math.Min(width, 100) && y >= my && y < my + mh - 40) return true;
        }
        return false;
    }

    /// <summary>Applies what changed since the last frame; cheap when nothing did.</summary>
    public void Apply(GameSettings settings)
    {
        if (settings.VSync != _vsync)
        {
            if (settings.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            _vsync = settings.VSync;
            _cap = null; // "no cap" means something else with and without sync
        }
        if (settings.FrameRateCap != _cap)
        {
            _cap = settings.FrameRateCap;
            Raylib.SetTargetFPS(TargetFps(settings.FrameRateCap, settings.VSync, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor())));
        }
        long now = Stopwatch.GetTimestamp();
        if (now >= _nextPlaceCheck)
        {
            _nextPlaceCheck = now + (long)(PlaceCheckSeconds * Stopwatch.Frequency);
            Remember(settings);
        }
        Pointer();
    }

    /// <summary>
    /// The frames a second raylib waits for: the cap; with no cap and vertical sync on, the
    /// display's own rate (the sync paces frames anyway, and this holds where a driver ignores
    /// it); with neither, as fast as they come.
    /// </summary>
    public static int TargetFps(int cap, bool vsync, int refreshRate) =>
        cap > 0 ? cap : vsync ? (refreshRate > 0 ? refreshRate : 60) : 0;

    /// <summary>Keeps the window's size and place in the settings while it is a plain window (on the way out too).</summary>
    public static void Remember(GameSettings settings)
    {
        if (settings.FullScreen || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowMinimized() ||
            Raylib.IsWindowMaximized() || Raylib.IsWindowFullscreen()) return;
        var at = Raylib.GetWindowPosition();
        var place = new WindowPlace(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), ((int)at.X, (int)at.Y));
        if (place != settings.Window) settings.Window = place;
    }

    /// <summary>The pointer goes while keys or a pad are in use, and comes back the moment the mouse moves or clicks.</summary>
    private void Pointer()
    {
        bool mouse = Raylib.GetMouseDelta() != Vector2.Zero || Raylib.IsMouseButtonPressed(MouseButton.Left) ||
                     Raylib.IsMouseButtonPressed(MouseButton.Right) || Raylib.GetMouseWheelMove() != 0;
        // Key states only: raylib's queue of pressed keys is the input mapper's to read.
        bool keys = Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Backspace) ||
                    Raylib.GetGamepadButtonPressed() != (int)GamepadButton.Unknown;
        var names = InputMapper.KeyNames;
        for (int i = 0; i < names.Length && !keys; i++) keys = Raylib.IsKeyPressed(names[i].Key);
        if (mouse && _pointerHidden)
        {
            Raylib.ShowCursor();
            _pointerHidden = false;
        }
        else if (keys && !mouse && !_pointerHidden)
        {
            Raylib.HideCursor();
            _pointerHidden = true;
        }
    }
}

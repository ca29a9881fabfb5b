using System.Globalization;
using System.Text;

namespace SilentTail.Engine;

/// <summary>
/// The player's settings: music and effects volume, full screen, vertical sync, the frame-rate
/// cap, text size, reduce motion, the play keys, and where the window was left. Kept apart from progress, in their own small text file ("settings.txt", one
/// "name = value" a line). Scripts change them through the settings panel; the host applies
/// them at once and writes the file when <see cref="Changed"/> is raised.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.txt";

    /// <summary>The text sizes offered, in per cent.</summary>
    public static readonly int[] TextSizes = { 100, 125, 150 };

    /// <summary>The play actions that have a key of their own, with their keys out of the box.</summary>
    public static readonly (string Action, string Key)[] DefaultKeys =
    {
        ("walk left", "A"), ("walk right", "D"), ("examine", "E"), ("first key", "1"), ("second key", "2"),
    };

    /// <summary>The frame-rate caps offered, in frames a second; 0 is none (as fast as the display takes them).</summary>
    public static readonly int[] FrameRateCaps = { 30, 60, 120, 0 };

    /// <summary>
    /// The keys a play action may have: those the desktop host reports by name, but for the
    /// reserved ones (the levels' own keys are kept from them by the settings panel, which knows them).
    /// </summary>
    public static readonly string[] KeyNames = MakeKeyNames();

    /// <summary>Keys that keep their own meaning and are never a play action's: the arrows, Space, Enter, Esc, Backspace.</summary>
    public static readonly string[] ReservedKeys = { "Left", "Right", "Up", "Down", "Space", "Enter", "Esc", "Backspace" };

    public static bool IsReserved(string key) => ReservedKeys.Contains(key, StringComparer.OrdinalIgnoreCase);

    /// <summary>The window's smallest and largest sides kept, in pixels.</summary>
    public const int MinWindowWidth = 320, MinWindowHeight = 180, MaxWindowSide = 16384;

    public const int DefaultWindowWidth = 1280, DefaultWindowHeight = 720;

    private readonly Dictionary<string, string> _keys = new(StringComparer.Ordinal);
    private int _music = 80, _effects = 100, _textSize = 100, _frameRateCap;
    private bool _fullScreen, _reduceMotion, _vsync = true;
    private WindowPlace _window = WindowPlace.Default;

    public GameSettings() => ResetKeys();

    private static string[] MakeKeyNames()
    {
        var names = new List<string> { "Tab" };
        for (char c = 'A'; c <= 'Z'; c++) names.Add(c.ToString());
        for (char c = '0'; c <= '9'; c++) names.Add(c.ToString());
        // No button uses these: they are there for the player's own keys (the levels keep most letters).
        names.AddRange(new[] { ",", ".", "/", ";", "'", "[", "]", "-", "=", "\\", "`" });
        return names.ToArray();
    }

    /// <summary>Raised after any change, once per change.</summary>
    public event Action? Changed;

    /// <summary>
    /// What the game says about the settings file as it was read (moved aside, lines left out),
    /// for the settings screen; null when it read well. Not a setting: it is never written.
    /// </summary>
    public string? FileNotice { get; set; }

    /// <summary>Counts the changes, so what shows the settings can tell cheaply that they changed.</summary>
    public int Version { get; private set; }

    private void Touch()
    {
        Version++;
        Changed?.Invoke();
    }

    /// <summary>Music volume in per cent (0 to 100).</summary>
    public int MusicVolume { get => _music; set => Set(ref _music, Math.Clamp(value, 0, 100)); }

    /// <summary>Volume of everything that is not music, in per cent (0 to 100).</summary>
    public int EffectsVolume { get => _effects; set => Set(ref _effects, Math.Clamp(value, 0, 100)); }

    /// <summary>Full screen (a borderless window over the whole monitor) rather than a window.</summary>
    public bool FullScreen { get => _fullScreen; set => Set(ref _fullScreen, value); }

    /// <summary>Frames wait for the display's refresh (no tearing).</summary>
    public bool VSync { get => _vsync; set => Set(ref _vsync, value); }

    /// <summary>Most frames a second: one of <see cref="FrameRateCaps"/> (0 for none).</summary>
    public int FrameRateCap { get => _frameRateCap; set => Set(ref _frameRateCap, FrameRateCaps.Contains(value) ? value : 0); }

    /// <summary>Where the window was left, for the next run: its size, and its place once the desktop has given it one.</summary>
    public WindowPlace Window { get => _window; set => Set(ref _window, value.Clamped()); }

    /// <summary>Size of dialogue and captions in per cent: one of <see cref="TextSizes"/>.</summary>
    public int TextSize { get => _textSize; set => Set(ref _textSize, TextSizes.Contains(value) ? value : 100); }

    /// <summary>No camera shake, flashes or slow-motion flourishes beyond what play needs.</summary>
    public bool ReduceMotion { get => _reduceMotion; set => Set(ref _reduceMotion, value); }

    /// <summary>The key of each play action.</summary>
    public IReadOnlyDictionary<string, string> Keys => _keys;

    public string KeyOf(string action) => _keys.TryGetValue(action, out var k) ? k : "";

    /// <summary>Binds a key to an action; an action that had that key takes this one's old key, so no two share one.</summary>
    public void SetKey(string action, string key)
    {
        if (IsReserved(key)) return;
        if (!_keys.TryGetValue(action, out var old) || string.Equals(old, key, StringComparison.OrdinalIgnoreCase)) return;
        foreach (var (other, k) in _keys)
            if (string.Equals(k, key, StringComparison.OrdinalIgnoreCase))
            {
                _keys[other] = old;
                break;
            }
        _keys[action] = key;
        Touch();
    }

    /// <summary>Everything back as it came.</summary>
    public void Reset()
    {
        _music = 80;
        _effects = 100;
        _fullScreen = false;
        _vsync = true;
        _frameRateCap = 0;
        _textSize = 100;
        _reduceMotion = false;
        ResetKeys();
        Touch();
    }

    private void ResetKeys()
    {
        // The actions are always the same ones, so setting each one's key is the whole reset.
        foreach (var (action, key) in DefaultKeys) _keys[action] = key;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Touch();
    }

    /// <summary>The file's text.</summary>
    public string Format()
    {
        var b = new StringBuilder();
        b.Append("# Silent Tail settings\n");
        b.Append("music-volume = ").Append(_music.ToString(CultureInfo.InvariantCulture)).Append('\n');
        b.Append("effects-volume = ").Append(_effects.ToString(CultureInfo.InvariantCulture)).Append('\n');
        b.Append("full-screen = ").Append(_fullScreen ? "yes" : "no").Append('\n');
        b.Append("vsync = ").Append(_vsync ? "yes" : "no").Append('\n');
        b.Append("frame-rate-cap = ").Append(_frameRateCap == 0 ? "none" : _frameRateCap.ToString(CultureInfo.InvariantCulture)).Append('\n');
        b.Append("text-size = ").Append(_textSize.ToString(CultureInfo.InvariantCulture)).Append('\n');
        b.Append("reduce-motion = ").Append(_reduceMotion ? "yes" : "no").Append('\n');
        foreach (var (action, _) in DefaultKeys) b.Append("key ").Append(action).Append(" = ").Append(_keys[action]).Append('\n');
        b.Append("window-size = ").Append(_window.Width.ToString(CultureInfo.InvariantCulture)).Append('x')
         .Append(_window.Height.ToString(CultureInfo.InvariantCulture)).Append('\n');
        if (_window.Position is var (x, y))
            b.Append("window-position = ").Append(x.ToString(CultureInfo.InvariantCulture)).Append(',')
             .Append(y.ToString(CultureInfo.InvariantCulture)).Append('\n');
        return b.ToString();
    }

    /// <summary>
    /// Reads a settings file's text. A line that cannot be used is left out and said in
    /// <paramref name="problems"/> (its number, the line and why); the rest still applies.
    /// </summary>
    public static GameSettings Parse(string text, List<string>? problems = null)
    {
        var s = new GameSettings();
        var keyLines = new Dictionary<string, (int Number, string Line)>(StringComparer.Ordinal);
        int number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            string line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            if (s.ReadLine(line) is { } why)
                problems?.Add($"line {number} (\"{Shown(line)}\") {why}");
            else if (line.StartsWith("key ", StringComparison.Ordinal))
                keyLines[line[4..line.IndexOf('=')].Trim()] = (number, line);
        }
        // Two actions on one key would leave one of them unreachable: the play keys stay as they came.
        var shared = s._keys.GroupBy(k => k.Value, StringComparer.OrdinalIgnoreCase).Where(g => g.Count() > 1).SelectMany(g => g).ToList();
        if (shared.Count > 0)
        {
            foreach (var (action, _) in shared.OrderBy(k => keyLines.TryGetValue(k.Key, out var l) ? l.Number : 0))
                if (keyLines.TryGetValue(action, out var l))
                    problems?.Add($"line {l.Number} (\"{Shown(l.Line)}\") gives {action} a key another action has; the play keys are the usual ones");
            s.ResetKeys();
        }
        return s;
    }

    /// <summary>Applies one "name = value" line; returns why it cannot be used, or null.</summary>
    private string? ReadLine(string line)
    {
        int eq = line.IndexOf('=');
        if (eq < 0) return "is not \"name = value\"";
        string name = line[..eq].Trim(), value = line[(eq + 1)..].Trim();
        switch (name)
        {
            case "music-volume": return Percent(value, ref _music);
            case "effects-volume": return Percent(value, ref _effects);
            case "full-screen": return YesNo(value, ref _fullScreen);
            case "reduce-motion": return YesNo(value, ref _reduceMotion);
            case "vsync": return YesNo(value, ref _vsync);
            case "text-size":
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int size) || !TextSizes.Contains(size))
                    return "needs a text size of " + string.Join(", ", TextSizes);
                _textSize = size;
                return null;
            case "frame-rate-cap":
                if (value == "none") { _frameRateCap = 0; return null; }
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int cap) || cap == 0 || !FrameRateCaps.Contains(cap))
                    return "needs 30, 60, 120 or none";
                _frameRateCap = cap;
                return null;
            case "window-size":
                if (WindowPlace.Pair(value, 'x') is not var (w, h) || w < MinWindowWidth || h < MinWindowHeight || w > MaxWindowSide || h > MaxWindowSide)
                    return $"needs a width and a height such as {DefaultWindowWidth}x{DefaultWindowHeight}";
                _window = _window with { Width = w, Height = h };
                return null;
            case "window-position":
                if (WindowPlace.Pair(value, ',') is not var (x, y) || Math.Abs(x) > MaxWindowSide || Math.Abs(y) > MaxWindowSide)
                    return "needs two whole numbers such as 100,80";
                _window = _window with { Position = (x, y) };
                return null;
        }
        if (!name.StartsWith("key ", StringComparison.Ordinal)) return "names no setting";
        string action = name[4..].Trim();
        if (!_keys.ContainsKey(action)) return $"names no play action (they are {string.Join(", ", DefaultKeys.Select(k => k.Action))})";
        string? key = Array.Find(KeyNames, k => string.Equals(k, value, StringComparison.OrdinalIgnoreCase));
        if (key is null)
            return IsReserved(value)
                ? "gives a play action a key that stays as it is (the arrows, Space, Enter, Esc and Backspace)"
                : "names no key the game knows (a letter, a digit, Tab or one of , . / ; ' [ ] - = \\ `)";
        _keys[action] = key;
        return null;
    }

    private static string? Percent(string value, ref int field)
    {
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int v) || v > 100) return "needs a whole number from 0 to 100";
        field = v;
        return null;
    }

    private static string? YesNo(string value, ref bool field)
    {
        switch (value)
        {
            case "yes": field = true; return null;
            case "no": field = false; return null;
            default: return "needs yes or no";
        }
    }

    /// <summary>A line as it is said back: short, and without control characters.</summary>
    private static string Shown(string line)
    {
        var b = new StringBuilder();
        foreach (char c in line.Length > 60 ? line[..60] + "..." : line) b.Append(char.IsControl(c) ? '?' : c);
        return b.ToString();
    }
}

/// <summary>The window's size in pixels and, once known, its place on the desktop (its top-left corner).</summary>
public readonly record struct WindowPlace(int Width, int Height, (int X, int Y)? Position)
{
    public static readonly WindowPlace Default = new(GameSettings.DefaultWindowWidth, GameSettings.DefaultWindowHeight, null);

    internal WindowPlace Clamped() => this with
    {
        Width = Math.Clamp(Width, GameSettings.MinWindowWidth, GameSettings.MaxWindowSide),
        Height = Math.Clamp(Height, GameSettings.MinWindowHeight, GameSettings.MaxWindowSide),
        Position = Position is var (x, y)
            ? (Math.Clamp(x, -GameSettings.MaxWindowSide, GameSettings.MaxWindowSide), Math.Clamp(y, -GameSettings.MaxWindowSide, GameSettings.MaxWindowSide))
            : null,
    };

    /// <summary>"A?B" as two whole numbers (the second may be negative), else null.</summary>
    internal static (int, int)? Pair(string text, char between)
    {
        int at = text.IndexOf(between);
        if (at < 0) return null;
        const NumberStyles Whole = NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite;
        return int.TryParse(text.AsSpan(0, at), Whole, CultureInfo.InvariantCulture, out int a) &&
               int.TryParse(text.AsSpan(at + 1), Whole, CultureInfo.InvariantCulture, out int b)
            ? (a, b) : null;
    }
}

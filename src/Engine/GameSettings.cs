using System.Globalization;
using System.Text;

namespace SilentTail.Engine;

/// <summary>
/// The player's settings: music and effects volume, full screen, text size, reduce motion and
/// the play keys. Kept apart from progress, in their own small text file ("settings.txt", one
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

    /// <summary>Keys that keep their own meaning and are never a play action's: the arrows, Space, Enter, Esc, Backspace.</summary>
    public static readonly string[] ReservedKeys = { "Left", "Right", "Up", "Down", "Space", "Enter", "Esc", "Backspace" };

    public static bool IsReserved(string key) => ReservedKeys.Contains(key, StringComparer.OrdinalIgnoreCase);

    private readonly Dictionary<string, string> _keys = new(StringComparer.Ordinal);
    private int _music = 80, _effects = 100, _textSize = 100;
    private bool _fullScreen, _reduceMotion;

    public GameSettings() => ResetKeys();

    /// <summary>Raised after any change, once per change.</summary>
    public event Action? Changed;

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
        _textSize = 100;
        _reduceMotion = false;
        ResetKeys();
        Touch();
    }

    private void ResetKeys()
    {
        _keys.Clear();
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
        b.Append("text-size = ").Append(_textSize.ToString(CultureInfo.InvariantCulture)).Append('\n');
        b.Append("reduce-motion = ").Append(_reduceMotion ? "yes" : "no").Append('\n');
        foreach (var (action, _) in DefaultKeys) b.Append("key ").Append(action).Append(" = ").Append(_keys[action]).Append('\n');
        return b.ToString();
    }

    /// <summary>Reads a settings file's text; a line that cannot be used throws <see cref="FormatException"/> naming it.</summary>
    public static GameSettings Parse(string text)
    {
        var s = new GameSettings();
        int number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            string line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            int eq = line.IndexOf('=');
            if (eq < 0) throw Bad(number, line);
            string name = line[..eq].Trim(), value = line[(eq + 1)..].Trim();
            switch (name)
            {
                case "music-volume": s._music = Percent(value, number, line); break;
                case "effects-volume": s._effects = Percent(value, number, line); break;
                case "full-screen": s._fullScreen = YesNo(value, number, line); break;
                case "reduce-motion": s._reduceMotion = YesNo(value, number, line); break;
                case "text-size":
                    s._textSize = int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int size) && TextSizes.Contains(size)
                        ? size : throw Bad(number, line);
                    break;
                default:
                    string action = name.StartsWith("key ", StringComparison.Ordinal) ? name[4..].Trim() : "";
                    if (!s._keys.ContainsKey(action) || value.Length == 0 || value.Contains(' ') || IsReserved(value)) throw Bad(number, line);
                    s._keys[action] = value;
                    break;
            }
        }
        // Two actions on one key would leave one of them unreachable.
        if (s._keys.Values.Distinct(StringComparer.OrdinalIgnoreCase).Count() != s._keys.Count)
            throw new FormatException("two play actions have the same key");
        return s;
    }

    private static int Percent(string value, int number, string line) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int v) && v <= 100 ? v : throw Bad(number, line);

    private static bool YesNo(string value, int number, string line) => value switch
    {
        "yes" => true,
        "no" => false,
        _ => throw Bad(number, line),
    };

    private static FormatException Bad(int number, string line) => new($"line {number} (\"{line}\") cannot be read");
}

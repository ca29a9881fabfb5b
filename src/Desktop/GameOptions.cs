using System.Globalization;

namespace SilentTail.Desktop;

/// <summary>What the command line asked for. <see cref="Parse"/> turns arguments into options or a clear error.</summary>
internal sealed class GameOptions
{
    /// <summary>The only keys the progress store holds; presets name one of them.</summary>
    public static readonly string[] ProgressKeys = { "Save", "Run", "Tekrar", "Lebas" };

    public string? Scene { get; private set; }
    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public string? DataDir { get; private set; }
    public List<KeyValuePair<string, int>> Presets { get; } = new();
    public int? Seed { get; private set; }
    public string? Record { get; private set; }
    public string? Replay { get; private set; }
    public bool Report { get; private set; }
    public List<string> Watch { get; } = new();
    public bool Help { get; private set; }

    public const string Usage = """
        Usage: SilentTail [options]

          --scene NAME            start in this scene (default: the main menu)
          --headless              run without a window (needs --frames or --replay)
          --frames N              stop after N frames
          --screenshot FILE       save a PNG of the last frame (not with --headless)
          --data-dir DIR          keep progress in DIR (default: the user's data folder)
          --set-progress KEY=N    preset a progress value before the first frame (repeatable;
                                  keys: Save, Run, Tekrar, Lebas)
          --seed N                seed the random choices
          --record FILE           write every input and frame time to FILE
          --replay FILE           play a recorded FILE back
          --report                print a JSON summary after the last frame
          --watch NAME            add a scene object's activity and position to the report (repeatable)
          --help                  show this text
        """;

    /// <summary>Reads the arguments; on a bad one returns null and says why in <paramref name="error"/>.</summary>
    public static GameOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new GameOptions();
        error = null;
        for (int i = 0; i < args.Count && error is null; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--help" or "-h": o.Help = true; break;
                case "--headless": o.Headless = true; break;
                case "--report": o.Report = true; break;
                case "--scene": o.Scene = Value(args, ref i, ref error); break;
                case "--screenshot": o.Screenshot = Value(args, ref i, ref error); break;
                case "--data-dir": o.DataDir = Value(args, ref i, ref error); break;
                case "--record": o.Record = Value(args, ref i, ref error); break;
                case "--replay": o.Replay = Value(args, ref i, ref error); break;
                case "--watch":
                    if (Value(args, ref i, ref error) is { } w) o.Watch.Add(w);
                    break;
                case "--frames":
                    if (Value(args, ref i, ref error) is { } f)
                        o.Frames = Integer(arg, f, 1, ref error);
                    break;
                case "--seed":
                    if (Value(args, ref i, ref error) is { } s)
                        o.Seed = Integer(arg, s, int.MinValue, ref error);
                    break;
                case "--set-progress":
                    if (Value(args, ref i, ref error) is { } p && Preset(p, ref error) is { } kv)
                        o.Presets.Add(kv);
                    break;
                default:
                    error = $"Unknown option \"{arg}\". Try --help.";
                    break;
            }
        }
        error ??= o.Conflict();
        return error is null ? o : null;
    }

    private string? Conflict()
    {
        if (Help) return null;
        if (Headless && Screenshot is not null)
            return "--screenshot needs a window; it cannot be combined with --headless.";
        if (Headless && Frames is null && Replay is null)
            return "--headless needs --frames N or --replay FILE to know when to stop.";
        if (Record is not null && Replay is not null)
            return "--record and --replay cannot be used together.";
        return null;
    }

    private static string? Value(IReadOnlyList<string> args, ref int i, ref string? error)
    {
        string option = args[i];
        // "--watch --report" is a forgotten value, not an object named "--report".
        if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            error = $"{option} needs a value.";
            return null;
        }
        return args[++i];
    }

    private static int? Integer(string option, string text, int min, ref string? error)
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) && v >= min)
            return v;
        error = min == 1
            ? $"{option} needs a whole number of at least 1, not \"{text}\"."
            : $"{option} needs a whole number, not \"{text}\".";
        return null;
    }

    private static KeyValuePair<string, int>? Preset(string text, ref string? error)
    {
        int eq = text.IndexOf('=');
        string key = eq < 0 ? text : text[..eq];
        if (eq < 0 || Array.IndexOf(ProgressKeys, key) < 0 ||
            !int.TryParse(text.AsSpan(eq + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
        {
            error = $"--set-progress needs KEY=NUMBER with KEY one of {string.Join(", ", ProgressKeys)}, not \"{text}\".";
            return null;
        }
        return new KeyValuePair<string, int>(key, value);
    }
}

/*
 * Turns the command line into a GameOptions object for the run to read, or into an error text.
 * Each call of Parse or Usage builds a fresh Line, which declares the options for
 * System.CommandLine and hooks in the checks: custom parsers convert single values, option
 * validators catch missing ones, and a validator on the root command compares options with each
 * other. These checks only add errors to the parse result. Parse then looks for help first, for
 * errors second, and copies values out only when there are neither. Usage runs the same
 * declarations through the library's help.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>What the command line asked for. <see cref="Parse"/> turns arguments into options or a clear error.</summary>
internal sealed class GameOptions
{
    /// <summary>The only keys the progress store holds; presets name one of them.</summary>
    public static readonly string[] ProgressKeys = { "Save", "Run", "Tekrar", "Lebas" };

    /// <summary>
    /// Null here, as in the other nullable properties, means the option was not given, so the
    /// session can fall back on the replay's scene or the start scene.
    /// </summary>
    public string? Scene { get; private set; }
    public bool Headless { get; private set; }
    /// <summary>
    /// At least 1 when given, because the option's parser refuses less. Null leaves the end to the
    /// replay's last frame or to the player quitting.
    /// </summary>
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public string? DataDir { get; private set; }
    /// <summary>
    /// Kept in command-line order with repeated keys left in; the session sets them one after
    /// another.
    /// </summary>
    public List<KeyValuePair<string, int>> Presets { get; } = new();
    /// <summary>
    /// Any int, negative ones included. When null, the session takes the replay's seed, or draws a
    /// random one if it is recording.
    /// </summary>
    public int? Seed { get; private set; }
    public string? Record { get; private set; }
    public string? Replay { get; private set; }
    public bool Report { get; private set; }
    public string? WriteScript { get; private set; }
    public List<string> Watch { get; } = new();
    public bool CheckLayout { get; private set; }
    public string? AudioOut { get; private set; }
    public bool Help { get; private set; }

    /// <summary>The options, each with its value's name and meaning; <see cref="Usage"/> is made from them.</summary>
    private sealed class Line
    {
        public readonly RootCommand Root = new("Silent Tail, a quiet spy story in a city at night.");
        public readonly Option<string> Scene = Text("--scene", "NAME", "start in this scene (default: the main menu)");
        public readonly Option<bool> Headless = new("--headless") { Description = "run without a window (needs --frames or --replay)" };
        public readonly Option<int?> Frames = Whole("--frames", "stop after N frames", 1);
        public readonly Option<string> Screenshot = Text("--screenshot", "FILE", "save a PNG of the last frame (not with --headless)");
        public readonly Option<string> DataDir = Text("--data-dir", "DIR", "keep progress in DIR (default: the user's data folder)");
        public readonly Option<List<KeyValuePair<string, int>>> Presets = new("--set-progress")
        {
            HelpName = "KEY=N",
            Description = $"preset a progress value before the first frame (repeatable; keys: {string.Join(", ", ProgressKeys)})",
            CustomParser = ReadPresets,
            Arity = ArgumentArity.OneOrMore,
        };
        public readonly Option<int?> Seed = Whole("--seed", "seed the random choices", int.MinValue);
        public readonly Option<string> Record = Text("--record", "FILE", "write every input and frame time to FILE");
        public readonly Option<string> Replay = Text("--replay", "FILE", "play a recorded FILE back");
        public readonly Option<bool> Report = new("--report") { Description = "print a JSON summary after the last frame" };
        public readonly Option<string> WriteScript = Text("--write-script", "FILE", "write every line the player reads, in play order, to FILE (docs/script.md), and stop");
        public readonly Option<string[]> Watch = new("--watch")
        {
            HelpName = "NAME",
            Description = "add a scene object's activity and position to the report (repeatable)",
            Arity = ArgumentArity.OneOrMore,
        };

        public readonly Option<bool> CheckLayout = new("--check-layout")
        {
            Description = "look over every frame for text a player cannot read and buttons in the way; print each finding once",
        };
        public readonly Option<string> AudioOut = Text("--audio-out", "FILE", "write the run's whole sound mix to FILE (a 16-bit WAV, 48,000 Hz), also with --headless");

        /// <summary>
        /// The option fields are already built when this body runs; here they are registered and
        /// given their checks.
        /// </summary>
        public Line()
        {
            // The command line means the game's options and nothing else: no "@file" expansion, no directives.
            Root.Directives.Clear();
            // ToList takes a copy first, since removing from Root.Options while enumerating it
            // would throw.
            foreach (var version in Root.Options.OfType<VersionOption>().ToList()) Root.Options.Remove(version);
            // An option declared above must also be listed here, or the parser does not know it
            // and its name on the command line is an error.
            foreach (Option o in new Option[] { Scene, Headless, Frames, Screenshot, DataDir, Presets, Seed, Record, Replay, Report, Watch, AudioOut, WriteScript, CheckLayout })
            {
                Root.Options.Add(o);
                // Flags such as --headless accept zero values, so they skip this check; the
                // options that demand a value get it.
                if (o.Arity.MinimumNumberOfValues > 0) o.Validators.Add(NeedsValue);
            }
            DataDir.Validators.Add(IsFolder);
            Root.Validators.Add(Conflicts);
            // A fixed width keeps the help text the same whatever the console's size, also when
            // Usage writes it to a string.
            if (HelpOption.Action is HelpAction help) help.MaxWidth = 100;
        }

        /// <summary>
        /// RootCommand adds the help option itself. Single throws if it is gone, so the constructor
        /// must leave it in Root.Options.
        /// </summary>
        public HelpOption HelpOption => Root.Options.OfType<HelpOption>().Single();

        public ParseResult Parse(IReadOnlyList<string> args) =>
            Root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });

        /// <summary>
        /// Reports only the first clash it finds: "--headless --screenshot a.png" hears about the
        /// window, not about the missing --frames.
        /// </summary>
        private void Conflicts(CommandResult result)
        {
            // The flag is read by value, so "--headless false" counts as off, while the other
            // options count as soon as they are present.
            bool headless = result.GetValue(Headless);
            if (headless && result.GetResult(Screenshot) is not null)
                result.AddError("--screenshot needs a window; it cannot be combined with --headless.");
            else if (headless && result.GetResult(Frames) is null && result.GetResult(Replay) is null)
                result.AddError("--headless needs --frames N or --replay FILE to know when to stop.");
            else if (result.GetResult(Record) is not null && result.GetResult(Replay) is not null)
                result.AddError("--record and --replay cannot be used together.");
        }

        /// <summary>"--watch --report" is a forgotten value, and an empty one names nothing.</summary>
        private static void NeedsValue(OptionResult result)
        {
            // Only a double dash marks a forgotten value. A single one passes, so "--seed -5"
            // still reaches the number parser.
            if (result.Tokens.Count == 0 || result.Tokens.Any(t => t.Value.Length == 0 || t.Value.StartsWith("--", StringComparison.Ordinal)))
                result.AddError($"{result.Option.Name} needs a value.");
        }

        /// <summary>The data folder may be missing (it is made), but not something other than a folder.</summary>
        private static void IsFolder(OptionResult result)
        {
            // An empty or missing value is reported by NeedsValue and a repeated option by the
            // arity check, so a second message here would only add noise.
            if (result.Tokens.Count != 1 || result.Tokens[0].Value.Length == 0) return;
            string path = result.Tokens[0].Value;
            if (SafeFile.Kind(path) is { Exists: true, Folder: false, What: var what })
                result.AddError($"--data-dir \"{Echo.Safe(path)}\" is {what}, not a folder: nothing could be saved there.");
        }

        private static Option<string> Text(string name, string value, string description) =>
            new(name) { HelpName = value, Description = description };

        /// <summary>
        /// Builds an option for an int no smaller than min. A min of int.MinValue means no limit,
        /// and the error text names a limit only when min is 1.
        /// </summary>
        private static Option<int?> Whole(string name, string description, int min) => new(name)
        {
            HelpName = "N",
            Description = description,
            CustomParser = result =>
            {
                string text = result.Tokens[0].Value;
                // Digits with an optional leading sign are accepted, without spaces, separators or
                // decimals. "--frames 0" parses but fails 0 >= 1, and 3000000000 overflows int, so
                // both end in the error below.
                if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) && v >= min) return v;
                result.AddError(min == 1
                    ? $"{name} needs a whole number of at least 1, not \"{Echo.Safe(text)}\"."
                    : $"{name} needs a whole number, not \"{Echo.Safe(text)}\".");
                // This null is never mistaken for "not given", because the error added above makes
                // GameOptions.Parse return before it reads values.
                return null;
            },
        };

        /// <summary>
        /// Gets the values of all --set-progress uses in one call and stops at the first bad one.
        /// The partial list it then returns is dropped, since Parse gives up on any error.
        /// </summary>
        private static List<KeyValuePair<string, int>> ReadPresets(ArgumentResult result)
        {
            var presets = new List<KeyValuePair<string, int>>();
            foreach (var token in result.Tokens)
            {
                string text = token.Value;
                // Splits at the first equals sign: "Save=3" gives eq 4, key "Save" and value 3,
                // while "Save=1=2" leaves "1=2", which is no number.
                int eq = text.IndexOf('=');
                string key = eq < 0 ? text : text[..eq];
                // The order matters: without an equals sign the test ends at eq < 0 and no number
                // is parsed. Keys are case-sensitive, so "save=1" is refused.
                if (eq < 0 || Array.IndexOf(ProgressKeys, key) < 0 ||
                    !int.TryParse(text.AsSpan(eq + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
                {
                    result.AddError($"--set-progress needs KEY=NUMBER with KEY one of {string.Join(", ", ProgressKeys)}, not \"{Echo.Safe(text)}\".");
                    return presets;
                }
                // A value no part of the game can use would only be stored to be refused later.
                if (!ProgressStore.InRange(key, value))
                {
                    // Relies on ProgressStore.Ranges having an entry for each name in
                    // ProgressKeys, so a new key needs a range there too.
                    var (min, max) = ProgressStore.Ranges[key];
                    result.AddError($"--set-progress: {key} is {min} to {max}, not {value}.");
                    return presets;
                }
                presets.Add(new KeyValuePair<string, int>(key, value));
            }
            return presets;
        }
    }

    /// <summary>The help text, made from the options themselves.</summary>
    public static string Usage
    {
        get
        {
            // Parses a lone --help and invokes the result with its output sent to a string, so
            // nothing reaches the console.
            var line = new Line();
            var text = new StringWriter();
            line.Parse(new[] { "--help" }).Invoke(new InvocationConfiguration { Output = text });
            return text.ToString().TrimEnd();
        }
    }

    /// <summary>Reads the arguments; on a bad one returns null and says why in <paramref name="error"/>.</summary>
    public static GameOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        // The same Line must serve for parsing and for reading, because values are looked up by
        // option object and not by name.
        var line = new Line();
        var result = line.Parse(args);
        // Help is help, whatever else the line holds.
        if (result.GetResult(line.HelpOption) is not null)
        {
            error = null;
            return new GameOptions { Help = true };
        }
        if (result.Errors.Count > 0)
        {
            // The messages can quote raw arguments, so each goes through Echo.Safe. Identical ones
            // are shown once, and the hint follows the last.
            error = string.Join(Environment.NewLine, result.Errors.Select(e => Echo.Safe(e.Message)).Distinct()) + " Try --help.";
            return null;
        }
        error = null;
        // Reached only without errors; GetValue would throw for an option whose value failed to
        // convert.
        var o = new GameOptions
        {
            Scene = result.GetValue(line.Scene),
            Headless = result.GetValue(line.Headless),
            Frames = result.GetValue(line.Frames),
            Screenshot = result.GetValue(line.Screenshot),
            DataDir = result.GetValue(line.DataDir),
            Seed = result.GetValue(line.Seed),
            Record = result.GetValue(line.Record),
            Replay = result.GetValue(line.Replay),
            Report = result.GetValue(line.Report),
            CheckLayout = result.GetValue(line.CheckLayout),
            AudioOut = result.GetValue(line.AudioOut),
            WriteScript = result.GetValue(line.WriteScript),
        };
        // Presets and Watch have no setter, so their lists are filled after construction. An
        // option not given adds nothing.
        o.Presets.AddRange(result.GetValue(line.Presets) ?? new());
        // A name watched twice is still one object: it appears once in the report.
        o.Watch.AddRange((result.GetValue(line.Watch) ?? Array.Empty<string>()).Distinct(StringComparer.Ordinal));
        return o;
    }
}

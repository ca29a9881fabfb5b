using System.Globalization;
using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>
/// A recorded play read back: the seed and scene it began with, the frame time of every frame and
/// the button presses, releases and Back keys applied in each frame. The file is plain text, one
/// entry a line (see <see cref="InputRecorder"/>): "seed N", "scene NAME", "dt X" (from frame 1),
/// "N dt X", "N press NAME", "N release NAME", "N key back" and a last "N end". A recording
/// without its end line (the recorded run was killed) plays up to its last input.
/// </summary>
internal sealed class ReplayScript
{
    public const float DefaultFrameTime = 1f / 60f;

    /// <summary>More than a day of play even at 240 frames a second: no recording gets this far.</summary>
    public const long MaxFrame = 20_000_000;

    /// <summary>Far more than a day of play takes; a larger file is no recording.</summary>
    public const long MaxFileBytes = 64L << 20;

    /// <summary>Button names are short; a longer line is no recording's.</summary>
    public const int MaxLineLength = 1000;

    public enum Kind { Press, Release, Back }

    public readonly record struct Entry(long Frame, Kind Kind, string Name);

    private readonly List<Entry> _entries = new();
    private readonly List<(long Frame, float Dt)> _frameTimes = new();
    private int _nextEntry;
    private int _nextFrameTime;
    private float _dt = DefaultFrameTime;

    private ReplayScript() { }

    public int? Seed { get; private set; }
    public string? Scene { get; private set; }

    /// <summary>The last frame of the recording (of its last input, when it was cut short).</summary>
    public long EndFrame { get; private set; }

    /// <summary>True when the recording has no end line: the run that wrote it was stopped dead.</summary>
    public bool Cut { get; private set; }

    public IReadOnlyList<Entry> Entries => _entries;
    public IReadOnlyList<(long Frame, float Dt)> FrameTimes => _frameTimes;

    /// <summary>A line that could not be read: its number (from 1) and why.</summary>
    public sealed class FormatError : Exception
    {
        public FormatError(int line, string reason) : base($"line {line}: {reason}")
        {
            Line = line;
            Reason = reason;
        }

        public int Line { get; }
        public string Reason { get; }
    }

    /// <summary>Reads a recording file; throws <see cref="InvalidDataException"/> for one far too large to be one, or no file at all.</summary>
    public static ReplayScript Load(string path)
    {
        // A named pipe or a device would be waited on or read for good.
        if (SafeFile.Kind(path) is { Exists: true, Regular: false, What: var what })
            throw new InvalidDataException($"it is {what}, not a file");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.CanSeek && stream.Length > MaxFileBytes)
            throw new InvalidDataException($"it holds {stream.Length} bytes, far more than any recording ({MaxFileBytes} at most)");
        using var reader = new StreamReader(stream);
        return Parse(reader);
    }

    /// <summary>Reads a recording; throws <see cref="FormatError"/> at the first line it cannot read.</summary>
    public static ReplayScript Parse(TextReader reader)
    {
        var script = new ReplayScript();
        int number = 0;
        bool ended = false;
        long lastFrame = 0;
        var lines = new LineReader(reader);
        while (lines.Next(number + 1) is { } line)
        {
            number++;
            if (line.Length == 0 || line[0] == '#' || line.Trim().Length == 0) continue;
            if (ended) throw new FormatError(number, "nothing may follow the end line");
            try { ended = script.ReadLine(line, number, ref lastFrame); }
            // A kill can stop a run half way through its last line; the lines before it still play.
            catch (FormatError) when (!lines.LastEnded && !line.EndsWith(" end", StringComparison.Ordinal)) { break; }
        }
        if (number == 0) throw new FormatError(1, "the recording is empty");
        if (!ended)
        {
            script.Cut = true;
            script.EndFrame = script._entries.Count > 0 ? script._entries[^1].Frame : 0;
        }
        return script;
    }

    /// <summary>Lines of at most <see cref="MaxLineLength"/> characters, from at most <see cref="MaxFileBytes"/> of text.</summary>
    private sealed class LineReader(TextReader reader)
    {
        private readonly char[] _line = new char[MaxLineLength];
        private long _read;

        /// <summary>False when the last line ran into the end of the text without a line break.</summary>
        public bool LastEnded { get; private set; } = true;

        public string? Next(int number)
        {
            int length = 0;
            while (true)
            {
                int c = reader.Read();
                if (c < 0)
                {
                    LastEnded = false;
                    return length > 0 ? new string(_line, 0, length) : null;
                }
                if (++_read > MaxFileBytes)
                    throw new InvalidDataException($"it holds more than {MaxFileBytes} characters, far more than any recording");
                if (c == '\n') return new string(_line, 0, length);
                if (length == MaxLineLength)
                    throw new FormatError(number, $"the line is longer than {MaxLineLength} characters");
                _line[length++] = (char)c;
            }
        }
    }

    /// <summary>Reads one line; true when it was the end line.</summary>
    private bool ReadLine(string line, int number, ref long lastFrame)
    {
        var (first, rest) = Split(line);
        switch (first)
        {
            case "seed":
                if (Seed is not null) throw new FormatError(number, "a second seed line");
                if (!int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                    throw new FormatError(number, $"the seed \"{Echo.Safe(rest)}\" is not a whole number");
                Seed = seed;
                return false;
            case "scene":
                if (Scene is not null) throw new FormatError(number, "a second scene line");
                if (rest.Length == 0) throw new FormatError(number, "the scene line names no scene");
                Scene = rest;
                return false;
            case "dt":
                if (lastFrame > 0 || _frameTimes.Count > 0)
                    throw new FormatError(number, "a dt line without a frame number may only come before the first frame");
                _frameTimes.Add((1, FrameTime(rest, number)));
                return false;
        }
        if (!long.TryParse(first, NumberStyles.None, CultureInfo.InvariantCulture, out long frame))
            throw new FormatError(number, $"expected a frame number, seed, scene or dt, not \"{Echo.Safe(first)}\"");
        if (frame > MaxFrame)
            throw new FormatError(number, $"frame {frame} is absurdly far: a recording ends long before frame {MaxFrame}");
        if (frame < lastFrame)
            throw new FormatError(number, $"frame {frame} comes after frame {lastFrame}");
        lastFrame = frame;
        var (what, name) = Split(rest);
        // Frames count from 1; only a recording that ended before its first frame ends at 0.
        if (frame == 0 && what != "end") throw new FormatError(number, "frames count from 1");
        switch (what)
        {
            case "dt": _frameTimes.Add((frame, FrameTime(name, number))); return false;
            case "press": _entries.Add(new Entry(frame, Kind.Press, ButtonName(name, number))); return false;
            case "release": _entries.Add(new Entry(frame, Kind.Release, ButtonName(name, number))); return false;
            case "key" when name == "back": _entries.Add(new Entry(frame, Kind.Back, name)); return false;
            case "key": throw new FormatError(number, $"the only recorded key is back, not \"{Echo.Safe(name)}\"");
            case "end" when name.Length == 0: EndFrame = frame; return true;
            default: throw new FormatError(number, $"expected dt, press, release, key or end after the frame number, not \"{Echo.Safe(rest)}\"");
        }
    }

    /// <summary>The first word and everything after the space that follows it (names may hold spaces).</summary>
    private static (string First, string Tail) Split(string line)
    {
        line = line.TrimEnd('\r');
        int space = line.IndexOf(' ');
        return space < 0 ? (line, "") : (line[..space], line[(space + 1)..]);
    }

    private static float FrameTime(string text, int number)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float dt) && float.IsFinite(dt) && dt >= 0)
            return dt;
        throw new FormatError(number, $"the frame time \"{Echo.Safe(text)}\" is not a number of seconds");
    }

    private static string ButtonName(string name, int number) =>
        name.Length > 0 ? name : throw new FormatError(number, "the button name is missing");

    /// <summary>
    /// Queues the entries of <paramref name="frame"/> on the runtime's input and returns that
    /// frame's time step. Call once per frame, in order, just before the runtime steps it.
    /// </summary>
    public float Prepare(long frame, InputState input)
    {
        while (_nextFrameTime < _frameTimes.Count && _frameTimes[_nextFrameTime].Frame <= frame)
            _dt = _frameTimes[_nextFrameTime++].Dt;
        while (_nextEntry < _entries.Count && _entries[_nextEntry].Frame <= frame)
        {
            var e = _entries[_nextEntry++];
            if (e.Kind == Kind.Press) input.PressButton(e.Name);
            else if (e.Kind == Kind.Release) input.ReleaseButton(e.Name);
            else input.Back();
        }
        return _dt;
    }
}

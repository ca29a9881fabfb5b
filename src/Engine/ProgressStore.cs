using System.Globalization;
using System.Text;

namespace SilentTail.Engine;

/// <summary>
/// The persistent integers ("Save", "Run", "Tekrar", "Lebas"). A missing key reads 0.
/// Kept in one small text file, one "Key=Value" a line; written atomically (a temporary file made
/// afresh, flushed, renamed), only when a value changed, at most a few times a second, and on exit.
/// The version before the last write is kept beside it as a backup. A file that cannot be read
/// (too large, not a regular file, not "Key=number" lines) is moved aside with a message, and play
/// goes on from the backup or starts fresh. A value outside its key's range is reported and kept.
/// </summary>
public sealed class ProgressStore
{
    /// <summary>Shortest real time between two writes while values keep changing.</summary>
    public const double MinSecondsBetweenWrites = 0.25;

    /// <summary>Four short lines take well under this; anything larger is not a progress file.</summary>
    public const int MaxFileBytes = 4096;

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Action<string>? _message;
    private bool _dirty;
    private bool _failing;
    private double _lastWrite = double.NegativeInfinity;
    // The contents of the main file as last read or written, if it was good: the next backup.
    private byte[]? _lastGood;

    private ProgressStore(string? path, Action<string>? message)
    {
        _path = path;
        _message = message;
    }

    public static ProgressStore InMemory(IEnumerable<KeyValuePair<string, int>>? values = null)
    {
        var store = new ProgressStore(null, null);
        if (values is not null) foreach (var (k, v) in values) store._values[k] = v;
        return store;
    }

    /// <summary>Opens the store kept at this file (made on the first write).</summary>
    public static ProgressStore Open(string path, Action<string>? message = null)
    {
        var store = new ProgressStore(path, message);
        store.Load();
        return store;
    }

    /// <summary>The user's data folder for the game (XDG_DATA_HOME or ~/.local/share on Linux).</summary>
    public static string DefaultFolder =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify), "silent-tail");

    public const string FileName = "progress.txt";

    /// <summary>Ends the name of the previous good version, kept beside the file.</summary>
    public const string BackupSuffix = ".bak";

    /// <summary>Ends the name of the file being written; one left by a killed run is removed at start.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>The values each key may hold: the level reached, two first-run flags, the outfit.</summary>
    public static IReadOnlyDictionary<string, (int Min, int Max)> Ranges => RangeTable;

    private static readonly Dictionary<string, (int Min, int Max)> RangeTable = new(StringComparer.Ordinal)
    {
        ["Save"] = (0, 15),
        ["Run"] = (0, 1),
        ["Tekrar"] = (0, 1),
        ["Lebas"] = (0, 5),
    };

    /// <summary>False for a value no part of the game can use (a key of its own is always fine).</summary>
    public static bool InRange(string key, int value) =>
        !Ranges.TryGetValue(key, out var range) || (value >= range.Min && value <= range.Max);

    public string? FilePath => _path;

    /// <summary>Number of times the file has been written (benchmarks and tests read it).</summary>
    public int Writes { get; private set; }

    public int Get(string key) => _values.TryGetValue(key, out var v) ? v : 0;

    public bool Has(string key) => _values.ContainsKey(key);

    /// <summary>True while some stored value is outside its key's range (the menu says so).</summary>
    public bool HoldsUnusable
    {
        get
        {
            foreach (var (key, range) in RangeTable) // the concrete table: no enumerator is allocated
                if (_values.TryGetValue(key, out int v) && (v < range.Min || v > range.Max)) return true;
            return false;
        }
    }

    public void Set(string key, int value)
    {
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        _dirty = true;
    }

    public IReadOnlyDictionary<string, int> Values => _values;

    /// <summary>Holds exactly these values (written at the next tick if that changes anything).</summary>
    internal void HoldExactly(IReadOnlyDictionary<string, int> values)
    {
        bool same = values.Count == _values.Count;
        if (same)
            foreach (var (k, v) in values)
                if (!_values.TryGetValue(k, out var mine) || mine != v) { same = false; break; }
        if (same) return;
        _values.Clear();
        foreach (var (k, v) in values) _values[k] = v;
        _dirty = true;
    }

    /// <summary>Writes if something changed and the last write is long enough ago.</summary>
    internal void Tick(double realTime)
    {
        if (!_dirty || realTime - _lastWrite < MinSecondsBetweenWrites) return;
        _lastWrite = realTime;
        Flush();
    }

    /// <summary>Writes now if anything changed; the file it replaces becomes the backup.</summary>
    public void Flush()
    {
        if (!_dirty) return;
        _dirty = false;
        if (_path is null) return;
        var bytes = Serialise();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_path))!);
            Replace(_path, bytes);
            Writes++;
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The old file stays as it was; try again on the next change or flush.
            _dirty = true;
            if (_failing) return; // one message per run of failures, not four a second
            _failing = true;
            _message?.Invoke($"Progress could not be saved to {_path}: {e.Message}");
            return;
        }
        var previous = _lastGood;
        _lastGood = bytes;
        if (previous is null || previous.AsSpan().SequenceEqual(bytes)) return;
        // The main file is safe already; a backup that cannot be written only costs the backup.
        try { Replace(_path + BackupSuffix, previous); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Writes through a temporary file made afresh beside the store's file (see <see cref="SafeFile.Replace"/>).</summary>
    private void Replace(string target, byte[] bytes) => SafeFile.Replace(target, _path + TemporarySuffix, bytes, WriteTemporary);

    /// <summary>Writes the temporary file; tests swap it for one that fails half way.</summary>
    internal Action<Stream, byte[]>? WriteTemporary { get; set; }

    private byte[] Serialise()
    {
        var text = new StringBuilder();
        foreach (var (k, v) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
            text.Append(k).Append('=').Append(v.ToString(CultureInfo.InvariantCulture)).Append('\n');
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    private void Load()
    {
        if (_path is null) return;
        // Left by a run killed while writing: the file it was to replace is still whole.
        SafeFile.TryDelete(_path + TemporarySuffix);
        var (exists, bytes, problem, folder) = Read(_path);
        if (!exists) return;
        if (problem is null)
        {
            Apply(bytes!);
            ReportUnusable();
            return;
        }
        // An emptied file (a crash of the whole system can leave one) holds nothing to keep.
        string moved = problem == Empty ? "nothing in it was kept" : SafeFile.MoveAside(_path, "corrupt", folder).Said;
        string backup = _path + BackupSuffix;
        var (backupExists, backupBytes, backupProblem, _) = Read(backup);
        if (backupExists && backupProblem is null)
        {
            Apply(backupBytes!);
            _dirty = true; // the main file comes back on the first write
            _message?.Invoke($"The saved progress in {_path} could not be read ({problem}); {moved}, and the progress kept in {backup} is used instead.");
            ReportUnusable();
        }
        else
        {
            _message?.Invoke($"The saved progress in {_path} could not be read ({problem}); {moved}, and the game starts fresh.");
        }
    }

    private const string Empty = "it is empty";

    /// <summary>Reads a progress file without trusting it (see <see cref="SafeFile.Read"/>), and checks its lines.</summary>
    private static SafeFile.Contents Read(string path)
    {
        var read = SafeFile.Read(path, MaxFileBytes, "progress");
        if (read.Bytes is not { } bytes) return read;
        string? problem = Parse(bytes, null);
        if (problem is null && Encoding.UTF8.GetString(bytes).Trim().Length == 0) problem = Empty;
        return read with { Problem = problem };
    }

    /// <summary>Checks (and, given a target, fills) the values; returns what is wrong, or null.</summary>
    private static string? Parse(byte[] bytes, Dictionary<string, int>? into)
    {
        var lines = Encoding.UTF8.GetString(bytes).Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0) continue;
            int eq = line.IndexOf('=');
            if (eq <= 0 || !int.TryParse(line.AsSpan(eq + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
                return $"line {i + 1} is not Key=number";
            if (into is not null) into[line[..eq].Trim()] = value;
        }
        return null;
    }

    private void Apply(byte[] bytes)
    {
        Parse(bytes, _values);
        _lastGood = bytes;
    }

    /// <summary>A value no part of the game can use is kept as it is, but said once when read.</summary>
    private void ReportUnusable()
    {
        var bad = Ranges.Where(r => _values.TryGetValue(r.Key, out int v) && !InRange(r.Key, v))
            .Select(r => $"{r.Key}={_values[r.Key]} (outside {r.Value.Min}..{r.Value.Max})").ToList();
        if (bad.Count > 0)
            _message?.Invoke($"The saved progress in {_path} holds {string.Join(", ", bad)}; the game cannot use it.");
    }

}

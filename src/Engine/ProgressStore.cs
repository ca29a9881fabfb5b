using System.Globalization;
using System.Text;

namespace SilentTail.Engine;

/// <summary>
/// The persistent integers ("Save", "Run", "Tekrar", "Lebas"). A missing key reads 0.
/// Kept in one small text file, one "Key=Value" a line; written atomically (temporary file,
/// flush, rename), only when a value changed, at most a few times a second, and on exit.
/// A file that cannot be read is moved aside with a message and play starts fresh.
/// </summary>
public sealed class ProgressStore
{
    /// <summary>Shortest real time between two writes while values keep changing.</summary>
    public const double MinSecondsBetweenWrites = 0.25;

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Action<string>? _message;
    private bool _dirty;
    private bool _failing;
    private double _lastWrite = double.NegativeInfinity;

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

    public string? FilePath => _path;

    /// <summary>Number of times the file has been written (benchmarks and tests read it).</summary>
    public int Writes { get; private set; }

    public int Get(string key) => _values.TryGetValue(key, out var v) ? v : 0;

    public bool Has(string key) => _values.ContainsKey(key);

    public void Set(string key, int value)
    {
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        _dirty = true;
    }

    public IReadOnlyDictionary<string, int> Values => _values;

    /// <summary>Writes if something changed and the last write is long enough ago.</summary>
    internal void Tick(double realTime)
    {
        if (!_dirty || realTime - _lastWrite < MinSecondsBetweenWrites) return;
        _lastWrite = realTime;
        Flush();
    }

    /// <summary>Writes now if anything changed.</summary>
    public void Flush()
    {
        if (!_dirty) return;
        _dirty = false;
        if (_path is null) return;
        string temp = _path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_path))!);
            using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                (WriteTemporary ?? WriteAndFlush)(f, Serialise());
            }
            File.Move(temp, _path, overwrite: true);
            Writes++;
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The old file stays as it was; try again on the next change or flush.
            _dirty = true;
            TryDelete(temp);
            if (_failing) return; // one message per run of failures, not four a second
            _failing = true;
            _message?.Invoke($"Progress could not be saved to {_path}: {e.Message}");
        }
    }

    /// <summary>Writes the temporary file; tests swap it for one that fails half way.</summary>
    internal Action<Stream, byte[]>? WriteTemporary { get; set; }

    private static void WriteAndFlush(Stream stream, byte[] bytes)
    {
        stream.Write(bytes);
        ((FileStream)stream).Flush(flushToDisk: true);
    }

    private byte[] Serialise()
    {
        var text = new StringBuilder();
        foreach (var (k, v) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
            text.Append(k).Append('=').Append(v.ToString(CultureInfo.InvariantCulture)).Append('\n');
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private void Load()
    {
        if (_path is null || !File.Exists(_path)) return;
        string? problem = null;
        try
        {
            var lines = File.ReadAllLines(_path);
            for (int i = 0; i < lines.Length && problem is null; i++)
            {
                var line = lines[i].Trim();
                if (line.Length == 0) continue;
                int eq = line.IndexOf('=');
                if (eq <= 0 || !int.TryParse(line.AsSpan(eq + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
                    problem = $"line {i + 1} is not Key=number";
                else
                    _values[line[..eq].Trim()] = value;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        if (problem is null) return;
        _values.Clear();
        string aside = _path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            File.Move(_path, aside, overwrite: true);
            _message?.Invoke($"The saved progress in {_path} could not be read ({problem}); it was moved to {aside} and the game starts fresh.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _message?.Invoke($"The saved progress in {_path} could not be read ({problem}) nor moved aside ({e.Message}); the game starts fresh.");
        }
    }
}

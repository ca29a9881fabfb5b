using System.Text;
using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>
/// The settings file in the data folder, apart from the progress, read and written by the
/// progress store's rules: its kind and size are looked at before it is opened and at most a
/// small bound is read; a file that cannot be read at all (not a regular file, far too large, not
/// text) is moved aside with a message and the defaults are used; a line that cannot be used is
/// named and left out, and the rest applies. Every change is written through a temporary file
/// made afresh and renamed over the old. What went wrong is also kept for the settings screen.
/// </summary>
internal sealed class SettingsFile
{
    /// <summary>A settings file is a dozen short lines; anything this large is something else.</summary>
    public const int MaxFileBytes = 16 * 1024;

    public const string TemporarySuffix = ".tmp";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly string _path;
    private readonly Action<string> _message;
    private bool _failing;

    private SettingsFile(string path, Action<string> message)
    {
        _path = path;
        _message = message;
    }

    /// <summary>Loads the settings from the folder and keeps the file in step with every change.</summary>
    public static GameSettings Open(string folder, Action<string> message)
    {
        var file = new SettingsFile(Path.Combine(folder, GameSettings.FileName), message);
        var settings = file.Load();
        settings.Changed += () => file.Save(settings);
        return settings;
    }

    private GameSettings Load()
    {
        // Left by a run killed while writing: the file it was to replace is still whole.
        SafeFile.TryDelete(_path + TemporarySuffix);
        var read = SafeFile.Read(_path, MaxFileBytes, "settings");
        if (!read.Exists) return new GameSettings();
        string? text = null;
        string? problem = read.Problem;
        if (read.Bytes is { } bytes)
        {
            try { text = StrictUtf8.GetString(bytes); }
            catch (DecoderFallbackException) { problem = "it is not text"; }
            if (text is not null && text.Contains('\0')) (text, problem) = (null, "it is not text");
        }
        if (text is null) return MovedAside(problem!, read.Folder);

        var lines = new List<string>();
        var settings = GameSettings.Parse(text, lines);
        if (lines.Count > 0)
        {
            string said = string.Join("; ", lines);
            _message($"Some of the settings in {_path} were not understood and are left out, the rest applies: {said}.");
            settings.FileNotice = Notice(lines);
        }
        return settings;
    }

    /// <summary>The settings screen's short form: which lines were left out ("Lines 2, 3 and 6 of settings.txt ...").</summary>
    private static string Notice(List<string> lines)
    {
        var numbers = lines.Select(l => l.Split(' ')[1]).Distinct().ToList();
        string which = numbers.Count == 1 ? "Line " + numbers[0] : "Lines " + string.Join(", ", numbers.SkipLast(1)) + " and " + numbers[^1];
        return $"{which} of {GameSettings.FileName} {(numbers.Count == 1 ? "was" : "were")} not understood and left out; the rest of it applies.";
    }

    private GameSettings MovedAside(string problem, bool folder)
    {
        var (aside, said) = SafeFile.MoveAside(_path, "unreadable", folder);
        _message($"The settings in {_path} could not be read ({problem}); {said}, and the defaults are used.");
        return new GameSettings
        {
            FileNotice = aside is not null
                ? $"Your settings file could not be read ({problem}); it was moved aside as {Path.GetFileName(aside)}, and the defaults are used."
                : $"Your settings file could not be read ({problem}); the defaults are used.",
        };
    }

    private void Save(GameSettings settings)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_path))!);
            SafeFile.Replace(_path, _path + TemporarySuffix, Encoding.UTF8.GetBytes(settings.Format()));
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game goes on with the new settings; one message per run of failures.
            if (!_failing) _message($"The settings could not be saved to {_path}: {e.Message}");
            _failing = true;
        }
    }
}

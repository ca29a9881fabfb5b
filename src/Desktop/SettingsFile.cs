using System.Globalization;
using System.Text;
using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>
/// The settings file in the data folder, apart from the progress: read at start (a file that
/// cannot be read is moved aside with a message and the defaults are used) and written safely (a
/// new file renamed over the old) whenever a setting changes.
/// </summary>
internal sealed class SettingsFile
{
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
        if (!File.Exists(_path)) return new GameSettings();
        string problem;
        try { return GameSettings.Parse(File.ReadAllText(_path, Encoding.UTF8)); }
        catch (FormatException e) { problem = e.Message; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { problem = e.Message; }
        string aside = _path + ".unreadable-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            File.Move(_path, aside, overwrite: true);
            _message($"The settings in {_path} could not be read ({problem}); they were moved to {aside} and the defaults are used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _message($"The settings in {_path} could not be read ({problem}) nor moved aside ({e.Message}); the defaults are used.");
        }
        return new GameSettings();
    }

    private void Save(GameSettings settings)
    {
        string temp = _path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_path))!);
            using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                f.Write(Encoding.UTF8.GetBytes(settings.Format()));
                f.Flush(flushToDisk: true);
            }
            File.Move(temp, _path, overwrite: true);
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); }
            catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            // The game goes on with the new settings; one message per run of failures.
            if (!_failing) _message($"The settings could not be saved to {_path}: {e.Message}");
            _failing = true;
        }
    }
}

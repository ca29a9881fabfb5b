using System.Runtime.InteropServices;
using System.Text;
using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>
/// Where the game's messages go when it has no console: the Windows build is a windowed program,
/// so started from the desktop its messages (and a report asked for) would be lost. They go to
/// "silent-tail.log" in the data folder instead, made afresh by the first message of a run (a run
/// with nothing to say leaves the last run's log as it was).
/// </summary>
internal sealed class LogFile : TextWriter
{
    public const string FileName = "silent-tail.log";

    private string? _folder;
    private StreamWriter? _writer;
    private bool _failed;

    public override Encoding Encoding => Encoding.UTF8;

    /// <summary>The data folder, once the command line has said which (until then, the user's own).</summary>
    public string Folder { set => _folder = value; }

    public string FilePath => Path.Combine(_folder ?? ProgressStore.DefaultFolder, FileName);

    /// <summary>True on Windows when the standard stream has nowhere to go (a windowed program started from the desktop).</summary>
    public static bool NoConsole(bool errorStream)
    {
        if (!OperatingSystem.IsWindows()) return false;
        var handle = GetStdHandle(errorStream ? -12 : -11);
        return handle == IntPtr.Zero || handle == new IntPtr(-1);
    }

    [DllImport("kernel32.dll")]
    private static extern IntPtr GetStdHandle(int which);

    public override void Write(char value) => Writer()?.Write(value);

    public override void Write(string? value) => Writer()?.Write(value);

    public override void WriteLine(string? value) => Writer()?.WriteLine(value);

    private StreamWriter? Writer()
    {
        if (_writer is not null || _failed) return _writer;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            // Made afresh, never opened where it is: a link planted under the name is not written through.
            File.Delete(FilePath);
            _writer = new StreamWriter(new FileStream(FilePath, FileMode.CreateNew, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { _failed = true; }
        return _writer;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) _writer?.Dispose();
        base.Dispose(disposing);
    }
}

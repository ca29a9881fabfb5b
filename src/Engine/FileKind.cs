using System.Runtime.InteropServices;

namespace SilentTail.Engine;

/// <summary>
/// What a path names before anything opens it: nothing, a regular file of some size, or something
/// else (a folder, a named pipe, a device). Opening a named pipe waits for a writer and reading a
/// device may never end, so the progress store asks first. Links are followed.
/// </summary>
internal readonly record struct FileKind(bool Exists, bool Regular, long Size, string What)
{
    public static readonly FileKind Missing = new(false, false, 0, "nothing");

    private const string FolderText = "a folder";

    public bool Folder => What == FolderText;

    public static FileKind Of(string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            try { return Unix(path); }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        }
        return Portable(path);
    }

    /// <summary>Windows has no pipes or devices among ordinary paths: a file or a folder.</summary>
    private static FileKind Portable(string path)
    {
        var file = new FileInfo(path);
        if (file.Exists) return new FileKind(true, true, file.Length, "a file");
        return Directory.Exists(path) ? new FileKind(true, false, 0, FolderText) : Missing;
    }

    private static FileKind Unix(string path)
    {
        // The runtime's own portable stat: its record starts with flags, mode, uid, gid (4 bytes
        // each), then the size (8 bytes), the same on every Unix the runtime runs on.
        var status = new byte[256];
        if (Native.Stat(path, status) != 0)
            // A link whose target is gone still takes the name.
            return new FileInfo(path).LinkTarget is { } target ? new FileKind(true, false, 0, $"a link to \"{target}\", which does not exist") : Missing;
        int mode = BitConverter.ToInt32(status, 4) & 0xF000;
        long size = BitConverter.ToInt64(status, 16);
        return mode switch
        {
            0x8000 => new FileKind(true, true, size, "a file"),
            0x4000 => new FileKind(true, false, 0, FolderText),
            0x1000 => new FileKind(true, false, 0, "a named pipe"),
            0x2000 or 0x6000 => new FileKind(true, false, 0, "a device"),
            0xC000 => new FileKind(true, false, 0, "a socket"),
            _ => new FileKind(true, false, 0, "not a file"),
        };
    }

    private static class Native
    {
        [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
        public static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);
    }
}

using System.Globalization;

namespace SilentTail.Engine;

/// <summary>
/// How the game reads and writes its own small files in the data folder (the progress and the
/// settings) without trusting what it finds there: the kind and size of a name are looked at
/// before anything opens it (a named pipe would wait for a writer for good, a device or a huge
/// file would never end), at most a small bound is read, and a write goes to a temporary file
/// made afresh and renamed over the old, so a link planted under the temporary name is never
/// written through.
/// </summary>
public static class SafeFile
{
    /// <summary>What a read found: nothing, the bytes (text without a byte-order mark), or why the name is no file of the game's.</summary>
    public readonly record struct Contents(bool Exists, byte[]? Bytes, string? Problem, bool Folder);

    private static readonly byte[] ByteOrderMark = { 0xEF, 0xBB, 0xBF };

    /// <summary>Reads a file of at most <paramref name="maxBytes"/> bytes; <paramref name="what"/> names its kind in messages ("progress").</summary>
    public static Contents Read(string path, int maxBytes, string what)
    {
        var kind = FileKind.Of(path);
        if (!kind.Exists) return new Contents(false, null, null, false);
        if (!kind.Regular) return new Contents(true, null, $"it is {kind.What}, not a file", kind.Folder);
        if (kind.Size > maxBytes) return new Contents(true, null, $"it holds {kind.Size} bytes, far more than {what} takes", false);
        byte[] bytes;
        try { bytes = ReadAtMost(path, maxBytes + 1); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return new Contents(true, null, e.Message, false); }
        if (bytes.Length > maxBytes) return new Contents(true, null, $"it holds far more than {what} takes", false);
        // A byte-order mark is how some editors start a UTF-8 file; it is no part of the first line.
        if (bytes.AsSpan().StartsWith(ByteOrderMark)) bytes = bytes[ByteOrderMark.Length..];
        return new Contents(true, bytes, null, false);
    }

    private static byte[] ReadAtMost(string path, int limit)
    {
        using var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.None);
        var buffer = new byte[limit];
        int total = 0, n;
        while (total < limit && (n = f.Read(buffer, total, limit - total)) > 0) total += n;
        return buffer[..total];
    }

    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="temp"/>, made afresh (never opened if it
    /// is there), and renames it over <paramref name="target"/>. Throws what the file system throws;
    /// the temporary file is gone either way.
    /// </summary>
    public static void Replace(string target, string temp, byte[] bytes, Action<Stream, byte[]>? write = null)
    {
        File.Delete(temp); // a link itself, never what it points to
        try
        {
            using (var f = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                (write ?? WriteAndFlush)(f, bytes);
            }
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void WriteAndFlush(Stream stream, byte[] bytes)
    {
        stream.Write(bytes);
        ((FileStream)stream).Flush(flushToDisk: true);
    }

    public static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Moves what is under <paramref name="path"/> to "PATH.LABEL-DATE-TIME" (never over an earlier
    /// one); returns where it went, or null, and a few words saying which.
    /// </summary>
    public static (string? Aside, string Said) MoveAside(string path, string label, bool folder)
    {
        string stamp = path + "." + label + "-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = stamp;
        for (int n = 2; ; n++)
        {
            try
            {
                if (!Exists(aside))
                {
                    if (folder) Directory.Move(path, aside);
                    else File.Move(path, aside, overwrite: false);
                    return (aside, $"it was moved to {aside}");
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!Exists(aside) || n > 1000) return (null, $"it could not be moved aside ({e.Message})");
            }
            aside = stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>What a name is, before anything opens it: whether it is there, whether it is a plain file or a folder, and in words ("a named pipe").</summary>
    public static (bool Exists, bool Regular, bool Folder, string What) Kind(string path)
    {
        var kind = FileKind.Of(path);
        return (kind.Exists, kind.Regular, kind.Folder, kind.What);
    }

    /// <summary>Whether a name is taken, by anything at all (a dangling link too).</summary>
    public static bool Exists(string path) => FileKind.Of(path).Exists;
}

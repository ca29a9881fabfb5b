/*
 * Checks the bounded reading of a small file and the moving aside of one that cannot be used. The
 * test framework makes a new instance for each case, so each gets a folder of its own, made by the
 * constructor and deleted with its contents by Dispose. Most tests put something at the one path
 * It and hand that to SafeFile; the Linux tests also use a socket and entries under /proc.
 */
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace SilentTail.Engine.Tests;

/// <summary>How the game reads its own small files without trusting what it finds, and where it moves one it cannot use.</summary>
public class SafeFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "silent-tail-safe-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Only a path: each test decides whether a file, a folder, a socket or nothing stands there.
    /// </summary>
    private string It => Path.Combine(_folder, "it");

    public SafeFileTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("missing", false, null, null, false)]
    [InlineData("12345678", true, "12345678", null, false)] // exactly the bound: read whole
    [InlineData("\uFEFFab", true, "ab", null, false)]
    [InlineData("123456789", true, null, "it holds 9 bytes, far more than progress takes", false)]
    [InlineData("folder", true, null, "it is a folder, not a file", true)]
    public void A_file_is_read_whole_up_to_its_bound_and_anything_else_is_said(string there, bool exists, string? text, string? problem, bool folder)
    {
        // The words "folder" and "missing" choose what is set up; any other text becomes the
        // file's content. The bound is 8 bytes. The case with the byte order mark takes 3 + 2 = 5
        // bytes on disk and must come back as "ab", so Read itself has to drop the mark, since
        // GetString would keep it.
        if (there == "folder") Directory.CreateDirectory(It);
        else if (there != "missing") File.WriteAllText(It, there);

        var read = SafeFile.Read(It, 8, "progress");

        Assert.Equal((exists, text, problem, folder),
            (read.Exists, read.Bytes is null ? null : System.Text.Encoding.UTF8.GetString(read.Bytes), read.Problem, read.Folder));
    }

    [Fact]
    public void What_cannot_be_used_is_moved_aside_under_its_label_and_the_time_never_over_an_earlier_one()
    {
        // The new names carry the time to the second, so three moves that straddle a second do not
        // share one stamp. Such an attempt is deleted and tried again; the fourth is asserted
        // whatever it gave, so the loop always ends.
        for (int attempt = 0; ; attempt++)
        {
            var asides = new List<string>();
            for (int i = 0; i < 3; i++)
            {
                File.WriteAllText(It, "bad " + i);
                var (aside, said) = SafeFile.MoveAside(It, "unreadable", folder: false);
                Assert.Equal($"it was moved to {aside}", said);
                asides.Add(aside!);
            }
            Assert.False(File.Exists(It));
            // Each file still holds its own text, so no move wrote over an earlier one.
            Assert.Equal(new[] { "bad 0", "bad 1", "bad 2" }, asides.Select(File.ReadAllText));
            var stamp = Regex.Match(asides[0], @"^(.*/it\.unreadable-\d{8}-\d{6})$");
            Assert.True(stamp.Success, asides[0]);
            // Three in the same second take -2 and -3 (a second turning over in between starts afresh).
            if (asides[2] == stamp.Value + "-3" || attempt == 3)
            {
                Assert.Equal(new[] { stamp.Value, stamp.Value + "-2", stamp.Value + "-3" }, asides);
                break;
            }
            foreach (var a in asides) File.Delete(a);
        }

        // The path is free again after the moves above, so a folder can take it.
        Directory.CreateDirectory(It);
        var (folderAside, _) = SafeFile.MoveAside(It, "not-a-file", folder: true);
        Assert.True(Directory.Exists(folderAside));
        Assert.False(Directory.Exists(It));
    }

    [LinuxFact]
    public void A_socket_is_no_file()
    {
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        // Binding alone creates the entry at the path; nothing needs to listen or connect.
        socket.Bind(new UnixDomainSocketEndPoint(It));

        Assert.Equal((true, false, false, "a socket"), SafeFile.Kind(It));
        Assert.Equal("it is a socket, not a file", SafeFile.Read(It, 8, "progress").Problem);
    }

    /// <summary>The system's own files stand in for a disk that fails: one that cannot be read, one bigger than it said, one that cannot be moved.</summary>
    [LinuxFact]
    public void A_read_that_fails_a_file_bigger_than_it_said_and_a_move_that_fails_are_each_said()
    {
        // Reading this from its beginning fails because nothing is mapped at address zero. The
        // wording comes from the system, so the test asks only that there is some.
        var unreadable = SafeFile.Read("/proc/self/mem", 8, "progress");
        Assert.Equal((true, null, false), (unreadable.Exists, unreadable.Bytes, unreadable.Folder));
        Assert.False(string.IsNullOrEmpty(unreadable.Problem));

        var grown = SafeFile.Read("/proc/self/status", 8, "progress"); // says 0 bytes, holds far more
        // No byte count is given here, unlike the "9 bytes" of an ordinary file, since the size
        // stated beforehand was wrong.
        Assert.Equal((true, null, "it holds far more than progress takes", false), (grown.Exists, grown.Bytes, grown.Problem, grown.Folder));

        var (aside, said) = SafeFile.MoveAside("/proc/self/status", "corrupt", folder: false);
        // Null tells the caller that nothing was moved; the reason in brackets is the system's and
        // is not compared.
        Assert.Null(aside);
        Assert.StartsWith("it could not be moved aside (", said);
    }
}

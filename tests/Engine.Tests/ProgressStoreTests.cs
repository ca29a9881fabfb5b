/*
 * Checks the progress store against real files in a temporary folder, and the file-kind probe that
 * tells paths apart by what lies there. Most store tests set values, flush them, then open a
 * second store on the same path, so that what they assert comes from the disk and not from memory.
 * Others plant a damaged, odd or out-of-range file first and look at three things: the values
 * read, the messages reported and the names left in the folder. Messages from each store opened in
 * a test gather in one list, so their count covers the whole test.
 */
namespace SilentTail.Engine.Tests;

/// <summary>
/// xunit makes a new instance for each test case, so each row of a theory starts with an empty
/// folder and an empty message list.
/// </summary>
public sealed class ProgressStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "silent-tail-store-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _messages = new();

    public ProgressStoreTests() => Directory.CreateDirectory(_folder);

    /// <summary>
    /// The recursive delete removes a symbolic link itself and does not follow it, so the links to
    /// devices made below are not a problem here.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The "save" folder is not made by the constructor: the store has to make it when it first
    /// writes, and a test that plants a file before that has to make it itself.
    /// </summary>
    private string FilePath => Path.Combine(_folder, "save", ProgressStore.FileName);

    private ProgressStore Open() => ProgressStore.Open(FilePath, _messages.Add);

    private string Folder => Path.GetDirectoryName(FilePath)!;

    /// <summary>Every name beside the store's own file (and its backup), links and folders too.</summary>
    private string[] Leftovers() => Directory.GetFileSystemEntries(Folder).Select(Path.GetFileName)
        .Where(n => n != ProgressStore.FileName && n != ProgressStore.FileName + ProgressStore.BackupSuffix).ToArray()!;

    [Fact]
    public void Values_survive_a_round_trip_through_the_file_and_a_missing_key_reads_zero()
    {
        var store = Open();
        Assert.Equal(0, store.Get("Save"));
        store.Set("Save", 7);
        store.Set("Lebas", 3);
        store.Set("Run", 1);
        store.Flush();

        var again = Open();
        Assert.Equal(7, again.Get("Save"));
        Assert.Equal(3, again.Get("Lebas"));
        Assert.Equal(1, again.Get("Run"));
        // A key never set reads 0 just as a stored 0 would; only Has tells the two apart.
        Assert.Equal(0, again.Get("Tekrar"));
        Assert.False(again.Has("Tekrar"));
        Assert.Empty(Leftovers());
        Assert.Empty(_messages);
    }

    [Fact]
    public void A_failed_write_leaves_the_old_file_intact_and_no_temporary_file_and_is_tried_again()
    {
        var store = Open();
        store.Set("Save", 1);
        store.Flush();
        string before = File.ReadAllText(FilePath);

        // Takes the place of the step that writes the temporary file: half the bytes go out, then
        // it throws, as on a disk that fills up midway. "Save=2\n" is 7 bytes, so 3 are written.
        store.WriteTemporary = (stream, bytes) =>
        {
            stream.Write(bytes, 0, bytes.Length / 2);
            throw new IOException("disk full");
        };
        store.Set("Save", 2);
        store.Flush();
        // The second flush fails the same way, yet a single message is expected below: a repeated
        // failure is not reported again.
        store.Flush();

        Assert.Equal(before, File.ReadAllText(FilePath));
        Assert.Empty(Leftovers());
        var message = Assert.Single(_messages);
        Assert.Contains(FilePath, message);
        Assert.Contains("disk full", message);

        // Null brings back the store's own writing. Save is not set again, so the flush succeeds
        // only if the failed value was still waiting.
        store.WriteTemporary = null;
        store.Flush();
        Assert.Equal(2, Open().Get("Save"));
        Assert.Empty(Leftovers());
    }

    /// <summary>
    /// Sets its value each frame, changed or not, as a game script would, which leaves it to the
    /// store to decide when the disk is touched.
    /// </summary>
    private sealed class Saver : Script
    {
        public string Key = "Save";
        public bool Counting;
        public int Value = 5;
        protected override void OnFrame()
        {
            // Counts before it stores, so with the starting 5 the first counting frame stores 6
            // and the second 7.
            if (Counting) Value++;
            Store.Set(Key, Value);
        }
    }

    [Fact]
    public void The_game_writes_only_when_a_value_changed_and_at_most_a_few_times_a_second()
    {
        var store = Open();
        Saver saver = null!;
        var sim = Simulation.Of(s => saver = s.Create("saver").Add(new Saver()), store);
        sim.Seconds(2f);
        Assert.Equal(1, store.Writes); // the same value every frame: one write

        saver.Counting = true;
        sim.Seconds(1f);
        // The one write from before is taken off. The value now changes each frame, yet a second
        // of play may cost only 3 to 5 writes.
        Assert.InRange(store.Writes - 1, 3, 5);

        saver.Counting = false;
        // This second lets the last change, which may still be waiting, reach the file. Only then
        // is the count taken that the next second must not raise.
        sim.Seconds(1f);
        int writes = store.Writes;
        sim.Seconds(1f);
        Assert.Equal(writes, store.Writes);
        Assert.Equal(saver.Value, Open().Get("Save"));
    }

    // Each key's range holds both its ends; a key of the game's own has none.
    [Theory]
    [InlineData("Save", 0, true)]
    [InlineData("Save", 15, true)]
    [InlineData("Save", 16, false)]
    [InlineData("Save", -1, false)]
    [InlineData("Run", 1, true)]
    [InlineData("Run", 2, false)]
    [InlineData("Tekrar", 1, true)]
    [InlineData("Tekrar", -1, false)]
    [InlineData("Lebas", 5, true)]
    [InlineData("Lebas", 6, false)]
    [InlineData("Mine", 999, true)]
    public void A_stored_value_is_usable_only_inside_its_keys_range(string key, int value, bool usable)
    {
        Assert.Equal(usable, ProgressStore.InRange(key, value));
        // In the Save rows the key comes twice, and the later pair has to win: with 3 and then 16,
        // the store must hold the unusable 16.
        var store = ProgressStore.InMemory(new[] { KeyValuePair.Create("Save", 3), KeyValuePair.Create(key, value) });
        Assert.Equal(!usable, store.HoldsUnusable);
    }

    [Fact]
    public void A_scene_change_writes_at_once()
    {
        var store = Open();
        var sim = Simulation.Of(s => s.Create("saver").Add(new Saver { Counting = true }), store);
        sim.Step();
        int writes = store.Writes;
        sim.Runtime.LoadScene("test");
        // The saver's second frame makes the value 7. It is this value that must be on disk, so
        // the old scene's last frame has to be stored before the write.
        sim.Step(); // a change inside the quiet time after a write
        Assert.Equal(writes + 1, store.Writes);
        Assert.Equal(7, Open().Get("Save"));
    }

    [Fact]
    public void Shutting_down_writes_what_is_left()
    {
        var store = Open();
        var sim = Simulation.Of(s => s.Create("saver").Add(new Saver { Counting = true }), store);
        sim.Step(2);
        // Two frames bring the value to 7, and the second change falls right after the first, so
        // it may not be written yet; shutting down must not lose it.
        sim.Runtime.Shutdown();
        Assert.Equal(7, Open().Get("Save"));
    }

    /// <summary>Every kind of file that is no progress file, made under the store's name.</summary>
    public static TheoryData<string> BadFiles() => new()
    {
        "text: Save=3\nLebas=banana\n",
        "text: just some words",
        "text: \u0000\u0001\u00ff\u00fe",
        "text: Save=2147483648\n",
        "large: 5000",
        "sparse: 1288490188",  // 1.2 GB
        "sparse: 3221225472",  // 3 GB
        "link: /dev/zero",
        "link: /dev/null",
        "link: /nowhere/at/all",
        "fifo",
        "folder",
    };

    private void Make(string kind)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        // Splits at the first ": ", so "link: /dev/zero" gives "link" and "/dev/zero". "fifo" has
        // none, IndexOf returns -1, and the whole word is taken with an empty argument.
        var (what, arg) = kind.IndexOf(": ", StringComparison.Ordinal) is var i and >= 0 ? (kind[..i], kind[(i + 2)..]) : (kind, "");
        switch (what)
        {
            case "text": File.WriteAllText(FilePath, arg); break;
            // Each line is 7 characters and valid by itself. 5000 / 7 + 1 is 715 lines, or 5005
            // bytes, just over the size asked for.
            case "large": File.WriteAllText(FilePath, string.Concat(Enumerable.Repeat("Save=1\n", int.Parse(arg) / 7 + 1))); break;
            case "sparse":
                // Setting the length gives the file its size without writing gigabytes of content.
                using (var f = File.Create(FilePath)) f.SetLength(long.Parse(arg));
                break;
            case "link": File.CreateSymbolicLink(FilePath, arg); break;
            // Waits for mkfifo to end, since the pipe must exist before the store looks at the
            // path.
            case "fifo": System.Diagnostics.Process.Start("mkfifo", FilePath)!.WaitForExit(); break;
            // The inner folder keeps it from being empty, so a plain delete of the folder would
            // fail.
            case "folder": Directory.CreateDirectory(Path.Combine(FilePath, "inside")); break;
        }
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public async Task A_file_that_is_no_progress_file_is_moved_aside_with_a_clear_message_and_play_starts_fresh(string kind)
    {
        // Elsewhere than on Linux only the text rows are checked; the others return early and
        // count as passed.
        if (!OperatingSystem.IsLinux() && !kind.StartsWith("text", StringComparison.Ordinal)) return;
        Make(kind);
        // Read for the text rows only: reading /dev/zero would not end, and a pipe would wait for
        // a writer.
        string? content = kind.StartsWith("text", StringComparison.Ordinal) ? File.ReadAllText(FilePath) : null;

        // A named pipe would hold the start up for good; the test must end either way.
        var store = await Task.Run(Open).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Empty(store.Values);
        // The name must be free altogether, with no link left under it either, even one whose
        // target does not exist.
        Assert.False(Path.Exists(FilePath) || new FileInfo(FilePath).LinkTarget is not null);
        var aside = Assert.Single(Leftovers());
        if (content is not null) Assert.Equal(content, File.ReadAllText(Path.Combine(Folder, aside)));
        var message = Assert.Single(_messages);
        Assert.Contains(FilePath, message);
        Assert.Contains(aside, message);
        Assert.Contains("starts fresh", message);

        store.Set("Save", 2);
        store.Flush();
        // The new save must be a file of its own and not something written through the old link.
        Assert.Null(new FileInfo(FilePath).LinkTarget);
        Assert.Equal(2, Open().Get("Save"));
        Assert.Single(_messages);
    }

    [Fact]
    public void A_file_with_blank_lines_and_spaces_reads_fine()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllText(FilePath, "\n Save = 4 \r\n\nTekrar=1\n");
        var store = Open();
        Assert.Equal(4, store.Get("Save"));
        Assert.Equal(1, store.Get("Tekrar"));
        Assert.Empty(_messages);
    }

    /// <summary>
    /// In the last row the message names Run before Lebas though the file has them the other way
    /// round, so its order is not the file's.
    /// </summary>
    [Theory]
    [InlineData("Save=-1\n", "Save=-1 (outside 0..15)")]
    [InlineData("Save=16\nLebas=2\n", "Save=16 (outside 0..15)")]
    [InlineData("Save=999\n", "Save=999")]
    [InlineData("Save=-2147483648\n", "Save=-2147483648")]
    [InlineData("Save=2147483647\n", "Save=2147483647")]
    [InlineData("Save=4\nLebas=999\nRun=2\n", "Run=2 (outside 0..1), Lebas=999 (outside 0..5)")]
    public void A_value_outside_its_range_is_reported_when_read_and_kept_as_it_is(string content, string said)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(FilePath, content);

        var store = Open();

        var message = Assert.Single(_messages);
        Assert.Contains(FilePath, message);
        Assert.Contains(said, message);
        Assert.True(store.HoldsUnusable);
        // Reads the expected number from each line, "Save=16" giving Save and 16, so a value that
        // was clamped or dropped on reading would fail here.
        foreach (var line in content.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            Assert.Equal(int.Parse(line[(line.IndexOf('=') + 1)..]), store.Get(line[..line.IndexOf('=')]));
        Assert.Equal(content, File.ReadAllText(FilePath));
        Assert.Empty(Leftovers());
    }

    [Fact]
    public void The_version_before_the_last_write_is_kept_and_used_when_the_file_is_damaged()
    {
        var store = Open();
        store.Set("Save", 3);
        store.Flush();
        store.Set("Save", 4);
        store.Set("Lebas", 2);
        store.Flush();
        // The second flush has made the Save=3 version the backup, so damaging the main file
        // leaves that one to fall back on.
        File.WriteAllText(FilePath, "Save=\u0000\u0000");

        var again = Open();

        Assert.Equal(3, again.Get("Save"));
        // Lebas was set only before the second write. Reading 0 shows that the backup is taken as
        // a whole and not mixed with later values.
        Assert.Equal(0, again.Get("Lebas"));
        var message = Assert.Single(_messages);
        Assert.Contains("used instead", message);
        Assert.Contains(ProgressStore.FileName + ProgressStore.BackupSuffix, message);
        Assert.Single(Leftovers()); // the damaged file, moved aside
        again.Flush(); // the restored values are written back at once
        Assert.Equal(3, Open().Get("Save"));
        Assert.Single(_messages);
    }

    /// <summary>A file emptied by a crash of the system (or a full disk) holds no progress: the backup does.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("\n  \r\n")]
    [InlineData("fifo")]
    public void An_empty_or_unreadable_main_file_falls_back_on_the_backup_with_a_message(string main)
    {
        if (main == "fifo" && !OperatingSystem.IsLinux()) return;
        var store = Open();
        store.Set("Save", 6);
        store.Flush();
        store.Set("Save", 7);
        store.Flush();
        // The name has to be free first, because mkfifo refuses a path that already exists.
        File.Delete(FilePath);
        if (main == "fifo") Make("fifo");
        else File.WriteAllText(FilePath, main);

        var again = Open();

        Assert.Equal(6, again.Get("Save"));
        var message = Assert.Single(_messages);
        Assert.Contains(FilePath, message);
        Assert.Contains(ProgressStore.FileName + ProgressStore.BackupSuffix, message);
        again.Flush();
        Assert.Equal(6, Open().Get("Save"));
    }

    [Fact]
    public void A_byte_order_mark_before_the_first_line_is_read()
    {
        Directory.CreateDirectory(Folder);
        // These three bytes are the UTF-8 byte order mark. Were it kept as part of the first key,
        // Get("Save") would find nothing and read 0.
        File.WriteAllBytes(FilePath, new byte[] { 0xEF, 0xBB, 0xBF }.Concat("Save=7\nLebas=2\n"u8.ToArray()).ToArray());

        var store = Open();

        Assert.Equal((7, 2), (store.Get("Save"), store.Get("Lebas")));
        Assert.Empty(_messages);
    }

    [Fact]
    public void Two_unreadable_files_in_the_same_second_are_both_kept()
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(FilePath, "first");
        Open();
        File.WriteAllText(FilePath, "second");
        Open();
        File.WriteAllText(FilePath, "third");
        Open();

        // Sorted by content, so the test asks nothing of how the moved files are named, only that
        // none replaced another.
        var kept = Leftovers().Select(n => File.ReadAllText(Path.Combine(Folder, n))).Order().ToArray();
        Assert.Equal(new[] { "first", "second", "third" }, kept);
    }

    /// <summary>A retry puts back the progress as it was; the file is written only when that changes something.</summary>
    [Theory]
    [InlineData("Save=3,Lebas=1", false)]
    [InlineData("Save=3,Lebas=2", true)]
    [InlineData("Save=3,Run=1", true)]
    [InlineData("Save=3", true)]
    [InlineData("Save=3,Lebas=1,Run=1", true)]
    public void Holding_the_same_progress_again_writes_nothing(string held, bool written)
    {
        var store = Open();
        store.Set("Save", 3);
        store.Set("Lebas", 1);
        store.Flush();
        var values = held.Split(',').Select(p => p.Split('=')).ToDictionary(p => p[0], p => int.Parse(p[1]));

        // The held values replace the old ones entirely: in the "Save=3" row Lebas has to go,
        // which is a change and so costs a write.
        store.HoldExactly(values);
        store.Flush();

        Assert.Equal(written ? 2 : 1, store.Writes);
        Assert.Equal(values, Open().Values);
    }

    [Fact]
    public void The_backup_is_the_file_as_it_was_before_the_last_write_that_changed_it()
    {
        string Backup() => File.ReadAllText(FilePath + ProgressStore.BackupSuffix);
        var store = Open();
        store.Set("Save", 1);
        store.Flush();
        Assert.False(File.Exists(FilePath + ProgressStore.BackupSuffix)); // nothing came before the first
        store.Set("Save", 5);
        store.Flush();
        Assert.Equal("Save=1\n", Backup());
        store.Set("Save", 4);
        store.Set("Save", 5); // changed and changed back: the same file again
        store.Flush();
        // Had the unchanged values been written anyway, the backup would now be "Save=5\n", the
        // same as the main file, and the older version lost.
        Assert.Equal("Save=1\n", Backup());

        // A failed write is no file: the backup after the next good one is the file it replaced.
        store.WriteTemporary = (_, _) => throw new IOException("disk full");
        store.Set("Save", 2);
        store.Flush();
        store.WriteTemporary = null;
        store.Flush();
        Assert.Equal(("Save=2\n", "Save=5\n"), (File.ReadAllText(FilePath), Backup()));
    }

    [Theory]
    [InlineData("Save=1\nA=B=2\n", "line 2 is not Key=number")]
    [InlineData("=5\n", "line 1 is not Key=number")]
    [InlineData("Save=1\n\nLebas\n", "line 3 is not Key=number")]
    public void A_line_that_is_not_key_and_number_is_named_and_the_file_moved_aside(string text, string problem)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(FilePath, text);

        var store = Open();

        // Save=1 on a good line is not kept either: one bad line gives up the whole file.
        Assert.Equal(0, store.Get("Save"));
        var message = Assert.Single(_messages);
        Assert.Contains($"could not be read ({problem}); it was moved to {FilePath}.corrupt-", message);
        Assert.EndsWith("and the game starts fresh.", message);
        Assert.Equal(text, File.ReadAllText(Path.Combine(Folder, Assert.Single(Leftovers()))));
    }

    [Fact]
    public void An_emptied_file_is_not_kept_and_a_backup_with_a_value_the_game_cannot_use_is_said_so()
    {
        Directory.CreateDirectory(Folder);
        // Only spaces and a line end count as empty. Such a file is not moved aside, hence no
        // leftovers, while the backup's 40 is kept unclamped and reported in a second message.
        File.WriteAllText(FilePath, "  \n");
        File.WriteAllText(FilePath + ProgressStore.BackupSuffix, "Save=40\n");

        var store = Open();

        Assert.Equal(40, store.Get("Save"));
        Assert.Equal(2, _messages.Count);
        Assert.Contains("could not be read (it is empty); nothing in it was kept, and the progress kept in", _messages[0]);
        Assert.Contains("holds Save=40 (outside 0..15); the game cannot use it.", _messages[1]);
        Assert.Empty(Leftovers());
    }

    [LinuxFact]
    public void A_link_planted_under_the_temporary_name_is_never_written_through()
    {
        string outside = Path.Combine(_folder, "outside.txt");
        File.WriteAllText(outside, "not the game's");
        var store = Open();
        Directory.CreateDirectory(Folder);
        // Planted after Open, because opening clears away a leftover under the temporary name and
        // the link would be gone before the write.
        File.CreateSymbolicLink(FilePath + ProgressStore.TemporarySuffix, outside);

        store.Set("Save", 5);
        store.Flush();

        Assert.Equal("not the game's", File.ReadAllText(outside));
        // Had the link itself been moved into place as the save, the outside file might be
        // untouched and yet the save would still be a link.
        Assert.Null(new FileInfo(FilePath).LinkTarget);
        Assert.Equal("Save=5\n", File.ReadAllText(FilePath));
        Assert.Empty(Leftovers());
    }

    [Fact]
    public void A_temporary_file_left_by_a_killed_run_is_removed_at_start_and_the_file_stays_whole()
    {
        var store = Open();
        store.Set("Save", 6);
        store.Flush();
        // Text cut off midway, with a newer value than the save's. It must be neither read nor
        // reported: Save stays 6 and no message appears.
        File.WriteAllText(FilePath + ProgressStore.TemporarySuffix, "Save=7\nLeb");

        var again = Open();

        Assert.Equal(6, again.Get("Save"));
        Assert.Empty(Leftovers());
        Assert.Empty(_messages);
    }
}

/// <summary>A test of what only a Unix file system has (links, named pipes, devices).</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        // Setting Skip makes xunit report the test as skipped, where an early return would count
        // it as passed.
        if (!OperatingSystem.IsLinux()) Skip = "Linux only";
    }
}

public class FileKindTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "silent-tail-kind-" + Guid.NewGuid().ToString("N"));

    public FileKindTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // What the progress store learns of a path before it opens anything (a pipe would wait for a writer).
    [Theory]
    [InlineData("missing", false, false, 0, "nothing")]
    [InlineData("file", true, true, 5, "a file")]
    [InlineData("folder", true, false, 0, "a folder")]
    [InlineData("pipe", true, false, 0, "a named pipe")]
    [InlineData("device", true, false, 0, "a device")]
    [InlineData("dangling link", true, false, 0, "a link to \"gone\", which does not exist")]
    public void A_path_is_told_apart_before_it_is_opened(string what, bool exists, bool regular, long size, string said)
    {
        // The "or" words belong to the pattern after "is", so the Windows check applies to all
        // three kinds.
        if (OperatingSystem.IsWindows() && what is "pipe" or "device" or "dangling link") return;
        string path = Path.Combine(_folder, "it");
        switch (what)
        {
            // Five ASCII characters, written without a byte order mark, give the size of 5
            // expected in the row.
            case "file": File.WriteAllText(path, "Save="); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "pipe": System.Diagnostics.Process.Start("mkfifo", path)!.WaitForExit(); break;
            // Points the path at an existing device instead of making one in the folder.
            case "device": path = "/dev/null"; break;
            // The target is never made, so the link dangles. It still counts as existing, and the
            // text names the target as it was given here.
            case "dangling link": File.CreateSymbolicLink(path, "gone"); break;
        }
        var kind = FileKind.Of(path);
        Assert.Equal((exists, regular, size, said), (kind.Exists, kind.Regular, kind.Size, kind.What));
        Assert.Equal(what == "folder", kind.Folder);
    }
}

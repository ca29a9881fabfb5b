namespace SilentTail.Engine.Tests;

public sealed class ProgressStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "silent-tail-store-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _messages = new();

    public ProgressStoreTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string FilePath => Path.Combine(_folder, "save", ProgressStore.FileName);

    private ProgressStore Open() => ProgressStore.Open(FilePath, _messages.Add);

    private string[] Leftovers() => Directory.GetFiles(Path.GetDirectoryName(FilePath)!).Select(Path.GetFileName).Where(n => n != ProgressStore.FileName).ToArray()!;

    [Fact]
    public void Values_survive_a_round_trip_through_the_file_and_a_missing_key_reads_zero()
    {
        var store = Open();
        Assert.Equal(0, store.Get("Save"));
        store.Set("Save", 7);
        store.Set("Lebas", 3);
        store.Set("Run", -1);
        store.Flush();

        var again = Open();
        Assert.Equal(7, again.Get("Save"));
        Assert.Equal(3, again.Get("Lebas"));
        Assert.Equal(-1, again.Get("Run"));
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

        store.WriteTemporary = (stream, bytes) =>
        {
            stream.Write(bytes, 0, bytes.Length / 2);
            throw new IOException("disk full");
        };
        store.Set("Save", 2);
        store.Flush();
        store.Flush();

        Assert.Equal(before, File.ReadAllText(FilePath));
        Assert.Empty(Leftovers());
        var message = Assert.Single(_messages);
        Assert.Contains(FilePath, message);
        Assert.Contains("disk full", message);

        store.WriteTemporary = null;
        store.Flush();
        Assert.Equal(2, Open().Get("Save"));
        Assert.Empty(Leftovers());
    }

    private sealed class Saver : Script
    {
        public string Key = "Save";
        public bool Counting;
        public int Value = 5;
        protected override void OnFrame()
        {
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
        Assert.InRange(store.Writes - 1, 3, 5);

        saver.Counting = false;
        sim.Seconds(1f);
        int writes = store.Writes;
        sim.Seconds(1f);
        Assert.Equal(writes, store.Writes);
        Assert.Equal(saver.Value, Open().Get("Save"));
    }

    [Fact]
    public void A_scene_change_writes_at_once()
    {
        var store = Open();
        var sim = Simulation.Of(s => s.Create("saver").Add(new Saver { Counting = true }), store);
        sim.Step();
        int writes = store.Writes;
        sim.Runtime.LoadScene("test");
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
        sim.Runtime.Shutdown();
        Assert.Equal(7, Open().Get("Save"));
    }

    [Theory]
    [InlineData("Save=3\nLebas=banana\n")]
    [InlineData("just some words")]
    [InlineData("\u0000\u0001\u00ff\u00fe")]
    public void A_corrupt_file_is_moved_aside_with_a_clear_message_and_play_starts_fresh(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllText(FilePath, content);

        var store = Open();
        Assert.Equal(0, store.Get("Save"));
        Assert.Empty(store.Values);
        Assert.False(File.Exists(FilePath));
        var aside = Assert.Single(Leftovers());
        Assert.Equal(content, File.ReadAllText(Path.Combine(Path.GetDirectoryName(FilePath)!, aside)));
        var message = Assert.Single(_messages);
        Assert.Contains(FilePath, message);
        Assert.Contains(aside, message);
        Assert.Contains("starts fresh", message);

        store.Set("Save", 2);
        store.Flush();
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
}

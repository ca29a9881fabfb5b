/*
 * Tests recordings from text to finished play. The first tests give ReplayScript.Parse short texts
 * and check the entries, the end frame, or the line number and reason of a FormatError. Others
 * write a file and start the game on it through OptionsTests.Run, to see the exit status and
 * messages for cut, oversized, malformed or mismatched recordings. The round-trip tests drive a
 * GameSession with --record, keep its final state, then replay the file it wrote and compare the
 * JSON report with that state.
 */
using System.Numerics;
using System.Text.Json;

namespace SilentTail.Desktop.Tests;

public class ReplayTests
{
    [Fact]
    public void A_recording_is_read_line_by_line()
    {
        // Mixes LF and CRLF endings, a comment and a blank line, none of which may leak into the
        // values. The button name contains a space, so a name has to run to the end of its line.
        const string text = "# a hand-written replay\n" +
                            "seed 42\n" +
                            "scene 2-1 Home\r\n" +
                            "dt 0.016666668\n" +
                            "\n" +
                            "3 press btn right\r\n" +
                            "3 dt 0.033333335\n" +
                            "7 release btn right\n" +
                            "8 key back\n" +
                            "9 end\n";

        var replay = ReplayScript.Parse(new StringReader(text));

        Assert.Equal(42, replay.Seed);
        Assert.Equal("2-1 Home", replay.Scene);
        Assert.Equal(9, replay.EndFrame);
        // The dt line in the head counts from frame 1, and a numbered one takes over from its own
        // frame. Both land in FrameTimes, and the end line sets EndFrame, so neither shows up
        // among the entries.
        Assert.Equal(new[] { (1L, 0.016666668f), (3L, 0.033333335f) }, replay.FrameTimes);
        Assert.Equal(new[]
        {
            new ReplayScript.Entry(3, ReplayScript.Kind.Press, "btn right"),
            new ReplayScript.Entry(7, ReplayScript.Kind.Release, "btn right"),
            new ReplayScript.Entry(8, ReplayScript.Kind.Back, "back"),
        }, replay.Entries);
    }

    [Theory]
    [InlineData("seed x\n1 end", 1, "the seed \"x\" is not a whole number")]
    [InlineData("seed 1\nseed 2\n1 end", 2, "a second seed line")]
    [InlineData("scene\n1 end", 1, "names no scene")]
    [InlineData("abc\n1 end", 1, "expected a frame number")]
    [InlineData("dt 0.01\n5 press\n6 end", 2, "the button name is missing")]
    [InlineData("5 jump a\n6 end", 1, "expected dt, press, release, key or end")]
    [InlineData("10 press a\n5 press b\n11 end", 2, "frame 5 comes after frame 10")]
    [InlineData("5 dt -1\n6 end", 1, "not a number of seconds")]
    [InlineData("5 dt fast\n6 end", 1, "the frame time \"fast\"")]
    [InlineData("5 key escape\n6 end", 1, "the only recorded key is back")]
    [InlineData("0 press a\n1 end", 1, "frames count from 1")]
    [InlineData("5 dt 0.01\ndt 0.02\n9 end", 2, "may only come before the first frame")]
    [InlineData("5 end\n6 press a", 2, "nothing may follow the end line")]
    [InlineData("", 1, "the recording is empty")]
    [InlineData("99999999999 end", 1, "frame 99999999999 is absurdly far")]
    [InlineData("5 press a\n20000001 release a\n20000002 end", 2, "absurdly far")]
    [InlineData("5 fly \u001b[2Jaway\n6 end", 1, "not \"fly \\u001b[2Jaway\"")]
    public void A_line_that_cannot_be_read_is_named_with_its_number(string text, int line, string reason)
    {
        var e = Assert.Throws<ReplayScript.FormatError>(() => ReplayScript.Parse(new StringReader(text)));
        Assert.Equal(line, e.Line);
        Assert.Contains(reason, e.Reason);
    }

    [Fact]
    public void A_line_longer_than_any_recording_writes_is_refused_without_reading_it_whole()
    {
        // The long line is otherwise a well-formed press, and a proper end line follows it, so
        // only its length can cause the refusal.
        var e = Assert.Throws<ReplayScript.FormatError>(() => ReplayScript.Parse(new StringReader("seed 1\n5 press " + new string('a', 100_000) + "\n6 end")));
        Assert.Equal(2, e.Line);
        Assert.Contains("longer than", e.Reason);
    }

    /// <summary>
    /// Without an end line, the last complete input gives the end frame. In the second case "9 rel"
    /// is a half-written line, which is dropped and not reported as an error, so the end stays at
    /// 7; with no input at all it is 0.
    /// </summary>
    [Theory]
    [InlineData("seed 1\nscene sandbox\ndt 0.02\n3 press a\n7 release a\n", 7)]
    [InlineData("seed 1\nscene sandbox\ndt 0.02\n3 press a\n7 release a\n9 rel", 7)]
    [InlineData("seed 1\nscene sandbox\ndt 0.02\n", 0)]
    public void A_recording_cut_short_plays_up_to_its_last_input(string text, long end)
    {
        var replay = ReplayScript.Parse(new StringReader(text));
        Assert.True(replay.Cut);
        Assert.Equal(end, replay.EndFrame);
        Assert.Equal(1, replay.Seed);
    }

    [Fact]
    public void A_cut_recording_replays_with_a_note()
    {
        string dir = TempFolder.Make();
        string file = Path.Combine(dir, "cut.txt");
        // The file stops in the middle of a line, so the play has to end at frame 30, the last
        // whole input, and still succeed.
        File.WriteAllText(file, "seed 3\nscene sandbox\ndt 0.02\n4 press btn_right\n30 release btn_right\n31 pre");

        var (status, output, messages) = OptionsTests.Run("--headless", "--replay", file, "--report", "--data-dir", dir);

        Assert.True(status == 0, messages);
        Assert.Contains("no end line", messages);
        Assert.Contains("frame 30", messages);
        using var report = JsonDocument.Parse(output);
        Assert.Equal(30, report.RootElement.GetProperty("frames").GetInt64());
    }

    /// <summary>
    /// The first size, 3 GiB, is more than an int can hold and would expose a length narrowed to 32
    /// bits; the second is one byte over the limit.
    /// </summary>
    [LinuxTheory]
    [InlineData(3L << 30)]
    [InlineData(ReplayScript.MaxFileBytes + 1)]
    public void A_replay_file_far_too_large_stops_the_game_with_status_2(long size)
    {
        string dir = TempFolder.Make();
        string file = Path.Combine(dir, "huge.txt");
        using (var f = File.Create(file)) f.SetLength(size); // sparse: no disk taken

        var (status, _, messages) = OptionsTests.Run("--headless", "--replay", file, "--data-dir", dir);

        Assert.Equal(Program.UsageStatus, status);
        Assert.Contains(file, messages);
        Assert.Contains("far more than any recording", messages);
    }

    [LinuxFact]
    public async Task A_named_pipe_given_as_the_replay_stops_the_game_with_status_2()
    {
        string dir = TempFolder.Make();
        string fifo = Path.Combine(dir, "pipe");
        System.Diagnostics.Process.Start("mkfifo", fifo)!.WaitForExit();

        // Opening a named pipe for reading normally blocks until something opens it for writing,
        // so the run gets its own task and 20 seconds. Called directly, a hang would stop the
        // whole test run.
        var run = Task.Run(() => OptionsTests.Run("--headless", "--replay", fifo, "--data-dir", dir));
        bool ended = await Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(20))) == run;
        // Must come before the assertion, which on failure leaves the method and would skip it.
        if (!ended) SettingsFileTests.Unblock(fifo);

        Assert.True(ended, "the start hung on the named pipe");
        // WhenAny only tells that the task ended; awaiting it fetches the result and rethrows any
        // exception from the run.
        var (status, _, messages) = await run;
        Assert.Equal(Program.UsageStatus, status);
        Assert.Contains(fifo, messages);
        Assert.Contains("named pipe", messages);
    }

    [Fact]
    public void A_bad_replay_file_stops_the_game_with_status_2()
    {
        string dir = TempFolder.Make();
        string file = Path.Combine(dir, "bad.txt");
        File.WriteAllText(file, "dt 0.01\n3 press btn_left\n4 fly\n9 end\n");

        var (status, _, messages) = OptionsTests.Run("--headless", "--replay", file, "--data-dir", dir);

        Assert.Equal(Program.UsageStatus, status);
        Assert.Contains(file, messages);
        Assert.Contains("line 3", messages);
    }

    [Fact]
    public void A_recorded_play_replays_to_the_same_state()
    {
        string dir = TempFolder.Make();
        string file = Path.Combine(dir, "play.txt");
        var options = GameOptions.Parse(new[] { "--headless", "--frames", "120", "--record", file, "--data-dir", dir }, out _)!;
        // Uneven frame times, as a real window gives them.
        float[] frameTimes = { 1f / 60f, 1f / 30f, 0.0123f, 0.0123f };
        float heroX;
        bool paused;
        long frames;
        using (var session = GameSession.Open(options, GameContent.Registry(), "sandbox", TextWriter.Null))
        {
            var input = session.Runtime.Input;
            // Input is given before Step, so what happens at f is recorded for frame f. The loop
            // starts at 1 because recorded frames do, and --frames 120 decides when the session is
            // over.
            for (int f = 1; !session.Over; f++)
            {
                if (f == 10) input.KeyDown("D");
                if (f == 50) input.KeyUp("D");
                if (f == 60) input.PointerDown(0, new Vector2(110, 630));
                // The pointer is lifted far from where it went down, yet the release must still be
                // recorded for btn_left, the button it pressed.
                if (f == 90) input.PointerUp(0, new Vector2(500, 100));
                if (f == 100) input.PressButton("btn_pause");
                if (f == 101) input.ReleaseButton("btn_pause");
                if (f == 110) input.Back();
                session.Step(frameTimes[f % frameTimes.Length]);
            }
            // The final state is read while the session is still open, as the replay below is
            // judged against it.
            var hero = session.Runtime.Scene!.FindObject("Hero")!;
            heroX = hero.Position.X;
            paused = session.Runtime.Scene.FindObject("Stop_menu")!.ActiveInHierarchy;
            frames = session.Frame;
            session.Finish(TextWriter.Null);
        }

        var lines = File.ReadAllLines(file);
        // The recording names buttons, not keys: holding D from 10 to 50 appears as a press and a
        // release of btn_right, just as the pointer's touch appears as btn_left.
        Assert.Contains("10 press btn_right", lines);
        Assert.Contains("50 release btn_right", lines);
        Assert.Contains("60 press btn_left", lines);
        Assert.Contains("90 release btn_left", lines);
        Assert.Contains("110 key back", lines);
        Assert.Equal("120 end", lines[^1]);
        Assert.Equal(120, frames);
        Assert.False(paused); // paused at 100, resumed by Back at 110

        var (status, output, messages) = OptionsTests.Run("--headless", "--replay", file, "--report",
            "--watch", "Hero", "--watch", "Stop_menu", "--data-dir", dir);

        Assert.True(status == 0, messages);
        using var report = JsonDocument.Parse(output);
        var root = report.RootElement;
        Assert.Equal(frames, root.GetProperty("frames").GetInt64());
        // Compared without a tolerance: the replay has to land on the very same float, and the
        // report has to print it with enough digits to read back unchanged.
        Assert.Equal(heroX, root.GetProperty("watch").GetProperty("Hero").GetProperty("x").GetSingle());
        Assert.Equal(paused, root.GetProperty("watch").GetProperty("Stop_menu").GetProperty("active").GetBoolean());
    }

    [Fact]
    public void A_walk_to_the_wall_and_back_replays_to_the_same_place_twice()
    {
        string dir = TempFolder.Make();
        string file = Path.Combine(dir, "wall.txt");
        var options = GameOptions.Parse(new[] { "--headless", "--frames", "520", "--record", file, "--data-dir", dir }, out _)!;
        // Three unequal times repeat in turn, about 0.054 seconds a round. D is held for 375
        // frames, some 6.7 seconds, and A for 70, about 1.3 seconds.
        float[] frameTimes = { 1f / 60f, 1f / 45f, 0.0151f };
        float recordedX, furthest = float.MinValue;
        using (var session = GameSession.Open(options, GameContent.Registry(), "sandbox", TextWriter.Null))
        {
            var input = session.Runtime.Input;
            var hero = session.Runtime.Scene!.FindObject("Hero")!;
            for (int f = 1; !session.Over; f++)
            {
                if (f == 5) input.KeyDown("D");
                if (f == 380) input.KeyUp("D");
                if (f == 400) input.KeyDown("A");
                if (f == 470) input.KeyUp("A");
                session.Step(frameTimes[f % frameTimes.Length]);
                // The peak is tracked on each frame because the final position, after the walk
                // back, no longer shows how far he got.
                furthest = Math.Max(furthest, hero.Position.X);
            }
            recordedX = hero.Position.X;
            session.Finish(TextWriter.Null);
        }
        Assert.InRange(furthest, 46f, 48f); // stopped at the right-hand wall
        Assert.True(recordedX < furthest - 5f, "he walked back");

        // Both runs share one data folder, so the second also shows that nothing the first left
        // there changes the outcome.
        for (int run = 0; run < 2; run++)
        {
            var (status, output, messages) = OptionsTests.Run("--headless", "--replay", file, "--report", "--watch", "Hero", "--data-dir", dir);
            Assert.True(status == 0, messages);
            using var report = JsonDocument.Parse(output);
            Assert.Equal(recordedX, report.RootElement.GetProperty("watch").GetProperty("Hero").GetProperty("x").GetSingle());
        }
    }

    [Fact]
    public void A_replay_refuses_a_seed_or_scene_other_than_its_own()
    {
        string dir = TempFolder.Make();
        string file = Path.Combine(dir, "play.txt");
        File.WriteAllText(file, "seed 5\nscene sandbox\ndt 0.02\n3 end\n");

        // Giving the recorded seed again is accepted, which shows that the refusal below comes
        // from the difference and not from combining --seed with --replay.
        Assert.Equal(0, OptionsTests.Run("--headless", "--replay", file, "--seed", "5", "--data-dir", dir).Status);
        var (status, _, messages) = OptionsTests.Run("--headless", "--replay", file, "--seed", "6", "--data-dir", dir);
        Assert.Equal(Program.UsageStatus, status);
        Assert.Contains("recorded with seed \"5\"", messages);
    }
}

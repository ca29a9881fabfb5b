using System.Diagnostics;
using SilentTail.Engine;

namespace SilentTail.Desktop.Tests;

/// <summary>The real game stopped from outside: by a signal it ends in order, killed it loses at most the last change.</summary>
public class KillTests
{
    [LinuxTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_stop_signal_ends_the_run_in_order(string signal)
    {
        string dir = TempFolder.Make();
        string record = Path.Combine(dir, "play.txt");
        using var running = GameProcess.Start("--headless", "--frames", "100000000", "--scene", "sandbox", "--record", record,
            "--data-dir", dir, "--set-progress", "Save=5", "--report");
        var game = running.Process;
        // The first frame's time line: the run is past its start-up and stepping (on a busy machine that can take a while).
        WaitFor(() => File.Exists(record) && File.ReadAllText(record).Contains("\ndt "), game);
        Thread.Sleep(100);

        if (signal == "INT" && CtrlCIgnoredHere())
        {
            // Started as a background job (Ctrl+C ignored by the shell that started the tests), the
            // game inherits that, as every program does: Ctrl+C leaves it running, TERM still ends it.
            Signal(game, signal);
            Assert.False(game.WaitForExit(TimeSpan.FromSeconds(2)), "a Ctrl+C the shell asked to ignore stopped the game");
            signal = "TERM";
        }
        Signal(game, signal);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not stop");

        Assert.Equal(0, game.ExitCode);
        Assert.Contains("\"frames\":", game.StandardOutput.ReadToEnd());
        var last = File.ReadAllLines(record)[^1];
        Assert.EndsWith(" end", last);
        var replay = ReplayScript.Load(record);
        Assert.False(replay.Cut);
        Assert.True(replay.EndFrame > 0);
        Assert.Equal(5, ProgressStore.Open(Path.Combine(dir, ProgressStore.FileName)).Get("Save"));
    }

    [LinuxFact]
    public void Killed_at_any_moment_of_its_saves_the_game_leaves_the_old_progress_or_the_new()
    {
        string dir = TempFolder.Make();
        string file = Path.Combine(dir, ProgressStore.FileName);
        string record = Path.Combine(dir, "play.txt");
        int before = 0;
        for (int run = 1; run <= 12; run++)
        {
            int value = run % 16;
            using var running = GameProcess.Start("--headless", "--frames", "100000000", "--scene", "sandbox", "--record", record,
                "--data-dir", dir, "--set-progress", $"Save={value}", "--set-progress", $"Lebas={run % 6}");
            var game = running.Process;
            // Odd runs die the moment a write is seen under way (if it is seen: it takes a few
            // milliseconds); even ones anywhere from start-up to well after.
            if (run % 2 == 1) Spin(() => File.Exists(file + ProgressStore.TemporarySuffix), TimeSpan.FromSeconds(5));
            else Thread.Sleep(100 + run * 60);
            game.Kill();
            game.WaitForExit();

            var messages = new List<string>();
            var store = ProgressStore.Open(file, messages.Add);
            Assert.Empty(messages);
            int saved = store.Get("Save");
            Assert.True(saved == before || saved == value, $"run {run}: Save is {saved}, neither {before} nor {value}");
            before = saved;
            Assert.DoesNotContain(Directory.GetFiles(dir), f => f.Contains(".corrupt-", StringComparison.Ordinal) || f.EndsWith(ProgressStore.TemporarySuffix, StringComparison.Ordinal));
            // What the recording holds of the killed run is still readable.
            if (File.Exists(record) && new FileInfo(record).Length > 0) Assert.True(ReplayScript.Load(record).Cut);
        }
        Assert.NotEqual(0, before); // at least one run got as far as its write
    }

    /// <summary>Whether this process was started with SIGINT ignored (the kernel's SigIgn mask, bit 1).</summary>
    private static bool CtrlCIgnoredHere()
    {
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line is not null && (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & 0b10) != 0;
    }

    private static void Signal(Process game, string signal)
    {
        using var kill = Process.Start("kill", new[] { "-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) })!;
        kill.WaitForExit();
    }

    private static void WaitFor(Func<bool> ready, Process game)
    {
        var clock = Stopwatch.StartNew();
        while (!ready())
        {
            if (game.HasExited) throw new InvalidOperationException("the game ended early: " + game.StandardError.ReadToEnd());
            if (clock.Elapsed > TimeSpan.FromSeconds(30)) throw new TimeoutException("the game did not get that far within 30 s");
            Thread.Sleep(20);
        }
    }

    private static void Spin(Func<bool> ready, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (!ready() && clock.Elapsed < limit) { }
    }
}

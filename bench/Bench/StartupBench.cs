using System.Diagnostics;
using System.Globalization;

namespace SilentTail.Bench;

/// <summary>
/// How long the released game takes to show its first menu frame, against a bare raylib window
/// published the same way (bench/BareWindow: the game's window flags, one cleared frame). Each
/// run starts the program, waits for it to draw one frame and close, and takes the wall time;
/// the two take turns, round after round, so both see the same machine. The game runs on a data
/// folder of its own (made in the first round, so later rounds start as a player's second run
/// does) and on ALSA's null device, so its sound starts as it does on a machine with a card.
/// </summary>
internal static class StartupBench
{
    public static int Run(string game, string bare, int rounds)
    {
        foreach (var program in new[] { game, bare })
            if (!File.Exists(program))
            {
                Console.Error.WriteLine($"\"{program}\" is not there. Publish it first (see bench/README.md).");
                return 2;
            }
        string folder = Path.Combine(Path.GetTempPath(), "silent-tail-startup-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string alsa = Path.Combine(folder, "asound.conf");
        File.WriteAllText(alsa, "pcm.!default { type null }\n");
        string data = Path.Combine(folder, "data");
        var times = new Dictionary<string, List<double>> { ["game"] = new(), ["bare"] = new() };
        // One round of each first, not counted: the programs and libraries come into the file cache.
        for (int round = 0; round <= rounds; round++)
        {
            foreach (var (name, program, args) in new[] { ("bare", bare, Array.Empty<string>()), ("game", game, new[] { "--frames", "1", "--data-dir", data }) })
            {
                double ms = Time(program, args, alsa, out string? failure);
                if (failure is not null)
                {
                    Console.Error.WriteLine($"{name} failed: {failure}");
                    return 1;
                }
                if (round > 0) times[name].Add(ms);
            }
        }
        Directory.Delete(folder, recursive: true);
        double Median(List<double> v) => v.Order().ElementAt(v.Count / 2);
        foreach (var (name, v) in times)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{name,-5} median {Median(v),6:F0} ms  fastest {v.Min(),6:F0} ms  slowest {v.Max(),6:F0} ms  ({string.Join(" ", v.Select(x => x.ToString("F0", CultureInfo.InvariantCulture)))})"));
        var ratios = times["game"].Zip(times["bare"], (g, b) => g / b).ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"game / bare: median of medians {Median(times["game"]) / Median(times["bare"]):F2}, round by round {ratios.Min():F2} to {ratios.Max():F2} (median {Median(ratios):F2})"));
        return 0;
    }

    private static double Time(string program, string[] args, string alsa, out string? failure)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["ALSA_CONFIG_PATH"] = alsa;
        start.Environment["PULSE_SERVER"] = "unix:/nonexistent/pulse";
        long began = Stopwatch.GetTimestamp();
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        p.WaitForExit();
        double ms = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        failure = p.ExitCode == 0 ? null : $"exit status {p.ExitCode}: {errors.Result.Trim()}";
        return ms;
    }
}

using System.Buffers.Binary;
using System.Globalization;
using SilentTail.Engine;
using Xunit.Abstractions;
using LevelTable = SilentTail.Game.LevelTable;

namespace SilentTail.Desktop.Tests;

/// <summary>
/// Each level's recorded play rendered as the game renders it (--audio-out, headless), measured
/// on the rendered file: it peaks below −1 dBFS (and the sum under the limiter stays below full
/// scale), every loop's next pass follows its last without a gap or a jump, and no start or stop
/// makes a jump the mix did not already have.
/// </summary>
public class LevelMixTests
{
    private const float MinusOneDb = 0.891f;
    private readonly ITestOutputHelper _out;

    public LevelMixTests(ITestOutputHelper output) => _out = output;

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (int n = 1; n <= LevelTable.Count; n++) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_levels_mix_stays_under_full_scale_loops_without_gaps_and_never_clicks(int level)
    {
        var mix = MixOf(level);
        float peak = mix.Samples.Max(MathF.Abs);
        _out.WriteLine($"level {level}: {mix.Samples.Length / (float)mix.Rate:0.0} s, peak {Db(peak):+0.00;-0.00} dBFS, sum under the limiter {Db(mix.LoudestSum):+0.00;-0.00} dBFS, {mix.Marks.Count} marks");

        Assert.Equal(mix.Steps * (mix.Rate / 60), mix.Samples.Length);
        Assert.True(peak < MinusOneDb, $"the mix peaks at {Db(peak):0.00} dBFS");
        Assert.True(mix.LoudestSum < 1f, $"the sum under the limiter reaches {Db(mix.LoudestSum):0.00} dBFS");

        var faults = new List<string>();
        foreach (var m in mix.Marks)
        {
            int p = (int)m.Sample;
            if (p < 300 || p > mix.Samples.Length - 300) continue;
            // A seam right by another voice's start or end shows that voice's change too; the jump is still checked.
            bool alone = !mix.Marks.Any(o => o.Kind != SoundMarkKind.Seam && Math.Abs(o.Sample - m.Sample) < mix.Rate / 50);
            string? fault = m.Kind == SoundMarkKind.Seam ? SeamFault(mix.Samples, p, alone) : ClickFault(mix.Samples, p);
            if (fault is not null) faults.Add($"{m.Kind} of {m.Clip} at {p / (float)mix.Rate:0.000} s: {fault}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(12)));
    }

    /// <summary>
    /// In the end depot's fight every shot plays to its end, though its bullet goes long before
    /// (44 of 46 were cut off with it); in the first level every examine chime plays its whole
    /// half second (it sits under the examine probe, which goes sooner).
    /// </summary>
    [Theory]
    [InlineData(15, "gun_shot", 20)]
    [InlineData(1, "examine", 2)]
    public void One_shots_play_whole_after_their_objects_go(int level, string clip, int atLeast)
    {
        var mix = MixOf(level);
        int length = GameContent.Sounds().Make(clip, mix.Rate)!.Samples.Length;
        var starts = new Queue<long>(mix.Marks.Where(m => m.Clip == clip && m.Kind == SoundMarkKind.Start).Select(m => m.Sample));
        var ends = mix.Marks.Where(m => m.Clip == clip && m.Kind == SoundMarkKind.End).Select(m => m.Sample).ToList();
        Assert.True(starts.Count >= atLeast, $"only {starts.Count} plays of {clip} in level {level}");
        Assert.DoesNotContain(mix.Marks, m => m.Clip == clip && m.Kind == SoundMarkKind.Stop);
        Assert.Equal(starts.Count, ends.Count);
        foreach (long end in ends) Assert.Equal(length, end - starts.Dequeue());
    }

    /// <summary>The jump across a start or a stop is no bigger than the mix's own just before it.</summary>
    private static string? ClickFault(float[] x, int p)
    {
        float at = MaxJump(x, p - 1, p + 3), before = MaxJump(x, p - 64, p - 2);
        return at > before * 1.5f + 0.01f ? $"a jump of {at:0.000} where the mix had {before:0.000}" : null;
    }

    /// <summary>The seam joins (no jump beyond the sound's own on either side) and nothing drops out after it.</summary>
    private static string? SeamFault(float[] x, int p, bool alone)
    {
        float at = MaxJump(x, p - 1, p + 2), around = MathF.Max(MaxJump(x, p - 64, p - 2), MaxJump(x, p + 2, p + 64));
        if (at > around * 1.5f + 0.005f) return $"a jump of {at:0.000} where the sound moves by {around:0.000}";
        float before = Rms(x, p - 240, p), after = Rms(x, p, p + 240);
        return alone && before > 0.003f && after < before * 0.25f ? $"the mix drops from {before:0.0000} to {after:0.0000} RMS" : null;
    }

    private static float MaxJump(float[] x, int from, int to)
    {
        float most = 0;
        for (int i = Math.Max(1, from); i < Math.Min(x.Length, to); i++) most = MathF.Max(most, MathF.Abs(x[i] - x[i - 1]));
        return most;
    }

    private static float Rms(float[] x, int from, int to)
    {
        double sum = 0;
        for (int i = from; i < to; i++) sum += x[i] * x[i];
        return (float)Math.Sqrt(sum / (to - from));
    }

    private static float Db(float v) => 20f * MathF.Log10(MathF.Max(v, 1e-6f));

    internal sealed record Mix(float[] Samples, int Rate, long Steps, List<SoundMark> Marks, float LoudestSum);

    /// <summary>The level's recording replayed headless with --audio-out, as a player would run it.</summary>
    internal static Mix MixOf(int level, params string[] more)
    {
        string dir = TempFolder.Make(), wav = Path.Combine(dir, "mix.wav");
        var args = new List<string> { "--headless", "--replay", LevelReplayTests.PathOf(level), "--data-dir", dir, "--audio-out", wav };
        if (level > 1) args.AddRange(new[] { "--set-progress", "Save=" + (level - 1).ToString(CultureInfo.InvariantCulture) });
        args.AddRange(more);
        var options = GameOptions.Parse(args, out string? error) ?? throw new ArgumentException(error);
        var messages = new StringWriter();
        using var session = GameSession.Open(options, GameContent.Registry(), GameContent.StartScene, messages);
        var steps = new StepCounter();
        session.Runtime.Audio.Attach(steps);
        var render = session.Render!;
        while (!session.Over) session.Step(ReplayScript.DefaultFrameTime);
        session.Finish(TextWriter.Null);
        var (samples, rate) = ReadWave(wav);
        return new Mix(samples, rate, steps.Steps, render.Mixer.Marks!, render.Mixer.LoudestSum);
    }

    private sealed class StepCounter : IAudioSink
    {
        public long Steps;
        public void Play(SoundSource source) { }
        public void Stop(SoundSource source) { }
        public void StopAll() { }
        public void StepEnded(Audio audio) => Steps++;
    }

    /// <summary>A 16-bit mono WAV as the game writes it, its header checked.</summary>
    internal static (float[] Samples, int Rate) ReadWave(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal((uint)bytes.Length - 8, BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal((uint)bytes.Length - 44, BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(40)));
        int rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(24));
        var samples = new float[(bytes.Length - 44) / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + i * 2)) / 32767f;
        return (samples, rate);
    }
}

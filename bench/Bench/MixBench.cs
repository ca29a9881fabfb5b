using System.Diagnostics;
using SilentTail.Desktop;
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Bench;

/// <summary>
/// The sound mix measured as a level is played: a recording drives the level as in the replay
/// bench, and the game's mixer (the live player's and the offline render's) makes each step's
/// 800 samples. Reported: the mixing time per step (the device's thread has 16.7 ms of sound to
/// make per step), the worst step, bytes allocated per step while mixing, and the most voices at once.
/// </summary>
internal static class MixBench
{
    private sealed class TimedMix : IAudioSink
    {
        private readonly float[] _step;
        public readonly SoundMixer Mixer;
        public long Ticks, Worst, Bytes, Steps;
        public int MostVoices;
        public bool Measuring;

        public TimedMix(SoundMixer mixer)
        {
            Mixer = mixer;
            _step = new float[mixer.SamplesPerStep];
        }

        public void Play(SoundSource source) => Mixer.Play(source);
        public void Stop(SoundSource source) => Mixer.Stop(source);
        public void StopAll() => Mixer.StopAll();

        public void StepEnded(Audio audio)
        {
            long b = GC.GetAllocatedBytesForCurrentThread(), t = Stopwatch.GetTimestamp();
            Mixer.Follow(audio);
            Mixer.Render(_step);
            long took = Stopwatch.GetTimestamp() - t, made = GC.GetAllocatedBytesForCurrentThread() - b;
            if (!Measuring) return;
            Steps++;
            Ticks += took;
            Worst = Math.Max(Worst, took);
            Bytes += made;
            MostVoices = Math.Max(MostVoices, Mixer.VoiceCount);
        }
    }

    public static int Run(IEnumerable<string> paths, int warmup)
    {
        Console.WriteLine($"{"recording",-30} {"scene",-16} {"steps",7} {"ms/step",9} {"worst ms",9} {"B/step",8} {"voices",7}");
        var bank = GameContent.Sounds();
        foreach (var path in paths)
        {
            if (ReplayBench.Load(path) is not { } script) return 2;
            string scene = script.Scene ?? "";
            var runtime = ReplayBench.RuntimeFor(script);
            var clips = new Dictionary<string, SoundClip?>();
            var mix = new TimedMix(new SoundMixer(AudioPlayer.SampleRate, name =>
            {
                if (!clips.TryGetValue(name, out var c)) clips[name] = c = bank.Make(name, AudioPlayer.SampleRate);
                return c;
            }));
            runtime.Audio.Attach(mix);
            runtime.Begin(scene);
            for (long frame = 0; frame < script.EndFrame && runtime.Scene!.Name == scene; frame++)
            {
                float dt = script.Prepare(frame + 1, runtime.Input);
                mix.Measuring = frame >= warmup;
                runtime.Advance(dt);
            }
            double ms = mix.Steps == 0 ? 0 : mix.Ticks * 1000.0 / Stopwatch.Frequency / mix.Steps;
            double worst = mix.Worst * 1000.0 / Stopwatch.Frequency, perStep = mix.Steps == 0 ? 0 : (double)mix.Bytes / mix.Steps;
            Console.WriteLine($"{Path.GetFileName(path),-30} {scene,-16} {mix.Steps,7} {ms,9:F3} {worst,9:F3} {perStep,8:F1} {mix.MostVoices,7}");
        }
        return 0;
    }
}

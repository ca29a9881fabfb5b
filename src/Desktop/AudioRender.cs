using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>
/// The offline render (--audio-out): the game's whole mix, made by the same mixer the live
/// player runs, one game step (1/60 s) of samples after each step, at the player's volume
/// settings of that moment. A file that stops taking samples (a full disk) is said once; the run goes on.
/// </summary>
internal sealed class AudioRender : IAudioSink, IDisposable
{
    /// <summary>The rate of the game's output, live and rendered.</summary>
    public const int SampleRate = AudioPlayer.SampleRate;

    private readonly Runtime _runtime;
    private readonly WaveFile _file;
    private readonly TextWriter _messages;
    private readonly float[] _step;
    private bool _failed;

    private AudioRender(Runtime runtime, WaveFile file, ISoundBank bank, TextWriter messages)
    {
        _runtime = runtime;
        _file = file;
        _messages = messages;
        var shelf = new ClipShelf(bank, SampleRate, messages);
        Mixer = new SoundMixer(SampleRate, shelf.Get);
        _step = new float[Mixer.SamplesPerStep];
        runtime.Audio.Attach(this);
    }

    public SoundMixer Mixer { get; }

    /// <summary>Starts rendering the run's sound into a WAV file; throws <see cref="GameSession.UsageError"/> when it cannot be written.</summary>
    public static AudioRender Open(string path, Runtime runtime, ISoundBank bank, TextWriter messages)
    {
        WaveFile file;
        try { file = new WaveFile(path, SampleRate); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new GameSession.UsageError($"Cannot write the sound file \"{Echo.Safe(path)}\": {e.Message}");
        }
        return new AudioRender(runtime, file, bank, messages);
    }

    public void Play(SoundSource source) => Mixer.Play(source);

    public void Stop(SoundSource source) => Mixer.Stop(source);

    public void StopAll() => Mixer.StopAll();

    public void StepEnded(Audio audio)
    {
        var settings = _runtime.Settings;
        Mixer.SetVolumes(settings.MusicVolume / 100f, settings.EffectsVolume / 100f);
        Mixer.Follow(audio);
        Mixer.Render(_step);
        if (_failed) return;
        try { _file.Write(_step); }
        catch (IOException e)
        {
            _failed = true;
            _messages.WriteLine($"The sound file stopped taking samples ({e.Message}); the run goes on without it.");
        }
    }

    private bool _closed;

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        _runtime.Audio.Detach(this);
        try { _file.Dispose(); }
        catch (IOException e) { _messages.WriteLine($"The sound file could not be finished: {e.Message}"); }
    }
}

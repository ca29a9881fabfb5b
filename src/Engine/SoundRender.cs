namespace SilentTail.Engine;

/// <summary>Where a render's samples go, one game step's worth at a time.</summary>
public delegate void SamplesMade(ReadOnlySpan<float> samples);

/// <summary>
/// The game's sound made step by step, sample-exact with the game: after every game step the
/// mixer makes that step's 1/60 s, at the player's volume settings of the moment. The offline
/// render (--audio-out) and the tests of the mix run it.
/// </summary>
public sealed class SoundRender : IAudioSink
{
    private readonly Runtime _runtime;
    private readonly SamplesMade _output;
    private readonly float[] _step;

    public SoundRender(Runtime runtime, SoundMixer mixer, SamplesMade output)
    {
        _runtime = runtime;
        _output = output;
        Mixer = mixer;
        _step = new float[mixer.SamplesPerStep];
        runtime.Audio.Attach(this);
    }

    public SoundMixer Mixer { get; }

    public void Play(SoundSource source) => Mixer.Play(source);

    public void Stop(SoundSource source) => Mixer.Stop(source);

    public void StopAll() => Mixer.StopAll();

    public void StepEnded(Audio audio)
    {
        var settings = _runtime.Settings;
        Mixer.SetVolumes(settings.MusicVolume / 100f, settings.EffectsVolume / 100f);
        Mixer.Follow(audio);
        Mixer.Render(_step);
        _output(_step);
    }

    public void Detach() => _runtime.Audio.Detach(this);
}

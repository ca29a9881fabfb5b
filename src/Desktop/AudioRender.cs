using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>
/// The offline render (--audio-out): the game's whole mix, made by the same mixer the live
/// player runs, one game step (1/60 s) of samples after each step, into a WAV file. A file that
/// stops taking samples (a full disk) is said once; the run goes on. Every start, stop, end and
/// loop seam is kept in the mixer's marks, for whoever measures the mix.
/// </summary>
internal sealed class AudioRender : IDisposable
{
    /// <summary>The rate of the game's output, live and rendered.</summary>
    public const int SampleRate = AudioPlayer.SampleRate;

    private readonly WaveFile _file;
    private readonly TextWriter _messages;
    private readonly SoundRender _render;
    private bool _failed, _closed;

    private AudioRender(Runtime runtime, WaveFile file, ISoundBank bank, TextWriter messages)
    {
        _file = file;
        _messages = messages;
        var shelf = new ClipShelf(bank, SampleRate, messages);
        var mixer = new SoundMixer(SampleRate, shelf.Get) { Marks = new List<SoundMark>() };
        _render = new SoundRender(runtime, mixer, Write);
    }

    public SoundMixer Mixer => _render.Mixer;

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

    private void Write(ReadOnlySpan<float> samples)
    {
        if (_failed) return;
        try { _file.Write(samples); }
        catch (IOException e)
        {
            _failed = true;
            _messages.WriteLine($"The sound file stopped taking samples ({e.Message}); the run goes on without it.");
        }
    }

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        _render.Detach();
        try { _file.Dispose(); }
        catch (IOException e) { _messages.WriteLine($"The sound file could not be finished: {e.Message}"); }
    }
}

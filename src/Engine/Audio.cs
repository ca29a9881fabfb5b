namespace SilentTail.Engine;

/// <summary>
/// A sound object: plays its clip when it becomes active; hiding and showing it restarts it.
/// A looping sound stops when its object is hidden or goes; a one-shot plays to its end once
/// started (unless the scene changes), so a shot outlives its bullet.
/// </summary>
public sealed class SoundSource : Component
{
    public SoundSource(string clip) => Clip = clip;

    /// <summary>The name of the sound recipe to play.</summary>
    public string Clip { get; set; }

    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;

    /// <summary>How many times it has started (tests and the host read it).</summary>
    public int PlayCount { get; private set; }

    public bool IsPlaying { get; private set; }

    internal override void ActiveChanged(bool active)
    {
        if (active)
        {
            PlayCount++;
            IsPlaying = true;
            Runtime.Audio.Post(this, true);
        }
        else if (IsPlaying)
        {
            IsPlaying = false;
            Runtime.Audio.Post(this, false);
        }
    }
}

/// <summary>
/// Marks an object that carries a spoken line (the dialogue box, a film's caption): while it is
/// shown the music beds duck a little, so the line has room.
/// </summary>
public sealed class SoundDuck : Component
{
    private bool _holding;

    internal override void ActiveChanged(bool active)
    {
        if (active == _holding) return;
        _holding = active;
        Runtime.Audio.Duck(active);
    }
}

/// <summary>What plays the game's sound: told of every start and stop as it happens and of the end of every game step.</summary>
public interface IAudioSink
{
    void Play(SoundSource source);
    void Stop(SoundSource source);

    /// <summary>A scene change: every sound of the old scene goes.</summary>
    void StopAll();

    /// <summary>One game step is over; its sound (the step's length of it) can be made now.</summary>
    void StepEnded(Audio audio);
}

/// <summary>
/// Sound events for the host to play, and the master volume. The host reads <see cref="Events"/>
/// after each frame: they are the starts and stops of that frame and of anything done since the
/// frame before it (a scene loaded by <see cref="Runtime.Begin"/>, a test switching objects).
/// Sinks (the live player, the offline render) are told of them as they happen, and of the end
/// of every game step.
/// </summary>
public sealed class Audio
{
    private readonly List<AudioEvent> _events = new();
    private int _seen;
    private bool _stoppedSeen;
    private readonly List<IAudioSink> _sinks = new();

    public float MasterVolume { get; set; } = 1f;

    /// <summary>Starts and stops in the order they happened. The host plays them after the frame.</summary>
    public IReadOnlyList<AudioEvent> Events => _events;

    /// <summary>Set when a scene change stopped every sound (before the new scene's starts in <see cref="Events"/>).</summary>
    public bool StoppedAll { get; private set; }

    /// <summary>How many shown objects carry a line (dialogue box, film captions); above 0 the music ducks.</summary>
    public int Ducking { get; private set; }

    /// <summary>
    /// Adds a player of the sound. It is handed what is waiting for the host (the first scene's
    /// starts, say), so it hears everything the game asked for, in order.
    /// </summary>
    public void Attach(IAudioSink sink)
    {
        _sinks.Add(sink);
        if (StoppedAll) sink.StopAll();
        foreach (var e in _events)
            if (e.Play) sink.Play(e.Source);
            else sink.Stop(e.Source);
    }

    public void Detach(IAudioSink sink) => _sinks.Remove(sink);

    internal void Post(SoundSource source, bool play)
    {
        _events.Add(new AudioEvent(source, play));
        for (int i = 0; i < _sinks.Count; i++)
            if (play) _sinks[i].Play(source);
            else _sinks[i].Stop(source);
    }

    internal void Duck(bool on) => Ducking = Math.Max(0, Ducking + (on ? 1 : -1));

    /// <summary>Forgets what the host has already been shown by the last frame.</summary>
    internal void BeginFrame()
    {
        _events.RemoveRange(0, _seen);
        _seen = 0;
        if (_stoppedSeen) StoppedAll = false;
        _stoppedSeen = false;
    }

    /// <summary>The frame is over: what is posted now is what the host plays.</summary>
    internal void EndFrame()
    {
        _seen = _events.Count;
        _stoppedSeen = StoppedAll;
    }

    /// <summary>One game step is over (a display frame may take several): the sinks make its sound.</summary>
    internal void StepOver()
    {
        for (int i = 0; i < _sinks.Count; i++) _sinks[i].StepEnded(this);
    }

    internal void StopAll()
    {
        _events.Clear();
        _seen = 0;
        StoppedAll = true;
        _stoppedSeen = false;
        // The old scene's objects are gone, and with them whatever ducked the music.
        Ducking = 0;
        for (int i = 0; i < _sinks.Count; i++) _sinks[i].StopAll();
    }
}

public readonly record struct AudioEvent(SoundSource Source, bool Play);

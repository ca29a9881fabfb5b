namespace SilentTail.Engine;

/// <summary>A sound object: plays its clip when it becomes active; hiding and showing it restarts it.</summary>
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
/// Sound events for the host to play, and the master volume. The host reads <see cref="Events"/>
/// after each frame: they are the starts and stops of that frame and of anything done since the
/// frame before it (a scene loaded by <see cref="Runtime.Begin"/>, a test switching objects).
/// </summary>
public sealed class Audio
{
    private readonly List<AudioEvent> _events = new();
    private int _seen;
    private bool _stoppedSeen;

    public float MasterVolume { get; set; } = 1f;

    /// <summary>Starts and stops in the order they happened. The host plays them after the frame.</summary>
    public IReadOnlyList<AudioEvent> Events => _events;

    /// <summary>Set when a scene change stopped every sound (before the new scene's starts in <see cref="Events"/>).</summary>
    public bool StoppedAll { get; private set; }

    internal void Post(SoundSource source, bool play) => _events.Add(new AudioEvent(source, play));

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

    internal void StopAll()
    {
        _events.Clear();
        _seen = 0;
        StoppedAll = true;
        _stoppedSeen = false;
    }
}

public readonly record struct AudioEvent(SoundSource Source, bool Play);

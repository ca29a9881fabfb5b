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

/// <summary>Sound events of the frame for the host to play, and the master volume.</summary>
public sealed class Audio
{
    private readonly List<AudioEvent> _events = new();

    public float MasterVolume { get; set; } = 1f;

    /// <summary>Starts and stops posted this frame, in order. The host plays them after the frame.</summary>
    public IReadOnlyList<AudioEvent> Events => _events;

    /// <summary>Set when a scene change stopped every sound.</summary>
    public bool StoppedAll { get; private set; }

    internal void Post(SoundSource source, bool play) => _events.Add(new AudioEvent(source, play));

    internal void BeginFrame()
    {
        _events.Clear();
        StoppedAll = false;
    }

    internal void StopAll()
    {
        _events.Clear();
        StoppedAll = true;
    }
}

public readonly record struct AudioEvent(SoundSource Source, bool Play);

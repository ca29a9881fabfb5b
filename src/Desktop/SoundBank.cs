using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>Makes a sound clip by its name at the mixer's rate; null for a name it does not know.</summary>
internal interface ISoundBank
{
    SoundClip? Make(string clipName, int sampleRate);
}

/// <summary>The game's sound recipes, handed in as a function (the Levels project owns them).</summary>
internal sealed class RecipeSoundBank : ISoundBank
{
    private readonly Func<string, int, SoundClip?> _make;

    public RecipeSoundBank(Func<string, int, SoundClip?> make) => _make = make;

    public SoundClip? Make(string clipName, int sampleRate) => _make(clipName, sampleRate);
}

/// <summary>A tenth of a second of silence for every clip, while no recipes are wired in.</summary>
internal sealed class SilentSoundBank : ISoundBank
{
    public SoundClip? Make(string clipName, int sampleRate) => new(new float[sampleRate / 10], music: false);
}

/// <summary>
/// The clips of one mixer: each made once, when a scene loads (so the first play does not stall a
/// frame) or at its first play. A clip that cannot be made is said once and stays silent. A
/// scene's clips are made on other threads (the recipes are plain arithmetic), so the frames go
/// on meanwhile; asking for one still being made waits for it. The clips of sounds whose objects
/// are hidden as the scene starts (the menu's music beds not chosen this time) are made only when
/// <see cref="PrepareLater"/> says, after the first frames, so they do not hold up the first; a
/// shelf made <see cref="Holding"/> (at the game's start) makes none at all until then.
/// </summary>
internal sealed class ClipShelf
{
    private readonly ISoundBank _bank;
    private readonly int _rate;
    private readonly TextWriter _messages;
    private readonly Dictionary<string, SoundClip?> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<(SoundClip? Clip, Exception? Error)>> _making = new(StringComparer.Ordinal);
    private readonly List<string> _later = new();

    public ClipShelf(ISoundBank bank, int sampleRate, TextWriter messages)
    {
        _bank = bank;
        _rate = sampleRate;
        _messages = messages;
    }

    public SoundClip? Get(string name)
    {
        if (_clips.TryGetValue(name, out var known)) return known;
        var (made, error) = _making.Remove(name, out var making) ? making.Result : Make(_bank, name, _rate);
        if (error is not null)
            _messages.WriteLine($"The sound \"{Echo.Safe(name)}\" could not be made: {error.GetType().Name}: {error.Message}");
        else if (made is null)
            _messages.WriteLine($"There is no sound named \"{Echo.Safe(name)}\"; it stays silent.");
        _clips[name] = made;
        return made;
    }

    /// <summary>True while the clip is being made on another thread.</summary>
    public bool IsMaking(string name) => _making.TryGetValue(name, out var making) && !making.IsCompleted;

    private static (SoundClip?, Exception?) Make(ISoundBank bank, string name, int rate)
    {
        try { return (bank.Make(name, rate), null); }
        catch (Exception e) { return (null, e); }
    }

    /// <summary>Starts making the clips a freshly loaded scene shows now; those of hidden objects wait for <see cref="PrepareLater"/>.</summary>
    public void Prepare(Scene scene)
    {
        var sounds = scene.Sounds;
        for (int i = 0; i < sounds.Count; i++)
            if (sounds[i].Owner.ActiveInHierarchy) Start(sounds[i].Clip);
        for (int i = 0; i < sounds.Count; i++)
            if (!sounds[i].Owner.ActiveInHierarchy && !Known(sounds[i].Clip) && !_later.Contains(sounds[i].Clip)) _later.Add(sounds[i].Clip);
    }

    /// <summary>True while every clip asked for waits for <see cref="PrepareLater"/>.</summary>
    public bool Holding { get; set; }

    /// <summary>Starts making the clips that were left for later, and from now on every clip when asked.</summary>
    public void PrepareLater()
    {
        Holding = false;
        if (_later.Count == 0) return;
        foreach (var name in _later) Start(name);
        _later.Clear();
    }

    /// <summary>True while the clip is being made, or waits to be.</summary>
    public bool IsWaiting(string name) => IsMaking(name) || _later.Contains(name);

    /// <summary>Starts making a clip on another thread, unless it is made or being made (or, while holding, once the hold ends).</summary>
    public void Start(string name)
    {
        if (Known(name)) return;
        if (Holding)
        {
            if (!_later.Contains(name)) _later.Add(name);
            return;
        }
        var (bank, rate) = (_bank, _rate);
        _making[name] = Task.Run(() => Make(bank, name, rate));
    }

    private bool Known(string name) => _clips.ContainsKey(name) || _making.ContainsKey(name);
}

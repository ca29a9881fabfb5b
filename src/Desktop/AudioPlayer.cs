using System.Runtime.InteropServices;
using Raylib_cs;
using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>
/// Plays the runtime's sound events on raylib's audio device. Each clip is generated once from
/// the sound bank; each sound object plays through its own alias of it, so two objects with one
/// clip do not cut each other off. Looping objects start again when their sound runs out. With no
/// audio device the game runs silent and says so once. A scene's clips are made on other threads
/// as it loads (the music beds take a while to convert to the device's format), so the frame
/// goes on; a sound asked for before its clip is ready starts as soon as it is.
/// </summary>
internal sealed unsafe class AudioPlayer : IDisposable
{
    private readonly ISoundBank _bank;
    private readonly TextWriter _messages;
    private readonly Dictionary<string, Sound?> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<SoundSource, Sound> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<SoundSource> _playing = new();
    private readonly HashSet<string> _failedClips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<(Sound? Sound, Exception? Error)>> _making = new(StringComparer.Ordinal);
    // Sounds asked to play while their clip was still being made.
    private readonly List<SoundSource> _waiting = new();
    private float _master = float.NaN;
    private float _music = 1f, _effects = 1f;

    public AudioPlayer(ISoundBank bank, TextWriter messages)
    {
        _bank = bank;
        _messages = messages;
        // Without a device the sound libraries would each say so at length; the game says it once.
        QuietAlsa.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready) messages.WriteLine("No audio device could be opened; the game runs silent.");
    }

    public bool Ready { get; }

    /// <summary>
    /// The player's volumes, at once also for what is playing. Looping sounds (the scenes' music
    /// beds) follow the music volume, everything else the effects volume.
    /// </summary>
    public void SetVolumes(int musicPercent, int effectsPercent)
    {
        float music = musicPercent / 100f, effects = effectsPercent / 100f;
        if (music == _music && effects == _effects) return;
        _music = music;
        _effects = effects;
        if (!Ready) return;
        foreach (var (source, voice) in _voices) Raylib.SetSoundVolume(voice, Volume(source));
    }

    private float Volume(SoundSource source) => Math.Clamp(source.Volume * (source.Loop ? _music : _effects), 0f, 1f);

    /// <summary>Starts making every clip of a freshly loaded scene, so the first play does not stall a frame.</summary>
    public void Prepare(Scene scene)
    {
        if (!Ready) return;
        var sounds = scene.Sounds;
        for (int i = 0; i < sounds.Count; i++)
        {
            string name = sounds[i].Clip;
            if (_clips.ContainsKey(name) || _making.ContainsKey(name)) continue;
            var bank = _bank;
            _making[name] = Task.Run(() => Make(bank, name));
        }
    }

    /// <summary>A clip's samples and raylib's sound of them (raylib's loading is safe off the main thread).</summary>
    private static (Sound?, Exception?) Make(ISoundBank bank, string name)
    {
        try
        {
            var (samples, rate) = bank.Generate(name);
            return (samples.Length > 0 && rate > 0 ? Load(samples, rate) : null, null);
        }
        catch (Exception e) { return (null, e); }
    }

    /// <summary>Plays what the last frame (or the scene load) asked for.</summary>
    public void Drain(Audio audio)
    {
        if (!Ready) return;
        if (audio.StoppedAll) StopAll();
        StartWaiting();
        var events = audio.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Play) Play(e.Source);
            else Stop(e.Source);
        }
        if (audio.MasterVolume != _master)
        {
            _master = audio.MasterVolume;
            Raylib.SetMasterVolume(Math.Clamp(_master, 0f, 1f));
        }
        KeepLooping();
    }

    private void Play(SoundSource source)
    {
        if (!_voices.TryGetValue(source, out var voice))
        {
            if (_making.TryGetValue(source.Clip, out var making) && !making.IsCompleted)
            {
                if (!_waiting.Contains(source)) _waiting.Add(source);
                return;
            }
            if (Clip(source.Clip) is not { } clip) return;
            voice = Raylib.LoadSoundAlias(clip);
            _voices[source] = voice;
        }
        Raylib.StopSound(voice);
        Raylib.SetSoundVolume(voice, Volume(source));
        Raylib.PlaySound(voice);
        if (!_playing.Contains(source)) _playing.Add(source);
    }

    /// <summary>Sounds whose clip was still being made start once it is ready (if they were not stopped meanwhile).</summary>
    private void StartWaiting()
    {
        for (int i = _waiting.Count - 1; i >= 0; i--)
        {
            var source = _waiting[i];
            if (_making.TryGetValue(source.Clip, out var making) && !making.IsCompleted) continue;
            _waiting.RemoveAt(i);
            if (source.IsPlaying) Play(source);
        }
    }

    private void Stop(SoundSource source)
    {
        _waiting.Remove(source);
        if (_voices.TryGetValue(source, out var voice)) Raylib.StopSound(voice);
        _playing.Remove(source);
    }

    private void KeepLooping()
    {
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            var source = _playing[i];
            var voice = _voices[source];
            if (Raylib.IsSoundPlaying(voice)) continue;
            if (source.Loop && source.IsPlaying)
            {
                Raylib.SetSoundVolume(voice, Volume(source));
                Raylib.PlaySound(voice);
            }
            else _playing.RemoveAt(i);
        }
    }

    /// <summary>A scene change: every sound stops and the old scene's voices go.</summary>
    private void StopAll()
    {
        foreach (var voice in _voices.Values)
        {
            Raylib.StopSound(voice);
            Raylib.UnloadSoundAlias(voice);
        }
        _voices.Clear();
        _playing.Clear();
        _waiting.Clear();
    }

    private Sound? Clip(string name)
    {
        if (_clips.TryGetValue(name, out var known)) return known;
        var (made, error) = _making.Remove(name, out var making) ? making.Result : Make(_bank, name);
        if (error is not null && _failedClips.Add(name))
            _messages.WriteLine($"The sound \"{name}\" could not be made: {error.GetType().Name}: {error.Message}");
        _clips[name] = made;
        return made;
    }

    private static Sound? Load(short[] samples, int rate)
    {
        var handle = GCHandle.Alloc(samples, GCHandleType.Pinned);
        try
        {
            // raylib copies the samples into its own buffer, so the pin only lasts for the call.
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)rate,
                SampleSize = 16,
                Channels = 1,
                Data = (void*)handle.AddrOfPinnedObject(),
            };
            var sound = Raylib.LoadSoundFromWave(wave);
            return Raylib.IsSoundValid(sound) ? sound : null;
        }
        finally { handle.Free(); }
    }

    public void Dispose()
    {
        if (!Ready) return;
        StopAll();
        foreach (var name in _making.Keys.ToList()) Clip(name);
        foreach (var clip in _clips.Values)
            if (clip is { } c) Raylib.UnloadSound(c);
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}

/// <summary>
/// ALSA writes every device it fails to open to the standard error; a handler of our own that
/// drops them leaves the one line the game prints. Where there is no ALSA there is nothing to quiet.
/// </summary>
internal static unsafe class QuietAlsa
{
    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);

    // ALSA's handler is variadic; the arguments after the format are the caller's to clean up, so
    // a handler that takes the fixed ones only is safe to call.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    private static void Drop(sbyte* file, int line, sbyte* function, int err, sbyte* format) { }

    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { snd_lib_error_set_handler(&Drop); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}

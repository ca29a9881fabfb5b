using System.Runtime.InteropServices;
using Raylib_cs;
using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>
/// Plays the game's sound on raylib's audio device through one stream that the game's own mixer
/// fills (the same mixer as the offline render, so a render is what the player hears): loops run
/// gapless, and fades, voice limits, ducking and the limiter are the mixer's. The game's starts
/// and stops are gathered during each step and handed to the mixer at the step's end; the clips a
/// step needs are made before the mixer is locked, so the device's thread never waits on a recipe.
/// With no audio device the game runs silent and says so once.
/// </summary>
internal sealed unsafe class AudioPlayer : IAudioSink, IDisposable
{
    /// <summary>The rate the game makes its sound at, unless the device runs at 44,100 Hz (the offline render always uses it).</summary>
    public const int SampleRate = 48000;

    // The device's thread calls a plain function; it finds the one live player here.
    private static AudioPlayer? s_live;

    // The device's own rate, as raylib reports it while the device opens (0 when it did not say).
    private static int s_deviceRate;

    private readonly ClipShelf _shelf = null!;
    private readonly SoundMixer _mixer = null!;
    private readonly object _lock = new();
    private readonly List<(SoundSource? Source, bool Play)> _pending = new();
    private AudioStream _stream;
    private Audio? _audio;
    private float _music = 1f, _effects = 1f;
    private float _lastMaster = float.NaN;
    private int _lastDucking = -1;

    public AudioPlayer(ISoundBank bank, TextWriter messages)
    {
        // Without a device the sound libraries would each say so at length; the game says it once.
        // While the device opens, raylib's account of it is heard only for the device's rate.
        QuietAlsa.Silence();
        s_deviceRate = 0;
        Raylib.SetTraceLogCallback(&HearDeviceRate);
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        RaylibLog.Use();
        if (!Raylib.IsAudioDeviceReady())
        {
            messages.WriteLine("No audio device could be opened; the game runs silent.");
            return;
        }
        // The mix is made at the device's rate when that is 44,100 Hz, else at 48,000 Hz, and the
        // recipes at the same rate: the device then plays it as made.
        Rate = s_deviceRate == 44100 ? 44100 : SampleRate;
        // Nothing is made before the first frame is on screen: the menu's bed starts a few frames in.
        _shelf = new ClipShelf(bank, Rate, messages) { Holding = true };
        _mixer = new SoundMixer(Rate, _shelf.Get);
        Ready = OpenStream();
        if (!Ready) messages.WriteLine("No audio device could be opened; the game runs silent.");
    }

    public bool Ready { get; }

    /// <summary>The rate of the live mix.</summary>
    public int Rate { get; } = SampleRate;

    /// <summary>
    /// raylib says "Sample rate: ours -> the device's" as the device opens; everything else it says
    /// about sound then is dropped. The window opens at the same time on the main thread, and its
    /// warnings still go to the messages.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    private static void HearDeviceRate(int level, sbyte* text, sbyte* args)
    {
        string line = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        if (level >= (int)TraceLogLevel.Warning && line.StartsWith("GLFW", StringComparison.Ordinal))
            RaylibLog.Pass(line);
        int at = line.IndexOf("Sample rate:", StringComparison.Ordinal), arrow = line.LastIndexOf("->", StringComparison.Ordinal);
        if (at >= 0 && arrow > at && int.TryParse(line.AsSpan(arrow + 2).Trim(), out int rate)) s_deviceRate = rate;
    }

    private bool OpenStream()
    {
        // 32-bit float mono, filled by the mixer whenever the device wants more.
        _stream = Raylib.LoadAudioStream((uint)Rate, 32, 1);
        if (!Raylib.IsAudioStreamValid(_stream)) return false;
        s_live = this;
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        var player = s_live;
        if (player is null) { output.Clear(); return; }
        try
        {
            lock (player._lock) player._mixer.Render(output);
        }
        catch (Exception)
        {
            // An exception may not cross into the device's thread; a moment of silence instead.
            output.Clear();
        }
    }

    /// <summary>Starts hearing the runtime's sound: what is waiting (the first scene's starts) and from now on every step's.</summary>
    public void Listen(Audio audio)
    {
        if (!Ready) return;
        _audio = audio;
        audio.Attach(this);
        StepEnded(audio);
    }

    /// <summary>The player's volumes, 0 to 100 %: music for the music beds, effects for every other sound.</summary>
    public void SetVolumes(int musicPercent, int effectsPercent)
    {
        float music = musicPercent / 100f, effects = effectsPercent / 100f;
        if (music == _music && effects == _effects) return;
        _music = music;
        _effects = effects;
        if (!Ready) return;
        lock (_lock) _mixer.SetVolumes(music, effects);
    }

    /// <summary>Makes every clip of a freshly loaded scene ahead of its first play, so that play does not stall a frame.</summary>
    public void Prepare(Scene scene)
    {
        if (!Ready) return;
        _shelf.Prepare(scene);
    }

    /// <summary>
    /// A frame is on screen: the clips of sounds hidden when their scene loaded are made now, on
    /// other threads. At the game's start this keeps the menu's music beds not chosen this time
    /// off the way to its first frame.
    /// </summary>
    public void FrameShown()
    {
        if (Ready) _shelf.PrepareLater();
    }

    public void Play(SoundSource source) => _pending.Add((source, true));

    public void Stop(SoundSource source) => _pending.Add((source, false));

    public void StopAll() => _pending.Add((null, false));

    public void StepEnded(Audio audio)
    {
        if (_pending.Count == 0 && !Changed(audio)) return;
        // A clip not yet begun (a hidden sound shown before its turn came) is made on another thread like the rest.
        foreach (var (source, play) in _pending)
            if (play && source is not null) _shelf.Start(source.Clip);
        // A start whose clip is still being made waits for a later step, with everything after it
        // (so starts and stops keep their order): the frame goes on, and the sound starts a moment late.
        int ready = 0;
        while (ready < _pending.Count && !(_pending[ready] is { Source: { } waiting, Play: true } && _shelf.IsWaiting(waiting.Clip))) ready++;
        // The clips first, outside the lock: making one may take a moment.
        for (int i = 0; i < ready; i++)
            if (_pending[i] is { Source: { } s, Play: true }) _shelf.Get(s.Clip);
        lock (_lock)
        {
            for (int i = 0; i < ready; i++)
            {
                var (source, play) = _pending[i];
                if (source is null) _mixer.StopAll();
                else if (play) _mixer.Play(source);
                else _mixer.Stop(source);
            }
            _mixer.Follow(audio);
        }
        _pending.RemoveRange(0, ready);
        _lastMaster = audio.MasterVolume;
        _lastDucking = audio.Ducking;
    }

    private bool Changed(Audio audio) => audio.MasterVolume != _lastMaster || audio.Ducking != _lastDucking;

    public void Dispose()
    {
        if (Ready)
        {
            _audio?.Detach(this);
            Raylib.StopAudioStream(_stream);
            Raylib.UnloadAudioStream(_stream);
            s_live = null;
        }
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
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

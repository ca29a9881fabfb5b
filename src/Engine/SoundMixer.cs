namespace SilentTail.Engine;

/// <summary>A clip ready to mix: mono samples at the mixer's rate, and what kind of sound it is.</summary>
public sealed class SoundClip
{
    public SoundClip(float[] samples, bool music)
    {
        Samples = samples;
        Music = music;
    }

    public float[] Samples { get; }

    /// <summary>A music bed: it follows the music volume, ducks under lines and fades slowly; every other sound is an effect.</summary>
    public bool Music { get; }
}

public enum SoundMarkKind { Start, Stop, End, Seam }

/// <summary>Where in the mix (in output samples) a voice started, began to fade out, ended, or a loop began its next pass.</summary>
public readonly record struct SoundMark(long Sample, string Clip, SoundMarkKind Kind);

/// <summary>
/// The game's mix: every playing sound is a voice here, summed into one mono stream. The live
/// player and the offline render (--audio-out) both run this, so a render is what a player hears.
/// Loops run gapless (the next pass starts on the sample after the last); every start, stop and
/// cut fades over a few milliseconds so nothing clicks; music fades slowly, ducks under lines and
/// follows the music volume; a voice limit per clip and overall lets the oldest give way; and a
/// look-ahead limiter on the master keeps the sum below full scale.
/// </summary>
public sealed class SoundMixer
{
    /// <summary>Voices of one clip at once; a further start makes the oldest give way.</summary>
    public const int VoicesPerClip = 4;

    /// <summary>Voices sounding at once; a further start makes the quietest effect give way.</summary>
    public const int MaxVoices = 24;

    // The two buses leave room for a busy fight under full scale before the limiter is needed.
    public const float MusicBus = 0.55f;
    public const float EffectsBus = 0.5f;
    public const float DuckedMusic = 0.6f;

    private const float EffectFadeIn = 0.003f, MusicFadeIn = 0.5f;
    private const float EffectStop = 0.02f, MusicStop = 0.5f, GiveWay = 0.005f;
    private const float EffectSceneCut = 0.05f, MusicSceneCut = 0.8f;
    private const float EndEdge = 0.002f;
    private const float MasterRamp = 0.3f, SliderRamp = 0.05f, DuckRamp = 0.25f;
    private const int Chunk = 256;

    private struct Voice
    {
        public SoundClip? Clip;
        public string Name;
        public SoundSource? Source;
        public int Position;
        public bool Loop, Stopping;
        public float Gain, Fade, FadeStep;
        public long Started;
    }

    private readonly Func<string, SoundClip?> _clips;
    private readonly Voice[] _voices = new Voice[MaxVoices * 2];
    private readonly float[] _mix = new float[Chunk], _musicGain = new float[Chunk], _effectGain = new float[Chunk];
    private readonly MasterLimiter _limiter;
    private readonly int _endEdge;
    private float _master = 1f, _masterTarget = 1f;
    private float _music = 1f, _musicTarget = 1f, _effects = 1f, _effectsTarget = 1f;
    private float _duck = 1f, _duckTarget = 1f;
    private long _clock;

    public SoundMixer(int sampleRate, Func<string, SoundClip?> clips)
    {
        if (sampleRate < 8000) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        SampleRate = sampleRate;
        _clips = clips;
        _limiter = new MasterLimiter(sampleRate);
        _endEdge = Math.Max(1, (int)(EndEdge * sampleRate));
    }

    public int SampleRate { get; }

    /// <summary>Samples of output per game step of 1/60 s (800 at 48,000 Hz, 735 at 44,100 Hz).</summary>
    public int SamplesPerStep => SampleRate / 60;

    /// <summary>The limiter's look-ahead: the output runs this many samples behind the voices.</summary>
    public int Latency => _limiter.Delay;

    /// <summary>The loudest sample of the sum before the limiter so far: above 1 the mix itself would clip.</summary>
    public float LoudestSum { get; private set; }

    /// <summary>Samples made so far.</summary>
    public long Clock => _clock;

    /// <summary>When set, every start, stop, end and loop seam is written down here (tests and measurements read it).</summary>
    public List<SoundMark>? Marks { get; set; }

    /// <summary>Voices now sounding or fading out.</summary>
    public int VoiceCount
    {
        get
        {
            int n = 0;
            foreach (var v in _voices) if (v.Clip is not null) n++;
            return n;
        }
    }

    /// <summary>The player's music and effects volumes, 0 to 1 (they ramp over a few milliseconds).</summary>
    public void SetVolumes(float music, float effects)
    {
        _musicTarget = Math.Clamp(music, 0f, 1f);
        _effectsTarget = Math.Clamp(effects, 0f, 1f);
    }

    /// <summary>Takes the runtime's master volume and whether a line is on screen (the music ducks under it).</summary>
    public void Follow(Audio audio)
    {
        _masterTarget = Math.Clamp(audio.MasterVolume, 0f, 1f);
        _duckTarget = audio.Ducking > 0 ? DuckedMusic : 1f;
    }

    public void Play(SoundSource source)
    {
        if (_clips(source.Clip) is not { } clip) return;
        for (int i = 0; i < _voices.Length; i++)
            if (_voices[i].Clip is not null && !_voices[i].Stopping && ReferenceEquals(_voices[i].Source, source))
                FadeOut(i, GiveWay); // played again: the old pass gives way to the new
        MakeRoom(source.Clip);
        int slot = FreeSlot();
        _voices[slot] = new Voice
        {
            Clip = clip,
            Name = source.Clip,
            Source = source,
            Loop = source.Loop,
            Gain = Math.Max(0f, source.Volume),
            FadeStep = 1f / (SampleRate * (clip.Music ? MusicFadeIn : EffectFadeIn)),
            Started = _clock,
        };
        Mark(source.Clip, SoundMarkKind.Start);
    }

    /// <summary>
    /// A sound object hidden or gone: a loop fades out; a one-shot plays on to its end. One shown
    /// and hidden again within the same step (as a scene builds its hidden sounds) was never heard.
    /// </summary>
    public void Stop(SoundSource source)
    {
        for (int i = 0; i < _voices.Length; i++)
        {
            ref var v = ref _voices[i];
            if (v.Clip is null || v.Stopping || !ReferenceEquals(v.Source, source)) continue;
            if (v.Started == _clock && v.Position == 0) Cancel(i);
            else if (v.Loop) FadeOut(i, v.Clip.Music ? MusicStop : EffectStop);
        }
    }

    private void Cancel(int index)
    {
        if (Marks is { } marks)
            for (int m = marks.Count - 1; m >= 0; m--)
                if (marks[m].Kind == SoundMarkKind.Start && marks[m].Clip == _voices[index].Name && marks[m].Sample == _clock + _limiter.Delay)
                {
                    marks.RemoveAt(m);
                    break;
                }
        _voices[index] = default;
    }

    /// <summary>A scene change: effects fade out in a moment, the music over most of a second.</summary>
    public void StopAll()
    {
        for (int i = 0; i < _voices.Length; i++)
        {
            ref var v = ref _voices[i];
            if (v.Clip is null) continue;
            v.Source = null;
            if (!v.Stopping) FadeOut(i, v.Clip.Music ? MusicSceneCut : EffectSceneCut);
        }
    }

    /// <summary>Fills <paramref name="output"/> with the next samples of the mix, each within ±1 and below the limiter's ceiling.</summary>
    public void Render(Span<float> output)
    {
        while (output.Length > 0)
        {
            int n = Math.Min(Chunk, output.Length);
            RenderChunk(output[..n]);
            output = output[n..];
        }
    }

    private void RenderChunk(Span<float> output)
    {
        int n = output.Length;
        var mix = _mix.AsSpan(0, n);
        mix.Clear();
        float slider = 1f / (SampleRate * SliderRamp), duck = 1f / (SampleRate * DuckRamp);
        for (int k = 0; k < n; k++)
        {
            _music = Toward(_music, _musicTarget, slider);
            _duck = Toward(_duck, _duckTarget, duck);
            _effects = Toward(_effects, _effectsTarget, slider);
            _musicGain[k] = _music * _duck * MusicBus;
            _effectGain[k] = _effects * EffectsBus;
        }
        for (int i = 0; i < _voices.Length; i++)
            if (_voices[i].Clip is not null) MixVoice(i, mix);
        float masterStep = 1f / (SampleRate * MasterRamp);
        for (int k = 0; k < n; k++)
        {
            _master = Toward(_master, _masterTarget, masterStep);
            float sum = mix[k] * _master;
            LoudestSum = MathF.Max(LoudestSum, MathF.Abs(sum));
            output[k] = _limiter.Process(sum);
        }
        _clock += n;
    }

    private void MixVoice(int index, Span<float> mix)
    {
        ref var v = ref _voices[index];
        var samples = v.Clip!.Samples;
        var bus = v.Clip.Music ? _musicGain : _effectGain;
        for (int k = 0; k < mix.Length; k++)
        {
            if (v.Position >= samples.Length)
            {
                if (!v.Loop || samples.Length == 0)
                {
                    End(index, k);
                    return;
                }
                v.Position = 0;
                Mark(v.Name, SoundMarkKind.Seam, k);
            }
            v.Fade += v.FadeStep;
            if (v.Fade >= 1f) { v.Fade = 1f; v.FadeStep = 0f; }
            else if (v.Fade <= 0f && v.Stopping)
            {
                End(index, k);
                return;
            }
            float s = samples[v.Position];
            int left = samples.Length - v.Position;
            if (!v.Loop && left < _endEdge) s *= left / (float)_endEdge;
            mix[k] += s * v.Gain * v.Fade * bus[k];
            v.Position++;
        }
    }

    private void End(int index, int offset)
    {
        Mark(_voices[index].Name, SoundMarkKind.End, offset);
        _voices[index] = default;
    }

    private void FadeOut(int index, float seconds)
    {
        ref var v = ref _voices[index];
        v.Stopping = true;
        v.FadeStep = -1f / (SampleRate * seconds);
        Mark(v.Name, SoundMarkKind.Stop);
    }

    /// <summary>The clip's oldest voice gives way past its limit; past the overall limit, the quietest effect does.</summary>
    private void MakeRoom(string name)
    {
        int sameClip = 0, sounding = 0, oldest = -1, quietest = -1;
        for (int i = 0; i < _voices.Length; i++)
        {
            ref var v = ref _voices[i];
            if (v.Clip is null || v.Stopping) continue;
            sounding++;
            if (v.Name == name)
            {
                sameClip++;
                if (oldest < 0 || v.Started < _voices[oldest].Started) oldest = i;
            }
            if (!v.Clip.Music && (quietest < 0 || Loudness(i) < Loudness(quietest))) quietest = i;
        }
        if (sameClip >= VoicesPerClip) FadeOut(oldest, GiveWay);
        else if (sounding >= MaxVoices && quietest >= 0) FadeOut(quietest, GiveWay);
    }

    private float Loudness(int i) => _voices[i].Gain * _voices[i].Fade;

    /// <summary>A free slot; when all hold fading voices, the faintest of them is cut (it is nearly silent).</summary>
    private int FreeSlot()
    {
        int faintest = 0;
        for (int i = 0; i < _voices.Length; i++)
        {
            if (_voices[i].Clip is null) return i;
            if (Loudness(i) < Loudness(faintest)) faintest = i;
        }
        End(faintest, 0);
        return faintest;
    }

    private static float Toward(float value, float target, float step) =>
        value < target ? Math.Min(target, value + step) : Math.Max(target, value - step);

    private void Mark(string clip, SoundMarkKind kind, int offset = 0) =>
        Marks?.Add(new SoundMark(_clock + offset + _limiter.Delay, clip, kind));
}

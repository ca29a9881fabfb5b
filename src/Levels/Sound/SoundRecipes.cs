namespace SilentTail.Levels.Sound;

/// <summary>
/// Every sound of the game, made from sine waves, noise and envelopes, so nothing is loaded from
/// disk. Each clip is 16-bit mono; the desktop host turns them into playable sounds once.
/// </summary>
public static partial class SoundRecipes
{
    /// <summary>The rate the recipes' filters were first tuned at; <see cref="LowPass"/> keeps their sound at any rate.</summary>
    public const int TunedRate = 22050;

    /// <summary>The music beds: the scenes' looping backgrounds. They follow the music volume; every other sound is an effect.</summary>
    private static readonly HashSet<string> MusicBeds = new(StringComparer.Ordinal)
    {
        "ambient_night", "ambient_menu", "ambient_tailor", "ambient_dark", "ambient_roof", "ambient_office",
        "street_ambient", "metro_ambient", "ambient_home", "ambient_room", "ambient_station", "ambient_passage",
        "ambient_yard", "ambient_freight", "ambient_pier", "ambient_depot", "chase_pulse",
    };

    /// <summary>How loud every music bed plays (its RMS, before the volume of its sound object).</summary>
    public const float BedLoudness = 0.12f;

    // The rate of the clip being made (recipes run on the thread that asked for them).
    [ThreadStatic] private static int t_rate;

    private static int Rate => t_rate == 0 ? TunedRate : t_rate;

    private static readonly Dictionary<string, Func<float[]>> Recipes = new(StringComparer.Ordinal)
    {
        ["ambient_night"] = AmbientNight,
        ["ambient_menu"] = AmbientMenu,
        ["step"] = Step,
        ["steps_walk"] = () => Pace(0.42f, 21),
        ["steps_run"] = () => Pace(0.27f, 23),
        ["examine"] = Examine,
        ["pickup"] = Pickup,
        ["door"] = Door,
        ["click"] = Click,
        ["back"] = Back,
        ["bump"] = Bump,
        ["key"] = KeyTurn,
        ["fail"] = Fail,
        ["whoosh"] = Whoosh,
        ["checkpoint"] = Checkpoint,
        // Each place's own sounds follow, one block a place; their recipes live in Sound/<Place>Sounds.cs.
        // Zelvan's shop (3-Zelvan).
        ["ambient_tailor"] = AmbientTailor,
        ["hangers"] = Hangers,
        ["flourish"] = Flourish,
        // The plant room in the blackout (7- Dark).
        ["ambient_dark"] = AmbientDark,
        ["fuse_clack"] = FuseClack,
        ["relay"] = Relay,
        ["alarm"] = Alarm,
        ["hum"] = Hum,
        ["fall"] = Fall,
        // The roof
        ["ambient_roof"] = AmbientRoof,
        ["hack"] = Hack,
        // The organisation's offices (OfficeSounds.cs).
        ["ambient_office"] = AmbientOffice,
        ["lift_hum"] = LiftHum,
        ["lift_ding"] = LiftDing,
        ["door_slide"] = DoorSlide,
        ["cabinet"] = Cabinet,
        ["scan"] = Scan,
        ["guard_alarm"] = GuardAlarm,
        ["copy"] = Copy,
        // Sepah Street ("4-Street") and the metro ("5-1 metro_in"): Sound/MetroSounds.cs.
        ["street_ambient"] = StreetAmbient,
        ["car_door"] = CarDoor,
        ["bonnet"] = Bonnet,
        ["spark"] = Spark,
        ["engine_start"] = EngineStart,
        ["patrol"] = Patrol,
        ["gate_beep"] = GateBeep,
        ["metro_ambient"] = MetroAmbient,
        ["ticket_print"] = TicketPrint,
        ["stairs_ride"] = StairsRide,
        ["travelator"] = Travelator,
        ["metro_doors"] = MetroDoors,
        // The hero's flat ("2-1 Home", "2-2 Room"): HomeSounds.cs.
        ["ambient_home"] = AmbientHome,
        ["ambient_room"] = AmbientRoom,
        ["phone_ring"] = PhoneRing,
        ["phone_voice"] = PhoneVoice,
        ["meow"] = Meow,
        ["switch"] = Switch,
        ["pages"] = Pages,
        ["train_pass"] = TrainPass,
        ["window_open"] = WindowOpen,
        ["zip"] = Zip,
        // The metro station ("5-2 Station").
        ["ambient_station"] = AmbientStation,
        ["platform_train"] = PlatformTrain,
        ["door_chime"] = DoorChime,
        ["scan_on"] = ScanOn,
        ["scan_match"] = ScanMatch,
        ["scan_nomatch"] = ScanNoMatch,
        // The back passages ("5-3 tail").
        ["ambient_passage"] = AmbientPassage,
        ["hack_hum"] = HackHum,
        ["hack_tick"] = HackTick,
        ["warn_beep"] = WarnBeep,
        ["hack_done"] = HackDone,
        // The depot yard ("6-1 Run").
        ["ambient_yard"] = AmbientYard,
        ["chase_pulse"] = ChasePulse,
        ["prompt_ok"] = PromptOk,
        ["slow_drop"] = SlowDrop,
        // The shootouts.
        ["gun_shot"] = GunShot,
        ["enemy_shot"] = EnemyShot,
        ["hit_flesh"] = HitFlesh,
        ["ricochet"] = Ricochet,
        ["glass"] = GlassBreak,
        ["blast"] = Blast,
        ["reload"] = Reload,
        ["hurt"] = Hurt,
        ["body_fall"] = BodyFall,
        ["clang"] = Clang,
        ["plate_break"] = PlateBreak,
        ["ambient_freight"] = AmbientFreight,
        ["shotgun"] = Shotgun,
        ["engine"] = Engine,
        ["ambient_pier"] = AmbientPier,
        ["ambient_depot"] = AmbientDepot,
    };

    public static IEnumerable<string> Names => Recipes.Keys;

    public static bool IsMusic(string clip) => MusicBeds.Contains(clip);

    /// <summary>
    /// The samples of a clip at the given rate (within ±1), or null for an unknown name. A music
    /// bed comes with its seam joined (its end runs into its start) and at <see cref="BedLoudness"/>.
    /// </summary>
    public static float[]? Generate(string clip, int sampleRate)
    {
        if (!Recipes.TryGetValue(clip, out var make)) return null;
        if (sampleRate < 8000) throw new ArgumentOutOfRangeException(nameof(sampleRate), "a sound needs at least 8,000 samples a second");
        int before = t_rate;
        t_rate = sampleRate;
        try { return IsMusic(clip) ? Bed(make) : make(); }
        finally { t_rate = before; }
    }

    /// <summary>The seam overlap of a bed: a tenth of a second rendered past its end, laid over its start.</summary>
    private const float SeamOverlap = 0.1f;

    [ThreadStatic] private static bool t_overrun;

    private static float[] Bed(Func<float[]> make)
    {
        t_overrun = true;
        float[] made;
        try { made = make(); }
        finally { t_overrun = false; }
        int overlap = (int)(SeamOverlap * Rate);
        var bed = new float[made.Length - overlap];
        Array.Copy(made, bed, bed.Length);
        // The loop goes on from its last sample into what the recipe made after it, which fades
        // into the start: the seam is as smooth as the sound itself.
        for (int i = 0; i < overlap; i++)
        {
            float w = 0.5f - 0.5f * MathF.Cos(MathF.PI * i / overlap);
            bed[i] = made[i] * w + made[bed.Length + i] * (1f - w);
        }
        double sum = 0;
        foreach (float v in bed) sum += v * v;
        float rms = (float)Math.Sqrt(sum / Math.Max(1, bed.Length));
        if (rms > 0)
        {
            float gain = BedLoudness / rms, peak = 0;
            foreach (float v in bed) peak = MathF.Max(peak, MathF.Abs(v * gain));
            if (peak > 0.95f) gain *= 0.95f / peak;
            for (int i = 0; i < bed.Length; i++) bed[i] *= gain;
        }
        return bed;
    }

    internal static float[] Render(float seconds, Func<float, float> wave)
    {
        int rate = Rate;
        var data = new float[(int)(seconds * rate) + (t_overrun ? (int)(SeamOverlap * rate) : 0)];
        for (int i = 0; i < data.Length; i++)
            data[i] = Math.Clamp(wave(i / (float)rate), -1f, 1f) * 0.977f;
        return data;
    }

    /// <summary>
    /// One step of a one-pole low-pass on noise, its coefficient <paramref name="k"/> as tuned at
    /// 22,050 Hz: at any other rate it keeps the same cutoff and the same loudness of filtered noise.
    /// </summary>
    internal static float LowPass(float state, float noise, float k)
    {
        int rate = Rate;
        if (rate == TunedRate) return state + (noise - state) * k;
        if (k != t_lastK || rate != t_lastRate)
        {
            // Most filters keep one coefficient for a whole clip, so it is converted once.
            t_lastK = k;
            t_lastRate = rate;
            t_kr = 1f - MathF.Pow(1f - k, TunedRate / (float)rate);
            t_gain = MathF.Sqrt(k / (2f - k) * (2f - t_kr) / t_kr);
        }
        return state + (noise * t_gain - state) * t_kr;
    }

    [ThreadStatic] private static float t_lastK, t_kr, t_gain;
    [ThreadStatic] private static int t_lastRate;

    internal static float Sine(float f, float t) => MathF.Sin(MathF.Tau * f * t);

    /// <summary>
    /// 1 between <paramref name="from"/> and <paramref name="to"/>, 0 outside, turning over 4 ms
    /// at each edge: a note or a part that comes in or goes without a click.
    /// </summary>
    internal static float Gate(float t, float from, float to)
    {
        const float Edge = 0.004f;
        return Smooth((t - from) / Edge + 0.5f) * Smooth((to - t) / Edge + 0.5f);
    }

    /// <summary>A <see cref="Gate"/> that opens for <paramref name="width"/> at the start of every <paramref name="period"/>.</summary>
    internal static float Pulse(float t, float period, float width) => Gate(t % period, 0.002f, width);

    private static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    /// <summary>Attack-decay envelope: rises over a, falls to zero by d.</summary>
    internal static float Env(float t, float a, float d) => t < a ? t / a : MathF.Max(0f, 1f - (t - a) / (d - a));

    internal static Func<float> Noise(int seed)
    {
        var r = new Random(seed);
        return () => (float)(r.NextDouble() * 2 - 1);
    }

    private static float[] AmbientNight()
    {
        // A slow city hum: two low tones beating against each other and filtered wind noise.
        // 8 s of whole cycles; the noise meets its start through the bed's joined seam.
        var n = Noise(3);
        float low = 0;
        return Render(8f, t =>
        {
            low = LowPass(low, n(), 0.02f);
            float gust = 0.5f + 0.5f * Sine(0.125f, t);
            return 0.10f * Sine(55f, t) + 0.07f * Sine(82.5f, t) * (0.6f + 0.4f * Sine(0.25f, t)) + 0.5f * low * gust;
        });
    }

    private static float[] AmbientMenu()
    {
        float[] chord = { 110f, 164.81f, 220f, 277.18f };
        return Render(8f, t =>
        {
            float v = 0;
            for (int i = 0; i < chord.Length; i++) v += Sine(chord[i], t) * (0.5f + 0.5f * Sine(0.125f * (i + 1), t));
            return 0.05f * v;
        });
    }

    private static float[] Step()
    {
        var n = Noise(5);
        return Render(0.09f, t => n() * Env(t, 0.003f, 0.09f) * 0.35f + Sine(90f, t) * Env(t, 0.002f, 0.05f) * 0.3f);
    }

    /// <summary>A footstep followed by silence: looped, it paces a walk or a run.</summary>
    private static float[] Pace(float period, int seed)
    {
        var n = Noise(seed);
        return Render(period, t => (n() * 0.3f + Sine(85f, t) * 0.35f) * Env(t, 0.003f, 0.07f));
    }

    private static float[] Examine() =>
        Render(0.5f, t => (Sine(880f, t) * 0.5f + Sine(1320f, t) * 0.25f) * Env(t, 0.01f, 0.5f) * 0.45f);

    private static float[] Pickup() =>
        Render(0.45f, t =>
        {
            // Three rising notes, each taking over from the one before in a few milliseconds.
            float notes = Sine(523.25f, t) * Gate(t, 0f, 0.12f) + Sine(659.25f, t) * Gate(t, 0.12f, 0.24f) + Sine(783.99f, t) * Gate(t, 0.24f, 1f);
            return notes * Env(t, 0.005f, 0.45f) * 0.45f;
        });

    private static float[] Door()
    {
        var n = Noise(9);
        return Render(0.9f, t =>
            Sine(60f, t) * Env(t, 0.005f, 0.25f) * 0.45f +
            Sine(300f + 120f * t, t) * Env(t, 0.2f, 0.9f) * 0.12f * Gate(t, 0.15f, 1f) +
            n() * Env(t, 0.002f, 0.12f) * 0.3f);
    }

    private static float[] Click() => Render(0.05f, t => Sine(1800f, t) * Env(t, 0.001f, 0.05f) * 0.35f);

    private static float[] Back() => Render(0.08f, t => Sine(1200f - 5000f * t, t) * Env(t, 0.001f, 0.08f) * 0.3f);

    private static float[] Bump()
    {
        var n = Noise(11);
        return Render(0.25f, t => (Sine(70f, t) * 0.7f + n() * 0.2f) * Env(t, 0.002f, 0.25f) * 0.6f);
    }

    private static float[] KeyTurn()
    {
        var n = Noise(13);
        return Render(0.5f, t => (t % 0.16f < 0.02f ? n() * 0.5f : 0f) + Sine(2400f, t) * Env(t, 0.001f, 0.06f) * 0.2f);
    }

    private static float[] Fail() => Render(0.35f, t => MathF.Sign(Sine(140f, t)) * Env(t, 0.005f, 0.35f) * 0.18f);

    private static float[] Whoosh()
    {
        var n = Noise(17);
        float lp = 0;
        return Render(0.8f, t =>
        {
            lp = LowPass(lp, n(), (0.02f + 0.2f * Env(t, 0.4f, 0.8f)));
            return lp * Env(t, 0.35f, 0.8f) * 0.9f;
        });
    }

    private static float[] Checkpoint() =>
        Render(0.7f, t => (Sine(659.25f, t) + Sine(987.77f, t) * Gate(t, 0.15f, 1f)) * Env(t, 0.01f, 0.7f) * 0.3f);
}

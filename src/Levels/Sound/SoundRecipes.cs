namespace SilentTail.Levels.Sound;

/// <summary>
/// Every sound of the game, made from sine waves, noise and envelopes, so nothing is loaded from
/// disk. Each clip is 16-bit mono; the desktop host turns them into playable sounds once.
/// </summary>
public static partial class SoundRecipes
{
    public const int SampleRate = 22050;

    private static readonly Dictionary<string, Func<short[]>> Recipes = new(StringComparer.Ordinal)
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

    /// <summary>The samples of a clip, or null for an unknown name.</summary>
    public static (short[] Samples, int SampleRate)? Generate(string clip) =>
        Recipes.TryGetValue(clip, out var make) ? (make(), SampleRate) : null;

    internal static short[] Render(float seconds, Func<float, float> wave)
    {
        var data = new short[(int)(seconds * SampleRate)];
        for (int i = 0; i < data.Length; i++)
            data[i] = (short)(Math.Clamp(wave(i / (float)SampleRate), -1f, 1f) * 32000f);
        return data;
    }

    internal static float Sine(float f, float t) => MathF.Sin(MathF.Tau * f * t);

    /// <summary>Attack-decay envelope: rises over a, falls to zero by d.</summary>
    internal static float Env(float t, float a, float d) => t < a ? t / a : MathF.Max(0f, 1f - (t - a) / (d - a));

    internal static Func<float> Noise(int seed)
    {
        var r = new Random(seed);
        return () => (float)(r.NextDouble() * 2 - 1);
    }

    private static short[] AmbientNight()
    {
        // A slow city hum: two low tones beating against each other and filtered wind noise.
        // 8 s long with whole cycles, so the loop point is seamless.
        var n = Noise(3);
        float low = 0;
        return Render(8f, t =>
        {
            low += (n() - low) * 0.02f;
            float gust = 0.5f + 0.5f * Sine(0.125f, t);
            return 0.10f * Sine(55f, t) + 0.07f * Sine(82.5f, t) * (0.6f + 0.4f * Sine(0.25f, t)) + 0.5f * low * gust;
        });
    }

    private static short[] AmbientMenu()
    {
        float[] chord = { 110f, 164.81f, 220f, 277.18f };
        return Render(8f, t =>
        {
            float v = 0;
            for (int i = 0; i < chord.Length; i++) v += Sine(chord[i], t) * (0.5f + 0.5f * Sine(0.125f * (i + 1), t));
            return 0.05f * v;
        });
    }

    private static short[] Step()
    {
        var n = Noise(5);
        return Render(0.09f, t => n() * Env(t, 0.003f, 0.09f) * 0.35f + Sine(90f, t) * Env(t, 0.002f, 0.05f) * 0.3f);
    }

    /// <summary>A footstep followed by silence: looped, it paces a walk or a run.</summary>
    private static short[] Pace(float period, int seed)
    {
        var n = Noise(seed);
        return Render(period, t => (n() * 0.3f + Sine(85f, t) * 0.35f) * Env(t, 0.003f, 0.07f));
    }

    private static short[] Examine() =>
        Render(0.5f, t => (Sine(880f, t) * 0.5f + Sine(1320f, t) * 0.25f) * Env(t, 0.01f, 0.5f) * 0.45f);

    private static short[] Pickup() =>
        Render(0.45f, t =>
        {
            float f = t < 0.12f ? 523.25f : t < 0.24f ? 659.25f : 783.99f;
            return Sine(f, t) * Env(t, 0.005f, 0.45f) * 0.45f;
        });

    private static short[] Door()
    {
        var n = Noise(9);
        return Render(0.9f, t =>
            Sine(60f, t) * Env(t, 0.005f, 0.25f) * 0.6f +
            Sine(300f + 120f * t, t) * Env(t, 0.2f, 0.9f) * 0.12f * (t > 0.15f ? 1 : 0) +
            n() * Env(t, 0.002f, 0.12f) * 0.3f);
    }

    private static short[] Click() => Render(0.05f, t => Sine(1800f, t) * Env(t, 0.001f, 0.05f) * 0.35f);

    private static short[] Back() => Render(0.08f, t => Sine(1200f - 5000f * t, t) * Env(t, 0.001f, 0.08f) * 0.3f);

    private static short[] Bump()
    {
        var n = Noise(11);
        return Render(0.25f, t => (Sine(70f, t) * 0.7f + n() * 0.2f) * Env(t, 0.002f, 0.25f) * 0.6f);
    }

    private static short[] KeyTurn()
    {
        var n = Noise(13);
        return Render(0.5f, t => (t % 0.16f < 0.02f ? n() * 0.5f : 0f) + Sine(2400f, t) * Env(t, 0.001f, 0.06f) * 0.2f);
    }

    private static short[] Fail() => Render(0.35f, t => MathF.Sign(Sine(140f, t)) * Env(t, 0.005f, 0.35f) * 0.18f);

    private static short[] Whoosh()
    {
        var n = Noise(17);
        float lp = 0;
        return Render(0.8f, t =>
        {
            lp += (n() - lp) * (0.02f + 0.2f * Env(t, 0.4f, 0.8f));
            return lp * Env(t, 0.35f, 0.8f) * 0.9f;
        });
    }

    private static short[] Checkpoint() =>
        Render(0.7f, t => (Sine(659.25f, t) + Sine(987.77f, t) * (t > 0.15f ? 1 : 0)) * Env(t, 0.01f, 0.7f) * 0.3f);
}

namespace SilentTail.Levels.Sound;

/// <summary>The sounds of the hero's flat: its quiet hum, the phone, the cat, switches, papers, the window.</summary>
public static partial class SoundRecipes
{
    /// <summary>A flat at night: the fridge hum, a clock, the city far off through the glass.</summary>
    private static float[] AmbientHome()
    {
        var n = Noise(41);
        float low = 0;
        return Render(8f, t =>
        {
            low = LowPass(low, n(), 0.01f);
            float tick = 0.18f * Sine(2600f, t) * Pulse(t, 1f, 0.012f);
            return 0.05f * Sine(50f, t) + 0.03f * Sine(100f, t) * (0.7f + 0.3f * Sine(0.25f, t)) + 0.35f * low + tick;
        });
    }

    /// <summary>An old telephone bell: two bursts of a fast double tone, then quiet. Looped, it rings on.</summary>
    private static float[] PhoneRing() =>
        Render(3f, t =>
        {
            bool on = t < 0.4f || (t > 0.6f && t < 1.0f);
            if (!on) return 0f;
            float trill = Sine(20f, t) > 0 ? 1f : 0.4f;
            return (Sine(440f, t) + Sine(480f, t)) * 0.16f * trill;
        });

    /// <summary>A sleepy cat: a short rising meow.</summary>
    private static float[] Meow() =>
        Render(0.6f, t =>
        {
            float f = 520f + 260f * MathF.Sin(MathF.PI * t / 0.6f);
            return (Sine(f, t) * 0.6f + Sine(f * 2f, t) * 0.2f) * Env(t, 0.08f, 0.6f) * 0.35f;
        });

    /// <summary>A wall switch: a hard little snap.</summary>
    private static float[] Switch()
    {
        var n = Noise(43);
        return Render(0.07f, t => (n() * 0.6f + Sine(900f, t) * 0.4f) * Env(t, 0.001f, 0.07f) * 0.45f);
    }

    /// <summary>A voice on a phone line, heard from across the room: a muffled murmur and crackle.</summary>
    private static float[] PhoneVoice()
    {
        var n = Noise(47);
        float lp = 0;
        return Render(2f, t =>
        {
            lp = LowPass(lp, n(), 0.15f);
            float syll = 0.5f + 0.5f * Sine(4.5f, t) * Sine(1.3f, t);
            return (Sine(210f + 30f * Sine(3f, t), t) * 0.12f + lp * 0.25f) * syll * Env(t, 0.05f, 2f);
        });
    }

    /// <summary>Paper: a folder opened, pages turned.</summary>
    private static float[] Pages()
    {
        var n = Noise(53);
        float hp = 0, last = 0;
        return Render(0.5f, t =>
        {
            float x = n();
            hp = 0.7f * (hp + x - last);
            last = x;
            return hp * (Env(t, 0.02f, 0.2f) + 0.6f * (t > 0.25f ? Env(t - 0.25f, 0.02f, 0.2f) : 0f)) * 0.35f;
        });
    }

    /// <summary>The night train on the viaduct: a low rumble and the beat of the rail joints.</summary>
    private static float[] TrainPass()
    {
        var n = Noise(59);
        float lp = 0;
        return Render(6f, t =>
        {
            lp = LowPass(lp, n(), 0.03f);
            float beat = 0.4f * Pulse(t, 0.55f, 0.05f);
            float swell = MathF.Sin(MathF.PI * t / 6f);
            return (lp * 0.6f + Sine(45f, t) * 0.2f + beat * n() * 0.3f) * swell * 0.5f;
        });
    }

    /// <summary>A sash window pushed up, and the cold coming in.</summary>
    private static float[] WindowOpen()
    {
        var n = Noise(61);
        float lp = 0;
        return Render(1.2f, t =>
        {
            lp = LowPass(lp, n(), 0.08f);
            float slide = Sine(160f + 80f * t, t) * 0.15f * Gate(t, -1f, 0.5f);
            return (slide + lp * 0.5f) * Env(t, 0.05f, 1.2f);
        });
    }

    /// <summary>A bag zipped shut.</summary>
    private static float[] Zip()
    {
        var n = Noise(67);
        return Render(0.45f, t => ((t * 90f) % 1f < 0.4f ? n() : 0f) * Env(t, 0.02f, 0.45f) * 0.4f);
    }

    /// <summary>The hero's room at night: the same hum, softer, and a radiator ticking.</summary>
    private static float[] AmbientRoom()
    {
        var n = Noise(71);
        float low = 0;
        return Render(8f, t =>
        {
            low = LowPass(low, n(), 0.008f);
            float tick = 0.12f * Sine(1700f, t) * Pulse(t, 2.7f, 0.01f);
            return 0.04f * Sine(55f, t) * (0.8f + 0.2f * Sine(0.125f, t)) + 0.3f * low + tick;
        });
    }
}

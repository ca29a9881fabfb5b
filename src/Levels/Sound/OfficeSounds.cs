namespace SilentTail.Levels.Sound;

/// <summary>The organisation's offices: the air conditioning, the lift, sliding doors, cabinets, the scanner, the alarm and the copy.</summary>
public static partial class SoundRecipes
{
    /// <summary>A building at night: the low drone of air conditioning and a faint fluorescent buzz, 8 s to loop.</summary>
    private static float[] AmbientOffice()
    {
        var n = Noise(31);
        float low = 0;
        return Render(8f, t =>
        {
            low = LowPass(low, n(), 0.01f);
            return 0.09f * Sine(50f, t) + 0.03f * Sine(100f, t) * (0.7f + 0.3f * Sine(0.25f, t)) + 0.012f * Sine(120f * 8, t) + 0.6f * low;
        });
    }

    /// <summary>The lift's motor: a steady hum with a slow wobble, 2 s to loop.</summary>
    private static float[] LiftHum() =>
        Render(2f, t => (0.16f * Sine(73f, t) + 0.07f * Sine(146f, t)) * (0.8f + 0.2f * Sine(2f, t)));

    /// <summary>The arrival chime: two soft bells.</summary>
    private static float[] LiftDing() =>
        Render(1.1f, t => (Sine(880f, t) * Env(t, 0.005f, 0.75f) * Gate(t, 0f, 0.35f) + Sine(698.46f, t) * Env(MathF.Max(0f, t - 0.35f), 0.005f, 0.75f)) * 0.3f);

    /// <summary>A door leaf sliding on its runner.</summary>
    private static float[] DoorSlide()
    {
        var n = Noise(37);
        float lp = 0;
        return Render(0.6f, t =>
        {
            lp = LowPass(lp, n(), 0.08f);
            return lp * Env(t, 0.05f, 0.6f) * 0.8f + Sine(55f, t) * Env(t, 0.01f, 0.15f) * 0.2f;
        });
    }

    /// <summary>A steel cabinet drawer rolling out.</summary>
    private static float[] Cabinet()
    {
        var n = Noise(41);
        return Render(0.5f, t => (t % 0.05f < 0.01f ? n() * 0.4f : n() * 0.05f) * Env(t, 0.02f, 0.5f) + Sine(110f, t) * Env(t, 0.3f, 0.5f) * 0.2f);
    }

    /// <summary>The scanner: a rising sweep with a pulse, about two seconds.</summary>
    private static float[] Scan() =>
        Render(2f, t => Sine(400f + 300f * t, t) * Pulse(t, 1f / 6f, 1f / 12f) * Env(t, 0.05f, 2f) * 0.15f);

    /// <summary>The alarm when the hero is seen: a two-tone wail.</summary>
    private static float[] GuardAlarm() =>
        Render(1.6f, t => MathF.Sign(Sine(t % 0.4f < 0.2f ? 660f : 520f, t)) * Env(t, 0.01f, 1.6f) * 0.14f);

    /// <summary>The files copying: fast soft ticks and a closing chime.</summary>
    private static float[] Copy() =>
        Render(3f, t => 0.25f * Pulse(t, 0.08f, 0.01f) * Sine(2000f, t) * Gate(t, -1f, 2.6f) + Sine(1046.5f, t) * Env(MathF.Max(0f, t - 2.6f), 0.01f, 0.4f) * 0.35f);
}

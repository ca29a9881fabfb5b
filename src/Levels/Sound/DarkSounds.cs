namespace SilentTail.Levels.Sound;

/// <summary>The plant room in the blackout: a deep drone and drips, the fuses, the slow relays, the alarm, the mains coming back.</summary>
public static partial class SoundRecipes
{
    private static float[] AmbientDark()
    {
        // A low drone of the city's machines through the concrete, and water dripping somewhere:
        // drips at fixed moments, 8 s with whole cycles, so the loop has no seam.
        var n = Noise(41);
        float low = 0;
        float[] drips = { 0.7f, 2.9f, 3.4f, 5.8f, 7.1f };
        return Render(8f, t =>
        {
            low = LowPass(low, n(), 0.005f);
            float v = 0.07f * Sine(41.25f, t) * (0.7f + 0.3f * Sine(0.125f, t)) + 0.6f * low;
            for (int i = 0; i < drips.Length; i++)
            {
                float d = t - drips[i];
                if (d >= 0 && d < 0.12f) v += Sine(1400f - 2500f * d, t) * Env(d, 0.002f, 0.12f) * 0.16f;
            }
            return v;
        });
    }

    /// <summary>A heavy fuse lever thrown: a clack and its ring.</summary>
    private static float[] FuseClack()
    {
        var n = Noise(43);
        return Render(0.35f, t => n() * Env(t, 0.001f, 0.04f) * 0.6f + Sine(180f, t) * Env(t, 0.002f, 0.3f) * 0.3f);
    }

    /// <summary>A slow relay: a motor whirring for a second and a half, then the bolt going home.</summary>
    private static float[] Relay()
    {
        var n = Noise(47);
        return Render(1.9f, t =>
        {
            float whirr = Sine(95f + 20f * t, t) * 0.12f * MathF.Min(1f, t / 0.1f) * (0.7f + 0.3f * Sine(12f, t)) * Gate(t, -1f, 1.5f);
            float tick = t % 0.3f < 0.01f && t < 1.5f ? n() * 0.3f : 0f;
            float clunk = t >= 1.5f ? (Sine(70f, t) * 0.6f + n() * 0.3f) * Env(t - 1.5f, 0.003f, 0.35f) : 0f;
            return whirr + tick + clunk;
        });
    }

    /// <summary>The building's alarm: a two-tone siren, looped.</summary>
    private static float[] Alarm() =>
        Render(1f, t => MathF.Sign(Sine(t < 0.5f ? 740f : 554.37f, t)) * 0.12f);

    /// <summary>Mains hum and the tubes' buzz once the power is back, looped.</summary>
    private static float[] Hum() =>
        Render(2f, t => 0.06f * Sine(50f, t) + 0.03f * Sine(100f, t) + 0.012f * Sine(150f, t));

    /// <summary>A step into nothing: air rushing up and a thud far below.</summary>
    private static float[] Fall()
    {
        var n = Noise(53);
        float lp = 0;
        return Render(1.2f, t =>
        {
            lp = LowPass(lp, n(), 0.08f);
            float rush = t < 0.9f ? lp * Env(t, 0.1f, 0.9f) * 0.8f : 0f;
            float thud = t >= 0.9f ? Sine(50f, t) * Env(t - 0.9f, 0.003f, 0.3f) * 0.7f : 0f;
            return rush + thud;
        });
    }
}

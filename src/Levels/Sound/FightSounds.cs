namespace SilentTail.Levels.Sound;

/// <summary>The shootouts: shots, hits, the reload, plates, the blast, and the freight yard's night.</summary>
public static partial class SoundRecipes
{
    private static float[] GunShot()
    {
        // A dry crack with a short low thump under it.
        var n = Noise(41);
        float lp = 0;
        return Render(0.22f, t =>
        {
            float noise = n();
            lp = LowPass(lp, noise, 0.35f);
            return lp * Env(t, 0.001f, 0.16f) * 0.8f + Sine(70f, t) * Env(t, 0.001f, 0.1f) * 0.5f;
        });
    }

    private static float[] EnemyShot()
    {
        // Theirs, further off: duller and lower.
        var n = Noise(43);
        float lp = 0;
        return Render(0.28f, t =>
        {
            lp = LowPass(lp, n(), 0.12f);
            return lp * Env(t, 0.002f, 0.22f) * 0.9f + Sine(55f, t) * Env(t, 0.002f, 0.14f) * 0.35f;
        });
    }

    private static float[] HitFlesh()
    {
        var n = Noise(47);
        return Render(0.16f, t => (n() * 0.25f + Sine(110f, t) * 0.5f) * Env(t, 0.002f, 0.16f) * 0.6f);
    }

    private static float[] Ricochet() =>
        Render(0.3f, t => Sine(2400f - 3000f * t, t) * Env(t, 0.002f, 0.3f) * 0.18f);

    private static float[] GlassBreak()
    {
        var n = Noise(53);
        return Render(0.5f, t => (n() * 0.4f * Env(t, 0.001f, 0.15f)) + Sine(3100f + 800f * Sine(13f, t), t) * Env(t, 0.01f, 0.5f) * 0.12f);
    }

    private static float[] Blast()
    {
        // A deep boom that rolls away.
        var n = Noise(59);
        float lp = 0;
        return Render(1.4f, t =>
        {
            lp = LowPass(lp, n(), 0.04f);
            return (lp * 2.2f + Sine(40f, t) * 0.6f) * Env(t, 0.004f, 1.4f) * 0.6f;
        });
    }

    private static float[] Reload() =>
        Render(0.6f, t =>
        {
            // The magazine out, the new one in, the slide.
            float a = Sine(900f, t) * Env(t, 0.001f, 0.04f);
            float b = t > 0.25f ? Sine(700f, t) * Env(t - 0.25f, 0.001f, 0.05f) : 0f;
            float c = t > 0.45f ? Sine(1300f, t) * Env(t - 0.45f, 0.001f, 0.06f) : 0f;
            return (a + b + c) * 0.35f;
        });

    private static float[] Hurt() =>
        Render(0.35f, t => (Sine(180f - 120f * t, t) * 0.6f + Sine(90f, t) * 0.3f) * Env(t, 0.005f, 0.35f) * 0.5f);

    private static float[] BodyFall()
    {
        var n = Noise(61);
        return Render(0.45f, t => (Sine(50f, t) * 0.7f + n() * 0.2f) * Env(t, 0.004f, 0.3f) * 0.6f);
    }

    private static float[] Clang() =>
        Render(0.4f, t => (Sine(620f, t) * 0.5f + Sine(1475f, t) * 0.3f) * Env(t, 0.001f, 0.4f) * 0.3f);

    private static float[] PlateBreak()
    {
        var n = Noise(67);
        return Render(0.8f, t => (Sine(300f - 200f * t, t) * 0.5f + n() * 0.3f) * Env(t, 0.002f, 0.8f) * 0.5f);
    }

    private static float[] AmbientFreight()
    {
        // The freight yard: a far diesel idling, a ship's horn now and then, wind in the fence.
        // 8 s of whole cycles; the noise meets its start through the bed's joined seam.
        var n = Noise(71);
        float low = 0;
        return Render(8f, t =>
        {
            low = LowPass(low, n(), 0.02f);
            float diesel = Sine(41f, t) * (0.6f + 0.4f * Sine(6f, t)) * 0.07f;
            float horn = t is > 5f and < 6.5f ? (Sine(98f, t) + 0.5f * Sine(147f, t)) * 0.04f * Env(t - 5f, 0.3f, 1.5f) : 0f;
            return diesel + horn + low * 0.45f * (0.6f + 0.4f * Sine(0.25f, t));
        });
    }

    private static float[] Shotgun()
    {
        // A wide boom with a rattle of pellets.
        var n = Noise(73);
        float lp = 0;
        return Render(0.5f, t =>
        {
            lp = LowPass(lp, n(), 0.2f);
            return lp * Env(t, 0.001f, 0.4f) * 1.1f + Sine(48f, t) * Env(t, 0.001f, 0.2f) * 0.6f;
        });
    }

    private static float[] Engine() =>
        Render(2f, t => (Sine(62f, t) * 0.5f + Sine(124f, t) * 0.25f) * (0.7f + 0.3f * Sine(18f, t)) * 0.25f);

    private static float[] AmbientPier()
    {
        // Water slapping the piles, rigging clinking, a long swell of wind off the river.
        // 8 s of whole cycles; the noise meets its start through the bed's joined seam.
        var n = Noise(79);
        float low = 0;
        return Render(8f, t =>
        {
            low = LowPass(low, n(), 0.03f);
            float slap = MathF.Max(0f, Sine(0.5f, t)) * low * 0.9f;
            float clink = Sine(2200f, t) * 0.05f * Pulse(t, 2.75f, 0.03f);
            return slap + low * 0.3f * (0.5f + 0.5f * Sine(0.125f, t)) + clink + Sine(46f, t) * 0.03f;
        });
    }

    private static float[] AmbientDepot()
    {
        // The depot in the blackout: a dead hum of transformers, a drip, the emergency lamps ticking.
        // 8 s of whole cycles; the noise meets its start through the bed's joined seam.
        var n = Noise(83);
        float low = 0;
        return Render(8f, t =>
        {
            low = LowPass(low, n(), 0.01f);
            float hum = Sine(50f, t) * 0.05f * (0.7f + 0.3f * Sine(0.25f, t));
            float drip = Sine(1500f - 20000f * (t % 1.6f), t) * 0.1f * Pulse(t, 1.6f, 0.02f);
            float tick = Sine(2800f, t) * 0.08f * Pulse(t, 0.5f, 0.008f);
            return hum + drip + tick + low * 0.4f;
        });
    }
}

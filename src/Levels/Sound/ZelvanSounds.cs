namespace SilentTail.Levels.Sound;

/// <summary>The tailor's shop: a clock in a quiet room, hangers on a rail, the mirror's slow moment.</summary>
public static partial class SoundRecipes
{
    private static float[] AmbientTailor()
    {
        // A room tone under a wall clock: one soft tick a second, a faint hum of the street
        // through the glass. 8 s with whole cycles, so it loops without a seam.
        var n = Noise(31);
        float low = 0;
        return Render(8f, t =>
        {
            low = LowPass(low, n(), 0.01f);
            float tick = t % 1f, tock = Sine(2200f, t) * Env(tick, 0.001f, 0.012f) * 0.25f;
            return 0.05f * Sine(55f, t) + 0.35f * low + tock * (((int)t & 1) == 0 ? 1f : 0.7f);
        });
    }

    /// <summary>Wooden hangers knocking along a rail.</summary>
    private static float[] Hangers() =>
        Render(0.45f, t =>
        {
            float v = 0;
            for (int i = 0; i < 3; i++)
            {
                float at = i * 0.11f;
                if (t >= at) v += Sine(620f + 140f * i, t) * Env(t - at, 0.002f, 0.12f);
            }
            return v * 0.3f;
        });

    /// <summary>A slow shimmer that swells and falls away, for the moment at the mirror.</summary>
    private static float[] Flourish() =>
        Render(2.4f, t =>
        {
            float swell = Env(t, 0.6f, 2.4f);
            return (Sine(392f, t) + 0.6f * Sine(587.33f, t) + 0.4f * Sine(783.99f + 3f * Sine(5f, t), t)) * swell * 0.16f;
        });
}

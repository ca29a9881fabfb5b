namespace SilentTail.Levels.Sound;

/// <summary>The roof's sounds: wind over the tar and the hack's data warble.</summary>
public static partial class SoundRecipes
{
    private static float[] AmbientRoof()
    {
        // Wind in gusts over a far city hum, with the mast's cable humming now and then.
        // 8 s of whole cycles; the noise meets its start through the bed's joined seam.
        var n = Noise(31);
        float low = 0, high = 0;
        return Render(8f, t =>
        {
            float noise = n();
            low = LowPass(low, noise, 0.015f);
            high = LowPass(high, noise, 0.2f);
            float gust = 0.35f + 0.65f * MathF.Max(0f, Sine(0.25f, t));
            float cable = Sine(196f, t) * 0.02f * MathF.Max(0f, Sine(0.125f, t));
            return 0.06f * Sine(49f, t) + 0.7f * low * gust + 0.05f * high * gust + cable;
        });
    }

    private static float[] Hack()
    {
        // A stepped warble of data, looped while the hack line runs.
        return Render(0.6f, t =>
        {
            int step = (int)(t * 20f);
            float f = 600f + 300f * ((step * 7) % 5);
            return Sine(f, t) * 0.18f * (0.6f + 0.4f * Sine(10f, t));
        });
    }
}

namespace SilentTail.Levels.Sound;

/// <summary>The back passages: drips and the vent hum, the clone's hum and ticks, the range warning, the clone done.</summary>
public static partial class SoundRecipes
{
    private static float[] AmbientPassage()
    {
        // A hollow vent hum with water dripping now and then; 8 s of whole cycles.
        var n = Noise(41);
        float low = 0;
        return Render(8f, t =>
        {
            low = LowPass(low, n(), 0.015f);
            float drip = 0f;
            foreach (float at in new[] { 1.3f, 3.9f, 4.6f, 6.8f })
                if (t > at && t < at + 0.12f) drip += Sine(1400f - 4000f * (t - at), t) * Env(t - at, 0.003f, 0.12f) * 0.12f;
            return 0.06f * Sine(62.5f, t) + 0.6f * low + drip;
        });
    }

    private static float[] HackHum() => Render(2f, t => (Sine(220f, t) * 0.05f + Sine(330f, t) * 0.03f) * (0.7f + 0.3f * Sine(2f, t)));

    private static float[] HackTick() => Render(1.3f, t => Sine(2000f, t) * Env(t, 0.001f, 0.03f) * 0.25f);

    private static float[] WarnBeep() => Render(0.8f, t => Sine(988f, t) * Gate(t, 0.002f, 0.18f) * 0.25f);

    private static float[] HackDone() =>
        Render(0.9f, t =>
        {
            float notes = Sine(523.25f, t) * Gate(t, 0f, 0.15f) + Sine(659.25f, t) * Gate(t, 0.15f, 0.3f)
                + Sine(783.99f, t) * Gate(t, 0.3f, 0.45f) + Sine(1046.5f, t) * Gate(t, 0.45f, 1f);
            return notes * Env(t, 0.005f, 0.9f) * 0.35f;
        });
}

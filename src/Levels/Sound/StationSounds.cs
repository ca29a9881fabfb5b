namespace SilentTail.Levels.Sound;

/// <summary>The metro station: its hum, the train coming and going, the door chime, the scanner's cues.</summary>
public static partial class SoundRecipes
{
    private static float[] AmbientStation()
    {
        // Ventilation hum under the platform and a far rumble now and then; 8 s of whole cycles.
        var n = Noise(31);
        float low = 0;
        return Render(8f, t =>
        {
            low = LowPass(low, n(), 0.01f);
            float rumble = 0.5f + 0.5f * Sine(0.125f, t);
            return 0.07f * Sine(50f, t) + 0.05f * Sine(100f, t) * (0.5f + 0.5f * Sine(0.25f, t)) + 0.8f * low * rumble;
        });
    }

    private static float[] PlatformTrain()
    {
        // A long rumble that swells and fades, with the brakes squealing in the middle.
        var n = Noise(33);
        float lp = 0;
        return Render(5f, t =>
        {
            lp = LowPass(lp, n(), 0.05f);
            float swell = Env(t, 2f, 5f);
            float squeal = t > 1.6f && t < 3.2f ? Sine(1900f + 60f * Sine(3f, t), t) * 0.05f * Env(t - 1.6f, 0.3f, 1.6f) : 0f;
            return lp * swell * 1.4f + Sine(40f, t) * swell * 0.2f + squeal;
        });
    }

    private static float[] DoorChime() =>
        Render(1.2f, t =>
        {
            // Two notes, the first let go as the second comes in.
            float first = Sine(659.25f, t) * Env(t, 0.01f, 0.7f) * Gate(t, 0f, 0.45f);
            float second = Sine(523.25f, t) * Env(MathF.Max(0f, t - 0.45f), 0.01f, 0.7f);
            return (first + second) * 0.3f;
        });

    private static float[] ScanOn() => Render(0.3f, t => Sine(700f + 1400f * t, t) * Env(t, 0.01f, 0.3f) * 0.3f);

    private static float[] ScanMatch() =>
        Render(0.6f, t => ((Sine(880f, t) * Gate(t, 0f, 0.15f) + Sine(1318.5f, t) * Gate(t, 0.15f, 1f)) * 0.3f + Sine(1760f, t) * 0.1f) * Env(t, 0.005f, 0.6f));

    private static float[] ScanNoMatch() => Render(0.3f, t => Sine(220f, t) * Pulse(t, 0.15f, 0.1f) * Env(t, 0.005f, 0.3f) * 0.3f);
}

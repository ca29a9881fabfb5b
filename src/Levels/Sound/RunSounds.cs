namespace SilentTail.Levels.Sound;

/// <summary>The depot yard: wind over the sheds, the chase's pulse, the prompt beaten, the slow-motion drop.</summary>
public static partial class SoundRecipes
{
    private static float[] AmbientYard()
    {
        // Wind over tin roofs and a train far off; 8 s of whole cycles.
        var n = Noise(51);
        float lp = 0;
        return Render(8f, t =>
        {
            lp = LowPass(lp, n(), (0.03f + 0.02f * Sine(0.25f, t)));
            return 0.9f * lp * (0.6f + 0.4f * Sine(0.125f, t)) + 0.04f * Sine(73.4f, t) * (0.5f + 0.5f * Sine(0.5f, t));
        });
    }

    private static float[] ChasePulse()
    {
        // A driving low pulse, four beats a second of whole cycles, with a tense fifth over it.
        return Render(4f, t =>
        {
            float beat = t % 0.25f;
            float kick = Sine(55f * (1f + 2f * Env(beat, 0.002f, 0.1f)), beat) * Env(beat, 0.002f, 0.18f) * 0.35f;
            float drone = (Sine(110f, t) * 0.04f + Sine(164.81f, t) * 0.03f) * (0.6f + 0.4f * Sine(0.5f, t));
            return kick + drone;
        });
    }

    private static float[] PromptOk() =>
        Render(0.4f, t => ((Sine(784f, t) * Gate(t, 0f, 0.1f) + Sine(1175f, t) * Gate(t, 0.1f, 1f)) * 0.3f + Sine(2349f, t) * 0.06f) * Env(t, 0.003f, 0.4f));

    private static float[] SlowDrop()
    {
        var n = Noise(53);
        float lp = 0;
        return Render(1.5f, t =>
        {
            lp = LowPass(lp, n(), 0.01f);
            return (Sine(80f - 30f * t, t) * 0.4f + lp * 2f) * Env(t, 0.2f, 1.5f) * 0.6f;
        });
    }
}

namespace SilentTail.Engine.Tests;

/// <summary>The master's look-ahead limiter: loud sound comes out at its ceiling with its shape, lowered smoothly ahead of a peak and brought back over a tenth of a second.</summary>
public class LimiterTests
{
    private const int Rate = 48000;

    private static float[] Run(MasterLimiter limiter, Func<int, float> input, int samples)
    {
        var output = new float[samples];
        for (int n = 0; n < samples; n++) output[n] = limiter.Process(input(n));
        return output;
    }

    private static float Tone(int n, float amplitude) => amplitude * MathF.Sin(2 * MathF.PI * 440 * n / Rate);

    private static float Loudest(float[] samples, int from, int count) => samples.Skip(from).Take(count).Max(MathF.Abs);

    [Fact]
    public void A_loud_tone_keeps_its_shape_at_the_ceiling_and_the_gain_comes_back_over_a_tenth_of_a_second()
    {
        var limiter = new MasterLimiter(Rate);
        int delay = limiter.Delay;
        Assert.Equal(Rate * 2 / 1000 - 1, delay); // two milliseconds ahead
        int quietFrom = Rate / 2;
        var output = Run(limiter, n => Tone(n, n < quietFrom ? 2f : 0.5f), 2 * Rate);

        // Lowered, not clipped: each sample is the tone's own times one steady gain.
        for (int n = Rate / 4; n < quietFrom; n++)
            Assert.InRange(output[n] - Tone(n - delay, 2f) * MasterLimiter.Ceiling / 2f, -0.01f, 0.01f);

        // The quiet tone after it comes back gradually: a fifth of the way after 20 ms, whole after half a second.
        int heard = quietFrom + delay;
        Assert.InRange(Loudest(output, heard + Rate * 15 / 1000, Rate / 100), 0.24f, 0.32f);
        Assert.InRange(Loudest(output, heard + Rate * 6 / 10, Rate / 10), 0.495f, 0.5f);
    }

    [Fact]
    public void A_single_peak_is_met_by_a_smooth_fall_ahead_of_it()
    {
        var limiter = new MasterLimiter(Rate);
        int delay = limiter.Delay, peak = 1000;
        var output = Run(limiter, n => n == peak ? 2f : 0.5f, peak + delay + Rate);

        Assert.Equal(0.5f, output[peak + delay - 100]); // before the look-ahead: untouched
        Assert.InRange(output[peak + delay - 48], 0.33f, 0.40f); // halfway down
        Assert.InRange(output[peak + delay - 1], 0.21f, 0.23f);
        Assert.InRange(output[peak + delay], 0.86f, MasterLimiter.Ceiling);
        Assert.InRange(output[peak + delay + 1], 0.21f, 0.23f);
        Assert.InRange(output[peak + delay + 50], 0.21f, 0.225f); // held while the peak is in view
        Assert.InRange(output[peak + delay + Rate / 10], 0.37f, 0.42f); // most of the way back after a tenth of a second
        Assert.InRange(output[peak + delay + Rate / 2], 0.497f, 0.5f);
    }
}

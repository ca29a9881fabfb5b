using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>
/// How well a text stands out from what is behind it: the contrast ratio of two colours by their
/// relative luminance (1:1 for the same colour, 21:1 for white on black). Body text wants 4.5:1.
/// </summary>
internal static class Contrast
{
    /// <summary>The least ratio a text may have against what is drawn behind it.</summary>
    public const float Least = 4.5f;

    public static float Ratio(Rgba a, Rgba b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>A colour laid over another with its alpha (the result opaque when the one under is).</summary>
    public static Rgba Over(Rgba top, Rgba under, byte alpha)
    {
        float t = alpha / 255f;
        return new Rgba((byte)(under.R + (top.R - under.R) * t), (byte)(under.G + (top.G - under.G) * t), (byte)(under.B + (top.B - under.B) * t));
    }

    private static float Luminance(Rgba c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    private static float Linear(byte channel)
    {
        float s = channel / 255f;
        return s <= 0.04045f ? s / 12.92f : MathF.Pow((s + 0.055f) / 1.055f, 2.4f);
    }
}

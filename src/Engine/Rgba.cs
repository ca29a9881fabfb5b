namespace SilentTail.Engine;

/// <summary>An 8-bit colour with alpha, the only colour type scripts and art recipes use.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static Rgba Hex(uint rgb, byte a = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, a);

    public Rgba WithAlpha(float alpha) =>
        new(R, G, B, (byte)Math.Clamp(alpha * 255f, 0f, 255f));

    /// <summary>Mixes towards <paramref name="other"/> by t in 0..1.</summary>
    public Rgba Mix(Rgba other, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new((byte)(R + (other.R - R) * t), (byte)(G + (other.G - G) * t),
                   (byte)(B + (other.B - B) * t), (byte)(A + (other.A - A) * t));
    }

    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);
}

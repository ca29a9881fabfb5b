namespace SilentTail.Levels.Art;

/// <summary>Small drawing helpers shared by the recipes.</summary>
internal static class Draw
{
    /// <summary>A smooth 0..1 pulse with this period in seconds.</summary>
    public static float Pulse(double time, float period) =>
        0.5f + 0.5f * MathF.Sin((float)(time * Math.Tau / period));

    /// <summary>A stable pseudo-random 0..1 from an integer, for window patterns and stars.</summary>
    public static float Hash(int n)
    {
        uint x = (uint)n * 2654435761u;
        x ^= x >> 13;
        x *= 0x5bd1e995;
        x ^= x >> 15;
        return (x & 0xFFFF) / 65535f;
    }

    /// <summary>The text's size, made smaller where needed so the text fits in <paramref name="width"/>.</summary>
    public static float Fit(ICanvas c, string text, float size, float width) =>
        MathF.Min(size, size * width / MathF.Max(0.001f, c.MeasureText(text, size)));

    /// <summary>Seconds since the object was last shown (for fades and pop-ins).</summary>
    public static float Shown(ICanvas c, Renderer r) => (float)(c.Time - r.Owner.ActiveSince);
}

/*
 * Holds layer numbers as bit positions, which Mask combines into one bit set.
 */
namespace SilentTail.Levels.Kit;

/// <summary>Physics layers used by the scenes.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Player = 8;
    public const int Wall = 9;
    public const int Ground = 10;

    /// <summary>
    /// Wall and Ground give 512 + 1024 = 1536; no arguments give 0, and repeats change nothing.
    /// </summary>
    public static int Mask(params int[] layers)
    {
        int m = 0;
        foreach (var l in layers) m |= 1 << l;
        return m;
    }
}

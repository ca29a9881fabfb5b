using System.Numerics;

namespace SilentTail.Engine;

public static class GameMath
{
    /// <summary>Straight-line distance between two positions, in single precision.</summary>
    public static float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);

    /// <summary>A distance shown in tens of units: divided by 10 in single precision, halves to even.</summary>
    public static int DistanceReading(float distance) =>
        (int)MathF.Round(distance / 10f, MidpointRounding.ToEven);
}

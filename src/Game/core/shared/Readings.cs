using System.Globalization;

namespace SilentTail.Game;

/// <summary>
/// Numbers shown on screen (the chase's distance, the range hack's range and percentage) as
/// text. Whole numbers from 0 to 1000 are written once and kept, so a reading that changes every
/// few frames costs nothing after its first showing; any other value is written as it comes.
/// </summary>
internal static class Readings
{
    private const int Kept = 1000;
    private static readonly string?[] Whole = new string?[Kept + 1];

    public static string Of(float value)
    {
        if (value is >= 0 and <= Kept && value == MathF.Floor(value) && !float.IsNegative(value))
        {
            int i = (int)value;
            return Whole[i] ??= i.ToString(CultureInfo.InvariantCulture);
        }
        return value.ToString(CultureInfo.InvariantCulture);
    }
}

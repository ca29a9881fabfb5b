namespace SilentTail.Game;

/// <summary>
/// The picture controllers of the menu name their states "0".."15" after progress values; this
/// hands out those names without building a string every frame.
/// </summary>
internal static class StateNumbers
{
    private static readonly string[] Names =
        { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9", "10", "11", "12", "13", "14", "15" };

    /// <summary>The state name for 0..15.</summary>
    public static string Of(int value) => Names[value];

    public static bool Has(int value) => value >= 0 && value < Names.Length;
}

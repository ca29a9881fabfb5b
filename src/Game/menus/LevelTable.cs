namespace SilentTail.Game;

/// <summary>
/// The stored progress "Save" counts levels reached; this turns a progress value into the scene
/// of that level. The names are the scenes' own, to the character.
/// </summary>
public static class LevelTable
{
    /// <summary>The main menu scene.</summary>
    public const string Menu = "0-Menu";

    /// <summary>The first level, where a new game begins.</summary>
    public const string FirstLevel = "X0_Ulvan";

    /// <summary>Number of levels; progress runs from 0 (no game) to this.</summary>
    public const int Count = 15;

    /// <summary>The scene of level 1..15, or null for any other value.</summary>
    public static string? SceneFor(int value) => value switch
    {
        1 => FirstLevel,
        2 => "1-Sazman1-bam",
        3 => "1-Sazman3-3",
        4 => "2-1 Home",
        5 => "2-2 Room",
        6 => "3-Zelvan",
        7 => "4-Street",
        8 => "5-1 metro_in",
        9 => "5-2 Station",
        10 => "5-3 tail",
        11 => "6-1 Run",
        12 => "6-2 Run",
        13 => "6-4 Run",
        14 => "7- Dark",
        15 => "8-End",
        _ => null,
    };

    /// <summary>The level number of a scene, or 0 for a scene that is not a level (the menu, a film).</summary>
    public static int LevelOf(string scene)
    {
        for (int n = 1; n <= Count; n++)
            if (SceneFor(n) == scene) return n;
        return 0;
    }
}

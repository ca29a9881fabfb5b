namespace SilentTail.Game;

/// <summary>
/// The one rule every outfit display shares: value 0 (a fresh store) or 1 shows the first look,
/// 2 to 5 show the matching one, anything else leaves the looks as they are.
/// </summary>
internal static class OutfitLooks
{
    public static void Show(int outfit, SceneObject look1, SceneObject look2, SceneObject look3, SceneObject look4, SceneObject look5)
    {
        if (outfit < 0 || outfit > 5) return;
        int shown = outfit == 0 ? 1 : outfit;
        look1.SetActive(shown == 1);
        look2.SetActive(shown == 2);
        look3.SetActive(shown == 3);
        look4.SetActive(shown == 4);
        look5.SetActive(shown == 5);
    }

    /// <summary>No look at all: a bare rack.</summary>
    public static void Hide(SceneObject look1, SceneObject look2, SceneObject look3, SceneObject look4, SceneObject look5)
    {
        look1.SetActive(false);
        look2.SetActive(false);
        look3.SetActive(false);
        look4.SetActive(false);
        look5.SetActive(false);
    }
}

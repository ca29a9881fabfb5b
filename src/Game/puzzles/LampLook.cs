namespace SilentTail.Game;

/// <summary>What both lamps share: 0 is dark, 1 is lit, anything else is stuck as it is.</summary>
internal static class LampLook
{
    public static void Show(int namber, SceneObject tarik, SceneObject roshan)
    {
        if (namber == 1)
        {
            tarik.SetActive(false);
            roshan.SetActive(true);
        }
        else if (namber == 0)
        {
            tarik.SetActive(true);
            roshan.SetActive(false);
        }
    }

    public static int Flip(int namber) => namber switch { 1 => 0, 0 => 1, _ => namber };
}

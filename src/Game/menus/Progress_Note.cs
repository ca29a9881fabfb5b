namespace SilentTail.Game;

/// <summary>
/// The menu's line for progress that cannot be used (a level or outfit number no part of the game
/// knows, as a file damaged from outside can hold): shown for as long as the store holds one.
/// </summary>
public sealed class Progress_Note : Script
{
    public SceneObject Note;

    protected override void OnFrame() => Note.SetActive(Store.HoldsUnusable);
}

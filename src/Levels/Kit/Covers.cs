namespace SilentTail.Levels.Kit;

/// <summary>Covers that stand between the player and a scene change.</summary>
public static class Covers
{
    /// <summary>
    /// While the cover is up nothing under it answers: it takes pointer presses and Back itself
    /// and does nothing with them, so a load that was asked for always completes.
    /// </summary>
    public static SceneObject TakesInput(this SceneObject cover)
    {
        cover.Add(new Button { Size = new Vector2(1280, 720), AnswersBack = true, Focusable = false });
        return cover;
    }
}

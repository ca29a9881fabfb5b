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

    /// <summary>
    /// A failure's cover (seen, shot down, lost): nothing under it answers a click or a key, but
    /// Back is left to the game, so the pause (restart, main menu, quit) is always in reach.
    /// </summary>
    public static SceneObject FailureCover(this SceneObject cover, GameManager manager)
    {
        if (cover.Get<Renderer>() is { } r) r.BlocksPointer = true;
        cover.Add(new Button { Size = new Vector2(1280, 720), Focusable = false });
        manager.Failures.Add(cover);
        return cover;
    }
}

namespace SilentTail.Game;

/// <summary>
/// What many of the level's scripts share: finding the scene's single instances, offering a
/// button while the hero looks at a thing, and taking the screen from the hero for a moment (his
/// walk and run dropped, the game held in InCutsean) and giving it back. Methods only: each
/// script keeps its own fields and operations.
/// </summary>
public abstract class LevelScript : Script
{
    /// <summary>The scene's single active instance of T; a missing one is a level-authoring fault the scene check reports.</summary>
    protected T Single<T>() where T : Script => Find<T>()!;

    /// <summary>Stops the hero where he stands and holds the game for a pose or a device.</summary>
    protected static void TakeScreen(GameManager manager, AnimationController? hero = null)
    {
        StopWalking(hero);
        manager.GetState(GameState.InCutsean);
    }

    /// <summary>Hands play back; whoever else held the screen is released with it.</summary>
    protected static void GiveScreen(GameManager manager) => manager.GetState(GameState.InGame);

    /// <summary>
    /// Shows a button while the hero's view area (tag "View") overlaps this script's trigger area,
    /// and hides it when the view leaves: called from both contact steps with inView true and false.
    /// </summary>
    protected static void ShowWhileViewed(SceneObject other, SceneObject button, bool inView)
    {
        if (other.Tag == "View") button.SetActive(inView);
    }

    /// <summary>Drops the hero's walk and run, so he stands while something else has the screen.</summary>
    protected static void StopWalking(AnimationController? hero)
    {
        if (hero is null) return;
        hero.SetBool("walk", false);
        hero.SetBool("run", false);
    }
}

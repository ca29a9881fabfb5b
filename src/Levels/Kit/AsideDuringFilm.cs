namespace SilentTail.Levels.Kit;

/// <summary>
/// World signs a film's close-up would put under its bars or across the view's edge: they stand
/// aside while the film plays (its own clip hides them on its first frame) and are back the
/// moment it ends or is skipped.
/// </summary>
public sealed class AsideDuringFilm : Script
{
    public SceneObject Film = null!;
    public SceneObject[] Signs = Array.Empty<SceneObject>();

    protected override void OnFrame()
    {
        bool playing = Film.ActiveInHierarchy;
        foreach (var sign in Signs) sign.SetActive(!playing);
    }
}

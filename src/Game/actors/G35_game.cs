namespace SilentTail.Game;

/// <summary>
/// Hands the screen to an animated group: <see cref="G35_GP"/> (a button or an animation event)
/// hides the hero, the camera rig and the main view panel and shows <see cref="allanim"/>.
/// Nothing here brings them back; the group's own animation leads on.
/// </summary>
public sealed class G35_game : LevelScript
{
    [Found] public GameManager _GameManager;
    public SceneObject kiven;
    public SceneObject Camera;
    public SceneObject Tasvirasli;
    public SceneObject allanim;

    protected override void OnStart() => _GameManager = Single<GameManager>();

    public void G35_GP()
    {
        kiven.SetActive(false);
        Camera.SetActive(false);
        Tasvirasli.SetActive(false);
        allanim.SetActive(true);
    }
}

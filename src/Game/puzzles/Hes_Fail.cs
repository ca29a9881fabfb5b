namespace SilentTail.Game;

/// <summary>
/// A sensor that catches the contact (tag "quvar") passing while <see cref="Hadaf"/> is hidden:
/// the game is held and the camera's animator gets "1". Nothing here gives play back: the
/// level's animation behind "1" must lead on, to a retry of the scene.
/// </summary>
public sealed class Hes_Fail : LevelScript
{
    public SceneObject Hadaf;
    public AnimationController Cam;
    [Found] public GameManager _GameManager;

    protected override void OnStart() => _GameManager = Single<GameManager>();

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag != "quvar" || Hadaf.ActiveSelf) return;
        TakeScreen(_GameManager);
        Cam.SetBool("1", true);
    }
}

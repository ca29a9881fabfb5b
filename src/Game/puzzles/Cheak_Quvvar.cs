namespace SilentTail.Game;

/// <summary>
/// A checkpoint on the range hack: the hero's body (tag "Player") reaching its trigger area
/// before the hack is at 95 percent shows the failure message <see cref="text"/> and fails the
/// hack (<see cref="Quvar_GP.Fail"/>, acted on in the hack's next frame). From 95 on it lets him pass.
/// </summary>
public sealed class Cheak_Quvvar : LevelScript
{
    public SceneObject text;
    [Found] public GameManager _GameManager;
    [Found] public Quvar_GP _Quvar_GP;

    protected override void OnStart()
    {
        _GameManager = Single<GameManager>();
        _Quvar_GP = Single<Quvar_GP>();
    }

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag != "Player" || _Quvar_GP.HackDarsad >= 95) return;
        text.SetActive(true);
        _Quvar_GP.Fail = true;
    }
}

namespace SilentTail.Game;

/// <summary>
/// The car scene that plays once when the hero's body (tag "Player") first touches this
/// object's trigger area: the game is held for 2 s while "S" of the hero and of the car are up,
/// then both come down, play returns and this object is removed. Further contacts meanwhile are
/// ignored. The level provides: a trigger area here and the parameter "S" on both controllers.
/// </summary>
public sealed class Mashin_low : LevelScript
{
    public AnimationController Kiven;
    public AnimationController mashin;
    [Found] public GameManager _GameManager;
    public bool ad;

    protected override void OnStart() => _GameManager = Single<GameManager>();

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag != "Player" || ad) return;
        ad = true;
        StartRoutine(nameof(Reding));
    }

    public IEnumerator<Wait> Reding()
    {
        TakeScreen(_GameManager, Kiven);
        Kiven.SetBool("S", true);
        mashin.SetBool("S", true);
        yield return Wait.Seconds(2f);
        Kiven.SetBool("S", false);
        mashin.SetBool("S", false);
        GiveScreen(_GameManager);
        Destroy(Owner);
    }
}

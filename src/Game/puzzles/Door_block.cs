namespace SilentTail.Game;

/// <summary>
/// A locked-door scene played once, when this object first becomes active (as the level
/// starts): the game is held, the camera's animator gets "1" (it stays set) and the hero's "00"
/// for a second, and after six seconds in all play comes back.
/// </summary>
public sealed class Door_block : LevelScript
{
    public AnimationController Dorbin;
    public AnimationController Kiven;
    public GameManager _GameManager;

    protected override void OnStart()
    {
        _GameManager = Single<GameManager>();
        StartRoutine(nameof(Dor));
    }

    public IEnumerator<Wait> Dor()
    {
        TakeScreen(_GameManager, Kiven);
        Dorbin.SetBool("1", true);
        yield return Wait.Seconds(1f);
        Kiven.SetBool("00", true);
        yield return Wait.Seconds(1f);
        Kiven.SetBool("00", false);
        yield return Wait.Seconds(4f);
        GiveScreen(_GameManager);
    }
}

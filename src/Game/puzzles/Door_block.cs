namespace SilentTail.Game;

/// <summary>
/// A locked-door scene played once, when this object first becomes active (as the level
/// starts): the game is held, the camera's animator gets "1" (it stays set) and the hero's "00"
/// for a second, and after six seconds in all play comes back (at once if the object is hidden
/// before that).
/// </summary>
public sealed class Door_block : LevelScript
{
    public AnimationController Dorbin;
    public AnimationController Kiven;
    [Found] public GameManager _GameManager;

    // While the scene holds the game.
    private bool _holding;

    protected override void OnStart()
    {
        _GameManager = Single<GameManager>();
        StartRoutine(nameof(Dor));
    }

    public IEnumerator<Wait> Dor()
    {
        _holding = true;
        TakeScreen(_GameManager, Kiven);
        Dorbin.SetBool("1", true);
        yield return Wait.Seconds(1f);
        Kiven.SetBool("00", true);
        yield return Wait.Seconds(1f);
        Kiven.SetBool("00", false);
        yield return Wait.Seconds(4f);
        _holding = false;
        GiveScreen(_GameManager);
    }

    // Hiding the door mid-scene (the wall opened, say) ends the scene; the game must not stay held.
    protected override void OnHidden()
    {
        if (!_holding) return;
        _holding = false;
        Kiven.SetBool("00", false);
        GiveScreen(_GameManager);
    }
}

namespace SilentTail.Game;

/// <summary>
/// A lift that scans the hero before it rides. <see cref="Use_As"/> (the ride button) shows the
/// <see cref="wall"/>, hides the magnifier, holds the game and sets "as" of the hero's animator
/// for a second, scans for two more, then sets "p" of the lift's animator (the ride) and gives
/// play back. <see cref="NnUse_As"/> (a cancel button) ends the ride at any step, as does hiding
/// the lift's object mid-ride.
/// </summary>
public sealed class Assansor : LevelScript
{
    public SceneObject Zarebin;
    public SceneObject Scan;
    public SceneObject wall;
    public AnimationController Kiven;
    public AnimationController As_Anim;
    [Found] public GameManager _GameManager;

    // From the ride button until the ride or its cancel gives play back.
    private bool _riding;

    protected override void OnStart() => _GameManager = Single<GameManager>();

    public void Use_As() => StartRoutine(nameof(use));

    public IEnumerator<Wait> use()
    {
        _riding = true;
        wall.SetActive(true);
        Zarebin.SetActive(false);
        TakeScreen(_GameManager, Kiven);
        Kiven.SetBool("as", true);
        yield return Wait.Seconds(1f);
        Scan.SetActive(true);
        yield return Wait.Seconds(2f);
        Scan.SetActive(false);
        Kiven.SetBool("as", false);
        As_Anim.SetBool("p", true);
        wall.SetActive(false);
        _riding = false;
        GiveScreen(_GameManager);
    }

    public void NnUse_As()
    {
        _riding = false;
        wall.SetActive(false);
        Scan.SetActive(false);
        StopRoutine(nameof(use));
        Kiven.SetBool("as", false);
        GiveScreen(_GameManager);
    }

    // A lift hidden mid-ride ends its ride, as the cancel button would; the game must not stay held.
    protected override void OnHidden()
    {
        if (_riding) NnUse_As();
    }
}

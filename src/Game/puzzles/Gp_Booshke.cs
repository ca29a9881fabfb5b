namespace SilentTail.Game;

/// <summary>
/// A barrel the hero shoots at in the run. The shoot button `btn` shows when the hero's view
/// area (tag "View") comes onto this object's trigger area while he faces right (turning inside
/// the area changes nothing), and goes when the area leaves. `shoot_con` counts the shot in `add`
/// and holds the game for half a second while the hero's "BB" is up: the first shot raises the
/// barrel's "1" (lowered 1.5 s after the shot), later shots its "2", which stays. The level
/// provides: a trigger area here, the hero's parameter "BB", the barrel's "1" and "2", and a
/// button bound to `shoot_con`.
/// </summary>
public sealed class Gp_Booshke : LevelScript
{
    public int add;
    public AnimationController Boshke;
    public AnimationController Kiven;
    public SceneObject btn;
    [Found] public GameManager _GameManager;
    [Found] public Player _Player;

    protected override void OnStart()
    {
        _GameManager = Single<GameManager>();
        _Player = Single<Player>();
    }

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "View" && _Player.Rastin) btn.SetActive(true);
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag == "View") btn.SetActive(false);
    }

    public void shoot_con()
    {
        add++;
        StartRoutine(nameof(shoting));
    }

    public IEnumerator<Wait> shoting()
    {
        btn.SetActive(false);
        TakeScreen(_GameManager, Kiven);
        Kiven.SetBool("BB", true);
        if (add == 1) Boshke.SetBool("1", true);
        if (add >= 2) Boshke.SetBool("2", true);
        yield return Wait.Seconds(0.5f);
        Kiven.SetBool("BB", false);
        GiveScreen(_GameManager);
        yield return Wait.Seconds(1f);
        Boshke.SetBool("1", false);
    }
}

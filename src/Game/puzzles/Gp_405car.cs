namespace SilentTail.Game;

/// <summary>
/// Fitting the battery into the car. The use button `btn_Use_Asli` shows while the hero's view
/// area (tag "View") overlaps this object's trigger area. `Batry_Saz` holds the game while the
/// hero's "bt" is up: after 2 s the fitted battery's picture comes up and the battery's item and
/// use buttons go; half a second later play returns and the highlight `select` goes. The level
/// provides: a trigger area here, the hero's parameter "bt", and a button bound to `Batry_Saz`.
/// </summary>
public sealed class Gp_405car : LevelScript
{
    public AnimationController Kiven;
    public SceneObject btn_Use_Btry;
    public SceneObject btn_key_Btry;
    public SceneObject Btry_Ax;
    public SceneObject btn_Use_Asli;
    public SceneObject select;
    [Found] public GameManager _GameManager;

    protected override void OnStart() => _GameManager = Single<GameManager>();

    protected override void OnContactBegin(SceneObject other) => ShowWhileViewed(other, btn_Use_Asli, true);

    protected override void OnContactEnd(SceneObject other) => ShowWhileViewed(other, btn_Use_Asli, false);

    public void Batry_Saz() => StartRoutine(nameof(Simdar));

    public IEnumerator<Wait> Simdar()
    {
        Kiven.SetBool("bt", true);
        TakeScreen(_GameManager, Kiven);
        yield return Wait.Seconds(2f);
        Btry_Ax.SetActive(true);
        btn_key_Btry.SetActive(false);
        btn_Use_Btry.SetActive(false);
        yield return Wait.Seconds(0.5f);
        GiveScreen(_GameManager);
        select.SetActive(false);
        Kiven.SetBool("bt", false);
    }
}

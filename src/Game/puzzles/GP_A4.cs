namespace SilentTail.Game;

/// <summary>
/// The A4 paper used at the car. The use button `btn` shows while the hero's view area (tag
/// "View") overlaps this object's trigger area. `A4_Use` holds the game while the hero's "A4"
/// is up for 2 s; then the car's "0" goes up, and half a second later the paper's buttons and
/// highlight go, the battery's item button `btn_Bat` comes in and play returns; the car's "0"
/// is raised once more half a second after that. The level provides: a trigger area here, the
/// hero's parameter "A4", the car's parameter "0", and a button bound to `A4_Use`.
/// </summary>
public sealed class GP_A4 : LevelScript
{
    public AnimationController Kiven;
    public AnimationController Car;
    public SceneObject btn;
    public SceneObject btn_KeyA4;
    public SceneObject btn_Asli;
    public SceneObject btn_Bat;
    public SceneObject select_ui;
    [Found] public GameManager _GameManager;

    protected override void OnStart() => _GameManager = Single<GameManager>();

    protected override void OnContactBegin(SceneObject other) => ShowWhileViewed(other, btn, true);

    protected override void OnContactEnd(SceneObject other) => ShowWhileViewed(other, btn, false);

    public void A4_Use() => StartRoutine(nameof(Simdar));

    public IEnumerator<Wait> Simdar()
    {
        Kiven.SetBool("A4", true);
        TakeScreen(_GameManager, Kiven);
        yield return Wait.Seconds(2f);
        Car.SetBool("0", true);
        yield return Wait.Seconds(0.5f);
        btn.SetActive(false);
        btn_Asli.SetActive(false);
        btn_Bat.SetActive(true);
        btn_KeyA4.SetActive(false);
        Kiven.SetBool("A4", false);
        GiveScreen(_GameManager);
        select_ui.SetActive(false);
        yield return Wait.Seconds(0.5f);
        Car.SetBool("0", true);
    }
}

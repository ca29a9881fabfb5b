namespace SilentTail.Game;

/// <summary>
/// A wire lying in the street that the hero picks up. The take button `btn` shows while the
/// hero's view area (tag "View") overlaps this object's trigger area. `take` holds the game
/// while the hero's "pick_front" is up: after 1 s the wire's inventory picture comes up, half a
/// second later play returns and the wire in the level goes. The level provides: a trigger area
/// here, the hero's parameter "pick_front", and a button bound to `take`.
/// </summary>
public sealed class GP_sim : LevelScript
{
    public AnimationController Kiven;
    public SceneObject Sim;
    public SceneObject Sim_Ui;
    public SceneObject btn;
    [Found] public GameManager _GameManager;

    protected override void OnStart() => _GameManager = Single<GameManager>();

    protected override void OnContactBegin(SceneObject other) => ShowWhileViewed(other, btn, true);

    protected override void OnContactEnd(SceneObject other) => ShowWhileViewed(other, btn, false);

    public void take() => StartRoutine(nameof(Simdar));

    public IEnumerator<Wait> Simdar()
    {
        Kiven.SetBool("pick_front", true);
        TakeScreen(_GameManager, Kiven);
        yield return Wait.Seconds(1f);
        Sim_Ui.SetActive(true);
        yield return Wait.Seconds(0.5f);
        GiveScreen(_GameManager);
        Kiven.SetBool("pick_front", false);
        Sim.SetActive(false);
    }
}

namespace SilentTail.Game;

/// <summary>
/// A light switch the hero presses: the room (or lamp) goes from dark to lit and back. The
/// switch button shows while the hero's view area (tag "View") overlaps the switch's trigger
/// area. Pressing it (`Touch_Lamp`) shows `box`, holds the game while the hero's controller
/// plays its state "Lamp" for 0.7 s, then flips `Namber` and gives play back; the look follows
/// in the next frame. The level provides: a trigger area on this object, the hero's state
/// "Lamp", and a button bound to `Touch_Lamp`. `Namber` starts as 0 (dark) or 1 (lit); any
/// other value leaves the lamp as it is.
/// </summary>
public sealed class Lamp : LevelScript
{
    [Found] public Player _Player;
    [Found] public GameManager _GameManager;
    public AnimationController Kiven;
    public SceneObject btn_lamp;
    public SceneObject Tarik;
    public SceneObject Roshan;
    public SceneObject box;
    public int Namber;

    protected override void OnStart()
    {
        _Player = Single<Player>();
        _GameManager = Single<GameManager>();
    }

    protected override void OnFrame() => LampLook.Show(Namber, Tarik, Roshan);

    protected override void OnContactBegin(SceneObject other) => ShowWhileViewed(other, btn_lamp, true);

    protected override void OnContactEnd(SceneObject other) => ShowWhileViewed(other, btn_lamp, false);

    public void Touch_Lamp()
    {
        box.SetActive(true);
        StartRoutine(nameof(Lamping));
    }

    public IEnumerator<Wait> Lamping()
    {
        TakeScreen(_GameManager, Kiven);
        Kiven.Play("Lamp");
        btn_lamp.SetActive(false);
        yield return Wait.Seconds(0.7f);
        btn_lamp.SetActive(true);
        Namber = LampLook.Flip(Namber);
        GiveScreen(_GameManager);
        box.SetActive(false);
    }
}

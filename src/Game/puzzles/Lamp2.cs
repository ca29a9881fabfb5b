/*
 * Keeps the lamp's state in Namber alone: a press runs Lamping, which flips the number after the
 * wait, and OnFrame sets Tarik and Roshan from it.
 */
namespace SilentTail.Game;

/// <summary>A lamp without the extra picture shown during the press; otherwise as <see cref="Lamp"/>.</summary>
public sealed class Lamp2 : LevelScript
{
    [Found] public Player _Player;
    [Found] public GameManager _GameManager;
    public AnimationController Kiven;
    public SceneObject btn_lamp;
    public SceneObject Tarik;
    public SceneObject Roshan;
    public int Namber;

    protected override void OnStart()
    {
        _Player = Single<Player>();
        _GameManager = Single<GameManager>();
    }

    protected override void OnFrame() => LampLook.Show(Namber, Tarik, Roshan);

    protected override void OnContactBegin(SceneObject other) => ShowWhileViewed(other, btn_lamp, true);

    protected override void OnContactEnd(SceneObject other) => ShowWhileViewed(other, btn_lamp, false);

    public void Touch_Lamp() => StartRoutine(nameof(Lamping));

    public IEnumerator<Wait> Lamping()
    {
        TakeScreen(_GameManager, Kiven);
        Kiven.Play("Lamp");
        // Hidden before the wait, because a second press would start another Lamping and two flips
        // cancel out (0 to 1 to 0).
        btn_lamp.SetActive(false);
        yield return Wait.Seconds(0.7f);
        btn_lamp.SetActive(true);
        // From 0 this gives 1, so the next OnFrame hides Tarik and shows Roshan.
        Namber = LampLook.Flip(Namber);
        GiveScreen(_GameManager);
    }
}

namespace SilentTail.Game;

/// <summary>
/// The fuse box in the dark, seen in a close-up panel. `Inter` opens the panel (its controller's
/// "Bia" goes true) and holds the game; `Back_Again` lowers "Bia" and gives play back, leaving
/// the panel object itself to its own animation. `Openit` toggles the door's "on"; `Quit_btn`,
/// `Inside_btn` and `ZirZamin` toggle the "on" of the three fuse switches. A fuse whose "on" is
/// true has its lamp dark, and the second one darkens the inside (`Dark1`) as well. The level
/// provides: controllers with "on" on the door and fuses and "Bia" on the panel, and buttons
/// bound to these six operations.
/// </summary>
public sealed class Fiyoz_Box : LevelScript
{
    public AnimationController F1;
    public AnimationController F2;
    public AnimationController F3;
    public AnimationController Darba_Baz;
    public AnimationController GamePlay;
    public SceneObject Self;
    public SceneObject lamp1;
    public SceneObject lamp2;
    public SceneObject lamp3;
    public SceneObject Dark1;
    [Optional] public SceneObject Dark2;
    [Found] public GameManager _GameManager;

    protected override void OnStart() => _GameManager = Single<GameManager>();

    public void Inter()
    {
        Self.SetActive(true);
        GamePlay.SetBool("Bia", true);
        TakeScreen(_GameManager);
    }

    public void Back_Again()
    {
        GamePlay.SetBool("Bia", false);
        GiveScreen(_GameManager);
    }

    public void Openit() => Toggle(Darba_Baz);

    public void Quit_btn() => lamp1.SetActive(!Toggle(F1));

    public void Inside_btn()
    {
        bool on = Toggle(F2);
        lamp2.SetActive(!on);
        Dark1.SetActive(on);
    }

    public void ZirZamin() => lamp3.SetActive(!Toggle(F3));

    /// <summary>Flips the switch's "on" and returns the new value.</summary>
    private static bool Toggle(AnimationController fuse)
    {
        bool on = !fuse.GetBool("on");
        fuse.SetBool("on", on);
        return on;
    }
}

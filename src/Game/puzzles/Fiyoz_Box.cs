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
    public GameManager _GameManager;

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

/// <summary>
/// A fuse indicator: green while its light `Noor` is switched on (its own active flag), red
/// otherwise, checked every frame, so it follows whatever switches the light.
/// </summary>
public sealed class Fiyoz_lamp : Script
{
    public SceneObject Noor;
    public SceneObject Red;
    public SceneObject Green;

    protected override void OnFrame()
    {
        if (Noor.ActiveSelf)
        {
            Green.SetActive(true);
            Red.SetActive(false);
        }
        else
        {
            Green.SetActive(false);
            Red.SetActive(true);
        }
    }
}

/// <summary>
/// A delayed switch: when something raises `Again` while the switch is idle (`A2` true), it
/// flips `On_Off` 1.5 s later. A request raised meanwhile waits in `Again` and is served in the
/// first frame after the flip. Nothing here raises `Again`: another script or an animation clip
/// does. With `A2` false at the start the switch never flips.
/// </summary>
public sealed class On_Off_GP : Script
{
    public SceneObject On_Off;
    public bool Again;
    public bool A2;

    protected override void OnFrame()
    {
        if (!Again || !A2) return;
        A2 = false;
        StartRoutine(nameof(on_off_play));
        Again = false;
    }

    public IEnumerator<Wait> on_off_play()
    {
        yield return Wait.Seconds(1.5f);
        On_Off.SetActive(!On_Off.ActiveSelf);
        A2 = true;
    }
}

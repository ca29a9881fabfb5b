namespace SilentTail.Game;

/// <summary>
/// Holding the hack button: the hero takes his hacking pose, the button's animator gets "1"
/// and the hack line runs; letting go drops all of it and gives play back, finished or not.
/// The level binds <see cref="Hack_Down"/> to the hack button's press and <see cref="Hack_up"/>
/// to its release; <see cref="Icon_btn"/> is the animator on that button object. The hack
/// line's own animation activates the object carrying <see cref="End_HackLine"/> when it ends.
/// </summary>
public sealed class Hack_UI : LevelScript
{
    [Found] public Player _Player;
    public SceneObject Ui_line;
    public AnimationController Icon_btn;
    [Found] public GameManager _GameManager;

    // Between a press and its release.
    private bool _holding;

    protected override void OnStart()
    {
        _GameManager = Single<GameManager>();
        _Player = Single<Player>();
    }

    public void Hack_Down()
    {
        _holding = true;
        _Player.Hack = true;
        Icon_btn.SetBool("1", true);
        TakeScreen(_GameManager);
        Ui_line.SetActive(true);
    }

    public void Hack_up()
    {
        _holding = false;
        _Player.Hack = false;
        Icon_btn.SetBool("1", false);
        GiveScreen(_GameManager);
        Ui_line.SetActive(false);
        _Player = Single<Player>();
    }

    // A button hidden under the finger lets go without a release (the camera area hiding it,
    // say). The hold would then keep the hero frozen in his pose for good, so it ends here as a
    // release would. If play is already back (the hack finished and hid its buttons) the hold is
    // simply forgotten, so it cannot cut a later pose short; while paused it waits.
    protected override void OnFrame()
    {
        if (!_holding || Icon_btn.Owner.ActiveInHierarchy) return;
        var state = _GameManager.VazBazi;
        if (state == GameState.InCutsean) Hack_up();
        else if (state != GameState.StopGame) _holding = false;
    }
}

namespace SilentTail.Game;

/// <summary>
/// An examinable thing. Examining it (the hero's probe, tag "See") makes the hero pose for a
/// second and puts its next line in the dialogue box; in text-only mode the line comes up as
/// soon as the hero's view area (tag "View") reaches it.
/// </summary>
public sealed class Text_Show : LevelScript
{
    public bool up;
    public bool front;
    public bool down;
    public bool Just_Text;
    public bool Again;
    public bool Delete;
    public string[] MyTxt = Array.Empty<string>();
    public int Namber;
    [Found] public Get_TXT _Get_txt;
    [Found] public Player _Player;
    [Found, Optional] public Tasvir _Tasvir;
    [Found] public GameManager _GameManager;
    public AnimationController Player_Anim;

    protected override void OnStart()
    {
        _GameManager = Single<GameManager>();
        // Found here as well as in play, so a contact that comes before the first frame in
        // play still has a box and a hero to talk to.
        _Get_txt = Single<Get_TXT>();
        _Player = Single<Player>();
    }

    protected override void OnFrame()
    {
        if (_GameManager.VazBazi != GameState.InGame) return;
        _Get_txt = Single<Get_TXT>();
        _Player = Single<Player>();
        _GameManager = Single<GameManager>();
    }

    protected override void OnContactBegin(SceneObject other)
    {
        if (!Just_Text)
        {
            if (!Again) return;
            StartRoutine(nameof(Look));
        }
        if (other.Tag != "View") return;
        if (!NextText.Step(MyTxt, ref Namber, _Get_txt.Txt_Asli)) return;
        _Get_txt.RestartDialog();
        if (Delete) Leave();
    }

    // A reader that goes while its own pose holds the screen would take the pose's end with it:
    // the pose is dropped and play handed back first, so the game is never left held.
    private void Leave()
    {
        if (RoutineCount(nameof(Look)) > 0)
        {
            StopRoutine(nameof(Look));
            Pose(false);
            GiveScreen(_GameManager);
        }
        Destroy(Owner);
    }

    public override IEnumerable<string> AuthoringFaults()
    {
        if (Again && Delete && !Just_Text)
            yield return "Again and Delete together: it poses the hero and removes itself in the same step";
    }

    protected override void OnContactStay(SceneObject other)
    {
        if (Just_Text || other.Tag != "See") return;
        // Examining again while the last line is still up puts the thing down: the box closes,
        // and the next look starts it from its first line (it does not open again at once).
        if (EndShown())
        {
            _Player.See.SetActive(false);
            _Get_txt.Close();
            return;
        }
        StartRoutine(nameof(Look));
        if (!NextText.Step(MyTxt, ref Namber, _Get_txt.Txt_Asli)) return;
        _Get_txt.RestartDialog();
        // One press of the examine button shows one line.
        _Player.See.SetActive(false);
    }

    /// <summary>This thing's last line is what the open box shows (the cursor has wrapped to the first).</summary>
    private bool EndShown() =>
        MyTxt.Length > 0 && Namber == 0 && _Get_txt.Txt_Box.ActiveSelf && _Get_txt.Txt_Asli.Text == MyTxt[^1];

    public IEnumerator<Wait> Look()
    {
        StopWalking(Player_Anim);
        Pose(true);
        TakeScreen(_GameManager);
        yield return Wait.Seconds(1f);
        Pose(false);
        GiveScreen(_GameManager);
    }

    private void Pose(bool on)
    {
        if (front) Player_Anim.SetBool("E_front", on);
        if (up) Player_Anim.SetBool("E_up", on);
        if (down) Player_Anim.SetBool("E_down", on);
    }
}

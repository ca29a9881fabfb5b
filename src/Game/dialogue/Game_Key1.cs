namespace SilentTail.Game;

/// <summary>
/// A key 1 lying in the level. Examining it shows its lines; 1.5 s after the pick-up starts
/// the hero gets key 1 and the pickup is gone.
/// </summary>
public sealed class Game_Key1 : LevelScript
{
    public bool Im_Front;
    public bool Im_Up;
    public bool Im_Down;
    public string[] MyTxt = Array.Empty<string>();
    public int Namber;
    public AnimationController Player_Anim;
    [Found] public Get_TXT _Get_txt;
    [Found] public Player _Player;
    [Found] public Tasvir _Tasvir;
    [Found] public GameManager _GameManager;

    protected override void OnStart()
    {
        _GameManager = Single<GameManager>();
        _Get_txt = Single<Get_TXT>();
        _Player = Single<Player>();
        _Tasvir = Single<Tasvir>();
    }

    protected override void OnContactBegin(SceneObject other) => Examined(other);

    protected override void OnContactStay(SceneObject other) => Examined(other);

    // Every contact step with the probe starts another pick-up; the first to finish destroys
    // the pickup, which ends the others, so the key is given once.
    private void Examined(SceneObject other)
    {
        if (other.Tag != "See") return;
        StartRoutine(nameof(Touch));
        if (!NextText.Step(MyTxt, ref Namber, _Get_txt.Txt_Asli)) return;
        _Get_txt.RestartDialog();
        StartRoutine(nameof(Touch));
    }

    // Every step the probe touches the pickup shows the next line, so with two or more lines
    // they would change faster than anyone can read.
    public override IEnumerable<string> AuthoringFaults()
    {
        if (MyTxt.Length > 1) yield return $"{MyTxt.Length} lines: a pickup shows a new line every step the probe touches it; give it one";
    }

    public IEnumerator<Wait> Touch()
    {
        _Player.Seen = true;
        TakeScreen(_GameManager, Player_Anim);
        if (Im_Front) Player_Anim.SetBool("pick_front", true);
        if (Im_Down) Player_Anim.SetBool("pick_down", true);
        yield return Wait.Seconds(1.5f);
        if (Im_Front) Player_Anim.SetBool("pick_front", false);
        if (Im_Down) Player_Anim.SetBool("pick_down", false);
        StopWalking(Player_Anim);
        GiveScreen(_GameManager);
        _Player.Seen = false;
        _Tasvir.key1 = true;
        Destroy(Owner);
    }
}

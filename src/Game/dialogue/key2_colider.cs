namespace SilentTail.Game;

/// <summary>
/// The wall that key 2 opens: its use button shows while the hero's view area is on it, and
/// using it plays the hero's key animation and replaces the wall with the opening door.
/// </summary>
public sealed class key2_colider : Script
{
    public SceneObject Icon_w;
    public SceneObject btn_Asli;
    public SceneObject btn_fake;
    public SceneObject wall;
    public SceneObject Door_anim;
    public SceneObject ZareBin;
    public AnimationController Kiven;
    public AnimationController Siyah;
    [Found] public Player _Player;
    [Found] public GameManager _GameManager;
    [Found] public Tasvir _Tasvir;

    protected override void OnStart()
    {
        _Tasvir = Find<Tasvir>()!;
        _Player = Find<Player>()!;
        _GameManager = Find<GameManager>()!;
    }

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag != "View") return;
        btn_Asli.SetActive(true);
        btn_fake.SetActive(false);
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag != "View") return;
        btn_Asli.SetActive(false);
        btn_fake.SetActive(true);
    }

    /// <summary>Opens the wall; the button is only reachable here, so the key is not checked.</summary>
    public void use_key2() => StartRoutine(nameof(Use));

    public IEnumerator<Wait> Use()
    {
        ZareBin.SetActive(false);
        _Tasvir.key2_select = false;
        _GameManager.GetState(GameState.InCutsean);
        Kiven.Play("key_dar");
        yield return Wait.Seconds(1.5f);
        Siyah.SetBool("S", true);
        _GameManager.GetState(GameState.InGame);
        _Tasvir.key2_select = false;
        Door_anim.SetActive(true);
        wall.SetActive(false);
        _Tasvir.key2 = false;
        Icon_w.SetActive(false);
    }
}

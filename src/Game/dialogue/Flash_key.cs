namespace SilentTail.Game;

/// <summary>A key 1 taken with its own button instead of by examining; it shows no line.</summary>
public sealed class Flash_key : Script
{
    public SceneObject Zare;
    public string[] MyTxt = Array.Empty<string>();
    public int Namber;
    public AnimationController Player_Anim;
    public Get_TXT _Get_txt;
    public Player _Player;
    public Tasvir _Tasvir;
    public GameManager _GameManager;

    protected override void OnStart()
    {
        _GameManager = Find<GameManager>()!;
        _Get_txt = Find<Get_TXT>()!;
        _Player = Find<Player>()!;
        _Tasvir = Find<Tasvir>()!;
    }

    public void Pick_It() => StartRoutine(nameof(Touch));

    private IEnumerator<Wait> Touch()
    {
        Player_Anim.SetBool("walk", false);
        Player_Anim.SetBool("run", false);
        _Player.Seen = true;
        _GameManager.GetState(GameState.InCutsean);
        Player_Anim.SetBool("pick_front", true);
        yield return Wait.Seconds(1.5f);
        Player_Anim.SetBool("pick_front", false);
        Zare.SetActive(false);
        Player_Anim.SetBool("walk", false);
        Player_Anim.SetBool("run", false);
        _GameManager.GetState(GameState.InGame);
        _Player.Seen = false;
        _Tasvir.key1 = true;
        Destroy(Owner);
    }
}

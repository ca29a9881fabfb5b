/*
 * Pick_It starts the Touch routine, which takes the screen, plays the front pick-up for 1.5
 * seconds, then gives the screen back, sets key1 on Tasvir and destroys its owner.
 */
namespace SilentTail.Game;

/// <summary>A key 1 taken with its own button instead of by examining; it shows no line.</summary>
public sealed class Flash_key : LevelScript
{
    public SceneObject Zare;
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

    public void Pick_It() => StartRoutine(nameof(Touch));

    private IEnumerator<Wait> Touch()
    {
        // Stays true across the wait; the matching reset below runs only if the routine reaches
        // its end.
        _Player.Seen = true;
        TakeScreen(_GameManager, Player_Anim);
        Player_Anim.SetBool("pick_front", true);
        yield return Wait.Seconds(1.5f);
        Player_Anim.SetBool("pick_front", false);
        Zare.SetActive(false);
        StopWalking(Player_Anim);
        GiveScreen(_GameManager);
        _Player.Seen = false;
        // Set after the wait, so a routine ended during those 1.5 seconds grants no key.
        _Tasvir.key1 = true;
        Destroy(Owner);
    }
}

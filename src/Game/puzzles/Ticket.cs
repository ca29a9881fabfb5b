namespace SilentTail.Game;

/// <summary>
/// The metro ticket the hero takes. Its take button shows while the hero's view area (tag
/// "View") overlaps this object's trigger area. Taking it (`Touch_Blit`) shows `Box` and holds
/// the game for 4 s while the hero plays his state "Blit"; then the ticket machine plays its own
/// state "Blit", the paper spot `KagazGP` and `kagaz_btn` come in, and this spot (`self`) goes.
/// The level provides: a trigger area here, the state "Blit" on the hero's and on the ticket's
/// controller, and a button bound to `Touch_Blit`.
/// </summary>
public sealed class Ticket : LevelScript
{
    [Found] public Player _Player;
    public SceneObject Box;
    [Found] public GameManager _GameManager;
    public AnimationController Kiven;
    public AnimationController blit_Anim;
    public SceneObject btn_Blit;
    public int Namber;
    public SceneObject KagazGP;
    public SceneObject self;
    public SceneObject kagaz_btn;

    protected override void OnStart()
    {
        _Player = Single<Player>();
        _GameManager = Single<GameManager>();
    }

    protected override void OnContactBegin(SceneObject other) => ShowWhileViewed(other, btn_Blit, true);

    protected override void OnContactEnd(SceneObject other) => ShowWhileViewed(other, btn_Blit, false);

    public void Touch_Blit() => StartRoutine(nameof(Lamping));

    public IEnumerator<Wait> Lamping()
    {
        Box.SetActive(true);
        TakeScreen(_GameManager, Kiven);
        Kiven.Play("Blit");
        btn_Blit.SetActive(false);
        yield return Wait.Seconds(4f);
        Box.SetActive(false);
        KagazGP.SetActive(true);
        GiveScreen(_GameManager);
        blit_Anim.Play("Blit");
        // Hiding our own spot ends this routine once this step is through; the paper's button
        // still comes in below.
        self.SetActive(false);
        kagaz_btn.SetActive(true);
    }
}

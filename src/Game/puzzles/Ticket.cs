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
    public Player _Player;
    public SceneObject Box;
    public GameManager _GameManager;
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

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "View") btn_Blit.SetActive(true);
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag == "View") btn_Blit.SetActive(false);
    }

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

/// <summary>
/// The sheet of paper the hero takes after the ticket. Its take button shows while the hero's
/// view area (tag "View") overlaps this object's trigger area. Taking it (`Touch_Blit`) shows
/// `Box` and holds the game while the hero plays his state "Kagaz": the paper goes after 1.4 s,
/// and 2 s later the key picture comes up, the search hint and the barrier `wall` go, and this
/// spot (`self`) is hidden. The level provides: a trigger area here, the hero's state "Kagaz",
/// and a button bound to `Touch_Blit`.
/// </summary>
public sealed class Kagaz : LevelScript
{
    public Player _Player;
    public GameManager _GameManager;
    public AnimationController Kiven;
    public SceneObject btn_Kagaz;
    public SceneObject Paper;
    public SceneObject wall;
    public SceneObject Box;
    public int Namber;
    public SceneObject self;
    public SceneObject Key_UI;
    public SceneObject search_UI;

    protected override void OnStart()
    {
        _Player = Single<Player>();
        _GameManager = Single<GameManager>();
    }

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "View") btn_Kagaz.SetActive(true);
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag == "View") btn_Kagaz.SetActive(false);
    }

    public void Touch_Blit() => StartRoutine(nameof(Lamping));

    public IEnumerator<Wait> Lamping()
    {
        Box.SetActive(true);
        TakeScreen(_GameManager, Kiven);
        Kiven.Play("Kagaz");
        btn_Kagaz.SetActive(false);
        yield return Wait.Seconds(1.4f);
        Paper.SetActive(false);
        yield return Wait.Seconds(2f);
        Key_UI.SetActive(true);
        Box.SetActive(false);
        GiveScreen(_GameManager);
        search_UI.SetActive(false);
        wall.SetActive(false);
        self.SetActive(false);
    }
}

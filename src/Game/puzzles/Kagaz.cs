namespace SilentTail.Game;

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
    [Found] public Player _Player;
    [Found] public GameManager _GameManager;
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

    protected override void OnContactBegin(SceneObject other) => ShowWhileViewed(other, btn_Kagaz, true);

    protected override void OnContactEnd(SceneObject other) => ShowWhileViewed(other, btn_Kagaz, false);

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

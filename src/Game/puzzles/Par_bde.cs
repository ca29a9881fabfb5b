namespace SilentTail.Game;

/// <summary>
/// The flight scene. When the hero's view area (tag "View") comes onto this object's trigger
/// area the light `N_noor`, the sound `voice` and the flight button `btn_parvaz` come in; when
/// it leaves the light and the button go (the sound plays on). `parvaz_shahed` holds the game
/// and jumps the actor `Self` to its state "Par_bde"; 5 s later the bag `kif` is destroyed and
/// the light goes, and 2 s after that play returns, `loader` is shown and `self` is hidden. The
/// level provides: a trigger area here, the state "Par_bde" on `Self`, and a button bound to
/// `parvaz_shahed`; `loader` leads on.
/// </summary>
public sealed class Par_bde : LevelScript
{
    public AnimationController Self;
    public SceneObject btn_parvaz;
    public SceneObject N_noor;
    public SceneObject kif;
    public SceneObject loader;
    public SceneObject voice;
    public SceneObject self;
    [Found] public GameManager _GameManager;

    protected override void OnStart() => _GameManager = Single<GameManager>();

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag != "View") return;
        N_noor.SetActive(true);
        voice.SetActive(true);
        btn_parvaz.SetActive(true);
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag != "View") return;
        N_noor.SetActive(false);
        btn_parvaz.SetActive(false);
    }

    public void parvaz_shahed()
    {
        TakeScreen(_GameManager);
        Self.Play("Par_bde");
        StartRoutine(nameof(paring));
    }

    public IEnumerator<Wait> paring()
    {
        yield return Wait.Seconds(5f);
        Destroy(kif);
        N_noor.SetActive(false);
        yield return Wait.Seconds(2f);
        GiveScreen(_GameManager);
        loader.SetActive(true);
        self.SetActive(false);
    }
}

namespace SilentTail.Game;

/// <summary>
/// The range hack on the contact: while the hero (<see cref="Kiven"/>) keeps within 45 units of
/// <see cref="hadaf"/> the percentage climbs a point at most every 1.3 s (the level arms it with
/// <see cref="Ok"/> true); the range and percentage are shown as numbers and a signal icon,
/// a warning sound plays from 75 to 85 units, and beyond 85 the hack fails ("1" of the camera's
/// <see cref="Dorbin"/>). At 100 the success sound plays and <see cref="cinema"/> comes 5 s later.
/// <see cref="Cheak_Quvvar"/> fails it through <see cref="Fail"/> ("3" of Dorbin). The range and
/// every test on it lag the measurement by one frame. The level's failure animations behind "1"
/// and "3" must lead on (to a retry of the scene): the hack leaves the game in InCutsean then.
/// </summary>
public sealed class Quvar_GP : LevelScript
{
    public bool Fail;
    public AnimationController Dorbin;
    public SceneObject Anten1;
    public SceneObject Anten2;
    public SceneObject Anten3;
    public SceneObject sedaback;
    public SceneObject SedaEkhtar;
    public SceneObject Darsad_Seda;
    public SceneObject ok_seda;
    public SceneObject cinema;
    public float HackDarsad;
    public bool Ok;
    public bool Hack_Time;
    public float Metrax;
    public TextElement Text_Metrax;
    public TextElement Text_Darsad;
    public SceneObject Kiven;
    public SceneObject hadaf;
    public SceneObject Hack_Icon;
    public SceneObject NoNet_Icon;
    public float distanceBetweenObjects;
    [Found] public GameManager _GameManager;

    // The numbers last written, so a text is only rebuilt when its number changes.
    private readonly NumberText _darsadText = new();
    private readonly NumberText _metraxText = new();

    protected override void OnStart() => _GameManager = Single<GameManager>();

    protected override void OnFrame()
    {
        if (Fail)
        {
            Fail = false;
            sedaback.SetActive(false);
            TakeScreen(_GameManager);
            Dorbin.SetBool("3", true);
        }
        if (_GameManager.VazBazi != GameState.InGame) return;

        if (HackDarsad >= 100)
        {
            StartRoutine(nameof(ok));
            Darsad_Seda.SetActive(false);
            ok_seda.SetActive(true);
            HackDarsad = 100;
        }
        _darsadText.Show(Text_Darsad, HackDarsad);

        Metrax = GameMath.DistanceReading(distanceBetweenObjects);
        _metraxText.Show(Text_Metrax, Metrax);

        distanceBetweenObjects = GameMath.Distance(hadaf.Position, Kiven.Position);

        if (Metrax <= 4)
        {
            Anten1.SetActive(true);
            Anten2.SetActive(false);
            Anten3.SetActive(false);
        }
        else if (Metrax == 5)
        {
            Anten2.SetActive(true);
            Anten1.SetActive(false);
            Anten3.SetActive(false);
        }
        else
        {
            Anten3.SetActive(true);
            Anten2.SetActive(false);
            Anten1.SetActive(false);
        }

        if (Metrax < 5)
        {
            NoNet_Icon.SetActive(false);
            Hack_Icon.SetActive(true);
            Hack_Time = true;
            if (Ok)
            {
                Ok = false;
                if (HackDarsad <= 100)
                {
                    HackDarsad += 1;
                    StartRoutine(nameof(Up));
                }
            }
        }
        else
        {
            NoNet_Icon.SetActive(true);
            Hack_Icon.SetActive(false);
            Hack_Time = false;
        }

        if (Metrax >= 9)
        {
            sedaback.SetActive(false);
            TakeScreen(_GameManager);
            Dorbin.SetBool("1", true);
        }

        if (Metrax == 8) SedaEkhtar.SetActive(true);
        else if (Metrax < 8) SedaEkhtar.SetActive(false);
    }

    public IEnumerator<Wait> Up()
    {
        yield return Wait.Seconds(1.3f);
        Ok = true;
    }

    public IEnumerator<Wait> ok()
    {
        yield return Wait.Seconds(5f);
        cinema.SetActive(true);
    }

    /// <summary>A number written into a text element in its shortest decimal form (100, 12.5).</summary>
    private sealed class NumberText
    {
        private float _shown = float.NaN;
        private TextElement? _into;

        public void Show(TextElement text, float value)
        {
            if (ReferenceEquals(text, _into) && value.Equals(_shown)) return;
            text.Text = Readings.Of(value);
            _shown = value;
            _into = text;
        }
    }
}

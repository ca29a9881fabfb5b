namespace SilentTail.Game;

/// <summary>
/// One timed key prompt, run once when its object becomes active: the game slows to 3 percent,
/// Key_Screen shows, and one of the pictures one..four (drawn from the game's seeded random
/// source) shows the key to press on the scene's Moder_Random. Right in time: full speed, the
/// green mark Sabz, and the prompt removed 0.3 s later. Wrong, or nothing within 0.08 s of
/// game time (about 2.7 s of real time): the prompt is removed and the judge fails the level.
/// The level activates the prompt objects one after another and shows the judge's buttons.
/// </summary>
public sealed class Random_Key : LevelScript
{
    public const float SlowMotion = 0.03f;

    public int Randomi;
    public int My_key;
    public SceneObject Key_Screen;
    public SceneObject one;
    public SceneObject two;
    public SceneObject three;
    public SceneObject four;
    public SceneObject Sabz;
    [Found] public Moder_Random _Moder_Random;

    // Open from the start until answered; the manager, where the scene has one, tells a pause.
    private bool _open;
    [Found] private GameManager? _manager;

    protected override void OnStart()
    {
        _open = true;
        _manager = Find<GameManager>();
        Runtime.TimeScale = SlowMotion;
        Key_Screen.SetActive(true);
        _Moder_Random = Single<Moder_Random>();
        StartRoutine(nameof(key_come));
    }

    public IEnumerator<Wait> key_come()
    {
        Randomi = Runtime.Random.Range(1, 5);
        My_key = Randomi;
        _Moder_Random.Key_Hadaf = Randomi;
        one.SetActive(Randomi == 1);
        two.SetActive(Randomi == 2);
        three.SetActive(Randomi == 3);
        four.SetActive(Randomi == 4);
        AskFor(Randomi);
        yield return Wait.Seconds(0.08f);
        // Out of time, unless the key was pressed (the mark stays even after the judge clears Done).
        if (!_Moder_Random.Done && !Sabz.ActiveSelf)
        {
            Destroy(Owner);
            _Moder_Random.Fail = true;
        }
    }

    /// <summary>The focus ring goes to the key the prompt shows, so Enter presses that one and not the first.</summary>
    private void AskFor(int key)
    {
        string name = key.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var child in Key_Screen.Children)
            if (child.Get<Button>() is { } b) b.FocusFirst = Array.IndexOf(b.Keys, name) >= 0;
    }

    protected override void OnFrame()
    {
        if (_Moder_Random.Fail)
        {
            _open = false;
            Destroy(Owner);
        }
        if (_Moder_Random.Done)
        {
            _open = false;
            Runtime.TimeScale = 1f;
            Sabz.SetActive(true);
            Destroy(Owner, 0.3f);
        }
        // Coming back from the pause menu puts the game at full speed; an open prompt takes
        // its slow motion back, or its time would run out before the player could answer.
        else if (_open && Runtime.TimeScale == 1f && (_manager is null || _manager.VazBazi == GameState.InGame))
            Runtime.TimeScale = SlowMotion;
    }
}

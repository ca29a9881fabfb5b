namespace SilentTail.Game;

/// <summary>
/// The level's game-state manager: applies each state's global effects (time scale, volume,
/// screen sleep, pause panel, play controls, level sound), toggles the pause on Back/Escape,
/// and keeps three small progress chores every frame.
/// </summary>
// The OutGame state starts "outGame", which the manager does not have by design: that state
// only stores its value.
[NoOpRoutine("outGame")]
public sealed class GameManager : Script
{
    public bool Reset;
    public int Lebas_Add;
    public GameState VazBazi = GameState.InGame;
    public SceneObject Stop_menu;
    public SceneObject Btn_Menu;
    public SceneObject Control_Menu;
    public SceneObject seda;
    public bool Delet_Anim_Skip;

    /// <summary>
    /// The level's failure screens (seen, shot down, lost): while one is up, Back still pauses,
    /// and leaving the pause by Continue gives the screen back as it was (its state, its slow motion).
    /// </summary>
    public readonly List<SceneObject> Failures = new();

    // What the pause interrupted, put back by Continue when it was not plain play.
    private GameState _resumeTo = GameState.InGame;
    private float _resumeScale = 1f;
    private bool _controlsWere, _soundWas;

    public void GetState(GameState State)
    {
        VazBazi = State;
        Refresh();
    }

    public void Refresh()
    {
        switch (VazBazi)
        {
            case GameState.InGame:
                Runtime.ScreenSleep = SleepTimeout.SystemSetting;
                Runtime.MasterVolume = 1f;
                Runtime.TimeScale = 1f;
                seda.SetActive(true);
                Stop_menu.SetActive(false);
                Control_Menu.SetActive(true);
                break;
            case GameState.OutGame:
                // No routine of this name exists: the state is only stored.
                StartRoutine("outGame");
                break;
            case GameState.InCutsean:
            case GameState.SlowGame:
                Runtime.ScreenSleep = SleepTimeout.NeverSleep;
                Runtime.MasterVolume = 1f;
                Runtime.TimeScale = 1f;
                break;
            case GameState.GameOver:
                Runtime.MasterVolume = 1f;
                seda.SetActive(false);
                break;
            case GameState.StopGame:
                Btn_Menu.SetActive(true);
                seda.SetActive(false);
                Control_Menu.SetActive(false);
                Runtime.MasterVolume = 0f;
                Runtime.TimeScale = 0f;
                Stop_menu.SetActive(true);
                break;
        }
    }

    public void Stop_it()
    {
        if (VazBazi != GameState.StopGame)
        {
            _resumeTo = VazBazi;
            _resumeScale = Runtime.TimeScale;
            _controlsWere = Control_Menu.ActiveSelf;
            _soundWas = seda.ActiveSelf;
        }
        GetState(GameState.StopGame);
    }

    public void btn_continue()
    {
        if (VazBazi != GameState.StopGame || (_resumeTo == GameState.InGame && !FailureShown))
        {
            GetState(GameState.InGame);
            return;
        }
        // A pause over a failure screen: the screen goes on where it stood, its retry still to come.
        VazBazi = _resumeTo;
        _resumeTo = GameState.InGame;
        Stop_menu.SetActive(false);
        Control_Menu.SetActive(_controlsWere);
        seda.SetActive(_soundWas);
        Runtime.MasterVolume = 1f;
        Runtime.TimeScale = _resumeScale;
    }

    /// <summary>Whether one of the level's failure screens is up now.</summary>
    public bool FailureShown
    {
        get
        {
            for (int i = 0; i < Failures.Count; i++)
                if (Failures[i].ActiveInHierarchy) return true;
            return false;
        }
    }

    protected override void OnStart() => Runtime.TimeScale = 1f;

    protected override void OnFrame()
    {
        if (Reset)
        {
            Store.Set("Save", 0);
            Reset = false;
        }
        if (!Delet_Anim_Skip) Store.Set("Run", 0);
        Lebas_Add = Store.Get("Lebas");
        if (!Runtime.Input.BackPressed) return;
        if (VazBazi == GameState.StopGame) btn_continue();
        else if (VazBazi == GameState.InGame || FailureShown) Stop_it();
    }
}

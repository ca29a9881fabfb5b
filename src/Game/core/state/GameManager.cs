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

    public void Stop_it() => GetState(GameState.StopGame);

    public void btn_continue() => GetState(GameState.InGame);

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
        if ((VazBazi == GameState.InGame || VazBazi == GameState.StopGame) && Runtime.Input.BackPressed)
            GetState(VazBazi == GameState.StopGame ? GameState.InGame : GameState.StopGame);
    }
}

namespace SilentTail.Game;

/// <summary>
/// The pause panel: switches between its main layer and the confirmations for restarting the
/// level, going back to the main menu and quitting, and carries out the one confirmed.
/// </summary>
public sealed class Stop_menu : Script
{
    public SceneObject Layer_Reload;
    public SceneObject Layer_Mini_Exit;
    public SceneObject Layer_Exit;
    public SceneObject Layer_Asli;
    [SceneName] public string Namelevel;
    public SceneObject goer;

    public void Reload_btn() => Ask(Layer_Reload);
    public void Mini_Exit_btn() => Ask(Layer_Mini_Exit);
    public void Exit_btn() => Ask(Layer_Exit);

    public void No_Reload() => Cancel(Layer_Reload);
    public void Mini_Exit_No() => Cancel(Layer_Mini_Exit);
    public void Exit_No() => Cancel(Layer_Exit);

    private void Ask(SceneObject confirmation)
    {
        Layer_Asli.SetActive(false);
        confirmation.SetActive(true);
    }

    private void Cancel(SceneObject confirmation)
    {
        Layer_Asli.SetActive(true);
        confirmation.SetActive(false);
    }

    // The game is paused (time scale 0): unfreeze first, or the wait before the load never ends.
    // A restart is from the level's beginning, not from the last retry point.
    public void Yes_Reload()
    {
        Runtime.ForgetRetryPoint();
        Runtime.MasterVolume = 1f;
        Runtime.TimeScale = 1f;
        StartRoutine(nameof(Go));
    }

    public void Mini_Exit_Yes()
    {
        Runtime.TimeScale = 1f;
        Runtime.MasterVolume = 1f;
        StartRoutine(nameof(Go_mini));
    }

    public void Exit_Yes() => Runtime.Quit();

    private IEnumerator<Wait> Go()
    {
        goer.SetActive(true);
        yield return Wait.Seconds(1f);
        Runtime.LoadScene(Namelevel, this);
    }

    private IEnumerator<Wait> Go_mini()
    {
        goer.SetActive(true);
        yield return Wait.Seconds(1f);
        Runtime.LoadScene(LevelTable.Menu, this);
    }
}

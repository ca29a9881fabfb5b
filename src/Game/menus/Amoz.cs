namespace SilentTail.Game;

/// <summary>
/// The tutorial panel: holds the hero still for <see cref="Time"/> seconds, then gives control
/// back and goes; the player may close it sooner. A Time of 0 keeps it up until the player
/// closes it, so a newcomer reads it at his own pace.
/// </summary>
public sealed class Amoz : Script
{
    [Found] public GameManager _GameManager;
    public SceneObject self;
    public SceneObject Anatomi;
    public float Time;

    protected override void OnStart()
    {
        _GameManager = Find<GameManager>()!;
        StartRoutine(nameof(Ab));
    }

    public void end_it()
    {
        _GameManager.VazBazi = GameState.InGame;
        _GameManager.Refresh();
        self.SetActive(false);
        // Destroying the panel also ends the running wait of Ab.
        Destroy(Owner);
        Anatomi.SetActive(false);
    }

    private IEnumerator<Wait> Ab()
    {
        _GameManager.GetState(GameState.InCutsean);
        if (Time <= 0) yield break;
        yield return Wait.Seconds(Time);
        _GameManager.GetState(GameState.InGame);
        Destroy(Owner);
        Anatomi.SetActive(false);
    }
}

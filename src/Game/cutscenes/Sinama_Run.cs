namespace SilentTail.Game;

/// <summary>
/// A cutscene that plays as soon as its object is active: the live camera, panel, companion and
/// hero give way to the doubles and the cutscene container for <see cref="Timer"/> seconds (or
/// until skipped), then the live set returns and the box removes itself.
/// </summary>
public sealed class Sinama_Run : Script
{
    public float Timer;
    public SceneObject Camera;
    public SceneObject Camera_fake;
    public SceneObject Tasvir;
    public SceneObject Tasvir_fake;
    public SceneObject Kiven;
    public SceneObject Kiven_fake;
    public SceneObject Quvar;
    public SceneObject Quvar_fake;
    public SceneObject All_Box;
    [Found] public GameManager _GameManager;

    protected override void OnStart()
    {
        _GameManager = Find<GameManager>()!;
        StartRoutine(nameof(Story));
    }

    public IEnumerator<Wait> Story()
    {
        _GameManager.GetState(GameState.InCutsean);
        Camera.SetActive(false);
        Tasvir.SetActive(false);
        Quvar.SetActive(false);
        Kiven.SetActive(false);
        Camera_fake.SetActive(true);
        Tasvir_fake.SetActive(true);
        All_Box.SetActive(true);
        yield return Wait.Seconds(Timer);
        GiveBack();
    }

    // Removing the box also ends a running story, so a skip cannot be followed by a second return.
    public void Skip_it() => GiveBack();

    private void GiveBack()
    {
        _GameManager.GetState(GameState.InGame);
        Camera_fake.SetActive(false);
        Tasvir_fake.SetActive(false);
        All_Box.SetActive(false);
        Camera.SetActive(true);
        Tasvir.SetActive(true);
        Quvar.SetActive(true);
        Kiven.SetActive(true);
        Destroy(Owner);
    }
}

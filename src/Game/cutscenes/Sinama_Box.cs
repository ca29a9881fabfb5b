namespace SilentTail.Game;

/// <summary>
/// A one-way cutscene the hero walks into: the live hero, camera and panel give way to their
/// doubles and the container, and the box removes itself. What ends the scene is level content
/// inside the container.
/// </summary>
public sealed class Sinama_Box : Script
{
    public SceneObject All_Box;
    public SceneObject Player;
    public SceneObject Player_Fake;
    public SceneObject Camera;
    public SceneObject Camera_Fake;
    public SceneObject Tasvir;
    public SceneObject Tasvir_Fake;
    [Found] public GameManager _GameManager;

    protected override void OnStart() => _GameManager = Find<GameManager>()!;

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag != "Player") return;
        _GameManager.GetState(GameState.InCutsean);
        Player.SetActive(false);
        Camera.SetActive(false);
        Tasvir.SetActive(false);
        Player_Fake.SetActive(true);
        Camera_Fake.SetActive(true);
        Tasvir_Fake.SetActive(true);
        All_Box.SetActive(true);
        Destroy(Owner);
    }
}

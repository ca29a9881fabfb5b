namespace SilentTail.Game;

/// <summary>
/// A story the player starts with a button shown while the hero looks at it: the live camera,
/// interface and hero give way to the story. What ends the story is level content inside it.
/// </summary>
public sealed class Btn_Story : LevelScript
{
    public SceneObject Btn;
    public SceneObject camera_asli;
    public SceneObject canvans_asli;
    public SceneObject Story_box;
    public SceneObject Kiven_Asli;
    [Found] public GameManager _GameManager;

    protected override void OnStart() => _GameManager = Find<GameManager>()!;

    protected override void OnContactBegin(SceneObject other) => ShowWhileViewed(other, Btn, true);

    protected override void OnContactEnd(SceneObject other) => ShowWhileViewed(other, Btn, false);

    public void Story_boxing()
    {
        _GameManager.GetState(GameState.InCutsean);
        camera_asli.SetActive(false);
        canvans_asli.SetActive(false);
        Story_box.SetActive(true);
        Kiven_Asli.SetActive(false);
    }
}

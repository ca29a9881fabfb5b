namespace SilentTail.Game;

/// <summary>
/// The end of a camera hack, done once when this object first becomes active (the level's hack
/// line animation activates it as the line runs out): the camera can no longer be hacked, the
/// hero leaves his hacking pose, play comes back, the camera's animator gets "on", and the hack
/// button group and icon are hidden.
/// </summary>
public sealed class End_HackLine : LevelScript
{
    public SceneObject Ui_btn;
    public SceneObject Hack_Icon;
    [Found] public Camera_Btn _camera_btn;
    public AnimationController Camerazz;
    [Found] public GameManager _GameManager;
    [Found] public Player _Player;

    protected override void OnStart()
    {
        _camera_btn = Single<Camera_Btn>();
        _Player = Single<Player>();
        _GameManager = Single<GameManager>();
        _camera_btn.Hakebel = false;
        _Player.Hack = false;
        GiveScreen(_GameManager);
        Camerazz.SetBool("on", true);
        Ui_btn.SetActive(false);
        Hack_Icon.SetActive(false);
    }
}

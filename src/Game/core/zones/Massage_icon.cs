namespace SilentTail.Game;

/// <summary>
/// A message icon: its button shows while the hero looks at it; the button opens the message
/// panel and holds the hero still until the panel is closed.
/// </summary>
public sealed class Massage_icon : LevelScript
{
    public SceneObject Btn;
    public SceneObject Masage_ui;
    [Found] public GameManager _GameManager;

    protected override void OnStart() => _GameManager = Find<GameManager>()!;

    protected override void OnContactBegin(SceneObject other) => ShowWhileViewed(other, Btn, true);

    protected override void OnContactEnd(SceneObject other) => ShowWhileViewed(other, Btn, false);

    public void ui_masage()
    {
        _GameManager.VazBazi = GameState.InCutsean;
        _GameManager.Refresh();
        Masage_ui.SetActive(true);
    }

    public void Back_ui()
    {
        Masage_ui.SetActive(false);
        _GameManager.VazBazi = GameState.InGame;
        _GameManager.Refresh();
    }
}

using SilentTail.Levels.Art;

namespace SilentTail.Levels.Kit;

/// <summary>The pause panel shown while the game is stopped.</summary>
public static class PausePanel
{
    public sealed record Parts(SceneObject Panel, SceneObject MenuButton);

    public static Parts Build(Scene s, GameManager manager)
    {
        var panel = Place.Ui(s, "Stop_menu", 640, 360, art: UiArt.Veil, w: 1280, h: 720, order: 400, blocks: true);
        Place.Ui(s, "PauseFrame", 0, 0, panel, UiArt.Panel, 520, 380, 401);
        Place.Ui(s, "PauseTitle", 0, -120, panel, UiArt.Title("Paused"), 400, 60, 402);
        var menuButton = Place.Ui(s, "Btn_Menu", 0, -60, panel);
        Place.Text(s, "PauseHint", 0, -70, "Esc resumes", 22, menuButton, Palette.TextDim);
        Place.Button(s, "btn_continue", 0, 30, 320, 70, UiArt.LabelButton("Continue", accent: true), manager,
            nameof(GameManager.btn_continue), keys: new[] { "Enter", "C" }, hint: "Enter", parent: panel, order: 403);
        panel.SetActive(false);
        return new Parts(panel, menuButton);
    }
}

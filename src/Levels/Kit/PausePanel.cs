using SilentTail.Levels.Art;

namespace SilentTail.Levels.Kit;

/// <summary>
/// The pause panel: its main layer (continue, restart, menu, quit) and one confirmation layer
/// for each of restart, back to the menu and quit. The game-state manager shows and hides it.
/// It is drawn above everything a level shows (films, veils, the covers of a failure and the
/// level's fades), so a pause is readable whenever it comes; leaving through it fades over it
/// with a fade of its own.
/// </summary>
public static class PausePanel
{
    /// <summary>The pause panel's band of the drawing order; the settings lie above it.</summary>
    public const int Order = 1000;

    public sealed record Parts(SceneObject Panel, SceneObject MenuButton, Stop_menu Menu);

    public static Parts Build(Scene s, GameManager manager)
    {
        var panel = Place.Ui(s, "Stop_menu", x: 640, y: 360, art: UiArt.Veil, w: 1280, h: 720, order: Order, blocks: true);
        Place.Ui(s, "PauseFrame", x: 0, y: 10, panel, UiArt.SolidPanel, w: 560, h: 570, order: Order + 1);
        var fade = Place.Ui(s, "PauseFade", x: 640, y: 360, art: UiArt.FadeOut, w: 1280, h: 720, order: Order + 10, blocks: true).TakesInput().Hidden();
        var menu = panel.Script<Stop_menu>(m => { m.Namelevel = s.Name; m.goer = fade; });

        var main = Place.Ui(s, "Layer_Asli", x: 0, y: 0, panel);
        Place.Ui(s, "PauseTitle", x: 0, y: -200, main, UiArt.Title("Paused"), w: 400, h: 60, order: Order + 2);
        var menuButton = Place.Ui(s, "Btn_Menu", x: 0, y: 0, main);
        var hint = Place.Text(s, "PauseHint", x: 0, y: 262, "Esc resumes", size: 20, menuButton, Palette.TextDim);
        hint.Owner.Script<KeysText>(k => { k.Text = hint; k.Template = "Esc resumes"; k.PadTemplate = "B resumes"; });
        var settings = SettingsPanel.Build(s);
        Row(s, main, y: -115, "btn_continue", "Continue", manager, nameof(GameManager.btn_continue), "Enter", accent: true);
        Row(s, main, y: -41, "btn_reload", "Restart level", menu, nameof(Stop_menu.Reload_btn), "R");
        Row(s, main, y: 33, "btn_mini_exit", "Main menu", menu, nameof(Stop_menu.Mini_Exit_btn), "M");
        Row(s, main, y: 107, "btn_settings", "Settings", settings, nameof(Settings_Menu.Open), "O");
        Row(s, main, y: 181, "btn_exit", "Quit game", menu, nameof(Stop_menu.Exit_btn), "Q");

        menu.Layer_Asli = main;
        menu.Layer_Reload = Confirm(s, panel, "Layer_Reload", "Restart this level from its start?", menu,
            nameof(Stop_menu.Yes_Reload), nameof(Stop_menu.No_Reload));
        menu.Layer_Mini_Exit = Confirm(s, panel, "Layer_Mini_Exit", "Leave for the main menu? Checkpoints you passed stay.", menu,
            nameof(Stop_menu.Mini_Exit_Yes), nameof(Stop_menu.Mini_Exit_No));
        menu.Layer_Exit = Confirm(s, panel, "Layer_Exit", "Quit the game?", menu,
            nameof(Stop_menu.Exit_Yes), nameof(Stop_menu.Exit_No));
        panel.SetActive(false);
        return new Parts(panel, menuButton, menu);
    }

    private static void Row(Scene s, SceneObject parent, float y, string name, string label, Script target, string op, string key, bool accent = false) =>
        Place.Button(s, name, x: 0, y, w: 360, h: 64, UiArt.LabelButton(label, accent), target, op, keys: new[] { key }, hint: key, parent: parent, order: Order + 3);

    private static SceneObject Confirm(Scene s, SceneObject panel, string name, string question, Script target, string yes, string no)
    {
        var layer = Place.Ui(s, name, x: 0, y: 0, panel);
        Place.Text(s, name + "_text", x: 0, y: -60, question, size: 30, layer, wrap: 460, order: Order + 4);
        Place.Button(s, name + "_yes", x: -110, y: 60, w: 190, h: 64, UiArt.LabelButton("Yes", accent: true), target, yes, keys: new[] { "Y" }, hint: "Y", parent: layer, order: Order + 4);
        Place.Button(s, name + "_no", x: 110, y: 60, w: 190, h: 64, UiArt.LabelButton("No"), target, no, keys: new[] { "N" }, hint: "N", parent: layer, order: Order + 4).AnswerBack();
        layer.SetActive(false);
        return layer;
    }
}

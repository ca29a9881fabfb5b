using SilentTail.Levels.Art;

namespace SilentTail.Levels.Kit;

/// <summary>
/// The settings panel the main menu and the pause menu open: a row for each of music and effects
/// volume, display, vertical sync, frame-rate cap, text size and motion, a line saying when the
/// settings file could not be read as it was, the play keys, and reset and back along the bottom.
/// It lies over everything, the pause panel too; Back closes it (or drops a key change under way).
/// </summary>
public static class SettingsPanel
{
    public const int Order = PausePanel.Order + 100;

    /// <summary>The height of a row's buttons.</summary>
    private const float RowHeight = 46;

    /// <summary>How the play keys read on the panel, in the settings' order.</summary>
    private static readonly string[] KeyNames = { "Walk left", "Walk right", "Examine", "First key", "Second key" };

    public static Settings_Menu Build(Scene s)
    {
        var panel = Place.Ui(s, "Settings_Panel", x: 640, y: 360, art: UiArt.Veil, w: 1280, h: 720, order: Order, blocks: true);
        Place.Ui(s, "SettingsFrame", x: 0, y: 0, panel, UiArt.SolidPanel, w: 880, h: 690, order: Order + 1);
        Place.Ui(s, "SettingsTitle", x: 0, y: -300, panel, UiArt.Title("Settings", size: 40), w: 400, h: 56, order: Order + 2);
        var menu = s.Create("Settings_Menu").Script<Settings_Menu>(m => m.Panel = panel);
        // The play keys may not take a key that a level's own button answers.
        s.Runtime.Input.KeptKeys = Controls.LevelKeys;

        // Seven rows, 52 apart.
        menu.Music_Txt = Stepper(s, panel, y: -240, "Music volume", "music", menu, nameof(Settings_Menu.Music_Down), nameof(Settings_Menu.Music_Up));
        menu.Effects_Txt = Stepper(s, panel, y: -188, "Effects volume", "effects", menu, nameof(Settings_Menu.Effects_Down), nameof(Settings_Menu.Effects_Up));
        menu.Screen_Txt = Toggle(s, panel, y: -136, "Display", "screen", menu, nameof(Settings_Menu.Screen_Toggle));
        menu.VSync_Txt = Toggle(s, panel, y: -84, "Vertical sync", "vsync", menu, nameof(Settings_Menu.VSync_Toggle));
        menu.FrameCap_Txt = Stepper(s, panel, y: -32, "Frame rate cap", "framecap", menu, nameof(Settings_Menu.FrameCap_Down), nameof(Settings_Menu.FrameCap_Up));
        menu.TextSize_Txt = Stepper(s, panel, y: 20, "Text size", "textsize", menu, nameof(Settings_Menu.TextSize_Down), nameof(Settings_Menu.TextSize_Up));
        menu.Motion_Txt = Toggle(s, panel, y: 72, "Motion", "motion", menu, nameof(Settings_Menu.Motion_Toggle));
        menu.Notice_Txt = Place.Text(s, "SettingsFileNotice", x: 0, y: 118, "", size: 18, panel, Palette.Amber, wrap: 820, order: Order + 3);

        menu.Prompt_Txt = Place.Text(s, "SettingsKeysPrompt", x: 0, y: 158, "", size: 24, panel, Palette.TextDim, order: Order + 3);
        menu.Key_Names = KeyNames;
        menu.Key_Txt = new TextElement[KeyNames.Length];
        for (int i = 0; i < KeyNames.Length; i++)
        {
            float x = i < 3 ? -270 + i * 270 : -135 + (i - 3) * 270, y = i < 3 ? 200 : 252;
            var key = Place.Ui(s, "btn_settings_key" + (i + 1), x, y, panel, UiArt.LabelButton(""), w: 250, h: RowHeight, order: Order + 3);
            key.Add(new Button { Size = new Vector2(250, RowHeight) }).OnPress(menu, nameof(Settings_Menu.Rebind), GameSettings.DefaultKeys[i].Action);
            menu.Key_Txt[i] = Place.Text(s, "SettingsKey" + (i + 1), x: 0, y: 0, "", size: 24, key, order: Order + 4);
        }
        Place.Button(s, "btn_settings_reset", x: -140, y: 314, w: 280, h: 52, UiArt.LabelButton("Reset to defaults"), menu, nameof(Settings_Menu.Reset_All),
            parent: panel, order: Order + 3);
        Place.Button(s, "btn_settings_back", x: 140, y: 314, w: 200, h: 52, UiArt.LabelButton("Back", accent: true), menu, nameof(Settings_Menu.Close),
            hint: "Esc", parent: panel, order: Order + 3).AnswerBack();
        panel.SetActive(false);
        return menu;
    }

    /// <summary>A row with a label, a value and a minus and a plus button; returns the value's text.</summary>
    private static TextElement Stepper(Scene s, SceneObject panel, float y, string label, string name, Settings_Menu menu, string down, string up)
    {
        Label(s, panel, y, label, name);
        Place.Button(s, "btn_" + name + "_down", x: 60, y, w: 64, h: RowHeight, UiArt.LabelButton("-"), menu, down, parent: panel, order: Order + 3);
        Place.Button(s, "btn_" + name + "_up", x: 320, y, w: 64, h: RowHeight, UiArt.LabelButton("+"), menu, up, parent: panel, order: Order + 3);
        return Place.Text(s, name + "_value", x: 190, y, "", size: 28, panel, Palette.Amber, order: Order + 3);
    }

    /// <summary>A row with a label and one button that switches between two values; returns the button's text.</summary>
    private static TextElement Toggle(Scene s, SceneObject panel, float y, string label, string name, Settings_Menu menu, string op)
    {
        Label(s, panel, y, label, name);
        var b = Place.Button(s, "btn_" + name, x: 190, y, w: 324, h: RowHeight, UiArt.LabelButton(""), menu, op, parent: panel, order: Order + 3);
        return Place.Text(s, name + "_value", x: 0, y: 0, "", size: 28, b.Owner, Palette.Amber, order: Order + 4);
    }

    private static void Label(Scene s, SceneObject panel, float y, string label, string name) =>
        Place.Text(s, name + "_label", x: -230, y, label, size: 28, panel, align: TextAlign.Left, wrap: 300, order: Order + 3);
}

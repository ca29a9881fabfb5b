using SilentTail.Levels.Art;

namespace SilentTail.Levels.Kit;

/// <summary>
/// A message from the handler on the hero's phone, left where he can reach it: its button shows
/// while he looks at it (M), the panel holds play until it is closed (C).
/// </summary>
public sealed partial class LevelKit
{
    /// <summary>The handler's phone on a crate at x, with its message.</summary>
    public Massage_icon Message(string name, float x, string title, string text)
    {
        var s = Scene;
        Place.Prop(s, name + "_Phone", x, y: 4.6f, RoofArt.Phone, w: 1.6f, h: 2.4f, order: 12);
        Place.Prop(s, name + "_Stand", x, y: 1.6f, WorldArt.Crate, w: 3, h: 3.2f, order: 8);
        Place.Prop(s, name + "_Glint", x, y: 7.2f, WorldArt.Hint, w: 1.5f, h: 1.5f, order: 13);
        return Message(name, Reach(name + "_Near", x, w: 4), title, text);
    }

    /// <summary>A message offered while the hero is in the zone, for a phone the level places itself.</summary>
    public Massage_icon Message(string name, SceneObject zone, string title, string text)
    {
        var s = Scene;
        var panel = Place.Ui(s, name + "_Panel", x: 640, y: 330, art: UiArt.Panel, w: 700, h: 400, order: 300, blocks: true).Hidden();
        // The dim takes the pointer too: what lies under the open message shows no key and cannot be pressed.
        Place.Ui(s, name + "_Dim", x: 0, y: 30, panel, UiArt.Dim, w: 1280, h: 720, order: 299, blocks: true);
        Place.Ui(s, name + "_Title", x: 0, y: -150, panel, UiArt.Title(title, size: 34), w: 420, h: 50, order: 302);
        Place.Text(s, name + "_Text", x: 0, y: -20, text, size: 24, panel, wrap: 620);
        // In a fight, reading holds it (the fight is made before the level's messages).
        if (s.FindObject("FightHud") is not null) panel.Script<FightHeldWhileOpen>();
        var icon = zone.Script<Massage_icon>(m => m.Masage_ui = panel);
        icon.Btn = Action("btn_" + name, "Read message", icon, nameof(Massage_icon.ui_masage), "M").Owner;
        // In a fight, over the fight's own action place (their men come in where action buttons usually stand).
        if (s.FindObject("FightHud") is not null)
            icon.Btn.LocalPosition = new Vector3(FightActionX, FightActionY - ActionColumn.Step, 0);
        Place.Button(s, "btn_" + name + "_close", x: 0, y: 150, w: 200, h: 60, UiArt.LabelButton("Close"), icon, nameof(Massage_icon.Back_ui),
            keys: new[] { "C", "M" }, hint: "C", parent: panel, order: 310).AnswerBack(); // Esc, or a pad's B, closes it too
        return icon;
    }
}

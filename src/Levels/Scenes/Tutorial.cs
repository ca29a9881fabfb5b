using SilentTail.Levels.Art;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Scenes;

/// <summary>The first-run tutorial panel: what the buttons and keys do; it holds the hero while shown.</summary>
public static class Tutorial
{
    public sealed record Parts(SceneObject Panel, SceneObject Figure);

    public static Parts Build(Scene s, LevelKit kit)
    {
        var panel = Place.Ui(s, "Amoz", 640, 330, art: UiArt.Veil, w: 1280, h: 720, order: 350, blocks: true).Hidden();
        var self = Place.Ui(s, "AmozBox", 0, 0, panel, UiArt.Panel, 700, 420, 351);
        Place.Ui(s, "AmozTitle", 0, -160, self, UiArt.Title("How to play", 38), 400, 50, 352);
        var text = Place.Text(s, "AmozText", 0, -14, "", 24, self, wrap: 640, order: 353);
        // The keys read as the player has them; the levels' own keys follow, as each button shows its key.
        text.Owner.Script<KeysText>(k =>
        {
            k.Text = text;
            k.Template = "Hold  <  or  >  ({walk left} / {walk right}, or the arrows) to walk; twice quickly runs.\n" +
                "Walk up to things: the eye button ({examine} / Space) examines them.\n" +
                "{first key} and {second key} pick the keys you carry. Esc pauses.\n" +
                "Where they are offered: J jumps, H hacks, F fires, R reloads, B throws the flash, Q the shotgun; " +
                "every button shows its own key.";
        });
        var anatomi = Place.Ui(s, "Anatomi", 0, 0, panel);
        var amoz = panel.Script<Amoz>(a => { a.self = self; a.Anatomi = anatomi; a.Time = 8f; });
        Place.Button(s, "btn_tutorial_ok", 0, 150, 220, 64, UiArt.LabelButton("Got it", accent: true), amoz, nameof(Amoz.end_it),
            keys: new[] { "Enter" }, hint: "Enter", parent: self, order: 354);
        var figure = Place.Ui(s, "Adamak", 0, 0, panel).Hidden();
        return new Parts(panel, figure);
    }
}

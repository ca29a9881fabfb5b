using SilentTail.Levels.Art;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Scenes;

/// <summary>The first-run tutorial panel: what the buttons and keys do; it holds the hero while shown.</summary>
public static class Tutorial
{
    public sealed record Parts(SceneObject Panel, SceneObject Figure);

    public static Parts Build(Scene s, LevelKit kit)
    {
        // The veil covers the whole screen; the box stands a little above its middle.
        var panel = Place.Ui(s, "Amoz", 640, 360, art: UiArt.Veil, w: 1280, h: 720, order: 350, blocks: true).Hidden();
        var self = Place.Ui(s, "AmozBox", 0, -30, panel, UiArt.Panel, 700, 420, 351);
        Place.Ui(s, "AmozTitle", 0, -160, self, UiArt.Title("How to play", 38), 400, 50, 352);
        Place.Text(s, "AmozText", 0, -10,
            "Hold  <  or  >  (A / D, arrow keys) to walk.\nPress the same way twice quickly to run.\nWalk up to things: the eye button (E / Space) examines them.\nThe pause button (Esc) stops the game.",
            26, self, wrap: 620, order: 353);
        var anatomi = Place.Ui(s, "Anatomi", 0, 0, panel);
        var amoz = panel.Script<Amoz>(a => { a.self = self; a.Anatomi = anatomi; a.Time = 8f; });
        Place.Button(s, "btn_tutorial_ok", 0, 150, 220, 64, UiArt.LabelButton("Got it", accent: true), amoz, nameof(Amoz.end_it),
            keys: new[] { "Enter" }, hint: "Enter", parent: self, order: 354);
        var figure = Place.Ui(s, "Adamak", 0, 0, panel).Hidden();
        return new Parts(panel, figure);
    }
}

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
        var panel = Place.Ui(s, "Amoz", x: 640, y: 360, art: UiArt.Veil, w: 1280, h: 720, order: 350, blocks: true).Hidden();
        var self = Place.Ui(s, "AmozBox", x: 0, y: -30, panel, UiArt.Panel, w: 700, h: 420, order: 351);
        Place.Ui(s, "AmozTitle", x: 0, y: -160, self, UiArt.Title("How to play", size: 38), w: 400, h: 50, order: 352);
        Place.Text(s, "AmozText", x: 0, y: -10,
            "Hold  <  or  >  (A / D, arrow keys) to walk.\nPress the same way twice quickly to run.\nWalk up to things: the eye button (E / Space) examines them.\nThe pause button (Esc) stops the game.",
            size: 26, self, wrap: 620, order: 353);
        var anatomi = Place.Ui(s, "Anatomi", x: 0, y: 0, panel);
        var amoz = panel.Script<Amoz>(a => { a.self = self; a.Anatomi = anatomi; a.Time = 0f; }); // up until "Got it"
        Place.Button(s, "btn_tutorial_ok", x: 0, y: 150, w: 220, h: 64, UiArt.LabelButton("Got it", accent: true), amoz, nameof(Amoz.end_it),
            keys: new[] { "Enter" }, hint: "Enter", parent: self, order: 354);
        var figure = Place.Ui(s, "Adamak", x: 0, y: 0, panel).Hidden();
        return new Parts(panel, figure);
    }
}

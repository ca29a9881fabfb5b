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
        // The keys read as the player has them; the levels' own keys follow, as each button shows its key.
        const string Template = "Hold  <  or  >  ({walk left} / {walk right}, or the arrows) to walk; press twice quickly and hold to run.\n" +
            "Walk up to things: the eye button ({examine} / Space) examines them.\n" +
            "{first key} and {second key} pick the keys you carry. Esc pauses.\n" +
            "Where they are offered: J jumps, H hacks, F fires, R reloads, B throws the flash, Q the shotgun; " +
            "every button shows its own key.";
        // With a pad: the pad's own buttons, as the buttons on screen then show them.
        const string PadTemplate = "Hold the d-pad or the left stick to walk; press twice quickly and hold to run.\n" +
            "Walk up to things: A examines them.\n" +
            "X does the action on offer where you stand; Y and the shoulder buttons press the other buttons " +
            "(jump, hack, fire, reload...), each showing its own. Hold them for as long as the button asks. Start pauses.";
        var text = Place.Text(s, "AmozText", x: 0, y: -14, KeysText.Defaults(Template), size: 24, self, wrap: 640, order: 353);
        text.Owner.Script<KeysText>(k =>
        {
            k.Text = text;
            k.Template = Template;
            k.PadTemplate = PadTemplate;
        });
        var anatomi = Place.Ui(s, "Anatomi", x: 0, y: 0, panel);
        var amoz = panel.Script<Amoz>(a => { a.self = self; a.Anatomi = anatomi; a.Time = 0f; }); // up until "Got it"
        Place.Button(s, "btn_tutorial_ok", x: 0, y: 150, w: 220, h: 64, UiArt.LabelButton("Got it", accent: true), amoz, nameof(Amoz.end_it),
            keys: new[] { "Enter" }, hint: "Enter", parent: self, order: 354);
        var figure = Place.Ui(s, "Adamak", x: 0, y: 0, panel).Hidden();
        return new Parts(panel, figure);
    }
}

using SilentTail.Levels.Art;

namespace SilentTail.Levels.Kit;

/// <summary>A camera the hero takes over by holding the hack button while the hack line runs.</summary>
public sealed partial class LevelKit
{
    /// <summary>How long the hack button must be held.</summary>
    public const float HackSeconds = 3f;

    /// <summary>
    /// The hack of a camera whose controller is <paramref name="camera"/>: standing in the spot
    /// at x (width w) offers "Hold to hack" and a glyph over the spot; holding it runs the hack
    /// line along the top of the screen, and when the line has run out the camera's "on" is
    /// raised (the camera is ours), the line says so and goes. Letting go early stops it; the
    /// next hold starts the line again.
    /// </summary>
    public Camera_Btn HackSpot(string name, float x, float w, AnimationController camera)
    {
        var glyph = Place.Prop(Scene, name + "_Glyph", x, y: 12, WorldArt.Hint, w: 2, h: 2, order: 12).Hidden();
        var group = Place.Ui(Scene, name + "_Buttons", x: 0, y: 0, Hud);
        var line = Place.Ui(Scene, "Ui_line", x: 640, y: 96, art: ActionArt.HackLine(seconds: HackSeconds), w: 520, h: 80, order: 320).Hidden();
        Place.Sound(Scene, name + "_Hum", "hack", active: true, loop: true, volume: 0.5f, parent: line);
        var done = Scene.Create(name + "_Done").Hidden();
        Place.Sound(Scene, name + "_DoneSound", "checkpoint", active: true, parent: done);
        // At its end the line takes the camera over, says so for a moment, and goes.
        line.Add(new AnimationController("run")).AddState("run", new AnimationClip(length: HackSeconds + 1.2f)
            .Event(at: HackSeconds, () => done.SetActive(true))
            .Active(line, (0f, true), (HackSeconds + 1.2f, false)));
        var ui = Scene.Create(name + "_Hack_UI").Script<Hack_UI>(h => h.Ui_line = line);
        var button = Place.Button(Scene, "btn_hack", x: ActionX, y: ActionY, w: 240, h: 64, UiArt.LabelButton("Hold to hack", accent: true),
            ui, nameof(Hack_UI.Hack_Down), release: nameof(Hack_UI.Hack_up), keys: new[] { "H" }, hint: "H", parent: group, order: 125);
        ui.Icon_btn = button.Owner.Add(new AnimationController("idle"));
        ui.Icon_btn.AddState("idle");
        button.Owner.SetActive(false);
        done.Script<End_HackLine>(e => { e.Ui_btn = group; e.Hack_Icon = glyph; e.Camerazz = camera; });
        return Reach(name, x, w).Script<Camera_Btn>(c => { c.Hack_butom = button.Owner; c.Icon = glyph; c.Hakebel = true; });
    }
}

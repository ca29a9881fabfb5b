using SilentTail.Levels.Art;

namespace SilentTail.Levels.Kit;

/// <summary>
/// Light switches: a plate on the wall at the hero's reach whose button shows while he looks at
/// it; pressing it plays his reach for the switch ("Lamp", with its snap) and swaps a room's dark
/// look for its lit one and back.
/// </summary>
public sealed partial class LevelKit
{
    /// <summary>
    /// A switch at x with a close-up of the finger on the switch while it is pressed (a
    /// <see cref="Lamp"/>). The room starts dark unless <paramref name="lit"/> is set.
    /// </summary>
    public Lamp LightSwitch(string name, float x, SceneObject darkLook, SceneObject litLook, string label, string key, bool lit = false)
    {
        var zone = SwitchPlate(name, x);
        var closeUp = Place.Ui(Scene, name + "_box", x: 640, y: 300, art: HomeArt.SwitchCloseUp, w: 130, h: 130, order: 170).Hidden();
        var lamp = zone.Script<Lamp>(l =>
        {
            l.Kiven = Hero.Animator;
            l.Tarik = darkLook;
            l.Roshan = litLook;
            l.box = closeUp;
            l.Namber = lit ? 1 : 0;
        });
        var (on, off) = SwitchLabels(label);
        lamp.btn_lamp = Action("btn_" + name, label, lamp, nameof(Lamp.Touch_Lamp), key, labelNow: () => lamp.Namber == 1 ? off : on).Owner;
        return lamp;
    }

    /// <summary>
    /// A plain switch at x (a <see cref="Lamp2"/>): no close-up, the same reach and snap. A
    /// device that is its own switch (a laptop) gives its own plate art, or none; a switch that
    /// only works while something else is on hangs under it (a parent at the origin).
    /// </summary>
    public Lamp2 LightSwitch2(string name, float x, SceneObject darkLook, SceneObject litLook, string label, string key,
        bool lit = false, ArtRecipe? plate = null, SceneObject? parent = null)
    {
        var zone = SwitchPlate(name, x, plate, parent);
        var lamp = zone.Script<Lamp2>(l =>
        {
            l.Kiven = Hero.Animator;
            l.Tarik = darkLook;
            l.Roshan = litLook;
            l.Namber = lit ? 1 : 0;
        });
        var (on, off) = SwitchLabels(label);
        lamp.btn_lamp = Action("btn_" + name, label, lamp, nameof(Lamp2.Touch_Lamp), key, labelNow: () => lamp.Namber == 1 ? off : on).Owner;
        return lamp;
    }

    /// <summary>
    /// The plate at x and its area. The switch is offered through the hero's view, which reaches
    /// ahead of him; the area stands that far beyond the plate, so that walking up from the left
    /// the button comes as his hand reaches the plate.
    /// </summary>
    private SceneObject SwitchPlate(string name, float x, ArtRecipe? plate = null, SceneObject? parent = null)
    {
        LampPose();
        var zone = Reach(name, x: x + SwitchReach, w: 3, parent: parent);
        Place.Prop(Scene, name + "_Plate", x: -SwitchReach, y: 6.5f - HeroPrefab.ReachCentre, plate ?? HomeArt.SwitchPlate, w: 1.2f, h: 1.6f, order: 8, parent: zone);
        return zone;
    }

    /// <summary>
    /// A switch's button says what pressing it does now: "Turn on hall light" while it is off,
    /// "Turn off hall light" while it is on (both made once, so drawing picks one and makes nothing).
    /// </summary>
    public static (string On, string Off) SwitchLabels(string thing)
    {
        string what = thing.Length > 1 && char.IsUpper(thing[0]) && !char.IsUpper(thing[1])
            ? char.ToLowerInvariant(thing[0]) + thing[1..] : thing;
        return ("Turn on " + what, "Turn off " + what);
    }

    private const float SwitchReach = 6.5f;

    /// <summary>The hero's reach for a switch: 0.7 s with the snap half way, then back to standing.</summary>
    private void LampPose()
    {
        var a = Hero.Animator;
        if (a.HasState("Lamp")) return;
        var snap = Place.Sound(Scene, "SwitchSnap", "switch", parent: Hero.Body);
        a.AddState("Lamp", new AnimationClip(length: 0.7f).Active(snap, (0f, false), (0.35f, true)));
        a.AddTransition("Lamp", "idle", afterClip: true);
    }
}

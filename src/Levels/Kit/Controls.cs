using SilentTail.Levels.Art;

namespace SilentTail.Levels.Kit;

/// <summary>
/// The on-screen play controls: left and right (hold to walk, a quick second press runs),
/// the examine button (live only near something to look at; an idle stand-in otherwise) and pause.
/// </summary>
public static class Controls
{
    public sealed record Parts(SceneObject Root, SceneObject Right, SceneObject Left, SceneObject Examine, SceneObject ExamineIdle, SceneObject Pause);

    /// <summary>The play actions the controls stand for; the player binds their keys in the settings (the arrows and Space stay).</summary>
    public const string WalkLeft = "walk left", WalkRight = "walk right", Examine = "examine", Pause = "pause";

    public static Parts Build(Scene s, Player hero, GameManager manager, SceneObject hud)
    {
        var root = Place.Ui(s, "Controls", x: 0, y: 0, hud);
        var left = Place.Button(s, "btn_left", x: 110, y: 620, w: 116, h: 116, UiArt.RoundButton(UiArt.Icon.Left), hero, nameof(Player.Chap),
            nameof(Player.Ist), keys: new[] { "Left" }, hint: "A", parent: root);
        left.Action = WalkLeft;
        var right = Place.Button(s, "btn_right", x: 250, y: 620, w: 116, h: 116, UiArt.RoundButton(UiArt.Icon.Right), hero, nameof(Player.Rast),
            nameof(Player.Ist), keys: new[] { "Right" }, hint: "D", parent: root);
        right.Action = WalkRight;
        var examine = Place.Button(s, "btn_examine", x: 1160, y: 610, w: 130, h: 130, UiArt.RoundButton(UiArt.Icon.Eye), hero, nameof(Player.Cheak),
            keys: new[] { "Space" }, hint: "E", parent: root);
        examine.Action = Examine;
        examine.Owner.SetActive(false);
        var idle = Place.Ui(s, "btn_examine_idle", x: 1160, y: 610, root, UiArt.RoundButton(UiArt.Icon.Eye, dim: true), w: 130, h: 130, order: 110);
        var pause = Place.Button(s, "btn_pause", x: 1215, y: 62, w: 84, h: 84, UiArt.RoundButton(UiArt.Icon.Pause), manager, nameof(GameManager.Stop_it),
            hint: "Esc", parent: root);
        // Not a key of its own (Esc is Back), but the host presses it when the window loses focus.
        pause.Action = Pause;
        // On the manager's object, which no state hides.
        manager.Owner.Script<HeldWalk>(h =>
        {
            h.Hero = hero;
            h.Manager = manager;
            h.Right = right;
            h.Left = left;
        });
        return new Parts(root, right.Owner, left.Owner, examine.Owner, idle, pause.Owner);
    }
}

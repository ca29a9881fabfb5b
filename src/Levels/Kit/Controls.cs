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

    /// <summary>The action button on offer where the hero stands (take, use, open...): a pad's X presses it.</summary>
    public const string Use = "use";

    /// <summary>
    /// The keys the levels' and menus' own buttons answer, with what they do: a play action may
    /// not take one (the settings refuse it and say why), so a shown key always presses its button.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> LevelKeys = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
    {
        ["B"] = "bombs and the menus' Back", ["C"] = "close and take", ["F"] = "fire, folders and follow",
        ["G"] = "shooting the drum", ["H"] = "hacking", ["J"] = "jumping", ["K"] = "taking", ["L"] = "lamps, lifts and switches",
        ["M"] = "messages and the menu", ["N"] = "No and the cargo net's lever", ["O"] = "opening and the settings", ["P"] = "pressing and pulling",
        ["Q"] = "the shotgun and quitting", ["R"] = "restarting", ["S"] = "stairs down and the scanner", ["T"] = "taking and the terminal",
        ["U"] = "using", ["V"] = "the scan", ["W"] = "going up and the wardrobe", ["X"] = "staying and stepping out",
        ["Y"] = "Yes", ["Z"] = "the fuses",
        ["1"] = "choices and the first key", ["2"] = "choices and the second key", ["3"] = "choices", ["4"] = "choices and items",
        ["5"] = "choices and items", ["6"] = "choices and items", ["7"] = "choices and items", ["8"] = "choices and items", ["9"] = "choices",
    };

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
        // The dim eye still answers examine: it turns him to a thing just behind him, or says there is nothing.
        var look = s.Create("LookAround").Script<LookAround>(l => { l.Hero = hero; l.Manager = manager; });
        var idleButton = Place.Button(s, "btn_examine_idle", x: 1160, y: 610, w: 130, h: 130, UiArt.RoundButton(UiArt.Icon.Eye, dim: true), look,
            nameof(LookAround.Look), keys: new[] { "Space" }, hint: "E", parent: root, order: 110);
        idleButton.Action = Examine;
        var idle = idleButton.Owner;
        var pause = Place.Button(s, "btn_pause", x: 1215, y: 62, w: 84, h: 84, UiArt.RoundButton(UiArt.Icon.Pause), manager, nameof(GameManager.Stop_it),
            hint: "Esc", parent: root);
        // Not a key of its own (Esc is Back), but the host presses it when the window loses focus.
        pause.Action = Pause;
        return new Parts(root, right.Owner, left.Owner, examine.Owner, idle, pause.Owner);
    }
}

using SilentTail.Levels.Art;

namespace SilentTail.Levels.Kit;

/// <summary>
/// The pieces levels place again and again, each in one line: things to examine, speech
/// bubbles, signs, zones that show something while the hero is near, action buttons and the
/// use buttons that hang under a key's icon. Every piece the hero reaches stands at his reach
/// (<see cref="HeroPrefab.ReachCentre"/>, <see cref="HeroPrefab.ReachHeight"/>).
/// </summary>
public sealed partial class LevelKit
{
    /// <summary>Where action buttons (use, take, hack, ride) sit: above the examine button.</summary>
    public const float ActionX = 1150, ActionY = 480;

    /// <summary>The dialogue box's line, which bubbles show over their speaker.</summary>
    public TextElement Line => Panels.Dialogue.Txt_Asli;

    /// <summary>
    /// A thing to examine: its reach area carries the tag that brings the examine button in
    /// ("obj_up", "obj_front", "obj_down", or "Untagged" for one that speaks for itself) and the
    /// lines; the hero takes the matching pose. Its art stands at (x, artY), artW by artH.
    /// </summary>
    public Text_Show Examinable(string name, float x, string tag, ArtRecipe art, float artY, float artW, float artH,
        params string[] lines)
    {
        var zone = Reach(name, x, w: Math.Max(artW, 3f), tag);
        Place.Prop(Scene, name + "_Art", x: 0, y: artY - HeroPrefab.ReachCentre, art, w: artW, h: artH, order: 9, parent: zone);
        return zone.Script<Text_Show>(t =>
        {
            t.MyTxt = lines;
            t.Player_Anim = Hero.Animator;
            t.front = tag == "obj_front";
            t.up = tag == "obj_up";
            t.down = tag == "obj_down";
        });
    }

    /// <summary>A trigger area at the hero's reach around x, width w, on the pavement.</summary>
    public SceneObject Reach(string name, float x, float w, string tag = "Untagged", SceneObject? parent = null) =>
        Place.Zone(Scene, name, x, y: HeroPrefab.ReachCentre, w, h: HeroPrefab.ReachHeight, tag, parent);

    /// <summary>A zone that shows an object while the hero's body is in it, and hides it as he leaves.</summary>
    public SceneObject Nearby(string name, float x, float width, SceneObject shows)
    {
        var zone = Reach(name, x, w: width);
        zone.Script<Obj_Colider>(z => z.Hadaf = shows);
        return zone;
    }

    /// <summary>
    /// A hidden speech bubble over a speaker (x, y is its centre): it shows the dialogue box's
    /// current line, wrapped to two lines, while its reader holds it up.
    /// </summary>
    public SceneObject Bubble(string name, float x, float y, SceneObject? parent = null)
    {
        var bubble = Place.Prop(Scene, name, x, y, WorldArt.SpeechBubble, w: 30, h: 5, order: 60, parent: parent).Hidden();
        bubble.Get<Renderer>()!.KeepInView = true;
        bubble.Add(new TextElement { Mirror = Line, FontSize = 1.5f, WrapWidth = 28, Color = Palette.Text, Order = 61 });
        return bubble;
    }

    /// <summary>A sign hung over the street: a title and one or two lines (a narrow one, <paramref name="w"/>, for short lines; it still grows to fit its words).</summary>
    public SceneObject Sign(string name, float x, string title, string note1, string note2 = "", float y = 20.5f, float w = 27) =>
        Place.Prop(Scene, name, x, y, StreetArt.Sign(title, note1, note2), w: w, h: 6.2f, order: 6);

    /// <summary>An action button above the examine button, hidden until a zone or a script shows it.</summary>
    public Button Action(string name, string label, Script target, string operation, string key,
        SceneObject? parent = null, string? release = null, Func<string>? labelNow = null)
    {
        var art = labelNow is null ? UiArt.LabelButton(label, accent: true) : UiArt.LabelButton(labelNow, accent: true);
        var b = Place.Button(Scene, name, x: ActionX, y: ActionY, w: 240, h: 64, art, target, operation,
            release: release, keys: new[] { key }, hint: key, parent: parent ?? Hud, order: 125);
        b.Action = Kit.Controls.Use;
        b.Owner.SetActive(false);
        return b;
    }

    /// <summary>Puts a button by the thing it works (over <paramref name="anchor"/>, <paramref name="above"/> units up) instead of in the action column.</summary>
    public static void StandBy(Button button, SceneObject anchor, float above = 10f) =>
        button.Owner.Script<StandsBy>(b => { b.Anchor = anchor; b.Above = above; });

    /// <summary>
    /// A device: an action button shown while the hero stands at x (width w), so walking up to
    /// it offers what it does.
    /// </summary>
    public Button Device(string name, float x, float w, string label, Script target, string operation, string key,
        string? release = null)
    {
        var button = Action("btn_" + name, label, target, operation, key, release: release);
        Nearby(name + "_near", x, width: w, button.Owner);
        return button;
    }

    /// <summary>
    /// A use button for key 1 at a place (x): it hangs under the key's icon, so it shows only
    /// while the hero holds the key and stands there. At the right place its use hands over to
    /// the place's key user; elsewhere it says why not, with the lines given. With whenSelected it
    /// hangs under the key's selection frame instead, so it shows only once the key is chosen (where
    /// another key's button has the place while that one is chosen).
    /// </summary>
    public Button UseKey1(string name, float x, SceneObject bubble, bool rightPlace, string[]? lines = null, SceneObject? khali = null,
        bool whenSelected = false)
    {
        var inv = Panels.InventoryObject;
        var keyIcon = inv.FindChild(whenSelected ? "key1_select_icon" : "key1_icon")!;
        var noFit = NoFitPieces();
        var use = Scene.Create(name + "_place").Script<Text_Useles>(t =>
        {
            t.In_side_view = rightPlace;
            t.Key1 = noFit.Key1; t.Key2 = noFit.Key2; t.Khali = khali ?? noFit.Khali;
            t.Red1 = noFit.Red1; t.Red2 = noFit.Red2; t.Txt_Box = bubble;
            t.MyTxt = lines ?? Array.Empty<string>();
        });
        // The icon sits in its slot; the button is placed on screen by undoing the slot's offset.
        var slot = keyIcon.Position;
        var button = Place.Button(Scene, name, x: ActionX - slot.X, y: ActionY - slot.Y, w: 240, h: 64, UiArt.LabelButton("Use key", accent: true), use,
            nameof(Text_Useles.Use_it), keys: new[] { "U" }, hint: "U", parent: keyIcon, order: 125);
        button.Action = Kit.Controls.Use;
        button.Owner.SetActive(false);
        Nearby(name + "_zone", x, width: 12, button.Owner);
        return button;
    }

    /// <summary>What a key that does not fit shows at the inventory: the red flashes, the shaking keys, the empty hand.</summary>
    public sealed record NoFit(SceneObject Red1, SceneObject Red2, SceneObject Key1, SceneObject Key2, SceneObject Khali);

    private NoFit? _noFit;

    /// <summary>The level's one set of "does not fit" pictures, made the first time a use button asks.</summary>
    public NoFit NoFitPieces()
    {
        if (_noFit is not null) return _noFit;
        var inv = Panels.InventoryObject;
        static float SlotX(int k) => 80 + (k - 1) * 95;
        _noFit = new NoFit(
            Place.Ui(Scene, "Red1", x: SlotX(k: 1), y: 60, inv, ActionArt.RedFlash, w: 84, h: 84, order: 146).Hidden(),
            Place.Ui(Scene, "Red2", x: SlotX(k: 2), y: 60, inv, ActionArt.RedFlash, w: 84, h: 84, order: 146).Hidden(),
            Place.Ui(Scene, "Key1", x: SlotX(k: 1), y: 166, inv, ActionArt.KeyNoFit(k: 1), w: 64, h: 32, order: 146).Hidden(),
            Place.Ui(Scene, "Key2", x: SlotX(k: 2), y: 166, inv, ActionArt.KeyNoFit(k: 2), w: 64, h: 32, order: 146).Hidden(),
            Place.Ui(Scene, "Khali", x: 360, y: 60, inv, ActionArt.EmptyHand, w: 44, h: 44, order: 146).Hidden());
        // The empty hand says in words that the key was no use here, and goes with the refusal's line.
        // Beside the hand, clear of the look hint under the magnifier.
        Place.Text(Scene, "Khali_Words", x: 92, y: 0, "No use here", size: 18, _noFit.Khali, Palette.TextDim, order: 147);
        _noFit.Khali.Script<ShowFor>(f => f.Seconds = 4f);
        return _noFit;
    }

    /// <summary>A caption that fades in and out at the top of the screen when shown (a checkpoint, a hint).</summary>
    public SceneObject Caption(string name, string text, float seconds = 2.5f, float y = 180) =>
        Place.Ui(Scene, name, x: 640, y, art: UiArt.FadingCaption(text, size: 28, hold: seconds), w: 900, h: 40, order: 150).Hidden();

    /// <summary>The checkpoint at x that raises the stored progress to <paramref name="progress"/>, with its caption and chime.</summary>
    public Save_It Checkpoint(float x, int progress, string caption)
    {
        var notice = Caption("CheckpointNotice", caption, seconds: 2f);
        Place.Sound(Scene, "CheckpointSound", "checkpoint", active: true, parent: notice);
        return Reach("Checkpoint", x, w: 3).Script<Save_It>(c => { c.SaveHadaf = progress; c.Ui = notice; });
    }

    /// <summary>The way on at x: a door the hero walks into, which loads the next scene behind the fade.</summary>
    public loadlevel Exit(float x, string next, ArtRecipe? art = null)
    {
        var exit = Place.Prop(Scene, "Exit", x, y: 8, art ?? WorldArt.Door, w: 8, h: 16, order: 6);
        exit.Add(Area.Box(width: 6, height: 16));
        return exit.Script<loadlevel>(l => { l.Namelevel = next; l.goer = Fade; });
    }
}

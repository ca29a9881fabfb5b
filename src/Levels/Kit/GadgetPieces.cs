using SilentTail.Levels.Art;

namespace SilentTail.Levels.Kit;

/// <summary>
/// The pieces of the gadget levels: a row of item slots in the inventory (pick an item by
/// clicking it or pressing its number; its use button shows under it where it can be used,
/// and where it cannot, a quiet line that says why), the hero's gadget poses, a line said once
/// when something comes into view, and the street camera that follows at one even pace.
/// </summary>
public sealed partial class LevelKit
{
    /// <summary>Where the item slots start in the inventory (pixels), and where item use buttons sit.</summary>
    public const float ShelfX = 440, ShelfY = 60, ItemUseY = ActionY - 84;

    /// <summary>One item in the gadget row: its picture (a button that picks it), its selection
    /// frame, the group its use buttons hang under, the use button for the right place (shown by
    /// the gadget there) and the quiet line that says, elsewhere, why it is no use there.</summary>
    public sealed record Item(SceneObject Picture, SceneObject Frame, SceneObject Uses, Button Here, SceneObject Wrong, SceneObject Red);

    private ItemShelf? _shelf;
    private readonly List<SceneObject> _frames = new();

    /// <summary>
    /// The item in slot n (1..5): its picture, hidden unless held from the start; its name under
    /// the frame while it is in hand; its use button labelled <paramref name="use"/> where it can be
    /// used; held anywhere else, the last of <paramref name="wrongLines"/> says why not, and no button shows.
    /// A slot placed under a hidden UI object (at the inventory's origin) comes in when that shows.
    /// </summary>
    public Item GadgetItem(int slot, string name, string title, ArtRecipe icon, string use, bool held, string[] wrongLines,
        SceneObject? under = null)
    {
        var inv = Panels.InventoryObject;
        if (_shelf is null)
        {
            Place.Ui(Scene, "ShelfBack", x: ShelfX + 180, y: ShelfY + 6, inv, PanelArt.InventoryBack, w: 470, h: 110, order: 140);
            _shelf = Scene.Create("ItemShelf").Script<ItemShelf>();
        }
        string key = (slot + 3).ToString(System.Globalization.CultureInfo.InvariantCulture);
        float x = ShelfX + (slot - 1) * 90;
        var slotObj = Place.Ui(Scene, $"item{slot}", x, y: ShelfY, under ?? inv, PanelArt.Slot, w: 80, h: 80, order: 141);
        var picture = Place.Ui(Scene, "btn_item_" + name, x: 0, y: 0, slotObj, icon, w: 64, h: 64, order: 143);
        var pick = picture.Add(new Button { Size = new Vector2(80, 80), Keys = new[] { key }, KeyHint = key });
        pick.OnPress(_shelf, "Pick" + slot.ToString(System.Globalization.CultureInfo.InvariantCulture));
        picture.SetActive(held);
        var frame = Place.Ui(Scene, "select_" + name, x: 0, y: 0, picture, PanelArt.SelectFrame, w: 86, h: 86, order: 144).Hidden();
        Place.Text(Scene, "title_" + name, x: 0, y: 56, title, size: 20, frame, Palette.Amber, order: 146);
        _frames.Add(frame);
        _shelf.Frames = _frames.ToArray();

        // The use buttons sit on screen above the action buttons, undoing the slot's offset.
        var uses = Place.Ui(Scene, "use_" + name, x: ActionX - x, y: ItemUseY - ShelfY, frame);
        // The gadget of the right place binds this one and shows it while the hero is there.
        var hereObj = Place.Ui(Scene, "btn_use_" + name, x: 0, y: 0, uses, UiArt.LabelButton(use, accent: true), w: 240, h: 64, order: 126).Hidden();
        var here = hereObj.Add(new Button { Size = new Vector2(240, 64), Keys = new[] { "U" }, KeyHint = "U", Action = Kit.Controls.Use });
        // Pressed, it goes at once: a second press while the gadget works would run it twice
        // (two wires counted for one). The gadget shows it again when the hero comes back.
        here.OnPress(Scene.Create("once_" + name).Script<File>(f => f.Poshe = hereObj), nameof(File.Back));
        var red = Place.Ui(Scene, "red_" + name, x: 0, y: 0, picture, ActionArt.RedFlash, w: 80, h: 80, order: 147).Hidden();
        // Elsewhere no button is offered (it could do nothing); a quiet line where it would be says why.
        // It leans left of the action column, so its longest line stays on the screen.
        // It says so for a few seconds each time, then leaves the street to the player.
        var wrong = Place.Ui(Scene, "note_" + name, x: -70, y: 0, uses);
        var said = Place.Ui(Scene, "note_said_" + name, x: 0, y: 0, wrong);
        wrong.Script<ShowFor>(f => { f.Seconds = 4f; f.Shown = said; });
        Place.Ui(Scene, "note_back_" + name, x: 0, y: 0, said, UiArt.Shade, w: 380, h: 90, order: 124);
        Place.Text(Scene, "note_text_" + name, x: 0, y: 0, wrongLines.Length > 0 ? wrongLines[^1] : "No use here.", size: 20, said, Palette.TextDim,
            wrap: 360, order: 125);
        return new Item(picture, frame, uses, here, wrong, red);
    }

    /// <summary>
    /// Marks the place (x, width w, on the pavement) where the item is used: there its wrong-place
    /// button steps aside for the gadget's own. The zone is wide enough that wherever the
    /// hero's view reaches the gadget, facing either way, his body is in it: the two buttons
    /// share a key and must never show together.
    /// </summary>
    public SceneObject UsedHere(Item item, float x, float w, SceneObject? parent = null)
    {
        var zone = Reach("at_" + item.Picture.Name, x, w: w + 20, parent: parent);
        if (parent is not null) zone.Position = new Vector3(x, HeroPrefab.ReachCentre, 0);
        zone.Script<Lenzing>(l => l.lense = item.Wrong);
        return zone;
    }

    /// <summary>A line the dialogue box says when this zone (under something that comes and goes) meets the hero's view.</summary>
    public Text_Show Remark(string name, float x, SceneObject? parent, params string[] lines)
    {
        var zone = Reach(name, x, w: 6, parent: parent);
        if (parent is not null) zone.Position = new Vector3(x, HeroPrefab.ReachCentre, 0);
        return zone.Script<Text_Show>(t =>
        {
            t.Just_Text = true;
            t.Delete = true;
            t.MyTxt = lines;
            t.Player_Anim = Hero.Animator;
        });
    }

    /// <summary>
    /// The hero's gadget poses: "A4", "bt" and "S" while their parameters are up; "Blit" and
    /// "Kagaz" played by name, back to standing when they are through. His art shows what he holds.
    /// </summary>
    public void GadgetPoses()
    {
        var a = Hero.Animator;
        foreach (var pose in new[] { "A4", "bt", "S" })
        {
            a.AddState(pose);
            a.AddTransition(null, pose, (pose, true));
            a.AddTransition(pose, "idle", (pose, false));
        }
        a.AddState("Blit", new AnimationClip(length: 4f));
        a.AddState("Kagaz", new AnimationClip(length: 3.4f));
        a.AddTransition("Blit", "idle", afterClip: true);
        a.AddTransition("Kagaz", "idle", afterClip: true);
        Hero.Body.Get<Renderer>()!.Draw = GadgetHeroArt.Hero;
    }

    /// <summary>
    /// Swaps the level camera for one that closes the same part of its distance every frame,
    /// walking or running (Fallow2): the street drifts behind a running hero.
    /// </summary>
    public SceneObject EvenCamera(float speed)
    {
        Camera.SetActive(false);
        var cam = Scene.Create("StreetCamera");
        cam.LocalPosition = Camera.LocalPosition;
        cam.Add(new CameraView { ViewHeight = 45f, Background = Palette.SkyTop });
        cam.Script<Fallow2>(f => { f.Target = Hero.Body.FindChild("CameraTarget")!; f.Speed = speed; });
        return cam;
    }
}

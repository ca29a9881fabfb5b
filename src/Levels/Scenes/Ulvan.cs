using SilentTail.Levels.Art;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Scenes;

/// <summary>
/// The prologue, "X0_Ulvan": a night street before the courier's old building. An intro film, the
/// first-run tutorial, things to look at (a MISSING poster, a mailbox, a lit window, a
/// drain, a cat), a radio muttering in the yard by the gate, the key under the flowerpot, a welded side
/// door no key opens and the old front door it does: the checkpoint before it, the stairwell through it.
/// Read left to right: the x positions are the level.
/// </summary>
public static class Ulvan
{
    public const string Name = "X0_Ulvan";
    public const string Next = "1-Sazman1-bam";

    public static void Build(Scene s)
    {
        Backdrop.Night(s, centreX: 160, width: 420);
        Street(s);
        var kit = LevelKit.Build(s, heroX: -20);
        kit.Manager.Delet_Anim_Skip = true; // a restart does not replay the intro
        var stuff = Intro(s, kit);
        Tutorial(s, kit, stuff);
        Examinables(s, kit);
        Hints(s, kit);
        KeyAndDoors(s, kit, stuff);
        Courtyard(s, kit);
        CaseFile(s, kit);
        // Wherever the hero stops, the camera rests with the poster and the shop's painted name
        // (narrower than the shopfront) whole or out of the picture.
        kit.FrameSigns(s.FindObject("Poster_Art")!).Lettering = new[] { new Vector3(29.5f, 50.5f, 17.6f) };
    }

    /// <summary>The case file: a folder the player can open at any time for what the hero knows.</summary>
    private static void CaseFile(Scene s, LevelKit kit)
    {
        var folder = Place.Ui(s, "Poshe", x: 640, y: 340, art: UiArt.Panel, w: 660, h: 420, order: 300, blocks: true).Hidden();
        Place.Shade(s, folder, order: 300);
        Place.Ui(s, "PosheTitle", x: 0, y: -160, folder, UiArt.Title("Case file", size: 36), w: 400, h: 50, order: 302);
        Place.Text(s, "PosheText", x: 0, y: -20,
            "A courier for the organisation vanished outside his own building three nights ago. " +
            "He was carrying a small package. Nobody has claimed it. Get inside, find out where he went, and do not be seen.",
            size: 26, folder, wrap: 580);
        var file = s.Create("CaseFile").Script<File>(f => f.Poshe = folder);
        Place.Button(s, "btn_file", x: 1060, y: 62, w: 190, h: 60, UiArt.LabelButton("Case file"), file, nameof(File.Click),
            keys: new[] { "F" }, hint: "F", parent: kit.Hud, order: 150);
        Place.Button(s, "btn_file_close", x: 0, y: 150, w: 200, h: 60, UiArt.LabelButton("Close"), file, nameof(File.Back),
            keys: new[] { "F", "C" }, hint: "C", parent: folder, order: 310).AnswerBack();
    }

    private static void Street(Scene s)
    {
        Place.Floor(s, "Pavement", x0: -100, x1: 440);
        Place.Wall(s, "Fence", x: -34, y: 9, w: 3, h: 18);
        Place.Prop(s, "Shops", x: 40, y: 10, UlvanArt.Shopfront, w: 60, h: 20, order: 2);
        Place.Prop(s, "Facade", x: 240, y: 22, UlvanArt.Facade, w: 150, h: 44, order: 2);
        Place.Prop(s, "Lamp1", x: 0, y: 7, WorldArt.StreetLamp, w: 14, h: 18, order: 3);
        Place.Prop(s, "Lamp2", x: 150, y: 7, WorldArt.StreetLamp, w: 14, h: 18, order: 3);
        Place.Prop(s, "CourtyardWall", x: 350, y: 12, WorldArt.BrickWall, w: 70, h: 24, order: 1);
        Place.Prop(s, "Railing", x: 330, y: 2, UlvanArt.Railing, w: 40, h: 4, order: 3);
        Place.Wall(s, "BackWall", x: 298, y: 12, w: 4, h: 24); // the street ends past the front door
    }

    /// <summary>The film: a courier's last walk; the hero arrives; play begins with the level's "stuff".</summary>
    private static SceneObject Intro(Scene s, LevelKit kit)
    {
        var stuff = s.Create("Stuff").Hidden();
        var allAnim = s.Create("All_Anim").Hidden();
        s.Create("IntroSwitch").Script<Anim_Skip>(a => a.All_Anim = allAnim);

        var film = Films.Build(s, "IntroFilm", length: 9f, new Vector3(-75, 5, 0), new Vector3(60, 14, -10));
        film.HeroMoves.AddState("walk");
        film.HeroMoves.AddState("idle");
        film.Clip.Position(film.HeroDouble, (0f, new Vector3(-75, 5, 0)), (6.5f, new Vector3(-20, 5, 0)))
            .Position(film.CameraDouble, (0f, new Vector3(60, 16, -10)), (4f, new Vector3(20, 15, -10)), (7f, new Vector3(-20, 14, -10)))
            .Event(at: 6.5f, () => film.HeroMoves.Play("idle"));
        Films.Caption(s, film, "IntroLine1", "Three nights ago a courier vanished outside his own front door.", from: 0.6f, to: 4.2f);
        Films.Caption(s, film, "IntroLine2", "Tonight you go and see what he was carrying.", from: 4.6f, to: 8.6f);
        Place.Sound(s, "IntroWhoosh", "whoosh", active: true, parent: film.Container);

        var intro = s.Create("Intro", allAnim).Script<Sinama_Start>(i =>
        {
            i.Timer = 9f;
            i.Stuff = stuff;
            i.Kiven_Asli = kit.Hero.Body;
            i.Kiven_Fake = film.HeroDouble;
            i.Screen_Asli = kit.Hud;
            i.Screen_Fake = film.Container.FindChild("IntroFilm_Bars")!;
            i.Dorbin_Asli = kit.Camera;
            i.Dorbin_Fake = film.CameraDouble;
            i.My_Anim = film.Container;
        });
        Place.Button(s, "btn_skip_intro", x: 1160, y: 45, w: 180, h: 56, UiArt.LabelButton("Skip"), intro, nameof(Sinama_Start.Skip_it_First),
            keys: new[] { "Enter" }, hint: "Enter", parent: film.Container, order: 320);
        return stuff;
    }

    /// <summary>The tutorial panel, shown once for the life of the saved progress, when play begins.</summary>
    private static void Tutorial(Scene s, LevelKit kit, SceneObject stuff)
    {
        var tutorial = Scenes.Tutorial.Build(s, kit);
        var caming = Place.Ui(s, "Caming", x: 640, y: 200, art: UiArt.FadingCaption("The courier's building. Dark for three nights.", size: 28, hold: 3f), w: 900, h: 40).Hidden();
        // The hero stands still while the tutorial is up, even if a direction was held through the film.
        s.Create("TutorialHold", tutorial.Figure).Script<Sinama_Cods>();
        s.Create("TutorialSwitch", stuff).Script<Tekrar>(t => { t.Caming = caming; t.Amoz = tutorial.Panel; t.Adamak = tutorial.Figure; });
        // Where the film did not play (a restart), the first steps reveal the same things. The
        // zone is clear of the hero's start, so it cannot fire before the film has hidden him.
        Place.Zone(s, "StartZone", x: -10, y: 5, w: 4, h: 10).Script<Object_faall>(o => o.Hadaf = stuff);
    }

    private static void Examinables(Scene s, LevelKit kit)
    {
        // Comes up on its own as the hero nears it, once: the reader goes, the poster stays on its wall.
        Place.Prop(s, "Poster_Art", x: 14, y: 9, UlvanArt.Poster, w: 3, h: 4, order: 9);
        kit.Reach("Poster", x: 14, w: 3).Script<Text_Show>(t =>
        {
            t.MyTxt = new[] { "A torn poster: MISSING. A courier, last seen on this street three nights ago." };
            t.Player_Anim = kit.Hero.Animator;
            t.Just_Text = true;
            t.Delete = true;
        });

        kit.Examinable("Mailbox", x: 34, "obj_front", UlvanArt.Mailbox, artY: 3.5f, artW: 3.2f, artH: 6,
            "The mailbox is stuffed with letters nobody collected.",
            "Every one of them is addressed to K. Ulvan.",
            "The newest postmark is three days old.");
        kit.Examinable("LitWindow", x: 62, "obj_up", WorldArt.Hint, artY: 13, artW: 2, artH: 2,
            "A light on the second floor. It goes out as you look up.",
            "The curtain moves. Someone up there is awake.");
        kit.Examinable("Drain", x: 84, "obj_down", UlvanArt.Drain, artY: 0.3f, artW: 4, artH: 1,
            "Cigarette ends, still dry. Someone waited here tonight.",
            "Only rain water and a bus ticket.");

        // The cat reacts to anything that comes near it: the hero stops to look every time.
        var cat = kit.Examinable("Cat", x: 110, "Untagged", UlvanArt.Cat, artY: 0, artW: 3, artH: 3,
            "A black cat watches you, unimpressed.",
            "The cat has not moved. It knows this street better than you.");
        cat.Again = true;
    }

    private static void Hints(Scene s, LevelKit kit)
    {
        // A magnifier rises over the mailbox while the hero is near it.
        var glass = Place.Prop(s, "MailboxGlass", x: 34, y: 9, UlvanArt.Magnifier, w: 3, h: 3, order: 12);
        glass.Add(new AnimationController("idle")).AddState("idle");
        glass.Add(Area.Box(width: 16, height: 12));
        glass.Script<Zare_Bin>();

        // The first time something can be examined, a bubble tells how.
        var bubble = Place.Ui(s, "LookHint", x: 640, y: 150, art: UiArt.ParameterHint("Press the eye button ({examine}) to look closer", "1"), w: 560, h: 56, order: 150);
        var bubbleAnim = bubble.Add(new AnimationController("idle"));
        bubbleAnim.AddState("idle");
        Place.Zone(s, "LookHintZone", x: 40, y: 5, w: 30, h: 10).Script<Ui_Toch>(u => u.self = bubbleAnim);
        // Once he has looked at something, he knows how.
        bubble.Script<HintUntilUsed>(h => h.Probe = kit.Hero.See);

        // The yard gate swings open while the hero is at it.
        var gate = Place.Prop(s, "Gate", x: 130, y: 5, UlvanArt.Gate, w: 9, h: 10, order: 3);
        gate.Add(new AnimationController("idle")).AddState("idle");
        gate.Add(Area.Box(width: 16, height: 10));
        gate.Script<Opening>(o => o.self = gate.Get<AnimationController>()!);

        // On the long empty stretch, a reminder that running is a double press.
        var runHint = Place.Ui(s, "RunHint", x: 640, y: 150, art: UiArt.ParameterHint("Tap >, then hold it, to run", "show"), w: 460, h: 56, order: 150).Hidden();
        runHint.Add(new AnimationController("idle")).SetBool("show", true);
        runHint.Get<AnimationController>()!.AddState("idle");
        Place.Zone(s, "RunHintZone", x: 150, y: 5, w: 24, h: 10).Script<Obj_Colider>(o => o.Hadaf = runHint);

        // A motion-sensor lamp over the side door lights the first time the hero passes.
        Place.Prop(s, "SensorLamp", x: 215, y: 16, UlvanArt.WallLamp, w: 2, h: 1, order: 6);
        // The cone falls from the lamp to the pavement, over the whole door.
        var light = Place.Prop(s, "SensorLight", x: 215, y: 15.4f, UlvanArt.LampLight, w: 14, h: 15.4f, order: 30).Hidden();
        Place.Sound(s, "SensorClick", "click", active: true, parent: light);
        Place.Zone(s, "SensorZone", x: 215, y: 5, w: 8, h: 10).Script<Object_faall>(o => o.Hadaf = light);

        // Pigeons on the ledge take off when the hero walks under them.
        var pigeons = Place.Prop(s, "Pigeons", x: 240, y: 20, UlvanArt.Pigeons, w: 6, h: 2, order: 6);
        Place.Zone(s, "PigeonZone", x: 240, y: 5, w: 6, h: 10).Script<Hazf_ghar>(h => h.Hadaf = pigeons);
    }

    private static void KeyAndDoors(Scene s, LevelKit kit, SceneObject stuff)
    {
        var inv = kit.Panels.InventoryObject;

        // The key under the flowerpot: one line, since the probe reads it on every step it touches.
        // The pot stands on the steps for good; only the key's glint goes with the pickup.
        Place.Prop(s, "Flowerpot_Art", x: 180, y: 1.6f, UlvanArt.Flowerpot, w: 3, h: 4, order: 9);
        var pot = kit.Reach("Flowerpot", x: 180, w: 3, "obj_down");
        Place.Prop(s, "Flowerpot_Key", x: 0, y: 1.6f - HeroPrefab.ReachCentre, UlvanArt.KeyUnderPot, w: 3, h: 4, order: 10, parent: pot);
        var potAnim = pot.Add(new AnimationController("idle"));
        potAnim.AddState("idle");
        pot.Script<Game_Key1>(k =>
        {
            k.Im_Down = true;
            k.MyTxt = new[] { "Under the flowerpot: an old key on a red string, heavy. It must open something old." };
            k.Player_Anim = kit.Hero.Animator;
        });
        var keyHint = Place.Ui(s, "kelid_UI", x: 175, y: 150, stuff, UiArt.FadingCaption("Keys you find show up here", size: 20, hold: 5f), w: 300, h: 30, order: 150);
        s.Create("KeyGlint").Script<Key_level1>(k => { k.Kelid = potAnim; k.kelid_UI = keyHint; });
        Place.Sound(s, "PickupSound", "pickup", active: true, parent: inv.FindChild("key1_icon"));

        // The front door: locked until the key turns in it; the open door waits hidden.
        var gap = Place.Prop(s, "Doorway", x: 262, y: 8, UlvanArt.OpenDoor, w: 8, h: 16, order: 5);
        var locked = Place.Wall(s, "FrontDoor", x: 262, y: 8, w: 8, h: 16, UlvanArt.LockedDoor).Hidden();
        var open = Place.Prop(s, "FrontDoorOpen", x: 262, y: 8, UlvanArt.OpenDoor, w: 8, h: 16, order: 5);
        Place.Sound(s, "DoorCreak", "door", active: true, parent: open);
        s.Create("DoorSetup").Script<key1_gameplay>(k => { k.wall_key = locked; k.old_wall = gap; });
        s.Create("OpenDoorHidden").Script<False_kon>(f => f.Hadaf = open);

        var doorBubble = kit.Bubble("DoorBubble", x: 262, y: 19);
        s.Create("KeyUser").Script<Key_User_Text1>(u =>
        {
            u.Text_box = doorBubble;
            u.self = locked;
            u.Done = open;
            u.MyTxt = new[] { "The key turns with a dry click. The door gives." };
        });

        // The welded side door: looked at, it says plainly that no key opens it. A player who
        // chooses the key here anyway may try it: the key does not fit, and the place is marked.
        Place.Prop(s, "SideDoor", x: 215, y: 7, UlvanArt.SideDoor, w: 6, h: 14, order: 5);
        kit.Reach("SideDoorLook", x: 215, w: 6, "obj_front").Script<Text_Show>(t =>
        {
            t.MyTxt = new[] { "A steel side door, welded shut along its edge. No key will open this one." };
            t.Player_Anim = kit.Hero.Animator;
            t.front = true;
        });
        var chalk = Place.Prop(s, "Khali", x: 215, y: 9, UlvanArt.ChalkMark, w: 2, h: 2, order: 7).Hidden();
        var sideBubble = kit.Bubble("SideBubble", x: 215, y: 19);
        kit.UseKey1("btn_use_side", x: 215, sideBubble, rightPlace: false,
            new[] { "The key does not fit. This door has been welded shut.", "Welded, and recently. Someone wanted this way closed." }, chalk,
            whenSelected: true);
        kit.UseKey1("btn_use_door", x: 262, doorBubble, rightPlace: true, khali: chalk);

        // The opened front door is the way on: the checkpoint before it, the stairwell behind it.
        kit.Checkpoint(x: 248, progress: 1, "Checkpoint: the prologue is saved");
        var inside = Place.Zone(s, "Exit", x: 2, y: 0, w: 2, h: 16, parent: open);
        inside.Script<loadlevel>(l => { l.Namelevel = Next; l.goer = kit.Fade; });
    }

    private static void Courtyard(Scene s, LevelKit kit)
    {
        // A radio mutters in the yard by the gate while the hero passes it: its chatter runs
        // on the dialogue line, so it plays only here, where nothing else is read, and stops as he walks on.
        Place.Prop(s, "RadioCrate", x: 142, y: 2, WorldArt.Crate, w: 4.4f, h: 4, order: 8);
        // The set stays on its crate; only its voice comes and goes with the hero.
        Place.Prop(s, "RadioSet", x: 142, y: 5, UlvanArt.Radio, w: 3.2f, h: 2, order: 9);
        var radio = s.Create("Radio");
        radio.LocalPosition = new Vector3(142, 5, 0);
        radio.SetActive(false);
        kit.Nearby("CourtyardZone", x: 145, width: 12, radio);
        var radioBubble = kit.Bubble("RadioBubble", x: 0, y: 6, parent: radio);
        radio.Script<Text_Bede>(b =>
        {
            b.Txt_Box = radioBubble;
            b.MyTxt = new[] { "...kzzt... unit four, respond...", "...the courier never arrived...", "...check the roof, kzzt..." };
        });
    }
}

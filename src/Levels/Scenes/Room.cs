using SilentTail.Levels.Art;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Scenes;

/// <summary>
/// "2-2 Room": the hero's room, the same night. His bed and his brother's map; the rack where
/// the black suit hangs for tonight; the gadgets laid out on the table to pack; the laptop that
/// opens the stick from the third floor and gives him key 3; and once he has it, the checkpoint
/// and the window onto the fire escape: a one-way film down into the street (the way down is
/// picked at random each time), on to the wardrobe.
/// Read left to right: the x positions are the level.
/// </summary>
public static class Room
{
    public const string Name = "2-2 Room";
    public const string Next = "3-Zelvan";

    private const float Ceiling = 26, EndWall = 98;

    /// <summary>Art for a reach area whose thing is drawn elsewhere.</summary>
    private static readonly ArtRecipe Nothing = (_, _) => { };

    private static readonly string[] Gadgets = { "Red wire", "Blue wire", "A4 paper", "Battery" };

    public static void Build(Scene s)
    {
        Backdrop.Night(s, 70, 300);
        Shell(s);
        var kit = LevelKit.Build(s, heroX: 4, music: "ambient_room");
        var fade = kit.ChangingFade();
        BedAndMap(s, kit);
        Rack(s, kit, fade);
        Keepsakes(kit);
        GadgetTable(s, kit);
        var wayOut = s.Create("WayOut").Hidden();
        var notYet = s.Create("NotYet");
        Laptop(s, kit, wayOut, notYet);
        Window(s, kit, wayOut, notYet);
    }

    /// <summary>The room: floor, walls, ceiling, one window on the city; outside, the fire escape and the street.</summary>
    private static void Shell(Scene s)
    {
        Place.Floor(s, "Floor", -60, EndWall + 2, thickness: 12);
        // Beyond the door, the rest of the flat, dark.
        Place.Prop(s, "FlatBeyond", -34, 16, WorldArt.Block(Palette.Ink), 52, Ceiling + 12, order: 2);
        Place.Wall(s, "DoorWall", -8, 13, 4, Ceiling);
        Place.Wall(s, "EndWall", EndWall, 13, 4, Ceiling, RoomArt.EndWindow);
        Place.Prop(s, "Slab", 60, Ceiling + 6, WorldArt.Block(Palette.Ink), 200, 12, order: 20);
        Place.Prop(s, "BackWall", 45, Ceiling / 2, HomeArt.BackWall(40 - 45f), 106, Ceiling, order: 1);
        Place.Prop(s, "CityWindow", 40, 13.5f, HomeArt.WindowFrame, 10, 12.5f, order: 3);
        Place.Prop(s, "DoorIn", -2, 8, HomeArt.RoomDoorOpen, 4, 16, order: 5);
        Place.Prop(s, "Bedside", 22, 4.5f, RoomArt.BedsideLamp, 4, 5, order: 30);
        Place.Prop(s, "Rug", 50, 0.1f, HomeArt.Rug, 16, 0.7f, order: 6);

        // Outside: the building's wall, the fire escape down to the street, a van, a lamp.
        Place.Prop(s, "OuterWall", EndWall + 12, -2, WorldArt.BrickWall, 20, 56, order: 1);
        var escape = Place.Prop(s, "FireEscape", EndWall + 12, -15, RoomArt.FireEscape, 12, 30, order: 6);
        escape.Script<@rigi>(); // the escape is fixed to the wall: a body that nothing moves
        Place.Prop(s, "Street", EndWall + 50, -33, WorldArt.Floor, 110, 6, order: 4);
        Place.Prop(s, "Van", EndWall + 28, -27.4f, RoomArt.Van, 11, 5.2f, order: 5);
        Place.Prop(s, "StreetLamp", EndWall + 44, -21, WorldArt.StreetLamp, 14, 18, order: 3);
        Place.Prop(s, "Fronts", EndWall + 60, -21, StreetArt.Facade, 60, 18, order: 0);
    }

    private static void BedAndMap(Scene s, LevelKit kit)
    {
        var arrive = kit.Caption("ArriveLine", "Your room. Pack, and out by the window: they are watching the door.", 4f);
        kit.Reach("ArriveZone", 8, 2).Script<Object_faall>(o => o.Hadaf = arrive);

        kit.Examinable("Bed", 14, "obj_down", RoomArt.Bed, 2f, 12, 4,
            "The bed is made, tight as a hotel's. You never make it.",
            "Under the pillow: nothing. Whoever searched the room was tidy about it.");
        kit.Examinable("Map", 27, "obj_up", RoomArt.Map, 14.5f, 6, 4,
            "Arash's map of the city. He drew the red line along the river and never said why.",
            "The line ends at a laundry by the water. The van outside says LAUNDRY too.");
    }

    /// <summary>The mirror by the rack, and Arash's shoebox of letters under the desk.</summary>
    private static void Keepsakes(LevelKit kit)
    {
        kit.Examinable("Mirror", 46, "obj_front", StreetArt.Mirror, 4.3f, 3, 8,
            "Two nights without sleep, and it shows.",
            "In a black suit you could be one of them. That is the idea.");
        kit.Examinable("Shoebox", 80, "obj_down", RoomArt.Shoebox, 0.6f, 2.4f, 1.2f,
            "Arash's letters. The last one is three years old: 'Don't look for me.'",
            "You looked anyway. Three years, and not one answer.");
    }

    /// <summary>The rack: the black suit hangs there for tonight; swapping leaves his own coat on it.</summary>
    private static void Rack(Scene s, LevelKit kit, AnimationController fade)
    {
        kit.OutfitRail(38, 3, fade, "Change");
        // H. has laid the black suit out for tonight: the hero is in it from the moment he comes in
        // (the wardrobe at Zelvan's is where he picks what he wears from then on).
        s.Create("RoomOutfit").Script<L_avaz>();
        var card = Place.Ui(s, "Lebas_khali_ui", 560, 160, art: StationArt.Note("H.'s card on the rack",
            "Black tonight: the suit is on. Nobody", "remembers a black suit. Zelvan will finish it.", 6f), w: 520, h: 104, order: 150).Hidden();
        s.Create("RoomOutfitCard").Script<Lebas_Khali>(l => l.Lebas_khali_ui = card);

        var note = kit.Reach("RackNote", 30, 2);
        note.Script<Text_Show>(t =>
        {
            t.Just_Text = true;
            t.Player_Anim = kit.Hero.Animator;
            t.MyTxt = new[] { "A card on the rack, in H.'s hand: 'Black tonight. Nobody remembers a black suit.'" };
        });
    }

    /// <summary>
    /// The gadgets on the table: by the table the four items show as buttons; each press packs
    /// or unpacks one, and what is packed shows in the bag under the inventory.
    /// </summary>
    private static void GadgetTable(Scene s, LevelKit kit)
    {
        Place.Prop(s, "Table", 56, 2f, RoomArt.GadgetTable, 9, 4, order: 7);
        var note = kit.Reach("TableNote", 52, 2);
        note.Script<Text_Show>(t =>
        {
            t.Just_Text = true;
            t.Player_Anim = kit.Hero.Animator;
            t.MyTxt = new[] { "Under the battery, H. again: 'Red wire, blue wire, a sheet of A4, a battery. The courier's car will want them. Pack them all.'" };
        });

        var buttons = Place.Ui(s, "GadgetButtons", 0, 0, kit.Hud).Hidden();
        Place.Text(s, "GadgetTitle", 640, 232, "Pack for tonight: press an item to put it in the bag (or take it out)", 22, buttons, Palette.TextDim);
        var pack = s.Create("New_Keys").Script<New_Keys>();
        string[] ops = { nameof(New_Keys.btn_red), nameof(New_Keys.btn_blue), nameof(New_Keys.btn_A4), nameof(New_Keys.btn_Bat) };
        var marks = new SceneObject[4];
        var bag = new SceneObject[4];
        for (int i = 0; i < 4; i++)
        {
            string key = (i + 5).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var b = Place.Button(s, "btn_gadget" + (i + 1), 325 + i * 210, 290, 200, 62, RoomArt.ItemButton(i + 1, Gadgets[i]), pack, ops[i],
                keys: new[] { key }, hint: key, parent: buttons, order: 126);
            marks[i] = Place.Ui(s, "Select_" + (i + 1), -92, -26, b.Owner, RoomArt.PackedMark, 28, 28, 128).Hidden();
            bag[i] = Place.Ui(s, "Packed_" + (i + 1), 420 + i * 58, 60, kit.Hud, RoomArt.PackedItem(i + 1), 48, 48, 139).Hidden();
        }
        (pack.Select_1, pack.btn_1, pack.Select_2, pack.btn_2) = (marks[0], bag[0], marks[1], bag[1]);
        (pack.Select_3, pack.btn_3, pack.Select_4, pack.btn_4) = (marks[2], bag[2], marks[3], bag[3]);
        kit.Nearby("TableNear", 56, 10, buttons);
        Place.Sound(s, "ZipSound", "zip", active: false, parent: bag[3]);
    }

    /// <summary>
    /// The laptop: dead until the power strip behind the bed is on again (whoever searched the
    /// room pulled it); switched on, it opens the stick from the third floor; a moment later key 3
    /// is in hand and the window is the way out.
    /// </summary>
    private static void Laptop(Scene s, LevelKit kit, SceneObject wayOut, SceneObject notYet)
    {
        var powerOff = s.Create("PowerOff");
        var powerOn = s.Create("PowerOn").Hidden();
        Place.Prop(s, "PowerStrip", 9, 0.6f, RoomArt.PowerStrip, 3.8f, 1.3f, order: 10);
        Place.Prop(s, "PowerLight", 10.4f, 0.6f, RoomArt.PowerLight, 0.8f, 0.8f, order: 11, parent: powerOn);
        kit.LightSwitch2("PowerSwitch", 9, powerOff, powerOn, "Power strip", "P", plate: Nothing);

        Place.Prop(s, "Desk", 72, 2.25f, HomeArt.Desk, 10, 4.5f, order: 7);
        Place.Prop(s, "LaptopOff", 70, 5.1f, RoomArt.LaptopOff, 4, 2.6f, order: 8);
        var dark = s.Create("ScreenDark");
        var on = Place.Prop(s, "LaptopOn", 70, 5.1f, RoomArt.LaptopOn, 4, 2.6f, order: 9, parent: powerOn).Hidden();
        var send = s.Create("Send_TXT").Script<Send_TXT>(t => t.Im_key3 = true);
        var opened = kit.Caption("StickLine", "The stick: eleven couriers 'retired'. The ninth is Arash. And key 3, for Zelvan's.", 3f);
        on.Add(new AnimationController("run")).AddState("run", new AnimationClip(length: 3f)
            .Routine(0.4f, send, nameof(Send_TXT.Activison))
            .Event(2.4f, () => opened.SetActive(true))
            .Event(2.6f, () => { notYet.SetActive(false); wayOut.SetActive(true); }));
        Place.Sound(s, "LaptopChime", "examine", active: true, parent: on);
        kit.LightSwitch2("Laptop", 68, dark, on, "Laptop", "L", plate: Nothing, parent: powerOn);
        Place.Prop(s, "LaptopHint", 70, 8.2f, WorldArt.Hint, 1.6f, 1.6f, order: 9, parent: notYet);

        var dead = kit.Reach("LaptopDead", 72, 2, parent: powerOff);
        dead.Script<Text_Show>(t =>
        {
            t.Just_Text = true;
            t.Player_Anim = kit.Hero.Animator;
            t.MyTxt = new[] { "The laptop is dead. Whoever searched the room pulled the power strip behind the bed." };
        });
    }

    /// <summary>
    /// The window: before the stick is open the hero will not leave; after it, the checkpoint and
    /// the film down the fire escape (its way down drawn at random), which leads on by itself.
    /// </summary>
    private static void Window(Scene s, LevelKit kit, SceneObject wayOut, SceneObject notYet)
    {
        var remark = kit.Reach("WindowNotYet", 92, 2, parent: notYet);
        remark.Script<Text_Show>(t =>
        {
            t.Just_Text = true;
            t.Player_Anim = kit.Hero.Animator;
            t.MyTxt = new[] { "The window onto the fire escape. Not yet: first, what is on the stick." };
        });

        var notice = Place.Ui(s, "CheckpointNotice", 640, 260, wayOut, UiArt.FadingCaption("Checkpoint: the room is saved", 28, 2f), 900, 40, 150).Hidden();
        Place.Sound(s, "CheckpointSound", "checkpoint", active: true, parent: notice);
        kit.Reach("Checkpoint", 86, 3, parent: wayOut).Script<Save_It>(c => { c.SaveHadaf = 5; c.Ui = notice; });
        var hint = Place.Prop(s, "WindowHint", 94, 9, WorldArt.Hint, 2, 2, order: 9, parent: wayOut);

        var film = NightFilm(s, kit);
        film.Clip.Active(hint, (0f, false));
        kit.Reach("Sinama_Box", 94, 2, parent: wayOut).Script<Sinama_Box>(b =>
        {
            b.All_Box = film.Container;
            b.Player = kit.Hero.Body;
            b.Player_Fake = film.HeroDouble;
            b.Camera = kit.Camera;
            b.Camera_Fake = film.CameraDouble;
            b.Tasvir = kit.Panels.InventoryObject;
            b.Tasvir_Fake = film.PanelDouble;
        });
    }

    /// <summary>
    /// The film into the night: out of the window onto the landing; a cut to the street; a way
    /// down picked as he steps onto the landing (the fire escape, the drainpipe or the van);
    /// then the fade, and the wardrobe.
    /// </summary>
    private static Films.Set NightFilm(Scene s, LevelKit kit)
    {
        var film = Films.Build(s, "NightFilm", 15f, new Vector3(93, 5, 0), new Vector3(EndWall + 2, 14, -10));
        film.HeroMoves.AddState("walk");
        film.HeroMoves.AddState("idle");
        film.HeroDouble.Get<Renderer>()!.Draw = HeroArt.Hero;
        DressAsHero(s, film.HeroDouble);
        film.HeroDouble.Tag = "Black";
        film.HeroDouble.Add(Area.Box(3, 8));
        film.Clip
            .Position(film.HeroDouble, (0f, new Vector3(93, 5, 0)), (1.6f, new Vector3(97, 7, 0)), (2.6f, new Vector3(101, 6, 0)), (4f, new Vector3(106, 5, 0)))
            .Active(film.HeroDouble, (0f, true), (5f, false))
            .Active(kit.Controls.Root, (0f, false));
        Place.Sound(s, "WindowSound", "window_open", active: true, parent: film.Container);
        Films.Caption(s, film, "NightLine1", "Out through the window. They watch the door, not the fire escape.", 0.3f, 4.8f);
        Films.Caption(s, film, "NightLine2", "Ten minutes to Zelvan's, H. said. Change there. Don't come back tonight.", 11.2f, 14.8f);

        // The cut: the camera jumps down to the street when the cut signal shows.
        var shot = s.Create("StreetShot", film.Container);
        shot.Position = new Vector3(EndWall + 38, -15, -10);
        var cut = s.Create("CutSignal", film.Container).Hidden();
        film.CameraDouble.Script<Teleport>(t => { t.Target = shot; t.Speed = 1f; t.Testing = cut; });
        film.Clip.Event(5f, () => cut.SetActive(true));

        // The way down, picked as the hero steps onto the landing.
        var runner = Place.Prop(s, "NightFilm_Runner", EndWall + 10, 5, HeroArt.Hero, 8, 12, order: 50, parent: film.Container).Hidden();
        DressAsHero(s, runner);
        var runnerMoves = runner.Add(new AnimationController("walk"));
        runnerMoves.AddState("walk");
        var way = s.Create("WayDown", film.Container);
        var route = way.Add(new AnimationController("wait"));
        route.AddState("wait");
        Route(route, "stairs", "out", runner, (EndWall + 16, 5), (EndWall + 8, -5), (EndWall + 16, -15), (EndWall + 8, -25), (EndWall + 24, -25));
        Route(route, "pipe", "out2", runner, (EndWall + 7, 5), (EndWall + 7, -25), (EndWall + 24, -25));
        Route(route, "van", "out3", runner, (EndWall + 18, 5), (EndWall + 26, -19.8f), (EndWall + 32, -25), (EndWall + 40, -25));
        var picker = Place.Zone(s, "Black_Cube", 104, 5, 2, 8, parent: film.Container);
        picker.Script<Black_Cube>(b => b.self = route);
        var note = Place.Ui(s, "RouteNote", 640, 640, film.Container, RoomArt.RouteNote(route), 1200, 40, 310);
        film.Clip.Active(note, (0f, false), (6.2f, true), (10.8f, false));

        var exit = s.Create("NightExit", film.Container).Hidden();
        exit.Script<loadlevel>(l => { l.Majazi = true; l.Namelevel = Next; l.goer = kit.Fade; });
        film.Clip.Event(14.6f, () => exit.SetActive(true));
        return film;
    }

    /// <summary>A way down: the runner shows a second and a half after the pick and follows the points.</summary>
    private static void Route(AnimationController route, string state, string parameter, SceneObject runner, params (float X, float Y)[] points)
    {
        var clip = new AnimationClip(length: 8f).Active(runner, (0f, false), (1.5f, true));
        var keys = new (float, Vector3)[points.Length + 1];
        keys[0] = (0f, new Vector3(points[0].X, points[0].Y, 0));
        for (int i = 0; i < points.Length; i++) keys[i + 1] = (1.5f + 6f * i / (points.Length - 1), new Vector3(points[i].X, points[i].Y, 0));
        clip.Position(runner, keys);
        route.AddState(state, clip);
        route.AddTransition("wait", state, (parameter, true));
    }

    /// <summary>The film's runner wears the outfit the hero has on (the store's), as the hero's own look does.</summary>
    private static void DressAsHero(Scene s, SceneObject figure)
    {
        var looks = new SceneObject[5];
        for (int i = 0; i < 5; i++) looks[i] = s.Create($"L_{i + 1}", figure).Hidden();
        figure.Script<Lebas>(l => (l.L_1, l.L_2, l.L_3, l.L_4, l.L_5) = (looks[0], looks[1], looks[2], looks[3], looks[4]));
    }
}

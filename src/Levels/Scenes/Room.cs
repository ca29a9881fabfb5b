using SilentTail.Levels.Art;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Scenes;

/// <summary>
/// "2-2 Room": the hero's room, the same night. His bed and his brother's map; the rack where
/// the black suit hangs for tonight; the gadgets laid out on the table to pack; the laptop that
/// opens the courier's drive from the third floor, with key 3 under its lid; and once he has it, the checkpoint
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

    private static readonly string[] Gadgets = { "Red wire", "Blue wire", "Printout", "Battery" };

    public static void Build(Scene s)
    {
        Backdrop.Night(s, centreX: 70, width: 300);
        Shell(s);
        var kit = LevelKit.Build(s, heroX: 4, music: "ambient_room");
        var fade = kit.ChangingFade();
        BedAndMap(s, kit);
        Rack(s, kit, fade);
        Keepsakes(kit);
        var packed = GadgetTable(s, kit);
        var wayOut = s.Create("WayOut").Hidden();
        var notYet = s.Create("NotYet");
        var notPacked = s.Create("NotPacked").Hidden();
        var read = s.Create("DriveRead").Hidden();
        s.Create("BagReady").Script<BagReady>(b =>
        {
            (b.Read, b.Packed, b.NotRead, b.NotPacked, b.WayOut) = (read, packed, notYet, notPacked, wayOut);
        });
        var driveLine = Laptop(s, kit, read, notYet);
        Window(s, kit, wayOut, notYet, notPacked, driveLine);
    }

    /// <summary>The room: floor, walls, ceiling, one window on the city; outside, the fire escape and the street.</summary>
    private static void Shell(Scene s)
    {
        Place.Floor(s, "Floor", x0: -60, x1: EndWall + 2, thickness: 12);
        // Beyond the door, the rest of the flat, dark.
        Place.Prop(s, "FlatBeyond", x: -34, y: 16, WorldArt.Block(Palette.Ink), w: 52, h: Ceiling + 12, order: 2);
        Place.Wall(s, "DoorWall", x: -8, y: 13, w: 4, h: Ceiling);
        Place.Wall(s, "EndWall", x: EndWall, y: 13, w: 4, h: Ceiling, RoomArt.EndWindow);
        Place.Prop(s, "Slab", x: 60, y: Ceiling + 6, WorldArt.Block(Palette.Ink), w: 200, h: 12, order: 20);
        Place.Prop(s, "BackWall", x: 45, y: Ceiling / 2, HomeArt.BackWall(40 - 45f), w: 106, h: Ceiling, order: 1);
        Place.Prop(s, "CityWindow", x: 40, y: 13.5f, HomeArt.WindowFrame, w: 10, h: 12.5f, order: 3);
        Place.Prop(s, "DoorIn", x: -2, y: 8, HomeArt.RoomDoorOpen, w: 4, h: 16, order: 5);
        // The lamp stands on its bedside table, at the bed's head.
        Place.Prop(s, "Nightstand", x: 22, y: 1.3f, RoomArt.Nightstand, w: 2.6f, h: 2.6f, order: 7);
        Place.Prop(s, "Bedside", x: 22, y: 4.5f, RoomArt.BedsideLamp, w: 4, h: 5, order: 30);
        Place.Prop(s, "Rug", x: 50, y: 0.1f, HomeArt.Rug, w: 16, h: 0.7f, order: 6);

        // Outside: the building's wall, the fire escape down to the street, a van, a lamp.
        Place.Prop(s, "OuterWall", x: EndWall + 12, y: -2, WorldArt.BrickWall, w: 20, h: 56, order: 1);
        // The drainpipe beside the escape: one of the film's ways down.
        Place.Prop(s, "Drainpipe", x: EndWall + 7, y: -10, RoomArt.Drainpipe, w: 0.8f, h: 32, order: 5);
        var escape = Place.Prop(s, "FireEscape", x: EndWall + 12, y: -15, RoomArt.FireEscape, w: 12, h: 30, order: 6);
        escape.Script<@rigi>(); // the escape is fixed to the wall: a body that nothing moves
        Place.Prop(s, "Street", x: EndWall + 50, y: -33, WorldArt.Floor, w: 110, h: 6, order: 4);
        Place.Prop(s, "Van", x: EndWall + 28, y: -27.4f, RoomArt.Van, w: 11, h: 5.2f, order: 5);
        Place.Prop(s, "StreetLamp", x: EndWall + 44, y: -21, WorldArt.StreetLamp, w: 14, h: 18, order: 3);
        Place.Prop(s, "Fronts", x: EndWall + 60, y: -21, StreetArt.Facade, w: 60, h: 18, order: 0);
    }

    private static void BedAndMap(Scene s, LevelKit kit)
    {
        var arrive = kit.Caption("ArriveLine", "Your room. Pack, and out by the window: they watch the front door.", seconds: 4f);
        kit.Reach("ArriveZone", x: 8, w: 2).Script<Object_faall>(o => o.Hadaf = arrive);

        kit.Examinable("Bed", x: 14, "obj_down", RoomArt.Bed, artY: 2f, artW: 12, artH: 4,
            "The bed is made, tight as a hotel's. You never make it.",
            "Under the pillow: nothing. Whoever searched the room was tidy about it.");
        kit.Examinable("Map", x: 27, "obj_up", RoomArt.Map, artY: 14.5f, artW: 6, artH: 4,
            "Arash's map of the city. He drew the red line along the river and never said why.",
            "The line ends at a laundry by the water. The van outside says LAUNDRY too.");
    }

    /// <summary>The mirror by the rack, and Arash's shoebox of letters under the desk.</summary>
    private static void Keepsakes(LevelKit kit)
    {
        kit.Examinable("Mirror", x: 46, "obj_front", StreetArt.Mirror, artY: 4.3f, artW: 3, artH: 8,
            "Two nights without sleep, and it shows.",
            "In a black suit you could be one of them. That is the idea.");
        kit.Examinable("Shoebox", x: 80, "obj_down", RoomArt.Shoebox, artY: 0.6f, artW: 2.4f, artH: 1.2f,
            "Arash's letters. The last one is three years old: 'Don't look for me.'",
            "You looked anyway. Three years, and not one answer.");
    }

    /// <summary>The rack: the black suit hangs there for tonight; swapping leaves his own coat on it.</summary>
    private static void Rack(Scene s, LevelKit kit, AnimationController fade)
    {
        kit.OutfitRail(x: 38, outfit: 3, fade, "Change");
        // H. has laid the black suit out for tonight: the hero is in it from the moment he comes in
        // (the wardrobe at Zelvan's is where he picks what he wears from then on).
        s.Create("RoomOutfit").Script<L_avaz>();
        // Clear of the look hint under the inventory's magnifier, to its right.
        var card = Place.Ui(s, "Lebas_khali_ui", x: 670, y: 166, art: StationArt.Note("H.'s card on the rack",
            "Black tonight: the suit is on. Nobody", "remembers a black suit. Zelvan will finish it.", hold: 6f), w: 520, h: 104, order: 150).Hidden();
        s.Create("RoomOutfitCard").Script<Lebas_Khali>(l => l.Lebas_khali_ui = card);

        // Read close up, the card says what its panel says, and where to go with it.
        var note = kit.Reach("RackNote", x: 30, w: 2);
        note.Script<Text_Show>(t =>
        {
            t.Just_Text = true;
            t.Player_Anim = kit.Hero.Animator;
            t.MyTxt = new[] { "H.'s card on the rack: 'Black tonight: the suit is on. Zelvan will finish it. His back door.'" };
        });
    }

    /// <summary>
    /// The gadgets on the table: by the table the four items show as buttons; each press packs
    /// or unpacks one, and what is packed shows in the bag under the inventory (and goes with
    /// him: the street starts with it all in hand). H.'s wire lies coiled on the floor by the
    /// table until the hero picks it up; then its two cores are on the table to pack as well.
    /// Gives the bag's items, in the order of the buttons.
    /// </summary>
    private static SceneObject[] GadgetTable(Scene s, LevelKit kit)
    {
        // What is packed leaves the table for the bag; the wire is on the table once picked up.
        var bag = new SceneObject[4];
        var wires = s.Create("WireTaken").Hidden();
        Place.Prop(s, "Table", x: 56, y: 2f, RoomArt.GadgetTableWith(i => bag[i] is { ActiveSelf: true } || (i < 2 && !wires.ActiveSelf)), w: 9, h: 4, order: 7);
        var note = kit.Reach("TableNote", x: 52, w: 2);
        note.Script<Text_Show>(t =>
        {
            t.Just_Text = true;
            t.Player_Anim = kit.Hero.Animator;
            t.MyTxt = new[] { "Under the battery, H. again: 'Two wires, red and blue, a battery, and his car on a sheet of A4: a grey 405, dead in Sepah Street. Pack them all.'" };
        });
        // The note's box gives way to the laptop's line a few steps on, so what to pack is also
        // said in a caption that holds: a player who walks straight past the table still reads it.
        var packLine = kit.Caption("PackLine", "H.'s note: pack both wires, the battery, the printout.", seconds: 5f);
        kit.Reach("PackZone", x: 50, w: 2).Script<Object_faall>(o => o.Hadaf = packLine);
        Wire(s, kit, wires);

        var buttons = Place.Ui(s, "GadgetButtons", x: 0, y: 0, kit.Hud).Hidden();
        // The wire's two buttons wait for the wire to be picked up.
        var wireButtons = Place.Ui(s, "WireButtons", x: 0, y: 0, buttons).Hidden();
        s.Create("WireButtonsShown", wires).Script<Object_faall>(o => { o.Majazi = true; o.Hadaf = wireButtons; });
        // A column at the right, over the bare wall: a row across the middle covered Arash's map and
        // the window. It and its title start below the two caption bands (the arrival's and the
        // power strip's) and end above the eye; the room's other buttons stand by their things.
        Place.Text(s, "GadgetTitle", x: 1140, y: 265, "Pack for tonight", size: 22, buttons, Palette.Text);
        var packer = s.Create("New_Keys").Script<New_Keys>();
        string[] ops = { nameof(New_Keys.btn_red), nameof(New_Keys.btn_blue), nameof(New_Keys.btn_A4), nameof(New_Keys.btn_Bat) };
        var marks = new SceneObject[4];
        for (int i = 0; i < 4; i++)
        {
            string key = (i + 5).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var b = Place.Button(s, "btn_gadget" + (i + 1), x: 1150, y: 316 + i * 62, w: 200, h: 56, RoomArt.ItemButton(item: i + 1, Gadgets[i]), packer, ops[i],
                keys: new[] { key }, hint: key, parent: i < 2 ? wireButtons : buttons, order: 126);
            marks[i] = Place.Ui(s, "Select_" + (i + 1), x: -92, y: -26, b.Owner, RoomArt.PackedMark, w: 28, h: 28, order: 128).Hidden();
            bag[i] = Place.Ui(s, "Packed_" + (i + 1), x: 420 + i * 58, y: 60, kit.Hud, RoomArt.PackedItem(item: i + 1), w: 48, h: 48, order: 139).Hidden();
        }
        (packer.Select_1, packer.btn_1, packer.Select_2, packer.btn_2) = (marks[0], bag[0], marks[1], bag[1]);
        (packer.Select_3, packer.btn_3, packer.Select_4, packer.btn_4) = (marks[2], bag[2], marks[3], bag[3]);
        kit.Nearby("TableNear", x: 56, width: 10, buttons);
        Place.Sound(s, "ZipSound", "zip", active: false, parent: bag[3]);
        return bag;
    }

    /// <summary>H.'s wire, coiled on the floor at the table's end: taken once, and its button goes with it.</summary>
    private static void Wire(Scene s, LevelKit kit, SceneObject taken)
    {
        var coil = Place.Prop(s, "WireCoil", x: 65.5f, y: 0.45f, RoomArt.WireCoil, w: 2.4f, h: 0.9f, order: 9);
        var spot = kit.Reach("WireSpot", x: 65.5f, w: 3, parent: coil);
        spot.Position = new Vector3(65.5f, HeroPrefab.ReachCentre, 0);
        var take = spot.Script<GP_sim>(g => { g.Kiven = kit.Hero.Animator; g.Sim = coil; g.Sim_Ui = taken; });
        var button = kit.Action("btn_take_wire", "Take wire", take, nameof(GP_sim.take), "T");
        // Over the coil itself: the table's packing column holds the screen's right side meanwhile.
        LevelKit.StandBy(button, coil, above: 11f);
        button.OnPress(s.Create("once_wire").Script<File>(f => f.Poshe = button.Owner), nameof(File.Back));
        take.btn = button.Owner;
        Place.Sound(s, "WireSound", "pickup", active: true, parent: taken);
    }

    /// <summary>
    /// The laptop: dead until the power strip behind the bed is on again (whoever searched the
    /// room pulled it); switched on, it opens the courier's drive from the third floor; a moment later key 3
    /// is in hand and the window is the way out.
    /// </summary>
    /// <returns>The drive's caption, which the film out of the window puts away.</returns>
    private static SceneObject Laptop(Scene s, LevelKit kit, SceneObject read, SceneObject notYet)
    {
        var powerOff = s.Create("PowerOff");
        var powerOn = s.Create("PowerOn").Hidden();
        var strip = Place.Prop(s, "PowerStrip", x: 9, y: 0.6f, RoomArt.PowerStrip, w: 3.8f, h: 1.3f, order: 10);
        Place.Prop(s, "PowerLight", x: 10.4f, y: 0.6f, RoomArt.PowerLight, w: 0.8f, h: 0.8f, order: 11, parent: powerOn);
        // Power back: the laptop's charging light wakes across the room, and the hero says so.
        Place.Prop(s, "LaptopCharging", x: 70, y: 5.1f, RoomArt.LaptopCharging, w: 4, h: 2.6f, order: 9, parent: powerOn);
        var powerLine = kit.Caption("PowerLine", "The strip clicks on. Across the room the laptop's light wakes: it has power again.", seconds: 3f, y: 230);
        powerOn.Add(new AnimationController("on")).AddState("on", new AnimationClip().Active(powerLine, (0f, true)));
        // The strip's and the laptop's buttons stand over them, not at the screen's edge.
        var power = kit.LightSwitch2("PowerSwitch", x: 9, powerOff, powerOn, "Power strip", "P", plate: Nothing);
        LevelKit.StandBy(power.btn_lamp.Get<Button>()!, strip, above: 12.5f);

        Place.Prop(s, "Desk", x: 72, y: 2.25f, HomeArt.Desk, w: 10, h: 4.5f, order: 7);
        var laptop = Place.Prop(s, "LaptopOff", x: 70, y: 5.1f, RoomArt.LaptopOff, w: 4, h: 2.6f, order: 8);
        var dark = s.Create("ScreenDark");
        var on = Place.Prop(s, "LaptopOn", x: 70, y: 5.1f, RoomArt.LaptopOn, w: 4, h: 2.6f, order: 9, parent: powerOn).Hidden();
        var send = s.Create("Send_TXT").Script<Send_TXT>(t => t.Im_key3 = true);
        var opened = kit.Caption("StickLine", "The drive: eleven couriers 'retired', the ninth Arash. Under the lid, key 3: Zelvan's.", seconds: 3f);
        // The glint over the laptop only once it has power: a dead laptop shows no light.
        var glint = Place.Prop(s, "LaptopHint", x: 70, y: 8.2f, WorldArt.Hint, w: 1.6f, h: 1.6f, order: 9, parent: powerOn);
        on.Add(new AnimationController("run")).AddState("run", new AnimationClip(length: 3f)
            .Routine(at: 0.4f, send, nameof(Send_TXT.Activison))
            .Event(at: 2.4f, () => opened.SetActive(true))
            .Event(at: 2.6f, () => { glint.SetActive(false); read.SetActive(true); }));
        Place.Sound(s, "LaptopChime", "examine", active: true, parent: on);
        var lid = kit.LightSwitch2("Laptop", x: 68, dark, on, "Laptop", "L", plate: Nothing, parent: powerOn);
        LevelKit.StandBy(lid.btn_lamp.Get<Button>()!, laptop, above: 13f);

        var dead = kit.Reach("LaptopDead", x: 72, w: 2, parent: powerOff);
        dead.Script<Text_Show>(t =>
        {
            t.Just_Text = true;
            t.Player_Anim = kit.Hero.Animator;
            t.MyTxt = new[] { "The laptop is dead. Whoever searched the room pulled the power strip behind the bed." };
        });
        return opened;
    }

    /// <summary>
    /// The window: before the drive is open and the bag packed the hero will not leave, and says
    /// which is missing; after both, the checkpoint and the film down the fire escape (its way
    /// down drawn at random), which leads on by itself.
    /// </summary>
    private static void Window(Scene s, LevelKit kit, SceneObject wayOut, SceneObject notYet, SceneObject notPacked, SceneObject driveLine)
    {
        NotYet(kit, "WindowNotYet", notYet, "The window onto the fire escape. Not yet: first, what is on the courier's drive.");
        NotYet(kit, "WindowNotPacked", notPacked, "Not yet: the bag. H. said pack it all: both wires, the battery, the printout. The table is back there.");

        var notice = Place.Ui(s, "CheckpointNotice", x: 640, y: 260, wayOut, UiArt.FadingCaption("Checkpoint: the room is saved", size: 28, hold: 2f), w: 900, h: 40, order: 150).Hidden();
        Place.Sound(s, "CheckpointSound", "checkpoint", active: true, parent: notice);
        kit.Reach("Checkpoint", x: 86, w: 3, parent: wayOut).Script<Save_It>(c => { c.SaveHadaf = 5; c.Ui = notice; });
        var hint = Place.Prop(s, "WindowHint", x: 94, y: 9, WorldArt.Hint, w: 2, h: 2, order: 9, parent: wayOut);

        var film = NightFilm(s, kit);
        // The film has the screen to itself: a line of the room's still fading goes as it starts.
        film.Clip.Active(hint, (0f, false)).Active(driveLine, (0f, false));
        kit.Reach("Sinama_Box", x: 94, w: 2, parent: wayOut).Script<Sinama_Box>(b =>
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

    /// <summary>The window's refusal while part of the night's errand is left: said as the hero comes up to it.</summary>
    private static void NotYet(LevelKit kit, string name, SceneObject parent, string line)
    {
        kit.Reach(name, x: 92, w: 2, parent: parent).Script<Text_Show>(t =>
        {
            t.Just_Text = true;
            t.Player_Anim = kit.Hero.Animator;
            t.MyTxt = new[] { line };
        });
    }

    /// <summary>
    /// The film into the night: out of the window onto the landing; a cut to the street; a way
    /// down picked as he steps onto the landing (the fire escape, the drainpipe or the van);
    /// then the fade, and the wardrobe.
    /// </summary>
    private static Films.Set NightFilm(Scene s, LevelKit kit)
    {
        var film = Films.Build(s, "NightFilm", length: 15f, new Vector3(93, 5, 0), new Vector3(EndWall + 2, 14, -10));
        film.HeroMoves.AddState("walk");
        film.HeroMoves.AddState("idle");
        film.HeroDouble.Get<Renderer>()!.Draw = HeroArt.Hero;
        DressAsHero(s, film.HeroDouble);
        film.HeroDouble.Tag = "Black";
        film.HeroDouble.Add(Area.Box(width: 3, height: 8));
        film.Clip
            .Position(film.HeroDouble, (0f, new Vector3(93, 5, 0)), (1.6f, new Vector3(97, 7, 0)), (2.6f, new Vector3(101, 6, 0)), (4f, new Vector3(106, 5, 0)))
            .Active(film.HeroDouble, (0f, true), (5f, false))
            .Active(kit.Controls.Root, (0f, false));
        Place.Sound(s, "WindowSound", "window_open", active: true, parent: film.Container);
        Films.Caption(s, film, "NightLine1", "Out through the window. They watch the front door, not the back.", from: 0.3f, to: 4.8f);
        Films.Caption(s, film, "NightLine2", "Ten minutes to Zelvan's, H. said. He finishes the suit. Don't come back tonight.", from: 11.2f, to: 14.8f);

        // The cut: the camera jumps down to the street when the cut signal shows.
        var shot = s.Create("StreetShot", film.Container);
        shot.Position = new Vector3(EndWall + 38, -15, -10);
        var cut = s.Create("CutSignal", film.Container).Hidden();
        film.CameraDouble.Script<Teleport>(t => { t.Target = shot; t.Speed = 1f; t.Testing = cut; });
        film.Clip.Event(at: 5f, () => cut.SetActive(true));

        // The way down, picked as the hero steps onto the landing.
        var runner = Place.Prop(s, "NightFilm_Runner", x: EndWall + 10, y: 5, HeroArt.Hero, w: 8, h: 12, order: 50, parent: film.Container).Hidden();
        DressAsHero(s, runner);
        var runnerMoves = runner.Add(new AnimationController("walk"));
        runnerMoves.AddState("walk");
        var way = s.Create("WayDown", film.Container);
        var route = way.Add(new AnimationController("wait"));
        route.AddState("wait");
        Route(route, "stairs", "out", runner, (EndWall + 16, 5), (EndWall + 8, -5), (EndWall + 16, -15), (EndWall + 8, -25), (EndWall + 24, -25));
        Route(route, "pipe", "out2", runner, (EndWall + 7, 5), (EndWall + 7, -25), (EndWall + 24, -25));
        Route(route, "van", "out3", runner, (EndWall + 18, 5), (EndWall + 26, -19.8f), (EndWall + 32, -25), (EndWall + 40, -25));
        var picker = Place.Zone(s, "Black_Cube", x: 104, y: 5, w: 2, h: 8, parent: film.Container);
        picker.Script<Black_Cube>(b => b.self = route);
        var note = Place.Ui(s, "RouteNote", x: 640, y: 640, film.Container, RoomArt.RouteNote(route), w: 1200, h: 40, order: 310);
        film.Clip.Active(note, (0f, false), (6.2f, true), (10.8f, false));

        var exit = s.Create("NightExit", film.Container).Hidden();
        exit.Script<loadlevel>(l => { l.Majazi = true; l.Namelevel = Next; l.goer = kit.Fade; });
        film.Clip.Event(at: 14.6f, () => exit.SetActive(true));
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

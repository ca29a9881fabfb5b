using SilentTail.Levels.Art;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Scenes;

/// <summary>
/// "4-Street": Sepah Street after midnight, on the way to the metro. The courier's car has stood
/// here for three days, its battery pulled and its ignition wires cut. The hero comes with the bag
/// he packed in his room: he works the door with H.'s printout of the car, opens the bonnet, fits
/// H.'s battery, joins the cut wires with H.'s red and blue wire, and the car wakes: its sat-nav
/// holds the courier's staff code for the metro's night gate, where a keeper turns away anyone
/// without one. Passers-by walk the street all the while. Read left to right: x is the level.
/// </summary>
public static class NightStreet
{
    public const string Name = "4-Street";
    public const string Next = "5-1 metro_in";

    private const float StreetStart = -40, StreetEnd = 296, CarX = 150, GateBoothX = 252;

    /// <summary>The things the hero carries in this street, in their slots.</summary>
    private sealed record Things(LevelKit.Item Paper, LevelKit.Item Battery, LevelKit.Item Red, LevelKit.Item Blue, SceneObject Code);

    /// <summary>The parts of the car the gadgets work on.</summary>
    private sealed record CarParts(SceneObject Body, AnimationController Low, AnimationController Door, AnimationController Bonnet,
        SceneObject Inside, SceneObject Bay, SceneObject Battery, SceneObject Headlights);

    public static void Build(Scene s)
    {
        Backdrop.Night(s, centreX: (StreetStart + StreetEnd) / 2, width: StreetEnd - StreetStart + 140);
        Street(s);
        var kit = LevelKit.Build(s, heroX: -26, music: "street_ambient");
        kit.GadgetPoses();
        var camera = kit.EvenCamera(speed: 0.08f);
        // Two crowds on the back of the pavement: people coming down the street, and people
        // leaving the all-night kiosk; both turn off behind the night gate's booth, since the
        // keeper lets nobody past his barrier without a code.
        kit.Crowd("Crowd", fromX: StreetStart - 35, toX: GateBoothX, feetY: 1.2f, size: 0.9f, shade: 0.35f, order: 4);
        kit.Crowd("KioskCrowd", fromX: 75, toX: GateBoothX, feetY: 1.2f, size: 0.9f, shade: 0.35f, order: 4);

        var things = Things_(kit);
        Arrival(kit);
        Sights(s, kit);
        Roadworks(s, kit);
        var car = Car(s, kit, things);
        var afterwards = s.Create("GateOpen").Hidden();
        Wires(s, kit, things, car, camera, afterwards);
        Gate(s, kit, things, afterwards);
        // Wherever the hero stops, the camera rests with the street's signs and lettering whole or out of the picture.
        kit.FrameSignsOf(camera, s.FindObject("StreetSign")!, s.FindObject("Kiosk")!, s.FindObject("GateSign")!,
            s.FindObject("Booth")!, s.FindObject("Exit")!);
    }

    private static void Street(Scene s)
    {
        Place.Prop(s, "Fronts", x: (StreetStart + StreetEnd) / 2, y: 9, StreetArt.Facade, w: StreetEnd - StreetStart + 60, h: 18, order: 1);
        Place.Floor(s, "Pavement", x0: StreetStart - 60, x1: StreetEnd + 60, thickness: 12);
        Place.Prop(s, "Road", x: (StreetStart + StreetEnd) / 2, y: -5, NightStreetArt.Road, w: StreetEnd - StreetStart + 120, h: 9, order: 5);
        Place.Wall(s, "WallStart", x: StreetStart, y: 10, w: 4, h: 20);
        Place.Wall(s, "WallEnd", x: StreetEnd, y: 10, w: 4, h: 20);
        foreach (float x in new[] { 4f, 96f, 186f, 262f })
            Place.Prop(s, $"Lamp{x}", x, y: 7, WorldArt.StreetLamp, w: 14, h: 18, order: 3);
        Place.Prop(s, "BusShelter", x: 18, y: 4.6f, NightStreetArt.BusShelter, w: 11, h: 9, order: 3);
        Place.Prop(s, "Kiosk", x: 70, y: 5.2f, NightStreetArt.Kiosk, w: 14, h: 10.4f, order: 3);
        Place.Prop(s, "Payphone", x: 204, y: 4, StreetArt.Payphone, w: 3, h: 8, order: 3);
        // In front of the back of the pavement, where the crowds turn off.
        Place.Prop(s, "Booth", x: GateBoothX, y: 5, NightStreetArt.Booth, w: 8, h: 10, order: 5);
    }

    /// <summary>The row of things the hero carries: the bag he packed in his room, all of it in hand from the start.</summary>
    private static Things Things_(LevelKit kit)
    {
        var s = kit.Scene;
        // Its title is what it says: the car it is about, so selecting it is reading it.
        var paper = kit.GadgetItem(slot: 1, "paper", "Printout: grey 405, 24K118", NightStreetArt.PaperIcon, "Use printout", held: true, new[]
        {
            "The printout is no use here. It is about a car: a grey 405, plate 24K118.",
            "Not here. The printout's car, a grey 405, plate 24K118, is somewhere on this street.",
        });
        var battery = kit.GadgetItem(slot: 2, "battery", "Battery", NightStreetArt.BatteryIcon, "Fit battery", held: true, new[]
        {
            "A car battery. It belongs under a bonnet, not here.",
            "Heavy, and no use here. The 405's engine bay is where it goes.",
        });
        var red = kit.GadgetItem(slot: 3, "red", "Red wire", NightStreetArt.WireIcon(true), "Join red wire", held: true, new[]
        {
            "Nothing to join the red wire to here.",
            "The cut ignition wires are in the 405, under the dashboard. And the car needs power first.",
        });
        var blue = kit.GadgetItem(slot: 4, "blue", "Blue wire", NightStreetArt.WireIcon(false), "Join blue wire", held: true, new[]
        {
            "Nothing to join the blue wire to here.",
            "The blue wire goes to the cut ignition wires under the 405's dashboard, once the car has power.",
        });

        // The code from the car, photographed: the keeper at the night gate looks for it.
        var code = Place.Ui(s, "Ax_QR", x: LevelKit.ShelfX + 4 * 90, y: LevelKit.ShelfY, kit.Panels.InventoryObject, NightStreetArt.PhoneCode, w: 44, h: 64, order: 143).Hidden();
        // Named under its picture, as the items in hand are: it is shown, not used, so it has no key.
        Place.Text(s, "CodeLabel", x: 0, y: 44, "Gate code", size: 18, code, Palette.Amber, order: 146);
        return new Things(paper, battery, red, blue, code);
    }

    /// <summary>The opening caption and the hero's first thoughts as he sets off.</summary>
    private static void Arrival(LevelKit kit)
    {
        kit.Caption("Arrival", "Sepah Street, after midnight", seconds: 3.5f, y: 150).SetActive(true);
        kit.Sign("StreetSign", x: 0, "Sepah Street", "Metro night gate  >", "Roadworks ahead");
        kit.Remark("FirstThought", x: -12, null,
            "The files say the courier left his car here three nights ago: a grey 405. Nobody has moved it since.");
        kit.Remark("ItemsHint", x: 8, null,
            "What you packed is in the row at the top: H.'s printout of his car, the battery, the two wires. Press 4 for the printout, then use it where it fits.");
    }

    /// <summary>Things to look at along the street.</summary>
    private static void Sights(Scene s, LevelKit kit)
    {
        kit.Examinable("Timetable", x: 16, "obj_front", WorldArt.Hint, artY: 6.4f, artW: 2, artH: 2,
            "Last bus: 23:40. You missed it by an hour, like everyone out here.",
            "Someone has scratched a small swallow into the timetable's glass.");
        kit.Examinable("KioskMan", x: 66, "obj_front", WorldArt.Hint, artY: 8, artW: 2, artH: 2,
            "The kiosk man sleeps over yesterday's paper. Headline: METRO TO RUN ALL NIGHT.",
            "He mutters in his sleep: '...the grey car... nobody's touched it in three days...'");
        kit.Examinable("Poster", x: 104, "obj_up", StreetArt.Flyer, artY: 13.5f, artW: 2.4f, artH: 3.2f,
            "A poster for the night line: 'We never sleep.' Somebody has drawn an eye under it.",
            "The same eye is on the organisation's files. They were here.");
        kit.Examinable("Phone", x: 204, "obj_front", WorldArt.Hint, artY: 6.5f, artW: 2, artH: 2,
            "The payphone's cord has been cut, cleanly. Somebody did not want calls made from this street.");
        kit.Examinable("Butts", x: 232, "obj_down", StreetArt.CigaretteEnd, artY: 0.3f, artW: 2, artH: 3,
            "Cigarette ends, a whole night's worth. The keeper at the gate never leaves his post.");
    }

    /// <summary>The roadworks: a trench and a barrier, left for the night.</summary>
    private static void Roadworks(Scene s, LevelKit kit)
    {
        var roadworks = Place.Prop(s, "Roadworks", x: 44, y: 2, NightStreetArt.Roadworks, w: 12, h: 4, order: 6);
        // Walking up, it first shows at the picture's right, under the examine button: the button
        // lets its blinking lamp show through.
        kit.KeepClearOfButtons(roadworks);
        kit.Remark("RoadworksLine", x: 30, null, "Roadworks, left for the night: a trench, a barrier, a lamp blinking on it. Nobody digs in Sepah Street after dark.");
    }

    /// <summary>
    /// The courier's 405 and what happens at it in order: the patrol passing (Mashin_low), the
    /// printout worked into the door (GP_A4), the bonnet opened from inside (Car_battry), H.'s
    /// battery fitted (Gp_405car). Each step shows the place of the next.
    /// </summary>
    private static CarParts Car(Scene s, LevelKit kit, Things things)
    {
        var body = Place.Prop(s, "Car", x: CarX, y: 4, NightStreetArt.CarBody, w: 26, h: 10, order: 8);
        // Coming into view at a side of the picture, its wheels are not hidden under the buttons;
        // at the car itself it stands in the middle, clear of them.
        kit.KeepClearOfButtons(body);
        var low = body.Add(new AnimationController("idle"));
        var patrol = Place.Sound(s, "PatrolSound", "patrol", parent: body);
        low.AddState("idle");
        // The patrol itself rolls past in the far lane while the hero keeps low.
        // Smaller and higher than the parked 405: across the road, not driving over it.
        const float farLaneY = 7.2f;
        var patrolCar = Place.Prop(s, "PatrolCar", x: CarX - 45, y: farLaneY, NightStreetArt.PatrolCar, w: 20, h: 7.7f, order: 2).Hidden();
        low.AddState("sweep", new AnimationClip(length: 2f).Active(patrol, (0f, true))
            .Active(patrolCar, (0f, true), (2f, false))
            .Position(patrolCar, (0f, new Vector3(CarX - 45, farLaneY, 0)), (2f, new Vector3(CarX + 45, farLaneY, 0))));
        low.AddTransition("idle", "sweep", ("S", true));
        low.AddTransition("sweep", "idle", ("S", false));

        // The door opens on the cabin: the cut wires hang there, and the bonnet lever is in reach.
        var doorObj = Place.Prop(s, "CarDoor", x: 2.4f, y: -0.2f, NightStreetArt.CarDoor, w: 5, h: 6.2f, order: 9, parent: body);
        var inside = s.Create("CarInside", body).Hidden();
        var door = DoorLike(doorObj, "0", inside);
        Place.Sound(s, "DoorSound", "car_door", active: true, parent: inside);

        var bonnetObj = Place.Prop(s, "Bonnet", x: 8.2f, y: 0.1f, NightStreetArt.Bonnet, w: 8, h: 6, order: 9, parent: body);
        var bay = s.Create("EngineBay", body).Hidden();
        var bonnet = DoorLike(bonnetObj, "1", bay);
        Place.Sound(s, "BonnetSound", "bonnet", active: true, parent: bay);

        var battery = Place.Prop(s, "Btry_Ax", x: 9.4f, y: -0.1f, NightStreetArt.FittedBattery, w: 2.4f, h: 1.4f, order: 10, parent: body).Hidden();
        Place.Sound(s, "BatterySound", "click", active: true, parent: battery);
        var lights = Place.Prop(s, "Headlights", x: 12.2f, y: -1.1f, NightStreetArt.Headlights, w: 24, h: 10, order: 30, parent: body).Hidden();

        // First contact: a patrol car rounds the corner and the hero keeps low by the 405.
        kit.Reach("CarLow", x: CarX - 14, w: 3).Script<Mashin_low>(m => { m.Kiven = kit.Hero.Animator; m.mashin = low; });
        kit.Remark("PatrolLine", x: CarX - 12, null,
            "Headlights at the corner. You drop down beside the car until the patrol has rolled past.");
        kit.Remark("PlateLine", x: CarX - 2, null,
            "Plate 24K118: the courier's car. Locked, and dead. An old lock like this gives to a strip of stiff paper: H.'s printout (4).");

        // The printout, folded into a strip, works the old lock from the top of the window.
        float doorX = CarX + 1.5f;
        var a4 = kit.Reach("DoorSpot", x: doorX, w: 3).Script<GP_A4>(g =>
        {
            g.Kiven = kit.Hero.Animator;
            g.Car = door;
            g.btn = things.Paper.Here.Owner;
            g.btn_KeyA4 = things.Paper.Picture;
            g.btn_Asli = things.Paper.Uses;
            g.btn_Bat = things.Battery.Picture;
            g.select_ui = things.Paper.Frame;
        });
        things.Paper.Here.OnPress(a4, nameof(GP_A4.A4_Use));
        // Each of the car's buttons stands over the part it works, not at the screen's edge.
        LevelKit.StandBy(things.Paper.Here, doorObj);
        kit.UsedHere(things.Paper, x: doorX, w: 3);
        kit.Remark("DoorLine", x: doorX, inside,
            "The old lock gives to a strip of paper. The cabin smells of three days shut; the cut ignition wires hang under the dash. " +
            "The bonnet lever is here, and the bonnet at the front end, past the door.");
        // A glint over the bonnet while the door stands open, so the way on is plain.
        Place.Prop(s, "BonnetGlint", x: 8.2f, y: 7f, WorldArt.Hint, w: 1.5f, h: 1.5f, order: 13, parent: inside);

        // Inside, the bonnet lever: the bonnet opens on an empty battery tray.
        float bonnetX = CarX + 8f;
        var open = kit.Reach("BonnetSpot", x: bonnetX, w: 3, parent: inside).Script<Car_battry>(c => c.Car = bonnet);
        open.Owner.Position = new Vector3(bonnetX, HeroPrefab.ReachCentre, 0);
        var openBonnet = kit.Action("btn_open_bonnet", "Open bonnet", open, nameof(Car_battry.Open_it), "O");
        LevelKit.StandBy(openBonnet, bonnetObj);
        open.btn_bazkon = openBonnet.Owner;
        kit.Remark("BayLine", x: bonnetX, bay, "The battery tray is empty. So that is why nobody has driven it away.");

        var fit = kit.Reach("BatterySpot", x: bonnetX + 1, w: 3, parent: bay).Script<Gp_405car>(g =>
        {
            g.Kiven = kit.Hero.Animator;
            g.btn_Use_Btry = things.Battery.Uses;
            g.btn_key_Btry = things.Battery.Picture;
            g.Btry_Ax = battery;
            g.btn_Use_Asli = things.Battery.Here.Owner;
            g.select = things.Battery.Frame;
        });
        fit.Owner.Position = new Vector3(bonnetX + 1, HeroPrefab.ReachCentre, 0);
        things.Battery.Here.OnPress(fit, nameof(Gp_405car.Batry_Saz));
        LevelKit.StandBy(things.Battery.Here, battery);
        kit.UsedHere(things.Battery, x: bonnetX + 1, w: 3, parent: bay);
        kit.Remark("BatteryLine", x: bonnetX, battery,
            "The terminals bite. The dash lamps flicker once, then nothing: the ignition wires are cut. Red and blue.");
        return new CarParts(body, low, door, bonnet, inside, bay, battery, lights);
    }

    /// <summary>A part that swings open for good when its parameter goes up, showing what it opens on.</summary>
    private static AnimationController DoorLike(SceneObject part, string parameter, SceneObject opensOn)
    {
        var a = part.Add(new AnimationController("shut"));
        a.AddState("shut");
        a.AddState("open", new AnimationClip().Active(opensOn, (0f, true)));
        a.AddTransition("shut", "open", (parameter, true));
        return a;
    }

    /// <summary>
    /// The cut ignition wires (Gp_Simha), in reach once the battery is in. With both joined the
    /// car wakes in a short film; its sat-nav shows the courier's code, which the hero photographs.
    /// </summary>
    private static void Wires(Scene s, LevelKit kit, Things things, CarParts car, SceneObject camera, SceneObject afterwards)
    {
        var axRed = Place.Prop(s, "Ax_Red", x: 3.8f, y: -0.9f, NightStreetArt.LooseWire(true), w: 0.6f, h: 2.2f, order: 10, parent: car.Inside);
        var axBlue = Place.Prop(s, "Ax_blue", x: 4.5f, y: -0.9f, NightStreetArt.LooseWire(false), w: 0.6f, h: 2.2f, order: 10, parent: car.Inside);
        var simRed = Place.Prop(s, "Sim_Red", x: 3.8f, y: -0.9f, NightStreetArt.JoinedWire(true), w: 1.4f, h: 2.2f, order: 10, parent: car.Inside).Hidden();
        var simBlue = Place.Prop(s, "Sim_Blue", x: 4.5f, y: -0.9f, NightStreetArt.JoinedWire(false), w: 1.4f, h: 2.2f, order: 10, parent: car.Inside).Hidden();
        Place.Sound(s, "RedSpark", "spark", active: true, parent: simRed);
        Place.Sound(s, "BlueSpark", "spark", active: true, parent: simBlue);

        float wiresX = CarX + 1.5f;
        // With both wires joined the wires hand over to the film, which plays from its first frame.
        const float length = 8.6f;
        var film = Films.Build(s, "EngineFilm", length, new Vector3(CarX - 4, 5, 0), new Vector3(CarX + 2, 13, -10));
        var zone = kit.Reach("WiresSpot", x: wiresX, w: 3, parent: car.Battery);
        zone.Position = new Vector3(wiresX, HeroPrefab.ReachCentre, 0);
        var join = zone.Script<Gp_Simha>(g =>
        {
            g.Camera = camera;
            g.kiven = kit.Hero.Body;
            g.All = film.Container;
            g.tasvir = kit.Hud;
            g.Kiven = kit.Hero.Animator;
            g.Red_select = things.Red.Frame;
            g.Blue_select = things.Blue.Frame;
            g.Key_Use_Abi = things.Blue.Here.Owner;
            g.Key_Use_Red = things.Red.Here.Owner;
            g.Ax_Red = axRed;
            g.Ax_blue = axBlue;
            g.Sim_Red = simRed;
            g.Sim_Blue = simBlue;
            g.User_Red = things.Red.Picture;
            g.User_Blue = things.Blue.Picture;
        });
        things.Red.Here.OnPress(join, nameof(Gp_Simha.Put_Red));
        things.Blue.Here.OnPress(join, nameof(Gp_Simha.Put_Blue));
        LevelKit.StandBy(things.Red.Here, axRed);
        LevelKit.StandBy(things.Blue.Here, axBlue);
        kit.UsedHere(things.Red, x: wiresX, w: 3, parent: car.Battery);
        kit.UsedHere(things.Blue, x: wiresX, w: 3, parent: car.Battery);

        EngineFilm(s, kit, car, camera, film, zone, afterwards, things);
    }

    /// <summary>
    /// The car wakes: headlights, the courier's sat-nav with his code, a photo. The film ends the
    /// wires' hand-over, brings back the live hero, camera and controls and gives play back.
    /// </summary>
    private static void EngineFilm(Scene s, LevelKit kit, CarParts car, SceneObject camera, Films.Set film, SceneObject wires,
        SceneObject afterwards, Things things)
    {
        float length = film.Clip.Length;
        film.HeroMoves.AddState("idle");
        film.HeroMoves.DefaultState = "idle";
        film.Clip.Position(film.CameraDouble, (0f, new Vector3(CarX - 2, 13, -10)), (2f, new Vector3(CarX + 8, 12, -10)), (length, new Vector3(CarX + 10, 12, -10)))
            .Active(car.Headlights, (0f, false), (1.6f, true))
            .Active(film.PanelDouble, (0f, true))
            // The wires' hand-over stops first, so the film's end is the last word.
            .Active(wires, (0f, true), (length - 0.3f, false))
            .Event(at: length, () =>
            {
                camera.SetActive(true);
                kit.Hero.Body.SetActive(true);
                kit.Hud.SetActive(true);
                film.PanelDouble.SetActive(false);
                afterwards.SetActive(true);
                kit.Manager.GetState(GameState.InGame);
                film.Container.SetActive(false);
            });
        Place.Sound(s, "EngineSound", "engine_start", active: true, parent: film.Container);
        var satnav = Place.Ui(s, "SatNav", x: 640, y: 330, film.Container, NightStreetArt.SatNav, w: 720, h: 260, order: 305);
        // The sat-nav and its code stay up the whole time the lines speak of them, and each of the
        // two lines holds four seconds: long enough to read, and to see the code that is photographed.
        film.Clip.Active(satnav, (0f, false), (1.4f, true), (length - 0.4f, false));
        var flash = Place.Ui(s, "PhotoFlash", x: 640, y: 360, film.Container, NightStreetArt.Flash, w: 1280, h: 720, order: 306);
        film.Clip.Active(flash, (0f, false), (5.2f, true));
        Films.Caption(s, film, "EngineLine1", "The old engine catches, and the courier's sat-nav wakes: his last trip, his staff code.", from: 0.3f, to: 4.3f);
        Films.Caption(s, film, "EngineLine2", "You photograph the code. Tonight, at the night gate, you are him.", from: 4.5f, to: length);

        // What the film leaves behind: the lights on, the code on the phone.
        afterwards.Script<Object_faall>(o => { o.Majazi = true; o.Hadaf = car.Headlights; });
        s.Create("CodeShown", afterwards).Script<Object_faall>(o => { o.Majazi = true; o.Hadaf = things.Code; });
        Place.Ui(s, "CodeNote", x: 640, y: 180, afterwards, UiArt.FadingCaption("The code is on your phone. Show it at the night gate.", size: 26, hold: 3.5f), w: 900, h: 40, order: 150);
        Place.Sound(s, "CodeSound", "pickup", active: true, parent: afterwards);
    }

    /// <summary>
    /// The metro's night gate: the keeper (Gate_Man) waves off anyone without a code and his
    /// barrier stays down; with the courier's code he lets the hero through. Then the checkpoint
    /// and the stairs down into the metro.
    /// </summary>
    private static void Gate(Scene s, LevelKit kit, Things things, SceneObject afterwards)
    {
        var keeper = Place.Prop(s, "Keeper", x: 245, y: 5, NightStreetArt.Keeper, w: 7, h: 12, order: 45);
        var man = keeper.Add(new AnimationController("idle"));
        man.AddState("idle");
        man.AddState("off", new AnimationClip(length: 1.6f));
        man.AddState("watch");
        man.AddTransition("idle", "off", ("1", true));
        man.AddTransition("off", "watch", afterClip: true);
        kit.Reach("GateKeeper", x: 241, w: 3).Script<Gate_Man>(g => { g.Ax_QR = things.Code; g.Man = man; });

        var noCode = s.Create("NoCodeTalk");
        var refuse = kit.Remark("KeeperNo", x: 237, noCode,
            "'Station's shut, friend. Night staff only. Show me a pass or walk on.'",
            "'Still no pass? Then still no.'",
            "'Go home. Whatever you're after, it isn't down there.'");
        refuse.Delete = false;
        s.Create("NoCodeGone", afterwards).Script<Object_faall>(o => { o.Majazi = true; o.False = true; o.Hadaf = noCode; });
        kit.Remark("KeeperYes", x: 237, afterwards,
            "'Ulvan's code. He hasn't worked a shift all week.' He looks at you a long moment. 'Go on, then.'");

        var barrier = Place.Wall(s, "Barrier", x: 253, y: 5, w: 1.2f, h: 10, WorldArt.Block(Rgba.Clear));
        Place.Prop(s, "BarrierArm", x: 0, y: 0, NightStreetArt.BarrierDown, w: 10, h: 10, order: 7, parent: barrier);
        var raised = Place.Prop(s, "BarrierRaised", x: 253, y: 5, NightStreetArt.BarrierUp, w: 2, h: 10, order: 7).Hidden();
        Place.Sound(s, "GateBeep", "gate_beep", active: true, parent: raised);
        kit.Reach("LiftBarrier", x: 243, w: 3, parent: afterwards).Script<Object_faall>(o => { o.Hadaf = barrier; o.False = true; });
        kit.Reach("RaiseBarrier", x: 243, w: 3, parent: afterwards).Script<Object_faall>(o => o.Hadaf = raised);
        kit.Sign("GateSign", x: 236, "Night Gate", "Metro staff only after midnight", "Have your pass ready");

        kit.Checkpoint(x: 266, progress: 7, "Checkpoint: Sepah Street is behind you");
        kit.Exit(x: 282, Next, NightStreetArt.MetroEntrance);
    }
}

using SilentTail.Levels.Art;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Scenes;

/// <summary>
/// "7- Dark": the plant room under their depot, and the Director has cut the
/// power. The hero sees what his lighter shows and what the lamps he finds light up: a shift note
/// and fresh footprints, an open shaft that a slow hatch closes a second and a half after its
/// lever, the fuse box (its close-up with a door and three worn fuses, one of them the alarm), and
/// the stair door on its own slow motor. Falling into the shaft or waking the alarm starts the
/// room again; the checkpoint past the stair door saves, and the stairs lead up to the end.
/// Read left to right: the x positions are the level.
/// </summary>
public static class Dark
{
    public const string Name = "7- Dark";
    public const string Next = "8-End";

    private const float LampAX = 10, NoteX = 18, PrintsX = 23, LampBX = 30, HatchLeverX = 36, ShaftX = 44,
        GloveX = 48, LampCX = 52, CardX = 57, FuseBoxX = 62, BenchX = 70, BrokenLampX = 77, DoorLeverX = 84, StairDoorX = 102,
        StairsX = 116;

    /// <summary>Where the second row of action buttons sits, above the first.</summary>
    private const float SecondRowY = LevelKit.ActionY - 80;

    private sealed class Lights
    {
        public readonly List<DarkArt.Light> All = new();

        public void Add(SceneObject source, float radius, float strength, float dx = 0, float dy = 0, bool flicker = false) =>
            All.Add(new DarkArt.Light(source, new Vector2(dx, dy), radius, strength, flicker));
    }

    public static void Build(Scene s)
    {
        PlantRoom(s);
        var kit = LevelKit.Build(s, heroX: 0, music: "ambient_dark", canRun: true);
        // The hero's reach for a switch: a short hold while the switch is thrown (unless the hero has one already).
        if (!kit.Hero.Animator.HasState("Lamp"))
        {
            kit.Hero.Animator.AddState("Lamp", new AnimationClip(length: 0.7f));
            kit.Hero.Animator.AddTransition("Lamp", "idle", afterClip: true);
        }

        var lights = new Lights();
        // The wall lamps' buttons go while the mains light the room: there is nothing left for them to light.
        var lampButtons = Place.Ui(s, "LampButtons", x: 0, y: 0, kit.Hud);
        lights.Add(kit.Hero.Body, radius: 8f, strength: 0.97f, dx: 1f, dy: 2f, flicker: true);
        WallLamp(s, kit, lights, lampButtons, "LampA", x: LampAX, radius: 13f);
        KeepsInView(Place.Prop(s, "StencilPlant", x: LampAX + 7, y: 12, DarkArt.Stencil("B2   PLANT ROOM   >"), w: 17, h: 2, order: 3));
        kit.Examinable("ShiftNote", x: NoteX, "obj_front", DarkArt.Note, artY: 8, artW: 2.4f, artH: 2.6f,
            "A shift note: 'Hatch motor is slow. Throw the lever, and walk on when its lamp shows green.'",
            "Under it, in the hard, slanted hand from the shredder: 'Cut the mains if he follows. Marek takes him upstairs. D.'");
        kit.Examinable("Footprints", x: PrintsX, "obj_down", DarkArt.Footprints, artY: 0.2f, artW: 5, artH: 1,
            "Fresh prints in the dust, all heading one way. The Director came down ahead of you.",
            "Halfway on, his prints step wide around something. He knew where not to walk.");
        var draught = kit.Caption("DraughtCaption", "Cold air from somewhere ahead, and the smell of deep water.", seconds: 3f);
        kit.Reach("DraughtZone", x: 26, w: 3).Script<Object_faall>(o => o.Hadaf = draught);

        WallLamp(s, kit, lights, lampButtons, "LampB", x: LampBX, radius: 14f, poolDx: 7f);
        kit.RetryPoint("the shaft", x: ShaftX - 12);
        // Inside the box's reach, so a retry puts the hero where its button shows.
        kit.RetryPoint("the fuse box", x: FuseBoxX - 0.5f);
        // Two short lines over the lever, between lamp B's cage and the edge of the view at the start,
        // so the warning reads whole from where the hero comes to and wherever he stops by it.
        KeepsInView(Place.Prop(s, "StencilShaft", x: HatchLeverX - 0.5f, y: 16.6f, DarkArt.Stencil("OPEN SHAFT", size: 1.3f), w: 9.5f, h: 1.6f, order: 3));
        KeepsInView(Place.Prop(s, "StencilHatch", x: HatchLeverX - 0.5f, y: 15f, DarkArt.Stencil("CLOSE HATCH", size: 1.3f), w: 9.5f, h: 1.6f, order: 3));
        Shaft(s, kit, lights);

        WallLamp(s, kit, lights, lampButtons, "LampC", x: LampCX, radius: 14f, poolDx: 4f);
        kit.Examinable("WiringCard", x: CardX, "obj_up", DarkArt.Note, artY: 13, artW: 2.4f, artH: 2.6f,
            "A wiring card, half burnt: '1 - ALARM. Leave it down, whatever happens.'",
            "'2 - lights inside. 3 - stair door motor.' The rest is soot.");
        kit.Examinable("Glove", x: GloveX, "obj_down", DarkArt.Glove, artY: 0.3f, artW: 2.4f, artH: 1,
            "A leather glove, dropped in a hurry. Still warm inside.",
            "The Director's initials are stamped in the cuff. He is not far ahead.");
        var power = FuseBox(s, kit, lights);
        // The bench is looked at from its far end: nearer, E is still the fuse box's.
        Place.Prop(s, "WorkbenchArt", x: BenchX, y: 4f, DarkArt.Workbench, w: 7, h: 11, order: 9);
        kit.Examinable("Workbench", x: BenchX + 5f, "obj_front", WorldArt.Block(Rgba.Black.WithAlpha(0f)), artY: 4f, artW: 3, artH: 11,
            "A tunnel map over the bench. One route is inked red: up the stairs, into the depot.",
            "Tools laid out in a row, one missing. The one for cutting wire.");
        BrokenLamp(s, kit, lights, lampButtons);
        s.Create("LampButtonsWhileLit").Script<HiddenWhile>(h => { h.Target = lampButtons; h.While = new[] { power.Inside }; });
        var stairDoor = StairDoor(s, kit, lights, power);
        Opening(s, kit, lights, stairDoor);
        power.Dark.Add(new Renderer(DarkArt.Darkness(depth: 0.96f, lights.All.ToArray())) { Size = new Vector2(400, 400), Order = 55, Parallax = 0f });
    }

    /// <summary>A painted line on the wall is read whole or not at all, wherever the hero stops (its box as wide as its words, or they hang past the edge it rests against).</summary>
    private static SceneObject KeepsInView(SceneObject stencil)
    {
        stencil.Script<NeverCutByView>();
        return stencil;
    }

    private static void PlantRoom(Scene s)
    {
        Place.Prop(s, "PlantWall", x: 54, y: 16, DarkArt.Wall, w: 152, h: 44, order: 1);
        Place.Floor(s, "PlantFloor", x0: -24, x1: 132);
        Place.Wall(s, "EndWallLeft", x: -16, y: 9, w: 3, h: 18, WorldArt.Block(Palette.Ink));
        Place.Wall(s, "EndWallRight", x: 124, y: 9, w: 3, h: 18, WorldArt.Block(Palette.Ink));
        Place.Prop(s, "OutsideLeft", x: -26.5f, y: 14, WorldArt.Block(Palette.Ink), w: 24, h: 60, order: 3);
        Place.Prop(s, "OutsideRight", x: 134.5f, y: 14, WorldArt.Block(Palette.Ink), w: 24, h: 60, order: 3);
        for (float x = 0; x <= 120; x += 20)
            Place.Prop(s, "DeadTube" + x.ToString(System.Globalization.CultureInfo.InvariantCulture), x, y: 25, DarkArt.TubeDead, w: 6, h: 1, order: 3);
    }

    /// <summary>
    /// The film the level opens with: the Director's torch crossing the dark plant room to the
    /// stair door, which lets him through and shuts; then the hero by the far wall, striking his lighter.
    /// </summary>
    private static void Opening(Scene s, LevelKit kit, Lights lights, SceneObject stairDoor)
    {
        const float length = 8f;
        var film = Films.Build(s, "DarkFilm", length, new Vector3(0, 5, 0), new Vector3(76, 13, -10));
        kit.DressedAsHero(film.HeroDouble);
        film.HeroMoves.AddState("walk");
        film.HeroMoves.AddState("idle");
        var lighter = Place.Prop(s, "DarkFilm_Lighter", x: 1.9f, y: 0.2f, DarkArt.Flame, w: 1, h: 1.4f, order: 51, parent: film.HeroDouble);
        lights.Add(lighter, radius: 8f, strength: 0.97f, dy: 1f, flicker: true);

        var director = s.Create("DarkFilm_Director", film.Container);
        director.LocalPosition = new Vector3(70, 5, 0);
        director.Add(new Renderer(DarkArt.Director) { Size = new Vector2(8, 12), Order = 50 });
        director.Add(new AnimationController("walk")).AddState("walk");
        var torch = Place.Prop(s, "DarkFilm_Torch", x: 5f, y: 0.5f, DarkArt.TorchBeam, w: 10, h: 6, order: 54, parent: director);
        lights.Add(torch, radius: 7f, strength: 0.95f, dx: 1.5f);

        var doorSound = Place.Sound(s, "DarkFilm_Door", "door", parent: film.Container);
        var boltSound = Place.Sound(s, "DarkFilm_Bolt", "key", parent: film.Container);
        film.Clip
            .Position(director, (0f, new Vector3(70, 5, 0)), (3.2f, new Vector3(StairDoorX + 1, 5, 0)))
            .Active(director, (0f, true), (3.3f, false))
            .Active(stairDoor, (0f, true), (2.6f, false), (3.4f, true))
            .Active(doorSound, (0f, false), (2.6f, true))
            .Active(boltSound, (0f, false), (3.6f, true))
            .Position(film.CameraDouble, (0f, new Vector3(76, 13, -10)), (3.6f, new Vector3(StairDoorX - 6, 13, -10)),
                (4.1f, new Vector3(StairDoorX - 6, 13, -10)), (4.15f, new Vector3(6, 13, -10)), (length, new Vector3(4, 13, -10)))
            .Active(lighter, (0f, false), (5f, true))
            .Active(kit.Controls.Root, (0f, false))
            .Event(at: 0f, () => film.HeroMoves.Play("idle"));
        Films.Caption(s, film, "DarkLine1", "In the plant room under the depot, the Director's torch bobs away.", from: 0.3f, to: 3.9f);
        Films.Caption(s, film, "DarkLine2", "A bolt slides home behind him. The mains are dead, and you are alone down here.", from: 4.4f, to: length);

        // Once a visit: starting the room again after a fall or the alarm goes straight to play.
        kit.Manager.Delet_Anim_Skip = true;
        var allAnim = s.Create("All_Anim").Hidden();
        s.Create("FilmSwitch").Script<Anim_Skip>(a => a.All_Anim = allAnim);
        kit.FilmBox(s.Create("DarkFilm_Box", allAnim), film, seconds: length, "btn_skip_dark", atStart: true);

        var second = kit.Caption("LighterCaption", "Your lighter shows you a step or two. Find the power.", seconds: 3.5f, y: 240);
        kit.Reach("LighterZone", x: 5, w: 3).Script<Object_faall>(o => o.Hadaf = second);
    }

    /// <summary>
    /// A caged lamp high on the wall with its switch at hand height: dead until switched, then
    /// a pool of light that the dark gives way to.
    /// </summary>
    private static Lamp WallLamp(Scene s, LevelKit kit, Lights lights, SceneObject buttons, string name, float x, float radius, float poolDx = 0)
    {
        var dead = s.Create(name + "_Tarik");
        Place.Prop(s, name + "_Dead", x, y: 15, DarkArt.CagedLamp, w: 3, h: 2, order: 6, parent: dead);
        Place.Prop(s, name + "_SwitchOff", x, y: 6, DarkArt.Switch(on: false), w: 2, h: 3, order: 6, parent: dead);
        var lit = s.Create(name + "_Roshan").Hidden();
        var bulb = Place.Prop(s, name + "_Lit", x, y: 15, DarkArt.CagedLampLit, w: 20, h: 18, order: 30, parent: lit);
        Place.Prop(s, name + "_SwitchOn", x, y: 6, DarkArt.Switch(on: true), w: 2, h: 3, order: 6, parent: lit);
        lights.Add(bulb, radius, strength: 0.97f, dx: poolDx, dy: -8f);
        // The switch's tab glows faintly, so it can be found in the dark.
        lights.Add(dead, radius: 2.2f, strength: 0.5f, dx: x, dy: 7.3f);

        return Switch(s, kit, name, x, dead, lit, SwitchMoment(s, name, x, y: 6, "click"), ("Switch on lamp", "Switch off lamp"), "L", buttonY: LevelKit.ActionY,
            buttonParent: buttons);
    }

    /// <summary>
    /// A lamp that was made to stay dark: its switch clicks and the hero waits, but its state is
    /// neither dark nor lit, so nothing ever changes. The glass on the floor says why.
    /// </summary>
    private static void BrokenLamp(Scene s, LevelKit kit, Lights lights, SceneObject buttons)
    {
        var lamp = WallLamp(s, kit, lights, buttons, "LampBroken", x: BrokenLampX, radius: 10f);
        lamp.Namber = 2;
        lamp.Tarik.FindChild("LampBroken_Dead")!.Get<Renderer>()!.Draw = DarkArt.CagedLampBroken;
        kit.Examinable("BrokenGlass", x: BrokenLampX + 3, "obj_down", WorldArt.Block(Rgba.Black.WithAlpha(0f)), artY: 0.2f, artW: 2, artH: 1,
            "Glass under the lamp, ground in by a heel. Someone made sure this one stays dark.");
    }

    /// <summary>The spark and sound of a switch being worked, shown for the switch's moment.</summary>
    private static SceneObject SwitchMoment(Scene s, string name, float x, float y, string clip)
    {
        var box = Place.Prop(s, name + "_Box", x, y, DarkArt.Spark, w: 4, h: 4, order: 58).Hidden();
        Place.Sound(s, name + "_Sound", clip, active: true, parent: box);
        return box;
    }

    /// <summary>
    /// A switch in reach at x (a <see cref="Lamp"/>, dark at first): working it shows its moment,
    /// then swaps the off look for the on one. Its button sits on the given row and says what the
    /// next throw does: the first label while it is off, the second while it is on.
    /// </summary>
    private static Lamp Switch(Scene s, LevelKit kit, string name, float x, SceneObject off, SceneObject on, SceneObject moment,
        (string Off, string On) label, string key, float buttonY, SceneObject? parent = null, SceneObject? buttonParent = null)
    {
        var lamp = kit.Reach(name, x, w: 3, parent: parent).Script<Lamp>(l =>
        {
            l.Kiven = kit.Hero.Animator;
            l.Tarik = off;
            l.Roshan = on;
            l.box = moment;
            l.Namber = 0;
        });
        lamp.btn_lamp = ActionButton(s, kit, "btn_" + name, () => lamp.Namber == 1 ? label.On : label.Off, lamp, nameof(Lamp.Touch_Lamp), key, y: buttonY,
            buttonParent ?? kit.Hud);
        return lamp;
    }

    private static SceneObject ActionButton(Scene s, LevelKit kit, string name, string label, Script target, string operation, string key, float y) =>
        ActionButton(s, kit, name, () => label, target, operation, key, y, kit.Hud);

    private static SceneObject ActionButton(Scene s, LevelKit kit, string name, Func<string> label, Script target, string operation, string key, float y,
        SceneObject parent)
    {
        var b = Place.Button(s, name, x: LevelKit.ActionX, y, w: 240, h: 64, UiArt.LabelButton(label, accent: true), target, operation,
            keys: new[] { key }, hint: key, parent: parent, order: 125);
        b.Owner.SetActive(false);
        return b.Owner;
    }

    /// <summary>
    /// A heavy lever whose throw asks a slow relay to flip something: the lever's moment raises the
    /// relay's request as it shows, and the relay does its work a second and a half later.
    /// </summary>
    private static Lamp RelayLever(Scene s, LevelKit kit, Lights lights, string name, float x, SceneObject flips, (string Off, string On) label,
        SceneObject? parent = null)
    {
        var down = s.Create(name + "_Down", parent);
        Place.Prop(s, name + "_DownArt", x, y: 6.5f, DarkArt.Lever(up: false), w: 2.6f, h: 4.4f, order: 6, parent: down);
        var up = s.Create(name + "_Up", parent).Hidden();
        Place.Prop(s, name + "_UpArt", x, y: 6.5f, DarkArt.Lever(up: true), w: 2.6f, h: 4.4f, order: 6, parent: up);
        lights.Add(down, radius: 2.4f, strength: 0.5f, dx: x, dy: 6.5f);
        lights.Add(up, radius: 2.4f, strength: 0.5f, dx: x, dy: 6.5f);

        var relay = s.Create(name + "_Relay", parent).Script<On_Off_GP>(r => { r.On_Off = flips; r.A2 = true; });
        // The motor's whirr and bolt outlast the throw, so they sound from the relay, not the moment.
        var motor = Place.Sound(s, name + "_Motor", "relay", parent: relay.Owner);
        var box = SwitchMoment(s, name, x, y: 7, "click");
        var ask = box.Add(new AnimationController("throw"));
        ask.AddState("throw", new AnimationClip(length: 0.1f).Event(at: 0f, () =>
        {
            relay.Again = true;
            motor.SetActive(false);
            motor.SetActive(true);
        }));

        return Switch(s, kit, name, x, down, up, box, label, "P", buttonY: SecondRowY, parent);
    }

    /// <summary>
    /// The shaft: open at first, so walking onto it is a fall and the room starts again. Its
    /// lever asks the hatch motor to slide the cover over it.
    /// </summary>
    private static void Shaft(Scene s, LevelKit kit, Lights lights)
    {
        Place.Prop(s, "Hatch", x: ShaftX, y: -0.45f, DarkArt.Hatch, w: 5, h: 0.9f, order: 5);
        var open = Place.Prop(s, "OpenShaft", x: ShaftX, y: -0.45f, DarkArt.Shaft, w: 5, h: 0.9f, order: 6);
        var fall = FailureCover(s, kit, "FallCover", "You step into nothing. The shaft was open.", Rgba.Black, "fall");
        var edge = kit.Reach("ShaftEdge", x: ShaftX, w: 2, parent: open);
        edge.LocalPosition = new Vector3(0, HeroPrefab.ReachCentre + 0.45f, 0);
        edge.Script<Object_faall>(o => o.Hadaf = fall);
        RelayLever(s, kit, lights, "HatchLever", x: HatchLeverX, open, ("Close the hatch", "Open the hatch"));

        // By the lever, the hatch's state in the dark: a red lamp while the shaft is open, green once it is shut.
        Place.Prop(s, "HatchStatePlate", x: HatchLeverX + 2.4f, y: 9.5f, WorldArt.Block(Palette.Ink), w: 1.4f, h: 1.4f, order: 6);
        var shut = Place.Prop(s, "HatchShutLed", x: HatchLeverX + 2.4f, y: 9.5f, ShutLed(open), w: 0.8f, h: 0.8f, order: 7);
        var openLed = Place.Prop(s, "HatchOpenLed", x: HatchLeverX + 2.4f - ShaftX, y: 9.5f + 0.45f, DarkArt.Led(green: false), w: 0.8f, h: 0.8f, order: 8, parent: open);
        lights.Add(openLed, radius: 2.2f, strength: 0.5f);
        lights.Add(shut, radius: 1.6f, strength: 0.35f);
    }

    /// <summary>The hatch's green lamp, lit while the shaft (open) is covered.</summary>
    private static ArtRecipe ShutLed(SceneObject open)
    {
        var green = DarkArt.Led(green: true);
        return (c, r) =>
        {
            if (!open.ActiveSelf) green(c, r);
        };
    }

    private sealed record Power(SceneObject Dark, SceneObject Stairs, SceneObject Inside);

    /// <summary>
    /// A failure's screen, held as long as the kit's retries hold theirs so its line is read;
    /// then the room starts again from the last part the hero reached.
    /// </summary>
    private static SceneObject FailureCover(Scene s, LevelKit kit, string name, string line, Rgba tint, string? sound)
    {
        var cover = Place.Ui(s, name, x: 640, y: 360, art: DarkArt.Cover(line, tint), w: 1280, h: 720, order: 905, blocks: true).FailureCover(kit.Manager);
        if (sound is not null) Place.Sound(s, name + "_Sound", sound, active: true, parent: cover);
        s.Create(name + "_Hold", cover).Script<Sinama_Cods>();
        var again = s.Create(name + "_Again", cover).Hidden();
        again.Script<loadlevel>(l => { l.Majazi = true; l.Namelevel = Name; l.goer = kit.Fade; });
        cover.Add(new AnimationController("show")).AddState("show",
            new AnimationClip(length: LevelKit.RetryReadTime).Active(again, (0f, false), (LevelKit.RetryReadTime, true)));
        cover.SetActive(false);
        return cover;
    }

    /// <summary>
    /// The fuse box: on the wall, its red lamp the one thing lit in the dark; at it, a close-up
    /// with a door over three worn fuses. Fuse 1 is the alarm, fuse 2 the lights inside (and the
    /// dark), fuse 3 the stair door's motor. Each starts cut; an indicator by each tells which circuit is live.
    /// </summary>
    private static Power FuseBox(Scene s, LevelKit kit, Lights lights)
    {
        Place.Prop(s, "FuseBoxWall", x: FuseBoxX, y: 9, DarkArt.FuseBox, w: 4, h: 6, order: 6);
        var red = Place.Prop(s, "FuseBoxRed", x: FuseBoxX + 1.2f, y: 10.8f, DarkArt.Led(green: false), w: 0.6f, h: 0.6f, order: 7);
        var green = Place.Prop(s, "FuseBoxGreen", x: FuseBoxX + 1.2f, y: 10.8f, DarkArt.Led(green: true), w: 0.6f, h: 0.6f, order: 7).Hidden();
        lights.Add(red, radius: 3f, strength: 0.6f);

        // The three circuits.
        var alarm = s.Create("Alarm").Hidden();
        Place.Prop(s, "AlarmBeacon1", x: FuseBoxX, y: 23, DarkArt.Beacon, w: 3, h: 3, order: 57, parent: alarm);
        Place.Prop(s, "AlarmBeacon2", x: StairDoorX, y: 23, DarkArt.Beacon, w: 3, h: 3, order: 57, parent: alarm);
        Place.Sound(s, "AlarmSiren", "alarm", active: true, loop: true, volume: 0.6f, parent: alarm);
        var caught = FailureCover(s, kit, "AlarmCover", "The alarm. Boots on the stairs: they know where you are.", Rgba.Hex(0x2A0A10), sound: null);
        s.Create("AlarmCaught", alarm).Script<Object_faall>(o => { o.Majazi = true; o.Hadaf = caught; });

        var inside = s.Create("InsideLights").Hidden();
        for (float x = 0; x <= 120; x += 20)
            Place.Prop(s, "Tube" + x.ToString(System.Globalization.CultureInfo.InvariantCulture), x, y: 25, DarkArt.Tube, w: 6, h: 1, order: 4, parent: inside);
        Place.Sound(s, "MainsHum", "hum", active: true, loop: true, volume: 0.5f, parent: inside);
        var back = kit.Caption("PowerCaption", "The tubes stutter and catch. The room is empty. The stair door is not open.", seconds: 4f, y: 200);
        s.Create("PowerBack", inside).Script<Object_faall>(o => { o.Hadaf = back; o.Majazi = true; });
        // One tube never quite caught: its relay keeps asking, and it flips a second and a half later each time.
        var flicker = Place.Prop(s, "FlickerTube", x: 70, y: 25, DarkArt.Tube, w: 6, h: 1, order: 5, parent: inside);
        var flickerRelay = s.Create("FlickerRelay", inside).Script<On_Off_GP>(r => { r.On_Off = flicker; r.A2 = true; });
        var stutter = s.Create("FlickerStutter", inside).Add(new AnimationController("stutter"));
        stutter.AddState("stutter", new AnimationClip(loop: true, length: 2.3f).Event(at: 0.2f, () => flickerRelay.Again = true));

        var stairs = s.Create("StairPower").Hidden();
        var stairLamp = Place.Prop(s, "StairLamp", x: StairDoorX - 4, y: 15, DarkArt.CagedLampLit, w: 20, h: 18, order: 30, parent: stairs);
        lights.Add(stairLamp, radius: 11f, strength: 0.95f, dx: 0, dy: -8f);

        var dark = s.Create("Dark1");
        s.Create("FuseBoxLamp").Script<Fiyoz_lamp>(f => { f.Noor = inside; f.Red = red; f.Green = green; });

        var panel = ClosePanel(s, kit, alarm, inside, stairs, dark);
        var device = ActionButton(s, kit, "btn_fusebox", "Open fuse box", panel, nameof(Fiyoz_Box.Inter), "F", y: LevelKit.ActionY);
        // Reached from where the hero stands in front of the box's door, either side of it.
        kit.Nearby("FuseBoxNear", x: FuseBoxX, width: 6, device);
        // E at the box looks at the box, and says which button opens it.
        kit.Examinable("FuseBoxLook", x: FuseBoxX + 1, "obj_front", WorldArt.Block(Rgba.Black.WithAlpha(0f)), artY: 9, artW: 6, artH: 6,
            "The fuse box. Its red lamp is the one thing lit down here. Open it with F.");
        return new Power(dark, stairs, inside);
    }

    /// <summary>The close-up of the box: its door, the three fuse levers, their indicators, the way back.</summary>
    private static Fiyoz_Box ClosePanel(Scene s, LevelKit kit, SceneObject lamp1, SceneObject lamp2, SceneObject lamp3, SceneObject dark)
    {
        var self = Place.Ui(s, "Fiyoz_Close", x: 0, y: 0).Hidden();
        var content = Place.Ui(s, "FuseContent", x: 0, y: 0, self);
        var show = self.Add(new AnimationController("gone"));
        show.AddState("gone", new AnimationClip(length: 0.1f).Active(content, (0f, false)).Active(kit.Controls.Root, (0f, true)));
        show.AddState("here", new AnimationClip(length: 0.1f).Active(content, (0f, true)).Active(kit.Controls.Root, (0f, false)));
        show.AddTransition("gone", "here", ("Bia", true));
        show.AddTransition("here", "gone", ("Bia", false));

        Place.Ui(s, "FuseVeil", x: 640, y: 360, content, UiArt.Veil, w: 1280, h: 720, order: 300, blocks: true);
        Place.Ui(s, "FuseTray", x: 640, y: 330, content, DarkArt.PanelTray, w: 520, h: 420, order: 302);
        Place.Text(s, "FuseTitle", x: 640, y: 84, "The fuse box. The labels have worn away.", size: 28, content, order: 310);

        var row = Place.Ui(s, "FuseRow", x: 0, y: 0, content).Hidden();
        var fuses = new AnimationController[3];
        string[] ops = { nameof(Fiyoz_Box.Quit_btn), nameof(Fiyoz_Box.Inside_btn), nameof(Fiyoz_Box.ZirZamin) };
        string[] keys = { "Z", "X", "C" };
        var box = s.Create("Fiyoz_Box").Script<Fiyoz_Box>(f =>
        {
            f.Self = self;
            f.GamePlay = show;
            f.lamp1 = lamp1;
            f.lamp2 = lamp2;
            f.lamp3 = lamp3;
            f.Dark1 = dark;
        });
        SceneObject[] circuits = { lamp1, lamp2, lamp3 };
        for (int i = 0; i < 3; i++)
        {
            float x = 640 - 150 + i * 150;
            var lever = Place.Button(s, $"btn_fuse{i + 1}", x, y: 300, w: 60, h: 140, DarkArt.FuseLever, box, ops[i],
                keys: new[] { keys[i] }, hint: keys[i], parent: row, order: 306);
            // Every fuse starts cut; each throw after that clacks.
            var clack = Place.Sound(s, $"FuseClack{i + 1}", "fuse_clack", parent: lever.Owner);
            fuses[i] = lever.Owner.Add(new AnimationController("rest"));
            fuses[i].AddState("rest");
            fuses[i].AddState("live", new AnimationClip(length: 0.1f).Active(clack, (0f, false), (0.02f, true)));
            fuses[i].AddState("cut", new AnimationClip(length: 0.1f).Active(clack, (0f, false), (0.02f, true)));
            fuses[i].AddTransition(null, "live", ("on", false));
            fuses[i].AddTransition("live", "cut", ("on", true));
            fuses[i].SetBool("on", true);
            var lamp = Place.Ui(s, $"FuseLamp{i + 1}", x, y: 165, content);
            var off = Place.Ui(s, $"FuseRed{i + 1}", x: 0, y: 0, lamp, DarkArt.PanelLed(green: false), w: 30, h: 30, order: 312);
            var on = Place.Ui(s, $"FuseGreen{i + 1}", x: 0, y: 0, lamp, DarkArt.PanelLed(green: true), w: 30, h: 30, order: 312).Hidden();
            var circuit = circuits[i];
            lamp.Script<Fiyoz_lamp>(f => { f.Noor = circuit; f.Red = off; f.Green = on; });
        }
        box.F1 = fuses[0];
        box.F2 = fuses[1];
        box.F3 = fuses[2];

        // The help says the next step: the door while it is shut, the levers once it is open (the
        // door's own states swap them, so the two never show together).
        var shutHelp = Place.Text(s, "FuseHelp", x: 640, y: 660, "Open its door first (O). Then throw a fuse with its lever (Z, X, C).", size: 22, content,
            Palette.TextDim, order: 310).Owner;
        Place.Text(s, "FuseHelpOpen", x: 640, y: 660, "Throw a fuse with its lever (Z, X, C): its lamp turns green when that circuit is live.", size: 22, row,
            Palette.TextDim, order: 310);
        var door = Place.Ui(s, "FuseDoor", x: 640, y: 300, content, DarkArt.PanelDoor, w: 470, h: 300, order: 308);
        var doorAnim = door.Add(new AnimationController("shut"));
        doorAnim.AddState("shut", new AnimationClip(length: 0.1f).Active(row, (0f, false)).Active(shutHelp, (0f, true)));
        doorAnim.AddState("open", new AnimationClip(length: 0.1f).Active(row, (0f, true)).Active(shutHelp, (0f, false)));
        doorAnim.AddTransition("shut", "open", ("on", true));
        doorAnim.AddTransition("open", "shut", ("on", false));
        Place.Sound(s, "FuseDoorSound", "door", active: true, parent: row);
        box.Darba_Baz = doorAnim;

        // The door's button says which way it will swing.
        Place.Button(s, "btn_fuse_door", x: 470, y: 600, w: 280, h: 64,
            UiArt.LabelButton(() => doorAnim.State == "open" ? "Close the door" : "Open the door", accent: true), box, nameof(Fiyoz_Box.Openit),
            keys: new[] { "O" }, hint: "O", parent: content, order: 310);
        Place.Button(s, "btn_fuse_back", x: 810, y: 600, w: 280, h: 64, UiArt.LabelButton("Step back"), box, nameof(Fiyoz_Box.Back_Again),
            keys: new[] { "B" }, hint: "B", parent: content, order: 310);
        return box;
    }

    /// <summary>The stair door on its own slow motor, its lever powered by fuse 3; past it the checkpoint and the stairs.</summary>
    private static SceneObject StairDoor(Scene s, LevelKit kit, Lights lights, Power power)
    {
        var door = Place.Wall(s, "StairDoor", x: StairDoorX, y: 8, w: 3, h: 16, DarkArt.StairDoor);
        // Painted where the stair lamp lights it: it reads once fuse 3 is live, not through the dark.
        KeepsInView(Place.Prop(s, "StencilStairs", x: StairDoorX - 13, y: 18, DarkArt.Stencil("STAIRS  -  MOTOR DOOR"), w: 19, h: 2, order: 3, parent: power.Stairs));
        var sign = Place.Prop(s, "ExitSign", x: StairDoorX, y: 19, DarkArt.ExitSign, w: 5, h: 1.6f, order: 59);
        lights.Add(sign, radius: 3.5f, strength: 0.45f);
        RelayLever(s, kit, lights, "DoorLever", x: DoorLeverX, door, ("Open the door", "Close the door"), parent: power.Stairs);

        kit.Checkpoint(x: StairDoorX + 6, progress: 14, "Checkpoint: out of the dark");
        kit.Exit(x: StairsX, Next, DarkArt.Stairs);
        return door;
    }
}

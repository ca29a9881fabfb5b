using SilentTail.Levels.Art;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Scenes;

/// <summary>
/// "2-1 Home": the hero's flat at eleven at night, after the third floor. A film of the climb
/// home; the flat dark when he left the light on; a hall light, the living room's ceiling light
/// and the desk lamp to switch; tea someone made and left; the cat; a photograph that tells of
/// his brother; the folder he copied tonight; the phone that rings the moment the light goes on,
/// and the caller who has slipped the key of his own room into his pocket; the bathroom door
/// where a key is no use; his room's new lock, the checkpoint and the room beyond.
/// Read left to right: the x positions are the level.
/// </summary>
public static class Home
{
    public const string Name = "2-1 Home";
    public const string Next = "2-2 Room";

    /// <summary>The flat's walls: the front door at the left, the hero's room at the right.</summary>
    private const float FlatLeft = 8, FlatRight = 236, Ceiling = 26;

    /// <summary>A ceiling lamp's pool of light, from its shade down to the floor.</summary>
    private const float PoolH = Ceiling - 1.5f, PoolY = PoolH / 2;

    /// <summary>Art for a reach area whose thing is drawn elsewhere (a remark, the cat's look).</summary>
    private static readonly ArtRecipe Nothing = (_, _) => { };

    /// <summary>
    /// The bathroom door: far enough on that where the hero stops to look at it, the room door's
    /// KEEP OUT is wholly in view, not cut by its edge.
    /// </summary>
    private const float BathX = 182;

    /// <summary>Where the phone stands, by the living room's door.</summary>
    private const float PhoneX = 57;

    /// <summary>Where the memory of the photograph plays, off to the side of the flat.</summary>
    private const float MemoryX = 620;

    public static void Build(Scene s)
    {
        Backdrop.Night(s, centreX: 110, width: 420);
        Shell(s);
        var kit = LevelKit.Build(s, heroX: -20, music: "ambient_home");
        Arrival(s, kit);
        Hall(s, kit);
        var livingLit = LivingRoom(s, kit);
        Photograph(s, kit);
        Phone(s, kit, livingLit);
        Study(s, kit);
        RoomDoor(s, kit);
    }

    /// <summary>The stairwell, the flat's floor, ceiling and back wall, the city through its windows, and the outer wall.</summary>
    private static void Shell(Scene s)
    {
        Place.Floor(s, "Floor", x0: -50, x1: 250, thickness: 12);
        Place.Wall(s, "StairWall", x: -42, y: 13, w: 4, h: 26);
        Place.Wall(s, "FlatEnd", x: FlatRight + 2, y: 13, w: 4, h: 26);
        Place.Prop(s, "Stairwell", x: -19, y: Ceiling / 2, HomeArt.Stairwell, w: 46, h: Ceiling, order: 1);
        Place.Prop(s, "Slab", x: 100, y: Ceiling + 6, WorldArt.Block(Palette.Ink), w: 300, h: 12, order: 20);
        float centre = (FlatLeft + FlatRight) / 2;
        Place.Prop(s, "FlatWall", x: centre, y: Ceiling / 2, HomeArt.BackWall(66 - centre, 84 - centre, 160 - centre), w: FlatRight - FlatLeft, h: Ceiling, order: 1);
        foreach (float x in new[] { 66f, 84f, 160f })
            Place.Prop(s, $"Window{x}", x, y: 13.5f, HomeArt.WindowFrame, w: 10, h: 12.5f, order: 3);
        foreach (float x in new[] { 44f, 134f, 190f })
            Place.Prop(s, $"Doorframe{x}", x, y: 8.5f, WorldArt.Block(Palette.NearWall), w: 1.2f, h: 17, order: 2);
        Place.Prop(s, "Viaduct", x: 80, y: 9, HomeArt.Viaduct, w: 160, h: 6, order: -5);

        // The night train passes behind the living room windows once, a minute into the level.
        var train = Place.Prop(s, "NightTrain", x: -120, y: 11.2f, HomeArt.Train, w: 42, h: 2.6f, order: -4);
        train.Script<RIGHT>(r => r.Speed = 5f);
        train.Script<Dood>(d => d.Time = 70f);
        // Its rumble starts as it nears the windows.
        var rumble = Place.Sound(s, "TrainSound", "train_pass", active: false, volume: 0.4f, parent: train);
        s.Create("TrainNear").Add(new AnimationController("wait")).AddState("wait", new AnimationClip(length: 36f)
            .Event(at: 34f, () => rumble.SetActive(true)));

        Place.Prop(s, "Rug", x: 78, y: 0.1f, HomeArt.Rug, w: 20, h: 0.8f, order: 6);
    }

    /// <summary>The film on arrival: the climb up the stairwell, then play on the landing.</summary>
    private static void Arrival(Scene s, LevelKit kit)
    {
        var film = Films.Build(s, "ArrivalFilm", length: 9f, new Vector3(-40, 1, 0), new Vector3(-30, 12, -10));
        film.HeroMoves.AddState("walk");
        film.HeroMoves.AddState("idle");
        film.Clip.Position(film.HeroDouble, (0f, new Vector3(-40, -2, 0)), (3.5f, new Vector3(-30, 5, 0)), (6.5f, new Vector3(-20, 5, 0)))
            .Position(film.CameraDouble, (0f, new Vector3(-32, 10, -10)), (7f, new Vector3(-16, 14, -10)))
            .Event(at: 6.5f, () => film.HeroMoves.Play("idle"));
        film.Clip.Active(kit.Controls.Root, (0f, false));
        Films.Caption(s, film, "ArrivalLine1", "Eleven at night. What you copied on the third floor is in your pocket.", from: 0.5f, to: 4.4f);
        Films.Caption(s, film, "ArrivalLine2", "Home. No light under your door. You left it on.", from: 4.8f, to: 8.8f);
        Place.Sound(s, "ArrivalSteps", "steps_walk", active: true, loop: true, volume: 0.5f, parent: film.HeroDouble);

        // The box plays as it starts; it is shown on the first frame, once every other script of
        // the flat has found the hero and the panel it needs (the film hides both).
        var boxObject = s.Create("Film_Box").Hidden();
        s.Create("ArrivalCue").Add(new AnimationController("cue"))
            .AddState("cue", new AnimationClip(length: 0.05f).Event(at: 0.01f, () => boxObject.SetActive(true)));
        kit.FilmBox(boxObject, film, seconds: 9f, "btn_skip_arrival", atStart: true);

        // The outer wall stands over the flat while the hero is on the landing, and fades as he goes in.
        float centre = (FlatLeft + FlatRight) / 2;
        var outer = Place.Prop(s, "OuterWall", x: centre + 1, y: Ceiling / 2, HomeArt.Cutaway(), w: FlatRight - FlatLeft + 2, h: Ceiling, order: 70);
        var fade = outer.Add(new AnimationController("idle"));
        fade.AddState("idle");
        kit.Reach("Inside", x: (6 + FlatRight) / 2, w: FlatRight - 6).Script<Mahv_Show>(m => m.self = fade);
        // Drawn behind the hero, who walks in through it; it stands left of the outer wall, so nothing
        // of the flat covers it.
        Place.Prop(s, "FrontDoor", x: 4, y: 8, HomeArt.FrontDoorOpen, w: 7, h: 16, order: 45);
    }

    /// <summary>The hall: he stops on the threshold in the dark, then finds the switch.</summary>
    private static void Hall(Scene s, LevelKit kit)
    {
        // One step in, the dark holds him for two seconds while he takes it in.
        var pause = s.Create("Threshold").Hidden();
        pause.Script<SiNama_park>();
        Place.Ui(s, "ThresholdLine", x: 640, y: 180, pause, UiArt.FadingCaption("Dark. Someone has been here, and turned your lights off.", size: 28, hold: 3f), w: 900, h: 40, order: 150);
        kit.Reach("ThresholdZone", x: 15, w: 2).Script<Object_faall>(o => o.Hadaf = pause);

        Place.Prop(s, "CoatHooks", x: 30, y: 14, HomeArt.CoatHooks, w: 6, h: 7, order: 6);
        var dark = s.Create("HallDark");
        Place.Prop(s, "HallDarkFront", x: 26, y: Ceiling / 2, HomeArt.Darkness, w: 36, h: Ceiling, order: 45, parent: dark);
        Place.Prop(s, "HallDarkBack", x: 213, y: Ceiling / 2, HomeArt.Darkness, w: 46, h: Ceiling, order: 45, parent: dark);
        var lit = s.Create("HallLit").Hidden();
        Place.Prop(s, "HallLamp", x: 26, y: PoolY, HomeArt.LightPool, w: 24, h: PoolH, order: 30, parent: lit);
        Place.Prop(s, "HallLampBack", x: 210, y: PoolY, HomeArt.LightPool, w: 24, h: PoolH, order: 30, parent: lit);
        Place.Prop(s, "HallShade", x: 26, y: Ceiling - 1.5f, HomeArt.CeilingLamp, w: 4, h: 3, order: 31);
        Place.Prop(s, "HallShadeBack", x: 210, y: Ceiling - 1.5f, HomeArt.CeilingLamp, w: 4, h: 3, order: 31);
        kit.LightSwitch2("HallSwitch", x: 20, dark, lit, "Hall light", "L");

        var hint = Place.Ui(s, "SwitchHint", x: 640, y: 250, art: UiArt.ParameterHint("Walk up to a switch and press L", "1"), w: 520, h: 56, order: 150);
        var hintAnim = hint.Add(new AnimationController("idle"));
        hintAnim.AddState("idle");
        kit.Reach("SwitchHintZone", x: 19, w: 6).Script<Ui_Toch>(u => u.self = hintAnim);
        // Once the hall light is on, the tip has done its work.
        s.Create("SwitchHintDone").Script<HiddenWhile>(h => { h.Target = hint; h.While = new[] { lit }; });
    }

    /// <summary>The living room: its light, the tea someone left, the train outside, the cat, the clock.</summary>
    private static SceneObject LivingRoom(Scene s, LevelKit kit)
    {
        var dark = Place.Prop(s, "LivingDark", x: 89, y: Ceiling / 2, HomeArt.Darkness, w: 90, h: Ceiling, order: 45);
        var lit = s.Create("LivingLit").Hidden();
        Place.Prop(s, "LivingLamp", x: 80, y: PoolY, HomeArt.LightPool, w: 44, h: PoolH, order: 30, parent: lit);
        Place.Prop(s, "LivingLamp2", x: 112, y: PoolY, HomeArt.LightPool, w: 30, h: PoolH, order: 30, parent: lit);
        Place.Prop(s, "LivingShade", x: 80, y: Ceiling - 1.5f, HomeArt.CeilingLamp, w: 4, h: 3, order: 31);
        Place.Prop(s, "LivingShade2", x: 112, y: Ceiling - 1.5f, HomeArt.CeilingLamp, w: 4, h: 3, order: 31);
        kit.LightSwitch("LivingSwitch", x: 48, dark, lit, "Ceiling light", "L");
        // Deep in the dark room, a reminder of where the switch was (it goes when the light comes on).
        var lost = Place.Zone(s, "LivingDarkLine", x: 116 - 89, y: HeroPrefab.ReachCentre - Ceiling / 2, w: 2, h: HeroPrefab.ReachHeight, parent: dark);
        lost.Script<Text_Show>(t =>
        {
            t.Just_Text = true;
            t.Player_Anim = kit.Hero.Animator;
            t.MyTxt = new[] { "You can hardly see your own hands. The switch for this room is by its door." };
        });

        Place.Prop(s, "Sofa", x: 70, y: 2.6f, HomeArt.Sofa, w: 14, h: 5.2f, order: 7);
        Place.Prop(s, "CoffeeTable", x: 80, y: 1.5f, HomeArt.Table, w: 6, h: 3, order: 8);
        kit.Examinable("TeaCup", x: 80, "obj_down", HomeArt.TeaCup, artY: 3.5f, artW: 1.4f, artH: 1.2f,
            "Mint tea, still warm. Someone made it in your kitchen an hour ago.",
            "You don't drink mint tea. Whoever it was wanted you to know they'd been here.");
        // The steam rises and thins, and is gone before long: the tea goes cold.
        var steam = Place.Prop(s, "Steam", x: 80, y: 5.2f, HomeArt.Steam, w: 2, h: 3.4f, order: 9);
        steam.Script<@up>(u => u.Speed = -0.04f);
        steam.Script<Dood>(d => d.Time = 45f);

        kit.Examinable("TrainWindow", x: 84, "obj_up", WorldArt.Hint, artY: 17.5f, artW: 1.4f, artH: 1.4f,
            "The night train on the viaduct. Anyone on it can see straight into this room.",
            "Across the street a few windows are still lit. Any one of them could be watching.");

        // The cat wakes and complains while the hero is by her basket.
        var basket = kit.Reach("CatBasket", x: 104, w: 6);
        var cat = Place.Prop(s, "Cat", x: 0, y: 0.9f - HeroPrefab.ReachCentre, HomeArt.CatBasket, w: 5, h: 3, order: 9, parent: basket);
        var catAnim = cat.Add(new AnimationController("asleep"));
        var meow = Place.Sound(s, "Meow", "meow", parent: cat);
        catAnim.AddState("asleep");
        catAnim.AddState("awake", new AnimationClip(length: 4f).Active(meow, (0f, true)));
        catAnim.AddTransition("asleep", "awake", ("1", true));
        catAnim.AddTransition("awake", "asleep", ("1", false));
        basket.Script<sebod_sound>(b => b.Self = catAnim);
        kit.Examinable("CatLook", x: 108, "obj_down", Nothing, artY: 1, artW: 0.1f, artH: 0.1f,
            "Shirin glares at you. She lets nobody in but you. She let someone in tonight.",
            "She is not hungry. Someone fed her.");

        // The clock ticks on; its tick is a flag the clock clears as soon as it is raised.
        var clock = Place.Prop(s, "Clock", x: 98, y: 19, HomeArt.Clock, w: 3.2f, h: 3.2f, order: 6);
        var tick = clock.Script<False_Again>();
        clock.Add(new AnimationController("tick")).AddState("tick", new AnimationClip(loop: true, length: 1f).Event(at: 0f, () => tick.Again = true));

        Place.Prop(s, "Plant", x: 130, y: 2f, HomeArt.Plant, w: 4, h: 5, order: 7);
        return lit;
    }

    /// <summary>The photograph on the shelf: a story told when the player asks for it.</summary>
    private static void Photograph(Scene s, LevelKit kit)
    {
        Place.Prop(s, "Shelf", x: 92, y: 12.5f, HomeArt.Shelf, w: 12, h: 4, order: 6);

        var story = s.Create("Memory").Hidden();
        story.Script<FilmTakesScreen>();
        var camera = s.Create("Memory_Dorbin", story);
        camera.Position = new Vector3(MemoryX, 12, -10);
        camera.Add(new CameraView { ViewHeight = 30f, Priority = 5, Background = Palette.SkyTop });
        Place.Prop(s, "Memory_Roof", x: MemoryX, y: 1, WorldArt.Block(Palette.NearWall), w: 80, h: 4, order: 4, parent: story);
        Place.Prop(s, "Memory_Viaduct", x: MemoryX, y: 7, HomeArt.Viaduct, w: 80, h: 6, order: 2, parent: story);
        var train = Place.Prop(s, "Memory_Train", x: MemoryX - 60, y: 9.2f, HomeArt.Train, w: 42, h: 2.6f, order: 3, parent: story);
        var me = Place.Prop(s, "Memory_Me", x: MemoryX - 4, y: 8, HeroArt.Double(outfit: 0), w: 8, h: 12, order: 50, parent: story);
        var brother = Place.Prop(s, "Memory_Arash", x: MemoryX + 3, y: 8.3f, HeroArt.Double(outfit: 1), w: 8.4f, h: 12.6f, order: 50, parent: story);
        brother.Scale = new Vector3(-1, 1, 1);
        Place.Ui(s, "Memory_Bars", x: 640, y: 360, story, FilmArt.Letterbox, w: 1280, h: 720, order: 300);
        Place.Ui(s, "Memory_Veil", x: 640, y: 360, story, HomeArt.Vignette, w: 1280, h: 720, order: 290);
        Place.Prop(s, "Memory_Parapet", x: MemoryX, y: 3.6f, WorldArt.Block(Palette.Stone), w: 80, h: 1.2f, order: 5, parent: story);
        Place.Sound(s, "Memory_Train_Sound", "train_pass", active: true, volume: 0.5f, parent: story);

        var clip = new AnimationClip(length: 13f)
            .Position(train, (0f, new Vector3(MemoryX - 70, 9.2f, 0)), (13f, new Vector3(MemoryX + 70, 9.2f, 0)))
            .Position(camera, (0f, new Vector3(MemoryX - 3, 12, -10)), (13f, new Vector3(MemoryX + 3, 11, -10)));
        story.Add(new AnimationController("play")).AddState("play", clip);
        MemoryLine(s, story, clip, "MemoryLine1", "Arash took you out to watch the night trains, the summer before he went away.", from: 0.4f, to: 4.2f);
        MemoryLine(s, story, clip, "MemoryLine2", "'This city is a machine,' he said. 'Someone ought to know who runs it.'", from: 4.5f, to: 8.4f);
        MemoryLine(s, story, clip, "MemoryLine3", "Three years ago he stopped calling. They say they never heard of him.", from: 8.7f, to: 12.8f);
        // The memory ends on its own and gives the flat back.
        clip.Event(at: 13f, () =>
        {
            kit.Camera.SetActive(true);
            kit.Hud.SetActive(true);
            kit.Hero.Body.SetActive(true);
            kit.Manager.GetState(GameState.InGame);
            story.SetActive(false);
        });

        var spot = kit.Reach("PhotoSpot", x: 92, w: 5);
        var teller = spot.Script<Btn_Story>(b =>
        {
            b.camera_asli = kit.Camera;
            b.canvans_asli = kit.Hud;
            b.Story_box = story;
            b.Kiven_Asli = kit.Hero.Body;
        });
        teller.Btn = kit.Action("btn_remember", "Photo", teller, nameof(Btn_Story.Story_boxing), "R").Owner;
    }

    private static void MemoryLine(Scene s, SceneObject story, AnimationClip clip, string name, string text, float from, float to)
    {
        var line = Place.Text(s, name, x: 640, y: 655, text, size: 28, story, Palette.Text, order: 310).Owner;
        line.Add(new SoundDuck());
        clip.Active(line, (0f, false), (from, true), (to, false));
    }

    /// <summary>
    /// The phone rings as soon as the living room light is on (someone is watching the window),
    /// louder the nearer the hero is. Picking up plays the call; the caller says where the key of
    /// his room is, and it is in his pocket.
    /// </summary>
    private static void Phone(Scene s, LevelKit kit, SceneObject livingLit)
    {
        // By the living room's door, away from the shelf: the photo's button never stands over it.
        var call = s.Create("Call").Hidden();
        var phone = Place.Prop(s, "PhoneTable", x: PhoneX, y: 2f, HomeArt.PhoneTable(() => call.ActiveSelf), w: 7, h: 4, order: 8);
        var reading = phone.Script<Distance>(d => { d.Self = phone; d.hadaf = kit.Hero.Body; });

        // The ring: a bell sound and waves that burst out of the phone every three seconds and die away.
        var ringing = s.Create("Ringing", livingLit);
        Place.Sound(s, "RingSound", "phone_ring", active: true, loop: true, volume: 0.6f, parent: ringing);
        var burst = Place.Prop(s, "RingBurst", x: PhoneX, y: 7.5f, HomeArt.Ring(() => reading.distanceBetweenObjects), w: 8, h: 6, order: 35, parent: ringing);
        burst.Script<False_Ghar>(f => f.Time = 2.2f);
        ringing.Add(new AnimationController("ring")).AddState("ring", new AnimationClip(loop: true, length: 3f)
            .Event(at: 0f, () => burst.SetActive(true)));

        // The caller's voice comes in a box of its own that says whose words they are, not in a
        // bubble over the hero's head; he holds the receiver to his ear while it lasts.
        var bubble = Place.Ui(s, "CallBubble", x: 640, y: 632, art: UiArt.Panel, w: 640, h: 110, order: 160).Hidden();
        Place.Text(s, "CallWho", x: 0, y: -38, "The voice on the phone", size: 18, bubble, Palette.Amber, order: 162);
        bubble.Add(new TextElement { Mirror = kit.Line, FontSize = 24, WrapWidth = 600, Color = Palette.Text, Order = 162 }).Offset = new Vector2(0, 10);
        var receiver2 = Place.Prop(s, "ReceiverAtEar", x: 0.9f, y: 3.6f, HomeArt.ReceiverAtEar, w: 1, h: 3, order: 52, parent: kit.Hero.Body).Hidden();
        var voice = Place.Sound(s, "CallVoice", "phone_voice", volume: 0.7f, parent: phone);
        var empty = phone.Script<Text_Empty>(t =>
        {
            t.Txt_Box = bubble;
            t.MyTxt = new[]
            {
                "'Don't put the light out. From the street, a lit window says you are home.'",
                "'They were in your flat an hour ago. You know my voice.'",
                "'They put a new lock on your room. I had its key copied.'",
                "'The copy is in your coat pocket. I slipped it in on the night bus.'",
                "'Go to your room and pack. They are watching the front door. H.'",
            };
        });
        var send = phone.Script<Send_TXT>(t => t.Im_key1 = true);
        kit.ItemPicture(k: 1, PanelArt.CopiedKeyIcon); // H.'s copy is not the old flowerpot key
        var led = Place.Prop(s, "LineLight", x: PhoneX, y: 4.2f, HomeArt.LineLight, w: 1, h: 1, order: 9).Hidden();
        var pocket = kit.Caption("PocketLine", "A key in your pocket. You never felt H.'s hand.", seconds: 3f);

        // The receiver shows the call when picked up; the phone stops ringing and cannot be answered twice.
        var receiver = s.Create("Receiver").Script<SilentTail.Game.File>(f => f.Poshe = call);
        var answer = kit.Action("btn_answer", "Answer", receiver, nameof(SilentTail.Game.File.Click), "P");
        call.Script<True_ghar>(t => t.Red = led);
        var talk = new AnimationClip(length: 15f).Event(at: 0f, () => { ringing.SetActive(false); answer.Owner.SetActive(false); })
            .Active(receiver2, (0f, true), (13f, false));
        for (int i = 0; i < 5; i++)
        {
            float at = 0.3f + i * 2.5f;
            talk.Routine(at, empty, nameof(Text_Empty.Begoo))
                .Event(at, () => { voice.SetActive(false); voice.SetActive(true); });
        }
        talk.Routine(at: 10.4f, send, nameof(Send_TXT.Activison))
            .Event(at: 12.5f, () => pocket.SetActive(true))
            .Event(at: 15f, () => { led.SetActive(false); call.SetActive(false); });
        call.Add(new AnimationController("talk")).AddState("talk", talk);

        Place.Zone(s, "PhoneNear", x: PhoneX - 1, y: HeroPrefab.ReachCentre, w: 12, h: HeroPrefab.ReachHeight, parent: ringing)
            .Script<Obj_Colider>(o => o.Hadaf = answer.Owner);
    }

    /// <summary>The study: the desk lamp, and under it the folder copied tonight.</summary>
    private static void Study(Scene s, LevelKit kit)
    {
        var dark = Place.Prop(s, "StudyDark", x: 162, y: Ceiling / 2, HomeArt.Darkness, w: 56, h: Ceiling, order: 45);
        var lit = s.Create("StudyLit").Hidden();
        Place.Prop(s, "DeskLight", x: 151.4f, y: 6.4f, HomeArt.DeskLight, w: 8, h: 4, order: 30, parent: lit);
        Place.Prop(s, "StudyGlow", x: 151, y: 3.3f, HomeArt.LightPool, w: 14, h: 6.6f, order: 29, parent: lit);
        Place.Prop(s, "Desk", x: 154, y: 2.25f, HomeArt.Desk, w: 11, h: 4.5f, order: 7);
        Place.Prop(s, "DeskLamp", x: 151, y: 6.3f, HomeArt.DeskLamp, w: 3.4f, h: 3.4f, order: 8);
        Place.Prop(s, "FolderArt", x: 155, y: 4.75f, HomeArt.Folder, w: 3.4f, h: 0.6f, order: 9);
        kit.LightSwitch2("DeskSwitch", x: 146, dark, lit, "Desk lamp", "L");
        // Said only while the study is dark: with the lamp on, a line saying it is too dark to read lies.
        Place.Zone(s, "StudyDarkLine", x: 150 - 162, y: HeroPrefab.ReachCentre - Ceiling / 2, w: 3, h: HeroPrefab.ReachHeight, parent: dark)
            .Script<Text_Show>(t =>
            {
                t.MyTxt = new[] { "The study. Too dark to read a thing." };
                t.Player_Anim = kit.Hero.Animator;
                t.Just_Text = true;
                t.Delete = true;
            });

        // The folder: readable only in the lamp's light.
        var folder = Place.Ui(s, "Poshe", x: 640, y: 340, art: UiArt.Panel, w: 760, h: 470, order: 300, blocks: true).Hidden();
        Place.Shade(s, folder, order: 300);
        Place.Ui(s, "PosheTitle", x: 0, y: -185, folder, UiArt.Title("Your folder: Arash", size: 34), w: 500, h: 50, order: 302);
        Place.Text(s, "PosheText", x: 0, y: -60,
            "Three years of letters to ministries, hospitals and the police, and every answer the same: " +
            "no record of an Arash Tahmasbi. On the last page, his photograph on a pier at night, " +
            "a courier's bag on his shoulder.",
            size: 26, folder, wrap: 660);
        Place.Text(s, "PosheNote", x: 0, y: 85, "Arash carried for someone, the summer he stopped calling. You never found out for whom.", size: 26, folder, Palette.Amber, wrap: 660);
        Place.Sound(s, "PosheSound", "pages", active: true, parent: folder);
        var file = s.Create("Folder").Script<SilentTail.Game.File>(f => f.Poshe = folder);
        Place.Button(s, "btn_folder_close", x: 0, y: 180, w: 200, h: 60, UiArt.LabelButton("Close"), file, nameof(SilentTail.Game.File.Back),
            keys: new[] { "C", "F" }, hint: "C", parent: folder, order: 310).AnswerBack(); // Esc, or a pad's B, closes it too
        var read = kit.Action("btn_folder", "Read folder", file, nameof(SilentTail.Game.File.Click), "F");
        // At the lit desk the folder is the thing to do: examine points to its button, and a pad's
        // X reads it, rather than putting out the lamp it is read by.
        s.FindObject("btn_DeskSwitch")!.Get<Button>()!.Action = null;
        Place.Zone(s, "FolderNear", x: 155, y: HeroPrefab.ReachCentre, w: 10, h: HeroPrefab.ReachHeight, parent: lit)
            .Script<Obj_Colider>(o => o.Hadaf = read.Owner);
    }

    /// <summary>The bathroom door, where a key is no use; the hero's room with its new lock; the checkpoint and the room.</summary>
    private static void RoomDoor(Scene s, LevelKit kit)
    {
        Place.Prop(s, "BathroomDoor", x: BathX, y: 7.5f, HomeArt.InnerDoor, w: 6, h: 15, order: 5);
        // As he comes to it, the bathroom door says it has no lock; the key is offered here only once the
        // player has chosen it, and then says why it is of no use.
        kit.Reach("BathLook", x: BathX, w: 4).Script<Text_Show>(t =>
        {
            t.MyTxt = new[] { "The bathroom. It has never had a lock." };
            t.Player_Anim = kit.Hero.Animator;
            t.Just_Text = true;
        });
        var bathBubble = kit.Bubble("BathBubble", x: BathX, y: 18);
        kit.UseKey1("btn_use_bath", x: BathX, bathBubble, rightPlace: false,
            new[] { "No keyhole here: the bathroom has never had a lock. Your room is the next door.", "Still no lock on the bathroom. Still the wrong door." },
            whenSelected: true);

        var locked = Place.Wall(s, "RoomDoor", x: 205, y: 8, w: 4, h: 16, HomeArt.RoomDoorLocked);
        // The remark on the new lock hangs on the locked door, so it goes once the door is open.
        Place.Zone(s, "NewLock", x: 199 - 205, y: HeroPrefab.ReachCentre - 8, w: 3, h: HeroPrefab.ReachHeight, parent: locked).Script<Text_Show>(t =>
        {
            t.MyTxt = new[] { "Your room. There is a new lock on it, and it isn't yours.", "Locked. You need the key to the new lock." };
            t.Player_Anim = kit.Hero.Animator;
            t.Just_Text = true;
        });
        var open = Place.Prop(s, "RoomDoorOpen", x: 205, y: 8, HomeArt.RoomDoorOpen, w: 4, h: 16, order: 5).Hidden();
        Place.Sound(s, "RoomDoorSound", "door", active: true, parent: open);
        var doorBubble = kit.Bubble("DoorBubble", x: 203, y: 19);
        s.Create("KeyUser").Script<Key_User_Text1>(u =>
        {
            u.Text_box = doorBubble;
            u.self = locked;
            u.Done = open;
            u.MyTxt = new[] { "H.'s copy turns the new lock. The door swings in on your dark room." };
        });
        kit.UseKey1("btn_use_room", x: 200, doorBubble, rightPlace: true);

        // The dark of the room beyond starts past the door's frame, so the whole door shows.
        Place.Prop(s, "RoomBeyond", x: 224, y: Ceiling / 2, WorldArt.Block(Palette.Ink.WithAlpha(0.85f)), w: 30, h: Ceiling, order: 44);
        kit.Checkpoint(x: 211, progress: 4, "Checkpoint: home is saved");
        // The way on is a step the player takes: at the open door, or in the room beyond it.
        var exit = s.Create("IntoRoom").Script<Load_Level_new>(l => { l.Black = kit.Fade; l.Namelevel = Next; });
        var goIn = kit.Action("btn_into_room", "Into your room", exit, nameof(Load_Level_new.btn_skiper), "Enter");
        Place.Zone(s, "IntoRoomNear", x: 220 - 205, y: HeroPrefab.ReachCentre - 8, w: 32, h: HeroPrefab.ReachHeight, parent: open)
            .Script<Obj_Colider>(o => o.Hadaf = goIn.Owner);
    }
}

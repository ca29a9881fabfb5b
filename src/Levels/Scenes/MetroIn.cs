using SilentTail.Levels.Art;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Scenes;

/// <summary>
/// "5-1 metro_in": down into the metro under Sepah Street, in the dark suit the night shift wears.
/// In the ticket hall the machine prints a ticket and, in its tray, a folded note someone left:
/// the contact's description. The turnstile lets the hero through, the stairs take him down to
/// the concourse (people walk down them all the while), a busker has seen the man in the grey
/// coat, the moving walkway carries him on, and the sliding doors open on platform 1. Two floors:
/// the ticket hall at y = 0, the concourse at y = -24; x is the level, left to right.
/// </summary>
public static class MetroIn
{
    public const string Name = "5-1 metro_in";
    public const string Next = "5-2 Station";

    /// <summary>The concourse floor's top, below the ticket hall.</summary>
    private const float Low = -24f;

    private const float StairsTop = 78f, StairsRun = 24f / 0.7f;

    public static void Build(Scene s)
    {
        Halls(s);
        var kit = LevelKit.Build(s, heroX: -28, music: "metro_ambient");
        kit.GadgetPoses();
        // The night shift wears black: the outfit is the dark suit here, whatever was chosen.
        s.Create("MetroOutfit").Script<L_avaz>();
        // People on their way to the trains, down the stairs and through the doors to the platform.
        kit.Crowd("StairsCrowd", -70, 262, feetY: 0.8f, size: 0.9f, shade: 0.35f, order: 4, endFeetY: Low + 0.8f);
        Place.Zone(s, "StairsDown", StairsTop + 0.65f + (StairsRun - 1.1f) / 2, -11.7f, StairsRun - 1.1f, 30, "peleha");

        Arrival(kit);
        TicketAndNote(s, kit);
        StairsRide(s, kit);
        Concourse(s, kit);
    }

    private static void Halls(Scene s)
    {
        Place.Prop(s, "TicketHall", 25, 16, MetroArt.Hall("LINE 1  -  SEPAH"), 180, 36, order: 1);
        Place.Prop(s, "ConcourseWall", 175, Low + 16, MetroArt.Hall("LINE 1  -  PLATFORMS"), 230, 36, order: 0);
        Place.Floor(s, "HallFloor", -70, StairsTop + 1, thickness: 6);
        Place.Floor(s, "ConcourseFloor", 60, 290, top: Low, thickness: 10);
        Place.Prop(s, "Stairs", StairsTop + StairsRun / 2, Low / 2, MetroArt.Stairs, StairsRun, -Low, order: 3);
        Place.Wall(s, "HallStart", -40, 10, 4, 20);
        Place.Wall(s, "TopRail", StairsTop + 6, 5, 1, 10, WorldArt.Block(Rgba.Clear));
        Place.Wall(s, "ConcourseStart", 104, Low + 6, 2, 12, WorldArt.Block(Rgba.Clear));
        Place.Wall(s, "ConcourseEnd", 254, Low + 10, 4, 20);
        Place.Prop(s, "WayOut", -30, 17, MetroArt.WaySign("Street", down: false), 12, 3, order: 6);
    }

    /// <summary>Moves a piece placed at the ticket hall's height down to the concourse.</summary>
    private static T Below<T>(T piece) where T : Component
    {
        piece.Owner.Position += new Vector3(0, Low, 0);
        return piece;
    }

    private static void Arrival(LevelKit kit)
    {
        kit.Caption("Arrival", "The metro, under Sepah Street", 3.5f, 150).SetActive(true);
        kit.Remark("SuitLine", -16, null,
            "I changed into the dark suit in the car. Down here, at this hour, the night shift all wear black.");
        kit.Examinable("Map", -4, "obj_front", MetroArt.Map, 7, 8, 5,
            "Line 1 runs under Sepah Street to the Station. The contact takes the 1:20, the files said.",
            "Someone has circled the Station in pencil, hard enough to tear the paper.");
    }

    /// <summary>
    /// The ticket machine (Ticket) prints a ticket and leaves a folded note in its tray; taking the
    /// note (Kagaz) shows it close up, puts it in the inventory and opens the turnstile.
    /// </summary>
    private static void TicketAndNote(Scene s, LevelKit kit)
    {
        var machine = Place.Prop(s, "TicketMachine", 16, 5, MetroArt.TicketMachine, 4.4f, 10, order: 6);
        var machineAnim = machine.Add(new AnimationController("idle"));
        var print = Place.Sound(s, "PrintSound", "click", parent: machine);
        machineAnim.AddState("idle");
        machineAnim.AddState("Blit", new AnimationClip(length: 2f).Active(print, (0f, true)));
        machineAnim.AddTransition("Blit", "idle", afterClip: true);

        var hint = Place.Ui(s, "search_UI", 700, 62, kit.Hud, MetroArt.SearchHint, 380, 44, 150);
        var ticketBox = Place.Ui(s, "TicketBox", 640, 300, kit.Hud, MetroArt.TicketScreen, 560, 170, 170).Hidden();
        Place.Sound(s, "TicketSound", "ticket_print", active: true, parent: ticketBox);
        var noteBox = Place.Ui(s, "NoteBox", 640, 300, kit.Hud, MetroArt.NoteOpen, 640, 230, 170).Hidden();
        Place.Sound(s, "NoteSound", "examine", active: true, parent: noteBox);

        var note = Place.Prop(s, "Note", 15.8f, 2.6f, MetroArt.NoteInTray, 2, 1.2f, order: 7).Hidden();
        var noteSpot = kit.Reach("NoteSpot", 15, 3).Hidden();
        kit.Remark("NoteLine", 15, note, "The machine gives a ticket, and something else: a folded note, left in the tray.");

        var ticketSpot = kit.Reach("TicketSpot", 15, 3);
        var ticket = ticketSpot.Script<Ticket>(t =>
        {
            t.Box = ticketBox;
            t.Kiven = kit.Hero.Animator;
            t.blit_Anim = machineAnim;
            t.KagazGP = noteSpot;
            t.self = ticketSpot;
            t.kagaz_btn = note;
        });
        ticket.btn_Blit = kit.Action("btn_buy_ticket", "Buy ticket", ticket, nameof(Ticket.Touch_Blit), "B").Owner;

        // The turnstile: shut until the note is taken (the ticket goes in as the hero reads).
        Place.Prop(s, "TurnstileOpen", 40, 5, MetroArt.TurnstileOpen, 8, 10, order: 6);
        var turnstile = Place.Wall(s, "Turnstile", 40, 5, 1.6f, 10, WorldArt.Block(Rgba.Clear));
        Place.Prop(s, "TurnstileShut", 0, 0, MetroArt.TurnstileShut, 8, 10, order: 7, parent: turnstile);
        var refuse = kit.Remark("TurnstileLine", 36, turnstile, "The turnstile's arms don't move. It wants a ticket.", "No ticket, no way through.");
        refuse.Delete = false;

        var keyPicture = Place.Ui(s, "Key_UI", 440, 60, kit.Panels.InventoryObject, PanelArt.Slot, 80, 80, 141).Hidden();
        Place.Ui(s, "NoteIcon", 0, 0, keyPicture, MetroArt.NoteIcon, 64, 64, 143);
        Place.Ui(s, "NoteNote", 200, 170, keyPicture, UiArt.FadingCaption("The note is in your pocket; the ticket opens the turnstile.", 24, 3.5f), 900, 40, 150);

        var take = noteSpot.Script<Kagaz>(k =>
        {
            k.Kiven = kit.Hero.Animator;
            k.Paper = note;
            k.wall = turnstile;
            k.Box = noteBox;
            k.self = noteSpot;
            k.Key_UI = keyPicture;
            k.search_UI = hint;
        });
        take.btn_Kagaz = kit.Action("btn_take_note", "Take the note", take, nameof(Kagaz.Touch_Blit), "T").Owner;

        kit.Examinable("NightPoster", 28, "obj_up", WorldArt.Hint, 14, 2, 2,
            "A poster: 'Line 1. Every twelve minutes, all night.' Under it, in pencil: 'not for everyone'.",
            "The same careful pencil as on the map. Someone down here leaves messages.");
        kit.Examinable("HelpPoint", 50, "obj_front", WorldArt.Hint, 6, 2, 2,
            "A help point. I press it. A recorded voice: 'All our staff are busy. Please hold.'",
            "Still holding. Nobody down here is coming to help anyone.");
        kit.Examinable("Token", 58, "obj_down", WorldArt.Hint, 0.6f, 2, 2,
            "A metro token under the bench, bent neatly in half. Someone's idea of a signal?");
        Place.Prop(s, "HallBench", 60, 1.5f, MetroArt.Bench, 8, 3, order: 5);
    }

    /// <summary>
    /// The stairs between the halls: a button at the top and at the foot (Pele_Colider) starts the
    /// ride (Mother_pele): the screen goes black, steps echo, and the hero (Go_Pele) is carried to
    /// the other floor. A sign over each end shows the way the ride goes from there.
    /// </summary>
    private static void StairsRide(Scene s, LevelKit kit)
    {
        var black = Place.Ui(s, "Black", 640, 360, art: ActionArt.FadeFollowing(0.2f, 0.45f, 1f), w: 1280, h: 720, order: 880);
        var blackAnim = black.Add(new AnimationController("clear"));
        blackAnim.AddState("clear");
        // While the screen is black, a line of what the hero hears on the stairs.
        var onStairs = Place.Text(s, "OnStairs", 0, 0, "Footsteps on the stairs, mine among the night shift's.", 30, black, Palette.TextDim, order: 881).Owner.Hidden();
        blackAnim.AddState("dark", new AnimationClip(length: 0.1f).Active(onStairs, (0f, true)));
        blackAnim.AddState("lift");
        blackAnim.AddTransition("clear", "dark", ("bia", true));
        blackAnim.AddTransition("lift", "dark", ("bia", true));
        blackAnim.AddTransition("dark", "lift", ("bia", false));

        var upGoal = s.Create("Up_Goal");
        upGoal.LocalPosition = new Vector3(StairsTop - 5, HeroPrefab.Height / 2, 0);
        var downGoal = s.Create("Down_Goal");
        downGoal.LocalPosition = new Vector3(StairsTop + StairsRun + 4, Low + HeroPrefab.Height / 2, 0);
        // Behind the black the hero is set down at the other end in one step: a glide through the
        // halls would brush the rail at the top and the wall under the stairs on the way.
        kit.Hero.Body.Script<Go_Pele>(g => { g.Up_Goal = upGoal; g.Down_Goal = downGoal; g.Speed = 1f; });

        var downSign = Place.Prop(s, "Down_Ax", StairsTop - 4, 18, MetroArt.WaySign("Platforms", down: true), 14, 3, order: 6);
        var upSign = Place.Prop(s, "Up_Ax", StairsTop + StairsRun + 4, Low + 18, MetroArt.WaySign("Ticket hall", down: false), 14, 3, order: 6);
        var steps = Place.Sound(s, "StairsSound", "stairs_ride", parent: black);
        var ride = s.Create("Mother_pele").Script<Mother_pele>(m =>
        {
            m.Black = blackAnim;
            m.Add = 1; // he comes in on the upper floor: the first ride goes down
            m.Up_Ax = upSign;
            m.Down_Ax = downSign;
            m.Seda = steps;
        });

        // A button at each end: one shared button would be hidden by the top's one-second
        // goodbye just after the hero arrives at the foot.
        // The top's area reaches from where the ride sets him down to the rail, so the button stays
        // while he stands anywhere at the head of the stairs.
        Stairs(kit, ride, "btn_stairs_down", "Stairs down", "S", LevelKit.ActionY, "StairsTop", StairsTop, 12);
        var foot = Stairs(kit, ride, "btn_stairs_up", "Stairs up", "W", LevelKit.ItemUseY, "StairsFoot", StairsTop + StairsRun + 4, 4);
        Below(foot);
    }

    /// <summary>The stairs button at one end of the flight and the area that shows it.</summary>
    private static Pele_Colider Stairs(LevelKit kit, Mother_pele ride, string name, string label, string key, float y, string zone, float x, float w)
    {
        var button = kit.Action(name, label, ride, nameof(Mother_pele.Go_btn), key);
        button.Owner.LocalPosition = new Vector3(LevelKit.ActionX, y, 0);
        // One ride a press: a second press during the ride would flip the floor twice.
        button.OnPress(kit.Scene.Create(name + "_once").Script<File>(f => f.Poshe = button.Owner), nameof(File.Back));
        var anim = button.Owner.Add(new AnimationController("on"));
        anim.AddState("on");
        anim.AddState("off");
        anim.AddTransition("on", "off", ("off", true));
        return kit.Reach(zone, x, w).Script<Pele_Colider>(p => { p.Btn = button.Owner; p.Btn_Anim = anim; });
    }

    /// <summary>
    /// The concourse: the busker, the moving walkway (Pele_Barghi) that carries the hero on, the
    /// sliding doors to the platform (Darb_Metro) that open for him and for everyone passing,
    /// the checkpoint and platform 1.
    /// </summary>
    private static void Concourse(Scene s, LevelKit kit)
    {
        Place.Prop(s, "Busker", 134, Low + 5, MetroArt.Busker, 8, 10, order: 8);
        Below(kit.Examinable("BuskerTalk", 131, "obj_front", WorldArt.Hint, 8, 2, 2,
            "The busker plays the same four bars, over and over. His case holds three coins.",
            "'Your friend in the grey coat went through ten minutes ago,' he says, not looking up. 'Red scarf. In a hurry.'",
            "He plays on. The four bars again."));

        Place.Prop(s, "VendingMachine", 124, Low + 4.5f, MetroArt.Vending, 4.5f, 9, order: 6);
        Below(kit.Examinable("Vending", 122, "obj_front", WorldArt.Hint, 6, 2, 2,
            "A vending machine: tea, coffee, soup. All three buttons are the same brown."));
        Below(kit.Remark("Announcement", 202, null,
            "A voice from the ceiling: 'The 1:20 to the Station leaves from platform 1.' Four minutes."));

        const float walkFrom = 146, walkTo = 196;
        Place.Prop(s, "Walkway", (walkFrom + walkTo) / 2, Low + 2, MetroArt.Walkway, walkTo - walkFrom, 4, order: 9);
        Place.Zone(s, "Escalator", (walkFrom + walkTo) / 2, Low + HeroPrefab.ReachCentre, walkTo - walkFrom - 2, HeroPrefab.ReachHeight)
            .Script<Pele_Barghi>();
        var hum = Place.Sound(s, "WalkwayHum", "travelator", loop: true, volume: 0.6f);
        Below(kit.Nearby("WalkwayNear", (walkFrom + walkTo) / 2, walkTo - walkFrom + 10, hum).Get<Obj_Colider>()!);
        Place.Prop(s, "WalkwaySign", walkFrom + 2, Low + 16, MetroArt.WaySign("Platform 1", down: false), 14, 3, order: 6);
        Below(kit.Remark("WalkwayLine", walkFrom - 6, null, "A moving walkway. I let it carry me, like everyone else going nowhere at one in the morning."));

        var doors = Place.Prop(s, "PlatformDoors", 214, Low + 7, MetroArt.SlidingDoors, 9, 14, order: 3);
        var doorAnim = doors.Add(new AnimationController("closed"));
        var chime = Place.Sound(s, "DoorChime", "metro_doors", parent: doors);
        doorAnim.AddState("closed");
        doorAnim.AddState("open", new AnimationClip(length: 0.5f).Active(chime, (0f, true)));
        doorAnim.AddState("closing", new AnimationClip(length: 0.5f));
        doorAnim.AddTransition("closed", "open", ("1", true));
        doorAnim.AddTransition("open", "closing", ("1", false));
        doorAnim.AddTransition("closing", "open", ("1", true));
        doorAnim.AddTransition("closing", "closed", afterClip: true);
        Place.Zone(s, "DoorSensor", 214, Low + 4, 12, 11).Script<Darb_Metro>(d => d.self = doorAnim);

        Below(kit.Checkpoint(228, 8, "Checkpoint: into the metro"));
        Below(kit.Exit(244, Next, MetroArt.PlatformArch));
    }
}

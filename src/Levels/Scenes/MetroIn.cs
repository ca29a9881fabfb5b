using SilentTail.Levels.Art;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Scenes;

/// <summary>
/// "5-1 metro_in": down into the metro under Sepah Street, in the dark suit the night shift wears.
/// In the ticket hall the machine prints a ticket and, in its tray, a folded note someone left:
/// the contact's description. The turnstile lets the hero through, the stairs take him down to
/// the concourse (people walk down them all the while), a busker has seen the man in the grey
/// coat, the moving walkway carries him on, and the sliding doors open on platform 2 and lead on. Two floors:
/// the ticket hall at y = 0, the concourse at y = -24; x is the level, left to right.
/// </summary>
public static class MetroIn
{
    public const string Name = "5-1 metro_in";
    public const string Next = "5-2 Station";

    /// <summary>Art for a piece whose look is drawn by another (the doors draw the way out behind them).</summary>
    private static readonly ArtRecipe NoArt = (_, _) => { };

    /// <summary>The concourse floor's top, below the ticket hall.</summary>
    private const float Low = -24f;

    private const float StairsTop = 78f, StairsRun = 24f / 0.7f;

    public static void Build(Scene s)
    {
        Halls(s);
        var kit = LevelKit.Build(s, heroX: -28, music: "metro_ambient");
        kit.GadgetPoses();
        // People on their way to the trains, down the stairs and through the doors to the platform.
        kit.Crowd("StairsCrowd", fromX: -70, toX: 216, feetY: 0.8f, size: 0.9f, shade: 0.35f, order: 4, endFeetY: Low + 0.8f);
        Place.Zone(s, "StairsDown", x: StairsTop + 0.65f + (StairsRun - 1.1f) / 2, y: -11.7f, w: StairsRun - 1.1f, h: 30, "peleha");

        Arrival(kit);
        TicketAndNote(s, kit);
        StairsRide(s, kit);
        Concourse(s, kit);
        // Wherever the hero stops, the camera rests with the signs and the line's name on the walls whole or out of the picture.
        var framing = kit.FrameSigns(s.FindObject("WayOut")!, s.FindObject("Down_Ax")!, s.FindObject("Up_Ax")!, s.FindObject("WalkwaySign")!,
            s.FindObject("PlatformDoors")!);
        framing.Lettering = new[] { new Vector3(-23, -14, 7.75f), new Vector3(134.5f, 145.5f, Low + 7.75f), new Vector3(194.5f, 205.5f, Low + 7.75f) };
    }

    private static void Halls(Scene s)
    {
        // The line's name where the view shows it whole from where the hero stops: in the hall once,
        // between the pillar and the map (from the way in to the ticket machine, out of view from
        // the poster on); on the concourse by the busker and by the platform doors.
        Place.Prop(s, "TicketHall", x: 25, y: 16, MetroArt.Hall("LINE 1  -  SEPAH", 46.5f), w: 180, h: 36, order: 1);
        Place.Prop(s, "ConcourseWall", x: 175, y: Low + 16, MetroArt.Hall("LINE 1  -  PLATFORMS", 80f, 140f), w: 230, h: 36, order: 0);
        Place.Floor(s, "HallFloor", x0: -70, x1: StairsTop + 1, thickness: 6);
        Place.Floor(s, "ConcourseFloor", x0: 60, x1: 290, top: Low, thickness: 10);
        Place.Prop(s, "Stairs", x: StairsTop + StairsRun / 2, y: Low / 2, MetroArt.Stairs, w: StairsRun, h: -Low, order: 3);
        Place.Wall(s, "HallStart", x: -40, y: 10, w: 4, h: 20);
        Place.Wall(s, "TopRail", x: StairsTop + 6, y: 5, w: 1, h: 10, WorldArt.Block(Rgba.Clear));
        Place.Wall(s, "ConcourseStart", x: 104, y: Low + 6, w: 2, h: 12, WorldArt.Block(Rgba.Clear));
        Place.Wall(s, "ConcourseEnd", x: 224, y: Low + 10, w: 4, h: 20);
        Place.Prop(s, "WayOut", x: -30, y: 17, MetroArt.WaySign("Street", down: false), w: 12, h: 3, order: 6);
    }

    /// <summary>Moves a piece placed at the ticket hall's height down to the concourse.</summary>
    private static T Below<T>(T piece) where T : Component
    {
        piece.Owner.Position += new Vector3(0, Low, 0);
        return piece;
    }

    private static void Arrival(LevelKit kit)
    {
        kit.Caption("Arrival", "The metro, under Sepah Street", seconds: 3.5f, y: 150).SetActive(true);
        kit.Remark("SuitLine", x: -16, null,
            "Down here, at this hour, nobody looks at anybody. Good.");
        kit.Examinable("Map", x: -4, "obj_front", MetroArt.Map, artY: 7, artW: 8, artH: 5,
            "The North line runs under Sepah Street to the Station. The contact takes the 00:50, the files said.",
            "Someone has circled the Station in pencil, hard enough to tear the paper.");
    }

    /// <summary>
    /// The ticket machine (Ticket) prints a ticket and leaves a folded note in its tray; taking the
    /// note (Kagaz) shows it close up, puts it in the inventory and opens the turnstile.
    /// </summary>
    private static void TicketAndNote(Scene s, LevelKit kit)
    {
        var machine = Place.Prop(s, "TicketMachine", x: 16, y: 5, MetroArt.TicketMachine, w: 4.4f, h: 10, order: 6);
        var machineAnim = machine.Add(new AnimationController("idle"));
        var print = Place.Sound(s, "PrintSound", "click", parent: machine);
        machineAnim.AddState("idle");
        machineAnim.AddState("Blit", new AnimationClip(length: 2f).Active(print, (0f, true)));
        machineAnim.AddTransition("Blit", "idle", afterClip: true);

        var hint = Place.Ui(s, "search_UI", x: 700, y: 62, kit.Hud, MetroArt.SearchHint, w: 380, h: 44, order: 150);
        var ticketBox = Place.Ui(s, "TicketBox", x: 640, y: 300, kit.Hud, MetroArt.TicketScreen, w: 560, h: 170, order: 170).Hidden();
        Place.Sound(s, "TicketSound", "ticket_print", active: true, parent: ticketBox);
        // The objective is done once the machine starts printing: it goes as the ticket shows.
        ticketBox.Add(new AnimationController("shown")).AddState("shown", new AnimationClip().Active(hint, (0f, false)));
        var noteBox = Place.Ui(s, "NoteBox", x: 640, y: 300, kit.Hud, MetroArt.NoteOpen, w: 640, h: 230, order: 170).Hidden();
        Place.Sound(s, "NoteSound", "examine", active: true, parent: noteBox);

        var note = Place.Prop(s, "Note", x: 15.8f, y: 2.6f, MetroArt.NoteInTray, w: 2, h: 1.2f, order: 7).Hidden();
        var noteSpot = kit.Reach("NoteSpot", x: 15, w: 3).Hidden();
        kit.Remark("NoteLine", x: 15, note, "The machine gives a ticket, and something else: a folded note, left in the tray.");

        var ticketSpot = kit.Reach("TicketSpot", x: 15, w: 3);
        var ticket = ticketSpot.Script<Ticket>(t =>
        {
            t.Box = ticketBox;
            t.Kiven = kit.Hero.Animator;
            t.blit_Anim = machineAnim;
            t.KagazGP = noteSpot;
            t.self = ticketSpot;
            t.kagaz_btn = note;
        });
        // He reaches toward the machine whichever way he stood when its button showed.
        var toMachine = s.Create("FaceTheMachine").Script<TurnToward>(t => { t.Hero = kit.Hero.Body; t.Thing = machine; });
        var buy = kit.Action("btn_buy_ticket", "Buy ticket", ticket, nameof(Ticket.Touch_Blit), "B");
        buy.OnPress(toMachine, nameof(TurnToward.Face));
        ticket.btn_Blit = buy.Owner;

        // The turnstile: shut until the note is taken (the ticket goes in as the hero reads).
        Place.Prop(s, "TurnstileOpen", x: 40, y: 5, MetroArt.TurnstileOpen, w: 8, h: 10, order: 6);
        var turnstile = Place.Wall(s, "Turnstile", x: 40, y: 5, w: 1.6f, h: 10, WorldArt.Block(Rgba.Clear));
        Place.Prop(s, "TurnstileShut", x: 0, y: 0, MetroArt.TurnstileShut, w: 8, h: 10, order: 7, parent: turnstile);
        var refuse = kit.Remark("TurnstileLine", x: 36, turnstile, "The turnstile's arms don't move. It wants a ticket.", "No ticket, no way through.");
        refuse.Delete = false;

        var keyPicture = Place.Ui(s, "Key_UI", x: 440, y: 60, kit.Panels.InventoryObject, PanelArt.Slot, w: 80, h: 80, order: 141).Hidden();
        Place.Ui(s, "NoteIcon", x: 0, y: 0, keyPicture, MetroArt.NoteIcon, w: 64, h: 64, order: 143);
        Place.Ui(s, "NoteNote", x: 200, y: 170, keyPicture, UiArt.FadingCaption("The note is in your pocket; the ticket opens the turnstile.", size: 24, hold: 3.5f), w: 900, h: 40, order: 150);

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
        var takeNote = kit.Action("btn_take_note", "Take the note", take, nameof(Kagaz.Touch_Blit), "T");
        takeNote.OnPress(toMachine, nameof(TurnToward.Face));
        take.btn_Kagaz = takeNote.Owner;

        kit.Examinable("NightPoster", x: 28, "obj_up", WorldArt.Hint, artY: 14, artW: 2, artH: 2,
            "A poster: 'North line. Every six minutes, all night.' Under it, in pencil: 'not for everyone'.",
            "The same careful pencil as on the map. Someone down here leaves messages.");
        // The help point itself on the wall, its glint over its call button.
        Place.Prop(s, "HelpPointBox", x: 50, y: 6.5f, MetroArt.HelpPoint, w: 2.6f, h: 4.2f, order: 5);
        kit.Examinable("HelpPoint", x: 50, "obj_front", WorldArt.Hint, artY: 5.4f, artW: 2, artH: 2,
            "A help point. You press it. A recorded voice: 'All our staff are busy. Please hold.'",
            "Still holding. Nobody down here is coming to help anyone.");
        kit.Examinable("Token", x: 58, "obj_down", WorldArt.Hint, artY: 0.6f, artW: 2, artH: 2,
            "A metro token under the bench, bent neatly in half. Someone's idea of a signal?");
        Place.Prop(s, "HallBench", x: 60, y: 1.5f, MetroArt.Bench, w: 8, h: 3, order: 5);
    }

    /// <summary>
    /// The stairs between the halls: a button at the top and at the foot (Pele_Colider) starts the
    /// ride (Mother_pele): the screen goes black, steps echo, and the hero (Go_Pele) is carried to
    /// the other floor. A sign over each end shows the way the ride goes from there.
    /// </summary>
    private static void StairsRide(Scene s, LevelKit kit)
    {
        var black = Place.Ui(s, "Black", x: 640, y: 360, art: ActionArt.FadeFollowing(rise: 0.2f, fall: 0.45f, depth: 1f), w: 1280, h: 720, order: 880);
        var blackAnim = black.Add(new AnimationController("clear"));
        blackAnim.AddState("clear");
        // While the screen is black, a line of what the hero hears on the stairs.
        var onStairs = Place.Text(s, "OnStairs", x: 0, y: 0, "Footsteps on the stairs: yours among the night shift's.", size: 30, black, Palette.TextDim, order: 881).Owner.Hidden();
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

        // Short of the stairs' head: whole in view from the turnstile, where a newcomer without a ticket stops.
        var downSign = Place.Prop(s, "Down_Ax", x: StairsTop - 8, y: 18, MetroArt.WaySign("Platforms", down: true), w: 14, h: 3, order: 6);
        var upSign = Place.Prop(s, "Up_Ax", x: StairsTop + StairsRun + 4, y: Low + 18, MetroArt.WaySign("Ticket hall", down: false), w: 14, h: 3, order: 6);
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
        Stairs(kit, ride, "btn_stairs_down", "Stairs down", "S", y: LevelKit.ActionY, "StairsTop", x: StairsTop, w: 12);
        var foot = Stairs(kit, ride, "btn_stairs_up", "Stairs up", "W", y: LevelKit.ItemUseY, "StairsFoot", x: StairsTop + StairsRun + 4, w: 4);
        // At the foot the stairs rise on the left of the screen: their button stands over them, not
        // on the right under the way on to the platforms, where it read as the way there.
        foot.Btn.LocalPosition = new Vector3(StairsUpButtonX, LevelKit.ActionY, 0);
        Below(foot);
    }

    /// <summary>Where the button up stands on screen at the foot: over the flight, left of the hero.</summary>
    private const float StairsUpButtonX = 400;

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
    /// the checkpoint, and through the doors to platform 2.
    /// </summary>
    private static void Concourse(Scene s, LevelKit kit)
    {
        Place.Prop(s, "Busker", x: 134, y: Low + 5, MetroArt.Busker, w: 8, h: 10, order: 8);
        Below(kit.Examinable("BuskerTalk", x: 131, "obj_front", WorldArt.Hint, artY: 8, artW: 2, artH: 2,
            "The busker plays the same four bars, over and over. His case holds three coins.",
            "'Your friend in the grey coat went through ten minutes ago,' he says, not looking up. 'Red scarf, brown case. In a hurry.'",
            "He plays on. The four bars again."));

        Place.Prop(s, "VendingMachine", x: 124, y: Low + 4.5f, MetroArt.Vending, w: 4.5f, h: 9, order: 6);
        Below(kit.Examinable("Vending", x: 122, "obj_front", WorldArt.Hint, artY: 6, artW: 2, artH: 2,
            "A vending machine: tea, coffee, soup. All three buttons are the same brown."));
        Below(kit.Remark("Announcement", x: 202, null,
            "A voice from the ceiling: 'The 00:50 to the Station leaves from platform 2.' Four minutes."));

        const float walkFrom = 146, walkTo = 196;
        Place.Prop(s, "Walkway", x: (walkFrom + walkTo) / 2, y: Low + 2, MetroArt.Walkway, w: walkTo - walkFrom, h: 4, order: 9);
        Place.Zone(s, "Escalator", x: (walkFrom + walkTo) / 2, y: Low + HeroPrefab.ReachCentre, w: walkTo - walkFrom - 2, h: HeroPrefab.ReachHeight)
            .Script<Pele_Barghi>();
        var hum = Place.Sound(s, "WalkwayHum", "travelator", loop: true, volume: 0.6f);
        Below(kit.Nearby("WalkwayNear", x: (walkFrom + walkTo) / 2, width: walkTo - walkFrom + 10, hum).Get<Obj_Colider>()!);
        Place.Prop(s, "WalkwaySign", x: walkFrom + 2, y: Low + 16, MetroArt.WaySign("Platform 2", down: false), w: 14, h: 3, order: 6);
        Below(kit.Remark("WalkwayLine", x: walkFrom - 6, null, "A moving walkway. You let it carry you, like everyone else going nowhere at this hour."));

        var doors = Place.Prop(s, "PlatformDoors", x: 214, y: Low + 7, MetroArt.SlidingDoors, w: 9, h: 14, order: 3);
        var doorAnim = doors.Add(new AnimationController("closed"));
        var chime = Place.Sound(s, "DoorChime", "metro_doors", parent: doors);
        doorAnim.AddState("closed");
        doorAnim.AddState("open", new AnimationClip(length: 0.5f).Active(chime, (0f, true)));
        doorAnim.AddState("closing", new AnimationClip(length: 0.5f));
        doorAnim.AddTransition("closed", "open", ("1", true));
        doorAnim.AddTransition("open", "closing", ("1", false));
        doorAnim.AddTransition("closing", "open", ("1", true));
        doorAnim.AddTransition("closing", "closed", afterClip: true);
        Place.Zone(s, "DoorSensor", x: 214, y: Low + 4, w: 12, h: 11).Script<Darb_Metro>(d => d.self = doorAnim);

        // The lit doors are the way on: the checkpoint just short of them, the way out of the
        // level just behind them, so walking in as they open leads to the platform.
        Below(kit.Checkpoint(x: 207, progress: 8, "Checkpoint: into the metro"));
        Below(kit.Exit(x: 217, Next, NoArt));
    }
}

using System.Runtime.CompilerServices;
using SilentTail.Levels.Art;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Scenes;

/// <summary>
/// "5-2 Station": the platform of the north line at night. The hero comes down in the black
/// suit the metro calls for, reads the platform (the board, the machine, a paper on the bench,
/// the line map), and a train comes in and lets out its passengers. His handheld scanner (S)
/// matches faces: passengers and the people waiting at the far end read NO MATCH until it finds
/// the contact, who wears one of two looks tonight. Found, the hero follows him: the service
/// wagon pulls out, the contact slips through the staff door behind it, and the hero goes after
/// him into the back passages ("5-3 tail"). Read left to right: the x positions are the level.
/// </summary>
public static class Station
{
    public const string Name = "5-2 Station";
    public const string Next = "5-3 tail";

    /// <summary>Where the contact stands among the people waiting at the far end.</summary>
    public const float ContactX = 262;

    public static void Build(Scene s)
    {
        Platform(s);
        var kit = LevelKit.Build(s, heroX: -20, music: "ambient_station");
        s.Create("Running").Script<Train_Run>();
        OutfitRule(s, kit);
        var train = new StrongBox<AnimationController?>();
        Examinables(s, kit, train);
        var scanner = Scanner(s, kit);
        var looks = Waiting(s, kit);
        train.Value = Train(s, kit, looks.MatchBox);
        Follow(s, kit, scanner, looks);
        kit.Checkpoint(x: 190, progress: 9, "Checkpoint: the station");
        // Wherever the hero stops, the camera rests with the signs, the board and the posters whole or out of the picture.
        kit.FrameSigns(s.FindObject("SignScanner")!, s.FindObject("SignPlatform")!, s.FindObject("SignWait")!, s.FindObject("Board_Art")!,
            s.FindObject("Poster1")!, s.FindObject("Poster2")!, s.FindObject("Poster3")!, s.FindObject("Turnstiles")!);
    }

    private static void Platform(Scene s)
    {
        Place.Prop(s, "StationWall", x: 150, y: 16, StationArt.Wall, w: 460, h: 44, order: -5);
        Place.Prop(s, "TunnelWest", x: -52, y: 8, StationArt.TunnelMouth, w: 24, h: 16, order: -4);
        Place.Floor(s, "PlatformFloor", x0: -70, x1: 380);
        Place.Prop(s, "PlatformEdge", x: 155, y: -3, StationArt.Platform, w: 450, h: 6, order: 4);
        Place.Wall(s, "Stairs", x: -34, y: 9, w: 3, h: 18);
        Place.Prop(s, "Poster1", x: 30, y: 12, StationArt.Poster("NIGHT LINE  every 6 min", Rgba.Hex(0x2F5A6E)), w: 8, h: 10, order: -3);
        Place.Prop(s, "Poster2", x: 140, y: 12, StationArt.Poster("SEE IT. SAY IT.", Palette.Red.WithAlpha(0.7f)), w: 8, h: 10, order: -3);
        Place.Prop(s, "Poster3", x: 242, y: 12, StationArt.Poster("HARBOUR FERRIES", Rgba.Hex(0x4E6B45)), w: 8, h: 10, order: -3);
        Place.Prop(s, "StaffDoor", x: 318, y: 8, StationArt.StaffDoor, w: 7, h: 16, order: -2);
        Place.Wall(s, "Turnstiles", x: 334, y: 6, w: 8, h: 12, StationArt.Turnstiles);
        Place.Zone(s, "WayOut", x: 348, y: 5, w: 4, h: 12, tag: "End");
    }

    /// <summary>Who to find, said as play begins: the man from the note, as the files describe him.</summary>
    private static void OutfitRule(Scene s, LevelKit kit)
    {
        var note = Place.Ui(s, "Lebas_khali_ui", x: 560, y: 160, art: StationArt.Note("Find him",
            "He gets off the 00:50 here.", "Grey coat, red scarf, brown case.", hold: 6f), w: 480, h: 104, order: 150).Hidden();
        s.Create("OutfitRule").Script<Object_faall>(o => { o.Majazi = true; o.Hadaf = note; });
    }

    /// <summary>The board's Harbour row through the train's run: a minute out, due, boarding, held at the platform, then the next one.</summary>
    private static string HarbourRow(AnimationController? train) => train?.State switch
    {
        "come" => train.StateTime < 5f ? "Harbour   due" : "Harbour   boarding",
        "stand" => "Harbour   held",
        "go" => "Harbour   6 min",
        _ => "Harbour   1 min",
    };

    private static void Examinables(Scene s, LevelKit kit, StrongBox<AnimationController?> train)
    {
        // By the way in, where the hero first stands: whole in view from the stairs to the board.
        kit.Sign("SignScanner", x: -10, "H.'s scanner", "Press S to switch it on.", "Face people: it matches faces.", y: 19.8f);
        kit.Examinable("Board", x: 10, "obj_up", StationArt.BoardOf(() => HarbourRow(train.Value)), artY: 17, artW: 10, artH: 4.5f,
            "The board says the next train is a minute out. The depot has no times at all.",
            "Depot: dashes. Nothing runs there at night. Nothing should.");
        kit.Examinable("Vending", x: 44, "obj_front", StationArt.Vending, artY: 4.5f, artW: 5, artH: 9,
            "A machine of warm soda. Someone jammed a folded ticket in the coin slot.",
            "The ticket is for tonight, one way, to the depot.");
        kit.Examinable("Bench", x: 62, "obj_down", StationArt.Bench, artY: 1.5f, artW: 8, artH: 3,
            "Today's paper: COURIER STILL MISSING. Police ask witnesses to come forward.",
            "On the back, in pencil: 00:50, platform 2. Grey coat, red scarf.");
        kit.Examinable("LineMap", x: 86, "obj_front", StationArt.LineMap, artY: 9, artW: 10, artH: 4,
            "The north line. The depot is the last stop, marked in red, closed to the public.",
            "Somebody has scratched a small circle round the depot.");
        // A busker by the pillar and a cleaner at the far end have seen the regulars come and go.
        // The busker wears wine red, not the contact's grey or brown, and shows his guitar and its case.
        var busker = kit.Examinable("Busker", x: 136, "obj_front", StationArt.Person(StationArt.Passengers[9], seed: 60), artY: 5, artW: 8, artH: 12,
            "A busker tunes a battered guitar. \"Same faces every night, friend. You are a new one.\"",
            "\"Grey coats, red scarves, who cares. They all get off and nobody looks up.\"",
            "He plays three notes of something sad and stops. \"Depot train? There is no depot train.\"");
        busker.Owner.FindChild("Busker_Art")!.Add(new AnimationController("stand")).AddState("stand");
        Place.Prop(s, "Busker_Guitar", x: 136.4f, y: 4.2f, StationArt.Guitar, w: 7, h: 4.4f, order: 10);
        Place.Prop(s, "Busker_Case", x: 139.5f, y: 0.4f, StationArt.GuitarCase, w: 3.4f, h: 0.8f, order: 10);
        var cleaner = kit.Examinable("Cleaner", x: 312, "obj_front", StationArt.Person(StationArt.Passengers[13], seed: 61), artY: 5, artW: 8, artH: 12,
            "A cleaner leans on her mop by the gates. \"Platform closes at one. Mind the wet floor.\"",
            "\"That staff door? Only the depot crew use it. And him, lately. Every night, same time.\"");
        cleaner.Owner.FindChild("Cleaner_Art")!.Add(new AnimationController("stand")).AddState("stand");
        kit.Sign("SignPlatform", x: 106, "Platform 2", "North line: Harbour.", "Stand behind the yellow line.");
        kit.Sign("SignWait", x: 215, "Your contact", "Grey coat, red scarf, brown case.", "Scan faces until one matches.");
    }

    public sealed record ScannerParts(G35 Scanner, SceneObject Beam);

    /// <summary>The scanner button's middle on screen: between the dialogue box's right end and the eye button.</summary>
    private const float ScannerButtonX = 1025;

    /// <summary>
    /// The handheld scanner: its button (S), the screen that shows while it is on, the file card
    /// while it is off, the lamp by the button, the set in his hand and the beam ahead of him.
    /// </summary>
    private static ScannerParts Scanner(Scene s, LevelKit kit)
    {
        // In his hand: the hand holds the set's lower half.
        var handset = Place.Prop(s, "Handset", x: 0.95f, y: -0.1f, StationArt.Handset, w: 1.2f, h: 1.6f, order: 52, parent: kit.Hero.Body);
        var handAnim = handset.Add(new AnimationController("idle"));
        handAnim.AddState("idle");
        var clock = s.Create("ScannerClock").Script<ScannerClock>();
        var screen = Place.Ui(s, "G_Screen", x: 1000, y: 138, kit.Hud, StationArt.ScreenPanelOf(() => clock.SecondsLeft), w: 340, h: 120, order: 150).Hidden();
        Place.Sound(s, "ScanOnSound", "scan_on", active: true, volume: 0.6f, parent: screen);
        var card = Place.Ui(s, "prof", x: 1000, y: 128, kit.Hud, StationArt.ProfileCard, w: 340, h: 70, order: 150);
        var lamp = Place.Ui(s, "Icon_on", x: ScannerButtonX, y: 564, kit.Hud, StationArt.OnLamp, w: 22, h: 22, order: 126).Hidden();
        var g35 = s.Create("Scanner").Script<G35>(g =>
        {
            g.G_Anim = handAnim;
            g.G_Screen = screen;
            g.Icon_on = lamp;
            g.prof = card;
        });
        clock.Scanner = g35;
        // The button names what S does now; it stands clear of the dialogue box, left of the eye.
        Place.Button(s, "btn_scanner", x: ScannerButtonX, y: 610, w: 130, h: 64, UiArt.LabelButton(() => clock.On ? "Scan off" : "Scan on"), g35, nameof(G35.G34_on),
            keys: new[] { "S" }, hint: "S", parent: kit.Hud, order: 125);

        // The fan opens from the set's top edge.
        var beam = Place.Prop(s, "Beam", x: 8.3f, y: 0f, StationArt.Beam, w: 14, h: 5, order: 40, parent: kit.Hero.Body);
        beam.Tag = "Scan";
        // Its finding area starts clear of the hero's own body: someone standing behind him is not scanned.
        beam.Add(Area.Box(width: 12, height: 5)).Offset = new Vector2(1.5f, 0);
        beam.SetActive(false);
        s.Create("BeamSwitch").Script<G35_Stuff>(g => { g.G34 = screen; g.Hadaf = beam; });
        return new ScannerParts(g35, beam);
    }

    /// <summary>
    /// The train: set going as the hero reaches the platform's middle, it runs in, opens its
    /// doors for ten seconds (the clip drives the door flag) and lets out its passengers, who
    /// stroll to the way out. It stands at the platform, doors shut, until the scanner has
    /// matched the contact, so the platform is still full of people to scan while he looks; then
    /// it leaves.
    /// </summary>
    private static AnimationController Train(Scene s, LevelKit kit, SceneObject matchBox)
    {
        var brain = s.Create("Train_AI").Script<Train_AI>();
        var train = Place.Prop(s, "Train", x: -220, y: 9, StationArt.Train, w: 120, h: 18, order: 3);
        var anim = train.Add(new AnimationController("wait"));
        var rumble = Place.Sound(s, "TrainRumble", "platform_train", volume: 0.8f, parent: train);
        var chime = Place.Sound(s, "DoorChime", "door_chime", volume: 0.7f, parent: train);
        anim.AddState("wait");
        anim.AddState("come", new AnimationClip(length: 18f)
            .Position(train, (0f, new Vector3(-220, 9, 0)), (5f, new Vector3(160, 9, 0)), (18f, new Vector3(160, 9, 0)))
            .Field(brain, nameof(Train_AI.Door_Time), (0f, false), (6f, true), (16f, false))
            .Active(rumble, (0f, true), (5.2f, false))
            .Active(chime, (0f, false), (5.8f, true), (7f, false), (15.2f, true), (16.4f, false)));
        anim.AddState("stand");
        anim.AddState("go", new AnimationClip(length: 6f)
            .Position(train, (0f, new Vector3(160, 9, 0)), (6f, new Vector3(520, 9, 0)))
            .Active(rumble, (0f, true), (5.5f, false)));
        anim.AddTransition("wait", "come", ("00", true));
        anim.AddTransition("come", "stand", afterClip: true);
        anim.AddTransition("stand", "go", ("found", true));
        // The match is the train's cue: the MATCH box showing tells it the scan is done.
        matchBox.Add(new AnimationController("shown")).AddState("shown", new AnimationClip().Event(at: 0f, () => anim.SetBool("found", true)));
        kit.Reach("TrainCall", x: 74, w: 4).Script<Train_Box>(b => b.Train = anim);

        var door = s.Create("TrainDoor");
        door.LocalPosition = new Vector3(160, HeroPrefab.Height / 2, 0);
        var people = Passengers(s);
        s.Create("Passengers").Script<Npc_Train>(n =>
        {
            n.Self = anim;
            n.Cast(door, people);
        });
        return anim;
    }

    /// <summary>The sixteen passengers: each walks right to the way out and can be scanned once.</summary>
    private static Template[] Passengers(Scene s)
    {
        var people = new Template[16];
        for (int i = 0; i < people.Length; i++)
        {
            int k = i;
            string name = (k < 9 ? "M" : "W") + (k < 9 ? k + 1 : k - 8);
            people[k] = new Template(name, scene =>
            {
                var body = scene.Create(StationArt.PassengerName + name);
                body.Add(new Renderer(StationArt.Person(StationArt.Passengers[k], seed: k)) { Size = new Vector2(8, 12), Order = 45 });
                var walk = body.Add(new AnimationController("walk"));
                walk.AddState("walk");
                body.Add(Area.Box(width: 3, height: 10));
                // A stroll, slower than the hero walks: the platform stays busy while he scans.
                body.Script<Npc_Cod>(c => { c.Self = walk; c.Speed = 2.5f + (k * 7 % 5) * 0.5f; });
                Marker(scene, body);
                return body;
            });
        }
        return people;
    }

    /// <summary>A bystander's scan marker: the beam on it shows NO MATCH, and four seconds later the marker is gone.</summary>
    private static void Marker(Scene s, SceneObject person)
    {
        var marker = s.Create("Face", person);
        marker.Add(Area.Box(width: 3, height: 10));
        var box = Place.Prop(s, "NoMatch", x: 0, y: 1, StationArt.ScanBox(false), w: 5, h: 12, order: 58, parent: marker).Hidden();
        Place.Sound(s, "NoMatchSound", "scan_nomatch", active: true, volume: 0.6f, parent: box);
        marker.Script<Npc_Scan>(n => n.Scan_Box = box);
    }

    /// <summary>
    /// The people waiting at the far end, and among them the contact in one of his two looks,
    /// drawn as the level starts. Returns the spot where he stands (his marker and MATCH box).
    /// </summary>
    private static (SceneObject Spot, SceneObject MatchBox, Random_Quvar Looks) Waiting(Scene s, LevelKit kit)
    {
        float[] xs = { 204, 224, 244, 284, 302 };
        int[] looks = { 4, 12, 0, 9, 5 };
        for (int i = 0; i < xs.Length; i++)
        {
            var person = Place.Prop(s, "Waiting" + (i + 1), x: xs[i], y: HeroPrefab.Height / 2, StationArt.Person(StationArt.Passengers[looks[i]], seed: 20 + i), w: 8, h: 12, order: 44);
            person.Add(new AnimationController("stand")).AddState("stand");
            Marker(s, person);
        }

        var spot = s.Create("ContactSpot");
        spot.LocalPosition = new Vector3(ContactX, HeroPrefab.Height / 2, 0);
        var look1 = Place.Prop(s, "Quvar1", x: 0, y: 0, StationArt.ContactPerson(StationArt.Contact[0], seed: 40), w: 8, h: 12, order: 44, parent: spot).Hidden();
        var look2 = Place.Prop(s, "Quvar2", x: 0, y: 0, StationArt.ContactPerson(StationArt.Contact[1], seed: 41), w: 8, h: 12, order: 44, parent: spot).Hidden();
        look1.Add(new AnimationController("stand")).AddState("stand");
        look2.Add(new AnimationController("stand")).AddState("stand");
        // He first comes into view at the picture's right, under the examine button: it lets
        // the whole of him show, his brown case too (the case is the art's right edge).
        kit.KeepClearOfButtons(look1);
        kit.KeepClearOfButtons(look2);
        var pick = s.Create("ContactLook").Script<Random_Quvar>(r => { r.Quvar1 = look1; r.Quvar2 = look2; });

        var face = s.Create("ContactFace", spot);
        face.Add(Area.Box(width: 3, height: 10));
        var match = Place.Prop(s, "Match", x: 0, y: 1, StationArt.ScanBox(true), w: 5, h: 12, order: 58, parent: spot).Hidden();
        Place.Sound(s, "MatchSound", "scan_match", active: true, volume: 0.7f, parent: match);
        face.Script<Quvar_Scan>(q => q.Scan_Box = match);
        return (spot, match, pick);
    }

    /// <summary>
    /// Found: "Follow him" shows while the MATCH box is up. The film hands the screen over: the
    /// wagon pulls out, the contact goes through the staff door behind it, the hero follows, and
    /// the back passages load.
    /// </summary>
    private static void Follow(Scene s, LevelKit kit, ScannerParts scanner, (SceneObject Spot, SceneObject MatchBox, Random_Quvar Looks) contact)
    {
        var wagon = Place.Prop(s, "Wagon", x: 312, y: 6.5f, StationArt.Wagon, w: 24, h: 13, order: -1);
        var wagonAnim = wagon.Add(new AnimationController("parked"));
        wagonAnim.AddState("parked");
        wagonAnim.AddState("go", new AnimationClip(length: 5f).Position(wagon, (0f, new Vector3(312, 6.5f, 0)), (0.8f, new Vector3(312, 6.5f, 0)), (5f, new Vector3(420, 6.5f, 0))));
        wagonAnim.AddTransition("parked", "go", ("1", true));
        var pulls = s.Create("WagonSwitch").Script<Gp_wagon>(g => g.all = wagonAnim);

        var film = Films.Build(s, "FollowFilm", length: 13f, new Vector3(226, 5, 0), new Vector3(272, 14, -10));
        film.HeroMoves.AddState("walk");
        film.HeroMoves.AddState("idle");
        var looks = contact.Looks;
        var him = Place.Prop(s, "FollowFilm_Quvar", x: ContactX, y: 5, (c, r) =>
        {
            var anim = r.Owner.Get<AnimationController>();
            var look = StationArt.Contact[looks.Random_Raftar == 2 ? 1 : 0];
            HeroArt.Figure(c, anim?.State ?? "idle", null, look, t: (float)c.Time);
            StationArt.Case(c);
        }, w: 8, h: 12, order: 49, parent: film.Container);
        Place.Prop(s, "FollowFilm_Mark", x: 0, y: 1, StationArt.ScanBox(true), w: 5, h: 12, order: 58, parent: him);
        var himMoves = him.Add(new AnimationController("idle"));
        himMoves.AddState("idle");
        himMoves.AddState("walk");
        film.Clip
            .Active(contact.Spot, (0f, false))
            .Event(at: 1f, pulls.gp_G35)
            .Event(at: 3.5f, () => himMoves.Play("walk"))
            .Position(him, (0f, new Vector3(ContactX, 5, 0)), (3.5f, new Vector3(ContactX, 5, 0)), (8f, new Vector3(318, 5, 0)))
            .Active(him, (0f, true), (8.2f, false))
            .Event(at: 0f, () => film.HeroMoves.Play("idle"))
            .Event(at: 6f, () => film.HeroMoves.Play("walk"))
            .Position(film.HeroDouble, (0f, new Vector3(226, 5, 0)), (6f, new Vector3(226, 5, 0)), (11.5f, new Vector3(318, 5, 0)))
            .Active(film.HeroDouble, (0f, true), (11.7f, false))
            .Position(film.CameraDouble, (0f, new Vector3(262, 14, -10)), (6f, new Vector3(290, 14, -10)), (12f, new Vector3(305, 14, -10)));
        Films.Caption(s, film, "FollowLine1", "He waits for the service wagon to pull out...", from: 0.5f, to: 4.5f);
        Films.Caption(s, film, "FollowLine2", "...and slips through the staff door behind it.", from: 4.8f, to: 8.6f);
        Films.Caption(s, film, "FollowLine3", "Count ten. Then after him, and stay out of sight.", from: 8.9f, to: 12.8f);
        Place.Sound(s, "FollowWhoosh", "whoosh", active: true, parent: film.Container);
        var onward = s.Create("FollowFilm_On", film.Container).Hidden();
        onward.Script<loadlevel>(l => { l.Majazi = true; l.Namelevel = Next; l.goer = kit.Fade; });
        film.Clip.Active(onward, (0f, false), (12.2f, true));

        var handOver = s.Create("FollowHandOver").Script<G35_game>(g =>
        {
            g.kiven = kit.Hero.Body;
            g.Camera = kit.Camera;
            g.Tasvirasli = kit.Hud;
            g.allanim = film.Container;
        });
        var follow = kit.Action("btn_follow", "Follow him", handOver, nameof(G35_game.G35_GP), "F");
        // Over the man it means, above his MATCH box, not at the screen's edge over passers-by.
        LevelKit.StandBy(follow, contact.Spot, above: 12.5f);
        s.Create("FollowOffer").Script<G35_Stuff>(g => { g.G34 = contact.MatchBox; g.Hadaf = follow.Owner; });
    }
}

using SilentTail.Levels.Art;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Scenes;

/// <summary>
/// "1-Sazman3-3", the organisation's third floor, seen in cross-section. The hatch from the
/// roof drops the hero onto the service lift's landing; the lift has three stops (the landing,
/// the third floor, and the security desk on the second, where the night guard sees him and the
/// floor starts over). On the third floor: the watchers' window with its lenses on the street, a
/// terminal's watch log, a memo, two cabinets with the cards, the analysis room's two-leaf door
/// (a panel and a card reader), a film at the wall screen, the board of faces, and the vault
/// whose scanner reads the analyst's ID and lifts up the server with the USB port that ends the level.
/// Read left to right and top to bottom: the x positions are the level, the floors are 30 apart.
/// </summary>
public static class Sazman3
{
    public const string Name = "1-Sazman3-3";
    public const string Next = "2-1 Home";

    /// <summary>The tops of the three floors the lift serves.</summary>
    public const float Landing = 30, Floor3 = 0, Lobby = -30;

    /// <summary>How tall a room is under its ceiling; signs hang just below it.</summary>
    private const float Storey = 21, SignY = 17.6f;

    private const float LiftX = 0, DoorX = 165, VaultX = 246, ServerX = 255, EndX = 272;

    public static void Build(Scene s)
    {
        Rooms(s);
        var kit = LevelKit.Build(s, heroX: -27, music: "ambient_office");
        kit.Hero.Body.LocalPosition = new Vector3(-27, Landing + HeroPrefab.Height / 2, 0);
        kit.Camera.LocalPosition = new Vector3(-27, Landing + 14, -10);
        ServiceLanding(s, kit);
        TheLift(kit);
        SecurityDesk(s, kit);
        Watchers(s, kit);
        var cards = Records(s, kit);
        AnalysisDoor(s, kit, cards);
        AnalysisRoom(s, kit);
        Vault(s, kit, cards);
        // Wherever the hero stops, the camera rests with each sign whole or out of the picture.
        kit.FrameSigns(new[] { "LiftSign", "LobbySign", "FloorSign", "RecordsSign", "DoorSign", "VaultSign" }.Select(n => s.FindObject(n)!).ToArray());
    }

    /// <summary>The building in section: concrete, the three rooms' walls and floors, the end walls.</summary>
    private static void Rooms(Scene s)
    {
        Place.Prop(s, "Building", x: 120, y: 10, OfficeArt.Building, w: 480, h: 130, order: -5);
        Place.Prop(s, "LandingWall", x: -19.6f, y: Landing + Storey / 2, OfficeArt.Wall(Palette.Stone, windowEvery: 0), w: 29, h: Storey, order: 1);
        Place.Prop(s, "CorridorWall", x: 87.6f, y: Floor3 + Storey / 2, OfficeArt.Wall(Palette.MidCity, windowEvery: 16), w: 165, h: Storey, order: 1);
        Place.Prop(s, "AnalysisWall", x: 221, y: Floor3 + Storey / 2, OfficeArt.Wall(Palette.FarCity, windowEvery: 0), w: 102, h: Storey, order: 1);
        Place.Prop(s, "LobbyWall", x: 0, y: Lobby + Storey / 2, OfficeArt.Wall(Palette.Stone, windowEvery: 0), w: 60, h: Storey, order: 1);
        // The slabs are thick, so one floor's camera does not look into the next.
        const float slab = 30 - Storey;
        Place.Floor(s, "LandingFloor", x0: -34, x1: -5.25f, top: Landing, thickness: slab);
        Place.Floor(s, "Floor4", x0: 5.25f, x1: EndX + 2, top: Landing, thickness: slab);
        Place.Floor(s, "Floor3", x0: 5.25f, x1: EndX + 2, top: Floor3, thickness: slab);
        Place.Floor(s, "LobbyFloorL", x0: -30, x1: -5.25f, top: Lobby, thickness: slab);
        Place.Floor(s, "LobbyFloorR", x0: 5.25f, x1: 30, top: Lobby, thickness: slab);
        Place.Wall(s, "LandingEnd", x: -35, y: Landing + Storey / 2, w: 2, h: Storey);
        Place.Wall(s, "Floor3End", x: EndX, y: Floor3 + Storey / 2, w: 2, h: Storey);
        Place.Wall(s, "LobbyEndL", x: -31, y: Lobby + Storey / 2, w: 2, h: Storey);
        Place.Wall(s, "LobbyEndR", x: 31, y: Lobby + Storey / 2, w: 2, h: Storey);
    }

    /// <summary>The hatch he came down, a toolbox and the sign that tells him how the lift works.</summary>
    private static void ServiceLanding(Scene s, LevelKit kit)
    {
        // The ladder hangs from the hatch in the ceiling all the way down to the landing's floor.
        Place.Prop(s, "Hatch", x: -29, y: Landing + Storey / 2, OfficeArt.Hatch, w: 4, h: Storey, order: 6);
        var toolbox = kit.Examinable("Toolbox", x: -19, "obj_down", OfficeArt.Toolbox, artY: 1, artW: 3.2f, artH: 2.4f,
            "A toolbox, left open. The lift crew works days; nobody comes up here at night.",
            "A floor plan taped inside the lid: R, 3, 2. The third floor is Records.");
        Raise(toolbox.Owner, floorTop: Landing);
        var sign = kit.Sign("LiftSign", x: -14, "Service lift", "Step in and call it (L);", "Down (S) takes you to the third floor.", y: SignY);
        Raise(sign, floorTop: Landing);
        var arrival = kit.Caption("Arrival", "Down the ladder from the roof hatch to the landing. Somewhere below: what they keep.", seconds: 4f);
        arrival.SetActive(true);
        // The line belongs to the landing: it goes as he steps into the car, before the ride slides
        // the signs of the shaft up through its place.
        Place.Zone(s, "IntoTheCar", x: LiftX, y: Landing + HeroPrefab.ReachCentre, w: 2, h: HeroPrefab.ReachHeight)
            .Script<Object_faall>(o => { o.Hadaf = arrival; o.False = true; });
    }

    /// <summary>The service lift: landing, third floor, security desk.</summary>
    private static void TheLift(LevelKit kit)
    {
        kit.LiftWithStops("Lift", x: LiftX, startStop: 0, rideSeconds: 2.5f, new[]
        {
            new LiftStop("R   Service landing", "R", FloorTop: Landing, OpenSide: -1),
            new LiftStop("3   Records, analysis", "3", FloorTop: Floor3, OpenSide: +1),
            new LiftStop("2   Security desk", "2", FloorTop: Lobby, OpenSide: +1),
        });
    }

    /// <summary>The second floor: the night guard at his desk looks up as the doors open. Seen, the floor starts over.</summary>
    private static void SecurityDesk(Scene s, LevelKit kit)
    {
        Place.Prop(s, "GuardDesk", x: 16, y: Lobby + 2, OfficeArt.GuardDesk, w: 7, h: 4, order: 7);
        var guard = Place.Prop(s, "Guard", x: 19, y: Lobby + 5, OfficeArt.Guard, w: 8, h: 12, order: 6);
        guard.Scale = new Vector3(-1, 1, 1);
        kit.Sign("LobbySign", x: 4, "Security", "Second floor", "", y: Lobby + SignY);

        var again = s.Create("Caught_Again").Hidden();
        again.Script<loadlevel>(l => { l.Majazi = true; l.Namelevel = Name; l.goer = kit.Fade; });
        var caught = Place.Ui(s, "Caught", x: 640, y: 360, art: OfficeArt.Seen("The night guard looks up: \"Hey! Who let you in?\"", "Seen. You slip back and try again."),
            w: 1280, h: 720, order: 870).Hidden();
        Place.Sound(s, "CaughtAlarm", "guard_alarm", active: true, parent: caught);
        var hold = new AnimationClip(length: 2.6f)
            .Field(kit.Player, nameof(Player.Seen), (0f, true))
            .Active(kit.Controls.Root, (0f, false))
            .Active(again, (0f, false), (2.5f, true));
        caught.Add(new AnimationController("seen")).AddState("seen", hold);
        Place.Zone(s, "GuardSees", x: LiftX, y: Lobby + 5, w: 3, h: 9).Script<Object_faall>(o => o.Hadaf = caught);
    }

    /// <summary>The watchers: the window where their lenses look down on the street, and a terminal with its log.</summary>
    private static void Watchers(Scene s, LevelKit kit)
    {
        kit.RetryPoint("the third floor", x: 12);
        kit.Sign("FloorSign", x: 20, "Third floor", "Records and analysis", "Night shift: do not disturb", y: SignY);

        Place.Prop(s, "StreetView", x: 42, y: 13, OfficeArt.StreetView, w: 13, h: 9, order: 2);
        var glass = Place.Prop(s, "Lense", x: 42, y: 13, OfficeArt.MirrorGlass, w: 13, h: 9, order: 3);
        kit.Reach("Lenzing", x: 42, w: 12).Script<Lenzing>(l => l.lense = glass);
        kit.Examinable("Telescope", x: 44, "obj_front", OfficeArt.Telescope, artY: 5, artW: 6, artH: 6,
            "Long lenses, all pointed at one door down there: the courier's.",
            "They watched the courier go in. Tonight they watched you.");

        Place.Prop(s, "Desk", x: 64, y: 3, OfficeArt.Desk, w: 7, h: 7, order: 7);
        Place.Prop(s, "WatchLog", x: 64, y: 4.75f, OfficeArt.WatchLog, w: 3.4f, h: 2.5f, order: 8);
        var saver = Place.Prop(s, "Screensaver", x: 64, y: 4.75f, OfficeArt.Screensaver, w: 3.4f, h: 2.5f, order: 9);
        kit.Reach("Lenz_com", x: 64, w: 8).Script<Lenz_com>(l => l.Mylense = saver);
        kit.Examinable("Terminal", x: 66, "obj_front", (_, _) => { }, artY: 4, artW: 3, artH: 3,
            "The watch log. 21:40: subject at the courier's door. 21:52: subject on the roof.",
            "The last entry, typed a minute ago: 'Let him come.'");

        kit.Examinable("Coat", x: 76, "obj_front", OfficeArt.CoatHook, artY: 8.5f, artW: 3, artH: 7,
            "A coat on the hook, and the cup on the desk is still warm.",
            "Whoever works nights here has only stepped out.");
    }

    /// <summary>The cards: which one is which, and the pictures of them in the hand.</summary>
    private sealed record Cards(GetKey Hand, SceneObject Access, SceneObject AnalystId);

    /// <summary>The records room: a memo that says where the cards are, and the two cabinets that open as he steps up.</summary>
    private static Cards Records(Scene s, LevelKit kit)
    {
        kit.Examinable("Memo", x: 88, "obj_up", OfficeArt.NoticeBoard, artY: 12, artW: 6, artH: 4,
            "A memo: 'Night shift. Door card: first cabinet. Vault ID: the second. PUT THEM BACK.'",
            "Signed 'K.': K. Ulvan, the courier. He worked nights here before he carried for them.");
        kit.Sign("RecordsSign", x: 111, "Records", "The cabinets open as you step up", "and close once you step away.", y: SignY);
        // The lamp hangs clear of the sign, over the memo and the first cabinet, and lights them down to the floor.
        Place.Prop(s, "Cherag", x: 93, y: Storey - 2, OfficeArt.HangingLamp(drop: Storey - 2), w: 3, h: 4, order: 6);

        // The cards in the hand sit beside the inventory, and go with it during the film.
        var inv = kit.Panels.InventoryObject;
        // Their slots stay out of the top bar until there is a card to put in them.
        var slot1 = Place.Ui(s, "CardSlot1", x: 420, y: 60, inv, OfficeArt.CardSlot, w: 84, h: 56, order: 141).Hidden();
        var slot2 = Place.Ui(s, "CardSlot2", x: 512, y: 60, inv, OfficeArt.CardSlot, w: 84, h: 56, order: 141).Hidden();
        var access = Place.Ui(s, "ImgKey1", x: 420, y: 60, inv, OfficeArt.Card("ANALYSIS", "door card", Palette.Teal), w: 84, h: 56, order: 143).Hidden();
        var analyst = Place.Ui(s, "ImgKey2", x: 512, y: 60, inv, OfficeArt.Card("VAULT ID", "analyst", Palette.Amber), w: 84, h: 56, order: 143).Hidden();
        var hand = s.Create("GetKey").Script<GetKey>(g =>
        {
            g.Key1 = slot1;
            g.Key2 = slot2;
            g.ImgKey1 = access;
            g.ImgKey2 = analyst;
        });
        Cabinet(s, kit, "Cabinet1", x: 100, access, Palette.Teal, hand, nameof(GetKey.card));
        Cabinet(s, kit, "Cabinet2", x: 122, analyst, Palette.Amber, hand, nameof(GetKey.card2));
        return new Cards(hand, access, analyst);
    }

    /// <summary>
    /// A cabinet that opens for five seconds as the hero's view reaches it; while it is open and he
    /// is at it, the take button (C) shows, until the card is in his hand.
    /// </summary>
    private static void Cabinet(Scene s, LevelKit kit, string name, float x, SceneObject picture, Rgba colour, GetKey hand, string take)
    {
        var art = Place.Prop(s, name, x, y: 4.5f, OfficeArt.Cabinet(picture, colour), w: 4, h: 9, order: 7);
        var drawer = art.Add(new AnimationController("shut"));
        var near = Place.Ui(s, name + "_Near", x: 0, y: 0, kit.Hud).Hidden();
        var inside = Place.Ui(s, name + "_Card", x: 0, y: 0, near);
        var button = kit.Action("btn_take_" + name, "Take card", hand, take, "C", inside).Owner;
        drawer.AddState("shut");
        drawer.AddState("open", new AnimationClip(length: 0.5f).Active(button, (0f, true))
            .Active(Place.Sound(s, name + "_Roll", "cabinet", parent: art), (0f, true)));
        drawer.AddTransition("shut", "open", ("1", true));
        drawer.AddTransition("open", "shut", ("1", false));
        var reach = kit.Reach(name + "_Gab", x, w: 3);
        reach.Script<Gab_Open>(g => g.Gab = drawer);
        kit.Nearby(name + "_Zone", x: x - 4, width: 14, near);
        near.Script<KeepOpen>(k => k.Reach = reach);
        // Once the card is in the hand, the cabinet has nothing more to give.
        picture.Add(new AnimationController("held")).AddState("held", new AnimationClip().Active(inside, (0f, false)));
    }

    /// <summary>
    /// The analysis room's door: the panel opens the glass leaf while he stands at it; the card
    /// reader takes the analysis card and opens the steel leaf for good.
    /// </summary>
    private static void AnalysisDoor(Scene s, LevelKit kit, Cards cards)
    {
        kit.Sign("DoorSign", x: DoorX - 26, "Analysis", "The panel opens the glass leaf;", "the steel leaf needs the card.", y: SignY);
        var door = kit.DoorWithPanel("AnalysisDoor", panelX: DoorX - 10, doorX: DoorX);

        // The reader's words stand over the door they open, clear of the sign beside it.
        var bubble = kit.Bubble("ReaderBubble", x: DoorX - 1, y: 11.8f);
        var red = Place.Prop(s, "ReaderRed", x: DoorX - 6, y: 6.7f, LiftArt.ReaderRed, w: 1, h: 1, order: 9);
        // The swipe button hangs under the card's picture, so it shows only with the card in hand;
        // the mark round the card shows with it.
        var cardPos = cards.Access.LocalPosition;
        var swipeUse = s.Create("Reader_Use").Script<Text_Useles2>(t =>
        {
            t.Key = cards.Access;
            t.Red = red;
            t.Txt_Box = bubble;
            t.MyTxt = new[] { "The reader swallows the card. Red, then green: the steel leaf slides aside." };
        });
        var swipe = Place.Button(s, "btn_swipe", x: LevelKit.ActionX - cardPos.X, y: LevelKit.ActionY - 80 - cardPos.Y, w: 240, h: 64,
            UiArt.LabelButton("Swipe card", accent: true), swipeUse, nameof(Text_Useles2.Use_it), keys: new[] { "U" }, hint: "U",
            parent: cards.Access, order: 125);
        swipe.OnPress(door.Panel, nameof(Hesgar_Door.Door_butom2));
        swipeUse.Key_select = Place.Ui(s, "Card1_Ready", x: cardPos.X - LevelKit.ActionX, y: cardPos.Y - (LevelKit.ActionY - 80), swipe.Owner,
            OfficeArt.CardReady, w: 90, h: 62, order: 146);
        swipe.Owner.SetActive(false);
        kit.Sensor("Reader", x: DoorX - 6, swipe.Owner, LiftArt.Reader);
    }

    /// <summary>The analysis room: a film as he steps in, the board of faces, the wall screen and the checkpoint.</summary>
    private static void AnalysisRoom(Scene s, LevelKit kit)
    {
        const float BoardX = 192, ScreenX = 212;
        var board = Place.Prop(s, "Board", x: BoardX, y: 12, OfficeArt.Board, w: 7, h: 6, order: 6);
        Place.Prop(s, "WallScreen", x: ScreenX, y: 13, OfficeArt.WallScreen, w: 14, h: 8, order: 6);

        var film = Films.Build(s, "Film3", length: 13f, new Vector3(177, 5, 0), new Vector3(182, 14, -10));
        film.HeroMoves.AddState("walk");
        film.HeroMoves.AddState("idle");
        var boardDouble = Place.Prop(s, "Film3_Board", x: BoardX, y: 12, OfficeArt.Board, w: 7, h: 6, order: 6, parent: film.Container);
        var circle = Place.Prop(s, "Film3_Circle", x: BoardX + 1.4f, y: 10.6f, OfficeArt.RedRing, w: 2.6f, h: 2.6f, order: 7, parent: film.Container);
        film.Clip
            .Position(film.HeroDouble, (0f, new Vector3(177, 5, 0)), (2f, new Vector3(187, 5, 0)))
            .Event(at: 2f, () => film.HeroMoves.Play("idle"))
            .Position(film.CameraDouble, (0f, new Vector3(182, 14, -10)), (3.5f, new Vector3(216, 13, -10)), (8f, new Vector3(216, 13, -10)),
                (10f, new Vector3(194, 12, -10)))
            .Active(circle, (0f, false), (10f, true))
            .Active(kit.Controls.Root, (0f, false));
        Films.Caption(s, film, "Film3_Line1", "The wall screen is already lit, as if it had been waiting for you.", from: 0.3f, to: 3.6f);
        Films.Caption(s, film, "Film3_Line2", "The courier's route, three nights ago, ends in a red dot: his own door.", from: 3.8f, to: 7f);
        Films.Caption(s, film, "Film3_Line3", "They followed him to that door. Tonight they followed you.", from: 7.2f, to: 9.8f);
        Films.Caption(s, film, "Film3_Line4", "On the board, one face circled in red. Whoever he is, he is next.", from: 10f, to: 12.8f);
        Place.Sound(s, "Film3_Whoosh", "whoosh", active: true, parent: film.Container);
        film.Container.Script<HeroAfterFilm>(h => { h.Hero = kit.Hero.Body; h.Double = film.HeroDouble; });

        var story = s.Create("Sinama_Run").Hidden().Script<Sinama_Run>(r =>
        {
            r.Timer = 13f;
            r.Camera = kit.Camera;
            r.Camera_fake = film.CameraDouble;
            r.Tasvir = kit.Panels.InventoryObject;
            r.Tasvir_fake = film.PanelDouble;
            r.Kiven = kit.Hero.Body;
            r.Kiven_fake = film.HeroDouble;
            r.Quvar = board;
            r.Quvar_fake = boardDouble;
            r.All_Box = film.Container;
        });
        Place.Button(s, "btn_skip_film", x: 1160, y: 45, w: 180, h: 56, UiArt.LabelButton("Skip"), story, nameof(Sinama_Run.Skip_it),
            keys: new[] { "Enter" }, hint: "Enter", parent: film.Container, order: 320);
        kit.Reach("FilmZone", x: 176, w: 3).Script<Object_faall>(o => o.Hadaf = story.Owner);

        kit.Examinable("BoardLook", x: BoardX, "obj_front", (_, _) => { }, artY: 12, artW: 7, artH: 6,
            "Photos joined by red thread: the courier, two men you don't know, and one face circled: CONTACT?",
            "A note pinned under it: 'North line, the 00:50. Grey coat, red scarf, brown case.'");
        kit.Examinable("ScreenLook", x: ScreenX, "obj_up", (_, _) => { }, artY: 13, artW: 14, artH: 8,
            "The courier's route across the city, minute by minute, and the dot where it stops: outside his own building.",
            "They did not lose him. They let him vanish.");
        kit.Checkpoint(x: 226, progress: 3, "Checkpoint: the third floor is saved");
        kit.Examinable("Shredder", x: 234, "obj_down", OfficeArt.Shredder, artY: 1.6f, artW: 2.4f, artH: 3.2f,
            "The shredder's basket. One strip is wider than the rest: '...ULVAN: CLOSE THE CASE. D.' D. for the Director, in a hard, slanted hand.");
    }

    /// <summary>
    /// The vault: its scanner reads the analyst's ID and the hero (a booth closes round him; Step
    /// out cancels), then the server rises from the floor; its USB port takes the courier's drive, and the
    /// copy ends the level.
    /// </summary>
    private static void Vault(Scene s, LevelKit kit, Cards cards)
    {
        // Narrow, and just left of the post: whole in the film's view of the wall screen, out of
        // sight from the board, and whole from the wall screen to the end wall.
        kit.Sign("VaultSign", x: VaultX - 3, "Vault", "Analysts only:", "scan ID at the post.", y: SignY, w: 16);
        Place.Prop(s, "ScannerPost", x: VaultX, y: 4, OfficeArt.Scanner, w: 2, h: 2, order: 8);
        var zarebin = Place.Prop(s, "Vault_Zarebin", x: VaultX, y: 11.6f, StreetArt.Magnifier, w: 2, h: 2, order: 12);

        var hero = kit.Hero.Animator;
        // While he holds his hand to the post, the scan button gives its place to Step out.
        var idPos = cards.AnalystId.LocalPosition;
        var scanReady = Place.Ui(s, "Vault_ScanReady", x: 0, y: 0, cards.AnalystId);
        hero.AddState("as", new AnimationClip().Active(scanReady, (0f, false)));
        hero.AddTransition(null, "as", ("as", true));
        hero.AddTransition("as", "idle", ("as", false));

        // The booth and its Step out button show while the ride holds the hero.
        var booth = Place.Ui(s, "Vault_Booth", x: 0, y: 0, kit.Hud).Hidden();
        // They close round the hero wherever he stands at the post.
        Place.Prop(s, "Vault_BoothArt", x: 0, y: 1.5f, Booth(booth), w: 6, h: 13, order: 55, parent: kit.Hero.Body);
        var scan = Place.Prop(s, "Vault_Scan", x: 0, y: 0.5f, OfficeArt.ScanBeam, w: 5, h: 10, order: 56, parent: kit.Hero.Body).Hidden();
        Place.Sound(s, "Vault_ScanSound", "scan", active: true, parent: scan);

        Place.Prop(s, "VaultPlate", x: ServerX, y: 0.15f, OfficeArt.VaultPlate, w: 6, h: 0.3f, order: 6);
        var server = Place.Prop(s, "Server", x: ServerX, y: -4.6f, OfficeArt.Server, w: 4, h: 9, order: 3).Hidden();
        var rig = s.Create("VaultRig");
        var vault = rig.Add(new AnimationController("down"));
        vault.AddState("down");
        vault.AddState("rise", new AnimationClip(length: 2.6f)
            .Active(server, (0f, true))
            .Position(server, (0f, new Vector3(ServerX, -4.6f, 0)), (2.5f, new Vector3(ServerX, 4.5f, 0)))
            .Active(Place.Sound(s, "VaultHum", "lift_hum", parent: rig), (0f, true), (2.5f, false))
            // The post has done its work: the scan is not offered again; the port's button takes the place.
            .Active(scanReady, (0f, false)));
        vault.AddTransition("down", "rise", ("p", true));

        var ride = s.Create("Assansor").Script<Assansor>(a =>
        {
            a.Zarebin = zarebin;
            a.Scan = scan;
            a.wall = booth;
            a.Kiven = hero;
            a.As_Anim = vault;
        });
        Place.Button(s, "btn_step_out", x: LevelKit.ActionX, y: LevelKit.ActionY, w: 240, h: 64, UiArt.LabelButton("Step out"), ride, nameof(Assansor.NnUse_As),
            keys: new[] { "X" }, hint: "X", parent: booth, order: 125);
        // The scan button hangs under the analyst's ID, so it shows only with that card in hand.
        var scanButton = Place.Button(s, "btn_scan", x: LevelKit.ActionX - idPos.X, y: LevelKit.ActionY - idPos.Y, w: 240, h: 64,
            UiArt.LabelButton("Scan ID", accent: true), ride, nameof(Assansor.Use_As), keys: new[] { "V" }, hint: "V",
            parent: scanReady, order: 125);
        // It is the action on offer at the post (examine points to it, a pad's X presses it), and it
        // shows from a step short of the post, so walking up to it does not pass it by.
        scanButton.Action = Kit.Controls.Use;
        scanButton.Owner.SetActive(false);
        kit.Nearby("Vault_Near", x: VaultX - 1, width: 6, scanButton.Owner);

        // The server's USB port: walking up offers Plug in; the copy runs, then the way home.
        var loader = Place.Ui(s, "Copying", x: 640, y: 200).Hidden();
        var bar = Place.Ui(s, "CopyingBar", x: 0, y: 0, loader, OfficeArt.CopyBar, w: 560, h: 110, order: 200);
        Place.Sound(s, "CopySound", "copy", active: true, parent: loader);
        // The copy done, the way out is told before the fade takes him home.
        var way = kit.Caption("WayOut", "You pocket the drive and leave the way you came. Nobody stops you.",
            seconds: 3.6f, y: 200);
        var leave = s.Create("LeaveFloor", loader);
        leave.Script<loadlevel>(l => { l.Majazi = true; l.Namelevel = Next; l.goer = kit.Fade; });
        var buttons = Place.Ui(s, "UsbButtons", x: 0, y: 0, kit.Hud).Hidden();
        // The courier's drive came down from the roof in the inventory; plugged in, it leaves it.
        kit.Carried(k: 1, PanelArt.FlashDriveIcon);
        var usbGlint = Place.Prop(s, "Usb_ZareBin", x: ServerX + 1, y: 11.6f, StreetArt.Magnifier, w: 2, h: 2, order: 12).Hidden();
        loader.Add(new AnimationController("copy")).AddState("copy", new AnimationClip(length: 8.6f)
            .Field(kit.Player, nameof(Player.Seen), (0f, true))
            .Field(kit.Panels.Inventory, nameof(Tasvir.key1), (0f, false))
            .Active(buttons, (0f, false))
            .Active(usbGlint, (0f, false)) // the port has given what it had
            .Active(bar, (0f, true), (3.6f, false))
            .Active(way, (0f, false), (3.7f, true))
            .Active(leave, (0f, false), (8.5f, true)));

        var port = Place.Zone(s, "Key_colider_usb", x: 0, y: 0.5f, w: 3, h: HeroPrefab.ReachHeight, parent: server);
        var usb = port.Script<Key_colider_usb>(u =>
        {
            u.levelloader = loader;
            u.ZareBin = usbGlint;
        });
        usb.btn_Asli = kit.Action("btn_usb", "Plug in USB", usb, nameof(Key_colider_usb.use_usb), "U", buttons).Owner;
        usb.btn_fake = Place.Ui(s, "btn_usb_fake", x: LevelKit.ActionX, y: LevelKit.ActionY, buttons, ActionArt.InertButton("Plug in USB"), w: 240, h: 64, order: 124);
        Place.Zone(s, "UsbNear", x: -6, y: 0.5f, w: 14, h: HeroPrefab.ReachHeight, parent: server).Script<Obj_Colider>(o => o.Hadaf = buttons);
    }

    /// <summary>The booth's glass, drawn while the booth (the ride's wall) is up.</summary>
    private static ArtRecipe Booth(SceneObject booth) => (c, r) =>
    {
        if (booth.ActiveInHierarchy) OfficeArt.Booth(c, r);
    };

    /// <summary>Lifts a piece placed on the third floor's pavement up to another floor.</summary>
    private static void Raise(SceneObject o, float floorTop) => o.LocalPosition += new Vector3(0, floorTop, 0);
}

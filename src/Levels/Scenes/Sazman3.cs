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
    }

    /// <summary>The building in section: concrete, the three rooms' walls and floors, the end walls.</summary>
    private static void Rooms(Scene s)
    {
        Place.Prop(s, "Building", 120, 10, OfficeArt.Building, 480, 130, order: -5);
        Place.Prop(s, "LandingWall", -19.6f, Landing + Storey / 2, OfficeArt.Wall(Palette.Stone, 0), 29, Storey, order: 1);
        Place.Prop(s, "CorridorWall", 87.6f, Floor3 + Storey / 2, OfficeArt.Wall(Palette.MidCity, 16), 165, Storey, order: 1);
        Place.Prop(s, "AnalysisWall", 221, Floor3 + Storey / 2, OfficeArt.Wall(Palette.FarCity, 0), 102, Storey, order: 1);
        Place.Prop(s, "LobbyWall", 0, Lobby + Storey / 2, OfficeArt.Wall(Palette.Stone, 0), 60, Storey, order: 1);
        // The slabs are thick, so one floor's camera does not look into the next.
        const float slab = 30 - Storey;
        Place.Floor(s, "LandingFloor", -34, -5.25f, Landing, slab);
        Place.Floor(s, "Floor4", 5.25f, EndX + 2, Landing, slab);
        Place.Floor(s, "Floor3", 5.25f, EndX + 2, Floor3, slab);
        Place.Floor(s, "LobbyFloorL", -30, -5.25f, Lobby, slab);
        Place.Floor(s, "LobbyFloorR", 5.25f, 30, Lobby, slab);
        Place.Wall(s, "LandingEnd", -35, Landing + Storey / 2, 2, Storey);
        Place.Wall(s, "Floor3End", EndX, Floor3 + Storey / 2, 2, Storey);
        Place.Wall(s, "LobbyEndL", -31, Lobby + Storey / 2, 2, Storey);
        Place.Wall(s, "LobbyEndR", 31, Lobby + Storey / 2, 2, Storey);
    }

    /// <summary>The hatch he came down, a toolbox and the sign that tells him how the lift works.</summary>
    private static void ServiceLanding(Scene s, LevelKit kit)
    {
        Place.Prop(s, "Hatch", -29, Landing + Storey - 6, OfficeArt.Hatch, 4, 12, order: 6);
        var toolbox = kit.Examinable("Toolbox", -19, "obj_down", OfficeArt.Toolbox, 1, 3.2f, 2.4f,
            "A toolbox, left open. The lift crew works days; nobody comes up here at night.",
            "A floor plan taped inside the lid: R, 3, 2. The third floor is Records.");
        Raise(toolbox.Owner, Landing);
        var sign = kit.Sign("LiftSign", -14, "Service lift", "Step in and call it (L);", "Down (S) takes you to the third floor.", y: SignY);
        Raise(sign, Landing);
        var arrival = kit.Caption("Arrival", "The hatch drops you onto the service landing. Somewhere below: what they keep.", 4f);
        arrival.SetActive(true);
    }

    /// <summary>The service lift: landing, third floor, security desk.</summary>
    private static void TheLift(LevelKit kit)
    {
        kit.LiftWithStops("Lift", LiftX, startStop: 0, rideSeconds: 2.5f, new[]
        {
            new LiftStop("R   Service landing", "R", Landing, OpenSide: -1),
            new LiftStop("3   Records, analysis", "3", Floor3, OpenSide: +1),
            new LiftStop("2   Security desk", "2", Lobby, OpenSide: +1),
        });
    }

    /// <summary>The second floor: the night guard at his desk looks up as the doors open. Seen, the floor starts over.</summary>
    private static void SecurityDesk(Scene s, LevelKit kit)
    {
        Place.Prop(s, "GuardDesk", 16, Lobby + 2, OfficeArt.GuardDesk, 7, 4, order: 7);
        var guard = Place.Prop(s, "Guard", 19, Lobby + 5, OfficeArt.Guard, 8, 12, order: 6);
        guard.Scale = new Vector3(-1, 1, 1);
        kit.Sign("LobbySign", 4, "Security", "Second floor", "", y: Lobby + SignY);

        var again = s.Create("Caught_Again").Hidden();
        again.Script<loadlevel>(l => { l.Majazi = true; l.Namelevel = Name; l.goer = kit.Fade; });
        var caught = Place.Ui(s, "Caught", 640, 360, art: OfficeArt.Seen("The night guard looks up: \"Hey! Who let you in?\"", "Seen. The floor starts over from the landing."),
            w: 1280, h: 720, order: 870).Hidden();
        Place.Sound(s, "CaughtAlarm", "guard_alarm", active: true, parent: caught);
        var hold = new AnimationClip(length: 2.6f)
            .Field(kit.Player, nameof(Player.Seen), (0f, true))
            .Active(kit.Controls.Root, (0f, false))
            .Active(again, (0f, false), (2.5f, true));
        caught.Add(new AnimationController("seen")).AddState("seen", hold);
        Place.Zone(s, "GuardSees", LiftX, Lobby + 5, 3, 9).Script<Object_faall>(o => o.Hadaf = caught);
    }

    /// <summary>The watchers: the window where their lenses look down on the street, and a terminal with its log.</summary>
    private static void Watchers(Scene s, LevelKit kit)
    {
        kit.Sign("FloorSign", 20, "Third floor", "Records and analysis", "Night shift: do not disturb", y: SignY);

        Place.Prop(s, "StreetView", 42, 13, OfficeArt.StreetView, 13, 9, order: 2);
        var glass = Place.Prop(s, "Lense", 42, 13, OfficeArt.MirrorGlass, 13, 9, order: 3);
        kit.Reach("Lenzing", 42, 12).Script<Lenzing>(l => l.lense = glass);
        kit.Examinable("Telescope", 44, "obj_front", OfficeArt.Telescope, 5, 6, 6,
            "Long lenses, all pointed at one door down there: the Ulvan building's.",
            "They watched the courier go in. Tonight they watched you.");

        Place.Prop(s, "Desk", 64, 3, OfficeArt.Desk, 7, 7, order: 7);
        Place.Prop(s, "WatchLog", 64, 4.75f, OfficeArt.WatchLog, 3.4f, 2.5f, order: 8);
        var saver = Place.Prop(s, "Screensaver", 64, 4.75f, OfficeArt.Screensaver, 3.4f, 2.5f, order: 9);
        kit.Reach("Lenz_com", 64, 8).Script<Lenz_com>(l => l.Mylense = saver);
        kit.Examinable("Terminal", 66, "obj_front", (_, _) => { }, 4, 3, 3,
            "The watch log. 21:40: subject at Ulvan door. 21:52: subject on the roof.",
            "The last entry, typed a minute ago: 'Let him come.'");

        kit.Examinable("Coat", 76, "obj_front", OfficeArt.CoatHook, 8.5f, 3, 7,
            "A coat on the hook, and the cup on the desk is still warm.",
            "Whoever works nights here has only stepped out.");
    }

    /// <summary>The cards: which one is which, and the pictures of them in the hand.</summary>
    private sealed record Cards(GetKey Hand, SceneObject Access, SceneObject AnalystId);

    /// <summary>The records room: a memo that says where the cards are, and the two cabinets that open as he steps up.</summary>
    private static Cards Records(Scene s, LevelKit kit)
    {
        kit.Examinable("Memo", 88, "obj_up", OfficeArt.NoticeBoard, 12, 6, 4,
            "A memo: 'Night shift. Door card: first cabinet. Vault ID: the second. PUT THEM BACK.'",
            "Signed 'R.' The same R the Ulvan letters were addressed to?");
        kit.Sign("RecordsSign", 111, "Records", "The cabinets open as you step up", "and close once you step away.", y: SignY);
        Place.Prop(s, "Cherag", 104, Storey - 2, OfficeArt.HangingLamp, 3, 4, order: 6);

        // The cards in the hand sit beside the inventory, and go with it during the film.
        var inv = kit.Panels.InventoryObject;
        var slot1 = Place.Ui(s, "CardSlot1", 420, 60, inv, OfficeArt.CardSlot, 84, 56, 141);
        var slot2 = Place.Ui(s, "CardSlot2", 512, 60, inv, OfficeArt.CardSlot, 84, 56, 141);
        var access = Place.Ui(s, "ImgKey1", 420, 60, inv, OfficeArt.Card("ANALYSIS", "door card", Palette.Teal), 84, 56, 143).Hidden();
        var analyst = Place.Ui(s, "ImgKey2", 512, 60, inv, OfficeArt.Card("VAULT ID", "analyst", Palette.Amber), 84, 56, 143).Hidden();
        var hand = s.Create("GetKey").Script<GetKey>(g =>
        {
            g.Key1 = slot1;
            g.Key2 = slot2;
            g.ImgKey1 = access;
            g.ImgKey2 = analyst;
        });
        Cabinet(s, kit, "Cabinet1", 100, access, Palette.Teal, hand, nameof(GetKey.card));
        Cabinet(s, kit, "Cabinet2", 122, analyst, Palette.Amber, hand, nameof(GetKey.card2));
        return new Cards(hand, access, analyst);
    }

    /// <summary>
    /// A cabinet that opens for five seconds as the hero's view reaches it; while it is open and he
    /// is at it, the take button (C) shows, until the card is in his hand.
    /// </summary>
    private static void Cabinet(Scene s, LevelKit kit, string name, float x, SceneObject picture, Rgba colour, GetKey hand, string take)
    {
        var art = Place.Prop(s, name, x, 4.5f, OfficeArt.Cabinet(picture, colour), 4, 9, order: 7);
        var drawer = art.Add(new AnimationController("shut"));
        var near = Place.Ui(s, name + "_Near", 0, 0, kit.Hud).Hidden();
        var inside = Place.Ui(s, name + "_Card", 0, 0, near);
        var button = kit.Action("btn_take_" + name, "Take card", hand, take, "C", inside).Owner;
        drawer.AddState("shut");
        drawer.AddState("open", new AnimationClip(length: 0.5f).Active(button, (0f, true))
            .Active(Place.Sound(s, name + "_Roll", "cabinet", parent: art), (0f, true)));
        drawer.AddTransition("shut", "open", ("1", true));
        drawer.AddTransition("open", "shut", ("1", false));
        var reach = kit.Reach(name + "_Gab", x, 3);
        reach.Script<Gab_Open>(g => g.Gab = drawer);
        kit.Nearby(name + "_Zone", x - 4, 14, near);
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
        kit.Sign("DoorSign", DoorX - 17, "Analysis", "The panel opens the glass leaf;", "the steel leaf needs the card.", y: SignY);
        var door = kit.DoorWithPanel("AnalysisDoor", DoorX - 10, DoorX);

        var bubble = kit.Bubble("ReaderBubble", DoorX - 6, 11.8f);
        var red = Place.Prop(s, "ReaderRed", DoorX - 6, 6.7f, LiftArt.ReaderRed, 1, 1, order: 9);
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
        var swipe = Place.Button(s, "btn_swipe", LevelKit.ActionX - cardPos.X, LevelKit.ActionY - 80 - cardPos.Y, 240, 64,
            UiArt.LabelButton("Swipe card", accent: true), swipeUse, nameof(Text_Useles2.Use_it), keys: new[] { "U" }, hint: "U",
            parent: cards.Access, order: 125);
        swipe.OnPress(door.Panel, nameof(Hesgar_Door.Door_butom2));
        swipeUse.Key_select = Place.Ui(s, "Card1_Ready", cardPos.X - LevelKit.ActionX, cardPos.Y - (LevelKit.ActionY - 80), swipe.Owner,
            OfficeArt.CardReady, 90, 62, 146);
        swipe.Owner.SetActive(false);
        kit.Sensor("Reader", DoorX - 6, swipe.Owner, LiftArt.Reader);
    }

    /// <summary>The analysis room: a film as he steps in, the board of faces, the wall screen and the checkpoint.</summary>
    private static void AnalysisRoom(Scene s, LevelKit kit)
    {
        const float BoardX = 192, ScreenX = 212;
        var board = Place.Prop(s, "Board", BoardX, 12, OfficeArt.Board, 7, 6, order: 6);
        Place.Prop(s, "WallScreen", ScreenX, 13, OfficeArt.WallScreen, 14, 8, order: 6);

        var film = Films.Build(s, "Film3", 13f, new Vector3(177, 5, 0), new Vector3(182, 14, -10));
        film.HeroMoves.AddState("walk");
        film.HeroMoves.AddState("idle");
        var boardDouble = Place.Prop(s, "Film3_Board", BoardX, 12, OfficeArt.Board, 7, 6, order: 6, parent: film.Container);
        var circle = Place.Prop(s, "Film3_Circle", BoardX + 1.4f, 10.6f, OfficeArt.RedRing, 2.6f, 2.6f, order: 7, parent: film.Container);
        film.Clip
            .Position(film.HeroDouble, (0f, new Vector3(177, 5, 0)), (3f, new Vector3(200, 5, 0)))
            .Event(3f, () => film.HeroMoves.Play("idle"))
            .Position(film.CameraDouble, (0f, new Vector3(182, 14, -10)), (3.5f, new Vector3(208, 13, -10)), (8f, new Vector3(208, 13, -10)),
                (10f, new Vector3(194, 12, -10)))
            .Active(circle, (0f, false), (10f, true))
            .Active(kit.Controls.Root, (0f, false));
        Films.Caption(s, film, "Film3_Line1", "The wall screen wakes as he steps in, as if it had been waiting.", 0.3f, 3.6f);
        Films.Caption(s, film, "Film3_Line2", "The courier's route, three nights ago, ends in a red dot: Ulvan.", 3.8f, 7f);
        Films.Caption(s, film, "Film3_Line3", "They followed him to that door. Tonight they followed you.", 7.2f, 9.8f);
        Films.Caption(s, film, "Film3_Line4", "On the board, one face circled in red. Whoever he is, he is next.", 10f, 12.8f);
        Place.Sound(s, "Film3_Whoosh", "whoosh", active: true, parent: film.Container);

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
        Place.Button(s, "btn_skip_film", 1160, 45, 180, 56, UiArt.LabelButton("Skip"), story, nameof(Sinama_Run.Skip_it),
            keys: new[] { "Enter" }, hint: "Enter", parent: film.Container, order: 320);
        kit.Reach("FilmZone", 176, 3).Script<Object_faall>(o => o.Hadaf = story.Owner);

        kit.Examinable("BoardLook", BoardX, "obj_front", (_, _) => { }, 12, 7, 6,
            "Photos joined by red thread: the courier, two men you don't know, and one face circled: CONTACT?",
            "A note pinned under it: 'Metro, line 2. He hands it over on the fifth.'");
        kit.Examinable("ScreenLook", ScreenX, "obj_up", (_, _) => { }, 13, 14, 8,
            "The courier's route across the city, minute by minute, and the dot where it stops: the Ulvan building.",
            "They did not lose him. They let him vanish.");
        kit.Checkpoint(226, 3, "Checkpoint: the third floor is saved");
        kit.Examinable("Shredder", 234, "obj_down", OfficeArt.Shredder, 1.6f, 2.4f, 3.2f,
            "The shredder's basket. One strip is wider than the rest: '...ULVAN: CLOSE THE CASE...'");
    }

    /// <summary>
    /// The vault: its scanner reads the analyst's ID and the hero (a booth closes round him; Step
    /// out cancels), then the server rises from the floor; its USB port takes the stick, and the
    /// copy ends the level.
    /// </summary>
    private static void Vault(Scene s, LevelKit kit, Cards cards)
    {
        kit.Sign("VaultSign", VaultX - 4, "Vault", "Analysts only: scan your ID", "at the post.", y: SignY);
        Place.Prop(s, "ScannerPost", VaultX, 4, OfficeArt.Scanner, 2, 2, order: 8);
        var zarebin = Place.Prop(s, "Vault_Zarebin", VaultX, 11.6f, StreetArt.Magnifier, 2, 2, order: 12);

        var hero = kit.Hero.Animator;
        // While he holds his hand to the post, the scan button gives its place to Step out.
        var idPos = cards.AnalystId.LocalPosition;
        var scanReady = Place.Ui(s, "Vault_ScanReady", 0, 0, cards.AnalystId);
        hero.AddState("as", new AnimationClip().Active(scanReady, (0f, false)));
        hero.AddTransition(null, "as", ("as", true));
        hero.AddTransition("as", "idle", ("as", false));

        // The booth and its Step out button show while the ride holds the hero.
        var booth = Place.Ui(s, "Vault_Booth", 0, 0, kit.Hud).Hidden();
        // They close round the hero wherever he stands at the post.
        Place.Prop(s, "Vault_BoothArt", 0, 1.5f, Booth(booth), 6, 13, order: 55, parent: kit.Hero.Body);
        var scan = Place.Prop(s, "Vault_Scan", 0, 0.5f, OfficeArt.ScanBeam, 5, 10, order: 56, parent: kit.Hero.Body).Hidden();
        Place.Sound(s, "Vault_ScanSound", "scan", active: true, parent: scan);

        Place.Prop(s, "VaultPlate", ServerX, 0.15f, OfficeArt.VaultPlate, 6, 0.3f, order: 6);
        var server = Place.Prop(s, "Server", ServerX, -4.6f, OfficeArt.Server, 4, 9, order: 3).Hidden();
        var rig = s.Create("VaultRig");
        var vault = rig.Add(new AnimationController("down"));
        vault.AddState("down");
        vault.AddState("rise", new AnimationClip(length: 2.6f)
            .Active(server, (0f, true))
            .Position(server, (0f, new Vector3(ServerX, -4.6f, 0)), (2.5f, new Vector3(ServerX, 4.5f, 0)))
            .Active(Place.Sound(s, "VaultHum", "lift_hum", parent: rig), (0f, true), (2.5f, false))
            // Once the server is up the post has done its work; the port's button takes the place.
            .Active(scanReady, (0f, true), (2.5f, false)));
        vault.AddTransition("down", "rise", ("p", true));

        var ride = s.Create("Assansor").Script<Assansor>(a =>
        {
            a.Zarebin = zarebin;
            a.Scan = scan;
            a.wall = booth;
            a.Kiven = hero;
            a.As_Anim = vault;
        });
        Place.Button(s, "btn_step_out", LevelKit.ActionX, LevelKit.ActionY, 240, 64, UiArt.LabelButton("Step out"), ride, nameof(Assansor.NnUse_As),
            keys: new[] { "X" }, hint: "X", parent: booth, order: 125);
        // The scan button hangs under the analyst's ID, so it shows only with that card in hand.
        var scanButton = Place.Button(s, "btn_scan", LevelKit.ActionX - idPos.X, LevelKit.ActionY - idPos.Y, 240, 64,
            UiArt.LabelButton("Scan ID", accent: true), ride, nameof(Assansor.Use_As), keys: new[] { "V" }, hint: "V",
            parent: scanReady, order: 125).Owner.Hidden();
        kit.Nearby("Vault_Near", VaultX - 1, 1, scanButton);

        // The server's USB port: walking up offers Plug in; the copy runs, then the way home.
        var loader = Place.Ui(s, "Copying", 640, 200, art: OfficeArt.CopyBar, w: 560, h: 110, order: 200).Hidden();
        Place.Sound(s, "CopySound", "copy", active: true, parent: loader);
        var leave = s.Create("LeaveFloor", loader);
        leave.Script<loadlevel>(l => { l.Majazi = true; l.Namelevel = Next; l.goer = kit.Fade; });
        var buttons = Place.Ui(s, "UsbButtons", 0, 0, kit.Hud).Hidden();
        loader.Add(new AnimationController("copy")).AddState("copy", new AnimationClip(length: 3.6f)
            .Field(kit.Player, nameof(Player.Seen), (0f, true))
            .Active(buttons, (0f, false))
            .Active(leave, (0f, false), (3.5f, true)));

        var port = Place.Zone(s, "Key_colider_usb", 0, 0.5f, 3, HeroPrefab.ReachHeight, parent: server);
        var usb = port.Script<Key_colider_usb>(u =>
        {
            u.levelloader = loader;
            u.ZareBin = Place.Prop(s, "Usb_ZareBin", ServerX + 1, 11.6f, StreetArt.Magnifier, 2, 2, order: 12).Hidden();
        });
        usb.btn_Asli = kit.Action("btn_usb", "Plug in USB", usb, nameof(Key_colider_usb.use_usb), "U", buttons).Owner;
        usb.btn_fake = Place.Ui(s, "btn_usb_fake", LevelKit.ActionX, LevelKit.ActionY, buttons, ActionArt.InertButton("Plug in USB"), 240, 64, 124);
        Place.Zone(s, "UsbNear", -6, 0.5f, 14, HeroPrefab.ReachHeight, parent: server).Script<Obj_Colider>(o => o.Hadaf = buttons);
    }

    /// <summary>The booth's glass, drawn while the booth (the ride's wall) is up.</summary>
    private static ArtRecipe Booth(SceneObject booth) => (c, r) =>
    {
        if (booth.ActiveInHierarchy) OfficeArt.Booth(c, r);
    };

    /// <summary>Lifts a piece placed on the third floor's pavement up to another floor.</summary>
    private static void Raise(SceneObject o, float floorTop) => o.LocalPosition += new Vector3(0, floorTop, 0);
}

using SilentTail.Levels.Art;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Scenes;

/// <summary>
/// "1-Sazman1-bam", the organisation's roof. The hero comes up the Ulvan stairwell and sees the
/// service door down into their floors, locked by a card reader. A message from his handler;
/// a jump across to the organisation's roof; a security camera he must take over from behind a
/// vent before he walks into its view; the plant room's terminal with their files; the courier's
/// flash drive and jacket, with the keycard in it; a patrol drone; the door, the checkpoint and
/// the stairs down. Read left to right: the x positions are the level.
/// </summary>
public static class Roof
{
    public const string Name = "1-Sazman1-bam";
    public const string Next = "1-Sazman3-3";

    private const float GapFrom = 60, GapTo = 72;

    /// <summary>Where the courier's flash drive lies.</summary>
    private const float DriveX = 234;

    /// <summary>
    /// The cards by the gap and the camera hang low, below the line that says where a retry starts
    /// from (both are retry points), so that line is never printed over them.
    /// </summary>
    private const float SignY = 16.5f;

    public static void Build(Scene s)
    {
        Backdrop.Night(s, centreX: 170, width: 520);
        Decks(s);
        var kit = LevelKit.Build(s, heroX: -22, music: "ambient_roof", trackXOnly: true);
        HeroCanJump(kit);
        var rig = CameraRig(kit);
        LockedDoorFirst(s, kit);
        Message(s, kit);
        Jump(s, kit, rig);
        SecurityCamera(s, kit);
        Terminal(s, kit, rig);
        CourierThings(s, kit);
        Drone(s, kit, rig);
        ServiceDoor(s, kit);
        // Wherever the hero stops, the view rests with each sign and the hut's lettering whole or out of it.
        kit.FrameSigns(s.FindObject("SignJump")!, s.FindObject("SignCamera")!, s.FindObject("Hut")!, s.FindObject("SignDoor")!);
    }

    private static void Decks(Scene s)
    {
        Place.Prop(s, "ParapetA", x: 10, y: 3, RoofArt.Parapet, w: 100, h: 6, order: 1);
        Place.Prop(s, "ParapetB", x: 206, y: 3, RoofArt.Parapet, w: 268, h: 6, order: 1);
        Deck(s, "RoofA", x0: -60, x1: GapFrom);
        Deck(s, "RoofB", x0: GapTo, x1: 420);
        Place.Prop(s, "Gap", x: (GapFrom + GapTo) / 2, y: -14, RoofArt.Gap, w: GapTo - GapFrom, h: 28, order: 2);
        Place.Prop(s, "StairHouse", x: -32, y: 8, RoofArt.StairHouse, w: 14, h: 16, order: 2);
        Place.Wall(s, "WallStart", x: -38, y: 10, w: 4, h: 20, RoofArt.StairHouse);
        Place.Prop(s, "Mast", x: 22, y: 14, RoofArt.Mast, w: 3, h: 28, order: 1);
        Place.Prop(s, "Tank", x: 150, y: 9, RoofArt.WaterTank, w: 12, h: 18, order: 2);
        Place.Prop(s, "Mast2", x: 262, y: 16, RoofArt.Mast, w: 3, h: 32, order: 1);
        Place.Wall(s, "WallEnd", x: 344, y: 10, w: 4, h: 20, RoofArt.StairHouse);
    }

    /// <summary>A roof slab whose top is the pavement line; it grips, so a landing hero stops.</summary>
    private static void Deck(Scene s, string name, float x0, float x1)
    {
        var o = Place.Prop(s, name, x: (x0 + x1) / 2, y: -3, RoofArt.Deck, w: x1 - x0, h: 6, order: 4);
        o.Layer = Layers.Ground;
        o.Add(Area.Box(width: x1 - x0, height: 6, trigger: false)).Friction = 1f;
    }

    /// <summary>
    /// On the roofs the hero has weight: a body that falls and lands, a solid that stands on the
    /// decks, and the jump. While he is in the air his walk stops; the leap carries him.
    /// </summary>
    private static void HeroCanJump(LevelKit kit)
    {
        var hero = kit.Hero.Body;
        hero.Add(new RigidBody());
        hero.Add(Area.Box(width: HeroPrefab.Width - 0.4f, height: HeroPrefab.Height, trigger: false)).Friction = 1f;
        var a = kit.Hero.Animator;
        a.AddState("jump");
        a.AddTransition(null, "jump", ("J", true));
        a.AddTransition("jump", "idle", ("J", false));
        hero.Script<Jumping>(j =>
        {
            j.Jump_con = true;
            j.forceAmount = 62f;
            j.self = a;
        });
        // What the camera zone feels for: the hero carries a small tag for the roof's edge.
        var lens = kit.Scene.Create("ZoomTag", hero);
        lens.Tag = "zoom";
        lens.Add(Area.Box(width: 1, height: 1));
    }

    /// <summary>
    /// The camera's moods, each a view height eased toward at a steady pace: close at the terminal
    /// ("Z"), wider while the drone sweeps past ("0"), wide at the gap ("1"); with none, the level view.
    /// The zones set the rig's parameters; <see cref="CameraMoods"/> turns them into the height.
    /// </summary>
    private static AnimationController CameraRig(LevelKit kit)
    {
        var view = kit.Camera.Get<CameraView>()!;
        var rig = kit.Camera.Add(new AnimationController("level"));
        rig.AddState("level");
        kit.Camera.Script<CameraMoods>(m =>
        {
            m.Rig = rig;
            m.View = view;
            m.Level = 45f;
            m.Parameters = new[] { "Z", "0", "1" };
            m.Heights = new[] { 34f, 54f, 60f };
        });
        return rig;
    }

    /// <summary>
    /// As the hero steps out, a look along the roof to the service door he has to get through:
    /// the scene's own camera pans there and back while the game holds him.
    /// </summary>
    private static void LockedDoorFirst(Scene s, LevelKit kit)
    {
        var look = s.Create("DoorLook");
        var camera = s.Create("DoorLookCamera", look);
        camera.Add(new CameraView { ViewHeight = 45f, Priority = 5, Background = Palette.SkyTop });
        var caption = Place.Text(s, "DoorLookLine", x: 640, y: 655, "Their service door, across the gap. It takes a keycard.", size: 30, order: 310).Owner;
        var bars = Place.Ui(s, "DoorLookBars", x: 640, y: 360, art: FilmArt.Letterbox, w: 1280, h: 720, order: 300);
        var anim = look.Add(new AnimationController("idle"));
        anim.AddState("idle", new AnimationClip().Active(camera, (0f, false)).Active(caption, (0f, false)).Active(bars, (0f, false)));
        anim.AddState("1", new AnimationClip(length: 5.6f)
            .Active(camera, (0f, true), (5.6f, false))
            .Active(bars, (0f, true), (5.6f, false))
            .Active(caption, (0f, false), (1.6f, true), (5f, false))
            .Active(kit.Hud, (0f, false), (5.6f, true))
            .Position(camera, (0f, new Vector3(-16, 14, -10)), (2f, new Vector3(300, 14, -10)), (4f, new Vector3(300, 14, -10)), (5.6f, new Vector3(-16, 14, -10))));
        anim.AddTransition("idle", "1", ("1", true));
        var hero = kit.Hero.Animator;
        hero.AddState("00");
        hero.AddTransition(null, "00", ("00", true));
        hero.AddTransition("00", "idle", ("00", false));
        s.Create("Door_block").Script<Door_block>(d => { d.Dorbin = anim; d.Kiven = hero; });
    }

    /// <summary>His phone buzzes: the handler's message, read on a panel that holds play.</summary>
    private static void Message(Scene s, LevelKit kit)
    {
        Place.Prop(s, "Phone", x: 23.2f, y: 7.5f, RoofArt.Phone, w: 1.6f, h: 2.4f, order: 12);
        kit.Message("message", kit.Reach("PhoneNear", x: 14, w: 10), "Message from H.",
            "Their camera on the pole watches the whole roof. Take it over from behind the vent " +
            "before you walk into its view. The plant room terminal has what we need. The courier came " +
            "up here before he vanished: look for his things. Their drone films the street, not the roof. The service door needs their keycard.");
    }

    /// <summary>
    /// The gap between the roofs. At the edge the jump is offered; the camera draws back to show
    /// the far side. Walking off the edge is a fall, and the roof starts over.
    /// </summary>
    private static void Jump(Scene s, LevelKit kit, AnimationController rig)
    {
        // Far enough back that the camera's card across the gap is wholly out of the view, not cut at its edge.
        kit.RetryPoint("the gap", x: 26);
        // On the mast: whole from where the message is read and from the edge of the gap.
        var sign = kit.Sign("SignJump", x: 34, "Mind the gap", "Walk to the edge and jump (J).", "Hold still at the edge first.", y: SignY);
        // Across the gap the card has done its work and goes, rather than hang half off the view's
        // edge while he deals with the camera; after a fall the roof starts over and it is back.
        Place.Zone(s, "AcrossTheGap", x: GapTo + 3, y: HeroPrefab.ReachCentre, w: 2, h: HeroPrefab.ReachHeight)
            .Script<Object_faall>(o => { o.Hadaf = sign; o.False = true; });
        var jumping = kit.Hero.Body.Get<Jumping>()!;
        kit.Device("jump", x: 56, w: 8, "Jump", jumping, nameof(Jumping.jumping_btn), "J");
        Place.Zone(s, "GapView", x: 60, y: 10, w: 40, h: 40).Script<Cam_Zoom>(z => z.Cam = rig);

        // A fall says what happened, long enough to read, before the roof starts again (it used to
        // fade out under a caption still fading in).
        var fell = kit.Retry("Fell", "You fell. A long way down: walk to the edge, stop, then jump (J).", Name);
        Place.Zone(s, "FallZone", x: 66, y: -24, w: 14, h: 6).Script<Object_faall>(o => o.Hadaf = fell);
    }

    /// <summary>
    /// The camera on the tank watches the roof beyond the vent. Behind the vent the hero can hold
    /// the hack until the line runs out; then the camera is his and its view goes dark. Walking
    /// into the view before that: spotted, and the roof starts over.
    /// </summary>
    private static void SecurityCamera(Scene s, LevelKit kit)
    {
        kit.RetryPoint("the camera", x: 86);
        kit.Sign("SignCamera", x: 88, "Security camera", "Stay behind the vent.", "Hold H to take the camera over.", y: SignY);
        Place.Prop(s, "Vent", x: 104, y: 2.5f, RoofArt.Vent, w: 6, h: 5, order: 8);
        var camera = Place.Prop(s, "SecurityCamera", x: 127, y: 21, RoofArt.Camera, w: 6, h: 4, order: 9);
        // Its pole stands on the roof and carries the camera's own bracket.
        Place.Prop(s, "CameraPole", x: 128.6f, y: 8.5f, WorldArt.Block(Palette.Stone), w: 0.4f, h: 17, order: 8);
        var cameraAnim = camera.Add(new AnimationController("watch"));
        var view = s.Create("CameraView", camera);
        Place.Prop(s, "Cone", x: 0, y: 0, RoofArt.Cone, w: 36, h: 20, order: 30, parent: view).Position = new Vector3(126, 10.5f, 0);
        cameraAnim.AddState("watch");
        cameraAnim.AddState("on", new AnimationClip().Active(view, (0f, false)));
        cameraAnim.AddTransition("watch", "on", ("on", true));

        // Seen, the player reads why before the roof starts again (it faded out under the line).
        var spotted = kit.Retry("Spotted", "The camera saw you. Stay behind the vent and hold H.", Name);
        var seen = Place.Zone(s, "CameraSight", x: 0, y: 0, w: 34, h: 10, parent: view);
        seen.Position = new Vector3(126, HeroPrefab.ReachCentre, 0);
        seen.Script<Object_faall>(o => o.Hadaf = spotted);

        // Behind the vent: hold the hack until the line runs out.
        kit.HackSpot("HackSpot", x: 100, w: 8, cameraAnim);
    }

    /// <summary>The plant room's terminal: the organisation's files on a screen; the camera comes in close.</summary>
    private static void Terminal(Scene s, LevelKit kit, AnimationController rig)
    {
        Place.Prop(s, "Hut", x: 176, y: 9, RoofArt.Hut, w: 30, h: 18, order: 2);
        var terminal = Place.Prop(s, "TerminalScreen", x: 184, y: 6, RoofArt.Terminal, w: 4, h: 9, order: 9);
        var screen = Place.Ui(s, "DataScreen", x: 640, y: 330, art: UiArt.Panel, w: 760, h: 440, order: 300, blocks: true).Hidden();
        // The dim behind the files: the plant room's painted name does not show through them, and
        // what lies under the open screen (the inventory) takes neither the pointer nor the ring.
        Place.Ui(s, "DataDim", x: 0, y: 30, screen, UiArt.Dim, w: 1280, h: 720, order: 299, blocks: true);
        Place.Ui(s, "DataTitle", x: 0, y: -170, screen, UiArt.Title("SAZMAN / FLOOR 3 / ARCHIVE", size: 30), w: 600, h: 50, order: 302);
        Place.Text(s, "DataText", x: 0, y: -30,
            "COURIER 11, K. ULVAN: package received three nights ago, 23:40. Courier held, to be retired. " +
            "Package to the depot; copies on floor 3, cabinet room, behind the scanned door. " +
            "Lift codes change at midnight. Street lenses report to the screen room. For the Director: D.",
            size: 24, screen, Palette.Teal, wrap: 680);
        var data = kit.Reach("Terminal", x: 184, w: 8).Script<Data_base>(d => { d.data = screen; d.sar = kit.Controls.Root; });
        data.btn = kit.Action("btn_terminal", "Read terminal", data, nameof(Data_base.Data_toch), "T").Owner;
        Place.Button(s, "btn_terminal_close", x: 0, y: 170, w: 200, h: 60, UiArt.LabelButton("Close"), data, nameof(Data_base.Data_back),
            keys: new[] { "C", "T" }, hint: "C", parent: screen, order: 310).AnswerBack(); // Esc, or a pad's B, closes it too
        // The camera comes in only where the hero stands at the terminal, with its button up: the
        // close view goes with reading it, not with walking through the plant room.
        s.Create("TerminalZoom").Script<Camera_Zoom>(z => { z.Self = kit.Hero.Body; z.hadaf = terminal; z.anim = rig; z.How = 4.5f; });
    }

    /// <summary>The courier was here: his flash drive on the ledge, his jacket on a chair with their keycard in it.</summary>
    private static void CourierThings(Scene s, LevelKit kit)
    {
        // In the inventory they look like what they are: key 1 the drive, key 2 the card.
        kit.ItemPicture(k: 1, PanelArt.FlashDriveIcon);
        kit.ItemPicture(k: 2, PanelArt.KeycardIcon);
        // The drive lies on a crate out of the terminal's close view, so the buttons offered there
        // never cover its glint, and its own button never covers the jacket.
        Place.Prop(s, "Ledge", x: DriveX, y: 1.5f, WorldArt.Crate, w: 3.4f, h: 3, order: 6);
        var drive = s.Create("Flash_key");
        Place.Prop(s, "FlashDrive", x: DriveX, y: 3.3f, StreetArt.FlashDrive, w: 2, h: 1, order: 7, parent: drive);
        var glint = Place.Prop(s, "Flash_Zare", x: DriveX, y: 5.9f, StreetArt.Magnifier, w: 2, h: 2, order: 8);
        var pickup = drive.Script<Flash_key>(f => { f.Zare = glint; f.Player_Anim = kit.Hero.Animator; });
        kit.Nearby("FlashNear", x: DriveX, width: 8, kit.Action("btn_take", "Take flash drive", pickup, nameof(Flash_key.Pick_It), "K", drive).Owner);
        // The jacket hangs on the chair he sat on, its legs on the roof; looked at, it gives up the
        // card and says so. It stays on its chair; the pickup draws only the card in its pocket.
        Place.Prop(s, "Jacket", x: 250, y: 2.5f, RoofArt.Jacket, w: 3, h: 5, order: 9);
        kit.Key2("Game_key2", x: 250, RoofArt.PocketCard, artY: 2.5f, artW: 3, artH: 5,
            "The courier's jacket, left on a chair facing the city. In its pocket, their keycard: SAZMAN STAFF. You take it.");
    }

    /// <summary>A patrol drone sweeps the far end of the roof; the camera draws back as it passes near the hero.</summary>
    private static void Drone(Scene s, LevelKit kit, AnimationController rig)
    {
        var drone = Place.Prop(s, "Drone", x: 250, y: 20, RoofArt.Drone, w: 4, h: 2, order: 31);
        drone.Tag = "2";
        drone.Add(Area.Box(width: 3, height: 2));
        var patrol = drone.Add(new AnimationController("patrol"));
        patrol.AddState("patrol", new AnimationClip(loop: true, length: 16f)
            .Position(drone, (0f, new Vector3(250, 24, 0)), (8f, new Vector3(296, 26, 0)), (16f, new Vector3(250, 24, 0))));
        // The watch keeps level with the hero, up where the drone flies: the view widens while the
        // drone is close enough to matter to him, never for a drone at the far end while he is at
        // the terminal. (Its own object, not one of his: an area on the hero is part of his body.)
        var watch = Place.Zone(s, "DroneWatch", x: kit.Hero.Body.Position.X, y: 21, w: 60, h: 12);
        watch.Script<@move>(m => { m.player = kit.Hero.Body; m.xpose = 0; });
        watch.Script<Cam_Anim>(c => c.Cam = rig);
    }

    /// <summary>The service door: key 2 opens it; past it the checkpoint and the stairs down.</summary>
    private static void ServiceDoor(Scene s, LevelKit kit)
    {
        // Over the door itself, and narrow: whole in view at the reader and back against the end
        // wall, and out of it altogether from the courier's chair.
        kit.Sign("SignDoor", x: 316, "Service door", "Select key 2 ({second key}),", "then use it (U).", w: 16);
        kit.Key2Wall("ServiceDoor", x: 312, w: 4, h: 16, RoofArt.Hatch, RoofArt.HatchOpen, RoofArt.CardReader, RoofArt.CardReaderRed, lockY: 6);
        // Key 1 here is the courier's flash drive: chosen at the reader, it is tried and refused.
        var readerBubble = kit.Bubble("ReaderBubble", x: 306, y: 19);
        kit.UseKey1("btn_use_drive", x: 306, readerBubble, rightPlace: false,
            new[] { "The flash drive has no place in a card reader. The door wants their keycard: key 2." }, whenSelected: true);
        kit.Checkpoint(x: 320, progress: 2, "Checkpoint: the roof is behind you");
        var exit = s.Create("StairsDown").Script<Load_Level_new>(l => { l.Black = kit.Fade; l.Namelevel = Next; });
        Place.Prop(s, "Stairs", x: 332, y: 6, RoofArt.HatchOpen, w: 8, h: 12, order: 3);
        kit.Device("stairs", x: 332, w: 10, "Go down", exit, nameof(Load_Level_new.btn_skiper), "Enter");
    }
}

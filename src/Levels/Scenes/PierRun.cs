using SilentTail.Levels.Art;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Scenes;

/// <summary>
/// "6-4 Run", the second shootout: the river pier where the organisation is loading a seaplane,
/// and at its end, tied to a bollard, Kaveh, the courier who vanished outside his own building.
/// With their rifle (fifteen rounds, ammunition boxes on the way) and a shotgun for close work
/// on either side, the hero fights down the pier: two of their heavies behind a plate, one who
/// comes up behind him, then the boat crew, with the hero's own body between their rounds and
/// Kaveh (a second body: his four pips, his own death screen). The seaplane takes Kaveh and the
/// package out; the city's lights go next. Read left to right: the x positions are the level.
/// </summary>
public static class PierRun
{
    public const string Name = "6-4 Run";
    public const string Next = "7- Dark";

    public static void Build(Scene s)
    {
        Backdrop.Night(s, centreX: 110, width: 420);
        Pier(s);
        var kit = LevelKit.Build(s, heroX: -24, music: "ambient_pier");
        var cam = CameraRig(kit);
        var fight = kit.Fight(rifle: true, cam: cam,
            deathLine: "The pier took you. Keep the plate between you and their fire, take rounds from the boxes, the shotgun up close.");
        var rifle = (Tir_Taz2)fight.Gun;
        kit.Shotgun(fight.Arm);
        kit.FlashOnlyNearPlates(fight);
        Opening(s, kit, fight);
        Heavies(s, kit, rifle);
        FromBehind(s, kit, rifle);
        Courier(s, kit, fight, out var follower);
        BoatCrew(s, kit);
        Seaplane(s, kit, fight, follower);
        // Wherever the hero stops, the camera rests with the rifle's sign whole or out of the
        // picture, and never with a gunman who stood whole in it pushed past its edge.
        var framing = kit.FrameSigns(s.FindObject("SignRifle")!);
        framing.Keep = new[] { "Brute1", "Brute2", "Brute3", "Crew1", "Crew2" }.Select(n => s.FindObject(n)!.Get<Renderer>()!).ToArray();
    }

    private static void Pier(Scene s)
    {
        Place.Prop(s, "River", x: 110, y: -10, PierArt.River, w: 460, h: 20, order: -2);
        var deck = Place.Prop(s, "PierDeck", x: 100, y: -3, PierArt.Deck, w: 290, h: 6, order: 4);
        deck.Layer = Layers.Ground;
        deck.Add(Area.Box(width: 290, height: 6, trigger: false));
        Place.Prop(s, "Lamp1", x: 0, y: 7, PierArt.PierLamp, w: 14, h: 18, order: 3);
        Place.Prop(s, "Lamp2", x: 95, y: 7, PierArt.PierLamp, w: 14, h: 18, order: 3);
        Place.Prop(s, "Lamp3", x: 175, y: 7, PierArt.PierLamp, w: 14, h: 18, order: 3);
        Place.Prop(s, "Crates", x: 52, y: 2, WorldArt.Crate, w: 4, h: 4, order: 8);
        Place.Prop(s, "Crates2", x: 56, y: 1.5f, WorldArt.Crate, w: 3, h: 3, order: 8);
        Place.Prop(s, "Boat", x: 214, y: 2.5f, PierArt.Boat, w: 24, h: 10, order: 2);
        Place.Wall(s, "WallStart", x: -40, y: 10, w: 4, h: 20, WorldArt.Crate);
        // The end of the pier: nothing beyond but the river.
        Place.Wall(s, "WallEnd", x: 240, y: 10, w: 4, h: 20, WorldArt.Block(Palette.Ink.WithAlpha(0f)));
    }

    /// <summary>With the rifle up the camera draws back to show more of the pier ("1").</summary>
    private static AnimationController CameraRig(LevelKit kit)
    {
        var view = kit.Camera.Get<CameraView>()!;
        var rig = kit.Camera.Add(new AnimationController("level"));
        rig.AddState("level");
        rig.AddState("wide", new AnimationClip(length: 1.5f).Field(view, nameof(CameraView.ViewHeight), (0f, 45f), (1.5f, 50f)));
        rig.AddTransition("level", "wide", ("1", true));
        return rig;
    }

    private static void Opening(Scene s, LevelKit kit, LevelKit.FightParts fight)
    {
        var line = kit.Caption("OpeningLine", "The pier. A seaplane loads at its end; someone is tied up halfway along.", seconds: 4f);
        s.Create("OpeningCue").Script<Object_faall>(o => { o.Majazi = true; o.Hadaf = line; });
        kit.Message("PierMessage", x: -19, "Message from H.",
            "The courier, Kaveh Ulvan, is alive. They are flying him out with the package at two. The seaplane's pilot " +
            "is ours, and they do not know it. Get Kaveh to that plane. Their boat crew will shoot at " +
            "anything on the pier: him too.");
        kit.Examinable("DeadDrop", x: -14, "obj_down", FightArt.AmmoBox, artY: 0.9f, artW: 3, artH: 1.8f,
            "Their rifle, left on the boxes with a full magazine: fifteen rounds. And a sawn-off shotgun beside it.",
            "A label on the box: PIER 4 - HOLD UNTIL 02:00.");
        // The guns lie across the box until he walks on past it with them (what is taken goes).
        var guns = Place.Prop(s, "DeadDropGuns", x: -14, y: 2.1f, PierArt.GunsOnBox, w: 5.4f, h: 1.2f, order: 10);
        kit.Reach("DeadDropTaken", x: -10, w: 2).Script<Hazf_ghar>(h => h.Hadaf = guns);
        Place.Zone(s, "DrawZone", x: 0, y: 5, w: 4, h: 10).Script<Object_faall>(o => o.Hadaf = fight.Root);
        kit.Sign("SignRifle", x: -21, "Their rifle", "Fifteen rounds. Boxes on the way add two.", "SHOTGUN (Q): close, fires the way you face.");
        kit.RoundStop("StopLeft", x: -52);
        kit.RoundStop("StopRight", x: 246);
    }

    /// <summary>Two of their heavies behind a plate; six pips each, half a pip a round.</summary>
    private static void Heavies(Scene s, LevelKit kit, Tir_Taz2 rifle)
    {
        kit.AmmoBox("Ammo1", x: 28, rifle);
        var plate = kit.SteelPlate("PierPlate", x: 70, strength: 8);
        kit.Blocks(plate.Owner);
        var a = kit.Gunman("Brute1", x: 78, life: 3, every: 2.0f, armed: false, tough: true);
        var b = kit.Gunman("Brute2", x: 90, life: 2, every: 2.4f, armed: false, tough: true);
        kit.Blocks(a.Hitbox);
        kit.Blocks(b.Hitbox);
        kit.RetryPoint("the armoured men", x: 30);
        Place.Zone(s, "BrutesSee1", x: 36, y: 5, w: 3, h: 10).Script<Object_faall>(o => o.Hadaf = a.Gun);
        Place.Zone(s, "BrutesSee2", x: 36, y: 5, w: 3, h: 10).Script<Object_faall>(o => o.Hadaf = b.Gun);
        var warn = kit.Caption("BrutesLine", "Body armour: each of them soaks up twice the lead a man should.", seconds: 3f);
        Place.Zone(s, "BrutesSee3", x: 36, y: 5, w: 3, h: 10).Script<Object_faall>(o => o.Hadaf = warn);
        kit.AmmoBox("Ammo2", x: 100, rifle);
    }

    /// <summary>One more comes up the ladder behind him: the rifle only fires ahead, the shotgun both ways.</summary>
    private static void FromBehind(Scene s, LevelKit kit, Tir_Taz2 rifle)
    {
        var behind = s.Create("Behind").Hidden();
        Place.Ui(s, "BehindLine", x: 640, y: 180, behind, UiArt.FadingCaption("Behind you! Turn round ({walk left}), let him come close, then the shotgun (Q).", size: 28, hold: 3.5f), w: 900, h: 40, order: 150);
        Place.Sound(s, "BehindSound", "enemy_shot", active: true, parent: behind);
        var brute = kit.Gunman("Brute3", x: 106, life: 2, every: 2.0f, tough: true, parent: behind, facingRight: true);
        kit.Blocks(brute.Hitbox);
        kit.RetryPoint("the far pier", x: 120);
        Place.Zone(s, "BehindZone", x: 124, y: 5, w: 3, h: 10).Script<Object_faall>(o => o.Hadaf = behind);
        kit.AmmoBox("Ammo3", x: 134, rifle);
    }

    /// <summary>
    /// Kaveh, the courier, tied to the bollard: a second body their rounds can find. Once his row is
    /// up he comes along behind the hero, all the way to the plane.
    /// </summary>
    private static LevelKit.CompanionParts Courier(Scene s, LevelKit kit, LevelKit.FightParts fight, out Follower follower)
    {
        Place.Prop(s, "Bollard", x: 152.5f, y: 1.2f, PierArt.Bollard, w: 2, h: 2.4f, order: 38);
        var follows = s.Create("KavehFollows").Script<Follower>();
        var kaveh = kit.Companion("Kaveh", "KAVEH", x: 150, PierArt.Courier(() => follows), life: 4f,
            "Kaveh is dead. Their rounds went past you into him: keep your own body between them and him.", fight.Root);
        kaveh.Row.SetActive(false);
        var talk = kit.Examinable("KavehTalk", x: 146, "obj_front", WorldArt.Hint, artY: 11.5f, artW: 1.2f, artH: 1.2f,
            "Kaveh, the courier. 'Kaveh Ulvan. You're not one of them. They never opened the bag. H.'s pilot? Then get me on that plane.'",
            "'They'll come off that boat. Stay in front of me, and get me to the plane.'");
        Place.Zone(s, "KavehRowZone", x: 140, y: 5, w: 3, h: 10).Script<Object_faall>(o => o.Hadaf = kaveh.Row);
        follows.Hero = kit.Hero.Body;
        follows.Body = kaveh.Body;
        follows.Anim = kaveh.Body.Get<AnimationController>()!;
        follows.FreeWhen = kaveh.Row;
        follows.Talk = talk.Owner;
        follower = follows;
        return kaveh;
    }

    /// <summary>The boat crew comes off shooting along the pier, at the hero and past him at Kaveh.</summary>
    private static void BoatCrew(Scene s, LevelKit kit)
    {
        var a = kit.Gunman("Crew1", x: 186, life: 3, every: 2.0f, armed: false);
        var b = kit.Gunman("Crew2", x: 198, life: 3, every: 2.6f, armed: false, tough: true);
        kit.Blocks(a.Hitbox);
        kit.Blocks(b.Hitbox);
        var line = kit.Caption("CrewLine", "Off the boat! Stay between them and Kaveh.", seconds: 3f);
        kit.RetryPoint("the boat crew", x: 156);
        Place.Zone(s, "CrewSee1", x: 160, y: 5, w: 3, h: 10).Script<Object_faall>(o => o.Hadaf = a.Gun);
        Place.Zone(s, "CrewSee2", x: 160, y: 5, w: 3, h: 10).Script<Object_faall>(o => o.Hadaf = b.Gun);
        Place.Zone(s, "CrewSee3", x: 160, y: 5, w: 3, h: 10).Script<Object_faall>(o => o.Hadaf = line);
    }

    /// <summary>
    /// The seaplane at the end of the pier: at it, its light and the pilot's call from the cockpit
    /// come in, and with Kaveh up beside the hero the button; Kaveh walks aboard with the package,
    /// the plane goes, and the city waits.
    /// </summary>
    private static void Seaplane(Scene s, LevelKit kit, LevelKit.FightParts fight, Follower follower)
    {
        Place.Zone(s, "Holster", x: 204, y: 5, w: 3, h: 10).Script<Hazf_ghar>(h => h.Hadaf = fight.Root);
        kit.Checkpoint(x: 206, progress: 13, "Checkpoint: the pier is yours");
        SceneObject? voice = null;
        var plane = Place.Prop(s, "Seaplane", x: 228, y: 3, PierArt.Seaplane(() => voice is { ActiveInHierarchy: true }), w: 20, h: 8, order: 3);
        var planeAnim = plane.Add(new AnimationController("moored"));
        var light = Place.Prop(s, "N_noor", x: 214, y: 5, PierArt.LandingLight, w: 14, h: 8, order: 31).Hidden();
        voice = Place.Sound(s, "PilotVoice", "engine", loop: true, volume: 0.5f);
        // Over the cockpit, where he calls from.
        var bubble = Place.Prop(s, "PilotBubble", x: 232, y: 12, WorldArt.SpeechBubble, w: 22, h: 3.4f, order: 60, parent: voice);
        const string pilot = "Pilot: 'Is that him? Get him in, we go now!'";
        StoryLines.Said("says", pilot);
        bubble.Add(new TextElement { Text = pilot, FontSize = 1.4f, WrapWidth = 21, Color = Palette.Text, Order = 61 });
        bubble.Get<Renderer>()!.KeepInView = true;
        var bag = Place.Prop(s, "kif", x: 210, y: 0.8f, PierArt.Bag, w: 2.4f, h: 1.8f, order: 9);
        var away = Place.Ui(s, "AwayLine", x: 640, y: 200, art: UiArt.FadingCaption("Kaveh and the package, over the river. Behind you the depot goes dark, then the city.", size: 28, hold: 4f), w: 1000, h: 40, order: 150).Hidden();
        var loader = s.Create("OnToTheDark").Hidden();
        // Along the plane to the end of the pier (past the checkpoint): wherever he stands by it, its way out is offered.
        var zone = kit.Reach("PlaneZone", x: 228.5f, w: 23);
        loader.Script<loadlevel>(l => { l.Majazi = true; l.Namelevel = Next; l.goer = kit.Fade; });

        var button = kit.Action("btn_plane", "Get Kaveh out", zone.Script<Par_bde>(), nameof(Par_bde.parvaz_shahed), "P").Owner;
        // The plane's area says only that the hero is by it; the button waits for Kaveh too.
        var near = s.Create("PlaneNear").Hidden();
        var coming = kit.Caption("KavehComing", "Kaveh is still coming up the pier. Wait for him by the plane.", seconds: 2.5f);
        s.Create("PlaneWaits").Script<PlaneWaits>(w =>
        {
            w.Near = near; w.Button = button; w.Waiting = coming; w.Kaveh = follower; w.Plane = planeAnim;
        });
        follower.Plane = planeAnim;
        follower.Bag = bag;
        // The flight is watched: a camera of its own takes over, sees him aboard and follows the plane up.
        var watch = s.Create("FlightCamera").Hidden();
        watch.Add(new CameraView { ViewHeight = 40f, Priority = 5, Background = Palette.SkyTop });
        planeAnim.AddState("moored");
        // Once he is on his way there is nothing more to press, and the pilot has said his piece.
        // Kaveh walks aboard (his follower sees to it) before the plane moves off at 3.9 s.
        planeAnim.AddState("Par_bde", new AnimationClip(length: 7f)
            .Active(button, (0f, false))
            .Active(bubble, (0f, true), (4.2f, false))
            .Active(away, (0f, false), (5.2f, true))
            .Active(watch, (0f, true))
            .Position(watch, (0f, new Vector3(200, 14, -10)), (3.6f, new Vector3(220, 14, -10)), (5.2f, new Vector3(250, 16, -10)), (7f, new Vector3(290, 24, -10)))
            .Position(plane, (0f, new Vector3(228, 3, 0)), (3.9f, new Vector3(228, 3, 0)), (5.2f, new Vector3(270, 6, 0)), (7f, new Vector3(330, 30, 0))));
        var flight = zone.Get<Par_bde>()!;
        flight.Self = planeAnim; flight.N_noor = light; flight.kif = bag; flight.loader = loader; flight.voice = voice; flight.self = zone;
        flight.btn_parvaz = near;
    }
}

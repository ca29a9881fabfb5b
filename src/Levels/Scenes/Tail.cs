using SilentTail.Levels.Art;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Scenes;

/// <summary>
/// "5-3 tail": the service passages behind the station. The contact, grey coat and red scarf,
/// walks to the loading bay and stops five times on the way to look back. The hero's phone
/// clones his while they are close (range under 5), so the hero must keep near him, and be
/// behind the crates, the pillar, the doorway, the lockers or the pallets each time he turns.
/// Too far and the link drops; the shielded fire door drops it too unless the hero is close as
/// the contact goes through; stepping into the bay light before the clone is done gives him
/// away. Done, the hero walks up to him: the film, and he runs ("6-1 Run"). Any failure says
/// why and starts the passages again from the last hiding place reached, as it was then. Read left to right: the x positions are the level.
/// </summary>
public static class Tail
{
    public const string Name = "5-3 tail";
    public const string Next = "6-1 Run";

    /// <summary>How fast the contact walks; he stands still between his walks.</summary>
    public const float ContactSpeed = 6.5f;
    public const float ContactStart = 25f;

    /// <summary>His walk schedule: five walks and the stops after them (the last stop is for good).</summary>
    public static readonly float[] Walks = { 10, 9, 12, 10, 12 };
    public static readonly float[] Stops = { 8, 9, 8, 10, 600 };

    /// <summary>Where he stops: after each walk, at his speed.</summary>
    public static float StopX(int n)
    {
        float x = ContactStart;
        for (int i = 0; i <= n; i++) x += Walks[i] * ContactSpeed;
        return x;
    }

    /// <summary>How far back he sees when he turns, and where the cover for each stop stands behind him.</summary>
    public const float SightLength = 40f, CoverBehind = 28f;

    /// <summary>How wide each hiding place is, its shade on the floor the same.</summary>
    public const float CoverWidth = 7f;

    public static float FireDoorX => StopX(n: 1) + 38;
    public static float FinalX => StopX(n: 4);
    public static float BayLightX => FinalX - 20;

    public static void Build(Scene s)
    {
        Passage(s);
        var kit = LevelKit.Build(s, heroX: -12, music: "ambient_passage");
        Opening(s, kit);
        var rig = CameraRig(s, kit);
        var contact = Contact(s, kit, rig);
        LeadCamera(s, kit, contact);
        Cover(s, kit);
        var hack = Hack(s, kit, rig, contact);
        FireDoor(s, kit, hack);
        Arrival(s, kit, hack, contact);
    }

    private static void Passage(Scene s)
    {
        Place.Prop(s, "PassageWall", x: 190, y: 16, TailArt.Wall, w: 480, h: 44, order: -5);
        Place.Floor(s, "PassageFloor", x0: -60, x1: 440);
        Place.Prop(s, "StaffDoorBack", x: -24, y: 8, StationArt.StaffDoor, w: 7, h: 16, order: -2);
        Place.Wall(s, "DoorStop", x: -30, y: 9, w: 3, h: 18);
        Place.Prop(s, "Bay", x: FinalX + 26, y: 10, TailArt.LoadingBay, w: 30, h: 20, order: -3);
        Place.Wall(s, "BayEnd", x: FinalX + 48, y: 9, w: 3, h: 18);
    }

    /// <summary>What to do, said as the passages open; the signs repeat it where it matters.</summary>
    private static void Opening(Scene s, LevelKit kit)
    {
        // Under the inventory's row and left of the clone's panel; the signs hang lower, clear of both.
        Place.Ui(s, "TailBrief", x: 560, y: 177, art: StationArt.Note("Tail him",
            "H.'s app clones his phone while the range is under 5.", "When he stops, he looks back: be in a shaded cover spot.", hold: 7f),
            w: 560, h: 104, order: 150);
        // Each sign hangs where the picture shows it whole while the hero waits to use it: the
        // first two at the start, the fire door's from the pillar (while he stands at his
        // second stop), the bay's from the lockers.
        kit.Sign("SignCover", x: -6, "He looks back", "When he stops, a \"?\": he turns round.", "Be inside cover (the shade) till he walks on.", y: 18f);
        kit.Sign("SignRange", x: 22, "The clone", "Under 5: it gains. Over 8: it is lost.", "Watch the range, top right.", y: 18f);
        kit.Sign("SignFireDoor", x: FireDoorX - 36, "Fire door", "Shielded: the link drops behind it", "unless you are close as he goes through.", y: 18f);
        kit.Sign("SignBay", x: BayLightX - 50, "Loading bay", "Stay in the dark, even at 100 %,", "until it says: Clone complete.", y: 18f);
        kit.Examinable("Notice", x: 12, "obj_front", StationArt.Poster("DEPOT STAFF ONLY", Palette.Red.WithAlpha(0.6f)), artY: 10, artW: 6, artH: 8,
            "DEPOT STAFF ONLY. Night shift signs in at the loading bay.",
            "Someone has pencilled on it: the 00:50's last car carries no passengers.");
        // Short of the fire door, out of his sight from the next stop and clear of the doorway's cover.
        kit.Examinable("Rota", x: FireDoorX - 20, "obj_front", StationArt.Board, artY: 10, artW: 9, artH: 4,
            "The night rota. One name is crossed out in red: K. Ulvan, the courier.",
            "Next to it, in the same red: 'held at the pier. Do not ask.'");
    }

    /// <summary>
    /// The camera's rig: "2" (he saw you), "1" (out of range) and "3" (too soon into the light)
    /// each show their reason and start the passages again.
    /// </summary>
    private static AnimationController CameraRig(Scene s, LevelKit kit)
    {
        var seen = kit.Retry("Seen", "He looked back and saw you.", Name);
        var lost = kit.Retry("Lost", "You fell too far behind: the link to his phone dropped.", Name);
        var early = kit.Retry("TooSoon", "Into the bay light before the clone was done: he knows.", Name);
        var rig = s.Create("Dorbin").Add(new AnimationController("watch"));
        rig.AddState("watch");
        rig.AddState("seen", new AnimationClip().Active(seen, (0f, true)));
        rig.AddState("lost", new AnimationClip().Active(lost, (0f, true)));
        rig.AddState("early", new AnimationClip().Active(early, (0f, true)));
        rig.AddTransition("watch", "seen", ("2", true));
        rig.AddTransition("watch", "lost", ("1", true));
        rig.AddTransition("watch", "early", ("3", true));
        return rig;
    }

    /// <summary>
    /// The contact: he appears as the hero steps off the door, walks his schedule, turns and
    /// looks back at every stop (his sight shows <see cref="WarningAhead"/> after he stops, a "?"
    /// over him meanwhile), and notices a hero who
    /// comes into his sight out of cover, or who walks into him.
    /// </summary>
    private static SceneObject Contact(Scene s, LevelKit kit, AnimationController rig)
    {
        // Everything that runs while tailing (him, the clone, the bay's check) waits in one group
        // until the hero steps off the door: the clone gains nothing while he has not set off.
        var tailing = s.Create("Tailing").Hidden();
        var him = s.Create("Quvar", tailing);
        him.Tag = "quvar";
        him.LocalPosition = new Vector3(ContactStart, HeroPrefab.Height / 2, 0);
        him.Add(new Renderer(TailArt.Contact) { Size = new Vector2(8, 12), Order = 48 });
        him.Add(Area.Box(width: 3, height: 10));
        var self = him.Add(new AnimationController("walk"));

        var holder = s.Create("SightHolder", him);
        // He turns round to look back, so his sight stands ahead of him in his own frame.
        var sight = Place.Prop(s, "Sight", x: SightLength / 2 + 1.5f, y: 0, TailArt.Sight, w: SightLength, h: 10, order: 30, parent: holder).Hidden();
        sight.Add(Area.Box(width: SightLength, height: 10));
        sight.Script<Quvar_Colider>();
        him.Script<Quvar_Colider>();

        var walker = him.Script<Quvar_Player>(q =>
        {
            q.Self = self;
            q.Camera = rig;
            q.WalkTime = Walks[0]; q.IstTime = Stops[0];
            q.WalkTime2 = Walks[1]; q.IstTime2 = Stops[1];
            q.WalkTime3 = Walks[2]; q.IstTime3 = Stops[2];
            q.Walk4 = Walks[3]; q.Ist4 = Stops[3];
            q.Walk5 = Walks[4]; q.Ist5 = Stops[4];
        });
        self.AddState("walk", new AnimationClip(loop: true, length: 1f).Field(walker, nameof(Quvar_Player.Speed), (0f, ContactSpeed))
            .Event(at: 0f, () => him.Scale = Vector3.One));
        // As he stops, a "?" over his head: he turns and looks back a fair beat later.
        var warn = Place.Prop(s, "StopWarning", x: 0, y: 6.6f, TailArt.GlanceMark, w: 3, h: 3, order: 49, parent: him).Hidden();
        self.AddState("stand", new AnimationClip(length: WarningAhead + 0.5f)
            .Active(sight, (0f, false), (WarningAhead, true))
            .Active(warn, (0f, true), (WarningAhead + 0.5f, false))
            .Event(at: WarningAhead - 0.1f, () => him.Scale = new Vector3(-1, 1, 1)));
        self.AddState("did");
        self.AddTransition(null, "did", ("did", true));
        self.AddTransition("walk", "stand", ("walk", false));
        self.AddTransition("stand", "walk", ("walk", true), ("did", false));
        Place.Sound(s, "Noticed", "fail", parent: him);
        sight.Script<SeenLeavingCover>(l => l.Watcher = walker);
        // Made after the hero and him, so it places the hero after both have moved.
        s.Create("InStep").Script<InStep>(i => { i.Hero = kit.Player; i.Man = him; i.Walker = walker; });

        // At the last stop he takes a call; what he says can be overheard from cover.
        var call = Place.Ui(s, "PhoneCall", x: 0, y: 0).Hidden();
        float at = 0.6f;
        string[] lines =
        {
            "He takes a call: \"Yes. I'm at the bay.\"",
            "\"No. Nobody followed me. Nobody ever does.\"",
            "\"The package goes to the pier tonight. Two o'clock.\"",
            "\"The courier flies out with it. He won't land.\"",
        };
        var callClip = new AnimationClip(length: 60f);
        for (int i = 0; i < lines.Length; i++)
        {
            var line = Place.Ui(s, "PhoneLine" + (i + 1), x: 640, y: 350, call, UiArt.FadingCaption(lines[i], size: 26, hold: 6f), w: 900, h: 40, order: 150).Hidden();
            callClip.Active(line, (0f, false), (at, true));
            at += 9f;
        }
        call.Add(new AnimationController("talk")).AddState("talk", callClip);
        float arrives = 0;
        for (int i = 0; i < 4; i++) arrives += Walks[i] + Stops[i];
        arrives += Walks[4] + 0.5f;
        var clock = s.Create("CallClock", him).Add(new AnimationController("run"));
        clock.AddState("run", new AnimationClip(length: arrives + 1).Active(call, (0f, false), (arrives, true)));

        LastStopGlances(s, him, holder);
        s.Create("StillAfterRetry").Script<StillAfterRetry>(h =>
        {
            h.Hero = kit.Player;
            h.Man = him;
            h.Sight = sight;
            h.Warnings = new[] { warn, s.FindObject("GlanceWarning")! };
        });

        // He waits in sight by the far end of the passage and sets off as the hero steps away from the staff door.
        var waiting = Place.Prop(s, "QuvarWaiting", x: ContactStart, y: HeroPrefab.Height / 2, TailArt.ContactWaiting, w: 8, h: 12, order: 48);
        Place.Zone(s, "SetOff", x: -4, y: 5, w: 2, h: 10).Script<Object_faall>(o => o.Hadaf = tailing);
        Place.Zone(s, "SetOffWaiting", x: -4, y: 5, w: 2, h: 10).Script<Hazf_ghar>(h => h.Hadaf = waiting);
        return him;
    }

    /// <summary>
    /// The camera aims between the hero and him (at first the man waiting by the far end), so he
    /// is on screen whenever the link holds, however far back the hero hangs.
    /// </summary>
    private static void LeadCamera(Scene s, LevelKit kit, SceneObject contact) =>
        kit.LeadCameraToward(contact, s.FindObject("QuvarWaiting")!);

    /// <summary>How long the "?" over him shows before his sight does, every time he looks back: time for a newcomer to get into cover.</summary>
    public const float WarningAhead = 2.5f;

    /// <summary>Seconds of each look round at the last stop: he watches the passage, then turns to the bay for a while.</summary>
    public const float LastWatch = 8f, LastTurnedAway = 7f;

    /// <summary>
    /// At the last stop he does not stare back for good: on the phone, he turns to the bay for a
    /// while and then looks back again (a "?" a moment before), so a hero who came late can still
    /// reach the pallets unseen. The clone being done ends the glances with his sight.
    /// </summary>
    private static void LastStopGlances(Scene s, SceneObject him, SceneObject sight)
    {
        float stops = 0;
        for (int i = 0; i < 4; i++) stops += Walks[i] + Stops[i];
        stops += Walks[4];
        // He has turned and looked back once (his stand clip) by the time the glances take over.
        var clock = s.Create("GlanceClock", him);
        var glances = s.Create("Glances", clock).Hidden();
        float takeOver = stops + WarningAhead + 0.5f;
        clock.Add(new AnimationController("wait")).AddState("wait", new AnimationClip(length: takeOver).Active(glances, (0f, false), (takeOver, true)));
        var warn = Place.Prop(s, "GlanceWarning", x: 0, y: 6.6f, TailArt.GlanceMark, w: 3, h: 3, order: 49, parent: glances).Hidden();
        float turn = LastWatch, back = LastWatch + LastTurnedAway;
        var clip = new AnimationClip(loop: true, length: back)
            .Active(sight, (0f, true), (turn, false))
            .Active(warn, (0f, false), (back - WarningAhead, true))
            .Event(at: turn, () => him.Scale = Vector3.One)
            .Event(at: 0f, () => him.Scale = new Vector3(-1, 1, 1));
        glances.Add(new AnimationController("glance")).AddState("glance", clip);
    }

    /// <summary>
    /// Every hiding place is an area of the one cover object; in cover the hero is in shade. Each
    /// spot is marked on the floor as cover, outlined while the hero is near it, and the interface
    /// says whether he is hidden or in the open.
    /// </summary>
    private static void Cover(Scene s, LevelKit kit)
    {
        ArtRecipe[] looks = { TailArt.Crates, TailArt.Pillar, TailArt.Doorway, TailArt.Lockers, TailArt.Pallets };
        float[] heights = { 8, 16, 14, 12, 7 };
        string[] names = { "the crates", "the pillar", "the doorway", "the lockers", "the pallets" };
        var cover = s.Create("Cover");
        cover.LocalPosition = new Vector3(0, HeroPrefab.ReachCentre, 0);
        for (int i = 0; i < 5; i++)
        {
            float x = StopX(n: i) - CoverBehind;
            bool front = i is 0 or 4; // the crates and pallets stand in front of him; the others he steps into
            var art = Place.Prop(s, "CoverArt" + (i + 1), x, y: heights[i] / 2, looks[i], w: 8, h: heights[i], order: front ? 55 : 7);
            // The framing puts a hiding place at a side of the picture as often as not: the buttons there let it show.
            kit.KeepClearOfButtons(art);
            cover.Add(Area.Box(width: CoverWidth, height: HeroPrefab.ReachHeight)).Offset = new Vector2(x, 0);
            // The shade is the cover itself, to the unit: any part of him on it, and he is hidden.
            Place.Prop(s, "CoverShade" + (i + 1), x, y: 0.3f, TailArt.CoverShade, w: CoverWidth, h: 1.6f, order: 6);
            var outline = Place.Prop(s, "CoverOutline" + (i + 1), x, y: heights[i] / 2 + 0.6f, TailArt.CoverOutline, w: 9, h: heights[i] + 1.2f, order: 56).Hidden();
            kit.Nearby("CoverNear" + (i + 1), x, width: 30, outline);
            // Each hiding place reached is where a failure further on starts again.
            kit.RetryPoint(names[i], x, w: 7);
        }
        var open = Place.Ui(s, "InTheOpen", x: 640, y: 62, kit.Hud, TailArt.OpenBadge, w: 250, h: 44, order: 149);
        var badge = Place.Ui(s, "InCover", x: 0, y: 0, open, TailArt.HiddenBadge, w: 250, h: 44, order: 150).Hidden();
        cover.Script<Shild>(c => c.Shodow_Shild = badge);
        var shade = Place.Prop(s, "Shade", x: 0, y: 0, TailArt.Shade, w: 7, h: 11, order: 51, parent: kit.Hero.Body);
        var shadeAnim = shade.Add(new AnimationController("idle"));
        shadeAnim.AddState("idle");
        s.Create("ShadeSwitch").Script<Shodow>(d => d.self = shadeAnim);
    }

    /// <summary>The phone clone on the contact: its panel (percentage, range, bars, link), its sounds.</summary>
    private static Quvar_GP Hack(Scene s, LevelKit kit, AnimationController rig, SceneObject contact)
    {
        var panel = Place.Ui(s, "ClonePanel", x: 1030, y: 172, kit.Hud, TailArt.ClonePanel, w: 380, h: 130, order: 145).Hidden();
        // The clone's panel comes up as he sets off: before that there is nothing to read on it.
        Place.Zone(s, "SetOffPanel", x: -4, y: 5, w: 2, h: 10).Script<Object_faall>(o => o.Hadaf = panel);
        var darsad = Place.Text(s, "Text_Darsad", x: 100, y: -36, "0", size: 36, panel, Palette.Text, order: 148);
        var metrax = Place.Text(s, "Text_Metrax", x: -96, y: 44, "0", size: 26, panel, Palette.Amber, order: 148);
        var strong = Place.Ui(s, "Anten1", x: 140, y: 30, panel, TailArt.Bars(lit: 3), w: 40, h: 30, order: 147);
        var fair = Place.Ui(s, "Anten2", x: 140, y: 30, panel, TailArt.Bars(lit: 2), w: 40, h: 30, order: 147).Hidden();
        var weak = Place.Ui(s, "Anten3", x: 140, y: 30, panel, TailArt.Bars(lit: 1), w: 40, h: 30, order: 147).Hidden();
        var link = Place.Ui(s, "Hack_Icon", x: -140, y: -12, panel, TailArt.LinkIcon, w: 40, h: 24, order: 147);
        var noLink = Place.Ui(s, "NoNet_Icon", x: -140, y: -12, panel, TailArt.NoLinkIcon, w: 26, h: 26, order: 147).Hidden();
        // In the panel's own row, in place of its "keep under 5" while it shows.
        var tooFar = Place.Ui(s, "TooFar", x: 25, y: 44, panel, TailArt.TooFar, w: 180, h: 28, order: 147).Hidden();
        var hum = Place.Sound(s, "CloneHum", "hack_hum", active: true, loop: true, volume: 0.35f, parent: panel);
        var ticks = Place.Sound(s, "CloneTicks", "hack_tick", active: true, loop: true, volume: 0.4f, parent: panel);
        var warn = Place.Sound(s, "RangeWarning", "warn_beep", loop: true, volume: 0.5f, parent: panel);
        var done = Place.Sound(s, "CloneDone", "hack_done", parent: panel);
        var cinema = s.Create("CloneDoneGroup").Hidden();
        var clone = s.Create("PhoneClone", s.FindObject("Tailing")).Script<Quvar_GP>(q =>
        {
            q.Dorbin = rig;
            q.Anten1 = strong; q.Anten2 = fair; q.Anten3 = weak;
            q.sedaback = hum; q.SedaEkhtar = warn; q.Darsad_Seda = ticks; q.ok_seda = done;
            q.cinema = cinema;
            q.Ok = true;
            q.Text_Metrax = metrax; q.Text_Darsad = darsad;
            q.Kiven = kit.Hero.Body;
            q.hadaf = contact;
            q.Hack_Icon = link; q.NoNet_Icon = noLink;
        });
        s.Create("TooFarSwitch", s.FindObject("Tailing")).Script<TooFarWarning>(w => { w.Clone = clone; w.Warning = tooFar; });
        return clone;
    }

    /// <summary>The shielded fire door: as he passes through it the link must be up, or the sensor catches him alone.</summary>
    private static void FireDoor(Scene s, LevelKit kit, Quvar_GP hack)
    {
        var door = Place.Prop(s, "FireDoor", x: FireDoorX, y: 8.5f, TailArt.FireDoor, w: 10, h: 17, order: 3);
        var sensor = door.Add(new AnimationController("watch"));
        var dropped = kit.Retry("LinkCut", "Too far back at the fire door: its shielding cut the link.", Name);
        sensor.AddState("watch");
        sensor.AddState("tripped", new AnimationClip().Active(dropped, (0f, true)));
        sensor.AddTransition("watch", "tripped", ("1", true));
        Place.Zone(s, "FireDoorSensor", x: FireDoorX, y: 5, w: 2, h: 10).Script<Hes_Fail>(h => { h.Hadaf = hack.Hack_Icon; h.Cam = sensor; });
    }

    /// <summary>
    /// The bay light (too soon and he knows), and once the clone is done: the caption, his sight
    /// off while he is on the phone, the checkpoint, and the spot where the hero reaches him and
    /// the film of their meeting plays, to the chase.
    /// </summary>
    private static void Arrival(Scene s, LevelKit kit, Quvar_GP hack, SceneObject contact)
    {
        // Its lamp hangs at the height of the passage's lamps, its cone from there to the floor.
        Place.Prop(s, "BayLight", x: BayLightX + 4, y: 13.65f, TailArt.BayLight, w: 14, h: 27.3f, order: 29);
        var early = s.FindObject("TooSoon")!;
        kit.Reach("BayLightEdge", x: BayLightX, w: 2, parent: s.FindObject("Tailing")).Script<Cheak_Quvvar>(c => c.text = early);
        // Walking up to the light before the clone is done, it says so on the light, in time to stop.
        var lightWarning = s.Create("BayLightWarning", s.FindObject("Tailing"));
        var stayOut = Place.Prop(s, "StayInTheDark", x: BayLightX + 4, y: 3f, TailArt.StayInTheDark, w: 14, h: 2.6f, order: 31, parent: lightWarning).Hidden();
        kit.Reach("BayLightNear", x: BayLightX - 8, w: 16, parent: lightWarning).Script<Obj_Colider>(z => z.Hadaf = stayOut);

        var group = hack.cinema;
        // Left of the clone panel, which stays up beside it.
        var doneLine = Place.Ui(s, "CloneDoneLine", x: 430, y: 200, group, UiArt.FadingCaption("Clone complete. Now walk up to him.", size: 30, hold: 4f), w: 640, h: 44, order: 150);
        s.Create("SightOff", group).Script<False_kon>(f => f.Hadaf = contact.FindChild("SightHolder")!);
        s.Create("GlancesOff", group).Script<False_kon>(f => f.Hadaf = contact.FindChild("GlanceClock")!);
        s.Create("LightWarningOff", group).Script<False_kon>(f => f.Hadaf = s.FindObject("BayLightWarning")!);
        var notice = Place.Ui(s, "CheckpointNotice", x: 640, y: 250, group, UiArt.FadingCaption("Checkpoint: the back passages", size: 28, hold: 2f), w: 900, h: 40, order: 150).Hidden();
        Place.Sound(s, "CheckpointSound", "checkpoint", active: true, parent: notice);
        Place.Zone(s, "Checkpoint", x: FinalX - 40, y: HeroPrefab.ReachCentre, w: 80, h: HeroPrefab.ReachHeight, parent: group)
            .Script<Save_It>(c => { c.SaveHadaf = 10; c.Ui = notice; });

        var film = Films.Build(s, "MeetFilm", length: 11f, new Vector3(FinalX - 18, 5, 0), new Vector3(FinalX - 6, 14, -10));
        film.HeroMoves.AddState("walk");
        film.HeroMoves.AddState("idle");
        var double_ = Place.Prop(s, "MeetFilm_Quvar", x: FinalX, y: 5, (c, r) =>
            TailArt.ContactFigure(c, r.Owner.Get<AnimationController>()?.State ?? "idle"),
            w: 8, h: 12, order: 49, parent: film.Container);
        var himMoves = double_.Add(new AnimationController("idle"));
        himMoves.AddState("idle");
        himMoves.AddState("run");
        film.Clip
            .Active(kit.Hero.Body, (0f, false))
            .Active(contact, (0f, false))
            .Active(kit.Hud, (0f, false))
            .Active(doneLine, (0f, false))
            .Event(at: 0f, () => film.HeroMoves.Play("walk"))
            .Event(at: 1.6f, () => double_.Scale = new Vector3(-1, 1, 1))
            .Event(at: 6.3f, () => double_.Scale = Vector3.One)
            .Position(film.HeroDouble, (0f, new Vector3(FinalX - 18, 5, 0)), (2f, new Vector3(FinalX - 7, 5, 0)))
            .Event(at: 2f, () => film.HeroMoves.Play("idle"))
            .Event(at: 6.4f, () => himMoves.Play("run"))
            .Position(double_, (0f, new Vector3(FinalX, 5, 0)), (6.4f, new Vector3(FinalX, 5, 0)), (8.4f, new Vector3(FinalX + 44, 5, 0)))
            .Position(film.CameraDouble, (0f, new Vector3(FinalX - 6, 14, -10)), (7f, new Vector3(FinalX - 2, 14, -10)), (10f, new Vector3(FinalX + 14, 14, -10)));
        Films.Caption(s, film, "MeetLine1", "You: \"The courier's package. Where is it?\"", from: 0.5f, to: 3.2f);
        Films.Caption(s, film, "MeetLine2", "He: \"You are not depot crew...\" The phone slips from his hand.", from: 3.4f, to: 6.3f);
        // The phone the line speaks of: it slips from his hand and lies lit on the floor as he runs.
        var phone = Place.Prop(s, "MeetFilm_Phone", x: FinalX - 1.5f, y: 4.6f, TailArt.DroppedPhone, w: 1.4f, h: 0.7f, order: 50, parent: film.Container);
        film.Clip
            .Active(phone, (0f, false), (4.4f, true))
            .Position(phone, (0f, new Vector3(FinalX - 1.5f, 4.6f, 0)), (4.4f, new Vector3(FinalX - 1.5f, 4.6f, 0)), (4.8f, new Vector3(FinalX - 1.8f, 0.35f, 0)));
        Films.Caption(s, film, "MeetLine3", "And he runs. After him!", from: 6.6f, to: 10.8f);
        Place.Sound(s, "MeetSting", "whoosh", parent: film.Container);
        var onward = s.Create("MeetFilm_On", film.Container).Hidden();
        onward.Script<loadlevel>(l => { l.Majazi = true; l.Namelevel = Next; l.goer = kit.Fade; });
        film.Clip.Active(onward, (0f, false), (10.2f, true));

        kit.Reach("ReachHim", x: FinalX - 12, w: 3, parent: group).Script<True_con_Sinama>(t => t.Hadaf = film.Container);
    }
}

using SilentTail.Levels.Art;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Scenes;

/// <summary>
/// "5-3 tail": the service passages behind the station. The contact, now in a depot jacket,
/// walks to the loading bay and stops five times on the way to look back. The hero's phone
/// clones his while they are close (range under 5), so the hero must keep near him, and be
/// behind the crates, the pillar, the doorway, the lockers or the pallets each time he turns.
/// Too far and the link drops; the shielded fire door drops it too unless the hero is close as
/// the contact goes through; stepping into the bay light before the clone is done gives him
/// away. Done, the hero walks up to him: the film, and he runs ("6-1 Run"). Any failure says
/// why and starts the passages again. Read left to right: the x positions are the level.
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

    public static float FireDoorX => StopX(1) + 38;
    public static float FinalX => StopX(4);
    public static float BayLightX => FinalX - 20;

    public static void Build(Scene s)
    {
        Passage(s);
        var kit = LevelKit.Build(s, heroX: -12, music: "ambient_passage");
        Opening(s, kit);
        var rig = CameraRig(s, kit);
        var contact = Contact(s, kit, rig);
        Cover(s, kit);
        var hack = Hack(s, kit, rig, contact);
        FireDoor(s, kit, hack);
        Arrival(s, kit, hack, contact);
    }

    private static void Passage(Scene s)
    {
        Place.Prop(s, "PassageWall", 190, 16, TailArt.Wall, 480, 44, order: -5);
        Place.Floor(s, "PassageFloor", -60, 440);
        Place.Prop(s, "StaffDoorBack", -24, 8, StationArt.StaffDoor, 7, 16, order: -2);
        Place.Wall(s, "DoorStop", -30, 9, 3, 18);
        Place.Prop(s, "Bay", FinalX + 26, 10, TailArt.LoadingBay, 30, 20, order: -3);
        Place.Wall(s, "BayEnd", FinalX + 48, 9, 3, 18);
    }

    /// <summary>What to do, said as the passages open; the signs repeat it where it matters.</summary>
    private static void Opening(Scene s, LevelKit kit)
    {
        // Under the inventory's row and left of the clone's panel; the signs hang lower, clear of both.
        Place.Ui(s, "TailBrief", 560, 177, art: StationArt.Note("Tail him",
            "Stay close: the clone runs while the range is under 5.", "When he stops, he looks back. Be in cover.", 7f),
            w: 560, h: 104, order: 150);
        kit.Sign("SignCover", 50, "He looks back", "When he stops, he turns round.", "Be behind something by then.", y: 18f);
        kit.Sign("SignRange", 104, "The clone", "Under 5: it gains. Over 8: it is lost.", "Watch the range, top right.", y: 18f);
        kit.Sign("SignFireDoor", FireDoorX - 22, "Fire door", "Shielded: the link drops behind it", "unless you are close as he goes through.", y: 18f);
        kit.Sign("SignBay", BayLightX - 50, "Loading bay", "Wait in the dark until the clone is done.", "Then walk up to him.", y: 18f);
        kit.Examinable("Notice", 12, "obj_front", StationArt.Poster("DEPOT STAFF ONLY", Palette.Red.WithAlpha(0.6f)), 10, 6, 8,
            "DEPOT STAFF ONLY. Night shift signs in at the loading bay.",
            "Someone has pencilled on it: the 23:40 does not carry passengers.");
        kit.Examinable("Rota", FireDoorX + 18, "obj_front", StationArt.Board, 10, 9, 4,
            "The night rota. One name is crossed out in red: the courier's.",
            "Next to it, in the same red: 'moved to the depot, do not ask'.");
    }

    /// <summary>
    /// The camera's rig: "2" (he saw you), "1" (out of range) and "3" (too soon into the light)
    /// each show their reason and start the passages again.
    /// </summary>
    private static AnimationController CameraRig(Scene s, LevelKit kit)
    {
        var seen = kit.Retry("Seen", "He looked back and saw you. Again, and use the cover.", Name);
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
    /// looks back at every stop (his sight shows 0.7 s after he stops), and notices a hero who
    /// comes into his sight out of cover, or who walks into him.
    /// </summary>
    private static SceneObject Contact(Scene s, LevelKit kit, AnimationController rig)
    {
        var him = s.Create("Quvar");
        him.Tag = "quvar";
        him.LocalPosition = new Vector3(ContactStart, HeroPrefab.Height / 2, 0);
        him.Add(new Renderer(TailArt.Contact) { Size = new Vector2(8, 12), Order = 48 });
        him.Add(Area.Box(3, 10));
        var self = him.Add(new AnimationController("walk"));

        var holder = s.Create("SightHolder", him);
        // He turns round to look back, so his sight stands ahead of him in his own frame.
        var sight = Place.Prop(s, "Sight", SightLength / 2 + 1.5f, 0, TailArt.Sight, SightLength, 10, order: 30, parent: holder).Hidden();
        sight.Add(Area.Box(SightLength, 10));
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
            .Event(0f, () => him.Scale = Vector3.One));
        self.AddState("stand", new AnimationClip(length: 1f).Active(sight, (0f, false), (0.7f, true))
            .Event(0.6f, () => him.Scale = new Vector3(-1, 1, 1)));
        self.AddState("did");
        self.AddTransition(null, "did", ("did", true));
        self.AddTransition("walk", "stand", ("walk", false));
        self.AddTransition("stand", "walk", ("walk", true), ("did", false));
        Place.Sound(s, "Noticed", "fail", parent: him);

        // At the last stop he takes a call; what he says can be overheard from cover.
        var call = Place.Ui(s, "PhoneCall", 0, 0).Hidden();
        float at = 0.6f;
        string[] lines =
        {
            "He takes a call: \"Yes. I'm at the bay.\"",
            "\"No. Nobody followed me. Nobody ever does.\"",
            "\"The package stays at the depot until Thursday.\"",
            "\"The courier? He asked questions. Not any more.\"",
        };
        var callClip = new AnimationClip(length: 60f);
        for (int i = 0; i < lines.Length; i++)
        {
            var line = Place.Ui(s, "PhoneLine" + (i + 1), 640, 350, call, UiArt.FadingCaption(lines[i], 26, 6f), 900, 40, 150).Hidden();
            callClip.Active(line, (0f, false), (at, true));
            at += 9f;
        }
        call.Add(new AnimationController("talk")).AddState("talk", callClip);
        float arrives = 0;
        for (int i = 0; i < 4; i++) arrives += Walks[i] + Stops[i];
        arrives += Walks[4] + 0.5f;
        var clock = s.Create("CallClock", him).Add(new AnimationController("run"));
        clock.AddState("run", new AnimationClip(length: arrives + 1).Active(call, (0f, false), (arrives, true)));

        // He sets off as the hero steps away from the staff door.
        him.SetActive(false);
        Place.Zone(s, "SetOff", -4, 5, 2, 10).Script<Object_faall>(o => o.Hadaf = him);
        return him;
    }

    /// <summary>Every hiding place is an area of the one cover object; in cover the hero is in shade.</summary>
    private static void Cover(Scene s, LevelKit kit)
    {
        ArtRecipe[] looks = { TailArt.Crates, TailArt.Pillar, TailArt.Doorway, TailArt.Lockers, TailArt.Pallets };
        float[] heights = { 8, 16, 14, 12, 7 };
        var cover = s.Create("Cover");
        cover.LocalPosition = new Vector3(0, HeroPrefab.ReachCentre, 0);
        for (int i = 0; i < 5; i++)
        {
            float x = StopX(i) - CoverBehind;
            bool front = i is 0 or 4; // the crates and pallets stand in front of him; the others he steps into
            Place.Prop(s, "CoverArt" + (i + 1), x, heights[i] / 2, looks[i], 8, heights[i], order: front ? 55 : 7);
            cover.Add(Area.Box(7, HeroPrefab.ReachHeight)).Offset = new Vector2(x, 0);
        }
        var badge = Place.Ui(s, "InCover", 640, 62, kit.Hud, TailArt.HiddenBadge, 200, 44, 150).Hidden();
        cover.Script<Shild>(c => c.Shodow_Shild = badge);
        var shade = Place.Prop(s, "Shade", 0, 0, TailArt.Shade, 7, 11, order: 51, parent: kit.Hero.Body);
        var shadeAnim = shade.Add(new AnimationController("idle"));
        shadeAnim.AddState("idle");
        s.Create("ShadeSwitch").Script<Shodow>(d => d.self = shadeAnim);
    }

    /// <summary>The phone clone on the contact: its panel (percentage, range, bars, link), its sounds.</summary>
    private static Quvar_GP Hack(Scene s, LevelKit kit, AnimationController rig, SceneObject contact)
    {
        var panel = Place.Ui(s, "ClonePanel", 1030, 172, kit.Hud, TailArt.ClonePanel, 380, 130, 145);
        var darsad = Place.Text(s, "Text_Darsad", 118, -36, "0", 36, panel, Palette.Text, order: 148);
        var metrax = Place.Text(s, "Text_Metrax", -96, 44, "0", 26, panel, Palette.Amber, order: 148);
        var strong = Place.Ui(s, "Anten1", 140, 30, panel, TailArt.Bars(3), 40, 30, 147);
        var fair = Place.Ui(s, "Anten2", 140, 30, panel, TailArt.Bars(2), 40, 30, 147).Hidden();
        var weak = Place.Ui(s, "Anten3", 140, 30, panel, TailArt.Bars(1), 40, 30, 147).Hidden();
        var link = Place.Ui(s, "Hack_Icon", -140, -12, panel, TailArt.LinkIcon, 40, 24, 147);
        var noLink = Place.Ui(s, "NoNet_Icon", -140, -12, panel, TailArt.NoLinkIcon, 26, 26, 147).Hidden();
        var hum = Place.Sound(s, "CloneHum", "hack_hum", active: true, loop: true, volume: 0.35f, parent: panel);
        var ticks = Place.Sound(s, "CloneTicks", "hack_tick", active: true, loop: true, volume: 0.4f, parent: panel);
        var warn = Place.Sound(s, "RangeWarning", "warn_beep", loop: true, volume: 0.5f, parent: panel);
        var done = Place.Sound(s, "CloneDone", "hack_done", parent: panel);
        var cinema = s.Create("CloneDoneGroup").Hidden();
        return s.Create("PhoneClone").Script<Quvar_GP>(q =>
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
    }

    /// <summary>The shielded fire door: as he passes through it the link must be up, or the sensor catches him alone.</summary>
    private static void FireDoor(Scene s, LevelKit kit, Quvar_GP hack)
    {
        var door = Place.Prop(s, "FireDoor", FireDoorX, 8.5f, TailArt.FireDoor, 10, 17, order: 3);
        var sensor = door.Add(new AnimationController("watch"));
        var dropped = kit.Retry("LinkCut", "He went through the fire door while you were out of range. The shielding cut the link.", Name);
        sensor.AddState("watch");
        sensor.AddState("tripped", new AnimationClip().Active(dropped, (0f, true)));
        sensor.AddTransition("watch", "tripped", ("1", true));
        Place.Zone(s, "FireDoorSensor", FireDoorX, 5, 2, 10).Script<Hes_Fail>(h => { h.Hadaf = hack.Hack_Icon; h.Cam = sensor; });
    }

    /// <summary>
    /// The bay light (too soon and he knows), and once the clone is done: the caption, his sight
    /// off while he is on the phone, the checkpoint, and the spot where the hero reaches him and
    /// the film of their meeting plays, to the chase.
    /// </summary>
    private static void Arrival(Scene s, LevelKit kit, Quvar_GP hack, SceneObject contact)
    {
        Place.Prop(s, "BayLight", BayLightX + 4, 9, TailArt.BayLight, 12, 18, order: 29);
        var early = s.FindObject("TooSoon")!;
        kit.Reach("BayLightEdge", BayLightX, 2).Script<Cheak_Quvvar>(c => c.text = early);

        var group = hack.cinema;
        var doneLine = Place.Ui(s, "CloneDoneLine", 640, 200, group, UiArt.FadingCaption("Clone complete. Now walk up to him.", 30, 4f), 900, 44, 150);
        s.Create("SightOff", group).Script<False_kon>(f => f.Hadaf = contact.FindChild("SightHolder")!);
        var notice = Place.Ui(s, "CheckpointNotice", 640, 250, group, UiArt.FadingCaption("Checkpoint: the back passages", 28, 2f), 900, 40, 150).Hidden();
        Place.Sound(s, "CheckpointSound", "checkpoint", active: true, parent: notice);
        Place.Zone(s, "Checkpoint", FinalX - 40, HeroPrefab.ReachCentre, 80, HeroPrefab.ReachHeight, parent: group)
            .Script<Save_It>(c => { c.SaveHadaf = 10; c.Ui = notice; });

        var film = Films.Build(s, "MeetFilm", 11f, new Vector3(FinalX - 18, 5, 0), new Vector3(FinalX - 6, 14, -10), outfit: 2);
        film.HeroMoves.AddState("walk");
        film.HeroMoves.AddState("idle");
        var double_ = Place.Prop(s, "MeetFilm_Quvar", FinalX, 5, (c, r) =>
            HeroArt.Figure(c, r.Owner.Get<AnimationController>()?.State ?? "idle", null, TailArt.DepotJacket, (float)c.Time),
            8, 12, order: 49, parent: film.Container);
        var himMoves = double_.Add(new AnimationController("idle"));
        himMoves.AddState("idle");
        himMoves.AddState("run");
        film.Clip
            .Active(kit.Hero.Body, (0f, false))
            .Active(contact, (0f, false))
            .Active(kit.Hud, (0f, false))
            .Active(doneLine, (0f, false))
            .Event(0f, () => film.HeroMoves.Play("walk"))
            .Event(1.6f, () => double_.Scale = new Vector3(-1, 1, 1))
            .Event(6.3f, () => double_.Scale = Vector3.One)
            .Position(film.HeroDouble, (0f, new Vector3(FinalX - 18, 5, 0)), (2f, new Vector3(FinalX - 7, 5, 0)))
            .Event(2f, () => film.HeroMoves.Play("idle"))
            .Event(6.4f, () => himMoves.Play("run"))
            .Position(double_, (0f, new Vector3(FinalX, 5, 0)), (6.4f, new Vector3(FinalX, 5, 0)), (8.4f, new Vector3(FinalX + 44, 5, 0)))
            .Position(film.CameraDouble, (0f, new Vector3(FinalX - 6, 14, -10)), (7f, new Vector3(FinalX - 2, 14, -10)), (10f, new Vector3(FinalX + 14, 14, -10)));
        Films.Caption(s, film, "MeetLine1", "You: \"The courier's package. Where is it?\"", 0.5f, 3.2f);
        Films.Caption(s, film, "MeetLine2", "He: \"You are not depot crew...\" The phone slips from his hand.", 3.4f, 6.3f);
        Films.Caption(s, film, "MeetLine3", "And he runs. After him!", 6.6f, 10.8f);
        Place.Sound(s, "MeetSting", "whoosh", parent: film.Container);
        var onward = s.Create("MeetFilm_On", film.Container).Hidden();
        onward.Script<loadlevel>(l => { l.Majazi = true; l.Namelevel = Next; l.goer = kit.Fade; });
        film.Clip.Active(onward, (0f, false), (10.2f, true));

        kit.Reach("ReachHim", FinalX - 12, 3, parent: group).Script<True_con_Sinama>(t => t.Hadaf = film.Container);
    }
}

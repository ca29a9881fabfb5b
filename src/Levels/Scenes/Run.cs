using SilentTail.Levels.Art;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Scenes;

/// <summary>
/// "6-1 Run": the chase across the depot yard. The contact bolts from the loading bay as the hero
/// sets off; the hero must run (a quick second press) to keep him within 10 on the distance panel. Waypoints with
/// their hints lead on; three times the runner leaves something in the way and time crawls
/// while a key flashes up (press it, and the thing is shoved aside; a wrong key or too slow,
/// and the chase starts over); once both vault the dock rail in slow motion. He vanishes into
/// Warehouse 6 and the hero follows him in ("6-2 Run"). Read left to right: the x positions are the level.
/// </summary>
public static class Run
{
    public const string Name = "6-1 Run";
    public const string Next = "6-2 Run";

    public const float RunnerStart = 70, RunnerHold = 2.5f, RunnerSpeed = 24f;
    public const float DoorX = 1400, LeapX = 660;

    /// <summary>Where his red scarf comes off in the run and lies for the hero to find.</summary>
    private const float ScarfX = DoorX - 22;

    /// <summary>Where the three things in the way stand; each prompt comes up a little before.</summary>
    public static readonly float[] Obstacles = { 262, 492, 872, 1180 };
    public const float PromptAhead = 12;

    public static void Build(Scene s)
    {
        Yard(s);
        var kit = LevelKit.Build(s, heroX: 0, music: "chase_pulse");
        Place.Sound(s, "Wind", "ambient_yard", active: true, loop: true, volume: 0.4f);
        var runner = Runner(s);
        // The camera leads toward the runner, so he is on screen from the start.
        kit.LeadCameraToward(runner);
        Distance(s, kit, runner);
        Waypoints(s, kit);
        Prompts(s, kit);
        Leap(s, kit);
        kit.Examinable("Cap", x: ScarfX, "obj_down", RunArt.KnockedOver(TailArt.DepotJacket.Accent), artY: 0.5f, artW: 2.5f, artH: 1,
            "His red scarf, lost in the run. Knotted in it, a key tag: WAREHOUSE 6.");
        kit.Checkpoint(x: DoorX - 30, progress: 11, "Checkpoint: the chase");
        var exit = kit.Exit(x: DoorX, Next);
        exit.Owner.Script<GoesIn>(g => { g.Hero = kit.Player; g.Open = s.FindObject("DoorOpen")!; });
    }

    /// <summary>The row of sheds behind the yard: its width, from x = 700 - width / 2, one shed every 40 units.</summary>
    private const float ShedsWidth = 1560;

    /// <summary>The shed beside Warehouse 6 reads 7: the numbers count down to the warehouse as the chase goes.</summary>
    private const int LastShed = 7;

    /// <summary>How many sheds stand left of the one beside the warehouse, which stands from DoorX - 6.</summary>
    private static int ShedsBeforeWarehouse => (int)((DoorX - 6 - (700 - ShedsWidth / 2)) / 40);

    /// <summary>The middle of the gap after the n-th shed from the left (each shed is 38 wide, one every 40).</summary>
    private static float ShedGapX(int n) => 700 - ShedsWidth / 2 + 40 * n - 1;

    private static void Yard(Scene s)
    {
        Backdrop.Night(s, centreX: 700, width: 1560);
        Place.Prop(s, "Sheds", x: 700, y: 12, RunArt.Sheds(first: LastShed + ShedsBeforeWarehouse), w: ShedsWidth, h: 26, order: -5);
        Place.Prop(s, "Fence", x: 700, y: 3.5f, RunArt.YardFence, w: 1560, h: 7, order: -3);
        // Each mast stands in the gap between two sheds, never through a shed's number.
        for (int i = 0; i < 12; i++) Place.Prop(s, "Mast" + (i + 1), x: ShedGapX(n: 3 + 3 * i), y: 12, RunArt.Mast, w: 4, h: 24, order: -2);
        var ground = Place.Floor(s, "YardGround", x0: -60, x1: DoorX + 80);
        Place.Prop(s, "YardTop", x: DoorX / 2 + 10, y: -3, RunArt.Yard, w: DoorX + 140, h: 6, order: 4);
        // A line of wagons parked on the siding past the dock.
        for (int i = 0; i < 5; i++) Place.Prop(s, "Siding" + (i + 1), x: 800 + i * 26, y: 6.5f, StationArt.Wagon, w: 24, h: 13, order: -2);
        Place.Prop(s, "Bay", x: -24, y: 10, TailArt.LoadingBay, w: 30, h: 20, order: -1);
        Place.Wall(s, "BayBack", x: -40, y: 9, w: 3, h: 18);
        Place.Prop(s, "DockRail", x: LeapX + 6, y: 3, RunArt.DockRail, w: 6, h: 6, order: 8);
        Place.Prop(s, "Warehouse", x: DoorX + 16, y: 13, RunArt.Warehouse, w: 44, h: 26, order: 2);
        Place.Wall(s, "WarehouseEnd", x: DoorX + 30, y: 9, w: 3, h: 18);
        // The door stands open a moment as he goes in, and again as the hero follows him.
        Place.Prop(s, "DoorOpenForHim", x: DoorX, y: 8, RunArt.DoorOpen, w: 8, h: 16, order: 7).Hidden();
        Place.Prop(s, "DoorOpen", x: DoorX, y: 8, RunArt.DoorOpen, w: 8, h: 16, order: 7).Hidden();
        _ = ground;
    }

    /// <summary>
    /// The runner: catches his breath until the hero sets off, then runs for the warehouse as fast
    /// as the hero runs, easing off when he is well ahead (<see cref="RunnerPace"/>).
    /// </summary>
    private static SceneObject Runner(Scene s)
    {
        var runner = s.Create("Runner");
        runner.Tag = "Hess";
        runner.LocalPosition = new Vector3(RunnerStart, HeroPrefab.Height / 2, 0);
        runner.Add(Area.Box(width: 3, height: 10));
        var look = Place.Prop(s, "RunnerArt", x: 0, y: 0, RunArt.Runner(scarfLostAt: ScarfX), w: 8, h: 12, order: 48, parent: runner);
        var legs = look.Add(new AnimationController("idle"));
        legs.AddState("idle");
        legs.AddState("run");
        float arrives = RunnerHold + (DoorX - RunnerStart) / RunnerSpeed;
        var path = runner.Add(new AnimationController("go"));
        path.AddState("go", new AnimationClip(length: arrives + 1)
            .Position(runner, (0f, runner.LocalPosition), (RunnerHold, runner.LocalPosition), (arrives, new Vector3(DoorX, HeroPrefab.Height / 2, 0)))
            .Event(at: RunnerHold, () => legs.Play("run"))
            .Active(look, (0f, true), (arrives + 0.2f, false))
            .Active(s.FindObject("DoorOpenForHim")!, (0f, false), (arrives - 0.3f, true), (arrives + 0.8f, false)));
        s.Create("ChaseRetry").Script<ChaseRetry>(c =>
        {
            c.Hero = s.FindObject("Hero")!;
            c.Runner = runner;
            c.Path = path;
            c.Legs = legs;
            c.StartX = RunnerStart;
            c.HoldTime = RunnerHold;
            c.Speed = RunnerSpeed;
        });
        s.Create("RunnerPace").Script<RunnerPace>(p =>
        {
            p.Hero = s.FindObject("Hero")!;
            p.Runner = runner;
            p.Path = path;
            p.Legs = legs;
            p.HoldTime = RunnerHold;
            // A newcomer reads the first hint and the distance panel before he sets off: the runner
            // waits for the hero's first step, and only a player who never moves loses him.
            p.MostWait = 30f;
        });
        return runner;
    }

    /// <summary>The distance panel and what happens past 10: he is gone, and the chase starts over.</summary>
    private static void Distance(Scene s, LevelKit kit, SceneObject runner)
    {
        var panel = Place.Ui(s, "DistancePanel", x: 1030, y: 172, kit.Hud, RunArt.DistancePanel, w: 340, h: 120, order: 145);
        var number = Place.Text(s, "Text_Metrax", x: 110, y: -12, "3", size: 48, panel, Palette.Amber, order: 148);
        s.Create("Distance").Script<Mision_UI>(m => { m.Player = kit.Hero.Body; m.hadaf = runner; m.Text_Metrax = number; });
        var gone = kit.Retry("Lost", "He is gone into the dark. Run harder!", Name);
        var rig = s.Create("Dorbin").Add(new AnimationController("chase"));
        rig.AddState("chase");
        rig.AddState("lost", new AnimationClip().Active(gone, (0f, true)));
        rig.AddTransition("chase", "lost", ("1", true));
        s.Create("GetAway").Script<Runer_Lose>(r => { r.Seda = kit.Music; r.Cam = rig; });
    }

    /// <summary>The stretches of the chase after the first waypoint, as a retry names them.</summary>
    private static readonly string[] Stretches = { "the dock", "the rail", "the sheds", "the warehouses" };

    /// <summary>The waypoints, each with its hint and its arrow (the arrow hides while he runs through it); each after the first is a retry point.</summary>
    private static void Waypoints(Scene s, LevelKit kit)
    {
        (float X, string Hint)[] points =
        {
            (140, "He bolts! Tap {walk right}, then hold it, to run after him."),
            (430, "Keys flash up as you go: press the one shown."),
            (720, "Over the dock rail. Stay on him along the sheds."),
            (1030, "Past the sheds: he makes for the warehouses."),
            (DoorX - 40, "He makes for Warehouse 6, at the end of the row."),
        };
        SceneObject? next = null;
        for (int i = points.Length - 1; i >= 0; i--)
        {
            var point = Place.Zone(s, "Waypoint" + (i + 1), x: points[i].X, y: HeroPrefab.ReachCentre, w: 3, h: HeroPrefab.ReachHeight);
            // Under the row of shed numbers, over the spot to reach.
            var arrow = Place.Prop(s, "Arrow" + (i + 1), x: 0, y: 5.5f, RunArt.Arrow, w: 3, h: 4, order: 12, parent: point);
            // Below the band where a retry says where play starts again, left of the distance panel.
            var hint = Place.Ui(s, "Hint" + (i + 1), x: 550, y: 238, art: RunArt.Hint(points[i].Hint), w: 620, h: 56, order: 150).Hidden();
            var follows = next;
            point.Script<Mision_InGame>(m =>
            {
                m.Next_Dar = follows is not null;
                m.Next = follows!;
                m.Self = point;
                m.Ui = hint;
                m.flesh = arrow;
            });
            if (i > 0) point.SetActive(false);
            if (i > 0) kit.RetryPoint(Stretches[i - 1], x: points[i].X);
            next = point;
        }
    }

    /// <summary>
    /// The judge of the key prompts and its four keys; three prompts, each before something he
    /// left in the way, which the right key shoves aside.
    /// </summary>
    private static void Prompts(Scene s, LevelKit kit)
    {
        var screen = Place.Ui(s, "btn_Screen", x: 0, y: 0).Hidden();
        Place.Ui(s, "PromptFrame", x: 640, y: 360, screen, RunArt.PromptFrame, w: 1280, h: 720, order: 300, blocks: true);
        // Under the hint, and clear of the retry's line above it (a prompt can come moments after a retry).
        // On a band of its own: the warehouses' numbers behind it come and go with the camera.
        Place.Ui(s, "Text_Forsat_Band", x: 640, y: 298, screen, RunArt.TextBand("Time slows. Press the key shown!", size: 30), w: 640, h: 48, order: 315);
        var chance = Place.Text(s, "Text_Forsat", x: 640, y: 298, "Time slows. Press the key shown!", size: 30, screen, Palette.Text, order: 320).Owner;
        var pictures = new SceneObject[4];
        for (int k = 0; k < 4; k++)
            pictures[k] = Place.Ui(s, "Key_" + (k + 1), x: 640, y: 400, screen, RunArt.KeyToPress(key: k + 1), w: 140, h: 140, order: 310).Hidden();
        var wrong = Place.Text(s, "Text_Eshtebah", x: 640, y: 298, "Wrong key!", size: 40, color: Palette.Red, order: 960).Owner.Hidden();
        var fail = Place.Ui(s, "Fail_Screen", x: 640, y: 360, art: RunArt.FailScreen("You stumble, and lose sight of him."), w: 1280, h: 720, order: 950).FailureCover(kit.Manager).Hidden();
        // A prompt let run out says so over the stumble, as a wrong key does.
        var tooSlow = Place.Text(s, "TooSlow", x: 0, y: -62, "Too slow!", size: 40, fail, Palette.Red, order: 960).Owner;
        s.Create("TooSlowUnlessWrong").Script<HiddenWhile>(h => { h.Target = tooSlow; h.While = new[] { wrong }; });
        // While a key is up, and while a stumble says so, the runner cannot be lost as well.
        s.Create("LostWaits").Script<HiddenWhile>(h => { h.Target = s.FindObject("GetAway")!; h.While = new[] { screen, fail }; });
        // A key cleared with the walk key let go: the screen says to run on, until he does.
        var runOn = Place.Ui(s, "RunOnHint", x: 640, y: 280, art: RunArt.Hint("Run! Tap {walk right}, then hold it."), w: 460, h: 56, order: 150).Hidden();
        s.Create("RunOn").Script<RunOnHint>(r => { r.Prompt = screen; r.Hint = runOn; r.Failures = new[] { fail, s.FindObject("Lost")! }; });
        var ok = new Template("PromptOk", scene =>
        {
            var o = scene.Create("PromptOkSound");
            o.Add(new SoundSource("prompt_ok") { Volume = 0.8f });
            scene.Destroy(o, delay: 1f);
            return o;
        });
        var judge = s.Create("Judge").Script<Moder_Random>(m =>
        {
            m.loc = kit.Hero.Body;
            m.Namelevel = Name;
            m.Fail_Screen = fail;
            m.Text_Forsat = chance;
            m.Text_Eshtebah = wrong;
            m.btn_Screen = screen;
            m.Seda_Done = ok;
        });
        string[] operations = { nameof(Moder_Random.yeek), nameof(Moder_Random.doo), nameof(Moder_Random.see), nameof(Moder_Random.chaar) };
        for (int k = 0; k < 4; k++)
        {
            string key = (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Along the bottom, on the ground under the figures' feet and the thing in the way.
            Place.Button(s, "btn_key" + key, x: 460 + k * 120, y: 652, w: 100, h: 100, RunArt.NumberKey(key: k + 1), judge, operations[k],
                keys: new[] { key }, hint: key, parent: screen, order: 320);
        }

        (ArtRecipe Upright, Rgba Colour, float W, float H)[] things =
        {
            (RunArt.Cart, Rgba.Hex(0x5E4A34), 7, 6),
            (RunArt.Barrels, Rgba.Hex(0x2F5A4E), 5, 7),
            (RunArt.Boxes, Rgba.Hex(0x7A5533), 6, 8),
            (RunArt.Cart, Rgba.Hex(0x5E4A34), 7, 6),
        };
        for (int i = 0; i < Obstacles.Length; i++)
        {
            var (upright, colour, w, h) = things[i];
            var inWay = Place.Wall(s, "InTheWay" + (i + 1), x: Obstacles[i], y: h / 2, w, h, upright);
            var aside = Place.Prop(s, "Aside" + (i + 1), x: Obstacles[i] + 3, y: 1.2f, RunArt.KnockedOver(colour), w: h, h: 2.4f, order: 7).Hidden();
            var clear = Place.Ui(s, "Clear" + (i + 1), x: 640, y: 340, art: RunArt.Clear, w: 300, h: 60, order: 330).Hidden();
            var shove = s.Create("Shove" + (i + 1), clear);
            shove.Script<False_kon>(f => f.Hadaf = inWay);
            shove.Script<Object_faall>(o => { o.Majazi = true; o.Hadaf = aside; });
            var prompt = s.Create("Prompt" + (i + 1)).Hidden();
            prompt.Script<Random_Key>(r =>
            {
                r.Key_Screen = screen;
                r.one = pictures[0]; r.two = pictures[1]; r.three = pictures[2]; r.four = pictures[3];
                r.Sabz = clear;
            });
            kit.Reach("PromptZone" + (i + 1), x: Obstacles[i] - PromptAhead, w: 2).Script<Object_faall>(o => o.Hadaf = prompt);
        }
    }

    /// <summary>The dock rail: as they pass it, for a moment everything runs at a third of its speed.</summary>
    private static void Leap(Scene s, LevelKit kit)
    {
        var leap = s.Create("SlowLeap").Hidden();
        var slow = s.Create("SlowTime", leap);
        var time = slow.Script<VideoTime_2>(v => v.Timer = 0.3f);
        const string said = "The dock rail. For a heartbeat, everything slows.";
        var line = Place.Ui(s, "LeapLine", x: 640, y: 298, leap, RunArt.TextBand(said, size: 30), w: 800, h: 48, order: 149);
        Place.Text(s, "LeapLine_Text", x: 0, y: 0, said, size: 30, line, Palette.Text, order: 150);
        Place.Sound(s, "LeapSound", "slow_drop", active: true, parent: leap);
        leap.Add(new AnimationController("leap")).AddState("leap", new AnimationClip(length: 1.4f)
            .Field(time, nameof(VideoTime_2.Ist), (0f, true), (0.6f, false))
            .Active(slow, (0f, true), (0.7f, false))
            .Active(line, (0f, true), (1.4f, false)));
        kit.Reach("LeapZone", x: LeapX, w: 2).Script<Object_faall>(o => o.Hadaf = leap);
    }
}

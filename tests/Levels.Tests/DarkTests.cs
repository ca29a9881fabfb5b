using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels;
using SilentTail.Levels.Scenes;
using SilentTail.Levels.Kit;
using static SilentTail.Levels.Tests.Playing;

namespace SilentTail.Levels.Tests;

/// <summary>The plant room in the blackout, played with the buttons a player presses.</summary>
public class DarkTests
{
    private static Simulation Open() =>
        new(GameScenes.Registry(), Dark.Name, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 13 }), seed: 1);

    /// <summary>The scene's first frames: the opening film, skipped once its button shows.</summary>
    private static Simulation SkipFilm(Simulation sim)
    {
        sim.Step(3);
        Assert.True(sim.IsActive("DarkFilm"));
        sim.Tap("btn_skip_dark").Step(2);
        Assert.True(sim.IsActive("Hero"));
        return sim;
    }

    /// <summary>Walks up to a switch and throws it; the hero is held while it is thrown.</summary>
    private static void Throw(Simulation sim, string button)
    {
        WalkRightUntil(sim, () => sim.IsActive(button), "reached " + button);
        sim.Tap(button);
        Assert.Equal(GameState.InCutsean, sim.Find<GameManager>().VazBazi);
        sim.Seconds(0.8f);
        Assert.Equal(GameState.InGame, sim.Find<GameManager>().VazBazi);
    }

    /// <summary>From the blackout to the stairs: lamps, the hatch, the fuse box, the stair door.</summary>
    internal static void PlayThrough(Simulation sim)
    {
        // The film: the Director's torch to the stair door, the door shut, the hero's lighter.
        sim.Step(3);
        Assert.True(sim.IsActive("DarkFilm"));
        Assert.False(sim.IsActive("Hero"));
        sim.Seconds(8.2f);
        Assert.False(sim.IsActive("DarkFilm"));
        Assert.True(sim.IsActive("StairDoor"));
        Assert.True(sim.IsActive("Dark1"));

        Throw(sim, "btn_LampA");
        Assert.True(sim.IsActive("LampA_Roshan"));
        WalkRightUntil(sim, () => sim.IsActive("btn_examine") && HeroX(sim) > 13, "reached the shift note");
        sim.Tap("btn_examine");
        Assert.Contains("Hatch motor is slow", Line(sim));
        sim.Seconds(1.2f);

        // The shaft: its lamp shows it, its lever asks the hatch to close, which it does 1.5 s later.
        Throw(sim, "btn_LampB");
        Throw(sim, "btn_HatchLever");
        Assert.True(sim.IsActive("OpenShaft"));
        Assert.True(sim.IsActive("HatchOpenLed"), "the hatch's red lamp is not lit while the shaft is open");
        sim.Seconds(1f);
        Assert.False(sim.IsActive("OpenShaft"));
        // The red lamp goes out (the green one shows): the state can be read in the dark.
        Assert.False(sim.IsActive("HatchOpenLed"));

        // Over the hatch to the fuse box; its close-up, the door, fuses 2 and 3.
        Throw(sim, "btn_LampC");
        WalkRightUntil(sim, () => sim.IsActive("btn_fusebox"), "reached the fuse box");
        sim.Tap("btn_fusebox").Step(2);
        Assert.True(sim.IsActive("FuseContent"));
        Assert.False(sim.IsActive("btn_right"));
        Assert.False(sim.IsActive("FuseRow"));
        Assert.True(sim.IsActive("FuseRed2"));
        sim.Tap("btn_fuse_door").Step(2);
        Assert.True(sim.IsActive("FuseRow"));
        sim.Tap("btn_fuse2").Step(2);
        Assert.False(sim.IsActive("Dark1"));
        Assert.True(sim.IsActive("FuseGreen2"));
        sim.Tap("btn_fuse3").Step(2);
        Assert.True(sim.IsActive("StairPower"));
        Assert.False(sim.IsActive("Alarm"));
        sim.Tap("btn_fuse_back").Step(2);
        Assert.False(sim.IsActive("FuseContent"));
        Assert.True(sim.IsActive("btn_right"));
        Assert.Equal(GameState.InGame, sim.Find<GameManager>().VazBazi);

        // The stair door's slow motor, the checkpoint, the stairs.
        Throw(sim, "btn_DoorLever");
        sim.Seconds(1f);
        Assert.False(sim.IsActive("StairDoor"));
        sim.Press("btn_right");
        Assert.True(sim.RunUntil(() => sim.Scene.Name == Dark.Next, 20f), "never took the stairs");
    }

    [Fact]
    public void The_blackout_plays_through_from_a_fresh_start_as_recorded()
    {
        var play = LevelRecording.Start(14);
        PlayThrough(play.Sim);
        play.AssertPassed(Dark.Next);
        Assert.Equal(14, play.Sim.Store.Get("Save"));
        play.Finish();
    }

    [Fact]
    public void Stepping_onto_the_open_shaft_starts_the_room_again_at_the_shaft_with_progress_unchanged()
    {
        var sim = SkipFilm(Open());
        sim.Press("btn_right");
        Assert.True(sim.RunUntil(() => sim.IsActive("FallCover"), 15f), "never fell");
        Assert.InRange(HeroX(sim), 40f, 46f);
        // The line stays up long enough to read, then the room starts again.
        sim.Seconds(LevelKit.RetryReadTime - 0.5f);
        Assert.True(sim.IsActive("FallCover"), "the fall's line went before it could be read");
        Assert.True(sim.RunUntil(() => !sim.IsActive("FallCover"), 3f), "the room never started again");
        sim.Step(3);
        Assert.Equal(Dark.Name, sim.Scene.Name);
        Assert.True(sim.IsActive("Hero"), "the film played again");
        // Back where the shaft's part of the room begins (its retry point), the hatch still open.
        Assert.Equal("the shaft", sim.Runtime.RetriedFrom);
        // The notice says where play starts, alone: the captions of the walk up to it were read then.
        Assert.True(sim.IsActive("RetryNotice"));
        Assert.False(sim.IsActive("DraughtCaption"), "the walk's caption stands under the retry's notice");
        Assert.False(sim.IsActive("LighterCaption"));
        Assert.InRange(HeroX(sim), 28f, 36f);
        Assert.True(sim.IsActive("OpenShaft"));
        Assert.Equal(14, sim.Store.Get("Save"));
    }

    [Fact]
    public void Throwing_the_alarm_fuse_starts_the_room_again_and_a_second_throw_of_a_fuse_cuts_it_again()
    {
        var sim = SkipFilm(Open());
        var box = sim.Find<Fiyoz_Box>();
        box.Inter();
        box.Openit();
        sim.Step(2);
        sim.Tap("btn_fuse2").Step();
        Assert.False(sim.IsActive("Dark1"));
        sim.Tap("btn_fuse2").Step();
        Assert.True(sim.IsActive("Dark1"));
        Assert.True(sim.IsActive("FuseRed2"));

        sim.Tap("btn_fuse1").Step();
        Assert.True(sim.IsActive("Alarm"));
        Assert.True(sim.IsActive("AlarmCover"));
        sim.Seconds(LevelKit.RetryReadTime - 0.5f);
        Assert.True(sim.IsActive("AlarmCover"), "the alarm's line went before it could be read");
        Assert.True(sim.RunUntil(() => !sim.IsActive("Alarm"), 3f), "the room never started again");
        sim.Step(3);
        Assert.Equal(Dark.Name, sim.Scene.Name);
        Assert.Equal(14, sim.Store.Get("Save"));
    }

    /// <summary>Walks from the start over the closed hatch to where the fuse box's button shows.</summary>
    private static Simulation AtTheFuseBox()
    {
        var sim = SkipFilm(Open());
        Throw(sim, "btn_HatchLever");
        sim.Seconds(1.6f);
        Assert.False(sim.IsActive("OpenShaft"));
        WalkRightUntil(sim, () => sim.IsActive("btn_fusebox"), "reached the fuse box");
        return sim;
    }

    /// <summary>Walked up to from the card beside it, the box offers its button as soon as the hero stands at its door.</summary>
    [Fact]
    public void Standing_at_the_fuse_box_s_door_offers_its_button()
    {
        var sim = SkipFilm(Open());
        Throw(sim, "btn_HatchLever");
        sim.Seconds(1.6f).Press("btn_right");
        Assert.True(sim.RunUntil(() => sim.IsActive("btn_fusebox"), 20f), "never reached the fuse box");
        // The hero's middle a box's width short of the box's: he stands at its door, the card behind him.
        float boxX = sim.Object("FuseBoxWall").Position.X;
        Assert.True(boxX - HeroX(sim) >= 4.5f, $"the button showed only {boxX - HeroX(sim)} from the box");
    }

    [Fact]
    public void Again_from_the_fuse_box_puts_the_hero_where_its_button_shows()
    {
        var sim = AtTheFuseBox();
        sim.Tap("btn_fusebox").Step(2);
        sim.Tap("btn_fuse_door").Step(2);
        sim.Tap("btn_fuse1").Step();
        Assert.True(sim.RunUntil(() => sim.Runtime.RetriedFrom is not null && sim.IsActive("Hero"), 8f), "the room never started again");
        Assert.Equal("the fuse box", sim.Runtime.RetriedFrom);
        sim.Step(3);
        Assert.True(sim.IsActive("btn_fusebox"), $"no fuse box button where the retry put the hero (x {HeroX(sim)})");
    }

    [Fact]
    public void Wherever_the_fuse_box_s_button_shows_E_looks_at_the_box_not_the_bench_beside_it()
    {
        var sim = AtTheFuseBox();
        var hero = sim.Object("Hero");
        var seen = new List<string>();
        for (float x = HeroX(sim); x < 72; x += 0.5f)
        {
            hero.Position = new System.Numerics.Vector3(x, hero.Position.Y, 0);
            sim.Step(2);
            if (!sim.IsActive("btn_fusebox")) continue;
            if (!sim.IsActive("btn_examine")) continue;
            sim.Tap("btn_examine").Step(2);
            seen.Add(Line(sim));
            sim.Seconds(1.2f);
        }
        Assert.NotEmpty(seen);
        Assert.DoesNotContain(seen, l => l.Contains("tunnel map"));
        Assert.Contains(seen, l => l.Contains("fuse box"));
    }

    [Fact]
    public void The_fuse_box_s_help_says_the_next_step_the_door_then_the_levers()
    {
        var sim = SkipFilm(Open());
        sim.Find<Fiyoz_Box>().Inter();
        sim.Step(2);
        Assert.True(sim.IsActive("FuseHelp"));
        Assert.False(sim.IsActive("FuseHelpOpen"));
        sim.Tap("btn_fuse_door").Step(2);
        Assert.False(sim.IsActive("FuseHelp"), "the help still says to open the door once it is open");
        Assert.True(sim.IsActive("FuseHelpOpen"));
    }

    [Fact]
    public void Once_the_mains_light_the_room_no_lamp_switch_is_offered()
    {
        var sim = SkipFilm(Open());
        WalkRightUntil(sim, () => sim.IsActive("btn_LampA"), "reached lamp A");
        var box = sim.Find<Fiyoz_Box>();
        box.Inter();
        box.Openit();
        sim.Step(2);
        sim.Tap("btn_fuse2").Step(2);
        box.Back_Again();
        sim.Step(3);
        Assert.False(sim.IsActive("Dark1"));
        Assert.False(sim.IsActive("btn_LampA"), "Switch on lamp offered in a lit room");
        // The mains cut again: the lamp is worth switching once more.
        box.Inter();
        sim.Step(2);
        sim.Tap("btn_fuse2").Step(2);
        box.Back_Again();
        sim.Step(3);
        Assert.True(sim.IsActive("btn_LampA"));
    }

    /// <summary>
    /// The dark is a falloff, not a tint: the veil is thin at the hero's lighter and at a lit
    /// lamp's pool, and near black elsewhere; an unlit lamp thins nothing.
    /// </summary>
    [Fact]
    public void The_dark_falls_off_around_the_lighter_and_the_lit_lamps()
    {
        var sim = SkipFilm(Open());
        var veil = sim.Object("Dark1").Get<Renderer>()!;
        var camera = sim.Scene.ActiveCamera!.Owner.Position;
        var hero = sim.Object("Hero").Position;
        var pool = sim.Object("LampA_Lit").Position + new System.Numerics.Vector3(0, -8, 0);

        var dark = Corners.Of(veil);
        Assert.InRange(dark.At(hero.X + 1 - camera.X, hero.Y + 2 - camera.Y), 0f, 0.15f);
        Assert.InRange(dark.At(hero.X - 30 - camera.X, hero.Y + 15 - camera.Y), 0.9f, 1f);
        Assert.InRange(dark.At(pool.X + 4 - camera.X, pool.Y - camera.Y), 0.5f, 1f);

        foreach (var lamp in sim.Scene.Scripts.OfType<Lamp>()) if (lamp.Owner.Name == "LampA") lamp.Namber = 1;
        sim.Step(2);
        var lit = Corners.Of(veil);
        Assert.InRange(lit.At(pool.X + 4 - camera.X, pool.Y - camera.Y), 0f, 0.3f);
    }

    [Fact]
    public void The_fuse_box_door_s_button_says_which_way_it_will_swing()
    {
        var sim = SkipFilm(Open());
        sim.Find<Fiyoz_Box>().Inter();
        sim.Step(2);
        Assert.Equal("Open the door", SwitchLabelTests.Words.Of(sim.Object("btn_fuse_door")));
        sim.Tap("btn_fuse_door").Step(2);
        Assert.True(sim.IsActive("FuseRow"));
        Assert.Equal("Close the door", SwitchLabelTests.Words.Of(sim.Object("btn_fuse_door")));
    }

    [Fact]
    public void Every_script_of_the_blackout_is_placed()
    {
        var sim = Open();
        AssertPlaced(sim,
            typeof(Fiyoz_Box), typeof(Fiyoz_lamp), typeof(On_Off_GP), typeof(Lamp), typeof(Save_It), typeof(loadlevel),
            typeof(Text_Show), typeof(Object_faall), typeof(Obj_Colider));
        Assert.True(sim.Scene.Scripts.OfType<On_Off_GP>().Count() >= 2);
        Assert.True(sim.Scene.Scripts.OfType<Fiyoz_lamp>().Count() >= 3);
    }

    /// <summary>A canvas that keeps the corner colours the veil draws, to read its darkness at a point.</summary>
    private sealed class Corners : QuietCanvas
    {
        private readonly List<(float X, float Y, float W, float H, float A0, float A1, float A2, float A3)> _quads = new();

        public static Corners Of(Renderer r)
        {
            var c = new Corners();
            r.Draw(c, r);
            Assert.NotEmpty(c._quads);
            return c;
        }

        /// <summary>The veil's opacity at a point of its frame, blended from the corners of its cell.</summary>
        public float At(float x, float y)
        {
            foreach (var q in _quads)
            {
                if (x < q.X || x > q.X + q.W || y < q.Y || y > q.Y + q.H) continue;
                float u = (x - q.X) / q.W, v = (y - q.Y) / q.H;
                return (q.A0 * (1 - u) + q.A1 * u) * (1 - v) + (q.A3 * (1 - u) + q.A2 * u) * v;
            }
            throw new InvalidOperationException($"the veil does not cover ({x}, {y})");
        }

        public override void RectCorners(float x, float y, float w, float h, Rgba atXY, Rgba atX2Y, Rgba atX2Y2, Rgba atXY2) =>
            _quads.Add((x, y, w, h, atXY.A / 255f, atX2Y.A / 255f, atX2Y2.A / 255f, atXY2.A / 255f));
        public override void Rect(float x, float y, float w, float h, Rgba color) => RectCorners(x, y, w, h, color, color, color, color);
    }
}

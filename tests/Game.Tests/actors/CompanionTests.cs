/*
 * Checks the companion and the scanner by building small scenes in code, letting simulated time
 * pass and reading the outcome from animator flags, active flags and script fields. Two builders
 * supply the scenes: one places the companion with a sight area, a cover spot and a hero, the
 * other places the scanner, its button, bystanders and a beam. Tests move objects or tap buttons
 * and must then step the simulation before the scripts' reaction can be read. Waits are checked
 * from both sides, with one assertion shortly before the expected moment and one shortly after.
 */
using System.Numerics;
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class CompanionTests
{
    /// <summary>
    /// The x is local, so with a parent it is an offset from that parent, and the area then travels
    /// with it. Without a parent it is the world position of the area's centre: x 16 and width 8
    /// cover 12 to 20.
    /// </summary>
    private static SceneObject Zone(Scene s, string name, string tag, float x, float width, float height = 4, SceneObject? parent = null)
    {
        var o = s.Create(name, parent);
        o.Tag = tag;
        o.LocalPosition = new Vector3(x, 0, 0);
        o.Add(Area.Box(width, height));
        return o;
    }

    /// <summary>
    /// The tailing level: the companion at x with a 10-wide sight area around him, a cover spot
    /// at shildX (8 wide) with its shade, and the shade's display. The hero starts at 0.
    /// </summary>
    private static (Simulation Sim, HeroFixture Level) Tail(float quvarX = 20, float speed = 0, float shildX = 16, float[]? schedule = null)
    {
        // Entries at even indexes are walking times and those at odd indexes standing times. Ten
        // are read, so a shorter array throws. The default of 100 s per entry keeps him in the
        // first walk for the whole of a short test.
        var t = schedule ?? Enumerable.Repeat(100f, 10).ToArray();
        return HeroFixture.Run(level =>
        {
            var s = level.Scene;
            var quvar = Zone(s, "Quvar", "quvar", quvarX, 2);
            var self = quvar.Add(new AnimationController());
            var camera = s.Create("Camera").Add(new AnimationController());
            quvar.Add(new Quvar_Player
            {
                Self = self, Camera = camera, Speed = speed,
                WalkTime = t[0], IstTime = t[1], WalkTime2 = t[2], IstTime2 = t[3], WalkTime3 = t[4],
                IstTime3 = t[5], Walk4 = t[6], Ist4 = t[7], Walk5 = t[8], Ist5 = t[9],
            });
            // Sight is a child at offset 0, so it moves with him and reaches 5 to either side: 15
            // to 25 when he stands at 20.
            Zone(s, "Sight", "Untagged", 0, 10, parent: quvar).Add(new Quvar_Colider());
            var cover = Zone(s, "Shild", "Untagged", shildX, 8);
            cover.Add(new Shild { Shodow_Shild = Kit.Obj(s, "Shade", active: false) });
            var shadow = s.Create("Shodow");
            shadow.Add(new Shodow { self = shadow.Add(new AnimationController()) });
        });
    }

    private static bool Param(Simulation sim, string obj, string name) => sim.Object(obj).Get<AnimationController>()!.GetBool(name);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Coming_into_his_sight_notices_the_hero_only_when_he_is_not_under_cover(bool underCover)
    {
        // Sight covers 15..25; cover 12..20 when used, else far away.
        var (sim, level) = Tail(shildX: underCover ? 16 : 100);
        // At 13 the hero is within the cover at 12 to 20 but short of the sight area that begins
        // at 15, so he is hidden before he can be seen. With the cover at 100 the same spot is
        // open ground.
        level.Hero.Position = new Vector3(13, 0, 0);
        sim.Step(2);
        Assert.Equal(underCover, sim.Find<Shild>().Abi);
        Assert.Equal(underCover, sim.IsActive("Shade"));
        Assert.Equal(underCover, Param(sim, "Shodow", "1"));
        Assert.Equal(GameState.InGame, sim.State());

        // 18 lies in both the sight area and the near cover, so cover alone decides the outcome.
        level.Hero.Position = new Vector3(18, 0, 0);
        sim.Step();
        if (underCover)
        {
            // Stepping out of cover inside his sight does not count: only coming in does.
            level.Hero.Position = new Vector3(23, 0, 0);
            // Being noticed raises the camera flag after about a second, so three seconds would
            // expose a late reaction as well.
            sim.Seconds(3);
            Assert.False(sim.Find<Shild>().Abi);
            Assert.False(sim.IsActive("Shade"));
            Assert.False(Param(sim, "Shodow", "1"));
            Assert.Equal(GameState.InGame, sim.State());
            Assert.False(Param(sim, "Quvar", "did"));
            Assert.False(Param(sim, "Camera", "2"));
            return;
        }
        Assert.Equal(GameState.InCutsean, sim.State());
        Assert.False(Param(sim, "Quvar", "did"));
        // The game state changes in the step that brings the hero into sight, while the animator
        // flag follows one step later.
        sim.Step();
        Assert.True(Param(sim, "Quvar", "did"));
        // The checks at 0.9 s and 1.1 s enclose a delay of one second before the camera flag.
        sim.Seconds(0.9f);
        Assert.False(Param(sim, "Camera", "2"));
        sim.Seconds(0.2f);
        Assert.True(Param(sim, "Camera", "2"));
        sim.Seconds(5);
        Assert.Equal(GameState.InCutsean, sim.State());
    }

    [Fact]
    public void He_walks_his_schedule_once_while_moving_at_his_speed_throughout()
    {
        float[] schedule = { 1, 1.5f, 2, 2.5f, 3, 3.5f, 4, 4.5f, 5, 5.5f };
        // The schedule lasts 32.5 s, and with the 3 s added at the end he covers about 71 units at
        // speed 2. Starting at -100 he stops near -29, so his sight never reaches the hero at 0
        // and nothing interrupts the walk.
        var (sim, _) = Tail(quvarX: -100, speed: 2, schedule: schedule);
        var quvar = sim.Object("Quvar");
        for (int i = 0; i < schedule.Length; i++)
        {
            // Sampling in the middle of an entry keeps frame rounding at its borders from deciding
            // the result.
            sim.Seconds(schedule[i] / 2);
            Assert.True(Param(sim, "Quvar", "walk") == (i % 2 == 0), $"step {i} of the schedule");
            sim.Seconds(schedule[i] / 2);
        }
        // If the schedule began again, 3 s in would fall in its second walk, which runs from 2.5
        // to 4.5 s, and the walk flag would be set.
        sim.Seconds(3);
        Assert.False(Param(sim, "Quvar", "walk"));
        // The distance is speed times the whole elapsed time, standing entries included: the
        // schedule switches the animation but does not stop the movement.
        Assert.Equal(-100 + 2 * (float)sim.Scene.Time, quvar.Position.X, 2);
    }

    [Fact]
    public void On_stairs_he_climbs_faster_and_walks_on_when_he_leaves_them()
    {
        // Zero waits leave the schedule nothing to time, so the flags checked below come from the
        // stairs. His front edge starts at -59 and needs 1.4 s at speed 10 to reach the stairs at
        // -45, well inside the 3 s limit.
        var (sim, _) = Tail(quvarX: -60, speed: 10, schedule: new float[10]);
        // The area is 60 high so that he stays inside it while he climbs and leaves it at its
        // right end.
        Zone(sim.Scene, "Stairs", "pelehaup", -40, 10, height: 60);
        var quvar = sim.Object("Quvar");
        var cod = sim.Find<Quvar_Player>();
        Assert.True(sim.RunUntil(() => cod.Up, 3));
        Assert.True(Param(sim, "Quvar", "no") && Param(sim, "Quvar", "ist"));
        Assert.False(Param(sim, "Quvar", "walk"));
        // One step passes before measuring, so that the twelve measured steps share a single rate
        // of movement.
        sim.Step();
        var from = quvar.Position;
        sim.Step(12);
        Assert.True(Param(sim, "Quvar", "tell"));
        // Twelve steps count as 0.2 s, or 60 frames a second, which gives 3.2 units to the right
        // and 0.84 up.
        Assert.Equal(16 * 0.2f, quvar.Position.X - from.X, 2);
        Assert.Equal(4.2f * 0.2f, quvar.Position.Y - from.Y, 2);

        Assert.True(sim.RunUntil(() => !cod.Up, 2));
        Assert.False(Param(sim, "Quvar", "no") || Param(sim, "Quvar", "ist"));
        Assert.True(Param(sim, "Quvar", "walk"));
        sim.Step();
        from = quvar.Position;
        sim.Step(12);
        Assert.False(Param(sim, "Quvar", "tell"));
        Assert.Equal(10 * 0.2f, quvar.Position.X - from.X, 2);
        // The height is compared exactly, because off the stairs he keeps the level he climbed to
        // and does not drift at all.
        Assert.Equal(from.Y, quvar.Position.Y);
    }

    /// <summary>The station: manager, scanner with its button, the companion's marker at 0, bystanders at 50 and 70, the beam far off.</summary>
    private static Simulation Station(GameState opening = GameState.InGame, float beamX = -100, int scanner = 0) => Simulation.Of(s =>
    {
        Kit.Manager(s).VazBazi = opening;
        var g35 = s.Create("G35").Add(new G35
        {
            G_Anim = s.Create("G_Anim").Add(new AnimationController()),
            Add = scanner,
            Icon_on = Kit.Obj(s, "Icon_on"),
            G_Screen = Kit.Obj(s, "G_Screen"),
            prof = Kit.Obj(s, "prof"),
        });
        Kit.Button(s, "btn_G35", g35, nameof(G35.G34_on));
        Zone(s, "Quvar", "quvar", 0, 2).Add(new Quvar_Scan { Scan_Box = Kit.Obj(s, "Quvar_Box", active: false) });
        Zone(s, "Npc", "NPC", 50, 2).Add(new Npc_Scan { Scan_Box = Kit.Obj(s, "Npc_Box", active: false) });
        Zone(s, "Npc2", "NPC", 70, 2).Add(new Npc_Scan { Scan_Box = Kit.Obj(s, "Npc2_Box", active: false) });
        // The beam is 2 wide. At 50 it overlaps the first bystander, at 70 the second and at 0 the
        // companion, while the default of -100 touches nobody.
        Zone(s, "Beam", "Scan", beamX, 2);
    });

    private static void AssertScannerOn(Simulation sim, bool on)
    {
        Assert.Equal(on ? 1 : 0, sim.Find<G35>().Add);
        Assert.Equal(on, Param(sim, "G_Anim", "1"));
        sim.AssertActive(on, "G_Screen", "Icon_on");
        sim.AssertActive(!on, "prof");
    }

    [Fact]
    public void The_scanner_goes_off_by_itself_eleven_and_a_half_seconds_after_the_last_switch_on()
    {
        var sim = Station();
        // The icon and the screen are created visible, so a step is needed for the scanner script
        // to bring them in line with its starting value of 0.
        sim.Step();
        AssertScannerOn(sim, false);

        sim.Tap("btn_G35");
        AssertScannerOn(sim, true);
        // 11.3 s and then 11.6 s enclose the switch-off at 11.5 s.
        sim.Seconds(11.3f);
        AssertScannerOn(sim, true);
        sim.Seconds(0.3f);
        AssertScannerOn(sim, false);

        // Off and on again: the time starts over.
        sim.Tap("btn_G35").Seconds(6).Tap("btn_G35");
        AssertScannerOn(sim, false);
        sim.Tap("btn_G35").Seconds(6);
        // Twelve seconds have passed since the earlier switch-on, so a countdown left running from
        // it would have ended by now.
        AssertScannerOn(sim, true);
        // This makes 11.3 s since the latest switch-on, just short of the limit again.
        sim.Seconds(5.3f);
        AssertScannerOn(sim, true);
        sim.Seconds(0.3f);
        AssertScannerOn(sim, false);
    }

    [Fact]
    public void Bystanders_answer_the_beam_until_the_companion_is_found_who_then_keeps_the_scanner_on()
    {
        var sim = Station(beamX: 50);
        var beam = sim.Object("Beam");
        // The beam already rests on the first bystander, so this second shows that it has no
        // effect while the scanner is off.
        sim.Seconds(1);
        sim.AssertActive(false, "Npc_Box");
        Assert.False(sim.Gone("Npc"));

        sim.Tap("btn_G35");
        sim.AssertActive(true, "Npc_Box");
        // The bystander disappears about 4 s after answering, between the checks at 3.8 s and 4.1
        // s.
        sim.Seconds(3.8f);
        Assert.False(sim.Gone("Npc"));
        sim.Seconds(0.3f);
        Assert.True(sim.Gone("Npc"));

        beam.Position = new Vector3(0, 0, 0);
        sim.Step();
        sim.AssertActive(true, "Quvar_Box");
        Assert.True(sim.Find<G35>().Fined);

        beam.Position = new Vector3(70, 0, 0);
        // Five seconds is more than the four after which a bystander who answered would be gone.
        sim.Seconds(5);
        sim.AssertActive(false, "Npc2_Box");
        Assert.False(sim.Gone("Npc2"));

        // Well past the switch-off time the scanner is still on, until the player turns it off.
        sim.Seconds(5);
        // About 14 s have passed since the tap, against the usual 11.5 s.
        AssertScannerOn(sim, true);
        sim.Tap("btn_G35");
        AssertScannerOn(sim, false);
        sim.AssertActive(false, "Quvar_Box");
        // Turning the scanner off hides the companion's box but does not undo the find.
        Assert.True(sim.Find<G35>().Fined);
    }

    [Fact]
    public void A_station_that_opens_in_a_cutscene_lets_bystanders_answer_once_play_begins()
    {
        var sim = Station(GameState.InCutsean, beamX: 50, scanner: 1);
        Kit.Button(sim.Scene, "btn_continue", sim.Find<GameManager>(), nameof(GameManager.btn_continue));
        sim.Seconds(2);
        sim.AssertActive(false, "Npc_Box");
        Assert.True(sim.Find<Npc_Scan>().ok);

        sim.Press("btn_continue");
        // The flag is already down right after the press, whereas the box needs the following step
        // to appear.
        Assert.False(sim.Find<Npc_Scan>().ok);
        sim.Step();
        sim.AssertActive(true, "Npc_Box");
        Assert.Empty(sim.Messages);
        sim.Seconds(4.1f);
        Assert.True(sim.Gone("Npc"));
    }

    [Fact]
    public void One_of_the_two_looks_of_the_companion_is_shown_each_about_half_the_time()
    {
        int[] seen = new int[3];
        // An even draw gives about 100 of 200, with a standard deviation near 7, so the range 70
        // to 130 leaves more than four deviations either way. The seeds are fixed, so the count
        // repeats from run to run.
        for (int seed = 1; seed <= 200; seed++)
        {
            var runtime = new Runtime(new SceneRegistry().Add("station", s => s.Create("Random_Quvar").Add(new Random_Quvar
            {
                Quvar1 = Kit.Obj(s, "Quvar1", active: false),
                Quvar2 = Kit.Obj(s, "Quvar2", active: false),
            })), seed: seed);
            var sim = new Simulation(runtime, "station");
            // No step comes first: the draw has been made by the time the simulation is
            // constructed.
            int drawn = sim.Find<Random_Quvar>().Random_Raftar;
            Assert.InRange(drawn, 1, 2);
            Assert.Equal(drawn == 1, sim.IsActive("Quvar1"));
            Assert.Equal(drawn == 2, sim.IsActive("Quvar2"));
            seen[drawn]++;
        }
        Assert.InRange(seen[1], 70, 130);
    }

    [Fact]
    public void Scanner_helpers_follow_the_scanner_and_hand_over_to_the_animated_group()
    {
        var sim = Simulation.Of(s =>
        {
            Kit.Manager(s);
            var hidden = Kit.Obj(s, "Pocket", active: false);
            s.Create("G35_Stuff").Add(new G35_Stuff { G34 = Kit.Obj(s, "G34", parent: hidden), Hadaf = Kit.Obj(s, "Hadaf", active: false) });
            var game = s.Create("G35_game").Add(new G35_game
            {
                kiven = Kit.Obj(s, "kiven"),
                Camera = Kit.Obj(s, "Camera"),
                Tasvirasli = Kit.Obj(s, "Tasvirasli"),
                allanim = Kit.Obj(s, "allanim", active: false),
            });
            var wagon = s.Create("Gp_wagon").Add(new Gp_wagon { all = s.Create("Wagon").Add(new AnimationController()) });
            Kit.Button(s, "btn_gp", game, nameof(G35_game.G35_GP));
            Kit.Button(s, "btn_wagon", wagon, nameof(Gp_wagon.gp_G35));
        });

        // Its own flag counts, even with its parent hidden.
        sim.Step();
        Assert.True(sim.IsActive("Hadaf"));
        sim.Object("G34").SetActive(false);
        sim.Step();
        Assert.False(sim.IsActive("Hadaf"));

        sim.Tap("btn_gp").Tap("btn_wagon");
        sim.AssertActive(false, "kiven", "Camera", "Tasvirasli");
        sim.AssertActive(true, "allanim");
        Assert.True(Param(sim, "Wagon", "1"));
    }
}

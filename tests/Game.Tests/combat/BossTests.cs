/*
 * Drives one boss through simulated seconds and checks its facing, walking, volleys, reaction to
 * hits and recovery after a capture. A shared builder sets up the stage and reseeds the random
 * source, so every draw repeats for a given seed. The tests raise the boss's public flags or move
 * the hero into it, let time pass, then read its fields, its animation parameters and the number
 * of bullets in the scene. Most waits come in pairs, one ending just before a change is due and
 * one just after, so changing a delay in the boss means changing both.
 */
using System.Numerics;
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class BossTests
{
    /// <summary>The boss on a floorless stage at the origin, the hero standing well away at x = 60.</summary>
    private static Simulation Stage(int speed = -10, bool walking = false, bool rast = false, bool chap = false,
        float scaleX = 1f, int seed = 1)
    {
        var sim = Simulation.Of(s =>
        {
            var boss = s.Create("Boss");
            boss.Scale = new Vector3(scaleX, 1, 1);
            boss.Add(Area.Box(4, 6));
            // The stage has no floor, so without gravity switched off the boss would fall during
            // the long waits.
            boss.Add(new RigidBody { GravityScale = 0 });
            var self = boss.Add(new AnimationController());
            self.SetBool("walk", walking);
            var muzzle = s.Create("Muzzle", boss);
            // The two bullet templates differ only in object name, which is how the tests tell the
            // firing side.
            boss.Add(new Monster_bos
            {
                zereh1 = Kit.Sound(s, "zereh1"), zereh2 = Kit.Sound(s, "zereh2"), loc = muzzle,
                bulet_rast = new Template("right bullet", sc => sc.Create("right bullet")),
                bulet_chap = new Template("left bullet", sc => sc.Create("left bullet")),
                self = self, Speed_walk = speed, Rast = rast, Chap = chap,
            });
            var hero = s.Create("Hero");
            hero.Tag = "Player";
            hero.Position = new Vector3(60, 0, 0);
            hero.Add(Area.Box(2, 4));
        });
        // Reseeding comes after the scene is built and before the test's first step, so draws made
        // while playing start from the given seed.
        sim.Runtime.Random.Reseed(seed);
        return sim;
    }

    private static Monster_bos Boss(Simulation sim) => sim.Find<Monster_bos>();
    private static bool Param(Simulation sim, string name) => Boss(sim).self.GetBool(name);
    private static int Bullets(Simulation sim) => sim.Count("right bullet") + sim.Count("left bullet");
    private static float X(Simulation sim) => sim.Object("Boss").Position.X;

    /// <summary>The hero walks into the boss and away again.</summary>
    private static void Touch(Simulation sim)
    {
        sim.MoveTo("Hero", X(sim));
        sim.Step(2);
        // Moving 60 units off ends the contact, so the next call counts as a new touch. The
        // distance is taken from the boss's present position because it may have walked.
        sim.MoveTo("Hero", X(sim) + 60);
        sim.Step(2);
    }

    [Fact]
    public void The_first_touch_of_the_hero_turns_a_boss_facing_nowhere_to_the_left_and_each_later_one_reverses_it()
    {
        // With neither Rast nor Chap set the first touch picks left, and scale and speed stay as
        // they were. Only later touches flip both signs, so -10 becomes 10 and then -10 again.
        var sim = Stage(speed: -10);
        sim.Step();
        Touch(sim);
        Assert.True(Boss(sim).Chap);
        Assert.False(Boss(sim).Rast);
        Assert.Equal(1f, sim.Object("Boss").Scale.X);
        Assert.Equal(-10, Boss(sim).Speed_walk);

        Touch(sim);
        Assert.True(Boss(sim).Rast);
        Assert.False(Boss(sim).Chap);
        Assert.Equal(-1f, sim.Object("Boss").Scale.X);
        Assert.Equal(10, Boss(sim).Speed_walk);

        Touch(sim);
        Assert.True(Boss(sim).Chap);
        Assert.Equal(1f, sim.Object("Boss").Scale.X);
        Assert.Equal(-10, Boss(sim).Speed_walk);
    }

    [Fact]
    public void A_boss_facing_right_on_a_positive_scale_is_mirrored_and_its_speed_negated_in_the_next_frame()
    {
        // Facing right belongs with a negative x scale here. Starting from scale 1 and speed -10,
        // one frame gives -1 and 10, and the boss then walks 10 units to the right in a second.
        var sim = Stage(speed: -10, walking: true, rast: true);
        sim.Step();
        Assert.Equal(-1f, sim.Object("Boss").Scale.X);
        Assert.Equal(10, Boss(sim).Speed_walk);
        float x = X(sim);
        sim.Seconds(1f);
        Assert.InRange(X(sim) - x, 9.5f, 10.5f);
    }

    [Fact]
    public void A_walking_boss_moves_by_its_speed_and_a_standing_one_stays()
    {
        var walking = Stage(speed: -10, walking: true, chap: true);
        walking.Step();
        walking.Seconds(2f);
        // Two seconds at -10 give -20; the half unit on either side leaves room for the first
        // frames.
        Assert.InRange(X(walking), -20.5f, -19.5f);
        Assert.True(Boss(walking).Ro);

        var standing = Stage(speed: -10, walking: false, chap: true);
        standing.Seconds(2f);
        Assert.Equal(0f, X(standing), 3);
    }

    [Fact]
    public void Volleys_come_every_ten_seconds_with_one_two_or_three_bullets_at_the_drawn_times()
    {
        var sim = Stage(chap: true);
        var boss = Boss(sim);
        // Draws run from 1 to 4 and index the array directly, so slot 0 stays unused.
        var draws = new int[5];
        sim.Seconds(9.9f);
        Assert.Equal(0, Bullets(sim));
        for (int volley = 0; volley < 200; volley++)
        {
            int before = Bullets(sim);
            // The wait ends on the first bullet of a volley, which makes the waits below offsets
            // from that shot. It starts about 8.1 seconds into the ten-second cycle, so 10.2
            // seconds is a generous limit.
            Assert.True(sim.RunUntil(() => Bullets(sim) > before, 10.2f));
            int draw = boss.Random_atash;
            draws[draw]++;
            // The checks fall at 0.9, 1.1, 2.9 and 3.1 seconds after the first shot. A second
            // bullet comes at about one second for draws 2 and 4, and the last one at about three
            // seconds for draw 4.
            sim.Seconds(0.9f);
            Assert.Equal(before + 1, Bullets(sim));
            sim.Seconds(0.2f);
            // By 1.1 seconds every draw except 1 has fired twice.
            Assert.Equal(before + (draw == 1 ? 1 : 2), Bullets(sim));
            sim.Seconds(1.8f);
            Assert.Equal(before + (draw == 1 ? 1 : 2), Bullets(sim));
            sim.Seconds(0.2f);
            int fired = Bullets(sim) - before;
            Assert.Equal(draw switch { 1 => 1, 4 => 3, _ => 2 }, fired);
            sim.Seconds(5f);
        }
        Assert.Equal(0, sim.Count("right bullet"));
        // Two hundred volleys over four equally likely draws give about 50 each; 30 to 70 allows
        // for chance while still catching a draw that is missing or strongly favoured.
        for (int d = 1; d <= 4; d++) Assert.InRange(draws[d], 30, 70);
    }

    [Fact]
    public void A_volley_that_begins_while_hit_is_raised_fires_nothing()
    {
        var sim = Stage();
        sim.Seconds(9.5f);
        // The flag goes up half a second before the volley is due at ten seconds and lasts about
        // one second, so it is still up when the volley begins.
        Boss(sim).Hit = true;
        sim.Seconds(0.6f);
        Assert.Equal(0, Bullets(sim));
    }

    [Fact]
    public void A_hit_plays_hit_or_hit2_for_a_second_then_the_firing_pattern_and_the_walk_take_turns()
    {
        var sim = Stage(speed: -10, walking: true, chap: true);
        var boss = Boss(sim);
        sim.Step();
        var hits = new HashSet<string>();
        var patterns = new HashSet<int>();
        for (int round = 0; round < 12; round++)
        {
            // From the second round on, the hit lands on a boss in a firing pose, so the checks
            // below also prove that a hit clears Fire and Fire2.
            boss.Hit = true;
            sim.Step();
            Assert.Equal(3, boss.Add);
            Assert.False(boss.Ro);
            Assert.False(Param(sim, "walk"));
            // Random_Raftar serves two draws in turn: here it tells which hit animation plays, and
            // after the hit it holds the firing pattern. It has to be read again for the second
            // use.
            string hit = boss.Random_Raftar == 1 ? "Hit" : "Hit2";
            hits.Add(hit);
            Assert.True(Param(sim, hit));
            Assert.False(Param(sim, hit == "Hit" ? "Hit2" : "Hit"));
            Assert.False(Param(sim, "Fire") || Param(sim, "Fire2"));
            sim.Seconds(0.9f);
            Assert.True(boss.Hit);
            sim.Seconds(0.2f);
            Assert.False(boss.Hit);
            Assert.Equal(2, boss.Add);
            Assert.False(Param(sim, "Hit") || Param(sim, "Hit2"));

            // The pattern: stand and fire (5 s of "Fire" or 1 s of "Fire2"), walk (10 s or 8 s), again.
            int pattern = boss.Random_Raftar;
            patterns.Add(pattern);
            string fire = pattern == 1 ? "Fire" : "Fire2";
            Assert.True(Param(sim, fire));
            Assert.False(Param(sim, pattern == 1 ? "Fire2" : "Fire"));
            Assert.False(Param(sim, "walk"));
            // About 0.1 seconds of the pattern have passed already. For pattern 1 the checks fall
            // near 4.8 and 5.1 seconds, on either side of the five-second end; for the other near
            // 0.8 and 1.1.
            sim.Seconds(pattern == 1 ? 4.7f : 0.7f);
            Assert.True(Param(sim, fire));
            Assert.False(boss.Ro);
            sim.Seconds(0.3f);
            Assert.False(Param(sim, fire));
            Assert.True(Param(sim, "walk"));
            Assert.True(boss.Ro);
            // The walk is bracketed in the same way: for pattern 1 it still runs near 9.9 seconds
            // and is over near 10.2.
            sim.Seconds(pattern == 1 ? 9.8f : 7.8f);
            Assert.True(Param(sim, "walk"));
            sim.Seconds(0.3f);
            Assert.False(Param(sim, "walk"));
            Assert.True(Param(sim, "Fire") || Param(sim, "Fire2"));
        }
        Assert.Equal(2, hits.Count);
        Assert.Equal(2, patterns.Count);
    }

    [Fact]
    public void A_walking_boss_drops_any_firing_pose()
    {
        var sim = Stage(walking: true, chap: true);
        sim.Step();
        var self = Boss(sim).self;
        // The poses are set straight on the controller, so the next frame has to clear them
        // because the boss is walking, not because a pattern ended.
        self.SetBool("Fire", true);
        self.SetBool("Fire2", true);
        sim.Step();
        Assert.False(Param(sim, "Fire") || Param(sim, "Fire2"));
        Assert.True(Param(sim, "walk"));
    }

    [Theory]
    [InlineData(false, -10f)]
    [InlineData(true, 10f)]
    public void After_a_capture_the_armour_is_restored_one_volley_fired_and_the_boss_walks_at_ten(bool right, float velocity)
    {
        // A boss facing right starts on scale -1, otherwise its first frame would mirror it and
        // negate the 25. The speed differs from 10, so the last checks can tell a fixed walking
        // speed from a restored one.
        var sim = Stage(speed: right ? 25 : -25, walking: true, rast: right, chap: !right, scaleX: right ? -1f : 1f);
        var boss = Boss(sim);
        sim.Step();
        boss.Gir = true;
        sim.Step();
        Assert.Equal(3, boss.Add2);
        Assert.True(Param(sim, "Gir"));
        Assert.Equal(0, boss.Speed_walk);
        // While captured, the speed is 0 and the former value is kept in fake_speed.
        Assert.Equal(right ? 25 : -25, boss.fake_speed);
        float x = X(sim);
        sim.Seconds(5f);
        Assert.Equal(x, X(sim), 3);

        int armour = sim.Plays("zereh1") + sim.Plays("zereh2");
        // 5 + 19.8 seconds stop just short of the release at about 25. Ordinary volleys begin near
        // 10 and 20 and have ended by then, so the one new bullet belongs to the release.
        sim.Seconds(19.8f);
        int bullets = Bullets(sim);
        Assert.True(Param(sim, "Gir"));
        sim.Seconds(0.3f);
        // The two armour sounds are summed, so the release has to add two plays between them.
        Assert.Equal(armour + 2, sim.Plays("zereh1") + sim.Plays("zereh2"));
        Assert.Equal(bullets + 1, Bullets(sim));
        Assert.Equal(bullets + 1, sim.Count(right ? "right bullet" : "left bullet")); // fired the way it faces
        Assert.False(boss.Gir);
        Assert.False(Param(sim, "Gir"));
        Assert.Equal(2, boss.Add2);
        Assert.Equal((int)velocity, boss.Speed_walk);

        x = X(sim);
        sim.Seconds(1f);
        Assert.InRange(X(sim) - x, velocity - 0.5f, velocity + 0.5f);
    }

    [Fact]
    public void The_same_seed_replays_the_same_boss_fight()
    {
        string Fight(int seed)
        {
            var sim = Stage(speed: -10, walking: true, chap: true, seed: seed);
            var boss = Boss(sim);
            var log = new System.Text.StringBuilder();
            for (int i = 0; i < 6; i++)
            {
                // Raising Hit in each round forces new draws; the log takes both draw fields and
                // finally the bullet count, so a difference in any of them shows.
                boss.Hit = true;
                sim.Seconds(12f);
                log.Append(boss.Random_Raftar).Append(boss.Random_atash).Append(',');
            }
            return log.Append(Bullets(sim)).ToString();
        }
        Assert.Equal(Fight(3), Fight(3));
    }
}

/*
 * Checks how bodies, enemies and shields lose health and how their displays follow it. One builder
 * makes the hero's body in either of two forms, another makes an enemy around whichever life
 * script it is given, and helpers send one bullet or a heavy crate into them. Damage goes through
 * real contacts: a spawned bullet flies, hits and ends, and only then does the test read the
 * health, the pips, the animation flags and the number of sound plays. Health set at creation
 * tests the display alone, without any hit. Bullet amounts are quarters, halves and wholes, which
 * floats hold exactly, so equality checks are sound.
 */
using System.Numerics;
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class HealthTests
{
    private static readonly string[] Pips = { "L1", "L2", "L3", "L4", "L5" };

    /// <summary>The hero's body at the origin with its health display; splash overlays count their restarts.</summary>
    private static Simulation Hero(float life, bool second = false, int seed = 1, Action<Scene>? more = null)
    {
        var sim = Simulation.Of(s =>
        {
            var body = s.Create("Body");
            // The tag has to match the life script: bullets must find the second body under
            // Player2 just as they find the first under Player.
            body.Tag = second ? "Player2" : "Player";
            body.Add(Area.Box(2, 4));
            var self = body.Add(new AnimationController());
            // Both states are registered so that the death test can read which one is playing and
            // for how long.
            self.AddState("idle");
            self.AddState("die");
            SceneObject O(string name, bool active) => Kit.Obj(s, name, active);
            var ui1 = Kit.Sound(s, "Ui_khon1");
            var ui2 = Kit.Sound(s, "Ui_khon2");
            var ui3 = Kit.Sound(s, "Ui_khon3");
            // Red_Prof starts inactive, so its count of plays comes from the life script switching
            // it on.
            var redProf = Kit.Sound(s, "Red_Prof", active: false);
            // The forms differ in one pip: the first body has L1 to L5, the second stops at L4.
            if (second)
                body.Add(new Life_Player2
                {
                    Self = self, Ui_khon1 = ui1, Ui_khon2 = ui2, Ui_khon3 = ui3, Red_Prof = redProf,
                    red_3 = O("red_3", false), red_4 = O("red_4", false), Death_ui = O("Death_ui", false),
                    L1 = O("L1", true), L2 = O("L2", true), L3 = O("L3", true), L4 = O("L4", true), Add_Life = life,
                });
            else
                body.Add(new Life_Player
                {
                    Self = self, Ui_khon1 = ui1, Ui_khon2 = ui2, Ui_khon3 = ui3, Red_Prof = redProf,
                    red_3 = O("red_3", false), red_4 = O("red_4", false), Death_ui = O("Death_ui", false),
                    L1 = O("L1", true), L2 = O("L2", true), L3 = O("L3", true), L4 = O("L4", true), L5 = O("L5", true),
                    Add_Life = life,
                });
            more?.Invoke(s);
        });
        // The splash drawn for each hit is random, so the seed is set before any bullet flies.
        sim.Runtime.Random.Reseed(seed);
        return sim;
    }

    /// <summary>
    /// The search gives null when the body is of the second form, and the other script then
    /// supplies the value.
    /// </summary>
    private static float Life(Simulation sim) =>
        sim.Scene.Find<Life_Player>()?.Add_Life ?? sim.Find<Life_Player2>().Add_Life;

    /// <summary>One enemy bullet from the right at the body; steps until it has arrived.</summary>
    private static void Hit(Simulation sim, bool heavy = false)
    {
        // A positive speed flies to the left, from x = 12 towards the body at the origin. At 180
        // units a second that takes about 0.07 seconds, so the wait of 0.1 covers the arrival.
        sim.Scene.Spawn(ShootingRange.EnemyBullet(speed: 180f, heavy: heavy), new Vector3(12, 0, 0));
        sim.Seconds(0.1f);
    }

    /// <summary>
    /// Plays are counted since the start of the scene, so tests compare with a count taken before
    /// the hit.
    /// </summary>
    private static int Splashes(Simulation sim) => sim.Plays("Ui_khon1") + sim.Plays("Ui_khon2") + sim.Plays("Ui_khon3");

    [Theory]
    [InlineData(false, 20)]
    [InlineData(true, 5)]
    public void Enemy_bullets_kill_the_hero_in_twenty_ordinary_or_five_heavy_hits_each_with_one_splash(bool heavy, int hits)
    {
        var sim = Hero(5f);
        sim.Step();
        var seen = new HashSet<int>();
        for (int i = 1; i <= hits; i++)
        {
            int before = Splashes(sim);
            // Checked before each hit, the last included, so death cannot come a bullet early.
            Assert.False(sim.IsActive("Death_ui"));
            Hit(sim, heavy);
            // An ordinary bullet takes 0.25 and a heavy one 1, so 5 health lasts 20 or 5 hits. The
            // splash count below rises by exactly one each time, whichever of the three was drawn.
            Assert.Equal(5f - i * (heavy ? 1f : 0.25f), Life(sim));
            Assert.Equal(before + 1, Splashes(sim));
            seen.Add(sim.Find<Life_Player>().Random_khon);
            Assert.Equal(0, sim.Count("enemy bullet"));
        }
        Assert.True(sim.IsActive("Death_ui"));
        Assert.True(sim.Find<Life_Player>().Dead);
        // Twenty draws are enough to meet all three splashes with this seed; five heavy hits are
        // too few to demand it.
        if (!heavy) Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void The_splashes_of_a_fight_replay_the_same_with_the_same_seed()
    {
        List<int> Fight(int seed)
        {
            var sim = Hero(5f, seed: seed);
            var draws = new List<int>();
            for (int i = 0; i < 12; i++)
            {
                Hit(sim);
                draws.Add(sim.Find<Life_Player>().Random_khon);
            }
            return draws;
        }
        Assert.Equal(Fight(7), Fight(7));
        // Without this check a constant draw would pass the comparison above. Twelve draws make a
        // chance match of two seeds unlikely.
        Assert.NotEqual(Fight(7), Fight(8));
    }

    // Pips shown, then red_3, red_4, whether Red_Prof restarts, Death_ui.
    [Theory]
    [InlineData(5f, 5, false, false, false, false)]
    [InlineData(4.25f, 5, false, false, false, false)]
    [InlineData(4f, 4, false, false, true, false)]
    [InlineData(3f, 3, false, false, true, false)]
    [InlineData(2f, 2, true, false, true, false)]
    [InlineData(1.5f, 2, true, false, true, false)]
    [InlineData(1f, 1, false, true, true, false)]
    [InlineData(0.25f, 1, false, true, true, false)]
    [InlineData(0f, 0, false, false, false, true)]
    public void The_hero_display_follows_his_health(float life, int pips, bool red3, bool red4, bool redProf, bool dead)
    {
        var sim = Hero(life);
        // Three frames rather than one, so that a sound restarted each frame can be told from one
        // started once.
        sim.Step(3);
        for (int k = 1; k <= 5; k++)
            Assert.True(sim.IsActive($"L{k}") == (k <= pips || (dead && k > 3)), $"L{k}");
        Assert.Equal(red3, sim.IsActive("red_3"));
        Assert.Equal(red4, sim.IsActive("red_4"));
        // Red_Prof restarts once a frame at the reddening levels, hence three plays for three
        // frames.
        Assert.Equal(redProf ? 3 : 0, sim.Plays("Red_Prof"));
        Assert.Equal(dead, sim.IsActive("Death_ui"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dead_body_plays_its_death_state_through_instead_of_restarting_it_every_frame(bool second)
    {
        var sim = Hero(0f, second);
        sim.Seconds(1f);
        var self = sim.Object("Body").Get<AnimationController>()!;
        Assert.Equal("die", self.State);
        // If the state were entered anew each frame, its time would stay near zero; after one
        // second it must have run for almost all of it.
        Assert.True(self.StateTime > 0.9f);
        Assert.True(sim.IsActive("Death_ui"));
        // Only these three pips are hidden at death by both forms; the first body leaves L4 and L5
        // alone.
        sim.AssertActive(false, "L1", "L2", "L3");
    }

    // Pips L1..L4 shown, red_3, red_4, whether Red_Prof restarts.
    [Theory]
    [InlineData(4f, 4, false, false, false)]
    [InlineData(3f, 3, false, false, false)]
    [InlineData(2.5f, 3, false, false, false)]
    [InlineData(2f, 2, true, false, true)]
    [InlineData(1f, 1, false, true, true)]
    [InlineData(0f, 0, false, false, false)]
    public void The_second_body_has_four_pips_and_reddens_only_from_two(float life, int pips, bool red3, bool red4, bool redProf)
    {
        var sim = Hero(life, second: true);
        sim.Step(3);
        // The comparison k <= pips binds tighter than ==, so this asks whether visibility equals
        // that result. Here too the health is rounded up: 2.5 shows three pips.
        for (int k = 1; k <= 4; k++) Assert.True(sim.IsActive($"L{k}") == k <= pips, $"L{k}");
        Assert.Equal(red3, sim.IsActive("red_3"));
        Assert.Equal(red4, sim.IsActive("red_4"));
        // At 3 health this body does not restart Red_Prof, while the first one already does.
        Assert.Equal(redProf ? 3 : 0, sim.Plays("Red_Prof"));
        Assert.Equal(life <= 0, sim.IsActive("Death_ui"));
    }

    [Fact]
    public void The_second_body_takes_hits_tagged_player2_each_with_a_splash()
    {
        var sim = Hero(4f, second: true);
        sim.Step();
        int before = Splashes(sim);
        Hit(sim, heavy: true);
        Hit(sim);
        // 4 - 1 - 0.25 = 2.75, one heavy and one ordinary hit.
        Assert.Equal(2.75f, Life(sim));
        Assert.Equal(before + 2, Splashes(sim));
    }

    [Theory]
    [InlineData("1", "spark", true)]
    [InlineData("2", "glass", true)]
    [InlineData("End", null, false)]
    [InlineData("tir", null, true)]
    public void An_enemy_bullet_marks_what_it_passes_and_ends_only_on_end_or_the_hero(string tag, string? effect, bool fliesOn)
    {
        var sim = Hero(5f, more: s => ShootingRange.Target(s, "Thing", tag, -40f));
        // The bullet starts to the left of the body and flies further left, so it meets only the
        // thing at -40. In half a second it covers 90 units, and the untouched health at the end
        // confirms that it missed the hero.
        sim.Scene.Spawn(ShootingRange.EnemyBullet(speed: 180f), new Vector3(-25, 0, 0));
        sim.Seconds(0.5f);
        Assert.Equal(fliesOn ? 1 : 0, sim.Count("enemy bullet"));
        foreach (var e in new[] { "spark", "glass", "blood" }) Assert.Equal(e == effect ? 1 : 0, sim.Count(e));
        Assert.Equal(5f, Life(sim));
    }

    /// <summary>
    /// The body gets 100 health so that it outlives the whole test and each hit can be read as a
    /// plain difference of 0.25.
    /// </summary>
    private static Simulation EnemyGun(bool armed, float timer = 0.5f) => Hero(100f, more: s =>
    {
        var muzzle = s.Create("Muzzle");
        // From 30 units away a bullet takes about 0.16 seconds to arrive, so a shot shows in the
        // health only after that delay.
        muzzle.Position = new Vector3(30, 0, 0);
        s.Create("Gun").Add(new Tir_Enem { loc = muzzle, Tir = ShootingRange.EnemyBullet(speed: 180f), shot = armed, Timer = timer });
    });

    [Fact]
    public void An_armed_enemy_gun_fires_at_once_then_every_interval_and_a_silent_one_never()
    {
        var silent = EnemyGun(armed: false);
        silent.Seconds(3f);
        Assert.Equal(100f, Life(silent));

        var sim = EnemyGun(armed: true, timer: 0.5f);
        sim.Step();
        Assert.Equal(1, sim.Count("enemy bullet"));
        sim.Seconds(2.3f);
        // Shots leave at about 0, 0.5, 1, 1.5 and 2 seconds, and the last lands near 2.2, so five
        // have hit and the health is 98.75. The sixth is not due until about 2.5.
        Assert.Equal(100f - 5 * 0.25f, Life(sim));

        // Hidden while it waits, the gun stays silent even when shown again.
        sim.Seconds(0.1f);
        // Hidden at about 2.4 seconds, the gun is between two shots and no bullet is in the air.
        // Showing it again does not resume the repeating fire.
        sim.Object("Gun").SetActive(false);
        sim.Seconds(1f);
        sim.Object("Gun").SetActive(true);
        float life = Life(sim);
        sim.Seconds(3f);
        Assert.Equal(life, Life(sim));
    }

    private static Simulation Enemy<T>(T life, string tag = "Enemy") where T : Script => Simulation.Of(s =>
    {
        var o = s.Create("Enemy");
        o.Tag = tag;
        o.Add(Area.Box(2, 4));
        var self = o.Add(new AnimationController());
        // Each life script has its own fields, so the references are filled in by type. This
        // happens before the script is added to the object, so that they are present when it
        // starts.
        switch (life)
        {
            case Enemy_life e:
                e.Red = Kit.Sound(s, "Red", active: false); e.Self = self;
                e.Life1 = Kit.Obj(s, "Life1"); e.Life2 = Kit.Obj(s, "Life2"); e.Life3 = Kit.Obj(s, "Life3");
                break;
            case Life_Enemu_Pro p:
                p.Red = Kit.Sound(s, "Red", active: false); p.Self = self;
                p.Life1 = Kit.Obj(s, "Life1"); p.Life2 = Kit.Obj(s, "Life2"); p.Life3 = Kit.Obj(s, "Life3");
                p.Life4 = Kit.Obj(s, "Life4"); p.Life5 = Kit.Obj(s, "Life5"); p.Life6 = Kit.Obj(s, "Life6");
                break;
            case Shid_Enemy d:
                d.Red = Kit.Sound(s, "Red", active: false); d.Self = self;
                break;
        }
        o.Add(life);
        var heavy = s.Create("Crate");
        // The tag tv marks the crate as a heavy object, and at a height of 50 it touches nothing
        // until a test moves it.
        heavy.Tag = "tv";
        heavy.Position = new Vector3(0, 50, 0);
        heavy.Add(Area.Box(1, 1));
    });

    /// <summary>One of the player's bullets from the left into the enemy.</summary>
    private static void Shoot(Simulation sim)
    {
        // The bullet starts 12 units to the left of the enemy and flies right; 0.1 seconds is
        // enough for it to strike.
        sim.Scene.Spawn(ShootingRange.PlayerBullet(), new Vector3(-12, 0, 0));
        sim.Seconds(0.1f);
    }

    /// <summary>The heavy crate dropped onto the enemy and lifted off again.</summary>
    private static void Crush(Simulation sim)
    {
        sim.MoveTo("Crate", 0);
        sim.Step(2);
        // Back at its height the crate no longer touches the enemy, so what follows is not mixed
        // with its contact.
        sim.Object("Crate").Position = new Vector3(0, 50, 0);
        sim.Step(2);
    }

    private static AnimationController Anim(Simulation sim) => sim.Object("Enemy").Get<AnimationController>()!;

    /// <summary>
    /// Counts how many of the three death flags are up: 0 means alive, and anything above 0 means
    /// some death animation was chosen.
    /// </summary>
    private static int Marg(Simulation sim) =>
        (Anim(sim).GetBool("marg") ? 1 : 0) + (Anim(sim).GetBool("marg2") ? 1 : 0) + (Anim(sim).GetBool("marg3") ? 1 : 0);

    [Fact]
    public void An_enemy_with_three_health_loses_a_pip_a_bullet_and_dies_on_the_third()
    {
        var sim = Enemy(new Enemy_life { AddDeath = 3 });
        sim.Step();
        sim.AssertActive(true, "Life1", "Life2", "Life3");
        Shoot(sim);
        Assert.Equal(2, sim.Find<Enemy_life>().AddDeath);
        sim.AssertActive(true, "Life1", "Life2");
        sim.AssertActive(false, "Life3");
        Shoot(sim);
        sim.AssertActive(true, "Life1");
        sim.AssertActive(false, "Life2", "Life3");
        Assert.Equal(0, Marg(sim));
        Shoot(sim);
        // The third bullet brings 1 down to 0, and death then stores -1. The tests use that value
        // to recognise a dead enemy.
        Assert.Equal(-1, sim.Find<Enemy_life>().AddDeath);
        sim.AssertActive(false, "Life1", "Life2", "Life3");
        // Which death flag goes up is not fixed here, so the test asks only that at least one
        // does.
        Assert.InRange(Marg(sim), 1, 3);
        Assert.Equal(3, sim.Plays("Red"));
        Assert.Equal(3, sim.Count("blood"));

        // Still there when dead: it flashes when struck, and its health stays at -1.
        Shoot(sim);
        // The fourth flash comes from a hit on a dead enemy, whose health is not lowered any
        // further.
        Assert.Equal(4, sim.Plays("Red"));
        Assert.Equal(-1, sim.Find<Enemy_life>().AddDeath);
    }

    // A heavy hit takes five: it kills an enemy of three or five at once and leaves one of six a pip.
    [Theory]
    [InlineData(3, -1)]
    [InlineData(5, -1)]
    [InlineData(6, 1)]
    public void A_heavy_object_takes_five_health_at_once_and_each_hit_flashes_for_a_fifth_of_a_second(int health, int left)
    {
        var sim = Enemy(new Enemy_life { AddDeath = health });
        sim.Step();
        sim.MoveTo("Crate", 0);
        // The crate stays on the enemy for the rest of the test, so the single play of Red at the
        // end shows that one lasting contact counts as one hit.
        sim.Step();
        Assert.True(Anim(sim).GetBool("Hit"));
        sim.Seconds(0.15f);
        Assert.True(Anim(sim).GetBool("Hit"));
        sim.Seconds(0.1f);
        Assert.False(Anim(sim).GetBool("Hit"));
        // 3 - 5 and 5 - 5 both end in death and are stored as -1, while 6 - 5 leaves 1. Death and
        // a raised death flag must go together.
        Assert.Equal(left, sim.Find<Enemy_life>().AddDeath);
        Assert.Equal(left <= 0, Marg(sim) > 0);
        Assert.Equal(1, sim.Plays("Red"));
    }

    // Pips the level left hidden show the health from the first frame; a tough enemy's half
    // health shows no pip of its own.
    [Theory]
    [InlineData("plain", 4f, 3)]
    [InlineData("plain", 3f, 3)]
    [InlineData("plain", 2f, 2)]
    [InlineData("plain", 1f, 1)]
    [InlineData("tough", 6f, 6)]
    [InlineData("tough", 5f, 5)]
    [InlineData("tough", 4f, 4)]
    [InlineData("tough", 3f, 3)]
    [InlineData("tough", 2f, 2)]
    [InlineData("tough", 1f, 1)]
    [InlineData("tough", 0.5f, 0)]
    public void Pips_show_the_health_from_the_first_frame(string kind, float health, int shown)
    {
        // The plain script keeps whole numbers, so the health is cast; the tough one keeps the
        // fraction that its half-point damage needs.
        var sim = kind == "plain" ? Enemy(new Enemy_life { AddDeath = (int)health }) : Enemy(new Life_Enemu_Pro { AddDeath = health });
        var pips = Enumerable.Range(1, kind == "plain" ? 3 : 6).Select(i => "Life" + i).ToArray();
        // Hiding the pips first proves that the script shows those it needs and does not only hide
        // the surplus.
        foreach (var pip in pips) sim.Object(pip).SetActive(false);
        sim.Step();
        // Life1 up to the shown number must be active and the rest hidden. A health of 0.5 shows
        // none, yet the enemy lives, as the flag count below confirms.
        for (int i = 0; i < pips.Length; i++) sim.AssertActive(i < shown, pips[i]);
        Assert.Equal(0, Marg(sim));
    }

    [Fact]
    public void A_tough_enemy_shows_whole_pips_only_two_bullets_take_one_and_a_heavy_hit_takes_five()
    {
        var sim = Enemy(new Life_Enemu_Pro { AddDeath = 6 });
        sim.Step();
        Shoot(sim);
        Assert.True(Anim(sim).GetBool("Hit")); // for a fifth of a second
        // The shot's own 0.1 seconds and this wait together pass the fifth of a second for which
        // Hit stays up.
        sim.Seconds(0.25f);
        Assert.False(Anim(sim).GetBool("Hit"));
        Shoot(sim);
        // Two bullets at 0.5 each bring 6 to 5, and Life6 goes.
        Assert.Equal(5f, sim.Find<Life_Enemu_Pro>().AddDeath);
        sim.AssertActive(true, "Life1", "Life2", "Life3", "Life4", "Life5");
        sim.AssertActive(false, "Life6");
        Shoot(sim);
        Assert.Equal(4.5f, sim.Find<Life_Enemu_Pro>().AddDeath);
        // At 4.5 the fifth pip is still up; it goes only when the next bullet reaches 4.
        sim.AssertActive(true, "Life5");
        Shoot(sim);
        sim.AssertActive(true, "Life1", "Life2", "Life3", "Life4");
        sim.AssertActive(false, "Life5", "Life6");
        Crush(sim);
        // The heavy hit takes 4 to 4 - 5 = -1, the same value that death stores.
        Assert.Equal(-1f, sim.Find<Life_Enemu_Pro>().AddDeath);
        sim.AssertActive(false, "Life1", "Life2", "Life3", "Life4", "Life5", "Life6");
        Assert.True(Anim(sim).GetBool("marg"));
        // Four bullets and one crate make five hits, each with one flash.
        Assert.Equal(5, sim.Plays("Red"));
    }

    [Fact]
    public void A_tough_enemy_brought_to_exactly_nothing_dies()
    {
        var sim = Enemy(new Life_Enemu_Pro { AddDeath = 1 });
        sim.Step();
        // The first bullet leaves 0.5 and the enemy alive, and the second lands on exactly 0.
        // Death must therefore include zero and not wait for a negative value.
        Shoot(sim);
        Assert.False(Anim(sim).GetBool("marg"));
        Shoot(sim);
        Assert.True(Anim(sim).GetBool("marg"));
        Assert.Equal(-1f, sim.Find<Life_Enemu_Pro>().AddDeath);
    }

    [Fact]
    public void A_shield_of_strength_ten_breaks_on_the_tenth_bullet_and_stays_broken()
    {
        var sim = Enemy(new Shid_Enemy { Shild_Life = 10 }, tag: "Shild");
        // Nine bullets at one point each leave a strength of 1, so the shield has to hold. A
        // target tagged Shild also gives no blood.
        for (int i = 0; i < 9; i++) Shoot(sim);
        Assert.False(Anim(sim).GetBool("1"));
        Assert.Equal(0, sim.Count("blood"));
        Shoot(sim);
        Assert.True(Anim(sim).GetBool("1"));
        // Breaking sets the strength to 50 in the same hit that would have left 0.
        Assert.Equal(50, sim.Find<Shid_Enemy>().Shild_Life);
        Assert.Equal(10, sim.Plays("Red"));
        Crush(sim);
        // A heavy hit costs a shield 15, so 50 becomes 35. The broken flag stays up although the
        // strength is above zero again.
        Assert.Equal(35, sim.Find<Shid_Enemy>().Shild_Life);
        Assert.True(Anim(sim).GetBool("1"));
    }
}

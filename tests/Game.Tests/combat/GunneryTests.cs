/*
 * Puts guns, their buttons, their ammunition text and their bullets on a simulated range and
 * checks firing, reloading, bomb throws and what bullets hit. One builder serves both magazine
 * guns: it makes a different script for each kind, but wires the buttons to the same method names,
 * so most tests run unchanged on either. A test presses buttons or sets the count, advances
 * frames, then reads the text, the indicators and the number of bullets. The bullet tests partly
 * bypass the gun and spawn from a template, and the shotgun has a scene of its own.
 */
using System.Numerics;
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class GunneryTests
{
    /// <summary>
    /// Seven and SevenInFifteenMode are the same script, Tir_zan, with Pelorin off or on; Second is
    /// Tir_Taz2. The magazine holds 7 rounds for the first and 15 for the other two.
    /// </summary>
    public enum Kind { Seven, SevenInFifteenMode, Second }

    /// <summary>A gun on a range: fire, reload and bomb buttons, and an "End" wall far to the right.</summary>
    private static Simulation Range(Kind kind, bool golden = true, float timing = 0.25f, float end = 1000f, Action<Scene>? more = null) =>
        Simulation.Of(s =>
        {
            var kiven = s.Create("Kiven").Add(new AnimationController());
            var nor = s.CreateUi("nor_reload");
            // The reload indicator and the spinner start hidden, so a test that finds them active
            // knows the gun has shown them.
            nor.SetActive(false);
            var spinner = s.CreateUi("relod_charkh");
            spinner.SetActive(false);
            var bomb = s.CreateUi("btn_bomb");
            var text = s.CreateUi("Text_tir").Add(new TextElement());
            var muzzle = s.Create("Muzzle");
            var gunObject = s.Create("Gun");
            // Declared as the common base type, so that the buttons below can be wired by method
            // name without knowing which gun was made.
            Script gun = kind == Kind.Second
                ? gunObject.Add(new Tir_Taz2
                {
                    timingtir = timing, Golden_time = golden, loc = muzzle, Tir = ShootingRange.PlayerBullet(pelorin: true),
                    nor_reload = nor, relod_charkh = spinner, btn_bomb = bomb, Kiven = kiven, Text_tir = text,
                    Cam = s.Create("Cam").Add(new AnimationController()),
                })
                : gunObject.Add(new Tir_zan
                {
                    Pelorin = kind == Kind.SevenInFifteenMode, timingtir = timing, Golden_time = golden, loc = muzzle,
                    Tir = ShootingRange.PlayerBullet(pelorin: kind == Kind.SevenInFifteenMode),
                    nor_reload = nor, relod_charkh = spinner, btn_bomb = bomb, Kiven = kiven, Text_tir = text,
                });
            // Firing is held: the press starts it and the release ends it. Reload and bomb act on
            // the press alone.
            s.CreateUi("Fire").Add(new Button()).OnPress(gun, "Shot").OnRelease(gun, "Of_shot");
            s.CreateUi("Reload").Add(new Button()).OnPress(gun, "Relod_it");
            s.CreateUi("Bomb").Add(new Button()).OnPress(gun, "Bombing");
            // The wall is 40 high and ends bullets that miss the rest. At the default 1000 units
            // it is out of reach of short tests; those that need impacts move it closer.
            ShootingRange.Target(s, "End", "End", end, width: 2, height: 40);
            more?.Invoke(s);
        });

    private static int Capacity(Kind kind) => kind == Kind.Seven ? 7 : 15;

    private static void SetCount(Simulation sim, Kind kind, int count)
    {
        // The first gun keeps two counts, Add_tir for seven rounds and Add_tir2 for its
        // fifteen-round mode, so the field written has to match the kind.
        if (kind == Kind.Second) sim.Find<Tir_Taz2>().Add_tir2 = count;
        else if (kind == Kind.Seven) sim.Find<Tir_zan>().Add_tir = count;
        else sim.Find<Tir_zan>().Add_tir2 = count;
    }

    /// <summary>
    /// The scene search gives null when there is no first gun, and only then is the second gun
    /// asked.
    /// </summary>
    private static bool Reloading(Simulation sim) => sim.Scene.Find<Tir_zan>()?.Reload ?? sim.Find<Tir_Taz2>().Reload;
    private static string Shown(Simulation sim) => sim.Object("Text_tir").Get<TextElement>()!.Text;
    private static bool Param(Simulation sim, string name) => sim.Object("Kiven").Get<AnimationController>()!.GetBool(name);

    [Theory]
    [InlineData(Kind.Seven)]
    [InlineData(Kind.SevenInFifteenMode)]
    [InlineData(Kind.Second)]
    public void Reload_button_empties_a_magazine_that_is_not_full_and_the_reload_takes_two_seconds(Kind kind)
    {
        int full = Capacity(kind);
        var sim = Range(kind);
        sim.Step();
        Assert.Equal(full.ToString(), Shown(sim));
        Assert.False(sim.IsActive("nor_reload"));

        // One round short of full is the smallest change that brings up the reload indicator; at
        // full it was hidden.
        SetCount(sim, kind, full - 1);
        sim.Step();
        Assert.True(sim.IsActive("nor_reload"));

        sim.Tap("Reload");
        Assert.Equal("0", Shown(sim));
        Assert.False(sim.IsActive("nor_reload"));
        Assert.True(sim.IsActive("relod_charkh"));
        Assert.True(Param(sim, "relod"));

        // The count is still 0 after 0.9 seconds and full after 1.1: rounds come back halfway, at
        // about one second, while the spinner and the reload itself go on to two.
        sim.Seconds(0.9f);
        Assert.Equal("0", Shown(sim));
        sim.Seconds(0.2f);
        Assert.Equal(full.ToString(), Shown(sim));
        Assert.True(sim.IsActive("relod_charkh"));
        Assert.False(sim.IsActive("nor_reload"));

        // During the reload the button and the bomb do nothing.
        SetCount(sim, kind, full - 3);
        sim.Tap("Reload").Tap("Bomb");
        Assert.Equal((full - 3).ToString(), Shown(sim));
        Assert.True(sim.IsActive("btn_bomb"));
        Assert.False(Param(sim, "bomb"));

        sim.Seconds(0.9f);
        Assert.False(sim.IsActive("relod_charkh"));
        Assert.False(Reloading(sim));
        Assert.False(Param(sim, "relod"));

        // Ready again: a full magazine is left alone, one short of full is emptied.
        SetCount(sim, kind, full);
        sim.Tap("Reload");
        Assert.Equal(full.ToString(), Shown(sim));
        Assert.False(Reloading(sim));
        SetCount(sim, kind, full - 1);
        sim.Tap("Reload");
        Assert.True(Reloading(sim));
    }

    [Theory]
    [InlineData(Kind.Seven)]
    [InlineData(Kind.Second)]
    public void One_bomb_throw_hides_its_button_for_good_and_holds_bomb_for_1_8_seconds(Kind kind)
    {
        var sim = Range(kind);
        sim.Tap("Bomb");
        Assert.False(sim.IsActive("btn_bomb"));
        Assert.True(Param(sim, "bomb"));
        sim.Seconds(1.7f);
        Assert.True(Param(sim, "bomb"));
        sim.Seconds(0.2f);
        Assert.False(Param(sim, "bomb"));
        // The first wait outlasts the throw, so a second tap that worked would show; the button
        // stays hidden all the same.
        sim.Seconds(3f).Tap("Bomb").Seconds(3f);
        Assert.False(sim.IsActive("btn_bomb"));
    }

    [Fact]
    public void Held_fire_does_nothing_while_golden_time_is_down()
    {
        var sim = Range(Kind.Seven, golden: false);
        // Two seconds would be enough for several shots at the default interval of 0.25.
        sim.Press("Fire").Seconds(2f);
        Assert.Equal(0, sim.Count("bullet"));
        Assert.Equal(7, sim.Find<Tir_zan>().Add_tir);
    }

    // Seconds held after the second shot, long enough to run the magazine dry and reload under fire.
    [Theory]
    [InlineData(Kind.Seven, 3f, 13, 15)]
    [InlineData(Kind.Second, 6f, 22, 25)]
    public void Held_fire_shoots_at_once_then_every_interval_through_an_empty_magazine_and_its_reload(Kind kind, float held, int least, int most)
    {
        var sim = Range(kind, timing: 0.25f, end: 5000f); // no bullet reaches the end meanwhile
        int full = Capacity(kind);
        // Reads the magazine in use by kind. The fifteen-round mode of the first gun is not
        // covered here, as the test data leave it out.
        int Count() => kind == Kind.Second ? sim.Find<Tir_Taz2>().Add_tir2 : sim.Find<Tir_zan>().Add_tir;
        sim.Press("Fire");
        // The first shot comes with the press itself, before any time passes; the next falls
        // between 0.2 and 0.3 seconds.
        Assert.Equal(1, sim.Count("bullet"));
        Assert.Equal(full - 1, Count());
        Assert.True(Param(sim, "shot"));
        sim.Seconds(0.2f);
        Assert.Equal(1, sim.Count("bullet"));
        sim.Seconds(0.1f);
        Assert.Equal(2, sim.Count("bullet"));

        int lowest = Count();
        bool reloaded = false;
        // A step is a sixtieth of a second, so held * 60 steps make up the wanted time. Stepping
        // singly catches a lowest count or a reload that lasts only a few frames.
        for (int i = 0; i < held * 60; i++)
        {
            sim.Step();
            lowest = Math.Min(lowest, int.Parse(Shown(sim)));
            reloaded |= Reloading(sim);
        }
        // With the first 0.3 seconds the trigger is held for 3.3 or 6.3 seconds, room for 14 or 26
        // shots at 0.25. Stopping for a two-second reload would cost about eight of them, so the
        // lower bounds of 13 and 22 prove that fire goes on through it.
        Assert.InRange(sim.Count("bullet"), least, most);
        Assert.True(lowest <= 0, "ran dry"); // the second gun may show an overdrawn -1 for a frame
        Assert.True(reloaded);

        sim.Release("Fire");
        Assert.False(Param(sim, "shot"));
        int fired = sim.Count("bullet");
        // A full second without a new bullet shows that the release ended the repeating fire and
        // did not only delay it.
        sim.Seconds(1f);
        Assert.Equal(fired, sim.Count("bullet"));
    }

    [Fact]
    public void Second_gun_will_not_start_firing_with_an_empty_magazine()
    {
        var sim = Range(Kind.Second);
        var gun = sim.Find<Tir_Taz2>();
        Assert.True(sim.Object("Cam").Get<AnimationController>()!.GetBool("1"));
        // The count is emptied by hand with no frame in between, so the press meets an empty
        // magazine before a reload can have begun.
        gun.Add_tir2 = 0;
        sim.Press("Fire");
        Assert.False(gun.Tiring);
        Assert.False(Param(sim, "shot"));
        Assert.Equal(0, sim.Count("bullet"));
    }

    [Fact]
    public void Second_gun_shows_an_overdrawn_count_for_one_frame_then_reloads()
    {
        var sim = Range(Kind.Second);
        var gun = sim.Find<Tir_Taz2>();
        sim.Step();
        // Traced by frame: the first step writes -1 to the text and puts the count back to 0
        // without reloading, and the second step sees the 0 and starts the reload.
        gun.Add_tir2 = -1;
        sim.Step();
        Assert.Equal("-1", Shown(sim));
        Assert.Equal(0, gun.Add_tir2);
        Assert.False(gun.Reload);
        sim.Step();
        Assert.True(gun.Reload);
    }

    [Fact]
    public void Two_ammunition_pickups_take_the_second_gun_past_full_and_the_indicator_stays_hidden()
    {
        var sim = Range(Kind.Second, more: s =>
        {
            for (int i = 1; i <= 2; i++)
            {
                var pickup = s.Create($"Pickup{i}");
                // The pickups are created inactive because the gun they serve is only found after
                // the scene is built; each gets its reference before it is switched on.
                pickup.SetActive(false);
                pickup.Add(new Reloader());
            }
        });
        var gun = sim.Find<Tir_Taz2>();
        sim.Object("Pickup1").Get<Reloader>()!._tir_taz = gun;
        sim.Object("Pickup2").Get<Reloader>()!._tir_taz = gun;
        sim.Object("Pickup1").SetActive(true);
        sim.Object("Pickup2").SetActive(true);
        sim.Step(2);
        // 15 + 2 + 2 = 19: each pickup adds two rounds and the count is not cut back to the
        // magazine size.
        Assert.Equal(19, gun.Add_tir2);
        Assert.Equal("19", Shown(sim));
        Assert.False(sim.IsActive("nor_reload"));
    }

    [Fact]
    public void First_gun_in_fifteen_round_mode_counts_down_its_own_magazine_and_reloads_it_when_dry()
    {
        // No second gun in the level: the 15-round bullets come off the first gun's own magazine.
        var sim = Range(Kind.SevenInFifteenMode, timing: 0.05f);
        var gun = sim.Find<Tir_zan>();
        sim.Press("Fire");
        // Only the fifteen-round count falls; the seven-round one stays untouched.
        Assert.Equal(14, gun.Add_tir2);
        Assert.Equal(7, gun.Add_tir);
        // Fifteen shots at 0.05 seconds take about 0.75, well inside the limit. Fire is then
        // released, so that no shot lowers the refilled count before it is checked.
        Assert.True(sim.RunUntil(() => gun.Reload, 2f));
        sim.Release("Fire").Seconds(2.1f);
        Assert.Equal(15, gun.Add_tir2);
        Assert.Equal("15", Shown(sim));
        Assert.False(gun.Reload);
    }

    [Theory]
    [InlineData("End", false, null)]
    [InlineData("Shild", false, "spark")]
    [InlineData("Enemy", false, "blood")]
    [InlineData("Player", true, null)]
    [InlineData("1", true, null)]
    [InlineData("tv", true, null)]
    public void A_bullet_ends_on_end_shields_and_enemies_and_passes_through_anything_else(string tag, bool fliesOn, string? effect)
    {
        var sim = Range(Kind.Seven, more: s => ShootingRange.Target(s, "Target", tag, 30f));
        // Pressing and releasing at once yields a single bullet. At about 180 units a second it
        // covers some 90 in half a second, past the target at 30 and far short of the wall at
        // 1000.
        sim.Press("Fire").Release("Fire").Seconds(0.5f);
        Assert.Equal(fliesOn ? 1 : 0, sim.Count("bullet"));
        // Being beyond 60 shows that the bullet went on through the target and did not stop at it.
        if (fliesOn) Assert.True(sim.Object("bullet").Position.X > 60f);
        Assert.Equal(effect == "spark" ? 1 : 0, sim.Count("spark"));
        Assert.Equal(effect == "blood" ? 1 : 0, sim.Count("blood"));
    }

    /// <summary>
    /// Pairs of frame time and bullet speed. A negative speed flies to the right and a positive one
    /// to the left; at 0.1 seconds a frame, 180 units a second means a jump of 18 units.
    /// </summary>
    public static TheoryData<float, float> Frames => new()
    {
        { 1f / 60f, -180f }, { 1f / 30f, -180f }, { 0.1f, -180f }, { 1f / 60f, 180f }, { 0.1f, 180f },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_bullet_at_full_speed_does_not_jump_a_thin_enemy_even_on_the_longest_frame(float frame, float speed)
    {
        // The enemy is half a unit wide: without a trail reaching back one frame of flight a slow frame would skip it.
        var sim = Simulation.Of(s =>
        {
            // At 37.3 the enemy lies between frame positions: flights of 3, 6 or 18 units a frame
            // land on 36 and next on 39, 42 or 54. Only a check along the path can find it.
            ShootingRange.Target(s, "Enemy", "Enemy", speed < 0 ? 37.3f : -37.3f, width: 0.5f);
            s.Create("Muzzle");
        }, frameTime: frame);
        sim.Scene.Spawn(ShootingRange.PlayerBullet(speed: speed), Vector3.Zero);
        sim.Seconds(1f);
        // Exactly one blood effect also shows that the hit is not reported twice.
        Assert.Equal(1, sim.Count("blood"));
        Assert.Equal(0, sim.Count("bullet"));
    }

    [Fact]
    public void A_long_fight_into_the_end_wall_keeps_the_object_count_bounded()
    {
        var sim = Range(Kind.Seven, timing: 0.05f, end: 60f);
        // The baseline is taken after ten frames, so objects and bodies added at startup are not
        // counted as growth.
        sim.Step(10);
        int objects = sim.Scene.Objects.Count, bodies = sim.Scene.Physics.BodyCount;
        sim.Press("Fire");
        int most = 0, mostBodies = 0;
        for (int second = 0; second < 120; second++)
        {
            sim.Seconds(1f);
            most = Math.Max(most, sim.Scene.Objects.Count);
            mostBodies = Math.Max(mostBodies, sim.Scene.Physics.BodyCount);
        }
        // Two minutes at twenty shots a second; a bullet is a third of a second in flight.
        Assert.True(sim.Count("bullet") > 0, "still firing after two minutes");
        // Twenty shots a second with a third of a second in flight make about seven bullets at
        // once. The limits of 20 objects and 10 bodies leave some room, and the lower bound of 1
        // proves that the samples saw bullets at all.
        Assert.InRange(most - objects, 1, 2 * 10);
        Assert.InRange(mostBodies - bodies, 1, 10);
        sim.Release("Fire").Seconds(1f);
        // After a second without fire every bullet has reached the wall, so both totals must match
        // the baseline exactly.
        Assert.Equal(objects, sim.Scene.Objects.Count);
        Assert.Equal(bodies, sim.Scene.Physics.BodyCount);
    }

    [Theory]
    [InlineData(1f, "blast right")]
    [InlineData(-1f, "blast left")]
    public void Shotgun_blasts_to_the_side_the_hero_faces_once_per_half_second(float facing, string blast)
    {
        var sim = Simulation.Of(s =>
        {
            Kit.Manager(s);
            // The sign of the hero's x scale is what tells the gun which way he faces.
            Kit.Hero(s).Owner.Scale = new Vector3(facing, 1, 1);
            var anim = s.Create("Shotgun").Add(new AnimationController());
            // The controller gets its states here because the shot is recognised by the state it
            // switches to.
            anim.AddState("idle");
            anim.AddState("atash");
            var gun = s.Create("GunShot").Add(new GunShot
            {
                Ok = true, loc = s.Create("Barrel"), shotanim = anim,
                Rast_Shot = ShootingRange.Effect("blast right"), Chap_Shot = ShootingRange.Effect("blast left"),
            });
            Kit.Button(s, "Blast", gun, nameof(GunShot.Shotguning));
        });
        sim.Step().Tap("Blast");
        Assert.Equal("atash", sim.Object("Shotgun").Get<AnimationController>()!.State);
        // Half a second of cool-down: a tap just before its end is lost, one just after fires.
        sim.Seconds(0.45f).Tap("Blast");
        Assert.Equal(1, sim.Count(blast));
        sim.Seconds(0.1f).Tap("Blast");
        Assert.Equal(2, sim.Count(blast));
        // The other side must have no blast, since a gun that fired both ways would pass the
        // counts above.
        Assert.Equal(0, sim.Count(blast == "blast right" ? "blast left" : "blast right"));
    }

}

/*
 * Plays the stair ride and the walk-in stair areas in small simulated scenes and checks them by
 * frames and seconds. Two scene builders feed the tests: one holds a ride controller, a rider and
 * a button, the other adds a button area and an escalator to a hero level. A press blacks the
 * screen and plays a sound, and about two seconds later a flag goes up on the rider, whose own
 * script does the gliding. State is read back from the scene objects between steps, so the order
 * of presses, steps and waits is part of each test.
 */
using System.Numerics;
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class StairsTests
{
    /// <summary>A ride controller at the given floor, a rider at (0, 0, 3) gliding by the given fraction, and its button.</summary>
    private static Simulation Ride(int floor, float speed = 0.5f) => Simulation.Of(s =>
    {
        var up = s.Create("Up_Goal");
        // The goals differ in sign on both axes, so a glide towards the wrong one cannot pass.
        // Their z of 0 against the rider's 3 shows whether the rider keeps its depth.
        up.Position = new Vector3(10, 20, 0);
        var down = s.Create("Down_Goal");
        down.Position = new Vector3(-10, -5, 0);
        var rider = s.Create("Rider");
        rider.Position = new Vector3(0, 0, 3);
        rider.Add(new Go_Pele { Up_Goal = up, Down_Goal = down, Speed = speed });
        var black = s.Create("Black").Add(new AnimationController());
        var ride = s.Create("Stairs").Add(new Mother_pele
        {
            Black = black,
            Add = floor,
            Up_Ax = Kit.Obj(s, "Up_Ax"),
            Down_Ax = Kit.Obj(s, "Down_Ax"),
            Seda = Kit.Sound(s, "Seda", active: false),
        });
        Kit.Button(s, "btn_pele", ride, nameof(Mother_pele.Go_btn));
    });

    private static bool BlackShown(Simulation sim) => sim.Object("Black").Get<AnimationController>()!.GetBool("bia");

    [Theory]
    [InlineData(0, 1, 10f, 20f)]
    [InlineData(1, 0, -10f, -5f)]
    public void A_ride_blacks_the_screen_plays_the_sound_glides_to_the_other_floor_and_flips_it(int floor, int after, float x, float y)
    {
        var sim = Ride(floor);
        var rider = sim.Find<Go_Pele>();
        var ride = sim.Find<Mother_pele>();
        // One frame lets the controller set the floor pictures: floor 0 shows Up_Ax alone, floor 1
        // Down_Ax alone.
        sim.Step();
        sim.AssertActive(floor == 0, "Up_Ax");
        sim.AssertActive(floor == 1, "Down_Ax");

        sim.Press("btn_pele");
        Assert.True(BlackShown(sim));
        sim.Seconds(0.25f);
        Assert.Equal(1, sim.Plays("Seda"));
        // 0.25 + 1.7 = 1.95 seconds after the press the rider has not moved, and at 2.1 the glide
        // is on, so the two checks bracket a start at about two seconds.
        sim.Seconds(1.7f);
        Assert.Equal(Vector3.Zero with { Z = 3 }, rider.Owner.Position);
        Assert.False(rider.Uping || rider.Downing);

        sim.Seconds(0.15f);
        Assert.True(floor == 0 ? rider.Uping : rider.Downing);
        Assert.True(BlackShown(sim));
        // Covering half of the remaining way each frame, 20 units shrink below 0.001 in 15 frames,
        // so half a second is enough for a comparison to three decimals.
        sim.Seconds(0.5f);

        Assert.False(BlackShown(sim));
        Assert.False(rider.Uping || rider.Downing);
        Assert.Equal(after, ride.Add);
        Assert.False(sim.IsActive("Seda"));
        Assert.Equal(x, rider.Owner.Position.X, 3);
        Assert.Equal(y, rider.Owner.Position.Y, 3);
        Assert.Equal(3, rider.Owner.Position.Z);
        sim.AssertActive(after == 0, "Up_Ax");
        sim.AssertActive(after == 1, "Down_Ax");
    }

    [Fact]
    public void A_ride_from_no_known_floor_blacks_out_and_plays_but_goes_nowhere()
    {
        var sim = Ride(floor: 2);
        sim.Press("btn_pele").Seconds(1f);
        Assert.True(BlackShown(sim));
        Assert.Equal(1, sim.Plays("Seda"));
        sim.Seconds(2f);
        Assert.False(BlackShown(sim));
        Assert.Equal(2, sim.Find<Mother_pele>().Add);
        Assert.Equal(new Vector3(0, 0, 3), sim.Object("Rider").Position);
        // Neither picture is touched.
        sim.AssertActive(true, "Up_Ax", "Down_Ax");
    }

    [Fact]
    public void Two_presses_in_one_ride_flip_the_floor_twice()
    {
        var sim = Ride(floor: 0);
        // The second press comes while the first ride is still waiting to glide. Each press runs
        // its own course, so floor 0 becomes 1 and then 0 again.
        sim.Press("btn_pele").Release("btn_pele").Seconds(0.2f).Press("btn_pele");
        sim.Seconds(3f);
        Assert.Equal(0, sim.Find<Mother_pele>().Add);
        Assert.Equal(2, sim.Plays("Seda"));
        Assert.False(BlackShown(sim));
    }

    [Theory]
    [InlineData(0.25f, 2.5f)]
    [InlineData(1.5f, 10f)]
    [InlineData(-1f, 0f)]
    public void The_glide_covers_its_fraction_of_what_is_left_each_frame(float speed, float xAfterOneFrame)
    {
        var sim = Ride(floor: 0, speed);
        var rider = sim.Find<Go_Pele>();
        // Raising the flag by hand skips the wait of a ride and leaves one frame of gliding to
        // check. From 0 towards 10 a fraction of 0.25 gives 2.5, 1.5 is held to the whole way and
        // -1 to none of it.
        rider.Uping = true;
        sim.Step();
        Assert.Equal(xAfterOneFrame, rider.Owner.Position.X, 4);
        Assert.Equal(xAfterOneFrame * 2, rider.Owner.Position.Y, 4);
        Assert.Equal(3, rider.Owner.Position.Z);
    }

    private static (Simulation Sim, HeroFixture Level) Stairs() => HeroFixture.Run(level =>
    {
        var s = level.Scene;
        var btn = Kit.Obj(s, "btn_pele", active: false);
        var anim = btn.Add(new AnimationController());
        var area = s.Create("Pele_Colider");
        area.Position = new Vector3(20, 0, 0);
        area.Add(Area.Box(4, 4));
        area.Add(new Pele_Colider { Btn = btn, Btn_Anim = anim });
        var escalator = s.Create("Pele_Barghi");
        escalator.Position = new Vector3(-40, 0, 0);
        escalator.Add(Area.Box(10, 4));
        escalator.Add(new Pele_Barghi());
    });

    [Fact]
    public void The_stairs_button_shows_on_entering_and_goes_a_second_after_leaving_even_after_a_quick_return()
    {
        var (sim, level) = Stairs();
        var anim = sim.Object("btn_pele").Get<AnimationController>()!;
        sim.Step();
        Assert.False(sim.IsActive("btn_pele"));

        level.Hero.Position = new Vector3(20, 0, 0);
        sim.Step();
        Assert.True(sim.IsActive("btn_pele"));
        Assert.False(anim.GetBool("off"));

        level.Hero.Position = new Vector3(0, 0, 0);
        sim.Step();
        Assert.True(anim.GetBool("off"));
        sim.Seconds(0.5f);
        Assert.True(sim.IsActive("btn_pele"));
        level.Hero.Position = new Vector3(20, 0, 0);
        // 1.1 seconds after he left, the button goes although the hero is back inside: returning
        // does not cancel the pending hide.
        sim.Seconds(0.6f);
        Assert.False(sim.IsActive("btn_pele"));

        // The next entry shows it again.
        level.Hero.Position = new Vector3(0, 0, 0);
        // Leaving again starts another hide, and 1.5 seconds let it run out before the next entry.
        sim.Seconds(1.5f);
        level.Hero.Position = new Vector3(20, 0, 0);
        sim.Step();
        Assert.True(sim.IsActive("btn_pele"));
    }

    [Fact]
    public void On_the_escalator_the_hero_drifts_right_and_stops_drifting_the_moment_he_is_off()
    {
        var (sim, level) = Stairs();
        level.Hero.Position = new Vector3(-40, 0, 0);
        sim.Step(2);
        Assert.True(level.Player.In_Pele);
        float x = level.X;
        sim.Seconds(0.5f);
        // Half a second of drift covers 4 units, which is 8 units a second.
        Assert.Equal(x + 4, level.X, 1);

        level.Hero.Position = new Vector3(0, 0, 0);
        sim.Step();
        Assert.False(level.Player.In_Pele);
        sim.Step(2);
        x = level.X;
        sim.Seconds(1f);
        Assert.Equal(x, level.X);
    }
}

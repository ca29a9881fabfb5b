/*
 * Builds a lift with three stops in a bare scene and rides it by its buttons, checking the hero,
 * the doors, the displays and the walk controls at each stop. Shaft sets up the scene with the
 * hero standing in the car at the top; AssertAt holds what must be true whenever the car is at
 * rest. Stops are numbered from the top, 0 to 2, and that number indexes Floors, OpenSides and the
 * door and display names alike.
 */
using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Tests;

/// <summary>The kit's lift with three stops, in a shaft of its own: every move carries the hero and opens the right doors.</summary>
public class LiftPiecesTests
{
    private static readonly float[] Floors = { 40, 10, -20 };
    private static readonly int[] OpenSides = { -1, +1, -1 };

    private static Simulation Shaft()
    {
        var sim = Simulation.Of(s =>
        {
            var kit = LevelKit.Build(s, heroX: 0);
            // The body's position is its middle, so half the hero's height is added to put his
            // feet on the floor. AssertAt expects the same offset.
            kit.Hero.Body.LocalPosition = new System.Numerics.Vector3(0, Floors[0] + HeroPrefab.Height / 2, 0);
            kit.LiftWithStops("Lift", 0, startStop: 0, rideSeconds: 1f, new[]
            {
                new LiftStop("top", "T", Floors[0], OpenSides[0]),
                new LiftStop("middle", "M", Floors[1], OpenSides[1]),
                new LiftStop("bottom", "B", Floors[2], OpenSides[2]),
            });
        });
        sim.Step(3);
        return sim;
    }

    private static void AssertAt(Simulation sim, int stop)
    {
        Assert.Equal(stop, sim.Find<Asansor_Park>().Add);
        Assert.Equal(Floors[stop] + HeroPrefab.Height / 2, sim.Object("Hero").Position.Y, 2);
        // A door object is active while shut: at stop 1, Lift_Door1 must be inactive and doors 0
        // and 2 active. The displays work the other way round, with only the one at the stop
        // switched on.
        for (int d = 0; d < 3; d++) Assert.Equal(d != stop, sim.IsActive($"Lift_Door{d}"));
        for (int d = 0; d < 3; d++) Assert.Equal(d == stop, sim.Scene.FindObject($"Lift_Display{d}")!.Get<AnimationController>()!.GetBool("1"));
        Assert.Equal(GameState.InGame, sim.Find<GameManager>().VazBazi);
        Assert.False(sim.Find<Player>().Seen, "the ride gives the walk buttons back");
    }

    [Fact]
    public void A_direction_held_through_the_panel_does_not_walk_him_in_the_car()
    {
        var sim = Shaft();
        // The ride takes one second, so after 1.2 seconds the car has arrived while btn_right is
        // still held down.
        sim.Press("btn_right").Step(2).Tap("btn_Lift_call").Tap("btn_Lift_down").Seconds(1.2f);
        Assert.False(sim.Find<Player>().Move);
        Assert.Equal(0f, sim.Object("Hero").Position.X, 1);
        sim.Seconds(1f).Release("btn_right");
        Assert.Equal(1, sim.Find<Asansor_Park>().Add);
    }

    [Fact]
    public void The_lift_carries_the_hero_down_two_stops_and_back_up()
    {
        var sim = Shaft();
        AssertAt(sim, 0);
        (string Key, int To)[] rides = { ("btn_Lift_down", 1), ("btn_Lift_down", 2), ("btn_Lift_up", 1), ("btn_Lift_up", 0) };
        int at = 0;
        foreach (var (key, to) in rides)
        {
            // The call button comes back as he steps out of the car through the open door and in again.
            if (!sim.IsActive("btn_Lift_call"))
            {
                // Moves him 9 units out on the side where this stop's door opens, for example +9
                // at the middle stop and -9 at the others, and then back by the same amount.
                var step = new System.Numerics.Vector3(9 * OpenSides[at], 0, 0);
                sim.Object("Hero").Position += step;
                sim.Step(2);
                sim.Object("Hero").Position -= step;
                sim.Step(2);
            }
            sim.Tap("btn_Lift_call");
            // The panel offers only the ways the car can go from this stop.
            Assert.Equal(at != 0, sim.IsActive("btn_Lift_up"));
            Assert.Equal(at != 2, sim.IsActive("btn_Lift_down"));
            // At 0.6 seconds the car is in the middle of its one-second ride. The further 1.5
            // seconds bring it safely past the arrival before AssertAt looks.
            sim.Tap(key).Seconds(0.6f);
            Assert.True(sim.Find<Player>().Seen, "he stands still while the car runs");
            Assert.True(sim.IsActive("Lift_Ro1"), "the lamp turns while the car runs");
            sim.Seconds(1.5f);
            AssertAt(sim, to);
            at = to;
        }
    }
}

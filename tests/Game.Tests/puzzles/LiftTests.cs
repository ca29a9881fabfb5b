/*
 * Covers two separate lift scripts, each with its own fixture. Park builds Asansor_Park, whose Add
 * holds the current stop from 0 to 2: btn_As opens the floor keys and holds the game, and Up, Down
 * or Exiting act on the open panel. Scanned builds Assansor, where Use_As starts a timed scan that
 * ends in a ride unless it is cancelled. Both lifts put the game in InCutsean while they are busy,
 * so the tests check that play returns to InGame on the way out.
 */
using System.Numerics;
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class LiftTests
{
    private const float LiftX = 20f;

    /// <summary>
    /// The third floor's lift at x = 20, its floor keys on a panel, and the camera follower
    /// (which sets its own strt in its start step) that the lift holds.
    /// </summary>
    private static (Simulation Sim, HeroFixture Level) Park(int stop = 0, bool strtFlow = false) => HeroFixture.Run(level =>
    {
        var s = level.Scene;
        var lift = Kit.Box(s, "Lift", LiftX, new Asansor_Park
        {
            Add = stop,
            Ax_ui = Kit.Obj(s, "Ax_ui", active: false),
            UI_keys = Kit.Obj(s, "UI_keys", active: false),
            Ro1 = Kit.Obj(s, "Ro1"),
            Ro2 = Kit.Obj(s, "Ro2"),
            strt_flow = strtFlow,
        });
        // Self is set after the box is made because the controller is added to the lift's own
        // object, which does not exist before that.
        lift.Self = lift.Owner.Add(new AnimationController());
        var camera = Kit.Obj(s, "Camera");
        camera.Position = new Vector3(0, 0, -10);
        // The high speed lets the camera reach the hero within the few frames that a test steps.
        camera.Add(new Follow_A { Target = level.Hero, Speed = 100 });
        Kit.Button(s, "btn_As", lift, nameof(Asansor_Park.btn_As));
        Kit.Button(s, "Up", lift, nameof(Asansor_Park.Up));
        Kit.Button(s, "Down", lift, nameof(Asansor_Park.Down));
        Kit.Button(s, "Exiting", lift, nameof(Asansor_Park.Exiting));
    });

    private static Asansor_Park Lift(Simulation sim) => sim.Find<Asansor_Park>();

    /// <summary>
    /// Lists the raised move parameters, such as "2", or an empty string when none is up. Two at
    /// once would read "1,2", so comparing with a single name also proves that the others are down.
    /// </summary>
    private static string Raised(Simulation sim)
    {
        var anim = Lift(sim).Self;
        var up = new[] { "1", "2", "3", "4" }.Where(anim.GetBool).ToArray();
        return string.Join(",", up);
    }

    [Fact]
    public void The_call_button_shows_at_the_lift_and_opens_the_floor_keys()
    {
        var (sim, level) = Park();
        sim.Step();
        sim.AssertActive(false, "Ax_ui");
        level.Hero.Position = new Vector3(LiftX, 0, 0);
        sim.Step();
        sim.AssertActive(true, "Ax_ui");

        sim.Tap("btn_As");
        Assert.Equal(GameState.InCutsean, sim.State());
        sim.AssertActive(true, "UI_keys");

        sim.Tap("Exiting");
        Assert.Equal(GameState.InGame, sim.State());
        sim.AssertActive(false, "UI_keys");
        // Leaving by Exiting is not a move: the stop stays at 0 and no parameter is raised.
        Assert.Equal(0, Lift(sim).Add);
        Assert.Equal("", Raised(sim));

        level.Hero.Position = Vector3.Zero;
        sim.Step();
        sim.AssertActive(false, "Ax_ui");
    }

    // Each move raises the parameter of the move just made and hands play back.
    [Theory]
    [InlineData(0, "Down", 1, "1")]
    [InlineData(1, "Down", 2, "2")]
    [InlineData(2, "Up", 1, "4")]
    [InlineData(1, "Up", 0, "3")]
    public void A_floor_key_moves_one_stop(int from, string key, int to, string raised)
    {
        // Down adds one to the stop and Up takes one away. The parameter depends on the direction
        // as well as the stop: reaching 1 from 0 raises "1", reaching it from 2 raises "4".
        var (sim, level) = Park(stop: from);
        level.Hero.Position = new Vector3(LiftX, 0, 0);
        sim.Step().Tap("btn_As").Tap(key);
        Assert.Equal(to, Lift(sim).Add);
        Assert.Equal(raised, Raised(sim));
        Assert.Equal(GameState.InGame, sim.State());
        // The call button is hidden too, although the hero still stands at the lift.
        sim.AssertActive(false, "UI_keys", "Ax_ui");
    }

    [Theory]
    [InlineData(2, "Down")]
    [InlineData(0, "Up")]
    [InlineData(7, "Down")]
    [InlineData(-1, "Up")]
    public void A_key_with_no_move_left_keeps_the_panel_open_until_exiting(int stop, string key)
    {
        // Stops 2 and 0 are the ends of the shaft; 7 and -1 lie outside it and must be left as
        // they are, not pulled back into range.
        var (sim, level) = Park(stop: stop);
        level.Hero.Position = new Vector3(LiftX, 0, 0);
        sim.Step().Tap("btn_As").Tap(key);
        Assert.Equal(stop, Lift(sim).Add);
        Assert.Equal("", Raised(sim));
        sim.AssertActive(false, "Ax_ui");
        sim.AssertActive(true, "UI_keys");
        Assert.Equal(GameState.InCutsean, sim.State());

        sim.Tap("Exiting");
        Assert.Equal(GameState.InGame, sim.State());
    }

    [Fact]
    public void Two_rides_down_leave_the_lift_at_the_bottom_with_only_its_last_move_raised()
    {
        var (sim, _) = Park();
        // The hero is never moved to the lift here; the keys work wherever he is.
        sim.Step().Tap("btn_As").Tap("Down").Tap("btn_As").Tap("Down");
        Assert.Equal(2, Lift(sim).Add);
        // The first ride raised "1", so the second has to lower it when it raises "2".
        Assert.Equal("2", Raised(sim));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_lift_decides_whether_the_camera_follows_and_shows_its_ropes(bool on)
    {
        var (sim, level) = Park(strtFlow: on);
        // Roooo drives the two ropes and strt_flow drives the camera; the test sets both alike.
        Lift(sim).Roooo = on;
        level.Hero.Position = new Vector3(10, 0, 0);
        // Several frames are needed because the follower sets its own strt when it starts, and the
        // lift's value has to win after that.
        sim.Step(3);
        Assert.Equal(on, sim.Find<Follow_A>().strt);
        // At 10 the camera has caught up with the hero; at 0 it has not left its starting place.
        Assert.Equal(on ? 10f : 0f, sim.Object("Camera").Position.X, 3);
        sim.AssertActive(on, "Ro1", "Ro2");
    }

    /// <summary>The scanned lift with its ride and cancel buttons.</summary>
    private static (Simulation Sim, HeroFixture Level) Scanned() => HeroFixture.Run(level =>
    {
        var s = level.Scene;
        var lift = s.Create("Assansor").Add(new Assansor
        {
            Zarebin = Kit.Obj(s, "Zarebin"),
            Scan = Kit.Obj(s, "Scan", active: false),
            wall = Kit.Obj(s, "wall", active: false),
            Kiven = level.Animator,
            As_Anim = s.Create("As_Anim").Add(new AnimationController()),
        });
        Kit.Button(s, "Use_As", lift, nameof(Assansor.Use_As));
        Kit.Button(s, "NnUse_As", lift, nameof(Assansor.NnUse_As));
    });

    /// <summary>
    /// The ride shows as the parameter "p" on the lift's own controller, not on the hero's.
    /// </summary>
    private static bool Ride(Simulation sim) => sim.Object("As_Anim").Get<AnimationController>()!.GetBool("p");

    [Fact]
    public void The_scanned_lift_scans_then_rides()
    {
        var (sim, level) = Scanned();
        sim.Step().Tap("Use_As");
        Assert.Equal(GameState.InCutsean, sim.State());
        sim.AssertActive(true, "wall");
        sim.AssertActive(false, "Zarebin", "Scan");
        Assert.True(level.Animator.GetBool("as"));

        // The scan screen is off right after the tap and on by 1 s, so it comes up after a delay.
        sim.Seconds(1f);
        sim.AssertActive(true, "Scan");
        Assert.False(Ride(sim));

        // Three seconds after the tap the scan is over. Zarebin stays hidden after the ride as
        // well.
        sim.Seconds(2f);
        sim.AssertActive(false, "Scan", "wall", "Zarebin");
        Assert.False(level.Animator.GetBool("as"));
        Assert.True(Ride(sim));
        Assert.Equal(GameState.InGame, sim.State());
    }

    [Theory]
    [InlineData("cancel button")]
    [InlineData("lift hidden")]
    public void Cancelling_during_the_scan_stops_the_ride_and_gives_play_back_at_once(string how)
    {
        var (sim, level) = Scanned();
        sim.Step().Tap("Use_As").Seconds(1.5f);
        sim.AssertActive(true, "Scan");
        // Hiding the lift's object has to end the scan just as the button does. No step follows
        // it, so the clean-up must happen within SetActive itself.
        if (how == "cancel button") sim.Tap("NnUse_As");
        else sim.Object("Assansor").SetActive(false);
        Assert.Equal(GameState.InGame, sim.State());
        sim.AssertActive(false, "Scan", "wall", "Zarebin");
        Assert.False(level.Animator.GetBool("as"));

        // 4.5 s after the tap is well past the moment when an uncancelled scan raises the ride, so
        // a wait left running would show up here.
        sim.Seconds(3f);
        Assert.False(Ride(sim));
        Assert.Equal(GameState.InGame, sim.State());
    }
}

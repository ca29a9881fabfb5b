/*
 * Tests how the hero walks, runs, examines and bumps into walls, using the level from HeroFixture.
 * Input goes through the on-screen buttons or straight to the player's methods, and the outcome is
 * read from his flags, his animator and the distance he covers. Movement needs several things at
 * once: a press that was accepted, an InGame state, a free direction, and a walk or run animation
 * that raises Move_Anim. For that reason tests usually step once or more after a press before they
 * measure a second of movement. Timed effects are checked shortly before and after they are due.
 */
using System.Numerics;
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class PlayerTests
{
    /// <summary>
    /// At 10 units a second the hero covers about 0.17 units a frame, so this tolerance still
    /// catches one frame too many or too few.
    /// </summary>
    private const float Tolerance = 0.01f;

    /// <summary>How far the hero moves over the next second.</summary>
    private static float MoveOverOneSecond(Simulation sim, HeroFixture level)
    {
        float x = level.X;
        sim.Step(60);
        return level.X - x;
    }

    [Theory]
    [InlineData(null)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Holding_right_walks_right_at_walking_speed(int? shuffleSeed)
    {
        var (sim, level) = HeroFixture.Run(shuffleSeed: shuffleSeed);
        // The step lets the walk begin before the measured second does. The same distance must
        // come out for every shuffle seed and for none.
        sim.Press(HeroFixture.RightButton).Step();

        Assert.Equal(10f, MoveOverOneSecond(sim, level), Tolerance);
        Assert.True(level.Player.Move);
        Assert.False(level.Player.Run);
        Assert.Equal(10f, level.Player.Speedjari);
        Assert.True(level.Animator.GetBool("walk"));
        Assert.False(level.Animator.GetBool("run"));
        Assert.True(level.Player.Rastin);
        Assert.False(level.Player.Chapin);
    }

    [Fact]
    public void Pressing_left_turns_the_hero_and_walks_him_left()
    {
        var (sim, level) = HeroFixture.Run();
        // Three different values show that turning flips only the sign of the horizontal scale and
        // keeps the size on each axis.
        level.Hero.Scale = new Vector3(1, 2, 3);
        sim.Press(HeroFixture.LeftButton).Step();

        Assert.Equal(new Vector3(-1, 2, 3), level.Hero.Scale);
        Assert.True(level.Player.Chapin);
        Assert.False(level.Player.Rastin);
        Assert.Equal(-10f, MoveOverOneSecond(sim, level), Tolerance);
    }

    [Fact]
    public void Releasing_stops_the_hero_and_clears_the_walk()
    {
        var (sim, level) = HeroFixture.Run();
        sim.Press(HeroFixture.RightButton).Step(10);
        sim.Release(HeroFixture.RightButton);

        Assert.False(level.Player.Move);
        Assert.False(level.Player.Move_Anim);
        Assert.Equal(0f, level.Player.Speedjari);
        Assert.False(level.Animator.GetBool("walk"));
        // Compared without tolerance: after the release he may not slide at all.
        Assert.Equal(0f, MoveOverOneSecond(sim, level));
    }

    [Fact]
    public void The_hero_advances_only_while_his_walk_animation_raises_Move_Anim()
    {
        var (sim, level) = HeroFixture.Run();
        sim.Press(HeroFixture.RightButton).Step();
        float x = level.X;
        for (int i = 0; i < 10; i++)
        {
            // The walk clip sets this flag to true, so it is cleared again before each step.
            // "walk" stays on throughout, which shows that the missing flag alone holds the hero
            // still.
            level.Player.Move_Anim = false;
            sim.Step();
        }
        Assert.Equal(x, level.X);
        Assert.True(level.Animator.GetBool("walk"));
    }

    /// <summary>
    /// The rows vary one condition at a time. A gap of 0.2 s runs and 0.6 s does not, a scene
    /// without running never does, and the second press need not be in the same direction as the
    /// first.
    /// </summary>
    [Theory]
    [InlineData(true, 0.2f, HeroFixture.RightButton, true)]
    [InlineData(true, 0.2f, HeroFixture.LeftButton, true)]
    [InlineData(false, 0.2f, HeroFixture.RightButton, false)]
    [InlineData(true, 0.6f, HeroFixture.RightButton, false)]
    public void A_second_press_within_half_a_second_runs_where_running_is_allowed(bool canRun, float gap, string second, bool runs)
    {
        var (sim, level) = HeroFixture.Run(canRun: canRun);
        sim.Tap(HeroFixture.RightButton).Seconds(gap);
        sim.Press(second).Step();

        Assert.Equal(runs, level.Player.Run);
        Assert.Equal(runs, level.Animator.GetBool("run"));
        Assert.Equal(!runs, level.Animator.GetBool("walk"));
        // The left press gives a negative distance, so only its size is compared.
        float distance = MathF.Abs(MoveOverOneSecond(sim, level));
        Assert.Equal(runs ? 20f : 10f, distance, Tolerance);
    }

    [Fact]
    public void The_running_press_opens_no_new_window()
    {
        var (sim, level) = HeroFixture.Run(canRun: true);
        sim.Tap(HeroFixture.RightButton).Seconds(0.3f);
        sim.Tap(HeroFixture.RightButton);
        Assert.True(level.Player.Run);
        // Half a second after the first press the window closes, however recent the last press.
        sim.Seconds(0.25f);
        Assert.False(level.Player.Run_time);

        sim.Press(HeroFixture.RightButton).Step();
        Assert.False(level.Player.Run);
        Assert.Equal(10f, MoveOverOneSecond(sim, level), Tolerance);
    }

    [Fact]
    public void Without_running_every_press_starts_its_own_window()
    {
        var (sim, level) = HeroFixture.Run();
        sim.Tap(HeroFixture.RightButton);
        sim.Press(HeroFixture.RightButton);
        // Two presses leave two timers running side by side, where a running press would have
        // added none. After 0.55 s both must have ended.
        Assert.Equal(2, level.Player.RoutineCount("Run_timefalse"));
        sim.Seconds(0.55f);
        Assert.False(level.Player.Run_time);
        Assert.Equal(0, level.Player.RoutineCount("Run_timefalse"));
    }

    [Theory]
    [InlineData(GameState.InCutsean, false, true)]
    [InlineData(GameState.InCutsean, false, false)]
    [InlineData(GameState.StopGame, false, true)]
    [InlineData(GameState.StopGame, false, false)]
    [InlineData(GameState.InGame, true, true)]
    [InlineData(GameState.InGame, true, false)]
    public void Presses_are_ignored_out_of_play_or_while_picking_up(GameState state, bool seen, bool right)
    {
        var (sim, level) = HeroFixture.Run();
        if (right) level.FaceLeft();  // so a press would have to turn him
        level.Manager.GetState(state);
        level.Player.Seen = seen;
        var scale = level.Hero.Scale;

        // Called directly, because StopGame hides the control menu that holds the buttons. A
        // refused press must leave no trace: no turn, no movement, and no window that a later
        // press could use to run.
        if (right) level.Player.Rast(); else level.Player.Chap();
        sim.Step(5);

        Assert.Equal(scale, level.Hero.Scale);
        Assert.False(level.Player.Move);
        Assert.False(level.Player.Run_time);
        Assert.Equal(0, level.Player.RoutineCount("Run_timefalse"));
        Assert.Equal(0f, level.X);
    }

    /// <summary>
    /// The right button is never released here. In the first row the left press follows after three
    /// steps, or 0.05 s, with running allowed, and still does not start a run: a press during
    /// movement only turns him. In the last row the window has long closed and he keeps running all
    /// the same.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0f)]
    [InlineData(true, 0.6f)]
    public void Pressing_the_other_way_while_held_turns_the_hero_and_keeps_his_gait(bool running, float holdFor)
    {
        var (sim, level) = HeroFixture.Run(canRun: true);
        if (running) sim.Tap(HeroFixture.RightButton);
        sim.Press(HeroFixture.RightButton).Step(3).Seconds(holdFor);

        sim.Press(HeroFixture.LeftButton).Step();

        Assert.True(level.Player.Chapin);
        Assert.Equal(running, level.Player.Run);
        Assert.Equal(running ? -20f : -10f, MoveOverOneSecond(sim, level), Tolerance);
    }

    /// <summary>
    /// InCutsean clears the walk flag and the speed, while the other states keep both and merely
    /// hold him in place. Move stays true in all four rows, so he walks on without a new press once
    /// play returns.
    /// </summary>
    [Theory]
    [InlineData(GameState.InCutsean, false, 0f)]
    [InlineData(GameState.GameOver, true, 10f)]
    [InlineData(GameState.OutGame, true, 10f)]
    [InlineData(GameState.StopGame, true, 10f)]
    public void Out_of_play_the_hero_stands_and_walks_on_when_play_returns(GameState state, bool walkKept, float speedKept)
    {
        var (sim, level) = HeroFixture.Run();
        sim.Press(HeroFixture.RightButton).Step(3);

        // Assigned without a refresh, so time keeps running and only the state itself counts.
        level.Manager.VazBazi = state;
        Assert.Equal(0f, MoveOverOneSecond(sim, level));
        Assert.Equal(walkKept, level.Animator.GetBool("walk"));
        Assert.Equal(speedKept, level.Player.Speedjari);
        Assert.True(level.Player.Move);

        level.Manager.GetState(GameState.InGame);
        // Gives the walk two frames to come back before the distance is measured, which matters
        // after InCutsean has cleared it.
        sim.Step(2);
        Assert.Equal(10f, MoveOverOneSecond(sim, level), Tolerance);
    }

    [Theory]
    [InlineData(GameState.InGame)]
    [InlineData(GameState.OutGame)]
    [InlineData(GameState.InCutsean)]
    [InlineData(GameState.GameOver)]
    [InlineData(GameState.StopGame)]
    [InlineData(GameState.SlowGame)]
    public void On_an_escalator_the_hero_drifts_right_and_the_hacking_pose_holds_in_every_state(GameState state)
    {
        var (sim, level) = HeroFixture.Run();
        // Assigned without GetState, so StopGame does not set the time scale to 0 and the drift
        // can be measured.
        level.Manager.VazBazi = state;
        level.Player.In_Pele = true;
        level.Player.Hack = true;

        sim.Step();
        Assert.Equal(0f, level.X);  // the drift speed follows In_Pele a frame late
        Assert.Equal(8f, MoveOverOneSecond(sim, level), Tolerance);
        Assert.True(level.Animator.GetBool("Hack"));

        level.Player.In_Pele = false;
        level.Player.Hack = false;
        // Two steps, because the drift lags In_Pele by a frame and would otherwise leak into the
        // measured second.
        sim.Step(2);
        Assert.Equal(0f, MoveOverOneSecond(sim, level));
        Assert.False(level.Animator.GetBool("Hack"));
    }

    /// <summary>
    /// The examine call works in InCutsean, where walking presses are refused. The checks at 0.45 s
    /// and 0.55 s enclose the half second.
    /// </summary>
    [Fact]
    public void Examining_sends_out_the_probe_for_half_a_second_in_any_state()
    {
        var (sim, level) = HeroFixture.Run();
        level.Manager.GetState(GameState.InCutsean);
        level.Player.Cheak();
        Assert.True(level.See.ActiveSelf);
        sim.Seconds(0.45f);
        Assert.True(level.See.ActiveSelf);
        sim.Seconds(0.1f);
        Assert.False(level.See.ActiveSelf);
    }

    /// <summary>The hero at 0 (edges -1..1), a wall at 5 (edges 4..6): he reaches it in about 0.3 s.</summary>
    private static (Simulation Sim, HeroFixture Level, SceneObject Wall) WalkIntoWall()
    {
        SceneObject wall = null!;
        var (sim, level) = HeroFixture.Run(l => wall = l.AddWall(5));
        sim.Press(HeroFixture.RightButton);
        // The change to InCutsean marks the bump; the wait fails after 2 seconds without one. The
        // right button is still held on return, so callers release it before they press again.
        Assert.True(sim.RunUntil(() => level.Manager.VazBazi == GameState.InCutsean, 2));
        return (sim, level, wall);
    }

    [Fact]
    public void Walking_into_a_wall_stops_the_hero_and_bumps_for_one_second()
    {
        var (sim, level, _) = WalkIntoWall();
        var bumpedAt = level.X;

        // The edges meet when the hero's centre is at 3, which is 5 minus 1 for half the wall and
        // 1 for half the hero. The range leaves room for about three frames of walking either way.
        Assert.InRange(bumpedAt, 2.5f, 3.5f);
        Assert.False(level.Player.Move);
        Assert.False(level.Player.canMoveRight);
        Assert.True(level.Player.canMoveLeft);
        Assert.True(level.Animator.GetBool("what"));

        sim.Seconds(0.95f);
        Assert.Equal(GameState.InCutsean, level.Manager.VazBazi);
        Assert.True(level.Animator.GetBool("what"));
        Assert.False(level.Animator.GetBool("walk"));
        Assert.Equal(0f, level.Player.Speedjari);

        sim.Seconds(0.1f);
        Assert.Equal(GameState.InGame, level.Manager.VazBazi);
        Assert.False(level.Animator.GetBool("what"));
        // An exact match: the bump neither pushes him back nor lets him creep forward.
        Assert.Equal(bumpedAt, level.X);

        // Still touching the wall: pressing towards it goes nowhere.
        sim.Release(HeroFixture.RightButton);
        sim.Press(HeroFixture.RightButton).Step();
        Assert.Equal(0f, MoveOverOneSecond(sim, level));
        Assert.False(level.Player.canMoveRight);
        Assert.False(level.Animator.GetBool("walk"));
    }

    /// <summary>
    /// When its second is over the bump sets InGame without regard to the current state, so a
    /// SlowGame set during it is lost.
    /// </summary>
    [Fact]
    public void The_bump_ends_in_play_whatever_was_set_meanwhile()
    {
        var (sim, level, _) = WalkIntoWall();
        level.Manager.GetState(GameState.SlowGame);
        sim.Seconds(1.05f);
        Assert.Equal(GameState.InGame, level.Manager.VazBazi);
    }

    /// <summary>
    /// A block is lifted only if the hero faces the wall when the contact ends. Here he walks left
    /// from about 3 to about -7, and canMoveRight stays false although the wall is far behind, so
    /// pressing right does not move him.
    /// </summary>
    [Fact]
    public void Leaving_a_wall_while_facing_away_keeps_the_way_to_the_wall_blocked()
    {
        var (sim, level, _) = WalkIntoWall();
        sim.Seconds(1.05f).Release(HeroFixture.RightButton);

        sim.Press(HeroFixture.LeftButton).Seconds(1);
        sim.Release(HeroFixture.LeftButton);
        Assert.True(level.X < 2.5f);
        Assert.True(level.Player.canMoveLeft);
        Assert.False(level.Player.canMoveRight);

        sim.Press(HeroFixture.RightButton).Step();
        Assert.Equal(0f, MoveOverOneSecond(sim, level));
    }

    /// <summary>
    /// The counterpart of leaving while turned away: he still faces right when the wall is switched
    /// off, so the end of the contact frees that direction within a step.
    /// </summary>
    [Fact]
    public void A_wall_that_goes_away_while_faced_frees_the_way()
    {
        var (sim, level, wall) = WalkIntoWall();
        sim.Seconds(1.05f).Release(HeroFixture.RightButton);

        wall.SetActive(false);
        sim.Step();
        Assert.True(level.Player.canMoveRight);

        sim.Press(HeroFixture.RightButton).Step();
        Assert.Equal(10f, MoveOverOneSecond(sim, level), Tolerance);
    }

    /// <summary>
    /// The crate covers 2 to 4, so he meets it after about 0.1 s. Being past 8 after one second
    /// means that he went straight through without a bump.
    /// </summary>
    [Fact]
    public void Touching_something_that_is_not_a_wall_changes_nothing()
    {
        var (sim, level) = HeroFixture.Run(l => l.AddToken("Crate", "Untagged", new Vector3(3, 0, 0), 2));
        sim.Press(HeroFixture.RightButton).Seconds(1);
        Assert.Equal(GameState.InGame, level.Manager.VazBazi);
        Assert.True(level.Player.canMoveRight);
        Assert.True(level.X > 8);
    }
}

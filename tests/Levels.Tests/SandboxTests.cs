/*
 * Each test loads the sandbox scene into a new simulation, so hero position, pause state and held
 * buttons don't carry over between tests. Input goes in by button name, time moves on through
 * steps, seconds or a wait for a condition, and the outcome is read from the hero, the game
 * manager or which objects are active. A pressed button stays held until its release, so a test
 * must let go before it can press the same one again.
 */
using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels;
using SilentTail.Levels.Scenes;

namespace SilentTail.Levels.Tests;

/// <summary>The hero in the sandbox corridor, played with the on-screen buttons.</summary>
public class SandboxTests
{
    private static Simulation Start() => new(GameScenes.Registry(), Sandbox.Name);

    private static float X(Simulation sim) => sim.Find<Player>().Owner.Position.X;

    [Fact]
    public void Holding_right_walks_and_a_quick_second_press_runs()
    {
        var sim = Start();
        sim.Step(5);
        sim.Press("btn_right").Step(30);
        float walked = X(sim);
        Assert.InRange(walked, 4f, 7f); // ~0.5 s at 12 units/s, less the frame the walk takes to start
        sim.Release("btn_right").Step(40);
        // Compared to one decimal place: 40 steps after the release he must not have drifted on.
        Assert.Equal(walked, X(sim), 1);

        sim.Press("btn_right").Release("btn_right").Press("btn_right").Step(30);
        var hero = sim.Find<Player>();
        Assert.True(hero.Run);
        Assert.Equal("run", hero.Owner.Get<AnimationController>()!.State);
        // Walking covers about 6 units in 30 steps (0.5 s at 12 units/s), so more than 9 can only
        // come from running.
        Assert.True(X(sim) - walked > 9f);
    }

    [Fact]
    public void Walking_into_the_wall_bumps_and_blocks_until_turning_away()
    {
        var sim = Start();
        sim.Press("btn_left");
        var manager = sim.Find<GameManager>();
        Assert.True(sim.RunUntil(() => manager.VazBazi == GameState.InCutsean, 10f), "the hero never reached the wall");
        var hero = sim.Find<Player>();
        Assert.False(hero.Move);
        Assert.True(hero.Owner.Get<AnimationController>()!.GetBool("what"));
        float atWall = X(sim);
        // The bump holds the game in InCutsean; play must be back within 1.1 s, with the left
        // button still down.
        sim.Seconds(1.1f);
        Assert.Equal(GameState.InGame, manager.VazBazi);
        // A fresh press towards the wall must not move him either, so the block outlasts the bump.
        sim.Release("btn_left").Press("btn_left").Step(30);
        Assert.Equal(atWall, X(sim), 1);
        sim.Release("btn_left").Press("btn_right").Step(30);
        Assert.True(X(sim) > atWall + 3f);
    }

    [Fact]
    public void Examine_button_appears_at_the_crate_and_the_crate_has_a_line()
    {
        var sim = Start();
        // Checked before walking, so the wait below proves that reaching the crate brings the
        // button up.
        Assert.False(sim.IsActive("btn_examine"));
        sim.Press("btn_right");
        Assert.True(sim.RunUntil(() => sim.IsActive("btn_examine"), 5f), "the examine button never came up");
        sim.Release("btn_right").Press("btn_examine");
        Assert.True(sim.RunUntil(() => sim.Find<Get_TXT>().Txt_Asli.Text.Contains("crate"), 0.5f), "the crate said nothing");
        Assert.False(sim.IsActive("See")); // one line a press: the reader puts the probe away
    }

    [Fact]
    public void Pause_stops_time_and_continue_resumes()
    {
        var sim = Start();
        sim.Press("btn_pause");
        Assert.Equal(0f, sim.Runtime.TimeScale);
        Assert.True(sim.IsActive("Stop_menu"));
        Assert.False(sim.IsActive("Controls"));
        sim.Press("btn_continue");
        Assert.Equal(1f, sim.Runtime.TimeScale);
        Assert.False(sim.IsActive("Stop_menu"));
        // Back works both ways: the first call pauses, the second resumes.
        sim.Back();
        Assert.Equal(GameState.StopGame, sim.Find<GameManager>().VazBazi);
        sim.Back();
        Assert.Equal(GameState.InGame, sim.Find<GameManager>().VazBazi);
    }
}

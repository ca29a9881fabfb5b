using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels;
using SilentTail.Levels.Kit;
using SilentTail.Levels.Scenes;
using static SilentTail.Levels.Tests.Playing;

namespace SilentTail.Levels.Tests;

/// <summary>The chase across the depot yard, played as a player would: running, and the keys as they flash up.</summary>
public class RunTests
{
    private static float Distance(Simulation sim) => sim.Find<Mision_UI>().Metrax;

    /// <summary>The key the prompt shows, read off the screen as the player would.</summary>
    private static int KeyShown(Simulation sim)
    {
        for (int k = 1; k <= 4; k++)
            if (sim.IsActive("Key_" + k)) return k;
        return 0;
    }

    private static void StartRunning(Simulation sim)
    {
        sim.Step(3);
        Assert.True(sim.IsActive("Hint1"));
        sim.Tap("btn_right").Step(3).Press("btn_right");
        sim.Step(10);
        Assert.True(sim.Find<Player>().Run, "the hero is not running");
    }

    private static void WaitForPrompt(Simulation sim, int n)
    {
        Assert.True(sim.RunUntil(() => sim.IsActive("btn_Screen"), 30f), "prompt " + n + " never came");
        Assert.True(sim.Runtime.TimeScale < 0.1f, "time does not crawl at prompt " + n);
        // The player takes a moment to read it: a second of real time at a thirtieth of the speed.
        sim.Step(50);
        Assert.True(sim.IsActive("btn_Screen"));
    }

    /// <summary>The opacity of what a cover draws over the whole view (0 when it draws nothing there).</summary>
    private sealed class Backing : QuietCanvas
    {
        private float _alpha;

        public static float Of(Renderer r)
        {
            var c = new Backing();
            r.Draw(c, r);
            return c._alpha;
        }

        public override void Rect(float x, float y, float w, float h, Rgba color)
        {
            if (w >= 1280 && h >= 720) _alpha = Math.Max(_alpha, color.A / 255f);
        }
    }

    /// <summary>Both the hero and the runner stand inside the camera's view (its half width, less a step).</summary>
    private static void AssertBothInView(Simulation sim, string when)
    {
        var camera = sim.Object("Camera");
        float half = camera.Get<CameraView>()!.ViewHeight * 16f / 9f / 2f - 1.5f;
        float cx = camera.Position.X;
        Assert.True(Math.Abs(sim.Object("Runner").Position.X - cx) < half, $"the runner is off screen {when}");
        Assert.True(Math.Abs(HeroX(sim) - cx) < half, $"the hero is off screen {when}");
    }

    [Fact]
    public void The_camera_leads_toward_the_runner_so_he_is_on_screen_from_the_start()
    {
        var sim = new Simulation(GameScenes.Registry(), Run.Name, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 10 }), seed: 1);
        sim.Step(2);
        AssertBothInView(sim, "at the start");
        StartRunning(sim);
        for (int i = 0; i < 8; i++)
        {
            sim.Seconds(0.5f);
            AssertBothInView(sim, $"{0.5f * (i + 1)} s into the chase");
        }
    }

    /// <summary>
    /// Framed on both, the hero and the runner stand near the picture's sides: the on-screen
    /// button over either goes see-through, the one over neither stays as it is.
    /// </summary>
    [Fact]
    public void The_buttons_over_the_hero_or_the_runner_go_see_through()
    {
        var sim = new Simulation(GameScenes.Registry(), Run.Name, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 10 }), seed: 1);
        sim.Step(3);
        float Opacity(string button) => sim.Object(button).Get<Renderer>()!.Opacity;
        Assert.Equal(ClearOfEnemies.SeeThrough, Opacity("btn_left"));
        Assert.Equal(ClearOfEnemies.SeeThrough, Opacity("btn_examine_idle"));
        Assert.Equal(1f, Opacity("btn_right"));
    }

    internal static void PlayThrough(Simulation sim)
    {
        StartRunning(sim);
        for (int n = 1; n <= Run.Obstacles.Length; n++)
        {
            WaitForPrompt(sim, n);
            sim.Tap("btn_key" + KeyShown(sim));
            sim.Step(3);
            Assert.Equal(1f, sim.Runtime.TimeScale);
            Assert.True(sim.IsActive("Clear" + n));
            Assert.False(sim.IsActive("InTheWay" + n));
            Assert.True(sim.IsActive("Aside" + n));
            Assert.InRange(Distance(sim), 0, 10);
            if (n == 2)
            {
                // Over the dock rail: a moment of slow motion, then full speed again.
                Assert.True(sim.RunUntil(() => sim.Runtime.TimeScale is > 0.2f and < 0.5f, 20f), "the leap never slowed time");
                Assert.True(sim.RunUntil(() => sim.Runtime.TimeScale == 1f, 5f), "time stayed slow after the leap");
            }
        }
        Assert.True(sim.RunUntil(() => PastCheckpoint(sim), 20f), "never passed the checkpoint");
        // He goes in by the door, which stands open, and the hero after him: no one runs on past it.
        Assert.True(sim.RunUntil(() => sim.IsActive("DoorOpenForHim"), 10f), "the door never opened for him");
        float furthest = 0;
        Assert.True(sim.RunUntil(() =>
        {
            if (sim.Scene.Name == Run.Next) return true;
            furthest = MathF.Max(furthest, HeroX(sim));
            return false;
        }, 10f), "never followed him in");
        Assert.InRange(furthest, Run.DoorX - 6, Run.DoorX);
    }

    [Fact]
    public void The_chase_plays_through_from_a_fresh_start_as_recorded()
    {
        var play = LevelRecording.Start(11);
        PlayThrough(play.Sim);
        play.AssertPassed(Run.Next);
        play.Finish();
    }

    /// <summary>The runner getting away (from a hero who stands or only walks), a wrong key, a prompt let run out: the chase starts over, progress unchanged.</summary>
    [Theory]
    [InlineData("stand still", "Lost")]
    [InlineData("only walk", "Lost")]
    [InlineData("press a wrong key", "Fail_Screen")]
    [InlineData("let the prompt run out", "Fail_Screen")]
    public void Every_failure_starts_the_chase_over_with_progress_unchanged(string play, string shows)
    {
        var sim = new Simulation(GameScenes.Registry(), Run.Name, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 10 }), seed: 1);
        var first = sim.Scene;
        if (play == "only walk") sim.Step(3).Press("btn_right");
        else if (play != "stand still")
        {
            StartRunning(sim);
            WaitForPrompt(sim, 1);
            if (play == "press a wrong key") sim.Tap("btn_key" + (KeyShown(sim) % 4 + 1));
        }
        Assert.True(sim.RunUntil(() => sim.IsActive(shows), 45f), shows + " never showed");
        // Back while the reason shows pauses (restart, menu, quit in reach); Back again, and the retry comes.
        sim.Step(20).Back();
        Assert.True(sim.IsActive("Stop_menu"), "Back on the failure did not pause");
        sim.Back();
        // The stumble says why (the wrong key, or too slow) on its cover, drawn whole over the hero and the runner.
        if (shows == "Fail_Screen") Assert.Equal(1f, sim.Object("Fail_Screen").Get<Renderer>()!.Opacity);
        // It says he is lost to sight, so nothing of the chase shows through it.
        if (shows == "Fail_Screen") Assert.Equal(1f, Backing.Of(sim.Object("Fail_Screen").Get<Renderer>()!));
        if (play == "press a wrong key") Assert.True(sim.IsActive("Text_Eshtebah") && !sim.IsActive("TooSlow"));
        if (play == "let the prompt run out") Assert.True(sim.IsActive("TooSlow") && !sim.IsActive("Text_Eshtebah"));
        Assert.True(sim.RunUntil(() => !ReferenceEquals(sim.Scene, first), 8f), "the chase never started over");
        Assert.Equal(Run.Name, sim.Scene.Name);
        Assert.Equal(11, sim.Store.Get("Save"));
        sim.Step(2);
        Assert.Equal(1f, sim.Runtime.TimeScale);
    }

    /// <summary>
    /// A key prompt let run out with the runner at the edge of the range says one reason, the
    /// stumble: the gap passing 10 meanwhile does not put "he is gone" over it as well.
    /// </summary>
    [Fact]
    public void A_prompt_run_out_at_the_edge_of_the_range_says_one_reason()
    {
        var sim = new Simulation(GameScenes.Registry(), Run.Name, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 10 }), seed: 1);
        StartRunning(sim);
        Assert.True(sim.RunUntil(() => sim.IsActive("btn_Screen"), 30f), "no prompt came");
        // He is put just inside the range as the key comes up; it runs out while he runs on and the hero stands.
        sim.Release("btn_right");
        var path = sim.Object("Runner").Get<AnimationController>()!;
        path.Seek(Run.RunnerHold + (HeroX(sim) + 104.5f - Run.RunnerStart) / Run.RunnerSpeed);
        var failed = sim.Scene;
        Assert.True(sim.RunUntil(() => sim.IsActive("Fail_Screen"), 10f), "the prompt never ran out");
        Assert.True(sim.RunUntil(() =>
        {
            Assert.False(sim.IsActive("Lost"), "'he is gone' came over the stumble");
            return !ReferenceEquals(sim.Scene, failed);
        }, 10f), "the chase never started over");
    }

    /// <summary>
    /// A retry from a stretch of the chase starts fair: the runner, as fast as the hero, is wound
    /// back along his run to a gap the hero can hold, however far behind the hero passed the point,
    /// and stands there until the hero sets off again.
    /// </summary>
    [Fact]
    public void A_retry_from_a_stretch_puts_the_runner_no_more_than_a_fair_gap_ahead()
    {
        var sim = new Simulation(GameScenes.Registry(), Run.Name, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 10 }), seed: 1);
        // A slow start: he is well ahead when the hero sets off, and stays so.
        sim.Seconds(3.5f);
        StartRunning(sim);
        WaitForPrompt(sim, 1);
        sim.Tap("btn_key" + KeyShown(sim));
        Assert.True(sim.RunUntil(() => sim.Runtime.RetryPoint == "the dock", 30f), "never passed the dock");
        float behind = sim.Object("Runner").Position.X - HeroX(sim);
        Assert.True(behind > 50, $"only {behind} behind at the dock");
        var first = sim.Scene;
        sim.Release("btn_right");
        Assert.True(sim.RunUntil(() => !ReferenceEquals(sim.Scene, first), 30f), "the chase never started over");
        sim.Step(2);

        Assert.Equal("the dock", sim.Runtime.RetriedFrom);
        Assert.InRange(sim.Object("Runner").Position.X - HeroX(sim), 0f, 41f);
        // He catches his breath, and waits for the hero (let go of by the retry, reading where he is) to set off again before he runs on.
        float standsAt = sim.Object("Runner").Position.X;
        sim.Seconds(4f);
        Assert.Equal(standsAt, sim.Object("Runner").Position.X, 1);
        sim.Press("btn_right").Seconds(1f);
        Assert.True(sim.Object("Runner").Position.X > standsAt + 5, "he never ran on");
    }

    /// <summary>Runs on as a player does: a quick second press of walk right, then held.</summary>
    private static void RunOn(Simulation sim) => sim.Release("btn_right").Tap("btn_right").Step(3).Press("btn_right");

    /// <summary>
    /// A newcomer's chase, from the screen alone, once he runs: he lets go of the run at every key
    /// that flashes up, reads it a while before he presses it, and then only walks on (one press)
    /// for a second and a half before he remembers to run. Steps until the condition holds (true)
    /// or a failure shows (false).
    /// </summary>
    private static bool NewcomerRunsOn(Simulation sim, Func<bool> until)
    {
        for (int frame = 0; frame < 120 * 60; frame++)
        {
            if (until()) return true;
            if (sim.IsActive("Lost") || sim.IsActive("Fail_Screen")) return false;
            if (sim.IsActive("btn_Screen") && KeyShown(sim) is > 0 and var key)
            {
                sim.Release("btn_right").Seconds(1.2f);
                sim.Tap("btn_key" + key).Step(3);
                sim.Press("btn_right").Seconds(1.5f);
                RunOn(sim);
            }
            sim.Step();
        }
        return false;
    }

    private static bool Won(Simulation sim) => sim.Scene.Name == Run.Next;

    /// <summary>He reads the first hint for three seconds before he sets off.</summary>
    private static Simulation NewcomerStarts()
    {
        var sim = new Simulation(GameScenes.Registry(), Run.Name, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 10 }), seed: 1);
        sim.Seconds(3f);
        RunOn(sim);
        return sim;
    }

    [Fact]
    public void A_newcomer_who_lets_go_at_every_key_still_catches_up_and_wins()
    {
        var sim = NewcomerStarts();
        bool won = NewcomerRunsOn(sim, () => Won(sim));
        Assert.True(won, won ? "" : $"lost at x {HeroX(sim):0}, {Distance(sim)} behind");
    }

    /// <summary>
    /// Lost after a stretch's start (he stopped running there), the newcomer comes back to a gap he
    /// can win from: with the walk still held through the reload, then running again, he wins.
    /// (Past the warehouses' start the runner is at the door before he can be lost.)
    /// </summary>
    [Theory]
    [InlineData("the dock")]
    [InlineData("the rail")]
    [InlineData("the sheds")]
    public void A_newcomer_lost_after_a_stretch_starts_wins_from_its_retry(string stretch)
    {
        var sim = NewcomerStarts();
        Assert.True(NewcomerRunsOn(sim, () => sim.Runtime.RetryPoint == stretch), "never reached " + stretch);
        sim.Release("btn_right");
        Assert.True(sim.RunUntil(() => sim.IsActive("Lost"), 20f), "standing, he never lost him");
        var failed = sim.Scene;
        Assert.True(sim.RunUntil(() => !ReferenceEquals(sim.Scene, failed), 8f), "the chase never started again");
        Assert.Equal(stretch, sim.Runtime.RetriedFrom);
        sim.Press("btn_right").Seconds(1.5f);
        RunOn(sim);
        bool won = NewcomerRunsOn(sim, () => Won(sim));
        Assert.True(won, won ? "" : $"lost again at x {HeroX(sim):0}, {Distance(sim)} behind");
    }

    /// <summary>A newcomer reads the first screen (the hint, the distance panel) for twenty seconds before he moves: the runner is still there, and he catches him.</summary>
    [Fact]
    public void A_player_who_reads_the_first_screen_first_still_finds_the_runner_waiting()
    {
        var sim = new Simulation(GameScenes.Registry(), Run.Name, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 10 }), seed: 1);
        Assert.False(sim.RunUntil(() => sim.IsActive("Lost"), 20f), "he was lost while the player read");
        Assert.InRange(Distance(sim), 0f, 10f);
        RunOn(sim);
        sim.Seconds(3f);
        Assert.False(sim.IsActive("Lost"));
        Assert.InRange(Distance(sim), 0f, 10f);
    }

    /// <summary>
    /// After a key is cleared the run goes on: with the walk key held through the prompt the hero
    /// simply runs on; let go, the screen says to run again until he does.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_cleared_key_the_hero_runs_on_or_the_screen_says_to_run(bool heldThrough)
    {
        var sim = new Simulation(GameScenes.Registry(), Run.Name, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 10 }), seed: 1);
        StartRunning(sim);
        WaitForPrompt(sim, 1);
        if (!heldThrough) sim.Release("btn_right");
        sim.Tap("btn_key" + KeyShown(sim)).Step(2);
        Assert.True(sim.RunUntil(() => !sim.IsActive("btn_Screen"), 5f));
        sim.Seconds(0.5f);
        var hero = sim.Find<Player>();
        if (heldThrough)
        {
            Assert.True(hero.Run && hero.Move, "held through the key, the hero stopped running");
            Assert.False(sim.IsActive("RunOnHint"));
            return;
        }
        Assert.True(sim.IsActive("RunOnHint"), "let go at the key, nothing said to run on");
        // One press only walks: the hint stays until he runs.
        sim.Press("btn_right").Seconds(1f);
        Assert.True(sim.IsActive("RunOnHint"));
        RunOn(sim);
        sim.Step(5);
        Assert.True(hero.Run && hero.Move);
        Assert.False(sim.IsActive("RunOnHint"));
    }

    /// <summary>Pausing while a key is up and continuing: the prompt is still open, slow, and answerable.</summary>
    [Fact]
    public void A_pause_during_a_prompt_leaves_it_open()
    {
        var sim = new Simulation(GameScenes.Registry(), Run.Name, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 10 }), seed: 1);
        StartRunning(sim);
        WaitForPrompt(sim, 1);
        sim.Tap("btn_pause").Seconds(3f).Tap("btn_continue").Step(30);
        Assert.True(sim.IsActive("btn_Screen"));
        Assert.Equal(Random_Key.SlowMotion, sim.Runtime.TimeScale);
        sim.Tap("btn_key" + KeyShown(sim)).Step(3);
        Assert.True(sim.IsActive("Clear1"));
    }

    /// <summary>Every script the chase is meant to put in play is in the scene.</summary>
    [Fact]
    public void Every_script_of_the_chase_is_placed()
    {
        var sim = new Simulation(GameScenes.Registry(), Run.Name);
        // The prompts and the leap wait hidden until the hero reaches them: they count too.
        AssertPlaced(sim,
            typeof(Mision_UI), typeof(Runer_Lose), typeof(Mision_InGame), typeof(Random_Key), typeof(Moder_Random), typeof(VideoTime_2),
            typeof(Save_It), typeof(loadlevel));
    }
}

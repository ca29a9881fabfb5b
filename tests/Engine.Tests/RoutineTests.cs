/*
 * Exercises routines: script methods that yield waits and are started, stopped and counted by
 * name. Each test builds a small simulation, starts routines on a script, moves time on with Step
 * or Seconds, then reads a probe's log or a script's counters. StartRoutine runs the routine up to
 * its first wait inside the call itself; later parts run only as the simulation steps. Probes
 * serve for timing, stopping and loss of the object, while the small scripts nested here cover
 * lookup by name, failure and the reuse of ended runs.
 */
namespace SilentTail.Engine.Tests;

public class RoutineTests
{
    /// <summary>
    /// Gives a parent to a but not to b, so a test can take a away through its parent while b stays
    /// apart. The scene callback fills both variables, which is why they start as null!. One step
    /// is taken before the logs are cleared, so a test sees only the entries it causes itself.
    /// </summary>
    private static (Simulation Sim, Probe A, Probe B) TwoProbes()
    {
        Probe a = null!, b = null!;
        var sim = Simulation.Of(s =>
        {
            var parent = s.Create("parent");
            a = Build.Probe(s, "a", parent: parent);
            b = Build.Probe(s, "b");
        });
        sim.Step();
        a.ClearLog();
        b.ClearLog();
        return (sim, a, b);
    }

    [Fact]
    public void Starting_runs_to_the_first_wait_at_once_and_resumes_after_the_wait()
    {
        var (sim, a, _) = TwoProbes();
        a.StartRoutine("OneSecond");
        Assert.Equal(new[] { "before a" }, a.Log.Only("before"));
        Assert.Empty(a.Log.Only("after"));

        // Checks stay 0.05 s either side of the one second wait: 0.95 s is too early, and 0.95 +
        // 0.1 = 1.05 s is past it. The exact frame on which the wait ends therefore does not
        // matter.
        sim.Seconds(0.95f);
        Assert.Empty(a.Log.Only("after"));
        sim.Seconds(0.1f);
        Assert.Equal(new[] { "after a" }, a.Log.Only("after"));
        Assert.Equal(0, a.RoutineCount("OneSecond"));
    }

    [Fact]
    public void Starting_a_name_twice_runs_two_instances()
    {
        var (sim, a, _) = TwoProbes();
        a.StartRoutine("OneSecond");
        sim.Seconds(0.5f);
        a.StartRoutine("OneSecond");
        Assert.Equal(2, a.RoutineCount("OneSecond"));

        // The first instance is now 0.5 + 0.55 = 1.05 s old and the second 0.55 s, so just one has
        // finished. Another 0.5 s brings the second to 1.05 s. Each instance keeps its own wait.
        sim.Seconds(0.55f);
        Assert.Single(a.Log.Only("after"));
        sim.Seconds(0.5f);
        Assert.Equal(2, a.Log.Only("after").Count);
    }

    [Fact]
    public void Stopping_a_name_stops_every_instance_on_that_script_only()
    {
        var (sim, a, b) = TwoProbes();
        a.StartRoutine("OneSecond");
        a.StartRoutine("OneSecond");
        // This routine and the one on b are the controls: the first shows that the stop goes by
        // name, the second that it goes by script.
        a.StartRoutine("EveryFrame");
        b.StartRoutine("OneSecond");

        a.StopRoutine("OneSecond");
        sim.Seconds(1.1f);

        Assert.Equal(0, a.RoutineCount("OneSecond"));
        Assert.Empty(a.Log.Only("after"));
        Assert.Equal(1, a.RoutineCount("EveryFrame"));
        Assert.Equal(new[] { "after b" }, b.Log.Only("after"));
    }

    [Fact]
    public void Stopping_then_starting_a_name_leaves_one_instance()
    {
        var (sim, a, _) = TwoProbes();
        a.StartRoutine("EveryFrame");
        // Runs inside every step and replaces the running instance. A stop that took effect only
        // later would either let instances pile up or take the new one with it, and the count
        // after three steps would not be 1.
        a.Frame = p =>
        {
            p.StopRoutine("EveryFrame");
            p.StartRoutine("EveryFrame");
        };
        sim.Step(3);
        Assert.Equal(1, a.RoutineCount("EveryFrame"));
    }

    /// <summary>
    /// Each text is read in two halves by the test: a start of "destroy" picks Destroy over
    /// SetActive(false), and an end of "parent" picks the parent over the object itself. A new case
    /// must keep to that pattern.
    /// </summary>
    public static TheoryData<string> Endings => new() { "deactivate", "deactivate parent", "destroy", "destroy parent" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_routine_ends_for_good_when_its_object_goes(string how)
    {
        var (sim, a, _) = TwoProbes();
        a.StartRoutine("OneSecond");
        a.StartRoutine("EveryFrame");
        sim.Seconds(0.5f);
        var target = how.EndsWith("parent") ? a.Owner.Parent! : a.Owner;
        if (how.StartsWith("destroy")) sim.Scene.Destroy(target);
        else target.SetActive(false);

        // The loss gets a whole step to go through before a deactivated target is switched on
        // again. The log is cleared after that, so a late "after" or "tick" could only come from a
        // routine that reactivation had revived. The 2 s that follow are well beyond what was left
        // of the one second wait.
        sim.Step();
        if (!how.StartsWith("destroy")) target.SetActive(true);
        a.ClearLog();
        sim.Seconds(2f);

        Assert.Empty(a.Log.Only("after"));
        Assert.Empty(a.Log.Only("tick"));
        Assert.Equal(0, a.RoutineCount("OneSecond") + a.RoutineCount("EveryFrame"));
    }

    [Fact]
    public void Deactivating_and_reactivating_within_one_frame_still_ends_it()
    {
        var (sim, a, _) = TwoProbes();
        a.StartRoutine("OneSecond");
        // No step is taken between off and on, so a check made once a frame would find the object
        // active and miss the change. The routine has to end through the deactivation itself.
        a.Owner.SetActive(false);
        a.Owner.SetActive(true);
        sim.Seconds(1.5f);
        Assert.Empty(a.Log.Only("after"));
    }

    [Theory]
    [InlineData("NoSuchRoutine")]
    [InlineData("Operation")]      // a method, but not a routine
    [InlineData("NotAnOperation")]
    [InlineData("NeedsArgument")]
    [InlineData("")]
    public void Starting_a_name_the_script_does_not_have_does_nothing(string name)
    {
        var (sim, a, _) = TwoProbes();
        a.StartRoutine(name);
        a.StopRoutine(name);
        sim.Step();
        // Both the start and the stop must pass without a message. The log check below covers the
        // method that exists but is no routine: it must not even be called while the name is
        // looked up.
        Assert.Equal(0, sim.Scene.Routines.RunningCount);
        Assert.DoesNotContain("operation a", a.Log);
        Assert.Empty(sim.Messages);
    }

    private class Door : Script
    {
        public int Opened;
        /// <summary>
        /// Private to the base class, so a search of the derived type's own methods alone would not
        /// find it. Opened is 1 as soon as it starts and 2 once the second has passed.
        /// </summary>
        private IEnumerator<Wait> Open()
        {
            Opened++;
            yield return Wait.Seconds(1);
            Opened++;
        }
    }

    private sealed class LiftDoor : Door
    {
        public int Chimed;

        /// <summary>
        /// Has no wait, so a start runs it to its end and adds 1 before StartRoutine returns.
        /// </summary>
        private IEnumerator<Wait> Chime()
        {
            Chimed++;
            yield break;
        }

        // Not made by the compiler: it cannot be wound back, so each start makes it anew.
        private IEnumerator<Wait> Steps() => new List<Wait> { Wait.Seconds(0.1f) }.Select(w => { Chimed += 10; return w; }).GetEnumerator();
    }

    [Fact]
    public void A_routine_of_a_base_script_starts_on_a_derived_one_beside_its_own()
    {
        LiftDoor door = null!;
        var sim = Simulation.Of(s => door = s.Create("door").Add(new LiftDoor()));
        door.StartRoutine("Open");
        door.StartRoutine("Chime");
        sim.Seconds(1.1f);
        Assert.Equal((2, 1), (door.Opened, door.Chimed));
        // No step follows this start: the count must reach 2 within the call.
        door.StartRoutine("Chime");
        Assert.Equal(2, door.Chimed);
    }

    [Fact]
    public void A_routine_of_any_make_runs_again_each_time_it_is_started()
    {
        LiftDoor door = null!;
        var sim = Simulation.Of(s => door = s.Create("door").Add(new LiftDoor()));
        for (int start = 1; start <= 3; start++)
        {
            // The 0.3 s outlast the 0.1 s wait, so each run is over before the next start. Every
            // pass through the list adds 10, giving 10, 20 and 30; a used-up enumerator started
            // again would leave the total where it was.
            door.StartRoutine("Steps");
            sim.Seconds(0.3f);
            Assert.Equal(10 * start, door.Chimed);
        }
        Assert.Empty(sim.Messages);
    }

    [Fact]
    public void Names_a_script_has_no_routine_of_are_written_down_for_the_scene_check()
    {
        LiftDoor door = null!;
        var sim = Simulation.Of(s => door = s.Create("door").Add(new LiftDoor()));
        door.StartRoutine("Open");
        // Chime was never started, yet the script has a routine of that name, so it must not be
        // listed. Shut and Slam show that stopping and starting both record an unknown name. The
        // names are sorted first, so the order of recording is not part of the promise.
        door.StopRoutine("Chime");
        door.StopRoutine("Shut");
        door.StartRoutine("Slam");
        Assert.Equal(new[] { "Shut", "Slam" }, sim.Scene.Routines.UnknownNames.Select(u => u.Name).Order());
    }

    [Fact]
    public void Starting_on_an_inactive_object_does_nothing()
    {
        var (sim, a, _) = TwoProbes();
        a.Owner.SetActive(false);
        a.StartRoutine("OneSecond");
        // Nothing may run at the call, and nothing may be kept for later: reactivating does not
        // make up for the refused start. The last check filters the log because the probe logs its
        // frames once it is active again.
        Assert.Empty(a.Log);
        a.Owner.SetActive(true);
        sim.Seconds(1.5f);
        Assert.Empty(a.Log.Only("before").Concat(a.Log.Only("after")));
    }

    [Theory]
    [InlineData(1.0f, 0.95f, 1.05f)]
    [InlineData(0.5f, 1.95f, 2.05f)]
    [InlineData(2.0f, 0.45f, 0.55f)]
    public void Waits_count_scaled_game_time(float scale, float notYet, float done)
    {
        // Seconds passes unscaled time. At scale 0.5, 1.95 s make 0.975 s of game time and 2.05 s
        // make 1.025 s; at scale 2, 0.45 s make 0.9 s and 0.55 s make 1.1 s.
        var (sim, a, _) = TwoProbes();
        sim.Runtime.TimeScale = scale;
        a.StartRoutine("OneSecond");
        sim.Seconds(notYet);
        Assert.Empty(a.Log.Only("after"));
        sim.Seconds(done - notYet);
        Assert.Single(a.Log.Only("after"));
    }

    [Fact]
    public void Time_scale_zero_freezes_waits_until_time_runs_again()
    {
        var (sim, a, _) = TwoProbes();
        a.StartRoutine("OneSecond");
        sim.Seconds(0.5f);
        // The 0.5 s already waited must be kept and the 10 s must add nothing. With time running
        // again the wait stands at 0.95 s, then at 1.05 s.
        sim.Runtime.TimeScale = 0;
        sim.Seconds(10f);
        Assert.Empty(a.Log.Only("after"));
        sim.Runtime.TimeScale = 1;
        sim.Seconds(0.45f);
        Assert.Empty(a.Log.Only("after"));
        sim.Seconds(0.1f);
        Assert.Single(a.Log.Only("after"));
    }

    [Fact]
    public void A_next_frame_wait_resumes_on_each_following_frame_even_when_time_stands_still()
    {
        var (sim, a, _) = TwoProbes();
        sim.Runtime.TimeScale = 0;
        a.StartRoutine("EveryFrame");
        // The first tick belongs to the start itself; three steps then add one each, which makes
        // four.
        Assert.Single(a.Log.Only("tick"));
        sim.Step(3);
        Assert.Equal(4, a.Log.Only("tick").Count);
    }

    [Fact]
    public void A_routine_started_in_a_frame_step_runs_its_first_part_there_and_resumes_after_the_frame_steps()
    {
        var log = new List<string>();
        Probe a = null!;
        var sim = Simulation.Of(s => a = Build.Probe(s, "a", log));
        sim.Step();
        a.Frame = p => { if (p.Frames == 2) p.StartRoutine("EveryFrame"); };
        sim.Step(2);
        // Skips what was logged before the second frame. One tick follows each frame entry, so the
        // routine is not resumed a second time in the frame that started it.
        Assert.Equal(new[] { "frame a", "tick a", "frame a", "tick a" }, log.Skip(2));
    }

    /// <summary>Counts 1, 2, 3 over three frames in a local, as a step counter or a fade would.</summary>
    private sealed class Counter : Script
    {
        public int Total;
        public int Runs;

        private IEnumerator<Wait> Count()
        {
            // Must be 0 again on every new run. A full run adds 1 + 2 + 3 = 6 to Total, so a
            // counter carried over from an earlier run shows up as a smaller sum.
            int n = 0;
            while (n < 3)
            {
                n++;
                Total += n;
                yield return Wait.NextFrame;
            }
            // Reached on the third step after the start, when the loop finds n at 3. A run stopped
            // earlier never counts here.
            Runs++;
        }

        /// <summary>
        /// Adds an amount no Count run can reach, so a mix-up between the two routines would stand
        /// out in Total.
        /// </summary>
        private IEnumerator<Wait> Tally()
        {
            Total += 100;
            yield break;
        }

        /// <summary>
        /// One run adds 1 at the start and 10 a frame later, then throws: 11 in all, with both
        /// parts visible in the sum.
        /// </summary>
        private IEnumerator<Wait> Fails()
        {
            Total += 1;
            yield return Wait.NextFrame;
            Total += 10;
            throw new InvalidOperationException("the fuse blew");
        }
    }

    [Fact]
    public void A_routine_that_fails_is_reported_once_and_never_runs_again()
    {
        Counter c = null!;
        var sim = Simulation.Of(s => c = s.Create("counter").Add(new Counter()));
        c.StartRoutine("Fails");
        Assert.True(sim.RunUntil(() => c.Total == 11, 1f));
        Assert.Equal(0, c.RoutineCount("Fails")); // over in the very frame it failed
        sim.Step(5);
        Assert.Equal(11, c.Total);
        Assert.Equal(0, c.RoutineCount("Fails"));
        var report = Assert.Single(sim.Messages);
        Assert.Contains("routine Fails", report);
        Assert.Contains("the fuse blew", report);

        c.StartRoutine("Fails"); // a new start runs afresh, not the failed run
        sim.Step(5);
        Assert.Equal(22, c.Total);
    }

    [Fact]
    public void A_routine_started_again_takes_up_an_ended_run_of_its_own_script_and_name_only()
    {
        Counter first = null!, second = null!;
        var sim = Simulation.Of(s =>
        {
            first = s.Create("first").Add(new Counter());
            second = s.Create("second").Add(new Counter());
        });
        first.StartRoutine("Count");
        first.StartRoutine("Tally");
        sim.Step(4);
        // One Count gives 6 and one Tally 100. The fourth step is one more than Count needs, so
        // both runs have ended and could be taken up again.
        Assert.Equal((106, 1), (first.Total, first.Runs));

        second.StartRoutine("Count"); // first's ended Count and Tally are not second's
        sim.Step(4);
        first.StartRoutine("Count"); // first's ended Tally is not its Count
        sim.Step(4);
        Assert.Equal((6, 1), (second.Total, second.Runs));
        // 106 + 6 = 112. Had the Tally run been taken up for Count, the total would have gone up
        // by 100 instead.
        Assert.Equal((112, 2), (first.Total, first.Runs));
    }

    [Fact]
    public void A_routine_started_again_after_it_ended_runs_from_its_first_step_with_fresh_locals()
    {
        Counter c = null!;
        var sim = Simulation.Of(s => c = s.Create("counter").Add(new Counter()));
        c.StartRoutine("Count");
        sim.Step(4);
        Assert.Equal((6, 1), (c.Total, c.Runs));

        c.StartRoutine("Count");
        c.StartRoutine("Count"); // one takes the ended run, the other is new
        sim.Step(4);
        // Two full runs on top of the first: 6 + 12 = 18, with three runs finished. If both starts
        // had shared one ended run, the sum would fall short.
        Assert.Equal((18, 3), (c.Total, c.Runs));

        c.StartRoutine("Count");
        sim.Step();
        c.StopRoutine("Count"); // stopped halfway: never taken up again where it stopped
        c.StartRoutine("Count");
        sim.Step(4);
        // The stopped run had added 1 at its start and 2 on its single step, hence the 3; the
        // fresh run adds the full 6. Runs goes from 3 to 4 only, because the stopped run never
        // reached its end.
        Assert.Equal((18 + 3 + 6, 4), (c.Total, c.Runs));
    }

    [Fact]
    public void Starting_a_routine_again_and_again_makes_nothing_new()
    {
        Counter c = null!;
        var sim = Simulation.Of(s => c = s.Create("counter").Add(new Counter()));
        // Four steps see the run to its end, so the next call finds an ended run to take up.
        void Run()
        {
            c.StartRoutine("Count");
            sim.Step(4);
        }
        // Warm-up: whatever is allocated once, such as the first run itself, must happen before
        // measuring begins.
        for (int i = 0; i < 3; i++) Run();
        // Counts this thread's allocations alone, so tests running on other threads do not disturb
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) Run();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 3 warm-up runs and 10 measured ones: proof that nothing was saved by not running.
        Assert.Equal(13, c.Runs);
    }
}

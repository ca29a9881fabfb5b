/*
 * Checks how the host's real time becomes game time, by two ways in. Runtime.Step takes a single
 * step of the given length, capped and then scaled. Runtime.Advance gathers the time of drawn
 * frames, runs as many fixed steps as it covers and returns their number; what is left over shows
 * in StepFraction, from which positions between steps are drawn. Probes moving at a set speed turn
 * the time that passed into a distance that can be checked.
 */
namespace SilentTail.Engine.Tests;

public class TimeTests
{
    /// <summary>
    /// For 5 s at scale 0.5 the cap gives 0.1 and the scale 0.05; scaling first would give 2.5,
    /// capped to 0.1. Negative and NaN times count as zero, an infinite one as the cap.
    /// </summary>
    [Theory]
    [InlineData(1f / 60, 1f, 1f / 60)]
    [InlineData(0.05f, 0.5f, 0.025f)]
    [InlineData(0.5f, 1f, 0.1f)]   // a stall is capped
    [InlineData(5f, 0.5f, 0.05f)]  // capped before scaling
    [InlineData(0.05f, 0f, 0f)]
    [InlineData(-1f, 1f, 0f)]
    [InlineData(float.NaN, 1f, 0f)]
    [InlineData(float.PositiveInfinity, 1f, 0.1f)]
    public void Frame_time_is_capped_real_time_times_the_time_scale(float real, float scale, float expected)
    {
        Probe mover = null!;
        var sim = Simulation.Of(s =>
        {
            mover = Build.Probe(s, "mover");
            mover.Speed = 10;
        });
        sim.Runtime.TimeScale = scale;
        // No case expects -1, so the test also fails if the frame callback does not run.
        float seen = -1;
        mover.Frame = p => seen = p.Dt;
        sim.Runtime.Step(real);

        Assert.Equal(expected, seen, 5);
        Assert.Equal(expected, sim.Runtime.DeltaTime, 5);
        Assert.Equal(expected, (float)sim.Scene.Time, 5);
        Assert.Equal(expected * 10, mover.Owner.Position.X, 4);
    }

    [Fact]
    public void Time_scale_zero_freezes_movement_and_waits_while_frame_steps_and_buttons_run()
    {
        Probe mover = null!;
        var sim = Simulation.Of(s =>
        {
            mover = Build.Probe(s, "mover");
            mover.Speed = 10;
            var button = s.CreateUi("btn_go");
            button.Add(new Button()).OnPress(mover, nameof(Probe.Operation));
            var body = s.Create("body");
            body.Add(new RigidBody());
        });
        // One step at normal speed sets things going. The positions taken after it are the ones
        // the freeze has to hold.
        sim.Step();
        var body = sim.Object("body");
        var bodyAt = body.Position;
        var at = mover.Owner.Position;
        mover.StartRoutine("OneSecond");
        sim.Runtime.TimeScale = 0;
        int frames = mover.Frames;

        sim.Seconds(3f);
        sim.Press("btn_go");

        Assert.Equal(at, mover.Owner.Position);
        Assert.Equal(bodyAt, body.Position);
        // Three real seconds have passed and the routine has not gone on, because its wait counts
        // scaled time.
        Assert.Empty(mover.Log.Only("after"));
        // Three seconds make about 180 frames, so 100 leaves a wide margin.
        Assert.True(mover.Frames > frames + 100);
        Assert.Contains("operation mover", mover.Log);
    }

    [Fact]
    public void Scene_time_and_real_time_are_kept_apart()
    {
        var sim = Simulation.Of(_ => { });
        sim.Runtime.TimeScale = 0.5f;
        sim.Seconds(1f);
        Assert.Equal(0.5, sim.Scene.Time, 3);
        Assert.Equal(1.0, sim.Runtime.RealTime, 3);
        Assert.Equal(60, sim.Runtime.Frame);
    }
}

/// <summary>
/// The display draws at its own rate; the game takes fixed 1/60 s steps, as many as the drawn
/// frames' time calls for, so a second of play is sixty steps at 30, 60, 144 or 240 fps.
/// </summary>
public class FixedStepTests
{
    /// <summary>
    /// At 30 fps each frame brings 1/30 s, which is two steps. At 240 fps a step falls due on every
    /// fourth frame, so no frame takes more than one.
    /// </summary>
    [Theory]
    [InlineData(30, 2)]
    [InlineData(60, 1)]
    [InlineData(120, 1)]
    [InlineData(144, 1)]
    [InlineData(240, 1)]
    [InlineData(59.94, 1)]   // a monitor a hair slow still steps once a frame
    public void A_second_of_drawn_frames_is_sixty_steps_and_no_frame_takes_more_than_its_share(double fps, int mostInAFrame)
    {
        Probe mover = null!;
        var sim = Simulation.Of(s =>
        {
            mover = Build.Probe(s, "mover");
            mover.Speed = 12;
        });
        long before = sim.Runtime.Frame;
        int most = 0;
        for (int f = 0; f < (int)Math.Round(fps); f++) most = Math.Max(most, sim.Runtime.Advance((float)(1 / fps)));

        // 59 is allowed because the rounded frame times can add up to a hair less than the last
        // step needs.
        Assert.InRange(sim.Runtime.Frame - before, 59, 60);
        Assert.Equal(mostInAFrame, most);
        // The distance is worked out from the steps really taken, 0.2 for each, so it holds for 59
        // as well as for 60.
        Assert.Equal(12f * (sim.Runtime.Frame - before) / 60f, mover.Owner.Position.X, 3);
        Assert.Equal(Runtime.FixedStep, mover.Dt, 6);
    }

    /// <summary>
    /// The cap of 0.1 s makes 0.1 × 60 = 6 steps; negative and NaN times add nothing.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 6)]                 // a stall moves the game a tenth of a second at most
    [InlineData(float.PositiveInfinity, 6)]
    [InlineData(-1f, 0)]
    [InlineData(float.NaN, 0)]
    public void A_stall_or_nonsense_from_the_host_is_capped(float real, int steps)
    {
        var sim = Simulation.Of(s => Build.Probe(s, "p"));
        Assert.Equal(steps, sim.Runtime.Advance(real));
    }

    [Fact]
    public void Between_steps_a_moving_thing_is_drawn_its_motion_on_and_a_jump_is_drawn_where_it_lands()
    {
        Probe mover = null!;
        var sim = Simulation.Of(s =>
        {
            mover = Build.Probe(s, "mover");
            mover.Speed = 12;   // 0.2 a step
        });
        sim.Runtime.Advance(1f / 60);
        float x = mover.Owner.Position.X;
        Assert.Equal(x, mover.Owner.PositionBetweenSteps(sim.Runtime.StepFraction).X, 4);   // on a step: where it is

        // Half a step runs nothing, but the mover is drawn 0.1 further, half of its last 0.2.
        // Drawing carries the last motion on past the current position instead of trailing behind
        // it.
        Assert.Equal(0, sim.Runtime.Advance(1f / 120));
        Assert.Equal(0.5f, sim.Runtime.StepFraction, 3);
        Assert.Equal(x + 0.1f, mover.Owner.PositionBetweenSteps(sim.Runtime.StepFraction).X, 4);

        // The half step left over and this whole one make 1.5: one step runs and half remains.
        Assert.Equal(1, sim.Runtime.Advance(1f / 60));
        mover.Speed = 0;
        mover.Frame = p => p.Owner.Position = new Vector3(100, 0, 0);   // a restart puts it back
        // The fraction is still about a half here. Were the jump from 0.4 to 100 taken for motion,
        // the mover would be drawn near 150.
        sim.Runtime.Advance(1f / 60);
        Assert.Equal(100f, mover.Owner.PositionBetweenSteps(sim.Runtime.StepFraction).X, 4);
    }

    [Fact]
    public void Input_given_between_steps_waits_for_the_next_step_and_its_sounds_reach_the_host_with_the_frame()
    {
        Probe target = null!;
        SceneObject chime = null!;
        var sim = Simulation.Of(s =>
        {
            target = Build.Probe(s, "hero");
            var b = s.CreateUi("btn_go").Add(new Button());
            b.OnPress(target, nameof(Probe.Operation));
            chime = s.Create("chime");
            chime.Add(new SoundSource("chime"));
            chime.SetActive(false);
        });
        sim.Step();
        target.ClearLog();
        sim.Runtime.Input.PressButton("btn_go");
        // The press has to outlast a call that runs no step. This quarter and the next three
        // quarters make up the one step that uses it.
        Assert.Equal(0, sim.Runtime.Advance(1f / 240));  // a quarter of a step: nothing runs yet
        Assert.DoesNotContain("operation hero", target.Log);
        Assert.Equal(1, sim.Runtime.Advance(3f / 240));
        Assert.Contains("operation hero", target.Log);

        // Two steps in one drawn frame: a sound started in the first is still handed over.
        int stepsSeen = 0;
        // The target has already run frames, so a count of its own picks out the first of the two
        // steps.
        target.Frame = _ => { if (++stepsSeen == 1) chime.SetActive(true); };
        Assert.Equal(2, sim.Runtime.Advance(2f / 60));
        Assert.Contains(sim.Runtime.Audio.Events, e => e.Play && e.Source.Clip == "chime");
    }
}

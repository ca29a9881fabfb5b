namespace SilentTail.Engine.Tests;

public class TimeTests
{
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
        Assert.Empty(mover.Log.Only("after"));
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

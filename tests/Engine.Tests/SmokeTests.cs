/*
 * Runs one short scene through a Simulation to see that area contacts and timed routines work
 * together. A Counter script on object "a" counts and logs what it is told while the test moves
 * object "b" onto it, hides it and then starts a routine.
 */
using System.Numerics;
using SilentTail.Engine;

namespace SilentTail.Engine.Tests;

public class SmokeTests
{
    private sealed class Counter : Script
    {
        public int Frames;
        public int Begins;
        public int Ends;
        public List<string> Log = new();
        protected override void OnFrame() => Frames++;
        protected override void OnContactBegin(SceneObject other) { Begins++; Log.Add("begin " + other.Name); }
        protected override void OnContactEnd(SceneObject other) { Ends++; Log.Add("end " + other.Name); }
        private IEnumerator<Wait> Tick() { Log.Add("a"); yield return Wait.Seconds(1); Log.Add("b"); }
    }

    [Fact]
    public void Contacts_and_routines_work_end_to_end()
    {
        Counter c = null!;
        SceneObject mover = null!;
        var sim = Simulation.Of(s =>
        {
            var a = s.Create("a");
            a.Add(Area.Box(2, 2));
            c = a.Add(new Counter());
            mover = s.Create("b");
            // Ten units away, the two boxes of width 2 cannot touch, so the first step must report
            // no contact.
            mover.Position = new Vector3(10, 0, 0);
            mover.Add(Area.Box(2, 2, trigger: false));
        });
        sim.Step();
        Assert.Equal(0, c.Begins);
        mover.Position = Vector3.Zero;
        sim.Step();
        Assert.Equal(1, c.Begins);
        // Hiding the object ends the contact just as moving it away would.
        mover.SetActive(false);
        sim.Step();
        Assert.Equal(1, c.Ends);
        c.StartRoutine("Tick");
        // "a" is logged before another step, so StartRoutine runs the routine up to its first wait
        // at once.
        Assert.Equal(new[] { "begin b", "end b", "a" }, c.Log);
        // Slightly more than the one-second wait, so the step that completes it is included.
        sim.Seconds(1.02f);
        Assert.Equal("b", c.Log[^1]);
    }
}

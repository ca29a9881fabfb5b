/*
 * Checks when a script's hidden step is called: once for each hiding, through its own object or an
 * ancestor, and after its routines have ended. The watcher counts the calls and notes how many of
 * its routines are left at that moment. Its level hangs it on a child under a parent, so a test
 * can hide either one, run steps and compare the count.
 */
namespace SilentTail.Engine.Tests;

public class HiddenStepTests
{
    private sealed class Watcher : Script
    {
        public int Hidden;
        /// <summary>
        /// Starts at -1 so that a 0 found later proves the hidden step ran and saw no routine left.
        /// </summary>
        public int RoutinesAtHide = -1;

        protected override void OnHidden()
        {
            Hidden++;
            RoutinesAtHide = RoutineCount(nameof(Long));
        }

        public IEnumerator<Wait> Long()
        {
            yield return Wait.Seconds(10f);
        }
    }

    private static (Simulation Sim, Watcher W) Level()
    {
        Watcher? w = null;
        var sim = Simulation.Of(s =>
        {
            var parent = s.Create("parent");
            w = s.Create("child", parent).Add(new Watcher());
        });
        return (sim, w!);
    }

    [Theory]
    [InlineData("child")]
    [InlineData("parent")]
    public void Hiding_the_object_or_an_ancestor_calls_the_hidden_step_once_after_its_routines_end(string hide)
    {
        var (sim, w) = Level();
        w.StartRoutine(nameof(Watcher.Long));
        sim.Step();
        sim.Object(hide).SetActive(false);
        Assert.Equal(1, w.Hidden);
        Assert.Equal(0, w.RoutinesAtHide);
        // The child is already inactive in the hierarchy, so hiding the rest of the chain must not
        // count again.
        sim.Object("child").SetActive(false);
        sim.Object("parent").SetActive(false);
        sim.Step();
        Assert.Equal(1, w.Hidden);
        // Shown again: no hidden step, and a routine started then runs on.
        sim.Object("child").SetActive(true);
        sim.Object("parent").SetActive(true);
        w.StartRoutine(nameof(Watcher.Long));
        sim.Step();
        Assert.Equal((1, 1), (w.Hidden, w.RoutineCount(nameof(Watcher.Long))));
    }

    [Fact]
    public void Destroying_or_replacing_the_scene_does_not_call_it_nor_does_hiding_a_script_never_started()
    {
        var (sim, w) = Level();
        sim.Scene.Destroy(sim.Object("child"));
        sim.Step();
        Assert.Equal(0, w.Hidden);

        Watcher? late = null;
        var sim2 = Simulation.Of(s =>
        {
            var o = s.Create("late");
            o.SetActive(false);
            // Added while its object is inactive, then shown and hidden with no step between, so
            // its start step never comes.
            late = o.Add(new Watcher());
        });
        sim2.Object("late").SetActive(true);
        sim2.Object("late").SetActive(false);
        Assert.Equal(0, late!.Hidden);

        var (sim3, w3) = Level();
        sim3.Runtime.LoadScene("test");
        sim3.Step();
        Assert.Equal(0, w3.Hidden);
    }
}

/*
 * Pins down when scripts get their start and frame steps, and how activity, faults and an object's
 * place in the hierarchy bear on them. Most tests build a level of probes that write lines such as
 * "start a" and "frame a" to a shared log, run some steps, then compare the log or the probes'
 * counters. Start steps of objects active at load run while the simulation is being built, so the
 * log can hold lines before the first step.
 */
namespace SilentTail.Engine.Tests;

public class LifecycleTests
{
    /// <summary>A dozen scripts on active objects (some nested), one on an inactive object.</summary>
    private static Simulation Level(List<string> log, int? shuffle)
    {
        return Simulation.Of(s =>
        {
            // Six passes of two probes give 12 starts, and over two steps 24 frame lines; h, under
            // its inactive parent, adds none.
            for (int i = 0; i < 6; i++)
            {
                var p = Build.Probe(s, "p" + i, log);
                Build.Probe(s, "c" + i, log, parent: p.Owner);
            }
            var hidden = s.Create("hidden");
            hidden.SetActive(false);
            Build.Probe(s, "h", log, parent: hidden);
        }, shuffleSeed: shuffle);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(17)]
    [InlineData(123456)]
    public void Every_script_active_at_load_starts_before_any_frame_step(int? seed)
    {
        var log = new List<string>();
        var sim = Level(log, seed);
        sim.Step(2);

        var starts = log.Only("start");
        Assert.Equal(12, starts.Count);
        // The count alone would also hold if one script started twice and another not at all; the
        // distinct count rules that out.
        Assert.Equal(12, starts.Distinct().Count());
        Assert.DoesNotContain("start h", starts);
        int lastStart = log.FindLastIndex(l => l.StartsWith("start ", StringComparison.Ordinal));
        int firstFrame = log.FindIndex(l => l.StartsWith("frame ", StringComparison.Ordinal));
        Assert.True(lastStart < firstFrame, string.Join(", ", log));
        Assert.Equal(24, log.Only("frame").Count);
    }

    [Fact]
    public void Shuffled_start_orders_differ_between_seeds()
    {
        var orders = new HashSet<string>();
        foreach (int seed in new[] { 1, 2, 3, 4, 5 })
        {
            var log = new List<string>();
            Level(log, seed);
            orders.Add(string.Join(",", log));
        }
        // Two seeds may well give the same order, so the test asks only that the five do not all
        // agree.
        Assert.True(orders.Count > 1);
    }

    /// <summary>A shuffle that can put the start steps in every order finds a level that leans on one.</summary>
    [Fact]
    public void Shuffled_start_steps_come_in_every_order()
    {
        var orders = new HashSet<string>();
        // Three scripts have 3 x 2 x 1 = 6 orders. Sixty fixed seeds give each order ample chance
        // to turn up, and the same seeds are tried on every run.
        for (int seed = 1; seed <= 60; seed++)
        {
            var log = new List<string>();
            Simulation.Of(s =>
            {
                foreach (var name in new[] { "a", "b", "c" }) Build.Probe(s, name, log);
            }, shuffleSeed: seed);
            orders.Add(string.Join(",", log.Only("start")));
        }
        Assert.Equal(6, orders.Count);
    }

    [Fact]
    public void An_object_activated_later_starts_just_before_its_first_frame_step_and_only_once()
    {
        var log = new List<string>();
        Probe late = null!;
        var sim = Simulation.Of(s =>
        {
            Build.Probe(s, "a", log);
            late = Build.Probe(s, "late", log);
            // Hidden while the level is still being built, before the start steps run, so the load
            // passes it over.
            late.Owner.SetActive(false);
        });
        sim.Step(3);
        Assert.Equal(0, late.Starts);

        late.Owner.SetActive(true);
        // Drops the lines of the load and the first three steps, leaving one step to compare
        // whole.
        log.Clear();
        sim.Step();
        // The late start comes in the script's own turn, after a's frame step, and not ahead of
        // the whole step.
        Assert.Equal(new[] { "frame a", "start late", "frame late" }, log);

        late.Owner.SetActive(false);
        // A step has to pass while the object is hidden, so that showing it again is a real second
        // activation; the start count must still be 1.
        sim.Step();
        late.Owner.SetActive(true);
        sim.Step();
        Assert.Equal(1, late.Starts);
    }

    [Fact]
    public void An_object_activated_by_a_start_step_at_load_still_starts_before_any_frame_step()
    {
        var log = new List<string>();
        var sim = Simulation.Of(s =>
        {
            var late = Build.Probe(s, "late", log);
            late.Owner.SetActive(false);
            // The opener is created after the object it shows, so one pass over the scripts in
            // creation order would already have gone by it. It must still start before the first
            // frame step.
            Build.Probe(s, "opener", log).AtStart = _ => late.Owner.SetActive(true);
        });
        sim.Step();
        Assert.Equal(new[] { "start opener", "start late" }, log.Only("start"));
        Assert.True(log.IndexOf("start late") < log.IndexOf("frame opener"));
    }

    [Fact]
    public void Frame_steps_run_only_while_active_in_hierarchy()
    {
        Probe child = null!;
        SceneObject parent = null!;
        var sim = Simulation.Of(s =>
        {
            parent = s.Create("parent");
            child = Build.Probe(s, "child", parent: parent);
        });
        sim.Step(2);
        // Only the parent is switched: the child's own flag stays true while it is inactive in the
        // hierarchy. Its frames go 2 before, still 2 after three hidden steps, then 3.
        parent.SetActive(false);
        sim.Step(3);
        Assert.Equal(2, child.Frames);
        Assert.True(child.Owner.ActiveSelf);
        Assert.False(child.Owner.ActiveInHierarchy);

        parent.SetActive(true);
        sim.Step();
        Assert.Equal(3, child.Frames);
    }

    [Fact]
    public void A_script_added_during_play_starts_before_its_first_frame_step()
    {
        var log = new List<string>();
        SceneObject host = null!;
        var sim = Simulation.Of(s => host = s.Create("host"));
        // Gets the load and a first step over with while the host is empty, so both of the new
        // script's lines must come from the second step.
        sim.Step();
        host.Add(new Probe { Label = "added", Log = log });
        sim.Step();
        Assert.Equal(new[] { "start added", "frame added" }, log);
    }

    [Fact]
    public void Find_returns_the_single_active_instance_or_null()
    {
        Probe a = null!, b = null!;
        var sim = Simulation.Of(s =>
        {
            a = Build.Probe(s, "a");
            b = Build.Probe(s, "b");
            // The first of the two probes is hidden, so the search has to pass over it to reach b;
            // with b hidden too, nothing is left to find.
            a.Owner.SetActive(false);
        });
        Assert.Same(b, sim.Scene.Find<Probe>());
        b.Owner.SetActive(false);
        Assert.Null(sim.Scene.Find<Probe>());
    }

    [Fact]
    public void A_fault_in_a_frame_step_is_reported_once_and_the_other_scripts_go_on()
    {
        Probe bad = null!, good = null!;
        var sim = Simulation.Of(s =>
        {
            bad = Build.Probe(s, "bad");
            good = Build.Probe(s, "good");
        });
        // Throws in each of the three steps, yet the other probe must count three frames and a
        // single message remain, naming the script's type, its object and the exception's text.
        bad.Frame = _ => throw new InvalidOperationException("broken");
        sim.Step(3);
        Assert.Equal(3, good.Frames);
        var message = Assert.Single(sim.Messages);
        Assert.Contains("Probe", message);
        Assert.Contains("'bad'", message);
        Assert.Contains("broken", message);
    }

    // A child sits where its parent's position and whole scale put it, and placing it in the world
    // works back through both, also under a mirrored, stretched grandparent.
    [Fact]
    public void A_child_is_placed_in_the_world_through_its_ancestors_positions_and_scales()
    {
        SceneObject top = null!, middle = null!, child = null!;
        Simulation.Of(s =>
        {
            top = s.Create("top").At(10, 5);
            top.Scale = new Vector3(-2, 1, 1);
            middle = s.Create("middle", top);
            middle.LocalPosition = new Vector3(1, 1, 0);
            middle.Scale = new Vector3(1, 3, 1);
            child = s.Create("child", middle);
            child.LocalPosition = new Vector3(2, 1, 0);
        });
        // Scales multiply down the chain: x is -2 * 1 and y is 1 * 3. Positions add the local
        // offset times the parent's world scale: middle is at 10 + 1 * -2 = 8 and 5 + 1 = 6, and
        // child at 8 + 2 * -2 = 4 and 6 + 1 * 3 = 9.
        Assert.Equal(new Vector3(-2, 3, 1), child.WorldScale);
        Assert.Equal(new Vector3(8, 6, 0), middle.Position);
        Assert.Equal(new Vector3(4, 9, 0), child.Position);

        // Setting the world position runs the sum backwards: (0 - 8) / -2 = 4 and (0 - 6) / 3 =
        // -2.
        child.Position = new Vector3(0, 0, 0);
        Assert.Equal(new Vector3(4, -2, 0), child.LocalPosition);
        Assert.Equal(Vector3.Zero, child.Position);

        middle.Scale = new Vector3(0, 3, 1); // a flattened parent puts its child on its line
        // With a world scale of 0 in x there is nothing to divide by, so local x becomes 0
        // whatever was asked for; y still works out as (12 - 6) / 3 = 2.
        child.Position = new Vector3(50, 12, 0);
        Assert.Equal(new Vector3(0, 2, 0), child.LocalPosition);
    }

    [Fact]
    public void What_hangs_under_the_screen_layer_is_on_it_and_a_new_object_is_untagged()
    {
        SceneObject panel = null!, button = null!, prop = null!;
        Simulation.Of(s =>
        {
            panel = s.CreateUi("panel");
            // Made with the plain call, so it can only be on the screen layer through its parent.
            button = s.Create("button", panel);
            prop = s.Create("prop");
        });
        Assert.Equal((true, true, false), (panel.IsUi, button.IsUi, prop.IsUi));
        Assert.Equal("Untagged", prop.Tag);
    }

    [Fact]
    public void A_start_step_that_fails_is_reported_and_one_that_hides_its_object_gets_no_frame_step()
    {
        var log = new List<string>();
        var sim = Simulation.Of(s =>
        {
            Build.Probe(s, "faulty", log).AtStart = _ => throw new InvalidOperationException("no bulb");
            Build.Probe(s, "shy", log).AtStart = p => p.Owner.SetActive(false);
        });
        sim.Step(2);
        // A start step that threw does not bar the script from its frame steps, while shy, hidden
        // during its own start, is out before the first one.
        Assert.Equal(2, log.Count(l => l == "frame faulty"));
        Assert.DoesNotContain("frame shy", log);
        var report = Assert.Single(sim.Messages);
        Assert.Contains("start step", report);
        Assert.Contains("no bulb", report);
    }

    /// <summary>A frame step that fails every frame is said once, naming where, and the script goes on getting its frame steps.</summary>
    [Fact]
    public void A_frame_step_that_fails_every_frame_is_reported_once_by_where_it_failed()
    {
        var log = new List<string>();
        // The probe's log line is written even though its action throws, so five lines prove five
        // calls while the repeated failure adds no further message.
        var sim = Simulation.Of(s => Build.Probe(s, "flicker", log).Frame = _ => throw new InvalidOperationException("loose wire"));
        sim.Step(5);
        Assert.Equal(5, log.Count(l => l == "frame flicker"));
        var report = Assert.Single(sim.Messages);
        Assert.Contains("failed in its frame step", report);
        Assert.Contains("loose wire", report);
    }
}

/*
 * Checks how objects leave a scene and how copies of a template enter it. Destroying is tried from
 * inside a script's frame, between steps and after a delay, and the tests then look at the scene's
 * lists, its physics bodies, its choice of camera and the probes' logs. The removal is completed
 * by a step, so the lists are read after one. Spawning runs the template made by Bullet, whose
 * copies move and log like any other probe.
 */
namespace SilentTail.Engine.Tests;

public class DestroySpawnTests
{
    [Fact]
    public void Destroy_now_stops_the_object_at_once_and_removes_it_at_the_end_of_the_frame()
    {
        var log = new List<string>();
        Probe killer = null!, victim = null!, child = null!;
        var sim = Simulation.Of(s =>
        {
            killer = Build.Probe(s, "killer", log);
            var holder = s.Create("holder");
            victim = Build.Probe(s, "victim", log, parent: holder);
            // This is the one area in the scene, so the body count taken below must fall by
            // exactly one.
            victim.Owner.Add(Area.Box(1, 1));
            child = Build.Probe(s, "child", log, parent: victim.Owner);
        });
        sim.Step();
        int bodies = sim.Scene.Physics.BodyCount;
        // Both flags start at the opposite of what is expected, so the test fails if the killer's
        // frame never reaches the checks.
        bool seenDuringFrame = false, foundDuringFrame = true;
        killer.Frame = k =>
        {
            // Probe counts the frame before it runs this action, so 2 means the second step, when
            // the victim has already had one frame.
            if (k.Frames != 2) return;
            // The killer steps before the victim and its child, so this falls ahead of their turn
            // in the same pass, and neither may log a frame.
            k.Scene.Destroy(victim.Owner);
            seenDuringFrame = k.Scene.Objects.Contains(victim.Owner);
            foundDuringFrame = k.Scene.FindObject("victim") is not null;
        };
        log.Clear();
        sim.Step();

        Assert.Equal(new[] { "frame killer" }, log);
        Assert.True(seenDuringFrame);
        Assert.False(foundDuringFrame);
        Assert.True(victim.Owner.IsDestroyed && child.Owner.IsDestroyed);
        Assert.DoesNotContain(victim.Owner, sim.Scene.Objects);
        Assert.DoesNotContain(child.Owner, sim.Scene.Objects);
        Assert.DoesNotContain(victim, sim.Scene.Scripts);
        Assert.Empty(sim.Object("holder").Children);
        Assert.Null(sim.Object("holder").FindChild("victim"));
        Assert.Equal(bodies - 1, sim.Scene.Physics.BodyCount);

        // Switching a destroyed object on must not revive it: its frame count stays at the 1 from
        // the first step.
        victim.Owner.SetActive(true);
        sim.Step();
        Assert.False(victim.Owner.ActiveInHierarchy);
        Assert.Equal(1, victim.Frames);
    }

    [Fact]
    public void A_destroyed_object_leaves_every_list_of_the_scene_and_what_stays_stays()
    {
        SceneObject gone = null!, kept = null!;
        var sim = Simulation.Of(s =>
        {
            // Both objects carry the same components, so a list that keeps the wrong one or loses
            // both shows up in the comparison.
            foreach (var name in new[] { "gone", "kept" })
            {
                var o = s.Create(name);
                o.Add(new Button());
                o.Add(new SoundSource("click"));
                o.Add(new AnimationController());
                o.Add(new CameraView());
                o.Add(new Renderer((_, _) => { }));
                o.Add(new TextElement());
                if (name == "gone") gone = o; else kept = o;
            }
        });
        sim.Step();
        sim.Scene.Destroy(gone);
        sim.Step();
        var scene = sim.Scene;
        var lists = new IEnumerable<Component>[] { scene.Buttons, scene.Sounds, scene.Animators, scene.Cameras, scene.Renderers, scene.Texts };
        foreach (var list in lists)
            Assert.Equal(new[] { kept }, list.Select(c => c.Owner));
    }

    [Fact]
    public void The_camera_drawn_is_the_shown_one_of_highest_priority_a_tie_going_to_the_later()
    {
        CameraView low = null!, high = null!, tie = null!;
        var sim = Simulation.Of(s =>
        {
            low = s.Create("low").Add(new CameraView { Priority = 1 });
            high = s.Create("high").Add(new CameraView { Priority = 5 });
            tie = s.Create("tie").Add(new CameraView { Priority = 5 });
            s.Create("hidden").Add(new CameraView { Priority = 9 }).Owner.SetActive(false);
        });
        sim.Step();
        Assert.Same(tie, sim.Scene.ActiveCamera);
        tie.Owner.SetActive(false);
        // Asked without a step in between: switching a camera off changes the answer at once.
        // Destroying one is followed by a step before the next check.
        Assert.Same(high, sim.Scene.ActiveCamera);
        sim.Scene.Destroy(high.Owner);
        sim.Step();
        Assert.Same(low, sim.Scene.ActiveCamera);
        low.Owner.SetActive(false);
        Assert.Null(sim.Scene.ActiveCamera);
    }

    /// <summary>
    /// The wait is delay / scale, so a delay of 1 at half speed takes 2 seconds. Each row checks
    /// 0.05 before and 0.05 after that moment.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.95f, 1.05f)]
    [InlineData(1f, 0.5f, 1.95f, 2.05f)]
    [InlineData(0.5f, 1f, 0.45f, 0.55f)]
    public void Destroy_after_a_delay_counts_scaled_time(float delay, float scale, float notYet, float gone)
    {
        Probe victim = null!;
        var sim = Simulation.Of(s => victim = Build.Probe(s, "victim"));
        sim.Runtime.TimeScale = scale;
        sim.Scene.Destroy(victim.Owner, delay);
        sim.Seconds(notYet);
        Assert.False(victim.Owner.IsDestroyed);
        Assert.True(victim.Owner.ActiveInHierarchy);
        sim.Seconds(gone - notYet);
        Assert.True(victim.Owner.IsDestroyed);
    }

    [Fact]
    public void A_delayed_destroy_waits_while_time_stands_still()
    {
        Probe victim = null!;
        var sim = Simulation.Of(s => victim = Build.Probe(s, "victim"));
        sim.Scene.Destroy(victim.Owner, 0.5f);
        sim.Runtime.TimeScale = 0;
        sim.Seconds(3);
        Assert.False(victim.Owner.IsDestroyed);
    }

    /// <summary>
    /// The function runs for each spawn and builds a new root and trail in the scene it is given.
    /// Speed 60 carries a copy 1 unit to the right in a frame of 1/60 second.
    /// </summary>
    private static Template Bullet(List<string> log) => new("bullet", scene =>
    {
        var root = scene.Create("bullet");
        root.Tag = "tir";
        root.Add(Area.Circle(0.5f));
        root.Add(new Probe { Label = "bullet", Log = log, Speed = 60 });
        var trail = scene.Create("trail", root);
        trail.LocalPosition = new Vector3(-1, 0, 0);
        return root;
    });

    [Fact]
    public void Spawning_builds_a_fresh_copy_of_the_template_at_the_position()
    {
        var log = new List<string>();
        var template = Bullet(log);
        SceneObject first = null!, second = null!;
        Probe gun = null!;
        var sim = Simulation.Of(s => gun = Build.Probe(s, "gun", log));
        gun.Frame = g =>
        {
            if (g.Frames != 2) return;
            first = g.Scene.Spawn(template, new Vector3(5, 2, 0));
            second = g.Scene.Spawn(template, new Vector3(-5, 2, 0));
        };
        sim.Step(2);

        Assert.NotSame(first, second);
        Assert.Equal("tir", first.Tag);
        Assert.Equal(first.Position + new Vector3(-1, 0, 0), first.FindChild("trail")!.Position);
        // Spawned during the frame steps: started and stepped in the same pass.
        Assert.Equal(2, log.Only("start").Count(l => l == "start bullet"));
        Assert.Equal(2, log.Only("frame").Count(l => l == "frame bullet"));
        // One frame takes the first copy from 5 to 6; a result of 5 would mean it was not stepped
        // in the pass that spawned it.
        Assert.Equal(6f, first.Position.X, 3);
    }

    [Fact]
    public void A_spawned_copy_takes_part_in_contacts_and_can_be_destroyed()
    {
        var log = new List<string>();
        var template = Bullet(log);
        var sim = Simulation.Of(s =>
        {
            var enemy = Build.Probe(s, "enemy", log);
            // The box spans -7 to 13, and a bullet starting at 0 covers about 6 in 0.1 second, so
            // it is still inside when destroyed and there is a contact to end.
            enemy.Owner.At(3, 0).Add(Area.Box(20, 4, trigger: false));
        });
        var bullet = sim.Scene.Spawn(template, new Vector3(0, 0, 0));
        sim.Seconds(0.1f);
        Assert.Contains("begin enemy bullet", log);
        sim.Scene.Destroy(bullet);
        log.Clear();
        sim.Step();
        Assert.Equal(new[] { "end enemy bullet" }, log.Where(l => l.StartsWith("end")));
    }
}

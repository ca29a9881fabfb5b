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
            victim.Owner.Add(Area.Box(1, 1));
            child = Build.Probe(s, "child", log, parent: victim.Owner);
        });
        sim.Step();
        int bodies = sim.Scene.Physics.BodyCount;
        bool seenDuringFrame = false, foundDuringFrame = true;
        killer.Frame = k =>
        {
            if (k.Frames != 2) return;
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

        victim.Owner.SetActive(true);
        sim.Step();
        Assert.False(victim.Owner.ActiveInHierarchy);
        Assert.Equal(1, victim.Frames);
    }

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

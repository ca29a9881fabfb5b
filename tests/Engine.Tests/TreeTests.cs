namespace SilentTail.Engine.Tests;

/// <summary>How a level finds things in an object's tree, and when a shown or timed-out object says so.</summary>
public class TreeTests
{
    [Fact]
    public void Components_and_children_are_found_depth_first_and_their_own_first()
    {
        SceneObject door = null!, frame = null!, hinge = null!, handle = null!;
        Simulation.Of(s =>
        {
            door = s.Create("door");
            frame = s.Create("frame", door);
            hinge = s.Create("hinge", frame);
            handle = s.Create("handle", door);
            hinge.Add(new TextElement());
            handle.Add(new TextElement());
            s.Create("hinge", handle); // the same name further on
        });
        Assert.Same(hinge.Get<TextElement>(), door.GetInChildren<TextElement>()); // the first child's grandchild before the second child
        Assert.Same(handle.Get<TextElement>(), handle.GetInChildren<TextElement>());
        Assert.Null(frame.GetInChildren<Button>());
        Assert.Same(hinge, door.FindChild("hinge"));
        Assert.Same(handle, door.FindChild("handle"));
        Assert.Null(door.FindChild("door"));
        Assert.Null(hinge.FindChild("frame"));
    }

    [Fact]
    public void A_component_goes_on_one_object_only()
    {
        var sim = Simulation.Of(s => s.Create("a").Add(new TextElement()));
        var text = sim.Object("a").Get<TextElement>()!;
        var e = Assert.Throws<InvalidOperationException>(() => sim.Scene.Create("b").Add(text));
        Assert.Equal("component is already attached", e.Message);
    }

    [Fact]
    public void An_object_knows_since_when_it_is_shown()
    {
        SceneObject sign = null!;
        var sim = Simulation.Of(s => { sign = s.Create("sign"); sign.SetActive(false); });
        sim.Seconds(0.5f);
        sign.SetActive(true);
        double shownAt = sim.Scene.Time;
        Assert.Equal(shownAt, sign.ActiveSince);
        sim.Seconds(0.5f);
        sign.SetActive(false);
        Assert.Equal(shownAt, sign.ActiveSince);
    }

    [Fact]
    public void A_timed_destruction_happens_on_the_frame_its_time_is_up_and_not_before()
    {
        SceneObject spark = null!;
        var sim = Simulation.Of(s => spark = s.Create("spark"));
        sim.Scene.Destroy(spark, 0.5f);
        sim.Step(29);
        Assert.False(spark.IsDestroyed);
        sim.Step();
        Assert.True(spark.IsDestroyed);
    }
}

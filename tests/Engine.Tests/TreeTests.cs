/*
 * Checks lookups in the object tree, the times at which objects are shown or destroyed, and how
 * areas and drawing follow an object's position. Levels are built in the callback of
 * Simulation.Of; texts and colours are tested without a scene. Where timing matters, a test runs a
 * counted number of steps and looks just before and just after the change. The area tests give two
 * probes one log, where an entry such as "begin door hero" shows that the door met the hero.
 */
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
            // Both hinges are equally deep, so finding one by name shows only which branch is
            // searched first. The text lookup is what tells depth first from level by level, since
            // the handle is nearer to the door than the first hinge.
            s.Create("hinge", handle); // the same name further on
        });
        Assert.Same(hinge.Get<TextElement>(), door.GetInChildren<TextElement>()); // the first child's grandchild before the second child
        // GetInChildren begins with the object itself, whereas FindChild leaves it out: the door
        // does not find "door" below itself.
        Assert.Same(handle.Get<TextElement>(), handle.GetInChildren<TextElement>());
        Assert.Null(frame.GetInChildren<Button>());
        Assert.Same(hinge, door.FindChild("hinge"));
        Assert.Same(handle, door.FindChild("handle"));
        Assert.Null(door.FindChild("door"));
        // The search goes downwards only, so a parent is not found.
        Assert.Null(hinge.FindChild("frame"));
    }

    [Fact]
    public void A_component_goes_on_one_object_only()
    {
        var sim = Simulation.Of(s => s.Create("a").Add(new TextElement()));
        var text = sim.Object("a").Get<TextElement>()!;
        // A component has a single Owner, so a second Add throws rather than moving it across.
        var e = Assert.Throws<InvalidOperationException>(() => sim.Scene.Create("b").Add(text));
        Assert.Equal("component is already attached", e.Message);
    }

    [Fact]
    public void An_object_knows_since_when_it_is_shown()
    {
        SceneObject sign = null!;
        var sim = Simulation.Of(s => { sign = s.Create("sign"); sign.SetActive(false); });
        // Half a second passes while the sign is hidden, so the time it is shown differs from the
        // scene's start at 0.
        sim.Seconds(0.5f);
        sign.SetActive(true);
        double shownAt = sim.Scene.Time;
        Assert.Equal(shownAt, sign.ActiveSince);
        sim.Seconds(0.5f);
        sign.SetActive(false);
        // Hiding the sign does not reset the time; it still tells when the sign was last shown.
        Assert.Equal(shownAt, sign.ActiveSince);
    }

    [Fact]
    public void A_timed_destruction_happens_on_the_frame_its_time_is_up_and_not_before()
    {
        SceneObject spark = null!;
        var sim = Simulation.Of(s => spark = s.Create("spark"));
        // Half a second is 30 steps of 1/60 s: after 29 the scene is at about 0.483 and the spark
        // is still there, and the 30th removes it.
        sim.Scene.Destroy(spark, 0.5f);
        sim.Step(29);
        Assert.False(spark.IsDestroyed);
        sim.Step();
        Assert.True(spark.IsDestroyed);
    }

    [Fact]
    public void A_text_shows_nothing_until_set_and_a_mirror_shows_the_text_it_mirrors()
    {
        var line = new TextElement();
        var bubble = new TextElement { Text = "its own" };
        Assert.Equal("", line.Text);
        bubble.Mirror = line;
        // The line gets its text after the mirror is set, so the bubble must look it up when read;
        // a copy taken earlier would be empty.
        line.Text = "Who is there?";
        Assert.Equal("Who is there?", bubble.Text);
        // Mirroring covers the bubble's own text without overwriting it, so it shows again once
        // the mirror is taken away.
        bubble.Mirror = null;
        Assert.Equal("its own", bubble.Text);
    }

    [Fact]
    public void Colours_mix_every_channel_and_read_from_hex()
    {
        // Halfway from 10 to 110 is 60, and alpha is mixed the same way, from 40 to 90.
        Assert.Equal(new Rgba(60, 70, 80, 90), new Rgba(10, 20, 30, 40).Mix(new Rgba(110, 120, 130, 140), 0.5f));
        Assert.Equal(new Rgba(0x12, 0x34, 0x56, 7), Rgba.Hex(0x123456, 7));
    }

    /// <summary>An area that was never in play (its object hidden from the start) and then goes takes nothing of the others with it.</summary>
    [Fact]
    public void An_area_hidden_from_the_start_and_then_destroyed_leaves_the_others_meeting()
    {
        var log = new List<string>();
        Probe hero = null!;
        SceneObject ghost = null!;
        var sim = Simulation.Of(s =>
        {
            Build.Probe(s, "door", log).Owner.Add(Area.Box(4, 4));
            hero = Build.Probe(s, "hero", log);
            hero.Owner.At(20, 0).Add(Area.Box(1, 2));
            ghost = s.Create("ghost");
            // Hidden before its area is added, the ghost has nothing in play when it is destroyed.
            ghost.SetActive(false);
            ghost.Add(Area.Box(1, 1));
        });
        sim.Step();
        sim.Scene.Destroy(ghost);
        sim.Step();
        // The hero reaches the door only after the ghost has gone, so the meeting depends on both
        // of their areas still being in play.
        hero.Owner.At(0, 0);
        sim.Step();
        Assert.Contains("begin door hero", log);
    }

    [Fact]
    public void An_area_on_a_child_moved_by_its_local_position_meets_what_it_is_moved_onto()
    {
        var log = new List<string>();
        SceneObject hand = null!;
        var sim = Simulation.Of(s =>
        {
            Build.Probe(s, "door", log).Owner.Add(Area.Box(2, 2));
            var arm = s.Create("arm").At(20, 0);
            hand = Build.Probe(s, "hand", log, arm).Owner;
            hand.Add(Area.Box(1, 1));
        });
        sim.Step();
        // With the arm at 20, a local -20 puts the hand at 0, on the door. The arm itself stays
        // put, so the area has to follow the hand's place in the scene.
        hand.LocalPosition = new Vector3(-20, 0, 0);
        sim.Step();
        Assert.Contains("begin door hand", log);
    }

    [Fact]
    public void Something_made_during_the_first_step_is_drawn_where_it_is()
    {
        SceneObject spark = null!;
        var sim = Simulation.Of(s => Build.Probe(s, "maker").Frame = p => { if (p.Frames == 1) spark = p.Scene.Create("spark").At(3, 2); });
        sim.Step();
        Assert.Equal(1, sim.Runtime.Frame);
        // The spark has no earlier position to draw motion from. Taking its move from the origin
        // as motion would draw it half as far again, at (4.5, 3).
        Assert.Equal(new Vector3(3, 2, 0), spark.PositionBetweenSteps(0.5f));
    }

    [Fact]
    public void A_script_whose_start_step_hides_its_object_gets_no_frame_step()
    {
        Probe shy = null!;
        var sim = Simulation.Of(s =>
        {
            shy = Build.Probe(s, "shy");
            // Hidden before the first step, the script does not start in it. It starts in the step
            // after it is shown, hides its object there, and ends with one start and no frame.
            shy.Owner.SetActive(false);
            shy.AtStart = p => p.Owner.SetActive(false);
        });
        sim.Step();
        shy.Owner.SetActive(true);
        sim.Step();
        Assert.Equal((1, 0), (shy.Starts, shy.Frames));
    }

    [Fact]
    public void Every_active_instance_of_a_script_is_found_and_no_hidden_one()
    {
        var sim = Simulation.Of(s =>
        {
            Build.Probe(s, "first");
            Build.Probe(s, "hidden").Owner.SetActive(false);
            Build.Probe(s, "second");
            s.Create("plain");
        });
        // No step has run, so the search works on a scene just built. The names come in the order
        // the objects were made.
        Assert.Equal(new[] { "first", "second" }, sim.Scene.FindAll<Probe>().Select(p => p.Owner.Name));
    }
}

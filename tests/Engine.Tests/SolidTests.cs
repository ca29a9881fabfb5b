/*
 * Drops a crate 2 wide and 2 high onto solid areas in a simulated scene and checks where it ends
 * up. Each level is built in the callback of Simulation.Of; a test then lets time run, in some
 * cases changes the scene between steps, and reads positions through the rigid body's Owner.
 * Heights are those of the crate's centre, so it rests 1 above whatever carries it. Where a solid
 * has moved or gone, the fall is the evidence: nothing is left to catch the crate. The last test
 * is about trigger areas instead, and reads a log that two probes share.
 */
namespace SilentTail.Engine.Tests;

/// <summary>Solid areas as a crate meets them: where each shape and part stands, and that what is moved, hidden or gone leaves nothing behind.</summary>
public class SolidTests
{
    /// <summary>
    /// Takes the scene rather than the simulation, so it serves both while a level is being built
    /// and in the middle of a run. The rigid body is returned because its Owner gives the position
    /// the tests check.
    /// </summary>
    private static RigidBody Drop(Scene s, float x, float y = 10, int layer = 0)
    {
        var crate = s.Create("crate").At(x, y);
        crate.Layer = layer;
        crate.Add(Area.Box(2, 2, trigger: false));
        return crate.Add(new RigidBody());
    }

    /// <summary>What a crate dropped at x comes to rest on (its centre's height), or null when it falls past.</summary>
    [Theory]
    [InlineData("box", 0f, 2f)]
    [InlineData("raised box", 0f, 7f)]         // a part set off upwards blocks up there
    [InlineData("raised box", 7f, null)]
    [InlineData("circle", 0f, 5f)]
    [InlineData("layer", 0f, 2f)]              // a floor and a crate on another layer than the first still meet
    [InlineData("edge", 5.5f, 2f)]             // half over the edge: a crate does not tip
    public void A_crate_rests_on_a_solid_where_its_shape_is(string floor, float x, float? restsAt)
    {
        // Set inside the level callback, so it can be read only once Simulation.Of has returned.
        RigidBody crate = null!;
        var sim = Simulation.Of(s =>
        {
            var f = s.Create("floor");
            switch (floor)
            {
                // The floor's top is at 1, so the centre rests at 2. It ends at x = 5: a crate at
                // 5.5 spans 4.5 to 6.5 and is half supported.
                case "box" or "edge": f.Add(Area.Box(10, 2, trigger: false)); break;
                // The top is at 5 + 1 = 6, which gives a rest at 7. A crate at x = 7 spans 6 to 8,
                // clear of the edge at 5, and falls past.
                case "raised box": f.Add(Area.Box(10, 2, trigger: false)).Offset = new Vector2(0, 5); break;
                // The 4 is a radius: the top is at 4 and the centre rests at 5.
                case "circle": f.Add(Area.Circle(4, trigger: false)); break;
                case "layer": f.Layer = 2; f.Add(Area.Box(10, 2, trigger: false)); break;
            }
            // The edge case starts just 0.1 above its resting height, so it lands with hardly any
            // speed to upset its balance.
            crate = Drop(s, x, floor == "edge" ? 2.1f : 10f, floor == "layer" ? 2 : 0);
        });
        sim.Seconds(3f);
        if (restsAt is { } y)
        {
            // X is checked as well as height, so a crate that slid along the floor before stopping
            // fails too.
            Assert.Equal(y, crate.Owner.Position.Y, 0.2f);
            Assert.Equal(x, crate.Owner.Position.X, 0.2f);
        }
        else Assert.True(crate.Owner.Position.Y < -10, $"rests at {crate.Owner.Position.Y}");
    }

    [Fact]
    public void A_crate_off_the_top_of_a_round_solid_slides_off_it()
    {
        RigidBody crate = null!;
        var sim = Simulation.Of(s =>
        {
            s.Create("ball").Add(Area.Circle(4, trigger: false));
            crate = Drop(s, 3f);
        });
        sim.Seconds(3f);
        // At x = 3 the ball's surface is at sqrt(16 - 9), about 2.6. Staying at (3, 5) would mean
        // the ball blocks like a box 8 wide and 8 high, with its top at 4.
        Assert.False(MathF.Abs(crate.Owner.Position.X - 3f) < 0.5f && MathF.Abs(crate.Owner.Position.Y - 5f) < 0.5f, "it rests on a flat top the ball does not have");
    }

    /// <summary>A ledge of two parts moved, hidden or destroyed after its bodies were made blocks nowhere it was.</summary>
    [Theory]
    [InlineData("moved")]
    [InlineData("hidden")]
    [InlineData("destroyed")]
    [InlineData("turned and destroyed")]
    [InlineData("its holder destroyed")]
    public void A_ledge_of_two_parts_moved_hidden_or_destroyed_leaves_no_part_behind(string how)
    {
        SceneObject ledge = null!, holder = null!;
        var sim = Simulation.Of(s =>
        {
            holder = s.Create("holder");
            ledge = s.Create("ledge", holder);
            // The two parts cover x from -8 to -4 and from 4 to 8, so the crates dropped at -6 and
            // 6 each test one of them.
            ledge.Add(Area.Box(4, 1, trigger: false)).Offset = new Vector2(-6, 0);
            ledge.Add(Area.Box(4, 1, trigger: false)).Offset = new Vector2(6, 0);
        });
        sim.Step();
        if (how == "turned and destroyed")
        {
            // A negative scale mirrors the ledge, so the parts swap sides. The step after it lets
            // the turn take hold before the ledge is destroyed.
            ledge.Scale = new Vector3(-1, 1, 1);
            sim.Step();
        }
        // At 40 the ledge is above the crates' start at 10, so it cannot catch them in its new
        // place either.
        if (how == "moved") ledge.Position = new Vector3(0, 40, 0);
        else if (how == "hidden") ledge.SetActive(false);
        else sim.Scene.Destroy(how == "its holder destroyed" ? holder : ledge);
        var left = Drop(sim.Scene, -6);
        var right = Drop(sim.Scene, 6);
        sim.Seconds(2f);
        Assert.True(left.Owner.Position.Y < -10 && right.Owner.Position.Y < -10, $"{left.Owner.Position.Y}, {right.Owner.Position.Y}");
    }

    [Fact]
    public void A_crate_of_two_parts_takes_both_with_it()
    {
        SceneObject crate = null!;
        var sim = Simulation.Of(s =>
        {
            s.Create("floor").Add(Area.Box(40, 2, trigger: false));
            crate = s.Create("crate").At(0, 4);
            crate.Add(Area.Box(2, 2, trigger: false));
            crate.Add(Area.Box(2, 2, trigger: false)).Offset = new Vector2(0, 2);
            // The sideways speed takes the crate away from x = 0, so its parts are removed from
            // another place than the one they were made in.
            crate.Add(new RigidBody { Velocity = new Vector2(10, 0) });
        });
        sim.Seconds(1f);
        sim.Scene.Destroy(crate);
        var second = Drop(sim.Scene, 0, 6);
        sim.Seconds(2f);
        Assert.Equal(2f, second.Owner.Position.Y, 0.2f); // on the floor: no part of the first was left there
    }

    [Fact]
    public void A_crate_at_rest_falls_as_soon_as_its_floor_goes()
    {
        RigidBody crate = null!;
        SceneObject floor = null!;
        var sim = Simulation.Of(s =>
        {
            floor = s.Create("floor");
            floor.Add(Area.Box(10, 2, trigger: false));
            crate = Drop(s, 0, 2.1f);
        });
        // Five seconds let the crate settle and lie still, so its fall has to start from rest once
        // the floor is hidden.
        sim.Seconds(5f);
        floor.SetActive(false);
        sim.Seconds(0.5f);
        Assert.True(crate.Owner.Position.Y < 1f, $"still at {crate.Owner.Position.Y}");
    }

    /// <summary>A ledge off its centre turned round and back blocks where it first was; one made taller stands taller.</summary>
    [Theory]
    [InlineData("turned and back", 6f, 1.5f)]
    [InlineData("made taller", 6f, 2.5f)]
    public void A_ledge_turned_back_or_made_taller_blocks_as_it_now_stands(string how, float x, float restsAt)
    {
        SceneObject ledge = null!;
        var sim = Simulation.Of(s =>
        {
            ledge = s.Create("ledge");
            // The ledge spans x from 4 to 8 with its top at 0.5, hence a rest at 1.5. Three times
            // as tall, its top is at 1.5 and the rest at 2.5.
            ledge.Add(Area.Box(4, 1, trigger: false)).Offset = new Vector2(6, 0);
        });
        sim.Step();
        if (how == "made taller") ledge.Scale = new Vector3(1, 3, 1);
        else
        {
            ledge.Scale = new Vector3(-1, 1, 1);
            // Without this step the scale would be back at 1 before the simulation had seen the
            // turn.
            sim.Step();
            ledge.Scale = new Vector3(1, 1, 1);
        }
        sim.Step();
        var crate = Drop(sim.Scene, x);
        // This crate falls where the mirrored ledge stood for one step, and shows that nothing
        // stayed there.
        var gone = Drop(sim.Scene, -x);
        sim.Seconds(2f);
        Assert.Equal(restsAt, crate.Owner.Position.Y, 0.3f);
        Assert.True(gone.Owner.Position.Y < -10, $"rests at {gone.Owner.Position.Y}");
    }

    [Fact]
    public void A_trigger_moved_while_hidden_meets_what_it_is_shown_on_in_that_step()
    {
        var log = new List<string>();
        Probe hero = null!;
        var sim = Simulation.Of(s =>
        {
            Build.Probe(s, "door", log).Owner.Add(Area.Box(4, 4));
            hero = Build.Probe(s, "hero", log);
            hero.Owner.At(20, 0).Add(Area.Box(1, 2));
        });
        sim.Step();
        hero.Owner.SetActive(false);
        sim.Step();
        // The hero moves from well clear of the door to its middle while hidden, so showing it
        // must bring its area in at the new place. Only one step follows before the log is read.
        hero.Owner.At(0, 0);
        sim.Step();
        hero.Owner.SetActive(true);
        sim.Step();
        Assert.Contains("begin door hero", log);
    }
}

/*
 * Runs the engine's physics inside small simulated scenes and checks circle queries, falling and
 * pushed bodies, contacts, and areas that are hidden, turned or scaled during play. A test builds
 * its objects in the callback given to Simulation.Of, advances with Step (frames) or Seconds, then
 * reads positions, velocities or a probe's log. Room supplies the wall and lamp used by queries,
 * and Falling supplies a crate with a body. Boxes are centred on their object, so a crate 2 high
 * on a floor whose top is at 0 rests at y = 1, and many expected numbers come from that kind of
 * sum.
 */
namespace SilentTail.Engine.Tests;

public class PhysicsTests
{
    /// <summary>
    /// Layers are bit positions: an object carries the number itself, while a query takes 1
    /// &lt;&lt; number. Layer 8 is therefore asked for with 256, and two layers are joined with |.
    /// </summary>
    private const int WallLayer = 8;
    private const int PropLayer = 3;

    /// <summary>
    /// The solid wall covers x 9 to 11 and y -5 to 5; the lamp is a trigger circle of radius 1
    /// round (-10, 0). The query cases below are measured against these edges, so moving either one
    /// changes their expected answers.
    /// </summary>
    private static Simulation Room(Action<Scene>? more = null) => Simulation.Of(s =>
    {
        var wall = s.Create("wall").At(10, 0);
        wall.Layer = WallLayer;
        wall.Add(Area.Box(2, 10, trigger: false));
        var lamp = s.Create("lamp").At(-10, 0);
        lamp.Layer = PropLayer;
        lamp.Add(Area.Circle(1));
        more?.Invoke(s);
    });

    /// <summary>
    /// Reach decides each case: a circle at x 8.5 with radius 1 gets to 9.5, past the wall's face
    /// at 9, but from 7.7 it gets only to 8.7. At the corner (9, 5), the point (8.5, 5.5) is 0.71
    /// away and touches with radius 1, while (8.5, 5.8) is 0.94 away and misses with radius 0.5. An
    /// empty mask finds nothing, however large the circle.
    /// </summary>
    [Theory]
    [InlineData(8.5f, 0f, 1f, 1 << WallLayer, true)]
    [InlineData(8.5f, 0f, 1f, 1 << PropLayer, false)]             // wrong layer
    [InlineData(8.5f, 0f, 1f, (1 << PropLayer) | (1 << WallLayer), true)]
    [InlineData(7.7f, 0f, 1f, 1 << WallLayer, false)]             // just short of it
    [InlineData(8.5f, 5.5f, 1f, 1 << WallLayer, true)]             // over its top corner
    [InlineData(8.5f, 5.8f, 0.5f, 1 << WallLayer, false)]
    [InlineData(-10f, 1.5f, 0.6f, 1 << PropLayer, true)]           // triggers count too
    [InlineData(-11.3f, 1.3f, 0.5f, 1 << PropLayer, false)]        // in the lamp's box, off its round edge
    [InlineData(0f, 0f, 30f, 0, false)]
    public void OverlapCircle_finds_areas_on_the_masked_layers(float x, float y, float r, int mask, bool expected)
    {
        var sim = Room();
        // Asked before any frame has run and again after one, because the answer must not depend
        // on a step having taken place.
        Assert.Equal(expected, sim.Scene.Physics.OverlapCircle(new Vector2(x, y), r, mask));
        sim.Step();
        Assert.Equal(expected, sim.Scene.Physics.OverlapCircle(new Vector2(x, y), r, mask));
    }

    // Crowded: areas on other layers right at the centre, and areas on the layer that sit in the
    // circle's box but off its edge, must not hide the one area that does touch.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OverlapCircle_looks_past_other_layers_and_near_misses(bool oneTouches)
    {
        var sim = Simulation.Of(s =>
        {
            // Each of these boxes covers the query's centre, since the farthest is centred at 20.5
            // and reaches back to 19.5. Only their layer rules them out.
            for (int i = 0; i < 6; i++)
            {
                var other = s.Create("other" + i).At(20 + i * 0.1f, 20);
                other.Layer = PropLayer;
                other.Add(Area.Box(2, 2));
            }
            for (int i = 0; i < 8; i++)
            {
                // Eight small circles stand in a ring 3.3 from the centre, so their nearest points
                // are 3.05 away, just outside the radius of 3. The 0.3 turn keeps them off the
                // axes and diagonals, where each still dips into the square round the query
                // circle.
                float a = i * MathF.PI / 4 + 0.3f;
                var near = s.Create("near" + i).At(20 + 3.3f * MathF.Cos(a), 20 + 3.3f * MathF.Sin(a));
                near.Layer = WallLayer;
                near.Add(Area.Circle(0.25f));
            }
            if (oneTouches)
            {
                // Only 1.5 from the centre, so it plainly touches; it is made last, after fourteen
                // areas that must be passed over.
                var it = s.Create("it").At(21.5f, 20);
                it.Layer = WallLayer;
                it.Add(Area.Circle(0.25f));
            }
        });
        sim.Step();
        Assert.Equal(oneTouches, sim.Scene.Physics.OverlapCircle(new Vector2(20, 20), 3f, 1 << WallLayer));
    }

    [Fact]
    public void OverlapCircle_skips_inactive_areas_and_sees_one_made_this_frame()
    {
        var sim = Room();
        sim.Step();
        // No step runs between the switch and the query, so hiding and showing must count at once
        // and not from the next frame.
        sim.Object("wall").SetActive(false);
        Assert.False(sim.Scene.Physics.OverlapCircle(new Vector2(9, 0), 1, 1 << WallLayer));
        sim.Object("wall").SetActive(true);
        Assert.True(sim.Scene.Physics.OverlapCircle(new Vector2(9, 0), 1, 1 << WallLayer));

        var crate = sim.Scene.Create("crate").At(0, 20);
        crate.Layer = PropLayer;
        crate.Add(Area.Box(1, 1, trigger: false));
        // The crate has not lived through a single step yet, and the query must already find it.
        Assert.True(sim.Scene.Physics.OverlapCircle(new Vector2(0, 20), 0.2f, 1 << PropLayer));
    }

    /// <summary>
    /// Puts a solid 2 by 2 crate with a body at (0, 10), so its underside starts at 9. The floor
    /// callback runs in the same scene build, after the crate is made, and lets a test add whatever
    /// the crate should meet.
    /// </summary>
    private static (Simulation Sim, RigidBody Body) Falling(float gravityScale = 1f, float mass = 1f, Action<Scene>? floor = null)
    {
        RigidBody body = null!;
        var sim = Simulation.Of(s =>
        {
            var o = s.Create("crate").At(0, 10);
            o.Add(Area.Box(2, 2, trigger: false));
            body = o.Add(new RigidBody { GravityScale = gravityScale, Mass = mass });
            floor?.Invoke(s);
        });
        return (sim, body);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void Gravity_pulls_a_body_by_its_gravity_scale(float scale)
    {
        var (sim, body) = Falling(scale);
        float g = sim.Scene.Physics.Gravity.Y;
        Assert.True(g < 0);
        sim.Seconds(0.5f);
        // Speed after half a second is g * scale * 0.5. The tolerance of 0.02 g is a little more
        // than one frame's gain at 60 frames a second.
        Assert.Equal(g * scale * 0.5f, body.Velocity.Y, 0.02f * MathF.Abs(g));
        float fallen = 10 - body.Owner.Position.Y;
        // Distance fallen is half of g * t * t, which for half a second is 0.125 g. The 10% either
        // way leaves room for moving in whole frames rather than smoothly.
        Assert.InRange(fallen, 0.9f * -g * scale * 0.125f, 1.1f * -g * scale * 0.125f);
    }

    [Fact]
    public void A_body_with_gravity_scale_zero_floats_and_keeps_its_velocity()
    {
        var (sim, body) = Falling(0f);
        body.Velocity = new Vector2(20, 0);
        sim.Seconds(1f);
        Assert.Equal(new Vector2(20, 0), body.Velocity);
        Assert.Equal(20f, body.Owner.Position.X, 0.5f);
        Assert.Equal(10f, body.Owner.Position.Y, 3);
    }

    [Fact]
    public void Gravity_scale_can_change_while_the_body_moves()
    {
        var (sim, body) = Falling(1f);
        sim.Step();
        body.GravityScale = 0;
        // The step above has already given the crate some downward speed. Clearing it means that
        // only gravity still acting at the old scale could move the crate from here.
        body.Velocity = Vector2.Zero;
        var at = body.Owner.Position;
        sim.Seconds(1f);
        Assert.Equal(at.Y, body.Owner.Position.Y, 3);
    }

    [Theory]
    [InlineData(1f, 10f, 10f)]
    [InlineData(2f, 10f, 5f)]
    [InlineData(0.5f, 3f, 6f)]
    public void An_impulse_changes_velocity_by_impulse_over_mass(float mass, float impulse, float speed)
    {
        var sim = Simulation.Of(_ => { });
        sim.Step();
        // Made during play: the first impulse comes before its physics body exists.
        var crate = sim.Scene.Create("crate");
        crate.Add(Area.Box(2, 2, trigger: false));
        var body = crate.Add(new RigidBody { GravityScale = 0, Mass = mass });
        // Velocity changes by impulse / mass, so 10 on a mass of 2 gives 5. This impulse has to be
        // kept until the body exists and must not be lost.
        body.AddImpulse(new Vector2(impulse, 0));
        sim.Step();
        Assert.Equal(speed, body.Velocity.X, 3);
        // A second push at right angles shows that impulses add to the velocity: Y gains its share
        // while X keeps what the first push gave.
        body.AddImpulse(new Vector2(0, impulse));
        sim.Step();
        Assert.Equal(speed, body.Velocity.Y, 3);
        Assert.Equal(speed, body.Velocity.X, 3);
    }

    [Fact]
    public void A_mass_changed_during_play_counts_for_the_next_impulse()
    {
        var (sim, body) = Falling(0f);
        sim.Step();
        // The body already exists with mass 1 when this is set. An impulse of 8 must then give 8 /
        // 4 = 2; a mass left as it was would give 8.
        body.Mass = 4f;
        sim.Step();
        body.AddImpulse(new Vector2(8, 0));
        sim.Step();
        Assert.Equal(2f, body.Velocity.X, 3);
    }

    [Fact]
    public void A_floor_hidden_when_the_scene_is_built_blocks_nothing_until_it_is_shown()
    {
        var (sim, body) = Falling(floor: s =>
        {
            var floor = s.Create("floor").At(0, -1);
            floor.Add(Area.Box(40, 2, trigger: false));
            floor.SetActive(false);
            // The ledge stands apart at x 25 to 35, clear of the first crate's fall at x 0, so the
            // hidden floor and the later shown ledge are tested separately.
            var ledge = s.Create("ledge").At(30, -1);
            ledge.Add(Area.Box(10, 2, trigger: false));
            ledge.SetActive(false);
        });
        sim.Seconds(2f);
        Assert.True(body.Owner.Position.Y < -10, $"fell through to {body.Owner.Position.Y}");

        var crate = sim.Scene.Create("second").At(30, 10);
        crate.Add(Area.Box(2, 2, trigger: false));
        var second = crate.Add(new RigidBody());
        // Shown only now, after two seconds hidden. Its top is at 0, so the second crate should
        // stop with its centre at 1.
        sim.Object("ledge").SetActive(true);
        sim.Seconds(2f);
        Assert.Equal(1f, second.Owner.Position.Y, 0.3f);
    }

    public static TheoryData<string> Floors => new() { "plain", "with a trigger", "with a script" };

    [Theory]
    [MemberData(nameof(Floors))]
    public void A_body_comes_to_rest_on_a_solid_floor(string kind)
    {
        var (sim, body) = Falling(floor: s =>
        {
            var floor = s.Create("floor").At(0, -1);
            floor.Add(Area.Box(40, 2, trigger: false));
            // This trigger reaches up to y = 1, above the solid top at 0. If it held the crate up,
            // the crate would rest near 2 and fail the check for 1.
            if (kind == "with a trigger") floor.Add(Area.Box(4, 4));
            if (kind == "with a script") floor.Add(new Probe());
        });
        sim.Seconds(3f);
        Assert.Equal(1f, body.Owner.Position.Y, 0.3f);
        Assert.Equal(0f, body.Velocity.Y, 0.5f);
        // The floor has no body of its own, so the landing must not push it, and its position is
        // compared exactly.
        Assert.Equal(new Vector3(0, -1, 0), sim.Object("floor").Position);
        // A crate that sinks slowly could still pass the first check, so its height is read again
        // after two more seconds.
        sim.Seconds(2f);
        Assert.Equal(1f, body.Owner.Position.Y, 0.3f);
    }

    [Fact]
    public void A_body_is_stopped_by_a_wall()
    {
        var (sim, body) = Falling(0f, floor: s => s.Create("wall").At(10, 10).Add(Area.Box(2, 10, trigger: false)));
        body.Velocity = new Vector2(30, 0);
        sim.Seconds(2f);
        // The wall's near face is at 9 and the crate is 1 from centre to side, so it stops near 8.
        // Unblocked, it would have reached 60.
        Assert.InRange(body.Owner.Position.X, 7.5f, 8.2f);
        Assert.Equal(new Vector3(10, 10, 0), sim.Object("wall").Position);
    }

    [Theory]
    [InlineData(0f, 0f, true)]   // solids slide freely unless told otherwise
    [InlineData(1f, 0f, true)]   // both must grip
    [InlineData(1f, 1f, false)]
    public void A_body_sliding_on_a_floor_stops_only_where_both_grip(float bodyFriction, float floorFriction, bool slidesOn)
    {
        RigidBody body = null!;
        var sim = Simulation.Of(s =>
        {
            var o = s.Create("crate").At(0, 1);
            o.Add(Area.Box(2, 2, trigger: false)).Friction = bodyFriction;
            body = o.Add(new RigidBody());
            s.Create("floor").At(0, -1).Add(Area.Box(200, 2, trigger: false)).Friction = floorFriction;
        });
        // The crate starts with its underside level with the floor's top, and this short wait lets
        // the contact settle before the push, so friction can act from the start of the slide.
        sim.Seconds(0.3f);
        body.Velocity = new Vector2(30, 0);
        sim.Seconds(1f);
        // Sliding freely covers about 30 in the second, so 25 separates that from a crate that was
        // braked. The floor runs from -100 to 100, so the crate cannot slide off it.
        Assert.Equal(slidesOn, body.Owner.Position.X > 25f);
    }

    [Fact]
    public void A_body_placed_by_a_script_moves_from_there()
    {
        var (sim, body) = Falling(0f);
        sim.Step();
        // Set after the body has been made, so the new place has to reach the physics too.
        // Otherwise the crate would carry on from x 0 instead of rising from 50 to 60 at x 50.
        body.Owner.Position = new Vector3(50, 50, 0);
        body.Velocity = new Vector2(0, 10);
        sim.Seconds(1f);
        Assert.Equal(50f, body.Owner.Position.X, 0.01f);
        Assert.Equal(60f, body.Owner.Position.Y, 0.5f);
    }

    [Fact]
    public void A_hidden_body_stays_where_it_was_hidden()
    {
        RigidBody body = null!;
        var sim = Simulation.Of(s => body = s.Create("ball").At(0, 10).Add(new RigidBody()));
        sim.Step();
        body.Owner.SetActive(false);
        var at = body.Owner.Position;
        sim.Seconds(2f);
        body.Owner.SetActive(true);
        sim.Step();
        // Only the single step after showing may move the ball, hence at most 1 downwards. Two
        // hidden seconds of falling would take it far below that.
        Assert.InRange(body.Owner.Position.Y, at.Y - 1f, at.Y);
    }

    [Fact]
    public void A_body_added_to_an_object_that_already_has_areas_falls()
    {
        SceneObject crate = null!;
        var sim = Simulation.Of(s => crate = s.Create("crate").At(0, 10));
        crate.Add(Area.Box(2, 2, trigger: false));
        // The crate's area takes part in a step with no body present, so adding the body
        // afterwards has to turn something that stood still into something that falls.
        sim.Step();
        var body = crate.Add(new RigidBody());
        sim.Seconds(0.5f);
        // Dropping more than 5 in half a second needs a gravity stronger than 40, since the fall
        // is 0.125 g.
        Assert.True(crate.Position.Y < 5, $"at {crate.Position.Y}");
        Assert.True(body.Velocity.Y < 0);
    }

    [Fact]
    public void A_trigger_on_a_falling_body_reports_the_floor_it_lands_on()
    {
        var log = new List<string>();
        var (sim, body) = Falling(floor: s =>
        {
            var floor = Build.Probe(s, "floor", log);
            floor.Owner.At(0, -1).Add(Area.Box(40, 2, trigger: false));
        });
        // The trigger is 0.2 larger than the crate on each side, so it dips into the floor while
        // the crate rests on top. The floor's probe then logs the crate as the other party.
        body.Owner.Add(Area.Box(2.4f, 2.4f));
        sim.Seconds(3f);
        Assert.Contains("begin floor crate", log);
    }

    [Fact]
    public void A_trigger_never_blocks_a_body()
    {
        RigidBody ghost = null!;
        var sim = Simulation.Of(s =>
        {
            s.Create("wall").At(10, 0).Add(Area.Box(2, 10, trigger: false));
            var o = s.Create("ghost");
            o.Add(Area.Box(2, 2));
            // The ghost's only area is a trigger. It crosses the wall at x 9 to 11 on its way to
            // 30, and neither its speed nor the wall's place may change.
            ghost = o.Add(new RigidBody { GravityScale = 0, Velocity = new Vector2(30, 0) });
        });
        sim.Seconds(1f);
        Assert.Equal(30f, ghost.Owner.Position.X, 0.5f);
        Assert.Equal(new Vector3(10, 0, 0), sim.Object("wall").Position);
    }

    [Fact]
    public void Turning_a_character_by_the_sign_of_its_scale_mirrors_its_offset_areas()
    {
        var log = new List<string>();
        SceneObject hero = null!;
        var sim = Simulation.Of(s =>
        {
            Build.Probe(s, "door", log).Owner.At(3, 0).Add(Area.Box(1, 1));
            hero = s.Create("hero");
            // The offset puts this area at x 2.5 to 3.5, right over the door. A scale of -1
            // mirrors it to -3.5 to -2.5, so contact ends though the hero's own position stays at
            // 0.
            hero.Add(Area.Box(1, 1, trigger: false)).Offset = new Vector2(3, 0); // his reach, in front
        });
        sim.Step();
        Assert.Contains("begin door hero", log);
        hero.Scale = new Vector3(-1, 1, 1);
        sim.Step();
        Assert.Contains("end door hero", log);
    }

    // A ledge set off from its object's centre, changed after its bodies were made: crates dropped
    // where it was and where it now is show it blocks only where it is and leaves nothing behind.
    [Theory]
    [InlineData("turned", 6f, -6f)]
    [InlineData("grown", 6f, 12f)]
    [InlineData("given a second ledge", 20f, -6f)]
    public void A_ledge_turned_grown_or_added_to_blocks_only_where_it_now_is(string how, float throughX, float onX)
    {
        SceneObject ledge = null!;
        var sim = Simulation.Of(s =>
        {
            ledge = s.Create("ledge");
            // Covers x 4 to 8 with its top at 0.5. Turned, it covers -8 to -4; at double scale
            // both offset and width grow, giving 8 to 16; a second ledge adds -8 to -4 and leaves
            // the first in place.
            ledge.Add(Area.Box(4, 1, trigger: false)).Offset = new Vector2(6, 0);
        });
        // The ledge must be in the physics before it changes, or the test would only show that a
        // fresh ledge is built correctly.
        sim.Step();
        if (how == "turned") ledge.Scale = new Vector3(-1, 1, 1);
        else if (how == "grown") ledge.Scale = new Vector3(2, 1, 1);
        else ledge.Add(Area.Box(4, 1, trigger: false)).Offset = new Vector2(-6, 0);

        RigidBody Drop(float x)
        {
            var crate = sim.Scene.Create("crate").At(x, 10);
            crate.Add(Area.Box(2, 2, trigger: false));
            return crate.Add(new RigidBody());
        }
        var through = Drop(throughX);
        var on = Drop(onX);
        sim.Seconds(2f);
        Assert.True(through.Owner.Position.Y < -10, $"fell through to {through.Owner.Position.Y}");
        // The ledge's top at 0.5 plus half the crate's height of 2 gives 1.5.
        Assert.Equal(1.5f, on.Owner.Position.Y, 0.3f);
    }

    [Fact]
    public void A_body_keeps_its_speed_when_it_turns_round()
    {
        RigidBody body = null!;
        var sim = Simulation.Of(s =>
        {
            var o = s.Create("runner");
            o.Add(Area.Box(1, 2, trigger: false));
            // The trigger sits on one side only, so each turn really changes the body's outline
            // and not just the sign of its scale.
            o.Add(Area.Box(1, 1)).Offset = new Vector2(1, 0);
            body = o.Add(new RigidBody { GravityScale = 0, Velocity = new Vector2(10, 0) });
        });
        for (int i = 0; i < 6; i++)
        {
            sim.Step(10);
            body.Owner.Scale = new Vector3(-body.Owner.Scale.X, 1, 1);
        }
        sim.Step();
        Assert.Equal(10f, body.Velocity.X, 3);
        // Six runs of 10 steps plus one more make 61 frames at 60 a second, so a speed of 10
        // covers 61 / 6, about 10.17. A stall at any turn would fall short.
        Assert.Equal(61f / 6, body.Owner.Position.X, 0.2f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)] // reshaped on each turn, still inside the door
    public void Turning_inside_an_area_keeps_the_contact_unbroken(float offset)
    {
        var log = new List<string>();
        SceneObject hero = null!;
        var sim = Simulation.Of(s =>
        {
            Build.Probe(s, "door", log).Owner.Add(Area.Box(4, 4));
            hero = s.Create("hero");
            // With offset 1 the area moves between 0.5 to 1.5 and -1.5 to -0.5, both within the
            // door's -2 to 2. With offset 0 mirroring leaves the outline as it was.
            hero.Add(Area.Box(1, 2, trigger: false)).Offset = new Vector2(offset, 0);
        });
        sim.Step();
        for (int i = 0; i < 4; i++)
        {
            hero.Scale = new Vector3(-hero.Scale.X, 1, 1);
            sim.Step();
        }
        // With the routine lines left out, one begin and no end must remain. Rebuilding the area
        // on a turn must not show up as leaving and entering again.
        Assert.Equal(new[] { "begin door hero" }, log.Where(l => !l.StartsWith("frame") && !l.StartsWith("start") && !l.StartsWith("stay")));
        // The first step logs the begin, then the step after each of the four turns logs one stay.
        Assert.Equal(4, log.Count(l => l == "stay door hero"));
    }
}

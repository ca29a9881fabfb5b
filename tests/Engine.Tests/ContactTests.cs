/*
 * Checks when the engine reports that two areas begin, go on and stop touching, and who is told. A
 * test builds a small scene, moves, hides or destroys an object, steps the simulation and compares
 * what the scripts heard. Probes write lines such as "begin a b" into a shared list, the hearer
 * first and the other party second. Pair sets up the common two-probe scene, and Contacts leaves
 * the contact lines of that list. Reports come with a step, so a change is followed by one before
 * it is checked, and clearing the list in between shows one phase alone.
 */
namespace SilentTail.Engine.Tests;

public class ContactTests
{
    /// <summary>Two probes with one area each, 10 units apart; the test moves b onto a.</summary>
    private static (Simulation Sim, Probe A, Probe B) Pair(Func<Area> areaA, Func<Area> areaB, List<string> log)
    {
        Probe a = null!, b = null!;
        var sim = Simulation.Of(s =>
        {
            a = Build.Probe(s, "a", log);
            a.Owner.Add(areaA());
            b = Build.Probe(s, "b", log);
            b.Owner.At(10, 0).Add(areaB());
        });
        // One step with the areas apart gets the start lines over and lets the engine see the pair
        // as not touching, so a later begin comes from the test's own move.
        sim.Step();
        return (sim, a, b);
    }

    /// <summary>
    /// Drops start and frame lines and keeps the rest in the order they were logged, which for
    /// these probes leaves begin, stay and end.
    /// </summary>
    private static List<string> Contacts(List<string> log) =>
        log.Where(l => !l.StartsWith("start ", StringComparison.Ordinal) && !l.StartsWith("frame ", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Each row joins two shape names with " / ", which the test splits and hands to Make, and says
    /// whether the pair is reported. One trigger on either side is enough.
    /// </summary>
    public static TheoryData<string, bool> Kinds => new()
    {
        { "trigger box / trigger box", true },
        { "trigger box / solid box", true },
        { "solid box / trigger circle", true },
        { "trigger circle / trigger circle", true },
        { "solid box / solid box", false },
    };

    /// <summary>
    /// Hands back a factory, so the area itself is made inside the scene builder. Box and circle
    /// alike reach 1 unit from their centre along an axis, which lets one set of distances serve
    /// all rows of Kinds.
    /// </summary>
    private static Func<Area> Make(string kind) => kind switch
    {
        "trigger box" => () => Area.Box(2, 2),
        "solid box" => () => Area.Box(2, 2, trigger: false),
        "trigger circle" => () => Area.Circle(1),
        _ => throw new ArgumentException(kind),
    };

    /// <summary>
    /// A small round trigger over a long flat box meets it by its round edge, whichever was made
    /// first: the box's long side reaches far along it, not round it.
    /// </summary>
    [Theory]
    [InlineData(true, 1.4f, true)]
    [InlineData(true, 1.7f, false)]
    [InlineData(false, 1.4f, true)]
    [InlineData(false, 1.7f, false)]
    public void A_circle_over_a_long_box_meets_it_only_by_its_own_round_edge(bool boxFirst, float height, bool meets)
    {
        var log = new List<string>();
        // The box reaches 1 up from its centre plus a skin of 0.1, and the circle's radius is 0.5,
        // so they meet within a height of 1.6: 1.4 touches and 1.7 does not. Swapping the shapes
        // changes nothing in this sum.
        Func<Area> box = () => Area.Box(4, 2), circle = () => Area.Circle(0.5f);
        var (sim, _, b) = Pair(boxFirst ? box : circle, boxFirst ? circle : box, log);
        b.Owner.At(0, height);
        sim.Step();
        Assert.Equal(meets, Contacts(log).Contains("begin a b"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Contacts_begin_continue_and_end_for_pairs_with_a_trigger(string kinds, bool reported)
    {
        var parts = kinds.Split(" / ");
        var log = new List<string>();
        var (sim, _, b) = Pair(Make(parts[0]), Make(parts[1]), log);
        Assert.Empty(Contacts(log));

        b.Owner.At(1.5f, 0);
        sim.Step();
        // Centres 1.5 apart overlap by 0.5, and both parties are told in the same step. Sorting
        // the lines keeps the test from depending on who hears first.
        var expectBegin = reported ? new[] { "begin a b", "begin b a" } : Array.Empty<string>();
        Assert.Equal(expectBegin, Contacts(log).Order());

        log.Clear();
        // Two further steps with two hearers give 2 x 2 = 4 stay lines.
        sim.Step(2);
        Assert.Equal(reported ? 4 : 0, Contacts(log).Count(l => l.StartsWith("stay ", StringComparison.Ordinal)));

        log.Clear();
        b.Owner.At(10, 0);
        sim.Step();
        var expectEnd = reported ? new[] { "end a b", "end b a" } : Array.Empty<string>();
        Assert.Equal(expectEnd, Contacts(log).Order());

        log.Clear();
        sim.Step();
        Assert.Empty(Contacts(log));
    }

    [Theory]
    [InlineData("solid")]
    [InlineData("trigger")]
    [InlineData("rigid")]
    public void An_area_that_has_stood_still_a_long_time_still_meets_what_comes(string comer)
    {
        var log = new List<string>();
        SceneObject mover = null!;
        var sim = Simulation.Of(s =>
        {
            // The zone reaches 2 from the origin, so the mover is far off at 20 and inside at 1 or
            // -1. The mover has no probe, hence the log holds the zone's side alone.
            Build.Probe(s, "zone", log).Owner.Add(Area.Box(4, 4));
            mover = s.Create("mover").At(20, 0);
            mover.Add(Area.Box(1, 1, trigger: comer == "trigger"));
            // Without gravity the body stays where the test puts it during the long waits.
            if (comer == "rigid") mover.Add(new RigidBody { GravityScale = 0 });
        });
        sim.Seconds(3f);
        mover.At(1, 0);
        sim.Step();
        Assert.Contains("begin zone mover", log);
        sim.Seconds(3f);
        mover.At(20, 0);
        sim.Step();
        Assert.Contains("end zone mover", log);
        sim.Seconds(3f);
        log.Clear();
        mover.At(-1, 0);
        // The earlier contact has already ended, so switching the zone off and on must not bring a
        // second end; the mover's new place gives one begin and nothing else.
        sim.Object("zone").SetActive(false);
        sim.Object("zone").SetActive(true);
        sim.Step();
        Assert.Equal(new[] { "begin zone mover" }, Contacts(log));
    }

    // Where a pair starts to touch, just inside and just outside, across and along, away from the
    // origin: two boxes meet when their edges come within both skins (0.1 each), a circle meets a
    // box within the box's skin, two circles by their radii. The first made is the first named.
    public static TheoryData<string, string, float, float, bool> Edges => new()
    {
        { "box 2x4", "box 2x4", 2.15f, 0f, true }, { "box 2x4", "box 2x4", 2.25f, 0f, false },
        { "box 2x4", "box 2x4", 0f, 4.15f, true }, { "box 2x4", "box 2x4", 0f, -4.25f, false },
        { "box 2x4", "circle 1", 2.05f, 0f, true }, { "box 2x4", "circle 1", -2.15f, 0f, false },
        { "circle 1", "box 2x4", 0f, 3.05f, true }, { "circle 1", "box 2x4", 0f, -3.15f, false },
        { "circle 1", "circle 1", 1.95f, 0f, true }, { "circle 1", "circle 1", 0f, -2.05f, false },
    };

    /// <summary>
    /// Worked from the half sizes: two boxes side by side meet within 1 + 1 + 0.1 + 0.1 = 2.2,
    /// hence 2.15 and 2.25, and one above the other within 4.2. Box and circle meet within 2.1
    /// across and 3.1 along, two circles within 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(Edges))]
    public void Areas_touch_from_the_edge_of_their_shapes_and_skins(string first, string second, float dx, float dy, bool touching)
    {
        static Area Shape(string kind) => kind == "circle 1" ? Area.Circle(1) : Area.Box(2, 4);
        var log = new List<string>();
        var sim = Simulation.Of(s =>
        {
            Build.Probe(s, "a", log).Owner.At(3, 7).Add(Shape(first));
            Build.Probe(s, "b", log).Owner.At(30, 7).Add(Shape(second));
        });
        sim.Step();
        sim.Object("b").At(3 + dx, 7 + dy);
        sim.Step();
        Assert.Equal(touching ? new[] { "begin a b", "begin b a" } : Array.Empty<string>(), Contacts(log).Order());
    }

    // An area set off upwards meets what is above its object and not what is below; an object's
    // own areas never meet each other; the physics lists each party as the other's contact.
    [Fact]
    public void An_area_set_off_upwards_meets_what_is_above_and_an_object_never_meets_itself()
    {
        var log = new List<string>();
        SceneObject a = null!, above = null!, below = null!;
        var sim = Simulation.Of(s =>
        {
            var probe = Build.Probe(s, "a", log);
            a = probe.Owner.At(3, 7);
            // From (3, 7) the offset puts this area's centre at (3, 12), right on above. The
            // object below stands as far the other way, at (3, 2), and would be met if the offset
            // pointed down.
            a.Add(Area.Box(1, 1)).Offset = new Vector2(0, 5);
            a.Add(Area.Box(2, 2)); // two more of its own, overlapping each other
            a.Add(Area.Circle(1.5f));
            above = Build.Probe(s, "above", log).Owner.At(3, 12);
            above.Add(Area.Box(1, 1));
            below = Build.Probe(s, "below", log).Owner.At(3, 2);
            below.Add(Area.Box(1, 1));
        });
        sim.Step();
        // The exact list also shows that a's overlapping areas raise no "begin a a". Those two
        // reach up to 8.5 at most, short of above's lower edge at 11.5.
        Assert.Equal(new[] { "begin a above", "begin above a" }, Contacts(log).Order());
        Assert.Equal(new[] { above }, sim.Scene.Physics.ContactsOf(a));
        Assert.Equal(new[] { a }, sim.Scene.Physics.ContactsOf(above));
        Assert.Empty(sim.Scene.Physics.ContactsOf(below));
    }

    [Fact]
    public void An_area_moved_by_its_local_position_meets_what_it_is_moved_onto()
    {
        var log = new List<string>();
        var (sim, _, b) = Pair(() => Area.Box(2, 2), () => Area.Box(2, 2), log);
        sim.Step(3); // long enough standing still that nothing is looked at unless moved
        // Sets the local position, where At sets the world one. With no parent the two agree, so b
        // lands at x = 1 and the boxes overlap.
        b.Owner.LocalPosition = new Vector3(1, 0, 0);
        sim.Step();
        Assert.Contains("begin a b", log);
    }

    [Fact]
    public void A_circle_counts_by_its_round_edge_not_its_box()
    {
        var log = new List<string>();
        var (sim, _, b) = Pair(() => Area.Circle(2), () => Area.Box(0.2f, 0.2f), log);
        // The box's nearest corner is at (1.65, 1.65), about 2.33 from the circle's centre and
        // beyond its radius of 2 even with the skin. At 1.2 the box's own centre is only 1.7 away.
        b.Owner.At(1.75f, 1.75f); // inside the circle's box, outside the circle
        sim.Step();
        Assert.Empty(Contacts(log));
        b.Owner.At(1.2f, 1.2f);
        sim.Step();
        Assert.Contains("begin a b", log);
    }

    /// <summary>
    /// The test reads each name twice: its beginning picks destroying or switching off, its ending
    /// picks b itself or the holder above it.
    /// </summary>
    public static TheoryData<string> Leavings => new() { "deactivate", "deactivate parent", "destroy", "destroy parent" };

    [Theory]
    [MemberData(nameof(Leavings))]
    public void Deactivating_or_destroying_a_party_ends_the_contact_and_the_active_party_hears_it(string how)
    {
        var log = new List<string>();
        Probe a = null!, b = null!;
        var sim = Simulation.Of(s =>
        {
            a = Build.Probe(s, "a", log);
            a.Owner.Add(Area.Box(2, 2));
            var holder = s.Create("holder");
            b = Build.Probe(s, "b", log, parent: holder);
            b.Owner.Add(Area.Box(2, 2, trigger: false));
        });
        sim.Step();
        Assert.Contains("begin a b", log);

        var target = how.EndsWith("parent") ? b.Owner.Parent! : b.Owner;
        if (how.StartsWith("destroy")) sim.Scene.Destroy(target);
        else target.SetActive(false);
        // Cleared after the removal but before the step, so the end line must come from the step
        // and not from the call.
        log.Clear();
        sim.Step();

        // By the time the end is reported b is inactive or destroyed and hears nothing, so a's
        // line stands alone.
        Assert.Equal(new[] { "end a b" }, Contacts(log));
        log.Clear();
        sim.Step(2);
        Assert.Empty(Contacts(log));

        if (how.StartsWith("destroy")) return;
        target.SetActive(true);
        sim.Step();
        Assert.Equal(new[] { "begin a b", "begin b a" }, Contacts(log).Order());
    }

    [Fact]
    public void Hiding_and_at_once_showing_a_party_ends_the_contact_and_begins_it_again()
    {
        var log = new List<string>();
        var (sim, _, b) = Pair(() => Area.Box(2, 2), () => Area.Box(2, 2, trigger: false), log);
        b.Owner.At(0.5f, 0);
        sim.Step();
        log.Clear();
        b.Owner.SetActive(false);
        b.Owner.SetActive(true);
        sim.Step();
        // The order counts here, so nothing is sorted: both ends come before both begins. Unlike a
        // party that stays hidden, b hears its end, because it is active again when the step
        // reports it.
        Assert.Equal(new[] { "end a b", "end b a", "begin a b", "begin b a" }, Contacts(log));
    }

    private sealed class Bullet : Script
    {
        protected override void OnContactBegin(SceneObject other) => Scene.Destroy(Owner);
    }

    [Fact]
    public void A_bullet_destroying_itself_on_contact_leaves_every_other_contact_reported()
    {
        var log = new List<string>();
        var sim = Simulation.Of(s =>
        {
            // The enemies stand at 0, 0.5 and 1, so the bullet at 0.5 touches all three in one
            // step. Being solid, they raise no contacts among themselves.
            for (int i = 0; i < 3; i++) Build.Probe(s, "enemy" + i, log).Owner.At(i * 0.5f, 0).Add(Area.Box(2, 2, trigger: false));
            var bullet = s.Create("bullet").At(0.5f, 0);
            bullet.Add(Area.Circle(0.5f));
            bullet.Add(new Bullet());
            // Three overlapping triggers far from the bullet make 3 pairs with 2 hearers each, the
            // 6 lines counted below. A smaller count would mean the bullet's removal disturbed
            // unrelated pairs.
            for (int i = 0; i < 3; i++) Build.Probe(s, "zone" + i, log).Owner.At(20 + i * 0.5f, 0).Add(Area.Box(2, 2));
        });
        sim.Step();
        var begun = log.Only("begin");
        Assert.Equal(3, begun.Count(l => l.EndsWith(" bullet")));
        Assert.Equal(6, begun.Count(l => l.StartsWith("begin zone")));
        log.Clear();
        sim.Step();
        Assert.Equal(new[] { "end enemy0 bullet", "end enemy1 bullet", "end enemy2 bullet" }, log.Only("end").Order());
        Assert.Equal(6, log.Only("stay").Count(l => l.StartsWith("stay zone")));
    }

    [Fact]
    public void Contacts_carry_the_other_partys_object_and_its_tag()
    {
        var seen = new List<string>();
        var sim = Simulation.Of(s =>
        {
            var zone = s.Create("zone");
            zone.Add(Area.Box(4, 4));
            zone.Add(new TagReader { Seen = seen });
            var hero = s.Create("hero");
            hero.Tag = "Player";
            hero.Add(Area.Box(1, 2, trigger: false));
        });
        sim.Step();
        Assert.Equal(new[] { "Player" }, seen);
    }

    private sealed class TagReader : Script
    {
        public List<string> Seen = new();
        protected override void OnContactBegin(SceneObject other) => Seen.Add(other.Tag);
    }

    [Fact]
    public void Contacts_update_while_time_stands_still()
    {
        var log = new List<string>();
        var (sim, _, b) = Pair(() => Area.Box(2, 2), () => Area.Box(2, 2), log);
        // At a scale of 0 no game time passes in the step, yet the move must still be noticed and
        // reported.
        sim.Runtime.TimeScale = 0;
        b.Owner.At(0.5f, 0);
        sim.Step();
        Assert.Contains("begin a b", log);
    }

    [Fact]
    public void An_area_under_a_moving_parent_follows_it()
    {
        var log = new List<string>();
        Probe a = null!;
        SceneObject carrier = null!;
        var sim = Simulation.Of(s =>
        {
            a = Build.Probe(s, "a", log);
            a.Owner.Add(Area.Box(2, 2));
            // The sensor starts at 20 - 2 = 18, out of reach. Later just the carrier is moved, so
            // the contact comes about only if that move reaches the child's area.
            carrier = s.Create("carrier").At(20, 0);
            var sensor = s.Create("sensor", carrier);
            sensor.LocalPosition = new Vector3(-2, 0, 0);
            sensor.Add(Area.Box(1, 1));
        });
        sim.Step();
        carrier.At(2.5f, 0); // the sensor is now at 0.5
        sim.Step();
        Assert.Contains("begin a sensor", log);
    }

    [Fact]
    public void A_fault_in_a_contact_callback_is_reported_and_play_goes_on()
    {
        var sim = Simulation.Of(s =>
        {
            var a = s.Create("a");
            a.Add(Area.Box(2, 2));
            a.Add(new Thrower());
            s.Create("b").Add(Area.Box(2, 2));
        });
        // The contact begins once, so three steps give a single message; the later steps also show
        // that the exception did not stop the run.
        sim.Step(3);
        Assert.Single(sim.Messages, m => m.Contains("contact begin") && m.Contains("Thrower"));
    }

    private sealed class Thrower : Script
    {
        protected override void OnContactBegin(SceneObject other) => throw new InvalidOperationException("no");
    }

    public static TheoryData<string> Carriers => new() { "falling body", "parent grown", "moved while hidden", "turned with its reach in front" };

    /// <summary>
    /// Areas meet a zone at 0 only after what carries them has moved them there: a rigid body
    /// falling onto it, a parent growing, a move made while hidden, a turn.
    /// </summary>
    [Theory]
    [MemberData(nameof(Carriers))]
    public void An_area_meets_a_zone_where_what_carries_it_has_put_it(string how)
    {
        var log = new List<string>();
        SceneObject carrier = null!;
        var sim = Simulation.Of(s =>
        {
            Build.Probe(s, "zone", log).Owner.Add(Area.Box(2, 2));
            carrier = s.Create("carrier").At(how == "falling body" ? 0 : 10, how == "falling body" ? 8 : 0);
            var sensor = s.Create("sensor", carrier);
            // At 10 - 4 = 6 the sensor is clear of the zone. Growing the carrier stretches this
            // local offset too: 10 - 4 x 2.4 = 0.4.
            if (how == "parent grown") sensor.LocalPosition = new Vector3(-4, 0, 0);
            var area = sensor.Add(Area.Box(1, 1));
            if (how == "turned with its reach in front") area.Offset = new Vector2(10, 0); // at 20 facing right
            if (how == "falling body") carrier.Add(new RigidBody());
        });
        sim.Step();
        Assert.Empty(log.Only("begin"));
        switch (how)
        {
            case "falling body": break;
            case "parent grown": carrier.Scale = new Vector3(2.4f, 1, 1); break; // the sensor now sits at 0.4
            case "moved while hidden":
                carrier.SetActive(false);
                // Steps run both before and after the hidden move, so nothing may be reported
                // while hidden, and the new place must count once the carrier is shown.
                sim.Step();
                carrier.At(0.5f, 0);
                sim.Step();
                Assert.Empty(log.Only("begin"));
                carrier.SetActive(true);
                break;
            case "turned with its reach in front": carrier.Scale = new Vector3(-1, 1, 1); break; // the reach is now at 0
        }
        // The falling body needs this time to cover about 6.5 units before the boxes meet.
        // Comparing begins alone means that an end, should it leave the zone again, does not
        // matter.
        sim.Seconds(1.5f);
        Assert.Equal(new[] { "begin zone sensor" }, log.Only("begin"));
    }

    [Fact]
    public void An_area_made_where_a_destroyed_one_was_known_meets_only_what_it_touches()
    {
        var log = new List<string>();
        var sim = Simulation.Of(s =>
        {
            Build.Probe(s, "zone", log).Owner.Add(Area.Box(2, 2));
            s.Create("first").Add(Area.Circle(0.5f));
        });
        sim.Step();
        // The rounds destroy first, far0 and far1 in turn. The step between destroying and
        // creating lets the removal finish before the new area is made.
        for (int i = 0; i < 3; i++)
        {
            // Each new one may take over the place the last one had in the broadphase.
            sim.Scene.Destroy(sim.Object(i == 0 ? "first" : "far" + (i - 1)));
            sim.Step();
            sim.Scene.Create("far" + i).At(30, 0).Add(Area.Circle(0.5f));
            sim.Step(2);
        }
        // A line naming a far object would mean that an area at 30 had taken over its forerunner's
        // contact.
        Assert.Equal(new[] { "begin zone first", "end zone first" }, log.Where(l => l.StartsWith("begin") || l.StartsWith("end")));
    }
}

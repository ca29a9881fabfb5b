/*
 * Checks the passers-by and the two spawners that send them out, one for the street crowd and one
 * for a train. Templates log a name and a time whenever a spawner builds a person, and the tests
 * compare the gaps in that log with a table of pauses. The remaining tests place a walker directly
 * and measure its movement on level ground, on stairs and up to the end area. Since waits end on
 * frame boundaries, gaps are allowed to run one frame long.
 */
using System.Numerics;
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class CrowdTests
{
    /// <summary>
    /// The order carries meaning: a spawner's Random_Raftar is the position here plus one, and both
    /// wait tables are read by the same index. The names must also match the spawners' template
    /// fields, which are set by name.
    /// </summary>
    private static readonly string[] People = { "M1", "M2", "M3", "M4", "M5", "M6", "M7", "M8", "M9", "W1", "W2", "W3", "W4", "W5", "W6", "W7" };

    // The pause after each person, in the order of People.
    private static readonly float[] CrowdWaits = { 3, 4, 7, 5, 5, 8, 3, 4, 6, 7, 5, 12, 2, 3, 5, 5 };
    private static readonly float[] TrainWaits = { 1, 0.5f, 1, 0.5f, 0.5f, 1, 0.5f, 0.5f, 1, 2, 0.5f, 0.5f, 1, 2, 0.5f, 0.5f };

    /// <summary>Which person was sent out, and when.</summary>
    private sealed record Sent(string Name, double At);

    /// <summary>A passer-by template: a trigger body with a controller and a walker at the given speed.</summary>
    private static Template Person(string name, float speed, List<Sent>? log)
        => new(name, s =>
        {
            var o = s.Create(name);
            o.Tag = "NPC";
            o.Add(Area.Box(1, 2));
            var anim = o.Add(new AnimationController());
            o.Add(new Npc_Cod { Self = anim, Speed = speed });
            // This runs whenever the template is built, so the log gets one entry per person sent
            // out, stamped with the scene time.
            log?.Add(new Sent(name, s.Time));
            return o;
        });

    /// <summary>
    /// The setter is passed in because the two spawners are separate types that share the same
    /// field names.
    /// </summary>
    private static void FillTemplates(Action<string, Template> set, float speed, List<Sent>? log)
    {
        foreach (var n in People) set(n, Person(n, speed, log));
    }

    /// <summary>
    /// The field is looked up by name, so renaming one in the spawner still compiles and fails here
    /// with a null reference.
    /// </summary>
    private static void Set(Npc_Down d, string n, Template t) => typeof(Npc_Down).GetField(n)!.SetValue(d, t);
    private static void Set(Npc_Train d, string n, Template t) => typeof(Npc_Train).GetField(n)!.SetValue(d, t);

    private static SceneObject Zone(Scene s, string name, string tag, float x, float width, float y = 0)
    {
        var o = s.Create(name);
        o.Tag = tag;
        o.Position = new Vector3(x, y, 0);
        o.Add(Area.Box(width, 20));
        return o;
    }

    /// <summary>
    /// A name missing from People gives index -1 and throws, so a stray log entry cannot pass
    /// unnoticed.
    /// </summary>
    private static float WaitAfter(float[] table, string name) => table[Array.IndexOf(People, name)];

    [Fact]
    public void Crowd_sends_out_the_drawn_person_at_the_spawn_point_and_pauses_by_who_was_drawn()
    {
        var log = new List<Sent>();
        var sim = Simulation.Of(s =>
        {
            var loc = s.Create("loc");
            loc.Position = new Vector3(-30, 2, 0);
            var crowd = s.Create("Crowd").Add(new Npc_Down { loc = loc });
            FillTemplates((n, t) => Set(crowd, n, t), speed: 10, log);
        }, frameTime: 0.05f);

        var crowd = sim.Find<Npc_Down>();
        // The first person is out before any step has been taken.
        Assert.Single(log);
        Assert.Equal(People[crowd.Random_Raftar - 1], log[0].Name);
        var first = sim.Object(log[0].Name);
        Assert.Equal(new Vector3(-30, 2, 0), first.Position);

        // The pauses average 5.25 s, so an even draw sends about 114 people in ten minutes,
        // comfortably above the 80 required and enough for all sixteen to turn up.
        sim.Seconds(600);
        Assert.True(log.Count > 80, $"only {log.Count} people in ten minutes");
        for (int i = 1; i < log.Count; i++)
        {
            double gap = log[i].At - log[i - 1].At;
            // The pause belongs to the person who came before: after M3 the next one is due
            // between 7 and 7.05 s later, the extra 0.05 being one frame.
            Assert.InRange(gap, WaitAfter(CrowdWaits, log[i - 1].Name) - 1e-3, WaitAfter(CrowdWaits, log[i - 1].Name) + 0.05 + 1e-3);
        }
        Assert.Equal(People.OrderBy(n => n), log.Select(e => e.Name).Distinct().OrderBy(n => n));
        // The number still names the last person sent, so the next one is not drawn until the
        // pause is over.
        Assert.Equal(People[crowd.Random_Raftar - 1], log[^1].Name);
    }

    [Fact]
    public void A_crowd_walking_into_an_end_area_stays_bounded_for_ten_minutes()
    {
        var log = new List<Sent>();
        var sim = Simulation.Of(s =>
        {
            var loc = s.Create("loc");
            var crowd = s.Create("Crowd").Add(new Npc_Down { loc = loc });
            FillTemplates((n, t) => Set(crowd, n, t), speed: 10, log);
            // The area begins at 38 and a person reaches half a unit ahead, so at speed 10 the
            // walk from 0 takes about 3.75 s.
            Zone(s, "End", "End", x: 40, width: 4);
        }, frameTime: 1f / 30f);

        int baseline = 3; // loc, the spawner, the end area
        int most = 0, bodies = 0;
        for (int i = 0; i < 600; i++)
        {
            sim.Seconds(1);
            most = Math.Max(most, sim.Scene.Objects.Count - baseline);
            bodies = Math.Max(bodies, sim.Scene.Physics.BodyCount);
            // A person adds one object and one script, and of the three fixed objects just the
            // spawner has a script. Two people therefore make 5 objects and 3 scripts, and
            // anything left behind by a departed person upsets the balance.
            Assert.Equal(sim.Scene.Objects.Count, sim.Scene.Scripts.Count + baseline - 1);
        }
        // Four seconds to walk to the end, a pause of at least two between people.
        Assert.True(log.Count > 100, $"only {log.Count} people in ten minutes");
        Assert.InRange(most, 1, 3);
        // These are the one to three people plus the end area, which has a body of its own.
        Assert.InRange(bodies, 2, 4);
        // The one running routine does not multiply as people come and go.
        Assert.Equal(1, sim.Scene.Routines.RunningCount);
    }

    [Fact]
    public void Train_lets_out_nineteen_passengers_from_the_first_open_doors_and_then_stays_idle()
    {
        var log = new List<Sent>();
        var sim = Simulation.Of(s =>
        {
            s.Create("Train").Add(new Train_AI());
            var loc = s.Create("Door");
            loc.Position = new Vector3(5, 1, 0);
            var anim = s.Create("Wagon").Add(new AnimationController());
            var spawner = s.Create("Passengers").Add(new Npc_Train { loc = loc, Self = anim });
            // Speed 0 keeps passengers where they appear, so the first one's position can be
            // compared exactly with the door.
            FillTemplates((n, t) => Set(spawner, n, t), speed: 0, log);
        }, frameTime: 0.05f);

        var train = sim.Find<Train_AI>();
        var spawner = sim.Find<Npc_Train>();
        var doors = sim.Object("Wagon").Get<AnimationController>()!;
        // Until the doors open nobody comes out, and Ok stays true to show that the spawner is
        // still waiting.
        sim.Seconds(3);
        Assert.Empty(log);
        Assert.True(spawner.Ok);
        Assert.False(doors.GetBool("1"));

        train.Door_Time = true;
        sim.Step();
        Assert.True(doors.GetBool("1"));
        Assert.False(spawner.Ok);
        Assert.Single(log);
        Assert.Equal(new Vector3(5, 1, 0), sim.Object(log[0].Name).Position);

        // The doors close after two people; the rest still come out.
        sim.RunUntil(() => log.Count == 2);
        train.Door_Time = false;
        sim.Step();
        Assert.False(doors.GetBool("1"));
        // Seventeen people remain and the longest pause is 2 s, so about 35 s is enough for the
        // rest.
        sim.Seconds(60);
        Assert.Equal(19, log.Count);
        // The counter ends one above the number of passengers let out.
        Assert.Equal(20, spawner.Add);
        for (int i = 1; i < log.Count; i++)
        {
            double gap = log[i].At - log[i - 1].At;
            double wait = WaitAfter(TrainWaits, log[i - 1].Name);
            Assert.InRange(gap, wait - 1e-3, wait + 0.05 + 1e-3);
        }

        // Opening the doors again moves their animation but brings no more passengers, as the
        // spawner's run is spent.
        train.Door_Time = true;
        sim.Seconds(30);
        Assert.Equal(19, log.Count);
        Assert.Equal(20, spawner.Add);
        Assert.True(doors.GetBool("1"));
    }

    [Fact]
    public void The_same_seed_sends_out_the_same_crowd()
    {
        // A fresh runtime and log are built per call, so the seed is the one thing that differs
        // between runs.
        string Crowd(int seed)
        {
            var log = new List<Sent>();
            var runtime = new Runtime(new SceneRegistry().Add("street", s =>
            {
                var crowd = s.Create("Crowd").Add(new Npc_Down { loc = s.Create("loc") });
                FillTemplates((n, t) => Set(crowd, n, t), speed: 0, log);
            }), seed: seed);
            var sim = new Simulation(runtime, "street", 0.1f);
            sim.Seconds(200);
            return string.Join(",", log.Select(e => e.Name));
        }

        Assert.Equal(Crowd(7), Crowd(7));
        Assert.NotEqual(Crowd(7), Crowd(8));
    }

    /// <summary>
    /// One stair area gives 6 to the right and 4.2 up or down, with the person's own 3 not added.
    /// In both areas at once the rates add up: 6 + 6 = 12 across, and 4.2 - 4.2 = 0 in height.
    /// </summary>
    public static TheoryData<string[], float, float, bool> Stairs => new()
    {
        // areas the person stands in, then its movement per second right and up, and "tell"
        { new string[0], 3f, 0f, false },
        { new[] { "pelehaup" }, 6f, 4.2f, true },
        { new[] { "peleha" }, 6f, -4.2f, true },
        { new[] { "pelehaup", "peleha" }, 12f, 0f, true },
    };

    [Theory]
    [MemberData(nameof(Stairs))]
    public void A_person_walks_at_its_speed_on_level_ground_and_rides_stairs_at_a_fixed_rate(string[] areas, float right, float up, bool tell)
    {
        var sim = Simulation.Of(s =>
        {
            // At 200 wide, the areas hold the person for the whole run, even at 12 units a second.
            foreach (var tag in areas) Zone(s, tag, tag, x: 0, width: 200);
            var o = s.Create("Person");
            o.Add(Area.Box(1, 2));
            var anim = o.Add(new AnimationController());
            o.Add(new Npc_Cod { Self = anim, Speed = 3 });
        }, frameTime: 0.02f);

        var person = sim.Object("Person");
        // Two steps let the overlap with the areas take effect before the starting point is read.
        sim.Step(2);
        var from = person.Position;
        // Fifty steps of 0.02 s make one second, so the distance moved equals the rate in the
        // table.
        sim.Step(50);
        var moved = person.Position - from;
        Assert.Equal(right, moved.X, 2);
        Assert.Equal(up, moved.Y, 2);
        Assert.Equal(tell, person.Get<AnimationController>()!.GetBool("tell"));
    }

    [Fact]
    public void A_person_leaving_the_stairs_walks_on_at_its_own_speed_and_is_gone_at_the_end()
    {
        var sim = Simulation.Of(s =>
        {
            Zone(s, "Stairs", "pelehaup", x: 0, width: 10);
            Zone(s, "End", "End", x: 40, width: 2);
            var o = s.Create("Person");
            // The person starts inside the stairs, which span -5 to 5, and leaves them at about
            // 5.5 after some 1.6 s. By then it is nearly 7 units up, still within the end area's
            // reach of 10.
            o.Position = new Vector3(-4, 0, 0);
            o.Add(Area.Box(1, 2));
            var anim = o.Add(new AnimationController());
            o.Add(new Npc_Cod { Self = anim, Speed = 3 });
        }, frameTime: 0.02f);

        var person = sim.Object("Person");
        var cod = person.Get<Npc_Cod>()!;
        Assert.True(sim.RunUntil(() => cod.Up, 2));
        Assert.True(sim.RunUntil(() => !cod.Up, 5));
        Assert.False(cod.Self.GetBool("tell"));
        float y = person.Position.Y, x = person.Position.X;
        sim.Step(50);
        Assert.Equal(x + 3, person.Position.X, 2);
        Assert.Equal(y, person.Position.Y, 3);

        // Roughly 30 units remain to the end area, about 10 s at speed 3, so the limit of 20 s is
        // generous.
        Assert.True(sim.RunUntil(() => sim.Gone("Person"), 20));
    }
}

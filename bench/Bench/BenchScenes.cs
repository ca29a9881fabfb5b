/*
 * Builds synthetic scenes in code and registers each under a name that the bench's --scene option
 * takes. The small-level and areas scenes share one recipe, Level, and differ only in how many
 * extra areas they add and whether a Swarm moves them, so two results compared give the cost of
 * the crowd or of its motion. Level passes the Walker made by Hero on to Controls, whose button
 * makes it run; the props look the same Walker up when they start.
 */
using SilentTail.Bench.Scripts;
using SilentTail.Engine;

namespace SilentTail.Bench;

/// <summary>
/// Scenes laid out for measuring the runtime, shaped like a small level: a walking hero with
/// his areas, walls, trigger zones, twenty props with frame steps, a lamp on a timed routine,
/// an animation controller, a sound and the right-hand play button.
/// </summary>
public static class BenchScenes
{
    public const string SmallLevel = "small-level";
    public const string Crowded = "small-level+2000-areas";
    public const string CrowdedStill = "small-level+2000-still-areas";

    /// <summary>
    /// Shared by the walls and the walker's WallMask, 1 &lt;&lt; 8 = 256. The two must agree, or
    /// the walker's circle query finds no wall and it turns only at its own limits, -40 and 40.
    /// </summary>
    private const int WallLayer = 8;

    /// <summary>Crowd sizes of the scaling scenes, "areas-moving-N" and "areas-still-N".</summary>
    public static readonly int[] CrowdSizes = { 1000, 5000, 10000, 20000 };

    public static SceneRegistry Registry()
    {
        var registry = new SceneRegistry()
            .Add(SmallLevel, s => Level(s, crowd: 0, moving: false))
            .Add(Crowded, s => Level(s, crowd: 2000, moving: true))
            .Add(CrowdedStill, s => Level(s, crowd: 2000, moving: false))
            .Add(StreetCrowd.Name, StreetCrowd.Build);
        // Each pass has its own n, so a builder run after the loop still sees its own size.
        foreach (int n in CrowdSizes)
        {
            registry.Add($"areas-moving-{n}", s => Level(s, crowd: n, moving: true));
            registry.Add($"areas-still-{n}", s => Level(s, crowd: n, moving: false));
        }
        return registry;
    }

    private static void Level(Scene s, int crowd, bool moving)
    {
        var walker = Hero(s);
        Walls(s);
        Zones(s);
        Props(s);
        Lamp(s);
        Controls(s, walker);
        if (crowd > 0) Crowd(s, crowd, moving);
    }

    private static Walker Hero(Scene s)
    {
        var hero = s.Create("hero");
        hero.Tag = "Player";
        hero.Add(Area.Box(2, 4, trigger: false));
        var view = s.Create("view", hero);
        view.Tag = "View";
        view.LocalPosition = new Vector3(2, 0, 0);
        view.Add(Area.Box(3, 4)).Offset = new Vector2(0.5f, 0);
        var sensor = s.Create("front", hero);
        sensor.LocalPosition = new Vector3(1.2f, 0, 0);
        sensor.Add(Area.Circle(0.3f));

        var anim = hero.Add(new AnimationController("idle"));
        var step = new AnimationClip(loop: true, length: 0.6f);
        var walker = hero.Add(new Walker { WallMask = 1 << WallLayer });
        // Swings Reach from 1.4 to 1.6 and back in 0.6 s, so the distance at which the walker
        // probes for walls keeps changing.
        step.Field(walker, nameof(Walker.Reach), (0f, 1.4f), (0.3f, 1.6f), (0.6f, 1.4f));
        anim.AddState("idle");
        anim.AddState("walk", step);
        anim.AddState("run", step);
        anim.AddTransition("idle", "walk", ("walk", true));
        anim.AddTransition("walk", "run", ("run", true));
        anim.AddTransition("run", "walk", ("run", false));
        anim.AddTransition("walk", "idle", ("walk", false));
        return walker;
    }

    private static void Walls(Scene s)
    {
        // The pair at -34 and 34 lies inside the walker's limits of 40, so it turns at these. The
        // floor is left off WallLayer, which keeps it out of the wall query.
        foreach (float x in new[] { -34f, 34f, -60f, 60f })
        {
            var wall = s.Create("wall");
            wall.Tag = "Wall";
            wall.Layer = WallLayer;
            wall.Position = new Vector3(x, 0, 0);
            wall.Add(Area.Box(2, 20, trigger: false));
        }
        var floor = s.Create("floor");
        floor.Position = new Vector3(0, -3, 0);
        floor.Add(Area.Box(140, 2, trigger: false));
    }

    private static void Zones(Scene s)
    {
        for (int i = 0; i < 6; i++)
        {
            var sign = s.Create("sign" + i);
            sign.SetActive(false);
            var zone = s.Create("zone" + i);
            zone.Position = new Vector3(-25 + i * 10, 0, 0);
            zone.Add(Area.Box(3, 6));
            zone.Add(new Zone { Sign = sign });
        }
    }

    private static void Props(Scene s)
    {
        for (int i = 0; i < 20; i++)
        {
            var prop = s.Create("prop" + i);
            prop.Position = new Vector3(-28 + i * 3, 6, 0);
            prop.Add(new Bobber { Phase = i });
        }
    }

    private static void Lamp(Scene s)
    {
        var lamp = s.Create("lamp");
        var click = s.Create("Seda_click");
        click.Add(new SoundSource("click"));
        s.Create("lamp switch").Add(new Blinker { Lamp = lamp, Click = click });
    }

    private static void Controls(Scene s, Walker walker)
    {
        var right = s.CreateUi("btn_right");
        right.Position = new Vector3(1180, 640, 0);
        // The bench holds Right for 60 of every 240 frames; through this button that sets Held,
        // and the walker moves at 24 instead of 12.
        right.Add(new Button { Keys = new[] { "Right", "D" } })
            .OnPress(walker, nameof(Walker.Rast))
            .OnRelease(walker, nameof(Walker.Ist));
    }

    private static void Crowd(Scene s, int count, bool moving)
    {
        var members = new SceneObject[count];
        var homes = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            // For example, i = 123 is column 23 of row 2, so x = -4.8 and y = 4. A larger crowd
            // adds rows upwards at the same spacing: it grows taller, not denser.
            var o = s.Create("crowd" + i);
            // Fifty across the level, forty rows up; circling neighbours touch now and then,
            // and the lowest rows sweep through the hero's path.
            homes[i] = new Vector3(-60 + (i % 50) * 2.4f, -1 + (i / 50) * 2.5f, 0);
            o.Position = homes[i];
            o.Add(i % 2 == 0 ? Area.Box(0.8f, 0.8f) : Area.Circle(0.4f));
            members[i] = o;
        }
        // Swarm pairs Members with Homes by index, so both arrays must keep the same order and
        // length.
        if (moving) s.Create("swarm").Add(new Swarm { Members = members, Homes = homes });
    }
}

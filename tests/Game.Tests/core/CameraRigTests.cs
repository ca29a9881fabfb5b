/*
 * Steps small simulated scenes to check scripts that move objects or the camera, scroll a texture,
 * remove an object, pick at random or set the time scale. Tests build a scene in a callback, keep
 * references to its objects in locals, then step frames and compare positions, flags and animator
 * bools with values worked out by hand. The setup must finish before the first step, since scripts
 * act on what the scene holds then. Tests that change TimeScale show which scripts count frames
 * and which count scaled seconds.
 */
using System.Numerics;
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class FollowerTests
{
    private static readonly Vector3 Start = new(0, 0, -10);
    /// <summary>
    /// The gaps in X and Y differ, so swapped axes would show, and Z differs from the start's, so a
    /// follower that also moved in depth would fail.
    /// </summary>
    private static readonly Vector3 Goal = new(100, 40, 0);

    /// <summary>Holds a follower down every frame, as a lift does while it carries the hero.</summary>
    private sealed class Holder : Script
    {
        public Follow_A Held;
        protected override void OnFrame() => Held.strt = false;
    }

    /// <summary>
    /// Pairs a follower's name with the share of the remaining gap it closes on frames one, two and
    /// three. The name also selects the setup in AddFollower, so a row whose name matches no case
    /// there silently becomes a Teleport.
    /// </summary>
    public static TheoryData<string, float[]> Cases => new()
    {
        // The author's Speed counts on the first frame only; then the hero's gait decides.
        { "Fallow behind a running hero", new[] { 0.5f, 0.2f, 0.2f } },
        { "Fallow behind a walking hero", new[] { 0.5f, 0.06f, 0.06f } },
        { "Fallow2", new[] { 0.3f, 0.3f, 0.3f } },
        { "Fallow2 above one", new[] { 1f, 1f, 1f } },
        { "Fallow2 below zero", new[] { 0f, 0f, 0f } },
        { "Follow_A", new[] { 1f, 1f, 1f } },
        { "Follow_A held by a lift", new[] { 0f, 0f, 0f } },
        { "Teleport signalled", new[] { 0.4f, 0f, 0f } },
        { "Teleport with strt set in the scene", new[] { 0.4f, 0f, 0f } },
        { "Teleport without a signal", new[] { 0f, 0f, 0f } },
    };

    private static void AddFollower(HeroFixture level, string name, SceneObject follower, SceneObject target)
    {
        var scene = level.Scene;
        switch (name)
        {
            case "Fallow behind a running hero":
                // Only this case sets Run; the walking case keeps the player's initial gait, which
                // is what brings the later fraction down from 0.2 to 0.06.
                level.Player.Run = true;
                follower.Add(new Fallow { Target = target, Speed = 0.5f });
                break;
            case "Fallow behind a walking hero":
                follower.Add(new Fallow { Target = target, Speed = 0.5f });
                break;
            case "Fallow2": follower.Add(new Fallow2 { Target = target, Speed = 0.3f }); break;
            case "Fallow2 above one": follower.Add(new Fallow2 { Target = target, Speed = 1.5f }); break;
            case "Fallow2 below zero": follower.Add(new Fallow2 { Target = target, Speed = -0.5f }); break;
            case "Follow_A": follower.Add(new Follow_A { Target = target }); break;
            case "Follow_A held by a lift":
                // Created before it is attached because the Holder needs a reference to this same
                // instance to clear its strt.
                var held = new Follow_A { Target = target };
                scene.Create("Lift").Add(new Holder { Held = held });
                follower.Add(held);
                break;
            default:
                // Serves the three Teleport rows, told apart by name alone: the exact signalled
                // name shows the signal, and "strt" in the name presets the flag. The remaining
                // row has neither and must not move, so rewording a row can change its setup.
                var signal = scene.Create("Testing");
                signal.SetActive(name == "Teleport signalled");
                follower.Add(new Teleport { Target = target, Speed = 0.4f, Testing = signal, strt = name.Contains("strt") });
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_frame_the_follower_closes_its_fraction_of_the_gap_whatever_the_time_scale(string name, float[] fractions)
    {
        SceneObject follower = null!;
        var (sim, _) = HeroFixture.Run(level =>
        {
            var target = level.Scene.Create("Target");
            target.Position = Goal;
            follower = level.Scene.Create("Follower");
            follower.Position = Start;
            AddFollower(level, name, follower, target);
        });
        // Followers step per frame, not per second: a paused game does not stop them.
        sim.Runtime.TimeScale = 0;

        // The expectation compounds from its own last value. For the running hero X goes 0, 50,
        // 60, 68 and Y goes 0, 20, 24, 27.2, while Z stays at the start's -10.
        var expected = Start;
        foreach (float f in fractions)
        {
            sim.Step();
            expected = new Vector3(expected.X + (Goal.X - expected.X) * f, expected.Y + (Goal.Y - expected.Y) * f, Start.Z);
            Assert.Equal(expected.X, follower.Position.X, 0.001f);
            Assert.Equal(expected.Y, follower.Position.Y, 0.001f);
            Assert.Equal(Start.Z, follower.Position.Z);
        }
    }

    [Fact]
    public void Teleport_takes_one_step_each_time_its_signal_shows()
    {
        SceneObject follower = null!, signal = null!;
        var sim = Simulation.Of(scene =>
        {
            var target = scene.Create("Target");
            target.Position = new Vector3(10, 0, 0);
            signal = scene.Create("Testing");
            signal.SetActive(false);
            follower = scene.Create("Follower");
            follower.Add(new Teleport { Target = target, Speed = 0.5f, Testing = signal });
        });
        // With the signal hidden, three frames must leave the follower where it began.
        sim.Step(3);
        Assert.Equal(0f, follower.Position.X);

        signal.SetActive(true);
        // One step halves the gap of 10 and lands on 5; stepping on all three frames would have
        // reached 8.75.
        sim.Step(3);
        Assert.Equal(5f, follower.Position.X, 0.001f);
        // The test never hides the signal itself, so this shows the script used it up. It has to
        // be shown again for the next step, which goes from 5 to 7.5.
        Assert.False(signal.ActiveSelf);
        Assert.False(follower.Get<Teleport>()!.strt);

        signal.SetActive(true);
        sim.Step(3);
        Assert.Equal(7.5f, follower.Position.X, 0.001f);
    }
}

public class CameraZoomTests
{
    [Fact]
    public void Zoom_is_held_on_inside_the_distance_and_let_go_once_on_leaving()
    {
        SceneObject hadaf = null!;
        Camera_Zoom zoom = null!;
        Distance meter = null!;
        var sim = Simulation.Of(scene =>
        {
            var self = scene.Create("Camera");
            var anim = self.Add(new AnimationController("idle"));
            hadaf = scene.Create("Hero");
            hadaf.Position = new Vector3(30, 0, 0);
            zoom = self.Add(new Camera_Zoom { Self = self, hadaf = hadaf, anim = anim, How = 10 });
            meter = self.Add(new Distance { Self = self, hadaf = hadaf });
        });
        var anim = zoom.anim;
        // Read before any frame is stepped: On begins true, which is what lets the first frame
        // outside count as a leaving.
        Assert.True(zoom.On);

        // Starting outside: the start step's On lets go of the zoom on the first frame.
        anim.SetBool("Z", true);
        sim.Step();
        Assert.False(anim.GetBool("Z"));
        Assert.False(zoom.On);
        Assert.Equal(30f, zoom.Metrax);

        // On is already false here, so a Z raised from elsewhere survives while the hero stays
        // outside; the release does not repeat.
        anim.SetBool("Z", true);
        sim.Step();
        Assert.True(anim.GetBool("Z"));

        // A 3-4-5 triangle from the camera at the origin puts the hero at distance 5, inside How's
        // 10. Z is cleared first so that only the script can raise it.
        hadaf.Position = new Vector3(3, 4, 0);
        anim.SetBool("Z", false);
        sim.Step();
        Assert.True(anim.GetBool("Z"));
        Assert.True(zoom.On);
        Assert.Equal(5f, zoom.Metrax, 0.001f);
        Assert.Equal(5f, meter.distanceBetweenObjects, 0.001f);
        // Clearing Z again shows it is raised anew on later frames inside, not just on entering.
        anim.SetBool("Z", false);
        sim.Step();
        Assert.True(anim.GetBool("Z"));

        // Exactly at the distance nothing changes.
        hadaf.Position = new Vector3(10, 0, 0);
        anim.SetBool("Z", false);
        sim.Step();
        Assert.False(anim.GetBool("Z"));
        // On must outlast the boundary, because the next leaving depends on it to lower Z.
        Assert.True(zoom.On);

        hadaf.Position = new Vector3(15, 0, 0);
        anim.SetBool("Z", true);
        sim.Step();
        Assert.False(anim.GetBool("Z"));
        Assert.False(zoom.On);
        // The second frame outside leaves Z alone, since the release was spent on the frame
        // before.
        anim.SetBool("Z", true);
        sim.Step();
        Assert.True(anim.GetBool("Z"));
    }
}

public class MoverTests
{
    [Fact]
    public void Move_keeps_level_with_its_player_and_climbs_by_ypose_each_frame()
    {
        SceneObject player = null!, prop = null!;
        var sim = Simulation.Of(scene =>
        {
            player = scene.Create("Hero");
            player.Position = new Vector3(7, 3, 0);
            prop = scene.Create("Prop");
            prop.Position = new Vector3(0, 2, 5);
            prop.Add(new move { player = player, xpose = 1.5f });
        });
        sim.Step();
        // X is the player's 7 plus xpose 1.5. Y keeps the prop's own 2, and Z is forced from 5 to
        // -10.
        Assert.Equal(new Vector3(8.5f, 2, -10), prop.Position);

        player.Position = new Vector3(10, 9, 0);
        prop.Get<move>()!.ypose = 0.5f;
        sim.Step(2);
        // X follows to 10 + 1.5, but Y climbs 0.5 on each of two frames, from 2 to 3, ignoring the
        // player's 9.
        Assert.Equal(new Vector3(11.5f, 3, -10), prop.Position);
    }

    /// <summary>
    /// The last two values are the expected shift after 60 frames, one second at full scale. A
    /// positive Speed on "up" lowers Y: 3 gives -3, and half the time scale gives -1.5.
    /// </summary>
    [Theory]
    [InlineData("up", 3f, 1f, 0f, -3f)]
    [InlineData("up", -2f, 1f, 0f, 2f)]
    [InlineData("up", 3f, 0.5f, 0f, -1.5f)]
    [InlineData("RIGHT", 3f, 1f, 3f, 0f)]
    [InlineData("RIGHT", 3f, 0f, 0f, 0f)]
    public void Constant_movers_move_by_speed_in_scaled_seconds(string script, float speed, float timeScale, float dx, float dy)
    {
        SceneObject prop = null!;
        var sim = Simulation.Of(scene =>
        {
            prop = scene.Create("Prop");
            prop.Position = new Vector3(1, 1, 1);
            // The explicit type argument gives the two branches a common type; they have none of
            // their own. Any name but "up" builds a RIGHT.
            prop.Add<Script>(script == "up" ? new up { Speed = speed } : new RIGHT { Speed = speed });
        });
        sim.Runtime.TimeScale = timeScale;
        sim.Step(60);
        Assert.Equal(1 + dx, prop.Position.X, 0.001f);
        Assert.Equal(1 + dy, prop.Position.Y, 0.001f);
        Assert.Equal(1f, prop.Position.Z);
    }

    [Fact]
    public void Materiyal_scrolls_its_own_renderers_texture_sideways()
    {
        SceneObject belt = null!;
        var sim = Simulation.Of(scene =>
        {
            belt = scene.Create("Belt");
            belt.Add(new Renderer((_, _) => { }));
            belt.Add(new materiyal { Speed = 0.25f });
        });
        var renderer = belt.Get<Renderer>()!;
        sim.Step(60);
        Assert.Equal(0.25f, belt.Get<materiyal>()!.Plass, 0.001f);
        Assert.Equal(0.25f, renderer.TextureOffset.X, 0.001f);
        Assert.Equal(0f, renderer.TextureOffset.Y);

        // Scrolling follows scaled time, so 30 frames at zero scale must add nothing to the
        // offset.
        sim.Runtime.TimeScale = 0;
        sim.Step(30);
        Assert.Equal(0.25f, renderer.TextureOffset.X, 0.001f);
    }

    [Fact]
    public void Dood_removes_its_object_after_Time_seconds()
    {
        SceneObject smoke = null!;
        var sim = Simulation.Of(scene =>
        {
            smoke = scene.Create("Smoke");
            smoke.Add(new Dood { Time = 1.5f });
        });
        // The two waits bracket the 1.5 second limit: the object must survive 1.45 seconds and be
        // gone by 1.55.
        sim.Seconds(1.45f);
        Assert.False(smoke.IsDestroyed);
        sim.Seconds(0.1f);
        Assert.True(smoke.IsDestroyed);
        Assert.Null(sim.Scene.FindObject("Smoke"));
    }
}

public class RandomPickTests
{
    [Fact]
    public void Sound_Roundom_plays_exactly_one_of_its_three_sounds()
    {
        // Gathers the picks over thirty seeds, so the final check proves that all three sounds can
        // be chosen, which a single seed cannot show.
        var seen = new HashSet<int>();
        for (int seed = 1; seed <= 30; seed++)
        {
            var sounds = new SceneObject[3];
            var sim = Simulation.Of(scene =>
            {
                // Seeded before the picker is added, so its draw comes from this run's seed.
                scene.Runtime.Random.Reseed(seed);
                for (int i = 0; i < 3; i++)
                {
                    sounds[i] = scene.Create("Sound" + (i + 1));
                    sounds[i].Add(new SoundSource("clip" + (i + 1)));
                }
                scene.Create("Picker").Add(new Sound_Roundom { Sound1 = sounds[0], Sound2 = sounds[1], Sound3 = sounds[2] });
            });
            // No frame is stepped by the test, so the pick must already be made when the scene is
            // ready.
            int pick = sim.Find<Sound_Roundom>().Randomi;
            Assert.InRange(pick, 1, 3);
            seen.Add(pick);
            for (int i = 0; i < 3; i++)
            {
                // Picks count from 1 and the array from 0: pick 2 means sounds[1] alone stays
                // active and playing.
                bool chosen = i + 1 == pick;
                Assert.Equal(chosen, sounds[i].ActiveSelf);
                Assert.Equal(chosen, sounds[i].Get<SoundSource>()!.IsPlaying);
            }
        }
        Assert.Equal(new[] { 1, 2, 3 }, seen.Order());
    }

    [Fact]
    public void Black_Cube_raises_a_random_exit_for_Black_and_lowers_one_for_Black2()
    {
        string[] exits = { "out", "out2", "out3" };
        var raised = new HashSet<int>();
        var lowered = new HashSet<int>();
        for (int seed = 1; seed <= 30; seed++)
        {
            SceneObject black = null!, black2 = null!;
            var sim = Simulation.Of(scene =>
            {
                scene.Runtime.Random.Reseed(seed);
                var cube = scene.Create("Cube");
                // The cube stands apart from both tagged boxes, at 80 and -80, so nothing touches
                // it until the test moves one onto it.
                cube.Position = new Vector3(40, 0, 0);
                cube.Add(Area.Box(2, 2));
                cube.Add(new Black_Cube { self = cube.Add(new AnimationController("idle")) });
                black = scene.Create("Black");
                black.Tag = "Black";
                black.Position = new Vector3(80, 0, 0);
                black.Add(Area.Box(1, 1));
                black2 = scene.Create("Black2");
                black2.Tag = "Black2";
                black2.Position = new Vector3(-80, 0, 0);
                black2.Add(Area.Box(1, 1));
            });
            var cubeScript = sim.Find<Black_Cube>();
            var anim = cubeScript.self;

            black.Position = new Vector3(40, 0, 0);
            sim.Step();
            raised.Add(cubeScript.Randomi);
            for (int i = 0; i < 3; i++) Assert.Equal(i + 1 == cubeScript.Randomi, anim.GetBool(exits[i]));

            // All exits are raised first so that the one lowered stands out. Black stays on the
            // cube, so only Black2 newly arrives.
            foreach (var e in exits) anim.SetBool(e, true);
            black2.Position = new Vector3(40, 0, 0);
            sim.Step();
            lowered.Add(cubeScript.Randomi2);
            // The reverse of the check above: with Randomi2 at 2, "out2" is down while "out" and
            // "out3" stay up.
            for (int i = 0; i < 3; i++) Assert.Equal(i + 1 != cubeScript.Randomi2, anim.GetBool(exits[i]));
        }
        Assert.Equal(new[] { 1, 2, 3 }, raised.Order());
        Assert.Equal(new[] { 1, 2, 3 }, lowered.Order());
    }
}

public class TimeScaleDriverTests
{
    /// <summary>
    /// Some columns are idle: Time_Level is given no ist, and VideoTime no timer, going to 0.1 or 1
    /// by Ist alone. VideoTime_2 uses its Timer only while Ist is true, and 1 otherwise.
    /// </summary>
    [Theory]
    [InlineData("Time_Level", false, 0.3f, 0.3f)]
    [InlineData("VideoTime", true, 0f, 0.1f)]
    [InlineData("VideoTime", false, 0f, 1f)]
    [InlineData("VideoTime_2", true, 0.5f, 0.5f)]
    [InlineData("VideoTime_2", false, 0.5f, 1f)]
    public void A_driver_sets_the_time_scale_every_frame_even_over_a_pause(string script, bool ist, float timer, float expected)
    {
        SceneObject driver = null!;
        var (sim, level) = HeroFixture.Run(l =>
        {
            driver = l.Scene.Create("Driver");
            driver.Add<Script>(script switch
            {
                "Time_Level" => new Time_Level { Timer = timer },
                "VideoTime" => new VideoTime { Ist = ist },
                _ => new VideoTime_2 { Timer = timer, Ist = ist },
            });
        });
        sim.Step();
        Assert.Equal(expected, sim.Runtime.TimeScale);

        // The pause takes hold at once, before a frame runs; the next step must bring the driver's
        // value back.
        level.Manager.Stop_it();
        Assert.Equal(0f, sim.Runtime.TimeScale);
        sim.Step();
        Assert.Equal(expected, sim.Runtime.TimeScale);

        driver.SetActive(false);
        // 0.7 matches no expected value in the rows, so finding it after a step shows that the
        // inactive driver no longer writes.
        sim.Runtime.TimeScale = 0.7f;
        sim.Step();
        Assert.Equal(0.7f, sim.Runtime.TimeScale);
    }
}

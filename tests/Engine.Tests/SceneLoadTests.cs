/*
 * Checks how Runtime.LoadScene swaps one scene for another while a Simulation steps. Levels
 * registers a menu and a home scene whose probes write to one shared log, so the order of events
 * across the swap can be read from it. The Loader in the menu asks for the next scene in the first
 * frame after a test sets Go, and the swap happens at the end of that Step.
 */
namespace SilentTail.Engine.Tests;

public class SceneLoadTests
{
    private sealed class Loader : Script
    {
        public string Namelevel = "";
        public bool Go;
        public int FramesAfterRequest;
        protected override void OnFrame()
        {
            if (Go) FramesAfterRequest++;
            // The count is raised first, so it is 1 in the first frame with Go set and the load is
            // asked for once. It goes on counting afterwards if the script is still being run.
            if (Go && FramesAfterRequest == 1) Runtime.LoadScene(Namelevel, this);
        }
    }

    private sealed class Levels
    {
        public readonly List<string> Log = new();
        /// <summary>
        /// The builder assigns these fields anew each time the menu is built, so a test that needs
        /// the old probe must keep its own reference.
        /// </summary>
        public Probe MenuProbe = null!;
        public Probe Late = null!;
        public Loader Loader = null!;

        public SceneRegistry Registry() => new SceneRegistry()
            .Add("0-Menu", s =>
            {
                MenuProbe = Build.Probe(s, "menu", Log);
                Loader = s.Create("loader").Add(new Loader { Namelevel = "2-1 Home" });
                Late = Build.Probe(s, "late", Log); // after the loader in frame-step order
            })
            .Add("2-1 Home", s =>
            {
                Build.Probe(s, "home1", Log);
                Build.Probe(s, "home2", Log);
            });
    }

    [Fact]
    public void A_load_replaces_the_scene_at_the_end_of_the_frame_and_ends_the_old_scripts_and_routines()
    {
        var levels = new Levels();
        var sim = new Simulation(levels.Registry(), "0-Menu");
        // Lets the menu's start entries pass before the log is cleared, so the log below holds one
        // frame only.
        sim.Step();
        // Kept because sim.Scene points to the new scene after the load.
        var menu = sim.Scene;
        levels.MenuProbe.StartRoutine("OneSecond");
        levels.MenuProbe.StartRoutine("EveryFrame");
        levels.Loader.Go = true;
        levels.Log.Clear();

        sim.Step();

        // The rest of the frame ran in the old scene; the new one started before it ran a frame.
        Assert.Equal(new[] { "frame menu", "frame late", "tick menu", "start home1", "start home2" }, levels.Log);
        Assert.Equal("2-1 Home", sim.Scene.Name);
        Assert.All(menu.Objects, o => Assert.True(o.IsDestroyed));
        Assert.Equal(0, menu.Routines.RunningCount);

        levels.Log.Clear();
        sim.Seconds(2f);
        Assert.DoesNotContain(levels.Log, l => l.Contains("menu") || l.Contains("late"));
        // Still 1 after two more seconds: the request's own frame was counted and none since.
        Assert.Equal(1, levels.Loader.FramesAfterRequest);
    }

    [Fact]
    public void An_unknown_scene_is_reported_with_its_name_and_caller_and_the_game_stays()
    {
        var levels = new Levels();
        var sim = new Simulation(levels.Registry(), "0-Menu");
        // The constructor has already built the menu, so Loader exists and can be changed before
        // the first step.
        levels.Loader.Namelevel = "2-1 Hom";
        levels.Loader.Go = true;
        sim.Step(3);

        Assert.Equal("0-Menu", sim.Scene.Name);
        // Three steps give one message, since the Loader asks only in the first of them.
        var message = Assert.Single(sim.Messages);
        Assert.Contains("\"2-1 Hom\"", message);
        Assert.Contains("Loader", message);
        Assert.Contains("'loader'", message);
        Assert.True(levels.MenuProbe.Frames >= 3);
    }

    [Fact]
    public void Time_scale_and_master_volume_survive_a_load()
    {
        var levels = new Levels();
        var sim = new Simulation(levels.Registry(), "0-Menu");
        sim.Runtime.TimeScale = 0.25f;
        sim.Runtime.MasterVolume = 0f;
        levels.Loader.Go = true;
        // The first step makes the request and swaps the scene; the second runs a frame in the new
        // one.
        sim.Step(2);
        Assert.Equal("2-1 Home", sim.Scene.Name);
        Assert.Equal(0.25f, sim.Runtime.TimeScale);
        Assert.Equal(0f, sim.Runtime.MasterVolume);
    }

    [Fact]
    public void Loading_the_same_scene_again_builds_it_fresh()
    {
        var levels = new Levels();
        var sim = new Simulation(levels.Registry(), "0-Menu");
        var first = levels.MenuProbe;
        sim.Step();
        sim.Runtime.LoadScene("0-Menu");
        sim.Step();
        Assert.NotSame(first, levels.MenuProbe);
        // The rebuilt probe has already started when Step returns, as the new scene is started in
        // the same step that swaps it in.
        Assert.Equal(1, levels.MenuProbe.Starts);
        Assert.True(first.Owner.IsDestroyed);
    }
}

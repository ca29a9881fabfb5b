/*
 * Checks what the runtime promises at the edges of a frame: when a requested scene takes over,
 * where focus lies afterwards, and which sounds and stops are told to the host. Most tests build a
 * registry of scenes, run it through Simulation and read the runtime's state after whole steps.
 * The sound tests call Runtime.Advance directly, because they look at what a single frame reports.
 * A last small class checks the text measurement a canvas has when it brings none of its own.
 */
namespace SilentTail.Engine.Tests;

/// <summary>What a scene change and a frame promise a level: the first change asked for wins, the new scene is whole before its first start step, and the host hears each frame's sounds once.</summary>
public class SceneChangeTests
{
    /// <summary>
    /// Draws nothing: the renderers here matter only for their size, order and blocking of the
    /// pointer.
    /// </summary>
    private static readonly ArtRecipe Nothing = (_, _) => { };

    /// <summary>
    /// Builds a new registry for each test, so a test can add scenes of its own. The callback runs
    /// whenever "menu" is built, after its button is there, and so again on every later load of
    /// that scene.
    /// </summary>
    private static SceneRegistry Scenes(Action<Scene>? menu = null) => new SceneRegistry()
        .Add("street", s => s.Create("wall").At(10, 0).Add(Area.Box(2, 10, trigger: false)))
        .Add("menu", s =>
        {
            var o = s.CreateUi("menu_play");
            o.Position = new Vector3(640, 360, 0);
            o.Add(new Renderer(Nothing) { Size = new Vector2(160, 60) });
            o.Add(new Button { Size = new Vector2(160, 60), Keys = new[] { "Enter" } });
            menu?.Invoke(s);
        })
        .Add("film", s => s.Create("nothing"));

    [Fact]
    public void Of_two_scene_changes_asked_for_in_one_frame_the_first_is_made_and_the_new_scene_has_its_focus_at_once()
    {
        var sim = new Simulation(Scenes(), "street");
        var loaded = new List<string>();
        // Subscribed after the simulation has begun "street", so the list holds only later loads.
        // That it ends with "menu" alone shows that "film" was dropped, not loaded afterwards.
        sim.Runtime.SceneLoaded += s => loaded.Add(s.Name);
        sim.Step();
        sim.Runtime.LoadScene("menu");
        sim.Runtime.LoadScene("film");
        sim.Step();
        Assert.Equal("menu", sim.Scene.Name);
        Assert.Equal(new[] { "menu" }, loaded);
        // Read straight after the step that changed the scene: focus must not need a further
        // frame.
        Assert.Equal("menu_play", sim.Runtime.Input.Focused?.Owner.Name);
    }

    [Fact]
    public void A_scene_first_shown_has_its_focus_and_a_key_held_in_the_last_scene_presses_again_in_the_next()
    {
        var scenes = Scenes().Add("pause", s =>
        {
            var o = s.CreateUi("resume");
            o.Position = new Vector3(640, 360, 0);
            o.Add(new Button { Size = new Vector2(160, 60), Keys = new[] { "Enter" } });
        });
        var sim = new Simulation(scenes, "menu");
        Assert.Equal("menu_play", sim.Runtime.Input.Focused?.Owner.Name); // ringed on the first frame drawn
        // The key is never released, so without forgetting held keys at the change, the second
        // KeyDown would count as the same hold and the new button would stay unpressed.
        sim.Runtime.Input.KeyDown("Enter");
        sim.Step();
        sim.Runtime.LoadScene("pause");
        sim.Step();
        sim.Runtime.Input.KeyDown("Enter"); // the old scene's hold is forgotten: this is a new press
        sim.Step();
        Assert.True(sim.Scene.Buttons[0].IsPressed);
    }

    /// <summary>A scene name that is not there is said with who asked, and play stays where it is; one that fails to build is said and the run goes on.</summary>
    [Fact]
    public void A_missing_or_broken_scene_is_said_with_who_asked_and_play_goes_on()
    {
        var scenes = Scenes().Add("broken", s => throw new InvalidOperationException("no floor"));
        var sim = new Simulation(scenes, "street");
        // Begin throws at the host for an unknown name, while LoadScene, called below, only leaves
        // a message and lets the game go on.
        var e = Assert.Throws<ArgumentException>(() => sim.Runtime.Begin("nowhere"));
        Assert.Equal("There is no scene named \"nowhere\".", e.Message);

        sim.Runtime.LoadScene("nowhere");
        sim.Runtime.LoadScene("nowhere", "the pause menu");
        // An asker whose text is null is named like no asker at all, "a script", instead of
        // leaving a gap in the sentence.
        sim.Runtime.LoadScene("nowhere", new ExplicitNull());
        sim.Step();
        Assert.Equal("street", sim.Scene.Name);
        Assert.Equal(new[]
        {
            "Scene \"nowhere\" requested by a script does not exist; staying in \"street\".",
            "Scene \"nowhere\" requested by the pause menu does not exist; staying in \"street\".",
            "Scene \"nowhere\" requested by a script does not exist; staying in \"street\".",
        }, sim.Messages);

        sim.Messages.Clear();
        sim.Runtime.LoadScene("broken");
        sim.Step();
        // Unlike a missing scene, a broken one does replace the current scene, even though its
        // build stopped with an exception.
        Assert.Equal("broken", sim.Scene.Name);
        Assert.Equal("Scene \"broken\" could not be built: InvalidOperationException: no floor", Assert.Single(sim.Messages));
    }

    /// <summary>A caller whose name is no name at all.</summary>
    private sealed class ExplicitNull
    {
        public override string? ToString() => null;
    }

    [Fact]
    public void Quitting_takes_no_further_step()
    {
        var sim = new Simulation(Scenes(), "street");
        long frame = sim.Runtime.Frame;
        sim.Runtime.Quit();
        Assert.True(sim.Runtime.QuitRequested);
        // 0.1 s would be enough for six frames of 1/60 s, yet none may be taken once quitting is
        // asked for. The unchanged frame number confirms it.
        Assert.Equal(0, sim.Runtime.Advance(0.1f));
        Assert.Equal(frame, sim.Runtime.Frame);
    }

    [Fact]
    public void A_panel_shown_between_frames_takes_Enter_in_the_next_and_a_new_scene_starts_with_no_Back_pressed()
    {
        SceneObject panel = null!;
        Button yes = null!;
        var backSeen = new List<bool>();
        var sim = new Simulation(Scenes(s =>
        {
            panel = s.CreateUi("panel");
            panel.Position = new Vector3(640, 360, 0);
            // Lies over the menu's button at the same place, blocking the pointer; the panel's own
            // button is drawn above it with order 210.
            panel.Add(new Renderer(Nothing) { Order = 200, BlocksPointer = true, Size = new Vector2(600, 400) });
            var o = s.CreateUi("panel_yes", panel);
            o.Position = new Vector3(640, 360, 0);
            o.Add(new Renderer(Nothing) { Order = 210, Size = new Vector2(160, 60) });
            // Has no keys of its own, so Enter can reach it only through focus. The covered menu
            // button does list Enter and still must not be pressed.
            yes = o.Add(new Button { Size = new Vector2(160, 60) });
            panel.SetActive(false);
            Build.Probe(s, "watch").Frame = p => backSeen.Add(p.Runtime.Input.BackPressed);
        }), "menu");
        sim.Step();
        panel.SetActive(true); // by the host, between frames
        sim.Runtime.Input.KeyDown("Enter");
        sim.Step();
        Assert.True(yes.IsPressed);
        Assert.False(sim.Scene.FindObject("menu_play")!.Get<Button>()!.IsPressed);

        // Drops the readings from before the change. The two steps that follow must give exactly
        // two, both false.
        backSeen.Clear();
        sim.Runtime.LoadScene("menu");
        sim.Step(2);
        Assert.Equal(new[] { false, false }, backSeen);
    }

    [Fact]
    public void A_start_step_finds_the_scenes_areas_already_there()
    {
        // Stays null if the start step never runs, and Assert.True fails on null as well as on
        // false.
        bool? found = null;
        var sim = new Simulation(new SceneRegistry().Add("street", s =>
        {
            s.Create("wall").At(10, 0).Add(Area.Box(2, 10, trigger: false));
            // The circle reaches from x 8 to x 10, where the wall stands, so it is found as soon
            // as the areas are registered. Start steps must therefore come after that
            // registration.
            Build.Probe(s, "hero").AtStart = p => found = p.Scene.Physics.OverlapCircle(new Vector2(9, 0), 1f, ~0);
        }), "street");
        sim.Step();
        Assert.True(found);
    }

    [Fact]
    public void A_panel_shown_during_a_frame_has_the_ring_when_that_frame_is_drawn()
    {
        SceneObject panel = null!;
        var sim = new Simulation(Scenes(s =>
        {
            panel = s.CreateUi("panel");
            panel.Position = new Vector3(640, 360, 0);
            panel.Add(new Renderer(Nothing) { Order = 200, BlocksPointer = true, Size = new Vector2(600, 400) });
            var yes = s.CreateUi("panel_yes", panel);
            yes.Position = new Vector3(640, 360, 0);
            yes.Add(new Renderer(Nothing) { Order = 210, Size = new Vector2(160, 60) });
            yes.Add(new Button { Size = new Vector2(160, 60) });
            panel.SetActive(false);
        }), "menu");
        sim.Step();
        Assert.Equal("menu_play", sim.Runtime.Input.Focused?.Owner.Name);
        // Takes away what the simulation would do after each step, so the focus checked below has
        // to come from the step itself.
        sim.AfterStep = null;
        var shower = sim.Scene.Create("shower").Add(new Probe());
        // Shows the panel in the second of the two steps, so no later frame is left in which the
        // focus could catch up.
        shower.Frame = p => { if (p.Frames == 2) panel.SetActive(true); };
        sim.Step(2);
        Assert.Equal("panel_yes", sim.Runtime.Input.Focused?.Owner.Name);
    }

    [Fact]
    public void The_host_hears_a_frames_sound_starts_once()
    {
        SceneObject bell = null!;
        var sim = new Simulation(new SceneRegistry().Add("street", s =>
        {
            bell = s.Create("bell");
            // Switched off before the sound is added, so the bell cannot start in the first frame;
            // switching it on later is what starts it.
            bell.SetActive(false);
            bell.Add(new SoundSource("bell"));
        }), "street");
        var runtime = sim.Runtime;
        runtime.Advance(1 / 60f);
        bell.SetActive(true);
        runtime.Advance(1 / 60f);
        Assert.Single(runtime.Audio.Events, e => e.Play && e.Source.Clip == "bell");
        runtime.Advance(1 / 60f);
        // The list covers one frame only. A host that reads it after each Advance hears the start
        // once, although the bell was not stopped.
        Assert.Empty(runtime.Audio.Events);
    }
}

/// <summary>What the host and a player of the sound are told about sounds across frames and a scene change.</summary>
public class SoundEventTests
{
    /// <summary>
    /// Writes down calls in the order they arrive. StepEnded adds nothing, so the expected logs
    /// hold only plays and stops.
    /// </summary>
    private sealed class Heard : IAudioSink
    {
        public readonly List<string> Log = new();
        public void Play(SoundSource source) => Log.Add("play " + source.Clip);
        public void Stop(SoundSource source) => Log.Add("stop " + source.Clip);
        public void StopAll() => Log.Add("stop all");
        public void StepEnded(Audio audio) { }
    }

    [Fact]
    public void A_scene_change_is_told_to_the_host_for_one_frame_and_to_a_player_attached_after_it_first()
    {
        var runtime = new Runtime(new SceneRegistry()
            .Add("street", s => s.Create("rain").Add(new SoundSource("rain") { Loop = true }))
            .Add("metro", s => s.Create("train").Add(new SoundSource("train") { Loop = true })));
        runtime.Begin("street");
        runtime.Advance(1 / 60f);
        // A frame that follows Begin can itself report the stop, as the end of this test shows, so
        // the flag is checked only after a second one.
        runtime.Advance(1 / 60f);
        Assert.False(runtime.Audio.StoppedAll);
        runtime.LoadScene("metro");
        runtime.Advance(1 / 60f);
        Assert.True(runtime.Audio.StoppedAll);

        var late = new Heard();
        runtime.Audio.Attach(late);
        // A late player is told to stop everything first and then gets what is playing now. The
        // other order would silence the train, and the rain of the scene before is not mentioned.
        Assert.Equal(new[] { "stop all", "play train" }, late.Log);

        runtime.Advance(1 / 60f);
        Assert.False(runtime.Audio.StoppedAll);

        // A scene the host loads between frames is told with the frame after it.
        runtime.Begin("street");
        runtime.Advance(1 / 60f);
        Assert.True(runtime.Audio.StoppedAll);
        runtime.Begin("metro");
        runtime.Advance(1 / 60f);
        // Looked up anew because "metro" has been built a second time; the earlier train belonged
        // to the scene that was left.
        var train = runtime.Scene!.FindObject("train")!;
        train.SetActive(false);
        Assert.False(train.Get<SoundSource>()!.IsPlaying);
        // No Advance comes in between: switching an object off tells an attached player at once,
        // even between frames.
        Assert.Equal("stop train", late.Log[^1]);
    }
}

/// <summary>Without fonts, a canvas measures a text element's block as half an em a letter on one line.</summary>
public class CanvasTests
{
    private sealed class Blank : ICanvas
    {
        public double Time => 0;
        public void Rect(float x, float y, float w, float h, Rgba color) { }
        public void RectGradientV(float x, float y, float w, float h, Rgba top, Rgba bottom) { }
        public void RectCorners(float x, float y, float w, float h, Rgba atXY, Rgba atX2Y, Rgba atX2Y2, Rgba atXY2) { }
        public void RoundedRect(float x, float y, float w, float h, float roundness, Rgba color) { }
        public void RectLines(float x, float y, float w, float h, float thickness, Rgba color) { }
        public void Circle(float x, float y, float radius, Rgba color) { }
        public void Ellipse(float x, float y, float rx, float ry, Rgba color) { }
        public void Line(float x1, float y1, float x2, float y2, float thickness, Rgba color) { }
        public void Triangle(float x1, float y1, float x2, float y2, float x3, float y3, Rgba color) { }
        public void Text(string text, float x, float y, float size, Rgba color, TextAlign align = TextAlign.Left) { }
        /// <summary>
        /// Returns 0, so the width expected below cannot have been measured by this canvas.
        /// </summary>
        public float MeasureText(string text, float size) => 0;
    }

    [Fact]
    public void A_text_block_is_half_an_em_a_letter_wide_and_one_line_high()
    {
        // Held as ICanvas because Blank declares no TextBlock of its own.
        ICanvas canvas = new Blank();
        // Four letters at half of 20 make a width of 40; the height is the font size, 20.
        Assert.Equal(new Vector2(40, 20), canvas.TextBlock(new TextElement { Text = "Exit", FontSize = 20 }));
    }
}

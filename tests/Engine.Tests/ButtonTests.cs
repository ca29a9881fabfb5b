namespace SilentTail.Engine.Tests;

public class ButtonTests
{
    private static readonly ArtRecipe Nothing = (_, _) => { };

    private sealed class Controls
    {
        public Probe Target = null!;
        public Button Right = null!, Left = null!;
        public SceneObject Cover = null!;

        public Simulation Start()
        {
            var sim = Simulation.Of(s =>
            {
                Target = Build.Probe(s, "hero");
                Right = Ui(s, "btn_right", 1000, 600, 0);
                Right.OnPress(Target, nameof(Probe.Operation)).OnRelease(Target, nameof(Probe.Release));
                Right.Keys = new[] { "Right", "D" };
                Left = Ui(s, "btn_left", 280, 600, 0);
                Left.OnPress(Target, nameof(Probe.Say), "left");
                // A second button lying partly over the right one, drawn above it.
                var over = Ui(s, "btn_over", 1060, 600, 5);
                over.OnPress(Target, nameof(Probe.Say), "over");
                Cover = s.CreateUi("cover");
                Cover.Position = new Vector3(280, 600, 0);
                Cover.Add(new Renderer(Nothing) { Order = 10, BlocksPointer = true, Size = new Vector2(50, 50) });
                Cover.SetActive(false);
            });
            sim.Step();
            Target.ClearLog();
            return sim;
        }

        private static Button Ui(Scene s, string name, float x, float y, int order)
        {
            var o = s.CreateUi(name);
            o.Position = new Vector3(x, y, 0);
            o.Add(new Renderer(Nothing) { Order = order, Size = new Vector2(120, 60) });
            return o.Add(new Button { Size = new Vector2(120, 60) });
        }
    }

    private static List<string> Calls(Probe p) => p.Log.Where(l => !l.StartsWith("frame", StringComparison.Ordinal)).ToList();

    [Fact]
    public void Press_and_release_run_the_bound_operations()
    {
        var c = new Controls();
        var sim = c.Start();
        sim.Press("btn_right");
        Assert.True(c.Right.IsPressed);
        sim.Press("btn_right"); // already held: nothing more
        sim.Release("btn_right");
        sim.Tap("btn_left");
        Assert.Equal(new[] { "operation hero", "release hero", "say hero left" }, Calls(c.Target));
        Assert.False(c.Right.IsPressed);
    }

    [Fact]
    public void Operations_run_before_the_frame_steps_of_their_frame()
    {
        var c = new Controls();
        var sim = c.Start();
        c.Target.ClearLog();
        sim.Press("btn_right");
        Assert.Equal(new[] { "operation hero", "frame hero" }, c.Target.Log);
    }

    [Theory]
    [InlineData("Missing", null, "Missing()")]
    [InlineData("NotAnOperation", null, "NotAnOperation()")]  // returns a value
    [InlineData("Say", null, "Say()")]                        // needs a text
    [InlineData("Operation", "text", "Operation(text)")]      // takes none
    public void A_binding_to_a_missing_operation_is_listed_in_the_problems(string operation, string? text, string shown)
    {
        Button button = null!;
        Probe target = null!;
        var sim = Simulation.Of(s =>
        {
            target = Build.Probe(s, "hero");
            button = s.CreateUi("btn").Add(new Button());
            button.OnPress(target, operation, text).OnPress(target, nameof(Probe.Operation));
        });
        var problem = Assert.Single(button.Problems);
        Assert.Contains("Probe", problem);
        Assert.Contains(shown, problem);

        sim.Tap("btn");
        Assert.Contains("operation hero", target.Log); // the good binding still works
    }

    [Theory]
    [InlineData(970, 600, "operation hero")]    // the right button alone
    [InlineData(1055, 600, "say hero over")]    // where the two overlap the upper one wins
    [InlineData(941, 571, "operation hero")]    // corner of the right button
    [InlineData(939, 600, null)]                // just outside
    [InlineData(640, 360, null)]                // empty screen
    public void Pointer_presses_hit_the_topmost_button_under_the_point(float x, float y, string? expected)
    {
        var c = new Controls();
        var sim = c.Start();
        sim.Runtime.Input.PointerDown(0, new Vector2(x, y));
        sim.Step();
        Assert.Equal(expected is null ? Array.Empty<string>() : new[] { expected }, Calls(c.Target));
    }

    [Fact]
    public void A_pointer_release_lets_go_of_the_button_it_pressed_wherever_it_ends()
    {
        var c = new Controls();
        var sim = c.Start();
        sim.Runtime.Input.PointerDown(3, new Vector2(970, 600));
        sim.Step();
        sim.Runtime.Input.PointerUp(3, new Vector2(10, 10));
        sim.Step();
        Assert.Equal(new[] { "operation hero", "release hero" }, Calls(c.Target));
    }

    [Fact]
    public void A_covering_picture_or_a_hidden_button_takes_no_pointer_press()
    {
        var c = new Controls();
        var sim = c.Start();
        c.Cover.SetActive(true);
        sim.Runtime.Input.PointerDown(0, new Vector2(280, 600));
        sim.Runtime.Input.PointerUp(0, new Vector2(280, 600));
        c.Right.Owner.SetActive(false);
        sim.Runtime.Input.PointerDown(1, new Vector2(960, 600));
        sim.Step();
        Assert.Empty(Calls(c.Target));
        // Outside the cover the left button still answers.
        sim.Runtime.Input.PointerDown(0, new Vector2(240, 600));
        sim.Step();
        Assert.Equal(new[] { "say hero left" }, Calls(c.Target));
    }

    [Fact]
    public void Keys_press_while_held_and_release_on_key_up()
    {
        var c = new Controls();
        var sim = c.Start();
        sim.Runtime.Input.KeyDown("d");
        sim.Step();
        sim.Runtime.Input.KeyDown("d"); // key repeat
        sim.Step();
        sim.Runtime.Input.KeyUp("d");
        sim.Step();
        Assert.Equal(new[] { "operation hero", "release hero" }, Calls(c.Target));

        c.Right.Owner.SetActive(false);
        sim.Runtime.Input.KeyDown("Right");
        sim.Step();
        Assert.Equal(2, Calls(c.Target).Count);
    }

    [Fact]
    public void Pressing_a_hidden_button_by_name_is_reported_and_runs_nothing()
    {
        var c = new Controls();
        var sim = c.Start();
        c.Right.Owner.SetActive(false);
        sim.Press("btn_right");
        Assert.Empty(Calls(c.Target));
        Assert.Contains(sim.Messages, m => m.Contains("btn_right"));
    }

    [Theory]
    [InlineData("name")]
    [InlineData("key")]
    [InlineData("pointer")]
    public void A_button_hidden_while_held_still_runs_its_release_when_let_go(string by)
    {
        var c = new Controls();
        var sim = c.Start();
        var input = sim.Runtime.Input;
        Action press = by switch
        {
            "name" => () => input.PressButton("btn_right"),
            "key" => () => input.KeyDown("Right"),
            _ => () => input.PointerDown(0, new Vector2(960, 600)),
        };
        Action release = by switch
        {
            "name" => () => input.ReleaseButton("btn_right"),
            "key" => () => input.KeyUp("Right"),
            _ => () => input.PointerUp(0, new Vector2(960, 600)),
        };
        press();
        sim.Step();
        c.Right.Owner.SetActive(false); // a pause hides the controls
        sim.Step();
        c.Right.Owner.SetActive(true);
        sim.Step();
        release();
        sim.Step();
        Assert.Equal(new[] { "operation hero", "release hero" }, Calls(c.Target));
    }

    [Fact]
    public void Letting_go_of_everything_runs_each_release_once()
    {
        var c = new Controls();
        var sim = c.Start();
        sim.Runtime.Input.KeyDown("D");
        sim.Step();
        sim.Runtime.Input.ReleaseAll(); // the window lost focus
        sim.Runtime.Input.KeyUp("D");
        sim.Step();
        Assert.Equal(new[] { "operation hero", "release hero" }, Calls(c.Target));
    }

    [Fact]
    public void Back_is_raised_for_one_frame()
    {
        var seen = new List<bool>();
        var c = new Controls();
        var sim = c.Start();
        c.Target.Frame = p => seen.Add(p.Runtime.Input.BackPressed);
        sim.Back();
        sim.Step();
        Assert.Equal(new[] { true, false }, seen);
    }

    [Fact]
    public void Button_operations_run_while_time_stands_still()
    {
        var c = new Controls();
        var sim = c.Start();
        sim.Runtime.TimeScale = 0;
        sim.Tap("btn_right");
        Assert.Equal(new[] { "operation hero", "release hero" }, Calls(c.Target));
    }
}

/// <summary>
/// A tap that comes and goes between two steps (a quick key, a short click on a slow frame, a
/// pad button at 240 fps) still presses its button for a step: the release, and what came after
/// it, waits for the next step.
/// </summary>
public class TapTests
{
    [Theory]
    [InlineData("key")]
    [InlineData("pointer")]
    [InlineData("name")]
    public void A_press_and_release_in_one_step_press_the_button_for_that_step(string by)
    {
        Probe target = null!;
        Button button = null!;
        var sim = Simulation.Of(s =>
        {
            target = Build.Probe(s, "hero");
            var o = s.CreateUi("btn_go");
            o.Position = new Vector3(100, 100, 0);
            button = o.Add(new Button { Size = new Vector2(50, 50), Keys = new[] { "E" } });
            button.OnPress(target, nameof(Probe.Operation)).OnRelease(target, nameof(Probe.Release));
        });
        sim.Step();
        target.ClearLog();
        var input = sim.Runtime.Input;
        for (int tap = 0; tap < 2; tap++)
            switch (by)
            {
                case "key": input.KeyDown("E"); input.KeyUp("E"); break;
                case "pointer": input.PointerDown(0, new Vector2(100, 100)); input.PointerUp(0, new Vector2(100, 100)); break;
                default: input.PressButton("btn_go"); input.ReleaseButton("btn_go"); break;
            }

        sim.Step();
        Assert.True(button.IsPressed);
        sim.Step();   // the first release, then the second tap's press
        sim.Step();
        Assert.False(button.IsPressed);
        Assert.Equal(new[] { "operation hero", "release hero", "operation hero", "release hero" },
            target.Log.Where(l => !l.StartsWith("frame", StringComparison.Ordinal)));
    }
}

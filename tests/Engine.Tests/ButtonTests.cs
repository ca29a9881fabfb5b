/*
 * Checks how button components turn input by name, key, pointer and Back into calls on bound
 * script methods. Most tests build a scene through Controls or Simulation.Of, feed
 * sim.Runtime.Input or the Press, Release, Tap and Back shortcuts, and compare the lines a Probe
 * wrote to its log. Raw input calls are followed by a Step before their effect is checked, while
 * the shortcuts run the frames they need themselves, so adding or dropping a Step changes what a
 * test proves. TapTests covers presses and releases that arrive within one step.
 */
namespace SilentTail.Engine.Tests;

public class ButtonTests
{
    /// <summary>
    /// Draws nothing: the renderers here matter through their order, size, visibility and pointer
    /// blocking, not through their picture.
    /// </summary>
    private static readonly ArtRecipe Nothing = (_, _) => { };

    /// <summary>
    /// The shared scene of most tests. Its fields are null until Start has run, because the scene
    /// callback fills them. Sizes are centred on positions, so the right button spans x 940 to
    /// 1060, the one over it 1000 to 1120 and the left one 220 to 340, all with y from 570 to 630.
    /// The pointer coordinates in the tests depend on these numbers.
    /// </summary>
    private sealed class Controls
    {
        public Probe Target = null!;
        public Button Right = null!, Left = null!;
        public SceneObject Cover = null!;

        /// <summary>
        /// Builds the scene, runs one frame so that the scripts have started, then empties the log.
        /// Tests therefore begin with a started target and see just what their own input caused.
        /// </summary>
        public Simulation Start()
        {
            var sim = Simulation.Of(s =>
            {
                Target = Build.Probe(s, "hero");
                Right = Ui(s, "btn_right", 1000, 600, 0);
                Right.OnPress(Target, nameof(Probe.Operation)).OnRelease(Target, nameof(Probe.Release));
                // Two keys for one button, so tests can press it with either.
                Right.Keys = new[] { "Right", "D" };
                Left = Ui(s, "btn_left", 280, 600, 0);
                // The left button has no release binding, so a tap on it logs a single line, while
                // a tap on the right one logs two.
                Left.OnPress(Target, nameof(Probe.Say), "left");
                // A second button lying partly over the right one, drawn above it.
                var over = Ui(s, "btn_over", 1060, 600, 5);
                over.OnPress(Target, nameof(Probe.Say), "over");
                Cover = s.CreateUi("cover");
                Cover.Position = new Vector3(280, 600, 0);
                // Spans x 255 to 305 and y 575 to 625, smaller than the left button beneath it,
                // which leaves a rim of that button uncovered.
                Cover.Add(new Renderer(Nothing) { Order = 10, BlocksPointer = true, Size = new Vector2(50, 50) });
                // Starts hidden so that the left button can be reached by pointer; a test that
                // needs the cover shows it.
                Cover.SetActive(false);
            });
            sim.Step();
            Target.ClearLog();
            return sim;
        }

        /// <summary>
        /// Gives the object a renderer and a button of the same size. The button itself carries no
        /// order, so the renderer's order is what ranks overlapping buttons.
        /// </summary>
        private static Button Ui(Scene s, string name, float x, float y, int order)
        {
            var o = s.CreateUi(name);
            o.Position = new Vector3(x, y, 0);
            o.Add(new Renderer(Nothing) { Order = order, Size = new Vector2(120, 60) });
            return o.Add(new Button { Size = new Vector2(120, 60) });
        }
    }

    /// <summary>
    /// Leaves out the line the probe logs each frame, so expected lists don't depend on how many
    /// steps a test ran. Start lines stay in, which the test of a late target relies on.
    /// </summary>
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
        // Three lines for four calls: the second press of the held button adds nothing, and the
        // left button has no release binding.
        Assert.Equal(new[] { "operation hero", "release hero", "say hero left" }, Calls(c.Target));
        Assert.False(c.Right.IsPressed);
    }

    /// <summary>An operation on a script made since the last frame runs after that script's start step, which sets it up.</summary>
    [Fact]
    public void A_target_not_started_yet_starts_before_its_operation_runs()
    {
        var c = new Controls();
        var sim = c.Start();
        // Made after the step in Start, so this probe has not had its own start step when the
        // button is tapped.
        var late = Build.Probe(sim.Scene, "late");
        c.Left.OnPress(late, nameof(Probe.Operation));
        sim.Tap("btn_left");
        Assert.Equal(new[] { "start late", "operation late" }, Calls(late).Take(2));
        // The early start counts as the script's one start; the frame that follows must not start
        // it again.
        Assert.Equal(1, late.Starts);
    }

    [Fact]
    public void Operations_run_before_the_frame_steps_of_their_frame()
    {
        var c = new Controls();
        var sim = c.Start();
        c.Target.ClearLog();
        sim.Press("btn_right");
        // Compares the whole log instead of Calls, since the place of the frame line is the point.
        // It also shows that Press runs exactly one frame.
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
            // Chains a good binding after the bad one, to show that a faulty binding is listed
            // without an exception and does not stop the next from being added.
            button.OnPress(target, operation, text).OnPress(target, nameof(Probe.Operation));
        });
        // Exactly one entry: the good binding must not be listed. The entry has to name the
        // target's type and show the call as it was bound, with its text argument if there is one.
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
        // Compares the full list, so at x 1055, where both buttons lie under the point, the lower
        // one must stay silent as well as the upper one answering.
        Assert.Equal(expected is null ? Array.Empty<string>() : new[] { expected }, Calls(c.Target));
    }

    [Fact]
    public void A_pointer_release_lets_go_of_the_button_it_pressed_wherever_it_ends()
    {
        var c = new Controls();
        var sim = c.Start();
        // Uses a pointer number other than 0 and lifts it far from any button. The release has to
        // be matched by the pointer's number, not by what lies under the point where it ends.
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
        // The centre of the left button, which is also the centre of the cover. The press must be
        // swallowed, not passed down to the button.
        sim.Runtime.Input.PointerDown(0, new Vector2(280, 600));
        sim.Runtime.Input.PointerUp(0, new Vector2(280, 600));
        c.Right.Owner.SetActive(false);
        // x 960 lies on the right button but left of 1000, where the overlapping button begins, so
        // with the right one hidden nothing is left to answer.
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
        // Lower case on purpose: the button lists "D", so key names have to match without regard
        // to case.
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
        // Still the two lines from before: the second listed key does nothing while the button is
        // hidden.
        Assert.Equal(2, Calls(c.Target).Count);
    }

    /// <summary>
    /// A key that went down while its button was hidden presses it once it shows, if the button
    /// takes a held key; not one that does not, not once the key is up again, and only once.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void A_key_held_before_its_button_shows_presses_it_only_where_the_button_takes_a_held_key(bool takesHeld, bool letGoFirst, bool pressed)
    {
        var c = new Controls();
        var sim = c.Start();
        c.Right.TakesHeldKey = takesHeld;
        c.Right.Owner.SetActive(false);
        sim.Runtime.Input.KeyDown("D");
        sim.Step();
        // With letGoFirst the key is up before the button shows, so even a button that takes held
        // keys must stay unpressed.
        if (letGoFirst) sim.Runtime.Input.KeyUp("D");
        sim.Step();
        c.Right.Owner.SetActive(true);
        // Several steps with the key still down: a press repeated on each frame would show up as
        // extra operation lines in the list below.
        sim.Step(3);
        Assert.Equal(pressed, c.Right.IsPressed);
        Assert.Equal(pressed ? new[] { "operation hero" } : Array.Empty<string>(), Calls(c.Target));
        // In the letGoFirst case this is a second key-up for a key already up, and it must log
        // nothing. Where the button was never pressed, no release may run either.
        sim.Runtime.Input.KeyUp("D");
        sim.Step();
        Assert.False(c.Right.IsPressed);
        Assert.Equal(pressed ? new[] { "operation hero", "release hero" } : Array.Empty<string>(), Calls(c.Target));
    }

    [Fact]
    public void Pressing_a_hidden_button_by_name_is_reported_and_runs_nothing()
    {
        var c = new Controls();
        var sim = c.Start();
        c.Right.Owner.SetActive(false);
        sim.Press("btn_right");
        Assert.Empty(Calls(c.Target));
        // A press by name that can't be carried out must leave a message naming the button, not
        // pass unnoticed.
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
        // The same press made in three ways, each paired with its own release below. x 960 is on
        // the right button alone, clear of the one over it.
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
        // One operation and one release: showing the button again while the key or finger is still
        // down must not press it a second time.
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
        // The key-up that arrives after everything was let go finds nothing held, so it must not
        // run the release again.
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
        // Reads the flag from inside the probe's frame step, where game scripts would see it. Back
        // runs one frame and Step another, hence two values.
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
        // With the time scale at 0, presses and releases still have to reach their operations, so
        // a paused game can be resumed by a button.
        Assert.Equal(new[] { "operation hero", "release hero" }, Calls(c.Target));
    }

    // A button scaled by its object reaches as far as its scaled size, edges included.
    [Theory]
    [InlineData(81f, 91f, true)]
    [InlineData(119f, 109f, true)]
    [InlineData(121f, 100f, false)]
    [InlineData(100f, 89f, false)]
    [InlineData(100f, 111f, false)]
    [InlineData(79f, 100f, false)]
    public void A_scaled_button_is_hit_within_its_scaled_size(float x, float y, bool hit)
    {
        var log = new List<string>();
        var sim = Simulation.Of(s =>
        {
            var target = Build.Probe(s, "target", log);
            var o = s.CreateUi("scaled");
            o.Position = new Vector3(100, 100, 0);
            // The negative x scale mirrors the object, and the hit area must use its magnitude. A
            // size of 20 by 10 becomes 40 by 20 around (100, 100), so x runs from 80 to 120 and y
            // from 90 to 110; the data points lie one unit to either side of those edges.
            o.Scale = new Vector3(-2, 2, 1);
            o.Add(new Button { Size = new Vector2(20, 10) }).OnPress(target, nameof(Probe.Operation));
        });
        sim.Step();
        sim.Runtime.Input.PointerDown(0, new Vector2(x, y));
        sim.Step();
        Assert.Equal(hit, log.Contains("operation target"));
    }

    // A picture that blocks the pointer covers only its own scaled size, edges included.
    [Theory]
    [InlineData(481f, 491f, false)]
    [InlineData(519f, 509f, false)]
    [InlineData(521f, 500f, true)]
    [InlineData(500f, 489f, true)]
    [InlineData(500f, 511f, true)]
    [InlineData(479f, 500f, true)]
    public void A_scaled_cover_keeps_the_pointer_off_what_is_under_it_only_within_its_size(float x, float y, bool pressed)
    {
        var log = new List<string>();
        var sim = Simulation.Of(s =>
        {
            var target = Build.Probe(s, "target", log);
            var under = s.CreateUi("under");
            under.Position = new Vector3(500, 500, 0);
            under.Add(new Button { Size = new Vector2(400, 400) }).OnPress(target, nameof(Probe.Operation));
            var cover = s.CreateUi("cover");
            cover.Position = new Vector3(500, 500, 0);
            // Mirrored on y this time. The cover reaches x 480 to 520 and y 490 to 510, well
            // inside the button of 400 by 400, so a press that misses the cover still lands on the
            // button.
            cover.Scale = new Vector3(2, -2, 1);
            cover.Add(new Renderer(Nothing) { Order = 10, BlocksPointer = true, Size = new Vector2(20, 10) });
        });
        sim.Step();
        sim.Runtime.Input.PointerDown(0, new Vector2(x, y));
        sim.Step();
        Assert.Equal(pressed, log.Contains("operation target"));
    }

    // Only a shown screen picture that blocks the pointer keeps it off the button under it.
    [Theory]
    [InlineData("blocking", false)]
    [InlineData("not blocking", true)]
    [InlineData("not drawn", true)]
    [InlineData("hidden", true)]
    [InlineData("in the world", true)]
    [InlineData("below the button", true)]
    public void A_picture_over_a_button_takes_the_pointer_only_when_shown_blocking_and_above_it(string how, bool pressed)
    {
        var log = new List<string>();
        var sim = Simulation.Of(s =>
        {
            var target = Build.Probe(s, "target", log);
            var under = s.CreateUi("under");
            under.Position = new Vector3(500, 500, 0);
            // Order 5 sits between the two orders the cover can have, 1 and 10, so one case puts
            // the cover below the button and the others above it.
            under.Add(new Renderer(Nothing) { Order = 5, Size = new Vector2(100, 100) });
            under.Add(new Button { Size = new Vector2(100, 100) }).OnPress(target, nameof(Probe.Operation));
            // A world object at the same numbers as the button: a position in the world must not
            // count as a place on the screen, even with blocking on and a higher order.
            var cover = how == "in the world" ? s.Create("cover") : s.CreateUi("cover");
            cover.Position = new Vector3(500, 500, 0);
            cover.Add(new Renderer(Nothing)
            {
                Order = how == "below the button" ? 1 : 10, BlocksPointer = how != "not blocking",
                Visible = how != "not drawn", Size = new Vector2(100, 100),
            });
            if (how == "hidden") cover.SetActive(false);
        });
        sim.Step();
        sim.Runtime.Input.PointerDown(0, new Vector2(500, 500));
        sim.Step();
        Assert.Equal(pressed, log.Contains("operation target"));
    }

    [Fact]
    public void Two_fingers_on_one_button_press_it_once_and_the_first_to_lift_lets_go()
    {
        var c = new Controls();
        var sim = c.Start();
        var input = sim.Runtime.Input;
        input.PointerDown(0, new Vector2(960, 600));
        // Both points are on the right button alone. The second finger finds it already held, so
        // it adds no press, and when it lifts last the button is already let go, so it adds no
        // release.
        input.PointerDown(1, new Vector2(965, 605));
        sim.Step();
        input.PointerUp(0, new Vector2(960, 600));
        sim.Step();
        input.PointerUp(1, new Vector2(965, 605));
        sim.Step();
        Assert.Equal(new[] { "operation hero", "release hero" }, Calls(c.Target));
    }

    // What a recording hears: presses and releases by the button's name, and Back as Back (a
    // replay repeats the Back, not the click it made).
    [Fact]
    public void Presses_releases_and_back_are_told_to_the_recorder_once_each()
    {
        var c = new Controls();
        var sim = c.Start();
        var heard = new List<string>();
        // Collects each change as it is applied, so the list shows what really happened to the
        // buttons and not the raw input calls.
        sim.Runtime.Input.Applied += (frame, what, name) => heard.Add($"{what} {name}");
        c.Left.AnswerBack();
        sim.Runtime.Input.KeyDown("D");
        sim.Step();
        sim.Runtime.Input.KeyUp("D");
        // Queued after the key-up in the same step; the list below requires the release to be told
        // before the Back.
        sim.Runtime.Input.Back();
        sim.Step();
        // The left button answers Back and runs its operation, yet no "press btn_left" is told. If
        // it were, a replay would run that operation twice, once for the Back and once for the
        // press.
        Assert.Equal(new[] { "press btn_right", "release btn_right", "key back" }, heard);
        Assert.Contains("say hero left", c.Target.Log);
        Assert.False(c.Left.IsPressed); // Back's click lets go at once

        // Held by a key and pressed by name as well: one press. A button not held is not let go.
        sim.Runtime.Input.KeyDown("D");
        sim.Runtime.Input.PressButton("btn_right");
        sim.Runtime.Input.ReleaseButton("btn_left");
        sim.Step();
        sim.Runtime.Input.KeyUp("D");
        sim.Step();
        // The whole list again: the second round adds one press and one release, although two
        // sources pressed the right button and the left one was told to release.
        Assert.Equal(new[] { "press btn_right", "release btn_right", "key back", "press btn_right", "release btn_right" }, heard);
    }

    /// <summary>The window losing focus lets go of what keys and fingers held; the same key presses again after.</summary>
    [Fact]
    public void Letting_go_of_everything_releases_what_keys_and_pointers_held_and_the_key_works_again()
    {
        var c = new Controls();
        var sim = c.Start();
        var input = sim.Runtime.Input;
        input.KeyDown("D");
        input.PointerDown(0, new Vector2(280, 600));
        sim.Step();
        Assert.True(c.Right.IsPressed && c.Left.IsPressed);

        input.ReleaseAll();
        // No Step in between: ReleaseAll lets go and runs the release operations before it
        // returns.
        Assert.False(c.Right.IsPressed || c.Left.IsPressed);
        // One release line for two buttons, since the left one has no release binding.
        Assert.Single(Calls(c.Target), "release hero");

        // No key-up came before this. ReleaseAll must also forget that the key was down, or this
        // would be taken for a key repeat and ignored.
        input.KeyDown("D");
        sim.Step();
        Assert.True(c.Right.IsPressed);
    }

    /// <summary>Of two buttons under the pointer (or two Back answers), the one drawn on top is pressed: the higher order, else the later made; a picture blocks only from above.</summary>
    [Theory]
    [InlineData(100, 200, 150, "second")]
    [InlineData(200, 100, 150, "first")]
    [InlineData(100, 100, 100, "second")]  // same order: the later made is drawn over; a picture at the same level does not block
    [InlineData(100, 100, 101, "")]        // a picture above both
    public void The_button_drawn_on_top_is_pressed_and_a_picture_blocks_only_from_above(int firstOrder, int secondOrder, int pictureOrder, string pressed)
    {
        var log = new List<string>();
        var sim = Simulation.Of(s =>
        {
            var target = Build.Probe(s, "target", log);
            // Makes "first" before "second", which settles the cases where both have the same
            // order.
            foreach (var (name, order) in new[] { ("first", firstOrder), ("second", secondOrder) })
            {
                var o = s.CreateUi(name);
                o.Position = new Vector3(300, 300, 0);
                o.Add(new Renderer(Nothing) { Order = order, Size = new Vector2(100, 100) });
                o.Add(new Button { Size = new Vector2(100, 100) }).AnswerBack().OnPress(target, nameof(Probe.Say), name);
            }
            var picture = s.CreateUi("picture");
            // Covers x 320 to 360, while the buttons span 250 to 350. A press at x 340 meets all
            // three, but the buttons' centre at 300 stays uncovered.
            picture.Position = new Vector3(340, 300, 0);
            picture.Add(new Renderer(Nothing) { Order = pictureOrder, BlocksPointer = true, Size = new Vector2(40, 40) });
        });
        sim.Step();
        sim.Runtime.Input.PointerDown(0, new Vector2(340, 300));
        sim.Step();
        sim.Runtime.Input.PointerUp(0, new Vector2(340, 300));
        sim.Step();
        Assert.Equal(pressed == "" ? Array.Empty<string>() : new[] { $"say target {pressed}" }, log.Where(l => l.StartsWith("say", StringComparison.Ordinal)));

        // Back goes to the top one as well (the picture lies off both buttons' centres).
        log.Clear();
        sim.Back();
        // Where the picture blocked the pointer, both orders are 100, so Back goes to "second",
        // the later made.
        Assert.Equal(new[] { $"say target {(pressed == "" ? "second" : pressed)}" }, log.Where(l => l.StartsWith("say", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_press_of_one_button_does_not_hold_up_the_release_of_another_in_the_same_step()
    {
        var c = new Controls();
        var sim = c.Start();
        var input = sim.Runtime.Input;
        input.KeyDown("D");
        sim.Step();
        input.PressButton("btn_left");
        input.KeyUp("D");
        sim.Step();
        // The step handles both changes: a release waits for the next step when its own button was
        // pressed in this one, not when another button was.
        Assert.False(c.Right.IsPressed);
    }

    /// <summary>
    /// A script whose operation fails whenever it is called, to show what a button does with an
    /// exception from a target.
    /// </summary>
    private sealed class Fuse : Script
    {
        public void Blow() => throw new InvalidOperationException("blown");
    }

    /// <summary>An operation that fails is said once, with where, and the button's other operations still run; one on a destroyed object is left out.</summary>
    [Fact]
    public void A_failing_operation_is_said_once_and_the_rest_still_run_and_a_destroyed_target_is_left_out()
    {
        Probe hero = null!, gone = null!;
        var sim = Simulation.Of(s =>
        {
            hero = Build.Probe(s, "hero");
            gone = Build.Probe(s, "gone");
            var fuse = s.Create("fuse").Add(new Fuse());
            var o = s.CreateUi("btn_fuse");
            // The failing operation is bound first and the healthy one last, so the healthy one
            // runs only if the button carries on past both the exception and the destroyed target.
            o.Add(new Button()).OnPress(fuse, nameof(Fuse.Blow)).OnPress(gone, nameof(Probe.Operation)).OnPress(hero, nameof(Probe.Operation));
        });
        sim.Step();
        sim.Scene.Destroy(gone.Owner);
        sim.Step();
        // Drops what the probe logged while it was alive, so anything found afterwards must have
        // come from the taps.
        gone.ClearLog();
        sim.Tap("btn_fuse").Tap("btn_fuse");

        // Two taps give two healthy calls but just one message, so the repeated failure is not
        // reported again.
        Assert.Equal(2, hero.Log.Count(l => l == "operation hero"));
        Assert.Empty(gone.Log);
        var said = Assert.Single(sim.Messages);
        // The exact text matters: it names the script type, object, scene, operation, exception
        // type and message, which is what one needs to find the fault.
        Assert.Equal("Fuse on 'fuse' in scene \"test\" failed in its operation Blow: InvalidOperationException: blown", said);
    }

    [Fact]
    public void A_button_hidden_while_held_is_still_let_go_by_its_name()
    {
        var c = new Controls();
        var sim = c.Start();
        sim.Press("btn_right");
        c.Right.Owner.SetActive(false);
        sim.Release("btn_right");
        Assert.False(c.Right.IsPressed);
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
        // Two whole taps with no step between them: four changes are waiting when the first Step
        // runs.
        for (int tap = 0; tap < 2; tap++)
            switch (by)
            {
                case "key": input.KeyDown("E"); input.KeyUp("E"); break;
                case "pointer": input.PointerDown(0, new Vector2(100, 100)); input.PointerUp(0, new Vector2(100, 100)); break;
                default: input.PressButton("btn_go"); input.ReleaseButton("btn_go"); break;
            }

        sim.Step();
        // Already released as far as the input goes, yet the button must read as pressed for this
        // step, so that scripts looking at IsPressed can notice the tap.
        Assert.True(button.IsPressed);
        // A release may share a step with the press that follows it, but a press may not share one
        // with its own release. Two taps therefore take three steps: press, then release and
        // press, then release.
        sim.Step();   // the first release, then the second tap's press
        sim.Step();
        Assert.False(button.IsPressed);
        // Neither tap is lost or merged with the other, and their order is kept.
        Assert.Equal(new[] { "operation hero", "release hero", "operation hero", "release hero" },
            target.Log.Where(l => !l.StartsWith("frame", StringComparison.Ordinal)));
    }
}

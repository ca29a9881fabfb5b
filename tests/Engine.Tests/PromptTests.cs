namespace SilentTail.Engine.Tests;

/// <summary>
/// What a button's prompt shows and what a key does on a screen: the keyboard's key or the pad's
/// button, the arrows moving the ring from button to button, and a capture's refusals.
/// </summary>
public class PromptTests
{
    private static readonly ArtRecipe Nothing = (_, _) => { };

    private static Button Add(Scene s, string name, float x, float y, float w = 80, int order = 100, string? action = null, string? hint = null, params string[] keys)
    {
        var o = s.CreateUi(name);
        o.Position = new Vector3(x, y, 0);
        o.Add(new Renderer(Nothing) { Order = order, Size = new Vector2(w, 40) });
        return o.Add(new Button { Size = new Vector2(w, 40), Action = action, KeyHint = hint, Keys = keys });
    }

    private static void Key(Simulation sim, string key)
    {
        sim.Runtime.Input.KeyDown(key);
        sim.Runtime.Input.KeyUp(key);
        sim.Step();
    }

    [Fact]
    public void A_prompt_shows_the_bound_key_or_while_a_pad_is_in_use_the_pads_button_where_it_presses_this_one()
    {
        var buttons = new Dictionary<string, Button>();
        var sim = Simulation.Of(s =>
        {
            buttons["examine"] = Add(s, "look", 100, 100, action: "examine", hint: "E");
            buttons["left"] = Add(s, "go_left", 200, 100, action: "walk left", hint: "A");
            buttons["right"] = Add(s, "go_right", 300, 100, action: "walk right", hint: "D");
            buttons["pause"] = Add(s, "pause", 400, 100, action: "pause", hint: "P");
            buttons["jump"] = Add(s, "jump", 500, 100, action: "jump", hint: "W");
            buttons["back"] = Add(s, "back", 600, 100, hint: "Esc").AnswerBack();
            buttons["plain"] = Add(s, "plain", 700, 100, hint: "Q");
            buttons["use"] = Add(s, "use", 100, 300, action: "use", hint: "F");
            buttons["use_under"] = Add(s, "use_under", 300, 300, action: "use", hint: "G");
            var cover = s.CreateUi("cover");
            cover.Position = new Vector3(300, 300, 0);
            cover.Add(new Renderer(Nothing) { Order = 300, BlocksPointer = true, Size = new Vector2(200, 100) });
        });
        sim.Step();
        var input = sim.Runtime.Input;
        sim.Runtime.Settings.SetKey("examine", "J");
        string?[] Shown() => buttons.Values.Select(input.HintOf).ToArray();

        Assert.Equal(new[] { "J", "A", "D", "P", "W", "Esc", "Q", "F", "G" }, Shown());
        Assert.Equal(("J", ""), (input.ShownKeyOf("examine"), input.ShownKeyOf("jump")));

        input.PadInUse = true;
        input.Focused = buttons["plain"];
        // In a menu: the pad's own buttons where they press it, A on the ringed one, nothing on
        // the rest the ring reaches; the covered one, which the ring cannot reach, keeps its key.
        Assert.Equal(new[] { "A", "\u2190", "\u2192", "Start", "", "B", "A", "", "G" }, Shown());
        Assert.Equal(("A", "X", "Start", ""), (input.ShownKeyOf("examine"), input.ShownKeyOf("use"), input.ShownKeyOf("pause"), input.ShownKeyOf("jump")));
        input.Focused = buttons["back"];
        Assert.Equal("", input.HintOf(buttons["plain"]));
    }

    [Fact]
    public void The_pads_use_button_presses_the_use_button_nothing_lies_over_else_a_covered_one()
    {
        Button open = null!, under = null!;
        var sim = Simulation.Of(s =>
        {
            under = Add(s, "use_under", 300, 300, action: "use");
            open = Add(s, "use_open", 100, 300, action: "use");
            var cover = s.CreateUi("cover");
            cover.Position = new Vector3(300, 300, 0);
            cover.Add(new Renderer(Nothing) { Order = 300, BlocksPointer = true, Size = new Vector2(200, 100) });
        });
        sim.Step();
        sim.Runtime.Input.PressAction("use");
        sim.Step();
        Assert.True(open.LastPressed > double.NegativeInfinity);
        Assert.Equal(double.NegativeInfinity, under.LastPressed);
        open.Owner.SetActive(false);
        sim.Runtime.Input.PressAction("use");
        sim.Step();
        Assert.True(under.LastPressed > double.NegativeInfinity);
    }

    [Fact]
    public void A_key_probed_names_the_button_it_would_press_and_changes_nothing()
    {
        Button look = null!, back = null!, play = null!;
        var sim = Simulation.Of(s =>
        {
            play = Add(s, "play", 100, 100, keys: "Enter");
            look = Add(s, "look", 100, 200, action: "examine");
            back = Add(s, "back", 100, 300, keys: "Q").AnswerBack();
        });
        sim.Step();
        var input = sim.Runtime.Input;
        input.Focused = look;
        Assert.Same(look, input.Probe(sim.Scene, "Enter")); // Enter presses the ringed one
        Assert.Same(look, input.Probe(sim.Scene, "e"));
        Assert.Same(back, input.Probe(sim.Scene, "Esc"));
        Assert.Same(back, input.Probe(sim.Scene, "Q")); // only Enter goes to the ringed one
        input.Focused = null;
        Assert.Same(play, input.Probe(sim.Scene, "Enter"));
        Assert.Null(input.Probe(sim.Scene, "K"));
        Assert.False(look.IsPressed || back.IsPressed || play.IsPressed);
    }

    /// <summary>
    /// A settings panel's rows: a minus and a plus on the first, a wide switch under them, a
    /// button far off to the right below. The arrows keep to a row or column while there is
    /// more of it, then go to the nearest button that way.
    /// </summary>
    [Theory]
    [InlineData("minus", "Right", "plus")]   // the row's other end, though the switch below is nearer
    [InlineData("plus", "Left", "minus")]
    [InlineData("minus", "Down", "switch")]
    [InlineData("switch", "Up", "minus")]    // of the row above, the one it lies under
    [InlineData("plus", "Down", "far")]      // nothing under it: the nearest that way
    [InlineData("switch", "Down", "far")]
    [InlineData("far", "Up", "plus")]
    [InlineData("minus", "Up", "minus")]     // nothing that way: it stays
    public void The_arrows_move_the_ring_along_a_row_first_then_to_the_nearest_button_that_way(string from, string arrow, string to)
    {
        var named = new Dictionary<string, Button>();
        var sim = Simulation.Of(s =>
        {
            named["minus"] = Add(s, "minus", 120, 100);
            named["plus"] = Add(s, "plus", 560, 100);
            named["switch"] = Add(s, "switch", 150, 200, w: 300);
            named["far"] = Add(s, "far", 700, 320);
        });
        sim.Step();
        var input = sim.Runtime.Input;
        Assert.True(input.ShowFocus);
        input.UpdateFocus(sim.Scene);
        Assert.Same(named["minus"], input.Focused); // the screen starts at its top left
        input.Focused = named[from];
        input.ShowFocus = false;
        Key(sim, arrow);
        Assert.Equal(to, input.Focused!.Owner.Name);
        Assert.True(input.ShowFocus); // an arrow brings the ring back
    }

    [Fact]
    public void A_capture_refuses_a_kept_or_reserved_key_and_an_exchange_the_other_action_cannot_take()
    {
        var pressed = new List<Button>();
        var sim = Simulation.Of(s =>
        {
            Add(s, "look", 100, 100, action: "examine");
            Add(s, "fire", 200, 100, keys: "F");
            Add(s, "go_right", 300, 100, action: "walk right");
            Add(s, "jump", 400, 100, keys: "J");
        });
        sim.Step();
        var input = sim.Runtime.Input;
        input.KeptKeys = new Dictionary<string, string> { ["f"] = "fire", ["E"] = "talking" };

        input.BeginCapture("examine");
        Key(sim, "F");
        Assert.Equal("F is kept for fire: choose another", input.Refusal);
        Key(sim, "Space");
        Assert.Equal("Space stays: the arrows, Space, Enter, Esc and Backspace keep their work", input.Refusal);
        // Walk right's D would leave it examine's E, which a level keeps.
        Key(sim, "d");
        Assert.Equal("D is the walk right key, and walk right cannot take E in exchange", input.Refusal);
        Assert.Equal("examine", input.Capturing);
        Key(sim, "E"); // its own first key it may always take back
        Assert.Null(input.Refusal);
        Assert.Null(input.Capturing);
        Assert.Equal(("E", "D"), (input.KeyOf("examine"), input.KeyOf("walk right")));

        input.BeginCapture("walk left");
        Key(sim, "2"); // the second key's: it takes A in exchange
        Assert.Equal(("2", "A"), (input.KeyOf("walk left"), input.KeyOf("second key")));
        input.BeginCapture("examine");
        Key(sim, "J"); // taken, and presses nothing on the way
        Assert.Equal("J", input.KeyOf("examine"));
        // No key pressed while capturing reached a button, taken or refused.
        Assert.All(sim.Scene.Buttons, b => Assert.Equal(double.NegativeInfinity, b.LastPressed));
    }

    /// <summary>A picture covers a button when it lies over the button's centre and above it: then the button's key does nothing.</summary>
    [Theory]
    [InlineData(300f, 300f, 300, true)]   // right over it
    [InlineData(230f, 300f, 300, false)]  // over its left end only
    [InlineData(300f, 250f, 300, false)]  // over its top edge only
    [InlineData(300f, 300f, 100, false)]  // at its own level: its own frame, say
    public void A_picture_over_a_buttons_centre_and_above_it_keeps_its_key_from_it(float x, float y, int order, bool covered)
    {
        Button lamp = null!;
        var sim = Simulation.Of(s =>
        {
            lamp = Add(s, "lamp", 300, 300, w: 100, keys: "L");
            var cover = s.CreateUi("cover");
            cover.Position = new Vector3(x, y, 0);
            cover.Add(new Renderer(Nothing) { Order = order, BlocksPointer = true, Size = new Vector2(100, 40) });
        });
        sim.Step();
        Assert.Equal(covered, InputState.IsCovered(sim.Scene, lamp));
        Assert.Equal(covered ? null : lamp, sim.Runtime.Input.Probe(sim.Scene, "L"));
    }

    /// <summary>
    /// With a pad in use the play screen's glyphs all press what they are on: the arrows walk, A
    /// examines, Start pauses, X uses and Y fires; in a menu the ring reaches every button.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_a_pad_the_prompt_check_trusts_the_pads_own_buttons_and_the_ring(bool menu)
    {
        var sim = Simulation.Of(s =>
        {
            if (!menu)
            {
                Add(s, "left", 100, 600, action: "walk left");
                Add(s, "right", 200, 600, action: "walk right");
                Add(s, "look", 300, 600, action: "examine");
                Add(s, "use", 400, 600, action: "use");
            }
            Add(s, "pause", 500, 100, action: "pause", hint: "Esc");
            Add(s, "fire", 600, 600, hint: "F", keys: "F");
        });
        sim.Step();
        sim.Runtime.Input.PadInUse = true;
        Assert.Empty(PromptCheck.Look(sim.Scene));
    }

    /// <summary>The prompt check finds a shown key that presses nothing and two shown buttons on one key; what is hidden or covered is not looked at, and a run keeps each finding once.</summary>
    [Fact]
    public void The_prompt_check_finds_lying_prompts_among_what_is_shown_and_a_run_keeps_each_once()
    {
        var sim = Simulation.Of(s =>
        {
            Add(s, "open", 100, 100, hint: "O", keys: "O");
            Add(s, "dead", 200, 100, hint: "K");
            Add(s, "b_stool", 300, 100, keys: "S");
            Add(s, "a_chair", 400, 100, keys: "S");
            Add(s, "hidden", 500, 100, hint: "H").Owner.SetActive(false);
            Add(s, "pause", 600, 100, action: "pause", hint: "Esc");
            Add(s, "under", 700, 300, hint: "U");
            var cover = s.CreateUi("cover");
            cover.Position = new Vector3(700, 300, 0);
            cover.Add(new Renderer(Nothing) { Order = 300, BlocksPointer = true, Size = new Vector2(200, 100) });
        });
        sim.Step();

        Assert.Equal(new[]
        {
            new PromptCheck.Finding(PromptCheck.DeadKey, "dead", "key K presses nothing"),
            new PromptCheck.Finding(PromptCheck.SharedKey, "a_chair (S)", "b_stool (S)"),
        }, PromptCheck.Look(sim.Scene));

        var watch = new PromptWatch();
        watch.Look(sim.Runtime);
        sim.Step();
        watch.Look(sim.Runtime);
        Assert.Equal(new[]
        {
            "test, frame 1, shown key does not press it: dead, key K presses nothing",
            "test, frame 1, two shown buttons share a key: a_chair (S), b_stool (S)",
        }, watch.Lines);
    }
}

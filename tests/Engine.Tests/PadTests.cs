namespace SilentTail.Engine.Tests;

/// <summary>
/// The pad's spare buttons in play: X for the action on offer, then Y, RB, LB, RT, LT for the
/// other buttons a key presses, in the order they were made; each keeps its pad button while it
/// stays, and what walks, examines, pauses or goes Back, is hidden or covered, gets none.
/// </summary>
public class PadTests
{
    private static readonly ArtRecipe Nothing = (_, _) => { };

    private static Button Add(Scene s, string name, float x, string? hint, string? action = null, params string[] keys)
    {
        var o = s.CreateUi(name);
        o.Position = new Vector3(x, 600, 0);
        o.Add(new Renderer(Nothing) { Order = 100, Size = new Vector2(60, 60) });
        return o.Add(new Button { Size = new Vector2(60, 60), KeyHint = hint, Action = action, Keys = keys });
    }

    [Fact]
    public void Play_buttons_take_the_pads_spare_buttons_in_order_and_keep_them_while_they_stay()
    {
        var b = new Dictionary<string, Button>();
        var sim = Simulation.Of(s =>
        {
            b["left"] = Add(s, "go_left", 50, "A", "walk left", "Left"); // play: no ring
            Add(s, "go_right", 70, "D", "walk right", "Right");
            Add(s, "look", 90, "W", "examine", "W");
            Add(s, "menu", 110, "P", "pause", "P");
            b["fire"] = Add(s, "fire", 150, "F", null, "F");
            b["use"] = Add(s, "use", 250, "E", "use", "E");
            b["jump"] = Add(s, "jump", 350, "J", null, "J");
            b["back"] = Add(s, "back", 450, "Esc").AnswerBack();
            b["plain"] = Add(s, "plain", 550, null);
            Add(s, "unmarked", 600, "", null, "K"); // a key, but no key shown on it
            b["hidden"] = Add(s, "hidden", 650, "H", null, "H");
            b["hidden"].Owner.SetActive(false);
            b["under"] = Add(s, "under", 750, "U", null, "U");
            var cover = s.CreateUi("cover");
            cover.Position = new Vector3(750, 600, 0);
            cover.Add(new Renderer(Nothing) { Order = 300, BlocksPointer = true, Size = new Vector2(100, 100) });
            b["reload"] = Add(s, "reload", 850, "R", null, "R");
        });
        sim.Step();
        var input = sim.Runtime.Input;
        Assert.Null(input.Focused);
        string?[] Slots() => InputState.PadButtons.Select(p => input.ProbePad(sim.Scene, p)?.Owner.Name).ToArray();

        Assert.Equal(new[] { "use", "fire", "jump", "reload", null, null }, Slots());
        Assert.Null(input.ProbePad(sim.Scene, "Z"));
        input.PadInUse = true;
        Assert.Equal(new[] { "X", "Y", "RB", "LB" }, new[] { "use", "fire", "jump", "reload" }.Select(n => input.HintOf(b[n])));

        // Y presses fire for as long as it is held.
        input.PadDown("Y");
        sim.Step();
        Assert.True(b["fire"].IsPressed);
        input.PadUp("Y");
        sim.Step();
        Assert.False(b["fire"].IsPressed);

        // Fire goes and the hidden one shows: it takes the freed Y; the others keep theirs.
        b["fire"].Owner.SetActive(false);
        b["hidden"].Owner.SetActive(true);
        sim.Step();
        Assert.Equal(new[] { "use", "hidden", "jump", "reload", null, null }, Slots());

        // The action on offer becoming a plain key's button gives X up for a spare button.
        b["use"].Action = null;
        sim.Step();
        Assert.Equal(new[] { null, "hidden", "jump", "reload", "use", null }, Slots());
        Assert.Equal("RT", input.HintOf(b["use"]));

        // Without the action on offer X stays free: no other button takes it.
        b["use"].Owner.SetActive(false);
        sim.Step();
        Assert.Equal(new[] { null, "hidden", "jump", "reload", null, null }, Slots());
    }

    /// <summary>
    /// The window letting go of everything frees the pad's held buttons, so the next press works at
    /// once; a new scene hands its own buttons the pad's buttons from Y again.
    /// </summary>
    [Fact]
    public void After_the_window_lets_go_or_the_scene_changes_the_pad_works_as_new()
    {
        var scenes = new SceneRegistry()
            .Add("yard", s => { Add(s, "go_left", 50, "A", "walk left", "Left"); Add(s, "fire", 150, "F", null, "F"); })
            .Add("roof", s => { Add(s, "go_left", 50, "A", "walk left", "Left"); Add(s, "jump", 150, "J", null, "J"); });
        var sim = new Simulation(new Runtime(scenes), "yard");
        var input = sim.Runtime.Input;
        var fire = sim.Object("fire").Get<Button>()!;
        input.PadDown("Y");
        sim.Step();
        Assert.True(fire.IsPressed);
        input.ReleaseAll(); // the window lost focus: Y's coming up is never seen
        sim.Step();
        Assert.False(fire.IsPressed);
        input.PadDown("Y");
        sim.Step();
        Assert.True(fire.IsPressed);

        sim.Runtime.LoadScene("roof");
        sim.Step();
        Assert.Equal("jump", input.ProbePad(sim.Scene, "Y")?.Owner.Name);
    }

    [Fact]
    public void In_a_menu_the_pad_has_no_spare_buttons()
    {
        Button fire = null!;
        var sim = Simulation.Of(s => fire = Add(s, "fire", 150, "F", null, "F"));
        sim.Step();
        var input = sim.Runtime.Input;
        Assert.Same(fire, input.Focused); // no play controls: the ring is on
        Assert.Null(input.ProbePad(sim.Scene, "Y"));
        input.PadDown("Y");
        sim.Step();
        Assert.False(fire.IsPressed);
    }
}

/// <summary>With a pad in use, the prompt check finds a button whose shown pad button does not press it.</summary>
public class PadPromptTests
{
    private static readonly ArtRecipe Nothing = (_, _) => { };

    [Fact]
    public void A_play_button_past_the_pads_spare_buttons_and_a_Back_under_another_are_found()
    {
        var sim = Simulation.Of(s =>
        {
            Button Add(string name, float x, int order, string hint, string? action = null)
            {
                var o = s.CreateUi(name);
                o.Position = new Vector3(x, 600, 0);
                o.Add(new Renderer(Nothing) { Order = order, Size = new Vector2(40, 40) });
                return o.Add(new Button { Size = new Vector2(40, 40), KeyHint = hint, Action = action, Keys = new[] { hint } });
            }
            Add("go_left", 20, 100, "Left", "walk left");
            Add("look", 70, 100, "E", "examine");
            for (int i = 0; i < 6; i++) Add("tool" + i, 120 + 50 * i, 100, ((char)('F' + i)).ToString());
            Add("back_low", 500, 100, "Esc").AnswerBack();
            Add("back_high", 550, 200, "Esc").AnswerBack();
        });
        sim.Step();
        sim.Runtime.Input.PadInUse = true;

        var dead = PromptCheck.Look(sim.Scene).Where(f => f.Kind == PromptCheck.DeadPad).ToList();

        Assert.Equal(new[]
        {
            new PromptCheck.Finding(PromptCheck.DeadPad, "tool5", "no pad button presses it"),
            new PromptCheck.Finding(PromptCheck.DeadPad, "back_low", "pad B presses nothing"),
        }, dead);
    }
}

namespace SilentTail.Engine.Tests;

/// <summary>Back closes the topmost open panel first; menus are worked by arrows and Enter; play keys rebind.</summary>
public class FocusTests
{
    private static readonly ArtRecipe Nothing = (_, _) => { };

    /// <summary>
    /// A menu of three rows (the middle one answers Enter) with Back on a fourth, and a panel that
    /// opens over it with two buttons of its own, the right one its Back.
    /// </summary>
    private sealed class Menu
    {
        public Probe Log = null!;
        public SceneObject Panel = null!;
        public Button Play = null!;

        public Simulation Start()
        {
            var sim = Simulation.Of(s =>
            {
                Log = Build.Probe(s, "menu");
                Row(s, "top", 640, 200, 100, null);
                Play = Row(s, "play", 640, 300, 100, null, "Enter");
                Row(s, "bottom", 640, 400, 100, null);
                Row(s, "menu_back", 640, 500, 100, null).AnswerBack();
                Panel = s.CreateUi("panel");
                Panel.Position = new Vector3(640, 360, 0);
                Panel.Add(new Renderer(Nothing) { Order = 200, BlocksPointer = true, Size = new Vector2(600, 400) });
                Row(s, "panel_yes", 540, 400, 210, Panel);
                Row(s, "panel_no", 740, 400, 210, Panel).AnswerBack();
                Panel.SetActive(false);
            });
            sim.Step();
            Log.ClearLog();
            return sim;
        }

        private Button Row(Scene s, string name, float x, float y, int order, SceneObject? parent, params string[] keys)
        {
            var o = s.CreateUi(name, parent);
            o.Position = new Vector3(x, y, 0);
            o.Add(new Renderer(Nothing) { Order = order, Size = new Vector2(160, 60) });
            var b = o.Add(new Button { Size = new Vector2(160, 60), Keys = keys });
            return b.OnPress(Log, nameof(Probe.Say), name);
        }
    }

    private static List<string> Calls(Probe p) => p.Log.Where(l => l.StartsWith("say", StringComparison.Ordinal)).ToList();

    private static void Key(Simulation sim, string key)
    {
        sim.Runtime.Input.KeyDown(key);
        sim.Runtime.Input.KeyUp(key);
        sim.Step();
    }

    [Fact]
    public void Back_presses_the_topmost_open_back_button_and_reaches_the_game_only_when_none_is_shown()
    {
        var m = new Menu();
        var sim = m.Start();
        var raised = new List<bool>();
        m.Log.Frame = p => raised.Add(p.Runtime.Input.BackPressed);
        m.Panel.SetActive(true);
        sim.Back();
        Assert.Equal(new[] { "say menu panel_no" }, Calls(m.Log));
        m.Panel.SetActive(false);
        sim.Back();
        Assert.Equal(new[] { "say menu panel_no", "say menu menu_back" }, Calls(m.Log));
        sim.Object("menu_back").SetActive(false);
        sim.Back();
        Assert.Equal(new[] { false, false, true }, raised);
    }

    [Fact]
    public void A_screen_starts_on_its_Enter_button_and_arrows_move_the_focus_that_Enter_presses()
    {
        var m = new Menu();
        var sim = m.Start();
        var input = sim.Runtime.Input;
        Assert.Same(m.Play, input.Focused);
        Key(sim, "Down");
        Key(sim, "Down");
        Key(sim, "Down"); // nothing further down: stays
        Assert.Equal("menu_back", input.Focused!.Owner.Name);
        Key(sim, "Up");
        Key(sim, "Enter");
        Assert.Equal(new[] { "say menu bottom" }, Calls(m.Log));
    }

    [Fact]
    public void An_open_panel_keeps_the_focus_to_itself_and_hands_it_back_when_it_closes()
    {
        var m = new Menu();
        var sim = m.Start();
        var input = sim.Runtime.Input;
        m.Panel.SetActive(true);
        sim.Step();
        Assert.Equal("panel_yes", input.Focused!.Owner.Name);
        Key(sim, "Right");
        Assert.Equal("panel_no", input.Focused!.Owner.Name);
        Key(sim, "Up"); // the menu's rows lie under the panel, out of reach
        Assert.Equal("panel_no", input.Focused!.Owner.Name);
        m.Panel.SetActive(false);
        sim.Step();
        Assert.Same(m.Play, input.Focused);
    }

    [Fact]
    public void With_the_play_controls_up_the_arrows_walk_and_there_is_no_focus()
    {
        var log = new List<string>();
        var sim = Simulation.Of(s =>
        {
            var hero = Build.Probe(s, "hero", log);
            var o = s.CreateUi("btn_right");
            o.Position = new Vector3(250, 620, 0);
            o.Add(new Button { Keys = new[] { "Right" } }).OnPress(hero, nameof(Probe.Operation));
            var pause = s.CreateUi("btn_pause");
            pause.Position = new Vector3(1200, 60, 0);
            pause.Add(new Button()).OnPress(hero, nameof(Probe.Say), "pause");
        });
        sim.Step();
        Assert.Null(sim.Runtime.Input.Focused);
        Key(sim, "Right");
        Key(sim, "Enter");
        Assert.Equal(new[] { "operation hero" }, log.Where(l => l.StartsWith("operation", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_covering_fade_swallows_Back_and_leaves_nothing_in_reach()
    {
        var m = new Menu();
        var sim = m.Start();
        var raised = false;
        m.Log.Frame = p => raised |= p.Runtime.Input.BackPressed;
        var fade = sim.Scene.CreateUi("fade");
        fade.Position = new Vector3(640, 360, 0);
        fade.Add(new Renderer(Nothing) { Order = 900, Size = new Vector2(1280, 720), BlocksPointer = true });
        fade.Add(new Button { Size = new Vector2(1280, 720), AnswersBack = true, Focusable = false });
        sim.Back();
        Assert.Empty(Calls(m.Log));
        Assert.False(raised);
        Assert.Null(sim.Runtime.Input.Focused); // nothing under the cover is in reach
        Key(sim, "Enter");
        Assert.Empty(Calls(m.Log));
    }

    [Fact]
    public void A_play_action_answers_its_bound_key_and_a_capture_rebinds_it()
    {
        var log = new List<string>();
        Button right = null!;
        Probe hero = null!;
        var sim = Simulation.Of(s =>
        {
            hero = Build.Probe(s, "hero", log);
            right = s.CreateUi("btn_right").Add(new Button { Keys = new[] { "Right" }, Action = "walk right", KeyHint = "D" });
            right.OnPress(hero, nameof(Probe.Operation)).OnRelease(hero, nameof(Probe.Release));
        });
        var input = sim.Runtime.Input;
        var rebound = new List<string>();
        input.Rebound += (a, k) => rebound.Add(a + "=" + k);
        Key(sim, "D");
        input.BeginCapture("walk right");
        Key(sim, "L"); // taken as the new key, presses nothing
        Key(sim, "D"); // no longer bound
        Key(sim, "L");
        Key(sim, "Right"); // the arrow stays
        input.BeginCapture("walk right");
        hero.Frame = _ => { if (sim.Runtime.Input.BackPressed) log.Add("back heard"); };
        sim.Back(); // cancels, keeps L, and is not heard by the game
        Assert.DoesNotContain("back heard", log);
        sim.Back();
        Assert.Contains("back heard", log);
        Assert.Equal(new[] { "walk right=L" }, rebound);
        Assert.Equal("L", input.HintOf(right));
        Assert.Equal(3, log.Count(l => l == "operation hero"));
        // D was nobody's any more; L was walk right's, so rebinding another action to L swaps them.
        sim.Runtime.Settings.SetKey("examine", "L");
        Assert.Equal("E", sim.Runtime.Settings.KeyOf("walk right"));
    }

    [Fact]
    public void A_play_action_pressed_by_the_host_presses_and_lets_go_of_its_shown_button_only()
    {
        var log = new List<string>();
        var sim = Simulation.Of(s =>
        {
            var hero = Build.Probe(s, "hero", log);
            var hidden = s.CreateUi("pause_hidden");
            hidden.Add(new Button { Action = "pause" }).OnPress(hero, nameof(Probe.Say), "hidden");
            hidden.SetActive(false);
            s.CreateUi("walk").Add(new Button { Action = "walk right" }).OnPress(hero, nameof(Probe.Say), "walk");
            var pause = s.CreateUi("pause").Add(new Button { Action = "pause" });
            pause.OnPress(hero, nameof(Probe.Say), "pause").OnRelease(hero, nameof(Probe.Release));
            s.CreateUi("pause_too").Add(new Button { Action = "pause" }).OnPress(hero, nameof(Probe.Say), "second");
        });
        sim.Step();
        sim.Runtime.Input.PressAction("pause");
        sim.Runtime.Input.PressAction("jump"); // no button stands for it
        sim.Step();
        Assert.Equal(new[] { "say hero pause", "release hero" }, log.Where(l => !l.StartsWith("frame", StringComparison.Ordinal) && !l.StartsWith("start", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A settings row: a small minus and a plus over a wide switch, and a small button left of the
    /// switch, out of the minus's line. Made in an order other than the reading order.
    /// </summary>
    private static Simulation Row()
    {
        var sim = Simulation.Of(s =>
        {
            void Put(string name, float x, float y, float w)
            {
                var o = s.CreateUi(name);
                o.Position = new Vector3(x, y, 0);
                o.Add(new Button { Size = new Vector2(w, 40) });
            }
            Put("wide", 640, 420, 400);
            Put("small", 300, 420, 60);
            Put("plus", 760, 300, 60);
            Put("minus", 500, 300, 60);
        });
        sim.Step();
        return sim;
    }

    // A step sideways counts double, so a button in line (overlapping) wins over a nearer one out of
    // it; of two in line the one more nearly straight on wins; with nothing that way the focus stays.
    [Theory]
    [InlineData("minus", "Down", "wide")]
    [InlineData("wide", "Up", "plus")]
    [InlineData("minus", "Right", "plus")]
    [InlineData("plus", "Left", "minus")]
    [InlineData("small", "Right", "wide")]
    [InlineData("minus", "Up", "minus")]
    [InlineData("wide", "Down", "wide")]
    public void Arrows_move_the_focus_to_the_nearest_button_in_line_that_way(string from, string key, string to)
    {
        var sim = Row();
        Assert.Equal("minus", sim.Runtime.Input.Focused?.Owner.Name); // the first in reading order
        sim.Runtime.Input.Focused = sim.Object(from).Get<Button>();
        sim.Runtime.Input.ShowFocus = false;
        Key(sim, key);
        Assert.Equal(to, sim.Runtime.Input.Focused?.Owner.Name);
        Assert.True(sim.Runtime.Input.ShowFocus); // an arrow brings the ring back
    }

    /// <summary>
    /// Buttons of different sizes are measured from their centres: a tall list beside two small
    /// buttons goes Right to the one level with its middle, and Down to a short button below it.
    /// </summary>
    [Theory]
    [InlineData("Right", "level")]
    [InlineData("Down", "below")]
    public void Arrows_measure_from_the_centres_of_buttons_of_different_sizes(string key, string to)
    {
        var sim = Simulation.Of(s =>
        {
            void Put(string name, float x, float y, float w, float h)
            {
                var o = s.CreateUi(name);
                o.Position = new Vector3(x, y, 0);
                o.Add(new Button { Size = new Vector2(w, h) });
            }
            Put("list", 300, 300, 200, 400);  // from 100 to 500 down the screen
            Put("high", 500, 140, 40, 80);    // in line with the list's top
            Put("level", 500, 320, 40, 80);   // in line with its middle
            Put("below", 300, 540, 200, 40);  // under it
        });
        sim.Step();
        sim.Runtime.Input.Focused = sim.Object("list").Get<Button>();
        Key(sim, key);
        Assert.Equal(to, sim.Runtime.Input.Focused?.Owner.Name);
    }
}

namespace SilentTail.Engine.Tests;

/// <summary>
/// The ring goes to what the screen asks for as soon as it comes into reach, and lets the arrows
/// take it away again; a screen with nothing asked starts on its topmost layer's first button.
/// </summary>
public class FocusAskedTests
{
    private static readonly ArtRecipe Nothing = (_, _) => { };

    private static Button Row(Scene s, string name, float y, int order = 100)
    {
        var o = s.CreateUi(name);
        o.Position = new Vector3(640, y, 0);
        o.Add(new Renderer(Nothing) { Order = order, Size = new Vector2(160, 60) });
        return o.Add(new Button { Size = new Vector2(160, 60) });
    }

    private static void Key(Simulation sim, string key)
    {
        sim.Runtime.Input.KeyDown(key);
        sim.Runtime.Input.KeyUp(key);
        sim.Step();
    }

    [Fact]
    public void An_asked_button_takes_the_ring_when_it_comes_and_the_arrows_may_leave_it()
    {
        Button asked = null!;
        var sim = Simulation.Of(s =>
        {
            Row(s, "first", 200);
            asked = Row(s, "second", 300);
            asked.FocusFirst = true;
            asked.Owner.SetActive(false);
        });
        sim.Step();
        var input = sim.Runtime.Input;
        Assert.Equal("first", input.Focused?.Owner.Name);

        asked.Owner.SetActive(true);
        sim.Step();
        Assert.Same(asked, input.Focused);
        Key(sim, "Up");
        sim.Step(5);
        Assert.Equal("first", input.Focused?.Owner.Name); // not pulled back while it stays

        asked.Owner.SetActive(false);
        sim.Step();
        asked.Owner.SetActive(true);
        sim.Step();
        Assert.Same(asked, input.Focused);               // asked again: the ring goes to it again
    }

    [Fact]
    public void A_screen_starts_on_the_topmost_layer_not_on_what_lies_higher_up_under_it()
    {
        var sim = Simulation.Of(s =>
        {
            Row(s, "slot", 60, order: 140);
            Row(s, "close", 500, order: 310);
        });
        sim.Step();
        Assert.Equal("close", sim.Runtime.Input.Focused?.Owner.Name);
    }

    /// <summary>Once the ring has left the asked button, losing the one it is on brings it back to the asked one, not to the screen's first.</summary>
    [Fact]
    public void Losing_the_focused_button_gives_the_ring_back_to_the_asked_one()
    {
        Button asked = null!, last = null!;
        var sim = Simulation.Of(s =>
        {
            Row(s, "first", 200);
            asked = Row(s, "second", 300);
            asked.FocusFirst = true;
            last = Row(s, "third", 400);
        });
        sim.Step();
        var input = sim.Runtime.Input;
        Assert.Same(asked, input.Focused);
        Key(sim, "Down");
        Assert.Same(last, input.Focused);

        last.Owner.SetActive(false);
        sim.Step();
        Assert.Same(asked, input.Focused);
    }
}

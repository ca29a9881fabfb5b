namespace SilentTail.Engine.Tests;

/// <summary>
/// Two buttons may share an object name (the pause menu's Restart and the fight's Reload are
/// both "btn_reload"). A release by name, as a retry's replay and its letting go send it, must
/// let go of the one held; else it stays down and the player's next press of it is lost.
/// </summary>
public class SharedNameTests
{
    private static readonly ArtRecipe Nothing = (_, _) => { };

    private static Button Ui(Scene s, string name, string key, Probe target, string label)
    {
        var o = s.CreateUi(name);
        o.Add(new Renderer(Nothing) { Size = new Vector2(60, 60) });
        var b = o.Add(new Button { Size = new Vector2(60, 60), Keys = new[] { key } });
        b.OnPress(target, nameof(Probe.Say), label);
        return b;
    }

    [Fact]
    public void A_release_by_name_lets_go_of_the_held_one_and_its_key_answers_at_once()
    {
        Probe target = null!;
        Button live = null!;
        var sim = Simulation.Of(s =>
        {
            target = Build.Probe(s, "gun");
            // The hidden one is made first, as the pause panel is.
            Ui(s, "btn_reload", "R", target, "restart").Owner.SetActive(false);
            live = Ui(s, "btn_reload", "R", target, "reload");
        });
        sim.Step();
        sim.Tap("btn_reload");
        Assert.False(live.IsPressed, "the shown button was left held");

        target.ClearLog();
        sim.Runtime.Input.KeyDown("R");
        sim.Step();
        sim.Runtime.Input.KeyUp("R");
        sim.Step();
        Assert.Contains("say gun reload", target.Log);
    }
}

/*
 * Checks a fuse box with its close-up panel, an indicator that mirrors one lamp, and a switch that
 * flips after a delay. Basement wires the box, its buttons and the indicator into one scene and
 * runs a frame, and DelayedSwitch does the same for a lone switch. Tests then click buttons or set
 * the switch's flags directly and read controllers, active objects and the game state. The switch
 * tests depend on the order of frames, since a request is taken in one frame and carried out 1.5 s
 * later.
 */
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class FuseBoxTests
{
    /// <summary>The dark basement: a fuse box with its close-up panel, three lamps, the dark overlay and an indicator on lamp 1.</summary>
    private static Simulation Basement() => Simulation.Of(s =>
    {
        Kit.Manager(s);
        Kit.Hero(s);
        AnimationController Ctl(string name) => Kit.Obj(s, name).Add(new AnimationController());
        var box = s.Create("Fuse_Box").Add(new Fiyoz_Box
        {
            F1 = Ctl("F1"),
            F2 = Ctl("F2"),
            F3 = Ctl("F3"),
            Darba_Baz = Ctl("Door"),
            GamePlay = Ctl("Panel_Anim"),
            Self = Kit.Obj(s, "Panel", active: false),
            lamp1 = Kit.Obj(s, "lamp1"),
            lamp2 = Kit.Obj(s, "lamp2"),
            lamp3 = Kit.Obj(s, "lamp3"),
            Dark1 = Kit.Obj(s, "Dark1", active: false),
        });
        // The string serves as both the button's object name and the method it calls on the box,
        // so a test clicks a button by its method name and a renamed method must be renamed here
        // too.
        foreach (var op in new[] { "Inter", "Back_Again", "Openit", "Quit_btn", "Inside_btn", "ZirZamin" })
            Kit.Button(s, op, box, op);
        // Red starts shown and Green hidden, the opposite of what a lit lamp1 calls for. The
        // single Step that ends the setup must already have put them right.
        s.Create("Indicator").Add(new Fiyoz_lamp
        {
            Noor = box.lamp1,
            Red = Kit.Obj(s, "Red"),
            Green = Kit.Obj(s, "Green", active: false),
        });
    }).Step();

    private static bool On(Simulation sim, string controller) => sim.Object(controller).Get<AnimationController>()!.GetBool("on");

    [Fact]
    public void The_panel_takes_the_screen_and_gives_it_back_leaving_itself_to_its_animation()
    {
        var sim = Basement();
        var panel = sim.Object("Panel_Anim").Get<AnimationController>()!;
        sim.Click("Inter");
        sim.AssertActive(true, "Panel");
        Assert.True(panel.GetBool("Bia"));
        Assert.Equal(GameState.InCutsean, sim.State());
        sim.Click("Back_Again");
        Assert.False(panel.GetBool("Bia"));
        Assert.Equal(GameState.InGame, sim.State());
        // Going back clears "Bia" and returns play but does not hide the panel object, so its
        // closing animation can still be seen.
        sim.AssertActive(true, "Panel");
    }

    [Theory]
    [InlineData("Quit_btn", "F1", "lamp1")]
    [InlineData("Inside_btn", "F2", "lamp2")]
    [InlineData("ZirZamin", "F3", "lamp3")]
    [InlineData("Openit", "Door", null)]
    public void Each_switch_toggles_its_own_on_and_a_fuse_that_is_on_leaves_its_lamp_dark(string op, string controller, string? lamp)
    {
        var sim = Basement();
        string[] others = { "F1", "F2", "F3", "Door" };
        for (int press = 1; press <= 2; press++)
        {
            sim.Click(op);
            // The first press turns the controller on and the second turns it off. With Quit_btn,
            // press 1 gives F1 on and lamp1 hidden, press 2 gives F1 off and lamp1 shown.
            bool on = press == 1;
            Assert.Equal(on, On(sim, controller));
            foreach (var c in others)
                if (c != controller) Assert.False(On(sim, c));
            if (lamp is not null) sim.AssertActive(!on, lamp);
            if (op == "Inside_btn") sim.AssertActive(on, "Dark1"); // always against lamp 2
            else sim.AssertActive(false, "Dark1");
        }
    }

    [Fact]
    public void The_indicator_follows_its_light_every_frame_whoever_switches_it()
    {
        var sim = Basement();
        sim.AssertActive(true, "Green");
        sim.AssertActive(false, "Red");
        sim.Click("Quit_btn");
        sim.AssertActive(false, "Green");
        sim.AssertActive(true, "Red");
        // lamp1 is switched behind the box's back while F1 is still on. Green coming back shows
        // that the indicator looks at the lamp object and not at the fuse.
        sim.Object("lamp1").SetActive(true);
        sim.Step();
        sim.AssertActive(true, "Green");
        sim.AssertActive(false, "Red");
    }

    private static (Simulation Sim, On_Off_GP Switch) DelayedSwitch(bool a2)
    {
        var sim = Simulation.Of(s =>
            s.Create("Switch").Add(new On_Off_GP { On_Off = Kit.Obj(s, "Light", active: false), A2 = a2 })).Step();
        return (sim, sim.Find<On_Off_GP>());
    }

    [Fact]
    public void The_delayed_switch_flips_after_a_second_and_a_half_and_serves_a_request_made_meanwhile_right_after()
    {
        var (sim, sw) = DelayedSwitch(a2: true);
        // Again is the request and A2 says the switch is free. Taking a request clears both in one
        // frame, and A2 returns when the flip is done.
        sw.Again = true;
        sim.Step();
        Assert.False(sw.Again);
        Assert.False(sw.A2);

        sim.Seconds(0.5f);
        sw.Again = true; // pending: waits its turn
        sim.Seconds(0.9f);
        sim.AssertActive(false, "Light");
        Assert.True(sw.Again);

        // Stops on the very frame in which the light comes on. A fixed wait could run past it, and
        // then the pending request might already be taken when the next line looks.
        Assert.True(sim.RunUntil(() => sim.IsActive("Light"), 0.2f));
        Assert.True(sw.Again);
        // Served in the frame after the flip; the light goes off 1.5 s later.
        sim.Step();
        Assert.False(sw.Again);
        Assert.False(sw.A2);
        sim.Seconds(1.4f);
        sim.AssertActive(true, "Light");
        sim.Seconds(0.2f);
        sim.AssertActive(false, "Light");
        Assert.True(sw.A2);
    }

    [Fact]
    public void A_delayed_switch_that_starts_busy_never_flips()
    {
        var (sim, sw) = DelayedSwitch(a2: false);
        sw.Again = true;
        // Three seconds is twice the delay. With A2 false the request is not taken, so no flip
        // comes along to free the switch and Again stays set.
        sim.Seconds(3f);
        sim.AssertActive(false, "Light");
        Assert.True(sw.Again);
    }
}

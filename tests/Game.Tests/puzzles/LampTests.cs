/*
 * Runs the same light switch checks against two script types, Lamp and Lamp2, chosen by withBox;
 * Lamp also has a box object that shows during a press. Room builds the hero, the switch and its
 * objects, then takes one step so the scene is running. A press puts the game in InCutsean and
 * plays the hero's Lamp state; after about 0.7 s it flips Namber between 0 and 1 and hands control
 * back. The pictures follow Namber: Tarik is on at 0, Roshan at 1.
 */
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class LampTests
{
    /// <summary>A room with a light switch at x = 20 (the hero starts out of reach at 0).</summary>
    private static Simulation Room(bool withBox, int namber)
    {
        return Simulation.Of(s =>
        {
            Kit.Manager(s);
            var hero = Kit.Hero(s);
            hero.Owner.Get<AnimationController>()!.AddState("Lamp");
            var kiven = hero.Owner.Get<AnimationController>()!;
            // Typed as the common base Script so that either lamp fits the one button below; that
            // is also why the method is named there by a plain string.
            Script lamp = withBox
                ? Kit.Box(s, "Switch", 20, new Lamp
                {
                    Kiven = kiven,
                    btn_lamp = Kit.Obj(s, "btn_lamp", active: false),
                    Tarik = Kit.Obj(s, "Tarik"),
                    Roshan = Kit.Obj(s, "Roshan"),
                    box = Kit.Obj(s, "box", active: false),
                    Namber = namber,
                })
                : Kit.Box(s, "Switch", 20, new Lamp2
                {
                    Kiven = kiven,
                    btn_lamp = Kit.Obj(s, "btn_lamp", active: false),
                    Tarik = Kit.Obj(s, "Tarik"),
                    Roshan = Kit.Obj(s, "Roshan"),
                    Namber = namber,
                });
            Kit.Button(s, "Touch", lamp, "Touch_Lamp");
        }).Step();
    }

    private static int Namber(Simulation sim, bool withBox) =>
        withBox ? sim.Find<Lamp>().Namber : sim.Find<Lamp2>().Namber;

    private static string HeroState(Simulation sim) => sim.Object("Kiven").Get<AnimationController>()!.State;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_press_holds_the_hero_for_the_switch_and_flips_the_light(bool withBox)
    {
        var sim = Room(withBox, namber: 0);
        sim.AssertActive(true, "Tarik");
        sim.AssertActive(false, "Roshan", "btn_lamp");

        sim.MoveTo("Kiven", 20f);
        sim.Step();
        sim.AssertActive(true, "btn_lamp");

        foreach (var (before, after) in new[] { (0, 1), (1, 0) })
        {
            var hero = sim.Object("Kiven").Get<AnimationController>()!;
            // Both flags are raised by hand so that the press has something to clear.
            hero.SetBool("walk", true);
            hero.SetBool("run", true);
            sim.Click("Touch");
            Assert.False(hero.GetBool("walk") || hero.GetBool("run")); // he stops for the switch
            Assert.Equal(GameState.InCutsean, sim.State());
            Assert.Equal("Lamp", HeroState(sim));
            sim.AssertActive(false, "btn_lamp");
            if (withBox) sim.AssertActive(true, "box");
            Assert.Equal(before, Namber(sim, withBox));

            // 0.65 s and then 0.75 s bracket the end of the hold. Namber has to change at that
            // end, not at the click.
            sim.Seconds(0.65f);
            Assert.Equal(GameState.InCutsean, sim.State());
            Assert.Equal(before, Namber(sim, withBox));
            sim.Seconds(0.1f);
            Assert.Equal(GameState.InGame, sim.State());
            Assert.Equal(after, Namber(sim, withBox));
            sim.AssertActive(true, "btn_lamp");
            if (withBox) sim.AssertActive(false, "box");
            // The pictures get one more frame to catch up with the new Namber.
            sim.Step();
            sim.AssertActive(after == 0, "Tarik");
            sim.AssertActive(after == 1, "Roshan");
        }
        Assert.Empty(sim.Messages);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lamp_set_to_another_value_stays_as_it_is_but_the_press_still_plays_and_returns_control(bool withBox)
    {
        var sim = Room(withBox, namber: 3);
        // The hero is still at 0, out of reach, yet the click works: the press itself does not
        // test where he stands.
        sim.Click("Touch");
        Assert.Equal(GameState.InCutsean, sim.State());
        sim.Seconds(1f);
        Assert.Equal(GameState.InGame, sim.State());
        Assert.Equal(3, Namber(sim, withBox));
        // Both pictures are created switched on, and 3 matches neither the 0 nor the 1 case, so
        // both are still on.
        sim.AssertActive(true, "Tarik", "Roshan");
    }

    [Fact]
    public void The_switch_button_follows_the_view_area_and_comes_back_after_a_press_even_when_the_hero_has_left()
    {
        var sim = Room(withBox: true, namber: 0);
        sim.MoveTo("Kiven", 20f);
        sim.Step();
        sim.AssertActive(true, "btn_lamp");
        sim.MoveTo("Kiven", 0f);
        sim.Step();
        sim.AssertActive(false, "btn_lamp");

        sim.MoveTo("Kiven", 20f);
        sim.Step();
        sim.Click("Touch");
        // He leaves during the hold, while the button is hidden. The end of the press switches it
        // on again although he is at 0, where it was off a moment ago.
        sim.MoveTo("Kiven", 0f);
        sim.Seconds(0.8f);
        sim.AssertActive(true, "btn_lamp");
    }
}

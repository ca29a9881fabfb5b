using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Tests;

/// <summary>
/// A fight retried from a point starts fair: the hero hurt to one pip when he passed the point
/// comes back with the health he began with, not shot down again at once.
/// </summary>
public class FightRetryTests
{
    private sealed class Pips : HeroHealth
    {
        protected override void Show(float h) { }
    }

    private sealed class Hurt : Script
    {
        public HeroHealth Health = null!;
        public void Hit() => Health.Add_Life -= 3;
        public void Graze() => Health.Add_Life -= 2;
        public void Pass() => Runtime.PassRetryPoint("the second wave");
        public void PassOn() => Runtime.PassRetryPoint("the boat crew");
    }

    private sealed class Passer : Script
    {
        public void Pass() => Runtime.PassRetryPoint("the gunmen");
    }

    private static int RoundsInFlight(Simulation sim) => sim.Scene.FindAll<Bulet_Enemi>().Count();

    /// <summary>
    /// Two gunmen firing at the hero when the point is passed, rounds in the air: after the retry's
    /// fade nothing of theirs is in flight, they hold fire for a breath, then the one still standing
    /// fires again and the one shot down in the quiet stays unarmed. The hero's F answers at once.
    /// </summary>
    [Fact]
    public void A_retry_under_fire_starts_with_no_round_in_the_air_and_a_breath_before_they_fire()
    {
        var runtime = new Runtime(new SceneRegistry().Add("fight", s =>
        {
            var kit = LevelKit.Build(s, heroX: 0);
            var fight = kit.Fight();
            fight.Root.SetActive(true);
            kit.RoundStop("Stop", x: -20);
            kit.Gunman("Near", x: 30, life: 3, every: 0.5f);
            kit.Gunman("Far", x: 36, life: 3, every: 0.5f);
            var passer = s.Create("Passer").Script<Passer>();
            s.CreateUi("btn_pass").Add(new Button()).OnPress(passer, nameof(Passer.Pass));
        }), seed: 1);
        var sim = new Simulation(runtime, "fight");
        sim.Step(20).Tap("btn_pass");
        Assert.True(RoundsInFlight(sim) > 0, "the fixture's gunmen are not firing");

        sim.Runtime.LoadScene("fight");
        sim.Step(2);
        Assert.Equal("the gunmen", sim.Runtime.RetriedFrom);
        Assert.Equal(0, RoundsInFlight(sim));
        // The hero fires first: a round of his own at his first press.
        sim.Press("btn_fire").Step(2).Release("btn_fire");
        Assert.NotEmpty(sim.Scene.FindAll<Bulet>());
        sim.Object("Near").Get<AnimationController>()!.SetBool("marg", true);
        sim.Seconds(1.6f);
        Assert.Equal(0, RoundsInFlight(sim));

        sim.Seconds(0.6f);
        Assert.True(RoundsInFlight(sim) > 0, "they never fired again");
        Assert.False(sim.IsActive("Near_Gun"), "the man shot down in the quiet was armed again");
        Assert.True(sim.IsActive("Far_Gun"));
    }

    private static Simulation HurtFight()
    {
        var runtime = new Runtime(new SceneRegistry().Add("fight", s =>
        {
            var health = s.Create("Health").Script<Pips>(h => h.Add_Life = 4);
            health.Owner.Script<FightRetry>(f => f.Health = health);
            var hurt = s.Create("Hurt").Script<Hurt>(h => h.Health = health);
            s.CreateUi("btn_hit").Add(new Button()).OnPress(hurt, nameof(Hurt.Hit));
            s.CreateUi("btn_graze").Add(new Button()).OnPress(hurt, nameof(Hurt.Graze));
            s.CreateUi("btn_pass").Add(new Button()).OnPress(hurt, nameof(Hurt.Pass));
            s.CreateUi("btn_pass_on").Add(new Button()).OnPress(hurt, nameof(Hurt.PassOn));
        }), seed: 1);
        return new Simulation(runtime, "fight");
    }

    [Fact]
    public void A_retry_gives_the_hero_back_the_health_he_began_with()
    {
        var sim = HurtFight();
        sim.Tap("btn_hit").Tap("btn_pass").Step(30);
        Assert.Equal(1, sim.Scene.Find<Pips>()!.Add_Life);

        sim.Runtime.LoadScene("fight");
        sim.Step(3);

        Assert.Equal("the second wave", sim.Runtime.RetriedFrom);
        Assert.Equal(4, sim.Scene.Find<Pips>()!.Add_Life);
    }

    /// <summary>
    /// Hurt to one pip at the first point, given his health back by its retry, grazed (two pips)
    /// and on past the next point, then down: the retry from there steps through the first
    /// retry's frames again, health given back and all, so he stands at the second point with
    /// the two pips he had there, and comes back whole; not dead at once, round after round.
    /// </summary>
    [Fact]
    public void A_second_retry_keeps_what_the_first_retry_gave_back()
    {
        var sim = HurtFight();
        sim.Tap("btn_hit").Tap("btn_pass").Step(10);
        sim.Runtime.LoadScene("fight");
        sim.Step(3);
        Assert.Equal(4, sim.Scene.Find<Pips>()!.Add_Life);

        sim.Tap("btn_graze").Tap("btn_pass_on").Step(10);
        Assert.Equal(2, sim.Scene.Find<Pips>()!.Add_Life);
        for (int retry = 0; retry < 3; retry++)
        {
            // Long enough at each point that none is taken for a quick failure.
            sim.Seconds(Runtime.RetryFailsAtOnce + 1).Tap("btn_hit").Step(5);
            sim.Runtime.LoadScene("fight");
            sim.Step(3);
            Assert.Equal("the boat crew", sim.Runtime.RetriedFrom);
            Assert.Equal(4, sim.Scene.Find<Pips>()!.Add_Life);
        }
    }
}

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
        public void Pass() => Runtime.PassRetryPoint("the second wave");
    }

    [Fact]
    public void A_retry_gives_the_hero_back_the_health_he_began_with()
    {
        var runtime = new Runtime(new SceneRegistry().Add("fight", s =>
        {
            var health = s.Create("Health").Script<Pips>(h => h.Add_Life = 4);
            health.Owner.Script<FightRetry>(f => f.Health = health);
            var hurt = s.Create("Hurt").Script<Hurt>(h => h.Health = health);
            s.CreateUi("btn_hit").Add(new Button()).OnPress(hurt, nameof(Hurt.Hit));
            s.CreateUi("btn_pass").Add(new Button()).OnPress(hurt, nameof(Hurt.Pass));
        }), seed: 1);
        var sim = new Simulation(runtime, "fight");
        sim.Tap("btn_hit").Tap("btn_pass").Step(30);
        Assert.Equal(1, sim.Scene.Find<Pips>()!.Add_Life);

        sim.Runtime.LoadScene("fight");
        sim.Step(3);

        Assert.Equal("the second wave", sim.Runtime.RetriedFrom);
        Assert.Equal(4, sim.Scene.Find<Pips>()!.Add_Life);
    }
}

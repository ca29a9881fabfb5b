using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Tests;

/// <summary>
/// Q with nobody in the shotgun's reach on the side he faces says why nothing fell; with a man
/// close ahead, it just fires and hits.
/// </summary>
public class ShotgunReachTests
{
    [Theory]
    [InlineData(8f, false)]   // close ahead: hit, no word
    [InlineData(30f, true)]   // across the deck
    [InlineData(-8f, true)]   // close, but behind him
    public void The_shotgun_says_closer_when_nobody_is_in_its_reach(float manAt, bool toldCloser)
    {
        var sim = new Simulation(new SceneRegistry().Add("fight", s =>
        {
            var kit = LevelKit.Build(s, heroX: 0);
            var fight = kit.Fight();
            fight.Root.SetActive(true);
            kit.Shotgun(fight.Arm);
            kit.Gunman("Man", x: manAt, life: 3, every: 50f, armed: false);
        }), "fight");
        sim.Step(3);
        var life = sim.Object("Man_Hit").Get<Enemy_life>()!;
        int before = life.AddDeath;
        sim.Tap("btn_shotgun").Step(5);

        Assert.Equal(toldCloser, sim.IsActive("ShotgunTooFar"));
        Assert.Equal(toldCloser, life.AddDeath == before);
    }
}

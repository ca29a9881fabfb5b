using SilentTail.Engine;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Tests;

/// <summary>A gunman firing from beyond the view's edge has a marker at that edge; one in sight, unarmed or down has none.</summary>
public class ShooterMarkersTests
{
    [Fact]
    public void Only_a_gunman_firing_from_beyond_an_edge_is_marked_at_that_edge()
    {
        var runtime = new Runtime(new SceneRegistry().Add("fight", s =>
        {
            var kit = LevelKit.Build(s, heroX: 0);
            kit.Fight().Root.SetActive(true);
            kit.Gunman("InSight", x: 20, life: 3, every: 2f);
            kit.Gunman("Beyond", x: 90, life: 3, every: 2f);
            kit.Gunman("Behind", x: -90, life: 3, every: 2f, facingRight: true);
            kit.Gunman("Unarmed", x: 120, life: 3, every: 2f, armed: false);
        }), seed: 1);
        var sim = new Simulation(runtime, "fight");
        sim.Step(5);
        var shown = sim.Find<ShooterMarkers>().Shown;
        Assert.Equal(new[] { 1, -1 }, shown.Select(m => m.Side));
        // At the height of their guns: level with the hero's own muzzle on screen.
        float muzzle = 360f - (sim.Object("Muzzle").Position.Y - sim.Scene.ActiveCamera!.Owner.Position.Y) * 720f / sim.Scene.ActiveCamera.ViewHeight;
        Assert.All(shown, m => Assert.InRange(m.Y, muzzle - 10f, muzzle + 10f));

        sim.Object("Beyond").Get<AnimationController>()!.SetBool("marg", true);
        sim.Seconds(0.5f);
        Assert.Equal(new[] { -1 }, sim.Find<ShooterMarkers>().Shown.Select(m => m.Side));
    }
}

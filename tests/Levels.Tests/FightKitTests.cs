using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Tests;

/// <summary>The fights' own pieces: the flash's throw, a retry's red edges, the depot's last word.</summary>
public class FightKitTests
{
    private sealed class Passer : Script
    {
        public void Pass() => Runtime.PassRetryPoint("the plate");
        public void Hurt() => Find<Life_Player>()!.Add_Life -= 0.75f;
    }

    /// <summary>A fight with the hero at 0 and a steel plate at <paramref name="plateAt"/>, nobody firing.</summary>
    private static Simulation PlateFight(float plateAt)
    {
        var runtime = new Runtime(new SceneRegistry().Add("fight", s =>
        {
            var kit = LevelKit.Build(s, heroX: 0);
            var fight = kit.Fight();
            fight.Root.SetActive(true);
            kit.FlashOnlyNearPlates(fight);
            kit.SteelPlate("Plate", x: plateAt, strength: 8);
            var passer = s.Create("Passer").Script<Passer>();
            s.CreateUi("btn_pass").Add(new Button()).OnPress(passer, nameof(Passer.Pass));
            s.CreateUi("btn_hurt").Add(new Button()).OnPress(passer, nameof(Passer.Hurt));
        }), seed: 1);
        var sim = new Simulation(runtime, "fight");
        sim.Step(3);
        return sim;
    }

    /// <summary>Thrown from far off or from close by, the flash lands over the plate and takes it.</summary>
    [Theory]
    [InlineData(12f)]
    [InlineData(45f)]
    public void The_flash_lands_over_the_plate_ahead_wherever_it_is_thrown_from(float plateAt)
    {
        var sim = PlateFight(plateAt);
        Assert.True(sim.IsActive("btn_bomb"), "no flash offered with the plate ahead");
        sim.Tap("btn_bomb").Seconds(2.2f);
        Assert.False(sim.IsActive("Plate_Steel"), "the flash fell where the plate is not");
    }

    /// <summary>Hurt to the red edges, then retried: whole again, the red goes with the hurt.</summary>
    [Fact]
    public void A_retry_that_gives_his_health_back_takes_the_red_edges_away()
    {
        var sim = PlateFight(plateAt: 40f);
        // Hurt by play, so the retry's replay hurts him the same way again.
        for (int hit = 0; hit < 6; hit++) sim.Tap("btn_hurt").Step(2);
        Assert.True(sim.IsActive("red_3") && sim.IsActive("red_4"), "the fixture wants him in the red");
        sim.Tap("btn_pass").Step(10);
        sim.Runtime.LoadScene("fight");
        sim.Step(3);
        Assert.Equal("the plate", sim.Runtime.RetriedFrom);
        Assert.Equal(5f, sim.Find<Life_Player>().Add_Life);
        Assert.False(sim.IsActive("red_3"), "the red edge of two pips stays at full health");
        Assert.False(sim.IsActive("red_4"), "the red edge of one pip stays at full health");
    }

    /// <summary>
    /// A man standing on the ground right of the hero, behind the FIRE button's place: FIRE (below
    /// the ground line) stays whole, not see-through as if switched off; the button over his body stays see-through.
    /// </summary>
    [Fact]
    public void A_man_standing_behind_FIRE_leaves_it_whole_and_the_button_over_him_goes_see_through()
    {
        var runtime = new Runtime(new SceneRegistry().Add("fight", s =>
        {
            var kit = LevelKit.Build(s, heroX: 0);
            var fight = kit.Fight();
            fight.Root.SetActive(true);
            kit.Shotgun(fight.Arm);
            kit.Gunman("Man", x: 0, life: 3, every: 5f, armed: false);
        }), seed: 1);
        var sim = new Simulation(runtime, "fight");
        sim.Step(3);
        var camera = sim.Scene.ActiveCamera!;
        float ppu = 720f / camera.ViewHeight;
        float Under(string button) => camera.Owner.Position.X + (sim.Object(button).Position.X - 640f) / ppu;
        float Opacity(string button) => sim.Object(button).Get<Renderer>()!.Opacity;

        sim.Object("Man").Position = new System.Numerics.Vector3(Under("btn_fire"), sim.Object("Man").Position.Y, 0);
        sim.Step(3);
        Assert.Equal(1f, Opacity("btn_fire"));
        sim.Object("Man").Position = new System.Numerics.Vector3(Under("btn_shotgun"), sim.Object("Man").Position.Y, 0);
        sim.Step(3);
        Assert.True(Opacity("btn_shotgun") < 1f, "the shotgun's button hides the man under it");
    }

    /// <summary>Once Marek is down, the depot's death screen no longer says to net him.</summary>
    [Fact]
    public void With_Marek_down_the_death_screen_speaks_of_his_last_men()
    {
        var sim = LevelRecording.Start(15).Sim;
        sim.Step(3);
        string Said() => sim.Object("Death_ui_Line").Get<TextElement>()!.Text;
        Assert.Contains("net him", Said());
        sim.Object("War").Get<AnimationController>()!.Play("w3");
        sim.Step(2);
        Assert.DoesNotContain("net", Said());
        Assert.Contains("last men", Said());
    }
}

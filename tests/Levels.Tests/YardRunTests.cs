using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels;
using SilentTail.Levels.Scenes;

using static SilentTail.Levels.Tests.Playing;

namespace SilentTail.Levels.Tests;

/// <summary>The freight yard, "6-2 Run", played with the buttons a player presses.</summary>
public class YardRunTests
{
    private static float Health(Simulation sim) => sim.Find<Life_Player>().Add_Life;

    private static void FireUntil(Simulation sim, Func<bool> done, string what, float seconds = 15f)
    {
        sim.Press("btn_fire");
        Assert.True(sim.RunUntil(done, seconds), "never " + what);
        sim.Release("btn_fire");
    }

    /// <summary>The whole yard: the guard, the ambush with the flash, the fuel drum, the river gate.</summary>
    internal static void PlayThrough(Simulation sim)
    {
        PlayToTheDrum(sim);
        ShootTheDrumAndLeave(sim);
    }

    /// <summary>From the start to the ambush cleared: the guard, the radio, the gate log, the flash over the plate.</summary>
    private static void PlayToTheDrum(Simulation sim)
    {
        sim.Step(3);
        // The handler's message, read as play begins.
        Assert.True(sim.RunUntil(() => sim.IsActive("btn_YardMessage"), 2f), "the message was not offered");
        sim.Tap("btn_YardMessage").Seconds(2f);
        Assert.True(sim.IsActive("YardMessage_Panel"));
        sim.Tap("btn_YardMessage_close");
        // The guard who jumped him, out cold.
        WalkRightUntil(sim, () => sim.IsActive("btn_examine"), "reached the knocked-out guard");
        sim.Tap("btn_examine").Seconds(1.6f);

        // Out from behind the container: the HUD comes up, the first guard looks up and fires.
        WalkRightUntil(sim, () => HeroX(sim) > 30, "came round the container");
        Assert.True(sim.IsActive("FightHud"));
        Assert.False(sim.IsActive("btn_bomb"), "the flash is offered with no plate ahead");
        FireUntil(sim, () => Down(sim, "Guard1"), "shot the first guard down");
        Assert.True(Health(sim) > 4, $"health {Health(sim)} after the first guard");

        // His radio, and the gate log at the hut.
        WalkRightUntil(sim, () => sim.IsActive("btn_examine") && HeroX(sim) > 50, "reached the radio");
        sim.Tap("btn_examine").Seconds(1.6f);
        WalkRightUntil(sim, () => sim.IsActive("btn_examine") && HeroX(sim) > 85, "reached the gate log");
        sim.Tap("btn_examine").Seconds(1.6f);

        // The ambush: the flash over the plate, then the pistol for whoever still stands.
        WalkRightUntil(sim, () => sim.IsActive("Ambush") && HeroX(sim) > 128, "sprang the ambush");
        Assert.True(sim.IsActive("btn_bomb"), "no flash offered with the plate ahead");
        sim.Tap("btn_bomb").Seconds(2.2f);
        Assert.False(sim.IsActive("btn_bomb"));
        Assert.False(sim.IsActive("Plate1_Steel"));
        FireUntil(sim, () => Down(sim, "Gunman2") && Down(sim, "Gunman3"), "cleared the ambush", 20f);
    }

    private static void ShootTheDrumAndLeave(Simulation sim)
    {
        // Voss behind the thick plate: up to the drum and shoot it twice, as the sign says.
        WalkRightUntil(sim, () => sim.IsActive("btn_drum"), "reached the fuel drum", 20f);
        sim.Tap("btn_drum");
        // Offered again as soon as his aimed pose is over, while "Once more" is still up.
        Assert.True(sim.RunUntil(() => sim.IsActive("btn_drum"), 0.8f), "the second shot is not offered where he stands");
        Assert.True(sim.IsActive("DrumLeak"));
        sim.Tap("btn_drum").Seconds(1.5f);
        Assert.False(sim.IsActive("btn_drum"), "the drum is offered again after the blast");
        Assert.True(Down(sim, "Voss"), "the blast did not take Voss");
        Assert.True(sim.IsActive("RiverGateOpen"));
        Assert.True(Health(sim) > 0);

        // Through the gate: the checkpoint and the way to the pier.
        WalkRightUntil(sim, () => sim.Scene.Name == YardRun.Next, "left the yard", 30f);
    }

    [Fact]
    public void The_yard_plays_through_from_a_fresh_start_as_recorded()
    {
        var play = LevelRecording.Start(12);
        PlayThrough(play.Sim);
        play.AssertPassed(YardRun.Next);
        play.Finish();
    }

    [Fact]
    public void Shot_down_the_death_screen_retries_the_yard_with_progress_unchanged()
    {
        var play = LevelRecording.Start(12);
        var sim = play.Sim;
        var firstScene = sim.Scene;
        // Round the container into the guard's fire, and stand there without shooting back.
        WalkRightUntil(sim, () => HeroX(sim) > 30, "came round the container");
        Assert.True(sim.RunUntil(() => sim.IsActive("Death_ui"), 60f), "the guard never shot him down");
        Assert.True(sim.Find<Life_Player>().Dead);
        Assert.Equal("die", sim.Object("Hero").Get<AnimationController>()!.State);
        // Down, he does not walk on.
        float x = HeroX(sim);
        sim.Press("btn_right").Seconds(1f).Release("btn_right");
        Assert.Equal(x, HeroX(sim));
        Assert.Equal(12, sim.Store.Get("Save"));

        sim.Tap("btn_retry");
        Assert.True(sim.RunUntil(() => sim.Scene != firstScene, 3f), "the retry did not start the yard over");
        Assert.Equal(YardRun.Name, sim.Scene.Name);
        Assert.Equal(12, sim.Store.Get("Save"));
        Assert.False(sim.IsActive("Death_ui"));
        Assert.Equal(5f, sim.Find<Life_Player>().Add_Life);
    }

    /// <summary>
    /// Shot down by Voss, the retry from the fuel drum starts fair: a full magazine, and nobody
    /// firing at him from off screen while he stands there (a blind play lost a pip a second to a
    /// Voss he could not see). Voss takes him on only once he is in view.
    /// </summary>
    [Fact]
    public void Shot_down_by_Voss_the_retry_from_the_drum_starts_out_of_his_sight_with_a_full_magazine()
    {
        var sim = LevelRecording.Start(12).Sim;
        PlayToTheDrum(sim);
        WalkRightUntil(sim, () => sim.Runtime.RetryPoint == "the fuel drum", "passed the drum's point");
        const int rounds = 7;
        WalkRightUntil(sim, () => sim.IsActive("Voss_Gun"), "came into Voss's sight");
        float view = sim.Object("Camera").Get<CameraView>()!.ViewHeight * 16f / 9f;
        Assert.True(sim.Object("Voss").Position.X + 4.5f < sim.Object("Camera").Position.X + view / 2,
            "Voss fires from off screen");
        Assert.True(sim.RunUntil(() => sim.IsActive("Death_ui"), 60f), "Voss never shot him down");

        var down = sim.Scene;
        sim.Tap("btn_retry");
        Assert.True(sim.RunUntil(() => sim.Scene != down, 8f), "the retry did not come");
        sim.Step(2);
        Assert.Equal("the fuel drum", sim.Runtime.RetriedFrom);
        Assert.Equal(rounds, sim.Find<Tir_zan>().Add_tir);
        sim.Seconds(6f);
        Assert.Equal(5f, Health(sim));
        Assert.False(sim.IsActive("Voss_Gun"), "Voss is armed before he has seen him");
    }

    /// <summary>
    /// The sign says shoot the drum twice: G, G in quick succession (the second inside his aimed
    /// pose) blows it, with Voss and the plate; a blind play lost the second press, again and again.
    /// </summary>
    [Fact]
    public void Two_quick_presses_of_G_blow_the_drum()
    {
        var sim = LevelRecording.Start(12).Sim;
        PlayToTheDrum(sim);
        WalkRightUntil(sim, () => sim.IsActive("btn_drum"), "reached the fuel drum", 20f);
        for (int press = 0; press < 2; press++)
        {
            sim.Runtime.Input.KeyDown("G");
            sim.Step(6);
            sim.Runtime.Input.KeyUp("G");
            sim.Step(6);
        }
        Assert.Equal(2, sim.Find<Gp_Booshke>().add);
        Assert.True(sim.RunUntil(() => Down(sim, "Voss"), 2f), "the drum never went up");
        Assert.False(sim.IsActive("Plate2_Steel"));
        sim.Seconds(1.5f);
        Assert.Equal(GameState.InGame, State(sim));
        Assert.False(sim.IsActive("btn_drum"), "the drum is offered again after the blast");
    }

    /// <summary>
    /// Fire held on at the first guard's place, long after he is down: the rounds carry as far as
    /// the view and no further, so Voss's plate two hundred yards on is not worn down, nor Voss
    /// shot dead, by a man who has never seen them (a run opened the river gate from the pallets).
    /// </summary>
    [Fact]
    public void Rounds_fired_at_the_first_guard_do_not_reach_what_lies_far_beyond_the_view()
    {
        var sim = LevelRecording.Start(12).Sim;
        sim.Step(3);
        WalkRightUntil(sim, () => HeroX(sim) > 30, "came round the container");
        FireUntil(sim, () => Down(sim, "Guard1"), "shot the first guard down");
        sim.Press("btn_fire").Seconds(12f).Release("btn_fire");
        Assert.Equal(14, sim.Object("Plate2_Steel").Get<Shid_Enemy>()!.Shild_Life);
        Assert.False(Down(sim, "Voss"));
    }

    [Fact]
    public void Every_script_of_the_yard_is_placed()
    {
        var sim = new Simulation(GameScenes.Registry(), YardRun.Name);
        Type[] expected =
        {
            typeof(Tir_zan), typeof(Bulet), typeof(Tir_Enem), typeof(Bulet_Enemi), typeof(Life_Player), typeof(Enemy_life),
            typeof(Shid_Enemy), typeof(Gp_Booshke), typeof(GamePlay_Touch), typeof(Save_It), typeof(loadlevel),
        };
        AssertPlacedInFirstFight(sim, 30, expected);
    }
}

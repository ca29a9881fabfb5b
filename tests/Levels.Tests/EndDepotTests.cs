using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels;
using SilentTail.Levels.Scenes;

using static SilentTail.Levels.Tests.Playing;

namespace SilentTail.Levels.Tests;

/// <summary>The depot, "8-End": the waves, Marek, the net, and the way out to the end film.</summary>
public class EndDepotTests
{
    private static bool WaveDown(Simulation sim, string wave) => Enumerable.Range(1, 3).All(i => Down(sim, wave + "_" + i));

    /// <summary>The lever, two waves, Marek (his plates, the net), his last men, the lights, the door.</summary>
    internal static void PlayThrough(Simulation sim)
    {
        ToTheNet(sim);
        sim.Press("btn_fire");
        Assert.True(sim.RunUntil(() => sim.IsActive("Marek_Down"), 25f), "Marek tore free");
        Assert.True(sim.RunUntil(() => WaveDown(sim, "Wave3"), 40f), "his last men stand");
        sim.Release("btn_fire");
        Assert.True(sim.Find<Life_Player>().Add_Life > 0);

        Assert.True(sim.RunUntil(() => sim.IsActive("Exit"), 5f), "the way out never opened");
        Assert.False(sim.IsActive("DepotDoorShut"), "the door said open is drawn shut");
        // Standing still, he is told and shown where to go after "It is over."
        Assert.True(sim.RunUntil(() => sim.IsActive("WayOutLine"), 6f), "no word of the way out");
        Assert.True(sim.IsActive("ExitGlint"));
        sim.Seconds(25f);
        Assert.True(sim.IsActive("WayOutLine"), "the word of the way out went while he waited");
        WalkRightUntil(sim, () => sim.Scene.Name == EndDepot.Next, "walked out to the end", 30f);
    }

    /// <summary>From the start to Marek caught in the net: the lever, the first two waves, a burst at him free.</summary>
    private static Monster_bos ToTheNet(Simulation sim)
    {
        sim.Step(3);
        // The handler's message, read as play begins.
        Assert.True(sim.RunUntil(() => sim.IsActive("btn_DepotMessage"), 2f), "the message was not offered");
        sim.Tap("btn_DepotMessage").Seconds(2f);
        Assert.True(sim.IsActive("DepotMessage_Panel"));
        sim.Tap("btn_DepotMessage_close");
        WalkRightUntil(sim, () => sim.IsActive("btn_lever"), "reached the lever");
        sim.Tap("btn_lever").Seconds(0.8f);
        Assert.True(sim.IsActive("Snare"));

        WalkRightUntil(sim, () => HeroX(sim) > 12, "stepped onto the floor");
        sim.Press("btn_fire");
        Assert.True(sim.RunUntil(() => WaveDown(sim, "Wave1"), 30f), "the first wave stands");
        Assert.True(sim.RunUntil(() => WaveDown(sim, "Wave2"), 40f), "the second wave stands");
        Assert.True(sim.RunUntil(() => sim.IsActive("Marek"), 2f), "Marek never came");
        var marek = sim.Find<Monster_bos>();
        // A burst at him while he is free: every hit staggers him, none tells on his plates.
        Assert.True(sim.RunUntil(() => marek.Add == 3, 10f), "a hit on his plates never staggered him");
        sim.Release("btn_fire").Seconds(1f);
        Assert.True(sim.IsActive("Marek_Armour1_Steel"));
        Assert.Equal(6f, sim.Object("Marek_Hit").Get<Life_Enemu_Pro>()!.AddDeath);
        // Hold fire and let him walk into the net; then he is ours for twenty-five seconds.
        Assert.True(sim.RunUntil(() => marek.Gir, 40f), "the net never held him");
        sim.Step();
        // One net: the one over him; the floor's is the same net, gone with him.
        Assert.False(sim.IsActive("CargoNet"), "the net is drawn on the floor as well as over him");
        Assert.True(sim.IsActive("DepotDoorShut"), "the way out stands open in the fight");
        return marek;
    }

    /// <summary>
    /// Won at low health, the red at the screen's edges goes with the fight: the walk to the door
    /// is not made through a red frame (a blind play won at one pip and walked out under it).
    /// </summary>
    [Fact]
    public void Won_at_low_health_the_red_goes_with_the_fight()
    {
        var sim = LevelRecording.Start(15).Sim;
        ToTheNet(sim);
        var life = sim.Find<Life_Player>();
        life.Add_Life = 2f;
        life.hit = true;
        sim.Step(2);
        Assert.True(sim.IsActive("red_3"), "the fixture wants the red up in the fight");
        sim.Press("btn_fire");
        Assert.True(sim.RunUntil(() => sim.IsActive("Marek_Down") && WaveDown(sim, "Wave3"), 60f), "the fight went on");
        sim.Release("btn_fire");
        Assert.True(life.Add_Life > 0, "shot down in the fixture's fight");
        Assert.True(sim.RunUntil(() => sim.IsActive("Exit"), 5f), "the way out never opened");
        Assert.False(sim.IsActive("red_3") || sim.IsActive("red_4") || sim.IsActive("Red_Prof"), "the red stays over the way out");
    }

    [Fact]
    public void The_end_plays_through_from_a_fresh_start_as_recorded()
    {
        var play = LevelRecording.Start(15);
        PlayThrough(play.Sim);
        play.AssertPassed(EndDepot.Next);
        play.Finish();
    }

    /// <summary>
    /// Shot down in the second wave (three of them, firing from the moment they come), the retry
    /// starts there fair: whole health, a full magazine, nothing of theirs in the air, a breath
    /// before they fire, and the hero's gun answering at once.
    /// </summary>
    [Fact]
    public void A_retry_from_the_second_wave_starts_with_nothing_in_the_air_and_a_breath_before_they_fire()
    {
        var sim = LevelRecording.Start(15).Sim;
        sim.Step(3);
        WalkRightUntil(sim, () => HeroX(sim) > 12, "stepped onto the floor");
        sim.Press("btn_fire");
        Assert.True(sim.RunUntil(() => WaveDown(sim, "Wave1"), 30f), "the first wave stands");
        sim.Release("btn_fire");
        Assert.True(sim.RunUntil(() => sim.IsActive("Death_ui"), 90f), "the second wave never shot him down");
        var down = sim.Scene;
        sim.Seconds(1f).Tap("btn_retry");
        Assert.True(sim.RunUntil(() => sim.Scene != down, 3f), "the retry never came");
        sim.Step(2);
        Assert.Equal("the second wave", sim.Runtime.RetriedFrom);
        Assert.Empty(sim.Scene.FindAll<Bulet_Enemi>());
        Assert.Equal(5f, sim.Find<Life_Player>().Add_Life);
        Assert.Equal(15, sim.Find<Tir_zan>().Add_tir2);
        sim.Press("btn_fire").Step(2);
        Assert.NotEmpty(sim.Scene.FindAll<Bulet>());
        sim.Release("btn_fire").Seconds(1.5f);
        Assert.Equal(5f, sim.Find<Life_Player>().Add_Life);
    }

    /// <summary>
    /// Shot down by his last men after Marek, every retry comes back at the third wave whole and
    /// standing (a blind play came back there dead, SHOT DOWN again on every try).
    /// </summary>
    [Fact]
    public void Shot_down_by_the_last_men_every_retry_comes_back_at_them_whole()
    {
        var sim = LevelRecording.Start(15).Sim;
        ToTheNet(sim);
        sim.Press("btn_fire");
        Assert.True(sim.RunUntil(() => sim.IsActive("Marek_Down"), 25f), "Marek tore free");
        sim.Release("btn_fire");
        for (int retry = 0; retry < 2; retry++)
        {
            Assert.True(sim.RunUntil(() => sim.IsActive("Death_ui"), 90f), "his last men never shot him down");
            var down = sim.Scene;
            sim.Seconds(1f).Tap("btn_retry");
            Assert.True(sim.RunUntil(() => sim.Scene != down, 3f), "the retry never came");
            sim.Step(2);
            Assert.Equal("the third wave", sim.Runtime.RetriedFrom);
            Assert.Equal(5f, sim.Find<Life_Player>().Add_Life);
            sim.Seconds(2f);
            Assert.False(sim.IsActive("Death_ui"), $"shot down at once on retry {retry + 1}");
        }
    }

    /// <summary>
    /// A wave that springs as the hero falls (the last men as Marek drops) is no place to retry
    /// from: a blind play was sent back into "the third wave" dead, and shot down on every try.
    /// </summary>
    [Theory]
    [InlineData(false, "the third wave")]
    [InlineData(true, null)]
    public void A_wave_springing_while_he_is_down_is_no_retry_point(bool down, string? point)
    {
        var sim = LevelRecording.Start(15).Sim;
        sim.Step(3);
        if (down) sim.Find<Life_Player>().Add_Life = 0;
        sim.Object("Wave3").SetActive(true);
        sim.Step(2);
        Assert.Equal(point, sim.Runtime.RetryPoint);
    }

    [Fact]
    public void Torn_free_of_the_net_Marek_has_his_plates_back_whole_and_walks_on_at_ten()
    {
        var play = LevelRecording.Start(15);
        var sim = play.Sim;
        var marek = ToTheNet(sim);
        sim.Press("btn_fire");
        Assert.True(sim.RunUntil(() => !sim.IsActive("Marek_Armour1_Steel"), 10f), "his front plate never gave");
        sim.Release("btn_fire");
        Assert.False(sim.IsActive("Marek_ArmourIcon1"));
        Assert.True(sim.RunUntil(() => !marek.Gir, 27f), "he never tore free");
        sim.Step(2);
        Assert.True(sim.IsActive("Marek_Armour1_Steel"));
        Assert.True(sim.IsActive("Marek_ArmourIcon1"));
        Assert.Equal(3, sim.Object("Marek_Armour1_Steel").Get<Enemy_life>()!.AddDeath);
        Assert.Equal(10, Math.Abs(marek.Speed_walk));
        // Free again, his plates turn rounds once more: a hit staggers but does not tell.
        Assert.Equal(2, marek.Add2);
    }

    [Fact]
    public void Every_script_of_the_end_is_placed_and_the_gun_has_the_long_magazine()
    {
        var sim = new Simulation(GameScenes.Registry(), EndDepot.Name);
        Type[] expected =
        {
            typeof(Monster_bos), typeof(War), typeof(Warplus), typeof(Tir_zan), typeof(Bulet), typeof(Bulet_Enemi),
            typeof(Life_Player), typeof(Save_It), typeof(loadlevel),
        };
        AssertPlacedInFirstFight(sim, 12, expected);
        var gun = sim.Find<Tir_zan>();
        Assert.True(gun.Pelorin);
        Assert.InRange(gun.Add_tir2, 0, 14);
    }
}

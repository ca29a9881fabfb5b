using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels;
using SilentTail.Levels.Scenes;

using static SilentTail.Levels.Tests.Playing;

namespace SilentTail.Levels.Tests;

/// <summary>The river pier, "6-4 Run", played with the buttons a player presses.</summary>
public class PierRunTests
{
    private static void WalkUntil(Simulation sim, string button, Func<bool> arrived, string what, float seconds = 20f) =>
        Walk(sim, button, arrived, what, seconds);

    private static float KavehX(Simulation sim) => sim.Object("Kaveh").Position.X;

    private static void FireUntil(Simulation sim, Func<bool> done, string what, float seconds = 20f)
    {
        sim.Press("btn_fire");
        Assert.True(sim.RunUntil(done, seconds), "never " + what);
        sim.Release("btn_fire");
    }

    /// <summary>The whole pier: the heavies, the one behind, Kaveh, the boat crew, the seaplane.</summary>
    internal static void PlayThrough(Simulation sim)
    {
        ToKaveh(sim);
        WalkUntil(sim, "btn_right", () => HeroX(sim) > 162, "stepped in front of Kaveh");
        FireUntil(sim, () => Down(sim, "Crew1") && Down(sim, "Crew2"), "shot the boat crew down", 30f);
        Assert.Equal(4f, sim.Find<Life_Player2>().Add_Life);
        Assert.True(sim.Find<Life_Player>().Add_Life > 0);

        // Kaveh has come along behind him: the way out is offered with him at the plane, not far back on the pier.
        WalkUntil(sim, "btn_right", () => sim.IsActive("btn_plane"), "reached the seaplane", 20f);
        float behind = HeroX(sim) - KavehX(sim);
        Assert.True(behind is > 0 and < 8, $"Kaveh is {behind} behind the hero as the plane is offered");
        Assert.True(sim.Object("KavehTalk").Position.X > KavehX(sim) - 6, "the glint to talk to him stayed back at the bollard");
        sim.Tap("btn_plane");
        // He walks aboard and is gone inside before the plane moves off; "gone over the river" only once it is away.
        var plane = sim.Object("Seaplane");
        float moored = plane.Position.X;
        Assert.True(sim.RunUntil(() => !sim.IsActive("Kaveh"), 3.8f), "Kaveh never went aboard");
        Assert.True(KavehX(sim) > 218, $"Kaveh vanished on the pier at {KavehX(sim)}");
        Assert.False(sim.IsActive("kif"), "Kaveh walked past the package and left it on the pier");
        Assert.True(plane.Position.X < moored + 0.1f, "the plane left without him");
        Assert.False(sim.IsActive("AwayLine"), "the line says he is gone while the plane is still moored");
        Assert.True(sim.RunUntil(() => sim.IsActive("AwayLine"), 4f), "the plane's going is never said");
        Assert.True(plane.Position.X > moored + 1f);
        Assert.True(sim.RunUntil(() => sim.Scene.Name == PierRun.Next, 12f), "the plane never went");
    }

    [Fact]
    public void Walked_on_to_the_plane_s_nose_the_way_out_is_still_offered_and_its_key_works()
    {
        var sim = new Simulation(GameScenes.Registry(), PierRun.Name, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 12 }), seed: 1);
        ToKaveh(sim);
        WalkUntil(sim, "btn_right", () => HeroX(sim) > 162, "stepped in front of Kaveh");
        FireUntil(sim, () => Down(sim, "Crew1") && Down(sim, "Crew2"), "shot the boat crew down", 30f);
        // On past the bag and along the plane until the pier ends.
        sim.Press("btn_right").Seconds(8f).Release("btn_right");
        Assert.True(HeroX(sim) > 230, $"stopped at {HeroX(sim)}");
        Assert.True(sim.IsActive("btn_plane"), $"nothing to press at the plane's nose (hero at {HeroX(sim)})");
        sim.Runtime.Input.KeyDown("P");
        sim.Step(6);
        sim.Runtime.Input.KeyUp("P");
        Assert.True(sim.RunUntil(() => sim.Scene.Name == PierRun.Next, 12f), "the plane never went");
    }

    /// <summary>
    /// From the start to Kaveh at the bollard. <paramref name="downOnTheWay"/>: reloading with R
    /// between bursts at the heavies, hurt by them, then shot down by the one behind and retried
    /// from the far pier.
    /// </summary>
    private static void ToKaveh(Simulation sim, bool downOnTheWay = false)
    {
        sim.Step(3);
        // The handler's message, read as play begins.
        Assert.True(sim.RunUntil(() => sim.IsActive("btn_PierMessage"), 2f), "the message was not offered");
        sim.Tap("btn_PierMessage").Seconds(2f);
        Assert.True(sim.IsActive("PierMessage_Panel"));
        sim.Tap("btn_PierMessage_close");
        WalkUntil(sim, "btn_right", () => sim.IsActive("btn_examine"), "reached the rifle on the boxes");
        Assert.True(sim.IsActive("DeadDropGuns"));
        sim.Tap("btn_examine").Seconds(1.6f);

        // Two heavies behind a plate: the rifle, through a reload.
        WalkUntil(sim, "btn_right", () => HeroX(sim) > 38, "walked up to the heavies");
        Assert.True(sim.IsActive("FightHud"));
        Assert.False(sim.IsActive("DeadDropGuns"), "the guns he carries still lie on the box");
        Assert.True(sim.Find<Tir_Taz2>().Add_tir2 >= 17, "the first box gave no rounds");
        for (int burst = 0; downOnTheWay && burst < 12 && !(Down(sim, "Brute1") && Down(sim, "Brute2")); burst++)
            sim.Press("btn_fire").Seconds(1.2f).Release("btn_fire").Tap("btn_reload").Seconds(2.2f);
        FireUntil(sim, () => Down(sim, "Brute1") && Down(sim, "Brute2"), "shot the heavies down", 30f);

        // One comes up behind: turn, close in, the shotgun.
        WalkUntil(sim, "btn_right", () => sim.IsActive("Behind") && HeroX(sim) > 125, "passed the ladder", 20f);
        if (downOnTheWay)
        {
            Assert.True(sim.Find<Life_Player>().Add_Life < 5, "the fixture wants him hurt at the far pier's point");
            Assert.True(sim.RunUntil(() => sim.IsActive("Death_ui"), 60f), "the one behind never shot him down");
            var down = sim.Scene;
            sim.Tap("btn_retry");
            Assert.True(sim.RunUntil(() => sim.Scene != down, 8f), "the retry did not come");
            sim.Step(2);
            Assert.Equal("the far pier", sim.Runtime.RetriedFrom);
            // Back at the point, before the ladder: on past it again.
            WalkUntil(sim, "btn_right", () => sim.IsActive("Behind") && HeroX(sim) > 125, "passed the ladder again", 20f);
            Assert.True(sim.IsActive("BehindLine"), "'Behind you!' is not said again");
        }
        WalkUntil(sim, "btn_left", () => HeroX(sim) < 117, "turned on the one behind", 5f);
        for (int blast = 0; blast < 6 && !Down(sim, "Brute3"); blast++) sim.Tap("btn_shotgun").Seconds(0.5f);
        Assert.True(Down(sim, "Brute3"), "the shotgun never put him down");

        // Kaveh, then the boat crew with the hero between them and him.
        WalkUntil(sim, "btn_right", () => sim.IsActive("btn_examine") && HeroX(sim) > 140, "reached Kaveh");
        sim.Tap("btn_examine").Seconds(1.6f);
        Assert.True(sim.IsActive("Kaveh_Row"));
    }

    /// <summary>
    /// One round fired before the first box: the reload hint shows at fourteen; the box fills the
    /// magazine past fifteen, where R has nothing to do, so the hint goes, and the box goes with its rounds.
    /// </summary>
    [Fact]
    public void Filled_past_fifteen_by_a_box_the_rifle_offers_no_reload_and_the_box_is_gone()
    {
        var sim = new Simulation(GameScenes.Registry(), PierRun.Name, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 12 }), seed: 1);
        sim.Step(3);
        WalkUntil(sim, "btn_right", () => sim.IsActive("FightHud"), "drew the rifle");
        sim.Tap("btn_fire").Seconds(0.5f);
        var rifle = sim.Find<Tir_Taz2>();
        Assert.Equal(14, rifle.Add_tir2);
        Assert.True(sim.IsActive("nor_reload"));
        Assert.True(sim.IsActive("Ammo1"));

        WalkUntil(sim, "btn_right", () => HeroX(sim) > 31, "walked over the first box");
        sim.Step(2);
        Assert.Equal(16, rifle.Add_tir2);
        Assert.False(sim.IsActive("nor_reload"), "'R reload' shows over a full magazine");
        Assert.False(sim.IsActive("Ammo1"), "the box stays after its rounds were taken");
    }

    [Fact]
    public void The_pier_plays_through_from_a_fresh_start_as_recorded()
    {
        var play = LevelRecording.Start(13);
        PlayThrough(play.Sim);
        play.AssertPassed(PierRun.Next);
        play.Finish();
    }

    [Fact]
    public void Left_in_their_fire_Kaveh_goes_down_and_the_retry_starts_the_pier_over_with_progress_unchanged()
    {
        var play = LevelRecording.Start(13);
        var sim = play.Sim;
        ToKaveh(sim);
        var firstScene = sim.Scene;
        // Past him to bring the crew out, then back behind him: their rounds find him.
        WalkUntil(sim, "btn_right", () => HeroX(sim) > 162, "stepped past Kaveh");
        WalkUntil(sim, "btn_left", () => HeroX(sim) < 144, "fell back behind Kaveh", 5f);
        Assert.True(sim.RunUntil(() => sim.IsActive("Kaveh_Death"), 60f), "Kaveh never went down");
        Assert.Equal("die", sim.Object("Kaveh").Get<AnimationController>()!.State);
        Assert.False(sim.Find<Life_Player>().Dead);
        Assert.Equal(13, sim.Store.Get("Save"));

        sim.Tap("btn_retry_Kaveh_Death");
        Assert.True(sim.RunUntil(() => sim.Scene != firstScene, 3f), "the retry did not start the pier over");
        Assert.Equal(PierRun.Name, sim.Scene.Name);
        Assert.Equal(13, sim.Store.Get("Save"));
        Assert.Equal(4f, sim.Find<Life_Player2>().Add_Life);
    }

    /// <summary>
    /// Kaveh let down, again and again, after reloads by hand and a retry from the far pier: every retry from the
    /// boat crew brings the hero back alive and whole, Kaveh with his four pips, and nothing shoots
    /// the hero down at once (a blind play came back at no health, SHOT DOWN at once, four times).
    /// On the way, retried from the far pier, "Behind you!" is said again when the man comes up.
    /// </summary>
    [Fact]
    public void Every_retry_after_Kaveh_goes_down_brings_the_hero_back_alive_and_whole()
    {
        var sim = new Simulation(GameScenes.Registry(), PierRun.Name, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 12 }), seed: 1);
        ToKaveh(sim, downOnTheWay: true);
        for (int retry = 0; retry < 3; retry++)
        {
            WalkUntil(sim, "btn_right", () => HeroX(sim) > 162, "stepped past Kaveh");
            // Just behind him, the crew still in view: they fire only at what the player can see.
            WalkUntil(sim, "btn_left", () => HeroX(sim) < 147, "fell back behind Kaveh", 5f);
            Assert.True(sim.RunUntil(() => sim.IsActive("Kaveh_Death"), 60f), "Kaveh never went down");
            var down = sim.Scene;
            sim.Tap("btn_retry_Kaveh_Death");
            Assert.True(sim.RunUntil(() => sim.Scene != down, 8f), "the retry did not come");
            sim.Step(2);
            Assert.Equal("the boat crew", sim.Runtime.RetriedFrom);
            Assert.Equal(5f, sim.Find<Life_Player>().Add_Life);
            Assert.Equal(4f, sim.Find<Life_Player2>().Add_Life);
            sim.Seconds(3f);
            Assert.False(sim.IsActive("Death_ui"), $"shot down at once on retry {retry + 1}");
        }
    }

    [Fact]
    public void Every_script_of_the_pier_is_placed()
    {
        var sim = new Simulation(GameScenes.Registry(), PierRun.Name);
        Type[] expected =
        {
            typeof(Tir_Taz2), typeof(Bulet), typeof(Reloader), typeof(Life_Player2), typeof(Life_Enemu_Pro), typeof(GunShot),
            typeof(Par_bde), typeof(Tir_Enem), typeof(Bulet_Enemi), typeof(Save_It), typeof(loadlevel),
        };
        AssertPlacedInFirstFight(sim, 38, expected);
    }
}

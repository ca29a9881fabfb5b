using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels;
using SilentTail.Levels.Scenes;

using static SilentTail.Levels.Tests.Playing;

namespace SilentTail.Levels.Tests;

/// <summary>F held in the fights: it fires whenever the gun can, whenever it went down.</summary>
public class HeldFireTests
{
    /// <summary>
    /// F goes down (before the fight's buttons are up, or once they are) and stays down: the gun
    /// fires once they show, empties, reloads, and fires on after the reload without F being
    /// pressed anew (the rifle will not start on an empty magazine, so it is the one a trigger
    /// pulled during its reload left silent).
    /// </summary>
    [Theory]
    [InlineData(YardRun.Name, 11, true)]
    [InlineData(PierRun.Name, 12, true)]
    [InlineData(PierRun.Name, 12, false)]
    [InlineData(EndDepot.Name, 14, true)]
    public void F_held_fires_through_a_reload(string scene, int save, bool downBeforeTheFight)
    {
        var sim = new Simulation(GameScenes.Registry(), scene, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = save }), seed: 1);
        sim.Step(3);
        var input = sim.Runtime.Input;
        if (downBeforeTheFight) input.KeyDown("F");
        sim.Step(2);
        if (!sim.IsActive("FightHud"))
            Walk(sim, "btn_right", () => sim.IsActive("FightHud"), "drew the gun", 20f);
        if (!downBeforeTheFight) input.KeyDown("F");
        var gun = sim.Object("Gun");
        int Rounds() => gun.Get<Tir_Taz2>()?.Add_tir2 ?? (gun.Get<Tir_zan>() is { Pelorin: true } p ? p.Add_tir2 : gun.Get<Tir_zan>()!.Add_tir);
        bool Reloading() => gun.Get<Tir_Taz2>()?.Reload ?? gun.Get<Tir_zan>()!.Reload;

        int full = Rounds();
        Assert.True(sim.RunUntil(() => Rounds() < full, 1f), "F held from before the fight never fired");
        Assert.True(sim.RunUntil(Reloading, 10f), "the magazine never ran dry");
        Assert.True(sim.RunUntil(() => !Reloading(), 3f), "the reload never ended");
        int after = Rounds();
        Assert.True(sim.RunUntil(() => Rounds() < after, 1f), "F still held, the gun did not fire after its reload");
        input.KeyUp("F");
        sim.Step(2);
        int stopped = Rounds();
        sim.Seconds(1f);
        Assert.Equal(stopped, Rounds());
    }
}

/// <summary>Their men fire only from where the player sees them.</summary>
public class FireFromViewTests
{
    /// <summary>
    /// The depot's last wave up while the hero stands back at the start, all three beyond the
    /// view's right edge: nothing comes at him; walked up until the first stands in view, a beat,
    /// then they fire; backed off out of their sight again, they stop.
    /// </summary>
    [Fact]
    public void A_wave_beyond_the_view_holds_its_fire_until_it_is_seen()
    {
        var sim = LevelRecording.Start(15).Sim;
        sim.Step(3);
        sim.Object("Wave3").SetActive(true);
        int fired = 0;
        var seen = new HashSet<SceneObject>();
        sim.AfterStep = _ =>
        {
            foreach (var round in sim.Scene.FindAll<Bulet_Enemi>())
                if (seen.Add(round.Owner)) fired++;
        };
        float ViewRight() => sim.Scene.ActiveCamera!.Owner.Position.X + sim.Scene.ActiveCamera!.ViewHeight * 16f / 18f;
        float Nearest() => sim.Scene.FindAll<Tir_Enem>().Where(g => g.Owner.ActiveInHierarchy).Min(g => g.loc.Position.X);

        sim.Seconds(5f);
        Assert.True(Nearest() > ViewRight(), "the fixture wants them all beyond the view");
        Assert.Equal(0, fired);
        Assert.Equal(5f, sim.Find<Life_Player>().Add_Life);

        sim.Press("btn_right");
        Assert.True(sim.RunUntil(() => Nearest() < ViewRight() - 6f, 10f), "never came in sight of them");
        sim.Release("btn_right").Seconds(0.3f);
        Assert.Equal(0, fired);
        Assert.True(sim.RunUntil(() => fired > 0, 3f), "seen, they never fired");

        Walk(sim, "btn_left", () => Nearest() > ViewRight() + 4f, "backed off out of their sight", 10f);
        sim.Seconds(1f);
        int then = fired;
        sim.Seconds(4f);
        Assert.Equal(then, fired);
    }

    /// <summary>Nor does the hero down a man he cannot see: his rounds end past the view's edge.</summary>
    [Fact]
    public void The_hero_s_rounds_end_past_the_view_before_they_reach_a_man_out_of_sight()
    {
        var sim = LevelRecording.Start(12).Sim;
        sim.Step(3);
        WalkRightUntil(sim, () => sim.IsActive("FightHud"), "drew the gun");
        var camera = sim.Scene.ActiveCamera!;
        Assert.True(sim.Object("Guard1").Position.X > camera.Owner.Position.X + camera.ViewHeight * 8f / 9f + 10f, "the fixture wants the guard out of sight");
        sim.Press("btn_fire").Seconds(1.5f).Release("btn_fire");
        Assert.True(sim.Find<Tir_zan>().Add_tir < 7, "nothing was fired");
        sim.Seconds(1f);
        Assert.Equal(3, sim.Object("Guard1_Hit").Get<Enemy_life>()!.AddDeath);
    }
}

/// <summary>The handler's message read in the middle of a fight.</summary>
public class MessageInAFightTests
{
    /// <summary>
    /// The depot's first wave firing, the hero goes back to the phone and reads: the fight holds
    /// (no hit, no round moves) until the message is closed, and then goes on.
    /// </summary>
    [Fact]
    public void Reading_the_message_mid_fight_holds_the_fight_until_it_is_closed()
    {
        var sim = LevelRecording.Start(15).Sim;
        sim.Step(3);
        WalkRightUntil(sim, () => HeroX(sim) > 12, "stepped onto the floor");
        Assert.True(sim.RunUntil(() => sim.Scene.FindAll<Bulet_Enemi>().Any(), 5f), "the first wave never fired");
        Walk(sim, "btn_left", () => sim.IsActive("btn_DepotMessage"), "went back to the phone", 10f);
        sim.Tap("btn_DepotMessage").Step();
        Assert.True(sim.IsActive("DepotMessage_Panel"));
        float health = sim.Find<Life_Player>().Add_Life;
        var rounds = sim.Scene.FindAll<Bulet_Enemi>().Select(r => r.Owner.Position.X).ToList();
        sim.Seconds(6f);
        Assert.Equal(health, sim.Find<Life_Player>().Add_Life);
        Assert.Equal(rounds, sim.Scene.FindAll<Bulet_Enemi>().Select(r => r.Owner.Position.X).ToList());

        sim.Tap("btn_DepotMessage_close").Step();
        Assert.False(sim.IsActive("DepotMessage_Panel"));
        Assert.Equal(1f, sim.Runtime.TimeScale);
        Assert.True(sim.RunUntil(() => sim.Scene.FindAll<Bulet_Enemi>().Any(r => !rounds.Contains(r.Owner.Position.X)), 5f), "the fight never went on");
    }
}

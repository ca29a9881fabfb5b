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

using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels;

using static SilentTail.Levels.Tests.Playing;

namespace SilentTail.Levels.Tests;

/// <summary>The reload in the fights, as a player meets it with the pistol (the yard) and the rifle (the pier).</summary>
public class ReloadTests
{
    /// <summary>
    /// R, then fire held at once: nothing flies while the spinner turns, the magazine is full when
    /// it stops, and the held fire goes on from there (a blind play saw the new rounds spent under
    /// "Reloading", as if F had broken it). While fire is held the spinner asks him to wait.
    /// </summary>
    [Theory]
    [InlineData(12, 7)]
    [InlineData(13, 15)]
    public void Fire_held_through_a_reload_waits_for_it_and_then_fires_from_a_full_magazine(int level, int capacity)
    {
        var sim = LevelRecording.Start(level).Sim;
        sim.Step(3);
        WalkRightUntil(sim, () => sim.IsActive("FightHud"), "drew the gun");
        Func<int> count = level == 12 ? () => sim.Find<Tir_zan>().Add_tir : () => sim.Find<Tir_Taz2>().Add_tir2;
        sim.Tap("btn_fire").Seconds(0.4f);
        sim.Tap("btn_reload").Step(2);
        Assert.True(sim.IsActive("relod_charkh"), "R did not start a reload");
        var waiting = sim.Find<Kit.ReloadHoldsFire>();

        sim.Press("btn_fire");
        sim.Step(3);
        Assert.True(waiting.Waiting, "fire held through the reload is not told to wait");
        Assert.True(sim.RunUntil(() => !sim.IsActive("relod_charkh"), 2.5f), "the reload never ended");
        Assert.Empty(sim.Scene.FindAll<Bulet>());
        Assert.Equal(capacity, count());
        sim.Seconds(0.6f);
        sim.Release("btn_fire");
        Assert.True(count() < capacity, "the held fire did not go on after the reload");
        Assert.False(waiting.Waiting);
    }
}

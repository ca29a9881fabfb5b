using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Tests;

/// <summary>
/// A pause comes whenever the player wants one, so the pause panel, its confirmations and the
/// settings lie above everything a level draws: films, veils, the covers of a failure, the fades.
/// </summary>
public class PauseOnTopTests
{
    public static TheoryData<string> Levels()
    {
        var data = new TheoryData<string>();
        for (int n = 1; n <= LevelTable.Count; n++) data.Add(LevelTable.SceneFor(n)!);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Nothing_of_the_level_draws_over_the_pause_panel(string level)
    {
        var sim = new Simulation(GameScenes.Registry(), level);
        var pause = new[] { sim.Object("Stop_menu"), sim.Object("Settings_Panel"), sim.Object("PauseFade") };
        bool OfPause(SceneObject o) => pause.Any(p => o == p || IsUnder(o, p));

        var over = sim.Scene.Renderers.Where(r => r.Owner.IsUi && !OfPause(r.Owner) && r.Order >= PausePanel.Order)
            .Select(r => $"{r.Owner.Name} ({r.Order})");
        Assert.Empty(over);
        Assert.All(sim.Scene.Renderers.Where(r => OfPause(r.Owner)), r => Assert.True(r.Order >= PausePanel.Order, r.Owner.Name));
    }

    private static bool IsUnder(SceneObject o, SceneObject ancestor)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }
}

using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels;
using SilentTail.Levels.Scenes;

namespace SilentTail.Levels.Tests;

/// <summary>The whole game from a new game to the end, played with the play controls.</summary>
public class WholeGameTests
{
    [Fact]
    public void A_new_game_walks_through_every_level_to_the_menu()
    {
        var sim = new Simulation(GameScenes.Registry(), LevelTable.Menu);
        sim.Step(2).Tap("btn_start").Step(20).Tap("btn_new").Seconds(1.1f);
        var visited = new List<string>();
        for (int n = 1; n <= LevelTable.Count; n++)
        {
            Assert.Equal(LevelTable.SceneFor(n), sim.Scene.Name);
            visited.Add(sim.Scene.Name);
            // Arriving counts as reaching the level: Continue would bring the player back here.
            Assert.Equal(n, sim.Step().Store.Get("Save"));
            LevelPlays.Plays[n](sim);
        }
        Assert.Equal(FilmEnd.Name, sim.Scene.Name);
        Assert.True(sim.RunUntil(() => sim.Scene.Name == LevelTable.Menu, FilmEnd.Length + 3f), "the closing film never gave way to the menu");
        Assert.Equal(15, visited.Distinct().Count());
    }
}

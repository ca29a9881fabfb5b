using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels.Scenes;

namespace SilentTail.Levels.Tests;

/// <summary>
/// The focus ring stands on what the screen asks for: the key a prompt shows (so Enter answers
/// it), an open panel's own button, never an empty inventory slot.
/// </summary>
public class FocusRingTests
{
    private static void Key(Simulation sim, string key)
    {
        sim.Runtime.Input.KeyDown(key);
        sim.Runtime.Input.KeyUp(key);
        sim.Step();
    }

    private static string? Ringed(Simulation sim) => sim.Runtime.Input.Focused?.Owner.Name;

    [Fact]
    public void Every_key_prompt_of_the_chase_rings_the_key_it_shows_and_Enter_answers_it()
    {
        var sim = new Simulation(GameScenes.Registry(), Run.Name, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 10 }), seed: 1);
        sim.Step(3);
        sim.Tap("btn_right").Step(3).Press("btn_right");
        for (int n = 1; n <= Run.Obstacles.Length; n++)
        {
            Assert.True(sim.RunUntil(() => sim.IsActive("btn_Screen"), 30f), $"prompt {n} never came");
            sim.Step(30);
            int shown = Enumerable.Range(1, 4).Single(k => sim.IsActive("Key_" + k));
            Assert.Equal("btn_key" + shown, Ringed(sim));
            Key(sim, "Enter");
            sim.Step(3);
            Assert.True(sim.IsActive("Clear" + n), $"Enter did not answer prompt {n}");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_roof_terminal_rings_its_Close_not_an_inventory_slot(bool carryingAKey)
    {
        var sim = new Simulation(GameScenes.Registry(), Roof.Name, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 1 }), seed: 1);
        // The look along the roof first; then the inventory is up, and the terminal opens over it.
        Assert.True(sim.RunUntil(() => Playing.State(sim) == GameState.InGame, 8f));
        if (carryingAKey) sim.Object("key1_icon").SetActive(true);
        sim.Find<Data_base>().Data_toch();
        sim.Step(2);
        Assert.Equal("btn_terminal_close", Ringed(sim));
        // Arrows move it about, but never onto an empty slot.
        foreach (var way in new[] { "Up", "Left", "Up", "Right" })
        {
            Key(sim, way);
            Assert.NotEqual("slot2", Ringed(sim));
            if (!carryingAKey) Assert.NotEqual("slot1", Ringed(sim));
        }
    }
}

/*
 * Walks the roof with the walk button, but reads the message, jumps and hacks through pad buttons
 * looked up as the level runs. Setting PadInUse first makes HintOf answer with pad names, and Pad
 * then holds and releases the name it is given. The steps follow the hero's way along the roof, so
 * each one starts where the last left him.
 */
using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels.Scenes;
using static SilentTail.Levels.Tests.Playing;

namespace SilentTail.Levels.Tests;

/// <summary>Played with a pad: the roof's jump and its hold-to-hack by the pad buttons their buttons show.</summary>
public class PadPlayTests
{
    private static void Pad(Simulation sim, string button, float seconds)
    {
        sim.Runtime.Input.PadDown(button);
        // The press gets a frame of its own before the hold, and the release gets one after it, so
        // the game runs with each state before the test goes on.
        sim.Step().Seconds(seconds);
        sim.Runtime.Input.PadUp(button);
        sim.Step();
    }

    [Fact]
    public void The_roof_is_jumped_and_its_camera_hacked_from_the_pad()
    {
        var sim = new Simulation(GameScenes.Registry(), Roof.Name, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 1 }), seed: 1);
        var input = sim.Runtime.Input;
        input.PadInUse = true;
        Assert.True(sim.RunUntil(() => State(sim) == GameState.InGame, 8f));
        WalkRightUntil(sim, () => sim.IsActive("btn_message"), "reached the message");
        Pad(sim, input.HintOf(sim.Object("btn_message").Get<Button>()!)!, 0.1f);
        sim.Seconds(1f).Back();
        Assert.Equal(GameState.InGame, State(sim));

        WalkRightUntil(sim, () => HeroX(sim) > 54.5f, "reached the edge");
        string jump = input.HintOf(sim.Object("btn_jump").Get<Button>()!)!;
        Assert.Contains(jump, InputState.PadButtons);
        sim.Seconds(0.3f);
        Pad(sim, jump, 0.1f);
        sim.Seconds(1.6f);
        // The walk ends a little past 54.5, so only a jump that carried him across can have him
        // beyond 74 here.
        Assert.True(HeroX(sim) > 74f, $"landed short at {HeroX(sim)}");

        WalkRightUntil(sim, () => sim.IsActive("btn_hack"), "reached the vent");
        string hack = input.HintOf(sim.Object("btn_hack").Get<Button>()!)!;
        Assert.Contains(hack, InputState.PadButtons);
        Pad(sim, hack, 3.3f);
        Assert.False(sim.Find<Camera_Btn>().Hakebel);
        Assert.False(sim.IsActive("Cone"));
    }
}

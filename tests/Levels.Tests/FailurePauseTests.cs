using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Levels.Tests;

/// <summary>
/// A failure screen (seen, shot down, lost) never shuts the player out of the pause: Esc opens it
/// with Restart level, Main menu and Quit in reach, and Esc again gives the screen back as it
/// stood (its state, its slow motion), its retry still to come.
/// </summary>
public class FailurePauseTests
{
    public static TheoryData<string, string, float> Failures() => new()
    {
        { "5-3 tail", "Seen", 1f },           // the kit's retry veil
        { "6-1 Run", "Lost", 1f },
        { "6-1 Run", "Fail_Screen", 0.01f },   // the stumble, in very slow motion
        { "6-2 Run", "Death_ui", 1f },         // shot down
        { "6-4 Run", "Death_ui", 1f },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Esc_on_a_failure_pauses_and_Esc_again_gives_the_failure_back(string level, string failure, float timeScale)
    {
        var sim = new Simulation(GameScenes.Registry(), level);
        sim.Seconds(1f);
        sim.Object(failure).SetActive(true);
        sim.Runtime.TimeScale = timeScale;
        sim.Step(2);
        var state = Playing.State(sim);

        sim.Back().Step();

        Assert.True(sim.IsActive("Stop_menu"), "Esc on the failure screen did not pause");
        var reach = InputState.ButtonsInReach(sim.Scene).Select(b => b.Owner.Name).ToList();
        Assert.Contains("btn_reload", reach);
        Assert.Contains("btn_mini_exit", reach);
        Assert.Contains("btn_exit", reach);

        sim.Back().Step();

        Assert.False(sim.IsActive("Stop_menu"));
        Assert.True(sim.IsActive(failure));
        Assert.Equal(state, Playing.State(sim));
        Assert.Equal(timeScale, sim.Runtime.TimeScale);
    }

    [Fact]
    public void A_retry_paused_on_its_veil_still_comes_after_the_pause()
    {
        var sim = new Simulation(GameScenes.Registry(), "5-3 tail");
        sim.Seconds(1f);
        var before = sim.Scene;
        sim.Object("Seen").SetActive(true);
        sim.Step(2).Back().Seconds(10f);
        Assert.Same(before, sim.Scene); // paused: the retry waits
        sim.Back();
        Assert.True(sim.RunUntil(() => !ReferenceEquals(before, sim.Scene), maxSeconds: 10f), "the retry never came after the pause");
    }
}

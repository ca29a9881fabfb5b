using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels;
using SilentTail.Levels.Scenes;
using static SilentTail.Levels.Tests.Playing;

namespace SilentTail.Levels.Tests;

/// <summary>The back passages, played as a player would: close behind him, in cover when he turns.</summary>
public class TailTests
{
    private static float ContactX(Simulation sim) => sim.Object("Quvar").Position.X;

    /// <summary>The stop he is walking to or standing at, from where he is.</summary>
    private static int NextStop(Simulation sim)
    {
        for (int i = 0; i < Tail.Walks.Length; i++)
            if (ContactX(sim) < Tail.StopX(i) + 0.5f) return i;
        return Tail.Walks.Length - 1;
    }

    /// <summary>
    /// Shadows him: keeps a dozen units behind while he walks, but never past the cover for the
    /// stop ahead, so that is where the hero is when he turns. Runs until the condition holds.
    /// </summary>
    private static bool Shadow(Simulation sim, Func<bool> until, float seconds, Func<int, float>? coverFor = null)
    {
        coverFor ??= i => Tail.StopX(i) - Tail.CoverBehind;
        bool held = false;
        int frames = (int)(seconds / sim.FrameTime);
        for (int f = 0; f < frames; f++)
        {
            if (until())
            {
                if (held) sim.Release("btn_right");
                return true;
            }
            float target = MathF.Min(coverFor(NextStop(sim)), ContactX(sim) - 12);
            if (!held && HeroX(sim) < target - 3) { sim.Press("btn_right"); held = true; }
            else if (held && HeroX(sim) >= target - 0.3f) { sim.Release("btn_right"); held = false; }
            sim.Step();
        }
        if (held) sim.Release("btn_right");
        return until();
    }

    private static void SetOff(Simulation sim)
    {
        sim.Step(3);
        Assert.False(sim.IsActive("Quvar"));
        sim.Press("btn_right");
        Assert.True(sim.RunUntil(() => sim.IsActive("Quvar"), 3f), "he never set off");
        sim.Release("btn_right");
    }

    internal static void PlayThrough(Simulation sim)
    {
        SetOff(sim);
        var clone = sim.Find<Quvar_GP>();

        // Behind him through the passage, in cover at every stop, close as he goes through the fire door.
        Assert.True(Shadow(sim, () => sim.IsActive("PhoneCall"), 120f), "he never reached the bay");
        Assert.False(sim.IsActive("Seen"));
        Assert.InRange(clone.HackDarsad, 50, 95);

        // In the dark by the pallets, overhearing his call, until the clone is done.
        Assert.True(sim.IsActive("InCover"));
        Assert.True(Shadow(sim, () => sim.IsActive("CloneDoneGroup"), 80f), "the clone never finished");
        Assert.Equal(100, clone.HackDarsad);
        sim.Step(2);
        Assert.Equal(10, sim.Store.Get("Save"));

        // Up to him: the film, and he runs.
        sim.Press("btn_right");
        Assert.True(sim.RunUntil(() => sim.IsActive("MeetFilm"), 5f), "never reached him");
        sim.Release("btn_right");
        Assert.False(sim.IsActive("Hero"));
        Assert.True(sim.RunUntil(() => sim.Scene.Name == Tail.Next, 15f), "never left the passages");
    }

    [Fact]
    public void The_passages_play_through_from_a_fresh_start_as_recorded()
    {
        var play = LevelRecording.Start(10);
        PlayThrough(play.Sim);
        play.AssertPassed(Tail.Next);
        play.Finish();
    }

    /// <summary>
    /// Seen (walking straight into him, or standing in the open behind him as he turns), left behind (standing still), the link cut at the fire
    /// door (hanging back as he goes through), into the light too soon: each says why, and the
    /// passages start again with the progress as it was.
    /// </summary>
    [Theory]
    [InlineData("walk into him", "Seen")]
    [InlineData("stand in the open", "Seen")]
    [InlineData("stand still", "Lost")]
    [InlineData("hang back at the fire door", "LinkCut")]
    [InlineData("step into the light", "TooSoon")]
    public void Every_failure_says_why_and_starts_the_passages_again(string play, string failure)
    {
        var sim = new Simulation(GameScenes.Registry(), Tail.Name, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 9 }), seed: 1);
        var first = sim.Scene;
        SetOff(sim);
        switch (play)
        {
            case "walk into him":
                sim.Press("btn_right");
                break;
            case "stand in the open":
                Shadow(sim, () => sim.IsActive("Seen"), 30f, i => Tail.StopX(i) - 15);
                break;
            case "stand still":
                break;
            case "hang back at the fire door":
                // Good cover at the first two stops, then stays at the second while he goes on.
                Assert.True(Shadow(sim, () => ContactX(sim) > Tail.StopX(1) + 1, 60f));
                break;
            case "step into the light":
                Assert.True(Shadow(sim, () => sim.IsActive("PhoneCall"), 120f));
                sim.Press("btn_right");
                break;
        }
        Assert.True(sim.RunUntil(() => sim.IsActive(failure), 40f), failure + " never came");
        // Back (the pause key) while the reason shows does not hold the retry up.
        sim.Step(20).Back();
        Assert.NotEqual(GameState.InGame, sim.Find<GameManager>().VazBazi);
        foreach (var other in new[] { "Seen", "Lost", "LinkCut", "TooSoon" }.Where(f => f != failure))
            Assert.False(sim.IsActive(other), other + " came too");
        Assert.True(sim.RunUntil(() => !ReferenceEquals(sim.Scene, first), 5f), "the passages never started again");
        Assert.Equal(Tail.Name, sim.Scene.Name);
        Assert.Equal(10, sim.Store.Get("Save"));
    }

    /// <summary>Every script the passages are meant to put in play is in the scene.</summary>
    [Fact]
    public void Every_script_of_the_passages_is_placed()
    {
        var sim = new Simulation(GameScenes.Registry(), Tail.Name);
        AssertPlaced(sim,
            typeof(Quvar_Player), typeof(Quvar_Colider), typeof(Shild), typeof(Shodow), typeof(Quvar_GP), typeof(Cheak_Quvvar),
            typeof(Hes_Fail), typeof(True_con_Sinama), typeof(Save_It), typeof(loadlevel));
    }
}

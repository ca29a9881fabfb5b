/*
 * Runs a War script through simulated frames and checks how it spends counts. Fight builds the
 * scene with its counting objects hidden, Count switches chosen ones on and steps a frame, and the
 * tests then read the War's tally and stage flags, its animator's bools and whether the loader is
 * active. Without a frame stepped after activation there is nothing to check.
 */
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Game.Tests;

public class WaveTests
{
    /// <summary>A wave fight with twenty counting objects, all hidden until the test brings them on.</summary>
    private static Simulation Fight(bool startsAtFirstStage = true) => Simulation.Of(s =>
    {
        s.Create("War").Add(new War
        {
            levelloder = Kit.Obj(s, "Loader", active: false),
            self = s.Create("Waves").Add(new AnimationController()),
            m0 = startsAtFirstStage,
        });
        for (int i = 1; i <= 20; i++) Kit.Obj(s, $"Count{i}", active: false).Add(new Warplus());
    });

    private static War War(Simulation sim) => sim.Find<War>();
    private static bool Param(Simulation sim, string name) => War(sim).self.GetBool(name);

    /// <summary>
    /// Switches on the whole group before the single step, so the counts of one call arrive in the
    /// same frame; separate calls spread them over frames.
    /// </summary>
    private static void Count(Simulation sim, params int[] which)
    {
        foreach (var i in which) sim.Object($"Count{i}").SetActive(true);
        sim.Step();
    }

    [Fact]
    public void Three_counts_at_the_first_stage_raise_1_and_move_to_the_second()
    {
        var sim = Fight();
        Count(sim, 1);
        Count(sim, 2);
        Assert.False(Param(sim, "1"));
        Count(sim, 3);
        // This extra frame gives War time to act on the third count, whichever script runs first
        // within a frame.
        sim.Step();
        Assert.True(Param(sim, "1"));
        Assert.False(Param(sim, "2"));
        Assert.Equal(0, War(sim).Add);
        Assert.True(War(sim).m1);
        Assert.False(War(sim).m0);

        // A count already made does not count again when its object comes back.
        sim.Object("Count1").SetActive(false);
        Count(sim, 1);
        Assert.Equal(0, War(sim).Add);
    }

    [Fact]
    public void Each_third_count_raises_the_next_wave_and_the_fifteenth_activates_the_loader()
    {
        var sim = Fight();
        string[] raised = { "1", "2", "3", "4" };
        for (int i = 1; i <= 15; i++)
        {
            Count(sim, i);
            sim.Step();
            // At count 7 this is 2, so "1" and "2" must be up and "3" and "4" down. At 15 it is 5,
            // past the last name.
            int stages = i / 3;
            for (int p = 0; p < 4; p++) Assert.True(Param(sim, raised[p]) == p < stages, $"count {i}: \"{raised[p]}\"");
            Assert.Equal(i == 15, sim.IsActive("Loader"));
        }
        Assert.True(War(sim).m4);
    }

    [Fact]
    public void Counts_that_arrive_together_still_carry_the_fight_to_its_end()
    {
        var sim = Fight();
        Count(sim, 1, 2);
        Count(sim, 3, 4);
        sim.Step();
        Assert.True(Param(sim, "1"));
        // Four counts came in and the stage used three, so one carries over.
        Assert.Equal(1, War(sim).Add);
        Count(sim, 5, 6, 7, 8, 9, 10, 11);
        Count(sim, 12, 13, 14, 15);
        sim.Step(5);
        Assert.True(sim.IsActive("Loader"));
        Assert.True(Param(sim, "4"));
    }

    [Fact]
    public void Without_a_stage_flag_nothing_advances()
    {
        var sim = Fight(startsAtFirstStage: false);
        Count(sim, 1, 2, 3);
        Count(sim, 4);
        sim.Step(3);
        // Counts still pile up without a flag; none is spent.
        Assert.Equal(4, War(sim).Add);
        Assert.False(Param(sim, "1"));
        Assert.False(sim.IsActive("Loader"));
    }
}

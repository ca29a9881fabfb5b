using System.Globalization;

namespace SilentTail.Levels.Tests;

/// <summary>
/// Every scene played a few seconds by a random player. SILENT_TAIL_SOAK_SECONDS and
/// SILENT_TAIL_SOAK_SEEDS make it a soak run (see .ci/soak).
/// </summary>
public class RandomPlayTests
{
    private static int Setting(string name, int normal) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.None, CultureInfo.InvariantCulture, out int v) && v > 0 ? v : normal;

    public static TheoryData<string> Scenes() => new(GameScenes.Registry().Names);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Random_play_from_any_scene_runs_without_a_script_fault(string scene)
    {
        int seconds = Setting("SILENT_TAIL_SOAK_SECONDS", 4);
        int seeds = Setting("SILENT_TAIL_SOAK_SEEDS", 2);
        for (int seed = 1; seed <= seeds; seed++)
        {
            var play = new RandomPlay(scene, seed).Play(seconds);
            Assert.True(play.Faults.Count == 0,
                $"seed {seed}, {play.Frames} frames, through {string.Join(" > ", play.Scenes)}:\n{string.Join("\n", play.Faults.Distinct().Take(10))}");
        }
    }
}

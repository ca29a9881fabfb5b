using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Levels.Tests;

/// <summary>What a player's hands and eyes do in the level playthroughs: walk until something shows, read the line.</summary>
internal static class Playing
{
    public static float HeroX(Simulation sim) => sim.Object("Hero").Position.X;

    /// <summary>
    /// The hero has walked past the level's checkpoint near its end (arriving already saved the
    /// level, so that checkpoint no longer raises the progress: the walk goes by its place).
    /// </summary>
    public static bool PastCheckpoint(Simulation sim) => HeroX(sim) > sim.Object("Checkpoint").Position.X;

    public static string Line(Simulation sim) => sim.Find<Get_TXT>().Txt_Asli.Text;

    public static GameState State(Simulation sim) => sim.Find<GameManager>().VazBazi;

    /// <summary>A gunman of a fight is down: still there, his hit area gone.</summary>
    public static bool Down(Simulation sim, string gunman) => !sim.Object(gunman + "_Hit").ActiveInHierarchy && sim.IsActive(gunman);

    /// <summary>
    /// Holds a direction button until the condition holds, and a step more (no player lets go
    /// on the very frame he arrives, and a recording that does breaks a frame either way), then
    /// lets go; fails the test if it never arrives.
    /// </summary>
    public static void Walk(Simulation sim, string button, Func<bool> arrived, string what, float seconds = 30f)
    {
        sim.Press(button);
        Assert.True(sim.RunUntil(arrived, seconds), "never " + what);
        sim.Seconds(Overshoot).Release(button);
    }

    /// <summary>How long a player keeps walking after arriving, in seconds (a step or two of the hero's, about 2.4 units).</summary>
    public const float Overshoot = 0.2f;

    /// <summary>Holds right until the condition holds, then lets go.</summary>
    public static void WalkRightUntil(Simulation sim, Func<bool> arrived, string what, float seconds = 20f) =>
        Walk(sim, "btn_right", arrived, what, seconds);

    /// <summary>Fails with the names of the scripts the level was meant to put in play that it does not hold.</summary>
    public static void AssertPlaced(Simulation sim, params Type[] expected)
    {
        var placed = sim.Scene.Scripts.Select(x => x.GetType()).ToHashSet();
        foreach (var o in sim.Scene.Objects)
            foreach (var c in o.Components) placed.Add(c.GetType());
        Assert.Empty(expected.Where(t => !placed.Contains(t)).Select(t => t.Name));
    }

    /// <summary>
    /// <see cref="AssertPlaced"/> for a fight level, whose rounds are templates placed as the guns
    /// fire: walks right into the first fight (until the hero passes fightAt), holds fire a moment,
    /// and fails with the names of the expected scripts never seen on the way.
    /// </summary>
    public static void AssertPlacedInFirstFight(Simulation sim, float fightAt, params Type[] expected)
    {
        var seen = new HashSet<Type>();
        bool Look()
        {
            seen.UnionWith(sim.Scene.Objects.SelectMany(o => o.Components).Select(c => c.GetType()));
            return false;
        }
        sim.Seconds(0.2f).Press("btn_right");
        Assert.True(sim.RunUntil(() => Look() || HeroX(sim) > fightAt, 20f));
        sim.Release("btn_right").Press("btn_fire");
        sim.RunUntil(Look, 2f);
        Assert.Empty(expected.Where(t => !seen.Contains(t)).Select(t => t.Name));
    }
}

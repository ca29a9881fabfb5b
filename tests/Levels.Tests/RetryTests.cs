using System.Globalization;
using System.Reflection;
using SilentTail.Engine;
using SilentTail.Game;

namespace SilentTail.Levels.Tests;

/// <summary>
/// A failure after a retry point starts the level again at that point, with everything as it was
/// there: every level with a failure in its later parts is played through as a player would, the
/// state is noted as each retry point is passed, and a failure (a load of the level's own scene,
/// as every failure path does it) a moment after the last one must give that state back exactly.
/// </summary>
public class RetryTests
{
    /// <summary>The levels whose later parts can fail, and the last part each is retried from when played through.</summary>
    [Theory]
    [InlineData(2, "the camera")]
    [InlineData(3, "the third floor")]
    [InlineData(10, "the pallets")]
    [InlineData(11, "the warehouses")]
    [InlineData(12, "the fuel drum")]
    [InlineData(13, "the boat crew")]
    [InlineData(14, "the fuse box")]
    [InlineData(15, "the third wave")]
    public void A_failure_after_the_last_retry_point_starts_the_level_there_as_it_was(int level, string lastPart)
    {
        var first = Played(level);
        var (frame, part, state) = first.Points.Last();
        Assert.Equal(lastPart, part);

        // The same play again, up to a moment after that point; then the level fails.
        var sim = Fresh(level);
        string scene = sim.Scene.Name;
        while (sim.Runtime.Frame < frame + 45)
        {
            foreach (var (f, kind, name) in first.Inputs)
                if (f == sim.Runtime.Frame + 1) Queue(sim, kind, name);
            sim.Step();
        }
        var failed = sim.Scene;
        sim.Runtime.LoadScene(scene);
        sim.Step();
        Assert.NotSame(failed, sim.Scene);
        Assert.Equal(part, sim.Runtime.RetriedFrom);
        AssertSame(state, State(sim.Scene));

        // The pause menu's restart starts the level from its beginning.
        sim.Step(5).Back();
        sim.Tap("btn_reload").Seconds(0.2f);
        Assert.True(sim.IsActive("Layer_Reload"));
        var retried = sim.Scene;
        sim.Tap("Layer_Reload_yes");
        Assert.True(sim.RunUntil(() => !ReferenceEquals(sim.Scene, retried), 3f), "the restart never came");
        Assert.Null(sim.Runtime.RetriedFrom);
        Assert.Null(sim.Runtime.RetryPoint);
        AssertSame(first.AtStart, State(sim.Scene), hero: true);
    }

    /// <summary>The play's input by frame and the state at each retry point passed.</summary>
    private sealed record Play(List<(long Frame, string Kind, string Name)> Inputs, List<(long Frame, string Part, List<string> State)> Points, List<string> AtStart);

    private static Simulation Fresh(int level)
    {
        var values = new Dictionary<string, int>();
        if (level > 1) values["Save"] = level - 1;
        return new Simulation(GameScenes.Registry(), LevelTable.SceneFor(level)!, ProgressStore.InMemory(values), seed: LevelRecording.Seed);
    }

    private static Play Played(int level)
    {
        var sim = Fresh(level);
        var play = new Play(new(), new(), State(sim.Scene));
        var scene = sim.Scene;
        sim.Runtime.Input.Applied += (frame, kind, name) => play.Inputs.Add((frame, kind, name));
        sim.Runtime.RetryPointPassed += part =>
        {
            if (ReferenceEquals(sim.Scene, scene)) play.Points.Add((sim.Runtime.Frame, part, State(sim.Scene)));
        };
        LevelPlays.Plays[level](sim);
        Assert.NotEmpty(play.Points);
        return play;
    }

    private static void Queue(Simulation sim, string kind, string name)
    {
        if (kind == "key") sim.Runtime.Input.Back();
        else if (kind == "press") sim.Runtime.Input.PressButton(name);
        else sim.Runtime.Input.ReleaseButton(name);
    }

    /// <summary>
    /// Every object of the scene (name, shown, where) and every plain public field of every script
    /// on it: what was taken, opened, shot and counted.
    /// </summary>
    private static List<string> State(Scene scene)
    {
        var lines = new List<string>();
        foreach (var o in scene.Objects)
        {
            var p = o.Position;
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{o.Name} shown {o.ActiveSelf} at {p.X:R} {p.Y:R} scale {o.Scale.X:R}"));
            foreach (var c in o.Components)
            {
                if (c is not Script) continue;
                foreach (var f in c.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                    if (f.FieldType.IsPrimitive || f.FieldType.IsEnum || f.FieldType == typeof(string))
                        lines.Add(string.Create(CultureInfo.InvariantCulture, $"  {c.GetType().Name}.{f.Name} = {f.GetValue(c)}"));
            }
        }
        return lines;
    }

    private static void AssertSame(List<string> expected, List<string> actual, bool hero = false)
    {
        if (hero)
        {
            // From the beginning: the hero stands where the level starts him.
            Assert.Equal(expected.First(l => l.StartsWith("Hero ", StringComparison.Ordinal)), actual.First(l => l.StartsWith("Hero ", StringComparison.Ordinal)));
            return;
        }
        for (int i = 0; i < Math.Min(expected.Count, actual.Count); i++)
            Assert.True(expected[i] == actual[i], $"line {i}: expected \"{expected[i]}\", found \"{actual[i]}\"");
        Assert.Equal(expected.Count, actual.Count);
    }
}

using System.Globalization;
using SilentTail.Engine;
using SilentTail.Levels;
using SilentTail.Levels.Tests;
using LevelTable = SilentTail.Game.LevelTable;

namespace SilentTail.Desktop.Tests;

/// <summary>
/// The layout check over the menus, the pause menu and the settings at every text size, and
/// over a seeded random player in every level: no finding beyond those still listed as known
/// (the same list as the recordings': "menu" and "play" stand for the text size there).
/// </summary>
public class LayoutOfPlayTests
{
    private static readonly TextMetrics Metrics = TextMetrics.Load(TextWriter.Null);

    /// <summary>Looks over every frame a run shows, noting the findings by scene.</summary>
    private sealed class Watch
    {
        private readonly LayoutCheck _check = new(Metrics, TextWriter.Null);

        public void Frame(Runtime runtime)
        {
            if (runtime.Scene is { } scene) _check.Check(scene, runtime.Frame, runtime.Settings.TextSize / 100f);
        }

        /// <summary>The findings not on the known list, as its lines would read.</summary>
        public List<string> Fresh(string size)
        {
            var known = LayoutOfRecordingsTests.Known();
            return _check.Findings.All
                .Select(f => $"{size} | {f.Scene} | {LayoutFindings.Says(f.Kind)}: {f.First} / {f.Second}")
                .Where(k => !known.Contains(k))
                .Distinct()
                .ToList();
        }
    }

    [Fact]
    public void The_menus_pause_menu_and_settings_show_no_new_layout_finding()
    {
        var watch = new Watch();
        foreach (int size in GameSettings.TextSizes)
        {
            var sim = new Simulation(GameScenes.Registry(), LevelTable.Menu, ProgressStore.InMemory(new Dictionary<string, int> { ["Save"] = 15 }));
            sim.Runtime.Settings.TextSize = size;
            void Go(string button)
            {
                sim.Tap(button);
                for (int i = 0; i < 90; i++)
                {
                    sim.Step();
                    watch.Frame(sim.Runtime);
                }
            }
            void Back()
            {
                sim.Back();
                for (int i = 0; i < 60; i++)
                {
                    sim.Step();
                    watch.Frame(sim.Runtime);
                }
            }
            Go("btn_about"); Back();
            Go("btn_credits"); Back();
            Go("btn_settings"); Go("btn_textsize_up"); Back();
            Go("btn_exit"); Go("btn_exit_no");
            Go("btn_start"); Go("btn_levels"); Go("btn_levels_back"); Go("btn_start_back");
            // A level's pause menu and the settings opened from it.
            Go("btn_start"); Go("btn_levels"); Go("btn_play_level");
            for (int i = 0; i < 120; i++) sim.Step();
            Go("btn_pause"); Go("btn_settings"); Back(); Go("btn_continue");
        }
        var fresh = watch.Fresh("menu");
        Assert.True(fresh.Count == 0, "new layout findings:\n" + string.Join("\n", fresh));
    }

    public static TheoryData<string> Levels()
    {
        var data = new TheoryData<string>();
        for (int n = 1; n <= LevelTable.Count; n++) data.Add(LevelTable.SceneFor(n)!);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Random_play_in_a_level_shows_no_new_layout_finding(string scene)
    {
        var watch = new Watch();
        for (int seed = 1; seed <= 2; seed++)
        {
            var play = new RandomPlay(scene, seed) { AfterFrame = watch.Frame };
            play.Play(6);
        }
        var fresh = watch.Fresh("play");
        Assert.True(fresh.Count == 0, "new layout findings:\n" + string.Join("\n", fresh));
    }
}

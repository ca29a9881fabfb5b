/*
 * Runs SceneCheck.Run on the scenes that GameScenes.Registry() names and fails with the problems
 * found, one to a line. Scenes() turns those names into theory cases, and the layout and sound
 * tests draw on the same list. Other tests hold the level table against the scene builders, or
 * build small registries of their own to show that a planted fault is reported and a repeated name
 * refused.
 */
using SilentTail.Engine;
using SilentTail.Game;
using SilentTail.Levels;
using SilentTail.Levels.Sound;

namespace SilentTail.Levels.Tests;

/// <summary>Every registered scene loads and has no authoring faults; and the check sees the faults it is for.</summary>
public class SceneCheckTests
{
    private static bool KnownClip(string clip) => SoundRecipes.Names.Contains(clip);

    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var name in GameScenes.Registry().Names) data.Add(name);
        return data;
    }

    /// <summary>The level table and the scene builders agree: every level has its scene, and nothing else is a level.</summary>
    [Fact]
    public void Every_level_of_the_table_has_its_scene()
    {
        // The keys are sorted because Equal compares sequences in order; a gap in the numbers or
        // an extra key such as Count + 1 fails here.
        Assert.Equal(Enumerable.Range(1, LevelTable.Count), GameScenes.Levels.Keys.Order());
        var names = GameScenes.Registry().Names.ToHashSet();
        Assert.All(Enumerable.Range(1, LevelTable.Count), n => Assert.Contains(LevelTable.SceneFor(n)!, names));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Scene_has_no_authoring_faults(string scene)
    {
        var problems = SceneCheck.Run(GameScenes.Registry(), scene, knownClip: KnownClip);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_check_names_a_misspelt_sound_and_a_pickup_whose_lines_would_flicker()
    {
        var scenes = new SceneRegistry().Add("faulty", s =>
        {
            s.Create("Door").Add(new SoundSource("door_creek"));
            s.Create("Key").Add(new Game_Key1 { MyTxt = new[] { "a key", "an old key" } });
        });
        var problems = SceneCheck.Run(scenes, "faulty", knownClip: KnownClip);
        Assert.Contains(problems, p => p.Contains("door_creek"));
        // Both fragments must stand in one and the same problem, so the count of lines is tied to
        // this pickup.
        Assert.Contains(problems, p => p.Contains("Game_Key1") && p.Contains("2 lines"));
    }

    [Fact]
    public void A_scene_name_registered_twice_is_refused()
    {
        var scenes = new SceneRegistry().Add("street", _ => { });
        var e = Assert.Throws<InvalidOperationException>(() => scenes.Add("street", _ => { }));
        Assert.Contains("street", e.Message);
    }
}

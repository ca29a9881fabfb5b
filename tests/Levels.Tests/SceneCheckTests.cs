using SilentTail.Engine;
using SilentTail.Levels;

namespace SilentTail.Levels.Tests;

/// <summary>Every registered scene loads and has no authoring faults.</summary>
public class SceneCheckTests
{
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var name in GameScenes.Registry().Names) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Scene_has_no_authoring_faults(string scene)
    {
        var problems = SceneCheck.Run(GameScenes.Registry(), scene);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}

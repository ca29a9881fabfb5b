using SilentTail.Levels.Scenes;

namespace SilentTail.Levels;

/// <summary>Every scene of the game by its exact name.</summary>
public static class GameScenes
{
    /// <summary>The scene a run of the game opens with.</summary>
    public const string StartScene = Sandbox.Name;

    public static SceneRegistry Registry()
    {
        var r = new SceneRegistry();
        r.Add(Sandbox.Name, Sandbox.Build);
        return r;
    }
}

using SilentTail.Levels.Scenes;

namespace SilentTail.Levels;

/// <summary>Every scene of the game by its exact name.</summary>
public static class GameScenes
{
    /// <summary>The scene a run of the game opens with.</summary>
    public const string StartScene = MenuScene.Name;

    public static SceneRegistry Registry()
    {
        var r = new SceneRegistry();
        r.Add(MenuScene.Name, MenuScene.Build);
        for (int n = 1; n <= LevelTable.Count; n++)
        {
            // A level without its own content yet is a placeholder that leads on to the next.
            string next = n < LevelTable.Count ? LevelTable.SceneFor(n + 1)! : FilmEnd.Name;
            r.Add(LevelTable.SceneFor(n)!, PlaceholderLevel.For(n, next));
        }
        r.Add(Ulvan.Name, Ulvan.Build);
        r.Add(FilmEnd.Name, FilmEnd.Build);
        r.Add(Sandbox.Name, Sandbox.Build);
        r.Add(Showcase.Name, Showcase.Build);
        return r;
    }
}

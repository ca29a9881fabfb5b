using SilentTail.Levels.Scenes;

namespace SilentTail.Levels;

/// <summary>Every scene of the game by its exact name.</summary>
public static class GameScenes
{
    /// <summary>The scene a run of the game opens with.</summary>
    public const string StartScene = MenuScene.Name;

    /// <summary>The levels by their number in the level table; every number has its level.</summary>
    public static readonly IReadOnlyDictionary<int, Action<Scene>> Levels = new Dictionary<int, Action<Scene>>
    {
        [1] = Ulvan.Build,
        [2] = Roof.Build,
        [3] = Sazman3.Build,
        [4] = Home.Build,
        [5] = Room.Build,
        [6] = Zelvan.Build,
        [7] = NightStreet.Build,
        [8] = MetroIn.Build,
        [9] = Station.Build,
        [10] = Tail.Build,
        [11] = Run.Build,
        [12] = YardRun.Build,
        [13] = PierRun.Build,
        [14] = Dark.Build,
        [15] = EndDepot.Build,
    };

    public static SceneRegistry Registry()
    {
        var r = new SceneRegistry();
        r.Add(MenuScene.Name, MenuScene.Build);
        for (int n = 1; n <= LevelTable.Count; n++)
        {
            if (!Levels.TryGetValue(n, out var build))
                throw new InvalidOperationException($"Level {n} (\"{LevelTable.SceneFor(value: n)}\") of the level table has no scene builder in GameScenes.Levels.");
            r.Add(LevelTable.SceneFor(value: n)!, build);
        }
        r.Add(FilmEnd.Name, FilmEnd.Build);
        r.Add(Sandbox.Name, Sandbox.Build);
        r.Add(Showcase.Name, Showcase.Build);
        return r;
    }
}

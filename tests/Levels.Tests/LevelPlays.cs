using SilentTail.Engine;

namespace SilentTail.Levels.Tests;

/// <summary>
/// How a player gets through each level, by its number in the level table, starting from the
/// level's first frame.
/// </summary>
internal static class LevelPlays
{
    public static readonly IReadOnlyDictionary<int, Action<Simulation>> Plays = new Dictionary<int, Action<Simulation>>
    {
        [1] = sim => UlvanTests.PlayThrough(sim, watchFilm: false),
        [2] = RoofTests.PlayThrough,
        [3] = Sazman3Tests.PlayThrough,
        [4] = HomeTests.PlayThrough,
        [5] = RoomTests.PlayThrough,
        [6] = ZelvanTests.PlayThrough,
        [7] = NightStreetTests.PlayThrough,
        [8] = MetroInTests.PlayThrough,
        [9] = StationTests.PlayThrough,
        [10] = TailTests.PlayThrough,
        [11] = RunTests.PlayThrough,
        [12] = YardRunTests.PlayThrough,
        [13] = PierRunTests.PlayThrough,
        [14] = DarkTests.PlayThrough,
        [15] = EndDepotTests.PlayThrough,
    };
}

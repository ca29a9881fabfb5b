using SilentTail.Engine;

namespace SilentTail.Levels.Tests;

/// <summary>
/// How a player gets through each built level, by its number in the level table, starting from
/// the level's first frame; a level missing here is a placeholder street that a walk right ends.
/// </summary>
internal static class LevelPlays
{
    public static readonly IReadOnlyDictionary<int, Action<Simulation>> Plays = new Dictionary<int, Action<Simulation>>
    {
        [1] = sim => UlvanTests.PlayThrough(sim, watchFilm: false),
        [2] = RoofTests.PlayThrough,
        [12] = YardRunTests.PlayThrough,
        [13] = PierRunTests.PlayThrough,
        [15] = EndDepotTests.PlayThrough,
    };
}

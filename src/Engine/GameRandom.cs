namespace SilentTail.Engine;

/// <summary>Seedable random integers, so a recorded play replays the same.</summary>
/// <remarks>
/// Always seeded (an unseeded run picks its seed), and it counts its draws, so a retry can wind
/// it back to where it stood when the scene loaded: every draw takes one number of the sequence.
/// </remarks>
public sealed class GameRandom
{
    private Random _random;
    private int _seed;

    public GameRandom(int? seed = null)
    {
        _seed = seed ?? Random.Shared.Next();
        _random = new Random(_seed);
    }

    /// <summary>Numbers drawn since the last seeding.</summary>
    public long Draws { get; private set; }

    public void Reseed(int seed)
    {
        _seed = seed;
        _random = new Random(seed);
        Draws = 0;
    }

    /// <summary>Puts the sequence back to where it stood after this many draws.</summary>
    internal void Rewind(long draws)
    {
        _random = new Random(_seed);
        for (long i = 0; i < draws; i++) _random.NextDouble();
        Draws = draws;
    }

    /// <summary>An integer in [a, b), each value equally likely; a when the range is empty.</summary>
    public int Range(int a, int b)
    {
        if (b <= a) return a;
        Draws++;
        return _random.Next(a, b);
    }

    /// <summary>A float in [a, b).</summary>
    public float Range(float a, float b)
    {
        Draws++;
        return a + (float)_random.NextDouble() * (b - a);
    }
}

namespace SilentTail.Engine;

/// <summary>Seedable random integers, so a recorded play replays the same.</summary>
public sealed class GameRandom
{
    private Random _random;

    public GameRandom(int? seed = null) => _random = seed is { } s ? new Random(s) : new Random();

    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>An integer in [a, b), each value equally likely; a when the range is empty.</summary>
    public int Range(int a, int b) => b <= a ? a : _random.Next(a, b);

    /// <summary>A float in [a, b).</summary>
    public float Range(float a, float b) => a + (float)_random.NextDouble() * (b - a);
}

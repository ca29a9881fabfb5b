namespace SilentTail.Desktop;

/// <summary>Makes the samples of a sound clip by its name: 16-bit mono at the returned rate.</summary>
internal interface ISoundBank
{
    (short[] Samples, int SampleRate) Generate(string clipName);
}

/// <summary>The game's sound recipes, handed in as a function (the Levels project owns them).</summary>
internal sealed class RecipeSoundBank : ISoundBank
{
    private readonly Func<string, (short[], int)> _generate;

    public RecipeSoundBank(Func<string, (short[], int)> generate) => _generate = generate;

    public (short[] Samples, int SampleRate) Generate(string clipName) => _generate(clipName);
}

/// <summary>A tenth of a second of silence for every clip, while no recipes are wired in.</summary>
internal sealed class SilentSoundBank : ISoundBank
{
    public const int Rate = 22050;

    public (short[] Samples, int SampleRate) Generate(string clipName) => (new short[Rate / 10], Rate);
}

using SilentTail.Engine;
using SilentTail.Levels;
using SilentTail.Levels.Sound;

namespace SilentTail.Desktop;

/// <summary>Where the host takes the game's content from: the scenes, the first scene and the sounds.</summary>
internal static class GameContent
{
    public static SceneRegistry Registry() => GameScenes.Registry();

    public const string StartScene = GameScenes.StartScene;

    public static ISoundBank Sounds() => new RecipeSoundBank(Make);

    private static SoundClip? Make(string clip, int rate) =>
        SoundRecipes.Generate(clip, rate) is { } samples ? new SoundClip(samples, SoundRecipes.IsMusic(clip)) : null;
}

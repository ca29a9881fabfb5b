using SilentTail.Engine;
using SilentTail.Levels;
using SilentTail.Levels.Sound;

namespace SilentTail.Desktop;

/// <summary>Where the host takes the game's content from: the scenes, the first scene and the sounds.</summary>
internal static class GameContent
{
    public static SceneRegistry Registry() => GameScenes.Registry();

    public const string StartScene = GameScenes.StartScene;

    public static ISoundBank Sounds() => new RecipeSoundBank(Generate);

    private static (short[], int) Generate(string clip) =>
        SoundRecipes.Generate(clip) ?? throw new ArgumentException($"There is no sound named \"{clip}\".");
}

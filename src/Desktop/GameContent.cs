using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>
/// Where the host takes the game's content from: the scene registry, the first scene and the
/// sound recipes. The host's own "sandbox" scene is always registered next to the game's.
/// </summary>
internal static class GameContent
{
    // Stand-ins until the Levels project provides the game's content; each is one line to swap:
    //   Registry():  Sandbox.AddTo(SilentTail.Levels.GameScenes.Registry())
    //   StartScene:  SilentTail.Levels.GameScenes.StartScene
    //   Sounds():    new RecipeSoundBank(SilentTail.Levels.SoundRecipes.Generate)
    public static SceneRegistry Registry() => Sandbox.AddTo(new SceneRegistry());

    public const string StartScene = Sandbox.SceneName;

    public static ISoundBank Sounds() => new SilentSoundBank();
}

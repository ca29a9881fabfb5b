namespace SilentTail.Game;

/// <summary>
/// Loads its scene as soon as its object starts; placed on objects that other scripts activate
/// when they hand over to the next scene.
/// </summary>
public sealed class LoadLevelfast : Script
{
    [SceneName] public string Namelevel;

    protected override void OnStart() => Runtime.LoadScene(Namelevel, this);
}

namespace SilentTail.Game;

/// <summary>Hides Hadaf when the scene starts (or when this object first shows).</summary>
public sealed class False_kon : Script
{
    public SceneObject Hadaf;

    protected override void OnStart() => Hadaf.SetActive(false);
}

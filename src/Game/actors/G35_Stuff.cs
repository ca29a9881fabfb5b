namespace SilentTail.Game;

/// <summary>Shows <see cref="Hadaf"/> exactly while <see cref="G34"/> is itself switched on (its own flag, not its parents').</summary>
public sealed class G35_Stuff : Script
{
    public SceneObject G34;
    public SceneObject Hadaf;

    protected override void OnFrame() => Hadaf.SetActive(G34.ActiveSelf);
}

namespace SilentTail.Game;

/// <summary>Measures the distance between two objects every frame (a reading for the level author).</summary>
public sealed class Distance : Script
{
    public SceneObject Self;
    public SceneObject hadaf;
    public float distanceBetweenObjects;

    protected override void OnFrame() => distanceBetweenObjects = GameMath.Distance(hadaf.Position, Self.Position);
}

namespace SilentTail.Game;

/// <summary>Closes the fraction Speed of its distance to Target every frame.</summary>
public sealed class Fallow2 : Script
{
    public SceneObject Target;
    public float Speed;

    protected override void OnFrame() => Smoothing.Step(Owner, Target, Speed);
}

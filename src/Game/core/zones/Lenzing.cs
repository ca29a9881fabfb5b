namespace SilentTail.Game;

/// <summary>Hides a lens overlay while the hero (or anything tagged "1") is inside the area.</summary>
public sealed class Lenzing : Script
{
    public SceneObject lense;

    private static bool Hides(SceneObject other) => other.Tag is "Player" or "1";

    protected override void OnContactBegin(SceneObject other)
    {
        if (Hides(other)) lense.SetActive(false);
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (Hides(other)) lense.SetActive(true);
    }
}

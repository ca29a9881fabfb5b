namespace SilentTail.Game;

/// <summary>Hides a lens overlay while the hero is inside the area.</summary>
public sealed class Lenz_com : Script
{
    public SceneObject Mylense;

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "Player") Mylense.SetActive(false);
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag == "Player") Mylense.SetActive(true);
    }
}

namespace SilentTail.Game;

/// <summary>Hides Hadaf the first time the hero touches the area, and removes the area.</summary>
public sealed class Hazf_ghar : Script
{
    public SceneObject Hadaf;

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag != "Player") return;
        Hadaf.SetActive(false);
        Destroy(Owner);
    }
}

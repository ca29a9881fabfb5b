namespace SilentTail.Game;

/// <summary>Shows Hadaf while the hero is inside the area.</summary>
public sealed class Obj_Colider : Script
{
    public SceneObject Hadaf;

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "Player") Hadaf.SetActive(true);
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag == "Player") Hadaf.SetActive(false);
    }
}

namespace SilentTail.Game;

/// <summary>Scenery that fades ("Go") while the hero is inside the area.</summary>
public sealed class Mahv_Show : Script
{
    public AnimationController self;

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "Player") self.SetBool("Go", true);
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag == "Player") self.SetBool("Go", false);
    }
}

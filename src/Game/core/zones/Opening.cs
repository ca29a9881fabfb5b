namespace SilentTail.Game;

/// <summary>A door that stands open ("open") while the hero is near it.</summary>
public sealed class Opening : Script
{
    public AnimationController self;

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "Player") self.SetBool("open", true);
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag == "Player") self.SetBool("open", false);
    }
}

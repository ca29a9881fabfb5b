namespace SilentTail.Game;

/// <summary>A basket that animates and sounds ("1") while the hero is near it.</summary>
public sealed class sebod_sound : Script
{
    public AnimationController Self;

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "Player") Self.SetBool("1", true);
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag == "Player") Self.SetBool("1", false);
    }
}

namespace SilentTail.Game;

/// <summary>A metro door that opens ("1") while a passenger or the hero is at it.</summary>
public sealed class Darb_Metro : Script
{
    public AnimationController self;

    private static bool Opens(SceneObject other) => other.Tag is "NPC" or "Player";

    protected override void OnContactBegin(SceneObject other)
    {
        if (Opens(other)) self.SetBool("1", true);
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (Opens(other)) self.SetBool("1", false);
    }
}

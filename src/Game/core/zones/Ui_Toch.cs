namespace SilentTail.Game;

/// <summary>A sign or screen that animates ("1") while the hero stands at it.</summary>
public sealed class Ui_Toch : Script
{
    public AnimationController self;

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "Player") self.SetBool("1", true);
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag == "Player") self.SetBool("1", false);
    }
}

namespace SilentTail.Game;

/// <summary>A screen that lights up ("1") while something tagged "tv" is at it.</summary>
public sealed class Tv_box : Script
{
    public AnimationController self;

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "tv") self.SetBool("1", true);
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag == "tv") self.SetBool("1", false);
    }
}

namespace SilentTail.Game;

/// <summary>Sets parameter "1" of the wagon's animation <see cref="all"/> on <see cref="gp_G35"/> (a button or an animation event).</summary>
public sealed class Gp_wagon : Script
{
    public AnimationController all;

    public void gp_G35() => all.SetBool("1", true);
}

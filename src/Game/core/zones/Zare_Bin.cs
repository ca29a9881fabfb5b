namespace SilentTail.Game;

/// <summary>
/// A magnifier that comes up ("Bia") while the hero is near; anything tagged "Delete" removes it.
/// </summary>
public sealed class Zare_Bin : Script
{
    [Found] public AnimationController _Animator;

    protected override void OnStart() => _Animator = Owner.Get<AnimationController>()!;

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "Delete") Destroy(Owner);
        if (other.Tag == "Player") _Animator.SetBool("Bia", true);
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag == "Player") _Animator.SetBool("Bia", false);
    }
}

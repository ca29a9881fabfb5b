namespace SilentTail.Game;

/// <summary>
/// A gate keeper: the hero's body (tag "Player") reaching him while the code picture
/// <see cref="Ax_QR"/> is hidden sets "1" of his animator for good (he turns the hero away).
/// </summary>
public sealed class Gate_Man : Script
{
    public SceneObject Ax_QR;
    public AnimationController Man;

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "Player" && !Ax_QR.ActiveSelf) Man.SetBool("1", true);
    }
}

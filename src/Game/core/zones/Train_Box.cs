namespace SilentTail.Game;

/// <summary>Sets the train going ("00") when the hero reaches the area; it never stops it again.</summary>
public sealed class Train_Box : Script
{
    public AnimationController Train;

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "Player") Train.SetBool("00", true);
    }
}

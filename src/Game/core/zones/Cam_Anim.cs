namespace SilentTail.Game;

/// <summary>Moves the camera rig ("0") while something tagged "2" is inside the area.</summary>
public sealed class Cam_Anim : Script
{
    public AnimationController Cam;

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "2") Cam.SetBool("0", true);
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag == "2") Cam.SetBool("0", false);
    }
}

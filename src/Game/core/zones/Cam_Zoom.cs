namespace SilentTail.Game;

/// <summary>Zooms the camera rig ("1") while something tagged "zoom" is inside the area.</summary>
public sealed class Cam_Zoom : Script
{
    public AnimationController Cam;

    protected override void OnContactBegin(SceneObject other)
    {
        if (other.Tag == "zoom") Cam.SetBool("1", true);
    }

    protected override void OnContactEnd(SceneObject other)
    {
        if (other.Tag == "zoom") Cam.SetBool("1", false);
    }
}

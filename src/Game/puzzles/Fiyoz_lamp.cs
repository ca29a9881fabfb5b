namespace SilentTail.Game;

/// <summary>
/// A fuse indicator: green while its light `Noor` is switched on (its own active flag), red
/// otherwise, checked every frame, so it follows whatever switches the light.
/// </summary>
public sealed class Fiyoz_lamp : Script
{
    public SceneObject Noor;
    public SceneObject Red;
    public SceneObject Green;

    protected override void OnFrame()
    {
        if (Noor.ActiveSelf)
        {
            Green.SetActive(true);
            Red.SetActive(false);
        }
        else
        {
            Green.SetActive(false);
            Red.SetActive(true);
        }
    }
}

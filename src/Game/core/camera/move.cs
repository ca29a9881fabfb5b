namespace SilentTail.Game;

// The @ keeps the scenes' all-lower-case name clear of the compiler's reserved-word warning.
/// <summary>Keeps the object level with player, xpose to the side; ypose moves it up every frame.</summary>
public sealed class @move : Script
{
    public SceneObject player;
    public float xpose;
    public float ypose;

    protected override void OnFrame()
    {
        var own = Owner.Position;
        Owner.Position = new Vector3(player.Position.X + xpose, own.Y + ypose, -10);
    }
}

namespace SilentTail.Game;

// The @ keeps the scenes' all-lower-case name clear of the compiler's reserved-word warning.
/// <summary>Moves the object along the vertical axis at -Speed units per second (a positive Speed sinks it).</summary>
public sealed class @up : Script
{
    public float Speed;

    protected override void OnFrame() => Owner.Position += new Vector3(0, -Speed * DeltaTime, 0);
}

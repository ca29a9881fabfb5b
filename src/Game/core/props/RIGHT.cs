namespace SilentTail.Game;

/// <summary>Moves the object right at Speed units per second.</summary>
public sealed class RIGHT : Script
{
    public float Speed;

    protected override void OnFrame() => Owner.Position += new Vector3(Speed * DeltaTime, 0, 0);
}

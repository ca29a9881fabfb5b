namespace SilentTail.Game;

/// <summary>
/// The rider of a stairs ride: while <see cref="Mother_pele"/> has it gliding, it covers the
/// fraction <see cref="Speed"/> of what is left to its goal in every frame (not every second),
/// so <see cref="Speed"/> 1 jumps there at once. Its depth never changes. The level puts exactly
/// one in the scene, on the object that rides (usually the hero), with the two goal points.
/// </summary>
public sealed class Go_Pele : Script
{
    public SceneObject Up_Goal;
    public SceneObject Down_Goal;
    public bool Uping;
    public bool Downing;
    public float Speed;

    protected override void OnFrame()
    {
        if (Uping) Glide(Up_Goal);
        if (Downing) Glide(Down_Goal);
    }

    private void Glide(SceneObject goal)
    {
        float t = Math.Clamp(Speed, 0f, 1f);
        var at = Owner.Position;
        var to = goal.Position;
        Owner.Position = new Vector3(at.X + (to.X - at.X) * t, at.Y + (to.Y - at.Y) * t, at.Z);
    }
}

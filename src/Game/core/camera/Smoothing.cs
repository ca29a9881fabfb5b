namespace SilentTail.Game;

/// <summary>The smoothing step the followers share.</summary>
internal static class Smoothing
{
    /// <summary>
    /// Moves the follower the fraction t (clamped to 0..1) of its way to the target in x and y;
    /// depth stays. One step per frame, so t is per frame and ignores the time scale.
    /// </summary>
    public static void Step(SceneObject follower, SceneObject target, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var from = follower.Position;
        var to = target.Position;
        follower.Position = new Vector3(from.X + (to.X - from.X) * t, from.Y + (to.Y - from.Y) * t, from.Z);
    }
}

namespace SilentTail.Levels.Kit;

/// <summary>
/// A chase retried from one of its stretches starts fair: the one chased runs as fast as the
/// hero, so the gap the hero had when he passed the point could never be closed again; after the
/// retry he is wound back along his run to no more than <see cref="FairGap"/> ahead.
/// </summary>
public sealed class ChaseRetry : Script
{
    public SceneObject Hero;
    public SceneObject Runner;
    /// <summary>The runner's run: a clip that holds him at StartX for HoldTime, then runs him on at Speed.</summary>
    public AnimationController Path;
    public float StartX, HoldTime, Speed;
    /// <summary>The furthest ahead he is after a retry, in world units.</summary>
    public float FairGap = 40f;

    private bool _done;

    protected override void OnFrame()
    {
        if (_done || Runtime.Replaying) return;
        _done = true;
        if (Runtime.RetriedFrom is null) return;
        float fairX = Hero.Position.X + FairGap;
        if (Runner.Position.X <= fairX) return;
        float at = HoldTime + (fairX - StartX) / Speed;
        if (at < HoldTime || at >= Path.StateTime) return;
        Path.Seek(time: at);
        Runner.Position = new Vector3(fairX, Runner.Position.Y, Runner.Position.Z);
    }

    public override IEnumerable<string> AuthoringFaults()
    {
        if (Speed <= 0) yield return "ChaseRetry needs the runner's speed";
    }
}

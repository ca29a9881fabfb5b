namespace SilentTail.Levels.Kit;

/// <summary>
/// A chase retried from one of its stretches starts fair: the one chased runs as fast as the
/// hero, so the gap the hero had when he passed the point could never be closed again. After the
/// retry he is wound back along his run to no more than <see cref="FairGap"/> ahead, and stands
/// there catching his breath for <see cref="Breath"/> seconds, and on until the hero (let go
/// of by the retry) sets off again, as at the start, or <see cref="MostWait"/> seconds have gone.
/// </summary>
public sealed class ChaseRetry : AfterRetry
{
    public SceneObject Hero = null!;
    public SceneObject Runner = null!;
    /// <summary>The runner's run: a clip that holds him at StartX for HoldTime, then runs him on at Speed.</summary>
    public AnimationController Path = null!;
    /// <summary>His legs: "idle" while he stands, "run" while he runs.</summary>
    public AnimationController Legs = null!;
    public float StartX, HoldTime, Speed;
    /// <summary>The furthest ahead he is after a retry, in world units.</summary>
    public float FairGap = 40f;
    public float Breath = 2f;
    /// <summary>The longest he waits for a hero who does not set off again.</summary>
    public float MostWait = 6f;

    private float _resting = -1f, _waited, _at, _heroAt;

    protected override void Retried(string point)
    {
        float fairX = Math.Min(Runner.Position.X, Hero.Position.X + FairGap);
        _at = HoldTime + (fairX - StartX) / Speed;
        if (_at < HoldTime || _at > Path.StateTime) return;
        Path.Seek(time: _at);
        Runner.Position = new Vector3(fairX, Runner.Position.Y, Runner.Position.Z);
        Legs.Play("idle");
        _resting = Breath;
        _waited = 0;
        _heroAt = Hero.Position.X;
    }

    protected override void Afterwards()
    {
        if (_resting < 0) return;
        // Held where he stands until his breath is caught and the hero has set off again.
        Path.Seek(time: _at);
        _resting -= DeltaTime;
        _waited += DeltaTime;
        bool setOff = MathF.Abs(Hero.Position.X - _heroAt) > 1f || _waited >= MostWait;
        if (_resting < 0 && !setOff) _resting = 0;
        else if (_resting < 0) Legs.Play("run");
    }

    public override IEnumerable<string> AuthoringFaults()
    {
        if (Speed <= 0) yield return "ChaseRetry needs the runner's speed";
    }
}

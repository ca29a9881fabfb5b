namespace SilentTail.Levels.Kit;

/// <summary>
/// How the one chased keeps ahead, so a chase is won by running and lost by dawdling. At the
/// start he catches his breath until the hero sets off (or <see cref="MostWait"/> seconds have
/// gone by), so a newcomer reading the first hint is not left behind before he moves. Running,
/// he is as fast as the running hero while he is near (within <see cref="PaceGap"/>), and eases
/// off to <see cref="Ease"/> of that when further ahead: a hero who lost ground at a key prompt
/// and ran on closes up again, one who walks or stands loses him.
/// </summary>
public sealed class RunnerPace : Script
{
    public SceneObject Hero = null!;
    public SceneObject Runner = null!;
    /// <summary>The runner's run: a clip that holds him at his start for HoldTime, then runs him on.</summary>
    public AnimationController Path = null!;
    /// <summary>His legs: "run" while he runs (idle while he catches his breath, at the start or after a retry).</summary>
    public AnimationController Legs = null!;
    public float HoldTime;

    /// <summary>World units ahead beyond which he eases off.</summary>
    public float PaceGap = 50f;
    /// <summary>His speed when further ahead than <see cref="PaceGap"/>, as a share of his full speed.</summary>
    public float Ease = 0.8f;
    /// <summary>The longest he waits at the start for the hero to set off.</summary>
    public float MostWait = 6f;

    private float _heroStart, _waited;
    private bool _setOff;

    protected override void OnStart() => _heroStart = Hero.Position.X;

    protected override void OnFrame()
    {
        if (!_setOff)
        {
            _waited += DeltaTime;
            _setOff = Hero.Position.X > _heroStart + 1f || _waited >= MostWait;
            // Held a moment short of bolting, so he bolts as soon as the hero sets off.
            if (!_setOff && Path.StateTime > HoldTime - 0.4f) Path.Seek(time: HoldTime - 0.4f);
            return;
        }
        if (Legs.State != "run") return;
        if (Runner.Position.X - Hero.Position.X > PaceGap) Path.Seek(time: Path.StateTime - DeltaTime * (1f - Ease));
    }

    public override IEnumerable<string> AuthoringFaults()
    {
        if (Ease is <= 0 or > 1) yield return "RunnerPace needs an ease between 0 and 1";
    }
}

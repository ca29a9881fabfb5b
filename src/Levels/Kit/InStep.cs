namespace SilentTail.Levels.Kit;

/// <summary>
/// The hero falls into step behind the man he tails: walking up behind him he slows to the
/// man's pace a few steps back, and stands when he stands, rather than walk into his back (a
/// blind play held the walk key, caught up with him and was seen at range 0, again and again).
/// Walking back, or with the man out of sight, he walks at his own pace.
/// </summary>
public sealed class InStep : Script
{
    public Player Hero = null!;
    public SceneObject Man = null!;
    public Quvar_Player Walker = null!;

    /// <summary>How far behind the man's centre the hero keeps: clear of his back, well inside the clone's range.</summary>
    public float Gap = 12f;

    private float _ownPace;
    private bool _holding;

    protected override void OnStart() => _ownPace = Hero.Speed;

    // Runs after the hero and the man have moved this frame (made after both), so he never stands closer than the gap.
    protected override void OnFrame()
    {
        var body = Hero.Owner;
        float ahead = Man.Position.X - body.Position.X;
        bool closingIn = Man.ActiveInHierarchy && body.Scale.X > 0 && ahead > 0 && ahead <= Gap + 0.05f;
        if (closingIn && ahead < Gap) body.Position = new Vector3(Man.Position.X - Gap, body.Position.Y, body.Position.Z);
        Hero.Speed = closingIn ? MathF.Min(_ownPace, Walker.Speed) : _ownPace;
        // Standing behind a man who stands: the hero stands too, rather than walk on the spot. The
        // hero's front sensor frees the way every frame, so the hold is laid on every frame after it.
        bool hold = closingIn && Walker.Speed <= 0.01f;
        if (hold) Hero.canMoveRight = false;
        else if (_holding) Hero.canMoveRight = true;
        _holding = hold;
    }

    public override IEnumerable<string> AuthoringFaults()
    {
        if (Hero is null || Man is null || Walker is null) yield return "InStep needs the hero, the man he tails and the man's walker";
    }
}

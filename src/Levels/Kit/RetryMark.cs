namespace SilentTail.Levels.Kit;

/// <summary>
/// A place the level is retried from: the hero's body reaching the area (or, with
/// <see cref="WhenShown"/>, the object showing) makes it the running scene's retry point, so a
/// failure after it starts the level again there, as it stood then. <see cref="Point"/> is the
/// part's name as the player is told it ("the pillar", "the ambush").
/// </summary>
public sealed class RetryMark : Script
{
    public string Point = "";
    public bool WhenShown;

    protected override void OnStart()
    {
        if (WhenShown) Pass();
    }

    protected override void OnContactBegin(SceneObject other)
    {
        if (!WhenShown && other.Tag == "Player") Pass();
    }

    /// <summary>
    /// Takes the point, unless the hero is down or a failure is already showing: a fight that
    /// springs as he falls (the last wave as the boss drops) would otherwise be retried from a
    /// moment he is already dead in, shot down again on every try. So too while the man he tails
    /// is nearly out of range: a hiding place reached that late would start every retry a moment
    /// from losing him.
    /// </summary>
    private void Pass()
    {
        if (Find<HeroHealth>() is { Dead: true }) return;
        if (Find<Quvar_GP>() is { Metrax: >= 7 }) return;
        if (Find<GameManager>() is { FailureShown: true }) return;
        Runtime.PassRetryPoint(Point);
    }

    public override IEnumerable<string> AuthoringFaults()
    {
        if (string.IsNullOrWhiteSpace(Point)) yield return "RetryMark has no name for its part of the level";
    }
}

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
        if (WhenShown) Runtime.PassRetryPoint(Point);
    }

    protected override void OnContactBegin(SceneObject other)
    {
        if (!WhenShown && other.Tag == "Player") Runtime.PassRetryPoint(Point);
    }

    public override IEnumerable<string> AuthoringFaults()
    {
        if (string.IsNullOrWhiteSpace(Point)) yield return "RetryMark has no name for its part of the level";
    }
}

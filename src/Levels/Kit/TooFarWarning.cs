namespace SilentTail.Levels.Kit;

/// <summary>
/// Shows a warning while the clone's range reads at <see cref="From"/> or more but the link
/// still holds: the hero has a few seconds, standing still, to close up before it drops (a blind
/// play waited in cover a moment too long and was lost with nothing on screen but a number).
/// </summary>
public sealed class TooFarWarning : Script
{
    public Quvar_GP Clone = null!;
    public SceneObject Warning = null!;

    /// <summary>The reading the warning shows from; the link drops at 9.</summary>
    public float From = 7f;

    protected override void OnFrame()
    {
        bool far = Clone.Metrax >= From && Clone.Metrax < 9;
        if (Warning.ActiveSelf != far) Warning.SetActive(far);
    }

    public override IEnumerable<string> AuthoringFaults()
    {
        if (Clone is null || Warning is null) yield return "TooFarWarning needs the clone and its warning";
    }
}

namespace SilentTail.Game;

/// <summary>Hides its own object Time seconds after it shows, each time it is shown again.</summary>
public sealed class False_Ghar : Script
{
    /// <summary>Set as the object hides, so the next showing starts the timer anew.</summary>
    public bool Again;
    public float Time;

    protected override void OnStart() => StartRoutine(nameof(Timer));

    protected override void OnFrame()
    {
        if (!Again) return;
        StartRoutine(nameof(Timer));
        Again = false;
    }

    private IEnumerator<Wait> Timer()
    {
        yield return Wait.Seconds(Time);
        Again = true;
        Owner.SetActive(false);
    }
}

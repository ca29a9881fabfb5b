namespace SilentTail.Game;

/// <summary>Clears Again when it is raised; the "Time" routine it asks for does not exist, so nothing else happens.</summary>
// "Time" is asked for and does not exist, by design: raising Again only clears it.
[NoOpRoutine("Time")]
public sealed class False_Again : Script
{
    public bool Again;

    protected override void OnFrame()
    {
        if (!Again) return;
        StartRoutine("Time");
        Again = false;
    }
}

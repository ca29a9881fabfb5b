namespace SilentTail.Game;

/// <summary>Holds the game at the time scale Timer while it is active (slow motion).</summary>
public sealed class Time_Level : Script
{
    public float Timer;

    protected override void OnFrame() => Runtime.TimeScale = Timer;
}

namespace SilentTail.Game;

/// <summary>Runs the game at the time scale Timer while Ist is up (animated by the scene), else at full speed.</summary>
public sealed class VideoTime_2 : Script
{
    public float Timer;
    public bool Ist;

    protected override void OnFrame() => Runtime.TimeScale = Ist ? Timer : 1f;
}

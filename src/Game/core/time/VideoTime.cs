namespace SilentTail.Game;

/// <summary>Slows the game to a tenth while Ist is up (animated by the scene), else keeps it at full speed.</summary>
public sealed class VideoTime : Script
{
    public bool Ist;

    protected override void OnFrame() => Runtime.TimeScale = Ist ? 0.1f : 1f;
}

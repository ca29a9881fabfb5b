namespace SilentTail.Levels.Kit;

/// <summary>
/// The station scanner's state as its screen and button tell it: on or off, and while on, how
/// long until it switches itself off (it keeps on once it has found the contact). The scanner
/// counts its own time from each switch-on; this clock notes when that was.
/// </summary>
public sealed class ScannerClock : Script
{
    /// <summary>How long the scanner stays on by itself after a switch-on (seconds).</summary>
    public const float OnFor = 11.5f;

    public G35 Scanner = null!;

    private double _onSince;
    private bool _wasOn;

    public bool On => Scanner.Add == 1;

    /// <summary>Whole seconds left before it goes off by itself; -1 once it has found him and stays on.</summary>
    public int SecondsLeft => Scanner.Fined ? -1 : (int)MathF.Ceiling(MathF.Max(0f, OnFor - (float)(Scene.Time - _onSince)));

    protected override void OnFrame()
    {
        if (On && !_wasOn) _onSince = Scene.Time;
        _wasOn = On;
    }
}

namespace SilentTail.Engine;

/// <summary>What a timed routine waits for: seconds of scaled game time, or just the next frame.</summary>
public readonly struct Wait
{
    private Wait(float duration) => Duration = duration;

    /// <summary>Seconds of scaled game time; 0 means "until the next frame".</summary>
    public float Duration { get; }

    public static Wait Seconds(float seconds) => new(seconds);

    public static Wait NextFrame => default;
}

namespace SilentTail.Levels.Kit;

/// <summary>
/// After a retry in the tail the hero stands still a moment in the cover the retry put him in,
/// while "Again from …" shows: a blind play walked straight out of it as play came back, into the
/// look back a step later, and was seen again and again. A walk key pressed meanwhile walks him
/// the moment it ends; by then the "?" over the man says whether to wait.
/// </summary>
public sealed class StillAfterRetry : AfterRetry
{
    public Player Hero = null!;

    /// <summary>Seconds he stands still after a retry.</summary>
    public const float Seconds = 1.5f;

    protected override void Retried(string point)
    {
        Hero.Seen = true;
        StartRoutine(nameof(LetGo));
    }

    private IEnumerator<Wait> LetGo()
    {
        yield return Wait.Seconds(Seconds);
        Hero.Seen = false;
    }
}

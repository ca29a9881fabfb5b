namespace SilentTail.Levels.Kit;

/// <summary>
/// A piece of the level that answers a retry once, on the first frame of live play after the
/// level has been put back at its point: the notice that says where play starts, the fair start
/// of a chase or a fight. What it did is part of the play: a later retry, stepping through the
/// play again, meets the same answer at the same frame (else the hero given his health back the
/// first time would come to the next point as hurt as he was before it, or dead).
/// </summary>
public abstract class AfterRetry : Script
{
    private int _answered;

    protected override void OnFrame()
    {
        if (Runtime.RetriesSoFar > _answered)
        {
            _answered = Runtime.RetriesSoFar;
            Retried(Runtime.LastRetryPoint!);
        }
        Afterwards();
    }

    /// <summary>The level was retried from <paramref name="point"/>.</summary>
    protected abstract void Retried(string point);

    /// <summary>Every live frame after the first look (a piece that keeps something up for a while).</summary>
    protected virtual void Afterwards() { }
}

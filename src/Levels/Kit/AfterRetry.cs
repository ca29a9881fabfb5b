namespace SilentTail.Levels.Kit;

/// <summary>
/// A piece of the level that answers a retry once, on the first frame of live play after the
/// level has been put back at its point (never while the play up to it is stepped through
/// again): the notice that says where play starts, the fair start of a chase or a fight.
/// </summary>
public abstract class AfterRetry : Script
{
    private bool _looked;

    protected override void OnFrame()
    {
        if (Runtime.Replaying) return;
        if (!_looked)
        {
            _looked = true;
            if (Runtime.RetriedFrom is { } point) Retried(point);
        }
        Afterwards();
    }

    /// <summary>The level was retried from <paramref name="point"/>.</summary>
    protected abstract void Retried(string point);

    /// <summary>Every live frame after the first look (a piece that keeps something up for a while).</summary>
    protected virtual void Afterwards() { }
}

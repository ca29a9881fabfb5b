namespace SilentTail.Levels.Kit;

/// <summary>
/// A fight retried from one of its points starts fair: whoever the player keeps alive (the hero,
/// Kaveh) comes back with the health he began the level with, not the little he had left when
/// the point was passed (a blind play found retries at one or two pips, shot down again at once).
/// </summary>
public sealed class FightRetry : AfterRetry
{
    public HeroHealth Health = null!;

    private float _atStart;

    protected override void OnStart() => _atStart = Health.Add_Life;

    protected override void Retried(string point)
    {
        if (Health.Add_Life <= 0) return;
        Health.Add_Life = Math.Max(Health.Add_Life, _atStart);
        // The red edges of low health are shown, never hidden, by the health itself: whole again, they go.
        if (Health.Add_Life > 2f && Health.red_3 is { } stronger) stronger.SetActive(false);
        if (Health.Add_Life > 1f && Health.red_4 is { } strongest) strongest.SetActive(false);
    }
}

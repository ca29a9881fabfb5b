namespace SilentTail.Levels.Kit;

/// <summary>
/// After a retry in the tail the hero stands still a moment in the cover the retry put him in,
/// while "Again from …" shows, and on while the man is looking back (his "?" up, or his sight
/// turned on the passage): a blind play walked straight out of cover as play came back, into the
/// look back a step later, and was seen again and again; a walk key held through the failure
/// walked him out the same way. A walk key pressed or held meanwhile walks him once the man has
/// turned away.
/// </summary>
public sealed class StillAfterRetry : AfterRetry
{
    public Player Hero = null!;

    /// <summary>The man, whose facing says which way his sight looks.</summary>
    public SceneObject Man = null!;

    /// <summary>His sight: looking back while it shows and he faces the hero.</summary>
    public SceneObject Sight = null!;

    /// <summary>The "?" marks that come before he looks back.</summary>
    public SceneObject[] Warnings = Array.Empty<SceneObject>();

    /// <summary>Seconds he stands still after a retry, whatever the man does.</summary>
    public const float Seconds = 1.5f;

    private float _still = -1f;

    protected override void Retried(string point)
    {
        Hero.Seen = true;
        _still = 0f;
    }

    protected override void Afterwards()
    {
        if (_still < 0f) return;
        _still += DeltaTime;
        if (_still < Seconds || Looking()) return;
        _still = -1f;
        Hero.Seen = false;
    }

    private bool Looking()
    {
        for (int i = 0; i < Warnings.Length; i++)
            if (Warnings[i].ActiveInHierarchy) return true;
        return Sight.ActiveInHierarchy && Man.Scale.X < 0;
    }

    public override IEnumerable<string> AuthoringFaults()
    {
        if (Hero is null || Man is null || Sight is null) yield return "StillAfterRetry needs the hero, the man and his sight";
    }
}

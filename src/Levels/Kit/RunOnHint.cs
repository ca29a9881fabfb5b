namespace SilentTail.Levels.Kit;

/// <summary>
/// After a key prompt of a chase is cleared, the hero runs on if the walk key is still held; a
/// player who let go of it to press the key shown gets a hint to run again, up until he runs (or
/// the chase fails), so he never only walks on and loses the one he chases without knowing why.
/// </summary>
public sealed class RunOnHint : Script
{
    /// <summary>The prompt's screen: shown while a key is up.</summary>
    public SceneObject Prompt = null!;
    /// <summary>The hint to run again.</summary>
    public SceneObject Hint = null!;
    /// <summary>The failures that end the chase's run: while one shows, no hint.</summary>
    public SceneObject[] Failures = Array.Empty<SceneObject>();

    private Player? _hero;
    private bool _promptWasUp, _owed;

    protected override void OnStart() => _hero = Find<Player>();

    protected override void OnFrame()
    {
        bool up = Prompt.ActiveInHierarchy;
        if (_promptWasUp && !up) _owed = true;
        _promptWasUp = up;
        if (Failed() || (_hero is { Run: true, Move: true })) _owed = false;
        bool show = _owed && !up;
        if (Hint.ActiveSelf != show) Hint.SetActive(show);
    }

    private bool Failed()
    {
        for (int i = 0; i < Failures.Length; i++)
            if (Failures[i].ActiveInHierarchy) return true;
        return false;
    }

    public override IEnumerable<string> AuthoringFaults()
    {
        if (Prompt is null || Hint is null) yield return "RunOnHint needs the prompt's screen and its hint";
    }
}

namespace SilentTail.Levels.Kit;

/// <summary>
/// Keeps an object (a watcher that can fail the level) hidden while any of the given objects
/// shows: one failure at a time, so a key prompt running out and the runner getting away never
/// both say their reason over each other.
/// </summary>
public sealed class HiddenWhile : Script
{
    public SceneObject Target = null!;
    public SceneObject[] While = Array.Empty<SceneObject>();

    protected override void OnFrame()
    {
        bool hold = false;
        for (int i = 0; i < While.Length; i++) hold |= While[i].ActiveInHierarchy;
        if (Target.ActiveSelf == hold) Target.SetActive(!hold);
    }

    public override IEnumerable<string> AuthoringFaults()
    {
        if (Target is null || While.Length == 0) yield return "HiddenWhile needs its object and what it waits out";
    }
}

namespace SilentTail.Levels.Kit;

/// <summary>
/// A marker that goes again a few seconds after it is shown (the empty hand after a key that did
/// not fit, the line that says an item is no use here): it says its piece and does not linger
/// over the street. With a <see cref="Shown"/> part, only that part goes, and it is back the
/// next time the marker is shown.
/// </summary>
public sealed class ShowFor : Script
{
    public float Seconds = 4f;

    /// <summary>The part that goes; unset, the marker itself goes.</summary>
    [Optional] public SceneObject? Shown;

    private float _shown;

    protected override void OnFrame()
    {
        if (_shown >= Seconds) return;
        _shown += DeltaTime;
        if (_shown >= Seconds) (Shown ?? Owner).SetActive(false);
    }

    protected override void OnHidden()
    {
        _shown = 0f;
        Shown?.SetActive(true);
    }
}

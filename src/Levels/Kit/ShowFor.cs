namespace SilentTail.Levels.Kit;

/// <summary>
/// A marker that goes again a few seconds after it is shown (the empty hand after a key that did
/// not fit): it says its piece next to the words of the refusal and does not linger after them.
/// </summary>
public sealed class ShowFor : Script
{
    public float Seconds = 4f;

    private float _shown;

    protected override void OnFrame()
    {
        _shown += DeltaTime;
        if (_shown >= Seconds) Owner.SetActive(false);
    }

    protected override void OnHidden() => _shown = 0f;
}

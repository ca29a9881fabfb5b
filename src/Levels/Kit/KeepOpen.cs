namespace SilentTail.Levels.Kit;

/// <summary>
/// Keeps a cabinet open while the hero stands at it. The cabinet opens for five seconds from the
/// moment his view reaches it; a player who stops to read would see it shut in his face. While
/// this script's object is shown (he is at the cabinet), the cabinet's area is taken away and put
/// back every few seconds, so his view reaches it afresh and its five seconds start again.
/// </summary>
public sealed class KeepOpen : Script
{
    /// <summary>Seconds between two fresh looks: under the cabinet's five.</summary>
    public const float Every = 4f;

    /// <summary>The area the cabinet opens from.</summary>
    public SceneObject Reach = null!;

    private float _since;

    protected override void OnFrame()
    {
        // Put back on the frame after it was taken away, so the contact ends and begins again.
        if (!Reach.ActiveSelf) Reach.SetActive(true);
        _since += DeltaTime;
        if (_since < Every) return;
        _since = 0f;
        Reach.SetActive(false);
    }

    protected override void OnHidden()
    {
        _since = 0f;
        Reach.SetActive(true);
    }
}

namespace SilentTail.Levels.Kit;

/// <summary>
/// After a retry has put the level back at its point: the screen fades in again and a caption
/// says where the player is starting from, for a few seconds. Captions the play up to the point
/// raised are put away: they were read the first time, and would stand under the notice.
/// </summary>
public sealed class RetryNotice : AfterRetry
{
    public SceneObject Caption = null!;
    public TextElement Text = null!;
    public SceneObject FadeIn = null!;

    /// <summary>Seconds the caption stays.</summary>
    public const float Shows = 4f;

    protected override void Retried(string point)
    {
        PutAwayCaptions();
        Text.Text = "Again from " + point + ".";
        FadeIn.SetActive(false);
        FadeIn.SetActive(true);
        Caption.SetActive(true);
        StartRoutine(nameof(Clear));
    }

    private void PutAwayCaptions()
    {
        var renderers = Scene.Renderers;
        for (int i = renderers.Count - 1; i >= 0; i--)
        {
            var r = renderers[i];
            // Only what is up: a caption under a part not yet reached ("Behind you!") is still to be said.
            if (r.Owner.IsUi && r.Owner.ActiveInHierarchy && Art.UiArt.IsCaption(r.Draw)) r.Owner.SetActive(false);
        }
    }

    private IEnumerator<Wait> Clear()
    {
        yield return Wait.Seconds(Shows);
        Caption.SetActive(false);
    }
}

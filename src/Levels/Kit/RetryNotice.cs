namespace SilentTail.Levels.Kit;

/// <summary>
/// After a retry has put the level back at its point: the screen fades in again and a caption
/// says where the player is starting from, for a few seconds.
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
        Text.Text = "Again from " + point + ".";
        FadeIn.SetActive(false);
        FadeIn.SetActive(true);
        Caption.SetActive(true);
        StartRoutine(nameof(Clear));
    }

    private IEnumerator<Wait> Clear()
    {
        yield return Wait.Seconds(Shows);
        Caption.SetActive(false);
    }
}

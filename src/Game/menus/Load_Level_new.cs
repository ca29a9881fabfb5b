namespace SilentTail.Game;

/// <summary>A button-driven scene exit: fades to black and loads the next scene after 1.2 s.</summary>
public sealed class Load_Level_new : Script
{
    public SceneObject Black;
    [SceneName] public string Namelevel;

    public void btn_skiper() => StartRoutine(nameof(Lood));

    private IEnumerator<Wait> Lood()
    {
        Black.SetActive(true);
        yield return Wait.Seconds(1.2f);
        Runtime.LoadScene(Namelevel, this);
    }
}

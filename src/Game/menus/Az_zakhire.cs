namespace SilentTail.Game;

/// <summary>
/// The main menu's continue: loads the level the stored progress names, behind a cover. Also
/// shows the special button once the hero has reached "3-Zelvan".
/// </summary>
public sealed class Az_zakhire : Script
{
    public SceneObject Iner_Go;
    public SceneObject btn_Zelvan;

    protected override void OnFrame()
    {
        // Shown for good: nothing here hides it again.
        if (Store.Get("Save") > 5) btn_Zelvan.SetActive(true);
    }

    public void Az_Zakhire() => StartRoutine(nameof(Go2));

    private IEnumerator<Wait> Go2()
    {
        // Progress no level answers to would leave the cover up for good: the menu stays usable
        // instead, and its note says the saved progress could not be used.
        if (Level() is null) yield break;
        Iner_Go.SetActive(true);
        yield return Wait.Seconds(1f);
        if (Level() is { } scene) Runtime.LoadScene(scene, this);
        else Iner_Go.SetActive(false);
    }

    /// <summary>The level to continue in; no progress yet still continues into the first level.</summary>
    private string? Level()
    {
        int save = Store.Get("Save");
        return LevelTable.SceneFor(save == 0 ? 1 : save);
    }
}

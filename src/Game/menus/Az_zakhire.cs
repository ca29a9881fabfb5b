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
        Iner_Go.SetActive(true);
        yield return Wait.Seconds(1f);
        int save = Store.Get("Save");
        // No progress yet still continues into the first level; values out of range load nothing
        // and leave the cover up.
        string? scene = LevelTable.SceneFor(save == 0 ? 1 : save);
        if (scene is not null) Runtime.LoadScene(scene, this);
    }
}

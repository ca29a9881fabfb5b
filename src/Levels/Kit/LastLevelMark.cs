namespace SilentTail.Levels.Kit;

/// <summary>
/// The level list's mark for the last level, which the list's own marks do not cover: while the
/// last level is the chosen one its mark alone shows, so the ring of an earlier choice (and that
/// level's act) does not stay up as if it were still chosen.
/// </summary>
public sealed class LastLevelMark : Script
{
    public Select_level Select = null!;
    public SceneObject Mark = null!;

    /// <summary>The marks of the other levels.</summary>
    public SceneObject[] Others = Array.Empty<SceneObject>();

    protected override void OnFrame()
    {
        bool last = Select.Add_Go_Level == LevelTable.Count;
        if (Mark.ActiveSelf != last) Mark.SetActive(last);
        if (!last) return;
        for (int i = 0; i < Others.Length; i++)
            if (Others[i].ActiveSelf) Others[i].SetActive(false);
    }

    public override IEnumerable<string> AuthoringFaults()
    {
        if (Select is null || Mark is null) yield return "LastLevelMark needs the level list and its mark";
    }
}

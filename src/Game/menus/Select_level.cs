namespace SilentTail.Game;

/// <summary>
/// The level list: a level can be chosen once the stored progress has opened it, its picture
/// shows, and start loads it behind a cover.
/// </summary>
public sealed class Select_level : Script
{
    public SceneObject Iner_Go;
    public int Add_Go_Level;
    public AnimationController Ax_ha_Selected;

    protected override void OnStart() => Add_Go_Level = 1;

    // The first level is always open.
    public void Select_1() => Choose(1);

    public void Select_2() => SelectIfOpen(2);
    public void Select_3() => SelectIfOpen(3);
    public void Select_4() => SelectIfOpen(4);
    public void Select_5() => SelectIfOpen(5);
    public void Select_6() => SelectIfOpen(6);
    public void Select_7() => SelectIfOpen(7);
    public void Select_8() => SelectIfOpen(8);
    public void Select_9() => SelectIfOpen(9);
    public void Select_10() => SelectIfOpen(10);
    public void Select_11() => SelectIfOpen(11);
    public void Select_12() => SelectIfOpen(12);
    public void Select_13() => SelectIfOpen(13);
    public void Select_14() => SelectIfOpen(14);
    public void Select_15() => SelectIfOpen(15);

    /// <summary>Chooses level 1..15 as its own operation would (level 1 always, the others once open).</summary>
    public void SelectLevel(int level)
    {
        if (level == 1) Choose(1);
        else if (level is > 1 and <= LevelTable.Count) SelectIfOpen(level);
    }

    private void SelectIfOpen(int level)
    {
        if (Store.Get("Save") > level - 1) Choose(level);
    }

    private void Choose(int level)
    {
        Add_Go_Level = level;
        Ax_ha_Selected.Play(StateNumbers.Of(level));
    }

    public void Start_it() => StartRoutine(nameof(Go));

    private IEnumerator<Wait> Go()
    {
        Iner_Go.SetActive(true);
        yield return Wait.Seconds(1f);
        string? scene = LevelTable.SceneFor(Add_Go_Level);
        if (scene is not null) Runtime.LoadScene(scene, this);
    }
}

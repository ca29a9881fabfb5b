namespace SilentTail.Game;

/// <summary>
/// The main menu's panel: new game (asking first when there is progress to lose), opening and
/// closing the level list, and the locks of continue, level select and the level buttons, kept
/// in step with the stored progress every frame.
/// </summary>
public sealed class Levels_Screen : Script
{
    public SceneObject Iner_Go;
    public SceneObject Edame_btn;
    public SceneObject Ax_Selected;
    public SceneObject Edame;
    public SceneObject Edame_Gofl;
    public SceneObject Entekhab;
    public SceneObject Entekhab_Gofl;
    public SceneObject Level_Auto_Ax;
    public SceneObject Level_Ax_Selected;
    public SceneObject Start_new_menu;
    public SceneObject l1;
    public SceneObject l2;
    public SceneObject l3;
    public SceneObject l4;
    public SceneObject l5;
    public SceneObject l6;
    public SceneObject l7;
    public SceneObject l8;
    public SceneObject l9;
    public SceneObject l10;
    public SceneObject l11;
    public SceneObject l12;
    public SceneObject l13;
    public SceneObject l14;
    public SceneObject l15;
    public SceneObject Menu_Start;
    public SceneObject Menu_Levels;
    public SceneObject click_Seda;
    public SceneObject Click_back;

    protected override void OnFrame()
    {
        int save = Store.Get("Save");
        if (save == 0) Lock();
        else if (save > 0) Unlock(save);
        // A negative value is no state of the menu: leave everything as it is.
    }

    private void Lock()
    {
        Edame.SetActive(false);
        Edame_btn.SetActive(false);
        Entekhab.SetActive(false);
        Entekhab_Gofl.SetActive(true);
        Edame_Gofl.SetActive(true);
    }

    private void Unlock(int save)
    {
        Edame_btn.SetActive(true);
        Edame.SetActive(true);
        Entekhab.SetActive(true);
        Entekhab_Gofl.SetActive(false);
        Edame_Gofl.SetActive(false);
        l1.SetActive(true);
        // Level buttons are only ever opened, never closed again.
        for (int n = 2; n <= LevelTable.Count; n++)
            if (save > n - 1) LevelButton(n).SetActive(true);
    }

    private SceneObject LevelButton(int n) => n switch
    {
        1 => l1,
        2 => l2,
        3 => l3,
        4 => l4,
        5 => l5,
        6 => l6,
        7 => l7,
        8 => l8,
        9 => l9,
        10 => l10,
        11 => l11,
        12 => l12,
        13 => l13,
        14 => l14,
        _ => l15,
    };

    public void Go_new_Game()
    {
        // Nothing to lose: start at once. Otherwise the confirmation dialog takes over.
        if (Store.Get("Save") == 0)
        {
            StartRoutine(nameof(Go_new));
            return;
        }
        Restart(click_Seda);
        Start_new_menu.SetActive(true);
        Menu_Start.SetActive(false);
    }

    public void levels_btn()
    {
        if (Store.Get("Save") <= 0) return;
        Level_Auto_Ax.SetActive(false);
        Level_Ax_Selected.SetActive(true);
        Restart(click_Seda);
        Menu_Start.SetActive(false);
        Menu_Levels.SetActive(true);
    }

    public void levels_Back_btn()
    {
        Level_Auto_Ax.SetActive(true);
        Ax_Selected.SetActive(false);
        Restart(Click_back);
        Menu_Start.SetActive(true);
        Menu_Levels.SetActive(false);
    }

    private IEnumerator<Wait> Go_new()
    {
        Iner_Go.SetActive(true);
        yield return Wait.Seconds(1f);
        // Only the level progress starts over; the outfit and the first-run flags stay.
        Store.Set("Save", 0);
        Runtime.LoadScene(LevelTable.FirstLevel, this);
    }

    /// <summary>Hiding and showing a sound object plays it again from the start.</summary>
    private static void Restart(SceneObject sound)
    {
        sound.SetActive(false);
        sound.SetActive(true);
    }
}

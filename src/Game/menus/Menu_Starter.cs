namespace SilentTail.Game;

/// <summary>
/// The new-game confirmation shown when there is progress: yes starts over from the first
/// level, no goes back to the panel it came from.
/// </summary>
public sealed class Menu_Starter : Script
{
    public SceneObject Iner_Go;
    public SceneObject self;
    public SceneObject back_Menu;
    public SceneObject Back_Seda;

    public void Start_new_Game_Yes() => StartRoutine(nameof(Go_new));

    public void Start_New_No()
    {
        Back_Seda.SetActive(false);
        Back_Seda.SetActive(true);
        back_Menu.SetActive(true);
        self.SetActive(false);
    }

    private IEnumerator<Wait> Go_new()
    {
        Iner_Go.SetActive(true);
        yield return Wait.Seconds(1f);
        // Only the level progress starts over; the outfit and the first-run flags stay.
        Store.Set("Save", 0);
        Runtime.LoadScene(LevelTable.FirstLevel, this);
    }
}

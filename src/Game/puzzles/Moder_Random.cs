namespace SilentTail.Game;

/// <summary>
/// The judge of the scene's timed key prompts (one per scene). The four number buttons of
/// btn_Screen call yeek, doo, see and chaar: the one matching the prompt's Key_Hadaf sets Done,
/// any other fails at once (the wrong-key text replaces Text_Forsat). A success spawns the
/// Seda_Done sound at loc and hides the buttons; Done clears shortly after, ready for the next
/// prompt. A failure (a wrong key or a prompt run out) hides the buttons, shows Fail_Screen in
/// very slow motion and, 4 s of real time later, loads the scene Namelevel at full speed.
/// The level shows btn_Screen and Text_Forsat for each prompt; the game state is not used.
/// </summary>
public sealed class Moder_Random : Script
{
    public SceneObject loc;
    [SceneName] public string Namelevel = "";
    public SceneObject Fail_Screen;
    public SceneObject Text_Forsat;
    public SceneObject Text_Eshtebah;
    public SceneObject btn_Screen;
    public Template Seda_Done;
    public bool Done;
    public bool Fail;
    public int Key_Hadaf;

    /// <summary>Button "1".</summary>
    public void yeek() => Answer(1);

    /// <summary>Button "2".</summary>
    public void doo() => Answer(2);

    /// <summary>Button "3".</summary>
    public void see() => Answer(3);

    /// <summary>Button "4".</summary>
    public void chaar() => Answer(4);

    // One try: the first wrong key fails the prompt.
    private void Answer(int key)
    {
        if (Key_Hadaf == key)
        {
            Done = true;
            return;
        }
        Text_Forsat.SetActive(false);
        Text_Eshtebah.SetActive(true);
        Fail = true;
    }

    protected override void OnFrame()
    {
        if (Done) StartRoutine(nameof(DD));
        if (Fail)
        {
            btn_Screen.SetActive(false);
            StartRoutine(nameof(OverPlay));
        }
    }

    /// <summary>A success: the sound, the buttons away, and the judge ready again a moment later.</summary>
    public IEnumerator<Wait> DD()
    {
        Spawn(Seda_Done, loc.Position);
        btn_Screen.SetActive(false);
        yield return Wait.Seconds(0.015f);
        Done = false;
    }

    /// <summary>A failure: the failure screen in very slow motion (0.04 s of game time is 4 s of real time), then the retry.</summary>
    public IEnumerator<Wait> OverPlay()
    {
        Runtime.TimeScale = 0.01f;
        Fail_Screen.SetActive(true);
        yield return Wait.Seconds(0.04f);
        Runtime.TimeScale = 1f;
        Runtime.LoadScene(Namelevel, this);
    }
}

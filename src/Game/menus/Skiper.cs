namespace SilentTail.Game;

/// <summary>
/// The skip button of a cutscene scene: after the first second it asks for confirmation, freezing
/// the scene while it asks; yes hands over to the loader of the next scene.
/// </summary>
public sealed class Skiper : Script
{
    public bool Mishe;
    public SceneObject Btn;
    public SceneObject Level_looder;

    protected override void OnStart()
    {
        Mishe = false;
        StartRoutine(nameof(Reseting));
    }

    public void Touch_it()
    {
        if (!Mishe) return;
        Btn.SetActive(true);
        Runtime.TimeScale = 0f;
    }

    protected override void OnFrame()
    {
        // Reasserted every frame, so nothing else can unfreeze the scene behind the question.
        if (!Btn.ActiveSelf) return;
        Runtime.MasterVolume = 0f;
        Runtime.TimeScale = 0f;
    }

    public void Raad_kon()
    {
        Runtime.MasterVolume = 1f;
        Runtime.TimeScale = 1f;
        Level_looder.SetActive(true);
        Btn.SetActive(false);
    }

    public void Back_No_Rad()
    {
        Runtime.MasterVolume = 1f;
        Btn.SetActive(false);
        Runtime.TimeScale = 1f;
    }

    private IEnumerator<Wait> Reseting()
    {
        yield return Wait.Seconds(1f);
        Mishe = true;
    }
}

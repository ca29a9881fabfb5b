namespace SilentTail.Game;

/// <summary>
/// A delayed switch: when something raises `Again` while the switch is idle (`A2` true), it
/// flips `On_Off` 1.5 s later. A request raised meanwhile waits in `Again` and is served in the
/// first frame after the flip. Nothing here raises `Again`: another script or an animation clip
/// does. With `A2` false at the start the switch never flips.
/// </summary>
public sealed class On_Off_GP : Script
{
    public SceneObject On_Off;
    public bool Again;
    public bool A2;

    protected override void OnFrame()
    {
        if (!Again || !A2) return;
        A2 = false;
        StartRoutine(nameof(on_off_play));
        Again = false;
    }

    public IEnumerator<Wait> on_off_play()
    {
        yield return Wait.Seconds(1.5f);
        On_Off.SetActive(!On_Off.ActiveSelf);
        A2 = true;
    }
}

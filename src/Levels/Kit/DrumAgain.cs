namespace SilentTail.Levels.Kit;

/// <summary>
/// The fuel drum wants two shots, and its button goes with each one (it comes back only when the
/// hero's view reaches the drum afresh). After the first shot, once it is through, the drum's area
/// is taken away for a frame and put back: standing there facing it, he is offered the second
/// shot at once, as the sign promises. After the second, nothing comes back.
/// </summary>
public sealed class DrumAgain : Script
{
    public Gp_Booshke Drum;
    public SceneObject Zone;
    public GameManager Manager;

    private int _seen;

    protected override void OnFrame()
    {
        if (!Zone.ActiveSelf)
        {
            Zone.SetActive(true);
            return;
        }
        // Only once the first shot is through (its leak over): taking the area away ends its routines.
        if (Drum.add == _seen || Manager.VazBazi != GameState.InGame || Drum.Boshke.GetBool("1")) return;
        _seen = Drum.add;
        if (_seen == 1) Zone.SetActive(false);
    }
}

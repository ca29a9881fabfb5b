namespace SilentTail.Levels.Kit;

/// <summary>
/// The fuel drum wants two shots, and its button goes with each one (it comes back only when the
/// hero's view reaches the drum afresh). After the first shot, as soon as his aimed pose is over,
/// the drum's area is taken away for a frame and put back: standing there facing it, he is offered
/// the second shot while "Once more" is still up, as the sign promises (a blind play pressed G
/// again as it showed and nothing was taken). After the second, nothing comes back.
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
        // Only once the pose is over and play is his again.
        if (Drum.add == _seen || Manager.VazBazi != GameState.InGame || Drum.Kiven.GetBool("BB")) return;
        _seen = Drum.add;
        if (_seen != 1) return;
        // Taking the area away ends the shot's routine early: the drum keeps leaking until the second shot.
        Zone.SetActive(false);
    }
}

namespace SilentTail.Levels.Kit;

/// <summary>
/// The fuel drum wants two shots, as its sign says. Each shot takes its button away; after the
/// first it is given back on the next frame, while his aimed pose is still up, so a second G
/// pressed at once is taken (a blind play pressed G, G and lost the second, again and again). He
/// cannot move or turn in the pose, so he still stands at the drum facing it; walking off takes
/// the button away as ever. Once the second shot's pose is over the drum's area goes for good: a
/// blown drum is offered to nobody.
/// </summary>
public sealed class DrumAgain : Script
{
    public Gp_Booshke Drum = null!;
    public SceneObject Zone = null!;
    public GameManager Manager = null!;

    private int _seen;

    protected override void OnFrame()
    {
        if (Drum.add == 1 && _seen == 0)
        {
            _seen = 1;
            Drum.btn.SetActive(true);
            return;
        }
        if (Drum.add < 2 || !Zone.ActiveSelf) return;
        // Only once the pose is over and play is his again: taking the area away ends its routine.
        if (Manager.VazBazi != GameState.InGame || Drum.Kiven.GetBool("BB")) return;
        Zone.SetActive(false);
    }
}

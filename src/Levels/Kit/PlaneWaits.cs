namespace SilentTail.Levels.Kit;

/// <summary>
/// The plane's way out is offered only with Kaveh at it: while the hero stands by the plane
/// (<see cref="Near"/>, shown by the plane's own area while his view is on it) its button shows
/// once Kaveh has come up too (past <see cref="From"/>); till then a line says he is still coming,
/// so the key never sends the plane off with him far back on the pier.
/// </summary>
public sealed class PlaneWaits : Script
{
    public SceneObject Near = null!;
    public SceneObject Button = null!;
    public SceneObject Waiting = null!;
    public Follower Kaveh = null!;
    public AnimationController Plane = null!;
    public float From = 200f;

    private bool _told;

    protected override void OnFrame()
    {
        // Once he is on his way the flight's own clip has the button.
        if (Plane.State == Kaveh.BoardState) return;
        bool here = Near.ActiveSelf;
        bool with = Kaveh.Free && Kaveh.Body.ActiveSelf && Kaveh.Body.Position.X >= From;
        bool offered = here && with;
        if (Button.ActiveSelf != offered) Button.SetActive(offered);
        if (!here) _told = false;
        else if (!with && !_told)
        {
            _told = true;
            Waiting.SetActive(false);
            Waiting.SetActive(true);
        }
    }
}

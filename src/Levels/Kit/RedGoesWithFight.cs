namespace SilentTail.Levels.Kit;

/// <summary>
/// The red at the screen's edges is the fight's warning of low health: once the fight is over
/// (its HUD put away) it goes, rather than staying over the walk out and the end (a blind play
/// won the depot at one pip and walked to the door through a pulsing red frame).
/// </summary>
public sealed class RedGoesWithFight : Script
{
    public SceneObject Root = null!;
    public HeroHealth Health = null!;

    private bool _fought;

    protected override void OnFrame()
    {
        if (Root.ActiveSelf)
        {
            _fought = true;
            return;
        }
        if (!_fought) return;
        Hide(Health.Red_Prof);
        Hide(Health.red_3);
        Hide(Health.red_4);
    }

    private static void Hide(SceneObject o)
    {
        if (o.ActiveSelf) o.SetActive(false);
    }
}

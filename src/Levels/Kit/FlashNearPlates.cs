namespace SilentTail.Levels.Kit;

/// <summary>
/// The flash is thrown once, and is worth it only over a steel plate: its button is offered while
/// a standing plate is ahead of the hero within <see cref="Ahead"/>, and gone once it is thrown
/// (a blind play threw it at the first guard, long before any plate, and met the ambush without it).
/// </summary>
public sealed class FlashNearPlates : Script
{
    public SceneObject Button = null!;
    public SceneObject Hero = null!;
    /// <summary>The pistol arm: its "bomb" goes up as the flash is thrown.</summary>
    public AnimationController Arm = null!;
    public float Ahead = 60f;

    private bool _thrown;

    protected override void OnFrame()
    {
        if (_thrown) return;
        if (Arm.GetBool("bomb"))
        {
            _thrown = true;
            return;
        }
        bool offered = PlateAhead();
        if (Button.ActiveSelf != offered) Button.SetActive(offered);
    }

    private bool PlateAhead()
    {
        foreach (var plate in Scene.FindAll<Shid_Enemy>())
        {
            float ahead = plate.Owner.Position.X - Hero.Position.X;
            if (ahead > -2f && ahead < Ahead) return true;
        }
        return false;
    }
}

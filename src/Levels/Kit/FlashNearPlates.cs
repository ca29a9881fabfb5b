namespace SilentTail.Levels.Kit;

/// <summary>
/// The flash is thrown once, and is worth it only over a steel plate: its button is offered while
/// a standing plate is ahead of the hero within <see cref="Ahead"/>, and gone once it is thrown
/// (a blind play threw it at the first guard, long before any plate, and met the ambush without it).
/// It is thrown to land just beyond the nearest plate ahead, wherever he throws it from: thrown
/// a fixed way ahead from where the men first show, it fell short of the plate and was wasted.
/// </summary>
public sealed class FlashNearPlates : Script
{
    public SceneObject Button = null!;
    public SceneObject Hero = null!;
    /// <summary>The pistol arm: its "bomb" goes up as the flash is thrown.</summary>
    public AnimationController Arm = null!;
    /// <summary>The flash's burst, under the hero: where it stands is where it lands.</summary>
    public SceneObject Blast = null!;
    public float Ahead = 60f;
    /// <summary>How far past the plate it lands: over it, among the men behind.</summary>
    public float Beyond = 3f;

    private bool _thrown;

    protected override void OnFrame()
    {
        if (_thrown) return;
        if (Arm.GetBool("bomb"))
        {
            _thrown = true;
            AimAtPlate();
            return;
        }
        bool offered = PlateAhead();
        if (Button.ActiveSelf != offered) Button.SetActive(offered);
    }

    private bool PlateAhead() => NearestPlateAhead() is not null;

    /// <summary>How far ahead the nearest standing plate is, or null when none is within reach.</summary>
    private float? NearestPlateAhead()
    {
        float? nearest = null;
        foreach (var plate in Scene.FindAll<Shid_Enemy>())
        {
            float ahead = plate.Owner.Position.X - Hero.Position.X;
            if (ahead > -2f && ahead < Ahead && (nearest is null || ahead < nearest)) nearest = ahead;
        }
        return nearest;
    }

    private void AimAtPlate()
    {
        if (NearestPlateAhead() is not { } ahead) return;
        var at = Blast.LocalPosition;
        Blast.LocalPosition = new Vector3(Math.Max(ahead + Beyond, 6f), at.Y, at.Z);
    }
}

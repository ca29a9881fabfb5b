namespace SilentTail.Levels.Kit;

/// <summary>
/// A film in which the hero's double walks on: as the film ends (played out or skipped), the live
/// hero stands where his double stood, so play does not put him back a few steps.
/// </summary>
public sealed class HeroAfterFilm : Script
{
    public SceneObject Hero = null!;
    public SceneObject Double = null!;

    protected override void OnHidden()
    {
        var at = Hero.Position;
        Hero.Position = new Vector3(Double.Position.X, at.Y, at.Z);
    }
}

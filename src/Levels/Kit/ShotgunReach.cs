namespace SilentTail.Levels.Kit;

/// <summary>
/// The shotgun's press: it fires as ever, and when nobody stands within its short reach on the
/// side the hero faces, a word says why nothing fell (a blind play pressed Q from across the
/// pier, saw no blast land, and took the key for dead).
/// </summary>
public sealed class ShotgunReach : Script
{
    public GunShot Gun = null!;
    public SceneObject Hero = null!;
    /// <summary>The word that it only works up close (a fading caption, shown again on each miss).</summary>
    public SceneObject TooFar = null!;
    /// <summary>How far ahead of the hero a man is still hit: the last pellet's reach and half his hit box.</summary>
    public float Reach = 12f;

    public void Fire()
    {
        bool ready = Gun.Ok;
        Gun.Shotguning();
        if (!ready || AnyoneInReach()) return;
        TooFar.SetActive(false);
        TooFar.SetActive(true);
    }

    private bool AnyoneInReach()
    {
        foreach (var man in Scene.FindAll<Life_Enemu_Pro>())
            if (InReach(man.Owner)) return true;
        foreach (var man in Scene.FindAll<Enemy_life>())
            if (InReach(man.Owner)) return true;
        return false;
    }

    private bool InReach(SceneObject hitbox)
    {
        float ahead = (hitbox.Position.X - Hero.Position.X) * MathF.Sign(Hero.Scale.X);
        return ahead > -1f && ahead < Reach;
    }
}

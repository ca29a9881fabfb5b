namespace SilentTail.Game;

/// <summary>Zooms in ("Z") while hadaf is closer to Self than How, and out once it leaves that distance.</summary>
public sealed class Camera_Zoom : Script
{
    public bool On;
    public SceneObject Self;
    public SceneObject hadaf;
    public AnimationController anim;
    public float Metrax;
    public float How;

    protected override void OnStart() => On = true;

    protected override void OnFrame()
    {
        float d = GameMath.Distance(hadaf.Position, Self.Position);
        Metrax = d;
        if (d < How)
        {
            On = true;
            anim.SetBool("Z", true);
        }
        else if (d > How)
        {
            if (On) anim.SetBool("Z", false);
            On = false;
        }
    }
}

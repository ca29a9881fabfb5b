namespace SilentTail.Levels.Kit;

/// <summary>
/// Leads the level camera toward someone the hero must keep in sight (a runner ahead): the
/// camera's target, above the hero's head, slides most of the way toward him (Share of the gap),
/// never so far that the hero leaves the screen. The camera's own easing smooths the change.
/// </summary>
public sealed class CameraLead : Script
{
    /// <summary>The hero's body, which the camera target hangs under.</summary>
    public SceneObject Hero;
    /// <summary>The camera's target under the hero.</summary>
    public SceneObject Target;
    /// <summary>Who the camera leads toward.</summary>
    public SceneObject Lead;
    /// <summary>The furthest the camera goes ahead of the hero, in world units.</summary>
    public float MaxLead;
    /// <summary>How much of the gap between the hero and the lead the camera goes ahead.</summary>
    public float Share = 0.6f;

    /// <summary>How far ahead of the hero the camera looks for the lead where they stand now.</summary>
    public float Ahead() =>
        Lead.ActiveInHierarchy ? Math.Clamp((Lead.Position.X - Hero.Position.X) * Share, -MaxLead, MaxLead) : 0f;

    protected override void OnFrame()
    {
        float ahead = Ahead();
        // The target is the hero's child: his facing (a scale of -1) mirrors its local x.
        float facing = Hero.Scale.X < 0 ? -1f : 1f;
        var local = Target.LocalPosition;
        Target.LocalPosition = new Vector3(ahead * facing, local.Y, local.Z);
    }
}

public sealed partial class LevelKit
{
    /// <summary>
    /// The camera leads toward lead (a runner the hero chases), up to maxLead ahead of the hero;
    /// about half the view's width less a margin keeps the hero on screen. The camera starts
    /// already led, so the lead is in view from the first frame.
    /// </summary>
    public CameraLead LeadCameraToward(SceneObject lead, float maxLead)
    {
        var camera = Scene.Create("CameraLead").Script<CameraLead>(c =>
        {
            c.Hero = Hero.Body;
            c.Target = Hero.Body.FindChild("CameraTarget")!;
            c.Lead = lead;
            c.MaxLead = maxLead;
        });
        float ahead = camera.Ahead();
        camera.Target.LocalPosition += new Vector3(ahead, 0, 0);
        Camera.LocalPosition += new Vector3(ahead, 0, 0);
        return camera;
    }
}

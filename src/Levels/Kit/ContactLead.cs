namespace SilentTail.Levels.Kit;

/// <summary>
/// The camera's aim while tailing or chasing: the point between the hero and the man he
/// follows, so both stay on screen; when they are further apart than the picture is wide, the view widens (up to
/// <see cref="MaxViewHeight"/>) rather than lose either. The follow camera chases this object
/// as it would chase the hero. Whichever of <see cref="Targets"/> is shown is the man.
/// </summary>
public sealed class ContactLead : Script
{
    /// <summary>The widest view: the link to his phone breaks before they are further apart than it shows.</summary>
    public const float MaxViewHeight = 58f;

    /// <summary>Units kept clear between either figure's centre and the picture's edge.</summary>
    public const float Margin = 8f;

    public SceneObject Hero = null!;
    public SceneObject[] Targets = Array.Empty<SceneObject>();
    public CameraView View = null!;

    /// <summary>How high over the hero's centre the camera looks, and the view height that framing is for.</summary>
    public float LookUp = 9f, BaseViewHeight = 45f;

    protected override void OnFrame()
    {
        var hero = Hero.Position;
        float x = hero.X, height = BaseViewHeight;
        if (Shown() is { } man)
        {
            float apart = MathF.Abs(man.Position.X - hero.X);
            x = (hero.X + man.Position.X) / 2;
            height = Math.Clamp((apart + 2 * Margin) * 9f / 16f, BaseViewHeight, MaxViewHeight);
        }
        // Widen or narrow gently, and lift the camera by half of what is added so the floor keeps its place.
        View.ViewHeight += (height - View.ViewHeight) * 0.08f;
        Owner.Position = new Vector3(x, hero.Y + LookUp + (View.ViewHeight - BaseViewHeight) / 2, Owner.Position.Z);
    }

    private SceneObject? Shown()
    {
        for (int i = 0; i < Targets.Length; i++)
            if (Targets[i].ActiveInHierarchy) return Targets[i];
        return null;
    }

    public override IEnumerable<string> AuthoringFaults()
    {
        if (Hero is null || View is null || Targets.Length == 0) yield return "ContactLead needs the hero, the camera's view and the man to lead to";
    }
}

public sealed partial class LevelKit
{
    /// <summary>
    /// The camera aims between the hero and the one he must keep in sight (whichever of
    /// <paramref name="targets"/> is shown: the man he tails, the runner he chases), widening
    /// rather than lose either; the first picture is already framed on both. Framed so, either
    /// of them may stand at a side of the picture, under the on-screen buttons: those go
    /// see-through while one of them (or the art of <paramref name="targets"/>' children) is under them.
    /// </summary>
    public ContactLead LeadCameraToward(params SceneObject[] targets)
    {
        var lead = Scene.Create("CameraLead");
        var start = Camera.LocalPosition;
        var first = Array.Find(targets, t => t.ActiveInHierarchy) ?? targets[0];
        Camera.LocalPosition = lead.LocalPosition = new Vector3((Hero.Body.LocalPosition.X + first.Position.X) / 2, start.Y, start.Z);
        Camera.Get<Fallow>()!.Target = lead;
        KeepButtonsOff(Hero.Body);
        foreach (var t in targets) KeepButtonsOff(t);
        return lead.Script<ContactLead>(l =>
        {
            l.Hero = Hero.Body;
            l.Targets = targets;
            l.View = Camera.Get<CameraView>()!;
        });
    }

    /// <summary>The camera rests where none of <paramref name="signs"/> is cut by the picture's edge (<see cref="SignFraming"/>).</summary>
    public SignFraming FrameSigns(params SceneObject[] signs) => FrameSignsOf(Camera, signs);

    /// <summary>The same, for a level's own camera (<paramref name="camera"/>, following with Fallow or Fallow2).</summary>
    public SignFraming FrameSignsOf(SceneObject camera, params SceneObject[] signs)
    {
        var aim = Scene.Create("CameraAim");
        aim.LocalPosition = new Vector3(Hero.Body.LocalPosition.X, Hero.Body.LocalPosition.Y + 9f, -10f);
        if (camera.Get<Fallow>() is { } follow) follow.Target = aim;
        if (camera.Get<Fallow2>() is { } follow2) follow2.Target = aim;
        var arts = new Renderer[signs.Length];
        for (int i = 0; i < signs.Length; i++)
            arts[i] = signs[i].Get<Renderer>() ?? throw new ArgumentException($"the sign '{signs[i].Name}' has no art to keep whole", nameof(signs));
        return aim.Script<SignFraming>(f =>
        {
            f.Hero = Hero.Body;
            f.View = camera.Get<CameraView>()!;
            f.Signs = arts;
            f.Track = camera.Get<@move>();
        });
    }

    /// <summary>The on-screen buttons go see-through while this part of the play is under one (<see cref="ClearOfEnemies.KeepClear"/>).</summary>
    public void KeepClearOfButtons(SceneObject art, float widthShare = 1f) =>
        Scene.FindObject("ClearOfEnemies")!.Get<ClearOfEnemies>()!.KeepClear(art, widthShare);

    /// <summary>The on-screen buttons go see-through while this figure (its own art, or its first child's) is under one.</summary>
    private void KeepButtonsOff(SceneObject figure)
    {
        if (figure.GetInChildren<Renderer>() is { } art) KeepClearOfButtons(art.Owner, widthShare: 0.5f);
    }
}

namespace SilentTail.Levels.Kit;

/// <summary>
/// An on-screen button that stands by the thing it works rather than in the action column at
/// the screen's right: every frame it is put over its anchor in the world, <see cref="Above"/>
/// units higher, as the camera shows it. It is kept whole on the screen, below the top bar and
/// above the dialogue box and the walk buttons, so the anchor's button is always where the eye
/// already is (a blind play looked for "Use printout" by the car and found it by the kiosk).
/// </summary>
public sealed class StandsBy : Script
{
    /// <summary>The screen band a standing button keeps to (its centre), in the 1280×720 design space.</summary>
    public const float Left = 140, Right = 1140, Top = 200, Bottom = 470;

    public SceneObject Anchor = null!;
    public float Above = 10f;

    protected override void OnFrame()
    {
        if (Scene.ActiveCamera is not { } camera) return;
        float ppu = 720f / MathF.Max(0.01f, camera.ViewHeight);
        var eye = camera.Owner.Position;
        var at = Anchor.Position;
        var screen = new Vector3(
            Math.Clamp(640f + (at.X - eye.X) * ppu, Left, Right),
            Math.Clamp(360f - (at.Y + Above - eye.Y) * ppu, Top, Bottom), 0);
        if (Owner.Position != screen) Owner.Position = screen;
    }

    public override IEnumerable<string> AuthoringFaults()
    {
        if (Anchor is null) yield return "StandsBy needs the thing its button works";
    }
}

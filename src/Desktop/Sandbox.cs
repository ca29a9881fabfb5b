/*
 * Builds a small playable scene in code, with no asset files of its own. AddTo registers Build as
 * a recipe under the scene's name; Build then creates the camera, backdrop, walker, a hidden
 * caption and the buttons. Order matters there: the script needs the camera and caption, and
 * Controls needs the script to bind its buttons to. World objects use scene units with y up, while
 * those made with CreateUi use virtual pixels with y down on a 1280 by 720 screen.
 */
using System.Numerics;
using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>
/// The host's own test scene, "sandbox": a sky, hills, ground, a walker, a sign and three
/// on-screen buttons, built from engine parts only. It exercises every kind of drawing and input
/// the host handles (parallax, mirroring, UI, text, key hints, a looping sound).
/// </summary>
internal static class Sandbox
{
    public const string SceneName = "sandbox";

    private static readonly Rgba Ink = Rgba.Hex(0x1b1f3a);
    private static readonly Rgba Paper = Rgba.Hex(0xf2e9d8);
    private static readonly Rgba Accent = Rgba.Hex(0xe07a3f);

    public static SceneRegistry AddTo(SceneRegistry registry) => registry.Add(SceneName, Build);

    public static void Build(Scene scene)
    {
        var camera = scene.Create("camera");
        camera.LocalPosition = new Vector3(0, 6, 0);
        camera.Add(new CameraView { ViewHeight = 20, Background = Rgba.Hex(0x2b3a67) });

        Backdrop(scene);
        var walker = Walker(scene);
        var line = scene.CreateUi("line");
        // The panel is 560 wide and the text wraps at 520, which leaves 20 pixels on either side.
        // The caption starts inactive; SandboxWalker.ShowLine turns it on for two seconds.
        line.LocalPosition = new Vector3(640, 250, 0);
        line.Add(new TextElement { Text = "Nothing here but the wind, and a long road east.", FontSize = 30, WrapWidth = 520 });
        line.Add(new Renderer(Panel) { Order = 5, Size = new Vector2(560, 100) });
        line.SetActive(false);

        // Both references must be set here: the script declares them without a value and reads
        // Camera in every frame.
        var script = walker.Add(new SandboxWalker { Camera = camera, Line = line });
        Controls(scene, script);

        var wind = scene.Create("wind");
        wind.Add(new SoundSource("wind") { Loop = true, Volume = 0.5f });
    }

    private static void Backdrop(Scene scene)
    {
        var sky = scene.Create("sky");
        sky.Add(new Renderer((c, r) => c.RectGradientV(-30, -10, 60, 20, Rgba.Hex(0x16213e), Rgba.Hex(0xe9a36a)))
        { Order = -30, Parallax = 0 });

        var hills = scene.Create("hills");
        hills.LocalPosition = new Vector3(0, 0.5f, 0);
        hills.Add(new Renderer((c, r) =>
        {
            // The lowest bit is 1 for negative odd numbers too, so heights alternate across zero:
            // i = -8 gives 2, i = -7 gives 3.5.
            for (int i = -8; i <= 8; i++) c.Ellipse(i * 7, 0, 5, 2 + (i & 1) * 1.5f, Rgba.Hex(0x3d4b74));
        }) { Order = -20, Parallax = 0.4f });

        var ground = scene.Create("ground");
        ground.Add(new Renderer((c, r) =>
        {
            // The ground reaches 60 either way because the walker stops at 40 and a view 20 high
            // is about 35.6 wide: 40 + 17.8 = 57.8, so its ends stay out of sight.
            c.Rect(-60, -8, 120, 8, Rgba.Hex(0x262a3f));
            c.Rect(-60, -0.4f, 120, 0.4f, Rgba.Hex(0x596083));
            for (int i = -12; i <= 12; i++) c.Line(i * 5, -0.4f, i * 5 - 1, -3, 0.15f, Rgba.Hex(0x3a3f5c));
        }) { Order = -10 });

        var sign = scene.Create("sign");
        sign.LocalPosition = new Vector3(8, 0, 0);
        sign.Add(new Renderer((c, r) =>
        {
            c.Rect(-0.15f, 0, 0.3f, 3, Rgba.Hex(0x6b4f3a));
            c.RoundedRect(-2, 2.2f, 4, 1.6f, 0.3f, Rgba.Hex(0x8a6a4f));
            c.Triangle(1.2f, 3.4f, 1.8f, 3.0f, 1.2f, 2.6f, Paper);
        }));
        sign.Add(new TextElement { Text = "EAST", FontSize = 0.9f, Offset = new Vector2(-0.2f, 3f), Color = Paper });
    }

    private static SceneObject Walker(Scene scene)
    {
        var walker = scene.Create("walker");
        // Drawn facing right with its feet at y = 0; SandboxWalker.Walk mirrors it by making the X
        // scale negative.
        walker.Add(new Renderer((c, r) =>
        {
            c.Ellipse(0, 0.05f, 0.9f, 0.15f, Rgba.Black.WithAlpha(0.35f));
            c.RoundedRect(-0.5f, 0.2f, 1f, 1.8f, 0.5f, Ink);
            c.Circle(0, 2.5f, 0.5f, Paper);
            c.Circle(0.25f, 2.55f, 0.09f, Ink);
            c.Triangle(-0.4f, 2.0f, -1.2f, 1.6f, -0.5f, 1.6f, Accent);
            c.RectLines(-0.5f, 0.2f, 1f, 1.8f, 0.06f, Accent);
        }) { Order = 0, Size = new Vector2(2, 3) });
        return walker;
    }

    private static void Controls(Scene scene, SandboxWalker walker)
    {
        var title = scene.CreateUi("title");
        title.LocalPosition = new Vector3(640, 56, 0);
        title.Add(new TextElement { Text = "Silent Tail", FontSize = 52 });

        Button(scene, "btn_left", 110, new[] { "Left", "A" }, "A", (c, r) => c.Triangle(18, -26, -22, 0, 18, 26, Paper))
            .OnPress(walker, nameof(SandboxWalker.Left)).OnRelease(walker, nameof(SandboxWalker.Stop));
        Button(scene, "btn_right", 260, new[] { "Right", "D" }, "D", (c, r) => c.Triangle(-18, -26, 22, 0, -18, 26, Paper))
            .OnPress(walker, nameof(SandboxWalker.Right)).OnRelease(walker, nameof(SandboxWalker.Stop));
        // No release handler is needed, since the routine Look starts hides the caption itself.
        Button(scene, "btn_look", 1160, new[] { "E", "Space" }, "E", (c, r) => c.Text("Look", 0, -14, 28, Paper, TextAlign.Center))
            .OnPress(walker, nameof(SandboxWalker.Look));
    }

    private static Button Button(Scene scene, string name, float x, string[] keys, string hint, ArtRecipe face)
    {
        var o = scene.CreateUi(name);
        o.LocalPosition = new Vector3(x, 630, 0);
        o.Add(new Renderer((c, r) =>
        {
            // Looked up at draw time because the Button is added only after this renderer.
            var b = r.Owner.Get<Button>()!;
            c.RoundedRect(-60, -45, 120, 90, 0.35f, b.IsPressed ? Accent : Ink.WithAlpha(0.8f));
            face(c, r);
        }) { Order = 20, Size = new Vector2(120, 90) });
        // Keep this size equal to the renderer's and to the plate drawn from -60, -45, so that the
        // pressable area matches what is seen.
        return o.Add(new Button { Size = new Vector2(120, 90), Keys = keys, KeyHint = hint });
    }

    private static void Panel(ICanvas c, Renderer r) => c.RoundedRect(-280, -50, 560, 100, 0.3f, Ink.WithAlpha(0.85f));
}

using System.Numerics;
using Raylib_cs;
using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>
/// Draws a scene onto the virtual screen: the active camera's background, then the world's
/// renderers and text elements (scene units, y up, around the camera, with parallax), then the
/// interface's (virtual pixels, y down), each layer by Order and then by creation. Buttons get
/// a small tag with their key hint unless their own art already wrote it (a text call with exactly
/// the hint's text); a text element's block of lines is centred on its position.
/// </summary>
internal sealed class SceneDrawer
{
    public const int VirtualWidth = 1280;
    public const int VirtualHeight = 720;

    private readonly RaylibCanvas _canvas;
    private readonly DrawList _list;
    private readonly ShapeShading _shading;
    private readonly FontBook _fonts;
    private readonly TextLayout _layout;
    private readonly HashSet<Component> _failed = new(ReferenceEqualityComparer.Instance);
    private readonly DrawOrder _order = new();
    private readonly List<(Button Button, string Hint)> _tags = new();
    private ScreenPlace _place;
    private InputState? _input;

    /// <summary>For the bench: the scene fills its pixels with a count instead of its colours (see <see cref="ShapeShading.Counting"/>).</summary>
    /// <summary>For the bench: the list the frame was kept in (what it sent and what its covers left out).</summary>
    public DrawList List => _list;

    public bool CountingPixels
    {
        get => _shading.Counting;
        set => _shading.Counting = value;
    }

    /// <summary>Dialogue and captions are drawn this much larger (the player's text size).</summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>Nothing pulses or flashes that play does not need (the player's reduce-motion setting).</summary>
    public bool ReduceMotion { get; set; }

    public SceneDrawer(FontBook fonts)
    {
        _fonts = fonts;
        _shading = new ShapeShading();
        _layout = new TextLayout();
        _list = new DrawList(_shading, fonts);
        _canvas = new RaylibCanvas(fonts, _shading, _layout, _list);
    }

    /// <summary>Forget what belonged to the previous scene.</summary>
    public void SceneChanged()
    {
        _layout.Clear();
        _failed.Clear();
    }

    public void Draw(Scene scene)
    {
        _place = ScreenPlace.Of(scene);
        _list.Clear(scene.ActiveCamera?.Background ?? Rgba.Black);
        _canvas.Time = scene.Time;
        _canvas.TextScale = TextScale;
        _input = scene.Runtime.Input;

        _order.Collect(scene);
        _tags.Clear();
        foreach (var item in _order.World) DrawItem(item);
        // Key tags go on top of the interface (the frame round a slot or a flash over it hides
        // none), but under a screenful drawn over it: a dim, a veil or a fade covers them too.
        foreach (var item in _order.Ui)
        {
            if (DrawOrder.IsScreenful(item)) Tags();
            DrawItem(item);
        }
        Tags();
        HintsOfBareButtons(scene);
        _list.Draw();
        FocusRing(scene.Runtime.Input, scene.Runtime.RealTime);
        // Whatever draws after the scene (the frame-time readout) gets raylib's own shader back.
        _shading.Textured();
    }

    private void Tags()
    {
        foreach (var (button, hint) in _tags) HintTag(button, hint);
        _tags.Clear();
    }

    /// <summary>An amber ring round the button Enter presses, breathing gently unless motion is reduced.</summary>
    private void FocusRing(InputState input, double time)
    {
        if (!input.ShowFocus || input.Focused is not { } b || !b.Owner.ActiveInHierarchy) return;
        var (x, y, w, h) = b.ScreenRect;
        const float gap = 6f;
        float glow = ReduceMotion ? 1f : 0.75f + 0.25f * MathF.Sin((float)time * 5f);
        var ring = new Rectangle(x - gap, y - gap, w + 2 * gap, h + 2 * gap);
        float roundness = MathF.Min(1f, 24f / MathF.Max(1f, MathF.Min(ring.Width, ring.Height)));
        _shading.Shapes();
        Raylib.DrawRectangleRoundedLinesEx(ring, roundness, 8, 6f, new Color(0, 0, 0, 150));
        Raylib.DrawRectangleRoundedLinesEx(ring, roundness, 8, 3.5f, new Color(246, 190, 92, (int)(255 * glow)));
    }

    private void DrawItem(DrawOrder.Item item)
    {
        _list.Owner = item.Part;
        try
        {
            if (item.Part is Renderer r) DrawRenderer(r);
            else DrawText((TextElement)item.Part);
        }
        catch (Exception e)
        {
            // Faulty art is reported once and skipped; the game goes on.
            if (_failed.Add(item.Part))
                item.Part.Runtime.Report($"Drawing {item.Part.GetType().Name} of {item.Part.Owner} in scene \"{item.Part.Scene.Name}\" failed: {e.GetType().Name}: {e.Message}");
        }
    }

    private void DrawRenderer(Renderer r)
    {
        var o = r.Owner;
        var (ox, oy, kx, ky) = _place.FrameOf(r);
        _canvas.SetFrame(ox, oy, kx, ky);
        var button = o.IsUi ? o.Get<Button>() : null;
        string? hint = button is not null && _input!.HintOf(button) is { Length: > 0 } h ? h : null;
        _canvas.Watch(hint);
        _canvas.Opacity = r.Opacity;
        try { r.Draw(_canvas, r); }
        finally { _canvas.Opacity = 1f; }
        // A button under a cover (a locked row) shows no key: it cannot be pressed there.
        if (hint is not null && !_canvas.WatchedTextDrawn && !InputState.IsCovered(r.Scene, button!)) _tags.Add((button!, hint));
    }

    private void DrawText(TextElement t)
    {
        var (x, y, unit, scale) = _place.AnchorOf(t, TextScale);
        if (t.FontSize * scale * unit < 1f) return;
        var font = _fonts.Regular;
        var lines = _layout.LinesOf(t, _fonts.Metrics.Regular, out float widest, scale);
        var (left, top, blockWidth, size, lineHeight) = ScreenPlace.Block(t, x, y, unit, scale, widest, lines.Count);
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            float lx = ScreenPlace.LineLeft(t.Align, x, left, blockWidth, line.Width * unit);
            _canvas.ScreenText(font, t.Text, line.Start, line.Length, new Vector2(lx, top + i * lineHeight), size, t.Color);
        }
    }

    /// <summary>Buttons with no art of their own still show their key.</summary>
    private void HintsOfBareButtons(Scene scene)
    {
        var buttons = scene.Buttons;
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (scene.Runtime.Input.HintOf(b) is { Length: > 0 } hint && b.Owner.IsUi && b.Owner.ActiveInHierarchy && b.Owner.Get<Renderer>() is null)
                HintTag(b, hint);
        }
    }

    /// <summary>A small dark tag with the key (placed by <see cref="ScreenPlace.TagOf"/>).</summary>
    private void HintTag(Button button, string hint)
    {
        var font = _fonts.Bold;
        var (x, y, w, h) = ScreenPlace.TagOf(button, _fonts.Width(font, hint, ScreenPlace.TagSize));
        // The tag stays at full strength on a see-through button (one over an enemy): small at its
        // edge, it hides nobody, and it shows the key still works (a faded tag read as switched off).
        _canvas.ScreenRoundedRect(new Rectangle(x, y, w, h), 0.4f, new Rgba(12, 12, 20, 235));
        _canvas.ScreenText(font, hint, 0, hint.Length, new Vector2(x + ScreenPlace.TagPad, y + 2), ScreenPlace.TagSize, new Rgba(255, 255, 255, 230));
    }

    private static Color Colour(Rgba c) => new(c.R, c.G, c.B, c.A);
}

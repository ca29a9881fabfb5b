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

    private const float LineSpacing = 1.2f;

    /// <summary>
    /// Once the shapes sent fill about half a screen, the GL is told to start on them, so a
    /// software GL fills the first layers while the later ones are still being laid out (in the
    /// window bench this took 10 to 25 % off a frame; a flush for every few shapes costs more than
    /// it wins, and one a screen starts too late).
    /// </summary>
    private const float FlushArea = VirtualWidth * VirtualHeight / 2f;

    private readonly RaylibCanvas _canvas;
    private readonly ShapeShading _shading;
    private readonly FontBook _fonts;
    private readonly TextLayout _layout;
    private readonly HashSet<Component> _failed = new(ReferenceEqualityComparer.Instance);
    private Item[] _world = new Item[64];
    private Item[] _ui = new Item[64];
    private int _worldCount, _uiCount;
    private float _camX, _camY, _ppu, _between;
    private InputState? _input;

    /// <summary>For the bench: the scene fills its pixels with a count instead of its colours (see <see cref="ShapeShading.Counting"/>).</summary>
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
        _canvas = new RaylibCanvas(fonts, _shading);
        _layout = new TextLayout(fonts);
    }

    /// <summary>A thing to draw: a renderer or a text element, with its layer order and creation rank.</summary>
    private readonly record struct Item(Component Part, int Order, int Rank) : IComparable<Item>
    {
        // Sorting through the item's own comparison keeps the sort free of per-frame garbage.
        public int CompareTo(Item other) => Order != other.Order ? Order.CompareTo(other.Order) : Rank.CompareTo(other.Rank);
    }

    /// <summary>Forget what belonged to the previous scene.</summary>
    public void SceneChanged()
    {
        _layout.Clear();
        _failed.Clear();
    }

    public void Draw(Scene scene)
    {
        var camera = scene.ActiveCamera;
        // A display faster than the game's step draws the world a little on from the last step.
        _between = scene.Runtime.StepFraction;
        var at = camera?.Owner.PositionBetweenSteps(_between) ?? Vector3.Zero;
        _camX = at.X;
        _camY = at.Y;
        _ppu = VirtualHeight / MathF.Max(0.01f, camera?.ViewHeight ?? 45f);
        Raylib.ClearBackground(Colour(camera?.Background ?? Rgba.Black));
        _canvas.Sent = 0;
        _canvas.Time = scene.Time;
        _input = scene.Runtime.Input;

        Collect(scene);
        _world.AsSpan(0, _worldCount).Sort();
        _ui.AsSpan(0, _uiCount).Sort();
        for (int i = 0; i < _worldCount; i++) DrawItem(_world[i]);
        for (int i = 0; i < _uiCount; i++) DrawItem(_ui[i]);
        HintsOfBareButtons(scene);
        FocusRing(scene.Runtime.Input, scene.Runtime.RealTime);
        // Whatever draws after the scene (the frame-time readout) gets raylib's own shader back.
        _shading.Textured();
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

    private void Collect(Scene scene)
    {
        _worldCount = _uiCount = 0;
        var renderers = scene.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Visible && r.Owner.ActiveInHierarchy) Add(new Item(r, r.Order, i), r.Owner.IsUi);
        }
        var texts = scene.Texts;
        for (int i = 0; i < texts.Count; i++)
        {
            var t = texts[i];
            if (t.Text.Length > 0 && t.Owner.ActiveInHierarchy) Add(new Item(t, t.Order, renderers.Count + i), t.Owner.IsUi);
        }
    }

    private void Add(Item item, bool ui)
    {
        if (ui) Push(ref _ui, ref _uiCount, item);
        else Push(ref _world, ref _worldCount, item);
    }

    private static void Push(ref Item[] items, ref int count, Item item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
    }

    private void DrawItem(Item item)
    {
        if (_canvas.Sent >= FlushArea)
        {
            GlFlush.Now();
            _canvas.Sent = 0;
        }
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
        var p = o.IsUi ? o.Position : o.PositionBetweenSteps(_between);
        var s = o.WorldScale;
        if (o.IsUi) _canvas.SetFrame(p.X, p.Y, s.X, MathF.Abs(s.Y));
        else
        {
            float k = r.Parallax;
            _canvas.SetFrame(VirtualWidth / 2f + (p.X - _camX * k) * _ppu,
                             VirtualHeight / 2f - (p.Y - _camY * k) * _ppu,
                             _ppu * s.X, -_ppu * MathF.Abs(s.Y));
        }
        var button = o.IsUi ? o.Get<Button>() : null;
        string? hint = button is not null && _input!.HintOf(button) is { Length: > 0 } h ? h : null;
        _canvas.Watch(hint);
        r.Draw(_canvas, r);
        // A button under a cover (a locked row) shows no key: it cannot be pressed there.
        if (hint is not null && !_canvas.WatchedTextDrawn && !InputState.IsCovered(r.Scene, button!)) HintTag(button!, hint);
    }

    private void DrawText(TextElement t)
    {
        var o = t.Owner;
        var p = o.IsUi ? o.Position : o.PositionBetweenSteps(_between);
        var s = o.WorldScale;
        float unit, x, y;
        if (o.IsUi)
        {
            unit = MathF.Abs(s.Y);
            x = p.X + t.Offset.X * s.X;
            y = p.Y + t.Offset.Y * MathF.Abs(s.Y);
        }
        else
        {
            unit = _ppu * MathF.Abs(s.Y);
            x = VirtualWidth / 2f + (p.X + t.Offset.X * s.X - _camX) * _ppu;
            y = VirtualHeight / 2f - (p.Y + t.Offset.Y * MathF.Abs(s.Y) - _camY) * _ppu;
        }
        // Dialogue and world captions follow the player's text size; panel text keeps its layout.
        float scale = !o.IsUi || t.Reading ? TextScale : 1f;
        float size = t.FontSize * scale * unit;
        if (size < 1f) return;
        var font = _fonts.Regular;
        var lines = _layout.LinesOf(t, font, out float widest, scale);
        // The block of lines is centred on the element: as wide as the wrap width when there is one.
        float blockWidth = (t.WrapWidth > 0 ? t.WrapWidth : widest) * unit;
        float lineHeight = size * LineSpacing;
        float top = y - (lines.Count * lineHeight - (lineHeight - size)) / 2f;
        float left = x - blockWidth / 2f;
        var colour = Colour(t.Color);
        _shading.Textured();
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            float w = line.Width * unit;
            float lx = t.Align switch
            {
                TextAlign.Left => left,
                TextAlign.Right => left + blockWidth - w,
                _ => x - w / 2f,
            };
            _fonts.Draw(font, t.Text.AsSpan(line.Start, line.Length), new Vector2(lx, top + i * lineHeight), size, colour);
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

    /// <summary>
    /// A small dark tag with the key. On a labelled row it sits inside at the right end, halfway
    /// down, clear of the label and of the rows above and below; on a small icon button (a slot, a
    /// round control) it sits on the top edge, clear of the icon.
    /// </summary>
    private void HintTag(Button button, string hint)
    {
        const float size = 18f, pad = 5f, wide = 160f;
        var (x, y, w, h) = button.ScreenRect;
        var font = _fonts.Bold;
        float textWidth = _fonts.Measure(font, hint, size).X;
        float top = w >= wide ? y + (h - size - 4) / 2 : y - (size + 4) / 2;
        var tag = new Rectangle(x + w - textWidth - 2 * pad - 8, top, textWidth + 2 * pad, size + 4);
        _shading.Shapes();
        Raylib.DrawRectangleRounded(tag, 0.4f, 6, new Color(12, 12, 20, 235));
        _shading.Textured();
        _fonts.Draw(font, hint, new Vector2(tag.X + pad, tag.Y + 2), size, new Color(255, 255, 255, 230));
    }

    private static Color Colour(Rgba c) => new(c.R, c.G, c.B, c.A);
}

using System.Numerics;
using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>
/// Where things land on the virtual screen: the frame a renderer draws in, the block of lines of a
/// text element, a canvas text's box and a button's key tag. The drawer and the layout check both
/// place through here, so the check sees what the drawer draws.
/// </summary>
internal readonly struct ScreenPlace
{
    public const float LineSpacing = 1.2f;

    /// <summary>Key tags: their text size and padding, and from what width a button counts as a labelled row.</summary>
    public const float TagSize = 18f, TagPad = 5f, TagRowWidth = 160f;

    private readonly float _camX, _camY, _between;

    /// <summary>Pixels per world unit.</summary>
    public float Ppu { get; }

    private ScreenPlace(float camX, float camY, float ppu, float between)
    {
        _camX = camX;
        _camY = camY;
        Ppu = ppu;
        _between = between;
    }

    /// <summary>
    /// The scene's placing now. A display faster than the game's step draws the world a little on
    /// from the last step (<see cref="Runtime.StepFraction"/>).
    /// </summary>
    public static ScreenPlace Of(Scene scene)
    {
        var camera = scene.ActiveCamera;
        float between = scene.Runtime.StepFraction;
        var at = camera?.Owner.PositionBetweenSteps(between) ?? Vector3.Zero;
        return new ScreenPlace(at.X, at.Y, SceneDrawer.VirtualHeight / MathF.Max(0.01f, camera?.ViewHeight ?? 45f), between);
    }

    /// <summary>Where an object is drawn: the interface where it is, the world between its steps.</summary>
    private Vector3 At(SceneObject o) => o.IsUi ? o.Position : o.PositionBetweenSteps(_between);

    /// <summary>The renderer's frame: where its canvas origin lands and the pixels per canvas unit along x and y.</summary>
    public (float X, float Y, float Kx, float Ky) FrameOf(Renderer r)
    {
        var o = r.Owner;
        var p = At(o);
        var s = o.WorldScale;
        if (o.IsUi) return (p.X, p.Y, s.X, MathF.Abs(s.Y));
        float k = r.Parallax;
        float x = SceneDrawer.VirtualWidth / 2f + (p.X - _camX * k) * Ppu;
        return (x + ShiftInView(r, x), SceneDrawer.VirtualHeight / 2f - (p.Y - _camY * k) * Ppu,
                Ppu * s.X, -Ppu * MathF.Abs(s.Y));
    }

    /// <summary>
    /// How far art that keeps inside the view moves from where it stands (pixels): by as much as
    /// it reaches past a side while its middle is in view, so it rests against the edge; then
    /// less and less as it goes on out, so it slides away without a jump.
    /// </summary>
    private float ShiftInView(Renderer r, float x)
    {
        if (!r.KeepInView) return 0;
        float half = r.Size.X * MathF.Abs(r.Owner.WorldScale.X) * Ppu / 2;
        float width = 2 * half;
        float past = x + half - SceneDrawer.VirtualWidth; // beyond the right side
        if (past > 0) return -MathF.Max(0, MathF.Min(past, width - past));
        past = half - x; // beyond the left side
        return past > 0 ? MathF.Max(0, MathF.Min(past, width - past)) : 0;
    }

    /// <summary>A text element's anchor on screen, pixels per its unit, and the scale its size is drawn at.</summary>
    public (float X, float Y, float Unit, float Scale) AnchorOf(TextElement t, float textScale)
    {
        var o = t.Owner;
        var p = At(o);
        var s = o.WorldScale;
        // Dialogue and world captions follow the player's text size; panel text keeps its layout.
        float scale = !o.IsUi || t.Reading ? textScale : 1f;
        if (o.IsUi) return (p.X + t.Offset.X * s.X, p.Y + t.Offset.Y * MathF.Abs(s.Y), MathF.Abs(s.Y), scale);
        // The words of a bubble that keeps inside the view move with it.
        float shift = o.Get<Renderer>() is { KeepInView: true } art ? ShiftInView(art, SceneDrawer.VirtualWidth / 2f + (p.X - _camX * art.Parallax) * Ppu) : 0;
        return (shift + SceneDrawer.VirtualWidth / 2f + (p.X + t.Offset.X * s.X - _camX) * Ppu,
                SceneDrawer.VirtualHeight / 2f - (p.Y + t.Offset.Y * MathF.Abs(s.Y) - _camY) * Ppu,
                Ppu * MathF.Abs(s.Y), scale);
    }

    /// <summary>
    /// The block of a text element's lines, centred on its anchor (as wide as the wrap width when
    /// there is one): its left and top, its width, the size of its letters and the height of a line.
    /// </summary>
    public static (float Left, float Top, float Width, float Size, float LineHeight) Block(TextElement t, float x, float y, float unit, float scale, float widest, int lines)
    {
        float size = t.FontSize * scale * unit;
        float width = (t.WrapWidth > 0 ? t.WrapWidth : widest) * unit;
        float lineHeight = size * LineSpacing;
        float top = y - (lines * lineHeight - (lineHeight - size)) / 2f;
        return (x - width / 2f, top, width, size, lineHeight);
    }

    /// <summary>The size of a text element's block in its own units, laid out as the drawer lays it out.</summary>
    public static Vector2 BlockSize(TextElement t, TextLayout layout, GlyphMetrics font, float textScale)
    {
        float scale = !t.Owner.IsUi || t.Reading ? textScale : 1f;
        var lines = layout.LinesOf(t, font, out float widest, scale);
        float size = t.FontSize * scale;
        return new Vector2(t.WrapWidth > 0 ? MathF.Min(t.WrapWidth, widest) : widest, size * (lines.Count * LineSpacing - (LineSpacing - 1)));
    }

    /// <summary>The left edge of one line of a block, by the element's alignment.</summary>
    public static float LineLeft(TextAlign align, float x, float blockLeft, float blockWidth, float lineWidth) => align switch
    {
        TextAlign.Left => blockLeft,
        TextAlign.Right => blockLeft + blockWidth - lineWidth,
        _ => x - lineWidth / 2f,
    };

    /// <summary>A canvas text call's top-left corner: screen text hangs from its top, world text (y up) stands on its anchor.</summary>
    public static Vector2 CanvasTextTopLeft(Vector2 at, float px, float width, TextAlign align, bool yUp) => new(
        align switch
        {
            TextAlign.Center => at.X - width / 2,
            TextAlign.Right => at.X - width,
            _ => at.X,
        },
        yUp ? at.Y - px : at.Y);

    /// <summary>
    /// A button's key tag. On a labelled row it sits inside at the right end, halfway down, clear
    /// of the label and of the rows above and below; on a small icon button (a slot, a round
    /// control) it sits on the top edge, clear of the icon.
    /// </summary>
    public static (float X, float Y, float W, float H) TagOf(Button button, float textWidth)
    {
        var (x, y, w, h) = button.ScreenRect;
        float top = w >= TagRowWidth ? y + (h - TagSize - 4) / 2 : y - (TagSize + 4) / 2;
        return (x + w - textWidth - 2 * TagPad - 8, top, textWidth + 2 * TagPad, TagSize + 4);
    }
}

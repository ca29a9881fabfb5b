using System.Numerics;
using Raylib_cs;
using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>
/// The art recipes' canvas on raylib. Each object is drawn in its own frame: the host sets where
/// the object's origin lands on the virtual screen and how many pixels one canvas unit spans
/// along x and y (negative x mirrors, negative y turns world units' y-up into the screen's y-down).
/// Shapes are transformed here point by point, so mirrored art stays axis-aligned and triangles
/// keep the winding raylib draws.
/// </summary>
internal sealed class RaylibCanvas : ICanvas
{
    private const int FanSegments = 40;

    private readonly FontBook _fonts;
    private readonly ShapeShading _shading;
    private readonly DrawList _list;
    private readonly Vector2[] _fan = new Vector2[FanSegments + 2];
    private float _ox, _oy, _kx, _ky;
    private string? _watchedText;

    private readonly TextLayout _layout;

    /// <summary>A canvas that draws at once (without a list of its own to keep the frame in).</summary>
    public RaylibCanvas(FontBook fonts, ShapeShading shading, TextLayout? layout = null, DrawList? list = null)
    {
        _fonts = fonts;
        _shading = shading;
        _layout = layout ?? new TextLayout();
        _list = list ?? new DrawList(shading, fonts) { Deferred = false };
    }

    /// <summary>The player's text size, for <see cref="TextBlock"/>.</summary>
    public float TextScale { get; set; } = 1f;

    public Vector2 TextBlock(TextElement text) => ScreenPlace.BlockSize(text, _layout, _fonts.Metrics.Regular, TextScale);

    public double Time { get; set; }

    /// <summary>How opaque the object in hand is drawn (its renderer's opacity): every colour's alpha is scaled by it.</summary>
    public float Opacity { get; set; } = 1f;

    private Rgba O(Rgba c) => Opacity >= 1f ? c : new Rgba(c.R, c.G, c.B, (byte)(c.A * Opacity));

    /// <summary>True when a recipe drew the watched text (a button's key hint) since <see cref="Watch"/>.</summary>
    public bool WatchedTextDrawn { get; private set; }

    /// <summary>Places the frame: canvas (x, y) lands at (ox + x·kx, oy + y·ky) on the virtual screen.</summary>
    public void SetFrame(float ox, float oy, float kx, float ky)
    {
        _ox = ox;
        _oy = oy;
        _kx = kx;
        _ky = ky;
    }

    /// <summary>Starts watching for a text (null = none) among the recipe's text calls.</summary>
    public void Watch(string? text)
    {
        _watchedText = text;
        WatchedTextDrawn = false;
    }

    private Vector2 At(float x, float y) => new(_ox + x * _kx, _oy + y * _ky);

    /// <summary>Pixels per canvas unit for lengths that have no direction (radii, thickness).</summary>
    private float Scale => (MathF.Abs(_kx) + MathF.Abs(_ky)) * 0.5f;

    private Rectangle Box(float x, float y, float w, float h)
    {
        var a = At(x, y);
        var b = At(x + w, y + h);
        return new Rectangle(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    private static Color C(Rgba c) => new(c.R, c.G, c.B, c.A);

    /// <summary>
    /// True when a shape within these screen bounds can reach the virtual screen. What lies wholly
    /// outside it (most of a wide skyline, the far end of a level) would fill no pixel, yet costs
    /// the GL its vertices all the same, so it is not sent.
    /// </summary>
    private bool OnScreen(float left, float top, float right, float bottom)
    {
        return right > 0 && bottom > 0 && left < SceneDrawer.VirtualWidth && top < SceneDrawer.VirtualHeight;
    }

    private bool OnScreen(Rectangle r) => OnScreen(r.X, r.Y, r.X + r.Width, r.Y + r.Height);

    private static ScreenBox BoxOf(Rectangle r) => new(r.X, r.Y, r.X + r.Width, r.Y + r.Height);

    /// <summary>
    /// Readies a shape of this colour; false when it would leave no trace. With this blending
    /// (colour by its alpha, alpha by one minus it) a fully transparent shape changes no pixel, yet
    /// a screen-sized one would still cost a screenful to fill: fades at their end, veils lifted.
    /// </summary>
    private bool Shape(Rgba color)
    {
        if (color.A == 0) return false;
        if (!_list.Deferred) _shading.Shapes();
        return true;
    }

    /// <summary>
    /// One quad of four screen points, which raylib splits into the triangles (a, b, c) and
    /// (a, c, d). Everything the canvas draws goes to raylib as quads, so its batch never
    /// switches primitive kind between shapes (each switch is a draw call of its own).
    /// </summary>
    private void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rgba color)
    {
        var bounds = new ScreenBox(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
                             MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
        _list.Quad(a, b, c, d, color, color, color, color, bounds);
    }

    /// <summary>
    /// The part of an ellipse (centre cx, cy; radii rx, ry on screen) that lies in a screen box, as
    /// one quad that the shape shader cuts round: its texture coordinates say where each corner
    /// lies in units of the radii. A whole disc is its bounding box; a rounded corner is the box
    /// between the corner and the centre of its arc.
    /// </summary>
    private void RoundQuad(float left, float top, float right, float bottom, float cx, float cy, float rx, float ry, Rgba color)
    {
        float u0 = ShapeShading.RoundCentre + (left - cx) / rx, u1 = ShapeShading.RoundCentre + (right - cx) / rx;
        float v0 = ShapeShading.RoundCentre + (top - cy) / ry, v1 = ShapeShading.RoundCentre + (bottom - cy) / ry;
        _list.Round(new ScreenBox(left, top, right, bottom), new Vector4(u0, v0, u1, v1), color);
    }

    /// <summary>A rectangle with its corners rounded to radius r (screen units): three bands and four corner pieces that meet edge to edge.</summary>
    private void RoundedBox(Rectangle box, float r, Rgba color)
    {
        float x0 = box.X, y0 = box.Y, x3 = box.X + box.Width, y3 = box.Y + box.Height;
        float x1 = x0 + r, y1 = y0 + r, x2 = x3 - r, y2 = y3 - r;
        if (y2 > y1) Band(x0, y1, x3, y2, color);
        if (x2 > x1)
        {
            Band(x1, y0, x2, y1, color);
            Band(x1, y2, x2, y3, color);
        }
        RoundQuad(x0, y0, x1, y1, x1, y1, r, r, color);
        RoundQuad(x2, y0, x3, y1, x2, y1, r, r, color);
        RoundQuad(x0, y2, x1, y3, x1, y2, r, r, color);
        RoundQuad(x2, y2, x3, y3, x2, y2, r, r, color);
    }

    private void Band(float left, float top, float right, float bottom, Rgba color) => _list.Box(new ScreenBox(left, top, right, bottom), color, color);

    public void Rect(float x, float y, float w, float h, Rgba color)
    {
        color = O(color);
        var r = Box(x, y, w, h);
        if (OnScreen(r) && Shape(color)) _list.Box(BoxOf(r), color, color);
    }

    public void RectGradientV(float x, float y, float w, float h, Rgba top, Rgba bottom)
    {
        (top, bottom) = (O(top), O(bottom));
        // "Top" is the top as seen on screen, whichever way the canvas's y runs.
        var r = Box(x, y, w, h);
        if ((top.A | bottom.A) == 0 || !OnScreen(r)) return;
        _list.Box(BoxOf(r), top, bottom);
    }

    public void RectCorners(float x, float y, float w, float h, Rgba atXY, Rgba atX2Y, Rgba atX2Y2, Rgba atXY2)
    {
        (atXY, atX2Y, atX2Y2, atXY2) = (O(atXY), O(atX2Y), O(atX2Y2), O(atXY2));
        if ((atXY.A | atX2Y.A | atX2Y2.A | atXY2.A) == 0 || !OnScreen(Box(x, y, w, h))) return;
        Vector2 p0 = At(x, y), p1 = At(x + w, y), p2 = At(x + w, y + h), p3 = At(x, y + h);
        // Two triangles with a colour at each corner, (p0, p3, p2) and (p0, p2, p1), as one quad;
        // the GL blends between the corners. They are wound counter-clockwise on screen, which a
        // mirrored or y-up frame turns round.
        var bounds = BoxOf(Box(x, y, w, h));
        if ((_kx < 0) == (_ky < 0)) _list.Quad(p0, p3, p2, p1, atXY, atXY2, atX2Y2, atX2Y, bounds);
        else _list.Quad(p0, p1, p2, p3, atXY, atX2Y, atX2Y2, atXY2, bounds);
    }

    public void RoundedRect(float x, float y, float w, float h, float roundness, Rgba color)
    {
        color = O(color);
        var r = Box(x, y, w, h);
        if (!OnScreen(r) || !Shape(color)) return;
        roundness = Math.Clamp(roundness, 0f, 1f);
        // The corners' radius as raylib reckons it: a share of the shorter side.
        float radius = MathF.Min(r.Width, r.Height) * roundness / 2;
        if (!_shading.CutsRound) Raylib.DrawRectangleRounded(r, roundness, 8, C(color));
        else if (radius <= 0 || r.Width < 1 || r.Height < 1) _list.Box(BoxOf(r), color, color);
        else RoundedBox(r, radius, color);
    }

    public void RectLines(float x, float y, float w, float h, float thickness, Rgba color)
    {
        color = O(color);
        var r = Box(x, y, w, h);
        if (OnScreen(r) && Shape(color)) Outline(r, MathF.Max(1f, thickness * Scale), color);
    }

    /// <summary>A frame of this thickness inside the box, as raylib lays it out: top and bottom bars the box's width, the sides between them.</summary>
    private void Outline(Rectangle r, float thick, Rgba color)
    {
        if (thick >= r.Width || thick >= r.Height)
        {
            _list.Box(BoxOf(r), color, color);
            return;
        }
        _list.Box(BoxOf(new Rectangle(r.X, r.Y, r.Width, thick)), color, color);
        _list.Box(BoxOf(new Rectangle(r.X, r.Y - thick + r.Height, r.Width, thick)), color, color);
        _list.Box(BoxOf(new Rectangle(r.X, r.Y + thick, thick, r.Height - thick * 2)), color, color);
        _list.Box(BoxOf(new Rectangle(r.X - thick + r.Width, r.Y + thick, thick, r.Height - thick * 2)), color, color);
    }

    public void Circle(float x, float y, float radius, Rgba color)
    {
        color = O(color);
        var c = At(x, y);
        float r = MathF.Abs(radius * Scale);
        if (!OnScreen(c.X - r, c.Y - r, c.X + r, c.Y + r) || r <= 0 || !Shape(color)) return;
        if (_shading.CutsRound) RoundQuad(c.X - r, c.Y - r, c.X + r, c.Y + r, c.X, c.Y, r, r, color);
        else Raylib.DrawCircleV(c, r, C(color));
    }

    public void Ellipse(float x, float y, float rx, float ry, Rgba color)
    {
        color = O(color);
        // Cut round from one quad, or else a fan of float points: raylib's own ellipse snaps its
        // centre to whole pixels, which shakes under a moving camera.
        var c = At(x, y);
        float sx = MathF.Abs(rx * _kx), sy = MathF.Abs(ry * _ky);
        if (!OnScreen(c.X - sx, c.Y - sy, c.X + sx, c.Y + sy) || sx <= 0 || sy <= 0 || !Shape(color)) return;
        if (_shading.CutsRound)
        {
            RoundQuad(c.X - sx, c.Y - sy, c.X + sx, c.Y + sy, c.X, c.Y, sx, sy, color);
            return;
        }
        _fan[0] = c;
        for (int i = 0; i <= FanSegments; i++)
        {
            // Going round this way is counter-clockwise on screen, the winding raylib fills.
            float a = i * (MathF.Tau / FanSegments);
            _fan[i + 1] = new Vector2(c.X + MathF.Cos(a) * sx, c.Y - MathF.Sin(a) * sy);
        }
        Raylib.DrawTriangleFan(_fan, _fan.Length, C(color));
    }

    public void Line(float x1, float y1, float x2, float y2, float thickness, Rgba color)
    {
        color = O(color);
        // raylib's thick line: a strip round the segment, s0 = a - r, s1 = a + r, s2 = b - r,
        // s3 = b + r, filled as the triangles (s2, s0, s1) and (s3, s2, s1); the quad
        // (s2, s0, s1, s3) is those very triangles.
        Vector2 a = At(x1, y1), b = At(x2, y2);
        float thick = MathF.Max(1f, thickness * Scale);
        if (!OnScreen(MathF.Min(a.X, b.X) - thick, MathF.Min(a.Y, b.Y) - thick, MathF.Max(a.X, b.X) + thick, MathF.Max(a.Y, b.Y) + thick) || !Shape(color)) return;
        float dx = b.X - a.X, dy = b.Y - a.Y;
        float length = MathF.Sqrt(dx * dx + dy * dy);
        if (length <= 0) return;
        float k = thick / (2 * length);
        var r = new Vector2(-k * dy, k * dx);
        Vector2 p = b - r, q = a + r;
        // A level or plumb line is a box: the draw list can cut it where an opaque box lies over it.
        if (dx == 0 || dy == 0) _list.Box(new ScreenBox(MathF.Min(p.X, q.X), MathF.Min(p.Y, q.Y), MathF.Max(p.X, q.X), MathF.Max(p.Y, q.Y)), color, color);
        else Quad(p, a - r, q, b + r, color);
    }

    public void Triangle(float x1, float y1, float x2, float y2, float x3, float y3, Rgba color)
    {
        color = O(color);
        Vector2 a = At(x1, y1), b = At(x2, y2), c = At(x3, y3);
        if (!OnScreen(MathF.Min(a.X, MathF.Min(b.X, c.X)), MathF.Min(a.Y, MathF.Min(b.Y, c.Y)),
                      MathF.Max(a.X, MathF.Max(b.X, c.X)), MathF.Max(a.Y, MathF.Max(b.Y, c.Y))) || !Shape(color)) return;
        // raylib fills triangles wound counter-clockwise on screen; mirroring flips the winding.
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) (b, c) = (c, b);
        // As raylib sends a triangle: one quad with its second point twice.
        _list.Quad(a, b, b, c, color, color, color, color,
                   new ScreenBox(MathF.Min(a.X, MathF.Min(b.X, c.X)), MathF.Min(a.Y, MathF.Min(b.Y, c.Y)), MathF.Max(a.X, MathF.Max(b.X, c.X)), MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
    }

    public void Text(string text, float x, float y, float size, Rgba color, TextAlign align = TextAlign.Left)
    {
        color = O(color);
        if (_watchedText is not null && string.Equals(text, _watchedText, StringComparison.Ordinal)) WatchedTextDrawn = true;
        float px = size * MathF.Abs(_ky);
        if (px < 1f || text.Length == 0 || color.A == 0) return;
        var font = _fonts.Bold;
        var at = At(x, y);
        float width = _fonts.Width(font, text, px);
        _list.Text(font, text, 0, text.Length, ScreenPlace.CanvasTextTopLeft(at, px, width, align, yUp: _ky < 0), px, width, color);
    }

    /// <summary>A box rounded like a panel, straight in virtual pixels (the key tags).</summary>
    public void ScreenRoundedRect(Rectangle r, float roundness, Rgba color)
    {
        SetFrame(0, 0, 1, 1);
        RoundedRect(r.X, r.Y, r.Width, r.Height, roundness, color);
    }

    /// <summary>A run of text straight in virtual pixels, from its top left.</summary>
    public void ScreenText(Font font, string text, int start, int length, Vector2 topLeft, float size, Rgba color)
    {
        if (color.A == 0 || length == 0) return;
        _list.Text(font, text, start, length, topLeft, size, _fonts.Width(font, text.AsSpan(start, length), size), color);
    }

    public float MeasureText(string text, float size) => _fonts.Width(_fonts.Bold, text, size);
}

using System.Numerics;
using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>
/// A canvas that draws nothing and notes where everything would land: each shape's box on the
/// virtual screen with its strongest alpha, and each text's glyph box as the font lays it out.
/// The art recipes draw into it exactly as into the real canvas (the same frames, the same widths).
/// </summary>
internal sealed class LayoutProbe : ICanvas
{
    /// <summary>A box on the virtual screen (pixels, y down).</summary>
    public readonly record struct Box(float X, float Y, float W, float H)
    {
        public float Right => X + W;
        public float Bottom => Y + H;

        public bool Meets(Box o, float slack) =>
            X + slack < o.Right && o.X + slack < Right && Y + slack < o.Bottom && o.Y + slack < Bottom;

        public bool Inside(Box o, float slack) =>
            X >= o.X - slack && Y >= o.Y - slack && Right <= o.Right + slack && Bottom <= o.Bottom + slack;

        public Box Union(Box o)
        {
            float x = MathF.Min(X, o.X), y = MathF.Min(Y, o.Y);
            return new Box(x, y, MathF.Max(Right, o.Right) - x, MathF.Max(Bottom, o.Bottom) - y);
        }

        public static Box Between(Vector2 a, Vector2 b) =>
            new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    /// <summary>
    /// A shape drawn by element <paramref name="Element"/>, <paramref name="Seq"/>th of the frame's
    /// calls; a line keeps its ends and half its thickness, so it covers only along itself.
    /// </summary>
    public readonly record struct Shape(int Element, Box Box, byte Alpha, Vector2 From, Vector2 To, float HalfThick, bool IsLine, Rgba Color = default, int Seq = 0);

    /// <summary>A line of text drawn by element <paramref name="Element"/>, with its colour, <paramref name="Seq"/>th of the frame's calls.</summary>
    public readonly record struct Written(int Element, Box Box, Rgba Color, int Seq = 0);

    /// <summary>Counts the frame's shapes and texts in the order they are drawn (what lies under what).</summary>
    private int _seq;

    private readonly TextMetrics _metrics;
    private float _ox, _oy, _kx, _ky;
    private string? _watchedText;

    /// <summary>True when a recipe wrote the watched text (a button's key hint) since <see cref="Watch"/>.</summary>
    public bool WatchedTextDrawn { get; private set; }

    /// <summary>Starts watching for a text (null = none) among the recipe's text calls, as the real canvas does.</summary>
    public void Watch(string? text)
    {
        _watchedText = text;
        WatchedTextDrawn = false;
    }

    private readonly TextLayout _layout;

    public LayoutProbe(TextMetrics metrics, TextLayout layout)
    {
        _metrics = metrics;
        _layout = layout;
    }

    /// <summary>The player's text size, for <see cref="TextBlock"/>.</summary>
    public float TextScale { get; set; } = 1f;

    public Vector2 TextBlock(TextElement text) => ScreenPlace.BlockSize(text, _layout, _metrics.Regular, TextScale);

    public List<Shape> Shapes { get; } = new();
    public List<Written> Texts { get; } = new();

    /// <summary>The element the next calls belong to.</summary>
    public int Element { get; set; }

    public double Time { get; set; }

    /// <summary>How opaque the object in hand is drawn, as on the real canvas.</summary>
    public float Opacity { get; set; } = 1f;

    public void Clear()
    {
        Shapes.Clear();
        Texts.Clear();
        _seq = 0;
    }

    public void SetFrame(float ox, float oy, float kx, float ky)
    {
        _ox = ox;
        _oy = oy;
        _kx = kx;
        _ky = ky;
    }

    private Vector2 At(float x, float y) => new(_ox + x * _kx, _oy + y * _ky);

    private float Scale => (MathF.Abs(_kx) + MathF.Abs(_ky)) * 0.5f;

    private void Add(Box box, Rgba color) => Add(box, color.A, color);

    private void Add(Box box, byte alpha, Rgba color)
    {
        alpha = (byte)(alpha * MathF.Min(1f, Opacity));
        if (alpha > 0 && box.W > 0 && box.H > 0) Shapes.Add(new Shape(Element, box, alpha, default, default, 0, false, color, _seq++));
    }

    private void AddBox(float x, float y, float w, float h, Rgba color) => Add(Box.Between(At(x, y), At(x + w, y + h)), color);

    public void Rect(float x, float y, float w, float h, Rgba color) => AddBox(x, y, w, h, color);

    /// <summary>A gradient covers as its bands do: a shade that fades to nothing hides nothing where it is faint.</summary>
    public void RectGradientV(float x, float y, float w, float h, Rgba top, Rgba bottom)
    {
        const int bands = 8;
        var b = Box.Between(At(x, y), At(x + w, y + h));
        for (int i = 0; i < bands; i++)
        {
            float middle = (i + 0.5f) / bands;
            Add(new Box(b.X, b.Y + b.H * i / bands, b.W, b.H / bands), (byte)(top.A + (bottom.A - top.A) * middle), top.Mix(bottom, middle));
        }
    }

    public void RectCorners(float x, float y, float w, float h, Rgba atXY, Rgba atX2Y, Rgba atX2Y2, Rgba atXY2) =>
        Add(Box.Between(At(x, y), At(x + w, y + h)), Math.Max(Math.Max(atXY.A, atX2Y.A), Math.Max(atX2Y2.A, atXY2.A)),
            atXY.Mix(atX2Y, 0.5f).Mix(atXY2.Mix(atX2Y2, 0.5f), 0.5f));

    public void RoundedRect(float x, float y, float w, float h, float roundness, Rgba color) => AddBox(x, y, w, h, color);

    public void RectLines(float x, float y, float w, float h, float thickness, Rgba color)
    {
        // An outline covers only its four edges.
        var b = Box.Between(At(x, y), At(x + w, y + h));
        float t = MathF.Max(1f, thickness * Scale);
        Add(new Box(b.X, b.Y, b.W, t), color);
        Add(new Box(b.X, b.Bottom - t, b.W, t), color);
        Add(new Box(b.X, b.Y, t, b.H), color);
        Add(new Box(b.Right - t, b.Y, t, b.H), color);
    }

    public void Circle(float x, float y, float radius, Rgba color)
    {
        var c = At(x, y);
        float r = MathF.Abs(radius * Scale);
        Add(new Box(c.X - r, c.Y - r, 2 * r, 2 * r), color);
    }

    public void Ellipse(float x, float y, float rx, float ry, Rgba color)
    {
        var c = At(x, y);
        float sx = MathF.Abs(rx * _kx), sy = MathF.Abs(ry * _ky);
        Add(new Box(c.X - sx, c.Y - sy, 2 * sx, 2 * sy), color);
    }

    public void Line(float x1, float y1, float x2, float y2, float thickness, Rgba color)
    {
        color = new Rgba(color.R, color.G, color.B, (byte)(color.A * MathF.Min(1f, Opacity)));
        if (color.A == 0) return;
        Vector2 a = At(x1, y1), b = At(x2, y2);
        float half = MathF.Max(1f, thickness * Scale) / 2;
        var box = Box.Between(a, b);
        Shapes.Add(new Shape(Element, new Box(box.X - half, box.Y - half, box.W + 2 * half, box.H + 2 * half), color.A, a, b, half, true, color, _seq++));
    }

    public void Triangle(float x1, float y1, float x2, float y2, float x3, float y3, Rgba color)
    {
        Vector2 a = At(x1, y1), b = At(x2, y2), c = At(x3, y3);
        Add(Box.Between(a, b).Union(Box.Between(b, c)), color);
    }

    public void Text(string text, float x, float y, float size, Rgba color, TextAlign align = TextAlign.Left)
    {
        if (_watchedText is not null && string.Equals(text, _watchedText, StringComparison.Ordinal)) WatchedTextDrawn = true;
        float px = size * MathF.Abs(_ky);
        color = new Rgba(color.R, color.G, color.B, (byte)(color.A * MathF.Min(1f, Opacity)));
        if (px < 1f || text.Length == 0 || color.A == 0) return;
        float width = _metrics.Bold.Width(text, px);
        var topLeft = ScreenPlace.CanvasTextTopLeft(At(x, y), px, width, align, yUp: _ky < 0);
        AddText(new Box(topLeft.X, topLeft.Y, width, px), color);
    }

    /// <summary>Print smaller than this (pixels) is part of the art, like a number plate: not text to read.</summary>
    public const float SmallestText = 10f;

    public void AddText(Box box, Rgba color)
    {
        if (box.W > 0 && box.H >= SmallestText) Texts.Add(new Written(Element, box, color, _seq++));
    }

    public float MeasureText(string text, float size) => _metrics.Bold.Width(text, size);

    /// <summary>True when a line shape passes through the box (its thickness counted).</summary>
    public static bool Crosses(Shape line, Box box)
    {
        // Clip the segment against the box grown by half the line's thickness.
        float x0 = box.X - line.HalfThick, y0 = box.Y - line.HalfThick, x1 = box.Right + line.HalfThick, y1 = box.Bottom + line.HalfThick;
        float t0 = 0, t1 = 1;
        var d = line.To - line.From;
        return Clip(-d.X, line.From.X - x0, ref t0, ref t1) && Clip(d.X, x1 - line.From.X, ref t0, ref t1) &&
               Clip(-d.Y, line.From.Y - y0, ref t0, ref t1) && Clip(d.Y, y1 - line.From.Y, ref t0, ref t1);
    }

    private static bool Clip(float p, float q, ref float t0, ref float t1)
    {
        if (p == 0) return q >= 0;
        float r = q / p;
        if (p < 0)
        {
            if (r > t1) return false;
            if (r > t0) t0 = r;
        }
        else
        {
            if (r < t0) return false;
            if (r < t1) t1 = r;
        }
        return true;
    }
}

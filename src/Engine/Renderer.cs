using System.Numerics;

namespace SilentTail.Engine;

/// <summary>
/// Draws its object with an art recipe. World renderers draw in scene units (y up) around the
/// object's position, mirrored by its scale; UI renderers draw in virtual screen pixels (y down).
/// </summary>
public sealed class Renderer : Component
{
    public Renderer(ArtRecipe draw) => Draw = draw;

    public ArtRecipe Draw { get; set; }

    /// <summary>Drawing order: higher draws later (on top). UI always draws over the world.</summary>
    public int Order { get; set; }

    public bool Visible { get; set; } = true;

    /// <summary>
    /// World art that shifts to stay inside the view at its sides (a sign, a speech bubble): held
    /// at the edge while its middle is in view, then sliding out. Its texts shift with it.
    /// </summary>
    public bool KeepInView { get; set; }

    /// <summary>How opaque its art is drawn: 1 as the recipe says, less to let what is behind show through.</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>How far the object moves with the camera: 1 = with the world, 0 = fixed to the camera.</summary>
    public float Parallax { get; set; } = 1f;

    /// <summary>The material's texture offset (scrolling skies and belts read it).</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>The area the art covers (UI: pixels; world: units), used by pointer blocking and culling.</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>UI pictures stop pointer presses from reaching buttons beneath them.</summary>
    public bool BlocksPointer { get; set; }

    internal bool Contains(Vector2 point)
    {
        var p = Owner.Position;
        var s = Owner.WorldScale;
        float w = Size.X * MathF.Abs(s.X), h = Size.Y * MathF.Abs(s.Y);
        return point.X >= p.X - w / 2 && point.X <= p.X + w / 2 && point.Y >= p.Y - h / 2 && point.Y <= p.Y + h / 2;
    }
}

/// <summary>Draws one object onto a canvas, in the object's own frame.</summary>
public delegate void ArtRecipe(ICanvas canvas, Renderer renderer);

public enum TextAlign { Left, Center, Right }

/// <summary>
/// What art recipes draw with. Coordinates are in the object's own frame: scene units with y up
/// for world objects (already mirrored by the object's scale), pixels with y down for UI.
/// </summary>
public interface ICanvas
{
    /// <summary>Scene time, for art that moves on its own.</summary>
    double Time { get; }

    void Rect(float x, float y, float w, float h, Rgba color);
    void RectGradientV(float x, float y, float w, float h, Rgba top, Rgba bottom);
    /// <summary>
    /// A rectangle whose corners each have their own colour, blended across it: the corner at
    /// (x, y), then (x + w, y), (x + w, y + h) and (x, y + h), in the canvas's own coordinates.
    /// Tiled, these draw smooth falloffs such as the dark around a light.
    /// </summary>
    void RectCorners(float x, float y, float w, float h, Rgba atXY, Rgba atX2Y, Rgba atX2Y2, Rgba atXY2);
    void RoundedRect(float x, float y, float w, float h, float roundness, Rgba color);
    void RectLines(float x, float y, float w, float h, float thickness, Rgba color);
    void Circle(float x, float y, float radius, Rgba color);
    void Ellipse(float x, float y, float rx, float ry, Rgba color);
    void Line(float x1, float y1, float x2, float y2, float thickness, Rgba color);
    void Triangle(float x1, float y1, float x2, float y2, float x3, float y3, Rgba color);
    /// <summary>Text of a given height (units or pixels), anchored at its top for UI and its baseline centre for world.</summary>
    void Text(string text, float x, float y, float size, Rgba color, TextAlign align = TextAlign.Left);
    float MeasureText(string text, float size);

    /// <summary>
    /// The size of a text element's block of lines as it will be drawn (its own units: pixels for
    /// UI), at the player's text size where it follows it: a box or bubble can fit its text. Without
    /// fonts, an estimate of half an em a letter on one line.
    /// </summary>
    Vector2 TextBlock(TextElement text) => new(text.Text.Length * text.FontSize * 0.5f, text.FontSize);
}

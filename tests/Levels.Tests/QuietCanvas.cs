using SilentTail.Engine;

namespace SilentTail.Levels.Tests;

/// <summary>
/// A canvas that draws nothing, at a given time: a test's own canvas keeps only what it reads
/// (the words, their colours, a veil's corners) by overriding those calls.
/// </summary>
internal abstract class QuietCanvas(double time = 0) : ICanvas
{
    public double Time => time;
    public virtual void Rect(float x, float y, float w, float h, Rgba color) { }
    public virtual void RectGradientV(float x, float y, float w, float h, Rgba top, Rgba bottom) { }
    public virtual void RectCorners(float x, float y, float w, float h, Rgba atXY, Rgba atX2Y, Rgba atX2Y2, Rgba atXY2) { }
    public virtual void RoundedRect(float x, float y, float w, float h, float roundness, Rgba color) { }
    public virtual void RectLines(float x, float y, float w, float h, float thickness, Rgba color) { }
    public virtual void Circle(float x, float y, float radius, Rgba color) { }
    public virtual void Ellipse(float x, float y, float rx, float ry, Rgba color) { }
    public virtual void Line(float x1, float y1, float x2, float y2, float thickness, Rgba color) { }
    public virtual void Triangle(float x1, float y1, float x2, float y2, float x3, float y3, Rgba color) { }
    public virtual void Text(string text, float x, float y, float size, Rgba color, TextAlign align = TextAlign.Left) { }
    public virtual float MeasureText(string text, float size) => text.Length * size * 0.5f;
}

using System.Numerics;

namespace SilentTail.Engine;

/// <summary>A line (or a few wrapped lines) of text whose content scripts set.</summary>
public sealed class TextElement : Component
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 28;
    public Rgba Color { get; set; } = Rgba.White;
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Width to wrap at (pixels for UI, units for world); 0 = no wrapping.</summary>
    public float WrapWidth { get; set; }

    /// <summary>Offset from the object's position.</summary>
    public Vector2 Offset { get; set; }

    public int Order { get; set; } = 10;
}

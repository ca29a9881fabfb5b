using System.Numerics;

namespace SilentTail.Engine;

/// <summary>A line (or a few wrapped lines) of text whose content scripts set.</summary>
public sealed class TextElement : Component
{
    private string _text = "";

    /// <summary>The text shown: this element's own, or the text of the element it mirrors.</summary>
    public string Text
    {
        get => Mirror?.Text ?? _text;
        set => _text = value;
    }

    /// <summary>Another element whose text this one shows (a speech bubble showing the dialogue line).</summary>
    public TextElement? Mirror { get; set; }
    public float FontSize { get; set; } = 28;
    public Rgba Color { get; set; } = Rgba.White;
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Width to wrap at (pixels for UI, units for world); 0 = no wrapping.</summary>
    public float WrapWidth { get; set; }

    /// <summary>Offset from the object's position.</summary>
    public Vector2 Offset { get; set; }

    public int Order { get; set; } = 10;

    /// <summary>Text to be read in play (the dialogue line): drawn at the player's text size, as world text always is.</summary>
    public bool Reading { get; set; }
}

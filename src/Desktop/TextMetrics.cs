namespace SilentTail.Desktop;

/// <summary>
/// The widths of the game's two fonts: running text (<see cref="Regular"/>) and labels and key
/// hints (<see cref="Bold"/>). A window takes them from the fonts it loaded; a run without one
/// reads the same fonts, so text is laid out alike with or without a window.
/// </summary>
internal sealed class TextMetrics
{
    public TextMetrics(GlyphMetrics regular, GlyphMetrics bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public GlyphMetrics Regular { get; }
    public GlyphMetrics Bold { get; }

    /// <summary>
    /// Without a window: the fonts the game carries, read for their glyphs' widths (the same
    /// fallbacks as the window's: one font for both, else an estimate, said once).
    /// </summary>
    public static TextMetrics Load(TextWriter messages)
    {
        var regular = FontBook.FontFile(FontBook.RegularResource) is { } r ? GlyphMetrics.FromData(r, FontBook.Codepoints) : null;
        var bold = FontBook.FontFile(FontBook.BoldResource) is { } b ? GlyphMetrics.FromData(b, FontBook.Codepoints) : null;
        if (regular is null && bold is null)
        {
            messages.WriteLine("The game's own font could not be read; text widths are estimated.");
            var estimate = GlyphMetrics.Estimate();
            return new TextMetrics(estimate, estimate);
        }
        return new TextMetrics(regular ?? bold!, bold ?? regular!);
    }
}

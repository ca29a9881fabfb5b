namespace SilentTail.Desktop;

/// <summary>
/// The widths of the game's two fonts: running text (<see cref="Regular"/>) and labels and key
/// hints (<see cref="Bold"/>). A window takes them from the fonts it loaded; a run without one
/// reads the same font files, so text is laid out alike with or without a window.
/// </summary>
internal sealed class TextMetrics
{
    public const string RegularPattern = "DejaVu Sans:style=Book:fontformat=TrueType";
    public const string BoldPattern = "DejaVu Sans:style=Bold:fontformat=TrueType";

    public TextMetrics(GlyphMetrics regular, GlyphMetrics bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public GlyphMetrics Regular { get; }
    public GlyphMetrics Bold { get; }

    /// <summary>
    /// Without a window: the font files fontconfig finds, read for their glyphs' widths (the same
    /// fallbacks as the window's: one font for both, else an estimate, said once).
    /// </summary>
    public static TextMetrics Load(TextWriter messages)
    {
        var regular = GlyphMetrics.FindFile(RegularPattern) is { } r ? GlyphMetrics.FromFile(r, FontBook.Codepoints) : null;
        var bold = GlyphMetrics.FindFile(BoldPattern) is { } b ? GlyphMetrics.FromFile(b, FontBook.Codepoints) : null;
        if (regular is null && bold is null)
        {
            messages.WriteLine("No TrueType font was found through fontconfig (fc-match); text widths are estimated.");
            var estimate = GlyphMetrics.Estimate();
            return new TextMetrics(estimate, estimate);
        }
        return new TextMetrics(regular ?? bold!, bold ?? regular!);
    }
}

using Raylib_cs;

namespace SilentTail.Desktop;

/// <summary>
/// How wide text is in one font: each glyph's advance at the size the font was rasterised at,
/// summed and scaled the way raylib measures and draws a line. Made from a loaded font (in a
/// window) or straight from the font file (without one, for the layout check), with the same result.
/// </summary>
internal sealed unsafe class GlyphMetrics
{
    /// <summary>Glyphs are rasterised at this height; smaller and larger text is scaled from it.</summary>
    public const int AtlasSize = 64;

    private readonly Dictionary<int, float> _advance;
    private readonly float _fallback;
    private readonly float _baseSize;
    private readonly bool _spaced;

    private GlyphMetrics(Dictionary<int, float> advance, float fallback, float baseSize, bool spaced)
    {
        _advance = advance;
        _fallback = fallback;
        _baseSize = baseSize;
        _spaced = spaced;
    }

    /// <summary>Letter spacing: raylib's built-in font needs a little, the TrueType fonts none.</summary>
    public float Spacing(float size) => _spaced ? size / 10f : 0f;

    /// <summary>The width of one line of text at this size, as raylib's measure gives it.</summary>
    public float Width(ReadOnlySpan<char> text, float size)
    {
        float sum = 0, widest = 0;
        int count = 0, widestCount = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int c = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length) c = char.ConvertToUtf32(text[i], text[++i]);
            count++;
            if (c == '\n')
            {
                if (sum > widest) (widest, widestCount) = (sum, count);
                sum = 0;
                count = 0;
                continue;
            }
            sum += _advance.TryGetValue(c, out float a) ? a : _fallback;
        }
        if (sum > widest) (widest, widestCount) = (sum, count);
        if (widestCount == 0) return 0;
        return widest * (size / _baseSize) + (widestCount - 1) * Spacing(size);
    }

    /// <summary>The metrics of a font raylib has loaded: its glyphs' advances (or box widths, where a glyph has none).</summary>
    public static GlyphMetrics Of(Font font, bool spaced)
    {
        var advance = new Dictionary<int, float>(font.GlyphCount);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            advance[g.Value] = g.AdvanceX > 0 ? g.AdvanceX : font.Recs[i].Width + g.OffsetX;
        }
        return Finish(advance, font.BaseSize, spaced);
    }

    /// <summary>The metrics of a TrueType font's data, read without a window; null when it cannot be read as a font.</summary>
    public static GlyphMetrics? FromData(byte[] data, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* cp = codepoints)
            glyphs = Raylib.LoadFontData(d, data.Length, AtlasSize, cp, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        var advance = new Dictionary<int, float>(codepoints.Length);
        for (int i = 0; i < codepoints.Length; i++)
        {
            var g = glyphs[i];
            advance[g.Value] = g.AdvanceX > 0 ? g.AdvanceX : g.Image.Width + g.OffsetX;
        }
        Raylib.UnloadFontData(glyphs, codepoints.Length);
        return Finish(advance, AtlasSize, spaced: false);
    }

    /// <summary>Without any font file: half an em and a little more a letter, near enough to lay out by.</summary>
    public static GlyphMetrics Estimate() => new(new Dictionary<int, float>(), 0.56f * AtlasSize, AtlasSize, false);

    private static GlyphMetrics Finish(Dictionary<int, float> advance, float baseSize, bool spaced)
    {
        // A character the font lacks is drawn as its question mark, as raylib does.
        float fallback = advance.TryGetValue('?', out float q) ? q : advance.Values.FirstOrDefault();
        return new GlyphMetrics(advance, fallback, MathF.Max(1, baseSize), spaced);
    }
}

using System.Diagnostics;
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace SilentTail.Desktop;

/// <summary>
/// The two fonts the game writes with, found on the system at run time through fontconfig
/// (nothing is bundled), with raylib's built-in font when none is found. Also draws and measures
/// text without making garbage: strings are encoded into one reused UTF-8 buffer.
/// </summary>
internal sealed unsafe class FontBook : IDisposable
{
    private readonly bool _ownRegular;
    private readonly bool _ownBold;
    private readonly uint _builtInTexture = Raylib.GetFontDefault().Texture.Id;
    private byte[] _utf8 = new byte[256];

    private FontBook(Font regular, bool ownRegular, Font bold, bool ownBold)
    {
        Regular = regular;
        Bold = bold;
        _ownRegular = ownRegular;
        _ownBold = ownBold;
        var regularWidths = GlyphMetrics.Of(regular, spaced: regular.Texture.Id == _builtInTexture);
        Metrics = new TextMetrics(regularWidths, bold.Texture.Id == regular.Texture.Id ? regularWidths
            : GlyphMetrics.Of(bold, spaced: bold.Texture.Id == _builtInTexture));
    }

    /// <summary>The two fonts' widths, as the text is laid out and measured.</summary>
    public TextMetrics Metrics { get; }

    public GlyphMetrics MetricsOf(Font font) => font.Texture.Id == Bold.Texture.Id ? Metrics.Bold : Metrics.Regular;

    /// <summary>Running text: lines of dialogue, panels.</summary>
    public Font Regular { get; }

    /// <summary>Labels drawn by the art and the key hints on buttons.</summary>
    public Font Bold { get; }

    /// <summary>Loads the fonts (needs a window). Says once when it falls back to the built-in font.</summary>
    public static FontBook Load(TextWriter messages)
    {
        var fallback = Raylib.GetFontDefault();
        bool regularOk = TryLoad(TextMetrics.RegularPattern, out var regular);
        bool boldOk = TryLoad(TextMetrics.BoldPattern, out var bold);
        if (!regularOk && !boldOk)
            messages.WriteLine("No TrueType font was found through fontconfig (fc-match); text uses raylib's built-in font.");
        return new FontBook(regularOk ? regular : boldOk ? bold : fallback, regularOk,
                            boldOk ? bold : regularOk ? regular : fallback, boldOk);
    }

    private static bool TryLoad(string pattern, out Font font)
    {
        font = default;
        if (GlyphMetrics.FindFile(pattern) is not { } path) return false;
        font = Raylib.LoadFontEx(path, GlyphMetrics.AtlasSize, Codepoints, Codepoints.Length);
        if (!Raylib.IsFontValid(font)) return false;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return true;
    }

    /// <summary>Printable ASCII, Latin-1 and the typographic quotes, dashes and ellipsis.</summary>
    internal static readonly int[] Codepoints = MakeCodepoints();

    private static int[] MakeCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x2190, 0x2192 });
        return list.ToArray();
    }

    /// <summary>Letter spacing: the built-in font needs a little, the TrueType fonts none.</summary>
    public float Spacing(Font font, float size) => font.Texture.Id == _builtInTexture ? size / 10f : 0f;

    /// <summary>The width of a line, from the same glyph widths raylib draws with.</summary>
    public float Width(Font font, ReadOnlySpan<char> text, float size) => MetricsOf(font).Width(text, size);

    /// <summary>raylib's own measure, for checking <see cref="Width"/> against.</summary>
    public Vector2 Measure(Font font, ReadOnlySpan<char> text, float size)
    {
        fixed (byte* p = Encode(text)) return Raylib.MeasureTextEx(font, (sbyte*)p, size, Spacing(font, size));
    }

    /// <summary>Draws one line with its top-left corner at <paramref name="topLeft"/> (pixels).</summary>
    public void Draw(Font font, ReadOnlySpan<char> text, Vector2 topLeft, float size, Color color)
    {
        fixed (byte* p = Encode(text)) Raylib.DrawTextEx(font, (sbyte*)p, topLeft, size, Spacing(font, size), color);
    }

    private byte[] Encode(ReadOnlySpan<char> text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < needed) _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        int n = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[n] = 0;
        return _utf8;
    }

    public void Dispose()
    {
        if (_ownRegular) Raylib.UnloadFont(Regular);
        if (_ownBold) Raylib.UnloadFont(Bold);
    }
}

using System.Numerics;
using System.Text;
using Raylib_cs;

namespace SilentTail.Desktop;

/// <summary>
/// The two fonts the game writes with, DejaVu Sans and DejaVu Sans Bold, carried inside the game
/// (so every build on every system looks the same; their licence ships beside the game), with
/// raylib's built-in font only if they cannot be loaded. Also draws and measures text without
/// making garbage: strings are encoded into one reused UTF-8 buffer.
/// </summary>
internal sealed unsafe class FontBook : IDisposable
{
    /// <summary>Glyphs are rasterised at this height; smaller and larger text is scaled from it.</summary>
    private const int AtlasSize = 64;

    /// <summary>The names the fonts are carried under in the game's assembly (see Desktop.csproj).</summary>
    public const string RegularResource = "Fonts/DejaVuSans.ttf", BoldResource = "Fonts/DejaVuSans-Bold.ttf";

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

    /// <summary>The font file carried under this name in the game's assembly; null if it is not there.</summary>
    public static byte[]? FontFile(string resource)
    {
        using var stream = typeof(FontBook).Assembly.GetManifestResourceStream(resource);
        if (stream is null) return null;
        var data = new byte[stream.Length];
        stream.ReadExactly(data);
        return data;
    }

    /// <summary>Running text: lines of dialogue, panels.</summary>
    public Font Regular { get; }

    /// <summary>Labels drawn by the art and the key hints on buttons.</summary>
    public Font Bold { get; }

    /// <summary>
    /// Starts making the fonts' glyphs on another thread, ahead of the window: rasterising them is
    /// the slow part and needs no graphics card, so it runs while the window opens. <see cref="Load"/>
    /// takes them up.
    /// </summary>
    public static void StartLoading() => _early ??= (Task.Run(() => Rasterise(RegularResource)), Task.Run(() => Rasterise(BoldResource)));

    private static (Task<Glyphs?> Regular, Task<Glyphs?> Bold)? _early;

    /// <summary>Loads the fonts (needs a window). Says once when it falls back to the built-in font.</summary>
    public static FontBook Load(TextWriter messages)
    {
        var early = _early;
        _early = null;
        var fallback = Raylib.GetFontDefault();
        bool regularOk = TryLoad(early?.Regular.Result ?? Rasterise(RegularResource), out var regular);
        bool boldOk = TryLoad(early?.Bold.Result ?? Rasterise(BoldResource), out var bold);
        if (!regularOk || !boldOk)
            messages.WriteLine("The game's own font could not be loaded; some text uses raylib's built-in font.");
        return new FontBook(regularOk ? regular : boldOk ? bold : fallback, regularOk,
                            boldOk ? bold : regularOk ? regular : fallback, boldOk);
    }

    /// <summary>A font's glyphs and their atlas, made on the processor: all of raylib's LoadFontFromMemory but the texture.</summary>
    private sealed class Glyphs
    {
        public GlyphInfo* Info;
        public Rectangle* Recs;
        public Image Atlas;
    }

    /// <summary>The padding raylib gives TrueType glyphs in their atlas.</summary>
    private const int GlyphPadding = 4;

    private static Glyphs? Rasterise(string resource)
    {
        if (FontFile(resource) is not { } data) return null;
        var glyphs = new Glyphs();
        fixed (byte* file = data)
        fixed (int* codepoints = Codepoints)
            glyphs.Info = Raylib.LoadFontData(file, data.Length, AtlasSize, codepoints, Codepoints.Length, FontType.Default);
        if (glyphs.Info is null) return null;
        Rectangle* recs;
        glyphs.Atlas = Raylib.GenImageFontAtlas(glyphs.Info, &recs, Codepoints.Length, AtlasSize, GlyphPadding, 0);
        glyphs.Recs = recs;
        // As raylib does: each glyph's own image is cut from the atlas, so it carries alpha.
        for (int i = 0; i < Codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs.Info[i].Image);
            glyphs.Info[i].Image = Raylib.ImageFromImage(glyphs.Atlas, recs[i]);
        }
        return glyphs;
    }

    private static bool TryLoad(Glyphs? glyphs, out Font font)
    {
        font = default;
        if (glyphs is null) return false;
        font = new Font
        {
            BaseSize = AtlasSize,
            GlyphCount = Codepoints.Length,
            GlyphPadding = GlyphPadding,
            Texture = Raylib.LoadTextureFromImage(glyphs.Atlas),
            Recs = glyphs.Recs,
            Glyphs = glyphs.Info,
        };
        Raylib.UnloadImage(glyphs.Atlas);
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

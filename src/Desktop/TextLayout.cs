using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>
/// The lines a text element breaks into, at its own size and wrap width: broken at explicit line
/// breaks, then between words so no line is wider than the wrap width (a single longer word keeps
/// a line of its own). Kept per element and worked out again only when its text, size or width change.
/// </summary>
internal sealed class TextLayout
{
    public readonly record struct Line(int Start, int Length, float Width);

    private readonly Dictionary<TextElement, Entry> _cache = new(ReferenceEqualityComparer.Instance);
        private sealed class Entry
    {
        public string Text = "";
        public float Size;
        public float Wrap;
        public float Width;
        public readonly List<Line> Lines = new();
    }

    /// <summary>Forgets the elements of a scene that is gone.</summary>
    public void Clear() => _cache.Clear();

    /// <summary>The element's lines at its size times <paramref name="scale"/> (widths in the element's own units) and the widest line's width.</summary>
    public List<Line> LinesOf(TextElement element, GlyphMetrics font, out float widest, float scale = 1f)
    {
        float size = element.FontSize * scale;
        if (!_cache.TryGetValue(element, out var e))
        {
            e = new Entry();
            _cache[element] = e;
            Lay(e, element, size, font);
        }
        else if (!string.Equals(e.Text, element.Text, StringComparison.Ordinal) || e.Size != size || e.Wrap != element.WrapWidth)
        {
            Lay(e, element, size, font);
        }
        widest = e.Width;
        return e.Lines;
    }

    private static void Lay(Entry e, TextElement element, float size, GlyphMetrics font)
    {
        e.Text = element.Text;
        e.Size = size;
        e.Wrap = element.WrapWidth;
        e.Lines.Clear();
        Break(e.Text, e.Size, e.Wrap, e.Lines, font.Width);
        e.Width = 0;
        foreach (var line in e.Lines) e.Width = MathF.Max(e.Width, line.Width);
    }

    public delegate float Measure(ReadOnlySpan<char> text, float size);

    /// <summary>Breaks <paramref name="text"/> into lines no wider than <paramref name="wrap"/> (0 = only at line breaks).</summary>
    public static void Break(string text, float size, float wrap, List<Line> lines, Measure measure)
    {
        int start = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            BreakParagraph(text, start, end, size, wrap, lines, measure);
            start = end + 1;
        }
    }

    private static void BreakParagraph(string text, int start, int end, float size, float wrap, List<Line> lines, Measure measure)
    {
        if (wrap <= 0 || start == end)
        {
            lines.Add(new Line(start, end - start, measure(text.AsSpan(start, end - start), size)));
            return;
        }
        int lineStart = start, fitEnd = -1, i = start;
        float fitWidth = 0;
        while (i < end)
        {
            int wordEnd = i;
            while (wordEnd < end && text[wordEnd] == ' ') wordEnd++;
            while (wordEnd < end && text[wordEnd] != ' ') wordEnd++;
            float width = measure(text.AsSpan(lineStart, wordEnd - lineStart), size);
            if (width <= wrap || fitEnd < 0)
            {
                fitEnd = wordEnd;
                fitWidth = width;
                i = wordEnd;
                continue;
            }
            lines.Add(new Line(lineStart, fitEnd - lineStart, fitWidth));
            lineStart = fitEnd;
            while (lineStart < end && text[lineStart] == ' ') lineStart++;
            fitEnd = -1;
            i = lineStart;
        }
        if (fitEnd >= 0) lines.Add(new Line(lineStart, fitEnd - lineStart, fitWidth));
    }
}

using System.Numerics;

namespace SilentTail.Desktop.Tests;

public class LayoutTests
{
    /// <summary>Every character one unit wide at size 1, so widths are easy to read.</summary>
    private static float Monospace(ReadOnlySpan<char> text, float size) => text.Length * size;

    /// <summary>
    /// A wrap of 0 breaks only at newlines. The limit is inclusive: "one two" measures 7 and fits
    /// in 7. A word wider than the limit stays whole on its own line, and empty text still gives
    /// one empty line.
    /// </summary>
    [Theory]
    [InlineData("one two three", 0, new[] { "one two three" })]
    [InlineData("one two three", 7, new[] { "one two", "three" })]
    [InlineData("one two three", 3, new[] { "one", "two", "three" })]
    [InlineData("unbreakable word", 4, new[] { "unbreakable", "word" })]
    [InlineData("first\nsecond line", 0, new[] { "first", "second line" })]
    [InlineData("a b\n\nc", 10, new[] { "a b", "", "c" })]
    [InlineData("", 5, new[] { "" })]
    public void Text_breaks_at_line_breaks_and_between_words(string text, float wrap, string[] expected)
    {
        var lines = new List<TextLayout.Line>();
        TextLayout.Break(text, 1f, wrap, lines, Monospace);

        // Lines are ranges into the text, and the space or newline at a break belongs to neither
        // neighbour.
        Assert.Equal(expected, lines.Select(l => text.Substring(l.Start, l.Length)));
        Assert.All(lines, l => Assert.Equal(l.Length, l.Width));
    }

    /// <summary>
    /// The smaller ratio sets the scale and the spare room is halved: 1000x1000 gives 1000/1280 =
    /// 0.78125, a height of 562.5, and (1000 - 562.5) / 2 = 218.75 above.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(1920, 1080, 1.5f, 0f, 0f)]
    [InlineData(1000, 1000, 0.78125f, 0f, 218.75f)]
    [InlineData(2000, 720, 1f, 360f, 0f)]
    public void The_virtual_screen_is_fitted_centred_and_the_mouse_maps_back(float w, float h, float scale, float ox, float oy)
    {
        var box = Letterbox.Fit(w, h, 1280, 720);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(ox, box.OffsetX, 3);
        Assert.Equal(oy, box.OffsetY, 3);
        var dest = box.Destination(1280, 720);
        // Mapping the drawn area's opposite corners back covers both offset and scale.
        Assert.Equal(Vector2.Zero, box.ToVirtual(new Vector2(dest.X, dest.Y)));
        var corner = box.ToVirtual(new Vector2(dest.X + dest.Width, dest.Y + dest.Height));
        Assert.Equal(1280f, corner.X, 2);
        Assert.Equal(720f, corner.Y, 2);
    }
}

namespace SilentTail.Desktop;

/// <summary>A box on the virtual screen, edges left, top, right and bottom (y down).</summary>
internal readonly record struct ScreenBox(float Left, float Top, float Right, float Bottom)
{
    public float Area => (Right - Left) * (Bottom - Top);

    public bool Empty => Right <= Left || Bottom <= Top;

    public bool Overlaps(in ScreenBox o) => o.Left < Right && o.Right > Left && o.Top < Bottom && o.Bottom > Top;

    public bool Inside(in ScreenBox o) => Left >= o.Left && Right <= o.Right && Top >= o.Top && Bottom <= o.Bottom;
}

/// <summary>
/// The opaque boxes drawn later in a frame than the shape in hand, walked from the frame's last
/// draw back to its first: what they cover of an earlier shape would be painted over anyway, so a
/// software GL need not fill it. Only large boxes are kept (a wall, a panel, a film's bars), the
/// largest first when there are too many, so asking costs a few comparisons a shape.
/// A shape's box with the covered parts taken away comes back as at most <see cref="MaxPieces"/>
/// boxes (the bands above, below and beside each cover).
/// </summary>
internal sealed class Cover
{
    /// <summary>Boxes smaller than this (a hundred-and-twenty-eighth of the virtual screen) hide too little to be worth asking about.</summary>
    public const float MinArea = SceneDrawer.VirtualWidth * SceneDrawer.VirtualHeight / 512f;

    public const int MaxCovers = 96, MaxPieces = 48;

    private readonly ScreenBox[] _covers = new ScreenBox[MaxCovers];
    private int _count;
    private readonly ScreenBox[] _work = new ScreenBox[MaxPieces * 4 + 4];
    private readonly ScreenBox[] _next = new ScreenBox[MaxPieces * 4 + 4];

    public int Count => _count;

    public void Clear() => _count = 0;

    /// <summary>An opaque box drawn at this point of the walk: it hides whatever earlier shapes lie under it.</summary>
    public void Add(ScreenBox box)
    {
        for (int i = 0; i < _count; i++)
        {
            if (box.Inside(_covers[i])) return;
            // Boxes side by side that meet along a whole edge (the strips of a veil, a wall's panels) hide as one.
            if (Joined(box, _covers[i]) is { } joined)
            {
                _covers[i] = _covers[--_count];
                Add(joined);
                return;
            }
        }
        if (box.Area < MinArea) return;
        if (_count < MaxCovers)
        {
            _covers[_count++] = box;
            return;
        }
        int smallest = 0;
        for (int i = 1; i < _count; i++)
            if (_covers[i].Area < _covers[smallest].Area) smallest = i;
        if (_covers[smallest].Area < box.Area) _covers[smallest] = box;
    }

    private static ScreenBox? Joined(in ScreenBox a, in ScreenBox b)
    {
        if (a.Left == b.Left && a.Right == b.Right && (a.Bottom == b.Top || a.Top == b.Bottom))
            return new ScreenBox(a.Left, MathF.Min(a.Top, b.Top), a.Right, MathF.Max(a.Bottom, b.Bottom));
        if (a.Top == b.Top && a.Bottom == b.Bottom && (a.Right == b.Left || a.Left == b.Right))
            return new ScreenBox(MathF.Min(a.Left, b.Left), a.Top, MathF.Max(a.Right, b.Right), a.Bottom);
        return null;
    }

    /// <summary>True when the covers hide the whole box.</summary>
    public bool Hides(in ScreenBox box)
    {
        for (int i = 0; i < _count; i++)
            if (box.Inside(_covers[i])) return true;
        return Visible(box, out _) == 0;
    }

    /// <summary>
    /// What the covers leave visible of a box: the number of pieces, written to <paramref name="pieces"/>
    /// (which then holds the box itself when nothing covers it). Covers that would leave more than
    /// <see cref="MaxPieces"/> pieces are passed over, so some of what they hide may still be drawn.
    /// </summary>
    public int Visible(in ScreenBox box, out ReadOnlySpan<ScreenBox> pieces)
    {
        var work = _work;
        var next = _next;
        work[0] = box;
        int n = 1;
        for (int c = 0; c < _count && n > 0; c++)
        {
            var cover = _covers[c];
            if (!box.Overlaps(cover)) continue;
            int m = 0;
            for (int i = 0; i < n; i++)
            {
                var p = work[i];
                if (!p.Overlaps(cover))
                {
                    next[m++] = p;
                    continue;
                }
                // Above and below the cover across the piece's whole width, then left and right of it beside the cover.
                float top = MathF.Max(p.Top, cover.Top), bottom = MathF.Min(p.Bottom, cover.Bottom);
                if (cover.Top > p.Top) next[m++] = p with { Bottom = cover.Top };
                if (cover.Bottom < p.Bottom) next[m++] = p with { Top = cover.Bottom };
                if (cover.Left > p.Left) next[m++] = new ScreenBox(p.Left, top, cover.Left, bottom);
                if (cover.Right < p.Right) next[m++] = new ScreenBox(cover.Right, top, p.Right, bottom);
            }
            // A cover that would cut the box into too many pieces is passed over: the pieces so far still hold all that shows.
            if (m > MaxPieces) continue;
            (work, next) = (next, work);
            n = m;
        }
        pieces = work.AsSpan(0, n);
        return n;
    }
}

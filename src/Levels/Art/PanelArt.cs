namespace SilentTail.Levels.Art;

/// <summary>The inventory panel and the dialogue box.</summary>
public static class PanelArt
{
    public static readonly ArtRecipe InventoryBack = (c, r) =>
    {
        var s = r.Size;
        // Near opaque: a busy scene behind (walkers on an upper floor, strip lights) must not show through it.
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.2f, Palette.Panel.WithAlpha(0.94f));
    };

    public static readonly ArtRecipe Slot = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.25f, Palette.ButtonFace);
        c.RectLines(-s.X / 2 + 3, -s.Y / 2 + 3, s.X - 6, s.Y - 6, 1.5f, Palette.PanelEdge.WithAlpha(0.7f));
    };

    private static readonly Rgba[] KeyColours = { Palette.Amber, Palette.Teal, Rgba.Hex(0xC39BD3) };

    /// <summary>Key k's icon: a big-bowed key in its own colour.</summary>
    public static ArtRecipe KeyIcon(int k) => (c, r) =>
    {
        var col = KeyColours[Math.Clamp(k - 1, 0, 2)];
        float pop = Math.Min(1f, Draw.Shown(c, r) / 0.25f);
        float s = 20 * (0.6f + 0.4f * pop);
        c.Circle(-s * 0.6f, 0, s * 0.55f, col);
        c.Circle(-s * 0.6f, 0, s * 0.25f, Palette.Panel);
        c.Rect(-s * 0.1f, -s * 0.14f, s * 1.3f, s * 0.28f, col);
        c.Rect(s * 0.8f, 0, s * 0.22f, s * 0.45f, col);
        c.Rect(s * 0.4f, 0, s * 0.18f, s * 0.35f, col);
    };

    /// <summary>A freshly cut copy of a modern lock's key: a bright steel blade with a square head and a tag ring.</summary>
    public static readonly ArtRecipe CopiedKeyIcon = (c, r) =>
    {
        float pop = Math.Min(1f, Draw.Shown(c, r) / 0.25f);
        float s = 0.6f + 0.4f * pop;
        var steel = Rgba.Hex(0xC9CCD6);
        c.RoundedRect(-22 * s, -10 * s, 18 * s, 20 * s, 0.3f, steel);
        c.Circle(-16 * s, 0, 3.5f * s, Palette.Panel);
        c.Rect(-4 * s, -4 * s, 26 * s, 8 * s, steel);
        for (int i = 0; i < 4; i++) c.Rect((2 + i * 5) * s, 4 * s, 3 * s, (2 + (i % 2) * 3) * s, steel);
    };

    /// <summary>The courier's flash drive in the inventory: a red stick with its metal plug, its light blinking.</summary>
    public static readonly ArtRecipe FlashDriveIcon = (c, r) =>
    {
        float pop = Math.Min(1f, Draw.Shown(c, r) / 0.25f);
        float s = 0.6f + 0.4f * pop;
        c.RoundedRect(-22 * s, -10 * s, 30 * s, 20 * s, 0.35f, Palette.Red);
        c.Rect(8 * s, -6 * s, 14 * s, 12 * s, Palette.StoneLight);
        c.Rect(12 * s, -3 * s, 3 * s, 3 * s, Palette.Ink);
        c.Rect(17 * s, -3 * s, 3 * s, 3 * s, Palette.Ink);
        c.Circle(-14 * s, 0, 3 * s, Palette.Window.WithAlpha(0.5f + 0.5f * Draw.Pulse(c.Time, 0.8f)));
    };

    /// <summary>A staff keycard in the inventory: a teal card with its photo square and magnetic stripe.</summary>
    public static readonly ArtRecipe KeycardIcon = (c, r) =>
    {
        float pop = Math.Min(1f, Draw.Shown(c, r) / 0.25f);
        float s = 0.6f + 0.4f * pop;
        c.RoundedRect(-24 * s, -16 * s, 48 * s, 32 * s, 0.2f, Palette.Teal);
        c.Rect(-24 * s, 6 * s, 48 * s, 5 * s, Palette.Ink);
        c.Rect(-18 * s, -11 * s, 12 * s, 13 * s, Palette.Panel);
        c.Rect(-2 * s, -9 * s, 20 * s, 3 * s, Palette.Panel.WithAlpha(0.7f));
        c.Rect(-2 * s, -3 * s, 14 * s, 3 * s, Palette.Panel.WithAlpha(0.7f));
    };

    public static readonly ArtRecipe SelectFrame = (c, r) =>
    {
        var s = r.Size;
        float pulse = r.Runtime.Settings.ReduceMotion ? 1f : Draw.Pulse(c.Time, 0.8f);
        c.RectLines(-s.X / 2, -s.Y / 2, s.X, s.Y, 4, Palette.Amber.WithAlpha(0.7f + 0.3f * pulse));
    };

    public static readonly ArtRecipe UseMark = (c, r) =>
    {
        c.Circle(0, 0, 13, Palette.Amber);
        UiArt.DrawIcon(c, UiArt.Icon.Hand, 7, Palette.Ink);
    };

    public static readonly ArtRecipe Magnifier = (c, r) =>
    {
        c.Circle(-3, -3, 11, Palette.TextDim);
        c.Circle(-3, -3, 7, Palette.Panel);
        c.Line(4, 4, 13, 13, 4, Palette.TextDim);
    };

    /// <summary>The facing sign: a small dim pill with an eye and an amber arrow pointing the way the hero faces.</summary>
    public static ArtRecipe Facing(bool right) => (c, r) =>
    {
        var s = r.Size;
        float d = right ? 1f : -1f;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 1f, Palette.Panel.WithAlpha(0.85f));
        UiArt.DrawIcon(c, UiArt.Icon.Eye, s.Y * 0.3f, Palette.TextDim);
        float tip = d * (s.X / 2 - 6), back = d * (s.X / 2 - 16);
        c.Triangle(back, -s.Y * 0.28f, tip, 0, back, s.Y * 0.28f, Palette.Amber);
        c.Rect(MathF.Min(back, d * 10), -1.5f, MathF.Abs(back - d * 10), 3, Palette.Amber.WithAlpha(0.8f));
    };

    /// <summary>The dialogue box: a dark plate with an amber edge that slides up a little when shown.</summary>
    public static readonly ArtRecipe DialogueBox = (c, r) =>
    {
        // The box grows upwards round a line that needs more room (a long line at a large text
        // size), its foot kept clear of the screen's edge; the line moves up with the box's middle.
        var s = r.Size;
        float grow = 0;
        if (r.Owner.GetInChildren<TextElement>() is { Text.Length: > 0 } line)
        {
            grow = MathF.Max(0, c.TextBlock(line).Y + 28 - s.Y);
            line.Offset = new Vector2(line.Offset.X, -grow / 2);
        }
        s.Y += grow;
        float t = Math.Min(1f, Draw.Shown(c, r) / 0.2f);
        float dy = (1 - t) * 14 - grow / 2;
        c.RoundedRect(-s.X / 2, -s.Y / 2 + dy + 5, s.X, s.Y, 0.25f, Rgba.Black.WithAlpha(0.4f * t));
        // Solid once shown: what little showed through hardly read, and the GL need not fill what it covers.
        c.RoundedRect(-s.X / 2, -s.Y / 2 + dy, s.X, s.Y, 0.25f, Palette.Panel.WithAlpha(t));
        c.Rect(-s.X / 2 + 24, -s.Y / 2 + dy, s.X - 48, 3, Palette.Amber.WithAlpha(t));
    };

    /// <summary>The backdrop behind a new line: darkens the bottom of the screen, then lets go.</summary>
    public static readonly ArtRecipe Backdrop = (c, r) =>
    {
        var s = r.Size;
        float shown = Draw.Shown(c, r);
        float a = shown < 0.2f ? shown / 0.2f : shown < 3f ? 1f : Math.Max(0f, 1f - (shown - 3f) / 0.6f);
        if (a <= 0) return;
        c.RectGradientV(-s.X / 2, -s.Y / 2, s.X, s.Y, Rgba.Black.WithAlpha(0f), Rgba.Black.WithAlpha(0.55f * a));
    };
}

namespace SilentTail.Levels.Art;

/// <summary>Backgrounds and props of the night city, in scene units around each object.</summary>
public static class WorldArt
{
    /// <summary>The sky: a gradient, a moon and a field of stars; fixed to the camera.</summary>
    public static readonly ArtRecipe Sky = (c, r) =>
    {
        var s = r.Size;
        c.RectGradientV(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.SkyTop, Palette.SkyBottom);
        float drift = r.TextureOffset.X;
        for (int i = 0; i < 60; i++)
        {
            float x = ((Draw.Hash(i) + drift * 0.05f) % 1f) * s.X - s.X / 2;
            float y = Draw.Hash(i + 1000) * s.Y * 0.55f;
            float tw = 0.5f + 0.5f * MathF.Sin((float)c.Time * (1f + Draw.Hash(i + 7)) + i);
            c.Circle(x, y, 0.08f + 0.08f * Draw.Hash(i + 99), Palette.Text.WithAlpha(0.3f + 0.5f * tw));
        }
        c.Circle(s.X * 0.3f, s.Y * 0.3f, 3.2f, Palette.Moon.WithAlpha(0.12f));
        c.Circle(s.X * 0.3f, s.Y * 0.3f, 2.2f, Palette.Moon);
        c.Circle(s.X * 0.3f + 0.7f, s.Y * 0.3f + 0.5f, 0.5f, Rgba.Hex(0xDCD3B8));
    };

    /// <summary>A row of towers with lit windows; used at two depths for parallax.</summary>
    public static ArtRecipe Skyline(Rgba body, float windowChance, int seed) => (c, r) =>
    {
        var s = r.Size;
        float x = -s.X / 2;
        int n = seed;
        while (x < s.X / 2)
        {
            float w = 5f + Draw.Hash(n) * 7f;
            float h = s.Y * (0.35f + Draw.Hash(n + 50) * 0.65f);
            c.Rect(x, -s.Y / 2, w, h, body);
            if (Draw.Hash(n + 3) > 0.6f) c.Rect(x + w * 0.4f, -s.Y / 2 + h, 0.25f, 2.5f, body); // antenna
            for (float wy = -s.Y / 2 + 1.5f; wy < -s.Y / 2 + h - 1.5f; wy += 2.2f)
                for (float wx = x + 1f; wx < x + w - 1f; wx += 1.8f)
                {
                    int k = (int)(wx * 7 + wy * 13) + n;
                    if (Draw.Hash(k) < windowChance)
                        c.Rect(wx, wy, 0.8f, 1.0f, Draw.Hash(k + 5) > 0.3f ? Palette.WindowDim : Palette.Window.WithAlpha(0.8f));
                }
            x += w + 0.6f + Draw.Hash(n + 9) * 2f;
            n++;
        }
    };

    /// <summary>A floor slab with a lit edge.</summary>
    public static readonly ArtRecipe Floor = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Floor);
        c.Rect(-s.X / 2, s.Y / 2 - 0.35f, s.X, 0.35f, Palette.FloorEdge);
        for (float x = -s.X / 2; x < s.X / 2; x += 6f)
            c.Line(x, s.Y / 2 - 0.35f, x, -s.Y / 2, 0.08f, Palette.Ink.WithAlpha(0.5f));
    };

    /// <summary>A brick wall segment (tagged "Wall" where it blocks).</summary>
    public static readonly ArtRecipe BrickWall = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Stone);
        int row = 0;
        for (float y = -s.Y / 2; y < s.Y / 2; y += 1.2f, row++)
        {
            c.Line(-s.X / 2, y, s.X / 2, y, 0.1f, Palette.NearWall);
            for (float x = -s.X / 2 + (row % 2) * 1.2f; x < s.X / 2; x += 2.4f)
                c.Line(x, y, x, MathF.Min(y + 1.2f, s.Y / 2), 0.1f, Palette.NearWall);
        }
        c.Rect(-s.X / 2, -s.Y / 2, 0.3f, s.Y, Palette.StoneLight.WithAlpha(0.5f));
    };

    /// <summary>The back wall of a building interior with a window band.</summary>
    public static readonly ArtRecipe Interior = (c, r) =>
    {
        var s = r.Size;
        c.RectGradientV(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.NearWall, Palette.MidCity);
        for (float x = -s.X / 2 + 4; x < s.X / 2 - 4; x += 14f)
        {
            c.Rect(x, 2f, 6f, 8f, Palette.Ink);
            c.Rect(x + 0.3f, 2.3f, 5.4f, 7.4f, Palette.SkyBottom);
            c.Line(x + 3f, 2f, x + 3f, 10f, 0.25f, Palette.Ink);
            c.Circle(x + 4.5f, 8.2f, 0.4f, Palette.Moon.WithAlpha(0.6f));
        }
        c.Rect(-s.X / 2, -s.Y / 2, s.X, 1.2f, Palette.Ink.WithAlpha(0.5f)); // skirting
    };

    /// <summary>A wooden crate to look at.</summary>
    public static readonly ArtRecipe Crate = (c, r) =>
    {
        var s = r.Size;
        var wood = Rgba.Hex(0x7A5533);
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, wood);
        c.RectLines(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.25f, Rgba.Hex(0x4A321E));
        c.Line(-s.X / 2, -s.Y / 2, s.X / 2, s.Y / 2, 0.3f, Rgba.Hex(0x5E4127));
        c.Line(-s.X / 2, s.Y / 2, s.X / 2, -s.Y / 2, 0.3f, Rgba.Hex(0x5E4127));
    };

    /// <summary>A street lamp with a warm pool of light.</summary>
    public static readonly ArtRecipe StreetLamp = (c, r) =>
    {
        float flicker = 0.85f + 0.15f * Draw.Pulse(c.Time, 3.7f);
        c.Triangle(0.8f, 9.2f, -5f, -7f, 6.6f, -7f, Palette.Window.WithAlpha(0.10f * flicker));
        c.Rect(-0.25f, -7f, 0.5f, 16f, Palette.Ink);
        c.Line(0, 9f, 1.6f, 9.4f, 0.35f, Palette.Ink);
        c.Circle(1.7f, 9f, 0.65f, Palette.Window.WithAlpha(flicker));
        c.Circle(1.7f, 9f, 1.5f, Palette.Window.WithAlpha(0.18f * flicker));
    };

    /// <summary>A glowing marker over something the hero can examine or use.</summary>
    public static readonly ArtRecipe Hint = (c, r) =>
    {
        float p = Draw.Pulse(c.Time, 1.2f);
        c.Circle(0, p * 0.4f, 0.9f, Palette.Amber.WithAlpha(0.25f));
        c.Circle(0, p * 0.4f, 0.45f, Palette.Amber);
    };

    /// <summary>A door with a lit transom: the way on to the next place.</summary>
    public static readonly ArtRecipe Door = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2 - 0.6f, -s.Y / 2, s.X + 1.2f, s.Y + 0.6f, Palette.Ink);
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y - 2.2f, Rgba.Hex(0x4A3626));
        c.RectLines(-s.X / 2 + 0.6f, -s.Y / 2 + 0.6f, s.X - 1.2f, s.Y - 3.4f, 0.2f, Rgba.Hex(0x2E2117));
        c.Rect(-s.X / 2, s.Y / 2 - 2f, s.X, 1.6f, Palette.Window.WithAlpha(0.55f + 0.25f * Draw.Pulse(c.Time, 2.5f)));
        c.Circle(s.X / 2 - 1.2f, -0.5f, 0.35f, Palette.Amber);
    };

    /// <summary>A solid colour block (for quick props and doubles).</summary>
    public static ArtRecipe Block(Rgba color) => (c, r) => c.Rect(-r.Size.X / 2, -r.Size.Y / 2, r.Size.X, r.Size.Y, color);

    /// <summary>A speech bubble with its tail pointing down at the speaker, whole from its first frame.</summary>
    public static readonly ArtRecipe SpeechBubble = (c, r) =>
    {
        // The bubble grows round its words where they need more room (a long line at a large text size).
        var s = r.Size;
        if (r.Owner.Get<TextElement>() is { Text.Length: > 0 } words)
        {
            var block = c.TextBlock(words);
            s = new Vector2(MathF.Max(s.X, block.X + 1.5f), MathF.Max(s.Y, block.Y + 1f));
        }
        // Its words are up at once, so it is too: no fade-in that leaves them on what is behind for a moment.
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.3f, Palette.Panel.WithAlpha(0.92f));
        c.Triangle(-1f, -s.Y / 2, 1f, -s.Y / 2, 0, -s.Y / 2 - 1.4f, Palette.Panel.WithAlpha(0.92f));
    };
}

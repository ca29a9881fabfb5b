namespace SilentTail.Levels.Art;

/// <summary>The freight yard of "6-2 Run": containers, the chain fence, floodlights, the guard hut, a fuel drum, the river gate.</summary>
public static class YardArt
{
    private static readonly Rgba Rust = Rgba.Hex(0x5A3A34);
    private static readonly Rgba RustDark = Rgba.Hex(0x3C2829);
    private static readonly Rgba Navy = Rgba.Hex(0x243458);
    private static readonly Rgba NavyDark = Rgba.Hex(0x18233F);
    private static readonly Rgba Metal = Rgba.Hex(0x59607E);
    private static readonly Rgba Concrete = Rgba.Hex(0x2B3150);

    /// <summary>The yard's concrete with painted lane lines (no stains: under a figure one read as his shadow, fallen off his feet).</summary>
    public static readonly ArtRecipe Ground = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Concrete);
        c.Rect(-s.X / 2, s.Y / 2 - 0.4f, s.X, 0.4f, Palette.FloorEdge);
        for (float x = -s.X / 2 + 3; x < s.X / 2; x += 9f)
            c.Rect(x, s.Y / 2 - 1.4f, 4f, 0.25f, Palette.Window.WithAlpha(0.25f));
    };

    /// <summary>A shipping container, side on: ribbed, with a stencilled number.</summary>
    public static ArtRecipe Container(bool blue, string stencil, bool stencilRight = false) => (c, r) =>
    {
        var s = r.Size;
        float at = stencilRight ? s.X / 2 - 5.2f : -s.X / 2 + 5.2f;
        var body = blue ? Navy : Rust;
        var dark = blue ? NavyDark : RustDark;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, body);
        for (float x = -s.X / 2 + 0.8f; x < s.X / 2 - 0.4f; x += 1.1f) c.Line(x, -s.Y / 2 + 0.4f, x, s.Y / 2 - 0.4f, 0.25f, dark);
        c.RectLines(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.3f, dark);
        // The number's plate only where there is a number: a bare side (or a narrow stack of
        // planks at the yard's ends) would have it hanging off its edge.
        if (stencil.Length == 0) return;
        c.Rect(at - 3.7f, s.Y / 2 - 2.6f, 7.5f, 1.8f, dark.WithAlpha(0.6f));
        c.Text(stencil, at, s.Y / 2 - 2.3f, 1.3f, Palette.TextDim.WithAlpha(0.8f), TextAlign.Center);
    };

    /// <summary>Where a container's number plate stands in the world: (left, right, height), for the camera to keep it whole.</summary>
    public static Vector3 StencilSpan(float x, float y, float w, float h, bool stencilRight = false)
    {
        float at = x + (stencilRight ? w / 2 - 5.2f : -w / 2 + 5.2f);
        return new Vector3(at - 3.7f, at + 3.8f, y + h / 2 - 1.7f);
    }

    /// <summary>A chain-link fence with the river's lights through it.</summary>
    public static readonly ArtRecipe Fence = (c, r) =>
    {
        var s = r.Size;
        for (float x = -s.X / 2; x < s.X / 2; x += 1.2f)
        {
            c.Line(x, -s.Y / 2, x + 1.2f, s.Y / 2 - 1, 0.05f, Metal.WithAlpha(0.45f));
            c.Line(x + 1.2f, -s.Y / 2, x, s.Y / 2 - 1, 0.05f, Metal.WithAlpha(0.45f));
        }
        for (float x = -s.X / 2; x <= s.X / 2; x += 8f) c.Line(x, -s.Y / 2, x, s.Y / 2, 0.3f, Metal);
        c.Line(-s.X / 2, s.Y / 2 - 1, s.X / 2, s.Y / 2 - 1, 0.2f, Metal);
        for (float x = -s.X / 2; x < s.X / 2; x += 0.9f)
            c.Circle(x, s.Y / 2 - 0.3f, 0.2f, Metal.WithAlpha(0.7f)); // wire on top
    };

    /// <summary>A floodlight on a tall pole throwing a cold cone onto the yard.</summary>
    public static readonly ArtRecipe Floodlight = (c, r) =>
    {
        var s = r.Size;
        float hum = 0.85f + 0.15f * Draw.Pulse(c.Time, 0.23f);
        c.Triangle(0, s.Y / 2 - 1.5f, -s.X / 2, -s.Y / 2, s.X / 2, -s.Y / 2, Palette.Moon.WithAlpha(0.06f * hum));
        c.Triangle(0, s.Y / 2 - 1.5f, -s.X / 5, -s.Y / 2, s.X / 5, -s.Y / 2, Palette.Moon.WithAlpha(0.05f * hum));
        c.Rect(-0.25f, -s.Y / 2, 0.5f, s.Y - 1f, Palette.Ink);
        c.Rect(-1.6f, s.Y / 2 - 2f, 3.2f, 1.4f, Palette.Ink);
        c.Rect(-1.3f, s.Y / 2 - 2f, 2.6f, 0.5f, Palette.Moon.WithAlpha(hum));
    };

    /// <summary>The guard hut: a lit window (glass a round can break) and a door.</summary>
    public static readonly ArtRecipe Hut = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Stone);
        c.Rect(-s.X / 2 - 0.5f, s.Y / 2 - 0.8f, s.X + 1, 0.8f, Palette.StoneLight);
        c.Rect(-s.X / 2 + 1, -s.Y / 2, 3.4f, 8f, RustDark);
        c.Rect(0.5f, 0f, s.X / 2 - 1.5f, 4f, Palette.Ink);
        c.Rect(0.8f, 0.3f, s.X / 2 - 2.1f, 3.4f, Palette.Window.WithAlpha(0.55f));
        c.Line(0.5f + (s.X / 2 - 1.5f) / 2, 0, 0.5f + (s.X / 2 - 1.5f) / 2, 4f, 0.2f, Palette.Ink);
    };

    /// <summary>A harbour crane in silhouette against the sky.</summary>
    public static readonly ArtRecipe Crane = (c, r) =>
    {
        var s = r.Size;
        var ink = Palette.MidCity;
        c.Line(-s.X * 0.2f, -s.Y / 2, -s.X * 0.2f, s.Y / 2 - 3, 0.8f, ink);
        c.Line(s.X * 0.05f, -s.Y / 2, s.X * 0.05f, s.Y / 2 - 3, 0.8f, ink);
        for (float y = -s.Y / 2; y < s.Y / 2 - 4; y += 3f) c.Line(-s.X * 0.2f, y, s.X * 0.05f, y + 3, 0.25f, ink);
        c.Rect(-s.X / 2, s.Y / 2 - 4, s.X, 1.6f, ink);
        c.Line(s.X * 0.35f, s.Y / 2 - 3, s.X * 0.35f, -s.Y * 0.1f, 0.1f, ink);
        c.Rect(s.X * 0.35f - 1, -s.Y * 0.1f - 1.5f, 2, 1.5f, ink);
        c.Circle(-s.X / 2 + 1, s.Y / 2 - 3.2f, 0.4f, Palette.Red.WithAlpha(0.4f + 0.6f * Draw.Pulse(c.Time, 1.8f)));
    };

    /// <summary>
    /// The fuel drum, red for danger. Its controller: "idle"; "1" (hit: fuel spurts, it rocks);
    /// "2" (gone: a burnt, split drum).
    /// </summary>
    public static readonly ArtRecipe Drum = (c, r) =>
    {
        var s = r.Size;
        var anim = r.Owner.Get<AnimationController>();
        string state = anim?.State ?? "idle";
        if (state == "2")
        {
            c.Ellipse(0, -s.Y / 2 + 0.3f, s.X * 0.9f, 0.5f, Palette.Ink);
            c.Triangle(-s.X / 2, -s.Y / 2, -0.2f, -s.Y / 2, -s.X / 2 + 0.3f, -s.Y / 2 + s.Y * 0.5f, RustDark);
            c.Triangle(0.2f, -s.Y / 2, s.X / 2, -s.Y / 2, s.X / 2 - 0.2f, -s.Y / 2 + s.Y * 0.4f, RustDark);
            float flame = Draw.Pulse(c.Time, 0.3f);
            c.Circle(0, -s.Y / 2 + 0.8f, 0.6f + 0.3f * flame, Palette.Amber.WithAlpha(0.6f));
            return;
        }
        float rock = state == "1" ? 0.15f * MathF.Sin((float)c.Time * 30f) : 0f;
        c.RoundedRect(-s.X / 2 + rock, -s.Y / 2, s.X, s.Y, 0.2f, Palette.Red.WithAlpha(0.85f));
        c.Rect(-s.X / 2 + rock, -s.Y / 2 + s.Y * 0.3f, s.X, 0.25f, RustDark);
        c.Rect(-s.X / 2 + rock, -s.Y / 2 + s.Y * 0.7f, s.X, 0.25f, RustDark);
        c.Triangle(-0.6f + rock, -0.3f, 0.6f + rock, -0.3f, rock, 0.7f, Palette.Window); // the warning sign
        c.Rect(-0.05f + rock, -0.1f, 0.1f, 0.45f, Palette.Ink);
        if (state == "1")
        {
            for (int i = 0; i < 5; i++)
            {
                float k = (float)((c.Time * 3 + i * 0.2) % 1.0);
                c.Circle(-s.X / 2 - k * 2.2f, 0.4f - k * k * 3f, 0.22f, Palette.WindowDim.WithAlpha(1 - k));
            }
        }
    };

    /// <summary>The river gate: heavy bars while locked; the open gate with the river beyond once it swings.</summary>
    public static readonly ArtRecipe GateShut = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Ink.WithAlpha(0.4f));
        for (float x = -s.X / 2 + 0.5f; x < s.X / 2; x += 1.2f) c.Line(x, -s.Y / 2, x, s.Y / 2, 0.35f, Metal);
        c.Rect(-s.X / 2, -1f, s.X, 0.6f, Metal);
        c.Rect(-s.X / 2, s.Y / 2 - 0.6f, s.X, 0.6f, Metal);
        c.Rect(-0.8f, -2.4f, 1.6f, 1.6f, Palette.Red);
    };

    public static readonly ArtRecipe GateOpen = (c, r) =>
    {
        var s = r.Size;
        c.RectGradientV(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.SkyBottom, Palette.Ink);
        for (int i = 0; i < 6; i++)
            c.Rect(-s.X / 2 + 0.5f + i * 1.3f, -s.Y / 2 + 2f + Draw.Hash(i) * 2f, 0.8f, 0.15f, Palette.Window.WithAlpha(0.4f));
        c.Line(-s.X / 2, -s.Y / 2, -s.X / 2 - 2f, s.Y / 2, 0.35f, Metal);
        c.Line(s.X / 2, -s.Y / 2, s.X / 2 + 2f, s.Y / 2, 0.35f, Metal);
    };

    /// <summary>A stack of pallets to lean on; rounds ring off it.</summary>
    public static readonly ArtRecipe Pallets = (c, r) =>
    {
        var s = r.Size;
        var wood = Rgba.Hex(0x6A4A30);
        for (float y = -s.Y / 2; y < s.Y / 2 - 0.1f; y += 1f)
        {
            c.Rect(-s.X / 2, y, s.X, 0.35f, wood);
            c.Rect(-s.X / 2 + 0.3f, y + 0.35f, 0.6f, 0.65f, RustDark);
            c.Rect(-0.3f, y + 0.35f, 0.6f, 0.65f, RustDark);
            c.Rect(s.X / 2 - 0.9f, y + 0.35f, 0.6f, 0.65f, RustDark);
        }
    };

    /// <summary>A dropped walkie-talkie, its light blinking.</summary>
    public static readonly ArtRecipe Radio = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.3f, Palette.Ink);
        c.Line(s.X / 2 - 0.3f, s.Y / 2, s.X / 2 - 0.3f, s.Y / 2 + 0.9f, 0.15f, Palette.Ink);
        c.Circle(0, s.Y / 4, 0.15f, Palette.Teal.WithAlpha(Draw.Pulse(c.Time, 0.8f)));
    };
}

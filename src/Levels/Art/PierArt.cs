using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Art;

/// <summary>The river pier of "6-4 Run": planks on piles over black water, a moored boat, the seaplane, the courier.</summary>
public static class PierArt
{
    private static readonly Rgba Wood = Rgba.Hex(0x4A3A3A);
    private static readonly Rgba WoodDark = Rgba.Hex(0x2E2430);
    private static readonly Rgba Water = Rgba.Hex(0x0C1430);
    private static readonly Rgba Hull = Rgba.Hex(0x2A3050);
    private static readonly Rgba PlaneBody = Rgba.Hex(0x7A86A8);

    /// <summary>The pier's planks, with the piles going down into the water.</summary>
    public static readonly ArtRecipe Deck = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, s.Y / 2 - 1.2f, s.X, 1.2f, Wood);
        for (float x = -s.X / 2; x < s.X / 2; x += 1.6f) c.Line(x, s.Y / 2 - 1.2f, x, s.Y / 2, 0.08f, WoodDark);
        c.Rect(-s.X / 2, s.Y / 2 - 1.4f, s.X, 0.2f, WoodDark);
        for (float x = -s.X / 2 + 2; x < s.X / 2; x += 10f) c.Rect(x, -s.Y / 2, 0.9f, s.Y - 1.4f, WoodDark);
    };

    /// <summary>The river: black water with the city's lights broken on it.</summary>
    public static readonly ArtRecipe River = (c, r) =>
    {
        var s = r.Size;
        c.RectGradientV(-s.X / 2, -s.Y / 2, s.X, s.Y, Water, Palette.Ink);
        float t = (float)c.Time;
        for (int i = 0; i < 60; i++)
        {
            float x = -s.X / 2 + Draw.Hash(i * 5) * s.X;
            float y = -s.Y / 2 + Draw.Hash(i * 7 + 1) * s.Y * 0.9f;
            float w = 0.6f + 1.6f * Draw.Hash(i * 3 + 2);
            float a = 0.15f + 0.25f * Draw.Pulse(t + i, 2.5f + Draw.Hash(i));
            c.Rect(x + MathF.Sin(t * 0.7f + i) * 0.4f, y, w, 0.12f, (i % 3 == 0 ? Palette.Amber : Palette.Window).WithAlpha(a));
        }
    };

    /// <summary>A lamp post on the pier with a warm pool of light.</summary>
    public static readonly ArtRecipe PierLamp = (c, r) => WorldArt.StreetLamp(c, r);

    /// <summary>A mooring bollard, a chain round it.</summary>
    public static readonly ArtRecipe Bollard = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y * 0.8f, 0.3f, Palette.Stone);
        c.Ellipse(0, -s.Y / 2 + s.Y * 0.8f, s.X * 0.6f, 0.3f, Palette.StoneLight);
        for (int i = 0; i < 4; i++) c.Circle(-s.X / 2 + 0.3f + i * 0.4f, -s.Y / 2 + 1f + i * 0.2f, 0.22f, Palette.TextDim);
    };

    /// <summary>Their boat at the end of the pier, its cabin lit.</summary>
    public static readonly ArtRecipe Boat = (c, r) =>
    {
        var s = r.Size;
        float bob = MathF.Sin((float)c.Time * 1.3f) * 0.2f;
        c.Triangle(-s.X / 2, -s.Y / 2 + 3 + bob, s.X / 2, -s.Y / 2 + 3 + bob, s.X / 2 - 3, -s.Y / 2 + bob, Hull);
        c.Rect(-s.X / 2, -s.Y / 2 + 3 + bob, s.X, 1.2f, Hull);
        c.Rect(-s.X / 4, -s.Y / 2 + 4.2f + bob, s.X / 2.5f, 3.4f, Palette.Stone);
        c.Rect(-s.X / 4 + 0.6f, -s.Y / 2 + 5.2f + bob, s.X / 2.5f - 1.2f, 1.4f, Palette.Window.WithAlpha(0.6f));
        c.Circle(s.X / 2 - 1.5f, -s.Y / 2 + 5f + bob, 0.3f, Palette.Red.WithAlpha(0.4f + 0.6f * Draw.Pulse(c.Time, 1.4f)));
    };

    /// <summary>
    /// The seaplane that takes the courier out, on its floats, its pilot at the controls under the
    /// canopy (lit while <paramref name="talking"/>: he calls from there); turning over in the
    /// state "Par_bde" (Kaveh is aboard), still before.
    /// </summary>
    public static ArtRecipe Seaplane(Func<bool> talking) => (c, r) =>
    {
        var s = r.Size;
        bool away = r.Owner.Get<AnimationController>()?.State == "Par_bde";
        float bob = away ? 0 : MathF.Sin((float)c.Time * 1.1f) * 0.15f;
        float y0 = -s.Y / 2 + bob;
        c.Rect(-s.X * 0.35f, y0, s.X * 0.7f, 0.5f, Palette.Stone);                 // floats
        c.Line(-s.X * 0.2f, y0 + 0.5f, -s.X * 0.15f, y0 + 2.4f, 0.2f, Palette.Stone);
        c.Line(s.X * 0.2f, y0 + 0.5f, s.X * 0.15f, y0 + 2.4f, 0.2f, Palette.Stone);
        Cockpit(c, s.X * 0.23f, y0 + 4.4f, lit: away || talking());
        c.RoundedRect(-s.X * 0.45f, y0 + 2.4f, s.X * 0.9f, 2.2f, 0.6f, PlaneBody);   // fuselage
        c.Triangle(-s.X * 0.45f, y0 + 3.5f, -s.X / 2, y0 + 6.5f, -s.X * 0.35f, y0 + 4.4f, PlaneBody);
        c.Rect(-s.X * 0.3f, y0 + 4.4f, s.X * 0.55f, 0.4f, Palette.StoneLight);      // wing
        c.Rect(-s.X * 0.05f, y0 + 3.4f, s.X * 0.12f, 0.9f, away ? Palette.Window : Palette.Ink); // cabin window: Kaveh's seat
        if (away)
        {
            c.Circle(s.X * 0.01f, y0 + 3.9f, 0.3f, Palette.Skin);
            float spin = MathF.Sin((float)c.Time * 50f);
            c.Line(s.X * 0.47f, y0 + 3.5f - 1.6f * spin, s.X * 0.47f, y0 + 3.5f + 1.6f * spin, 0.2f, Palette.TextDim.WithAlpha(0.6f));
        }
        else c.Line(s.X * 0.47f, y0 + 2.2f, s.X * 0.47f, y0 + 4.8f, 0.2f, Palette.TextDim);
    };

    /// <summary>The canopy over the front of the fuselage (x, y its foot) with the pilot in it: cap, headset, face to the pier.</summary>
    private static void Cockpit(ICanvas c, float x, float y, bool lit)
    {
        c.RoundedRect(x - 2f, y - 0.6f, 4f, 2.4f, 0.8f, Palette.Stone);
        c.RoundedRect(x - 1.7f, y - 0.4f, 3.4f, 2f, 0.7f, lit ? Palette.Window.WithAlpha(0.85f) : Palette.Window.WithAlpha(0.25f));
        c.RoundedRect(x - 0.9f, y - 0.6f, 1.8f, 1f, 0.3f, Rgba.Hex(0x3A3A2A));        // his jacket's shoulders
        c.Circle(x, y + 0.8f, 0.5f, Palette.Skin);
        c.Rect(x - 0.55f, y + 1.1f, 1.1f, 0.35f, Rgba.Hex(0x2A2A20));                  // the cap
        c.Line(x - 0.5f, y + 0.8f, x - 0.5f, y + 1.2f, 0.15f, Palette.Ink);            // the headset
    }

    /// <summary>The plane's landing light: a white cone across the pier.</summary>
    public static readonly ArtRecipe LandingLight = (c, r) =>
    {
        var s = r.Size;
        float a = 0.12f + 0.04f * Draw.Pulse(c.Time, 0.6f);
        c.Triangle(s.X / 2, 0, -s.X / 2, -s.Y / 2, -s.X / 2, s.Y / 2, Palette.Moon.WithAlpha(a));
        c.Circle(s.X / 2, 0, 0.6f, Palette.Moon);
    };

    /// <summary>
    /// The courier, Kaveh: grey jacket, bruised; hands tied behind him until he is free to come,
    /// then his arms at his sides, his legs striding while he walks, the package on his shoulder
    /// once he has it; he slumps when his health runs out.
    /// </summary>
    public static ArtRecipe Courier(Func<Follower?> follower) => (c, r) =>
    {
        var state = r.Owner.Get<AnimationController>()?.State ?? "idle";
        var f = follower();
        bool free = f is { Free: true } && state != "die";
        var jacket = Rgba.Hex(0x5E6478);
        float drop = state == "die" ? 3.5f : 0f;
        float stride = f is { Walking: true } ? MathF.Sin((float)c.Time * 9f) * 0.7f : 0f;
        c.Ellipse(0, -5f, 2f, 0.35f, Rgba.Black.WithAlpha(0.35f));
        c.Line(-0.4f, -0.8f - drop * 0.3f, -0.6f + stride, -4.8f, 0.75f, Palette.Trousers);
        c.Line(0.4f, -0.8f - drop * 0.3f, 0.6f - stride, -4.8f, 0.75f, Palette.Trousers);
        float sway = MathF.Sin((float)c.Time * 0.9f) * 0.1f;
        c.Triangle(-1.2f, -1.3f - drop, 1.2f, -1.3f - drop, 1f + sway, 2.4f - drop, jacket);
        c.Triangle(-1.2f, -1.3f - drop, 1f + sway, 2.4f - drop, -1f + sway, 2.4f - drop, jacket);
        if (free)
        {
            c.Line(1f, 2f, 1.2f - stride * 0.4f, -0.6f, 0.5f, jacket);       // arms at his sides
            c.Circle(1.2f - stride * 0.4f, -0.7f, 0.3f, Palette.Skin);
        }
        else
        {
            c.Line(-1.1f, 2f - drop, -1.6f, -0.2f - drop, 0.5f, jacket); // arms behind him
            c.Circle(-1.6f, -0.3f - drop, 0.3f, Palette.Skin);
            if (state != "die") c.Line(-1.9f, -0.3f - drop, -1.3f, -0.3f - drop, 0.15f, Palette.Amber); // the rope
        }
        c.Circle(sway, 3.6f - drop, 0.9f, Palette.Skin);
        c.Ellipse(0.2f + sway, 4.1f - drop, 0.9f, 0.5f, Rgba.Hex(0x6A4A30));
        c.Circle(-0.35f + sway, 3.5f - drop, 0.25f, Rgba.Hex(0x8A5A6A));             // the bruise
        if (f is { HasBag: true } && state != "die")
        {
            c.Line(-0.8f, 2.2f, 0.9f, -0.2f, 0.15f, Rgba.Hex(0x3C3226));                // the strap
            c.RoundedRect(-2.2f, -0.4f, 1.8f, 1.4f, 0.3f, Rgba.Hex(0x6B5A3E));          // the bag at his hip
        }
    };

    /// <summary>Their rifle and the sawn-off shotgun, lying across the ammunition box until he takes them up.</summary>
    public static readonly ArtRecipe GunsOnBox = (c, r) =>
    {
        var steel = Rgba.Hex(0x1E222C);
        var wood = Rgba.Hex(0x5A3A24);
        c.Line(-2.2f, 0.15f, 1.8f, 0.15f, 0.22f, steel);          // the rifle's barrel and body
        c.Rect(-0.6f, -0.1f, 1.2f, 0.45f, steel);
        c.Rect(-0.1f, -0.45f, 0.35f, 0.4f, steel);                 // its magazine
        c.Triangle(1.8f, -0.05f, 2.6f, -0.25f, 1.8f, 0.35f, wood); // its stock
        c.Line(-1.4f, -0.3f, 0.6f, -0.3f, 0.2f, steel);           // the shotgun, shorter
        c.Rect(0.6f, -0.45f, 0.8f, 0.3f, wood);
    };

    /// <summary>The package: a courier's canvas bag, the thing everyone wants.</summary>
    public static readonly ArtRecipe Bag = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y * 0.8f, 0.4f, Rgba.Hex(0x6B5A3E));
        c.Line(-s.X / 2 + 0.3f, s.Y * 0.3f - s.Y / 2 + s.Y * 0.5f, s.X / 2 - 0.3f, s.Y * 0.3f - s.Y / 2 + s.Y * 0.5f, 0.15f, Rgba.Hex(0x3C3226));
        c.Circle(0, -s.Y / 2 + s.Y * 0.45f, 0.25f, Palette.Amber);
    };
}

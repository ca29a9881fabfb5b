namespace SilentTail.Levels.Art;

/// <summary>Props of the courier's old building and its street (the prologue).</summary>
public static class UlvanArt
{
    private static readonly Rgba Plaster = Rgba.Hex(0x3B3F5E);
    private static readonly Rgba PlasterDark = Rgba.Hex(0x2A2D47);
    private static readonly Rgba Wood = Rgba.Hex(0x4A3626);
    private static readonly Rgba WoodDark = Rgba.Hex(0x2E2117);
    private static readonly Rgba Metal = Rgba.Hex(0x59607E);

    /// <summary>The building's facade: three storeys of tall windows, a cornice, one window lit.</summary>
    public static readonly ArtRecipe Facade = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Plaster);
        c.Rect(-s.X / 2, s.Y / 2 - 2f, s.X, 2f, PlasterDark);
        c.Rect(-s.X / 2 - 1, s.Y / 2 - 2.6f, s.X + 2, 0.6f, Palette.StoneLight);
        int i = 0;
        for (float x = -s.X / 2 + 5; x < s.X / 2 - 4; x += 12f, i++)
            for (int floor = 0; floor < 3; floor++)
            {
                float y = -s.Y / 2 + 14 + floor * 11;
                if (y + 8 > s.Y / 2 - 3) continue;
                bool lit = Draw.Hash(i * 3 + floor) > 0.82f;
                c.Rect(x - 0.4f, y - 0.4f, 5.8f, 8.8f, PlasterDark);
                c.Rect(x, y, 5f, 8f, lit ? Palette.WindowDim : Palette.Ink);
                if (lit) c.Rect(x, y, 5f, 8f, Palette.Window.WithAlpha(0.25f + 0.1f * Draw.Pulse(c.Time, 5f + i)));
                c.Line(x + 2.5f, y, x + 2.5f, y + 8, 0.25f, PlasterDark);
                c.Rect(x - 0.8f, y - 0.8f, 6.6f, 0.6f, Palette.StoneLight.WithAlpha(0.6f)); // sill
            }
        c.Rect(-s.X / 2, -s.Y / 2, s.X, 3f, PlasterDark); // plinth
    };

    /// <summary>A shopfront with a rolled-down shutter and a dead sign.</summary>
    public static readonly ArtRecipe Shopfront = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.NearWall);
        c.Rect(-s.X / 2 + 2, -s.Y / 2, s.X - 4, s.Y - 6, Metal);
        for (float y = -s.Y / 2 + 0.8f; y < s.Y / 2 - 6; y += 0.8f) c.Line(-s.X / 2 + 2, y, s.X / 2 - 2, y, 0.1f, PlasterDark);
        c.Rect(-s.X / 2 + 1, s.Y / 2 - 5, s.X - 2, 3.5f, Palette.Ink);
        c.Text("PRESS  DRY  CLEANING", 0, s.Y / 2 - 2.4f, 1.6f, Palette.TextDim.WithAlpha(0.35f), TextAlign.Center);
    };

    public static readonly ArtRecipe Poster = (c, r) =>
    {
        var s = r.Size;
        float sway = 0.15f * MathF.Sin((float)c.Time * 3f);
        c.Triangle(-s.X / 2, s.Y / 2, s.X / 2, s.Y / 2, s.X / 2 + sway, -s.Y / 2, Rgba.Hex(0xD9CFB8));
        c.Triangle(-s.X / 2, s.Y / 2, s.X / 2 + sway, -s.Y / 2, -s.X / 2 + sway, -s.Y / 2 + 0.6f, Rgba.Hex(0xCFC4AA));
        // Small enough to stay on the sheet.
        c.Text("MISSING", 0, s.Y / 2 - 0.9f, 0.55f, Palette.Red, TextAlign.Center);
        c.Rect(-0.9f, -0.6f, 1.8f, 1.8f, Rgba.Hex(0x8C8270));
    };

    public static readonly ArtRecipe Mailbox = (c, r) =>
    {
        c.Rect(-0.2f, -3.5f, 0.4f, 3.5f, Palette.Ink);
        c.RoundedRect(-1.6f, 0, 3.2f, 2.4f, 0.3f, Rgba.Hex(0x2F5A4E));
        c.Rect(-1.0f, 1.4f, 2.0f, 0.3f, Palette.Ink);
        c.Triangle(-0.6f, 1.7f, 0.3f, 1.7f, -0.1f, 2.6f, Rgba.Hex(0xE8E2D0)); // a letter sticking out
    };

    public static readonly ArtRecipe Drain = (c, r) =>
    {
        c.Rect(-2f, -0.3f, 4f, 0.6f, Palette.Ink);
        for (float x = -1.7f; x < 1.8f; x += 0.5f) c.Line(x, -0.3f, x, 0.3f, 0.12f, Metal);
        c.Ellipse(2.8f, -0.1f, 1.6f, 0.2f, Palette.Teal.WithAlpha(0.15f)); // a puddle catching the light
    };

    /// <summary>A black cat on a step; it looks at the hero when he is near.</summary>
    public static readonly ArtRecipe Cat = (c, r) =>
    {
        float tail = MathF.Sin((float)c.Time * 2f) * 0.4f;
        var fur = Rgba.Hex(0x0C0C12);
        c.Ellipse(0, 0.6f, 1.2f, 0.8f, fur);
        c.Circle(-0.9f, 1.5f, 0.55f, fur);
        c.Triangle(-1.35f, 1.8f, -1.05f, 1.9f, -1.3f, 2.4f, fur);
        c.Triangle(-0.75f, 1.9f, -0.45f, 1.8f, -0.5f, 2.4f, fur);
        c.Circle(-1.05f, 1.55f, 0.11f, Palette.Window);
        c.Circle(-0.7f, 1.55f, 0.11f, Palette.Window);
        c.Line(1.0f, 0.4f, 1.8f, 1.2f + tail, 0.22f, fur);
    };

    /// <summary>A gate whose two leaves swing aside while its controller's "open" is up.</summary>
    public static readonly ArtRecipe Gate = (c, r) =>
    {
        var s = r.Size;
        bool open = r.Owner.Get<AnimationController>()?.GetBool("open") ?? false;
        float w = open ? s.X * 0.12f : s.X / 2;
        c.Rect(-s.X / 2 - 0.6f, -s.Y / 2, 0.6f, s.Y, Palette.Ink);
        c.Rect(s.X / 2, -s.Y / 2, 0.6f, s.Y, Palette.Ink);
        for (int side = -1; side <= 1; side += 2)
        {
            float x0 = side < 0 ? -s.X / 2 : s.X / 2 - w;
            c.RectLines(x0, -s.Y / 2, w, s.Y, 0.25f, Metal);
            for (float x = x0 + 0.7f; x < x0 + w; x += 0.9f) c.Line(x, -s.Y / 2, x, s.Y / 2, 0.15f, Metal);
        }
    };

    /// <summary>A lamp over a doorway; its light is a separate object shown by the motion sensor.</summary>
    public static readonly ArtRecipe WallLamp = (c, r) =>
    {
        c.Rect(-0.9f, -0.3f, 1.8f, 0.6f, Palette.Ink);
        c.Circle(0, -0.6f, 0.5f, Palette.WindowDim);
    };

    public static readonly ArtRecipe LampLight = (c, r) =>
    {
        c.Circle(0, 0, 0.55f, Palette.Window);
        float down = r.Size.Y, half = r.Size.X / 2; // the cone reaches the foot of its box
        c.Triangle(0, 0, -half, -down, half, -down, Palette.Window.WithAlpha(0.12f));
        c.Circle(0, 0, 1.6f, Palette.Window.WithAlpha(0.2f));
    };

    /// <summary>Pigeons asleep on a ledge.</summary>
    public static readonly ArtRecipe Pigeons = (c, r) =>
    {
        for (int i = 0; i < 3; i++)
        {
            float x = -2f + i * 2f, bob = 0.05f * MathF.Sin((float)c.Time * 2f + i);
            c.Ellipse(x, bob, 0.7f, 0.45f, Rgba.Hex(0x6D7290));
            c.Circle(x - 0.55f, 0.35f + bob, 0.28f, Rgba.Hex(0x7E84A3));
        }
        c.Rect(-3f, -0.5f, 6f, 0.3f, Palette.StoneLight);
    };

    /// <summary>A flowerpot on the steps. It stays when the key under it is taken.</summary>
    public static readonly ArtRecipe Flowerpot = (c, r) =>
    {
        c.Triangle(-1.3f, 1.6f, 1.3f, 1.6f, 0.9f, -1.0f, Rgba.Hex(0x8A4B32));
        c.Triangle(-1.3f, 1.6f, 0.9f, -1.0f, -0.9f, -1.0f, Rgba.Hex(0x9C5A3E));
        c.Rect(-1.5f, 1.4f, 3f, 0.4f, Rgba.Hex(0x6E3A26));
        c.Line(0, 1.8f, -0.6f, 3.4f, 0.18f, Rgba.Hex(0x3E6B3C));
        c.Line(0, 1.8f, 0.7f, 3.1f, 0.18f, Rgba.Hex(0x3E6B3C));
        c.Circle(-0.6f, 3.5f, 0.45f, Rgba.Hex(0xB04A5A));
    };

    /// <summary>
    /// The key's end peeking out from under the pot, glinting while the pickup's controller (on
    /// this picture's parent, the pickup) says "Out"; it goes with the pickup.
    /// </summary>
    public static readonly ArtRecipe KeyUnderPot = (c, r) =>
    {
        var pot = r.Owner.Get<AnimationController>() ?? r.Owner.Parent?.Get<AnimationController>();
        if (!(pot?.GetBool("Out") ?? false)) return;
        float g = Draw.Pulse(c.Time, 1.4f);
        c.Rect(1.2f, -1.0f, 0.9f, 0.22f, Palette.Amber);
        c.Circle(1.9f, -0.8f, 0.25f + 0.25f * g, Palette.Window.WithAlpha(0.5f + 0.5f * g));
    };

    /// <summary>A locked old door in a stone frame.</summary>
    public static readonly ArtRecipe LockedDoor = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2 - 0.8f, -s.Y / 2, s.X + 1.6f, s.Y + 0.8f, Palette.StoneLight);
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Wood);
        c.RectLines(-s.X / 2 + 0.7f, -s.Y / 2 + 0.7f, s.X - 1.4f, s.Y / 2 - 1.2f, 0.22f, WoodDark);
        c.RectLines(-s.X / 2 + 0.7f, 0.5f, s.X - 1.4f, s.Y / 2 - 1.2f, 0.22f, WoodDark);
        c.RoundedRect(s.X / 2 - 1.6f, -0.9f, 0.8f, 1.4f, 0.3f, Palette.Amber.WithAlpha(0.9f)); // lock plate
        c.Circle(s.X / 2 - 1.2f, -0.4f, 0.15f, Palette.Ink);
    };

    /// <summary>The same door standing open on a dark hallway.</summary>
    public static readonly ArtRecipe OpenDoor = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2 - 0.8f, -s.Y / 2, s.X + 1.6f, s.Y + 0.8f, Palette.StoneLight);
        c.RectGradientV(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Ink, Rgba.Hex(0x2A2212));
        c.Triangle(-s.X / 2, -s.Y / 2, -s.X / 2 + 2f, -s.Y / 2 - 0.4f, -s.X / 2, s.Y / 2, Wood);
        c.Triangle(-s.X / 2 + 2f, -s.Y / 2 - 0.4f, -s.X / 2 + 2f, s.Y / 2 + 0.6f, -s.X / 2, s.Y / 2, WoodDark);
    };

    /// <summary>A welded side door with a red-lit keypad that never worked.</summary>
    public static readonly ArtRecipe SideDoor = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Metal);
        c.RectLines(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.3f, PlasterDark);
        c.Line(-s.X / 2, -s.Y / 2 + 1, s.X / 2, s.Y / 2 - 1, 0.35f, Rgba.Hex(0x7A3A2A)); // weld seam
        c.Circle(s.X / 2 - 1f, 0, 0.3f, Palette.Red.WithAlpha(0.6f + 0.4f * Draw.Pulse(c.Time, 2f)));
    };

    /// <summary>A cross chalked on the side door after a useless try.</summary>
    public static readonly ArtRecipe ChalkMark = (c, r) =>
    {
        c.Line(-0.8f, -0.8f, 0.8f, 0.8f, 0.2f, Palette.Text.WithAlpha(0.7f));
        c.Line(-0.8f, 0.8f, 0.8f, -0.8f, 0.2f, Palette.Text.WithAlpha(0.7f));
    };

    public static readonly ArtRecipe Radio = (c, r) =>
    {
        c.RoundedRect(-1.6f, -1f, 3.2f, 2f, 0.3f, Rgba.Hex(0x5A3E2A));
        c.Circle(-0.6f, 0, 0.6f, Palette.Ink);
        c.Rect(0.4f, 0.2f, 0.9f, 0.35f, Palette.Amber.WithAlpha(0.8f));
        c.Line(1.2f, 1f, 2f, 2.6f, 0.1f, Palette.Ink);
    };


    /// <summary>A magnifier hint that rises while its controller's "Bia" is up.</summary>
    public static readonly ArtRecipe Magnifier = (c, r) =>
    {
        if (!(r.Owner.Get<AnimationController>()?.GetBool("Bia") ?? false)) return;
        float b = 0.3f * Draw.Pulse(c.Time, 1.2f);
        c.Circle(-0.3f, 0.3f + b, 1.1f, Palette.Amber.WithAlpha(0.25f));
        c.Circle(-0.3f, 0.3f + b, 0.75f, Palette.Amber);
        c.Circle(-0.3f, 0.3f + b, 0.5f, Palette.Ink);
        c.Line(0.25f, -0.25f + b, 0.9f, -0.9f + b, 0.3f, Palette.Amber);
    };

    /// <summary>A sign post pointing the way on.</summary>
    public static readonly ArtRecipe Railing = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, s.Y / 2 - 0.4f, s.X, 0.4f, Palette.Ink);
        for (float x = -s.X / 2; x <= s.X / 2; x += 1.2f) c.Rect(x, -s.Y / 2, 0.25f, s.Y, Palette.Ink);
    };
}

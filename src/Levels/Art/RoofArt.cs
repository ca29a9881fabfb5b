namespace SilentTail.Levels.Art;

/// <summary>Props of the organisation's roof: tar and gravel, tanks and masts, the camera, the hut, the hatch.</summary>
public static class RoofArt
{
    private static readonly Rgba Tar = Rgba.Hex(0x1D2238);
    private static readonly Rgba Gravel = Rgba.Hex(0x343C5E);
    private static readonly Rgba Metal = Rgba.Hex(0x59607E);
    private static readonly Rgba MetalDark = Rgba.Hex(0x3A405C);
    private static readonly Rgba Rust = Rgba.Hex(0x5C4236);

    /// <summary>The roof's surface: a tar slab with a gravel edge and a parapet lip at the front.</summary>
    public static readonly ArtRecipe Deck = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Tar);
        c.Rect(-s.X / 2, s.Y / 2 - 0.6f, s.X, 0.6f, Gravel);
        for (float x = -s.X / 2 + 1; x < s.X / 2; x += 2.3f)
            c.Rect(x, s.Y / 2 - 0.45f - Draw.Hash((int)(x * 7)) * 0.2f, 0.3f, 0.15f, Palette.StoneLight.WithAlpha(0.5f));
        c.Rect(-s.X / 2, s.Y / 2 - 1.6f, s.X, 0.25f, Palette.Ink.WithAlpha(0.5f));
    };

    /// <summary>The back of the roof: a parapet wall with coping stones, and the city beyond it.</summary>
    public static readonly ArtRecipe Parapet = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.NearWall);
        c.Rect(-s.X / 2, s.Y / 2 - 0.5f, s.X, 0.5f, Palette.StoneLight);
        for (float x = -s.X / 2; x < s.X / 2; x += 4f) c.Line(x, -s.Y / 2, x, s.Y / 2 - 0.5f, 0.08f, Palette.Ink.WithAlpha(0.5f));
    };

    /// <summary>The stairwell hut the hero came up by: a door with a lit transom.</summary>
    public static readonly ArtRecipe StairHouse = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Stone);
        c.Rect(-s.X / 2 - 0.5f, s.Y / 2 - 0.8f, s.X + 1, 0.8f, Palette.StoneLight);
        c.Rect(-2.5f, -s.Y / 2, 5f, 11f, MetalDark);
        c.Rect(-2.5f, -s.Y / 2 + 11f, 5f, 1.2f, Palette.Window.WithAlpha(0.7f));
        c.Circle(1.6f, -s.Y / 2 + 5.5f, 0.3f, Palette.Amber);
    };

    /// <summary>A water tank on four legs.</summary>
    public static readonly ArtRecipe WaterTank = (c, r) =>
    {
        var s = r.Size;
        float legs = s.Y * 0.35f;
        for (int i = 0; i < 4; i++)
        {
            float x = -s.X / 2 + 1 + i * (s.X - 2) / 3f;
            c.Line(x, -s.Y / 2, x, -s.Y / 2 + legs, 0.35f, MetalDark);
        }
        c.Line(-s.X / 2 + 1, -s.Y / 2 + legs * 0.5f, s.X / 2 - 1, -s.Y / 2 + legs * 0.5f, 0.2f, MetalDark);
        c.RoundedRect(-s.X / 2, -s.Y / 2 + legs, s.X, s.Y - legs - 1.5f, 0.2f, Rust);
        for (float y = -s.Y / 2 + legs + 1.5f; y < s.Y / 2 - 2; y += 2.2f) c.Line(-s.X / 2, y, s.X / 2, y, 0.12f, Palette.Ink.WithAlpha(0.6f));
        c.Triangle(-s.X / 2 - 0.3f, s.Y / 2 - 1.5f, s.X / 2 + 0.3f, s.Y / 2 - 1.5f, 0, s.Y / 2, MetalDark);
    };

    /// <summary>A radio mast with a slow red beacon.</summary>
    public static readonly ArtRecipe Mast = (c, r) =>
    {
        var s = r.Size;
        c.Line(0, -s.Y / 2, 0, s.Y / 2 - 0.5f, 0.3f, Metal);
        for (float y = -s.Y / 2 + 2; y < s.Y / 2 - 2; y += 2.5f)
        {
            c.Line(-0.8f, y, 0.8f, y + 2.5f, 0.1f, MetalDark);
            c.Line(0.8f, y, -0.8f, y + 2.5f, 0.1f, MetalDark);
        }
        float beacon = Draw.Pulse(c.Time, 2.2f);
        c.Circle(0, s.Y / 2 - 0.5f, 1.6f, Palette.Red.WithAlpha(0.15f * beacon));
        c.Circle(0, s.Y / 2 - 0.5f, 0.45f, Palette.Red.WithAlpha(0.4f + 0.6f * beacon));
    };

    /// <summary>A ventilation box: low enough to crouch behind, the camera cannot see past it.</summary>
    public static readonly ArtRecipe Vent = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, MetalDark);
        c.Rect(-s.X / 2, s.Y / 2 - 0.4f, s.X, 0.4f, Metal);
        for (float x = -s.X / 2 + 0.8f; x < s.X / 2 - 0.5f; x += 0.7f) c.Line(x, -s.Y / 2 + 0.8f, x, s.Y / 2 - 1.2f, 0.15f, Palette.Ink);
    };

    /// <summary>The gap between the two roofs: a dark drop with a lit alley far below.</summary>
    public static readonly ArtRecipe Gap = (c, r) =>
    {
        var s = r.Size;
        c.RectGradientV(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.SkyBottom.WithAlpha(0.0f), Palette.Ink);
        c.Rect(-s.X / 2, -s.Y / 2, s.X, 1.5f, Palette.Window.WithAlpha(0.18f));
        c.Rect(-s.X / 2, s.Y / 2 - 0.4f, 0.4f, -s.Y + 0.4f, Palette.StoneLight.WithAlpha(0.4f));
        c.Rect(s.X / 2 - 0.4f, s.Y / 2 - 0.4f, 0.4f, -s.Y + 0.4f, Palette.StoneLight.WithAlpha(0.4f));
    };

    /// <summary>
    /// The security camera on its bracket, looking left. Its lamp is red while it watches and
    /// teal once it is taken over (its controller's state "on").
    /// </summary>
    public static readonly ArtRecipe Camera = (c, r) =>
    {
        bool ours = r.Owner.Get<AnimationController>()?.State == "on";
        float sweep = ours ? 0 : 0.25f * MathF.Sin((float)c.Time * 0.8f);
        c.Line(1.6f, -4f, 1.6f, 0.4f, 0.35f, Metal);
        c.Line(1.6f, 0.4f, 0.6f, 0.4f, 0.3f, Metal);
        c.RoundedRect(-1.8f, -0.2f + sweep, 2.8f, 1.3f, 0.3f, Palette.Stone);
        c.Rect(-2.3f, 0.05f + sweep, 0.6f, 0.8f, Palette.Ink);
        var lamp = ours ? Palette.Teal : Palette.Red;
        c.Circle(0.5f, 0.85f + sweep, 0.22f, lamp.WithAlpha(0.6f + 0.4f * Draw.Pulse(c.Time, 1.2f)));
    };

    /// <summary>What the camera sees: a red fan from the lens down to the roof.</summary>
    public static readonly ArtRecipe Cone = (c, r) =>
    {
        var s = r.Size;
        float a = 0.13f + 0.04f * Draw.Pulse(c.Time, 1.6f);
        c.Triangle(0, s.Y / 2, -s.X / 2, -s.Y / 2, s.X / 2, -s.Y / 2, Palette.Red.WithAlpha(a));
        c.Triangle(0, s.Y / 2, -s.X / 4, -s.Y / 2, s.X / 4, -s.Y / 2, Palette.Red.WithAlpha(a * 0.6f));
        c.Rect(-s.X / 2, -s.Y / 2, s.X, 0.3f, Palette.Red.WithAlpha(a * 1.6f));
    };

    /// <summary>The rooftop hut: a plant room with a lit window and its terminal glowing inside.</summary>
    public static readonly ArtRecipe Hut = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Stone);
        c.Rect(-s.X / 2 - 0.6f, s.Y / 2 - 1f, s.X + 1.2f, 1f, Palette.StoneLight);
        c.Rect(-s.X / 2 + 2, -s.Y / 2 + 5, 7f, 5f, Palette.Ink);
        c.Rect(-s.X / 2 + 2, -s.Y / 2 + 5, 7f, 5f, Palette.Teal.WithAlpha(0.12f + 0.05f * Draw.Pulse(c.Time, 3f)));
        c.Line(-s.X / 2 + 5.5f, -s.Y / 2 + 5, -s.X / 2 + 5.5f, -s.Y / 2 + 10, 0.2f, Palette.Stone);
        c.Text("PLANT ROOM  3", s.X / 4, s.Y / 2 - 2.2f, 1.1f, Palette.TextDim.WithAlpha(0.6f), TextAlign.Center);
    };

    /// <summary>The terminal: a rugged screen on a post with scrolling teal lines.</summary>
    public static readonly ArtRecipe Terminal = (c, r) =>
    {
        c.Rect(-0.3f, -4.5f, 0.6f, 3f, MetalDark);
        c.RoundedRect(-2f, -1.6f, 4f, 3.2f, 0.2f, Palette.Ink);
        c.Rect(-1.7f, -1.3f, 3.4f, 2.6f, Palette.Teal.WithAlpha(0.18f));
        int row = (int)(c.Time * 3) % 5;
        for (int i = 0; i < 5; i++)
            c.Rect(-1.5f, 0.9f - i * 0.5f, 0.6f + 2.2f * Draw.Hash(i + row * 7), 0.18f, Palette.Teal.WithAlpha(i == 0 ? 0.9f : 0.5f));
    };

    /// <summary>The maintenance hatch: a steel door with a card reader; red while locked.</summary>
    public static readonly ArtRecipe Hatch = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, MetalDark);
        c.RectLines(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.3f, Metal);
        for (float y = -s.Y / 2 + 2; y < s.Y / 2 - 1; y += 3f) c.Line(-s.X / 2 + 0.5f, y, s.X / 2 - 0.5f, y, 0.12f, Palette.Ink);
        c.Rect(-s.X / 2 - 0.2f, s.Y / 2 - 1.2f, s.X + 0.4f, 0.4f, Palette.Red.WithAlpha(0.8f));
        c.Text("STAFF ONLY", 0, s.Y / 2 - 2.3f, Draw.Fit(c, "STAFF ONLY", 0.9f, s.X - 0.4f), Palette.TextDim, TextAlign.Center);
    };

    /// <summary>The hatch's card reader plate: a slot and its green lamp, which the red one covers while locked.</summary>
    public static readonly ArtRecipe CardReader = (c, r) =>
    {
        c.RoundedRect(-0.7f, -1f, 1.4f, 2f, 0.2f, Palette.Ink);
        c.Rect(-0.45f, 0.1f, 0.9f, 0.5f, Rgba.Hex(0x38A169));
        c.Rect(-0.5f, -0.7f, 1f, 0.15f, Metal);
    };

    /// <summary>The card reader's red lamp, drawn by its own object over the green one until the card is used.</summary>
    public static readonly ArtRecipe CardReaderRed = (c, r) =>
        c.Rect(-0.45f, 0.1f, 0.9f, 0.5f, Palette.Red.WithAlpha(0.5f + 0.5f * Draw.Pulse(c.Time, 1.4f)));

    /// <summary>The open hatch: steps going down into a lit stairwell.</summary>
    public static readonly ArtRecipe HatchOpen = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Ink);
        c.RectGradientV(-s.X / 2 + 0.5f, -s.Y / 2, s.X - 1, s.Y - 1, Palette.Window.WithAlpha(0.05f), Palette.Window.WithAlpha(0.35f));
        for (int i = 0; i < 5; i++) c.Rect(-s.X / 2 + 0.5f + i * 0.6f, -s.Y / 2 + i * 1.6f, s.X - 1 - i * 1.2f, 0.3f, Palette.WindowDim);
        c.RectLines(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.3f, Metal);
    };

    /// <summary>A patrol drone: four rotors and a blinking white-blue light.</summary>
    public static readonly ArtRecipe Drone = (c, r) =>
    {
        float spin = (float)(c.Time * 40 % 2);
        c.Rect(-1.2f, -0.3f, 2.4f, 0.6f, Palette.Stone);
        foreach (float x in new[] { -1.6f, 1.6f })
        {
            c.Line(x * 0.7f, 0.2f, x, 0.6f, 0.12f, Metal);
            c.Ellipse(x, 0.7f, 0.8f * (0.6f + 0.4f * spin), 0.12f, Palette.TextDim.WithAlpha(0.6f));
        }
        c.Circle(0, -0.4f, 0.2f, Palette.Teal.WithAlpha(Draw.Pulse(c.Time, 0.9f)));
        c.Triangle(-0.3f, -0.6f, 0.3f, -0.6f, 0, -8f, Palette.Text.WithAlpha(0.05f));
    };

    /// <summary>The hero's phone buzzing over his shoulder: a message waits.</summary>
    public static readonly ArtRecipe Phone = (c, r) =>
    {
        float buzz = 0.1f * MathF.Sin((float)c.Time * 40f) * Draw.Pulse(c.Time, 1.5f);
        c.RoundedRect(-0.7f + buzz, -1.1f, 1.4f, 2.2f, 0.3f, Palette.Ink);
        c.Rect(-0.5f + buzz, -0.7f, 1f, 1.5f, Palette.Amber.WithAlpha(0.8f));
        c.Circle(0.9f, 1f, 0.35f, Palette.Red);
    };

    /// <summary>A white plastic chair turned to face the city: four legs, the seat, the back on the near side.</summary>
    public static readonly ArtRecipe PlasticChair = (c, r) =>
    {
        var white = Rgba.Hex(0xC9CCD6);
        c.Line(-1.1f, -2f, -0.9f, -0.1f, 0.16f, white);
        c.Line(1.1f, -2f, 0.9f, -0.1f, 0.16f, white);
        c.Rect(-1.3f, -0.2f, 2.6f, 0.35f, white);                              // the seat
        c.Line(-1.2f, 0.1f, -1.4f, 1.9f, 0.18f, white);
        c.RoundedRect(-1.6f, 0.9f, 0.5f, 1.1f, 0.4f, white);                   // the back
    };

    /// <summary>The courier's jacket left on a chair. It stays there once the card is out of its pocket.</summary>
    public static readonly ArtRecipe Jacket = (c, r) =>
    {
        c.Line(-1.2f, -2.5f, -1.2f, 0, 0.2f, Rust);
        c.Line(1.2f, -2.5f, 1.2f, 0, 0.2f, Rust);
        c.Rect(-1.4f, -0.2f, 2.8f, 0.4f, Rust);
        c.Line(1.2f, 0, 1.2f, 2.6f, 0.2f, Rust);
        c.Triangle(-1.4f, 0.2f, 1.3f, 2.4f, 1.3f, 0.2f, Rgba.Hex(0x3D3A52));
    };

    /// <summary>Something flat in the jacket's pocket, catching the light: the keycard, drawn by the pickup and gone with it.</summary>
    public static readonly ArtRecipe PocketCard = (c, r) =>
        c.Rect(0.2f, 0.6f, 0.8f, 0.5f, Palette.Teal.WithAlpha(0.5f + 0.3f * Draw.Pulse(c.Time, 2f)));
}

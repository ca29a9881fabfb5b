namespace SilentTail.Levels.Art;

/// <summary>
/// Zelvan &amp; Sons, tailors: a narrow shop closed for the night, its back room and fitting
/// corner. Cold wallpaper and floorboards; warm light only from the lamps, the mirror's edge and
/// the things worth looking at.
/// </summary>
public static class ZelvanArt
{
    private static readonly Rgba Paper = Rgba.Hex(0x2B3257);
    private static readonly Rgba PaperStripe = Rgba.Hex(0x323A63);
    private static readonly Rgba Wainscot = Rgba.Hex(0x2A2130);
    private static readonly Rgba Wood = Rgba.Hex(0x4A3626);
    private static readonly Rgba WoodDark = Rgba.Hex(0x2E2117);
    private static readonly Rgba Brass = Rgba.Hex(0xB8893E);
    private static readonly Rgba Grey = Rgba.Hex(0x9AA0B5);
    private static readonly Rgba Waistcoat = Rgba.Hex(0x3E3446);
    private static readonly Rgba Shirt = Rgba.Hex(0xC9C3B6);

    /// <summary>The shop's back wall: striped paper over dark panelling, a cornice and a picture rail.</summary>
    public static readonly ArtRecipe Wall = (c, r) =>
    {
        var s = r.Size;
        // The striped paper as stripes and the gaps between them, side by side: each pixel of the
        // wall is filled once (the wainscot below covers the rest).
        for (float x = -s.X / 2; x < s.X / 2; x += 3f)
        {
            c.Rect(x, -s.Y / 2 + 6, 1.1f, s.Y - 6, PaperStripe);
            c.Rect(x + 1.1f, -s.Y / 2 + 6, MathF.Max(0f, MathF.Min(1.9f, s.X / 2 - x - 1.1f)), s.Y - 6, Paper);
        }
        c.Rect(-s.X / 2, -s.Y / 2, s.X, 6.5f, Wainscot);
        for (float x = -s.X / 2 + 1; x < s.X / 2 - 4; x += 6f) c.RectLines(x, -s.Y / 2 + 0.8f, 5f, 4.6f, 0.12f, WoodDark);
        c.Rect(-s.X / 2, -s.Y / 2 + 6.3f, s.X, 0.4f, WoodDark);                 // dado rail
        c.Rect(-s.X / 2, s.Y / 2 - 3f, s.X, 3f, Palette.Ink);                    // ceiling
        c.Rect(-s.X / 2, s.Y / 2 - 3.6f, s.X, 0.6f, Palette.StoneLight.WithAlpha(0.5f)); // cornice
        c.Rect(-s.X / 2, s.Y / 2 - 8f, s.X, 0.2f, WoodDark);                    // picture rail
    };

    /// <summary>Floorboards, worn where people have stood to be measured.</summary>
    public static readonly ArtRecipe Boards = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Rgba.Hex(0x2A2230));
        c.Rect(-s.X / 2, s.Y / 2 - 0.35f, s.X, 0.35f, Rgba.Hex(0x5A4A5E));
        for (float x = -s.X / 2; x < s.X / 2; x += 4.5f)
            c.Line(x, s.Y / 2 - 0.35f, x, -s.Y / 2, 0.08f, Palette.Ink.WithAlpha(0.6f));
    };

    /// <summary>The shop window seen from inside: the street at night and the name painted backwards.</summary>
    public static readonly ArtRecipe ShopWindow = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2 - 0.5f, -s.Y / 2 - 0.5f, s.X + 1, s.Y + 1, WoodDark);
        c.RectGradientV(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.SkyTop, Palette.SkyBottom);
        for (int i = 0; i < 5; i++)
        {
            float x = -s.X / 2 + 1 + i * (s.X - 2) / 5f, h = 3f + Draw.Hash(i + 40) * 5f;
            c.Rect(x, -s.Y / 2, (s.X - 2) / 5f - 0.4f, h, Palette.FarCity);
            if (Draw.Hash(i + 7) > 0.4f) c.Rect(x + 0.8f, -s.Y / 2 + h - 1.6f, 0.6f, 0.8f, Palette.WindowDim);
        }
        c.Line(0, -s.Y / 2, 0, s.Y / 2, 0.3f, WoodDark);
        c.Text("SNOS & NAVLEZ", 0, s.Y / 2 - 2.2f, 1.3f, Palette.Amber.WithAlpha(0.45f), TextAlign.Center);
        c.Line(-s.X / 2 + 1, s.Y / 2 - 1, -s.X / 2 + 3, -s.Y / 2 + 1, 0.15f, Palette.Moon.WithAlpha(0.12f));
    };

    /// <summary>A lamp on a cord from the ceiling, with a warm pool below it.</summary>
    public static readonly ArtRecipe HangingLamp = (c, r) =>
    {
        float flicker = 0.9f + 0.1f * Draw.Pulse(c.Time, 4.3f);
        c.Line(0, 4f, 0, 0.8f, 0.12f, Palette.Ink);
        c.Triangle(-1.4f, 0, 1.4f, 0, 0, 1.2f, Rgba.Hex(0x3A5A4A));
        c.Circle(0, -0.1f, 0.45f, Palette.Window.WithAlpha(flicker));
        // The light reaches the floorboards (y = 0) however high the lamp hangs.
        float drop = MathF.Max(r.Owner.Position.Y, 4f), spread = 0.25f * drop;
        c.Triangle(0, 0, -spread, -drop, spread, -drop, Palette.Window.WithAlpha(0.07f * flicker));
        c.Circle(0, -0.1f, 1.6f, Palette.Window.WithAlpha(0.15f * flicker));
    };

    private static readonly Rgba[] Cloth =
        { Rgba.Hex(0x5A3236), Rgba.Hex(0x3F5238), Rgba.Hex(0x46506E), Rgba.Hex(0x8C8778), Rgba.Hex(0x2E2E36) };

    /// <summary>Shelves of cloth bolts in muted colours.</summary>
    public static readonly ArtRecipe FabricShelf = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, WoodDark);
        int n = 0;
        for (float y = -s.Y / 2 + 0.4f; y < s.Y / 2 - 2f; y += 3.2f)
        {
            for (float x = -s.X / 2 + 0.4f; x < s.X / 2 - 1.2f; x += 1.5f, n++)
                c.RoundedRect(x, y, 1.3f, 2.4f, 0.3f, Cloth[(int)(Draw.Hash(n) * Cloth.Length) % Cloth.Length]);
            c.Rect(-s.X / 2, y - 0.4f, s.X, 0.4f, Wood);
        }
    };

    /// <summary>Zelvan behind his counter: an old man in a waistcoat, glasses, a tape measure round his neck.</summary>
    public static readonly ArtRecipe TailorAtCounter = (c, r) =>
    {
        Tailor(c, -0.5f, 0.8f, (float)c.Time);
        c.Rect(-4f, -5f, 8f, 5.2f, Wood);
        c.Rect(-4.3f, 0f, 8.6f, 0.5f, WoodDark);
        c.RectLines(-3.4f, -4.4f, 6.8f, 3.8f, 0.15f, WoodDark);
        c.Rect(1.2f, 0.5f, 2.2f, 0.5f, Rgba.Hex(0x6B2E2E)); // the order book
        c.Rect(1.3f, 0.95f, 2.0f, 0.1f, Shirt);
    };

    /// <summary>Zelvan on his feet, away from his counter (facing left; mirror the prop to turn him).</summary>
    public static readonly ArtRecipe TailorStanding = (c, r) => Tailor(c, 0, 5f - r.Size.Y / 2, (float)c.Time);

    /// <summary>An old tailor standing, facing left, centred on his own feet at (x, y - 5).</summary>
    private static void Tailor(ICanvas c, float x, float y, float t)
    {
        float breath = 0.05f * MathF.Sin(t * 1.7f);
        c.Rect(x - 0.9f, y - 5f, 0.7f, 4f, Palette.Trousers);
        c.Rect(x + 0.2f, y - 5f, 0.7f, 4f, Palette.Trousers);
        c.RoundedRect(x - 1.3f, y - 1.4f + breath, 2.6f, 4.2f, 0.3f, Shirt);
        c.RoundedRect(x - 1.2f, y - 1.3f + breath, 2.4f, 3.2f, 0.2f, Waistcoat);
        c.Line(x - 0.5f, y + 2.6f + breath, x - 0.3f, y - 0.6f + breath, 0.2f, Palette.Amber); // tape measure
        c.Line(x + 0.5f, y + 2.6f + breath, x + 0.3f, y - 0.8f + breath, 0.2f, Palette.Amber);
        c.Circle(x, y + 3.6f + breath, 1.05f, Palette.Skin);
        c.RoundedRect(x - 1.1f, y + 4.1f + breath, 2.2f, 0.6f, 0.6f, Grey);     // grey hair
        c.RectLines(x - 0.95f, y + 3.45f + breath, 0.6f, 0.42f, 0.08f, Brass);  // glasses
        c.Line(x - 1.0f, y + 2.9f + breath, x - 0.4f, y + 3.0f + breath, 0.1f, Grey); // moustache
    }

    /// <summary>Ilya the apprentice: a lanky young man in shirtsleeves, pins in his cuff.</summary>
    public static ArtRecipe Apprentice(bool blocking) => (c, r) =>
    {
        float t = (float)c.Time, breath = 0.05f * MathF.Sin(t * 2.1f);
        c.Ellipse(0, -5f, 1.8f, 0.3f, Rgba.Black.WithAlpha(0.3f));
        c.Rect(-0.8f, -5f, 0.65f, 4.6f, Rgba.Hex(0x2C2A3A));
        c.Rect(0.15f, -5f, 0.65f, 4.6f, Rgba.Hex(0x2C2A3A));
        c.RoundedRect(-1.1f, -0.8f + breath, 2.2f, 4.2f, 0.3f, Shirt);
        c.Rect(-1.1f, -0.6f + breath, 2.2f, 0.3f, Rgba.Hex(0x5A3236)); // braces
        if (blocking)
        {
            // Arm held out across the doorway.
            c.Line(-1f, 2.6f + breath, -3.6f, 2.2f, 0.5f, Shirt);
            c.Circle(-3.8f, 2.2f, 0.35f, Palette.Skin);
        }
        else
        {
            c.Line(-1f, 2.6f + breath, -1.3f, 0.2f, 0.5f, Shirt);
            c.Circle(-1.3f, 0, 0.32f, Palette.Skin);
        }
        c.Circle(0, 4.4f + breath, 0.95f, Palette.Skin);
        c.RoundedRect(-1.0f, 4.8f + breath, 2.0f, 0.8f, 0.7f, Rgba.Hex(0x5A3A22));
        c.Circle(-0.45f, 4.5f + breath, 0.1f, Palette.Ink);
    };

    /// <summary>A black sewing machine with gold lettering on a little table.</summary>
    public static readonly ArtRecipe SewingMachine = (c, r) =>
    {
        c.Rect(-2.6f, -3.6f, 0.3f, 3.6f, WoodDark);
        c.Rect(2.3f, -3.6f, 0.3f, 3.6f, WoodDark);
        c.Rect(-2.8f, -0.2f, 5.6f, 0.5f, Wood);
        c.RoundedRect(-2f, 0.3f, 3.8f, 1f, 0.3f, Palette.Ink);
        c.RoundedRect(-2f, 0.3f, 1.1f, 2.7f, 0.3f, Palette.Ink);
        c.RoundedRect(-2f, 2.3f, 3.6f, 0.9f, 0.5f, Palette.Ink);
        c.Rect(1.1f, 0.9f, 0.2f, 1.4f, Grey);
        c.Text("ZELVAN", -0.1f, 2.55f, 0.5f, Brass, TextAlign.Center);
        c.Circle(-2.3f, 1.5f, 0.6f, Grey.WithAlpha(0.6f));
    };

    /// <summary>A photograph in a frame, hung high.</summary>
    public static readonly ArtRecipe Photo = (c, r) =>
    {
        c.Rect(-1.6f, -1.2f, 3.2f, 2.4f, Brass);
        c.Rect(-1.3f, -0.9f, 2.6f, 1.8f, Rgba.Hex(0x6B6458));
        c.Circle(-0.5f, 0.1f, 0.35f, Rgba.Hex(0x3A352E));
        c.Rect(-0.85f, -0.9f, 0.7f, 0.75f, Rgba.Hex(0x3A352E));
        c.Circle(0.5f, 0.15f, 0.3f, Rgba.Hex(0x4A4338));
        c.Line(0.3f, 0.35f, 0.75f, -0.05f, 0.12f, Rgba.Hex(0x8A8070)); // the scratched-out face
        c.Rect(0.15f, -0.9f, 0.7f, 0.75f, Rgba.Hex(0x4A4338));
    };

    /// <summary>Pins in a neat line on the floorboards.</summary>
    public static readonly ArtRecipe Pins = (c, r) =>
    {
        for (int i = 0; i < 6; i++)
        {
            float x = -2f + i * 0.8f;
            c.Line(x, 0, x + 0.5f, 0.05f, 0.06f, Grey);
            c.Circle(x, 0, 0.12f, i % 2 == 0 ? Palette.Red : Palette.Amber);
        }
    };

    /// <summary>A dressmaker's form in a half-made coat with its collar turned up.</summary>
    public static readonly ArtRecipe DressForm = (c, r) =>
    {
        c.Rect(-0.1f, -5f, 0.2f, 4f, Palette.Ink);
        c.Line(-1.2f, -5f, 1.2f, -5f, 0.2f, Palette.Ink);
        c.RoundedRect(-1.5f, -1.2f, 3f, 4.5f, 0.4f, Rgba.Hex(0x46506E));
        c.Triangle(-1.5f, 3.2f, -0.2f, 3.2f, -0.9f, 4.4f, Rgba.Hex(0x3A4260)); // turned-up collar
        c.Triangle(1.5f, 3.2f, 0.2f, 3.2f, 0.9f, 4.4f, Rgba.Hex(0x3A4260));
        c.Circle(0, 3.8f, 0.3f, Wood);
        for (int i = 0; i < 4; i++) c.Circle(-0.8f + i * 0.5f, 0.8f, 0.08f, Grey);
        c.Line(1.5f, 2.8f, 1.5f, -1.2f, 0.08f, Palette.Text.WithAlpha(0.5f)); // tacking thread
    };

    /// <summary>The cutting table: chalk, shears, a photograph face down under a weight.</summary>
    public static readonly ArtRecipe CuttingTable = (c, r) =>
    {
        c.Rect(-3.6f, -0.3f, 7.2f, 0.6f, Wood);
        c.Rect(-3.3f, -4f, 0.4f, 3.7f, WoodDark);
        c.Rect(2.9f, -4f, 0.4f, 3.7f, WoodDark);
        c.Rect(-3f, 0.3f, 3.4f, 0.12f, Rgba.Hex(0x46506E));             // a length of cloth
        c.Line(1.2f, 0.45f, 2.6f, 0.75f, 0.14f, Grey);                   // shears
        c.Line(1.2f, 0.75f, 2.6f, 0.45f, 0.14f, Grey);
        c.Rect(-0.9f, 0.3f, 1.5f, 0.12f, Shirt);                          // the photograph
        c.RoundedRect(-0.5f, 0.42f, 0.7f, 0.4f, 0.3f, Brass);             // its weight
    };

    /// <summary>The shop's front door: glass panel, a CLOSED card, a bell.</summary>
    public static readonly ArtRecipe FrontDoor = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2 - 0.6f, -s.Y / 2, s.X + 1.2f, s.Y + 0.6f, Palette.Ink);
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Wood);
        c.Rect(-s.X / 2 + 0.8f, -s.Y / 2 + 6.5f, s.X - 1.6f, s.Y - 8f, Palette.SkyBottom);
        c.Rect(-1.6f, 1.6f, 3.2f, 1.4f, Shirt);
        c.Text("CLOSED", 0, 1.95f, 0.8f, Palette.Red.Mix(Palette.Ink, 0.5f), TextAlign.Center); // dark enough to read on the card
        c.Circle(s.X / 2 - 1.1f, -1f, 0.35f, Palette.Amber);
        c.Circle(-s.X / 2 + 0.9f, s.Y / 2 - 0.4f, 0.45f, Brass.WithAlpha(0.7f + 0.3f * Draw.Pulse(c.Time, 3f)));
    };

    /// <summary>The yard door the hero came in by; from the menu it is the way back out.</summary>
    public static readonly ArtRecipe BackDoor = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2 - 0.6f, -s.Y / 2, s.X + 1.2f, s.Y + 0.6f, Palette.Ink);
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Rgba.Hex(0x3A3A4E));
        c.RectLines(-s.X / 2 + 0.6f, -s.Y / 2 + 0.6f, s.X - 1.2f, s.Y - 1.2f, 0.2f, Palette.Ink);
        c.Circle(s.X / 2 - 1.1f, -0.5f, 0.35f, Palette.Amber);
    };

    /// <summary>A small lit plaque over a door, for the way it leads.</summary>
    public static ArtRecipe Plaque(string text) => StoryLines.Told("plaque", PlaqueArt(text), text);

    private static ArtRecipe PlaqueArt(string text) => (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.3f, Palette.Panel);
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, 0.25f, 0.3f, Palette.Amber);
        c.Text(text, 0, -0.6f, 1.3f, Palette.Window, TextAlign.Center);
    };

    /// <summary>A speech bubble with a fixed line, over a speaker.</summary>
    public static ArtRecipe Says(string line) => StoryLines.Told("says", SaysArt(line), line);

    private static ArtRecipe SaysArt(string line) => (c, r) =>
    {
        var s = r.Size;
        float t = Math.Min(1f, Draw.Shown(c, r) / 0.15f);
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.3f, Palette.Panel.WithAlpha(0.92f * t));
        c.Triangle(-1f, -s.Y / 2, 1f, -s.Y / 2, 0, -s.Y / 2 - 1.4f, Palette.Panel.WithAlpha(0.92f * t));
        c.Text(line, 0, -0.6f, 1.4f, Palette.Text.WithAlpha(t), TextAlign.Center);
    };

    /// <summary>The glint that runs down the mirror's edge in the slow moment.</summary>
    public static readonly ArtRecipe Glint = (c, r) =>
    {
        float t = Draw.Shown(c, r);
        float y = 5f - Math.Min(1f, t / 0.3f) * 10f;
        c.Circle(0, y, 0.9f, Palette.Window.WithAlpha(0.35f));
        c.Circle(0, y, 0.35f, Palette.Window);
        c.Line(-1.6f, y, 1.6f, y, 0.1f, Palette.Window.WithAlpha(0.6f));
        c.Line(0, y - 1.6f, 0, y + 1.6f, 0.1f, Palette.Window.WithAlpha(0.6f));
    };
}

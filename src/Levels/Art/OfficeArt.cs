namespace SilentTail.Levels.Art;

/// <summary>
/// The organisation's third floor, in scene units around each object (y up): the building's
/// concrete, office walls with the city in their windows, the service landing, the watchers'
/// lenses at the window, a desk terminal, filing cabinets, the analysis room's wall screen and
/// board, the vault with its scanner and the server that rises from it, and the night guard
/// downstairs. Interface pieces (cards, the copy bar) are in pixels, y down.
/// </summary>
public static class OfficeArt
{
    private static readonly Rgba Concrete = Rgba.Hex(0x1A2038);
    private static readonly Rgba Steel = Rgba.Hex(0x5B6488);
    private static readonly Rgba SteelDark = Rgba.Hex(0x323A5C);
    private static readonly Rgba Paper = Rgba.Hex(0xD8D2C4);
    private static readonly Rgba Wood = Rgba.Hex(0x4A3626);

    /// <summary>The building's concrete between and around the rooms.</summary>
    public static readonly ArtRecipe Building = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Concrete);
        for (float y = -s.Y / 2; y < s.Y / 2; y += 6f)
            c.Line(-s.X / 2, y, s.X / 2, y, 0.08f, Palette.Ink.WithAlpha(0.5f));
    };

    /// <summary>
    /// An office's back wall: panelled, a strip of ceiling lights, and tall windows (every
    /// windowEvery units, none for 0) onto the night city.
    /// </summary>
    public static ArtRecipe Wall(Rgba tone, float windowEvery) => (c, r) =>
    {
        var s = r.Size;
        float x0 = -s.X / 2, y0 = -s.Y / 2;
        c.RectGradientV(x0, y0, s.X, s.Y, Palette.NearWall.WithAlpha(1f), tone);
        for (float x = x0 + 3f; x < s.X / 2; x += 6f) c.Line(x, y0 + 1.2f, x, s.Y / 2 - 1.6f, 0.06f, Palette.Ink.WithAlpha(0.35f));
        c.Rect(x0, y0, s.X, 1.2f, Palette.Ink.WithAlpha(0.55f));                      // skirting
        c.Rect(x0, s.Y / 2 - 1.4f, s.X, 1.4f, Palette.Ink.WithAlpha(0.6f));            // ceiling
        for (float x = x0 + 5f; x < s.X / 2 - 3f; x += 10f)
        {
            c.Rect(x, s.Y / 2 - 1.8f, 4f, 0.35f, Palette.Window.WithAlpha(0.55f));     // light strip
            c.Triangle(x + 2f, s.Y / 2 - 1.8f, x - 3f, y0 + 1.2f, x + 7f, y0 + 1.2f, Palette.Window.WithAlpha(0.035f));
        }
        if (windowEvery <= 0) return;
        int n = 0;
        for (float x = x0 + windowEvery / 2; x < s.X / 2 - 4f; x += windowEvery, n++)
        {
            c.Rect(x - 3.2f, y0 + 7f, 6.4f, 11f, Palette.Ink);
            c.RectGradientV(x - 3f, y0 + 7.2f, 6f, 10.6f, Palette.SkyBottom, Palette.SkyTop);
            for (int k = 0; k < 4; k++)
            {
                float bx = x - 3f + k * 1.6f, bh = 2f + Draw.Hash(n * 7 + k) * 4f;
                c.Rect(bx, y0 + 7.2f, 1.4f, bh, Palette.MidCity);
                if (Draw.Hash(n * 13 + k) > 0.5f) c.Rect(bx + 0.4f, y0 + 7.2f + bh * 0.5f, 0.4f, 0.5f, Palette.WindowDim);
            }
            c.Line(x, y0 + 7f, x, y0 + 18f, 0.2f, Palette.Ink);
        }
    };

    /// <summary>The service landing's hatch in the ceiling, a ladder hanging from it.</summary>
    public static readonly ArtRecipe Hatch = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, s.Y / 2 - 1f, s.X, 1f, Palette.Ink);
        c.Rect(-s.X / 2 + 0.3f, s.Y / 2 - 0.9f, s.X - 0.6f, 0.7f, Palette.SkyBottom.WithAlpha(0.7f)); // the roof's night above
        c.Line(-1.2f, s.Y / 2 - 1f, -1.2f, -s.Y / 2, 0.2f, Steel);
        c.Line(1.2f, s.Y / 2 - 1f, 1.2f, -s.Y / 2, 0.2f, Steel);
        for (float y = -s.Y / 2 + 1f; y < s.Y / 2 - 1f; y += 1.6f) c.Line(-1.2f, y, 1.2f, y, 0.15f, Steel);
    };

    /// <summary>A red toolbox, lid open.</summary>
    public static readonly ArtRecipe Toolbox = (c, r) =>
    {
        c.Rect(-1.6f, -0.8f, 3.2f, 1.6f, Rgba.Hex(0x8A3A3A));
        c.Rect(-1.6f, 0.6f, 3.2f, 0.3f, Rgba.Hex(0x5E2626));
        c.Line(-1.2f, 0.9f, -0.4f, 1.7f, 0.15f, Steel);
        c.Line(0.3f, 0.9f, 1.1f, 1.4f, 0.15f, Steel);
    };

    /// <summary>A coat hanging on a hook on the wall.</summary>
    public static readonly ArtRecipe CoatHook = (c, r) =>
    {
        c.Rect(-0.2f, 3.1f, 0.4f, 0.4f, Steel);
        c.Triangle(-1.2f, -3f, 1.2f, -3f, 0, 3.1f, Rgba.Hex(0x5A4A3A));
        c.Rect(-0.5f, 1.8f, 1f, 1.2f, Rgba.Hex(0x4A3C30));
        c.Line(0, 2.6f, 0, -2.8f, 0.06f, Palette.Ink.WithAlpha(0.6f));
    };

    /// <summary>A shredder on its basket, strips of paper spilling over.</summary>
    public static readonly ArtRecipe Shredder = (c, r) =>
    {
        c.Rect(-1.1f, -1.6f, 2.2f, 2.4f, SteelDark);
        c.Rect(-1.2f, 0.8f, 2.4f, 0.7f, Palette.Ink);
        c.Circle(0.8f, 1.15f, 0.1f, Palette.Teal);
        for (int i = 0; i < 5; i++) c.Line(-0.8f + i * 0.4f, 0.8f, -0.9f + i * 0.45f, -0.2f, 0.1f, Paper);
    };

    /// <summary>A cork notice board with a memo pinned in the middle.</summary>
    public static readonly ArtRecipe NoticeBoard = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Rgba.Hex(0x6B4E33));
        c.RectLines(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.2f, Wood);
        c.Rect(-1.6f, -1.4f, 2.4f, 2.8f, Paper);
        c.Circle(-0.4f, 1.2f, 0.18f, Palette.Red);
        for (float y = 0.6f; y > -1.2f; y -= 0.45f) c.Line(-1.3f, y, 0.5f, y, 0.07f, Palette.Ink.WithAlpha(0.5f));
        c.Rect(1.2f, -0.4f, 1.4f, 1.6f, Rgba.Hex(0xC9B86A));
    };

    /// <summary>A long lens on a tripod, pointed out of the window and down at the street.</summary>
    public static readonly ArtRecipe Telescope = (c, r) =>
    {
        c.Line(0, 0, -1.4f, -4.5f, 0.15f, Palette.Ink);
        c.Line(0, 0, 1.4f, -4.5f, 0.15f, Palette.Ink);
        c.Line(0, 0, 0, -4.5f, 0.15f, Palette.Ink);
        c.Line(-2.2f, 0.9f, 2.6f, -0.4f, 0.9f, SteelDark);
        c.Circle(2.7f, -0.45f, 0.55f, Palette.Teal.WithAlpha(0.6f));
        c.Circle(2.7f, -0.45f, 0.25f, Palette.Ink);
    };

    /// <summary>
    /// The view through the watchers' window: the street far below, the courier's building's door
    /// and a crosshair on it.
    /// </summary>
    public static readonly ArtRecipe StreetView = (c, r) =>
    {
        var s = r.Size;
        c.RectGradientV(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.SkyBottom, Palette.SkyTop);
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y * 0.3f, Palette.Floor);                   // the street
        c.Rect(-s.X / 2 + 1f, -s.Y / 2 + s.Y * 0.3f, s.X * 0.55f, s.Y * 0.5f, Palette.Stone); // the Ulvan front
        for (int i = 0; i < 3; i++) c.Rect(-s.X / 2 + 1.8f + i * 2f, -s.Y / 2 + s.Y * 0.55f, 1f, 1.2f, i == 1 ? Palette.WindowDim : Palette.Ink);
        float dx = -s.X / 2 + 4f, dy = -s.Y / 2 + s.Y * 0.38f;
        c.Rect(dx - 0.6f, dy - 1f, 1.2f, 2f, Rgba.Hex(0x4A3626));                       // its door
        c.Circle(-s.X / 2 + 8f, -s.Y / 2 + s.Y * 0.3f + 2.5f, 0.35f, Palette.Window);   // the street lamp
        float p = Draw.Pulse(c.Time, 1.6f);
        var red = Palette.Red.WithAlpha(0.7f + 0.3f * p);
        c.RectLines(dx - 1.6f, dy - 1.8f, 3.2f, 3.6f, 0.1f, red);
        c.Line(dx - 2.6f, dy, dx - 1.6f, dy, 0.1f, red);
        c.Line(dx + 1.6f, dy, dx + 2.6f, dy, 0.1f, red);
        c.Line(dx, dy + 1.8f, dx, dy + 2.8f, 0.1f, red);
        c.Text("REC", s.X / 2 - 1.8f, s.Y / 2 - 1.4f, 0.7f, ScreenRed, TextAlign.Center);
        c.RectLines(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.3f, Palette.Ink);
    };

    /// <summary>One-way glass: dark, with the room's lights reflected in streaks. It hides what the lenses see.</summary>
    public static readonly ArtRecipe MirrorGlass = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Rgba.Hex(0x10152A));
        c.Line(-s.X / 2 + 1f, -s.Y / 2 + 1f, -s.X / 2 + 4f, s.Y / 2 - 1f, 0.5f, Palette.TextDim.WithAlpha(0.12f));
        c.Line(-s.X / 2 + 3f, -s.Y / 2 + 1f, -s.X / 2 + 6f, s.Y / 2 - 1f, 0.2f, Palette.TextDim.WithAlpha(0.1f));
        c.RectLines(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.3f, Palette.Ink);
    };

    /// <summary>A desk with a terminal whose screen is a separate object over it.</summary>
    public static readonly ArtRecipe Desk = (c, r) =>
    {
        c.Rect(-3.5f, -0.2f, 7f, 0.5f, Wood);
        c.Rect(-3.2f, -3f, 0.4f, 2.8f, Palette.Ink);
        c.Rect(2.8f, -3f, 0.4f, 2.8f, Palette.Ink);
        c.Rect(-1.9f, 0.3f, 3.8f, 2.8f, Palette.Ink);                                  // monitor
        c.Rect(-0.3f, 0.3f, 0.6f, 0.4f, SteelDark);
        c.Circle(0, 3f, 0.15f, Palette.Red.WithAlpha(0.5f + 0.5f * Draw.Pulse(c.Time, 1f))); // the webcam's light
    };

    /// <summary>The terminal's watch log, seen when its screensaver gives way.</summary>
    public static readonly ArtRecipe WatchLog = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Rgba.Hex(0x0D2A2A));
        c.Text("WATCH LOG", 0, s.Y / 2 - 0.55f, 0.42f, Palette.Teal, TextAlign.Center);
        c.Text("21:40 subject at Ulvan door", 0, s.Y / 2 - 1.15f, 0.3f, Palette.Teal, TextAlign.Center);
        c.Text("21:52 subject on the roof", 0, s.Y / 2 - 1.65f, 0.3f, Palette.Teal, TextAlign.Center);
        c.Text("> let him come", 0, s.Y / 2 - 2.25f, 0.3f, Palette.Amber, TextAlign.Center);
    };

    /// <summary>The terminal's screensaver: the organisation's mark drifting on black.</summary>
    public static readonly ArtRecipe Screensaver = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Ink);
        float x = MathF.Sin((float)c.Time * 0.7f) * (s.X / 2 - 0.7f), y = MathF.Sin((float)c.Time * 0.45f) * (s.Y / 2 - 0.7f);
        c.Circle(x, y, 0.5f, Palette.TextDim.WithAlpha(0.4f));
        c.Circle(x, y, 0.25f, Palette.Ink);
    };

    /// <summary>
    /// A grey filing cabinet; its top drawer rolls out while its controller has "1", showing a
    /// card inside until the card's picture is shown in the hand (taken).
    /// </summary>
    public static ArtRecipe Cabinet(SceneObject takenPicture, Rgba cardColour) => (c, r) =>
    {
        var s = r.Size;
        var a = r.Owner.Get<AnimationController>();
        bool open = a?.GetBool("1") ?? false;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Steel);
        for (int i = 0; i < 3; i++)
        {
            float y = -s.Y / 2 + 0.4f + i * (s.Y - 0.6f) / 3;
            c.RectLines(-s.X / 2 + 0.3f, y, s.X - 0.6f, (s.Y - 0.6f) / 3 - 0.3f, 0.08f, SteelDark);
            c.Rect(-0.5f, y + (s.Y - 0.6f) / 6 - 0.2f, 1f, 0.25f, Palette.StoneLight);
        }
        if (!open) return;
        float top = s.Y / 2 - 0.2f - (s.Y - 0.6f) / 3;
        c.Rect(-s.X / 2 - 1.2f, top, s.X + 0.4f, (s.Y - 0.6f) / 3 - 0.1f, SteelDark);   // the drawer, pulled out
        c.Rect(-s.X / 2 - 1.0f, top + 0.2f, s.X, 0.2f, Palette.Ink);
        for (int i = 0; i < 5; i++) c.Rect(-s.X / 2 - 0.8f + i * 0.5f, top + 0.3f, 0.12f, 1.2f, Paper);
        if (!takenPicture.ActiveSelf)
        {
            float g = Draw.Pulse(c.Time, 1f);
            c.RoundedRect(s.X / 2 - 2.6f, top + 0.4f, 1.6f, 1.1f, 0.2f, cardColour);
            c.Circle(s.X / 2 - 1.8f, top + 1f, 0.9f + 0.3f * g, Palette.Amber.WithAlpha(0.2f));
        }
    };

    /// <summary>The red that screens print their words in: lighter than the marks' red, so it reads on their dark glass.</summary>
    private static readonly Rgba ScreenRed = Rgba.Hex(0xFF7A7E);

    /// <summary>A reading lamp hanging over the cabinets; its light falls the whole <paramref name="drop"/> from the shade to the floor.</summary>
    public static ArtRecipe HangingLamp(float drop) => (c, r) =>
    {
        c.Line(0, 3f, 0, 0.6f, 0.08f, Palette.Ink);
        c.Triangle(-1f, 0, 1f, 0, 0, 0.8f, SteelDark);
        float spread = drop / 2;
        c.Triangle(0, 0, -spread, -drop, spread, -drop, Palette.Window.WithAlpha(0.07f));
        c.Circle(0, -0.1f, 0.3f, Palette.Window);
    };

    /// <summary>
    /// The analysis room's wall screen: a map of the city with the courier's route, the Ulvan
    /// building marked, and the copy's progress while the files go to the courier's drive.
    /// </summary>
    public static readonly ArtRecipe WallScreen = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2 - 0.4f, -s.Y / 2 - 0.4f, s.X + 0.8f, s.Y + 0.8f, Palette.Ink);
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Rgba.Hex(0x0B2130));
        for (float x = -s.X / 2 + 1f; x < s.X / 2; x += 2f) c.Line(x, -s.Y / 2, x, s.Y / 2, 0.05f, Palette.Teal.WithAlpha(0.15f));
        for (float y = -s.Y / 2 + 1f; y < s.Y / 2; y += 2f) c.Line(-s.X / 2, y, s.X / 2, y, 0.05f, Palette.Teal.WithAlpha(0.15f));
        float t = (float)(c.Time * 0.25 % 1.0);
        (float X, float Y)[] route = { (-5f, -2f), (-2f, -1f), (0f, 1.5f), (3f, 1f), (5f, 2.5f) };
        for (int i = 1; i < route.Length; i++)
            c.Line(route[i - 1].X, route[i - 1].Y, route[i].X, route[i].Y, 0.12f, Palette.Amber.WithAlpha(0.8f));
        int seg = Math.Min(route.Length - 2, (int)(t * (route.Length - 1)));
        float f = t * (route.Length - 1) - seg;
        c.Circle(route[seg].X + (route[seg + 1].X - route[seg].X) * f, route[seg].Y + (route[seg + 1].Y - route[seg].Y) * f, 0.3f, Palette.Amber);
        c.Circle(-5f, -2f, 0.45f, Palette.Red);
        c.Text("ULVAN", -5f, -3.2f, 0.6f, ScreenRed, TextAlign.Center);
        c.Text("COURIER  /  ROUTE 3 NIGHTS AGO", 0, s.Y / 2 - 0.9f, 0.55f, Palette.Teal, TextAlign.Center);
    };

    /// <summary>The board of faces: photos pinned and joined by red thread, one circled.</summary>
    public static readonly ArtRecipe Board = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Rgba.Hex(0x3A3A44));
        (float X, float Y)[] at = { (-2.2f, 1.2f), (0.2f, 1.6f), (2.2f, 0.8f), (-1.2f, -1.2f), (1.4f, -1.4f) };
        for (int i = 1; i < at.Length; i++) c.Line(at[0].X, at[0].Y, at[i].X, at[i].Y, 0.06f, Palette.Red.WithAlpha(0.7f));
        for (int i = 0; i < at.Length; i++)
        {
            c.Rect(at[i].X - 0.6f, at[i].Y - 0.7f, 1.2f, 1.4f, Paper);
            c.Circle(at[i].X, at[i].Y + 0.1f, 0.32f, Palette.Ink.WithAlpha(0.6f));
            c.Rect(at[i].X - 0.35f, at[i].Y - 0.6f, 0.7f, 0.35f, Palette.Ink.WithAlpha(0.6f));
        }
        c.Circle(at[4].X, at[4].Y, 1.05f, Palette.Red.WithAlpha(0.25f));
        c.Text("CONTACT?", at[4].X, at[4].Y - 1.6f, 0.45f, Palette.Red, TextAlign.Center);
    };

    /// <summary>A red ring drawn round a face, pulsing, as if marked by hand.</summary>
    public static readonly ArtRecipe RedRing = (c, r) =>
    {
        float rad = r.Size.X / 2 * (0.9f + 0.1f * Draw.Pulse(c.Time, 1.2f));
        for (int i = 0; i < 28; i++)
        {
            float a = i * MathF.Tau / 28;
            c.Circle(MathF.Cos(a) * rad, MathF.Sin(a) * rad, 0.09f, Palette.Red);
        }
    };

    /// <summary>The vault's scanner on its post: a glass plate that glows teal.</summary>
    public static readonly ArtRecipe Scanner = (c, r) =>
    {
        c.Rect(-0.3f, -4f, 0.6f, 4f, SteelDark);
        c.RoundedRect(-1f, 0, 2f, 1.6f, 0.2f, Palette.Ink);
        c.Rect(-0.8f, 0.2f, 1.6f, 1.2f, Palette.Teal.WithAlpha(0.3f + 0.2f * Draw.Pulse(c.Time, 2f)));
    };

    /// <summary>The scan: a teal band sweeping up and down over the hero.</summary>
    public static readonly ArtRecipe ScanBeam = (c, r) =>
    {
        var s = r.Size;
        float y = (MathF.Abs(((float)c.Time * 1.2f % 2f) - 1f) - 0.5f) * s.Y;
        c.Rect(-s.X / 2, y - 0.3f, s.X, 0.6f, Palette.Teal.WithAlpha(0.7f));
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Teal.WithAlpha(0.08f));
    };

    /// <summary>The glass booth that closes round the hero while he is scanned.</summary>
    public static readonly ArtRecipe Booth = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Teal.WithAlpha(0.07f));
        c.RectLines(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.15f, Palette.Teal.WithAlpha(0.6f));
        c.Rect(-s.X / 2, s.Y / 2 - 0.4f, s.X, 0.4f, Steel);
    };

    /// <summary>The vault's floor plate, with warning stripes.</summary>
    public static readonly ArtRecipe VaultPlate = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, SteelDark);
        for (float x = -s.X / 2; x < s.X / 2; x += 1f) c.Line(x, -s.Y / 2, x + 0.5f, s.Y / 2, 0.25f, Palette.Amber.WithAlpha(0.5f));
    };

    /// <summary>The server that the vault lifts up: a rack of blinking lights and a lit USB port.</summary>
    public static readonly ArtRecipe Server = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Ink);
        c.RectLines(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.15f, Steel);
        for (int i = 0; i < 6; i++)
        {
            float y = -s.Y / 2 + 1f + i * 1.3f;
            c.Rect(-s.X / 2 + 0.4f, y, s.X - 0.8f, 1f, SteelDark);
            for (int k = 0; k < 4; k++)
                if (Draw.Hash(i * 5 + k + (int)(c.Time * 3)) > 0.4f) c.Circle(-s.X / 2 + 0.9f + k * 0.5f, y + 0.5f, 0.1f, k == 0 ? Palette.Teal : Palette.Amber);
        }
        float g = Draw.Pulse(c.Time, 1.2f);
        c.Rect(0.6f, s.Y / 2 - 2.6f, 1f, 0.45f, Palette.Amber);
        c.Circle(1.1f, s.Y / 2 - 2.4f, 0.8f + 0.3f * g, Palette.Amber.WithAlpha(0.25f));
    };

    /// <summary>The night guard at his desk downstairs, looking up.</summary>
    public static readonly ArtRecipe Guard = (c, r) =>
    {
        var uniform = new HeroArt.Outfit(Rgba.Hex(0x2B3A2E), Rgba.Hex(0x1C261E), Rgba.Hex(0x151A17), true, Palette.Red);
        HeroArt.Figure(c, "idle", null, uniform, (float)c.Time);
    };

    /// <summary>The security desk: a counter with a bank of small monitors.</summary>
    public static readonly ArtRecipe GuardDesk = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Wood);
        c.Rect(-s.X / 2, s.Y / 2 - 0.4f, s.X, 0.4f, Palette.StoneLight);
        for (int i = 0; i < 3; i++)
        {
            c.Rect(-s.X / 2 + 0.5f + i * 2f, s.Y / 2, 1.6f, 1.2f, Palette.Ink);
            c.Rect(-s.X / 2 + 0.65f + i * 2f, s.Y / 2 + 0.15f, 1.3f, 0.9f, Palette.Teal.WithAlpha(0.4f));
        }
    };

    /// <summary>A card picture in the hand (interface): a coloured card with its title.</summary>
    public static ArtRecipe Card(string title, string line, Rgba colour) => StoryLines.Told("card", CardArt(title, line, colour), title, line);

    private static ArtRecipe CardArt(string title, string line, Rgba colour) => (c, r) =>
    {
        var s = r.Size;
        float pop = Math.Min(1f, Draw.Shown(c, r) / 0.25f);
        float w = s.X * (0.7f + 0.3f * pop), h = s.Y * (0.7f + 0.3f * pop);
        c.RoundedRect(-w / 2, -h / 2 + 3, w, h, 0.2f, Rgba.Black.WithAlpha(0.35f));
        c.RoundedRect(-w / 2, -h / 2, w, h, 0.2f, colour);
        c.Rect(-w / 2, -h / 2 + 8, w, 14, Palette.Ink.WithAlpha(0.5f));
        c.Text(title, 0, -h / 2 + 9, 12, Palette.Text, TextAlign.Center);
        c.Text(line, 0, h / 2 - 18, 11, Palette.Ink, TextAlign.Center);
        c.Rect(-w / 2 + 6, -2, 16, 12, Palette.Amber.WithAlpha(0.8f));                 // the chip
    };

    /// <summary>An empty place for a card in the hand.</summary>
    public static readonly ArtRecipe CardSlot = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.2f, Palette.Panel.WithAlpha(0.6f));
        c.RectLines(-s.X / 2, -s.Y / 2, s.X, s.Y, 1.5f, Palette.PanelEdge.WithAlpha(0.5f));
    };

    /// <summary>The mark on a card that can be used where the hero stands.</summary>
    public static readonly ArtRecipe CardReady = (c, r) =>
    {
        var s = r.Size;
        c.RectLines(-s.X / 2, -s.Y / 2, s.X, s.Y, 3f, Palette.Amber.WithAlpha(0.6f + 0.4f * Draw.Pulse(c.Time, 1f)));
    };

    /// <summary>The copy to the courier's drive: a bar that fills over three seconds from when it is shown.</summary>
    public static readonly ArtRecipe CopyBar = (c, r) =>
    {
        var s = r.Size;
        float t = Math.Clamp(Draw.Shown(c, r) / 3f, 0f, 1f);
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.2f, Palette.Panel);
        c.Text(t < 1f ? "Copying to his drive..." : "Copied. Get out.", 0, -s.Y / 2 + 12, 26, Palette.Text, TextAlign.Center);
        c.Rect(-s.X / 2 + 30, s.Y / 2 - 34, (s.X - 60) * t, 14, Palette.Teal);
        c.RectLines(-s.X / 2 + 30, s.Y / 2 - 34, s.X - 60, 14, 2f, Palette.PanelEdge);
    };

    /// <summary>Being seen: a red edge round the screen and the line that says so.</summary>
    public static ArtRecipe Seen(string text, string note) => StoryLines.Told("screen", SeenArt(text, note), text, note);

    private static ArtRecipe SeenArt(string text, string note) => (c, r) =>
    {
        var s = r.Size;
        float t = Draw.Shown(c, r);
        float a = 0.5f + 0.5f * MathF.Abs(MathF.Sin(t * 5f));
        c.RectLines(-s.X / 2, -s.Y / 2, s.X, s.Y, 14f, Palette.Red.WithAlpha(a));
        c.RoundedRect(-420, -60, 840, 110, 0.3f, Palette.Panel);
        c.Text(text, 0, -44, 28, Palette.Text, TextAlign.Center);
        c.Text(note, 0, 4, 22, Palette.Red, TextAlign.Center);
    };
}

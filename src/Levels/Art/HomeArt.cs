namespace SilentTail.Levels.Art;

/// <summary>
/// The hero's flat at night ("2-1 Home" and "2-2 Room"): walls with windows the city shows
/// through, furniture in cold blues, and the warm things in it: lamps, the phone, the folder.
/// </summary>
public static class HomeArt
{
    private static readonly Rgba Paper = Rgba.Hex(0x2C3559);
    private static readonly Rgba PaperDark = Rgba.Hex(0x232A4A);
    private static readonly Rgba Wood = Rgba.Hex(0x4A3626);
    private static readonly Rgba WoodDark = Rgba.Hex(0x2E2117);
    private static readonly Rgba Fabric = Rgba.Hex(0x34406B);
    private static readonly Rgba FabricDark = Rgba.Hex(0x262F52);
    private static readonly Rgba Metal = Rgba.Hex(0x6A7396);
    private static readonly Rgba Brass = Rgba.Hex(0xD9A54A);
    private static readonly Rgba Concrete = Rgba.Hex(0x343B5C);

    /// <summary>
    /// A papered back wall from the floor to the ceiling, with window holes (centres relative to
    /// the wall, 7 wide, from y 8 to 19 above the floor) that the city behind shows through.
    /// </summary>
    public static ArtRecipe BackWall(params float[] windows) => (c, r) =>
    {
        var s = r.Size;
        float x0 = -s.X / 2, y0 = -s.Y / 2;
        float left = x0;
        for (int i = 0; i <= windows.Length; i++)
        {
            float right = i < windows.Length ? windows[i] - 3.5f : s.X / 2;
            if (right > left) c.Rect(left, y0, right - left, s.Y, Paper);
            if (i < windows.Length)
            {
                float wx = windows[i] - 3.5f;
                c.Rect(wx, y0, 7f, 8f, Paper);
                c.Rect(wx, y0 + 19f, 7f, s.Y - 19f, Paper);
                left = windows[i] + 3.5f;
            }
        }
        for (float x = x0 + 1.5f; x < s.X / 2; x += 3f) c.Line(x, y0 + 1.2f, x, y0 + s.Y, 0.06f, PaperDark); // paper stripes
        c.Rect(x0, y0, s.X, 1.2f, WoodDark);                    // skirting
        c.Rect(x0, y0 + s.Y - 1.2f, s.X, 1.2f, PaperDark);      // cornice
    };

    /// <summary>A window frame with a cross bar, a sill and curtains drawn aside, over a wall hole.</summary>
    public static readonly ArtRecipe WindowFrame = (c, r) =>
    {
        c.RectLines(-3.5f, -5.5f, 7f, 11f, 0.35f, WoodDark);
        c.Line(0, -5.5f, 0, 5.5f, 0.25f, WoodDark);
        c.Line(-3.5f, 0.5f, 3.5f, 0.5f, 0.25f, WoodDark);
        c.Rect(-4.2f, -6.1f, 8.4f, 0.6f, Palette.StoneLight);
        c.Triangle(-4.6f, 6f, -2.6f, 6f, -4.6f, -5.5f, FabricDark);
        c.Triangle(4.6f, 6f, 2.6f, 6f, 4.6f, -5.5f, FabricDark);
        c.Rect(-4.8f, 5.8f, 9.6f, 0.4f, WoodDark);
    };

    /// <summary>The stairwell outside the flat: bare concrete, a flight going down, a dim bulb.</summary>
    public static readonly ArtRecipe Stairwell = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Concrete);
        c.Rect(-s.X / 2, -s.Y / 2 + 1f, s.X, 0.3f, Palette.Ink.WithAlpha(0.5f));
        for (int i = 0; i < 8; i++)
        {
            float x = -s.X / 2 + 2 + i * 1.6f, y = -s.Y / 2 + 9 - i * 1.1f;
            c.Rect(x, y - 0.3f, 1.6f, 0.3f, Palette.StoneLight.WithAlpha(0.6f));
        }
        c.Line(-s.X / 2 + 2, -s.Y / 2 + 12f, -s.X / 2 + 15f, -s.Y / 2 + 3.6f, 0.2f, Palette.Ink);
        c.Line(0, s.Y / 2, 0, s.Y / 2 - 3f, 0.08f, Palette.Ink);
        float f = 0.7f + 0.3f * Draw.Pulse(c.Time, 2.9f);
        c.Circle(0, s.Y / 2 - 3.4f, 0.4f, Palette.Window.WithAlpha(f));
        c.Triangle(0, s.Y / 2 - 3.4f, -9f, -s.Y / 2, 9f, -s.Y / 2, Palette.Window.WithAlpha(0.06f * f));
        c.Text("3", s.X / 2 - 12f, 2f, 2.4f, Palette.TextDim.WithAlpha(0.5f), TextAlign.Center);
    };

    /// <summary>
    /// The building's outer wall drawn over the flat: it fades away while its controller's "Go"
    /// is up (the hero is inside) and comes back when he steps out.
    /// </summary>
    public static ArtRecipe Cutaway()
    {
        float shown = 1f;
        double last = 0;
        return (c, r) =>
        {
            var s = r.Size;
            bool inside = r.Owner.Get<AnimationController>()?.GetBool("Go") ?? false;
            float dt = (float)Math.Clamp(c.Time - last, 0, 0.1);
            last = c.Time;
            shown = Math.Clamp(shown + (inside ? -dt : dt) / 0.7f, 0f, 1f);
            if (shown <= 0) return;
            c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.NearWall.WithAlpha(shown));
            for (float y = -s.Y / 2 + 1.1f; y < s.Y / 2; y += 1.1f)
                c.Line(-s.X / 2, y, s.X / 2, y, 0.07f, Palette.MidCity.WithAlpha(shown)); // rendered courses
            int n = 0;
            for (float x = -s.X / 2 + 8; x < s.X / 2 - 6; x += 16f, n++)
            {
                c.Rect(x, -s.Y / 2 + 8, 6f, 10f, Palette.Ink.WithAlpha(shown));
                if (n == 2) c.Rect(x + 0.4f, -s.Y / 2 + 8.4f, 5.2f, 9.2f, Palette.WindowDim.WithAlpha(0.35f * shown));
            }
            c.Rect(-s.X / 2, -s.Y / 2, 0.5f, s.Y, Palette.StoneLight.WithAlpha(0.6f * shown));
            c.Text("FLAT 7", -s.X / 2 + 6, 3f, 1.8f, Palette.TextDim.WithAlpha(0.7f * shown), TextAlign.Center);
        };
    }

    /// <summary>The flat's front door standing open into the dark hall.</summary>
    public static readonly ArtRecipe FrontDoorOpen = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2 - 0.6f, -s.Y / 2, s.X + 1.2f, s.Y + 0.6f, Palette.Ink);
        c.RectGradientV(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Ink, PaperDark);
        c.Triangle(s.X / 2, -s.Y / 2, s.X / 2 - 1.6f, -s.Y / 2 - 0.3f, s.X / 2, s.Y / 2, Wood);
        c.Triangle(s.X / 2 - 1.6f, -s.Y / 2 - 0.3f, s.X / 2 - 1.6f, s.Y / 2 + 0.4f, s.X / 2, s.Y / 2, WoodDark);
        c.Text("7", 0, s.Y / 2 - 2f, 1.4f, Brass, TextAlign.Center);
    };

    /// <summary>A ceiling room with an unlit shade; the lit look is a separate object.</summary>
    public static readonly ArtRecipe CeilingLamp = (c, r) =>
    {
        c.Line(0, 3f, 0, 0.6f, 0.08f, Palette.Ink);
        c.Triangle(-1.8f, -0.4f, 1.8f, -0.4f, 0, 1f, FabricDark);
        c.Triangle(-1.8f, -0.4f, 1.8f, -0.4f, 1.1f, 0.8f, Fabric);
        c.Circle(0, -0.5f, 0.35f, Palette.WindowDim);
    };

    /// <summary>Warm light falling from a lamp at the top of the object onto the floor at its bottom.</summary>
    public static readonly ArtRecipe LightPool = (c, r) =>
    {
        var s = r.Size;
        float f = 0.94f + 0.06f * Draw.Pulse(c.Time, 4.3f);
        c.Triangle(0, s.Y / 2, -s.X / 2, -s.Y / 2, s.X / 2, -s.Y / 2, Palette.Window.WithAlpha(0.13f * f));
        c.Triangle(0, s.Y / 2, -s.X / 4, -s.Y / 2, s.X / 4, -s.Y / 2, Palette.Window.WithAlpha(0.07f * f));
        c.Ellipse(0, -s.Y / 2 + 0.4f, s.X / 2, 1.0f, Palette.Window.WithAlpha(0.12f));
        c.Circle(0, s.Y / 2 - 0.2f, 0.55f, Palette.Window);
        c.Circle(0, s.Y / 2 - 0.2f, 1.8f, Palette.Window.WithAlpha(0.22f * f));
    };

    /// <summary>A room with the lights out: deep blue dark, a little moonlight left near the floor.</summary>
    public static readonly ArtRecipe Darkness = (c, r) =>
    {
        var s = r.Size;
        c.RectGradientV(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Ink.WithAlpha(0.78f), Palette.Ink.WithAlpha(0.62f));
    };

    /// <summary>A light switch plate at hand height.</summary>
    public static readonly ArtRecipe SwitchPlate = (c, r) =>
    {
        c.RoundedRect(-0.5f, -0.7f, 1f, 1.4f, 0.3f, Palette.StoneLight);
        c.Rect(-0.18f, -0.35f, 0.36f, 0.7f, Palette.Text.WithAlpha(0.8f));
        c.Circle(0, 0, 1.1f, Palette.Amber.WithAlpha(0.15f + 0.1f * Draw.Pulse(c.Time, 1.4f)));
    };

    /// <summary>The close-up of a finger on the switch, shown while the hero presses it.</summary>
    public static readonly ArtRecipe SwitchCloseUp = (c, r) =>
    {
        float t = Math.Min(1f, Draw.Shown(c, r) / 0.2f);
        c.Circle(0, 0, 62 * t, Palette.Panel);
        c.RoundedRect(-22, -32, 44, 64, 0.3f, Palette.StoneLight);
        c.Rect(-8, -16, 16, 32, Palette.Text.WithAlpha(0.85f));
        c.RoundedRect(-4, -6 - 30 * (1 - t), 40, 14, 0.8f, Palette.Skin);
        c.RoundedRect(20, -10 - 30 * (1 - t), 24, 22, 0.5f, Palette.Coat);
    };

    public static readonly ArtRecipe Sofa = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2 + 0.6f, s.X, s.Y * 0.55f, 0.3f, FabricDark);
        c.RoundedRect(-s.X / 2 + 0.6f, -s.Y / 2 + 1.6f, s.X - 1.2f, s.Y * 0.32f, 0.3f, Fabric);
        c.RoundedRect(-s.X / 2 - 0.3f, -s.Y / 2 + 0.6f, 1.4f, s.Y * 0.7f, 0.4f, Fabric);
        c.RoundedRect(s.X / 2 - 1.1f, -s.Y / 2 + 0.6f, 1.4f, s.Y * 0.7f, 0.4f, Fabric);
        c.Rect(-s.X / 2 + 0.5f, -s.Y / 2, 0.4f, 0.6f, WoodDark);
        c.Rect(s.X / 2 - 0.9f, -s.Y / 2, 0.4f, 0.6f, WoodDark);
        c.RoundedRect(-s.X / 2 + 1.4f, -s.Y / 2 + 3.6f, 2.6f, 1.6f, 0.5f, Palette.Red.WithAlpha(0.55f)); // a cushion
    };

    public static readonly ArtRecipe Table = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, s.Y / 2 - 0.5f, s.X, 0.5f, Wood);
        c.Rect(-s.X / 2 + 0.4f, -s.Y / 2, 0.4f, s.Y - 0.5f, WoodDark);
        c.Rect(s.X / 2 - 0.8f, -s.Y / 2, 0.4f, s.Y - 0.5f, WoodDark);
    };

    /// <summary>A cup on the table; warm amber, since someone left it to be found.</summary>
    public static readonly ArtRecipe TeaCup = (c, r) =>
    {
        c.RoundedRect(-0.6f, -0.5f, 1.2f, 1f, 0.3f, Rgba.Hex(0xC9C2B0));
        c.Line(0.6f, 0.2f, 0.95f, -0.1f, 0.15f, Rgba.Hex(0xC9C2B0));
        c.Ellipse(0, -0.55f, 1.0f, 0.18f, Rgba.Hex(0x9A937F));
        c.Rect(-0.45f, 0.3f, 0.9f, 0.15f, Palette.WindowDim);
    };

    /// <summary>Steam curling up from the cup, thinning as it climbs.</summary>
    public static readonly ArtRecipe Steam = (c, r) =>
    {
        float t = (float)c.Time;
        for (int i = 0; i < 5; i++)
        {
            float k = ((t * 0.5f + i * 0.2f) % 1f);
            float x = MathF.Sin(t * 1.7f + i * 1.3f) * 0.35f * (0.5f + k);
            c.Circle(x, -1.4f + k * 3.4f, 0.22f + 0.25f * k, Palette.Text.WithAlpha(0.22f * (1 - k)));
        }
    };

    /// <summary>A shelf with books and, at its centre, a framed photograph.</summary>
    public static readonly ArtRecipe Shelf = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, 0.4f, Wood);
        float x = -s.X / 2 + 0.4f;
        for (int i = 0; x < s.X / 2 - 0.6f; i++)
        {
            float w = 0.5f + Draw.Hash(i + 31) * 0.4f, h = 2.2f + Draw.Hash(i + 77) * 1.2f;
            if (Math.Abs(x) < 2f) { x += 0.4f; continue; }
            c.Rect(x, -s.Y / 2 + 0.4f, w, h, i % 3 == 0 ? Rgba.Hex(0x5A3E5A) : i % 3 == 1 ? Rgba.Hex(0x3E5A5A) : Fabric);
            x += w + 0.08f;
        }
        c.Rect(-1.5f, -s.Y / 2 + 0.4f, 3f, 2.6f, Brass);
        c.Rect(-1.2f, -s.Y / 2 + 0.7f, 2.4f, 2.0f, Palette.SkyBottom);
        c.Circle(-0.5f, -s.Y / 2 + 1.6f, 0.3f, Palette.Skin);
        c.Circle(0.5f, -s.Y / 2 + 1.7f, 0.3f, Palette.Skin);
        c.Rect(-0.8f, -s.Y / 2 + 0.7f, 0.6f, 0.7f, Palette.Coat);
        c.Rect(0.2f, -s.Y / 2 + 0.7f, 0.6f, 0.8f, Palette.Red.WithAlpha(0.7f));
    };

    /// <summary>The cat asleep in her basket; she lifts her head while her controller's "1" is up.</summary>
    public static readonly ArtRecipe CatBasket = (c, r) =>
    {
        bool awake = r.Owner.Get<AnimationController>()?.GetBool("1") ?? false;
        var fur = Rgba.Hex(0x7A6A5A);
        c.Ellipse(0, 0.2f, 2.2f, 0.9f, Rgba.Hex(0x6B4E2E));
        for (float x = -1.8f; x < 1.9f; x += 0.45f) c.Line(x, -0.5f, x + 0.2f, 0.8f, 0.08f, Rgba.Hex(0x4A3420));
        c.Ellipse(0.2f, 0.9f, 1.4f, 0.55f, fur);
        float hx = -1.0f, hy = awake ? 1.9f : 1.05f;
        c.Circle(hx, hy, 0.5f, fur);
        c.Triangle(hx - 0.45f, hy + 0.2f, hx - 0.15f, hy + 0.35f, hx - 0.4f, hy + 0.8f, fur);
        c.Triangle(hx + 0.05f, hy + 0.35f, hx + 0.4f, hy + 0.2f, hx + 0.3f, hy + 0.8f, fur);
        if (awake)
        {
            c.Circle(hx - 0.2f, hy + 0.05f, 0.09f, Palette.Window);
            c.Circle(hx + 0.18f, hy + 0.05f, 0.09f, Palette.Window);
        }
        else c.Line(hx - 0.3f, hy, hx + 0.3f, hy, 0.06f, Palette.Ink);
        c.Line(1.5f, 0.9f, 2.2f, 0.5f + (awake ? 0.4f * MathF.Sin((float)c.Time * 4f) : 0f), 0.2f, fur);
    };

    /// <summary>A round wall clock whose second hand ticks.</summary>
    public static readonly ArtRecipe Clock = (c, r) =>
    {
        c.Circle(0, 0, 1.5f, WoodDark);
        c.Circle(0, 0, 1.3f, Rgba.Hex(0xC9C2B0));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            c.Circle(MathF.Sin(a) * 1.05f, MathF.Cos(a) * 1.05f, 0.06f, Palette.Ink);
        }
        float sec = MathF.Floor((float)c.Time) * MathF.Tau / 60f;
        c.Line(0, 0, 0.5f * MathF.Sin(-0.6f), 0.5f * MathF.Cos(-0.6f), 0.12f, Palette.Ink);  // ten to two
        c.Line(0, 0, 0.9f * MathF.Sin(1.05f), 0.9f * MathF.Cos(1.05f), 0.08f, Palette.Ink);
        c.Line(0, 0, 1.1f * MathF.Sin(sec), 1.1f * MathF.Cos(sec), 0.04f, Palette.Red);
    };

    /// <summary>A side table with the telephone; its line light is a separate object.</summary>
    public static ArtRecipe PhoneTable(Func<bool> lifted) => (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, 1.2f, s.X, 0.4f, Wood);
        c.Rect(-s.X / 2 + 0.3f, -s.Y / 2, 0.35f, s.Y / 2 + 1.2f, WoodDark);
        c.Rect(s.X / 2 - 0.65f, -s.Y / 2, 0.35f, s.Y / 2 + 1.2f, WoodDark);
        c.RoundedRect(-1.4f, 1.6f, 2.8f, 1.1f, 0.4f, Rgba.Hex(0x6B2A2E));      // the phone's body
        if (!lifted()) c.RoundedRect(-1.6f, 2.6f, 3.2f, 0.55f, 0.8f, Rgba.Hex(0x7E3338)); // the receiver, in its cradle
        c.Circle(0, 2.15f, 0.35f, Palette.Ink);
        c.RoundedRect(1.8f, 1.6f, 1.6f, 0.8f, 0.3f, Palette.Ink);              // the answering machine
        c.Rect(2.0f, 1.8f, 0.8f, 0.35f, Palette.Teal.WithAlpha(0.5f));
    };

    /// <summary>The receiver held to the hero's ear while he listens, its cord hanging down to the phone.</summary>
    public static readonly ArtRecipe ReceiverAtEar = (c, r) =>
    {
        c.RoundedRect(-0.3f, -1.4f, 0.6f, 2.8f, 0.3f, Rgba.Hex(0x7E3338));
        c.Line(0, -1.4f, 0.2f, -4f, 0.1f, Rgba.Hex(0x6B2A2E));
    };

    /// <summary>The small red light on the phone: the line is open.</summary>
    public static readonly ArtRecipe LineLight = (c, r) =>
    {
        float p = Draw.Pulse(c.Time, 0.8f);
        c.Circle(0, 0, 0.2f, Palette.Red);
        c.Circle(0, 0, 0.5f, Palette.Red.WithAlpha(0.25f * p));
    };

    /// <summary>
    /// The ring: waves out of the phone, larger the nearer the hero is (the reading of the
    /// phone's <c>Distance</c>, given by <paramref name="distance"/>).
    /// </summary>
    public static ArtRecipe Ring(Func<float> distance) => (c, r) =>
    {
        float d = distance();
        float loud = Math.Clamp(1.4f - d / 60f, 0.4f, 1.4f);
        float t = Draw.Shown(c, r);
        for (int i = 0; i < 3; i++)
        {
            float k = (t * 2f + i / 3f) % 1f;
            float rad = (0.8f + k * 2.6f) * loud;
            c.Line(-rad, rad * 0.2f, -rad * 0.7f, rad * 0.9f, 0.15f, Palette.Amber.WithAlpha(1 - k));
            c.Line(rad, rad * 0.2f, rad * 0.7f, rad * 0.9f, 0.15f, Palette.Amber.WithAlpha(1 - k));
        }
        c.Text("RING", 0, 2.8f * loud, 1.2f * loud, Palette.Amber.WithAlpha(0.9f), TextAlign.Center);
    };

    /// <summary>The study desk with its drawers.</summary>
    public static readonly ArtRecipe Desk = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, s.Y / 2 - 0.6f, s.X, 0.6f, Wood);
        c.Rect(s.X / 2 - 3.5f, -s.Y / 2, 3.2f, s.Y - 0.6f, WoodDark);
        c.Rect(s.X / 2 - 3.2f, -s.Y / 2 + 2.3f, 2.6f, 0.1f, Wood);
        c.Rect(s.X / 2 - 3.2f, -s.Y / 2 + 1.1f, 2.6f, 0.1f, Wood);
        c.Rect(-s.X / 2 + 0.3f, -s.Y / 2, 0.4f, s.Y - 0.6f, WoodDark);
        c.RoundedRect(-s.X / 2 + 1, s.Y / 2, 3.6f, 2.6f, 0.1f, Palette.Ink);   // a dead monitor
        c.Rect(-s.X / 2 + 2.6f, s.Y / 2, 0.4f, 0.3f, Palette.Ink);
    };

    /// <summary>A desk lamp with a bent arm; the lit look is a separate object.</summary>
    public static readonly ArtRecipe DeskLamp = (c, r) =>
    {
        c.Ellipse(0, -1.4f, 0.9f, 0.22f, Palette.Ink);
        c.Line(0, -1.4f, 0.6f, 0.4f, 0.14f, Metal);
        c.Line(0.6f, 0.4f, -0.6f, 1.3f, 0.14f, Metal);
        c.Triangle(-1.5f, 0.9f, 0.1f, 1.9f, -0.2f, 0.3f, Rgba.Hex(0x2F5A4E));
    };

    /// <summary>The desk lamp's pool: a tight cone down to the desktop.</summary>
    public static readonly ArtRecipe DeskLight = (c, r) =>
    {
        c.Triangle(-0.4f, 1.2f, -3.6f, -1.6f, 2.6f, -1.6f, Palette.Window.WithAlpha(0.22f));
        c.Ellipse(-0.5f, -1.6f, 3.2f, 0.4f, Palette.Window.WithAlpha(0.2f));
        c.Circle(-0.6f, 0.8f, 0.4f, Palette.Window);
    };

    /// <summary>The folder of documents on the desk: buff card with a red stamp.</summary>
    public static readonly ArtRecipe Folder = (c, r) =>
    {
        c.Rect(-1.6f, -0.15f, 3.2f, 0.3f, Rgba.Hex(0xC8A76A));
        c.Rect(-1.5f, 0.15f, 2.8f, 0.12f, Palette.Text.WithAlpha(0.8f));
        c.Rect(0.6f, -0.12f, 0.6f, 0.22f, Palette.Red.WithAlpha(0.8f));
    };

    /// <summary>A plain inner door (bathroom).</summary>
    public static readonly ArtRecipe InnerDoor = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2 - 0.5f, -s.Y / 2, s.X + 1f, s.Y + 0.5f, WoodDark);
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Rgba.Hex(0x3E4A72));
        c.RectLines(-s.X / 2 + 0.6f, 0.4f, s.X - 1.2f, s.Y / 2 - 1.2f, 0.15f, Palette.NearWall);
        c.RectLines(-s.X / 2 + 0.6f, -s.Y / 2 + 0.8f, s.X - 1.2f, s.Y / 2 - 1.6f, 0.15f, Palette.NearWall);
        c.Circle(s.X / 2 - 0.9f, -0.6f, 0.28f, Metal);
    };

    /// <summary>The door of the hero's room with a brand-new lock that is not his.</summary>
    public static readonly ArtRecipe RoomDoorLocked = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2 - 0.5f, -s.Y / 2, s.X + 1f, s.Y + 0.5f, WoodDark);
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Wood);
        c.RectLines(-s.X / 2 + 0.6f, 0.4f, s.X - 1.2f, s.Y / 2 - 1.2f, 0.15f, WoodDark);
        c.RectLines(-s.X / 2 + 0.6f, -s.Y / 2 + 0.8f, s.X - 1.2f, s.Y / 2 - 1.6f, 0.15f, WoodDark);
        float g = Draw.Pulse(c.Time, 1.6f);
        c.RoundedRect(s.X / 2 - 1.5f, -1.4f, 1.0f, 1.8f, 0.3f, Brass);
        c.Circle(s.X / 2 - 1.0f, -0.8f, 0.18f, Palette.Ink);
        c.Circle(s.X / 2 - 1.0f, -0.5f, 0.8f, Palette.Red.WithAlpha(0.15f + 0.15f * g));
        c.Text("KEEP OUT", 0, 3.5f, 0.9f, Palette.TextDim.WithAlpha(0.6f), TextAlign.Center);
    };

    /// <summary>The same door open on the hero's dark room.</summary>
    public static readonly ArtRecipe RoomDoorOpen = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2 - 0.5f, -s.Y / 2, s.X + 1f, s.Y + 0.5f, WoodDark);
        c.RectGradientV(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Ink, Palette.MidCity);
        c.Triangle(-s.X / 2, -s.Y / 2, -s.X / 2 + 1.6f, -s.Y / 2 - 0.3f, -s.X / 2, s.Y / 2, Wood);
        c.Triangle(-s.X / 2 + 1.6f, -s.Y / 2 - 0.3f, -s.X / 2 + 1.6f, s.Y / 2 + 0.4f, -s.X / 2, s.Y / 2, WoodDark);
    };

    /// <summary>Coat hooks by the door with one coat hanging.</summary>
    public static readonly ArtRecipe CoatHooks = (c, r) =>
    {
        c.Rect(-2.5f, 2.8f, 5f, 0.4f, Wood);
        for (int i = 0; i < 3; i++) c.Circle(-1.8f + i * 1.8f, 2.6f, 0.18f, Brass);
        // A spare coat on the left hook: shoulders, a long body, an open collar.
        c.RoundedRect(-3.0f, 1.4f, 2.4f, 1.1f, 0.6f, Palette.CoatDark);
        c.Rect(-3.0f, -3.2f, 1.2f, 5.0f, Palette.CoatDark);
        c.Rect(-1.8f, -3.2f, 1.2f, 5.0f, Palette.Coat.WithAlpha(0.8f));
        c.Triangle(-2.3f, 2.4f, -1.3f, 2.4f, -1.8f, 0.9f, Palette.Ink);
        c.Rect(-3.0f, -1.0f, 2.4f, 0.25f, Palette.Ink.WithAlpha(0.6f));
        // A scarf on the last hook.
        c.Rect(1.6f, -0.6f, 0.45f, 3.2f, Palette.Red.WithAlpha(0.6f));
    };

    /// <summary>The night train on the viaduct, a string of lit windows, seen through the windows.</summary>
    public static readonly ArtRecipe Train = (c, r) =>
    {
        var s = r.Size;
        for (int car = 0; car < 3; car++)
        {
            float x = -s.X / 2 + car * (s.X / 3);
            c.RoundedRect(x + 0.3f, -s.Y / 2, s.X / 3 - 0.6f, s.Y, 0.2f, Rgba.Hex(0x1A2040));
            for (float wx = x + 1.2f; wx < x + s.X / 3 - 1.4f; wx += 2.2f)
                c.Rect(wx, -0.4f, 1.3f, 1.2f, Palette.Window.WithAlpha(0.75f));
        }
        c.Circle(s.X / 2 - 0.4f, -0.6f, 0.35f, Palette.Window);
    };

    /// <summary>The viaduct the train runs on, far behind the windows.</summary>
    public static readonly ArtRecipe Viaduct = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, s.Y / 2 - 1f, s.X, 1f, Palette.FarCity);
        for (float x = -s.X / 2; x < s.X / 2; x += 8f)
        {
            c.Rect(x, -s.Y / 2, 1.2f, s.Y - 1f, Palette.FarCity);
            c.Ellipse(x + 4.6f, s.Y / 2 - 1f, 3.4f, 2.2f, Palette.FarCity);
        }
    };

    /// <summary>The edges of a remembered picture, darkened.</summary>
    public static readonly ArtRecipe Vignette = (c, r) =>
    {
        var s = r.Size;
        for (int i = 0; i < 14; i++)
        {
            float w = 16 + i * 14, a = 0.06f;
            c.Rect(-s.X / 2, -s.Y / 2, w, s.Y, Rgba.Black.WithAlpha(a));
            c.Rect(s.X / 2 - w, -s.Y / 2, w, s.Y, Rgba.Black.WithAlpha(a));
        }
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Amber.WithAlpha(0.04f));
    };

    /// <summary>A rug on the floor.</summary>
    public static readonly ArtRecipe Rug = (c, r) =>
    {
        var s = r.Size;
        c.Ellipse(0, 0, s.X / 2, s.Y / 2, Rgba.Hex(0x3A2F5E));
        c.Ellipse(0, 0, s.X / 2 - 1, s.Y / 2 - 0.2f, Rgba.Hex(0x4A3B72));
    };

    /// <summary>A potted plant.</summary>
    public static readonly ArtRecipe Plant = (c, r) =>
    {
        c.Triangle(-0.9f, -0.5f, 0.9f, -0.5f, 0.6f, -2f, Rgba.Hex(0x5A3E2A));
        c.Triangle(-0.9f, -0.5f, 0.6f, -2f, -0.6f, -2f, Rgba.Hex(0x6B4A32));
        for (int i = 0; i < 6; i++)
        {
            float a = -1.2f + i * 0.48f;
            c.Line(0, -0.5f, MathF.Sin(a) * 2.2f, 1.6f + MathF.Cos(a) * 0.8f, 0.3f, Rgba.Hex(0x2F5A44));
        }
    };
}

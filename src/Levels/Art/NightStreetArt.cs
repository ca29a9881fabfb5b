namespace SilentTail.Levels.Art;

/// <summary>
/// Sepah Street at night ("4-Street"): the courier's old grey saloon in its parts (body, driver's
/// door, bonnet, the battery and the cut ignition wires), the roadworks and their cable, the
/// all-night kiosk, the bus shelter, the metro's night gate with its keeper and barrier, and the
/// pictures of the things the hero carries. Scene units, y up, around each object; the item
/// icons are in pixels, y down.
/// </summary>
public static class NightStreetArt
{
    private static readonly Rgba CarGrey = Rgba.Hex(0x4E5570);
    private static readonly Rgba CarDark = Rgba.Hex(0x30354B);
    private static readonly Rgba Chrome = Rgba.Hex(0x8A92B2);
    private static readonly Rgba Glass = Rgba.Hex(0x1A2142);
    private static readonly Rgba WireRed = Rgba.Hex(0xD64045);
    private static readonly Rgba WireBlue = Rgba.Hex(0x4C7BE0);
    private static readonly Rgba Paper = Rgba.Hex(0xD8D2C2);
    private static readonly Rgba Hazard = Rgba.Hex(0xC98A2E);
    private static readonly Rgba Uniform = Rgba.Hex(0x2F3B55);

    private static bool Param(Renderer r, string name) => r.Owner.Get<AnimationController>()?.GetBool(name) ?? false;

    private static string State(Renderer r) => r.Owner.Get<AnimationController>()?.State ?? "idle";

    // ---- the car, 24 units long, 8 high, its front to the right -------------------------------

    /// <summary>The saloon's body and wheels; while "S" is up a patrol car's lights sweep over it.</summary>
    public static readonly ArtRecipe CarBody = (c, r) =>
    {
        c.Ellipse(0, -4f, 12.5f, 0.6f, Rgba.Black.WithAlpha(0.4f));
        c.RoundedRect(-12f, -3.2f, 24f, 3.8f, 0.35f, CarGrey);
        c.Rect(-12f, -3.2f, 24f, 0.7f, CarDark);                              // sill
        c.Triangle(-7f, 0.55f, -4.8f, 3.7f, -4.8f, 0.55f, CarGrey);            // rear pillar
        c.Rect(-4.8f, 0.55f, 9.6f, 3.15f, CarGrey);                            // cabin
        c.Triangle(4.8f, 0.55f, 4.8f, 3.7f, 7.2f, 0.55f, CarGrey);             // windscreen slope
        c.Triangle(-6.4f, 0.75f, -4.6f, 3.3f, -4.6f, 0.75f, Glass);
        c.Rect(-4.4f, 0.75f, 4.0f, 2.6f, Glass);                               // rear side window
        c.Triangle(4.6f, 0.75f, 4.6f, 3.3f, 6.5f, 0.75f, Glass);
        c.Line(-10f, -0.6f, 10.5f, -0.6f, 0.12f, Chrome);                      // trim line
        c.Rect(11.3f, -1.6f, 0.7f, 1.0f, Palette.WindowDim);                   // headlamp, off
        c.Rect(-12f, -1.4f, 0.5f, 0.8f, Palette.Red.WithAlpha(0.5f));          // tail lamp
        c.Rect(-11.2f, -2.8f, 3.2f, 0.9f, Paper);                              // number plate
        c.Text("24K118", -9.6f, -2.65f, 0.6f, Palette.Ink, TextAlign.Center);
        foreach (float x in new[] { -7.5f, 7.5f })
        {
            c.Circle(x, -3.2f, 1.75f, Palette.Ink);
            c.Circle(x, -3.2f, 0.8f, Chrome.Mix(Palette.Ink, 0.4f));
        }
        if (Param(r, "S"))
        {
            // A patrol car's lights, passing: a red and a blue wash that slide over the street.
            float k = (float)((c.Time * 0.6) % 1.0);
            float x = -30f + 60f * k;
            c.Ellipse(x, 0, 9f, 6f, Palette.Red.WithAlpha(0.16f));
            c.Ellipse(x + 7f, 0.5f, 8f, 5.5f, WireBlue.WithAlpha(0.16f));
        }
    };

    /// <summary>
    /// The patrol car rolling past in the far lane, its front to the right: a dark body, its
    /// headlamps' beam ahead, the light bar flashing red and blue.
    /// </summary>
    public static readonly ArtRecipe PatrolCar = (c, r) =>
    {
        var body = Rgba.Hex(0x1E2230);
        c.Triangle(12f, -0.8f, 26f, -3.4f, 26f, 1.6f, Palette.Window.WithAlpha(0.12f));      // the beam
        c.RoundedRect(-12f, -3.2f, 24f, 3.6f, 0.35f, body);
        c.Rect(-5f, 0.4f, 10.5f, 3.0f, body);                                  // cabin
        c.Triangle(5.5f, 0.4f, 5.5f, 3.4f, 7.8f, 0.4f, body);
        c.Triangle(-7.2f, 0.4f, -5f, 3.4f, -5f, 0.4f, body);
        c.Rect(-4.6f, 0.7f, 9.6f, 2.4f, Glass.WithAlpha(0.5f));
        c.Rect(-12f, -1.2f, 24f, 0.6f, Paper.WithAlpha(0.7f));                 // the stripe
        c.Rect(11.4f, -1.5f, 0.6f, 0.9f, Palette.Window);                      // headlamp, on
        bool red = (c.Time * 4) % 1.0 < 0.5;
        c.Rect(-2.2f, 3.4f, 2.2f, 0.7f, red ? Palette.Red : Palette.Red.WithAlpha(0.3f));
        c.Rect(0f, 3.4f, 2.2f, 0.7f, red ? WireBlue.WithAlpha(0.3f) : WireBlue);
        c.Circle(red ? -1.1f : 1.1f, 3.8f, 2.4f, (red ? Palette.Red : WireBlue).WithAlpha(0.25f));
        foreach (float x in new[] { -7.5f, 7.5f })
        {
            c.Circle(x, -3.2f, 1.75f, Palette.Ink);
            c.Circle(x, -3.2f, 0.8f, Chrome.Mix(Palette.Ink, 0.5f));
        }
    };

    /// <summary>The driver's door: shut, or swung open on the dark cabin once "0" is up.</summary>
    public static readonly ArtRecipe CarDoor = (c, r) =>
    {
        if (!Param(r, "0"))
        {
            c.RectLines(-2.4f, -2.4f, 4.8f, 5.9f, 0.1f, CarDark);
            c.Rect(-1.6f, 0.0f, 1.0f, 0.22f, Chrome);                         // handle
            c.Rect(-2.2f, 0.75f, 4.4f, 2.6f, Glass);
            return;
        }
        c.Rect(-2.4f, -2.4f, 4.8f, 5.9f, Palette.Ink);                        // the open doorway
        c.Rect(-1.8f, -1.8f, 2.6f, 1.4f, Rgba.Hex(0x3A2A24));                  // seat
        c.Rect(-2.2f, -0.4f, 1.0f, 3.2f, Rgba.Hex(0x3A2A24));                  // seat back
        c.Circle(1.8f, 1.0f, 1.0f, CarDark);                                   // steering wheel
        c.Circle(1.8f, 1.0f, 0.6f, Palette.Ink);
        c.Rect(2.4f, -2.4f, 1.6f, 5.9f, CarGrey.Mix(Palette.StoneLight, 0.35f)); // the door, swung towards us
        c.Rect(2.6f, 0.8f, 1.2f, 2.4f, Glass.Mix(Palette.StoneLight, 0.25f));
    };

    /// <summary>The bonnet: flat and shut, or raised on the empty engine bay once "1" is up.</summary>
    public static readonly ArtRecipe Bonnet = (c, r) =>
    {
        if (!Param(r, "1"))
        {
            c.Line(-3.5f, 0.5f, 3.8f, 0.5f, 0.1f, CarDark);
            return;
        }
        c.Rect(-3.4f, -1.2f, 7.0f, 1.7f, Palette.Ink);                         // the bay
        c.Rect(-3.0f, -1.0f, 2.4f, 1.2f, Rgba.Hex(0x2B2F40));                  // engine block
        c.RectLines(0.2f, -0.9f, 2.4f, 1.2f, 0.12f, Chrome.Mix(Palette.Ink, 0.3f)); // the empty battery tray
        c.Triangle(-3.6f, 0.5f, 3.9f, 0.5f, -3.2f, 5.5f, CarGrey);             // the raised bonnet
        c.Line(-3.2f, 5.5f, 3.9f, 0.5f, 0.12f, CarDark);
        c.Line(0.5f, 0.5f, 0.5f, 3.0f, 0.1f, Chrome);                          // its stay
    };

    /// <summary>The battery, fitted in its tray, terminals clamped.</summary>
    public static readonly ArtRecipe FittedBattery = (c, r) =>
    {
        c.Rect(-1.1f, -0.55f, 2.2f, 1.1f, Rgba.Hex(0x1E222E));
        c.Rect(-1.1f, 0.35f, 2.2f, 0.2f, Palette.Teal.WithAlpha(0.5f));
        c.Rect(-0.9f, 0.55f, 0.35f, 0.25f, WireRed);
        c.Rect(0.55f, 0.55f, 0.35f, 0.25f, Palette.Ink);
    };

    /// <summary>A cut wire hanging under the dashboard, its bare end catching the light.</summary>
    public static ArtRecipe LooseWire(bool red) => (c, r) =>
    {
        var colour = red ? WireRed : WireBlue;
        float sway = 0.15f * MathF.Sin((float)c.Time * 2f + (red ? 0 : 1.3f));
        c.Line(0, 1.0f, sway, -0.6f, 0.16f, colour);
        c.Line(sway, -0.6f, sway + 0.1f, -0.9f, 0.08f, Palette.Amber);
    };

    /// <summary>The cut wire joined with a length of the roadworks' cable, taped.</summary>
    public static ArtRecipe JoinedWire(bool red) => (c, r) =>
    {
        var colour = red ? WireRed : WireBlue;
        c.Line(0, 1.0f, 0, -0.4f, 0.16f, colour);
        c.Line(0, -0.4f, 0.9f, -0.9f, 0.16f, colour);
        c.Rect(-0.15f, -0.55f, 0.3f, 0.35f, Palette.Ink);                      // tape
    };

    /// <summary>Headlights on: two cones of light down the street in front of the car.</summary>
    public static readonly ArtRecipe Headlights = (c, r) =>
    {
        float flick = 0.85f + 0.15f * Draw.Pulse(c.Time, 0.2f);
        FadingBeam(c, length: 30f, up: 0.16f, down: 0.2f, 0.18f * flick);
        FadingBeam(c, length: 16f, up: 0.1f, down: 0.18f, 0.22f * flick);
        c.Rect(-0.4f, -0.1f, 0.7f, 1.0f, Palette.Window);
    };

    /// <summary>
    /// A beam from the lamp (0, 0.4) widening by <paramref name="up"/> and <paramref name="down"/>
    /// a unit, in bands that dim to nothing by its far end: light thins out, it has no edge.
    /// </summary>
    private static void FadingBeam(ICanvas c, float length, float up, float down, float alpha)
    {
        const int bands = 10;
        for (int i = 0; i < bands; i++)
        {
            float x0 = length * i / bands, x1 = length * (i + 1) / bands;
            var light = Palette.Window.WithAlpha(alpha * (1f - (float)i / bands));
            c.Triangle(x0, 0.4f + up * x0, x1, 0.4f + up * x1, x1, 0.4f - down * x1, light);
            c.Triangle(x0, 0.4f + up * x0, x1, 0.4f - down * x1, x0, 0.4f - down * x0, light);
        }
    }

    // ---- the street ---------------------------------------------------------------------------

    /// <summary>The kerb and the road in front of the pavement, its lane marks fading into the dark.</summary>
    public static readonly ArtRecipe Road = (c, r) =>
    {
        var s = r.Size;
        float x0 = -s.X / 2, top = s.Y / 2;
        c.Rect(x0, top - 0.9f, s.X, 0.9f, Palette.Stone);                              // kerb
        c.Rect(x0, top - 1.05f, s.X, 0.15f, Palette.StoneLight.WithAlpha(0.6f));
        c.RectGradientV(x0, -s.Y / 2, s.X, s.Y - 1.05f, Rgba.Hex(0x151A2E), Palette.Ink);
        for (float x = x0; x < s.X / 2; x += 9f) c.Rect(x, top - 5.2f, 4.5f, 0.3f, Palette.TextDim.WithAlpha(0.25f));
    };

    /// <summary>A coil of two-core cable, red and blue, left by the roadworks.</summary>
    public static readonly ArtRecipe Cable = (c, r) =>
    {
        for (int i = 0; i < 3; i++)
        {
            c.Ellipse(0, 0.25f + i * 0.12f, 1.5f - i * 0.2f, 0.55f - i * 0.05f, (i % 2 == 0 ? WireRed : WireBlue).Mix(Palette.Ink, 0.15f));
            c.Ellipse(0, 0.25f + i * 0.12f, 1.1f - i * 0.2f, 0.3f, Palette.Floor);
        }
        c.Line(1.3f, 0.3f, 2.4f, 0.1f, 0.14f, WireRed);
        c.Line(1.3f, 0.4f, 2.5f, 0.35f, 0.14f, WireBlue);
        float g = Draw.Pulse(c.Time, 1.4f);
        c.Circle(2.5f, 0.3f, 0.1f + 0.1f * g, Palette.Text.WithAlpha(0.5f * g));
    };

    /// <summary>A roadworks barrier with a hazard lamp blinking on top, and a dug-up trench.</summary>
    public static readonly ArtRecipe Roadworks = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, 0.5f, Rgba.Hex(0x2B2419));                  // the trench
        for (float x = -s.X / 2 + 0.5f; x < s.X / 2; x += 2.2f)
        {
            c.Rect(x, -s.Y / 2, 0.25f, 3.2f, Palette.StoneLight);
        }
        c.Rect(-s.X / 2, -s.Y / 2 + 2.0f, s.X, 1.0f, Palette.Text.Mix(Palette.Ink, 0.2f));
        for (float x = -s.X / 2; x < s.X / 2 - 0.6f; x += 1.4f)
            c.Triangle(x, -s.Y / 2 + 2.0f, x + 0.7f, -s.Y / 2 + 2.0f, x + 1.4f, -s.Y / 2 + 3.0f, Palette.Red.Mix(Palette.Ink, 0.25f));
        float blink = Draw.Pulse(c.Time, 1.1f) > 0.5f ? 1f : 0.25f;
        c.Circle(s.X / 2 - 0.6f, -s.Y / 2 + 3.5f, 0.4f, Hazard.WithAlpha(blink));
        c.Circle(s.X / 2 - 0.6f, -s.Y / 2 + 3.5f, 1.2f, Hazard.WithAlpha(0.15f * blink));
    };

    /// <summary>The all-night kiosk: a lit hatch, a striped awning, newspapers, its door.</summary>
    public static readonly ArtRecipe Kiosk = (c, r) =>
    {
        var s = r.Size;
        float x0 = -s.X / 2, y0 = -s.Y / 2;
        c.Rect(x0, y0, s.X, s.Y, Rgba.Hex(0x2D3A4E));
        c.Rect(x0 + 1f, y0 + 3.5f, s.X * 0.55f, 4.5f, Palette.Window.WithAlpha(0.75f));   // the hatch, lit
        c.Rect(x0 + 1f, y0 + 3.5f, s.X * 0.55f, 0.5f, Rgba.Hex(0x4A3626));
        for (int i = 0; i < 4; i++)
            c.Rect(x0 + 1.5f + i * 1.3f, y0 + 4.0f, 1.0f, 1.4f, i % 2 == 0 ? Paper : Palette.Amber.Mix(Paper, 0.5f)); // newspapers
        c.Circle(x0 + 4.5f, y0 + 6.5f, 0.8f, Palette.Skin.Mix(Palette.WindowDim, 0.4f));    // the kiosk man, asleep
        c.Ellipse(x0 + 4.5f, y0 + 5.6f, 1.6f, 0.5f, Rgba.Hex(0x4A3626));
        for (float x = x0; x < s.X / 2; x += 1.4f)
            c.Triangle(x, y0 + 8.8f, x + 1.4f, y0 + 8.8f, x + 0.7f, y0 + 8.0f, ((int)((x - x0) / 1.4f) % 2 == 0) ? Palette.Red.Mix(Palette.Ink, 0.3f) : Palette.Text.Mix(Palette.Ink, 0.3f));
        c.Rect(x0, y0 + 8.8f, s.X, 0.6f, Palette.Ink);
        c.Rect(s.X / 2 - 3.2f, y0, 2.6f, 6.8f, Palette.Ink);                                  // the door
        c.Rect(s.X / 2 - 3.0f, y0 + 0.2f, 2.2f, 6.4f, Palette.WindowDim.WithAlpha(0.5f));
        c.Text("OPEN ALL NIGHT", x0 + s.X * 0.3f, y0 + 9.45f, 0.9f, Palette.Amber, TextAlign.Center);
    };

    /// <summary>A bus shelter with a lit timetable panel.</summary>
    public static readonly ArtRecipe BusShelter = (c, r) =>
    {
        var s = r.Size;
        float x0 = -s.X / 2, y0 = -s.Y / 2;
        c.Rect(x0, y0 + s.Y - 0.6f, s.X, 0.6f, Palette.Stone);
        c.Rect(x0, y0, 0.3f, s.Y, Palette.StoneLight);
        c.Rect(s.X / 2 - 0.3f, y0, 0.3f, s.Y, Palette.StoneLight);
        c.Rect(x0 + 0.3f, y0 + 1f, s.X - 0.6f, s.Y - 1.6f, Palette.SkyBottom.WithAlpha(0.35f));
        c.Rect(x0 + 0.8f, y0 + 3f, 2.6f, 3.6f, Palette.Window.WithAlpha(0.55f));
        for (float y = y0 + 3.5f; y < y0 + 6.3f; y += 0.5f) c.Line(x0 + 1.1f, y, x0 + 3.1f, y, 0.08f, Palette.Ink.WithAlpha(0.6f));
        c.Rect(x0 + 1f, y0 + 2f, s.X - 2f, 0.35f, Palette.Stone);                              // bench
        // The stop's plate: a little bus drawn on it, not a letter (a letter in a disc read as a key to press).
        float bx = s.X / 2 - 1.2f, by = y0 + s.Y + 0.6f;
        c.RoundedRect(bx - 0.8f, by - 0.6f, 1.6f, 1.2f, 0.2f, Palette.Teal.Mix(Palette.Ink, 0.6f));
        c.RoundedRect(bx - 0.55f, by - 0.25f, 1.1f, 0.6f, 0.2f, Palette.Text);
        c.Rect(bx - 0.45f, by + 0.05f, 0.9f, 0.2f, Palette.Teal.Mix(Palette.Ink, 0.6f));
        c.Circle(bx - 0.3f, by - 0.3f, 0.12f, Palette.Ink);
        c.Circle(bx + 0.3f, by - 0.3f, 0.12f, Palette.Ink);
    };

    /// <summary>The night gate's booth: a lit window, a stool, a tiny television flickering.</summary>
    public static readonly ArtRecipe Booth = (c, r) =>
    {
        var s = r.Size;
        float x0 = -s.X / 2, y0 = -s.Y / 2;
        c.Rect(x0, y0, s.X, s.Y, Rgba.Hex(0x35405E));
        c.Rect(x0 - 0.3f, y0 + s.Y - 0.6f, s.X + 0.6f, 0.6f, Palette.Stone);
        c.Rect(x0 + 0.8f, y0 + 4.5f, s.X - 1.6f, 4f, Palette.Window.WithAlpha(0.6f));
        float tv = 0.5f + 0.5f * Draw.Pulse(c.Time, 0.37f);
        c.Rect(x0 + 1.2f, y0 + 4.8f, 1.4f, 1.1f, Palette.Teal.WithAlpha(0.4f + 0.4f * tv));
        c.Text("NIGHT GATE", 0, y0 + s.Y + 0.2f, 0.9f, Palette.Amber, TextAlign.Center);
    };

    /// <summary>
    /// The gate keeper, a heavy man in a uniform cap with a torch: at ease, waving the hero off
    /// (state "off"), then watching him with folded arms ("watch"), or nodding him through.
    /// </summary>
    public static readonly ArtRecipe Keeper = (c, r) =>
    {
        string state = State(r);
        float t = (float)c.Time;
        c.Ellipse(0, -5f, 2.4f, 0.35f, Rgba.Black.WithAlpha(0.35f));
        c.Line(-0.5f, -1.0f, -0.6f, -4.8f, 0.8f, Palette.Trousers);
        c.Line(0.5f, -1.0f, 0.6f, -4.8f, 0.8f, Palette.Trousers);
        c.RoundedRect(-1.7f, -1.4f, 3.4f, 4.4f, 0.4f, Uniform);
        c.Rect(-1.7f, -0.6f, 3.4f, 0.3f, Palette.Ink);
        c.Rect(-0.9f, 1.6f, 0.7f, 0.45f, Palette.Amber.WithAlpha(0.8f));          // badge
        c.Circle(0, 4.1f, 1.05f, Palette.Skin.Mix(Palette.Ink, 0.15f));
        c.Rect(-1.2f, 4.7f, 2.4f, 0.55f, Uniform);                                 // cap
        c.Rect(0.2f, 4.65f, 1.4f, 0.2f, Palette.Ink);
        c.Line(-0.4f, 3.55f, 0.7f, 3.55f, 0.15f, Palette.Hair);                   // moustache
        c.Circle(-0.1f, 4.15f, 0.1f, Palette.Ink);
        if (state == "off")
        {
            // The flat of his hand up: no further.
            float wave = 0.3f * MathF.Sin(t * 9f);
            c.Line(-1.5f, 2.6f, -2.6f + wave, 4.8f, 0.6f, Uniform);
            c.Circle(-2.7f + wave, 5.1f, 0.45f, Palette.Skin);
        }
        else if (state == "watch")
        {
            c.Rect(-1.6f, 0.4f, 3.2f, 0.8f, Uniform.Mix(Palette.Ink, 0.25f));    // folded arms
            c.Circle(-1.3f, 0.8f, 0.35f, Palette.Skin);
        }
        else
        {
            c.Line(-1.5f, 2.6f, -1.8f, -0.2f, 0.6f, Uniform);
            c.Rect(-2.3f, -0.8f, 0.6f, 1.4f, Palette.Ink);                         // torch, pointed down
            c.Circle(-2.0f, -1.0f, 0.3f, Palette.Window.WithAlpha(0.8f));
        }
    };

    /// <summary>The barrier arm across the way, down, red and white.</summary>
    public static readonly ArtRecipe BarrierDown = (c, r) =>
    {
        c.Rect(-0.6f, -4.9f, 1.2f, 5.8f, Palette.Stone);
        c.Circle(0, 0.9f, 0.7f, Palette.StoneLight);
        for (int i = 0; i < 6; i++)
            c.Rect(0.6f + i * 1.2f, 0.6f, 1.2f, 0.6f, i % 2 == 0 ? Palette.Red : Palette.Text.Mix(Palette.Ink, 0.15f));
        c.Circle(-0.1f, 0.3f, 0.2f, Palette.Red.WithAlpha(0.6f + 0.4f * Draw.Pulse(c.Time, 1f)));
    };

    /// <summary>The barrier arm raised, its lamp green.</summary>
    public static readonly ArtRecipe BarrierUp = (c, r) =>
    {
        c.Rect(-0.6f, -4.9f, 1.2f, 5.8f, Palette.Stone);
        c.Circle(0, 0.9f, 0.7f, Palette.StoneLight);
        for (int i = 0; i < 6; i++)
            c.Rect(-0.3f, 1.2f + i * 1.2f, 0.6f, 1.2f, i % 2 == 0 ? Palette.Red : Palette.Text.Mix(Palette.Ink, 0.15f));
        c.Circle(-0.1f, 0.3f, 0.2f, Palette.Teal);
    };

    /// <summary>The metro entrance: a lit "M" on a post and stairs going down under a canopy.</summary>
    public static readonly ArtRecipe MetroEntrance = (c, r) =>
    {
        var s = r.Size;
        float x0 = -s.X / 2, y0 = -s.Y / 2;
        c.Rect(x0, y0, s.X, s.Y - 4f, Palette.Ink);
        for (int i = 0; i < 6; i++)
            c.Rect(x0 + 0.5f + i * 0.9f, y0 + (5 - i) * 1.4f, s.X - 1f - i * 0.9f, 0.3f, Palette.StoneLight.Mix(Palette.Ink, 0.2f + i * 0.1f));
        c.RectGradientV(x0 + 0.5f, y0, s.X - 1f, s.Y - 4f, Palette.Teal.WithAlpha(0.05f), Palette.Teal.WithAlpha(0.18f));
        c.Rect(x0 - 0.5f, y0 + s.Y - 4f, s.X + 1f, 0.6f, Palette.Stone);
        c.Rect(s.X / 2 - 0.4f, y0 + s.Y - 3.4f, 0.3f, 3.4f, Palette.StoneLight);
        c.Circle(s.X / 2 - 0.25f, y0 + s.Y - 1f, 1.4f, Palette.Red.Mix(Palette.Ink, 0.4f)); // deep enough for the white M
        c.Text("M", s.X / 2 - 0.25f, y0 + s.Y - 1.7f, 1.6f, Palette.Text, TextAlign.Center);
    };

    // ---- the inventory's pictures (pixels) ----------------------------------------------------

    /// <summary>The printout from the organisation's files: a sheet with a photo and lines.</summary>
    public static readonly ArtRecipe PaperIcon = (c, r) =>
    {
        c.Rect(-20, -26, 40, 52, Paper);
        c.Rect(-15, -20, 14, 12, CarGrey);
        for (int i = 0; i < 6; i++) c.Rect(-15, -4 + i * 5, i % 3 == 2 ? 20 : 30, 2, Palette.Ink.WithAlpha(0.6f));
        c.Rect(3, -20, 12, 3, Palette.Red);
    };

    /// <summary>A car battery with its two terminals.</summary>
    public static readonly ArtRecipe BatteryIcon = (c, r) =>
    {
        c.RoundedRect(-26, -14, 52, 32, 0.15f, Rgba.Hex(0x2A2F40));
        c.Rect(-26, -14, 52, 6, Palette.Teal.WithAlpha(0.6f));
        c.Rect(-18, -22, 8, 8, WireRed);
        c.Rect(10, -22, 8, 8, Palette.StoneLight);
        c.Text("+", -14, -6, 18, Palette.Text, TextAlign.Center);
        c.Text("-", 14, -6, 18, Palette.Text, TextAlign.Center);
    };

    /// <summary>A length of wire, red or blue, stripped at both ends.</summary>
    public static ArtRecipe WireIcon(bool red) => (c, r) =>
    {
        var colour = red ? WireRed : WireBlue;
        c.Line(-22, 14, -6, -10, 6, colour);
        c.Line(-6, -10, 8, 12, 6, colour);
        c.Line(8, 12, 20, -14, 6, colour);
        c.Line(20, -14, 24, -22, 3, Palette.Amber);
        c.Line(-22, 14, -26, 20, 3, Palette.Amber);
    };

    /// <summary>The hero's phone showing the photographed gate code.</summary>
    public static readonly ArtRecipe PhoneCode = (c, r) =>
    {
        c.RoundedRect(-18, -28, 36, 56, 0.25f, Palette.Ink);
        c.Rect(-15, -23, 30, 44, Palette.Teal.Mix(Palette.Ink, 0.5f));
        Qr(c, 0, -1, 22);
    };

    /// <summary>A square code, drawn from a fixed pattern, centred at (x, y), size s pixels.</summary>
    private static void Qr(ICanvas c, float x, float y, float s)
    {
        float cell = s / 9f, x0 = x - s / 2, y0 = y - s / 2;
        c.Rect(x0 - cell * 0.5f, y0 - cell * 0.5f, s + cell, s + cell, Palette.Text);
        for (int i = 0; i < 9; i++)
            for (int j = 0; j < 9; j++)
            {
                bool corner = (i < 3 && j < 3) || (i > 5 && j < 3) || (i < 3 && j > 5);
                bool on = corner || Draw.Hash(i * 9 + j + 31) > 0.5f;
                if (on) c.Rect(x0 + i * cell, y0 + j * cell, cell, cell, Palette.Ink);
            }
    }

    /// <summary>The film's close-up: the courier's sat-nav wakes with his last trip and a gate code.</summary>
    public static readonly ArtRecipe SatNav = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.08f, Rgba.Hex(0x0E1224));
        c.Rect(-s.X / 2 + 14, -s.Y / 2 + 14, s.X - 28, s.Y - 28, Palette.Teal.Mix(Palette.Ink, 0.75f));
        c.Text("LAST TRIP", -s.X / 2 + 34, -s.Y / 2 + 30, 22, Palette.Teal, TextAlign.Left);
        c.Text("Sepah Street  >  Metro, Night Gate", -s.X / 2 + 34, -s.Y / 2 + 62, 24, Palette.Text, TextAlign.Left);
        c.Text("Staff pass:  K. ULVAN", -s.X / 2 + 34, -s.Y / 2 + 100, 24, Palette.Text, TextAlign.Left);
        c.Text("Show this code at the gate", -s.X / 2 + 34, -s.Y / 2 + 136, 20, Palette.TextDim, TextAlign.Left);
        Qr(c, s.X / 2 - 90, 10, 110);
    };

    /// <summary>A camera flash over the screen, fading in half a second from when it is shown.</summary>
    public static readonly ArtRecipe Flash = (c, r) =>
    {
        float a = Math.Max(0f, 1f - Draw.Shown(c, r) / 0.5f);
        c.Rect(-r.Size.X / 2, -r.Size.Y / 2, r.Size.X, r.Size.Y, Palette.Text.WithAlpha(0.7f * a));
    };
}

namespace SilentTail.Levels.Art;

/// <summary>
/// The hero's room ("2-2 Room"): his bed and his brother's map, the gadgets laid out on the
/// table, the laptop that opens the courier's drive, the window to the fire escape and the street below.
/// </summary>
public static class RoomArt
{
    private static readonly Rgba Wood = Rgba.Hex(0x4A3626);
    private static readonly Rgba WoodDark = Rgba.Hex(0x2E2117);
    private static readonly Rgba Linen = Rgba.Hex(0x5A6690);
    private static readonly Rgba Metal = Rgba.Hex(0x6A7396);
    private static readonly Rgba WireRed = Rgba.Hex(0xC8464B);
    private static readonly Rgba WireBlue = Rgba.Hex(0x4A7BD0);
    private static readonly Rgba Sheet = Rgba.Hex(0xE2DCCB);

    public static readonly ArtRecipe Bed = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, 0.6f, s.Y, WoodDark);                         // headboard
        c.Rect(-s.X / 2, -s.Y / 2 + 0.6f, s.X, 1.6f, Wood);
        c.RoundedRect(-s.X / 2 + 0.6f, -s.Y / 2 + 2.1f, s.X - 0.8f, 1.1f, 0.4f, Linen);
        c.RoundedRect(-s.X / 2 + 0.8f, -s.Y / 2 + 3.0f, 2.6f, 0.9f, 0.6f, Palette.Text.WithAlpha(0.75f)); // pillow
        c.Rect(-s.X / 2 + 0.4f, -s.Y / 2, 0.4f, 0.6f, WoodDark);
        c.Rect(s.X / 2 - 0.8f, -s.Y / 2, 0.4f, 0.6f, WoodDark);
    };

    /// <summary>A city map pinned to the wall with a red line drawn along the river.</summary>
    public static readonly ArtRecipe Map = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Rgba.Hex(0xB9B19A));
        for (float x = -s.X / 2 + 0.8f; x < s.X / 2; x += 1.3f) c.Line(x, -s.Y / 2, x + 0.4f, s.Y / 2, 0.05f, Rgba.Hex(0x8C8470));
        c.Line(-s.X / 2, -0.6f, -0.5f, 0.4f, 0.35f, Palette.Teal.WithAlpha(0.6f));
        c.Line(-0.5f, 0.4f, s.X / 2, -0.2f, 0.35f, Palette.Teal.WithAlpha(0.6f));
        c.Line(-s.X / 2 + 0.5f, -0.2f, -0.5f, 0.8f, 0.12f, Palette.Red);
        c.Line(-0.5f, 0.8f, s.X / 2 - 0.6f, 0.2f, 0.12f, Palette.Red);
        c.Circle(s.X / 2 - 0.6f, 0.2f, 0.28f, Palette.Red);
        c.Circle(-s.X / 2 + 0.3f, s.Y / 2 - 0.3f, 0.15f, Palette.Amber);
        c.Circle(s.X / 2 - 0.3f, s.Y / 2 - 0.3f, 0.15f, Palette.Amber);
    };

    /// <summary>The bedside lamp, lit: the room's only light.</summary>
    public static readonly ArtRecipe BedsideLamp = (c, r) =>
    {
        float f = 0.92f + 0.08f * Draw.Pulse(c.Time, 3.3f);
        c.Triangle(0, 1.2f, -7f, -3.8f, 7f, -3.8f, Palette.Window.WithAlpha(0.09f * f));
        c.Rect(-0.15f, -1.8f, 0.3f, 2.2f, Palette.Ink);
        c.Ellipse(0, -1.9f, 0.8f, 0.2f, Palette.Ink);
        c.Triangle(-1.1f, 0.4f, 1.1f, 0.4f, 0, 1.9f, Palette.WindowDim);
        c.Circle(0, 0.5f, 0.7f, Palette.Window.WithAlpha(0.6f * f));
    };

    /// <summary>The table with the four gadgets laid out in a row.</summary>
    public static readonly ArtRecipe GadgetTable = GadgetTableWith(_ => false);

    /// <summary>The table with the gadgets laid out; what packed(i) says is in the bag (0 red wire .. 3 battery) has left it.</summary>
    public static ArtRecipe GadgetTableWith(Func<int, bool> packed) => (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, s.Y / 2 - 0.5f, s.X, 0.5f, Wood);
        c.Rect(-s.X / 2 + 0.3f, -s.Y / 2, 0.4f, s.Y - 0.5f, WoodDark);
        c.Rect(s.X / 2 - 0.7f, -s.Y / 2, 0.4f, s.Y - 0.5f, WoodDark);
        float top = s.Y / 2;
        if (!packed(0)) Coil(c, -3f, top + 0.35f, WireRed);
        if (!packed(1)) Coil(c, -1f, top + 0.35f, WireBlue);
        if (!packed(2)) c.Rect(0.4f, top, 1.8f, 0.18f, Sheet);                 // a sheet of A4
        if (packed(3)) return;
        c.RoundedRect(2.8f, top, 1.1f, 0.7f, 0.2f, Palette.Ink);             // a battery
        c.Rect(2.8f, top + 0.45f, 1.1f, 0.25f, Palette.Amber);
    };

    /// <summary>H.'s wire on the floor: a loose coil of red and blue cores, twisted together.</summary>
    public static readonly ArtRecipe WireCoil = (c, r) =>
    {
        c.Ellipse(0, -0.05f, 1.15f, 0.38f, WireRed);
        c.Ellipse(0.1f, 0.05f, 0.95f, 0.3f, WireBlue);
        c.Ellipse(0.05f, 0f, 0.6f, 0.17f, Palette.Ink);
    };

    /// <summary>A small bedside table the lamp stands on: a top, a drawer with its knob.</summary>
    public static readonly ArtRecipe Nightstand = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, WoodDark);
        c.Rect(-s.X / 2 - 0.15f, s.Y / 2 - 0.3f, s.X + 0.3f, 0.3f, Wood);
        c.RectLines(-s.X / 2 + 0.25f, -0.1f, s.X - 0.5f, s.Y / 2 - 0.5f, 0.08f, Wood);
        c.Circle(0, s.Y / 4 - 0.2f, 0.12f, Palette.StoneLight);
    };

    private static void Coil(ICanvas c, float x, float y, Rgba colour)
    {
        c.Ellipse(x, y, 0.7f, 0.35f, colour);
        c.Ellipse(x, y, 0.4f, 0.18f, Palette.Ink);
    }

    /// <summary>A gadget as the item buttons and the packed strip show it: 1 red wire, 2 blue wire, 3 paper, 4 battery.</summary>
    public static void Item(ICanvas c, int item, float x, float y, float size)
    {
        float k = size / 40f;
        switch (item)
        {
            case 1:
            case 2:
                var colour = item == 1 ? WireRed : WireBlue;
                c.Ellipse(x, y, 16 * k, 9 * k, colour);
                c.Ellipse(x, y, 9 * k, 4 * k, Palette.Panel);
                c.Line(x + 14 * k, y, x + 20 * k, y - 8 * k, 3 * k, colour);
                break;
            case 3:
                c.Rect(x - 11 * k, y - 15 * k, 22 * k, 30 * k, Sheet);
                for (int i = 0; i < 4; i++) c.Rect(x - 7 * k, y - 9 * k + i * 6 * k, 14 * k, 1.5f * k, Palette.TextDim);
                break;
            default:
                c.RoundedRect(x - 9 * k, y - 14 * k, 18 * k, 28 * k, 0.2f, Palette.Ink);
                c.Rect(x - 9 * k, y - 14 * k, 18 * k, 8 * k, Palette.Amber);
                c.Rect(x - 4 * k, y - 18 * k, 8 * k, 4 * k, Metal);
                break;
        }
    }

    /// <summary>A table button for one gadget: its picture and its name; lights while pressed.</summary>
    public static ArtRecipe ItemButton(int item, string name) => (c, r) =>
    {
        var b = r.Owner.Get<Button>();
        var s = r.Size;
        bool lit = b is { IsPressed: true } || c.Time - (b?.LastPressed ?? -9) < 0.12;
        c.RoundedRect(-s.X / 2, -s.Y / 2 + 4, s.X, s.Y, 0.3f, Rgba.Black.WithAlpha(0.35f));
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.3f, lit ? Palette.ButtonLit : Palette.ButtonFace);
        c.RoundedRect(-s.X / 2 + 2, -s.Y / 2 + 2, s.X - 4, 3, 0.5f, Palette.Amber.WithAlpha(0.6f));
        Item(c, item, -s.X / 2 + 30, 2, 34);
        c.Text(name, -s.X / 2 + 54, -11, 22, lit ? Palette.Amber : Palette.Text);
    };

    /// <summary>The mark on a table button: this gadget is packed.</summary>
    public static readonly ArtRecipe PackedMark = (c, r) =>
    {
        c.Circle(0, 0, 13, Palette.Amber);
        c.Line(-6, 0, -1, 5, 3.5f, Palette.Ink);
        c.Line(-1, 5, 7, -6, 3.5f, Palette.Ink);
    };

    /// <summary>A packed gadget in the strip under the inventory.</summary>
    public static ArtRecipe PackedItem(int item) => (c, r) =>
    {
        float pop = Math.Min(1f, Draw.Shown(c, r) / 0.2f);
        c.RoundedRect(-24, -24, 48, 48, 0.3f, Palette.Panel.WithAlpha(0.9f));
        c.RectLines(-24, -24, 48, 48, 2, Palette.Amber.WithAlpha(0.7f * pop));
        Item(c, item, 0, 0, 30 * pop);
    };

    /// <summary>A power strip on the floor, its switch off; the light is a separate object.</summary>
    public static readonly ArtRecipe PowerStrip = (c, r) =>
    {
        c.RoundedRect(-1.5f, -0.3f, 3f, 0.6f, 0.3f, Rgba.Hex(0xC9C2B0));
        for (int i = 0; i < 3; i++) c.Circle(-0.9f + i * 0.6f, 0, 0.14f, Palette.Ink);
        c.Rect(0.9f, -0.2f, 0.45f, 0.4f, Palette.Ink.WithAlpha(0.8f));          // its switch, dark while off
        c.Line(-1.5f, 0, -3f, -0.2f, 0.12f, Palette.Ink);
        c.Circle(0, 0.9f, 0.4f, Palette.Amber.WithAlpha(0.3f + 0.3f * Draw.Pulse(c.Time, 1.3f)));
    };

    /// <summary>The power strip's switch lit: the power is back.</summary>
    public static readonly ArtRecipe PowerLight = (c, r) =>
    {
        c.Circle(0, 0, 1.4f, Palette.Red.WithAlpha(0.12f));
        c.Circle(0, 0, 0.7f, Palette.Red.WithAlpha(0.3f));
        c.Rect(-0.22f, -0.2f, 0.45f, 0.4f, Palette.Red);
    };

    /// <summary>The laptop on power again: its charging light wakes, green, and glows on the desk.</summary>
    public static readonly ArtRecipe LaptopCharging = (c, r) =>
    {
        float g = Draw.Pulse(c.Time, 2.2f);
        c.Circle(1.45f, -0.05f, 0.6f, Rgba.Hex(0x38A169).WithAlpha(0.15f + 0.15f * g));
        c.Circle(1.45f, -0.05f, 0.16f, Rgba.Hex(0x38A169));
    };

    /// <summary>A shoebox with its lid askew and letters showing.</summary>
    public static readonly ArtRecipe Shoebox = (c, r) =>
    {
        c.Rect(-1.2f, -0.6f, 2.4f, 1.0f, Rgba.Hex(0x6B4E2E));
        c.Rect(-0.9f, 0.4f, 1.6f, 0.25f, Rgba.Hex(0xD9CFB8));
        c.Triangle(-1.3f, 0.4f, 1.3f, 0.4f, 1.5f, 0.75f, Rgba.Hex(0x7E5C36));
        c.Circle(0, 1.3f, 0.35f, Palette.Amber.WithAlpha(0.5f + 0.4f * Draw.Pulse(c.Time, 1.3f)));
    };

    /// <summary>The laptop on the desk: dark while off; while on, the drive opens line by line.</summary>
    public static readonly ArtRecipe LaptopOff = (c, r) =>
    {
        c.Rect(-1.8f, -0.15f, 3.6f, 0.3f, Metal);
        c.Triangle(-1.6f, 0.15f, 1.4f, 0.15f, 1.1f, 2.4f, Palette.Ink);
        c.Triangle(-1.6f, 0.15f, 1.1f, 2.4f, -1.3f, 2.4f, Palette.Ink);
        c.Rect(1.9f, -0.1f, 0.6f, 0.2f, Palette.Amber);                     // the drive, plugged in
    };

    /// <summary>A cast-iron drainpipe down the outer wall, its brackets every few metres.</summary>
    public static readonly ArtRecipe Drainpipe = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-0.2f, -s.Y / 2, 0.4f, s.Y, Rgba.Hex(0x4A5060));
        for (float y = -s.Y / 2 + 2; y < s.Y / 2; y += 5f) c.Rect(-0.4f, y, 0.8f, 0.3f, Metal);
        c.Rect(-0.4f, s.Y / 2 - 0.6f, 1.2f, 0.6f, Rgba.Hex(0x4A5060));       // the hopper under the gutter
    };

    /// <summary>The screen's light while the laptop runs: teal, with rows of text filling in.</summary>
    public static readonly ArtRecipe LaptopOn = (c, r) =>
    {
        float t = Draw.Shown(c, r);
        c.Circle(-0.2f, 1.4f, 3.2f, Palette.Teal.WithAlpha(0.1f));                // its light on the wall
        c.Triangle(-1.5f, 0.3f, 1.2f, 0.3f, 1.0f, 2.3f, Palette.Teal.WithAlpha(0.55f));
        c.Triangle(-1.5f, 0.3f, 1.0f, 2.3f, -1.2f, 2.3f, Palette.Teal.WithAlpha(0.55f));
        int rows = Math.Min(6, (int)(t * 1.2f));
        for (int i = 0; i < rows; i++) c.Rect(-1.0f, 2.0f - i * 0.3f, 1.6f - (i % 3) * 0.4f, 0.1f, Palette.Ink.WithAlpha(0.7f));
        c.Rect(1.9f, -0.1f, 0.6f, 0.2f, Palette.Amber);
    };

    /// <summary>The room's end wall seen from inside: a sash window onto the fire escape.</summary>
    public static readonly ArtRecipe EndWindow = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.NearWall);
        c.Rect(-s.X / 2 + 0.6f, -s.Y / 2 + 4f, s.X - 1.2f, 9f, Palette.SkyBottom);
        c.RectLines(-s.X / 2 + 0.6f, -s.Y / 2 + 4f, s.X - 1.2f, 9f, 0.3f, WoodDark);
        c.Line(-s.X / 2 + 0.6f, -s.Y / 2 + 8.5f, s.X / 2 - 0.6f, -s.Y / 2 + 8.5f, 0.3f, WoodDark);
        c.Rect(-s.X / 2, -s.Y / 2 + 3.6f, s.X, 0.5f, Palette.StoneLight);
    };

    /// <summary>The fire escape: a grated landing and a stair zig-zagging down to the street.</summary>
    public static readonly ArtRecipe FireEscape = (c, r) =>
    {
        var s = r.Size;
        float top = s.Y / 2;
        for (int i = 0; i < 3; i++)
        {
            float y = top - i * 10f;
            c.Rect(-s.X / 2, y - 0.4f, s.X, 0.4f, Metal);
            c.Line(-s.X / 2, y + 2.4f, s.X / 2, y + 2.4f, 0.12f, Metal);
            for (float x = -s.X / 2; x <= s.X / 2; x += 1.4f) c.Line(x, y, x, y + 2.4f, 0.08f, Metal);
            float x0 = i % 2 == 0 ? s.X / 2 - 2 : -s.X / 2 + 2, x1 = i % 2 == 0 ? -s.X / 2 + 2 : s.X / 2 - 2;
            c.Line(x0, y - 0.4f, x1, y - 10f, 0.25f, Metal);
        }
    };

    /// <summary>The delivery van parked under the building.</summary>
    public static readonly ArtRecipe Van = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2 + 0.8f, s.X, s.Y - 0.8f, 0.15f, Rgba.Hex(0x3E4A72));
        c.Rect(s.X / 2 - 3f, 0f, 2.4f, 1.8f, Palette.SkyBottom);
        c.Circle(-s.X / 2 + 2f, -s.Y / 2 + 0.8f, 0.8f, Palette.Ink);
        c.Circle(s.X / 2 - 2f, -s.Y / 2 + 0.8f, 0.8f, Palette.Ink);
        c.Text("LAUNDRY", -1f, -0.6f, 0.9f, Palette.Text, TextAlign.Center); // painted light, to read across the street
    };

    /// <summary>
    /// The way down, as the film's route picker chose it (its controller's "out", "out2" or
    /// "out3"): a line of text over the street.
    /// </summary>
    public static ArtRecipe RouteNote(AnimationController a)
    {
        // Each night one of the three; the script reads them all.
        const string escape = "Down the fire escape, one rung at a time.", pipe = "Down the drainpipe. It held, just.",
            van = "Over the rail, onto the van roof, and down.";
        StoryLines.Said("caption", escape, "or " + pipe, "or " + van);
        return (c, r) =>
        {
            string text = a.GetBool("out") ? escape : a.GetBool("out2") ? pipe : a.GetBool("out3") ? van : "";
            if (text.Length > 0) c.Text(text, 0, 0, 28, Palette.Text, TextAlign.Center);
        };
    }
}

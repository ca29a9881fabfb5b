namespace SilentTail.Levels.Art;

/// <summary>
/// The metro under Sepah Street ("5-1 metro_in"): tiled halls under strip lights, the ticket
/// machine and the turnstiles, the map, the stairs between the ticket hall and the concourse, the
/// moving walkway, the sliding doors to the platforms, and the ticket and the contact's note in
/// close-up. The tiles are the cold blue-green of the place; warm light only where something is
/// for the hero. Scene units, y up; close-ups and the note's picture in pixels, y down.
/// </summary>
public static class MetroArt
{
    private static readonly Rgba Tile = Rgba.Hex(0x26405A);
    private static readonly Rgba TileLight = Rgba.Hex(0x36587A);
    private static readonly Rgba Steel = Rgba.Hex(0x6A7396);
    private static readonly Rgba Paper = Rgba.Hex(0xD8D2C2);

    private static AnimationController? Anim(Renderer r) => r.Owner.Get<AnimationController>();

    /// <summary>
    /// A hall's back wall: tiles, a coloured band with the line's name, strip lights above. The
    /// name is lettered every 60 units from 20 in from the left end, or only at
    /// <paramref name="bandsAt"/> (units in from the left end) where the level wants it whole in view.
    /// </summary>
    public static ArtRecipe Hall(string band, params float[] bandsAt) => (c, r) =>
    {
        var s = r.Size;
        float x0 = -s.X / 2, y0 = -s.Y / 2;
        c.RectGradientV(x0, y0, s.X, s.Y, Palette.NearWall, Tile);
        for (float y = y0 + 1.6f; y < s.Y / 2 - 3f; y += 1.6f) c.Line(x0, y, s.X / 2, y, 0.06f, TileLight.WithAlpha(0.5f));
        for (float x = x0; x < s.X / 2; x += 1.6f) c.Line(x, y0, x, s.Y / 2 - 3f, 0.06f, TileLight.WithAlpha(0.35f));
        c.Rect(x0, y0 + 9.5f, s.X, 1.4f, Palette.Teal.Mix(Palette.Ink, 0.45f));
        foreach (float at in bandsAt) c.Text(band, x0 + at, y0 + 9.75f, 0.9f, Palette.Text.WithAlpha(0.75f), TextAlign.Center);
        if (bandsAt.Length == 0)
            for (float x = x0 + 20f; x < s.X / 2; x += 60f) c.Text(band, x, y0 + 9.75f, 0.9f, Palette.Text.WithAlpha(0.75f), TextAlign.Center);
        c.Rect(x0, s.Y / 2 - 3f, s.X, 3f, Palette.Ink.Mix(Tile, 0.3f));                     // ceiling
        for (float x = x0 + 6f; x < s.X / 2; x += 16f)
        {
            c.Rect(x, s.Y / 2 - 3.3f, 7f, 0.35f, Palette.Text.WithAlpha(0.85f));
            // A narrow cone: it reads as the strip's light, and a wider one only fills more of the wall.
            c.Triangle(x, y0 + 0.8f, x + 7f, y0 + 0.8f, x + 3.5f, s.Y / 2 - 3.3f, Palette.Text.WithAlpha(0.045f));
        }
        c.Rect(x0, y0, s.X, 0.8f, Palette.Ink.WithAlpha(0.5f));                             // skirting
    };

    /// <summary>The ticket machine: a screen, a coin slot, a tray that lights while it prints ("Blit").</summary>
    public static readonly ArtRecipe TicketMachine = (c, r) =>
    {
        var a = Anim(r);
        bool printing = a is { State: "Blit" } && a.StateTime < 1.5f;
        c.RoundedRect(-2.2f, -4.9f, 4.4f, 9.8f, 0.1f, Rgba.Hex(0x2B4A66));
        c.Rect(-2.2f, 3.6f, 4.4f, 1.3f, Palette.Amber.Mix(Palette.Ink, 0.2f));
        c.Text("TICKETS", 0, 3.95f, 0.8f, Palette.Ink, TextAlign.Center);
        c.Rect(-1.6f, 0.6f, 3.2f, 2.4f, Palette.Ink);
        c.Rect(-1.4f, 0.8f, 2.8f, 2.0f, Palette.Teal.WithAlpha(0.45f + 0.1f * Draw.Pulse(c.Time, 2f)));
        c.Text("1 journey", 0, 2.0f, 0.55f, Palette.Text, TextAlign.Center);
        c.Rect(1.0f, -0.6f, 0.25f, 0.8f, Palette.Ink);                                    // coin slot
        c.Rect(-1.3f, -2.6f, 2.6f, 0.9f, Palette.Ink);                                    // tray
        if (printing) c.Rect(-1.1f, -2.4f, 2.2f, 0.5f, Palette.Amber.WithAlpha(0.8f));
    };

    /// <summary>The folded note in the machine's tray, a corner showing.</summary>
    public static readonly ArtRecipe NoteInTray = (c, r) =>
    {
        c.Triangle(-0.8f, -0.3f, 0.8f, -0.3f, 0.3f, 0.5f, Paper);
        float g = Draw.Pulse(c.Time, 1.4f);
        c.Circle(0.3f, 0.5f, 0.12f + 0.1f * g, Palette.Text.WithAlpha(0.6f * g));
    };

    /// <summary>The turnstiles, their arms across the way.</summary>
    public static readonly ArtRecipe TurnstileShut = (c, r) =>
    {
        // The night shift have their tickets: the arms fold for a passer-by going through, and
        // the open turnstile drawn under this one shows.
        if (PeopleArt.PasserByWithin(r, 2.5f)) return;
        c.RoundedRect(-0.9f, -4.9f, 1.8f, 5.2f, 0.2f, Steel);
        c.Rect(-0.6f, -0.2f, 1.2f, 0.35f, Palette.Red);
        c.Line(0.7f, -1.6f, 3.6f, -1.6f, 0.3f, Steel.Mix(Palette.Text, 0.3f));
        c.Line(0.7f, -2.4f, 3.6f, -2.4f, 0.3f, Steel.Mix(Palette.Text, 0.3f));
    };

    /// <summary>The turnstiles open: the arms folded away, the lamp teal.</summary>
    public static readonly ArtRecipe TurnstileOpen = (c, r) =>
    {
        c.RoundedRect(-0.9f, -4.9f, 1.8f, 5.2f, 0.2f, Steel);
        c.Rect(-0.6f, -0.2f, 1.2f, 0.35f, Palette.Teal);
        c.Line(0.7f, -1.6f, 0.9f, -4.0f, 0.3f, Steel.Mix(Palette.Text, 0.3f));
    };

    /// <summary>The network map, the hero's line lit.</summary>
    public static readonly ArtRecipe Map = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Ink);
        c.Rect(-s.X / 2 + 0.2f, -s.Y / 2 + 0.2f, s.X - 0.4f, s.Y - 0.4f, Paper.Mix(Palette.Ink, 0.15f));
        c.Line(-s.X / 2 + 1f, 0.5f, s.X / 2 - 1f, 0.5f, 0.3f, Palette.Red);
        c.Line(-1f, s.Y / 2 - 1f, 1.5f, -s.Y / 2 + 1f, 0.3f, Palette.Teal.Mix(Palette.Ink, 0.3f));
        c.Line(-s.X / 2 + 1f, -1.5f, s.X / 2 - 2f, 1.8f, 0.3f, Palette.Amber.Mix(Palette.Ink, 0.2f));
        for (float x = -s.X / 2 + 1f; x < s.X / 2 - 0.5f; x += 1.6f) c.Circle(x, 0.5f, 0.22f, Palette.Text);
        c.Circle(s.X / 2 - 1f, 0.5f, 0.4f, Palette.Red);
    };

    /// <summary>A flight of stairs between the two halls, 0.7 down for every unit along, with a handrail.</summary>
    public static readonly ArtRecipe Stairs = (c, r) =>
    {
        var s = r.Size;
        float x0 = -s.X / 2, top = s.Y / 2, bottom = -s.Y / 2;
        int steps = (int)(s.Y / 1.2f);
        float run = s.X / steps, rise = s.Y / steps;
        c.Triangle(x0, top, s.X / 2, bottom, x0, bottom, Palette.Floor);
        for (int i = 0; i < steps; i++)
        {
            float x = x0 + i * run, y = top - i * rise;
            c.Rect(x, y - rise, run, 0.25f, Palette.FloorEdge);
            c.Rect(x, y - rise, 0.12f, rise, Palette.Ink.WithAlpha(0.4f));
        }
        c.Line(x0, top + 4f, s.X / 2, bottom + 4f, 0.25f, Steel);
        for (float k = 0; k <= 1f; k += 0.25f) c.Line(x0 + k * s.X, top + 4f - k * s.Y, x0 + k * s.X, top - k * s.Y, 0.12f, Steel.Mix(Palette.Ink, 0.3f));
    };

    /// <summary>A hanging sign with an arrow: the way down to the platforms, or up to the street.</summary>
    public static ArtRecipe WaySign(string text, bool down) => StoryLines.Told("sign", WaySignArt(text, down), text);

    private static ArtRecipe WaySignArt(string text, bool down) => (c, r) =>
    {
        var s = r.Size;
        c.Line(-s.X / 2 + 1, s.Y / 2, -s.X / 2 + 1, s.Y / 2 + 2f, 0.12f, Palette.Ink);
        c.Line(s.X / 2 - 1, s.Y / 2, s.X / 2 - 1, s.Y / 2 + 2f, 0.12f, Palette.Ink);
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.15f, Palette.Panel);
        c.Rect(-s.X / 2 + 0.5f, s.Y / 2 - 0.35f, s.X - 1f, 0.18f, Palette.Amber);
        float ax = -s.X / 2 + 2f;
        if (down) c.Triangle(ax - 0.8f, 0.6f, ax + 0.8f, 0.6f, ax, -0.8f, Palette.Amber);
        else c.Triangle(ax - 0.8f, -0.6f, ax + 0.8f, -0.6f, ax, 0.8f, Palette.Amber);
        c.Text(text, 0.8f, -0.6f, 1.3f, Palette.Text, TextAlign.Center);
    };

    /// <summary>The moving walkway: its belt's plates slide right, a handrail along it.</summary>
    public static readonly ArtRecipe Walkway = (c, r) =>
    {
        var s = r.Size;
        float x0 = -s.X / 2, y0 = -s.Y / 2;
        c.Rect(x0, y0, s.X, 0.9f, Steel.Mix(Palette.Ink, 0.35f));
        float shift = (float)((c.Time * 8.0) % 1.5);
        for (float x = x0 + shift; x < s.X / 2; x += 1.5f) c.Rect(x, y0 + 0.7f, 0.15f, 0.2f, Palette.Ink);
        c.Rect(x0, y0 + 0.85f, s.X, 0.12f, Palette.Teal.WithAlpha(0.6f));
        c.RoundedRect(x0 - 1f, y0, 2f, 4f, 0.5f, Steel.Mix(Palette.Ink, 0.2f));
        c.RoundedRect(s.X / 2 - 1f, y0, 2f, 4f, 0.5f, Steel.Mix(Palette.Ink, 0.2f));
        c.Rect(x0, y0 + 3.6f, s.X, 0.4f, Palette.Ink);                                   // handrail
        c.Rect(x0, y0 + 1f, s.X, 2.6f, Steel.WithAlpha(0.12f));                           // glass side
    };

    /// <summary>
    /// The sliding doors to the platforms: they part while "1" is up (someone at them) and close
    /// again when it drops, over half a second either way.
    /// </summary>
    public static readonly ArtRecipe SlidingDoors = (c, r) =>
    {
        var s = r.Size;
        var a = Anim(r);
        float t = a?.StateTime ?? 1f, k = Math.Min(1f, t / 0.5f);
        float open = a is { State: "open" } ? k : a is { State: "closing" } ? 1 - k : 0f;
        float x0 = -s.X / 2, y0 = -s.Y / 2;
        c.Rect(x0 - 0.6f, y0, s.X + 1.2f, s.Y + 0.6f, Steel.Mix(Palette.Ink, 0.4f));
        c.RectGradientV(x0, y0, s.X, s.Y, Palette.Teal.WithAlpha(0.2f), Palette.Ink);
        float leaf = s.X / 2 * (1 - 0.9f * open);
        c.Rect(x0, y0, leaf, s.Y, Steel.Mix(Palette.Ink, 0.15f));
        c.Rect(s.X / 2 - leaf, y0, leaf, s.Y, Steel.Mix(Palette.Ink, 0.15f));
        c.Rect(x0 + 0.4f, y0 + 3f, Math.Max(0, leaf - 0.8f), s.Y - 5f, Palette.SkyBottom.WithAlpha(0.8f));
        c.Rect(s.X / 2 - leaf + 0.4f, y0 + 3f, Math.Max(0, leaf - 0.8f), s.Y - 5f, Palette.SkyBottom.WithAlpha(0.8f));
        c.Rect(x0, s.Y / 2, s.X, 1.2f, Palette.Ink);
        c.Text("PLATFORM 2", 0, s.Y / 2 + 0.2f, 0.8f, open > 0.5f ? Palette.Teal : Palette.TextDim, TextAlign.Center);
    };

    /// <summary>A drinks machine, its front lit, three brown buttons.</summary>
    public static readonly ArtRecipe Vending = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.1f, Rgba.Hex(0x5A2E34));
        c.Rect(-s.X / 2 + 0.4f, -s.Y / 2 + 3.5f, s.X - 1.6f, s.Y - 4.5f, Palette.Window.WithAlpha(0.35f));
        for (int i = 0; i < 3; i++) c.Rect(s.X / 2 - 0.9f, -s.Y / 2 + 5f + i * 1.1f, 0.6f, 0.6f, Rgba.Hex(0x6B4A2E));
        c.Rect(-s.X / 2 + 0.6f, -s.Y / 2 + 1f, 2f, 1.4f, Palette.Ink);
    };

    /// <summary>A bench against the wall.</summary>
    public static readonly ArtRecipe Bench = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, 0.2f, s.X, 0.5f, Steel.Mix(Palette.Ink, 0.3f));
        c.Rect(-s.X / 2, 1.6f, s.X, 0.4f, Steel.Mix(Palette.Ink, 0.4f));
        c.Rect(-s.X / 2 + 0.5f, -s.Y / 2, 0.3f, s.Y / 2 + 0.2f, Palette.Ink);
        c.Rect(s.X / 2 - 0.8f, -s.Y / 2, 0.3f, s.Y / 2 + 0.2f, Palette.Ink);
    };

    /// <summary>A help point on the wall: a yellow steel box with its speaker grille, call button and sign.</summary>
    public static readonly ArtRecipe HelpPoint = (c, r) =>
    {
        var s = r.Size;
        var yellow = Rgba.Hex(0xC9A227);
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.15f, yellow.Mix(Palette.Ink, 0.25f));
        c.Rect(-s.X / 2 + 0.3f, s.Y / 2 - 1.1f, s.X - 0.6f, 0.8f, Palette.Ink);
        c.Text("HELP", 0, s.Y / 2 - 1.05f, 0.6f, yellow, TextAlign.Center);
        for (int i = 0; i < 4; i++) c.Rect(-0.7f, 0.6f - i * 0.35f, 1.4f, 0.15f, Palette.Ink.WithAlpha(0.8f));
        c.Circle(0, -s.Y / 2 + 1.0f, 0.45f, Palette.Red.Mix(Palette.Ink, 0.2f));
        c.Circle(0, -s.Y / 2 + 1.0f, 0.3f, Palette.Red);
    };

    /// <summary>A busker with a violin on a folding stool, the bow moving.</summary>
    public static readonly ArtRecipe Busker = (c, r) =>
    {
        float t = (float)c.Time;
        c.Ellipse(0, -4.9f, 2.2f, 0.3f, Rgba.Black.WithAlpha(0.3f));
        c.Rect(-1.2f, -4.9f, 0.2f, 2.6f, Palette.Ink);
        c.Rect(0.9f, -4.9f, 0.2f, 2.6f, Palette.Ink);
        c.Rect(-1.4f, -2.4f, 2.8f, 0.3f, Palette.Ink);
        c.Line(-0.3f, -2.2f, -1.5f, -4.8f, 0.6f, Rgba.Hex(0x2A2622));
        c.Line(0.3f, -2.2f, 1.2f, -4.8f, 0.6f, Rgba.Hex(0x2A2622));
        c.RoundedRect(-1.2f, -2.2f, 2.4f, 3.6f, 0.4f, Rgba.Hex(0x5A3A2E));
        c.Circle(0.1f, 2.3f, 0.9f, Palette.Skin.Mix(Palette.Ink, 0.2f));
        c.Ellipse(-0.2f, 2.8f, 1.0f, 0.5f, Rgba.Hex(0x8C8D96));
        c.Rect(0.4f, 0.9f, 1.8f, 0.7f, Rgba.Hex(0x7A4A22));                                  // violin
        float bow = 0.8f * MathF.Sin(t * 3f);
        c.Line(0.8f + bow, 0.2f, 2.8f + bow, 2.0f, 0.1f, Paper);
        c.Rect(-3.4f, -4.9f, 2.0f, 0.6f, Rgba.Hex(0x3A2A24));                                // case
        c.Circle(-2.6f, -4.5f, 0.15f, Palette.Amber);
        c.Circle(-2.1f, -4.55f, 0.15f, Palette.Amber);
    };

    /// <summary>An archway onto the platform, the train's lit windows beyond.</summary>
    public static readonly ArtRecipe PlatformArch = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2 - 0.5f, -s.Y / 2, s.X + 1f, s.Y + 0.5f, Palette.Stone);
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Ink);
        c.Rect(-s.X / 2, -s.Y / 2 + 3f, s.X, 5f, Rgba.Hex(0x2B3550));
        for (float x = -s.X / 2 + 0.4f; x < s.X / 2 - 1f; x += 2.2f) c.Rect(x, -s.Y / 2 + 5f, 1.5f, 2f, Palette.Window.WithAlpha(0.7f));
    };

    // ---- close-ups and the note (pixels) ------------------------------------------------------

    /// <summary>The ticket machine's screen while it prints.</summary>
    public static readonly ArtRecipe TicketScreen = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.08f, Rgba.Hex(0x0E1224));
        c.Rect(-s.X / 2 + 12, -s.Y / 2 + 12, s.X - 24, s.Y - 24, Palette.Teal.Mix(Palette.Ink, 0.7f));
        c.Text("ONE JOURNEY  -  PAID", 0, -s.Y / 2 + 30, 26, Palette.Teal, TextAlign.Center);
        c.Text("Printing your ticket...", 0, -s.Y / 2 + 70, 22, Palette.Text, TextAlign.Center);
        float t = Math.Min(1f, Draw.Shown(c, r) / 3f);
        c.Rect(-s.X / 2 + 40, s.Y / 2 - 50, (s.X - 80) * t, 12, Palette.Amber);
        c.RectLines(-s.X / 2 + 40, s.Y / 2 - 50, s.X - 80, 12, 2, Palette.TextDim);
    };

    /// <summary>The note's lines: H. tells the hero whom to find, and what she has given him to find him with.</summary>
    private static readonly string[] NoteLines =
    {
        "Platform 2, the 00:50.",
        "Grey coat, red scarf, brown case.",
        "When he stops, he looks back. Don't let him see you.",
        "My scanner, in your coat, knows his face; my app clones his phone.",
    };

    /// <summary>The note from H., unfolded: what the hero reads.</summary>
    public static ArtRecipe NoteOpen => StoryLines.Told("note", NoteOpenArt, [.. NoteLines, "- H."]);

    private static readonly ArtRecipe NoteOpenArt = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2 + 6, -s.Y / 2 + 8, s.X, s.Y, Rgba.Black.WithAlpha(0.4f));
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Paper);
        c.Line(-s.X / 2, -s.Y / 2 + 105, s.X / 2, -s.Y / 2 + 105, 1.5f, Palette.Ink.WithAlpha(0.15f)); // the fold, between two lines
        // Every line keeps a margin on the paper at any text size.
        c.Text(NoteLines[0], -s.X / 2 + 30, -s.Y / 2 + 30, Draw.Fit(c, NoteLines[0], 28, s.X - 60), Palette.Ink);
        c.Text(NoteLines[1], -s.X / 2 + 30, -s.Y / 2 + 72, Draw.Fit(c, NoteLines[1], 26, s.X - 60), Palette.Ink);
        c.Text(NoteLines[2], -s.X / 2 + 30, -s.Y / 2 + 112, Draw.Fit(c, NoteLines[2], 24, s.X - 60), Palette.Ink);
        c.Text(NoteLines[3], -s.X / 2 + 30, -s.Y / 2 + 148, Draw.Fit(c, NoteLines[3], 22, s.X - 60), Palette.Ink);
        c.Text("- H.", s.X / 2 - 90, s.Y / 2 - 44, 26, Palette.Red.Mix(Palette.Ink, 0.45f)); // ink-dark red, readable on the paper
    };

    /// <summary>The note's picture in the inventory: a folded paper with a red scarf's stroke.</summary>
    public static readonly ArtRecipe NoteIcon = (c, r) =>
    {
        c.Rect(-22, -26, 44, 52, Paper);
        c.Triangle(22, -26, 22, -12, 8, -26, Paper.Mix(Palette.Ink, 0.3f));
        for (int i = 0; i < 4; i++) c.Rect(-16, -14 + i * 7, 26, 2, Palette.Ink.WithAlpha(0.6f));
        c.Line(-14, 16, 12, 10, 4, Palette.Red);
    };

    /// <summary>The hint while the hero has no ticket yet, beside the inventory.</summary>
    public static readonly ArtRecipe SearchHint = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.3f, Palette.Panel.WithAlpha(0.8f));
        c.Text("Buy a ticket at the machine", 0, -11, 22, Palette.Amber, TextAlign.Center);
    };
}

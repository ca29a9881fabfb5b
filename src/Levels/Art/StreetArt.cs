using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Art;

/// <summary>
/// Props of the night street, in scene units around each object (y up): building fronts, street
/// signs, things to look at, keys and locks, doors, a car, the speech bubbles that show a line
/// over whoever says it, and the outfit rail and wardrobe.
/// </summary>
public static class StreetArt
{
    private static readonly Rgba Wood = Rgba.Hex(0x4A3626);
    private static readonly Rgba WoodDark = Rgba.Hex(0x2E2117);
    private static readonly Rgba Metal = Rgba.Hex(0x6A7396);
    private static readonly Rgba Brass = Rgba.Hex(0xD9A54A);

    /// <summary>A row of shop and hotel fronts: a dark base, a cornice and dim upper windows.</summary>
    public static readonly ArtRecipe Facade = (c, r) =>
    {
        var s = r.Size;
        float x0 = -s.X / 2, y0 = -s.Y / 2;
        c.Rect(x0, y0, s.X, s.Y, Palette.NearWall);
        c.Rect(x0, y0, s.X, 1.0f, Palette.Ink.WithAlpha(0.6f));             // kerb shadow
        c.Rect(x0, y0 + 11.5f, s.X, 0.5f, Palette.Stone);                    // cornice over the ground floor
        int n = 0;
        for (float x = x0 + 3f; x < s.X / 2 - 3f; x += 9f, n++)
        {
            bool lit = Draw.Hash(n + 17) > 0.7f;
            c.Rect(x, y0 + 13.5f, 3.2f, 3.6f, Palette.Ink);
            c.Rect(x + 0.25f, y0 + 13.75f, 2.7f, 3.1f, lit ? Palette.WindowDim : Palette.SkyBottom.WithAlpha(0.7f));
        }
    };

    /// <summary>A hanging street sign naming a station: a title and up to two lines of note.</summary>
    /// <remarks>The board widens round a line longer than it is wide, so no word hangs off its edge.</remarks>
    public static ArtRecipe Sign(string title, string note1, string note2 = "") => StoryLines.Told("sign", SignArt(title, note1, note2), title, KeysText.Defaults(note1), note2);

    private static ArtRecipe SignArt(string title, KeyWords words, string note2 = "") => (c, r) =>
    {
        string note1 = words.Of(r.Runtime);
        var s = r.Size;
        float widest = MathF.Max(c.MeasureText(title, 1.6f), MathF.Max(c.MeasureText(note1, 1.2f), c.MeasureText(note2, 1.2f)));
        s.X = MathF.Max(s.X, widest + 2f);
        float top = s.Y / 2;
        c.Line(-s.X / 2 + 1.5f, top, -s.X / 2 + 1.5f, top + 1.4f, 0.12f, Palette.Ink);
        c.Line(s.X / 2 - 1.5f, top, s.X / 2 - 1.5f, top + 1.4f, 0.12f, Palette.Ink);
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.15f, Palette.Panel);
        c.Rect(-s.X / 2 + 0.8f, top - 0.35f, s.X - 1.6f, 0.18f, Palette.Amber.WithAlpha(0.85f));
        c.Text(title, 0, top - 2.3f, 1.6f, Palette.Amber, TextAlign.Center);
        c.Text(note1, 0, top - 3.9f, 1.2f, Palette.Text, TextAlign.Center);
        if (note2.Length > 0) c.Text(note2, 0, top - 5.4f, 1.2f, Palette.Text, TextAlign.Center);
    };

    /// <summary>
    /// A speech bubble that shows whatever its source text says right now (the dialogue box's
    /// line, which the reader that owns the bubble has just written), with a tail pointing down.
    /// </summary>
    public static ArtRecipe Bubble(TextElement source, Rgba edge) => (c, r) =>
    {
        string text = source.Text;
        if (text.Length == 0) return;
        const float size = 1.6f, padX = 1.2f, padY = 0.7f;
        float pop = Math.Min(1f, Draw.Shown(c, r) / 0.15f);
        float w = c.MeasureText(text, size) + 2 * padX, h = size + 2 * padY;
        float y = -h / 2 + (1 - pop) * 0.5f;
        c.RoundedRect(-w / 2, y - 0.25f, w, h, 0.5f, Rgba.Black.WithAlpha(0.35f * pop));
        c.RoundedRect(-w / 2, y, w, h, 0.5f, Palette.Panel.WithAlpha(0.95f * pop));
        c.RectLines(-w / 2, y, w, h, 0.1f, edge.WithAlpha(pop));
        c.Triangle(-0.6f, y, 0.6f, y, 0, y - 1.0f, Palette.Panel.WithAlpha(0.95f * pop));
        c.Text(text, 0, y + padY, size, Palette.Text.WithAlpha(pop), TextAlign.Center);
    };

    /// <summary>A paper flyer pinned to a post.</summary>
    public static readonly ArtRecipe Flyer = (c, r) =>
    {
        var s = r.Size;
        float flutter = 0.08f * MathF.Sin((float)c.Time * 5f);
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Rgba.Hex(0xD8D2C2));
        c.Triangle(s.X / 2, -s.Y / 2, s.X / 2, -s.Y / 2 + 0.6f, s.X / 2 - 0.6f + flutter, -s.Y / 2, Rgba.Hex(0xA8A292));
        for (float y = s.Y / 2 - 0.6f; y > -s.Y / 2 + 0.4f; y -= 0.35f)
            c.Line(-s.X / 2 + 0.2f, y, s.X / 2 - 0.3f, y, 0.06f, Palette.Ink.WithAlpha(0.5f));
        c.Circle(0, s.Y / 2 - 0.15f, 0.12f, Palette.Red);
    };

    /// <summary>A security camera on a wall bracket; its light is dark.</summary>
    public static readonly ArtRecipe Cctv = (c, r) =>
    {
        c.Rect(1.2f, -0.3f, 0.3f, 1.4f, Palette.Ink);                 // bracket on the wall
        c.Line(1.3f, 0.2f, 0.4f, 0.2f, 0.2f, Palette.Ink);
        c.RoundedRect(-1.4f, -0.2f, 2.0f, 0.9f, 0.4f, Metal);
        c.Rect(-1.75f, -0.05f, 0.4f, 0.6f, Palette.Ink);               // lens
        c.Circle(0.3f, 0.45f, 0.1f, Palette.Red.WithAlpha(0.25f));
    };

    /// <summary>A lit window high up, with a curtain that stirs now and then.</summary>
    public static readonly ArtRecipe HighWindow = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2 - 0.3f, -s.Y / 2 - 0.3f, s.X + 0.6f, s.Y + 0.6f, Palette.Ink);
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Window.WithAlpha(0.85f));
        float sway = 0.25f * Draw.Pulse(c.Time, 4.5f);
        c.Rect(-s.X / 2, -s.Y / 2, s.X * 0.45f + sway, s.Y, Rgba.Hex(0x8A4F3C));
        c.Line(0, -s.Y / 2, 0, s.Y / 2, 0.15f, Palette.Ink);
        c.Rect(-s.X / 2 - 0.5f, -s.Y / 2 - 0.5f, s.X + 1f, 0.3f, Palette.Stone);
    };

    /// <summary>A public phone on a post, receiver on its hook.</summary>
    public static readonly ArtRecipe Payphone = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-0.2f, -s.Y / 2, 0.4f, s.Y * 0.5f, Palette.Ink);
        c.RoundedRect(-1.2f, -0.4f, 2.4f, 3.4f, 0.2f, Rgba.Hex(0x2D5A66));
        c.Rect(-0.9f, 0.6f, 1.8f, 1.8f, Palette.Ink);
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
                c.Rect(-0.7f + i * 0.55f, 0.8f + j * 0.5f, 0.35f, 0.3f, Palette.TextDim);
        c.RoundedRect(1.0f, 0.4f, 0.5f, 2.2f, 0.5f, Palette.Ink);
        c.Rect(-1.3f, 3.0f, 2.6f, 0.25f, Palette.Teal.WithAlpha(0.6f));
    };

    /// <summary>A cigarette end on the pavement, tip glowing, a wisp of smoke above it.</summary>
    public static readonly ArtRecipe CigaretteEnd = (c, r) =>
    {
        float glow = 0.6f + 0.4f * Draw.Pulse(c.Time, 1.7f);
        c.Rect(-0.5f, -0.12f, 0.8f, 0.24f, Rgba.Hex(0xD8D2C2));
        c.Rect(-0.7f, -0.12f, 0.25f, 0.24f, Rgba.Hex(0xC08A4A));
        c.Circle(0.35f, 0, 0.14f, Palette.Red.WithAlpha(glow));
        float t = (float)c.Time;
        for (int i = 0; i < 4; i++)
        {
            float k = ((t * 0.4f + i * 0.25f) % 1f);
            c.Circle(0.4f + MathF.Sin(k * 6f + i) * 0.3f, 0.3f + k * 2.2f, 0.15f + k * 0.25f, Palette.TextDim.WithAlpha(0.35f * (1 - k)));
        }
    };

    /// <summary>A small radio on a windowsill, its dial lit.</summary>
    public static readonly ArtRecipe Radio = (c, r) =>
    {
        c.Rect(-2.0f, -1.2f, 4.0f, 0.35f, Palette.Stone);              // the sill
        c.RoundedRect(-1.4f, -0.85f, 2.8f, 1.7f, 0.25f, Wood);
        c.Rect(-1.1f, -0.55f, 1.1f, 1.1f, WoodDark);                   // speaker cloth
        c.Rect(0.2f, 0.05f, 0.95f, 0.45f, Palette.Window.WithAlpha(0.7f + 0.3f * Draw.Pulse(c.Time, 0.9f)));
        c.Circle(0.7f, -0.4f, 0.2f, Palette.Ink);
        c.Line(1.0f, 0.85f, 1.6f, 2.2f, 0.08f, Palette.Ink);             // aerial
    };

    /// <summary>An intercom plate beside a door.</summary>
    public static readonly ArtRecipe Intercom = (c, r) =>
    {
        c.RoundedRect(-0.7f, -1.1f, 1.4f, 2.2f, 0.2f, Metal);
        c.Rect(-0.45f, 0.25f, 0.9f, 0.6f, Palette.Ink);
        for (int i = 0; i < 3; i++) c.Circle(0, -0.05f - i * 0.35f, 0.1f, Palette.Ink);
    };

    /// <summary>The intercom calling: rings that spread from it.</summary>
    public static readonly ArtRecipe Buzz = (c, r) =>
    {
        float t = (float)c.Time;
        for (int i = 0; i < 3; i++)
        {
            float k = (t * 1.2f + i / 3f) % 1f;
            c.Circle(0, 0, 0.6f + k * 1.8f, Palette.Teal.WithAlpha(0.35f * (1 - k)));
        }
        c.Circle(0, 0.55f, 0.16f, Palette.Teal);
    };

    /// <summary>A key lying on the ground (its colour tells which), with a glint.</summary>
    public static ArtRecipe KeyOnGround(Rgba colour) => (c, r) =>
    {
        c.Circle(-0.5f, 0, 0.35f, colour);
        c.Circle(-0.5f, 0, 0.15f, Palette.Floor);
        c.Rect(-0.2f, -0.09f, 1.0f, 0.18f, colour);
        c.Rect(0.6f, -0.3f, 0.14f, 0.25f, colour);
        float g = Draw.Pulse(c.Time, 1.4f);
        c.Circle(-0.55f, 0.25f, 0.12f + 0.1f * g, Palette.Text.WithAlpha(0.5f * g));
    };

    /// <summary>A drainpipe down a building front.</summary>
    public static readonly ArtRecipe Drainpipe = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Stone);
        c.Rect(-s.X / 2, -s.Y / 2, s.X * 0.25f, s.Y, Palette.StoneLight.WithAlpha(0.6f));
        for (float y = -s.Y / 2 + 2f; y < s.Y / 2; y += 3f) c.Rect(-s.X / 2 - 0.1f, y, s.X + 0.2f, 0.25f, Palette.NearWall);
    };

    /// <summary>A keycard, its stripe catching the light.</summary>
    public static readonly ArtRecipe Keycard = (c, r) =>
    {
        c.RoundedRect(-0.6f, -0.4f, 1.2f, 0.8f, 0.2f, Palette.Teal);
        c.Rect(-0.45f, -0.05f, 0.5f, 0.2f, Palette.Ink);
        float g = Draw.Pulse(c.Time, 1.4f);
        c.Rect(-0.6f, 0.2f, 1.2f, 0.1f, Palette.Text.WithAlpha(0.4f * g));
    };

    /// <summary>A stone ledge at waist height.</summary>
    public static readonly ArtRecipe Ledge = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Stone);
        c.Rect(-s.X / 2, s.Y / 2 - 0.1f, s.X, 0.1f, Palette.StoneLight);
    };

    /// <summary>A shop's roller shutter with a padlock.</summary>
    public static readonly ArtRecipe Shutter = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Rgba.Hex(0x4C5470));
        for (float y = -s.Y / 2 + 0.5f; y < s.Y / 2; y += 0.6f)
            c.Line(-s.X / 2, y, s.X / 2, y, 0.08f, Palette.Ink.WithAlpha(0.6f));
        c.Rect(-s.X / 2 - 0.3f, s.Y / 2 - 0.6f, s.X + 0.6f, 0.8f, Palette.Ink);
        c.RoundedRect(-0.45f, -s.Y / 2 + 0.6f, 0.9f, 0.8f, 0.3f, Brass);
        c.RectLines(-0.3f, -s.Y / 2 + 1.3f, 0.6f, 0.5f, 0.12f, Brass);
    };

    /// <summary>A closed hotel door with a brass keyhole plate.</summary>
    public static readonly ArtRecipe ClosedDoor = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2 - 0.4f, -s.Y / 2, s.X + 0.8f, s.Y + 0.4f, Palette.Ink);
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Wood);
        c.RectLines(-s.X / 2 + 0.4f, -s.Y / 2 + 0.6f, s.X - 0.8f, s.Y * 0.4f, 0.15f, WoodDark);
        c.RectLines(-s.X / 2 + 0.4f, 0.4f, s.X - 0.8f, s.Y * 0.4f, 0.15f, WoodDark);
        c.RoundedRect(-s.X / 2 + 0.3f, -1.2f, 0.6f, 1.6f, 0.3f, Brass);
        c.Circle(-s.X / 2 + 0.6f, -0.8f, 0.12f, Palette.Ink);
    };

    /// <summary>A doorway standing open on a lit hall.</summary>
    public static readonly ArtRecipe OpenDoorway = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2 - 0.4f, -s.Y / 2, s.X + 0.8f, s.Y + 0.4f, Palette.Ink);
        c.RectGradientV(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.WindowDim.WithAlpha(0.5f), Palette.Window.WithAlpha(0.35f));
        c.Triangle(-s.X / 2, -s.Y / 2, -s.X / 2, s.Y / 2, -s.X / 2 - 1.2f, s.Y / 2 - 0.6f, Wood);
        c.Triangle(-s.X / 2, -s.Y / 2, -s.X / 2 - 1.2f, s.Y / 2 - 0.6f, -s.X / 2 - 1.2f, -s.Y / 2 + 0.6f, Wood);
    };

    /// <summary>A door in a brick wall swinging open over a second from when it is shown.</summary>
    public static readonly ArtRecipe SwingingDoor = (c, r) =>
    {
        var s = r.Size;
        float open = Math.Min(1f, Draw.Shown(c, r) / 1f);
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Ink);
        c.RectGradientV(-s.X / 2 + 0.3f, -s.Y / 2, s.X - 0.6f, s.Y - 0.3f, Palette.Teal.WithAlpha(0.15f * open), Palette.Ink);
        float w = (s.X - 0.6f) * (1 - 0.85f * open);
        c.Rect(-s.X / 2 + 0.3f, -s.Y / 2, w, s.Y - 0.3f, Rgba.Hex(0x39405E));
        c.Circle(-s.X / 2 + 0.3f + w - 0.4f, 0, 0.18f, Metal);
    };

    /// <summary>A red lock plate on a locked wall.</summary>
    public static readonly ArtRecipe LockPlate = (c, r) =>
    {
        float p = Draw.Pulse(c.Time, 1.6f);
        c.RoundedRect(-0.8f, -0.9f, 1.6f, 1.4f, 0.25f, Palette.Red.WithAlpha(0.75f + 0.25f * p));
        c.RectLines(-0.5f, 0.5f, 1.0f, 0.9f, 0.18f, Palette.Red);
        c.Circle(0, -0.25f, 0.2f, Palette.Ink);
    };

    /// <summary>A magnifier over something worth a closer look; it bobs gently.</summary>
    public static readonly ArtRecipe Magnifier = (c, r) =>
    {
        float b = 0.25f * Draw.Pulse(c.Time, 1.3f);
        c.Circle(-0.3f, 0.3f + b, 0.85f, Palette.Amber.WithAlpha(0.9f));
        c.Circle(-0.3f, 0.3f + b, 0.55f, Palette.Ink.WithAlpha(0.85f));
        c.Line(0.25f, -0.25f + b, 0.95f, -0.95f + b, 0.3f, Palette.Amber);
    };

    /// <summary>A red flash drive, its light blinking.</summary>
    public static readonly ArtRecipe FlashDrive = (c, r) =>
    {
        c.RoundedRect(-0.6f, -0.25f, 1.0f, 0.45f, 0.3f, Palette.Red);
        c.Rect(0.4f, -0.15f, 0.4f, 0.25f, Metal);
        c.Circle(-0.35f, -0.02f, 0.08f, Palette.Window.WithAlpha(0.5f + 0.5f * Draw.Pulse(c.Time, 0.8f)));
    };

    /// <summary>A dark doorway where a contact waits.</summary>
    public static readonly ArtRecipe DarkDoorway = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2 - 0.5f, -s.Y / 2, s.X + 1f, s.Y + 0.5f, Palette.Stone);
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Ink);
        c.Rect(-s.X / 2, -s.Y / 2, s.X, 0.3f, Palette.Floor);
    };

    /// <summary>A gloved hand holding out a card from the dark, sliding out as it is shown.</summary>
    public static readonly ArtRecipe HandWithCard = (c, r) =>
    {
        float out_ = Math.Min(1f, Draw.Shown(c, r) / 0.6f);
        float x = -1.2f + 1.2f * out_;
        c.Line(x - 1.4f, 0, x + 0.2f, 0, 0.55f, Palette.Trousers);
        c.Circle(x + 0.35f, 0, 0.35f, Rgba.Hex(0x141420));
        c.RoundedRect(x + 0.3f, 0.15f, 0.9f, 0.6f, 0.2f, Rgba.Hex(0xC39BD3));
    };

    /// <summary>A dark saloon car with its lights off; a warm strip where a window is open.</summary>
    public static readonly ArtRecipe Car = (c, r) =>
    {
        var s = r.Size;
        float x0 = -s.X / 2, y0 = -s.Y / 2;
        c.RoundedRect(x0, y0 + 0.8f, s.X, s.Y * 0.45f, 0.4f, Rgba.Hex(0x1B1F33));
        c.RoundedRect(x0 + s.X * 0.22f, y0 + 0.8f + s.Y * 0.4f, s.X * 0.5f, s.Y * 0.4f, 0.5f, Rgba.Hex(0x1B1F33));
        c.Rect(x0 + s.X * 0.27f, y0 + 1.1f + s.Y * 0.42f, s.X * 0.18f, s.Y * 0.26f, Palette.SkyBottom);
        c.Rect(x0 + s.X * 0.49f, y0 + 1.1f + s.Y * 0.42f, s.X * 0.18f, s.Y * 0.26f, Palette.SkyBottom);
        c.Rect(x0 + s.X * 0.49f, y0 + 1.1f + s.Y * 0.42f, s.X * 0.18f, 0.3f, Palette.Window.WithAlpha(0.6f));
        c.Circle(x0 + s.X * 0.22f, y0 + 0.8f, 0.8f, Palette.Ink);
        c.Circle(x0 + s.X * 0.78f, y0 + 0.8f, 0.8f, Palette.Ink);
        c.Rect(x0, y0 + 1.4f, 0.3f, 0.4f, Palette.Red.WithAlpha(0.4f));
    };

    /// <summary>A clothes rail on two stands.</summary>
    public static readonly ArtRecipe Rail = (c, r) =>
    {
        var s = r.Size;
        c.Line(-s.X / 2, s.Y / 2, s.X / 2, s.Y / 2, 0.2f, Metal);
        c.Line(-s.X / 2 + 0.2f, s.Y / 2, -s.X / 2 + 0.2f, -s.Y / 2, 0.18f, Metal);
        c.Line(s.X / 2 - 0.2f, s.Y / 2, s.X / 2 - 0.2f, -s.Y / 2, 0.18f, Metal);
        c.Line(-s.X / 2 - 0.6f, -s.Y / 2, -s.X / 2 + 1f, -s.Y / 2, 0.2f, Metal);
        c.Line(s.X / 2 - 1f, -s.Y / 2, s.X / 2 + 0.6f, -s.Y / 2, 0.2f, Metal);
    };

    /// <summary>Outfit n (1..5) on a hanger: the coat in its colours, a hat on the hook where it has one.</summary>
    public static ArtRecipe CoatOnHanger(int outfit) => (c, r) =>
    {
        var o = HeroArt.Outfits[Math.Clamp(outfit - 1, 0, 4)];
        c.Line(0, 3.3f, 0, 2.7f, 0.1f, Metal);
        c.Triangle(-1.4f, 2.4f, 1.4f, 2.4f, 0, 2.9f, Metal);
        c.Triangle(-1.3f, 2.4f, 1.3f, 2.4f, 1.5f, -3.2f, o.CoatDark);
        c.Triangle(-1.3f, 2.4f, 1.5f, -3.2f, -1.5f, -3.2f, o.Coat);
        c.Triangle(-0.6f, 2.4f, 0.6f, 2.4f, 0, 0.9f, o.CoatDark);            // lapels
        c.Rect(-1.4f, -0.6f, 2.8f, 0.3f, o.CoatDark);                         // belt
        c.Rect(0.5f, 1.3f, 0.5f, 0.15f, o.Accent);                            // pocket square
        if (o.Hat)
        {
            c.Rect(-1.0f, 3.4f, 2.0f, 0.2f, o.CoatDark);
            c.RoundedRect(-0.65f, 3.55f, 1.3f, 0.7f, 0.3f, o.CoatDark);
            c.Rect(-0.65f, 3.6f, 1.3f, 0.14f, o.Accent);
        }
    };

    /// <summary>A tall wardrobe with a mirror in its door.</summary>
    public static readonly ArtRecipe Wardrobe = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Wood);
        c.Rect(-s.X / 2, s.Y / 2 - 0.8f, s.X, 0.8f, WoodDark);
        c.Line(0, -s.Y / 2 + 0.5f, 0, s.Y / 2 - 0.8f, 0.12f, WoodDark);
        c.Rect(-s.X / 2 + 0.6f, -s.Y / 2 + 1.5f, s.X / 2 - 1.1f, s.Y - 3.2f, Palette.SkyBottom);
        c.Line(-s.X / 2 + 1.2f, 2f, -s.X / 2 + 2.4f, 4.5f, 0.15f, Palette.Moon.WithAlpha(0.3f));
        c.Circle(-0.4f, 0, 0.18f, Brass);
        c.Circle(0.4f, 0, 0.18f, Brass);
    };

    /// <summary>A long mirror on a stand, for the wardrobe room.</summary>
    public static readonly ArtRecipe Mirror = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.3f, Brass);
        c.RoundedRect(-s.X / 2 + 0.4f, -s.Y / 2 + 0.4f, s.X - 0.8f, s.Y - 0.8f, 0.3f, Palette.SkyBottom);
        c.Line(-s.X / 2 + 1f, s.Y / 2 - 2f, -s.X / 2 + 2.4f, s.Y / 2 - 5f, 0.2f, Palette.Moon.WithAlpha(0.25f));
    };

    /// <summary>A long soft shadow the street lamps throw behind the hero.</summary>
    public static readonly ArtRecipe LampShadow = (c, r) =>
        c.Ellipse(-2.8f, -4.95f, 4.2f, 0.45f, Rgba.Black.WithAlpha(0.22f));
}

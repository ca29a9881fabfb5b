namespace SilentTail.Levels.Art;

/// <summary>
/// The metro station under the city ("5-2 Station") and the people in it: the tiled back wall
/// with its lamp strip and posters, the platform, the train and the service wagon, the things
/// on the platform to look at, the passengers and the two looks of the contact, and the
/// handheld scanner (its screen, its beam and the boxes it draws round a face).
/// </summary>
public static class StationArt
{
    private static readonly Rgba Tile = Rgba.Hex(0x26345A);
    private static readonly Rgba TileLine = Rgba.Hex(0x1B2644);
    private static readonly Rgba TileBand = Rgba.Hex(0x2F5A6E);
    private static readonly Rgba Carriage = Rgba.Hex(0x44507A);
    private static readonly Rgba CarriageDark = Rgba.Hex(0x2C3557);
    private static readonly Rgba Steel = Rgba.Hex(0x6A7396);

    /// <summary>The station's tiled back wall: a teal band, lamp strips, a dark ceiling and posters.</summary>
    public static readonly ArtRecipe Wall = (c, r) =>
    {
        var s = r.Size;
        float x0 = -s.X / 2, y0 = -s.Y / 2;
        c.Rect(x0, y0, s.X, s.Y, Tile);
        for (float y = y0; y < s.Y / 2 - 6; y += 1.5f) c.Line(x0, y, s.X / 2, y, 0.06f, TileLine);
        for (float x = x0; x < s.X / 2; x += 1.5f) c.Line(x, y0, x, s.Y / 2 - 6, 0.06f, TileLine);
        c.Rect(x0, y0 + 9f, s.X, 1.6f, TileBand);
        c.Rect(x0, s.Y / 2 - 6, s.X, 6, Palette.Ink);
        int n = 0;
        for (float x = x0 + 6; x < s.X / 2; x += 18f, n++)
        {
            // Lamp strips under the ceiling, one in five a little tired.
            float flick = Draw.Hash(n + 3) > 0.8f ? 0.5f + 0.5f * Draw.Pulse(c.Time, 0.7f + n % 3) : 1f;
            c.Rect(x, s.Y / 2 - 6.6f, 7f, 0.6f, Palette.Window.WithAlpha(0.75f * flick));
            // Its light runs down the tiles to the platform, a narrowing wash (a wide one only fills
            // more of the wall for the same look).
            c.Triangle(x, s.Y / 2 - 6.6f, x + 7, s.Y / 2 - 6.6f, x + 3.5f, y0 + 6.2f, Palette.Window.WithAlpha(0.045f * flick));
        }
    };

    /// <summary>A poster on the tiles: a coloured field and a headline.</summary>
    public static ArtRecipe Poster(string headline, Rgba colour) => StoryLines.Told("poster", PosterArt(headline, colour), headline);

    private static ArtRecipe PosterArt(string headline, Rgba colour) => (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2 - 0.3f, -s.Y / 2 - 0.3f, s.X + 0.6f, s.Y + 0.6f, Palette.Ink);
        c.RectGradientV(-s.X / 2, -s.Y / 2, s.X, s.Y, colour, colour.WithAlpha(0.6f));
        c.Circle(0, 0.5f, s.X * 0.22f, Palette.Ink.WithAlpha(0.35f));
        c.Text(headline, 0, s.Y / 2 - 1.2f, Draw.Fit(c, headline, 0.9f, s.X - 0.6f), Palette.Text, TextAlign.Center);
    };

    /// <summary>The platform: grey slabs with the yellow safety line near the edge.</summary>
    public static readonly ArtRecipe Platform = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Floor);
        c.Rect(-s.X / 2, s.Y / 2 - 0.35f, s.X, 0.35f, Palette.FloorEdge);
        c.Rect(-s.X / 2, s.Y / 2 - 1.1f, s.X, 0.25f, Palette.Amber.WithAlpha(0.55f));
        for (float x = -s.X / 2; x < s.X / 2; x += 4f) c.Line(x, s.Y / 2 - 0.35f, x, -s.Y / 2, 0.06f, Palette.Ink.WithAlpha(0.5f));
    };

    /// <summary>The dark tunnel mouth the trains come out of, at the platform's end.</summary>
    public static readonly ArtRecipe TunnelMouth = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Ink);
        c.Ellipse(0, s.Y / 2 - 2, s.X / 2, 3, Palette.Ink);
        c.Circle(s.X / 2 - 2, -s.Y / 2 + 8, 0.5f, Palette.Red.WithAlpha(0.5f + 0.5f * Draw.Pulse(c.Time, 1.6f)));
    };

    /// <summary>
    /// The train: three carriages of lit windows. Its doors stand open while the controller's
    /// "1" (the door flag) is up; its headlight shines while it moves.
    /// </summary>
    public static readonly ArtRecipe Train = (c, r) =>
    {
        var s = r.Size;
        bool open = r.Owner.Get<AnimationController>()?.GetBool("1") ?? false;
        float w = s.X / 3;
        for (int k = 0; k < 3; k++)
        {
            float x = -s.X / 2 + k * w;
            c.RoundedRect(x + 0.3f, -s.Y / 2, w - 0.6f, s.Y, 0.15f, Carriage);
            c.Rect(x + 0.3f, -s.Y / 2, w - 0.6f, 1.6f, CarriageDark);
            c.Rect(x + 0.3f, -s.Y / 2 + 7.5f, w - 0.6f, 0.5f, Palette.Red.WithAlpha(0.8f));
            for (float wx = x + 2; wx < x + w - 3; wx += 5)
            {
                if (MathF.Abs(wx + 2 - (x + w / 2)) < 3.5f) continue;
                c.Rect(wx, -s.Y / 2 + 9, 3.4f, 4, Palette.WindowDim);
                c.Rect(wx, -s.Y / 2 + 9, 3.4f, 4, Palette.Window.WithAlpha(0.25f));
            }
            // The door pair in the middle of each carriage.
            float dx = x + w / 2;
            if (open)
            {
                c.Rect(dx - 2.6f, -s.Y / 2 + 1.6f, 5.2f, 12.4f, Palette.WindowDim);
                c.Rect(dx - 4.2f, -s.Y / 2 + 1.6f, 1.6f, 12.4f, CarriageDark);
                c.Rect(dx + 2.6f, -s.Y / 2 + 1.6f, 1.6f, 12.4f, CarriageDark);
            }
            else
            {
                c.Rect(dx - 2.6f, -s.Y / 2 + 1.6f, 5.2f, 12.4f, CarriageDark);
                c.Line(dx, -s.Y / 2 + 1.6f, dx, -s.Y / 2 + 14f, 0.12f, Palette.Ink);
                c.Rect(dx - 2.2f, -s.Y / 2 + 9.5f, 1.6f, 3, Palette.WindowDim);
                c.Rect(dx + 0.6f, -s.Y / 2 + 9.5f, 1.6f, 3, Palette.WindowDim);
            }
        }
        c.Circle(s.X / 2 - 0.8f, -s.Y / 2 + 3, 0.6f, Palette.Window);
        c.Triangle(s.X / 2 - 0.8f, -s.Y / 2 + 3, s.X / 2 + 14, -s.Y / 2 - 1, s.X / 2 + 14, -s.Y / 2 + 7, Palette.Window.WithAlpha(0.08f));
    };

    /// <summary>A parked service wagon with an orange beacon; with "1" up its beacon turns as it pulls out.</summary>
    public static readonly ArtRecipe Wagon = (c, r) =>
    {
        var s = r.Size;
        bool going = r.Owner.Get<AnimationController>()?.GetBool("1") ?? false;
        c.RoundedRect(-s.X / 2, -s.Y / 2 + 1, s.X, s.Y - 3, 0.2f, Rgba.Hex(0x5A4A3A));
        c.Rect(-s.X / 2, -s.Y / 2 + 1, s.X, 1.2f, Palette.Ink);
        c.Rect(-s.X / 2 + 2, -s.Y / 2 + 5, 4, 3, Palette.WindowDim);
        for (float x = -s.X / 2 + 8; x < s.X / 2 - 2; x += 2) c.Line(x, -s.Y / 2 + 3, x, s.Y / 2 - 3, 0.15f, Rgba.Hex(0x3E3328));
        c.Circle(-s.X / 2 + 3, -s.Y / 2 + 0.6f, 1, Palette.Ink);
        c.Circle(s.X / 2 - 3, -s.Y / 2 + 0.6f, 1, Palette.Ink);
        float beacon = going ? Draw.Pulse(c.Time, 0.5f) : 0.25f;
        c.Circle(0, s.Y / 2 - 1.4f, 0.6f, Palette.Amber.WithAlpha(0.4f + 0.6f * beacon));
        if (going) c.Circle(0, s.Y / 2 - 1.4f, 2f, Palette.Amber.WithAlpha(0.2f * beacon));
    };

    /// <summary>A door marked STAFF ONLY, with a lit keypad.</summary>
    public static readonly ArtRecipe StaffDoor = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2 - 0.6f, -s.Y / 2, s.X + 1.2f, s.Y + 0.6f, Palette.Ink);
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Steel);
        c.RectLines(-s.X / 2 + 0.5f, -s.Y / 2 + 0.5f, s.X - 1, s.Y - 1, 0.15f, Palette.NearWall);
        c.Rect(-s.X / 2 + 0.8f, s.Y / 2 - 3, s.X - 1.6f, 1.4f, Palette.Ink);
        c.Text("STAFF ONLY", 0, s.Y / 2 - 2.0f, 0.8f, Palette.Amber, TextAlign.Center);
        c.Rect(s.X / 2 + 0.4f, 0, 0.8f, 1.2f, Palette.Teal.WithAlpha(0.7f));
    };

    /// <summary>The exit turnstiles: waist-high gates with red lamps.</summary>
    public static readonly ArtRecipe Turnstiles = (c, r) =>
    {
        var s = r.Size;
        // The gates fold their flaps away (and light green) while a passenger walks through them.
        bool passing = PassengerWithin(r, s.X / 2 + 1.5f);
        for (float x = -s.X / 2; x < s.X / 2; x += 3)
        {
            c.Rect(x, -s.Y / 2, 1.2f, s.Y * 0.45f, Steel);
            c.Circle(x + 0.6f, -s.Y / 2 + s.Y * 0.45f, 0.3f, passing ? Palette.Teal : Palette.Red);
            if (!passing) c.Rect(x + 1.2f, -s.Y / 2 + s.Y * 0.25f, 1.8f, 0.5f, Steel.Mix(Palette.Text, 0.3f));
        }
        c.Rect(-s.X / 2, s.Y / 2 - 3, s.X, 3, Palette.Panel);
        c.Text("WAY OUT", 0, s.Y / 2 - 2.2f, 1.3f, Palette.Amber, TextAlign.Center);
    };

    /// <summary>True while a train's passenger stands within the distance of the art's middle.</summary>
    private static bool PassengerWithin(Renderer mine, float distance)
    {
        var all = mine.Scene.Renderers;
        float x = mine.Owner.Position.X;
        for (int i = 0; i < all.Count; i++)
        {
            var o = all[i].Owner;
            if (o.ActiveInHierarchy && o.Name.StartsWith(PassengerName, StringComparison.Ordinal) && MathF.Abs(o.Position.X - x) < distance) return true;
        }
        return false;
    }

    /// <summary>How the station names the train's passengers ("Passenger_M1" ...).</summary>
    public const string PassengerName = "Passenger_";

    /// <summary>The departures board: teal lines of destinations and minutes.</summary>
    public static readonly ArtRecipe Board = BoardOf(() => "Harbour   1 min");

    /// <summary>The departures board; its Harbour row as <paramref name="harbour"/> says now (the train's coming and going).</summary>
    public static ArtRecipe BoardOf(Func<string> harbour) => (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Ink);
        c.RectLines(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.2f, Steel);
        c.Text("NORTH  LINE", 0, s.Y / 2 - 1.1f, 0.9f, Palette.Amber, TextAlign.Center);
        c.Text(harbour(), 0, s.Y / 2 - 2.4f, 0.8f, Palette.Teal, TextAlign.Center);
        c.Text("Depot     --", 0, s.Y / 2 - 3.6f, 0.8f, Palette.Teal.WithAlpha(0.5f + 0.5f * Draw.Pulse(c.Time, 1f)), TextAlign.Center);
    };

    public static readonly ArtRecipe Vending = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.1f, Rgba.Hex(0x6B2F3A));
        c.Rect(-s.X / 2 + 0.4f, -s.Y / 2 + 2.5f, s.X * 0.6f, s.Y - 3.5f, Palette.WindowDim);
        for (float y = -s.Y / 2 + 3; y < s.Y / 2 - 1.5f; y += 1.2f) c.Line(-s.X / 2 + 0.5f, y, -s.X / 2 + 0.4f + s.X * 0.6f, y, 0.1f, Palette.Ink);
        c.Rect(s.X / 2 - 1.2f, 0, 0.6f, 1.2f, Palette.Teal);
    };

    public static readonly ArtRecipe Bench = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, 0.2f, s.X, 0.5f, Rgba.Hex(0x4A3626));
        c.Rect(-s.X / 2, 1.3f, s.X, 0.4f, Rgba.Hex(0x4A3626));
        c.Rect(-s.X / 2 + 0.5f, -s.Y / 2, 0.4f, s.Y / 2 + 0.2f, Steel);
        c.Rect(s.X / 2 - 0.9f, -s.Y / 2, 0.4f, s.Y / 2 + 0.2f, Steel);
        c.Rect(-0.5f, 0.7f, 2.2f, 0.25f, Rgba.Hex(0xD9CFB8)); // a folded newspaper
    };

    /// <summary>The map of the line: a teal stroke with stations, one marked.</summary>
    public static readonly ArtRecipe LineMap = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Rgba.Hex(0xD9CFB8));
        c.Line(-s.X / 2 + 1, 0, s.X / 2 - 1, 0, 0.35f, Palette.Teal);
        for (float x = -s.X / 2 + 1.5f; x < s.X / 2 - 1; x += 2) c.Circle(x, 0, 0.35f, Palette.Ink);
        c.Circle(s.X / 2 - 2.5f, 0, 0.55f, Palette.Red);
    };

    /// <summary>A passer-by in the game's figure style: walking unless the controller's state is "stand".</summary>
    public static ArtRecipe Person(HeroArt.Outfit look, int seed) => (c, r) =>
    {
        var anim = r.Owner.Get<AnimationController>();
        string state = anim?.State == "stand" ? "idle" : "walk";
        HeroArt.Figure(c, state, null, look, (float)c.Time + seed * 0.37f);
    };

    /// <summary>The contact among the passengers: a passer-by in his grey coat and red scarf, with his brown case.</summary>
    public static ArtRecipe ContactPerson(HeroArt.Outfit look, int seed)
    {
        var person = Person(look, seed);
        return (c, r) =>
        {
            person(c, r);
            Case(c);
        };
    }

    /// <summary>The sixteen passengers' looks: nine men, seven women (the coat colours set them apart).</summary>
    public static readonly HeroArt.Outfit[] Passengers =
    {
        new(Rgba.Hex(0x4A4F63), Rgba.Hex(0x33364A), Palette.Trousers, false, Palette.Teal),
        new(Rgba.Hex(0x5B4636), Rgba.Hex(0x3E2F24), Rgba.Hex(0x1E1B22), true, Palette.Amber),
        new(Rgba.Hex(0x2F4A5C), Rgba.Hex(0x20333F), Palette.Trousers, false, Palette.Teal),
        new(Rgba.Hex(0x56604A), Rgba.Hex(0x3B4233), Rgba.Hex(0x22221C), false, Palette.Window),
        new(Rgba.Hex(0x3C3C48), Rgba.Hex(0x28282F), Rgba.Hex(0x15151B), true, Palette.TextDim),
        new(Rgba.Hex(0x6A5A48), Rgba.Hex(0x4A3E32), Palette.Trousers, false, Palette.Amber),
        new(Rgba.Hex(0x34507A), Rgba.Hex(0x22354F), Palette.Trousers, false, Palette.Teal),
        new(Rgba.Hex(0x4E3A4E), Rgba.Hex(0x352735), Rgba.Hex(0x1B1820), true, Palette.Window),
        new(Rgba.Hex(0x5E6470), Rgba.Hex(0x41464F), Rgba.Hex(0x202228), false, Palette.Teal),
        new(Rgba.Hex(0x7A3F4A), Rgba.Hex(0x552B33), Rgba.Hex(0x231A20), false, Palette.Window),
        new(Rgba.Hex(0x8A7A5A), Rgba.Hex(0x655940), Rgba.Hex(0x2A2620), true, Palette.Teal),
        new(Rgba.Hex(0x3E6A66), Rgba.Hex(0x2A4946), Rgba.Hex(0x1C2222), false, Palette.Amber),
        new(Rgba.Hex(0x6E4E7A), Rgba.Hex(0x4C3555), Rgba.Hex(0x1F1A24), false, Palette.Teal),
        new(Rgba.Hex(0x9A8F80), Rgba.Hex(0x726A5E), Rgba.Hex(0x2C2A30), true, Palette.Amber),
        new(Rgba.Hex(0x5A3A2E), Rgba.Hex(0x3E281F), Rgba.Hex(0x1E1A1A), false, Palette.Window),
        new(Rgba.Hex(0x40506E), Rgba.Hex(0x2C384D), Rgba.Hex(0x1A1E2A), true, Palette.Red),
    };

    /// <summary>
    /// The contact, as the note and the files describe him: a grey coat and a red scarf (he carries
    /// a brown case). He is one man; the two entries are the two places the scanner may find him.
    /// </summary>
    public static readonly HeroArt.Outfit[] Contact =
    {
        new(Rgba.Hex(0x6E7180), Rgba.Hex(0x4D5060), Rgba.Hex(0x1E2028), false, Palette.Red, Scarf: true),
        new(Rgba.Hex(0x6E7180), Rgba.Hex(0x4D5060), Rgba.Hex(0x1E2028), false, Palette.Red, Scarf: true),
    };

    /// <summary>His brown case, in the hand at his side.</summary>
    public static void Case(ICanvas c, float facing = 1) =>
        c.RoundedRect(1.9f * facing - 1f, -2.6f, 2f, 1.7f, 0.2f, Rgba.Hex(0x6B4A2A));

    /// <summary>The box the scanner draws round a face: teal MATCH, or red NO MATCH.</summary>
    public static ArtRecipe ScanBox(bool match) => match ? ScanBoxArt(match: true) : NoMatchBox;

    /// <summary>Every bystander's verdict is drawn by this one recipe, so each can find the others.</summary>
    private static readonly ArtRecipe NoMatchBox = ScanBoxArt(match: false);

    private static ArtRecipe ScanBoxArt(bool match) => (c, r) =>
    {
        var s = r.Size;
        var col = match ? Palette.Teal : Palette.Red;
        float blink = match ? 1f : 0.6f + 0.4f * Draw.Pulse(c.Time, 0.5f);
        float k = s.X * 0.25f;
        float x0 = -s.X / 2, y0 = -s.Y / 2 + 1.6f, x1 = s.X / 2, y1 = s.Y / 2;
        c.Line(x0, y1, x0 + k, y1, 0.2f, col.WithAlpha(blink)); c.Line(x0, y1, x0, y1 - k, 0.2f, col.WithAlpha(blink));
        c.Line(x1, y1, x1 - k, y1, 0.2f, col.WithAlpha(blink)); c.Line(x1, y1, x1, y1 - k, 0.2f, col.WithAlpha(blink));
        c.Line(x0, y0, x0 + k, y0, 0.2f, col.WithAlpha(blink)); c.Line(x0, y0, x0, y0 + k, 0.2f, col.WithAlpha(blink));
        c.Line(x1, y0, x1 - k, y0, 0.2f, col.WithAlpha(blink)); c.Line(x1, y0, x1, y0 + k, 0.2f, col.WithAlpha(blink));
        // The verdict hangs over the head, clear of the buttons along the foot of the screen; two
        // people side by side stack theirs rather than print one over the other.
        float up = match ? 0f : VerdictRow(r) * VerdictStep;
        c.RoundedRect(-s.X / 2 - 0.5f, s.Y / 2 + 0.3f + up, s.X + 1f, 1.4f, 0.3f, Palette.Panel);
        // The verdict's red a little lighter than the corners', to read on its dark plate.
        c.Text(match ? "MATCH" : "NO MATCH", 0, s.Y / 2 + 0.7f + up, 0.9f, match ? col : col.Mix(Palette.Text, 0.2f), TextAlign.Center);
    };

    /// <summary>How far one row of verdicts stands above the one below: its plate and a gap.</summary>
    private const float VerdictStep = 1.8f;

    /// <summary>The most verdicts a cluster stacks (more than a trainload never stand that close).</summary>
    private const int MostVerdicts = 24;

    /// <summary>
    /// The row a bystander's verdict takes over his head: in drawing order, each takes the lowest
    /// row that no verdict drawn before it, near enough for the plates to touch, already holds.
    /// </summary>
    internal static int VerdictRow(Renderer mine)
    {
        var all = mine.Scene.Renderers;
        Span<float> xs = stackalloc float[MostVerdicts];
        Span<int> rows = stackalloc int[MostVerdicts];
        float touching = mine.Size.X + 1.4f;
        int n = 0;
        for (int i = 0; i < all.Count; i++)
        {
            var r = all[i];
            bool isMine = ReferenceEquals(r, mine);
            if (!isMine && !(ReferenceEquals(r.Draw, NoMatchBox) && r.Visible && r.Owner.ActiveInHierarchy)) continue;
            float x = r.Owner.Position.X;
            int row = LowestFreeRow(xs[..n], rows[..n], x, touching);
            if (isMine) return row;
            if (n == MostVerdicts) continue;
            xs[n] = x;
            rows[n] = row;
            n++;
        }
        return 0;
    }

    private static int LowestFreeRow(ReadOnlySpan<float> xs, ReadOnlySpan<int> rows, float x, float touching)
    {
        int row = 0;
        for (int k = 0; k < xs.Length; k++)
        {
            if (rows[k] != row || MathF.Abs(xs[k] - x) >= touching) continue;
            row++;
            k = -1; // taken: look over the others again for the next row up
        }
        return row;
    }

    /// <summary>The scanner's beam: a teal fan ahead of the hero's hand, sweeping a little.</summary>
    public static readonly ArtRecipe Beam = (c, r) =>
    {
        var s = r.Size;
        float sweep = 0.8f * MathF.Sin((float)c.Time * 3f);
        c.Triangle(-s.X / 2, 0.5f, s.X / 2, s.Y / 2 + sweep, s.X / 2, -s.Y / 2 + sweep, Palette.Teal.WithAlpha(0.12f));
        c.Line(-s.X / 2, 0.5f, s.X / 2, sweep + 0.5f, 0.08f, Palette.Teal.WithAlpha(0.5f));
    };

    /// <summary>The scanner in the hero's hand, raised while its controller's "1" (on) is up.</summary>
    public static readonly ArtRecipe Handset = (c, r) =>
    {
        if (!(r.Owner.Get<AnimationController>()?.GetBool("1") ?? false)) return;
        c.RoundedRect(-0.5f, -0.7f, 1f, 1.4f, 0.3f, Palette.Ink);
        c.Rect(-0.35f, -0.45f, 0.7f, 0.9f, Palette.Teal.WithAlpha(0.6f + 0.4f * Draw.Pulse(c.Time, 0.8f)));
    };

    /// <summary>The busker's battered guitar, held across him: body, sound hole, neck and head.</summary>
    public static readonly ArtRecipe Guitar = (c, r) =>
    {
        var wood = Rgba.Hex(0xA0683A);
        c.Line(0.3f, 0.15f, 3.0f, 1.9f, 0.36f, Rgba.Hex(0x3E2A1C));           // the neck
        c.Rect(2.7f, 1.6f, 0.8f, 0.6f, Rgba.Hex(0x2A1C14));                   // the head
        c.Circle(-1.25f, -0.55f, 1.3f, wood);
        c.Circle(-0.15f, 0.1f, 0.95f, wood);
        c.Circle(-0.75f, -0.25f, 0.38f, Palette.Ink);                         // the sound hole
        c.Line(-1.9f, -1.0f, 3.0f, 1.9f, 0.05f, Palette.TextDim.WithAlpha(0.7f)); // the strings
    };

    /// <summary>The open guitar case at the busker's feet, a few coins in it.</summary>
    public static readonly ArtRecipe GuitarCase = (c, r) =>
    {
        c.RoundedRect(-1.6f, -0.35f, 3.2f, 0.7f, 0.4f, Rgba.Hex(0x2A2630));
        c.RoundedRect(-1.4f, -0.2f, 2.8f, 0.45f, 0.4f, Rgba.Hex(0x7A3F4A).WithAlpha(0.8f));
        c.Circle(-0.5f, 0.05f, 0.12f, Palette.Amber);
        c.Circle(0.3f, 0.0f, 0.12f, Palette.Amber);
    };

    /// <summary>The scanner's screen on the interface: a sweeping radar and its caption.</summary>
    /// <summary>What the screen says S does and when it goes off by itself, one string a second left (none made while drawing).</summary>
    private static readonly string[] OffIn = Enumerable.Range(0, 13).Select(n => $"S: off  (off by itself in {n} s)").ToArray();

    /// <summary>The scanner's screen: sweeping, and saying that S switches it off and when it goes off by itself.</summary>
    /// <param name="secondsLeft">Whole seconds before it goes off by itself, or -1 once it stays on.</param>
    public static ArtRecipe ScreenPanelOf(Func<int> secondsLeft) => (c, r) =>
    {
        ScreenPanel(c, r);
        var s = r.Size;
        int left = secondsLeft();
        string line = left < 0 ? "S: off  (locked on)" : OffIn[Math.Clamp(left, 0, OffIn.Length - 1)];
        c.Text(line, -s.X / 2 + 118, -s.Y / 2 + 78, 16, Palette.Text, TextAlign.Left);
    };

    public static readonly ArtRecipe ScreenPanel = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.15f, Palette.Panel);
        c.RectLines(-s.X / 2, -s.Y / 2, s.X, s.Y, 2, Palette.Teal.WithAlpha(0.7f));
        float cx = -s.X / 2 + 60, cy = 8;
        c.Circle(cx, cy, 42, Palette.Teal.WithAlpha(0.12f));
        c.Circle(cx, cy, 26, Palette.Ink.WithAlpha(0.5f));
        float a = (float)c.Time * 3f;
        c.Line(cx, cy, cx + 42 * MathF.Cos(a), cy + 42 * MathF.Sin(a), 3, Palette.Teal);
        c.Text("SCANNING FACES", -s.X / 2 + 118, -s.Y / 2 + 16, 20, Palette.Teal, TextAlign.Left);
        c.Text("point it at people", -s.X / 2 + 118, -s.Y / 2 + 46, 18, Palette.TextDim, TextAlign.Left);
    };

    /// <summary>A small lamp by the scanner button: teal while the scanner is on.</summary>
    public static readonly ArtRecipe OnLamp = (c, r) =>
    {
        c.Circle(0, 0, r.Size.X / 2, Palette.Teal.WithAlpha(0.3f));
        c.Circle(0, 0, r.Size.X / 4, Palette.Teal);
    };

    /// <summary>The contact's file card, shown while the scanner is off: who to look for.</summary>
    public static readonly ArtRecipe ProfileCard = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.15f, Palette.Panel.WithAlpha(0.85f));
        c.RectLines(-s.X / 2, -s.Y / 2, s.X, s.Y, 1.5f, Palette.PanelEdge);
        c.Circle(-s.X / 2 + 30, 0, 20, Palette.Ink);
        c.Text("?", -s.X / 2 + 30, -14, 28, Palette.TextDim, TextAlign.Center);
        c.Text("CONTACT: face on file", -s.X / 2 + 62, -s.Y / 2 + 10, 18, Palette.Text, TextAlign.Left);
        // Says the state, then what the key does: "scanner off (S)" read as "S switches it off".
        c.Text("Scanner OFF.  S: on", -s.X / 2 + 62, -s.Y / 2 + 34, 18, Palette.Text, TextAlign.Left);
    };

    /// <summary>A note at the top of the screen that fades in, holds and goes (the station's rule).</summary>
    /// <remarks>A note waits in line with the captions over its place, as they wait for each other.</remarks>
    public static ArtRecipe Note(string title, string line1, string line2, float hold) =>
        StoryLines.Told("note", UiArt.InLine(NoteArt(title, line1, line2, hold), 0.6f + hold + 1f), title, line1, line2);

    private static ArtRecipe NoteArt(string title, string line1, string line2, float hold) => (c, r) =>
    {
        float t = (float)(c.Time - UiArt.TurnOf(r));
        float a = t < 0 ? 0 : t < 0.6f ? t / 0.6f : t < 0.6f + hold ? 1f : Math.Max(0f, 1f - (t - 0.6f - hold) / 1f);
        if (a <= 0) return;
        var s = r.Size;
        // Lines too long for the note are set a little smaller, so they stay inside it.
        float widest = MathF.Max(c.MeasureText(line1, 22), c.MeasureText(line2, 22));
        float size = MathF.Min(22, 22 * (s.X - 28) / MathF.Max(1, widest));
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.2f, Palette.Panel.WithAlpha(a));
        c.RoundedRect(-s.X / 2, -s.Y / 2, 6, s.Y, 0.2f, Palette.Amber.WithAlpha(a));
        c.Text(title, 0, -s.Y / 2 + 12, 22, Palette.Amber.WithAlpha(a), TextAlign.Center);
        c.Text(line1, 0, -s.Y / 2 + 44, size, Palette.Text.WithAlpha(a), TextAlign.Center);
        c.Text(line2, 0, -s.Y / 2 + 72, size, Palette.Text.WithAlpha(a), TextAlign.Center);
    };
}

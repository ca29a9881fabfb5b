using SilentTail.Levels.Kit;

namespace SilentTail.Levels.Art;

/// <summary>
/// The depot yard at night ("6-1 Run"): the yard fence and the sheds, the loading dock and its
/// rail, the warehouse; what the runner throws in the way (a hand cart, barrels, boxes) upright
/// and knocked aside; the distance panel and the waypoint arrow; the slow-motion key prompt,
/// its four keys, the green "clear" and the failure screen. Art shown in slow motion keeps
/// still (scene time crawls there), so the prompt's pieces do not fade.
/// </summary>
public static class RunArt
{
    private static readonly Rgba Shed = Rgba.Hex(0x252D4C);
    private static readonly Rgba ShedDark = Rgba.Hex(0x1A2038);
    private static readonly Rgba Fence = Rgba.Hex(0x4B5478);
    private static readonly Rgba Rust = Rgba.Hex(0x7A4A32);

    /// <summary>
    /// The yard's far side: corrugated sheds with numbered doors and a fence in front, one every
    /// 40 units from the left; the numbers count down from <paramref name="first"/> along the chase
    /// (none below 1).
    /// </summary>
    public static ArtRecipe Sheds(int first) => (c, r) =>
    {
        var s = r.Size;
        float x0 = -s.X / 2, y0 = -s.Y / 2;
        int n = first;
        for (float x = x0; x < s.X / 2; x += 40, n--)
        {
            c.Rect(x, y0, 38, s.Y * 0.8f, Shed);
            for (float cx = x; cx < x + 38; cx += 1.2f) c.Line(cx, y0, cx, y0 + s.Y * 0.8f, 0.08f, ShedDark);
            c.Triangle(x - 1, y0 + s.Y * 0.8f, x + 39, y0 + s.Y * 0.8f, x + 19, s.Y / 2, ShedDark);
            c.Rect(x + 12, y0, 14, 12, Palette.Ink);
            if (n > 0) c.Text(n.ToString(System.Globalization.CultureInfo.InvariantCulture), x + 19, y0 + 15.5f, 2, Palette.Amber.WithAlpha(0.6f), TextAlign.Center);
            if (Draw.Hash(n + 5) > 0.5f) c.Circle(x + 19, y0 + 18, 0.5f, Palette.Window);
        }
    };

    /// <summary>A chain-link fence along the yard.</summary>
    public static readonly ArtRecipe YardFence = (c, r) =>
    {
        var s = r.Size;
        for (float x = -s.X / 2; x < s.X / 2; x += 8) c.Rect(x, -s.Y / 2, 0.3f, s.Y, Fence);
        for (float x = -s.X / 2; x < s.X / 2; x += 1.4f)
        {
            c.Line(x, -s.Y / 2, x + 1.4f, s.Y / 2, 0.05f, Fence.WithAlpha(0.5f));
            c.Line(x + 1.4f, -s.Y / 2, x, s.Y / 2, 0.05f, Fence.WithAlpha(0.5f));
        }
        c.Rect(-s.X / 2, s.Y / 2 - 0.3f, s.X, 0.3f, Fence);
    };

    /// <summary>The yard's ground: cracked asphalt with rails set into it.</summary>
    public static readonly ArtRecipe Yard = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Floor);
        c.Rect(-s.X / 2, s.Y / 2 - 0.35f, s.X, 0.35f, Palette.FloorEdge);
        c.Rect(-s.X / 2, s.Y / 2 - 1.6f, s.X, 0.25f, Rust);
        for (float x = -s.X / 2; x < s.X / 2; x += 2.2f) c.Rect(x, s.Y / 2 - 1.9f, 1, 0.3f, Palette.Ink.WithAlpha(0.6f));
    };

    /// <summary>A yard light on a tall mast.</summary>
    public static readonly ArtRecipe Mast = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-0.3f, -s.Y / 2, 0.6f, s.Y, Palette.Ink);
        c.Rect(-1.5f, s.Y / 2 - 1, 3, 1, Palette.Ink);
        c.Circle(0, s.Y / 2 - 1.3f, 0.7f, Palette.Window);
        c.Triangle(0, s.Y / 2 - 1.3f, -9, -s.Y / 2, 9, -s.Y / 2, Palette.Window.WithAlpha(0.07f));
    };

    /// <summary>The rail at the edge of the loading dock, that both of them vault.</summary>
    public static readonly ArtRecipe DockRail = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, s.Y / 2 - 0.4f, s.X, 0.4f, Palette.Amber.WithAlpha(0.8f));
        for (float x = -s.X / 2; x <= s.X / 2; x += 2) c.Rect(x, -s.Y / 2, 0.3f, s.Y, Palette.Amber.WithAlpha(0.7f));
        c.Rect(-s.X / 2, 0, s.X, 0.3f, Palette.Amber.WithAlpha(0.7f));
    };

    /// <summary>The warehouse at the end: a brick front with a half-open door and a number.</summary>
    public static readonly ArtRecipe Warehouse = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Stone);
        for (float y = -s.Y / 2; y < s.Y / 2; y += 1.2f) c.Line(-s.X / 2, y, s.X / 2, y, 0.08f, Palette.NearWall);
        // The name board at the height of the chase's eye line, not up under the distance panel.
        c.Rect(-s.X / 2, s.Y / 2 - 12, s.X, 4, Palette.Ink);
        c.Text("WAREHOUSE 6", 0, s.Y / 2 - 11f, 2, Palette.Amber, TextAlign.Center);
    };

    /// <summary>The warehouse door standing open: the dark inside, the door swung back against its frame.</summary>
    public static readonly ArtRecipe DoorOpen = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y - 2.2f, Palette.Ink);
        c.Rect(-s.X / 2 - 0.6f, -s.Y / 2, 1.4f, s.Y - 2.2f, Rgba.Hex(0x4A3626));
    };

    /// <summary>
    /// The runner, the man tailed, in his grey coat and red scarf, case in hand: running, or
    /// catching his breath before he bolts. Past <paramref name="scarfLostAt"/> the scarf is gone:
    /// it lies on the ground there for the hero to find.
    /// </summary>
    public static ArtRecipe Runner(float scarfLostAt) => (c, r) =>
    {
        var anim = r.Owner.Get<AnimationController>();
        var look = r.Owner.Position.X < scarfLostAt ? TailArt.DepotJacket : TailArt.DepotJacket with { Scarf = false };
        HeroArt.Figure(c, anim?.State ?? "idle", null, look, (float)c.Time);
        StationArt.Case(c);
    };

    /// <summary>A hand cart across the way.</summary>
    public static readonly ArtRecipe Cart = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2 + 1, s.X, s.Y * 0.5f, Rgba.Hex(0x5E4A34));
        c.Rect(-s.X / 2, -s.Y / 2 + 1 + s.Y * 0.5f, s.X, 0.4f, Rgba.Hex(0x3A2D20));
        c.Line(s.X / 2, -s.Y / 2 + 1, s.X / 2 + 1.2f, s.Y / 2, 0.3f, Palette.Ink);
        c.Circle(-s.X / 2 + 1.2f, -s.Y / 2 + 0.8f, 0.8f, Palette.Ink);
        c.Circle(s.X / 2 - 1.2f, -s.Y / 2 + 0.8f, 0.8f, Palette.Ink);
    };

    /// <summary>Oil barrels standing in the way.</summary>
    public static readonly ArtRecipe Barrels = (c, r) =>
    {
        var s = r.Size;
        for (int i = 0; i < 2; i++)
        {
            float x = -s.X / 2 + i * s.X / 2;
            c.RoundedRect(x + 0.2f, -s.Y / 2, s.X / 2 - 0.4f, s.Y, 0.2f, Rgba.Hex(0x2F5A4E));
            c.Rect(x + 0.2f, -s.Y / 2 + s.Y * 0.3f, s.X / 2 - 0.4f, 0.3f, Palette.Ink);
            c.Rect(x + 0.2f, -s.Y / 2 + s.Y * 0.7f, s.X / 2 - 0.4f, 0.3f, Palette.Ink);
        }
    };

    /// <summary>A stack of boxes across the way.</summary>
    public static readonly ArtRecipe Boxes = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y * 0.5f, Rgba.Hex(0x7A5533));
        c.Rect(-s.X / 2 + 0.6f, -s.Y / 2 + s.Y * 0.5f, s.X - 1.2f, s.Y * 0.5f, Rgba.Hex(0x6A4A2E));
        c.RectLines(-s.X / 2, -s.Y / 2, s.X, s.Y * 0.5f, 0.2f, Rgba.Hex(0x4A321E));
        c.RectLines(-s.X / 2 + 0.6f, -s.Y / 2 + s.Y * 0.5f, s.X - 1.2f, s.Y * 0.5f, 0.2f, Rgba.Hex(0x4A321E));
    };

    /// <summary>Whatever was in the way, shoved over on its side.</summary>
    public static ArtRecipe KnockedOver(Rgba colour) => (c, r) =>
    {
        var s = r.Size;
        c.Triangle(-s.X / 2, -s.Y / 2, s.X / 2, -s.Y / 2, -s.X / 2 + 1, s.Y / 2, colour);
        c.Triangle(s.X / 2, -s.Y / 2, -s.X / 2 + 1, s.Y / 2, s.X / 2 - 1, -s.Y / 2 + 1.5f, colour.WithAlpha(0.8f));
    };

    /// <summary>The distance panel: how far ahead he is, in tens.</summary>
    public static readonly ArtRecipe DistancePanel = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.15f, Palette.Panel);
        c.RectLines(-s.X / 2, -s.Y / 2, s.X, s.Y, 2, Palette.Red.WithAlpha(0.6f));
        c.Text("HE IS AHEAD BY", -s.X / 2 + 16, -s.Y / 2 + 10, 18, Palette.TextDim, TextAlign.Left);
        c.Text("past 10 he is gone", -s.X / 2 + 16, s.Y / 2 - 28, 18, Palette.TextDim, TextAlign.Left);
    };

    /// <summary>The waypoint arrow, bobbing over where to go next.</summary>
    public static readonly ArtRecipe Arrow = (c, r) =>
    {
        float b = 0.5f * Draw.Pulse(c.Time, 0.8f);
        c.Triangle(-1.4f, 1 + b, 1.4f, 1 + b, 0, -1 + b, Palette.Amber);
        c.Rect(-0.5f, 1 + b, 1, 1.6f, Palette.Amber);
    };

    /// <summary>A hint on the interface for the chase's next stretch; "{walk right}" and the like read as the key bound.</summary>
    public static ArtRecipe Hint(string text) => StoryLines.Told("hint", HintArt(text), KeysText.Defaults(text));

    private static ArtRecipe HintArt(KeyWords words) => (c, r) =>
    {
        string text = words.Of(r.Runtime);
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.4f, Palette.Panel.WithAlpha(0.9f));
        c.RoundedRect(-s.X / 2, -s.Y / 2, 6, s.Y, 0.4f, Palette.Amber);
        c.Text(text, 0, -12, 24, Palette.Text, TextAlign.Center);
    };

    /// <summary>The prompt's frame: the panels at the top and the controls dim while time crawls.</summary>
    public static readonly ArtRecipe PromptFrame = (c, r) =>
    {
        var s = r.Size;
        // A dim over the top (not a panel): the distance and the hint under it stay readable.
        c.Rect(-s.X / 2, -s.Y / 2, s.X, 250, Palette.Ink.WithAlpha(0.6f));
        c.RectLines(-s.X / 2, -s.Y / 2, s.X, s.Y, 26, Palette.Teal.WithAlpha(0.25f));
        c.Rect(-s.X / 2, s.Y / 2 - 190, s.X, 190, Palette.Ink.WithAlpha(0.55f));
    };

    /// <summary>The key to press, large in the middle of the screen.</summary>
    public static ArtRecipe KeyToPress(int key) => (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.25f, Palette.Teal.WithAlpha(0.9f));
        c.RoundedRect(-s.X / 2 + 6, -s.Y / 2 + 6, s.X - 12, s.Y - 12, 0.25f, Palette.Panel);
        c.Text(key.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, -44, 88, Palette.Teal, TextAlign.Center);
    };

    /// <summary>A number key of the prompt.</summary>
    public static ArtRecipe NumberKey(int key) => (c, r) =>
    {
        var s = r.Size;
        bool lit = r.Owner.Get<Button>()?.IsPressed ?? false;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.3f, lit ? Palette.ButtonLit : Palette.ButtonFace);
        c.RectLines(-s.X / 2, -s.Y / 2, s.X, s.Y, 2, Palette.PanelEdge);
        c.Text(key.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, -24, 48, Palette.Text, TextAlign.Center);
    };

    /// <summary>The dark band behind a line of the chase's, so it reads over the warehouses' numbers and lit windows.</summary>
    public static ArtRecipe TextBand(string text, float size) => (c, r) => UiArt.CaptionBacking(c, text, size, alpha: 1f, widest: r.Size.X);

    /// <summary>Green "clear": the prompt beaten; it fades at full speed.</summary>
    public static readonly ArtRecipe Clear = (c, r) =>
    {
        var s = r.Size;
        float t = Draw.Shown(c, r);
        float a = t < 1.2f ? 1f : Math.Max(0f, 1f - (t - 1.2f) / 0.6f);
        if (a <= 0) return;
        // On a dark band, so it reads over the lit windows of the city behind as well as over the sheds.
        float w = c.MeasureText("CLEAR", 48) + 48;
        c.RoundedRect(-w / 2, -36, w, 72, 0.5f, Palette.Panel.WithAlpha(a));
        c.Text("CLEAR", 0, -24, 48, Palette.Teal.WithAlpha(a), TextAlign.Center);
    };

    /// <summary>The failure screen, shown in very slow motion before the chase starts again.</summary>
    public static ArtRecipe FailScreen(string line) => StoryLines.Told("screen", FailScreenArt(line), line);

    private static ArtRecipe FailScreenArt(string line) => (c, r) =>
    {
        var s = r.Size;
        // The chase goes dark behind the line: what it says (he is lost to sight) is what the screen shows.
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Ink);
        c.Rect(-s.X / 2, -40, s.X, 80, Palette.Red.WithAlpha(0.35f));
        c.Text(line, 0, -18, 34, Palette.Text, TextAlign.Center);
    };
}

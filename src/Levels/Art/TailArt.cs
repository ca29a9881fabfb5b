namespace SilentTail.Levels.Art;

/// <summary>
/// The back passages behind the station ("5-3 tail"): bare concrete, pipes and caged lamps,
/// the things to hide behind, the shielded fire door, the loading bay; the contact with his
/// look over the shoulder and his sight; the hero's shade in cover; the phone-clone panel.
/// </summary>
public static class TailArt
{
    private static readonly Rgba Concrete = Rgba.Hex(0x2B3352);
    private static readonly Rgba ConcreteDark = Rgba.Hex(0x1F2640);
    private static readonly Rgba Pipe = Rgba.Hex(0x4B5478);
    private static readonly Rgba Rust = Rgba.Hex(0x6A4030);
    private static readonly Rgba Crate = Rgba.Hex(0x5E4A34);

    /// <summary>The passage wall: concrete panels, two pipes along the top, caged lamps and damp stains.</summary>
    public static readonly ArtRecipe Wall = (c, r) =>
    {
        var s = r.Size;
        float x0 = -s.X / 2, y0 = -s.Y / 2;
        c.Rect(x0, y0, s.X, s.Y, Concrete);
        for (float x = x0; x < s.X / 2; x += 10f)
        {
            c.Line(x, y0, x, s.Y / 2, 0.12f, ConcreteDark);
            if (Draw.Hash((int)(x * 3)) > 0.6f) c.Ellipse(x + 5, y0 + 3, 2.5f, 1.8f, ConcreteDark.WithAlpha(0.6f));
        }
        c.Rect(x0, s.Y / 2 - 9, s.X, 0.9f, Pipe);
        c.Rect(x0, s.Y / 2 - 7.4f, s.X, 0.6f, Rust);
        c.Rect(x0, s.Y / 2 - 5, s.X, 5, Palette.Ink);
        int n = 0;
        for (float x = x0 + 12; x < s.X / 2; x += 34f, n++)
        {
            // A tired lamp flickers but never goes out: its cone stays on the floor, so the lamp must read as lit.
            float flick = Draw.Hash(n + 11) > 0.75f ? 0.8f + 0.2f * Draw.Pulse(c.Time, 0.3f + (n % 4) * 0.4f) : 1f;
            c.RectLines(x - 0.8f, s.Y / 2 - 11.4f, 1.6f, 1.4f, 0.1f, Palette.Ink);
            c.Circle(x, s.Y / 2 - 10.7f, 0.5f, Palette.Window.WithAlpha(flick));
            c.Triangle(x, s.Y / 2 - 10.7f, x - 9, y0 + 6, x + 9, y0 + 6, Palette.Window.WithAlpha(0.05f * flick));
        }
    };

    /// <summary>A stack of crates to crouch behind.</summary>
    public static readonly ArtRecipe Crates = (c, r) =>
    {
        var s = r.Size;
        float w = s.X / 2;
        c.Rect(-s.X / 2, -s.Y / 2, w, s.Y * 0.55f, Crate);
        c.Rect(0, -s.Y / 2, w, s.Y * 0.55f, Crate.WithAlpha(0.9f));
        c.Rect(-s.X / 2 + 0.8f, -s.Y / 2 + s.Y * 0.55f, w, s.Y * 0.45f, Crate);
        c.RectLines(-s.X / 2, -s.Y / 2, w, s.Y * 0.55f, 0.2f, Rgba.Hex(0x3A2D20));
        c.RectLines(0, -s.Y / 2, w, s.Y * 0.55f, 0.2f, Rgba.Hex(0x3A2D20));
        c.RectLines(-s.X / 2 + 0.8f, -s.Y / 2 + s.Y * 0.55f, w, s.Y * 0.45f, 0.2f, Rgba.Hex(0x3A2D20));
        // Stencilled on the top crate, above where the on-screen buttons reach when the crates stand at a side of the picture.
        c.Text("FRAGILE", -s.X / 4 + 0.8f, s.Y * 0.275f, 0.8f, Palette.Red.WithAlpha(0.6f), TextAlign.Center);
    };

    /// <summary>A square pillar with a recess to stand in.</summary>
    public static readonly ArtRecipe Pillar = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Stone);
        c.Rect(-s.X / 2 + 1, -s.Y / 2, s.X - 2, s.Y - 3, ConcreteDark);
        c.Rect(-s.X / 2, -s.Y / 2, 0.4f, s.Y, Palette.StoneLight.WithAlpha(0.5f));
    };

    /// <summary>A row of staff lockers, one door ajar.</summary>
    public static readonly ArtRecipe Lockers = (c, r) =>
    {
        var s = r.Size;
        int n = 4;
        float w = s.X / n;
        for (int i = 0; i < n; i++)
        {
            float x = -s.X / 2 + i * w;
            c.Rect(x + 0.1f, -s.Y / 2, w - 0.2f, s.Y, Rgba.Hex(0x3E5A6E));
            for (float y = s.Y / 2 - 2; y > s.Y / 2 - 3.4f; y -= 0.4f) c.Line(x + 0.6f, y, x + w - 0.6f, y, 0.1f, Palette.Ink);
            c.Rect(x + w - 0.9f, 0, 0.3f, 0.8f, Palette.StoneLight);
        }
        c.Triangle(-s.X / 2 + 2 * w, -s.Y / 2, -s.X / 2 + 2 * w + 1.2f, -s.Y / 2 + 0.4f, -s.X / 2 + 2 * w, s.Y / 2, Palette.Ink);
    };

    /// <summary>A doorway into a dark side room.</summary>
    public static readonly ArtRecipe Doorway = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2 - 0.6f, -s.Y / 2, s.X + 1.2f, s.Y + 0.6f, Palette.Stone);
        c.RectGradientV(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Ink, ConcreteDark);
    };

    /// <summary>Pallets stacked by the loading bay.</summary>
    public static readonly ArtRecipe Pallets = (c, r) =>
    {
        var s = r.Size;
        for (float y = -s.Y / 2; y < s.Y / 2 - 0.5f; y += 1.3f)
        {
            c.Rect(-s.X / 2, y, s.X, 0.5f, Rgba.Hex(0x7A6040));
            for (float x = -s.X / 2; x < s.X / 2; x += 2.5f) c.Rect(x, y + 0.5f, 0.7f, 0.8f, Rgba.Hex(0x5E4A34));
        }
    };

    /// <summary>The shielded fire door with its relay sensor: teal while the link holds, red once it has caught him out of range.</summary>
    public static readonly ArtRecipe FireDoor = (c, r) =>
    {
        var s = r.Size;
        bool tripped = r.Owner.Get<AnimationController>()?.GetBool("1") ?? false;
        c.Rect(-s.X / 2 - 0.8f, -s.Y / 2, s.X + 1.6f, s.Y + 0.8f, Palette.Ink);
        c.Rect(-s.X / 2, -s.Y / 2, 1.2f, s.Y, Palette.Red.WithAlpha(0.7f));
        c.Rect(s.X / 2 - 1.2f, -s.Y / 2, 1.2f, s.Y, Palette.Red.WithAlpha(0.7f));
        for (float y = -s.Y / 2 + 1; y < s.Y / 2; y += 2f) c.Line(-s.X / 2 + 1.2f, y, s.X / 2 - 1.2f, y, 0.1f, Pipe);
        var lamp = tripped ? Palette.Red : Palette.Teal;
        c.Rect(-1.4f, s.Y / 2 - 0.2f, 2.8f, 1.2f, Palette.Panel);
        c.Circle(0, s.Y / 2 + 0.4f, 0.4f, lamp.WithAlpha(0.6f + 0.4f * Draw.Pulse(c.Time, tripped ? 0.3f : 1.5f)));
    };

    /// <summary>The loading bay at the end: a raised shutter on the night and a lamp over it.</summary>
    public static readonly ArtRecipe LoadingBay = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Ink);
        c.RectGradientV(-s.X / 2 + 1, -s.Y / 2, s.X - 2, s.Y - 4, Palette.SkyBottom, Palette.SkyTop);
        for (float y = s.Y / 2 - 4; y < s.Y / 2; y += 0.6f) c.Line(-s.X / 2, y, s.X / 2, y, 0.12f, Pipe);
        c.Circle(0, s.Y / 2 + 0.6f, 0.6f, Palette.Window);
        c.Triangle(0, s.Y / 2 + 0.6f, -8, -s.Y / 2, 8, -s.Y / 2, Palette.Window.WithAlpha(0.08f));
    };

    /// <summary>
    /// The contact: the station's figure in his look, walking or standing, and "!" over his head
    /// once he has seen the hero (the "?" before he looks back is a mark of its own).
    /// </summary>
    public static readonly ArtRecipe Contact = (c, r) =>
    {
        var anim = r.Owner.Get<AnimationController>();
        string state = anim?.State ?? "walk";
        HeroArt.Figure(c, state == "walk" ? "walk" : "idle", null, DepotJacket, (float)c.Time);
        StationArt.Case(c);
        if (state != "did") return;
        // He has seen the hero: a "!" on a dark disc ringed in red, read over the lit wall as over the dark.
        c.Circle(0, 7.9f, 1.7f, Palette.Red);
        c.Circle(0, 7.9f, 1.4f, Palette.Panel);
        c.Text("!", 0, 6.6f, 2.6f, Palette.Text, TextAlign.Center);
    };

    /// <summary>The contact standing by the far end of the passage before he sets off.</summary>
    public static readonly ArtRecipe ContactWaiting = (c, r) =>
    {
        HeroArt.Figure(c, "idle", null, DepotJacket, (float)c.Time);
        StationArt.Case(c);
    };

    /// <summary>His phone, slipping from his hand in the film: a dark slab with its screen still lit.</summary>
    public static readonly ArtRecipe DroppedPhone = (c, r) =>
    {
        c.RoundedRect(-0.7f, -0.35f, 1.4f, 0.7f, 0.2f, Palette.Ink);
        c.Rect(-0.5f, -0.2f, 1f, 0.4f, Palette.Teal.WithAlpha(0.8f));
    };

    /// <summary>The "?" over his head a moment before he looks back.</summary>
    public static readonly ArtRecipe GlanceMark = (c, r) =>
    {
        // On a dark disc of its own, so it reads over the lit wall as well as the dark; it pulses in its ring.
        float p = Draw.Pulse(c.Time, 0.4f);
        c.Circle(0, 0, 1.5f, Palette.Panel);
        c.Circle(0, 0, 1.3f + 0.2f * p, Palette.Amber.WithAlpha(0.25f + 0.35f * p));
        c.Circle(0, 0, 1.2f, Palette.Panel);
        c.Text("?", 0, -1.1f, 2.2f, Palette.Amber, TextAlign.Center);
    };

    /// <summary>Where cover is: a pool of shadow on the floor at a hiding place, always there.</summary>
    public static readonly ArtRecipe CoverShade = (c, r) =>
    {
        // Square to its ends: the shade is the hiding place to the unit, so it must show it whole.
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Ink.WithAlpha(0.55f));
        c.Rect(-s.X / 2 + 0.6f, -s.Y / 2 + 0.3f, s.X - 1.2f, s.Y - 0.6f, Palette.Ink.WithAlpha(0.35f));
    };

    /// <summary>The hiding place outlined (and named) while the hero is near it: stand inside to be hidden.</summary>
    public static readonly ArtRecipe CoverOutline = (c, r) =>
    {
        var s = r.Size;
        var col = Palette.Teal.WithAlpha(0.45f + 0.25f * Draw.Pulse(c.Time, 1.2f));
        c.RectLines(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.25f, col);
        c.Text("COVER", 0, s.Y / 2 + 0.4f, 1.5f, col, TextAlign.Center);
    };

    /// <summary>The interface badge while the hero is not in cover: in the open, he can be seen.</summary>
    public static readonly ArtRecipe OpenBadge = (c, r) =>
    {
        // The cover badge, its child, takes its place while it shows.
        var children = r.Owner.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf) return;
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.4f, Palette.Panel);
        c.RectLines(-s.X / 2, -s.Y / 2, s.X, s.Y, 2, Palette.Amber.WithAlpha(0.7f));
        c.Ellipse(-s.X / 2 + 28, 0, 14, 7, Palette.Amber);
        c.Circle(-s.X / 2 + 28, 0, 4, Palette.Panel);
        c.Text("IN THE OPEN", -s.X / 2 + 52, -11, 20, Palette.Amber, TextAlign.Left);
    };

    /// <summary>Him in a film: the figure in his look with his case.</summary>
    public static void ContactFigure(ICanvas c, string state)
    {
        HeroArt.Figure(c, state, null, DepotJacket, (float)c.Time);
        StationArt.Case(c);
    }

    /// <summary>His look in the passages: the same grey coat and red scarf as on the platform.</summary>
    public static readonly HeroArt.Outfit DepotJacket = StationArt.Contact[0];

    /// <summary>The work lamp over the loading bay's threshold, caged like the passage's own, and its pool of light.</summary>
    public static readonly ArtRecipe BayLight = (c, r) =>
    {
        var s = r.Size;
        c.Triangle(0, s.Y / 2, -s.X / 2, -s.Y / 2, s.X / 2, -s.Y / 2, Palette.Window.WithAlpha(0.12f));
        c.RectLines(-0.8f, s.Y / 2 - 0.7f, 1.6f, 1.4f, 0.1f, Palette.Ink);
        c.Circle(0, s.Y / 2, 0.5f, Palette.Window);
        c.Ellipse(0, -s.Y / 2 + 0.2f, s.X / 2, 0.6f, Palette.Window.WithAlpha(0.18f));
    };

    /// <summary>His sight while he looks back: a red fan from his eyes (its left end), fading with distance.</summary>
    public static readonly ArtRecipe Sight = (c, r) =>
    {
        var s = r.Size;
        float a = Math.Min(1f, Draw.Shown(c, r) / 0.3f);
        c.Triangle(-s.X / 2, 3.5f, s.X / 2, s.Y / 2, s.X / 2, -s.Y / 2, Palette.Red.WithAlpha(0.10f * a));
        c.Triangle(-s.X / 2, 3.5f, s.X / 4, s.Y / 4 + 1, s.X / 4, -s.Y / 4 + 1, Palette.Red.WithAlpha(0.08f * a));
    };

    /// <summary>The hero's shade in cover: a dark veil over him while the controller's "1" is up.</summary>
    public static readonly ArtRecipe Shade = (c, r) =>
    {
        if (!(r.Owner.Get<AnimationController>()?.GetBool("1") ?? false)) return;
        c.Ellipse(0, 0, r.Size.X / 2, r.Size.Y / 2, Palette.Ink.WithAlpha(0.55f));
    };

    /// <summary>The badge on the interface while the hero is under cover.</summary>
    public static readonly ArtRecipe HiddenBadge = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.4f, Palette.Panel);
        c.Ellipse(-s.X / 2 + 28, 0, 14, 7, Palette.TextDim);
        c.Line(-s.X / 2 + 12, 8, -s.X / 2 + 44, -8, 3, Palette.Panel);
        c.RectLines(-s.X / 2, -s.Y / 2, s.X, s.Y, 2, Palette.Teal.WithAlpha(0.7f));
        c.Text("HIDDEN: IN COVER", -s.X / 2 + 52, -11, 20, Palette.Teal, TextAlign.Left);
    };

    /// <summary>The clone panel's frame: what the hero's phone is doing to the contact's.</summary>
    public static readonly ArtRecipe ClonePanel = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.15f, Palette.Panel.WithAlpha(1f));
        c.RectLines(-s.X / 2, -s.Y / 2, s.X, s.Y, 2, Palette.Teal.WithAlpha(0.6f));
        c.Text("CLONING HIS PHONE", -s.X / 2 + 16, -s.Y / 2 + 10, 18, Palette.Teal, TextAlign.Left);
        PercentSign(c, r.Owner);
        c.Text("range", -s.X / 2 + 16, s.Y / 2 - 30, 18, Palette.TextDim, TextAlign.Left);
        // The too-far warning, a child, says its own piece in this place while it shows.
        if (!AnyChildShown(r.Owner, "TooFar")) c.Text("keep under 5", -s.X / 2 + 150, s.Y / 2 - 30, 18, Palette.TextDim, TextAlign.Left);
    };

    /// <summary>The "%" right after the clone's number, on its baseline, however many digits it has.</summary>
    private static void PercentSign(ICanvas c, SceneObject panel)
    {
        if (panel.FindChild("Text_Darsad") is not { } number || number.Get<TextElement>() is not { } t) return;
        float right = number.LocalPosition.X + c.MeasureText(t.Text, t.FontSize) / 2;
        c.Text("%", right + 6, number.LocalPosition.Y + t.FontSize / 2 - 26, 26, Palette.Text, TextAlign.Left);
    }

    private static bool AnyChildShown(SceneObject owner, string name)
    {
        var children = owner.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf && children[i].Name == name) return true;
        return false;
    }

    /// <summary>The clone panel's warning that the range is nearly lost: close up, or the link drops.</summary>
    public static readonly ArtRecipe TooFar = (c, r) =>
    {
        var s = r.Size;
        float p = Draw.Pulse(c.Time, 0.5f);
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.3f, Palette.Red.WithAlpha(0.25f + 0.2f * p));
        c.Text("TOO FAR: CLOSE UP", 0, -9, 16, Palette.Text, TextAlign.Center);
    };

    /// <summary>Over the bay's light as the hero comes near it before the clone is done.</summary>
    public static readonly ArtRecipe StayInTheDark = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.3f, Palette.Panel.WithAlpha(0.9f));
        c.Text("STAY IN THE DARK", 0, -0.75f, 1.5f, Palette.Amber, TextAlign.Center);
    };

    /// <summary>Signal bars: strong (3 lit), fair (2) or weak (1, red).</summary>
    public static ArtRecipe Bars(int lit) => (c, r) =>
    {
        var col = lit == 1 ? Palette.Red : Palette.Teal;
        for (int i = 0; i < 3; i++)
        {
            float h = 8 + i * 7;
            c.Rect(-14 + i * 10, 12 - h, 7, h, i < lit ? col : Palette.TextDim.WithAlpha(0.3f));
        }
    };

    /// <summary>The link icon: teal chain links while the hack runs.</summary>
    public static readonly ArtRecipe LinkIcon = (c, r) =>
    {
        float p = Draw.Pulse(c.Time, 0.8f);
        c.Circle(-6, 0, 8, Palette.Teal.WithAlpha(0.5f + 0.5f * p));
        c.Circle(-6, 0, 5, Palette.Panel);
        c.Circle(6, 0, 8, Palette.Teal.WithAlpha(0.5f + 0.5f * p));
        c.Circle(6, 0, 5, Palette.Panel);
    };

    /// <summary>No link: a red crossed circle; he is too far for the hack to gain.</summary>
    public static readonly ArtRecipe NoLinkIcon = (c, r) =>
    {
        c.Circle(0, 0, 11, Palette.Red.WithAlpha(0.8f));
        c.Circle(0, 0, 8, Palette.Panel);
        c.Line(-7, -7, 7, 7, 3, Palette.Red);
    };
}

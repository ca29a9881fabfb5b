namespace SilentTail.Levels.Art;

/// <summary>
/// What every shootout shares: the hero's pistol arm, the organisation's gunmen and their steel
/// plates, tracers and what they leave (sparks, blood, glass, a blast), and the fight HUD (health
/// pips, the magazine, the reload, the hit overlays and the death screen).
/// </summary>
public static class FightArt
{
    private static readonly Rgba Suit = Rgba.Hex(0x1A1D2C);
    private static readonly Rgba SuitEdge = Rgba.Hex(0x343A55);
    private static readonly Rgba Steel = Rgba.Hex(0x4B5374);
    private static readonly Rgba SteelDark = Rgba.Hex(0x2C3250);
    private static readonly Rgba Gun = Rgba.Hex(0x101219);

    // ----- the hero's pistol arm (a child of the hero, drawn over him) -----

    /// <summary>
    /// The pistol arm: held low while walking, raised and flashing while the fire control is held
    /// ("aim"), tipped down for a fresh magazine ("reload"), swung up for the flashbang ("throw").
    /// The hero's own "BB" (the aimed shot at a barrel) raises it too.
    /// </summary>
    public static ArtRecipe PistolArm(AnimationController hero, bool rifle = false) => (c, r) =>
    {
        string state = r.Owner.Get<AnimationController>()?.State ?? "idle";
        if (hero.State == "die") return;
        bool aim = state is "aim" or "atash" || hero.GetBool("BB");
        float sx = 0.75f, sy = 2.1f;
        float hx, hy;
        if (aim) { hx = sx + 2.5f; hy = sy + 0.1f; }
        else if (state == "reload") { hx = sx + 1.6f; hy = sy - 1.4f; }
        else if (state == "throw") { hx = sx + 0.6f; hy = sy + 2.2f; }
        else { hx = sx + 0.9f; hy = sy - 2.2f; }
        c.Line(sx, sy, hx, hy, 0.62f, Palette.Ink.WithAlpha(0.7f));
        c.Line(sx, sy, hx, hy, 0.5f, Palette.Coat);
        c.Circle(hx, hy, 0.3f, Palette.Skin);
        if (state == "throw")
        {
            c.Circle(hx, hy + 0.5f, 0.35f, Palette.StoneLight);
            return;
        }
        // The gun: along the arm when raised, pointing at the ground otherwise. Their rifle is
        // long, with a stock back along the arm and a magazine under it: not the pistol's picture.
        if (aim || state != "reload")
        {
            float dx = aim ? 1f : 0.35f, dy = aim ? 0f : -0.9f;
            float barrel = rifle ? 2.8f : 1.1f;
            c.Line(hx, hy, hx + dx * barrel, hy + dy * barrel + 0.1f, rifle ? 0.45f : 0.38f, Gun);
            c.Rect(hx - 0.15f, hy - 0.5f, 0.3f, 0.5f, Gun);
            if (rifle)
            {
                c.Line(hx, hy, hx - dx * 1.2f, hy - dy * 1.2f - 0.15f, 0.55f, Gun);
                c.Rect(hx + dx * 0.9f - 0.18f, hy + dy * 0.9f - 0.75f, 0.36f, 0.7f, Gun);
            }
            if (aim && (state == "atash" || (state == "aim" && MathF.Sin((float)c.Time * 40f) > 0.2f)))
            {
                float tip = barrel + 0.4f;
                c.Circle(hx + tip, hy + 0.1f, 0.45f, Palette.Window.WithAlpha(0.85f));
                c.Circle(hx + tip, hy + 0.1f, 0.9f, Palette.Amber.WithAlpha(0.25f));
            }
        }
        else
        {
            c.Line(hx, hy, hx + 0.7f, hy - 0.8f, 0.38f, Gun);
            c.Rect(hx - 0.3f, hy - 1.4f, 0.35f, 0.7f, Palette.StoneLight);
        }
    };

    // ----- the organisation's men -----

    /// <summary>
    /// A gunman facing left, pistol out. His controller's state: "idle" (a slight sway), "hit"
    /// (flinching), "dead1".."dead3" (down, in one of three ways), "hidden" (not drawn). With
    /// <paramref name="fadeAfter"/> the fallen fade away that many seconds after they fall (where
    /// wave after wave stands on one floor, so the dead never lie in a heap, two heads together).
    /// </summary>
    public static ArtRecipe Gunman(bool heavy, float fadeAfter = float.PositiveInfinity) => (c, r) =>
    {
        var anim = r.Owner.Get<AnimationController>();
        string state = anim?.State ?? "idle";
        float t = (float)c.Time;
        var coat = heavy ? Rgba.Hex(0x2A1F2C) : Suit;
        if (state.StartsWith("dead", StringComparison.Ordinal))
        {
            float down = anim?.StateTime ?? 1f;
            float k = Math.Min(1f, down / 0.5f);
            float a = Math.Clamp(1f - (down - fadeAfter) / 1.5f, 0f, 1f);
            if (a <= 0) return;
            float drop = k * 3.5f;
            c.Ellipse(0, -5f, 3f, 0.4f, Rgba.Black.WithAlpha(0.35f * a));
            if (state == "dead2")
            {
                // Slumped against whatever was behind him.
                c.RoundedRect(0.2f, -5f, 2.2f, 5f - drop * 0.4f, 0.4f, coat.WithAlpha(a));
                c.Circle(1.2f, 1.0f - drop * 0.6f, 0.9f, Palette.Skin.WithAlpha(0.9f * a));
                c.Line(-1.5f, -4.6f, 1f, -4.6f, 0.7f, Palette.Trousers.WithAlpha(a));
                return;
            }
            // Fallen flat: backwards (dead1) or forwards (dead3).
            float dir = state == "dead1" ? 1f : -1f;
            c.RoundedRect(-3f, -5f, 6f, 1.6f, 0.5f, coat.WithAlpha(a));
            c.Circle(dir * 3.4f, -4.1f, 0.85f, Palette.Skin.WithAlpha(0.9f * a));
            c.Line(-dir * 3f, -4.4f, -dir * 4.6f, -4.6f, 0.6f, Palette.Trousers.WithAlpha(a));
            c.Rect(-dir * 1.2f, -5f, 1.4f, 0.25f, Palette.Red.WithAlpha(0.6f * a));
            return;
        }
        bool hit = state == "hit";
        float sway = MathF.Sin(t * 1.7f + r.Owner.Position.X) * 0.08f;
        float lean = hit ? 0.6f : 0f;
        c.Ellipse(0, -5f, 2.2f, 0.35f, Rgba.Black.WithAlpha(0.35f));
        c.Line(-0.4f, -0.8f, -0.6f, -4.8f, 0.75f, Palette.Trousers);
        c.Line(0.4f, -0.8f, 0.6f, -4.8f, 0.75f, Palette.Trousers);
        c.RoundedRect(-1.2f, -5f, 1.1f, 0.4f, 0.5f, Palette.Shoes);
        c.RoundedRect(0.1f, -5f, 1.1f, 0.4f, 0.5f, Palette.Shoes);
        float w = heavy ? 1.6f : 1.3f;
        c.Triangle(-w + lean, -1.4f, w + lean, -1.4f, w * 0.85f + lean + sway, 2.5f, coat);
        c.Triangle(-w + lean, -1.4f, w * 0.85f + lean + sway, 2.5f, -w * 0.85f + lean + sway, 2.5f, coat);
        c.Line(w * 0.85f + lean, 2.3f, w + lean, -1.2f, 0.14f, SuitEdge);
        float hx = -0.1f + lean + sway, hy = 3.8f;
        c.Circle(hx, hy, 0.9f, Palette.Skin);
        c.Ellipse(hx + 0.2f, hy + 0.5f, 0.95f, 0.45f, Palette.Hair);
        c.Rect(hx - 0.9f, hy + 0.05f, 0.8f, 0.22f, Palette.Ink); // dark glasses
        // Gun arm out to the left.
        c.Line(-0.5f + lean, 2.1f, -2.8f + lean, 2.2f, 0.55f, coat);
        c.Circle(-2.9f + lean, 2.2f, 0.28f, Palette.Skin);
        c.Line(-3.0f + lean, 2.3f, -4.1f + lean, 2.3f, 0.36f, Gun);
        if (hit) c.Circle(0.2f, 1.0f, 1.4f, Palette.Red.WithAlpha(0.35f));
        if (heavy) c.Rect(-1.3f + lean, 0.2f, 2.6f, 1.3f, SteelDark); // body armour
    };

    /// <summary>
    /// The markers at the screen's edges for gunmen firing from beyond them: a red wedge pointing
    /// out, and a muzzle flash pulsing beside it. Drawn over the whole screen's frame (1280 by 720).
    /// </summary>
    public static ArtRecipe ShooterMarkers(Kit.ShooterMarkers markers) => (c, r) =>
    {
        var list = markers.Shown;
        float a = 0.35f + 0.25f * Draw.Pulse(c.Time, 2.4f);
        for (int i = 0; i < list.Count; i++)
        {
            var m = list[i];
            float edge = m.Side * (r.Size.X / 2 - 6f), y = m.Y - r.Size.Y / 2;
            float back = edge - m.Side * 26f;
            c.Triangle(edge, y, back, y - 16f, back, y + 16f, Palette.Red.WithAlpha(a));
            c.Circle(back - m.Side * 12f, y, 7f, Palette.Window.WithAlpha(a * 0.9f));
        }
    };

    /// <summary>A health pip over an enemy's head.</summary>
    public static readonly ArtRecipe EnemyPip = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.5f, Palette.Ink.WithAlpha(0.8f));
        c.RoundedRect(-s.X / 2 + 0.12f, -s.Y / 2 + 0.12f, s.X - 0.24f, s.Y - 0.24f, 0.5f, Palette.Red);
    };

    /// <summary>A red flash over a hit enemy, fading over a quarter second from when it is shown.</summary>
    public static readonly ArtRecipe EnemyFlash = (c, r) =>
    {
        float a = 1f - Math.Clamp(Draw.Shown(c, r) / 0.25f, 0f, 1f);
        if (a > 0) c.Circle(0, 0, r.Size.X / 2, Palette.Red.WithAlpha(0.45f * a));
    };

    /// <summary>
    /// A steel plate on legs. Dents and a strength bar show how much it has left of
    /// <paramref name="strength"/>; the live value is read from the shield.
    /// </summary>
    public static ArtRecipe Plate(Func<int> left, int strength) => (c, r) =>
    {
        var s = r.Size;
        c.Line(-s.X / 2 + 0.4f, -s.Y / 2, -s.X / 2 + 0.7f, -s.Y / 2 + 2f, 0.3f, SteelDark);
        c.Line(s.X / 2 - 0.4f, -s.Y / 2, s.X / 2 - 0.7f, -s.Y / 2 + 2f, 0.3f, SteelDark);
        c.Rect(-s.X / 2, -s.Y / 2 + 1.2f, s.X, s.Y - 1.2f, Steel);
        c.Rect(-s.X / 2, s.Y / 2 - 0.4f, s.X, 0.4f, Palette.StoneLight);
        c.Line(-s.X / 2 + 0.3f, -s.Y / 2 + 1.6f, -s.X / 2 + 0.3f, s.Y / 2 - 0.6f, 0.15f, SteelDark);
        int now = Math.Clamp(left(), 0, strength);
        int dents = strength - now;
        for (int i = 0; i < Math.Min(dents, 24); i++)
        {
            float x = (Draw.Hash(i * 3 + 1) - 0.5f) * (s.X - 0.6f);
            float y = -s.Y / 2 + 1.8f + Draw.Hash(i * 3 + 2) * (s.Y - 2.6f);
            c.Circle(x, y, 0.22f, SteelDark);
            c.Circle(x + 0.06f, y + 0.06f, 0.1f, Palette.StoneLight.WithAlpha(0.6f));
        }
        // What is left of it, as a bar over the top.
        float frac = strength > 0 ? (float)now / strength : 0f;
        c.Rect(-s.X / 2, s.Y / 2 + 0.6f, s.X, 0.5f, Palette.Ink.WithAlpha(0.8f));
        c.Rect(-s.X / 2 + 0.08f, s.Y / 2 + 0.68f, (s.X - 0.16f) * frac, 0.34f, Palette.TextDim);
    };

    /// <summary>What is left of a plate once it gives: two bent halves on the ground.</summary>
    public static readonly ArtRecipe PlateBroken = (c, r) =>
    {
        var s = r.Size;
        c.Triangle(-s.X / 2, -s.Y / 2, s.X * 0.1f, -s.Y / 2, -s.X / 2 + 0.4f, -s.Y / 2 + 2.4f, Steel);
        c.Triangle(0, -s.Y / 2, s.X / 2, -s.Y / 2, s.X / 2 - 0.2f, -s.Y / 2 + 1.6f, SteelDark);
    };

    /// <summary>Sparks off a plate where a round struck, gone in a moment.</summary>
    public static readonly ArtRecipe PlateSpark = (c, r) =>
    {
        float t = Draw.Shown(c, r);
        float a = 1f - Math.Clamp(t / 0.2f, 0f, 1f);
        if (a > 0) c.Circle(-r.Size.X * 0.3f, 2f, 0.8f * a + 0.2f, Palette.Window.WithAlpha(a));
    };

    // ----- rounds and what they leave -----

    /// <summary>The hero's round: a short amber tracer (the object's centre is its tip).</summary>
    public static readonly ArtRecipe Tracer = (c, r) =>
    {
        c.Line(-2.4f, 0, 0, 0, 0.22f, Palette.Amber.WithAlpha(0.5f));
        c.Line(-0.9f, 0, 0, 0, 0.3f, Palette.Window);
    };

    /// <summary>Their round: a red tracer flying left (its tip on the left).</summary>
    public static readonly ArtRecipe EnemyTracer = (c, r) =>
    {
        c.Line(0, 0, 2.2f, 0, 0.24f, Palette.Red.WithAlpha(0.5f));
        c.Line(0, 0, 0.8f, 0, 0.32f, Palette.Red);
    };

    /// <summary>A heavy round from the boss: a fat red slug.</summary>
    public static readonly ArtRecipe HeavyTracer = (c, r) =>
    {
        c.Line(0, 0, 3.2f, 0, 0.5f, Palette.Red.WithAlpha(0.45f));
        c.Circle(0.3f, 0, 0.45f, Palette.Red);
    };

    /// <summary>A puff that grows and fades over half a second.</summary>
    public static ArtRecipe Puff(Rgba color, float size) => (c, r) =>
    {
        float t = Draw.Shown(c, r);
        float a = 1f - Math.Clamp(t / 0.5f, 0f, 1f);
        if (a <= 0) return;
        float k = 0.4f + t * 2f;
        c.Circle(0, 0, size * k, color.WithAlpha(0.7f * a));
        c.Circle(size * 0.5f * k, size * 0.3f * k, size * 0.5f * k, color.WithAlpha(0.5f * a));
    };

    /// <summary>Shards of glass falling from where a round went through a window.</summary>
    public static readonly ArtRecipe Glass = (c, r) =>
    {
        float t = Draw.Shown(c, r);
        float a = 1f - Math.Clamp(t / 0.7f, 0f, 1f);
        if (a <= 0) return;
        for (int i = 0; i < 6; i++)
        {
            float x = (Draw.Hash(i + 7) - 0.5f) * 2f;
            float y = -t * (4f + 3f * Draw.Hash(i + 11));
            c.Triangle(x, y, x + 0.3f, y + 0.1f, x + 0.1f, y + 0.4f, Palette.Teal.WithAlpha(0.8f * a));
        }
    };

    /// <summary>A blast: a white-amber flash that swells and burns out over most of a second.</summary>
    public static readonly ArtRecipe Blast = (c, r) =>
    {
        float t = Draw.Shown(c, r);
        float a = 1f - Math.Clamp(t / 0.8f, 0f, 1f);
        if (a <= 0) return;
        float k = 0.5f + Math.Min(1f, t * 4f) * 0.5f;
        float rad = r.Size.X / 2 * k;
        c.Circle(0, 0, rad, Palette.Amber.WithAlpha(0.35f * a));
        c.Circle(0, 0, rad * 0.6f, Palette.Window.WithAlpha(0.6f * a));
        c.Circle(0, 0, rad * 0.25f, Palette.Moon.WithAlpha(a));
    };

    // ----- the fight HUD (virtual pixels, y down) -----

    /// <summary>The plate behind the health and the magazine, at the top of the screen.</summary>
    public static readonly ArtRecipe HudPlate = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2 + 3, s.X, s.Y, 0.4f, Rgba.Black.WithAlpha(0.3f));
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.4f, Palette.Panel.WithAlpha(0.85f));
        c.Line(0, -s.Y / 2 + 10, 0, s.Y / 2 - 10, 2f, Palette.PanelEdge.WithAlpha(0.7f));
    };

    /// <summary>One health pip: a warm heart-red lozenge with a lighter rim.</summary>
    public static readonly ArtRecipe HealthPip = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.45f, Palette.Ink);
        c.RoundedRect(-s.X / 2 + 3, -s.Y / 2 + 3, s.X - 6, s.Y - 6, 0.45f, Palette.Red);
        c.RoundedRect(-s.X / 2 + 5, -s.Y / 2 + 5, s.X - 10, 5, 0.5f, Palette.Window.WithAlpha(0.5f));
    };

    /// <summary>The empty slot a lost pip leaves.</summary>
    public static readonly ArtRecipe PipSlot = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.45f, Palette.Ink.WithAlpha(0.8f));
        c.RectLines(-s.X / 2 + 2, -s.Y / 2 + 2, s.X - 4, s.Y - 4, 2, Palette.Red.WithAlpha(0.35f));
    };

    /// <summary>The rounds in the magazine: a brass one for each left, a dark one for each fired.</summary>
    public static ArtRecipe Magazine(Func<int> left, int capacity) => (c, r) =>
    {
        var s = r.Size;
        int all = Math.Max(0, left()), n = Math.Min(all, capacity);
        float step = s.X / capacity;
        float w = Math.Min(12f, step - 3f);
        for (int i = 0; i < capacity; i++)
        {
            float x = -s.X / 2 + i * step + (step - w) / 2;
            bool full = i < n;
            c.RoundedRect(x, -s.Y / 2, w, s.Y, 0.5f, full ? Palette.Amber : Palette.Ink.WithAlpha(0.8f));
            if (full) c.Rect(x, -s.Y / 2 + s.Y * 0.35f, w, 2, Palette.WindowDim);
        }
        // Rounds past a full magazine (a box's two) as a thin row over it, so the pips add up to the count.
        for (int i = 0; i < Math.Min(all - n, capacity); i++)
            c.RoundedRect(-s.X / 2 + i * step + (step - w) / 2, -s.Y / 2 - 7, w, 4, 0.5f, Palette.Teal);
    };

    /// <summary>The prompt to reload, blinking while the magazine is not full.</summary>
    public static readonly ArtRecipe ReloadHint = (c, r) =>
    {
        // While the reload spinner turns in the same place, it says it; the hint gives way.
        if (r.Owner.Parent?.FindChild("relod_charkh") is { ActiveInHierarchy: true }) return;
        float a = 0.45f + 0.55f * Draw.Pulse(c.Time, 0.9f);
        c.Text("R  reload", 0, -9, 18, Palette.Amber.WithAlpha(a), TextAlign.Center);
    };

    /// <summary>The reload spinner: an arc of dots going round, with the word; fire held meanwhile, the word flashes amber: wait.</summary>
    public static ArtRecipe Spinner(Func<bool> fireHeld) => (c, r) =>
    {
        float t = (float)c.Time;
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8 + t * 6f;
            float k = (i + 1) / 8f;
            c.Circle(-50 + MathF.Cos(a) * 8, MathF.Sin(a) * 8, 2.4f, Palette.Amber.WithAlpha(k));
        }
        float flash = r.Runtime.Settings.ReduceMotion ? 1f : 0.5f + 0.5f * Draw.Pulse(t, 0.3f);
        var word = fireHeld() ? Palette.Amber.WithAlpha(flash) : Palette.Text;
        c.Text("Reloading", 14, -9, 18, word, TextAlign.Center);
    };

    /// <summary>
    /// A hit: blood on the lens at one edge of the screen (its box lies along that edge: -1 the
    /// left, 1 the right, 0 the bottom), thick at the edge and thinning inward, fading over a
    /// second. Never loose in the middle of the picture, where it would read as something in the
    /// world (a blind play saw blood blobs floating in the empty sky).
    /// </summary>
    public static ArtRecipe Splash(int seed, int edge) => (c, r) =>
    {
        float a = 1f - Math.Clamp(Draw.Shown(c, r) / 1.0f, 0f, 1f);
        if (a <= 0) return;
        var s = r.Size;
        var blood = Rgba.Hex(0x7A1418);
        var clear = blood.WithAlpha(0);
        var thick = blood.WithAlpha(0.55f * a);
        if (edge < 0) c.RectCorners(-s.X / 2, -s.Y / 2, s.X, s.Y, thick, clear, clear, thick);
        else if (edge > 0) c.RectCorners(-s.X / 2, -s.Y / 2, s.X, s.Y, clear, thick, thick, clear);
        else c.RectGradientV(-s.X / 2, -s.Y / 2, s.X, s.Y, clear, thick);
        for (int i = 0; i < 9; i++)
        {
            // Spots along the edge, a little way in; the larger ones sit on the edge itself.
            float along = (Draw.Hash(seed * 31 + i) - 0.5f) * 0.9f;
            float rad = 10 + 30 * Draw.Hash(seed * 13 + i);
            float inward = (1f - rad / 40f) * 0.35f * Draw.Hash(seed * 17 + i + 3);
            float x = edge == 0 ? along * s.X : edge * (s.X / 2 - inward * s.X);
            float y = edge == 0 ? s.Y / 2 - inward * s.Y * 2f : along * s.Y;
            c.Circle(x, y, rad, blood.WithAlpha(0.6f * a));
            c.Circle(x - rad * 0.25f, y - rad * 0.25f, rad * 0.4f, Palette.Red.WithAlpha(0.3f * a));
        }
    };

    /// <summary>Red at the screen's edges; <paramref name="strength"/> from faint (hurt) to heavy (nearly down).</summary>
    public static ArtRecipe Vignette(float strength, bool pulse = false) => (c, r) =>
    {
        var s = r.Size;
        float a = strength * (pulse ? 0.6f + 0.4f * Draw.Pulse(c.Time, 1.1f) : 1f);
        float band = 40 + 90 * strength;
        c.RectGradientV(-s.X / 2, -s.Y / 2, s.X, band, Palette.Red.WithAlpha(0.5f * a), Palette.Red.WithAlpha(0));
        c.RectGradientV(-s.X / 2, s.Y / 2 - band, s.X, band, Palette.Red.WithAlpha(0), Palette.Red.WithAlpha(0.5f * a));
        for (int i = 0; i < 8; i++)
        {
            float k = 1f - i / 8f;
            c.Rect(-s.X / 2 + i * band / 8, -s.Y / 2, band / 8, s.Y, Palette.Red.WithAlpha(0.06f * a * k));
            c.Rect(s.X / 2 - (i + 1) * band / 8, -s.Y / 2, band / 8, s.Y, Palette.Red.WithAlpha(0.06f * a * k));
        }
    };

    /// <summary>
    /// The death screen's backdrop: the picture goes dark and drains to red, and from the first frame a solid
    /// card stands behind its title, line and retry, so they never sit over a sign, a button or a
    /// man's pips still showing through.
    /// </summary>
    public static readonly ArtRecipe DeathVeil = (c, r) =>
    {
        // Dark at once (what is under it is no longer to be read), deepening as the red drains in.
        float a = 0.8f + 0.2f * Math.Clamp(Draw.Shown(c, r) / 1.2f, 0f, 1f);
        c.Rect(-r.Size.X / 2, -r.Size.Y / 2, r.Size.X, r.Size.Y, Rgba.Hex(0x1A0608).WithAlpha(0.85f * a));
        c.RoundedRect(-DeathCard.X / 2, -165, DeathCard.X, DeathCard.Y, 0.08f, Rgba.Hex(0x1A0608));
        c.RoundedRect(-DeathCard.X / 2, -165, DeathCard.X, 3, 0.5f, Palette.Red.WithAlpha(0.8f));
    };

    /// <summary>The death screen's card: wide enough for its wrapped line, tall from above the title to below the retry.</summary>
    public static readonly Vector2 DeathCard = new(900, 330);

    /// <summary>A boss armour piece in the HUD: a shield glyph, teal while it holds.</summary>
    public static readonly ArtRecipe ArmourIcon = (c, r) =>
    {
        var s = r.Size;
        c.Triangle(-s.X / 2, -s.Y / 2, s.X / 2, -s.Y / 2, 0, s.Y / 2, Palette.Ink);
        c.Triangle(-s.X / 2 + 4, -s.Y / 2 + 3, s.X / 2 - 4, -s.Y / 2 + 3, 0, s.Y / 2 - 6, Palette.Teal);
    };

    /// <summary>A round fight button (fire, reload, flashbang, shotgun): a plate with a glyph and its word; lights while pressed.</summary>
    public static ArtRecipe FightButton(string label, char glyph) => (c, r) =>
    {
        var b = r.Owner.Get<Button>();
        float rad = r.Size.X / 2;
        bool lit = b is { IsPressed: true } || c.Time - (b?.LastPressed ?? -9) < 0.12;
        c.Circle(0, 4, rad, Rgba.Black.WithAlpha(0.35f));
        c.Circle(0, 0, rad, lit ? Palette.ButtonLit : Rgba.Hex(0x3A2F5E, 235));
        c.Circle(0, 0, rad - 4, Palette.Panel.WithAlpha(0.55f));
        var ink = lit ? Palette.Amber : Palette.Text;
        float g = rad * 0.38f;
        float cy = -rad * 0.14f;
        switch (glyph)
        {
            case '+':
                c.Circle(0, cy, g, ink);
                c.Circle(0, cy, g - 3, Palette.Panel);
                c.Rect(-g - 6, cy - 1.5f, g * 2 + 12, 3, ink);
                c.Rect(-1.5f, cy - g - 6, 3, g * 2 + 12, ink);
                break;
            case 'r':
                for (int i = 0; i < 7; i++)
                {
                    float a = i * MathF.Tau / 9 - 0.6f;
                    c.Circle(MathF.Cos(a) * g, cy + MathF.Sin(a) * g, 3.2f, ink);
                }
                c.Triangle(g - 6, cy - 10, g + 8, cy - 4, g - 2, cy + 4, ink);
                break;
            case 's':
                // Two short barrels and the spread of pellets: nothing like the flash's round grenade.
                c.Rect(-g - 2, cy - 6, g * 1.5f, 4, ink);
                c.Rect(-g - 2, cy + 1, g * 1.5f, 4, ink);
                c.Triangle(-g - 2, cy - 6, -g - 2, cy + 9, -g - 10, cy + 9, ink);
                for (int i = -1; i <= 1; i++) c.Circle(g * 0.5f + 8 + MathF.Abs(i) * -2, cy - 0.5f + i * 8, 2.6f, ink);
                break;
            default:
                c.Circle(0, cy + 2, g * 0.8f, ink);
                c.Rect(-3, cy - g * 0.9f, 6, 8, ink);
                break;
        }
        c.Text(label, 0, rad * 0.36f, Math.Max(18f, rad * 0.3f), ink, TextAlign.Center);
    };

    /// <summary>The shotgun's blast: a short wide cone of fire and smoke, gone in a quarter second.</summary>
    public static readonly ArtRecipe ShotgunBlast = (c, r) =>
    {
        float t = Draw.Shown(c, r);
        float a = 1f - Math.Clamp(t / 0.25f, 0f, 1f);
        if (a <= 0) return;
        c.Triangle(0, 0, 10f, 2.6f, 10f, -2.6f, Palette.Amber.WithAlpha(0.35f * a));
        c.Triangle(0, 0, 6f, 1.2f, 6f, -1.2f, Palette.Window.WithAlpha(0.7f * a));
        for (int i = 0; i < 5; i++) c.Circle(4f + i * 1.4f, (Draw.Hash(i) - 0.5f) * 3f, 0.15f, Palette.Moon.WithAlpha(a));
    };

    /// <summary>A green ammunition box with a stencilled round on it.</summary>
    public static readonly ArtRecipe AmmoBox = (c, r) =>
    {
        var s = r.Size;
        var olive = Rgba.Hex(0x4A5A3A);
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, olive);
        c.Rect(-s.X / 2, s.Y / 2 - 0.3f, s.X, 0.3f, Rgba.Hex(0x6B7D52));
        c.Rect(-0.15f, -s.Y / 2 + 0.3f, 0.3f, s.Y - 0.8f, Palette.Amber);
        c.Rect(-s.X / 2 + 0.3f, -0.1f, 0.5f, 0.3f, Palette.Ink);
    };

    /// <summary>A companion's pip: teal, the colour of the side you are on.</summary>
    public static readonly ArtRecipe CompanionPip = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.45f, Palette.Ink);
        c.RoundedRect(-s.X / 2 + 3, -s.Y / 2 + 3, s.X - 6, s.Y - 6, 0.45f, Palette.Teal);
    };

    /// <summary>A red flash over a companion's row when he is hit.</summary>
    public static readonly ArtRecipe RowFlash = (c, r) =>
    {
        float a = 1f - Math.Clamp(Draw.Shown(c, r) / 0.5f, 0f, 1f);
        if (a > 0) c.RectLines(-r.Size.X / 2, -r.Size.Y / 2, r.Size.X, r.Size.Y, 4, Palette.Red.WithAlpha(a));
    };

    /// <summary>A red frame that pulses round a companion's row while he is hurt.</summary>
    public static ArtRecipe RowWarning(float strength) => (c, r) =>
    {
        float a = strength * (0.5f + 0.5f * Draw.Pulse(c.Time, 0.8f));
        c.RectLines(-r.Size.X / 2, -r.Size.Y / 2, r.Size.X, r.Size.Y, 2 + 2 * strength, Palette.Red.WithAlpha(a));
    };
}

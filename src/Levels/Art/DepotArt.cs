namespace SilentTail.Levels.Art;

/// <summary>
/// The organisation's depot in the blackout ("8-End"): a dark hall lit by red emergency lamps,
/// a gantry crane with a cargo net, and their enforcer, Marek, in his armour.
/// </summary>
public static class DepotArt
{
    private static readonly Rgba Steel = Rgba.Hex(0x4B5374);
    private static readonly Rgba SteelDark = Rgba.Hex(0x2C3250);
    private static readonly Rgba Coat = Rgba.Hex(0x3E2634);

    /// <summary>The hall's back wall: concrete bays in the dark, a red lamp in each, until the power returns.</summary>
    public static ArtRecipe Hall(Func<int> banksLit) => (c, r) =>
    {
        var s = r.Size;
        int lit = banksLit();
        c.RectGradientV(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.NearWall, Palette.Ink);
        for (float x = -s.X / 2; x < s.X / 2; x += 16f)
        {
            c.Rect(x, -s.Y / 2, 1.2f, s.Y, SteelDark);
            int bank = (int)((x + s.X / 2) / s.X * 3f);
            bool on = bank < lit;
            var lamp = on ? Palette.Window : Palette.Red;
            float a = on ? 0.9f : 0.5f + 0.5f * Draw.Pulse(c.Time + x, 1.6f);
            c.Circle(x + 8f, s.Y / 2 - 4f, 0.6f, lamp.WithAlpha(a));
            c.Triangle(x + 8f, s.Y / 2 - 4f, x + 1f, -s.Y / 2, x + 15f, -s.Y / 2, lamp.WithAlpha((on ? 0.08f : 0.05f) * a));
        }
        c.Rect(-s.X / 2, s.Y / 2 - 2f, s.X, 0.6f, SteelDark);
    };

    /// <summary>The gantry crane over the hall, its hook holding the cargo net.</summary>
    public static readonly ArtRecipe Gantry = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, s.Y / 2 - 1.2f, s.X, 1.2f, Steel);
        for (float x = -s.X / 2; x < s.X / 2 - 1; x += 2.4f)
            c.Line(x, s.Y / 2 - 1.2f, x + 1.2f, s.Y / 2, 0.12f, SteelDark);
        c.Line(-s.X / 2 + 0.5f, s.Y / 2 - 1.2f, -s.X / 2 + 0.5f, -s.Y / 2, 0.6f, Steel);
        c.Line(s.X / 2 - 0.5f, s.Y / 2 - 1.2f, s.X / 2 - 0.5f, -s.Y / 2, 0.6f, Steel);
    };

    /// <summary>The cargo net, bunched under its hook; spread wide once it has dropped.</summary>
    public static readonly ArtRecipe Net = (c, r) =>
    {
        var s = r.Size;
        var rope = Rgba.Hex(0x9A8A6A);
        for (float x = -s.X / 2; x <= s.X / 2; x += s.X / 6)
        {
            c.Line(x, -s.Y / 2, 0, s.Y / 2, 0.12f, rope);
        }
        for (float y = -s.Y / 2; y < s.Y / 2; y += s.Y / 4)
        {
            float w = s.X / 2 * (1 - (y + s.Y / 2) / s.Y);
            c.Line(-w, y, w, y, 0.12f, rope);
        }
        c.Line(0, s.Y / 2, 0, s.Y / 2 + 20f, 0.15f, SteelDark);
    };

    /// <summary>The way out standing open: the night beyond the frame, the leaf swung back against the wall.</summary>
    public static readonly ArtRecipe OpenDoor = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2 - 0.6f, -s.Y / 2, s.X + 1.2f, s.Y + 0.6f, Palette.Ink);
        c.RectGradientV(-s.X / 2, -s.Y / 2, s.X, s.Y - 2.2f, Palette.SkyTop, Palette.Window.WithAlpha(0.35f));
        // The leaf, seen edge-on past the hinge side.
        c.Rect(s.X / 2 - 1.4f, -s.Y / 2, 1.4f, s.Y - 2.2f, Rgba.Hex(0x4A3626));
        c.Rect(-s.X / 2, s.Y / 2 - 2f, s.X, 1.6f, Palette.Window.WithAlpha(0.55f + 0.25f * Draw.Pulse(c.Time, 2.5f)));
        c.Rect(-s.X / 2, -s.Y / 2, s.X - 1.4f, 0.5f, Palette.Window.WithAlpha(0.5f)); // light spilling onto the sill
    };

    /// <summary>The lever that lets the net go.</summary>
    public static readonly ArtRecipe Lever = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y * 0.6f, SteelDark);
        c.Rect(-s.X / 2 + 0.3f, -s.Y / 2 + s.Y * 0.35f, s.X - 0.6f, 0.4f, Palette.Amber.WithAlpha(0.8f));
        c.Line(0, -s.Y / 2 + s.Y * 0.6f, s.X * 0.3f, s.Y / 2, 0.3f, Palette.StoneLight);
        c.Circle(s.X * 0.3f, s.Y / 2, 0.45f, Palette.Red);
    };

    /// <summary>
    /// Marek, their enforcer: a head taller than their men, a long coat, a heavy gun. His
    /// controller: walking, "Fire"/"Fire2" (braced, firing), "Hit"/"Hit2" (staggered), "Gir"
    /// (caught in the net, struggling), and "down". Faces left in his own frame.
    /// </summary>
    public static readonly ArtRecipe Boss = (c, r) =>
    {
        var anim = r.Owner.Get<AnimationController>();
        string state = anim?.State ?? "idle";
        float t = (float)c.Time;
        bool walk = state == "walk";
        float swing = walk ? MathF.Sin(t * 5f) : 0f;
        float stagger = state is "Hit" or "Hit2" ? 0.8f * MathF.Sin(t * 30f) : 0f;
        float crouch = state == "Gir" ? 1.6f : 0f;
        c.Ellipse(0, -6f, 2.8f, 0.4f, Rgba.Black.WithAlpha(0.4f));
        c.Line(-0.5f + swing * 0.6f, -1f - crouch, -0.7f + swing, -5.8f, 1f, Palette.Trousers);
        c.Line(0.5f - swing * 0.6f, -1f - crouch, 0.7f - swing, -5.8f, 1f, Palette.Trousers);
        c.Triangle(-1.9f + stagger, -2f - crouch, 1.9f + stagger, -2f - crouch, 1.6f + stagger, 3.2f - crouch, Coat);
        c.Triangle(-1.9f + stagger, -2f - crouch, 1.6f + stagger, 3.2f - crouch, -1.6f + stagger, 3.2f - crouch, Coat);
        // A red rim from the emergency lamps keeps his shape against the dark hall.
        c.Line(-1.9f + stagger, -2f - crouch, -1.6f + stagger, 3.2f - crouch, 0.14f, Palette.Red.WithAlpha(0.5f));
        c.Line(1.9f + stagger, -2f - crouch, 1.6f + stagger, 3.2f - crouch, 0.14f, Palette.Red.WithAlpha(0.35f));
        float hx = stagger - 0.2f, hy = 4.6f - crouch;
        c.Circle(hx, hy, 1.1f, Palette.Skin);
        c.Rect(hx - 1.1f, hy + 0.1f, 1.2f, 0.3f, Palette.Red.WithAlpha(0.8f)); // the red visor
        c.Ellipse(hx + 0.3f, hy + 0.7f, 1.1f, 0.4f, Palette.Hair);
        bool firing = state is "Fire" or "Fire2";
        float gy = firing ? 2.5f : 1.2f;
        c.Line(-0.6f + stagger, 2.6f - crouch, -3.2f + stagger, gy - crouch, 0.7f, Coat);
        c.Rect(-5.2f + stagger, gy - 0.35f - crouch, 2.4f, 0.7f, Rgba.Hex(0x101219));
        if (firing && MathF.Sin(t * 35f) > 0.3f) c.Circle(-5.6f + stagger, gy - crouch, 0.6f, Palette.Window.WithAlpha(0.8f));
        if (state == "Gir")
        {
            var rope = Rgba.Hex(0x9A8A6A);
            for (int i = -3; i <= 3; i++) c.Line(i * 0.9f, 6f, i * 1.2f, -6f, 0.1f, rope);
            for (float y = -5f; y < 6f; y += 1.6f) c.Line(-3f, y, 3f, y, 0.1f, rope);
        }
    };

    /// <summary>Marek down: face down on the concrete, the visor dark.</summary>
    public static readonly ArtRecipe BossDown = (c, r) =>
    {
        c.Ellipse(0, -5.6f, 4.2f, 0.5f, Rgba.Black.WithAlpha(0.4f));
        c.RoundedRect(-4f, -6f, 8f, 2f, 0.5f, Coat);
        c.Circle(-4.6f, -5f, 1f, Palette.Skin.WithAlpha(0.9f));
        c.Rect(1f, -6f, 5f, 0.6f, Palette.Trousers);
    };

    /// <summary>One of his armour plates, strapped on in front: steel, with a red maker's stripe.</summary>
    public static readonly ArtRecipe ArmourPlate = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.3f, Steel);
        c.Rect(-s.X / 2, -s.Y / 2, 0.25f, s.Y, Palette.StoneLight);
        c.Rect(-s.X / 2, s.Y * 0.2f, s.X, 0.25f, Palette.Red.WithAlpha(0.7f));
    };
}

namespace SilentTail.Levels.Art;

/// <summary>
/// Interface art for using things, in virtual pixels (y down): the red flash and the shaking key
/// of a key that does not fit, the empty-hand marker, the fades driven by animation parameters,
/// and the wardrobe's outfit buttons.
/// </summary>
public static class ActionArt
{
    /// <summary>A red flash over an inventory slot: it blinks fast for as long as it is shown.</summary>
    public static readonly ArtRecipe RedFlash = (c, r) =>
    {
        var s = r.Size;
        // With reduced motion the slot stays red instead of blinking.
        float a = r.Runtime.Settings.ReduceMotion ? 0.45f : 0.25f + 0.35f * Draw.Pulse(c.Time, 0.25f);
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.25f, Palette.Red.WithAlpha(a));
        c.RectLines(-s.X / 2, -s.Y / 2, s.X, s.Y, 3, Palette.Red);
    };

    /// <summary>Key k shaking its head under its slot for a moment after it was shown: it does not fit.</summary>
    public static ArtRecipe KeyNoFit(int k) => (c, r) =>
    {
        float t = Draw.Shown(c, r);
        if (t > 1.4f) return;
        float a = t < 1f ? 1f : 1f - (t - 1f) / 0.4f;
        float shake = t < 0.6f && !r.Runtime.Settings.ReduceMotion ? MathF.Sin(t * 40f) * 6f * (1 - t / 0.6f) : 0f;
        var col = (k == 1 ? Palette.Amber : Palette.Teal).WithAlpha(a);
        c.Circle(-10 + shake, 0, 7, col);
        c.Circle(-10 + shake, 0, 3, Palette.Panel.WithAlpha(a));
        c.Rect(-4 + shake, -2.5f, 16, 5, col);
        c.Rect(8 + shake, 0, 3, 6, col);
        c.Line(16, -8, 28, 8, 3, Palette.Red.WithAlpha(a));
        c.Line(16, 8, 28, -8, 3, Palette.Red.WithAlpha(a));
    };

    /// <summary>The empty marker: an open hand with nothing in it, shown once a key was tried in vain.</summary>
    public static readonly ArtRecipe EmptyHand = (c, r) =>
    {
        c.Circle(0, 0, 20, Palette.Panel.WithAlpha(0.8f));
        c.Circle(0, 0, 20 - 2, Palette.Red.WithAlpha(0.25f));
        UiArt.DrawIcon(c, UiArt.Icon.Hand, 11, Palette.TextDim);
        c.Line(-12, 12, 12, -12, 2.5f, Palette.Red.WithAlpha(0.8f));
    };

    /// <summary>
    /// A full-screen fade that follows its animator: black comes up while it is in "dark" and
    /// lifts in "lift" ("bia" on the level's fade, "S" on a door's blink).
    /// </summary>
    public static ArtRecipe FadeFollowing(float rise, float fall, float depth) => (c, r) =>
    {
        var anim = r.Owner.Get<AnimationController>();
        if (anim is null) return;
        float t = anim.StateTime, a = anim.State switch
        {
            "dark" => depth * Math.Min(1f, t / rise),
            "lift" => depth * Math.Max(0f, 1f - t / fall),
            _ => 0f,
        };
        if (a > 0) c.Rect(-r.Size.X / 2, -r.Size.Y / 2, r.Size.X, r.Size.Y, Rgba.Black.WithAlpha(a));
    };

    /// <summary>
    /// A wardrobe button: a small coat of outfit n (1..5) and its name; lights while pressed and
    /// carries an amber edge while that outfit is the one worn (a stored 0 wears the first).
    /// </summary>
    public static ArtRecipe OutfitButton(int outfit, string name) => (c, r) =>
    {
        var b = r.Owner.Get<Button>();
        var s = r.Size;
        var o = HeroArt.Outfits[Math.Clamp(outfit - 1, 0, 4)];
        int stored = r.Runtime.Store.Get("Lebas");
        bool worn = (stored == 0 ? 1 : stored) == outfit;
        bool lit = b is { IsPressed: true } || c.Time - (b?.LastPressed ?? -9) < 0.12;
        c.RoundedRect(-s.X / 2, -s.Y / 2 + 4, s.X, s.Y, 0.3f, Rgba.Black.WithAlpha(0.35f));
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.3f, lit ? Palette.ButtonLit : Palette.ButtonFace);
        MiniCoat(c, -s.X / 2 + 36, 4, o);
        c.Text(name, -s.X / 2 + 70, -13, 24, lit ? Palette.Amber : Palette.Text);
        // The coat he has on gets a tick, not a frame: amber rings are the focus's alone.
        if (worn) Tick(c, s.X / 2 - 62, 0);
    };

    private static void Tick(ICanvas c, float x, float y)
    {
        c.Line(x - 8, y, x - 2, y + 7, 4, Palette.Teal);
        c.Line(x - 2, y + 7, x + 9, y - 8, 4, Palette.Teal);
    }

    /// <summary>A coat about 40 px tall centred at (x, y), with its hat above where it has one.</summary>
    private static void MiniCoat(ICanvas c, float x, float y, HeroArt.Outfit o)
    {
        c.RoundedRect(x - 13, y - 16, 26, 9, 0.6f, o.Coat);                 // shoulders
        c.Rect(x - 12, y - 11, 12, 26, o.Coat);
        c.Rect(x, y - 11, 12, 26, o.CoatDark);
        c.Triangle(x - 6, y - 16, x + 6, y - 16, x, y - 3, Palette.Ink);   // open collar
        c.Rect(x - 12, y + 3, 24, 3, o.CoatDark);                          // belt
        c.Rect(x + 4, y - 8, 5, 2, o.Accent);                              // pocket square
        if (!o.Hat) return;
        c.Rect(x - 11, y - 21, 22, 3, o.CoatDark);                         // brim
        c.RoundedRect(x - 7, y - 28, 14, 8, 0.4f, o.CoatDark);
        c.Rect(x - 7, y - 22, 14, 2, o.Accent);
    }

    /// <summary>The inert stand-in of an action button: the same plate, dimmed, that cannot be pressed.</summary>
    public static ArtRecipe InertButton(string label) => (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.3f, Palette.Panel.WithAlpha(0.85f));
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.3f, Palette.ButtonFace.WithAlpha(0.3f));
        float size = MathF.Min(30f, s.Y * 0.46f);
        c.Text(label, 0, -size / 2, size, Palette.TextDim.WithAlpha(0.55f), TextAlign.Center);
    };

    /// <summary>The hack line on screen: a bar that fills over the hack's seconds while the button is held.</summary>
    public static ArtRecipe HackLine(float seconds) => (c, r) =>
    {
        var s = r.Size;
        float t = Math.Clamp(Draw.Shown(c, r) / seconds, 0f, 1f);
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.3f, Palette.Panel);
        c.RectLines(-s.X / 2, -s.Y / 2, s.X, s.Y, 2, Palette.Teal);
        c.Rect(-s.X / 2 + 12, -s.Y / 2 + 16, s.X - 24, 14, Palette.Ink);
        c.Rect(-s.X / 2 + 12, -s.Y / 2 + 16, (s.X - 24) * t, 14, Palette.Teal.WithAlpha(0.85f));
        c.Text(t < 1 ? "TAKING OVER THE CAMERA... KEEP HOLDING" : "THE CAMERA IS OURS", 0, s.Y / 2 - 30, 20, Palette.Teal, TextAlign.Center);
    };
}

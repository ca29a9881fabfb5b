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
        float a = 0.25f + 0.35f * Draw.Pulse(c.Time, 0.25f);
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.25f, Palette.Red.WithAlpha(a));
        c.RectLines(-s.X / 2, -s.Y / 2, s.X, s.Y, 3, Palette.Red);
    };

    /// <summary>Key k shaking its head under its slot for a moment after it was shown: it does not fit.</summary>
    public static ArtRecipe KeyNoFit(int k) => (c, r) =>
    {
        float t = Draw.Shown(c, r);
        if (t > 1.4f) return;
        float a = t < 1f ? 1f : 1f - (t - 1f) / 0.4f;
        float shake = t < 0.6f ? MathF.Sin(t * 40f) * 6f * (1 - t / 0.6f) : 0f;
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

    /// <summary>A wardrobe button: a swatch of outfit n (1..5) and its name; lights while pressed.</summary>
    public static ArtRecipe OutfitButton(int outfit, string name) => (c, r) =>
    {
        var b = r.Owner.Get<Button>();
        var s = r.Size;
        var o = HeroArt.Outfits[Math.Clamp(outfit - 1, 0, 4)];
        bool lit = b is { IsPressed: true } || c.Time - (b?.LastPressed ?? -9) < 0.12;
        c.RoundedRect(-s.X / 2, -s.Y / 2 + 4, s.X, s.Y, 0.3f, Rgba.Black.WithAlpha(0.35f));
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.3f, lit ? Palette.ButtonLit : Palette.ButtonFace);
        float cx = -s.X / 2 + 34;
        c.Triangle(cx - 14, -16, cx + 14, -16, cx + 16, 20, o.CoatDark);
        c.Triangle(cx - 14, -16, cx + 16, 20, cx - 16, 20, o.Coat);
        c.Triangle(cx - 6, -16, cx + 6, -16, cx, -4, o.CoatDark);
        c.Rect(cx + 4, -10, 6, 2, o.Accent);
        if (o.Hat) c.RoundedRect(cx - 9, -27, 18, 9, 0.4f, o.CoatDark);
        c.Text(name, -s.X / 2 + 64, -12, 24, lit ? Palette.Amber : Palette.Text);
    };

    /// <summary>The inert stand-in of an action button: the same plate, dimmed, that cannot be pressed.</summary>
    public static ArtRecipe InertButton(string label) => (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.3f, Palette.ButtonFace.WithAlpha(0.35f));
        float size = MathF.Min(30f, s.Y * 0.46f);
        c.Text(label, 0, -size / 2, size, Palette.TextDim.WithAlpha(0.5f), TextAlign.Center);
    };
}

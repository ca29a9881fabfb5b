namespace SilentTail.Levels.Art;

/// <summary>The main menu's pictures, tiles and locks.</summary>
public static class MenuArt
{
    /// <summary>The chapter titles, by progress value (0 = no game yet).</summary>
    public static readonly string[] Chapters =
    {
        "A new case", "Prologue", "The roof", "Third floor", "Home", "My room", "The wardrobe", "The street",
        "Into the metro", "The station", "The tail", "The chase", "First fight", "Second fight", "Blackout", "The end",
    };

    private static readonly string[] Numbers = Enumerable.Range(0, 16).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    /// <summary>The game's emblem: a crescent over a fox's tail.</summary>
    public static readonly ArtRecipe Emblem = (c, r) =>
    {
        float p = Draw.Pulse(c.Time, 6f);
        c.Circle(0, 0, 120, Palette.Panel.WithAlpha(0.6f));
        c.Circle(0, 0, 112, Palette.SkyBottom);
        c.Circle(-10, -20, 62, Palette.Moon.WithAlpha(0.9f));
        c.Circle(12, -32, 56, Palette.SkyBottom);
        c.Triangle(-70, 70, 80, 20, 40, 80, Palette.Amber.WithAlpha(0.8f + 0.2f * p));
        c.Triangle(40, 80, 80, 20, 95, 55, Palette.Text);
    };

    /// <summary>A progress picture: reads its own controller's state ("0".."15") for the chapter it shows.</summary>
    public static readonly ArtRecipe ChapterPicture = (c, r) =>
    {
        var s = r.Size;
        int n = ChapterOf(r.Owner.Get<AnimationController>());
        c.RoundedRect(-s.X / 2 - 6, -s.Y / 2 - 6, s.X + 12, s.Y + 12, 0.06f, Palette.PanelEdge);
        c.RectGradientV(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.SkyTop, Palette.SkyBottom);
        for (int i = 0; i < 9; i++)
        {
            float w = s.X / 9f;
            float h = s.Y * (0.25f + 0.5f * Draw.Hash(i * 31 + n * 7));
            c.Rect(-s.X / 2 + i * w, s.Y / 2 - h, w - 3, h, Palette.MidCity);
            for (int k = 0; k < 4; k++)
                if (Draw.Hash(i * 17 + k + n) > 0.5f) c.Rect(-s.X / 2 + i * w + 8, s.Y / 2 - h + 10 + k * 16, 8, 9, Palette.WindowDim);
        }
        c.Circle(s.X * 0.3f, -s.Y * 0.22f, 22, Palette.Moon);
        c.Rect(-s.X / 2, s.Y / 2 - 56, s.X, 56, Palette.Ink.WithAlpha(0.75f));
        c.Text(Chapters[n], -s.X / 2 + 18, s.Y / 2 - 46, 30, Palette.Text);
        if (n > 0) c.Text(Numbers[n], s.X / 2 - 18, s.Y / 2 - 46, 30, Palette.Amber, TextAlign.Right);
    };

    private static int ChapterOf(AnimationController? a)
    {
        if (a is null) return 0;
        var state = a.State;
        for (int i = 0; i < Numbers.Length; i++) if (Numbers[i] == state) return i;
        return 0;
    }

    /// <summary>A soft dark plate that lets the title read over the lit skyline.</summary>
    public static readonly ArtRecipe Shade = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.4f, Palette.SkyTop.WithAlpha(0.75f));
        c.RoundedRect(-s.X / 2 + 20, -s.Y / 2 + 14, s.X - 40, s.Y - 28, 0.4f, Palette.SkyTop.WithAlpha(0.35f));
    };

    /// <summary>The caption under the chosen level's picture.</summary>
    /// <summary>A ribbon over the level list naming the act that the chosen level opens.</summary>
    public static ArtRecipe ActBanner(string text) => StoryLines.Told("title", ActBannerArt(text), text);

    private static ArtRecipe ActBannerArt(string text) => (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 6, Palette.Amber.WithAlpha(0.92f));
        c.Text(text, 0, -11, 22, Palette.Panel, TextAlign.Center);
    };

    public static readonly ArtRecipe ChosenCaption = (c, r) =>
        c.Text("chosen level", 0, -12, 22, Palette.TextDim, TextAlign.Center);

    /// <summary>A closed menu entry: the label greyed out with a padlock.</summary>
    public static ArtRecipe Locked(string label) => (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.3f, Palette.Panel.WithAlpha(1f));
        c.Text(label, 0, -14, 28, Palette.TextDim.WithAlpha(0.5f), TextAlign.Center);
        Padlock(c, s.X / 2 - 34, 0, 14);
    };

    public static void Padlock(ICanvas c, float x, float y, float size)
    {
        c.Circle(x, y - size * 0.5f, size * 0.55f, Palette.TextDim);
        c.Circle(x, y - size * 0.5f, size * 0.32f, Palette.Panel);
        c.RoundedRect(x - size * 0.75f, y - size * 0.3f, size * 1.5f, size * 1.2f, 0.3f, Palette.Amber);
        c.Circle(x, y + size * 0.2f, size * 0.16f, Palette.Ink);
    }

    public static readonly ArtRecipe LockedTile = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.2f, Palette.Panel);
        Padlock(c, 0, 0, 16);
    };

    public static ArtRecipe LevelTile(int n) => (c, r) =>
    {
        var s = r.Size;
        var b = r.Owner.Get<Button>();
        bool lit = b is { IsPressed: true };
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.2f, lit ? Palette.ButtonLit : Palette.ButtonFace);
        c.Text(Numbers[n], 0, -20, 40, Palette.Text, TextAlign.Center);
    };

    /// <summary>
    /// The chosen level's mark: a bar under its tile, in the text's colour, not a frame, so it is
    /// never read as a second focus ring while the amber ring is on another button.
    /// </summary>
    public static readonly ArtRecipe SelectionMark = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2 + 14, s.Y / 2 - 7, s.X - 28, 5, 0.5f, Palette.Text);
    };
}

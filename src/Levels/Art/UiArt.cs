using SilentTail.Levels.Kit;
using System.Runtime.CompilerServices;

namespace SilentTail.Levels.Art;

/// <summary>On-screen interface art, in virtual pixels around each object (y down).</summary>
public static class UiArt
{
    /// <summary>A round play-control button with an icon; lights while pressed.</summary>
    public static ArtRecipe RoundButton(Icon icon, bool dim = false) => (c, r) =>
    {
        var b = r.Owner.Get<Button>();
        float rad = r.Size.X / 2;
        bool lit = IsLit(c, r, b);
        c.Circle(0, 4, rad, Rgba.Black.WithAlpha(0.35f));
        c.Circle(0, 0, rad, dim ? Palette.ButtonFace.WithAlpha(0.35f) : lit ? Palette.ButtonLit : Palette.ButtonFace);
        c.Circle(0, 0, rad - 4, dim ? Palette.Panel.WithAlpha(0.3f) : Palette.Panel.WithAlpha(0.55f));
        DrawIcon(c, icon, rad * 0.45f, dim ? Palette.TextDim.WithAlpha(0.4f) : lit ? Palette.Amber : Palette.Text);
    };

    public enum Icon { Left, Right, Eye, Pause, Jump, Key, Hand, None }

    public static void DrawIcon(ICanvas c, Icon icon, float s, Rgba color)
    {
        switch (icon)
        {
            case Icon.Left: c.Triangle(s * 0.6f, -s, s * 0.6f, s, -s * 0.9f, 0, color); break;
            case Icon.Right: c.Triangle(-s * 0.6f, -s, s * 0.9f, 0, -s * 0.6f, s, color); break;
            case Icon.Eye:
                c.Ellipse(0, 0, s * 1.1f, s * 0.6f, color);
                c.Circle(0, 0, s * 0.42f, Palette.Ink);
                c.Circle(s * 0.12f, -s * 0.12f, s * 0.13f, color);
                break;
            case Icon.Pause:
                c.Rect(-s * 0.55f, -s * 0.7f, s * 0.38f, s * 1.4f, color);
                c.Rect(s * 0.17f, -s * 0.7f, s * 0.38f, s * 1.4f, color);
                break;
            case Icon.Jump: c.Triangle(-s, s * 0.5f, 0, -s * 0.8f, s, s * 0.5f, color); break;
            case Icon.Key:
                c.Circle(-s * 0.5f, 0, s * 0.45f, color);
                c.Rect(-s * 0.2f, -s * 0.12f, s * 1.2f, s * 0.24f, color);
                c.Rect(s * 0.6f, 0, s * 0.2f, s * 0.4f, color);
                break;
            case Icon.Hand:
                c.RoundedRect(-s * 0.6f, -s * 0.4f, s * 1.2f, s * 1.1f, 0.5f, color);
                c.Rect(-s * 0.55f, -s * 0.95f, s * 0.25f, s * 0.7f, color);
                c.Rect(-s * 0.15f, -s * 1.05f, s * 0.25f, s * 0.8f, color);
                c.Rect(s * 0.25f, -s * 0.95f, s * 0.25f, s * 0.7f, color);
                break;
        }
    }

    /// <summary>A rectangular labelled button for menus and panels.</summary>
    public static ArtRecipe LabelButton(string label, bool accent = false) => LabelButton(() => label, accent);

    /// <summary>A labelled button whose label follows what pressing it does now (a switch: on, then off).</summary>
    public static ArtRecipe LabelButton(Func<string> labelNow, bool accent = false) => (c, r) =>
    {
        var b = r.Owner.Get<Button>();
        DrawLabelButton(c, r, b, labelNow(), accent, IsLit(c, r, b));
    };

    /// <summary>
    /// A button lights while held and for a moment of the scene's time after a press. In the pause
    /// that clock stands still, so there only the hold lights it: a button pressed there (Restart,
    /// Main menu, the pause button itself) would otherwise stay lit as if it were still held.
    /// </summary>
    public static bool IsLit(ICanvas c, Renderer r, Button? b) =>
        b is { IsPressed: true } || (r.Owner.Scene.Runtime.TimeScale > 0 && c.Time - (b?.LastPressed ?? -9) < 0.12);

    private static void DrawLabelButton(ICanvas c, Renderer r, Button? b, string label, bool accent, bool lit)
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2 + 4, s.X, s.Y, 0.3f, Rgba.Black.WithAlpha(0.35f));
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.3f, lit ? Palette.ButtonLit : accent ? Rgba.Hex(0x3A2F5E, 235) : Palette.ButtonFace);
        c.RoundedRect(-s.X / 2 + 2, -s.Y / 2 + 2, s.X - 4, 3, 0.5f, (accent ? Palette.Amber : Palette.PanelEdge).WithAlpha(0.7f));
        float size = MathF.Min(30f, s.Y * 0.46f);
        // A wide button carries its key's tag inside at the right end: the label centres in what is left.
        // (The tag shown: the pad's button while a pad is in use, none in a menu the ring goes round.)
        float tag = b is not null && r.Owner.Scene.Runtime.Input.HintOf(b) is { Length: > 0 } key && s.X >= 160 ? key.Length * 11f + 30f : 0f;
        // A long label shrinks to fit beside the tag rather than run over the button's edge.
        float room = s.X - tag - 24f, width = c.MeasureText(label, size);
        if (width > room && width > 0) size *= room / width;
        c.Text(label, -tag / 2, -size / 2, size, lit ? Palette.Amber : Palette.Text, TextAlign.Center);
    }

    /// <summary>A framed panel.</summary>
    public static readonly ArtRecipe Panel = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.08f, Palette.Panel);
        c.RectLines(-s.X / 2 + 6, -s.Y / 2 + 6, s.X - 12, s.Y - 12, 2f, Palette.PanelEdge.WithAlpha(0.8f));
    };

    /// <summary>
    /// A framed panel that nothing shows through, for panels over play (pause, settings,
    /// questions): only their own content reads.
    /// </summary>
    public static readonly ArtRecipe SolidPanel = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.08f, Palette.Panel.WithAlpha(1f));
        c.RectLines(-s.X / 2 + 6, -s.Y / 2 + 6, s.X - 12, s.Y - 12, 2f, Palette.PanelEdge.WithAlpha(0.8f));
    };

    /// <summary>A full-screen dimming veil that also stops clicks reaching what is under it; what is behind stays only as a shape.</summary>
    /// <summary>A light shade under an open panel.</summary>
    public static readonly ArtRecipe Shade = (c, r) => c.Rect(-r.Size.X / 2, -r.Size.Y / 2, r.Size.X, r.Size.Y, Rgba.Black.WithAlpha(0.35f));

    public static readonly ArtRecipe Veil = (c, r) => c.Rect(-r.Size.X / 2, -r.Size.Y / 2, r.Size.X, r.Size.Y, Rgba.Black.WithAlpha(0.9f));

    /// <summary>The dim behind a message read in play: the scene stays in sight, its signs too faint to read across the panel.</summary>
    public static readonly ArtRecipe Dim = (c, r) => c.Rect(-r.Size.X / 2, -r.Size.Y / 2, r.Size.X, r.Size.Y, Rgba.Black.WithAlpha(0.65f));

    /// <summary>A covering fade to black over a second from when it is shown.</summary>
    public static readonly ArtRecipe FadeOut = (c, r) =>
    {
        float a = Math.Clamp(Draw.Shown(c, r) / 0.8f, 0f, 1f);
        c.Rect(-r.Size.X / 2, -r.Size.Y / 2, r.Size.X, r.Size.Y, Rgba.Black.WithAlpha(a));
    };

    /// <summary>Black that lifts over half a second from when it is shown (scene openings).</summary>
    public static readonly ArtRecipe FadeIn = (c, r) =>
    {
        float a = 1f - Math.Clamp(Draw.Shown(c, r) / 0.6f, 0f, 1f);
        if (a > 0) c.Rect(-r.Size.X / 2, -r.Size.Y / 2, r.Size.X, r.Size.Y, Rgba.Black.WithAlpha(a));
    };

    /// <summary>A caption that fades in, holds for a few seconds and fades out, from when it is shown.</summary>
    /// <remarks>
    /// Captions that follow one another queue: a caption shown while another still shows over
    /// the same place waits for it to fade, then takes its turn, so two never stack.
    /// </remarks>
    public static ArtRecipe FadingCaption(string text, float size = 34, float hold = 4f) => StoryLines.Told("caption", FadingCaptionArt(text, size, hold), KeysText.Defaults(text));

    private static ArtRecipe FadingCaptionArt(KeyWords words, float size, float hold)
    {
        ArtRecipe art = (c, r) =>
        {
            string text = words.Of(r.Runtime);
            float t = (float)(c.Time - TurnOf(r));
            float a = t < 0 ? 0 : t < 0.8f ? t / 0.8f : t < 0.8f + hold ? 1f : Math.Max(0f, 1f - (t - 0.8f - hold) / 1.2f);
            if (a <= 0 || UnderPanel(r)) return;
            CaptionBacking(c, text, size, a);
            c.Text(text, 0, -size / 2, size, Palette.Text.WithAlpha(a), TextAlign.Center);
        };
        return InLine(art, 0.8f + hold + 1.2f);
    }

    /// <summary>The dark band behind a caption's words (as wide as they are, at most <paramref name="widest"/>): it keeps them readable over lit windows and street lamps.</summary>
    internal static void CaptionBacking(ICanvas c, string text, float size, float alpha, float widest = float.MaxValue)
    {
        float w = MathF.Min(c.MeasureText(text, size) + size, widest);
        c.RoundedRect(-w / 2, -size * 0.8f, w, size * 1.6f, 0.5f, Palette.Panel.WithAlpha(0.85f * alpha));
    }

    /// <summary>Puts art that shows for a while (a caption, a note) in the line of those that wait for each other's turn; <paramref name="length"/> is how long it shows.</summary>
    internal static ArtRecipe InLine(ArtRecipe art, float length)
    {
        CaptionLengths.Add(art, new StrongBox<float>(length));
        return art;
    }

    /// <summary>True for the art of a fading caption.</summary>
    internal static bool IsCaption(ArtRecipe art) => CaptionLengths.TryGetValue(art, out _);

    /// <summary>Every fading caption's art, with how long it shows (fade in, hold, fade out).</summary>
    private static readonly ConditionalWeakTable<ArtRecipe, StrongBox<float>> CaptionLengths = new();

    /// <summary>While a panel is open over the caption's place (a panel that takes the pointer: the case file, the wardrobe, a question), the caption keeps out of its way.</summary>
    private static bool UnderPanel(Renderer mine)
    {
        var renderers = mine.Scene.Renderers;
        var at = mine.Owner.Position;
        for (int i = 0; i < renderers.Count; i++)
        {
            var other = renderers[i];
            // Only a panel drawn over the caption counts: a failure's veil under its own reason is
            // the reason's backdrop, not a panel in its way.
            if (ReferenceEquals(other, mine) || !other.BlocksPointer || other.Order <= mine.Order || !other.Owner.IsUi || !other.Visible || !other.Owner.ActiveInHierarchy) continue;
            var p = other.Owner.Position;
            if (MathF.Abs(p.X - at.X) * 2 < other.Size.X + mine.Size.X && MathF.Abs(p.Y - at.Y) * 2 < other.Size.Y + mine.Size.Y) return true;
        }
        return false;
    }

    /// <summary>
    /// When a caption's turn comes: when it was shown, or, if a caption shown before it over the
    /// same place was still showing (or waiting) then, when that one is over.
    /// </summary>
    internal static double TurnOf(Renderer mine)
    {
        var renderers = mine.Scene.Renderers;
        var at = mine.Owner.Position;
        double since = mine.Owner.ActiveSince, turn = since;
        bool pastMine = false;
        for (int i = 0; i < renderers.Count; i++)
        {
            var other = renderers[i];
            if (ReferenceEquals(other, mine))
            {
                pastMine = true;
                continue;
            }
            if (!other.Owner.IsUi || !other.Visible || !other.Owner.ActiveInHierarchy || !CaptionLengths.TryGetValue(other.Draw, out var length)) continue;
            double start = other.Owner.ActiveSince;
            // Shown in the same frame, the one made first goes first.
            if (start > since || (start == since && pastMine)) continue;
            var p = other.Owner.Position;
            bool over = MathF.Abs(p.X - at.X) * 2 < other.Size.X + mine.Size.X && MathF.Abs(p.Y - at.Y) * 2 < other.Size.Y + mine.Size.Y;
            // That one may be waiting for its own turn: it is over when its turn and its length are.
            if (!over) continue;
            double end = TurnOf(other) + length.Value;
            if (end > since) turn = Math.Max(turn, end);
        }
        return turn;
    }

    /// <summary>A hint bubble that shows while a parameter of its own controller is up.</summary>
    public static ArtRecipe ParameterHint(KeyWords text, string parameter) => (c, r) =>
    {
        if (!(r.Owner.Get<AnimationController>()?.GetBool(parameter) ?? false)) return;
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.4f, Palette.Panel.WithAlpha(0.9f));
        c.RoundedRect(-s.X / 2, -s.Y / 2, 6, s.Y, 0.4f, Palette.Amber);
        c.Text(text.Of(r.Runtime), 0, -12, 24, Palette.Text, TextAlign.Center);
    };

    /// <summary>A red flash over an inventory slot: strong at first, fading over a second.</summary>
    public static readonly ArtRecipe RedFlash = (c, r) =>
    {
        float a = Math.Max(0.25f, 1f - Draw.Shown(c, r));
        c.RectLines(-r.Size.X / 2, -r.Size.Y / 2, r.Size.X, r.Size.Y, 5, Palette.Red.WithAlpha(a));
        c.Rect(-r.Size.X / 2, -r.Size.Y / 2, r.Size.X, r.Size.Y, Palette.Red.WithAlpha(0.25f * a));
    };

    /// <summary>Plain text is a TextElement; this draws a title with a rule under it.</summary>
    public static ArtRecipe Title(string text, float size = 44) => StoryLines.Told("title", TitleArt(text, size), text);

    private static ArtRecipe TitleArt(string text, float size = 44) => (c, r) =>
    {
        c.Text(text, 0, -size / 2, size, Palette.Text, TextAlign.Center);
        float w = c.MeasureText(text, size);
        c.Rect(-w / 2, size / 2 + 8, w, 3, Palette.Amber.WithAlpha(0.8f));
    };
}

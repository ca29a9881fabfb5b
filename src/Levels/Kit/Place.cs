using SilentTail.Levels.Art;

namespace SilentTail.Levels.Kit;

/// <summary>
/// The level author's shorthand: place world props and UI pieces in one line each, so a level
/// file reads as a layout.
/// </summary>
public static class Place
{
    /// <summary>A world object at (x, y) with art of the given size (units).</summary>
    public static SceneObject Prop(Scene s, string name, float x, float y, ArtRecipe art, float w, float h,
        int order = 0, SceneObject? parent = null, float depth = 0)
    {
        var o = s.Create(name, parent);
        o.LocalPosition = new Vector3(x, y, depth);
        o.Add(new Renderer(art) { Size = new Vector2(w, h), Order = order });
        return o;
    }

    /// <summary>A solid wall tagged "Wall" on the wall layer.</summary>
    public static SceneObject Wall(Scene s, string name, float x, float y, float w, float h, ArtRecipe? art = null)
    {
        var o = Prop(s, name, x, y, art ?? WorldArt.BrickWall, w, h, order: 5);
        o.Tag = "Wall";
        o.Layer = Layers.Wall;
        o.Add(Area.Box(width: w, height: h, trigger: false));
        return o;
    }

    /// <summary>A floor slab whose top is at y = top.</summary>
    public static SceneObject Floor(Scene s, string name, float x0, float x1, float top = 0, float thickness = 6)
    {
        var o = Prop(s, name, x: (x0 + x1) / 2, y: top - thickness / 2, WorldArt.Floor, w: x1 - x0, h: thickness, order: 4);
        o.Layer = Layers.Ground;
        o.Add(Area.Box(width: x1 - x0, height: thickness, trigger: false));
        return o;
    }

    /// <summary>A trigger zone with no art.</summary>
    public static SceneObject Zone(Scene s, string name, float x, float y, float w, float h, string tag = "Untagged", SceneObject? parent = null)
    {
        var o = s.Create(name, parent);
        o.LocalPosition = new Vector3(x, y, 0);
        o.Tag = tag;
        o.Add(Area.Box(width: w, height: h));
        return o;
    }

    /// <summary>A UI object at (x, y) in virtual pixels with optional art.</summary>
    public static SceneObject Ui(Scene s, string name, float x, float y, SceneObject? parent = null,
        ArtRecipe? art = null, float w = 100, float h = 100, int order = 100, bool blocks = false)
    {
        var o = s.CreateUi(name, parent);
        o.LocalPosition = new Vector3(x, y, 0);
        if (art is not null) o.Add(new Renderer(art) { Size = new Vector2(w, h), Order = order, BlocksPointer = blocks });
        return o;
    }

    /// <summary>
    /// A faint shade over the whole screen under an open panel (order: the panel's): what lies
    /// under it cannot be clicked and shows no key, so the panel's own buttons are the ones that answer.
    /// </summary>
    public static SceneObject Shade(Scene s, SceneObject panel, int order)
    {
        var at = panel.LocalPosition;
        return Ui(s, panel.Name + "_Shade", x: 640 - at.X, y: 360 - at.Y, panel, UiArt.Shade, w: 1280, h: 720, order: order - 1, blocks: true);
    }

    /// <summary>A UI button with art, bound on press (and optionally release) to operations.</summary>
    public static Button Button(Scene s, string name, float x, float y, float w, float h, ArtRecipe art,
        Script target, string press, string? release = null, string[]? keys = null, string? hint = null,
        SceneObject? parent = null, int order = 120)
    {
        var o = Ui(s, name, x, y, parent, art, w, h, order);
        var b = o.Add(new Button { Size = new Vector2(w, h), Keys = keys ?? Array.Empty<string>(), KeyHint = hint });
        b.OnPress(target, press);
        if (release is not null) b.OnRelease(target, release);
        return b;
    }

    /// <summary>A UI text line.</summary>
    public static TextElement Text(Scene s, string name, float x, float y, string text, float size = 28,
        SceneObject? parent = null, Rgba? color = null, TextAlign align = TextAlign.Center, float wrap = 0, int? order = null)
    {
        var o = s.CreateUi(name, parent);
        // Text sits just above the nearest panel it hangs under, unless told otherwise.
        order ??= Math.Max(130, (Above(parent)?.Order ?? 0) + 2);
        o.LocalPosition = new Vector3(x, y, 0);
        StoryLines.Said("text", text);
        return o.Add(new TextElement { Text = text, FontSize = size, Color = color ?? Palette.Text, Align = align, WrapWidth = wrap, Order = order.Value });
    }

    private static Renderer? Above(SceneObject? o)
    {
        for (; o is not null; o = o.Parent)
            if (o.Get<Renderer>() is { } r) return r;
        return null;
    }

    /// <summary>A sound object under a parent; it plays when shown.</summary>
    public static SceneObject Sound(Scene s, string name, string clip, bool active = false, bool loop = false,
        float volume = 1f, SceneObject? parent = null)
    {
        var o = s.Create(name, parent);
        o.Add(new SoundSource(clip) { Loop = loop, Volume = volume });
        o.SetActive(active);
        return o;
    }

    /// <summary>Adds a script and lets the caller fill its fields in one expression.</summary>
    public static T Script<T>(this SceneObject o, Action<T>? fill = null) where T : Script, new()
    {
        var script = o.Add(new T());
        fill?.Invoke(script);
        StoryLines.SaidBy(script);
        return script;
    }

    public static SceneObject Hidden(this SceneObject o)
    {
        o.SetActive(false);
        return o;
    }
}

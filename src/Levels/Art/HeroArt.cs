namespace SilentTail.Levels.Art;

/// <summary>
/// The hero, drawn from simple shapes in his own frame (facing right, feet at y = -5, 10 units
/// tall). The pose follows his animation controller: idle breathing, a walk and a run cycle, the
/// wall bump, looking up / ahead / down, picking up, using a key and hacking. The outfit is the
/// coat colour set by whichever outfit child (L_1..L_5) is shown.
/// </summary>
public static class HeroArt
{
    /// <summary>A look: the coat and its shade, the trousers, a hat, the accent colour (the hat's band, or the scarf), and a scarf at the neck.</summary>
    public readonly record struct Outfit(Rgba Coat, Rgba CoatDark, Rgba Trousers, bool Hat, Rgba Accent, bool Scarf = false);

    public static readonly Outfit[] Outfits =
    {
        new(Palette.Coat, Palette.CoatDark, Palette.Trousers, false, Palette.Teal),           // 1: field coat
        new(Rgba.Hex(0x6B3A3A), Rgba.Hex(0x462424), Rgba.Hex(0x1F1A22), true, Palette.Amber), // 2: burgundy trench, hat
        new(Rgba.Hex(0x2E2E36), Rgba.Hex(0x1A1A20), Rgba.Hex(0x15151B), false, Palette.Red), // 3: black suit
        new(Rgba.Hex(0x4E6B45), Rgba.Hex(0x33472E), Rgba.Hex(0x2A2A22), false, Palette.Window), // 4: olive jacket
        new(Rgba.Hex(0xB8B2A6), Rgba.Hex(0x8A857B), Rgba.Hex(0x2C2A30), true, Palette.Teal), // 5: light raincoat, hat
    };

    private static readonly string[] OutfitNames = { "L_1", "L_2", "L_3", "L_4", "L_5" };

    /// <summary>The outfit shown on this hero: the first active L_n child, else outfit 1.</summary>
    public static Outfit OutfitOf(SceneObject hero)
    {
        var children = hero.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.ActiveSelf) continue;
            for (int k = 0; k < OutfitNames.Length; k++)
                if (c.Name == OutfitNames[k]) return Outfits[k];
        }
        return Outfits[0];
    }

    public static readonly ArtRecipe Hero = (c, r) =>
    {
        var anim = r.Owner.Get<AnimationController>();
        Figure(c, anim?.State ?? "idle", anim, OutfitOf(r.Owner), Draw.Shown(c, r) + (float)c.Time);
    };

    /// <summary>A cutscene double or a wardrobe mannequin: the same figure in a fixed pose.</summary>
    /// <summary>For <see cref="Double"/>: the outfit the player chose ("Lebas"), as the hero wears it in play.</summary>
    public const int Worn = -1;

    public static ArtRecipe Double(int outfit) => (c, r) =>
    {
        var anim = r.Owner.Get<AnimationController>();
        Figure(c, anim?.State ?? "idle", anim, Outfits[Math.Clamp(outfit == Worn ? r.Runtime.Store.Get("Lebas") - 1 : outfit, 0, 4)], (float)c.Time);
    };

    /// <summary>Draws the figure in a pose; t drives the cycles.</summary>
    public static void Figure(ICanvas c, string state, AnimationController? anim, Outfit o, float t)
    {
        // A look ahead at something in the distance reads as examining what is in front.
        if (state == "00") state = "E_front";
        bool walk = state == "walk", run = state == "run";
        float cycle = run ? 11f : 7f;
        float swing = walk || run ? MathF.Sin(t * cycle) : 0f;
        float bob = walk || run ? MathF.Abs(MathF.Cos(t * cycle)) * (run ? 0.45f : 0.25f) : MathF.Sin(t * 2f) * 0.06f;
        float lean = run ? 0.5f : state == "what" ? -0.6f : state == "jump" ? 0.7f : 0f;
        float crouch = state is "E_down" or "pick_down" or "die" ? 1.6f : state == "jump" ? 1.0f : 0f;
        float headTilt = state == "E_up" ? 0.6f : state is "E_down" or "pick_down" ? -0.5f : 0f;

        // Shadow on the ground.
        c.Ellipse(0, -5f, 2.2f, 0.35f, Rgba.Black.WithAlpha(0.35f));

        // Legs.
        float hip = -0.8f - crouch * 0.5f + bob;
        float stride = (run ? 1.5f : 1.0f) * swing;
        Leg(c, hip, -0.35f + stride * 0.6f, o.Trousers, crouch);
        Leg(c, hip, 0.35f - stride * 0.6f, o.Trousers, crouch);

        // Body: coat from hips to shoulders.
        float shoulder = 2.4f - crouch + bob;
        float bx = lean;
        c.Triangle(bx - 1.3f, hip - 0.6f, bx + 1.3f, hip - 0.6f, bx + 1.1f, shoulder, o.CoatDark);
        c.Triangle(bx - 1.3f, hip - 0.6f, bx + 1.1f, shoulder, bx - 1.1f, shoulder, o.Coat);
        c.RoundedRect(bx - 1.15f, shoulder - 0.4f, 2.3f, 0.8f, 0.6f, o.Coat);
        c.Line(bx + 0.25f, shoulder - 0.2f, bx + 0.15f, hip - 0.4f, 0.12f, o.CoatDark); // coat seam
        c.Rect(bx - 1.2f, hip + 0.2f, 2.4f, 0.28f, o.CoatDark);                        // belt

        // Back arm behind, front arm in front; poses move the front arm.
        Arm(c, bx - 0.85f, shoulder - 0.3f, -swing, o, behind: true, state);
        // A cold rim light down his front keeps the silhouette readable against dark walls.
        c.Line(bx + 1.15f, shoulder - 0.1f, bx + 1.32f, hip - 0.5f, 0.12f, Palette.Teal.WithAlpha(0.35f));
        Head(c, bx + 0.1f, shoulder + 1.35f, headTilt, o);
        Arm(c, bx + 0.75f, shoulder - 0.3f, swing, o, behind: false, state);

        if (state == "what")
        {
            // Little stars of a bump.
            float s = 0.3f + 0.2f * MathF.Sin(t * 14f);
            c.Circle(bx + 1.6f, shoulder + 2.7f, s, Palette.Window);
            c.Circle(bx + 0.6f, shoulder + 3.2f, s * 0.7f, Palette.Window);
        }
        if (state == "Hack")
        {
            // A handheld terminal glowing in his hands.
            c.RoundedRect(bx + 1.3f, shoulder - 1.6f, 1.4f, 1.0f, 0.3f, Palette.Ink);
            c.Rect(bx + 1.45f, shoulder - 1.45f, 1.1f, 0.7f, Palette.Teal.WithAlpha(0.6f + 0.4f * MathF.Sin(t * 9f)));
        }
    }

    private static void Leg(ICanvas c, float hip, float footX, Rgba trousers, float crouch)
    {
        float knee = hip - 2.0f + crouch * 0.4f;
        float kx = footX * 0.5f + crouch * 0.5f;
        c.Line(footX * 0.2f, hip, kx, knee, 0.75f, trousers);
        c.Line(kx, knee, footX, -4.7f, 0.7f, trousers);
        c.RoundedRect(footX - 0.35f, -5f, 1.05f, 0.42f, 0.6f, Palette.Shoes);
    }

    private static void Arm(ICanvas c, float sx, float sy, float swing, Outfit o, bool behind, string state)
    {
        float ex, ey, hx, hy;
        if (!behind && state is "E_front" or "pick_front" or "key_dar" or "as")
        {
            float reach = state == "key_dar" ? 2.6f : 2.2f;
            ex = sx + 1.1f; ey = sy - 0.3f; hx = sx + reach; hy = sy - 0.1f;
        }
        else if (!behind && state is "E_up" or "Lamp")
        {
            ex = sx + 0.8f; ey = sy + 0.7f; hx = sx + 1.3f; hy = sy + 1.6f;
        }
        else if (state is "E_down" or "pick_down")
        {
            ex = sx + 0.8f; ey = sy - 1.3f; hx = sx + 1.5f; hy = sy - 2.6f;
        }
        else if (state == "what")
        {
            ex = sx + 0.6f; ey = sy + 0.5f; hx = sx + 1.0f; hy = sy + 1.3f;
        }
        else if (state == "Hack")
        {
            ex = sx + 0.9f; ey = sy - 0.9f; hx = sx + 1.6f; hy = sy - 1.0f;
        }
        else
        {
            // Hanging at his side, swinging with the stride.
            float side = behind ? -0.15f : 0.15f;
            ex = sx + side + swing * 0.7f; ey = sy - 1.4f; hx = sx + side + swing * 1.3f; hy = sy - 2.7f;
        }
        var sleeve = behind ? o.CoatDark : o.Coat;
        c.Line(sx, sy, ex, ey, 0.8f, Palette.Ink.WithAlpha(0.6f)); // outline under the sleeve
        c.Line(ex, ey, hx, hy, 0.72f, Palette.Ink.WithAlpha(0.6f));
        c.Line(sx, sy, ex, ey, 0.6f, sleeve);
        c.Line(ex, ey, hx, hy, 0.52f, sleeve);
        c.Circle(hx, hy, 0.3f, Palette.Skin);
        if (!behind && state == "key_dar") c.Rect(hx + 0.2f, hy - 0.1f, 0.8f, 0.2f, Palette.Amber);
    }

    private static void Head(ICanvas c, float x, float y, float tilt, Outfit o)
    {
        c.Rect(x - 0.25f, y - 1.0f, 0.5f, 0.5f, Palette.Skin);                 // neck
        c.Circle(x, y, 0.95f, Palette.Skin);
        c.Ellipse(x - 0.25f, y + 0.45f + tilt * 0.2f, 1.0f, 0.6f, Palette.Hair); // hair
        c.Circle(x - 0.7f, y + 0.1f, 0.45f, Palette.Hair);
        c.Circle(x + 0.5f, y + 0.05f + tilt * 0.5f, 0.12f, Palette.Ink);         // eye
        if (o.Hat)
        {
            c.Rect(x - 1.3f, y + 0.6f, 2.6f, 0.22f, o.CoatDark);
            c.RoundedRect(x - 0.85f, y + 0.75f, 1.7f, 0.8f, 0.3f, o.CoatDark);
            c.Rect(x - 0.85f, y + 0.78f, 1.7f, 0.15f, o.Accent);
        }
        // Collar.
        c.Triangle(x - 0.9f, y - 1.1f, x + 0.9f, y - 1.1f, x, y - 1.6f, o.CoatDark);
        if (o.Scarf)
        {
            // Wound once round the neck, one end hanging down the front of the coat.
            c.RoundedRect(x - 0.8f, y - 1.4f, 1.6f, 0.5f, 0.6f, o.Accent);
            c.Rect(x + 0.15f, y - 2.7f, 0.45f, 1.4f, o.Accent);
        }
    }
}

namespace SilentTail.Levels.Art;

/// <summary>
/// The city's passers-by: sixteen people, nine men and seven women, each with a build, clothes,
/// colours and a pace of their own. Drawn like the hero (feet at y = 0, facing right) but in the
/// muted blues and greys of the street, a shade darker and without his rim light, so they fill
/// the place without pulling the eye. The pose follows their animation controller: "walk" on
/// level ground, "stairs" while a flight of steps carries them.
/// </summary>
public static class PeopleArt
{
    /// <summary>True while a passer-by (tagged "NPC") walks within the distance of the art's middle.</summary>
    internal static bool PasserByWithin(Renderer mine, float distance)
    {
        var all = mine.Scene.Renderers;
        float x = mine.Owner.Position.X;
        for (int i = 0; i < all.Count; i++)
        {
            var o = all[i].Owner;
            if (o.Tag == "NPC" && o.ActiveInHierarchy && MathF.Abs(o.Position.X - x) < distance) return true;
        }
        return false;
    }

    public enum Hat { None, Cap, Brim, Beanie, Scarf }
    public enum Carry { None, Briefcase, Shoulder, Backpack, Umbrella, Shopping }

    /// <summary>One person's look. Height in units (the hero is 10); Build widens the body.</summary>
    public readonly record struct Look(string Name, float Height, float Build, Rgba Coat, Rgba Legs, Rgba Hair,
        Rgba Skin, bool Skirt, bool LongCoat, Hat Hat, Carry Carry, Rgba Accent, float Speed);

    private static readonly Rgba SkinLight = Rgba.Hex(0xD9AE8E), SkinMid = Rgba.Hex(0xB98A68), SkinDeep = Rgba.Hex(0x7E5A44);
    private static readonly Rgba HairDark = Rgba.Hex(0x17131D), HairBrown = Rgba.Hex(0x3E2C22), HairGrey = Rgba.Hex(0x8C8D96), HairAuburn = Rgba.Hex(0x5E2E22);

    /// <summary>The sixteen, in the crowd spawner's order: M1..M9, then W1..W7.</summary>
    public static readonly Look[] Sixteen =
    {
        new("M1", 10.2f, 1.00f, Rgba.Hex(0x2F3A5C), Rgba.Hex(0x1A1E2E), HairDark, SkinLight, false, true, Hat.None, Carry.Briefcase, Palette.Amber, 9f),      // office worker, long coat
        new("M2", 9.6f, 1.25f, Rgba.Hex(0x4A4034), Rgba.Hex(0x22242E), HairGrey, SkinMid, false, false, Hat.Cap, Carry.None, Palette.Red, 6.5f),               // stout old man in a cap
        new("M3", 10.6f, 0.85f, Rgba.Hex(0x22283F), Rgba.Hex(0x2E3550), HairBrown, SkinLight, false, false, Hat.Beanie, Carry.Backpack, Palette.Teal, 12f),   // tall student, backpack
        new("M4", 9.9f, 1.05f, Rgba.Hex(0x3D4A52), Rgba.Hex(0x1B1F2B), HairDark, SkinDeep, false, true, Hat.Brim, Carry.None, Palette.WindowDim, 8f),         // man in a trilby
        new("M5", 9.4f, 1.15f, Rgba.Hex(0x5A3A2E), Rgba.Hex(0x2A2622), HairBrown, SkinMid, false, false, Hat.None, Carry.Shopping, Palette.Amber, 7.5f),      // a baker going home, bag of bread
        new("M6", 10.0f, 0.95f, Rgba.Hex(0x273447), Rgba.Hex(0x14171F), HairDark, SkinLight, false, true, Hat.None, Carry.Umbrella, Palette.StoneLight, 8.5f), // umbrella under his arm
        new("M7", 9.7f, 1.00f, Rgba.Hex(0x3C4466), Rgba.Hex(0x3A3F58), HairAuburn, SkinLight, false, false, Hat.Scarf, Carry.Shoulder, Palette.Teal, 10.5f), // teal scarf, satchel (red is the contact's alone)
        new("M8", 10.4f, 1.30f, Rgba.Hex(0x2B2D33), Rgba.Hex(0x1E2028), HairDark, SkinDeep, false, true, Hat.None, Carry.None, Palette.TextDim, 7f),          // big man, black coat
        new("M9", 9.2f, 0.90f, Rgba.Hex(0x4F5B74), Rgba.Hex(0x232838), HairGrey, SkinMid, false, false, Hat.Brim, Carry.Briefcase, Palette.Amber, 6f),        // small elderly clerk
        new("W1", 9.3f, 0.90f, Rgba.Hex(0x5B3447), Rgba.Hex(0x1E1B28), HairDark, SkinLight, true, true, Hat.None, Carry.Shoulder, Palette.Window, 8.5f),     // plum coat, handbag
        new("W2", 9.6f, 0.95f, Rgba.Hex(0x36506A), Rgba.Hex(0x202536), HairAuburn, SkinLight, false, false, Hat.None, Carry.Backpack, Palette.Red, 11f),      // young, red backpack, hair down
        new("W3", 8.8f, 1.10f, Rgba.Hex(0x4A4A56), Rgba.Hex(0x2A2A33), HairGrey, SkinMid, true, true, Hat.Scarf, Carry.Shopping, Palette.Amber, 5.5f),        // grandmother, headscarf, shopping
        new("W4", 9.9f, 0.85f, Rgba.Hex(0x2E2A3E), Rgba.Hex(0x16151E), HairBrown, SkinDeep, true, false, Hat.None, Carry.None, Palette.Amber, 12.5f),         // hurrying, short jacket
        new("W5", 9.4f, 1.00f, Rgba.Hex(0x6B5A45), Rgba.Hex(0x2C2630), HairDark, SkinLight, false, true, Hat.Brim, Carry.Umbrella, Palette.StoneLight, 7.5f), // camel coat, umbrella
        new("W6", 9.1f, 0.95f, Rgba.Hex(0x2C3E4F), Rgba.Hex(0x202430), HairDark, SkinMid, true, false, Hat.Scarf, Carry.Briefcase, Palette.Window, 9f),       // nurse off shift, headscarf
        new("W7", 9.7f, 0.90f, Rgba.Hex(0x44304A), Rgba.Hex(0x1C1A24), HairAuburn, SkinLight, true, true, Hat.None, Carry.Shoulder, Palette.Teal, 10f),      // long coat, satchel
    };

    private static readonly Rgba[] Coats =
    {
        Rgba.Hex(0x2F3A5C), Rgba.Hex(0x4A4034), Rgba.Hex(0x3D4A52), Rgba.Hex(0x5A3A2E), Rgba.Hex(0x273447),
        Rgba.Hex(0x5B3447), Rgba.Hex(0x36506A), Rgba.Hex(0x6B5A45), Rgba.Hex(0x44304A), Rgba.Hex(0x3F5142),
    };

    private static readonly Rgba[] Hairs = { HairDark, HairBrown, HairGrey, HairAuburn };

    /// <summary>
    /// The look's n-th outing: the first is the look itself; each later one another coat, hair and
    /// thing carried, so the same person sent out twice is two people.
    /// </summary>
    public static Look Variant(Look look, int n)
    {
        if (n == 0) return look;
        int seed = Array.IndexOf(Sixteen, look) + 1;
        return look with
        {
            Coat = Coats[(seed * 3 + n * 7) % Coats.Length],
            Hair = Hairs[(seed + n) % Hairs.Length],
            Carry = (Carry)(((int)look.Carry + n) % 6),
            LongCoat = (seed + n) % 2 == 0,
        };
    }

    /// <summary>The person drawn from their look; far people are drawn smaller and dimmer by the caller's size.</summary>
    public static ArtRecipe Person(Look look, float shade) => (c, r) =>
    {
        var anim = r.Owner.Get<AnimationController>();
        bool stairs = anim is { State: "stairs" };
        // Each person keeps their own phase, so a crowd does not march in step.
        float t = (float)c.Time + look.Height * 3.1f;
        Figure(c, look, t, stairs, shade);
    };

    private static Rgba Dim(Rgba colour, float shade) => colour.Mix(Palette.Ink, shade);

    private static void Figure(ICanvas c, Look l, float t, bool stairs, float shade)
    {
        float k = l.Height / 10f, w = l.Build;
        float cadence = 3.5f + l.Speed * 0.35f;
        float swing = MathF.Sin(t * cadence);
        float bob = MathF.Abs(MathF.Cos(t * cadence)) * 0.2f * k;
        var coat = Dim(l.Coat, shade);
        var coatDark = Dim(l.Coat.Mix(Palette.Ink, 0.35f), shade);
        var legs = Dim(l.Legs, shade);
        var skin = Dim(l.Skin, shade * 0.8f);
        var hair = Dim(l.Hair, shade * 0.5f);

        c.Ellipse(0, 0, 1.9f * w, 0.3f, Rgba.Black.WithAlpha(0.3f));

        // Legs: a stride on the flat; on stairs one foot a step higher than the other.
        float hip = 4.2f * k + bob;
        float stride = swing * 0.9f;
        float lift = stairs ? 0.6f * k : 0f;
        Leg(c, hip, -0.3f + stride * 0.6f, stairs ? lift * Math.Max(0, swing) : 0, legs, k);
        Leg(c, hip, 0.3f - stride * 0.6f, stairs ? lift * Math.Max(0, -swing) : 0, legs, k);

        float shoulder = 7.3f * k + bob;
        float hem = l.LongCoat ? 2.3f * k : l.Skirt ? 2.9f * k : 3.8f * k;
        if (l.Skirt) c.Triangle(-1.5f * w, hem, 1.5f * w, hem, 0, hip + 0.6f, coatDark);
        c.Triangle(-1.2f * w, hem, 1.2f * w, hem, 1.0f * w, shoulder, coatDark);
        c.Triangle(-1.2f * w, hem, 1.0f * w, shoulder, -1.0f * w, shoulder, coat);
        c.RoundedRect(-1.05f * w, shoulder - 0.4f * k, 2.1f * w, 0.8f * k, 0.6f, coat);

        // The back arm, the carried thing behind, the head, the front arm.
        Arm(c, -0.7f * w, shoulder - 0.3f * k, -swing, coatDark, skin, k, l.Carry == Carry.Briefcase || l.Carry == Carry.Shopping);
        Carried(c, l, shoulder, hip, swing, k, w, shade);
        Head(c, 0.1f, shoulder + 1.3f * k, l, skin, hair, k, shade);
        Arm(c, 0.6f * w, shoulder - 0.3f * k, swing, coat, skin, k, false);
    }

    private static void Leg(ICanvas c, float hip, float footX, float lift, Rgba colour, float k)
    {
        float knee = hip - 2.0f * k + lift;
        c.Line(footX * 0.2f, hip, footX * 0.55f, knee, 0.65f * k, colour);
        c.Line(footX * 0.55f, knee, footX, 0.3f + lift, 0.6f * k, colour);
        c.RoundedRect(footX - 0.3f, lift, 0.95f, 0.38f, 0.6f, Palette.Shoes);
    }

    private static void Arm(ICanvas c, float sx, float sy, float swing, Rgba sleeve, Rgba skin, float k, bool holding)
    {
        float s = holding ? swing * 0.3f : swing;
        float ex = sx + s * 0.6f, ey = sy - 1.4f * k;
        float hx = sx + s * 1.1f, hy = sy - 2.7f * k;
        c.Line(sx, sy, ex, ey, 0.55f * k, sleeve);
        c.Line(ex, ey, hx, hy, 0.5f * k, sleeve);
        c.Circle(hx, hy, 0.27f * k, skin);
    }

    private static void Carried(ICanvas c, Look l, float shoulder, float hip, float swing, float k, float w, float shade)
    {
        var accent = Dim(l.Accent, shade);
        float hx = -0.7f * w + swing * -0.3f, hy = shoulder - 3.0f * k;
        switch (l.Carry)
        {
            case Carry.Briefcase:
                c.RoundedRect(hx - 0.8f, hy - 1.2f, 1.6f, 1.1f, 0.2f, Dim(Rgba.Hex(0x3A2A20), shade));
                c.Rect(hx - 0.25f, hy - 0.15f, 0.5f, 0.15f, accent);
                break;
            case Carry.Shopping:
                c.RoundedRect(hx - 0.7f, hy - 1.6f, 1.4f, 1.5f, 0.2f, Dim(Rgba.Hex(0xB5A48A), shade));
                c.Rect(hx - 0.5f, hy - 0.1f, 1.0f, 0.6f, accent); // a loaf showing over the top
                break;
            case Carry.Shoulder:
                c.Line(-0.5f * w, shoulder, 0.7f * w, hip + 0.2f, 0.12f, Palette.Ink);
                c.RoundedRect(0.4f * w, hip - 0.7f, 1.2f, 1.0f, 0.3f, accent.Mix(Palette.Ink, 0.4f));
                break;
            case Carry.Backpack:
                c.RoundedRect(-1.9f * w, shoulder - 3.0f * k, 1.1f, 2.6f * k, 0.3f, accent.Mix(Palette.Ink, 0.5f));
                break;
            case Carry.Umbrella:
                c.Line(hx, hy + 1.4f, hx + 0.5f, hy - 2.4f, 0.22f, Palette.Ink);
                c.Line(hx, hy + 1.4f, hx - 0.3f, hy + 1.8f, 0.16f, accent);
                break;
        }
    }

    private static void Head(ICanvas c, float x, float y, Look l, Rgba skin, Rgba hair, float k, float shade)
    {
        float r = 0.9f * k;
        c.Rect(x - 0.22f, y - 1.0f * k, 0.44f, 0.5f * k, skin);
        c.Circle(x, y, r, skin);
        var accent = Dim(l.Accent, shade);
        switch (l.Hat)
        {
            case Hat.Cap:
                c.Ellipse(x - 0.1f, y + 0.5f * k, r * 1.05f, r * 0.55f, Dim(Rgba.Hex(0x3B3A44), shade));
                c.Rect(x + 0.3f, y + 0.35f * k, 0.9f, 0.2f, Dim(Rgba.Hex(0x3B3A44), shade));
                break;
            case Hat.Brim:
                c.Rect(x - 1.25f * k, y + 0.55f * k, 2.5f * k, 0.2f, Palette.Ink);
                c.RoundedRect(x - 0.75f * k, y + 0.7f * k, 1.5f * k, 0.75f * k, 0.3f, Palette.Ink.Mix(l.Coat, 0.3f));
                break;
            case Hat.Beanie:
                c.Ellipse(x - 0.1f, y + 0.45f * k, r * 1.05f, r * 0.7f, accent.Mix(Palette.Ink, 0.3f));
                break;
            case Hat.Scarf:
                // A headscarf for the women, a scarf round the neck for the men.
                if (l.Skirt || l.Name.StartsWith('W'))
                {
                    c.Ellipse(x - 0.15f, y + 0.2f * k, r * 1.15f, r * 1.05f, accent.Mix(Palette.Ink, 0.35f));
                    c.Circle(x + 0.15f, y - 0.05f, r * 0.72f, skin);
                }
                else
                {
                    c.Ellipse(x - 0.25f, y + 0.45f * k, r, r * 0.6f, hair);
                    c.Rect(x - 0.7f, y - 1.2f * k, 1.4f, 0.45f, accent);
                    c.Line(x - 0.5f, y - 1.2f * k, x - 0.9f, y - 2.4f * k, 0.35f, accent);
                }
                break;
            default:
                c.Ellipse(x - 0.25f, y + 0.45f * k, r * 1.05f, r * 0.62f, hair);
                c.Circle(x - 0.65f * k, y + 0.1f, r * 0.5f, hair);
                if (l.Name.StartsWith('W')) c.Ellipse(x - 0.8f * k, y - 0.5f * k, r * 0.45f, r * 0.9f, hair); // hair to the collar
                break;
        }
        c.Circle(x + 0.5f * k, y + 0.05f, 0.1f, Palette.Ink);
    }
}

namespace SilentTail.Levels.Art;

/// <summary>
/// The hero at work with what he carries: the poses of the gadgets and the metro ("A4" working
/// a paper strip into a door, "bt" fitting a battery or joining wires with sparks at his hand,
/// "S" keeping low, "Blit" taking a ticket, "Kagaz" reading a note), drawn over his ordinary
/// figure. Every other state is his usual pose.
/// </summary>
public static class GadgetHeroArt
{
    private static readonly Rgba Paper = Rgba.Hex(0xD8D2C2);

    public static readonly ArtRecipe Hero = (c, r) =>
    {
        var anim = r.Owner.Get<AnimationController>();
        string state = anim?.State ?? "idle";
        float t = Draw.Shown(c, r) + (float)c.Time;
        string pose = state switch
        {
            "A4" or "bt" or "Blit" => "pick_front",
            "Kagaz" => "E_front",
            "S" => "E_down",
            _ => state,
        };
        HeroArt.Figure(c, pose, anim, HeroArt.OutfitOf(r.Owner), t);
        // His front hand: reaching ahead at about (2.95, 2.0); crouched, lower and nearer.
        switch (state)
        {
            case "A4":
                float work = 0.25f * MathF.Sin(t * 6f);
                c.Rect(2.8f, 1.3f + work, 0.5f, 2.0f, Paper);
                break;
            case "bt":
                for (int i = 0; i < 3; i++)
                {
                    float k = (t * 3f + i / 3f) % 1f;
                    c.Circle(3.4f + k * 0.8f * MathF.Cos(i * 2.1f), 2.0f + k * 0.8f * MathF.Sin(i * 2.1f), 0.12f * (1 - k) + 0.04f,
                        Palette.Window.WithAlpha(1 - k));
                }
                break;
            case "Blit":
                c.RoundedRect(2.9f, 1.85f, 1.1f, 0.6f, 0.2f, Palette.Amber);
                break;
            case "Kagaz":
                c.Rect(2.6f, 1.6f, 1.5f, 1.9f, Paper);
                c.Line(2.8f, 3.1f, 3.9f, 3.1f, 0.08f, Palette.Ink.WithAlpha(0.6f));
                c.Line(2.8f, 2.7f, 3.9f, 2.7f, 0.08f, Palette.Ink.WithAlpha(0.6f));
                c.Line(2.8f, 2.3f, 3.6f, 2.3f, 0.08f, Palette.Ink.WithAlpha(0.6f));
                break;
        }
    };
}

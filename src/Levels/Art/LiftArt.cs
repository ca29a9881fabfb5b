namespace SilentTail.Levels.Art;

/// <summary>
/// Lifts and doors that open by panel or sensor, in scene units around each object (y up):
/// the shaft, the car, the landing doors and the floor displays; door leaves, their control
/// panel and a card reader. The lift's floor panel is an interface piece (pixels, y down).
/// </summary>
public static class LiftArt
{
    private static readonly Rgba Steel = Rgba.Hex(0x5B6488);
    private static readonly Rgba SteelDark = Rgba.Hex(0x323A5C);
    private static readonly Rgba Glass = Rgba.Hex(0x4FD1C5, 40);

    /// <summary>The shaft behind the car: dark, with rails and the cables.</summary>
    public static readonly ArtRecipe Shaft = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Ink);
        c.Rect(-s.X / 2 + 0.6f, -s.Y / 2, 0.5f, s.Y, SteelDark);
        c.Rect(s.X / 2 - 1.1f, -s.Y / 2, 0.5f, s.Y, SteelDark);
        c.Line(-0.8f, -s.Y / 2, -0.8f, s.Y / 2, 0.08f, Steel.WithAlpha(0.6f));
        c.Line(0.8f, -s.Y / 2, 0.8f, s.Y / 2, 0.08f, Steel.WithAlpha(0.6f));
    };

    /// <summary>
    /// The car, drawn from its floor up (its object sits at the car's floor): a cage with a lit
    /// ceiling; the lamp over it shows while it rides (see the car's "Ro" lamp).
    /// </summary>
    public static readonly ArtRecipe Car = (c, r) =>
    {
        var s = r.Size;
        float x0 = -s.X / 2, y0 = -s.Y / 2;
        c.Rect(x0, y0, s.X, s.Y, SteelDark.WithAlpha(0.85f));
        c.RectGradientV(x0 + 0.4f, y0 + 0.6f, s.X - 0.8f, s.Y - 1.4f, Palette.WindowDim.WithAlpha(0.35f), Palette.NearWall.WithAlpha(0.2f));
        c.Rect(x0, y0, s.X, 0.6f, Steel);                          // floor
        c.Rect(x0, s.Y / 2 - 0.8f, s.X, 0.8f, Steel);              // roof
        c.Rect(-2f, s.Y / 2 - 1.2f, 4f, 0.4f, Palette.Window.WithAlpha(0.8f)); // ceiling light
        c.Rect(x0, y0, 0.35f, s.Y, Steel);
        c.Rect(s.X / 2 - 0.35f, y0, 0.35f, s.Y, Steel);
        c.Rect(x0 + 0.6f, y0 + 4f, s.X - 1.2f, 0.2f, Steel.WithAlpha(0.7f)); // hand rail
        c.Line(0, s.Y / 2, 0, s.Y / 2 + 40f, 0.15f, Steel.WithAlpha(0.8f));   // cable
    };

    /// <summary>The amber lamp on the car's roof that turns while it rides.</summary>
    public static readonly ArtRecipe RideLamp = (c, r) =>
    {
        float p = Draw.Pulse(c.Time, 0.5f);
        c.Circle(0, 0, 0.5f, Palette.Amber);
        c.Circle(0, 0, 1.4f, Palette.Amber.WithAlpha(0.15f + 0.25f * p));
    };

    /// <summary>A landing door: closed steel leaves with a seam and a thin lit edge.</summary>
    public static readonly ArtRecipe LandingDoor = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Steel);
        c.Line(0, -s.Y / 2, 0, s.Y / 2, 0.1f, SteelDark);
        c.Rect(-s.X / 2, s.Y / 2 - 0.3f, s.X, 0.3f, Palette.StoneLight);
    };

    /// <summary>The floor display by a landing: lit "LIFT HERE" while its controller has "1", a dim number otherwise.</summary>
    public static ArtRecipe FloorDisplay(string floor) => (c, r) =>
    {
        var s = r.Size;
        bool here = r.Owner.Get<AnimationController>()?.GetBool("1") ?? false;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.2f, Palette.Ink);
        c.RectLines(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.12f, Steel);
        var lit = here ? Palette.Teal : Palette.Teal.WithAlpha(0.25f);
        // The floor stands on the line below the top rim, the note under it along the bottom rim.
        c.Text(floor, 0, -0.3f, 1.3f, lit, TextAlign.Center);
        if (here) c.Text("LIFT HERE", 0, -s.Y / 2 + 0.1f, 0.6f, Palette.Teal, TextAlign.Center);
        else c.Text("- - -", 0, -s.Y / 2 + 0.1f, 0.6f, Palette.TextDim.WithAlpha(0.5f), TextAlign.Center);
    };

    /// <summary>
    /// The lift's floor panel (interface): the stops from the top, the current one lit; the
    /// keys below are buttons of their own.
    /// </summary>
    public static ArtRecipe FloorPanel(Asansor_Park lift, string[] stops) => (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.08f, Palette.Ink);   // opaque: the call button is under it
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.08f, Palette.Panel);
        c.RectLines(-s.X / 2 + 6, -s.Y / 2 + 6, s.X - 12, s.Y - 12, 2f, Palette.PanelEdge.WithAlpha(0.8f));
        c.Text("LIFT", 0, -s.Y / 2 + 20, 30, Palette.Amber, TextAlign.Center);
        for (int i = 0; i < stops.Length; i++)
        {
            float y = -s.Y / 2 + 70 + i * 46;
            bool here = lift.Add == i;
            c.RoundedRect(-s.X / 2 + 24, y - 4, s.X - 48, 40, 0.3f, here ? Palette.ButtonLit : Palette.ButtonFace);
            c.Text(stops[i], -s.X / 2 + 40, y + 4, 24, here ? Palette.Amber : Palette.Text);
            if (here) c.Triangle(s.X / 2 - 36, y + 16, s.X / 2 - 48, y + 8, s.X / 2 - 48, y + 24, Palette.Amber);
        }
    };

    /// <summary>A sliding door leaf: shut, or slid aside while its controller is in "open".</summary>
    public static ArtRecipe Leaf(Rgba face, int slideSide) => (c, r) =>
    {
        var s = r.Size;
        var a = r.Owner.Get<AnimationController>();
        float t = a is { State: "open" } ? Math.Min(1f, a.StateTime / 0.5f) : 0f;
        float shift = slideSide * t * s.X * 0.85f;
        c.Rect(-s.X / 2 + shift, -s.Y / 2, s.X, s.Y, face);
        c.RectLines(-s.X / 2 + shift, -s.Y / 2, s.X, s.Y, 0.12f, SteelDark);
        c.Rect(-s.X / 2 + shift + 0.4f, 0, s.X - 0.8f, 0.2f, Palette.StoneLight.WithAlpha(0.6f));
    };

    /// <summary>The door frame around two leaves.</summary>
    public static readonly ArtRecipe DoorFrame = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Palette.Ink);
        c.Rect(-s.X / 2 - 0.5f, s.Y / 2 - 0.5f, s.X + 1f, 0.8f, Steel);
        c.Rect(-s.X / 2 - 0.5f, -s.Y / 2, 0.5f, s.Y, Steel);
        c.Rect(s.X / 2, -s.Y / 2, 0.5f, s.Y, Steel);
    };

    /// <summary>A glass leaf, for the inner leaf of a door.</summary>
    public static readonly Rgba GlassFace = Glass;

    /// <summary>A steel leaf.</summary>
    public static readonly Rgba SteelFace = Steel;

    /// <summary>A door's control panel: teal while the hero is at it (controller "1").</summary>
    public static readonly ArtRecipe DoorPanel = (c, r) =>
    {
        var s = r.Size;
        bool on = r.Owner.Get<AnimationController>()?.GetBool("1") ?? false;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.2f, Palette.Ink);
        c.RectLines(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.1f, Steel);
        c.Rect(-s.X / 2 + 0.3f, 0.1f, s.X - 0.6f, s.Y / 2 - 0.4f, on ? Palette.Teal.WithAlpha(0.8f) : Palette.Teal.WithAlpha(0.15f));
        for (int i = 0; i < 3; i++) c.Circle(-0.5f + i * 0.5f, -s.Y / 4, 0.15f, on ? Palette.Amber : SteelDark);
    };

    /// <summary>A card reader on the wall: a slot, a green lamp, and a red one drawn by its own object.</summary>
    public static readonly ArtRecipe Reader = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.2f, SteelDark);
        c.Rect(-s.X / 2 + 0.2f, -0.1f, s.X - 0.4f, 0.2f, Palette.Ink);
        c.Circle(0, s.Y / 2 - 0.5f, 0.22f, Rgba.Hex(0x38A169));
    };

    /// <summary>The reader's red lamp, over the green one until the reader lets a card through.</summary>
    public static readonly ArtRecipe ReaderRed = (c, r) =>
    {
        c.Circle(0, 0, 0.3f, Palette.Red);
        c.Circle(0, 0, 0.7f, Palette.Red.WithAlpha(0.2f + 0.15f * Draw.Pulse(c.Time, 1.5f)));
    };
}

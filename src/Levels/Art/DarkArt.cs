namespace SilentTail.Levels.Art;

/// <summary>
/// The plant room under the city, in a blackout: bare concrete, pipes and cable trays, caged
/// lamps, a hatch over a shaft, the fuse box and its close-up, the stair door. The dark itself is
/// drawn here too: a veil over the world with soft holes around the hero's lighter and every lit lamp.
/// </summary>
public static class DarkArt
{
    private static readonly Rgba Concrete = Rgba.Hex(0x2C3148);
    private static readonly Rgba ConcreteDark = Rgba.Hex(0x1F2336);
    private static readonly Rgba Pipe = Rgba.Hex(0x44506E);
    private static readonly Rgba Steel = Rgba.Hex(0x5E6784);
    private static readonly Rgba SteelDark = Rgba.Hex(0x363D57);
    private static readonly Rgba Hazard = Rgba.Hex(0xD9A441);
    private static readonly Rgba Green = Rgba.Hex(0x5BD68A);

    /// <summary>A light the dark gives way to: its source, where the light falls from it, how far it reaches and how strongly.</summary>
    public readonly record struct Light(SceneObject Source, Vector2 Offset, float Radius, float Strength, bool Flicker = false);

    private const int Cols = 48, Rows = 27;

    /// <summary>
    /// The dark: a veil of deep ink over the world, thinning smoothly to nothing around each
    /// light whose source is shown. Its object sits at the origin with parallax 0, so the veil
    /// always covers the view of the camera in use. Interface pieces draw above it, so every
    /// button and line stays readable.
    /// </summary>
    public static ArtRecipe Darkness(float depth, params Light[] lights)
    {
        var alpha = new float[(Cols + 1) * (Rows + 1)];
        return (c, r) =>
        {
            var camera = r.Scene.ActiveCamera;
            if (camera is null) return;
            var at = camera.Owner.Position;
            float h = camera.ViewHeight + 2f, w = h * 16f / 9f + 2f;
            float x0 = -w / 2, y0 = -h / 2, cw = w / Cols, ch = h / Rows;
            float t = (float)c.Time;
            for (int j = 0; j <= Rows; j++)
                for (int i = 0; i <= Cols; i++)
                {
                    float px = x0 + i * cw + at.X, py = y0 + j * ch + at.Y, keep = 1f;
                    for (int k = 0; k < lights.Length; k++)
                    {
                        var l = lights[k];
                        if (!l.Source.ActiveInHierarchy) continue;
                        var p = l.Source.Position;
                        float radius = l.Flicker ? l.Radius * (0.94f + 0.06f * MathF.Sin(t * 13f) * MathF.Sin(t * 7.3f)) : l.Radius;
                        float dx = px - p.X - l.Offset.X, dy = py - p.Y - l.Offset.Y, d2 = (dx * dx + dy * dy) / (radius * radius);
                        if (d2 >= 1f) continue;
                        float fall = 1f - d2;
                        keep *= 1f - l.Strength * fall * fall;
                    }
                    alpha[j * (Cols + 1) + i] = depth * keep;
                }
            for (int j = 0; j < Rows; j++)
            {
                // Cells untouched by any light are drawn a run at a time, as one plain strip.
                int run = -1;
                for (int i = 0; i <= Cols; i++)
                {
                    int a = j * (Cols + 1) + i;
                    bool full = i < Cols && alpha[a] == depth && alpha[a + 1] == depth && alpha[a + Cols + 1] == depth && alpha[a + Cols + 2] == depth;
                    if (full)
                    {
                        if (run < 0) run = i;
                        continue;
                    }
                    if (run >= 0)
                    {
                        c.Rect(x0 + run * cw, y0 + j * ch, (i - run) * cw, ch, Solid(depth));
                        run = -1;
                    }
                    if (i < Cols)
                        c.RectCorners(x0 + i * cw, y0 + j * ch, cw, ch,
                            Veil(alpha[a]), Veil(alpha[a + 1]), Veil(alpha[a + Cols + 2]), Veil(alpha[a + Cols + 1]));
                }
            }
        };
    }

    private static Rgba Veil(float a) => Palette.Ink.WithAlpha(a);

    /// <summary>
    /// The veil at its full depth, drawn solid: the ink mixed with the concrete that would show
    /// faintly through it. It looks the same, and what lies under it need not be drawn at all.
    /// </summary>
    private static Rgba Solid(float depth) => Concrete.Mix(Palette.Ink, depth);

    /// <summary>The back wall: poured concrete in panels, a pipe run and a cable tray.</summary>
    public static readonly ArtRecipe Wall = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Concrete);
        for (float x = -s.X / 2; x < s.X / 2; x += 8f)
        {
            c.Line(x, -s.Y / 2, x, s.Y / 2, 0.12f, ConcreteDark);
            for (int k = 0; k < 3; k++)
                c.Circle(x + 2f + k * 2f, s.Y / 2 - 4f - (k % 2) * 9f, 0.15f, ConcreteDark); // tie holes
        }
        c.Rect(-s.X / 2, s.Y / 2 - 7.5f, s.X, 1.2f, Pipe);
        c.Rect(-s.X / 2, s.Y / 2 - 7.5f, s.X, 0.25f, Steel);
        c.Rect(-s.X / 2, s.Y / 2 - 10f, s.X, 0.5f, SteelDark);
        for (float x = -s.X / 2; x < s.X / 2; x += 2.5f) c.Line(x, s.Y / 2 - 10f, x + 1.2f, s.Y / 2 - 9.2f, 0.12f, Palette.Ink);
        c.Rect(-s.X / 2, -s.Y / 2, s.X, 1.5f, ConcreteDark);
    };

    /// <summary>A stencil painted on the wall, seen only where the light falls.</summary>
    public static ArtRecipe Stencil(string line, float size = 1.6f) => StoryLines.Told("stencil", StencilArt(line, size), line);

    private static ArtRecipe StencilArt(string line, float size = 1.6f) => (c, r) =>
        c.Text(line, 0, -size / 2, size, Hazard.WithAlpha(0.8f), TextAlign.Center);

    /// <summary>A caged bulbhead lamp, dead.</summary>
    public static readonly ArtRecipe CagedLamp = (c, r) =>
    {
        c.RoundedRect(-1.2f, -0.9f, 2.4f, 1.8f, 0.5f, SteelDark);
        c.Circle(0, 0, 0.6f, Rgba.Hex(0x4A4A52));
        c.Line(-1.1f, 0, 1.1f, 0, 0.12f, Steel);
        c.Line(0, -0.8f, 0, 0.8f, 0.12f, Steel);
    };

    /// <summary>The same lamp lit, with the pool it throws on the floor below.</summary>
    public static readonly ArtRecipe CagedLampLit = (c, r) =>
    {
        float f = 0.92f + 0.08f * Draw.Pulse(c.Time, 2.9f);
        c.Triangle(0, 0, -9f, -15f, 9f, -15f, Palette.Window.WithAlpha(0.10f * f));
        c.Ellipse(0, -15f, 9f, 1.2f, Palette.Window.WithAlpha(0.12f * f));
        c.RoundedRect(-1.2f, -0.9f, 2.4f, 1.8f, 0.5f, SteelDark);
        c.Circle(0, 0, 2.2f, Palette.Window.WithAlpha(0.2f * f));
        c.Circle(0, 0, 0.65f, Palette.Window.WithAlpha(f));
        c.Line(-1.1f, 0, 1.1f, 0, 0.12f, Steel);
        c.Line(0, -0.8f, 0, 0.8f, 0.12f, Steel);
    };

    /// <summary>A wall switch with a small glowing tab, so it can be found in the dark.</summary>
    public static ArtRecipe Switch(bool on) => (c, r) =>
    {
        c.RoundedRect(-0.7f, -1f, 1.4f, 2f, 0.3f, Steel);
        c.Rect(-0.3f, on ? 0f : -0.7f, 0.6f, 0.7f, Palette.Ink);
        c.Circle(0, 1.3f, 0.18f, (on ? Green : Palette.Amber).WithAlpha(0.6f + 0.4f * Draw.Pulse(c.Time, 1.6f)));
    };

    /// <summary>A heavy lever in a wall plate: down or up.</summary>
    public static ArtRecipe Lever(bool up) => (c, r) =>
    {
        c.RoundedRect(-1.2f, -2f, 2.4f, 4f, 0.2f, SteelDark);
        c.RectLines(-1.2f, -2f, 2.4f, 4f, 0.12f, Steel);
        float tip = up ? 1.8f : -1.8f;
        c.Line(0, 0, 0.3f, tip, 0.35f, Steel);
        c.Circle(0.3f, tip, 0.45f, Palette.Red);
        c.Circle(0, 0, 0.35f, Palette.Ink);
    };

    /// <summary>The moment a switch is worked: a spark and the hand on it.</summary>
    public static readonly ArtRecipe Spark = (c, r) =>
    {
        float t = Draw.Shown(c, r), a = Math.Max(0f, 1f - t / 0.7f);
        c.Circle(0, 0, 1.2f + t * 1.5f, Palette.Window.WithAlpha(0.35f * a));
        for (int i = 0; i < 5; i++)
        {
            float ang = i * 1.26f + t * 3f;
            c.Line(0, 0, MathF.Cos(ang) * (0.6f + t * 2f), MathF.Sin(ang) * (0.6f + t * 2f), 0.1f, Palette.Window.WithAlpha(a));
        }
    };

    /// <summary>An open shaft: a black gap in the floor with hazard edges.</summary>
    public static readonly ArtRecipe Shaft = (c, r) =>
    {
        var s = r.Size;
        c.RectGradientV(-s.X / 2, -s.Y / 2, s.X, s.Y, Rgba.Black, Palette.Ink);
        for (float x = -s.X / 2; x < s.X / 2; x += 1f)
            c.Rect(x, s.Y / 2 - 0.35f, 0.5f, 0.35f, Hazard);
        c.Line(-s.X / 2, -s.Y / 2, -s.X / 2, s.Y / 2, 0.2f, Hazard);
        c.Line(s.X / 2, -s.Y / 2, s.X / 2, s.Y / 2, 0.2f, Hazard);
    };

    /// <summary>The steel hatch that slides over the shaft.</summary>
    public static readonly ArtRecipe Hatch = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, SteelDark);
        c.Rect(-s.X / 2, s.Y / 2 - 0.35f, s.X, 0.35f, Steel);
        for (float x = -s.X / 2 + 0.5f; x < s.X / 2; x += 1.2f) c.Line(x, s.Y / 2 - 0.35f, x + 0.6f, s.Y / 2 - 0.35f, 0.1f, Palette.Ink);
    };

    /// <summary>The fuse box on the wall, a red or green lamp on its door.</summary>
    public static readonly ArtRecipe FuseBox = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.1f, Steel);
        c.RoundedRect(-s.X / 2 + 0.4f, -s.Y / 2 + 0.4f, s.X - 0.8f, s.Y - 0.8f, 0.1f, SteelDark);
        c.Triangle(-0.9f, 0.4f, 0.9f, 0.4f, 0f, 2f, Hazard);
        // The warning's mark is painted on, a bar and a dot like the printed sign.
        c.Line(0, 1.55f, 0, 0.95f, 0.22f, Palette.Ink);
        c.Circle(0, 0.68f, 0.12f, Palette.Ink);
        c.Rect(s.X / 2 - 1f, -0.6f, 0.35f, 1.2f, Palette.Ink);
        c.Line(-s.X / 2, -s.Y / 2 - 0.2f, -s.X / 2, -s.Y / 2 - 6f, 0.4f, Palette.Ink); // conduit
    };

    /// <summary>An indicator dot on a door or a panel.</summary>
    public static ArtRecipe Led(bool green) => (c, r) =>
    {
        var col = green ? Green : Palette.Red;
        float p = green ? 1f : 0.6f + 0.4f * Draw.Pulse(c.Time, 1.3f);
        c.Circle(0, 0, r.Size.X * 0.9f, col.WithAlpha(0.25f * p));
        c.Circle(0, 0, r.Size.X * 0.45f, col.WithAlpha(p));
    };

    /// <summary>A red beacon turning: the alarm.</summary>
    public static readonly ArtRecipe Beacon = (c, r) =>
    {
        float a = (float)c.Time * 8f, x = MathF.Cos(a);
        c.Triangle(0, 0, 14f * x, -6f, 14f * x, 6f, Palette.Red.WithAlpha(0.25f));
        c.RoundedRect(-0.9f, -0.9f, 1.8f, 1.8f, 0.5f, Palette.Red);
        c.Circle(0.4f * x, 0, 0.5f, Palette.Window);
    };

    /// <summary>A ceiling strip light, lit.</summary>
    public static readonly ArtRecipe Tube = (c, r) =>
    {
        var s = r.Size;
        c.Triangle(-s.X / 2, 0, s.X / 2, 0, s.X * 1.2f, -18f, Palette.Moon.WithAlpha(0.05f));
        c.Triangle(-s.X / 2, 0, s.X * 1.2f, -18f, -s.X * 1.2f, -18f, Palette.Moon.WithAlpha(0.05f));
        c.Rect(-s.X / 2, -0.3f, s.X, 0.6f, Palette.Moon);
        c.Rect(-s.X / 2 - 0.3f, 0.2f, s.X + 0.6f, 0.3f, SteelDark);
    };

    /// <summary>The same strip light, dead.</summary>
    public static readonly ArtRecipe TubeDead = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -0.3f, s.X, 0.6f, Rgba.Hex(0x3A3F52));
        c.Rect(-s.X / 2 - 0.3f, 0.2f, s.X + 0.6f, 0.3f, SteelDark);
    };

    /// <summary>The steel stair door with its hazard band; a slot of light under it once the stairs have power.</summary>
    public static readonly ArtRecipe StairDoor = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, Steel);
        c.RectLines(-s.X / 2 + 0.5f, -s.Y / 2 + 0.5f, s.X - 1f, s.Y - 1f, 0.15f, SteelDark);
        for (float y = -s.Y / 2 + 4f; y < -s.Y / 2 + 6f; y += 0.7f)
            for (float x = -s.X / 2; x < s.X / 2; x += 1.4f) c.Triangle(x, y, x + 0.7f, y, x + 0.35f, y + 0.7f, Hazard);
        c.Rect(-0.4f, 0, 0.8f, 1.8f, SteelDark);
    };

    /// <summary>The stairwell beyond the door: a concrete frame, steps climbing into a warm light from above.</summary>
    public static readonly ArtRecipe Stairs = (c, r) =>
    {
        var s = r.Size;
        c.Rect(-s.X / 2 - 0.8f, -s.Y / 2, s.X + 1.6f, s.Y + 0.8f, ConcreteDark);
        c.RectGradientV(-s.X / 2, -s.Y / 2, s.X, s.Y, Rgba.Hex(0x4A3F3A), Palette.Ink);
        for (int i = 0; i < 7; i++)
        {
            float x = -s.X / 2 + i * s.X / 7f, top = -s.Y / 2 + 1.2f + i * 1.9f;
            c.Rect(x, -s.Y / 2, s.X / 7f + 0.05f, top + s.Y / 2, Concrete);
            c.Rect(x, top - 0.2f, s.X / 7f + 0.05f, 0.2f, Steel);
        }
        c.Triangle(s.X / 2, s.Y / 2, -s.X / 2, s.Y / 2, s.X / 2, -s.Y / 4, Palette.Window.WithAlpha(0.10f));
    };

    /// <summary>A caged lamp whose bulb has been smashed: it will not light, whatever the switch says.</summary>
    public static readonly ArtRecipe CagedLampBroken = (c, r) =>
    {
        c.RoundedRect(-1.2f, -0.9f, 2.4f, 1.8f, 0.5f, SteelDark);
        c.Triangle(-0.5f, -0.2f, 0.1f, 0.5f, 0.4f, -0.4f, Rgba.Hex(0x4A4A52));
        c.Line(-1.1f, 0, 1.1f, 0, 0.12f, Steel);
        c.Line(0, -0.8f, 0, 0.8f, 0.12f, Steel);
        for (int i = 0; i < 4; i++) c.Circle(-1f + i * 0.7f, -15f + (i % 2) * 0.1f, 0.12f, Palette.Moon.WithAlpha(0.5f)); // glass on the floor
    };

    /// <summary>A workbench with tools laid out and a map pinned above it.</summary>
    public static readonly ArtRecipe Workbench = (c, r) =>
    {
        c.Rect(-3.5f, -0.3f, 7f, 0.6f, Rgba.Hex(0x4A3626));
        c.Rect(-3.2f, -4f, 0.4f, 3.7f, Rgba.Hex(0x2E2117));
        c.Rect(2.8f, -4f, 0.4f, 3.7f, Rgba.Hex(0x2E2117));
        for (int i = 0; i < 4; i++) c.Rect(-2.6f + i * 1.3f, 0.3f, 0.9f, 0.25f, Steel);
        c.Rect(-2.5f, 3.2f, 5f, 3.4f, Rgba.Hex(0xCFC4AA));
        c.Line(-2f, 3.8f, 0.3f, 5.2f, 0.12f, Palette.Red);
        c.Line(0.3f, 5.2f, 1.8f, 6.2f, 0.12f, Palette.Red);
        c.Line(-2f, 5.8f, 1.5f, 3.6f, 0.06f, Palette.Ink.WithAlpha(0.5f));
    };

    /// <summary>A dropped leather glove.</summary>
    public static readonly ArtRecipe Glove = (c, r) =>
    {
        c.RoundedRect(-0.9f, -0.25f, 1.6f, 0.6f, 0.5f, Rgba.Hex(0x3A2418));
        for (int i = 0; i < 3; i++) c.Line(0.6f, 0.2f - i * 0.18f, 1.2f, 0.3f - i * 0.22f, 0.12f, Rgba.Hex(0x3A2418));
    };

    /// <summary>A battery exit sign that glows through the dark (drawn above it).</summary>
    public static readonly ArtRecipe ExitSign = (c, r) =>
    {
        var s = r.Size;
        c.RoundedRect(-s.X / 2 - 0.6f, -s.Y / 2 - 0.6f, s.X + 1.2f, s.Y + 1.2f, 0.4f, Green.WithAlpha(0.12f));
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.2f, Rgba.Hex(0x123A26));
        c.Text("EXIT  >", 0, -0.55f, 1.2f, Green, TextAlign.Center);
    };

    private static readonly HeroArt.Outfit DirectorCoat =
        new(Rgba.Hex(0x26232E), Rgba.Hex(0x17151C), Rgba.Hex(0x121117), true, Palette.Red);

    /// <summary>The Director: a long black coat and a hat, walking.</summary>
    public static readonly ArtRecipe Director = (c, r) =>
    {
        var anim = r.Owner.Get<AnimationController>();
        HeroArt.Figure(c, anim?.State ?? "walk", anim, DirectorCoat, (float)c.Time);
    };

    /// <summary>A lighter's flame, never still.</summary>
    public static readonly ArtRecipe Flame = (c, r) =>
    {
        float t = (float)c.Time, sway = 0.08f * MathF.Sin(t * 17f), tall = 0.55f + 0.08f * MathF.Sin(t * 11f);
        c.Rect(-0.18f, -0.5f, 0.36f, 0.45f, Steel);
        c.Circle(sway * 0.5f, 0.15f, 0.42f, Palette.Window.WithAlpha(0.25f));
        c.Triangle(-0.16f, -0.05f, 0.16f, -0.05f, sway, tall, Palette.Amber);
        c.Triangle(-0.08f, -0.05f, 0.08f, -0.05f, sway * 0.7f, tall * 0.6f, Palette.Window);
    };

    /// <summary>A torch beam thrown ahead of whoever carries it.</summary>
    public static readonly ArtRecipe TorchBeam = (c, r) =>
    {
        c.Triangle(-4.6f, 0, 5f, 2.6f, 5f, -2.6f, Palette.Window.WithAlpha(0.16f));
        c.Circle(-4.6f, 0, 0.35f, Palette.Window);
    };

    /// <summary>Dust with footprints, on the floor.</summary>
    public static readonly ArtRecipe Footprints = (c, r) =>
    {
        for (int i = 0; i < 5; i++)
            c.Ellipse(-2f + i * 1.1f, (i % 2) * 0.25f, 0.4f, 0.14f, Palette.Ink.WithAlpha(0.7f));
    };

    /// <summary>A note pinned to the wall.</summary>
    public static readonly ArtRecipe Note = (c, r) =>
    {
        c.Triangle(-1f, 1.2f, 1f, 1.2f, 1.1f, -1.2f, Rgba.Hex(0xD9CFB8));
        c.Triangle(-1f, 1.2f, 1.1f, -1.2f, -0.9f, -1.1f, Rgba.Hex(0xCFC4AA));
        for (int i = 0; i < 4; i++) c.Line(-0.6f, 0.6f - i * 0.45f, 0.6f, 0.6f - i * 0.45f, 0.06f, Palette.Ink.WithAlpha(0.6f));
        c.Circle(0, 1.1f, 0.15f, Palette.Red);
    };

    // ---- The fuse box close-up (interface, pixels, y down) ----

    /// <summary>The inside of the box: a steel tray, three slots, worn label plates.</summary>
    public static readonly ArtRecipe PanelTray = (c, r) =>
    {
        var s = r.Size;
        float t = Math.Min(1f, Draw.Shown(c, r) / 0.25f);
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.05f, Steel.WithAlpha(t));
        c.RoundedRect(-s.X / 2 + 14, -s.Y / 2 + 14, s.X - 28, s.Y - 28, 0.04f, SteelDark.WithAlpha(t));
        // The labels are written only while the door is open: shut, it hides them.
        var door = r.Owner.Parent?.FindChild("FuseDoor");
        bool shut = door is { ActiveInHierarchy: true } && door.Get<AnimationController>()?.State != "open";
        for (int i = 0; i < 3; i++)
        {
            float x = -150 + i * 150;
            c.RoundedRect(x - 44, -130, 88, 200, 0.15f, Palette.Ink.WithAlpha(0.8f * t));
            c.RoundedRect(x - 50, 92, 100, 34, 0.2f, Rgba.Hex(0xCFC4AA).WithAlpha(t));
            if (!shut) c.Text((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "  ? ? ?", x, 97, 22, Palette.Ink.WithAlpha(t), TextAlign.Center);
        }
    };

    /// <summary>The box's door, shut over the fuses or swung open, following its animator's state.</summary>
    public static readonly ArtRecipe PanelDoor = (c, r) =>
    {
        var s = r.Size;
        bool open = r.Owner.Get<AnimationController>()?.State == "open";
        if (open)
        {
            c.Rect(-s.X / 2 - 40, -s.Y / 2, 34, s.Y, Steel);
            c.Rect(-s.X / 2 - 14, -s.Y / 2 + 20, 6, s.Y - 40, SteelDark);
            return;
        }
        c.RoundedRect(-s.X / 2, -s.Y / 2, s.X, s.Y, 0.04f, Steel);
        c.RectLines(-s.X / 2 + 12, -s.Y / 2 + 12, s.X - 24, s.Y - 24, 3, SteelDark);
        c.Triangle(-60, 40, 60, 40, 0, -64, Hazard);
        c.Text("!", 0, -30, 64, Palette.Ink, TextAlign.Center);
        // The warning's words on a dark band of their own, so they read against the grey steel.
        c.RoundedRect(-120, 54, 240, 38, 0.3f, Palette.Ink);
        c.Text("HIGH VOLTAGE", 0, 60, 26, Hazard, TextAlign.Center);
        c.RoundedRect(s.X / 2 - 50, -24, 22, 48, 0.4f, SteelDark);
    };

    /// <summary>A fuse lever: down while its animator's "on" is up (that circuit cut), up while it is down (live).</summary>
    public static readonly ArtRecipe FuseLever = (c, r) =>
    {
        var b = r.Owner.Get<Button>();
        bool cut = r.Owner.Get<AnimationController>()?.GetBool("on") ?? true;
        bool lit = b is { IsPressed: true } || c.Time - (b?.LastPressed ?? -9) < 0.12;
        c.RoundedRect(-30, -70, 60, 140, 0.3f, lit ? Palette.ButtonLit : Palette.ButtonFace);
        c.RoundedRect(-12, -54, 24, 108, 0.5f, Palette.Ink);
        float y = cut ? 26 : -26;
        c.RoundedRect(-26, y - 18, 52, 36, 0.3f, cut ? Palette.Red : Green);
        c.Text(cut ? "OFF" : "ON", 0, y - 10, 20, Palette.Ink, TextAlign.Center);
    };

    /// <summary>A coloured lamp of the close-up (the indicators' red and green).</summary>
    public static ArtRecipe PanelLed(bool green) => (c, r) =>
    {
        var col = green ? Green : Palette.Red;
        c.Circle(0, 0, r.Size.X * 0.6f, col.WithAlpha(0.3f));
        c.Circle(0, 0, r.Size.X * 0.35f, col);
    };

    /// <summary>A full-screen cover that comes up fast and carries one line: the fall, the alarm.</summary>
    public static ArtRecipe Cover(string line, Rgba tint) => StoryLines.Told("screen", CoverArt(line, tint), line);

    private static ArtRecipe CoverArt(string line, Rgba tint) => (c, r) =>
    {
        var s = r.Size;
        float t = Draw.Shown(c, r), a = Math.Min(1f, t / 0.25f);
        c.Rect(-s.X / 2, -s.Y / 2, s.X, s.Y, tint.WithAlpha(a));
        if (t > 0.2f) c.Text(line, 0, -16, 30, Palette.Text.WithAlpha(Math.Min(1f, (t - 0.2f) / 0.3f)), TextAlign.Center);
    };
}

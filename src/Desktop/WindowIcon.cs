using System.Numerics;
using Raylib_cs;
using SilentTail.Engine;
using SilentTail.Levels.Art;

namespace SilentTail.Desktop;

/// <summary>
/// The window's icon: the menu's emblem (a crescent moon over a tail of light), in the game's
/// own colours, drawn straight into an image on the processor (nothing is bundled, and nothing
/// waits on the graphics card before the first frame).
/// </summary>
internal static class WindowIcon
{
    /// <summary>Pixels across the window's icon (the desktop entry's picture is the same at 128).</summary>
    public const int Size = 64;

    public static Image Make(int size = Size)
    {
        var image = Raylib.GenImageColor(size, size, Color.Blank);
        // Laid out on a 64 grid and scaled to the size asked for.
        float k = size / 64f;
        int c = size / 2;
        Vector2 P(float x, float y) => new(c + x * k, c + y * k);
        Raylib.ImageDrawCircle(ref image, c, c, c - 1, C(Palette.PanelEdge));
        Raylib.ImageDrawCircle(ref image, c, c, c - (int)(4 * k), C(Palette.SkyBottom));
        Raylib.ImageDrawCircle(ref image, c - (int)(3 * k), c - (int)(6 * k), (int)(17 * k), C(Palette.Moon));
        Raylib.ImageDrawCircle(ref image, c + (int)(3 * k), c - (int)(10 * k), (int)(15 * k), C(Palette.SkyBottom));
        Raylib.ImageDrawTriangle(ref image, P(-19, 19), P(11, 22), P(22, 5), C(Palette.Amber));
        Raylib.ImageDrawTriangle(ref image, P(11, 22), P(26, 15), P(22, 5), C(Palette.Text));
        return image;
    }

    public static void Set()
    {
        var image = Make();
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    private static Color C(Rgba c) => new(c.R, c.G, c.B, (byte)255);
}

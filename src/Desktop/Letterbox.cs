using System.Numerics;
using Raylib_cs;

namespace SilentTail.Desktop;

/// <summary>
/// Where the virtual screen sits in the window: scaled to fit, centred, bars on the spare sides.
/// The same numbers map the mouse back onto the virtual screen.
/// </summary>
internal readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY)
{
    public static Letterbox Fit(float windowWidth, float windowHeight, float virtualWidth, float virtualHeight)
    {
        float scale = MathF.Max(0.0001f, MathF.Min(windowWidth / virtualWidth, windowHeight / virtualHeight));
        return new Letterbox(scale, (windowWidth - virtualWidth * scale) / 2f, (windowHeight - virtualHeight * scale) / 2f);
    }

    public Rectangle Destination(float virtualWidth, float virtualHeight) =>
        new(OffsetX, OffsetY, virtualWidth * Scale, virtualHeight * Scale);

    public Vector2 ToVirtual(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);
}

using Raylib_cs;
using SilentTail.Engine;

namespace SilentTail.Desktop.Tests;

/// <summary>
/// Round art (discs, ellipses, rounded corners) is cut out of single quads by the shape shader.
/// Drawn in a small hidden window of this process and read back: each shape must be round (its
/// box's corners empty, its rim filled), and the plain shapes drawn after it must stay whole.
/// </summary>
[Collection(InProcessWindow.Name)]
public class RoundArtTests
{
    private const int Width = 320, Height = 120;
    private static readonly Rgba White = new(255, 255, 255, 255);

    [DisplayFact]
    public void Round_art_is_round_and_the_shapes_after_it_stay_whole()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Width, Height, "round art");
        Assert.True(Raylib.IsWindowReady(), "no window");
        try
        {
            var picture = Draw(canvas =>
            {
                canvas.Circle(50, 50, 40, White);
                // A line and a corner-blended box set no texture coordinates of their own.
                canvas.Line(100, 10, 100, 90, 6, White);
                canvas.RectCorners(110, 10, 20, 80, White, White, White, White);
                canvas.Ellipse(190, 50, 50, 25, White);
                canvas.RoundedRect(250, 10, 60, 80, 0.5f, White);
            });

            // The disc: centre, rim and just outside it; its box's corner stays dark.
            Assert.True(Lit(picture, 50, 50) && Lit(picture, 50, 12) && Lit(picture, 88, 50));
            Assert.False(Lit(picture, 14, 14), "the disc fills its box's corner");
            Assert.False(Lit(picture, 50, 92), "the disc reaches past its rim");
            // The plain shapes after it, whole from end to end.
            for (int y = 12; y < 88; y += 4)
                Assert.True(Lit(picture, 100, y) && Lit(picture, 111, y) && Lit(picture, 128, y), $"a plain shape has a hole at y = {y}");
            // The ellipse: wide, not tall.
            Assert.True(Lit(picture, 142, 50) && Lit(picture, 190, 27));
            Assert.False(Lit(picture, 190, 20) || Lit(picture, 145, 30), "the ellipse is not an ellipse");
            // The rounded box: corners cut with a radius of 15, edges straight between them.
            Assert.True(Lit(picture, 252, 50) && Lit(picture, 280, 11) && Lit(picture, 258, 18));
            Assert.False(Lit(picture, 251, 11) || Lit(picture, 309, 89), "the rounded box has square corners");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Draws on a black picture of the test's size and returns its pixels, row by row from the top.</summary>
    private static Color[,] Draw(Action<RaylibCanvas> art)
    {
        using var fonts = FontBook.Load(TextWriter.Null);
        var canvas = new RaylibCanvas(fonts, new ShapeShading());
        canvas.SetFrame(0, 0, 1, 1);
        var target = Raylib.LoadRenderTexture(Width, Height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Black);
        art(canvas);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
        return TargetPixels.ReadAndUnload(target, Width, Height);
    }

    private static bool Lit(Color[,] picture, int x, int y) => picture[x, y].R > 128;
}

using Raylib_cs;

namespace SilentTail.Desktop.Tests;

/// <summary>What a test drew into a render texture, read back pixel by pixel (top row first); the texture is let go.</summary>
internal static class TargetPixels
{
    public static Color[,] ReadAndUnload(RenderTexture2D target, int width, int height)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        var pixels = new Color[width, height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                pixels[x, y] = Raylib.GetImageColor(image, x, y);
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
        return pixels;
    }
}

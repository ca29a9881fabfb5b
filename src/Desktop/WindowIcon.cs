using Raylib_cs;
using SilentTail.Engine;
using SilentTail.Levels.Art;

namespace SilentTail.Desktop;

/// <summary>
/// The window's icon: the menu's emblem (the moon over a tail of light), drawn by its own art
/// recipe into a small picture, so the icon and the game never disagree and nothing is bundled.
/// </summary>
internal static class WindowIcon
{
    public const int Size = 128;

    /// <summary>Draws the icon; the caller unloads the image.</summary>
    public static Image Make(FontBook fonts)
    {
        var target = Raylib.LoadRenderTexture(Size, Size);
        try
        {
            var canvas = new RaylibCanvas(fonts);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.Blank);
            // The emblem is 240 across in its own units.
            canvas.SetFrame(Size / 2f, Size / 2f, Size / 244f, Size / 244f);
            MenuArt.Emblem(canvas, new Renderer(MenuArt.Emblem));
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            // Render textures are stored bottom row first.
            Raylib.ImageFlipVertical(ref image);
            return image;
        }
        finally { Raylib.UnloadRenderTexture(target); }
    }

    public static void Set(FontBook fonts)
    {
        var image = Make(fonts);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}

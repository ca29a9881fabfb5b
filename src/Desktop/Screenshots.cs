using System.Globalization;
using Raylib_cs;
using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>
/// Saves what the virtual screen shows, at its own 1280x720, as a PNG: read back from the render
/// texture (raylib's TakeScreenshot would drop the folder from the path) and written by the game
/// itself (raylib saves no files: see <see cref="RaylibFiles"/>).
/// </summary>
internal static unsafe class Screenshots
{
    /// <summary>Writes the picture; false when it could not be written.</summary>
    public static bool Save(RenderTexture2D target, string path)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            // Render textures are stored bottom row first.
            Raylib.ImageFlipVertical(ref image);
            int size = 0;
            byte* png;
            fixed (byte* type = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (png is null) return false;
            try { File.WriteAllBytes(path, new ReadOnlySpan<byte>(png, size)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException) { return false; }
            finally { Raylib.MemFree(png); }
            return true;
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>A new file name with the date and time in the user's pictures folder, else the game's data folder.</summary>
    public static string NextPath(string dataFolder)
    {
        string pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
        string folder = pictures.Length > 0 && Directory.Exists(pictures) ? pictures : dataFolder;
        string stamp = DateTime.Now.ToString("yyyy-MM-dd_HH-mm-ss-fff", CultureInfo.InvariantCulture);
        return Path.Combine(folder, $"silent-tail_{stamp}.png");
    }

    public static string DataFolder(string? dataDir) => dataDir ?? ProgressStore.DefaultFolder;
}

/// <summary>
/// The virtual screen's own 1280x720 picture, drawn only for screenshots: made the first time one
/// is taken, so a run that takes none (nearly all) does not make it before its first frame.
/// </summary>
internal sealed class ScreenshotPicture : IDisposable
{
    private RenderTexture2D? _texture;

    public RenderTexture2D Texture => _texture ??= Raylib.LoadRenderTexture(SceneDrawer.VirtualWidth, SceneDrawer.VirtualHeight);

    public void Dispose()
    {
        if (_texture is { } t) Raylib.UnloadRenderTexture(t);
        _texture = null;
    }
}

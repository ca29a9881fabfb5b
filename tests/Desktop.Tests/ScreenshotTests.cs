using Raylib_cs;

namespace SilentTail.Desktop.Tests;

/// <summary>
/// F12 is the game's screenshot key, and raylib has one of its own on the same key, which drops
/// "screenshot000.png" into the working folder (the home folder when the game is started from a
/// desktop menu). Only the game's own picture may be written.
/// </summary>
[Collection(InProcessWindow.Name)]
public class ScreenshotTests
{
    [DisplayFact]
    public void Raylibs_own_screenshot_writes_nothing_and_the_games_own_still_does()
    {
        string dir = TempFolder.Make();
        string stray = Path.Combine(Directory.GetCurrentDirectory(), "screenshot000.png");
        File.Delete(stray);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 180, "screenshots");
        Assert.True(Raylib.IsWindowReady(), "no window");
        bool saved;
        try
        {
            RaylibFiles.KeepToTheGame();
            var target = Raylib.LoadRenderTexture(320, 180);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.Orange);
            Raylib.EndTextureMode();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Orange);
            Raylib.EndDrawing();
            // What raylib itself does when F12 goes down.
            Raylib.TakeScreenshot("screenshot000.png");
            saved = Screenshots.Save(target, Path.Combine(dir, "pictures", "shot.png"));
            Raylib.UnloadRenderTexture(target);
        }
        finally
        {
            Raylib.CloseWindow();
        }

        bool strayWritten = File.Exists(stray);
        File.Delete(stray);
        Assert.False(strayWritten, "raylib wrote its own screenshot into the working folder");
        Assert.True(saved);
        var (width, height, pixels) = PngPixels.Read(Path.Combine(dir, "pictures", "shot.png"));
        Assert.Equal((320, 180), (width, height));
        Assert.Single(pixels.Distinct());
    }
}

/// <summary>Tests that open a raylib window inside the test process take turns: raylib has one window.</summary>
[CollectionDefinition(Name)]
public sealed class InProcessWindow
{
    public const string Name = "raylib window in this process";
}

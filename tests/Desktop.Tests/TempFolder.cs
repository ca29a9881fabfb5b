namespace SilentTail.Desktop.Tests;

/// <summary>A fresh folder under the system's temporary folder, so no test touches the player's real progress.</summary>
internal static class TempFolder
{
    public static string Make()
    {
        string path = Path.Combine(Path.GetTempPath(), "silent-tail-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }
}

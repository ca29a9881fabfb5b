using System.Diagnostics;
using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>
/// Hands a web address to the desktop's opener (xdg-open, open or explorer) as one argument of
/// its own: no shell ever reads it, so no character in it can run anything.
/// </summary>
internal sealed class SystemUrlOpener : IUrlOpener
{
    public static string Opener =>
        OperatingSystem.IsWindows() ? "explorer" :
        OperatingSystem.IsMacOS() ? "open" :
        "xdg-open";

    public void Open(string url)
    {
        var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        using var process = Process.Start(start);
    }
}

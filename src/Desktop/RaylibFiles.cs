using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace SilentTail.Desktop;

/// <summary>
/// raylib writes files of its own accord: F12 (its own screenshot key, the same as the game's)
/// drops "screenshot000.png" into the working folder, which is the home folder when the game is
/// started from a desktop menu, and Ctrl+F12 a GIF. The game writes only into its data folder and
/// the screenshot folder, with its own code, so every file raylib would save is refused, and the
/// warnings raylib gives about those refusals are not passed on.
/// </summary>
internal static unsafe class RaylibFiles
{
    /// <summary>From the moment this is called, raylib saves no file (the window must be open or about to be).</summary>
    public static void KeepToTheGame() => SetSaveFileDataCallback(&Refuse);

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static byte Refuse(sbyte* fileName, void* data, int dataSize) => 0;

    /// <summary>raylib's own words (format strings) on a file it could not save: only ever about the files refused above.</summary>
    public static bool IsRefusalNote(string format) =>
        format.Contains("Screenshot could not be saved", StringComparison.Ordinal) ||
        format.Contains("Failed to export image", StringComparison.Ordinal) ||
        format.Contains("Failed to save file", StringComparison.Ordinal);

    [DllImport("raylib", CallingConvention = CallingConvention.Cdecl)]
    private static extern void SetSaveFileDataCallback(delegate* unmanaged[Cdecl]<sbyte*, void*, int, byte> callback);
}

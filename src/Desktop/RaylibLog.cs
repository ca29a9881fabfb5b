using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace SilentTail.Desktop;

/// <summary>
/// raylib's own warnings, passed on to the game's message stream (the terminal, or the log file
/// where there is no console), keeping the standard output for reports; its words about the
/// files it was not let save are dropped (see <see cref="RaylibFiles"/>).
/// </summary>
internal static unsafe class RaylibLog
{
    /// <summary>Where the warnings go (raylib calls back into a static method).</summary>
    public static TextWriter Messages { get; set; } = Console.Error;

    /// <summary>raylib's warnings go to <see cref="Messages"/> from now on.</summary>
    public static void Use() => Raylib.SetTraceLogCallback(&Forward);

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Forward(int level, sbyte* text, sbyte* args)
    {
        if (RaylibFiles.IsRefusalNote(new string(text))) return;
        Messages.WriteLine("raylib: " + Logging.GetLogMessage((IntPtr)text, (IntPtr)args));
    }
}

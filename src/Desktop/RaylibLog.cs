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

    /// <summary>While the window opens: told of each of GLFW's warnings (the host ends a start that cannot have a window).</summary>
    public static Action<string>? WindowFault { get; set; }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Forward(int level, sbyte* text, sbyte* args)
    {
        if (RaylibFiles.IsRefusalNote(new string(text))) return;
        Pass(Logging.GetLogMessage((IntPtr)text, (IntPtr)args));
    }

    /// <summary>A warning of raylib's, to the messages (and, while the window opens, a GLFW one to <see cref="WindowFault"/>).</summary>
    public static void Pass(string line)
    {
        Messages.WriteLine("raylib: " + line);
        if (WindowFault is { } fault && line.StartsWith("GLFW", StringComparison.Ordinal)) fault(line);
    }
}

using System.Runtime.InteropServices;
using Raylib_cs;

namespace SilentTail.Desktop;

/// <summary>
/// Hands the GL what has been drawn so far, so it can start filling pixels while the game goes on
/// laying out the rest of the frame. A software GL (llvmpipe, as under a virtual display) fills
/// nothing until it is flushed, and without this it would begin only at the buffer swap, with the
/// whole frame's pixels still to do while the game waits. On a graphics card a flush is cheap and
/// harmless. raylib does not offer glFlush, so it is found in the system's GL library; where none
/// is found it does nothing.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> Flush = Find();

    /// <summary>Sends raylib's batch to the GL and asks the GL to start on it.</summary>
    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        if (Flush != null) Flush();
    }

    private static delegate* unmanaged<void> Find()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "glFlush", out var flush))
            return (delegate* unmanaged<void>)flush;
        return null;
    }
}

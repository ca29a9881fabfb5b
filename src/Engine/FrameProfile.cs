using System.Diagnostics;

namespace SilentTail.Engine;

/// <summary>The parts of a frame whose time is measured, in the order they run.</summary>
public enum FramePhase
{
    /// <summary>Button operations and keys.</summary>
    Input,
    /// <summary>Bodies made for new areas, and moved or reshaped where their objects are.</summary>
    PhysicsSync,
    /// <summary>Aether's step: broadphase, contacts of solids, the solver for rigid bodies.</summary>
    PhysicsSolve,
    /// <summary>Trigger overlaps: the areas' own broadphase and its pair test.</summary>
    TriggerPairs,
    /// <summary>Begin, continue and end heard by the scripts.</summary>
    ContactReport,
    FrameSteps,
    Routines,
    Animation,
    EndOfFrame,
}

/// <summary>
/// Time spent and bytes allocated in each phase of the frame, summed over the frames since the
/// last reset, so a slow or allocating frame shows where it is. Reading the clock and the
/// allocation counter a dozen times a frame costs well under a microsecond and allocates nothing.
/// </summary>
public sealed class FrameProfile
{
    public static readonly int PhaseCount = Enum.GetValues<FramePhase>().Length;

    private readonly long[] _ticks = new long[PhaseCount];
    private readonly long[] _bytes = new long[PhaseCount];
    private long _mark, _markBytes;

    /// <summary>Frames measured since the last reset.</summary>
    public long Frames { get; private set; }

    public void Reset()
    {
        Array.Clear(_ticks);
        Array.Clear(_bytes);
        Frames = 0;
    }

    /// <summary>Mean milliseconds of a frame spent in the phase.</summary>
    public double Milliseconds(FramePhase phase) =>
        Frames == 0 ? 0 : _ticks[(int)phase] * 1000.0 / Stopwatch.Frequency / Frames;

    /// <summary>Mean bytes a frame allocated in the phase (on the thread that runs the frames).</summary>
    public double Bytes(FramePhase phase) => Frames == 0 ? 0 : _bytes[(int)phase] / (double)Frames;

    internal void BeginFrame()
    {
        Frames++;
        _mark = Stopwatch.GetTimestamp();
        _markBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Charges the time since the last mark to the phase that just ended.</summary>
    internal void End(FramePhase phase)
    {
        long now = Stopwatch.GetTimestamp();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        _ticks[(int)phase] += now - _mark;
        _bytes[(int)phase] += bytes - _markBytes;
        _mark = now;
        _markBytes = bytes;
    }
}

using System.Globalization;
using SilentTail.Engine;

namespace SilentTail.Desktop;

/// <summary>
/// Writes a play as it happens so <see cref="ReplayScript"/> can repeat it: the seed and scene,
/// each frame's time step when it changes ("N dt X", the first as "dt X"), every press, release
/// and Back the runtime applied, by button object name, and a last "N end". Each input reaches the
/// file as it is written, so a run that is killed still leaves the play that led up to it.
/// </summary>
internal sealed class InputRecorder : IDisposable
{
    private readonly TextWriter _writer;
    private readonly InputState _input;
    private readonly char[] _number = new char[32];
    private float _lastDt = float.NaN;
    private long _lastFrame;
    private bool _ended;

    public InputRecorder(TextWriter writer, InputState input, int seed, string scene)
    {
        _writer = writer;
        _input = input;
        _writer.Write("seed ");
        _writer.Write(seed.ToString(CultureInfo.InvariantCulture));
        _writer.Write("\nscene ");
        _writer.Write(scene);
        _writer.Write('\n');
        _writer.Flush();
        _input.Applied += OnApplied;
    }

    /// <summary>Call just before stepping <paramref name="frame"/> with <paramref name="dt"/>.</summary>
    public void BeginFrame(long frame, float dt)
    {
        _lastFrame = frame;
        if (dt.Equals(_lastDt)) return;
        _lastDt = dt;
        if (frame > 1) WriteNumber(frame, ' ');
        _writer.Write("dt ");
        // Shortest text that reads back as the same float: the replay steps with the very same value.
        dt.TryFormat(_number, out int n, default, CultureInfo.InvariantCulture);
        _writer.Write(_number, 0, n);
        _writer.Write('\n');
        // Rare (the first frame, then only when the frame time changes): the file shows the run under way.
        _writer.Flush();
    }

    /// <summary>An input is written down at the drawn frame it took effect in, which is what a replay counts.</summary>
    private void OnApplied(long step, string kind, string name)
    {
        WriteNumber(_lastFrame, ' ');
        _writer.Write(kind);
        _writer.Write(' ');
        _writer.Write(name);
        _writer.Write('\n');
        _writer.Flush();
    }

    /// <summary>Writes the end line after the last frame stepped.</summary>
    public void End()
    {
        if (_ended) return;
        _ended = true;
        _input.Applied -= OnApplied;
        WriteNumber(_lastFrame, ' ');
        _writer.Write("end\n");
        _writer.Flush();
    }

    private void WriteNumber(long value, char after)
    {
        value.TryFormat(_number, out int n, default, CultureInfo.InvariantCulture);
        _writer.Write(_number, 0, n);
        _writer.Write(after);
    }

    public void Dispose()
    {
        End();
        _writer.Dispose();
    }
}

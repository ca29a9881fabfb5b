using System.Text.Unicode;
using Raylib_cs;

namespace SilentTail.Desktop;

/// <summary>
/// The developers' frame-time readout in the window's top-left corner (F3 shows and hides it):
/// the mean frame over the last half second, how much of it the game's step and the drawing
/// took, the frames per second and the worst frame. The line is written into a fixed buffer
/// twice a second, so showing it allocates nothing.
/// </summary>
internal sealed unsafe class FrameTimeReadout
{
    public const KeyboardKey ToggleKey = KeyboardKey.F3;

    /// <summary>Seconds of frames averaged into one reading.</summary>
    public const double Window = 0.5;

    private readonly byte[] _line = new byte[128];
    private int _length;
    private double _frame, _step, _draw, _worst;
    private int _frames;

    public bool Shown { get; set; }

    /// <summary>The latest reading ("" before the first half second).</summary>
    public string Text => System.Text.Encoding.UTF8.GetString(_line, 0, _length);

    /// <summary>Adds one frame: its whole time, and the game step's and the drawing's parts of it (seconds).</summary>
    public void Record(double frame, double step, double draw)
    {
        _frame += frame;
        _step += step;
        _draw += draw;
        _worst = Math.Max(_worst, frame);
        _frames++;
        if (_frame < Window) return;
        double n = _frames;
        Utf8.TryWrite(_line.AsSpan(0, _line.Length - 1), System.Globalization.CultureInfo.InvariantCulture,
            $"frame {_frame * 1000 / n:F2} ms (game {_step * 1000 / n:F2}, drawing {_draw * 1000 / n:F2})  {n / _frame:F0} fps  worst {_worst * 1000:F1} ms",
            out _length);
        _frame = _step = _draw = _worst = 0;
        _frames = 0;
    }

    /// <summary>Draws the reading over the finished picture, in window pixels.</summary>
    public void Draw()
    {
        if (!Shown || _length == 0) return;
        const int size = 20, pad = 6;
        _line[_length] = 0; // raylib reads up to the terminating zero
        fixed (byte* text = _line)
        {
            int width = Raylib.MeasureText((sbyte*)text, size);
            Raylib.DrawRectangle(4, 4, width + 2 * pad, size + 2 * pad, new Color(0, 0, 0, 190));
            Raylib.DrawText((sbyte*)text, 4 + pad, 4 + pad, size, new Color(140, 255, 140, 255));
        }
    }
}

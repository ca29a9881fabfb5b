namespace SilentTail.Engine;

/// <summary>
/// A gentle look-ahead limiter for the master: it sees each sample two milliseconds before it is
/// played and lowers the gain smoothly ahead of a peak, so the output never passes its ceiling
/// (−1.2 dBFS) and no gain step is heard. The gain comes back over a tenth of a second.
/// How: the gain each sample needs is held at its lowest over the look-ahead window, recovers
/// slowly, and is averaged over the same window; every average that reaches a peak's sample
/// is then at most that peak's need.
/// </summary>
internal sealed class MasterLimiter
{
    public const float Ceiling = 0.87f; // −1.2 dBFS
    private const float LookAhead = 0.002f, Release = 0.1f;

    private readonly int _window;
    private readonly float[] _delay, _box, _needs;
    private readonly long[] _needAt;
    private readonly float _release;
    private int _head, _tail; // the sliding minimum: needs rising from head to tail
    private double _boxSum;
    private float _held = 1f;
    private long _n;

    public MasterLimiter(int sampleRate)
    {
        _window = Math.Max(2, (int)(sampleRate * LookAhead));
        _delay = new float[_window - 1];
        _box = new float[_window];
        Array.Fill(_box, 1f);
        _boxSum = _window;
        _needs = new float[_window + 1];
        _needAt = new long[_window + 1];
        _release = 1f - MathF.Exp(-1f / (sampleRate * Release));
    }

    /// <summary>How many samples the output runs behind the input.</summary>
    public int Delay => _delay.Length;

    public float Process(float x)
    {
        float a = MathF.Abs(x);
        float need = a > Ceiling ? Ceiling / a : 1f;
        PushNeed(need);
        float low = _needs[_head];
        _held = low < _held ? low : _held + (low - _held) * _release;

        int b = (int)(_n % _window);
        _boxSum += _held - _box[b];
        _box[b] = _held;
        float gain = (float)Math.Min(1.0, _boxSum / _window);

        int d = (int)(_n % _delay.Length);
        float y = _delay[d];
        _delay[d] = x;
        _n++;
        return Math.Clamp(y * gain, -Ceiling, Ceiling);
    }

    private void PushNeed(float need)
    {
        int size = _needs.Length;
        while (_tail != _head && _needs[(_tail - 1 + size) % size] >= need) _tail = (_tail - 1 + size) % size;
        _needs[_tail] = need;
        _needAt[_tail] = _n;
        _tail = (_tail + 1) % size;
        while (_needAt[_head] <= _n - _window) _head = (_head + 1) % size;
    }
}

using System.Buffers.Binary;

namespace SilentTail.Desktop;

/// <summary>
/// A 16-bit mono PCM WAV file written as the samples come. The header's sizes are put right when
/// it is closed; they stay at their largest until then, so a run that is killed still leaves a
/// file players open (up to the last samples written).
/// </summary>
internal sealed class WaveFile : IDisposable
{
    private const int HeaderSize = 44;
    private readonly FileStream _file;
    private readonly byte[] _bytes = new byte[4096];
    private long _samples;

    public WaveFile(string path, int sampleRate)
    {
        SampleRate = sampleRate;
        _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        _file.Write(Header(sampleRate, uint.MaxValue - HeaderSize));
    }

    public int SampleRate { get; }

    public long Samples => _samples;

    /// <summary>Writes samples within ±1 as 16-bit values.</summary>
    public void Write(ReadOnlySpan<float> samples)
    {
        while (samples.Length > 0)
        {
            int n = Math.Min(samples.Length, _bytes.Length / 2);
            for (int i = 0; i < n; i++)
            {
                short v = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
                BinaryPrimitives.WriteInt16LittleEndian(_bytes.AsSpan(i * 2), v);
            }
            _file.Write(_bytes, 0, n * 2);
            _samples += n;
            samples = samples[n..];
        }
    }

    public void Dispose()
    {
        try
        {
            _file.Position = 0;
            _file.Write(Header(SampleRate, (uint)Math.Min(_samples * 2, uint.MaxValue - HeaderSize)));
        }
        finally { _file.Dispose(); }
    }

    private static byte[] Header(int rate, uint dataBytes)
    {
        var h = new byte[HeaderSize];
        var s = h.AsSpan();
        "RIFF"u8.CopyTo(s);
        BinaryPrimitives.WriteUInt32LittleEndian(s[4..], dataBytes + HeaderSize - 8);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(s[20..], 1);   // PCM
        BinaryPrimitives.WriteUInt16LittleEndian(s[22..], 1);   // mono
        BinaryPrimitives.WriteUInt32LittleEndian(s[24..], (uint)rate);
        BinaryPrimitives.WriteUInt32LittleEndian(s[28..], (uint)rate * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteUInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[40..], dataBytes);
        return h;
    }
}

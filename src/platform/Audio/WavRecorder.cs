namespace Creakhouse.Platform;

/// <summary>
/// Writes the mix to a 16-bit stereo PCM WAV stream. The header's sizes are filled in when the
/// recorder is disposed (or flushed), so the file is valid however long the run was.
/// </summary>
public sealed class WavRecorder : IAudioTap, IDisposable
{
    private readonly Stream _stream;
    private readonly bool _ownsStream;
    private readonly byte[] _bytes = new byte[AudioMixer.BlockFrames * 4];
    private readonly long _start;
    private int _sampleRate;
    private bool _disposed;

    /// <summary>Frames written so far.</summary>
    public long Frames { get; private set; }

    public WavRecorder(string path, int sampleRate = 48000)
        : this(new FileStream(path, FileMode.Create, FileAccess.ReadWrite, FileShare.Read, 1 << 16), sampleRate, ownsStream: true) { }

    /// <summary>Records into a seekable stream (tests use a memory stream).</summary>
    public WavRecorder(Stream stream, int sampleRate = 48000, bool ownsStream = false)
    {
        _stream = stream ?? throw new ArgumentNullException(nameof(stream));
        if (!stream.CanSeek) throw new ArgumentException("the recorder needs a seekable stream", nameof(stream));
        _ownsStream = ownsStream;
        _sampleRate = sampleRate;
        _start = stream.Position;
        WriteHeader();
    }

    /// <summary>Starts recording an engine's mix; dispose the result to finish the file. A file
    /// that cannot be created throws, before anything is recorded.</summary>
    public static WavRecorder Attach(Engine engine, string path)
    {
        var r = new WavRecorder(path, engine.Audio.SampleRate);
        engine.Audio.AddTap(r);
        return r;
    }

    public void Write(ReadOnlySpan<float> stereo, int frames, int sampleRate)
    {
        if (_disposed) return;
        _sampleRate = sampleRate;
        int total = frames * 2, done = 0;
        while (done < total)
        {
            int n = Math.Min(total - done, _bytes.Length / 2);
            for (int i = 0; i < n; i++)
            {
                int q = (int)MathF.Round(stereo[done + i] * 32767f);
                short s = (short)Math.Clamp(q, short.MinValue, short.MaxValue);
                _bytes[i * 2] = (byte)s;
                _bytes[i * 2 + 1] = (byte)(s >> 8);
            }
            _stream.Write(_bytes, 0, n * 2);
            done += n;
        }
        Frames += frames;
    }

    /// <summary>Brings the header up to date and flushes, leaving the stream at its end.</summary>
    public void Flush()
    {
        long end = _stream.Position;
        _stream.Position = _start;
        WriteHeader();
        _stream.Position = end;
        _stream.Flush();
    }

    private void WriteHeader()
    {
        long dataBytes = Frames * 4;
        Span<byte> h = stackalloc byte[44];
        "RIFF"u8.CopyTo(h);
        BitConverter.TryWriteBytes(h[4..], (uint)Math.Min(uint.MaxValue, 36 + dataBytes));
        "WAVEfmt "u8.CopyTo(h[8..]);
        BitConverter.TryWriteBytes(h[16..], 16u);
        BitConverter.TryWriteBytes(h[20..], (ushort)1);          // PCM
        BitConverter.TryWriteBytes(h[22..], (ushort)2);          // stereo
        BitConverter.TryWriteBytes(h[24..], (uint)_sampleRate);
        BitConverter.TryWriteBytes(h[28..], (uint)(_sampleRate * 4));
        BitConverter.TryWriteBytes(h[32..], (ushort)4);
        BitConverter.TryWriteBytes(h[34..], (ushort)16);
        "data"u8.CopyTo(h[36..]);
        BitConverter.TryWriteBytes(h[40..], (uint)Math.Min(uint.MaxValue, dataBytes));
        _stream.Write(h);
    }

    public void Dispose()
    {
        if (_disposed) return;
        Flush();
        _disposed = true;
        if (_ownsStream) _stream.Dispose();
    }
}

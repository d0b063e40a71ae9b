using Creakhouse.Platform;

namespace Creakhouse.Desktop.Audio;

/// <summary>
/// The mix the engine's frames made, waiting for the device: filled by the frames, drained a
/// device buffer at a time. When the frames run ahead the oldest samples go (the queue stays
/// short); when the device runs ahead it gets silence for what is missing.
/// </summary>
internal sealed class FrameMixQueue : IAudioTap
{
    private readonly float[] _ring;
    private int _start, _count;   // in samples (two a frame)

    public FrameMixQueue(int frames) { _ring = new float[frames * 2]; }

    public int FramesQueued => _count / 2;

    public void Write(ReadOnlySpan<float> stereo, int frames, int sampleRate)
    {
        var block = stereo[..(frames * 2)];
        if (block.Length >= _ring.Length) { block = block[^_ring.Length..]; _start = 0; _count = 0; }
        int over = _count + block.Length - _ring.Length;
        if (over > 0) { _start = (_start + over) % _ring.Length; _count -= over; }
        int end = (_start + _count) % _ring.Length;
        int first = Math.Min(block.Length, _ring.Length - end);
        block[..first].CopyTo(_ring.AsSpan(end));
        block[first..].CopyTo(_ring);
        _count += block.Length;
    }

    /// <summary>Fills the buffer from the queue, silence after what there is.</summary>
    public void Take(Span<float> buffer)
    {
        int n = Math.Min(buffer.Length, _count);
        int first = Math.Min(n, _ring.Length - _start);
        _ring.AsSpan(_start, first).CopyTo(buffer);
        _ring.AsSpan(0, n - first).CopyTo(buffer[first..]);
        buffer[n..].Clear();
        _start = (_start + n) % _ring.Length;
        _count -= n;
    }
}

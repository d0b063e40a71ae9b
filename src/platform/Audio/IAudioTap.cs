namespace Creakhouse.Platform;

/// <summary>Receives every block the mixer produces (the WAV recorder, test meters).</summary>
public interface IAudioTap
{
    /// <summary>Called with interleaved stereo samples, <paramref name="frames"/> frames at <paramref name="sampleRate"/> Hz.</summary>
    void Write(ReadOnlySpan<float> stereo, int frames, int sampleRate);
}

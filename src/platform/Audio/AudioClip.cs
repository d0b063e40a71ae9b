namespace Creakhouse.Platform;

/// <summary>
/// A sound: PCM float samples (interleaved when stereo), one or two channels, at its own
/// sample rate. A clip of length 0 is legal and plays as silence.
/// </summary>
public sealed class AudioClip
{
    public string name { get; }
    /// <summary>1 (mono) or 2 (stereo, interleaved left, right).</summary>
    public int channels { get; }
    /// <summary>Sample rate in hertz (44100 or 48000 for the game's own clips).</summary>
    public int frequency { get; }
    /// <summary>Length in sample frames (one frame holds one sample per channel).</summary>
    public int samples { get; }
    /// <summary>Length in seconds.</summary>
    public float length => frequency > 0 ? (float)samples / frequency : 0f;

    internal readonly float[] data;

    private AudioClip(string name, float[] data, int channels, int frequency)
    {
        this.name = name ?? "";
        this.data = data;
        this.channels = channels;
        this.frequency = frequency;
        samples = data.Length / channels;
    }

    /// <summary>The samples, interleaved by channel.</summary>
    public ReadOnlySpan<float> Data => data;

    /// <summary>
    /// Makes a clip from samples (copied). Values that are not finite become 0 and values are
    /// kept within −1 … 1; a trailing partial frame is dropped.
    /// </summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> interleaved, int channels, int frequency)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "a clip has one or two channels");
        if (frequency < 8000 || frequency > 192000) throw new ArgumentOutOfRangeException(nameof(frequency), "a clip's sample rate lies between 8000 and 192000 Hz");
        int n = interleaved.Length - interleaved.Length % channels;
        var copy = new float[n];
        for (int i = 0; i < n; i++)
        {
            float v = interleaved[i];
            copy[i] = float.IsFinite(v) ? Math.Clamp(v, -1f, 1f) : 0f;
        }
        return new AudioClip(name, copy, channels, frequency);
    }

    public override string ToString() => $"AudioClip({name}, {length:0.###} s)";
}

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
    public int samples => data.Length / channels;
    /// <summary>Length in seconds.</summary>
    public float length => (float)samples / frequency;

    private float[] _data;
    private Func<float[]> _make;
    private readonly object _gate = new();

    /// <summary>The samples; a clip made later is made now, once, whichever thread asks first.</summary>
    internal float[] data => _data ?? Make();

    /// <summary>True once the samples exist (always for a clip made from samples).</summary>
    public bool IsReady => _data != null;

    private AudioClip(string name, int channels, int frequency)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "a clip has one or two channels");
        if (frequency < 8000 || frequency > 192000) throw new ArgumentOutOfRangeException(nameof(frequency), "a clip's sample rate lies between 8000 and 192000 Hz");
        this.name = name ?? "";
        this.channels = channels;
        this.frequency = frequency;
    }

    /// <summary>The samples, interleaved by channel.</summary>
    public ReadOnlySpan<float> Data => data;

    /// <summary>
    /// Makes a clip from samples (copied). Values that are not finite become 0 and values are
    /// kept within −1 … 1; a trailing partial frame is dropped.
    /// </summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> interleaved, int channels, int frequency)
    {
        var clip = new AudioClip(name, channels, frequency);
        clip._data = Clean(interleaved, channels);
        return clip;
    }

    /// <summary>
    /// A clip whose samples are made by <paramref name="make"/> the first time anything needs them
    /// (its length, its samples, playing it), or earlier by <see cref="Prepare"/>. The samples are
    /// the same whenever they are made, so a run sounds the same however early that happens. The array
    /// <paramref name="make"/> returns becomes the clip's own (made safe where it lies, not copied), so it
    /// must be a new one.
    /// </summary>
    public static AudioClip Later(string name, int channels, int frequency, Func<float[]> make)
    {
        var clip = new AudioClip(name, channels, frequency);
        clip._make = make ?? throw new ArgumentNullException(nameof(make));
        return clip;
    }

    /// <summary>Makes the samples now if they are not made yet (safe from any thread).</summary>
    public void Prepare() => _ = data;

    private float[] Make()
    {
        lock (_gate)
        {
            if (_data == null)
            {
                float[] made;
                try { made = _make(); }
                catch (Exception) { made = Array.Empty<float>(); }   // a sound that cannot be made is silence
                _data = Own(made, channels);
                _make = null;
            }
            return _data;
        }
    }

    // The maker's array is the clip's: a second copy of every sample would double the load's garbage.
    private static float[] Own(float[] made, int channels) =>
        made == null || made.Length % channels != 0 ? Clean(made, channels) : MakeSafe(made);

    private static float[] Clean(ReadOnlySpan<float> interleaved, int channels) =>
        MakeSafe(interleaved[..(interleaved.Length - interleaved.Length % channels)].ToArray());

    private static float[] MakeSafe(float[] samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float v = samples[i];
            samples[i] = float.IsFinite(v) ? Math.Clamp(v, -1f, 1f) : 0f;
        }
        return samples;
    }

    public override string ToString() => $"AudioClip({name}, {length:0.###} s)";
}

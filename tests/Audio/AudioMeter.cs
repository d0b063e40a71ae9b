using Creakhouse.Platform;

namespace Creakhouse.Tests.Audio;

/// <summary>A tap that sums the energy of each channel of the mix since it was last reset.</summary>
public sealed class AudioMeter : IAudioTap
{
    public double Left, Right;
    public long Frames;
    public float Peak;

    public double Energy => Left + Right;

    public void Write(ReadOnlySpan<float> stereo, int frames, int sampleRate)
    {
        for (int i = 0; i < frames; i++)
        {
            float l = stereo[i * 2], r = stereo[i * 2 + 1];
            Left += l * l; Right += r * r;
            Peak = MathF.Max(Peak, MathF.Max(MathF.Abs(l), MathF.Abs(r)));
        }
        Frames += frames;
    }

    public void Reset() { Left = Right = 0; Frames = 0; Peak = 0; }

    /// <summary>A meter listening to an engine's mix.</summary>
    public static AudioMeter On(Engine engine) { var m = new AudioMeter(); engine.Audio.AddTap(m); return m; }

    /// <summary>A steady mono tone (a known, even signal), <paramref name="seconds"/> long.</summary>
    public static AudioClip Tone(float seconds, float amplitude = 0.5f, int rate = 48000, string name = "tone")
    {
        var s = new float[(int)(seconds * rate)];
        for (int i = 0; i < s.Length; i++) s[i] = amplitude * MathF.Sin(2f * MathF.PI * 440f * i / rate);
        return AudioClip.Create(name, s, 1, rate);
    }
}

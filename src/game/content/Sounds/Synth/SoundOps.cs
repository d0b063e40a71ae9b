namespace Creakhouse.Game.Content.Sounds.Synth;

/// <summary>Whole-buffer helpers: length, mixing, level, fades, seamless loops.</summary>
public static class SoundOps
{
    public static float[] Seconds(float s) => new float[Math.Max(1, (int)(s * SoundFactory.Rate))];

    public static float Time(int i) => (float)i / SoundFactory.Rate;

    /// <summary>Adds <paramref name="src"/> into <paramref name="dst"/> from <paramref name="atSeconds"/>, scaled.</summary>
    public static void MixInto(float[] dst, float[] src, float atSeconds = 0f, float gain = 1f)
    {
        int o = (int)(atSeconds * SoundFactory.Rate);
        for (int i = 0; i < src.Length && o + i < dst.Length; i++) if (o + i >= 0) dst[o + i] += src[i] * gain;
    }

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] b, float peak)
    {
        float m = 0f;
        foreach (var v in b) m = MathF.Max(m, MathF.Abs(v));
        if (m < 1e-9f) return b;
        float g = peak / m;
        for (int i = 0; i < b.Length; i++) b[i] *= g;
        return b;
    }

    /// <summary>Short linear fades at both ends so a sound never starts or stops with a click.</summary>
    public static float[] Edges(float[] b, float fadeIn = 0.002f, float fadeOut = 0.01f)
    {
        int fi = Math.Min(b.Length, (int)(fadeIn * SoundFactory.Rate)), fo = Math.Min(b.Length, (int)(fadeOut * SoundFactory.Rate));
        for (int i = 0; i < fi; i++) b[i] *= (float)i / fi;
        for (int i = 0; i < fo; i++) b[b.Length - 1 - i] *= (float)i / fo;
        return b;
    }

    /// <summary>
    /// Makes a loop of <paramref name="loopSeconds"/> from a buffer that is <paramref name="crossSeconds"/>
    /// longer: the extra tail is faded over the start (equal power), so the end runs into the start unheard.
    /// </summary>
    public static float[] Loop(float[] longer, float loopSeconds, float crossSeconds, int channels = 1)
    {
        int frames = (int)(loopSeconds * SoundFactory.Rate), cross = (int)(crossSeconds * SoundFactory.Rate);
        var r = new float[frames * channels];
        Array.Copy(longer, r, r.Length);
        for (int i = 0; i < cross; i++)
        {
            float t = (float)i / cross;
            float gIn = MathF.Sin(t * MathF.PI / 2), gOut = MathF.Cos(t * MathF.PI / 2);
            for (int c = 0; c < channels; c++)
                r[i * channels + c] = longer[i * channels + c] * gIn + longer[(frames + i) * channels + c] * gOut;
        }
        return r;
    }

    /// <summary>Two mono buffers as one interleaved stereo buffer (the shorter padded with silence).</summary>
    public static float[] Stereo(float[] left, float[] right)
    {
        int n = Math.Max(left.Length, right.Length);
        var s = new float[n * 2];
        for (int i = 0; i < n; i++)
        {
            s[i * 2] = i < left.Length ? left[i] : 0f;
            s[i * 2 + 1] = i < right.Length ? right[i] : 0f;
        }
        return s;
    }
}

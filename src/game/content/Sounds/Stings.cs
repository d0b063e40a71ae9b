using Creakhouse.Game.Content.Sounds.Synth;
using static Creakhouse.Game.Content.Sounds.Synth.SoundOps;

namespace Creakhouse.Game.Content.Sounds;

/// <summary>Shocks of sound: the capture sting, the day's bell, the lost game's dark swell.</summary>
public static class Stings
{
    /// <summary>
    /// A scare sting: a deep hit, a dissonant cluster of bowed-string tones that swells and
    /// sours, and a thin screech above it, in a large dark room.
    /// </summary>
    public static float[] Sting(uint seed, float seconds = 2.2f)
    {
        var rnd = new Noise(seed);
        var buf = Seconds(seconds);
        float[] cluster = { 98f, 103.8f, 146.8f, 155.6f, 207.7f, 311f };
        var phases = new double[cluster.Length];
        var lp = Biquad.Make(Biquad.Kind.LowPass, 2400f, 0.7f);
        var screech = Biquad.Make(Biquad.Kind.BandPass, 3000f, 9f);
        for (int i = 0; i < buf.Length; i++)
        {
            float t = Time(i), u = t / seconds, s = 0f;
            for (int k = 0; k < cluster.Length; k++)
            {
                phases[k] += cluster[k] * (1f - 0.03f * u) * (1f + 0.004f * MathF.Sin(6f * t + k)) / SoundFactory.Rate;
                s += Wavetable.Read(Wavetable.SoftSaw, phases[k] + k * 0.13);
            }
            float strings = lp.Process(s / cluster.Length) * Env.Hit(t, 0.02f, seconds * 0.45f) * 1.6f;
            if (i % 32 == 0) screech.Set(Biquad.Kind.BandPass, 2600f + 900f * u, 9f);
            float high = screech.Process(rnd.White()) * Env.Trapezoid(t, 0.3f, 0.5f, 1.0f) * 0.5f;
            buf[i] = strings + high;
        }
        MixInto(buf, Impacts.Thump(seed + 9, 1.2f, 70f, 32f, 0.35f, 250f, 0.8f, 0.3f), 0f, 1.1f);
        Edges(buf, 0.001f, seconds * 0.3f);
        return Normalize(Edges(Reverb.Apply(buf, 0.45f, 0.84f, 1.6f)), 0.95f);
    }

    /// <summary>A low bell tolling once, far off: the new day's title.</summary>
    public static float[] Bell(uint seed, float baseHz = 110f)
    {
        float[] ratios = { 0.5f, 1f, 1.19f, 1.5f, 2f, 2.5f, 2.66f, 3.01f, 4.1f };
        float[] decays = { 4f, 3f, 2.2f, 2f, 1.5f, 1.1f, 1f, 0.8f, 0.5f };
        var buf = Seconds(4.5f);
        var ph = new double[ratios.Length];
        for (int i = 0; i < buf.Length; i++)
        {
            float t = Time(i), s = 0f;
            for (int k = 0; k < ratios.Length; k++)
            {
                ph[k] += baseHz * ratios[k] / SoundFactory.Rate;
                s += MathF.Sin((float)(2 * Math.PI * ph[k])) * MathF.Exp(-t / decays[k]) / (1f + 0.5f * k);
            }
            buf[i] = s * Env.Hit(t, 0.004f, 10f);
        }
        MixInto(buf, Impacts.Thump(seed, 0.6f, 80f, 40f, 0.2f, 200f, 0.3f, 0f), 0f, 0.5f);
        return Normalize(Edges(Reverb.Apply(buf, 0.4f, 0.83f, 1.5f)), 0.8f);
    }

    /// <summary>The lost game: a slow swell of low strings over a heartbeat that slows and stops.</summary>
    public static float[] EndSwell(uint seed)
    {
        var buf = Seconds(6f);
        float[] chord = { 55f, 65.4f, 82.4f, 110f, 116.5f };
        var ph = new double[chord.Length];
        var lp = Biquad.Make(Biquad.Kind.LowPass, 900f, 0.7f);
        for (int i = 0; i < buf.Length; i++)
        {
            float t = Time(i), s = 0f;
            for (int k = 0; k < chord.Length; k++)
            {
                ph[k] += chord[k] * (1f - 0.01f * t / 6f) / SoundFactory.Rate;
                s += Wavetable.Read(Wavetable.SoftSaw, ph[k]);
            }
            buf[i] = lp.Process(s / chord.Length) * Env.Trapezoid(t, 2.5f, 1.5f, 2f) * 1.5f;
        }
        float beat = 0.2f, gap = 0.75f;
        for (int k = 0; beat < 4.8f; k++)
        {
            MixInto(buf, Heartbeat(seed + (uint)k), beat, 0.9f - 0.12f * k);
            beat += gap; gap *= 1.22f;
        }
        return Normalize(Edges(Reverb.Apply(buf, 0.35f, 0.82f, 1.5f)), 0.9f);
    }

    /// <summary>One heartbeat: lub, then a softer dub.</summary>
    public static float[] Heartbeat(uint seed)
    {
        var buf = Seconds(0.5f);
        MixInto(buf, Impacts.Thump(seed, 0.3f, 70f, 40f, 0.06f, 150f, 0.4f, 0f));
        MixInto(buf, Impacts.Thump(seed + 1, 0.3f, 80f, 45f, 0.05f, 160f, 0.3f, 0f), 0.16f, 0.6f);
        return buf;
    }
}

using Creakhouse.Game.Content.Sounds.Synth;
using static Creakhouse.Game.Content.Sounds.Synth.SoundOps;

namespace Creakhouse.Game.Content.Sounds;

/// <summary>Feet and cloth: a heel on boards, a crunch of gravel, a scuff, a rustle.</summary>
public static class Steps
{
    /// <summary>A step on a wooden floor: the heel's thud, the board's short knock, a little scuff; now and then a small creak.</summary>
    public static float[] Wood(uint seed)
    {
        var rnd = new Noise(seed);
        var buf = Seconds(0.5f);
        float p = rnd.Range(0.85f, 1.15f);
        MixInto(buf, Impacts.Thump(seed, 0.3f, 150f * p, 75f * p, 0.035f, 700f * p, 0.9f, 0.15f));
        MixInto(buf, Impacts.Resonance(seed + 1, 0.25f, new[] { 210f * p, 520f * p }, 6f, 0.02f), 0.005f, 0.5f);
        MixInto(buf, Scuff(seed + 2, 0.07f), 0.02f, 0.18f);
        if (rnd.Range(0f, 1f) < 0.3f) MixInto(buf, Creaks.Creak(seed + 3, 0.22f, 60f, 45f, new[] { 380f * p, 900f * p }, 10f, 0.3f), 0.06f, 0.12f);
        return Normalize(Reverb.Apply(buf, 0.12f, 0.65f, 0.25f), 0.7f);
    }

    /// <summary>A step on gravel: many tiny stones knocking within a fraction of a second, over a soft thud.</summary>
    public static float[] Gravel(uint seed)
    {
        var rnd = new Noise(seed);
        var buf = Seconds(0.35f);
        var bp = Biquad.Make(Biquad.Kind.BandPass, rnd.Range(2600f, 3600f), 0.9f);
        var hp = Biquad.Make(Biquad.Kind.HighPass, 900f, 0.7f);
        int grains = rnd.Range(70, 110);
        var grain = new float[buf.Length];
        for (int g = 0; g < grains; g++)
        {
            // Grains bunch up just after the foot comes down.
            float at = MathF.Pow(rnd.Range(0f, 1f), 1.8f) * 0.22f + 0.005f;
            int start = (int)(at * SoundFactory.Rate), len = rnd.Range(40, 160);
            float amp = rnd.Range(0.2f, 1f) * (1f - at * 3f);
            for (int k = 0; k < len && start + k < grain.Length; k++)
                grain[start + k] += rnd.White() * amp * MathF.Exp(-k / (len * 0.3f));
        }
        for (int i = 0; i < buf.Length; i++) buf[i] = hp.Process(bp.Process(grain[i]));
        MixInto(buf, Impacts.Thump(seed + 5, 0.2f, 110f, 60f, 0.03f, 400f, 1f, 0f), 0f, 0.35f);
        return Normalize(Edges(buf), 0.6f);
    }

    /// <summary>A shoe sliding a little on the floor.</summary>
    public static float[] Scuff(uint seed, float seconds)
    {
        var rnd = new Noise(seed);
        var buf = Seconds(seconds);
        var bp = Biquad.Make(Biquad.Kind.BandPass, 1800f, 0.8f);
        for (int i = 0; i < buf.Length; i++) buf[i] = bp.Process(rnd.White()) * Env.Bell(Time(i), seconds);
        return buf;
    }

    /// <summary>Clothes rustling as the body moves (crouching, standing, crawling under a bed).</summary>
    public static float[] Rustle(uint seed, float seconds, float brightness = 1f)
    {
        var rnd = new Noise(seed);
        var buf = Seconds(seconds);
        var bp = Biquad.Make(Biquad.Kind.BandPass, 2200f * brightness, 0.6f);
        var lp = Biquad.Make(Biquad.Kind.LowPass, 5000f * brightness, 0.7f);
        float grit = 0f;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = Time(i);
            // Cloth crackles in irregular bursts rather than a steady hiss.
            if (rnd.Range(0f, 1f) < 0.004f) grit = rnd.Range(0.5f, 1f);
            grit *= 0.9993f;
            float s = lp.Process(bp.Process(rnd.White())) * (0.35f + grit);
            buf[i] = s * Env.Bell(t, seconds);
        }
        return Normalize(buf, 0.45f);
    }
}

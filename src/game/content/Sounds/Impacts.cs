using Creakhouse.Game.Content.Sounds.Synth;
using static Creakhouse.Game.Content.Sounds.Synth.SoundOps;

namespace Creakhouse.Game.Content.Sounds;

/// <summary>Knocks, thumps and falls: low filtered impulses with a falling pitch and a decay.</summary>
public static class Impacts
{
    /// <summary>
    /// One thump: a body tone gliding from <paramref name="fromHz"/> to <paramref name="toHz"/>,
    /// a low-passed noise burst (the surface), and a click of contact.
    /// </summary>
    public static float[] Thump(uint seed, float seconds, float fromHz, float toHz, float decay, float noiseCut, float noiseAmount, float click)
    {
        var rnd = new Noise(seed);
        var buf = Seconds(seconds);
        var lp = Biquad.Make(Biquad.Kind.LowPass, noiseCut, 0.8f);
        var lp2 = Biquad.Make(Biquad.Kind.LowPass, noiseCut * 1.3f, 0.7f);
        var hp = Biquad.Make(Biquad.Kind.HighPass, 2500f, 0.7f);
        double phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = Time(i);
            float f = toHz + (fromHz - toHz) * MathF.Exp(-t / 0.035f);
            phase += f / SoundFactory.Rate;
            float tone = MathF.Sin((float)(2 * Math.PI * phase)) * Env.Hit(t, 0.0015f, decay);
            float n = rnd.White();
            float surface = lp2.Process(lp.Process(n)) * Env.Hit(t, 0.001f, decay * 0.45f) * noiseAmount * 2.5f;
            float contact = hp.Process(n) * Env.Hit(t, 0.0003f, 0.003f) * click;
            buf[i] = tone + surface + contact;
        }
        return Edges(buf, 0.0005f, 0.02f);
    }

    /// <summary>Something wooden dropped on a wooden floor: a knock and a small bounce.</summary>
    public static float[] WoodDrop(uint seed)
    {
        var buf = Seconds(0.7f);
        MixInto(buf, Thump(seed, 0.4f, 260f, 140f, 0.05f, 1400f, 0.8f, 0.5f));
        MixInto(buf, Resonance(seed + 1, 0.25f, new[] { 420f, 980f }, 9f, 0.04f), 0f, 0.6f);
        MixInto(buf, Thump(seed + 2, 0.25f, 280f, 160f, 0.03f, 1500f, 0.6f, 0.4f), 0.14f, 0.35f);
        return Normalize(Reverb.Apply(buf, 0.18f, 0.7f, 0.4f), 0.8f);
    }

    /// <summary>A person landing on the floor after a jump.</summary>
    public static float[] Landing(uint seed, float weight)
    {
        var buf = Seconds(0.9f);
        MixInto(buf, Thump(seed, 0.6f, 120f * (1.4f - 0.4f * weight), 48f, 0.09f + 0.05f * weight, 420f, 0.9f, 0.25f));
        MixInto(buf, Steps.Scuff(seed + 3, 0.12f), 0.03f, 0.35f);
        return Normalize(Reverb.Apply(buf, 0.15f, 0.7f, 0.4f), 0.85f);
    }

    /// <summary>A body falling to the floor: the heavy thump, the limbs after it, a rattle of boards.</summary>
    public static float[] BodyFall(uint seed)
    {
        var buf = Seconds(1.6f);
        MixInto(buf, Thump(seed, 0.8f, 95f, 38f, 0.16f, 320f, 1f, 0.2f));
        MixInto(buf, Thump(seed + 1, 0.5f, 130f, 55f, 0.07f, 480f, 0.8f, 0.2f), 0.11f, 0.55f);
        MixInto(buf, Thump(seed + 2, 0.4f, 170f, 70f, 0.05f, 700f, 0.7f, 0.3f), 0.24f, 0.35f);
        MixInto(buf, Resonance(seed + 4, 0.6f, new[] { 190f, 430f, 870f }, 7f, 0.15f), 0.0f, 0.35f);
        return Normalize(Reverb.Apply(buf, 0.22f, 0.72f, 0.6f), 0.95f);
    }

    /// <summary>A dry knock of a small piece of wood set into place (a painting piece, a peg).</summary>
    public static float[] Tap(uint seed, float pitch = 1f)
    {
        var buf = Seconds(0.35f);
        MixInto(buf, Resonance(seed, 0.2f, new[] { 880f * pitch, 1960f * pitch, 3100f * pitch }, 14f, 0.025f));
        MixInto(buf, Resonance(seed + 1, 0.2f, new[] { 930f * pitch, 2050f * pitch }, 14f, 0.02f), 0.07f, 0.5f);
        return Normalize(Edges(buf), 0.6f);
    }

    /// <summary>A short noise impulse ringing a set of resonances (wood or metal by their spacing and damping).</summary>
    public static float[] Resonance(uint seed, float seconds, float[] modes, float q, float exciteDecay)
    {
        var rnd = new Noise(seed);
        var buf = Seconds(seconds);
        var f = new Biquad[modes.Length];
        for (int m = 0; m < modes.Length; m++) f[m] = Biquad.Make(Biquad.Kind.BandPass, modes[m], q);
        for (int i = 0; i < buf.Length; i++)
        {
            float e = rnd.White() * Env.Hit(Time(i), 0.0005f, exciteDecay);
            float s = 0f;
            for (int m = 0; m < f.Length; m++) s += f[m].Process(e);
            buf[i] = s;
        }
        return Edges(buf, 0.0003f, 0.02f);
    }

    /// <summary>Metal struck hard: inharmonic, lightly damped partials.</summary>
    public static float[] Metal(uint seed, float seconds, float baseHz, float ring)
    {
        var rnd = new Noise(seed);
        float[] ratios = { 1f, 2.32f, 3.87f, 5.41f, 7.13f };
        var buf = Seconds(seconds);
        var phases = new double[ratios.Length];
        for (int i = 0; i < buf.Length; i++)
        {
            float t = Time(i), s = 0f;
            for (int k = 0; k < ratios.Length; k++)
            {
                phases[k] += baseHz * ratios[k] / SoundFactory.Rate;
                s += MathF.Sin((float)(2 * Math.PI * phases[k])) * Env.Hit(t, 0.0008f, ring / (1f + 0.6f * k)) / (1f + k);
            }
            buf[i] = s + rnd.White() * Env.Hit(t, 0.0002f, 0.004f) * 0.6f;
        }
        return Edges(buf, 0.0002f, 0.03f);
    }
}

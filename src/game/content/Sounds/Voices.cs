using Creakhouse.Game.Content.Sounds.Synth;
using static Creakhouse.Game.Content.Sounds.Synth.SoundOps;

namespace Creakhouse.Game.Content.Sounds;

/// <summary>Breath and voice: noise or a buzzing source shaped by the mouth's resonances (formants).</summary>
public static class Voices
{
    /// <summary>A breath in or out: air noise through the throat's formants.</summary>
    public static float[] Breath(uint seed, float seconds, bool inhale)
    {
        var rnd = new Noise(seed);
        var buf = Seconds(seconds);
        var f1 = Biquad.Make(Biquad.Kind.BandPass, inhale ? 1400f : 900f, 2.2f);
        var f2 = Biquad.Make(Biquad.Kind.BandPass, inhale ? 2800f : 2300f, 3f);
        var hp = Biquad.Make(Biquad.Kind.HighPass, 300f, 0.7f);
        var lp = Biquad.Make(Biquad.Kind.LowPass, 4500f, 0.7f);
        for (int i = 0; i < buf.Length; i++)
        {
            float t = Time(i), u = t / seconds;
            float shape = inhale ? MathF.Sin(MathF.PI * MathF.Pow(u, 0.7f)) : MathF.Sin(MathF.PI * MathF.Pow(u, 1.6f));
            float n = hp.Process(rnd.White());
            buf[i] = lp.Process(f1.Process(n) + 0.6f * f2.Process(n)) * shape;
        }
        return Normalize(Edges(buf), 0.5f);
    }

    /// <summary>A voiced sound: a buzz at a gliding pitch with vibrato, through three formants, with breath in it.</summary>
    public static float[] Voice(uint seed, float seconds, float fromHz, float toHz, float[] formants, float breathiness, float vibrato)
    {
        var rnd = new Noise(seed);
        var buf = Seconds(seconds);
        var f = new Biquad[formants.Length];
        for (int k = 0; k < f.Length; k++) f[k] = Biquad.Make(Biquad.Kind.BandPass, formants[k], 6f);
        var lp = Biquad.Make(Biquad.Kind.LowPass, 3800f, 0.7f);
        double phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = Time(i), u = t / seconds;
            float pitch = fromHz * MathF.Pow(toHz / fromHz, u) * (1f + vibrato * MathF.Sin(2 * MathF.PI * 5.3f * t));
            phase += pitch / SoundFactory.Rate;
            float buzz = Wavetable.Read(Wavetable.SoftSaw, phase) + breathiness * lp.Process(rnd.White());
            float s = 0f;
            for (int k = 0; k < f.Length; k++) s += f[k].Process(buzz) / (1f + k * 0.5f);
            buf[i] = s;
        }
        return buf;
    }

    /// <summary>A man struck: a short grunt forced out with a gasp.</summary>
    public static float[] Grunt(uint seed)
    {
        var v = Voice(seed, 0.35f, 150f, 105f, new[] { 600f, 1050f, 2400f }, 0.6f, 0.02f);
        for (int i = 0; i < v.Length; i++) v[i] *= Env.Hit(Time(i), 0.015f, 0.1f);
        return v;
    }

    /// <summary>The ghost in pain: a wavering, hollow cry.</summary>
    public static float[] GhostPain(uint seed)
    {
        var v = Voice(seed, 1.1f, 320f, 210f, new[] { 750f, 1150f, 2700f }, 0.5f, 0.06f);
        for (int i = 0; i < v.Length; i++) v[i] *= Env.Trapezoid(Time(i), 0.05f, 0.5f, 0.55f);
        return Normalize(Edges(Reverb.Apply(v, 0.45f, 0.82f, 1.2f)), 0.85f);
    }

    /// <summary>The ghost dying: a long moan sinking away into the house.</summary>
    public static float[] GhostDie(uint seed)
    {
        var v = Voice(seed, 2.8f, 260f, 70f, new[] { 700f, 1100f, 2500f }, 0.7f, 0.05f);
        for (int i = 0; i < v.Length; i++) v[i] *= Env.Trapezoid(Time(i), 0.1f, 1.2f, 1.5f);
        return Normalize(Edges(Reverb.Apply(v, 0.5f, 0.85f, 1.8f)), 0.85f);
    }
}

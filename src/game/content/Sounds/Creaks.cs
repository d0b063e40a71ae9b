using Creakhouse.Game.Content.Sounds.Synth;
using static Creakhouse.Game.Content.Sounds.Synth.SoundOps;

namespace Creakhouse.Game.Content.Sounds;

/// <summary>
/// Wood under strain: a train of stick-slip ticks whose rate glides and wavers, ringing the
/// resonances of a board or a door leaf (narrow band-pass filters).
/// </summary>
public static class Creaks
{
    /// <param name="rateFrom">Ticks per second at the start (the creak's pitch).</param>
    /// <param name="rateTo">Ticks per second at the end.</param>
    /// <param name="modes">Resonances of the wood in hertz.</param>
    public static float[] Creak(uint seed, float seconds, float rateFrom, float rateTo, float[] modes, float q = 12f, float wobble = 0.25f)
    {
        var rnd = new Noise(seed);
        var buf = Seconds(seconds);
        var filters = new Biquad[modes.Length];
        for (int m = 0; m < modes.Length; m++) filters[m] = Biquad.Make(Biquad.Kind.BandPass, modes[m], q);
        var body = Biquad.Make(Biquad.Kind.HighPass, 120f, 0.7f);
        float p1 = rnd.Range(0f, 6.3f), p2 = rnd.Range(0f, 6.3f);
        double phase = 0;
        float kick = 0f;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = Time(i), u = t / seconds;
            float glide = u * u * (3 - 2 * u);
            float rate = (rateFrom + (rateTo - rateFrom) * glide) * (1f + wobble * (0.6f * MathF.Sin(2 * MathF.PI * 2.7f * t + p1) + 0.4f * MathF.Sin(2 * MathF.PI * 6.1f * t + p2)));
            phase += Math.Max(4f, rate) / SoundFactory.Rate;
            if (phase >= 1) { phase -= 1; kick = 0.55f + 0.45f * rnd.Range(0f, 1f); if (rnd.Range(0f, 1f) < 0.07f) kick *= 2.2f; }
            float excite = kick * (0.7f + 0.3f * rnd.White());
            kick *= 0.55f;
            float s = 0f;
            for (int m = 0; m < filters.Length; m++) s += filters[m].Process(excite) / (1f + 0.4f * m);
            buf[i] = body.Process(s) * Env.Trapezoid(t, 0.06f * seconds, 0.7f * seconds, 0.24f * seconds);
        }
        return buf;
    }

    /// <summary>A door leaf swinging on old hinges: a long creak rising then sagging in pitch, with a room tail.</summary>
    public static float[] Door(uint seed, float seconds = 1.4f, float pitch = 1f)
    {
        var rnd = new Noise(seed);
        float a = rnd.Range(35f, 55f) * pitch, b = rnd.Range(90f, 150f) * pitch;
        var c = Creak(seed, seconds, a, b, new[] { 520f * pitch, 1130f * pitch, 1790f * pitch, 2650f * pitch }, 14f, 0.3f);
        return Normalize(Edges(Reverb.Apply(c, 0.25f, 0.7f, 0.6f)), 0.8f);
    }

    /// <summary>A floor board giving under a foot.</summary>
    public static float[] Board(uint seed) =>
        Normalize(Edges(Creak(seed, 0.45f, 70f, 40f, new[] { 310f, 740f, 1460f }, 10f, 0.35f)), 0.6f);

    /// <summary>A lid of heavy wood (a coffin, a chest) lifted or lowered, ending in a thud.</summary>
    public static float[] Lid(uint seed, bool closing)
    {
        var creak = Creak(seed, 0.9f, closing ? 80f : 35f, closing ? 30f : 75f, new[] { 240f, 610f, 1240f }, 9f, 0.3f);
        var buf = Seconds(1.5f);
        MixInto(buf, Normalize(creak, 0.7f));
        MixInto(buf, Normalize(Impacts.Thump(seed + 7, 0.5f, 110f, 48f, 0.12f, 500f, 0.7f, 0.2f), 0.8f), closing ? 0.85f : 0.02f, closing ? 1f : 0.45f);
        return Normalize(Edges(Reverb.Apply(buf, 0.2f, 0.7f, 0.5f)), 0.85f);
    }
}

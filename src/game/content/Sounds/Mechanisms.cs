using Creakhouse.Game.Content.Sounds.Synth;
using static Creakhouse.Game.Content.Sounds.Synth.SoundOps;

namespace Creakhouse.Game.Content.Sounds;

/// <summary>Clicks, latches, springs, weapons and car doors.</summary>
public static class Mechanisms
{
    /// <summary>The menu's button click: a short bright tick over a tiny low tock.</summary>
    public static float[] Click(uint seed)
    {
        var buf = Seconds(0.08f);
        MixInto(buf, Impacts.Resonance(seed, 0.06f, new[] { 2400f, 4100f }, 6f, 0.0015f));
        MixInto(buf, Impacts.Resonance(seed + 1, 0.06f, new[] { 620f }, 4f, 0.002f), 0.002f, 0.6f);
        return Normalize(Edges(buf, 0.0002f, 0.01f), 0.7f);
    }

    /// <summary>An alarm's short electronic beep: a pure high tone with a soft edge.</summary>
    public static float[] Beep(float hz, float seconds)
    {
        var buf = Seconds(seconds);
        for (int i = 0; i < buf.Length; i++) buf[i] = MathF.Sin(2f * MathF.PI * hz * Time(i)) + 0.25f * MathF.Sin(4f * MathF.PI * hz * Time(i));
        return Normalize(Edges(buf, 0.004f, 0.03f), 0.5f);
    }

    /// <summary>A dry click of a trigger with nothing in the chamber.</summary>
    public static float[] DryClick(uint seed)
    {
        var buf = Seconds(0.18f);
        MixInto(buf, Impacts.Metal(seed, 0.12f, 1900f, 0.012f));
        MixInto(buf, Impacts.Metal(seed + 1, 0.1f, 2300f, 0.008f), 0.035f, 0.5f);
        return Normalize(Edges(buf), 0.55f);
    }

    /// <summary>A bear trap's jaws snapping shut: a hard clack and a ringing spring.</summary>
    public static float[] TrapSnap(uint seed)
    {
        var buf = Seconds(0.9f);
        MixInto(buf, Impacts.Metal(seed, 0.8f, 620f, 0.18f));
        MixInto(buf, Impacts.Metal(seed + 1, 0.6f, 1370f, 0.1f), 0.004f, 0.6f);
        MixInto(buf, Impacts.Thump(seed + 2, 0.3f, 200f, 90f, 0.04f, 2000f, 0.6f, 1f), 0f, 0.7f);
        return Normalize(Reverb.Apply(buf, 0.15f, 0.7f, 0.4f), 0.9f);
    }

    /// <summary>A shot in a house: a cracking burst whose brightness falls away fast, a boom, and the rooms answering.</summary>
    public static float[] GunShot(uint seed)
    {
        var rnd = new Noise(seed);
        var buf = Seconds(0.9f);
        var lp = Biquad.Make(Biquad.Kind.LowPass, 9000f, 0.7f);
        double phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = Time(i);
            if (i % 32 == 0) lp.Set(Biquad.Kind.LowPass, 200f + 8800f * MathF.Exp(-t / 0.03f), 0.7f);
            float blast = lp.Process(rnd.White()) * Env.Hit(t, 0.0004f, 0.11f);
            phase += (45f + 60f * MathF.Exp(-t / 0.02f)) / SoundFactory.Rate;
            float boom = MathF.Sin((float)(2 * Math.PI * phase)) * Env.Hit(t, 0.001f, 0.18f);
            buf[i] = blast * 1.2f + boom;
        }
        return Normalize(Edges(Reverb.Apply(buf, 0.45f, 0.82f, 1.4f)), 0.98f);
    }

    /// <summary>A shotgun being loaded: a shell pushed in, then the pump back and forth (chk-chk).</summary>
    public static float[] ShotgunLoad(uint seed)
    {
        var buf = Seconds(0.9f);
        MixInto(buf, Impacts.Metal(seed, 0.15f, 1500f, 0.02f), 0f, 0.6f);
        MixInto(buf, Slide(seed + 1, 0.12f), 0.3f, 0.5f);
        MixInto(buf, Impacts.Metal(seed + 2, 0.2f, 900f, 0.03f), 0.4f, 1f);
        MixInto(buf, Slide(seed + 3, 0.1f), 0.52f, 0.5f);
        MixInto(buf, Impacts.Metal(seed + 4, 0.25f, 760f, 0.04f), 0.6f, 1f);
        return Normalize(Reverb.Apply(buf, 0.1f, 0.65f, 0.3f), 0.75f);
    }

    /// <summary>A crossbow loaded: the string drawn with a ratchet's clicks, then the catch.</summary>
    public static float[] CrossbowLoad(uint seed)
    {
        var buf = Seconds(1.1f);
        for (int k = 0; k < 6; k++) MixInto(buf, Impacts.Metal(seed + (uint)k, 0.06f, 2100f + 90f * k, 0.006f), 0.08f + k * 0.11f, 0.5f);
        MixInto(buf, Creaks.Creak(seed + 20, 0.7f, 90f, 160f, new[] { 700f, 1500f }, 8f, 0.15f), 0.05f, 0.35f);
        MixInto(buf, Impacts.Metal(seed + 30, 0.25f, 820f, 0.04f), 0.82f, 1f);
        return Normalize(Edges(buf), 0.75f);
    }

    /// <summary>A crossbow shot: a plucked string's twang and the bolt's whoosh.</summary>
    public static float[] CrossbowShoot(uint seed)
    {
        var rnd = new Noise(seed);
        var buf = Seconds(0.8f);
        // A plucked string: a delay line of noise, averaged as it circulates.
        int period = SoundFactory.Rate / 98;
        var line = new float[period];
        for (int i = 0; i < period; i++) line[i] = rnd.White();
        for (int i = 0, p = 0; i < buf.Length; i++, p = (p + 1) % period)
        {
            int q = (p + 1) % period;
            float y = line[p];
            line[p] = 0.5f * (line[p] + line[q]) * 0.996f;
            buf[i] = y * Env.Hit(Time(i), 0.001f, 0.25f);
        }
        MixInto(buf, Whoosh(seed + 1, 0.35f, 3200f, 700f), 0.01f, 0.6f);
        MixInto(buf, Impacts.Thump(seed + 2, 0.2f, 220f, 110f, 0.03f, 1200f, 0.6f, 0.8f), 0f, 0.5f);
        return Normalize(Edges(buf), 0.85f);
    }

    /// <summary>A blade cutting the air.</summary>
    public static float[] Swish(uint seed) => Normalize(Edges(Whoosh(seed, 0.4f, 700f, 3600f)), 0.75f);

    /// <summary>Air rushing past: noise through a band-pass that sweeps from one centre to another, rising and falling in level.</summary>
    public static float[] Whoosh(uint seed, float seconds, float fromHz, float toHz)
    {
        var rnd = new Noise(seed);
        var buf = Seconds(seconds);
        var bp = Biquad.Make(Biquad.Kind.BandPass, fromHz, 1.6f);
        for (int i = 0; i < buf.Length; i++)
        {
            float t = Time(i), u = t / seconds;
            if (i % 32 == 0) bp.Set(Biquad.Kind.BandPass, fromHz * MathF.Pow(toHz / fromHz, u), 1.6f);
            buf[i] = bp.Process(rnd.White()) * Env.Bell(t, seconds) * 2f;
        }
        return buf;
    }

    /// <summary>Metal sliding on metal (a pump, a bolt).</summary>
    public static float[] Slide(uint seed, float seconds)
    {
        var rnd = new Noise(seed);
        var buf = Seconds(seconds);
        var bp = Biquad.Make(Biquad.Kind.BandPass, 3200f, 2f);
        for (int i = 0; i < buf.Length; i++) buf[i] = bp.Process(rnd.White()) * Env.Bell(Time(i), seconds);
        return buf;
    }

    /// <summary>A car door: the handle's click, the heavy panel's thunk with its hollow ring.</summary>
    public static float[] CarDoor(uint seed, bool opening)
    {
        var buf = Seconds(1.0f);
        if (opening) MixInto(buf, Impacts.Metal(seed, 0.1f, 1700f, 0.01f), 0f, 0.5f);
        float at = opening ? 0.12f : 0f;
        MixInto(buf, Impacts.Thump(seed + 1, 0.5f, 140f, 60f, 0.08f, 600f, 1f, 0.4f), at, 1f);
        MixInto(buf, Impacts.Resonance(seed + 2, 0.5f, new[] { 310f, 720f, 1180f }, 18f, 0.01f), at, 0.5f);
        if (!opening) MixInto(buf, Impacts.Metal(seed + 3, 0.1f, 1500f, 0.01f), 0.02f, 0.4f);
        return Normalize(Reverb.Apply(buf, 0.1f, 0.6f, 0.3f), 0.85f);
    }

    /// <summary>Picking up something that rattles: a loaded weapon's metal knocking in the hand.</summary>
    public static float[] Rattle(uint seed)
    {
        var buf = Seconds(0.5f);
        MixInto(buf, Impacts.Metal(seed, 0.2f, 1200f, 0.02f), 0f, 0.7f);
        MixInto(buf, Impacts.Metal(seed + 1, 0.2f, 1650f, 0.015f), 0.07f, 0.5f);
        MixInto(buf, Impacts.Metal(seed + 2, 0.2f, 980f, 0.02f), 0.15f, 0.4f);
        MixInto(buf, Steps.Rustle(seed + 3, 0.3f), 0f, 0.3f);
        return Normalize(Edges(buf), 0.6f);
    }
}

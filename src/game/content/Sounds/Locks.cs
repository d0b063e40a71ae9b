using Creakhouse.Game.Content.Sounds.Synth;
using static Creakhouse.Game.Content.Sounds.Synth.SoundOps;

namespace Creakhouse.Game.Content.Sounds;

/// <summary>The sounds of opening the house's locks: cutting, knocking planks off, keys, levers, locked doors.</summary>
public static class Locks
{
    /// <summary>Cutter jaws through a cable, or a shackle springing open: a sharp snap with a small ring.</summary>
    public static float[] Snip(uint seed)
    {
        var buf = Seconds(0.35f);
        MixInto(buf, Impacts.Metal(seed, 0.25f, 2100f, 0.02f), 0f, 0.8f);
        MixInto(buf, Impacts.Resonance(seed + 1, 0.1f, new[] { 3600f, 5200f }, 5f, 0.001f), 0.004f, 0.7f);
        MixInto(buf, Impacts.Metal(seed + 2, 0.2f, 900f, 0.04f), 0.03f, 0.35f);
        return Normalize(Edges(buf), 0.8f);
    }

    /// <summary>A hammer blow on a nailed board and the board creaking loose.</summary>
    public static float[] PlankOff(uint seed)
    {
        var buf = Seconds(1.1f);
        MixInto(buf, Impacts.Thump(seed, 0.35f, 240f, 110f, 0.05f, 2400f, 0.8f, 1f), 0f, 1f);
        MixInto(buf, Impacts.Metal(seed + 1, 0.15f, 1500f, 0.01f), 0f, 0.4f);
        MixInto(buf, Creaks.Creak(seed + 2, 0.6f, 70f, 40f, new[] { 260f, 610f, 1240f }, 10f), 0.25f, 0.6f);
        return Normalize(Reverb.Apply(buf, 0.12f, 0.6f, 0.3f), 0.85f);
    }

    /// <summary>A locked door or lid shaken on its lock: metal knocking against metal.</summary>
    public static float[] LockedRattle(uint seed, float pitch)
    {
        var buf = Seconds(0.6f);
        for (int k = 0; k < 3; k++) MixInto(buf, Impacts.Metal(seed + (uint)k, 0.15f, (700f + 230f * k) * pitch, 0.02f), 0.13f * k, 0.8f - 0.2f * k);
        MixInto(buf, Impacts.Thump(seed + 5, 0.2f, 150f * pitch, 80f, 0.03f, 900f, 0.5f, 0.6f), 0f, 0.6f);
        return Normalize(Edges(buf), 0.7f);
    }

    /// <summary>A heavy steel door turning on stiff hinges after its bolt clicks back.</summary>
    public static float[] SafeOpen(uint seed)
    {
        var buf = Seconds(1.4f);
        MixInto(buf, Mechanisms.Click(seed), 0f, 0.8f);
        MixInto(buf, Impacts.Metal(seed + 1, 0.2f, 800f, 0.03f), 0.08f, 0.6f);
        MixInto(buf, Creaks.Creak(seed + 2, 1.1f, 45f, 30f, new[] { 410f, 980f, 1900f }, 14f), 0.25f, 0.7f);
        return Normalize(Edges(buf), 0.8f);
    }

    /// <summary>A lock turning and a cabinet door creaking open.</summary>
    public static float[] CabinetOpen(uint seed)
    {
        var buf = Seconds(1.0f);
        MixInto(buf, Mechanisms.Click(seed), 0f, 0.8f);
        MixInto(buf, Creaks.Door(seed + 1, 0.8f, 1.5f), 0.1f, 0.8f);
        return Normalize(Edges(buf), 0.8f);
    }

    /// <summary>Something heavy struck to pieces: a crack and glass and plastic falling apart.</summary>
    public static float[] Smash(uint seed)
    {
        var buf = Seconds(0.9f);
        MixInto(buf, Impacts.Thump(seed, 0.3f, 320f, 140f, 0.03f, 4000f, 1f, 1f), 0f, 1f);
        for (int k = 0; k < 5; k++) MixInto(buf, Impacts.Tap(seed + 1 + (uint)k, 1.6f + 0.3f * k), 0.08f + 0.09f * k, 0.5f - 0.07f * k);
        return Normalize(Edges(buf), 0.85f);
    }

    /// <summary>Something fitted in its place: a firm seat and a small click.</summary>
    public static float[] FitIn(uint seed, float pitch)
    {
        var buf = Seconds(0.5f);
        MixInto(buf, Impacts.Thump(seed, 0.25f, 180f * pitch, 90f * pitch, 0.03f, 1500f, 0.5f, 0.8f), 0f, 0.9f);
        MixInto(buf, Mechanisms.Click(seed + 1), 0.12f, 0.7f);
        return Normalize(Edges(buf), 0.75f);
    }

    /// <summary>A stiff lever pulled down: a grinding slide and a clunk at the end.</summary>
    public static float[] LeverPull(uint seed)
    {
        var buf = Seconds(0.9f);
        MixInto(buf, Mechanisms.Slide(seed, 0.45f), 0f, 0.6f);
        MixInto(buf, Impacts.Metal(seed + 1, 0.4f, 520f, 0.06f), 0.45f, 0.9f);
        MixInto(buf, Impacts.Thump(seed + 2, 0.25f, 130f, 70f, 0.04f, 800f, 0.4f, 0.6f), 0.45f, 0.7f);
        return Normalize(Edges(buf), 0.8f);
    }
}

using Creakhouse.Game.Content.Sounds.Synth;
using static Creakhouse.Game.Content.Sounds.Synth.SoundOps;

namespace Creakhouse.Game.Content.Sounds;

/// <summary>
/// The second enemy's sounds: heavy boots (a slow, dragging pace on patrol, running in a chase), a
/// big man's breath through a sack, his hoarse roar, the blade's blow, a scream, a grunt of pain.
/// </summary>
public static class ManiacVoice
{
    /// <summary>A loop of boot steps, one every <paramref name="interval"/> seconds, every second one dragged.</summary>
    public static float[] Boots(uint seed, int steps, float interval, float drag)
    {
        var buf = Seconds(steps * interval);
        for (int k = 0; k < steps; k++)
        {
            var step = Impacts.Thump(seed + (uint)k, 0.35f, 110f, 48f, 0.05f, 520f, 1f, 0.3f);
            MixInto(buf, step, k * interval, 0.9f);
            if (k % 2 == 1 && drag > 0f) MixInto(buf, Steps.Scuff(seed + 50 + (uint)k, drag), k * interval + 0.06f, 0.45f);
        }
        return Normalize(buf, 0.8f);
    }

    /// <summary>Breathing in and out through cloth, one pair every <paramref name="period"/> seconds.</summary>
    public static float[] Breathing(uint seed, int pairs, float period)
    {
        var buf = Seconds(pairs * period);
        for (int k = 0; k < pairs; k++)
        {
            MixInto(buf, Voices.Breath(seed + (uint)(2 * k), period * 0.38f, true), k * period, 0.8f);
            MixInto(buf, Voices.Breath(seed + (uint)(2 * k + 1), period * 0.5f, false), k * period + period * 0.42f, 1f);
        }
        return Normalize(buf, 0.6f);
    }

    /// <summary>A hoarse roar falling in pitch.</summary>
    public static float[] Roar(uint seed) =>
        Normalize(Edges(Voices.Voice(seed, 1.3f, 135f, 80f, new[] { 520f, 950f, 2200f }, 0.9f, 0.06f), 0.04f, 0.3f), 0.85f);

    /// <summary>A high, drawn-out scream.</summary>
    public static float[] Scream(uint seed) =>
        Normalize(Edges(Voices.Voice(seed, 1.1f, 420f, 310f, new[] { 800f, 1500f, 2900f }, 0.5f, 0.08f), 0.03f, 0.25f), 0.85f);

    /// <summary>The blade's blow: a swish into a ringing, dull strike.</summary>
    public static float[] BladeBlow(uint seed)
    {
        var buf = Seconds(1f);
        MixInto(buf, Mechanisms.Swish(seed), 0f, 0.7f);
        MixInto(buf, Impacts.Metal(seed + 1, 0.8f, 680f, 0.6f), 0.14f, 0.6f);
        MixInto(buf, Impacts.Thump(seed + 2, 0.4f, 120f, 50f, 0.07f, 600f, 1f, 0.5f), 0.14f, 1f);
        return Normalize(buf, 0.9f);
    }

    /// <summary>A deep grunt of pain.</summary>
    public static float[] Pain(uint seed) => Normalize(Voices.Grunt(seed), 0.8f);

    /// <summary>A long, sinking groan that dies away.</summary>
    public static float[] Frozen(uint seed) =>
        Normalize(Edges(Voices.Voice(seed, 2.2f, 110f, 55f, new[] { 480f, 820f, 2000f }, 1.1f, 0.03f), 0.05f, 1f), 0.7f);
}

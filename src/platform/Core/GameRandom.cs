namespace Creakhouse.Platform;

/// <summary>
/// The engine's one seedable generator (xoshiro128**). Never seeded from the clock: the
/// host passes the seed, so a seeded run repeats exactly.
/// </summary>
public sealed class GameRandom
{
    private uint _s0, _s1, _s2, _s3;

    public GameRandom(int seed = 0) { SetSeed(seed); }

    public int seed { get; private set; }

    public void SetSeed(int s)
    {
        seed = s;
        ulong z = (ulong)(uint)s + 0x9E3779B97F4A7C15UL;
        _s0 = (uint)SplitMix(ref z); _s1 = (uint)SplitMix(ref z); _s2 = (uint)SplitMix(ref z); _s3 = (uint)SplitMix(ref z);
        if ((_s0 | _s1 | _s2 | _s3) == 0) _s0 = 1;
    }

    private static ulong SplitMix(ref ulong z)
    {
        ulong x = z += 0x9E3779B97F4A7C15UL;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }

    public uint NextUInt()
    {
        uint result = RotL(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0; _s3 ^= _s1; _s1 ^= _s2; _s0 ^= _s3;
        _s2 ^= t;
        _s3 = RotL(_s3, 11);
        return result;
    }

    /// <summary>A digest of the generator's state, so a state hash sees its position.</summary>
    internal uint StateDigest()
    {
        uint h = 17;
        foreach (uint x in new[] { _s0, _s1, _s2, _s3 }) h = h * 31 + x;
        return h;
    }

    private static uint RotL(uint x, int k) => (x << k) | (x >> (32 - k));

    /// <summary>A whole number in [a, b); returns a when the range is empty.</summary>
    public int Range(int a, int b)
    {
        if (b <= a) return a;
        ulong span = (ulong)((long)b - a);
        return (int)(a + (long)((NextUInt() * span) >> 32));
    }

    /// <summary>A number between a and b, both included.</summary>
    public float Range(float a, float b) => a + (b - a) * value;

    /// <summary>A number in [0, 1], both included.</summary>
    public float value => (NextUInt() >> 8) / (float)((1 << 24) - 1);

    public float Value => value;
}

namespace Creakhouse.Game.Content.Sounds.Synth;

/// <summary>A small seeded generator for making sounds: the same seed always makes the same sound.</summary>
public struct Noise
{
    private uint _state;

    public Noise(uint seed) { _state = seed * 2654435761u + 0x9E3779B9u; if (_state == 0) _state = 1; }

    public uint NextUInt()
    {
        uint x = _state;
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        return _state = x;
    }

    /// <summary>White noise in −1 … 1.</summary>
    public float White() => (NextUInt() >> 8) * (2f / 16777216f) - 1f;

    /// <summary>A number in [a, b).</summary>
    public float Range(float a, float b) => a + (b - a) * ((NextUInt() >> 8) / 16777216f);

    public int Range(int a, int b) => a + (int)((NextUInt() >> 8) % (uint)Math.Max(1, b - a));
}

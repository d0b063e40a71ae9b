namespace Creakhouse.Game.Content.Textures;

/// <summary>Seeded, tileable value noise for the procedural textures (same seed, same picture).</summary>
internal readonly struct TextureNoise
{
    private readonly uint _seed;
    public TextureNoise(int seed) { _seed = (uint)seed * 0x9E3779B1u + 0x7F4A7C15u; }

    /// <summary>A hash of a lattice point, 0 … 1.</summary>
    public float Hash(int x, int y)
    {
        uint h = _seed ^ (uint)x * 0x85EBCA6Bu ^ (uint)y * 0xC2B2AE35u;
        h ^= h >> 15; h *= 0x2C1B3C6Du; h ^= h >> 12; h *= 0x297A2D39u; h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }

    /// <summary>Smooth noise at (x, y) in lattice cells, repeating every <paramref name="period"/> cells.</summary>
    public float Smooth(float x, float y, int period)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3 - 2 * fx); fy = fy * fy * (3 - 2 * fy);
        int Wrap(int v) => ((v % period) + period) % period;
        float a = Hash(Wrap(x0), Wrap(y0)), b = Hash(Wrap(x0 + 1), Wrap(y0));
        float c = Hash(Wrap(x0), Wrap(y0 + 1)), d = Hash(Wrap(x0 + 1), Wrap(y0 + 1));
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>Octaves of <see cref="Smooth"/> over a picture of <paramref name="size"/> pixels, tileable, 0 … 1.</summary>
    public float Fractal(int px, int py, int size, int baseCells, int octaves)
    {
        float sum = 0, amp = 1, norm = 0;
        int cells = baseCells;
        for (int o = 0; o < octaves; o++)
        {
            sum += Smooth(px * cells / (float)size, py * cells / (float)size, cells) * amp;
            norm += amp; amp *= 0.5f; cells *= 2;
        }
        return sum / norm;
    }
}

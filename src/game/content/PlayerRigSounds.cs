using Creakhouse.Platform;

namespace Creakhouse.Game.Content;

/// <summary>
/// The player's own sounds, made at load: footsteps on boards (a dull knock with a short creak
/// of wood) and on gravel (a crunch of small grains), a few of each so steps do not repeat, and
/// the wind of a fall. Each is made from a fixed seed, so every load makes the same clips.
/// </summary>
public static class PlayerRigSounds
{
    public const int Rate = 22050;

    public static List<AudioClip> BoardSteps(int count = 4)
    {
        var list = new List<AudioClip>();
        for (int k = 0; k < count; k++) list.Add(BoardStep(k));
        return list;
    }

    public static List<AudioClip> GravelSteps(int count = 4)
    {
        var list = new List<AudioClip>();
        for (int k = 0; k < count; k++) list.Add(GravelStep(k));
        return list;
    }

    private static AudioClip BoardStep(int variant)
    {
        var noise = new Noise(1000 + variant);
        int n = (int)(0.22f * Rate);
        var d = new float[n];
        float knock = 70f + 12f * variant, creak = 520f + 60f * variant;
        float lp = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate;
            lp += 0.25f * (noise.Next() - lp);
            float body = MathF.Sin(2f * MathF.PI * knock * t) * MathF.Exp(-t * 28f);
            float scuff = lp * MathF.Exp(-t * 45f) * 0.8f;
            float wood = MathF.Sin(2f * MathF.PI * creak * t + 3f * MathF.Sin(2f * MathF.PI * 9f * t)) * MathF.Exp(-MathF.Pow((t - 0.06f) / 0.03f, 2f)) * 0.12f;
            d[i] = 0.8f * (body + scuff + wood);
        }
        return AudioClip.Create($"stepBoards{variant + 1}", d, 1, Rate);
    }

    private static AudioClip GravelStep(int variant)
    {
        var noise = new Noise(2000 + variant);
        int n = (int)(0.3f * Rate);
        var d = new float[n];
        float hp = 0f, prev = 0f, grain = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate;
            float x = noise.Next();
            hp = 0.85f * (hp + x - prev);   // keep the hiss, drop the rumble
            prev = x;
            // Grains click now and then, more at the start of the footfall.
            if (noise.Next01() < 0.02f * MathF.Exp(-t * 9f)) grain = 1f;
            grain *= 0.93f;
            float env = MathF.Min(1f, t / 0.01f) * MathF.Exp(-t * 11f);
            d[i] = 0.7f * env * hp * (0.5f + grain);
        }
        return AudioClip.Create($"stepGravel{variant + 1}", d, 1, Rate);
    }

    /// <summary>A loop of rushing air, dark and slowly swelling.</summary>
    public static AudioClip FallWind()
    {
        var noise = new Noise(3000);
        int n = 2 * Rate;
        var d = new float[n];
        float a = 0f, b = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate;
            a += 0.06f * (noise.Next() - a);
            b += 0.02f * (a - b);
            d[i] = 1.6f * b * (0.7f + 0.3f * MathF.Sin(2f * MathF.PI * 0.5f * t));
        }
        return AudioClip.Create("fall wind", d, 1, Rate);
    }

    // A small fixed-seed generator for sound content (xorshift), apart from the engine's.
    private struct Noise
    {
        private uint _s;
        public Noise(int seed) { _s = (uint)seed * 2654435761u + 1u; }
        public float Next01() { _s ^= _s << 13; _s ^= _s >> 17; _s ^= _s << 5; return (_s >> 8) / 16777216f; }
        public float Next() => Next01() * 2f - 1f;
    }
}

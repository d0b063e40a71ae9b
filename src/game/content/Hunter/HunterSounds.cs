using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Hunter;

/// <summary>
/// The Hunter's sounds, made at load: soft thuds of bare old feet on boards, crunching steps on
/// gravel, and her slow rasping breath (a loop). A fixed-seed generator makes them the same on
/// every load.
/// </summary>
public static class HunterSounds
{
    public const int Rate = 22050;

    public static List<AudioClip> WoodSteps() => Steps("vorlaStepWood", 4, wood: true);
    public static List<AudioClip> GravelSteps() => Steps("vorlaStepGrus", 4, wood: false);

    private static List<AudioClip> Steps(string name, int count, bool wood)
    {
        var list = new List<AudioClip>();
        for (int k = 0; k < count; k++)
        {
            uint seed = (uint)(wood ? 101 + k : 202 + k);
            float len = wood ? 0.22f : 0.3f;
            var data = new float[(int)(Rate * len)];
            float low = 0f, lp = 0f;
            for (int i = 0; i < data.Length; i++)
            {
                float t = i / (float)Rate;
                float noise = Noise(ref seed);
                if (wood)
                {
                    // A dull knock: a low decaying tone with a little filtered noise, and a creak of the board.
                    float env = MathF.Exp(-t * 28f);
                    lp += (noise - lp) * 0.08f;
                    float knock = MathF.Sin(2f * MathF.PI * (90f + 15f * k) * t) * env;
                    float creak = MathF.Sin(2f * MathF.PI * (420f + 40f * k) * t + 3f * MathF.Sin(2f * MathF.PI * 13f * t)) * MathF.Exp(-t * 9f) * 0.08f;
                    data[i] = (knock * 0.7f + lp * env * 1.5f + creak) * 0.6f;
                }
                else
                {
                    // Crunching: bursts of bright noise in grains.
                    float grain = MathF.Max(0f, MathF.Sin(2f * MathF.PI * (38f + 5f * k) * t));
                    float env = MathF.Exp(-t * 9f) * (1f - MathF.Exp(-t * 300f));
                    low += (noise - low) * 0.5f;
                    data[i] = (noise - low) * grain * grain * env * 0.8f;
                }
            }
            list.Add(AudioClip.Create($"{name}{k + 1}", data, 1, Rate));
        }
        return list;
    }

    /// <summary>One slow breath in and out with a rasp, about 3.6 s, made to loop.</summary>
    public static AudioClip Breath()
    {
        float len = 3.6f;
        var data = new float[(int)(Rate * len)];
        uint seed = 303;
        float lp = 0f, band = 0f;
        for (int i = 0; i < data.Length; i++)
        {
            float t = i / (float)Rate;
            float noise = Noise(ref seed);
            lp += (noise - lp) * 0.12f;
            band += (lp - band) * 0.02f;
            float air = lp - band;
            // In for 1.3 s, a short hold, out for 1.6 s, then rest.
            float env = t < 1.3f ? MathF.Sin(MathF.PI * t / 1.3f) * 0.7f
                : t < 1.5f ? 0f
                : t < 3.1f ? MathF.Sin(MathF.PI * (t - 1.5f) / 1.6f)
                : 0f;
            float rasp = 1f + 0.6f * MathF.Sin(2f * MathF.PI * 31f * t);
            data[i] = air * env * rasp * 0.9f;
        }
        return AudioClip.Create("vorlaBreath", data, 1, Rate);
    }

    private static float Noise(ref uint s)
    {
        s ^= s << 13; s ^= s >> 17; s ^= s << 5;
        return (s & 0xFFFFFF) / (float)0x800000 - 1f;
    }
}

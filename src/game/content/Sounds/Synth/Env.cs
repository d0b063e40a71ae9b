namespace Creakhouse.Game.Content.Sounds.Synth;

/// <summary>Amplitude shapes over time (seconds).</summary>
public static class Env
{
    /// <summary>A linear rise over <paramref name="attack"/>, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static float Hit(float t, float attack, float decay)
    {
        if (t < 0f) return 0f;
        if (t < attack) return t / attack;
        return MathF.Exp(-(t - attack) / decay);
    }

    /// <summary>Rise, hold, fall (all linear), zero outside.</summary>
    public static float Trapezoid(float t, float attack, float hold, float release)
    {
        if (t < 0f) return 0f;
        if (t < attack) return t / attack;
        t -= attack;
        if (t < hold) return 1f;
        t -= hold;
        return t < release ? 1f - t / release : 0f;
    }

    /// <summary>A smooth bump over [0, length] (a raised sine), zero outside.</summary>
    public static float Bell(float t, float length)
    {
        if (t <= 0f || t >= length) return 0f;
        return 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * t / length);
    }
}

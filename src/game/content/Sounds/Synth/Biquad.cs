/*
 * Filters audio one sample at a time, computing each output from the current input and the two
 * previous inputs and outputs. Set turns a kind, frequency and Q into coefficients, and Process
 * applies them and advances the history, so samples must arrive in order. As a mutable struct, a
 * copy carries its own history and drifts apart from the source.
 */
namespace Creakhouse.Game.Content.Sounds.Synth;

/// <summary>A second-order filter (the usual audio cookbook forms); its frequency can move while it runs.</summary>
public struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    public enum Kind { LowPass, HighPass, BandPass, Peak }

    public static Biquad Make(Kind kind, float frequency, float q, float rate = SoundFactory.Rate, float gainDb = 0f)
    {
        var f = new Biquad();
        f.Set(kind, frequency, q, rate, gainDb);
        return f;
    }

    /// <summary>Changes the response, keeping the filter's memory (for glides).</summary>
    public void Set(Kind kind, float frequency, float q, float rate = SoundFactory.Rate, float gainDb = 0f)
    {
        // The upper limit keeps w at or below 0.9π, so its sine, and with it alpha, stays positive
        // and the feedback stays stable.
        frequency = Math.Clamp(frequency, 10f, rate * 0.45f);
        q = Math.Max(0.05f, q);
        float w = 2f * MathF.PI * frequency / rate;
        float cos = MathF.Cos(w), alpha = MathF.Sin(w) / (2f * q);
        float b0, b1, b2, a0, a1, a2;
        switch (kind)
        {
            case Kind.LowPass: b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = b0; a0 = 1 + alpha; a1 = -2 * cos; a2 = 1 - alpha; break;
            case Kind.HighPass: b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = b0; a0 = 1 + alpha; a1 = -2 * cos; a2 = 1 - alpha; break;
            case Kind.BandPass: b0 = alpha; b1 = 0; b2 = -alpha; a0 = 1 + alpha; a1 = -2 * cos; a2 = 1 - alpha; break;
            default:
                // Peak lands here: 20 dB gives A ≈ 3.16 and a centre gain of A² = 10, while 0 dB
                // makes numerator equal denominator, passing the input unchanged.
                float A = MathF.Pow(10f, gainDb / 40f);
                b0 = 1 + alpha * A; b1 = -2 * cos; b2 = 1 - alpha * A; a0 = 1 + alpha / A; a1 = -2 * cos; a2 = 1 - alpha / A; break;
        }
        _b0 = b0 / a0; _b1 = b1 / a0; _b2 = b2 / a0; _a1 = a1 / a0; _a2 = a2 / a0;
    }

    public float Process(float x)
    {
        float y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // Older slots are filled first; reversing either pair would overwrite a value still
        // needed.
        _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
        return y;
    }

    /// <summary>Filters a whole buffer in place.</summary>
    public void Run(float[] buffer)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] = Process(buffer[i]);
    }
}

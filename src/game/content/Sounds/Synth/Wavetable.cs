namespace Creakhouse.Game.Content.Sounds.Synth;

/// <summary>One period of a soft saw (a few harmonics falling as 1/n), read with linear interpolation: a cheap pad oscillator.</summary>
public static class Wavetable
{
    public const int Size = 2048;
    public static readonly float[] SoftSaw = Build(8, 1f);
    public static readonly float[] Hollow = Build(7, 2f);   // odd harmonics lean: clarinet-like

    private static float[] Build(int harmonics, float oddBias)
    {
        var t = new float[Size + 1];
        for (int i = 0; i < Size; i++)
        {
            double p = 2 * Math.PI * i / Size, s = 0;
            for (int n = 1; n <= harmonics; n++)
            {
                double w = 1.0 / n * (n % 2 == 1 ? 1.0 : 1.0 / oddBias);
                s += w * Math.Sin(n * p);
            }
            t[i] = (float)(s * 0.55);
        }
        t[Size] = t[0];
        return t;
    }

    /// <summary>Reads a table at a phase in cycles (any value; only its fraction counts).</summary>
    public static float Read(float[] table, double phase)
    {
        double f = (phase - Math.Floor(phase)) * Size;
        int i = (int)f;
        float frac = (float)(f - i);
        return table[i] + (table[i + 1] - table[i]) * frac;
    }
}

namespace Creakhouse.Game.Content.Sounds.Synth;

/// <summary>A small room: four feedback combs and two all-passes, so a dry sound gets the house's tail.</summary>
public static class Reverb
{
    private static readonly int[] CombDelays = { 1557, 1617, 1491, 1422 };
    private static readonly int[] AllPassDelays = { 225, 556 };

    /// <summary>Returns a longer buffer: the input plus <paramref name="wet"/> of its echo, tail <paramref name="tailSeconds"/> long.</summary>
    public static float[] Apply(float[] dry, float wet, float feedback = 0.78f, float tailSeconds = 1f, float damp = 0.3f)
    {
        int n = dry.Length + (int)(tailSeconds * SoundFactory.Rate);
        var output = new float[n];
        var combs = new float[CombDelays.Length][];
        var pos = new int[CombDelays.Length];
        var low = new float[CombDelays.Length];
        for (int c = 0; c < combs.Length; c++) combs[c] = new float[CombDelays[c]];
        var aps = new float[AllPassDelays.Length][];
        var apPos = new int[AllPassDelays.Length];
        for (int a = 0; a < aps.Length; a++) aps[a] = new float[AllPassDelays[a]];
        // The dry sound's last 10 ms fade out, so a sound cut short does not end in a click.
        int fade = Math.Min(dry.Length, SoundFactory.Rate / 100), fadeFrom = dry.Length - fade;
        for (int i = 0; i < n; i++)
        {
            float x = i < dry.Length ? dry[i] : 0f;
            if (i >= fadeFrom && i < dry.Length) x *= (float)(dry.Length - i) / fade;
            float sum = 0f;
            for (int c = 0; c < combs.Length; c++)
            {
                var buf = combs[c];
                float y = buf[pos[c]];
                low[c] = y * (1 - damp) + low[c] * damp;
                buf[pos[c]] = x + low[c] * feedback;
                if (++pos[c] == buf.Length) pos[c] = 0;
                sum += y;
            }
            sum *= 0.25f;
            for (int a = 0; a < aps.Length; a++)
            {
                var buf = aps[a];
                float b = buf[apPos[a]];
                float y = -sum + b;
                buf[apPos[a]] = sum + b * 0.5f;
                if (++apPos[a] == buf.Length) apPos[a] = 0;
                sum = y;
            }
            output[i] = x + sum * wet;
        }
        return output;
    }
}

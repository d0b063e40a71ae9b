using Creakhouse.Game.Content.Sounds.Synth;
using static Creakhouse.Game.Content.Sounds.Synth.SoundOps;

namespace Creakhouse.Game.Content.Sounds;

/// <summary>
/// Slow minor music made of soft pads (detuned saws through a closing low-pass, a little
/// different in each ear) and a music box, each piece a seamless stereo loop.
/// </summary>
public static class Music
{
    // Note numbers: 57 is the A below middle C.
    private static float Hz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    private static readonly int[][] MinorCycle =
    {
        new[] { 45, 57, 60, 64 },   // A minor
        new[] { 41, 57, 60, 65 },   // F
        new[] { 38, 57, 62, 65 },   // D minor
        new[] { 40, 56, 59, 64 },   // E (its G sharp pulls back to A)
    };

    private static readonly int[][] DarkCycle =
    {
        new[] { 33, 45, 48, 52 },
        new[] { 38, 45, 50, 53 },
        new[] { 33, 45, 48, 52 },
        new[] { 34, 46, 50, 53 },   // B flat: a darker turn before coming home
    };

    /// <summary>The menu's music: a slow A-minor cycle of pads with a music box above.</summary>
    public static float[] Menu(uint seed)
    {
        const float chord = 4f;
        var (l, r) = PadsUnderTune(MinorCycle, chord, 1400f, new[] { 69, 72, 76, 74, 72, 71, 69, -1, 65, 69, 72, 71, 69, 68, 64, -1 }, 0.28f);
        return Finish(l, r, MinorCycle.Length * chord);
    }

    /// <summary>The house's background music: low and slow, darker, with a far pulse like a heart.</summary>
    public static float[] House(uint seed)
    {
        const float chord = 5f;
        var (l, r) = Pads(DarkCycle, chord, 700f);
        for (float t = 0; t < DarkCycle.Length * chord + chord; t += 1.25f)
        {
            var beat = Stings.Heartbeat(seed + (uint)(t * 8));
            MixInto(l, beat, t, 0.12f); MixInto(r, beat, t, 0.12f);
        }
        return Finish(l, r, DarkCycle.Length * chord);
    }

    /// <summary>A lullaby on a music box, alone in a dark room.</summary>
    public static float[] Book(uint seed)
    {
        const float bar = 3f;
        var l = Seconds(4 * bar + bar);
        var r = Seconds(4 * bar + bar);
        int[] tune = { 76, 72, 69, 72, 76, 77, 76, -1, 74, 71, 68, 71, 74, 76, 74, -1 };
        MusicBox(l, r, tune, bar * 4 / tune.Length, 0.5f);
        return Finish(l, r, 4 * bar);
    }

    private static readonly int[][] ReleaseCycle =
    {
        new[] { 45, 57, 61, 64 },   // A
        new[] { 42, 57, 61, 66 },   // F sharp minor
        new[] { 38, 57, 62, 66 },   // D
        new[] { 40, 56, 59, 64 },   // E, home to A
    };

    /// <summary>The first ending: the house's dark pads under the lullaby, played low, and a heart that will not slow.</summary>
    public static float[] Ending(uint seed)
    {
        const float chord = 4f;
        var (l, r) = PadsUnderTune(DarkCycle, chord, 650f, new[] { 64, 60, 57, 60, 64, 65, 64, -1, 62, 59, 56, 59, 62, 64, 62, -1 }, 0.22f);
        for (float t = 6f; t < DarkCycle.Length * chord; t += 1.1f - (t - 6f) * 0.03f)
        {
            var beat = Stings.Heartbeat(seed + (uint)(t * 8));
            MixInto(l, beat, t, 0.16f); MixInto(r, beat, t, 0.16f);
        }
        return FinishOnce(l, r, 3f);
    }

    /// <summary>The second ending: the lullaby in a major key over warm, open pads, as something is let go.</summary>
    public static float[] Farewell(uint seed)
    {
        var (l, r) = PadsUnderTune(ReleaseCycle, 4f, 1500f, new[] { 76, 73, 69, 73, 76, 78, 76, -1, 74, 71, 68, 71, 74, 76, 73, -1 }, 0.3f);
        return FinishOnce(l, r, 3f);
    }

    /// <summary>The hunt: low strings pulsing in quick eighths over a dissonant drone.</summary>
    public static float[] Hunt(uint seed)
    {
        const float seconds = 8f, step = 0.25f;
        var l = Seconds(seconds + 2f);
        var r = Seconds(seconds + 2f);
        int[] line = { 38, 38, 39, 38, 38, 38, 44, 43 };
        for (int k = 0; k * step < seconds + 2f; k++)
        {
            var note = Bowed(Hz(line[k % line.Length]), 0.22f, 900f, 0.003f);
            MixInto(l, note, k * step, 0.5f); MixInto(r, Bowed(Hz(line[k % line.Length]) * 1.004f, 0.22f, 900f, 0.003f), k * step, 0.5f);
        }
        var drone = Bowed(Hz(50), seconds + 2f, 1600f, 0.5f);
        var drone2 = Bowed(Hz(51), seconds + 2f, 1600f, 0.5f);
        MixInto(l, drone, 0, 0.2f); MixInto(r, drone2, 0, 0.2f);
        return Finish(l, r, seconds);
    }

    // The pads of a chord cycle with a music box playing a tune over them, four notes to a chord.
    private static (float[] l, float[] r) PadsUnderTune(int[][] cycle, float chordSeconds, float brightness, int[] tune, float gain)
    {
        var (l, r) = Pads(cycle, chordSeconds, brightness);
        MusicBox(l, r, tune, chordSeconds / 4f, gain);
        return (l, r);
    }

    private static (float[] l, float[] r) Pads(int[][] cycle, float chordSeconds, float brightness)
    {
        float total = cycle.Length * chordSeconds + 2f;
        var l = Seconds(total);
        var r = Seconds(total);
        // The two ears are made side by side; each alone is the same every time.
        Parallel.Invoke(() => PadChannel(l, cycle, chordSeconds, brightness, 0.997f), () => PadChannel(r, cycle, chordSeconds, brightness, 1.003f));
        return (l, r);
    }

    private static void PadChannel(float[] into, int[][] cycle, float chordSeconds, float brightness, float detune)
    {
        // A note that recurs in several chords sounds the same each time: make it once.
        float seconds = chordSeconds + 1.6f;
        var made = new Dictionary<int, float[]>();
        for (int c = 0; c <= cycle.Length; c++)   // the first chord again at the end, for the seam
            foreach (int n in cycle[c % cycle.Length])
            {
                if (!made.TryGetValue(n, out var note))
                {
                    note = Seconds(seconds);
                    Pad(note, 0f, Hz(n) * detune, seconds, brightness, 1f);
                    made[n] = note;
                }
                MixInto(into, note, c * chordSeconds, n < 50 ? 0.5f : 0.3f);
            }
    }

    /// <summary>
    /// Adds one pad note: a saw through a filter that opens and closes with the swell. A pad holds
    /// nothing above 2 kHz, so it is made at a quarter of the rate and drawn out smoothly.
    /// </summary>
    private static void Pad(float[] into, float at, float hz, float seconds, float brightness, float gain)
    {
        const int Down = 4;
        const float LowRate = SoundFactory.Rate / Down;
        var lp = Biquad.Make(Biquad.Kind.LowPass, brightness, 0.8f, LowRate);
        int start = (int)(at * SoundFactory.Rate), n = Math.Min((int)(seconds * SoundFactory.Rate), into.Length - start);
        var low = new float[n / Down + 2];
        double phase = 0, step = hz / LowRate;
        float hold = seconds - 2.9f;
        for (int i = 0; i < low.Length; i++)
        {
            float env = Env.Trapezoid(i / LowRate, 1.3f, hold, 1.6f);
            if ((i & 15) == 0) lp.Set(Biquad.Kind.LowPass, 200f + brightness * env, 0.8f, LowRate);
            phase += step;
            if (phase >= 1) phase -= 1;
            low[i] = lp.Process(Wavetable.Read(Wavetable.SoftSaw, phase)) * env * 1.6f * gain;
        }
        for (int i = 0; i < n; i++)
        {
            int k = i / Down;
            float f = (i - k * Down) * (1f / Down);
            into[start + i] += low[k] + (low[k + 1] - low[k]) * f;
        }
    }

    private static float[] Bowed(float hz, float seconds, float brightness, float attack)
    {
        var buf = Seconds(seconds);
        var lp = Biquad.Make(Biquad.Kind.LowPass, brightness, 1.1f);
        double a = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = Time(i);
            a += hz * (1f + 0.003f * MathF.Sin(2 * MathF.PI * 5f * t)) / SoundFactory.Rate;
            buf[i] = lp.Process(Wavetable.Read(Wavetable.SoftSaw, a)) * Env.Trapezoid(t, attack, Math.Max(0f, seconds - attack - 0.06f), 0.06f);
        }
        return buf;
    }

    /// <summary>A music box's tines: pure partials that ring and fade; -1 is a rest.</summary>
    private static void MusicBox(float[] l, float[] r, int[] tune, float noteSeconds, float gain)
    {
        for (int k = 0; k < tune.Length; k++)
        {
            if (tune[k] < 0) continue;
            var tine = Tine(Hz(tune[k]));
            float pan = 0.35f + 0.3f * ((k * 7) % 5) / 4f;
            MixInto(l, tine, k * noteSeconds, gain * MathF.Cos(pan * MathF.PI / 2) * 1.4f);
            MixInto(r, tine, k * noteSeconds, gain * MathF.Sin(pan * MathF.PI / 2) * 1.4f);
        }
    }

    private static float[] Tine(float hz)
    {
        var buf = Seconds(2.2f);
        float[] ratio = { 1f, 3.01f, 5.4f }, level = { 1f, 0.35f, 0.15f }, decay = { 0.8f, 0.25f, 0.1f };
        for (int k = 0; k < ratio.Length; k++)
        {
            // A sine by recurrence (cheaper than calling sin for every sample), fading as it rings.
            float w = 2 * MathF.PI * hz * ratio[k] / SoundFactory.Rate;
            if (w >= MathF.PI) continue;
            float c2 = 2 * MathF.Cos(w), y1 = 0f, y2 = -MathF.Sin(w);
            float fall = MathF.Exp(-1f / (decay[k] * SoundFactory.Rate)), amp = level[k];
            for (int i = 0; i < buf.Length; i++)
            {
                float y = c2 * y1 - y2;
                y2 = y1; y1 = y;
                buf[i] += y * amp;
                amp *= fall;
            }
        }
        for (int i = 0; i < 96; i++) buf[i] *= i / 96f;
        return buf;
    }

    // A piece played once: the same room, dying away over its last seconds instead of looping.
    private static float[] FinishOnce(float[] l, float[] r, float fadeSeconds)
    {
        float[] wl = null, wr = null;
        Parallel.Invoke(() => wl = Reverb.Apply(l, 0.3f, 0.8f, 0f), () => wr = Reverb.Apply(r, 0.3f, 0.8f, 0f));
        var s = Stereo(wl, wr);
        int frames = s.Length / 2, fade = Math.Min(frames, (int)(fadeSeconds * SoundFactory.Rate));
        for (int i = 0; i < fade; i++)
        {
            float k = 1f - (i + 1f) / fade;
            int at = (frames - fade + i) * 2;
            s[at] *= k; s[at + 1] *= k;
        }
        return Normalize(s, 0.7f);
    }

    private static float[] Finish(float[] l, float[] r, float loopSeconds)
    {
        float[] wl = null, wr = null;
        Parallel.Invoke(() => wl = Reverb.Apply(l, 0.3f, 0.8f, 0f), () => wr = Reverb.Apply(r, 0.3f, 0.8f, 0f));
        var s = Stereo(wl, wr);
        return Normalize(Loop(s, loopSeconds, 2f, 2), 0.7f);
    }
}

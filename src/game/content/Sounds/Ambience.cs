/*
 * Synthesises the background sounds from seeded noise and sine waves, as arrays of samples. The
 * looping generators render Cross seconds more than asked, let Loop blend that surplus into the
 * seam, and call Normalize last, so the level is set on the finished loop. Room tone is mono;
 * wind, crickets, night and forest are interleaved left and right. Night and Forest layer the
 * simpler sounds, giving each layer its own seed offset so that their noise differs. Owl is a
 * single mono call, mixed into those two.
 */
using Creakhouse.Game.Content.Sounds.Synth;
using static Creakhouse.Game.Content.Sounds.Synth.SoundOps;

namespace Creakhouse.Game.Content.Sounds;

/// <summary>The looping layers: room tones, wind, crickets, the night and the forest. Each loops without a seam.</summary>
public static class Ambience
{
    /// <summary>
    /// Overlap in seconds. The length rendered and the overlap given to Loop must both use it, or
    /// the surplus no longer matches the fade.
    /// </summary>
    private const float Cross = 1f;

    /// <summary>The still air of a room: a low rumble, a faint mains hum, a slow breathing of level.</summary>
    public static float[] RoomTone(uint seed, float seconds = 8f, float darkness = 1f)
    {
        var rnd = new Noise(seed);
        var buf = Seconds(seconds + Cross);
        // Darkness divides both cutoffs, so it must be above zero: 2 lowers them from 180 and 260
        // Hz to 90 and 130 Hz.
        var lp = Biquad.Make(Biquad.Kind.LowPass, 180f / darkness, 0.7f);
        var lp2 = Biquad.Make(Biquad.Kind.LowPass, 260f / darkness, 0.7f);
        var air = Biquad.Make(Biquad.Kind.BandPass, 900f, 0.5f);
        float brown = 0f, p = rnd.Range(0f, 6f);
        for (int i = 0; i < buf.Length; i++)
        {
            float t = Time(i);
            // A leaky running sum turns white noise into rumble; the 0.995 keeps it from drifting
            // ever further from zero.
            brown = brown * 0.995f + rnd.White() * 0.05f;
            float rumble = lp2.Process(lp.Process(brown)) * 3f;
            float hum = 0.05f * MathF.Sin(2 * MathF.PI * 50f * t) + 0.025f * MathF.Sin(2 * MathF.PI * 100f * t + 1f) + 0.012f * MathF.Sin(2 * MathF.PI * 150f * t + 2f);
            float hiss = air.Process(rnd.White()) * 0.03f;
            // The period is half the loop, so two whole swells fit and the level, between 0.7 and
            // 1, agrees at both ends.
            float breathe = 0.85f + 0.15f * MathF.Sin(2 * MathF.PI * t / (seconds / 2f) + p);
            buf[i] = (rumble + hum + hiss) * breathe;
        }
        return Normalize(Loop(buf, seconds, Cross), 0.6f);
    }

    /// <summary>Wind: noise through a band-pass that wanders, in gusts; a different wind in each ear.</summary>
    public static float[] Wind(uint seed, float seconds = 10f)
    {
        var l = WindChannel(seed, seconds + Cross);
        var r = WindChannel(seed + 101, seconds + Cross);
        return Normalize(Loop(Stereo(l, r), seconds, Cross, 2), 0.6f);
    }

    /// <summary>
    /// Renders one ear without looping it, so the caller's length must already include the overlap.
    /// The order of the random draws is part of the sound: an added draw changes what follows for
    /// the same seed.
    /// </summary>
    private static float[] WindChannel(uint seed, float seconds)
    {
        var rnd = new Noise(seed);
        var buf = Seconds(seconds);
        var bp = Biquad.Make(Biquad.Kind.BandPass, 400f, 1.2f);
        var lp = Biquad.Make(Biquad.Kind.LowPass, 1200f, 0.7f);
        float[] rates = { rnd.Range(0.07f, 0.13f), rnd.Range(0.17f, 0.29f), rnd.Range(0.4f, 0.6f) };
        float[] ph = { rnd.Range(0f, 6f), rnd.Range(0f, 6f), rnd.Range(0f, 6f) };
        for (int i = 0; i < buf.Length; i++)
        {
            float t = Time(i);
            // The weights sum to 0.5 around a middle of 0.5, which keeps gust within 0 to 1.
            float gust = 0.5f + 0.3f * MathF.Sin(2 * MathF.PI * rates[0] * t + ph[0]) + 0.15f * MathF.Sin(2 * MathF.PI * rates[1] * t + ph[1]) + 0.05f * MathF.Sin(2 * MathF.PI * rates[2] * t + ph[2]);
            // Stronger gusts raise the pitch, from 250 Hz to at most 800 Hz. Retuning once in 64
            // samples spares working out the filter for each one.
            if (i % 64 == 0) bp.Set(Biquad.Kind.BandPass, 250f + 550f * gust, 1.2f);
            buf[i] = lp.Process(bp.Process(rnd.White())) * gust * gust;
        }
        return buf;
    }

    /// <summary>Crickets: several insects, each a carrier tone chopped into chirps of a few pulses, at its own pitch and place.</summary>
    public static float[] Crickets(uint seed, float seconds = 6f, int count = 5)
    {
        var rnd = new Noise(seed);
        int frames = (int)((seconds + Cross) * SoundFactory.Rate);
        var l = new float[frames];
        var r = new float[frames];
        for (int c = 0; c < count; c++)
        {
            float carrier = rnd.Range(3800f, 5200f), pulseRate = rnd.Range(25f, 40f), period = rnd.Range(0.45f, 1.1f);
            int pulses = rnd.Range(3, 5);
            float pan = rnd.Range(0.1f, 0.9f), level = rnd.Range(0.4f, 1f), offset = rnd.Range(0f, period);
            // Four pulses at 32 a second chirp for 0.125 s. Even the longest chirp, 0.2 s, is
            // shorter than the shortest period, 0.45 s, so silence follows each.
            float chirpLen = pulses / pulseRate;
            for (int i = 0; i < frames; i++)
            {
                float t = Time(i);
                float inPeriod = (t + offset) % period;
                if (inPeriod > chirpLen) continue;
                float pulse = (inPeriod * pulseRate) % 1f;
                // Half a sine over the first 60% of a pulse starts and ends at zero, so the tone
                // is switched without clicks.
                float amp = pulse < 0.6f ? MathF.Sin(MathF.PI * pulse / 0.6f) : 0f;
                float s = MathF.Sin(2 * MathF.PI * carrier * t) * amp * level;
                // Cosine and sine keep the power equal across the pan: at 0.5 each ear gets about
                // 0.71.
                l[i] += s * MathF.Cos(pan * MathF.PI / 2);
                r[i] += s * MathF.Sin(pan * MathF.PI / 2);
            }
        }
        return Normalize(Loop(Stereo(l, r), seconds, Cross, 2), 0.35f);
    }

    /// <summary>The night outside: a soft wind, crickets near and far, and now and then an owl.</summary>
    public static float[] Night(uint seed, float seconds = 12f)
    {
        var wind = Wind(seed, seconds + Cross);       // already a loop; the extra second is faded again below
        var crickets = Crickets(seed + 1, seconds + Cross, 7);
        int frames = (int)((seconds + Cross) * SoundFactory.Rate);
        var mix = new float[frames * 2];
        // Both layers are interleaved stereo, so one index serves both ears; the wrap covers a
        // layer shorter than the mix.
        for (int i = 0; i < mix.Length; i++) mix[i] = wind[i % wind.Length] * 0.5f + crickets[i % crickets.Length] * 0.8f;
        var owl = Owl(seed + 2);
        // At 12 s the owl calls at 4.8 s, louder on the left; whatever would pass the end of the
        // mix is cut.
        int at = (int)(seconds * 0.4f * SoundFactory.Rate);
        for (int i = 0; i < owl.Length && at + i < frames; i++) { mix[(at + i) * 2] += owl[i] * 0.25f; mix[(at + i) * 2 + 1] += owl[i] * 0.12f; }
        return Normalize(Loop(mix, seconds, Cross, 2), 0.6f);
    }

    /// <summary>The forest at night: leaves stirring in the wind, a creaking bough, a distant owl.</summary>
    public static float[] Forest(uint seed, float seconds = 12f)
    {
        var wind = Wind(seed, seconds + Cross);
        int frames = (int)((seconds + Cross) * SoundFactory.Rate);
        var mix = new float[frames * 2];
        var leavesL = Steps.Rustle(seed + 3, seconds + Cross, 1.6f);
        var leavesR = Steps.Rustle(seed + 4, seconds + Cross, 1.5f);
        for (int i = 0; i < frames; i++)
        {
            // The wind is stereo and wraps, while the leaves are mono per ear and read directly,
            // so Rustle must return at least as many samples as there are frames.
            mix[i * 2] = wind[(i * 2) % wind.Length] * 0.8f + leavesL[i] * 0.25f;
            mix[i * 2 + 1] = wind[(i * 2 + 1) % wind.Length] * 0.8f + leavesR[i] * 0.25f;
        }
        var bough = Creaks.Creak(seed + 5, 1.6f, 25f, 40f, new[] { 180f, 420f }, 8f, 0.3f);
        int b = (int)(seconds * 0.65f * SoundFactory.Rate);
        for (int i = 0; i < bough.Length && b + i < frames; i++) { mix[(b + i) * 2] += bough[i] * 0.1f; mix[(b + i) * 2 + 1] += bough[i] * 0.18f; }
        var owl = Owl(seed + 6);
        int o = (int)(seconds * 0.2f * SoundFactory.Rate);
        for (int i = 0; i < owl.Length && o + i < frames; i++) { mix[(o + i) * 2] += owl[i] * 0.1f; mix[(o + i) * 2 + 1] += owl[i] * 0.2f; }
        return Normalize(Loop(mix, seconds, Cross, 2), 0.6f);
    }

    /// <summary>An owl's hoot: two soft falling whistles, the second longer.</summary>
    public static float[] Owl(uint seed)
    {
        // The second hoot ends at 1.15 s, inside the 1.4 s buffer.
        var buf = Seconds(1.4f);
        Hoot(buf, 0.0f, 0.25f, 420f, 380f);
        Hoot(buf, 0.45f, 0.7f, 440f, 360f);
        return Reverb.Apply(buf, 0.5f, 0.8f, 1f);
    }

    /// <summary>
    /// Adds one whistle into the buffer, dropping what would run past its end.
    /// </summary>
    private static void Hoot(float[] buf, float at, float length, float fromHz, float toHz)
    {
        double phase = 0;
        int start = (int)(at * SoundFactory.Rate), n = (int)(length * SoundFactory.Rate);
        for (int i = 0; i < n && start + i < buf.Length; i++)
        {
            float u = (float)i / n;
            // Phase is summed in cycles because the pitch glides; multiplying the current pitch by
            // time would bend the sweep wrongly. Halfway through the first hoot the pitch is 400
            // Hz.
            phase += (fromHz + (toHz - fromHz) * u) / SoundFactory.Rate;
            buf[start + i] += (MathF.Sin((float)(2 * Math.PI * phase)) + 0.2f * MathF.Sin((float)(4 * Math.PI * phase))) * Env.Bell(u, 1f);
        }
    }
}

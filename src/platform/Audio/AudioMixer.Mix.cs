/*
 * Produces the mixer's output one block at a time. Mix reads the listener once, then for each
 * active voice that is not held computes target gains, adds its samples and frees it if it ended;
 * mono folding, limiting and the taps follow on the summed block. Skip moves the same voices
 * forward by arithmetic alone, so playback keeps its timing without output. Both share the voice
 * slots and the FramesAdvanced count.
 */
using System.Numerics;

namespace Creakhouse.Platform;

public sealed partial class AudioMixer
{
    private Vector3 _earPosition;
    private Quaternion _earInverse = Quaternion.Identity;

    /// <summary>
    /// Mixes the next <paramref name="frames"/> frames into <paramref name="stereo"/> (interleaved
    /// left, right; overwritten), advances every playing sound by that much, and hands the block
    /// to the taps. Samples are kept within −1 … 1, loud peaks bent softly rather than cut.
    /// </summary>
    public void Mix(Span<float> stereo, int frames)
    {
        // A request larger than the buffer is cut to the whole stereo frames that fit.
        frames = Math.Clamp(frames, 0, stereo.Length / 2);
        var outBlock = stereo[..(frames * 2)];
        outBlock.Clear();
        if (frames == 0) return;
        ReadListener();
        for (int i = 0; i < VoiceCount; i++)
        {
            ref var v = ref _voices[i];
            if (!v.active || Held(ref v)) continue;
            Gains(ref v, out float left, out float right);
            // A fresh voice has no earlier gain to ramp from, so it starts directly at its target.
            if (v.fresh) { v.lastLeft = left; v.lastRight = right; v.fresh = false; }
            bool ended = MixVoice(ref v, outBlock, frames, left, right);
            v.lastLeft = left; v.lastRight = right;
            if (ended) Free(i);
        }
        // Folding comes before the limiter, so the limiter acts on the averaged level that is
        // actually output.
        if (Mono)
            for (int k = 0; k + 1 < outBlock.Length; k += 2)
                outBlock[k] = outBlock[k + 1] = 0.5f * (outBlock[k] + outBlock[k + 1]);
        for (int k = 0; k < outBlock.Length; k++)
        {
            float s = outBlock[k];
            if (s > Knee || s < -Knee) outBlock[k] = SoftLimit(s);
        }
        FramesAdvanced += frames;
        for (int t = 0; t < _taps.Count; t++) _taps[t].Write(outBlock, frames, SampleRate);
    }

    private const float Knee = 0.9f;

    /// <summary>Above the knee, peaks bend smoothly towards full scale instead of being cut off (a shot over the music).</summary>
    public static float SoftLimit(float s)
    {
        float a = MathF.Abs(s);
        if (a <= Knee) return s;
        float over = (a - Knee) / (1f - Knee);
        // Maps the excess from 0 upwards onto 0 to 1 without reaching it: an input of 1.0 gives
        // over = 1 and an output of 0.95.
        float bent = Knee + (1f - Knee) * over / (1f + over);
        return s < 0 ? -bent : bent;
    }

    /// <summary>Advances every playing sound without producing samples (nobody listens).</summary>
    private void Skip(long frames)
    {
        if (frames <= 0) return;
        FramesAdvanced += frames;
        for (int i = 0; i < VoiceCount; i++)
        {
            ref var v = ref _voices[i];
            if (!v.active || Held(ref v)) continue;
            double end = v.position + Step(ref v) * frames;
            int n = v.clip.samples;
            if (end < n) v.position = end;
            else if (Loops(ref v)) v.position = end % n;
            else { Free(i); continue; }
            // The stored gains are out of date after a skip, so the next Mix must not ramp from
            // them.
            v.fresh = true;
        }
    }

    private bool Held(ref AudioVoice v)
    {
        // A voice's own pause holds it regardless; ignoreListenerPause only exempts it from the
        // listener's pause. Held voices keep their position and their slot.
        if (v.paused) return true;
        bool ignores = v.source != null && v.source.ignoreListenerPause;
        return ListenerPause && !ignores;
    }

    /// <summary>
    /// A main voice reads the loop setting from its source at each call, so a change takes effect
    /// while it plays; it must therefore have a source.
    /// </summary>
    private static bool Loops(ref AudioVoice v) => v.isMain ? v.source.loop : v.loop;

    private double Step(ref AudioVoice v)
    {
        float pitch = v.source?.pitch ?? 1f;
        // Clip frames consumed per output frame: a clip at half the mixer's rate with pitch 1
        // steps by 0.5.
        return pitch * (double)v.clip.frequency / SampleRate;
    }

    private void ReadListener()
    {
        var ear = CurrentListener();
        if (ear == null) { _earPosition = Vector3.Zero; _earInverse = Quaternion.Identity; return; }
        _earPosition = ear.position;
        _earInverse = Quaternion.Inverse(ear.rotation);
    }

    /// <summary>Left and right gain of a voice now: its volumes, distance attenuation and equal-power pan.</summary>
    private void Gains(ref AudioVoice v, out float left, out float right)
    {
        var s = v.source;
        float gain, blend, minD, maxD;
        Vector3 at;
        bool scaleByListener = true;
        // A voice without a source is a sound at a fixed point: fully spatial, with the shared
        // point distances.
        if (s == null) { gain = v.volume; blend = 1f; minD = PointMinDistance; maxD = PointMaxDistance; at = v.point; }
        else
        {
            gain = s.mute ? 0f : s.volume * v.volume;
            blend = s.spatialBlend; minD = s.minDistance; maxD = s.maxDistance;
            at = blend > 0f ? s.transform.position : default;
            scaleByListener = !s.ignoreListenerVolume;
        }
        if (scaleByListener) gain *= _listenerVolume;
        float master = float.IsFinite(MasterVolume) ? Math.Clamp(MasterVolume, 0f, 1f) : 0f;
        gain *= master * _groupVolumes[(int)(s?.group ?? v.group)];
        left = right = gain;
        // Non-spatial and silent voices leave here with equal gains, skipping the distance and pan
        // work.
        if (blend <= 0f || gain == 0f) return;

        var rel = at - _earPosition;
        float distance = rel.Length();
        float fall = Attenuation(distance, minD, maxD);
        var local = Vector3.Transform(rel, _earInverse);
        // Pan uses only the horizontal direction; a sound straight above, below or at the ear has
        // no usable direction and is centred.
        float flat = MathF.Sqrt(local.X * local.X + local.Z * local.Z);
        float pan = flat > 1e-4f ? Math.Clamp(local.X / flat, -1f, 1f) : 0f;
        // Maps pan −1 … 1 to 0 … π/2, so the squares of cosine and sine sum to 1 and loudness
        // holds across the pan. Centre gives about 0.707 on each side; fully right gives 0 and 1.
        float angle = (pan + 1f) * MathF.PI / 4f;
        float l = MathF.Cos(angle) * fall, r = MathF.Sin(angle) * fall;
        left = gain * ((1f - blend) + blend * l);
        right = gain * ((1f - blend) + blend * r);
    }

    /// <summary>Full within the minimum distance, then min/distance, fading to silence over the last tenth of the maximum.</summary>
    public static float Attenuation(float distance, float minDistance, float maxDistance)
    {
        if (!(distance > minDistance)) return 1f;
        if (distance >= maxDistance) return 0f;
        float g = minDistance / distance;
        float edge = maxDistance * 0.9f;
        // With a minimum of 2 and a maximum of 20, distance 10 gives 0.2, while 19 gives 2/19
        // halved, about 0.053. The extra factor brings the gain to 0 at the maximum instead of
        // dropping abruptly.
        if (distance > edge) g *= (maxDistance - distance) / (maxDistance - edge);
        return g;
    }

    /// <summary>Adds one voice into the block with linear interpolation; true when the clip ran out.</summary>
    private bool MixVoice(ref AudioVoice v, Span<float> output, int frames, float left, float right)
    {
        var clip = v.clip;
        float[] d = clip.data;
        int n = clip.samples;
        bool loop = Loops(ref v);
        double step = Step(ref v);
        double pos = v.position;
        float gl = v.lastLeft, gr = v.lastRight;
        // Gains move linearly from the last block's values to the new ones, since a jump at the
        // block boundary would be heard as a click.
        float dl = (left - gl) / frames, dr = (right - gr) / frames;
        bool stereoClip = clip.channels == 2;
        // A voice silent at both ends of the ramp skips the sample work, but its position still
        // advances so it is in the right place when it becomes audible.
        bool silent = gl == 0f && gr == 0f && left == 0f && right == 0f;

        for (int i = 0; i < frames; i++)
        {
            if (pos >= n)
            {
                if (!loop) { v.position = pos; return true; }
                pos %= n;
            }
            if (!silent)
            {
                int i0 = (int)pos;
                float frac = (float)(pos - i0);
                int i1 = i0 + 1;
                // The last frame blends towards the first when looping, which joins the seam, and
                // towards 0 otherwise.
                bool hasNext = i1 < n || loop;
                if (i1 >= n) i1 = 0;
                int o = i * 2;
                if (stereoClip)
                {
                    float a0 = d[i0 * 2], b0 = d[i0 * 2 + 1];
                    float a1 = hasNext ? d[i1 * 2] : 0f, b1 = hasNext ? d[i1 * 2 + 1] : 0f;
                    output[o] += (a0 + (a1 - a0) * frac) * gl;
                    output[o + 1] += (b0 + (b1 - b0) * frac) * gr;
                }
                else
                {
                    float a = d[i0], b = hasNext ? d[i1] : 0f;
                    float sample = a + (b - a) * frac;
                    output[o] += sample * gl;
                    output[o + 1] += sample * gr;
                }
                gl += dl; gr += dr;
            }
            pos += step;
        }
        // Checked again after the last step, so a clip that runs out exactly at the block's end is
        // freed now and a looping position is stored already wrapped.
        if (pos >= n) { if (!loop) { v.position = pos; return true; } pos %= n; }
        v.position = pos;
        return false;
    }
}

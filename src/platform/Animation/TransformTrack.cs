/*
 * Holds one property's keys as parallel arrays sorted by time and samples them at any clip time.
 * Both sample methods ask Segment for a key index and a fraction, then interpolate from that key
 * to the next. Times outside the keys hold the first or last value.
 */
using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>Keys of one property of one transform, sorted by time.</summary>
public sealed class TransformTrack
{
    public string path { get; }
    public TrackProperty property { get; }
    private readonly float[] _times;
    private readonly Vector3[] _values;
    private readonly Quaternion[] _rotations;

    internal TransformTrack(string path, TrackProperty property, (float time, Vector3 value)[] keys)
    {
        this.path = path;
        this.property = property;
        var sorted = keys.OrderBy(static k => k.time).ToArray();
        // Clamping after the sort keeps the order: negative times all become 0 and stay in front.
        _times = sorted.Select(static k => MathF.Max(0f, k.time)).ToArray();
        _values = sorted.Select(static k => k.value).ToArray();
        // Euler keys are converted once here; for other properties the array stays null and
        // SampleRotation returns identity.
        if (property == TrackProperty.Rotation) _rotations = _values.Select(Mathx.Euler).ToArray();
    }

    public float LastTime => _times.Length == 0 ? 0f : _times[^1];
    public int KeyCount => _times.Length;

    /// <summary>The position or scale at a clip time.</summary>
    public Vector3 SampleVector(float t, Interpolation mode)
    {
        if (_times.Length == 0) return Vector3.Zero;
        int i = Segment(t, out float u);
        // Also guards the reads of i + 1 below, since Segment returns a fraction of 0 at the last
        // key.
        if (u <= 0f) return _values[i];
        if (mode == Interpolation.Linear) return Vector3.Lerp(_values[i], _values[i + 1], u);
        // Catmull-Rom through the keys: smooth speed across each key.
        Vector3 p0 = _values[Math.Max(i - 1, 0)], p1 = _values[i], p2 = _values[i + 1], p3 = _values[Math.Min(i + 2, _values.Length - 1)];
        float dt = _times[i + 1] - _times[i];
        // Tangents are scaled to this segment's duration, so uneven key spacing is allowed for:
        // with times 0, 1, 3 and values 0, 2, 6, the segment from 1 to 3 starts with 6 / 3 * 2 =
        // 4. The first and last keys get a zero tangent.
        Vector3 m1 = i > 0 ? (p2 - p0) / (_times[i + 1] - _times[i - 1]) * dt : Vector3.Zero;
        Vector3 m2 = i + 2 < _values.Length ? (p3 - p1) / (_times[i + 2] - _times[i]) * dt : Vector3.Zero;
        float u2 = u * u, u3 = u2 * u;
        return (2 * u3 - 3 * u2 + 1) * p1 + (u3 - 2 * u2 + u) * m1 + (-2 * u3 + 3 * u2) * p2 + (u3 - u2) * m2;
    }

    /// <summary>The rotation at a clip time.</summary>
    public Quaternion SampleRotation(float t, Interpolation mode)
    {
        if (_rotations == null || _rotations.Length == 0) return Quaternion.Identity;
        int i = Segment(t, out float u);
        if (u <= 0f) return _rotations[i];
        if (mode == Interpolation.Smooth) u = u * u * (3f - 2f * u);
        return Quaternion.Normalize(Quaternion.Slerp(_rotations[i], _rotations[i + 1], u));
    }

    // Index of the key at or before t, and the fraction towards the next one (0 at the ends).
    private int Segment(float t, out float u)
    {
        u = 0f;
        int n = _times.Length;
        if (n == 1 || t <= _times[0]) return 0;
        if (t >= _times[n - 1]) return n - 1;
        int lo = 0, hi = n - 1;
        // Keeps _times[lo] <= t < _times[hi] while halving the range; with keys at 0, 1 and 3, t =
        // 2 ends at index 1 with a fraction of 0.5.
        while (hi - lo > 1) { int mid = (lo + hi) >> 1; if (_times[mid] <= t) lo = mid; else hi = mid; }
        float span = _times[lo + 1] - _times[lo];
        u = span > 1e-9f ? (t - _times[lo]) / span : 1f;
        return lo;
    }
}

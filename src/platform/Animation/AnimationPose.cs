/*
 * Blends clip samples into transforms in three steps per frame: Begin zeroes the weights, Add
 * folds in one state at a time, and Apply writes the result. Each path and property pair has one
 * binding slot, so clips that animate the same property meet there. States cache their slot
 * numbers in their bindings array, which is why slots are only ever appended. Calling Add without
 * a Begin first would blend into the previous frame's weights.
 */
using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>Blends the weighted samples of several clip states into the transforms they drive.</summary>
internal sealed class AnimationPose
{
    private sealed class Binding
    {
        public string path;
        public TrackProperty property;
        public Transform target;
        public Vector3 vector;
        public Quaternion rotation;
        public float weight;
    }

    private readonly List<Binding> _bindings = new();
    private readonly Dictionary<(string, TrackProperty), int> _index = new();

    public void Begin()
    {
        // Only the weight is reset: a weight of 0 makes the next Add overwrite the old value, and
        // resolved targets are kept.
        for (int i = 0; i < _bindings.Count; i++) _bindings[i].weight = 0f;
    }

    public void Add(Transform root, AnimationState s, float w)
    {
        var tracks = s.clip.tracks;
        // Slot numbers are looked up once per state and rebuilt only when the track count no
        // longer matches, which saves hashing paths every frame.
        if (s.bindings == null || s.bindings.Length != tracks.Count)
        {
            s.bindings = new int[tracks.Count];
            for (int i = 0; i < tracks.Count; i++) s.bindings[i] = Slot(tracks[i].path, tracks[i].property);
        }
        float t = s.LocalTime;
        var mode = s.clip.interpolation;
        for (int i = 0; i < tracks.Count; i++)
        {
            var b = _bindings[s.bindings[i]];
            // A missing or destroyed target is searched for again on each Add, so an object that
            // appears later is picked up.
            if (b.target == null || b.target.gameObject.IsDestroyed) b.target = Resolve(root, b.path);
            if (b.target == null) continue;
            var track = tracks[i];
            // Running weighted average: a sample of 0 at weight 0.25, then 10 at weight 0.75,
            // gives a share of 0.75 and a blend of 7.5.
            float share = w / (b.weight + w);
            if (b.property == TrackProperty.Rotation)
            {
                var q = track.SampleRotation(t, mode);
                b.rotation = b.weight == 0f ? q : Quaternion.Normalize(Quaternion.Slerp(b.rotation, q, share));
            }
            else
            {
                var v = track.SampleVector(t, mode);
                b.vector = b.weight == 0f ? v : Vector3.Lerp(b.vector, v, share);
            }
            b.weight += w;
        }
    }

    /// <summary>Writes the blend; a total weight under 1 keeps that much of the current pose.</summary>
    public void Apply()
    {
        var written = _written;
        written.Clear();
        foreach (var b in _bindings)
        {
            if (b.weight <= 0f || b.target == null) continue;
            float k = MathF.Min(1f, b.weight);
            var tr = b.target;
            switch (b.property)
            {
                case TrackProperty.Position: tr.SetLocalPositionUnannounced(k >= 1f ? b.vector : Vector3.Lerp(tr.localPosition, b.vector, k)); break;
                case TrackProperty.Scale: tr.SetLocalScaleUnannounced(k >= 1f ? b.vector : Vector3.Lerp(tr.localScale, b.vector, k)); break;
                default: tr.SetLocalRotationUnannounced(k >= 1f ? b.rotation : Quaternion.Slerp(tr.localRotation, b.rotation, k)); break;
            }
            // The flag lists a transform once even when its position, rotation and scale are all
            // bound.
            if (!tr.posePending) { tr.posePending = true; written.Add(tr); }
        }
        // Each written transform changed, and everything under it: announced once from the top of
        // each written branch (a bone under another written bone is reached from that one).
        for (int i = 0; i < written.Count; i++)
            if (!UnderWritten(written[i])) written[i].PoseWritten();
        // Flags are cleared only after the loop above, because UnderWritten reads the flags of
        // ancestors.
        for (int i = 0; i < written.Count; i++) written[i].posePending = false;
        written.Clear();
    }

    private readonly List<Transform> _written = new();

    private static bool UnderWritten(Transform t)
    {
        for (var p = t.parent; p != null; p = p.parent) if (p.posePending) return true;
        return false;
    }

    private int Slot(string path, TrackProperty property)
    {
        if (_index.TryGetValue((path, property), out int i)) return i;
        _bindings.Add(new Binding { path = path, property = property });
        _index[(path, property)] = _bindings.Count - 1;
        return _bindings.Count - 1;
    }

    private static Transform Resolve(Transform root, string path) =>
        string.IsNullOrEmpty(path) || path == "." ? root : root.Find(path);
}

using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>How a clip behaves when its time runs past either end.</summary>
public enum WrapMode
{
    /// <summary>Use the clip's own wrap mode (on a state), or Once (on a clip).</summary>
    Default = 0,
    /// <summary>Play to the end, then stop.</summary>
    Once,
    /// <summary>Start over from the other end.</summary>
    Loop,
    /// <summary>Run back and forth between the ends.</summary>
    PingPong,
    /// <summary>Hold the last pose and keep counting as playing.</summary>
    ClampForever,
}

/// <summary>How values move between two keys.</summary>
public enum Interpolation { Linear, Smooth }

/// <summary>What a transform track drives.</summary>
public enum TrackProperty { Position, Rotation, Scale }

/// <summary>A call of a component operation at a clip time; the operation is found by name on the animated object.</summary>
public sealed class AnimationEvent
{
    public float time;
    public string functionName;
    /// <summary>Passed to an operation that takes one argument; operations without arguments ignore it.</summary>
    public object parameter;
}

/// <summary>
/// A named clip: keyframed local position, rotation and scale tracks on children of the
/// animated object (by path relative to it, "" for the object itself), a length, a wrap
/// mode and timed events. Clips are content: shared, never changed while playing.
/// </summary>
public sealed class AnimationClip
{
    public string name;
    public WrapMode wrapMode = WrapMode.Once;
    public Interpolation interpolation = Interpolation.Linear;
    internal readonly List<TransformTrack> tracks = new();
    internal readonly List<AnimationEvent> events = new();
    private float _length = -1f;

    public AnimationClip(string name) { this.name = name; }

    /// <summary>Seconds from the first to the last frame: set explicitly, or the latest key or event.</summary>
    public float length
    {
        get
        {
            if (_length >= 0f) return _length;
            float l = 0f;
            foreach (var t in tracks) l = MathF.Max(l, t.LastTime);
            foreach (var e in events) l = MathF.Max(l, e.time);
            return l;
        }
        set => _length = float.IsFinite(value) ? MathF.Max(0f, value) : -1f;
    }

    public IReadOnlyList<AnimationEvent> Events => events;
    public IReadOnlyList<TransformTrack> Tracks => tracks;

    /// <summary>Adds a local-position track: keys of (time, position).</summary>
    public AnimationClip Position(string path, params (float time, Vector3 value)[] keys) => Add(path, TrackProperty.Position, keys);

    /// <summary>Adds a local-rotation track: keys of (time, Euler degrees).</summary>
    public AnimationClip Rotation(string path, params (float time, Vector3 euler)[] keys) => Add(path, TrackProperty.Rotation, keys);

    /// <summary>Adds a local-scale track: keys of (time, scale).</summary>
    public AnimationClip Scale(string path, params (float time, Vector3 value)[] keys) => Add(path, TrackProperty.Scale, keys);

    /// <summary>Adds an event that calls <paramref name="functionName"/> on the animated object at <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string functionName, object parameter = null)
    {
        events.Add(new AnimationEvent { time = MathF.Max(0f, time), functionName = functionName, parameter = parameter });
        events.Sort(static (a, b) => a.time.CompareTo(b.time));
        return this;
    }

    private AnimationClip Add(string path, TrackProperty property, (float, Vector3)[] keys)
    {
        tracks.Add(new TransformTrack(path ?? "", property, keys));
        return this;
    }
}

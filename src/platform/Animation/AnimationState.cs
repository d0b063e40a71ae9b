namespace Creakhouse.Platform;

/// <summary>
/// The playing state of one clip on one <see cref="Animation"/>: speed (negative plays
/// backwards), time, weight and wrap mode. Reached as <c>animation["name"]</c>.
/// </summary>
public sealed class AnimationState
{
    public string name { get; }
    public AnimationClip clip { get; }
    /// <summary>Playing speed; 1 is normal, negative plays backwards.</summary>
    public float speed = 1f;
    /// <summary>Blend weight, 0 … 1; cross-fades move it.</summary>
    public float weight;
    /// <summary>Overrides the clip's wrap mode unless Default.</summary>
    public WrapMode wrapMode;
    /// <summary>Whether the state advances and is sampled.</summary>
    public bool enabled;

    internal float targetWeight;
    internal float fadeRate;       // weight change per second while fading, 0 when not
    internal bool stopWhenFaded;
    internal bool includeStart;    // the next advance also fires events at its start time
    internal bool endedThisFrame;  // a Once clip reached its end: sample the end pose, then stop
    internal int[] bindings;       // per clip track, the owning animation's binding slot
    private float _time;

    internal AnimationState(AnimationClip clip, string name)
    {
        this.clip = clip;
        this.name = name;
    }

    /// <summary>Seconds into the clip; keeps counting past the end for looping modes.</summary>
    public float time
    {
        get => _time;
        set { _time = float.IsFinite(value) ? value : 0f; includeStart = true; endedThisFrame = false; }
    }

    public float length => clip.length;

    /// <summary>Time as a fraction of the length (0 … 1 over one pass).</summary>
    public float normalizedTime
    {
        get => length > 0f ? _time / length : 0f;
        set => time = value * length;
    }

    public WrapMode effectiveWrap => wrapMode != WrapMode.Default ? wrapMode : (clip.wrapMode == WrapMode.Default ? WrapMode.Once : clip.wrapMode);

    /// <summary>The time at which the clip is sampled: within 0 … length.</summary>
    internal float LocalTime
    {
        get
        {
            float l = length;
            if (l <= 0f) return 0f;
            switch (effectiveWrap)
            {
                case WrapMode.Loop:
                    float m = _time % l;
                    return m < 0f ? m + l : m;
                case WrapMode.PingPong:
                    float p = _time % (2f * l);
                    if (p < 0f) p += 2f * l;
                    return p <= l ? p : 2f * l - p;
                default:
                    return Math.Clamp(_time, 0f, l);
            }
        }
    }

    /// <summary>Moves the time by <paramref name="dt"/> × speed and collects the events passed on the way.</summary>
    internal void Advance(float dt, List<(float at, AnimationEvent e)> passed)
    {
        float l = length;
        float a = _time;
        float b = a + dt * speed;
        var wrap = effectiveWrap;
        bool clamped = wrap is WrapMode.Once or WrapMode.ClampForever;
        if (clamped) b = Math.Clamp(b, 0f, l);
        bool forward = b > a || (b == a && speed >= 0f);
        if (b != a || includeStart) CollectEvents(a, b, forward, wrap, l, passed);
        includeStart = false;
        _time = b;
        if (clamped && wrap == WrapMode.Once && (l <= 0f || (speed > 0f && b >= l) || (speed < 0f && b <= 0f)))
            endedThisFrame = true;
    }

    // Events whose unwrapped positions lie in (a, b] going forwards, [b, a) going backwards,
    // and at a itself right after a start: each fires once per pass over it.
    private void CollectEvents(float a, float b, bool forward, WrapMode wrap, float l, List<(float, AnimationEvent)> passed)
    {
        float lo = MathF.Min(a, b), hi = MathF.Max(a, b);
        int first = passed.Count;
        // Where the clip stands at the start: on a pass boundary, the start of the pass being entered.
        float startLocal = LocalTime;
        if (wrap is WrapMode.Loop && l > 0f && a % l == 0f) startLocal = forward ? 0f : l;
        foreach (var e in clip.events)
        {
            if (wrap is WrapMode.Loop && l > 0f) Occurrences(e, e.time, l, lo, hi, a, startLocal, passed);
            else if (wrap is WrapMode.PingPong && l > 0f)
            {
                Occurrences(e, e.time, 2f * l, lo, hi, a, startLocal, passed);
                if (e.time > 0f && e.time < l) Occurrences(e, 2f * l - e.time, 2f * l, lo, hi, a, startLocal, passed);
            }
            else if (InRange(e.time, e.time, lo, hi, a, startLocal)) passed.Add((e.time, e));
        }
        int count = passed.Count - first;
        if (count > 1)
        {
            passed.Sort(first, count, forward ? AscendingByTime : DescendingByTime);
        }
    }

    private static readonly Comparer<(float at, AnimationEvent e)> AscendingByTime = Comparer<(float at, AnimationEvent e)>.Create(static (x, y) => x.at.CompareTo(y.at));
    private static readonly Comparer<(float at, AnimationEvent e)> DescendingByTime = Comparer<(float at, AnimationEvent e)>.Create(static (x, y) => y.at.CompareTo(x.at));

    private const int MaxPassesPerAdvance = 64;

    private void Occurrences(AnimationEvent e, float offset, float period, float lo, float hi, float a, float startLocal, List<(float, AnimationEvent)> passed)
    {
        float n0 = MathF.Floor((lo - offset) / period);
        for (int k = 0; k <= MaxPassesPerAdvance + 1; k++)
        {
            float u = offset + (n0 + k) * period;
            if (u > hi) break;
            if (InRange(u, e.time, lo, hi, a, startLocal)) passed.Add((u, e));
        }
    }

    private bool InRange(float u, float local, float lo, float hi, float a, float startLocal)
    {
        if (u < lo || u > hi) return false;
        if (u == a) return includeStart && MathF.Abs(local - startLocal) < 1e-6f;
        return true;   // the far end is included, the start excluded
    }
}

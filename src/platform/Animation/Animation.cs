using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>
/// Plays named clips on an object and its children: Play, CrossFade, Stop, IsPlaying and
/// per-clip states (<c>this[name]</c>) with speed, time, weight and wrap mode. Clips advance
/// with game time after Update and the timed sequences; events call operations of the
/// object's components by name.
/// </summary>
public sealed class Animation : Behaviour
{
    /// <summary>The clip played at start when <see cref="playAutomatically"/> is set.</summary>
    public AnimationClip clip;
    public bool playAutomatically;
    /// <summary>Wrap mode given to states added after it is set (Default keeps each clip's own).</summary>
    public WrapMode wrapMode;

    private List<AnimationState> _states = new();
    private Dictionary<string, AnimationState> _byName = new();
    private AnimationPose _pose = new();
    private AnimationEventDispatch _events = new();
    private readonly List<(float at, AnimationEvent e)> _passed = new();
    internal float speedScale = 1f;

    /// <summary>Adds a clip under its own name or another one; a name already used is replaced.</summary>
    public AnimationState AddClip(AnimationClip c, string newName = null)
    {
        if (c == null) return null;
        string n = newName ?? c.name;
        var s = new AnimationState(c, n) { wrapMode = wrapMode };
        if (_byName.TryGetValue(n, out var old)) _states.Remove(old);
        _states.Add(s);
        _byName[n] = s;
        clip ??= c;
        return s;
    }

    /// <summary>The state of a clip by name, or null.</summary>
    public AnimationState this[string stateName] => stateName != null && _byName.TryGetValue(stateName, out var s) ? s : null;

    public AnimationClip GetClip(string clipName) => this[clipName]?.clip;
    public int clipCount => _states.Count;
    public IReadOnlyList<AnimationState> States => _states;

    /// <summary>True while any clip plays.</summary>
    public bool isPlaying { get { foreach (var s in _states) if (s.enabled) return true; return false; } }

    public bool IsPlaying(string stateName)
    {
        // Names are unique among the states, and few play at once: a look at the playing ones is
        // cheaper than the lookup by name (doors ask every frame).
        var states = _states;
        for (int i = 0; i < states.Count; i++)
            if (states[i].enabled && string.Equals(states[i].name, stateName)) return true;
        return false;
    }

    /// <summary>Plays the default clip.</summary>
    public bool Play() => clip != null && Play(clip.name);

    /// <summary>Plays a clip at full weight and stops the others; a clip already playing goes on.</summary>
    public bool Play(string stateName)
    {
        var s = this[stateName];
        if (s == null) return false;
        foreach (var o in _states) if (o != s) StopState(o);
        Begin(s);
        s.weight = s.targetWeight = 1f;
        s.fadeRate = 0f;
        return true;
    }

    /// <summary>Fades a clip in and every other playing clip out over <paramref name="fadeLength"/> seconds.</summary>
    public void CrossFade(string stateName, float fadeLength = 0.3f)
    {
        var s = this[stateName];
        if (s == null) return;
        if (!(fadeLength > 0f)) { Play(stateName); return; }
        float rate = 1f / fadeLength;
        foreach (var o in _states)
        {
            if (o == s || !o.enabled) continue;
            o.targetWeight = 0f; o.fadeRate = rate; o.stopWhenFaded = true;
        }
        if (!s.enabled) s.weight = 0f;
        Begin(s);
        s.targetWeight = 1f; s.fadeRate = rate;
    }

    private static void Begin(AnimationState s)
    {
        s.stopWhenFaded = false;
        if (s.enabled) return;
        bool clamped = s.effectiveWrap is WrapMode.Once or WrapMode.ClampForever;
        if (s.speed < 0f && s.time <= 0f) s.time = s.length;
        else if (s.speed >= 0f && clamped && s.time >= s.length) s.time = 0f;
        else s.time = s.time;   // marks a fresh start: events at the start time fire too
        s.enabled = true;
    }

    public void Stop() { foreach (var s in _states) StopState(s); }
    public void Stop(string stateName) { var s = this[stateName]; if (s != null) StopState(s); }

    /// <summary>Puts a clip's time back to its start.</summary>
    public void Rewind(string stateName) { var s = this[stateName]; if (s != null) s.time = 0f; }

    private static void StopState(AnimationState s)
    {
        s.enabled = false;
        s.weight = 0f;
        s.fadeRate = 0f;
        s.stopWhenFaded = false;
        s.time = 0f;
    }

    protected internal override void OnEnable() => Scene.System<AnimationSystem>().Add(this);
    protected internal override void OnDisable() => Scene.GetSystem<AnimationSystem>()?.Remove(this);

    protected internal override void Start()
    {
        if (playAutomatically && clip != null && !isPlaying) Play(clip.name);
    }

    /// <summary>Advances every playing clip, applies the blended pose, then fires the events passed.</summary>
    internal void Tick(float dt)
    {
        _passed.Clear();
        bool any = false;
        for (int i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (!s.enabled) continue;
            if (s.fadeRate > 0f)
            {
                s.weight = Mathx.MoveTowards(s.weight, s.targetWeight, s.fadeRate * dt);
                if (s.weight == s.targetWeight) s.fadeRate = 0f;
                if (s.stopWhenFaded && s.weight <= 0f) { StopState(s); continue; }
            }
            s.Advance(dt * speedScale, _passed);
            any = true;
        }
        // Nothing playing poses nothing: a door at rest costs no walk over its bindings.
        if (any) Sample();
        for (int i = 0; i < _states.Count; i++)
            if (_states[i].endedThisFrame) StopState(_states[i]);
        for (int i = 0; i < _passed.Count; i++)
        {
            if (IsDestroyed || !gameObject.activeInHierarchy) break;
            _events.Fire(this, _passed[i].e);
        }
    }

    /// <summary>Applies the pose of the playing clips at their current times now.</summary>
    public void Sample()
    {
        _pose.Begin();
        foreach (var s in _states)
            if (s.enabled && s.weight > 0f) _pose.Add(transform, s, s.weight);
        _pose.Apply();
    }

    protected internal override void OnCloned(Component original)
    {
        var src = (Animation)original;
        _states = new(); _byName = new(); _pose = new(); _events = new();
        foreach (var s in src._states)
        {
            var c = AddClip(s.clip, s.name);
            c.speed = s.speed; c.wrapMode = s.wrapMode; c.weight = s.weight; c.enabled = s.enabled; c.time = s.time;
        }
        clip = src.clip;
    }
}

namespace Creakhouse.Platform;

/// <summary>What a timed sequence waits for between its steps.</summary>
public readonly struct Wait
{
    internal enum Kind : byte { Frame, Seconds, FixedStep, Sequence, Until, RealSeconds }
    internal readonly Kind kind;
    internal readonly float seconds;
    internal readonly Sequence other;
    internal readonly Func<bool> condition;

    private Wait(Kind k, float s = 0, Sequence o = null, Func<bool> c = null) { kind = k; seconds = s; other = o; condition = c; }

    /// <summary>Wait N seconds of game time (scaled by the time scale).</summary>
    public static Wait Seconds(float s) => new(Kind.Seconds, s);
    /// <summary>Wait N seconds of real time (keeps counting at time scale 0).</summary>
    public static Wait RealSeconds(float s) => new(Kind.RealSeconds, s);
    /// <summary>Wait one frame.</summary>
    public static Wait Frame => default;
    /// <summary>Wait for the end of the next physics step.</summary>
    public static Wait FixedStep => new(Kind.FixedStep);
    /// <summary>Wait until another sequence has ended.</summary>
    public static Wait For(Sequence s) => new(Kind.Sequence, 0, s);
    /// <summary>Wait until the condition holds, checked once a frame.</summary>
    public static Wait Until(Func<bool> c) => new(Kind.Until, 0, null, c);

    public static implicit operator Wait(Sequence s) => For(s);
}

/// <summary>A running timed sequence; a handle to stop it or wait for it.</summary>
public sealed class Sequence
{
    internal readonly Behaviour owner;
    internal readonly IEnumerator<Wait> routine;
    internal readonly SequenceRunner runner;
    internal Wait current;
    internal double resumeAt;
    internal int yieldFrame;
    internal bool fixedReady;

    public bool IsRunning { get; internal set; } = true;
    public string Name { get; }

    internal Sequence(SequenceRunner runner, Behaviour owner, IEnumerator<Wait> routine)
    {
        this.runner = runner; this.owner = owner; this.routine = routine;
        Name = routine.GetType().Name;
    }

    public void Stop() { if (IsRunning) runner.End(this); }
}

/// <summary>
/// Runs the engine's timed sequences. A sequence runs at once to its first wait, then is
/// resumed in the frame's sequence phase (or after a physics step) when its wait is over.
/// </summary>
public sealed class SequenceRunner
{
    private readonly Engine _engine;
    private readonly List<Sequence> _running = new();
    private readonly List<Sequence> _added = new();
    private bool _iterating;

    internal SequenceRunner(Engine engine) { _engine = engine; }

    public int Count => _running.Count + _added.Count;

    internal Sequence Start(Behaviour owner, IEnumerator<Wait> routine)
    {
        if (routine == null) return null;
        var seq = new Sequence(this, owner, routine);
        // A sequence whose owner is not live never starts.
        if (owner == null || owner.IsDestroyed || !owner.gameObject.activeInHierarchy) { seq.IsRunning = false; return seq; }
        (owner.sequences ??= new List<Sequence>()).Add(seq);
        if (Step(seq)) { if (_iterating) _added.Add(seq); else _running.Add(seq); }
        return seq;
    }

    /// <summary>Advances a sequence to its next wait; false once it has ended.</summary>
    private bool Step(Sequence s)
    {
        bool more;
        try { more = s.routine.MoveNext(); }
        catch (Exception e)
        {
            _engine.ReportException(s.owner, "sequence " + s.Name, e);
            more = false;
        }
        if (!s.IsRunning) return false;          // stopped from inside itself
        if (!more) { End(s); return false; }
        s.current = s.routine.Current;
        s.yieldFrame = _engine.Time.frameCount;
        s.fixedReady = false;
        if (s.current.kind == Wait.Kind.Seconds) s.resumeAt = _engine.Time.gameTime + s.current.seconds;
        else if (s.current.kind == Wait.Kind.RealSeconds) s.resumeAt = _engine.Time.realTime + s.current.seconds;
        return true;
    }

    internal void End(Sequence s)
    {
        if (!s.IsRunning) return;
        s.IsRunning = false;
        s.owner.sequences?.Remove(s);
        try { s.routine.Dispose(); } catch { }
    }

    internal void StopAll(Behaviour owner)
    {
        var list = owner.sequences;
        if (list == null || list.Count == 0) return;
        foreach (var s in list.ToArray()) End(s);
    }

    /// <summary>Marks sequences waiting for a physics step and resumes them (called after each step).</summary>
    internal void AfterFixedStep()
    {
        Run(fixedPhase: true);
    }

    /// <summary>The frame's sequence phase.</summary>
    internal void FramePhase() => Run(fixedPhase: false);

    private void Run(bool fixedPhase)
    {
        _iterating = true;
        int frame = _engine.Time.frameCount;
        double now = _engine.Time.gameTime, real = _engine.Time.realTime;
        for (int i = 0; i < _running.Count; i++)
        {
            var s = _running[i];
            if (!s.IsRunning) continue;
            bool ready;
            var w = s.current;
            if (fixedPhase)
            {
                ready = w.kind == Wait.Kind.FixedStep;
            }
            else switch (w.kind)
            {
                case Wait.Kind.Frame: ready = frame > s.yieldFrame; break;
                case Wait.Kind.Seconds: ready = frame > s.yieldFrame && now >= s.resumeAt - 1e-9; break;
                case Wait.Kind.RealSeconds: ready = frame > s.yieldFrame && real >= s.resumeAt - 1e-9; break;
                case Wait.Kind.Sequence: ready = w.other == null || !w.other.IsRunning; break;
                case Wait.Kind.Until: ready = frame > s.yieldFrame && SafeCondition(s); break;
                default: ready = false; break;
            }
            if (ready) Step(s);
        }
        _iterating = false;
        // Drop ended sequences and take in those started during the pass, keeping start order.
        int w2 = 0;
        for (int i = 0; i < _running.Count; i++) if (_running[i].IsRunning) _running[w2++] = _running[i];
        _running.RemoveRange(w2, _running.Count - w2);
        if (_added.Count > 0)
        {
            foreach (var s in _added) if (s.IsRunning) _running.Add(s);
            _added.Clear();
        }
    }

    private bool SafeCondition(Sequence s)
    {
        try { return s.current.condition == null || s.current.condition(); }
        catch (Exception e) { _engine.ReportException(s.owner, "sequence condition", e); End(s); return false; }
    }

    internal void Clear()
    {
        foreach (var s in _running.ToArray()) End(s);
        foreach (var s in _added.ToArray()) End(s);
        _running.Clear(); _added.Clear();
    }
}

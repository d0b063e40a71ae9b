namespace Creakhouse.Platform;

/// <summary>
/// A state machine over the clips of the object's <see cref="Animation"/>: named states play a
/// clip, and a trigger set by the game moves to the state its transition names (from a given
/// state or from any), cross-fading over the transition's time. A trigger stays set until a
/// transition uses it or it is reset.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>Playing speed of every clip this animator drives.</summary>
    public float speed = 1f;
    /// <summary>The clip player; the object's own when left empty.</summary>
    public Animation animation;
    /// <summary>The state entered at start.</summary>
    public string defaultState;

    private Dictionary<string, string> _states = new();
    private List<(string from, string trigger, string to, float fade)> _transitions = new();
    private HashSet<string> _triggers = new();

    /// <summary>The state the animator is in, or null before the first.</summary>
    public string currentState { get; private set; }

    /// <summary>Adds a state that plays <paramref name="clipName"/> (the state's own name when omitted).</summary>
    public Animator State(string stateName, string clipName = null)
    {
        _states[stateName] = clipName ?? stateName;
        defaultState ??= stateName;
        return this;
    }

    /// <summary>Adds a transition on a trigger; a null <paramref name="from"/> means from any state.</summary>
    public Animator Transition(string from, string trigger, string to, float fade = 0.25f)
    {
        _transitions.Add((from, trigger, to, fade));
        return this;
    }

    public void SetTrigger(string trigger) { if (trigger != null) _triggers.Add(trigger); }
    public void ResetTrigger(string trigger) { if (trigger != null) _triggers.Remove(trigger); }
    public bool IsTriggerSet(string trigger) => trigger != null && _triggers.Contains(trigger);

    /// <summary>Enters a state at once, without a fade.</summary>
    public void Play(string stateName)
    {
        if (stateName == null || !_states.TryGetValue(stateName, out var clip) || Anim == null) return;
        currentState = stateName;
        Anim.Play(clip);
    }

    private Animation Anim => Alive(animation) ? animation : (animation = GetComponent<Animation>());

    protected internal override void OnEnable() => Scene.System<AnimationSystem>().Add(this);
    protected internal override void OnDisable() => Scene.GetSystem<AnimationSystem>()?.Remove(this);

    protected internal override void Start()
    {
        if (currentState == null && defaultState != null) Play(defaultState);
    }

    /// <summary>Takes the first transition whose trigger is set, then hands the speed to the clips.</summary>
    internal void Tick()
    {
        var anim = Anim;
        if (anim == null) return;
        if (_triggers.Count > 0)
            foreach (var t in _transitions)
            {
                if (!_triggers.Contains(t.trigger) || (t.from != null && t.from != currentState)) continue;
                _triggers.Remove(t.trigger);
                if (t.to == currentState) continue;
                if (!_states.TryGetValue(t.to, out var clip)) continue;
                currentState = t.to;
                anim.CrossFade(clip, t.fade);
                break;
            }
        anim.speedScale = float.IsFinite(speed) ? speed : 1f;
    }

    protected internal override void OnCloned(Component original)
    {
        var src = (Animator)original;
        _states = new(src._states);
        _transitions = new(src._transitions);
        _triggers = new();
        currentState = null;
    }
}

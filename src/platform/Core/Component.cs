namespace Creakhouse.Platform;

/// <summary>Anything attached to an object. Engine parts (renderers, colliders, sources) derive from it.</summary>
public abstract class Component
{
    public GameObject gameObject { get; internal set; }
    public Transform transform => gameObject.transform;
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }
    internal bool destroyed;
    // Which callbacks a behaviour's class overrides, so the frame loop and the trigger calls skip the empty
    // ones (kept here, none on plain components, so the trigger calls need no type test per component).
    internal CallbackMask callbacks;
    internal bool attached;
    /// <summary>When the component was added, engine-wide; orders components of one object.</summary>
    internal long seq;

    /// <summary>Scene order: the object's creation order, then the order components were added.</summary>
    internal static int SceneOrder(Component a, Component b)
    {
        int c = a.gameObject.order.CompareTo(b.gameObject.order);
        return c != 0 ? c : a.seq.CompareTo(b.seq);
    }
    public bool IsDestroyed => destroyed || gameObject == null || gameObject.destroyed;

    /// <summary>The runtime that runs this component's scene; null on templates.</summary>
    public Engine engine => gameObject?.scene?.engine;

    public T GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public Component GetComponent(string typeName) => gameObject.GetComponent(typeName);
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public bool CompareTag(string t) => gameObject.tag == t;

    internal virtual void ResetForCopy(GameObject owner) { gameObject = owner; destroyed = false; attached = false; }

    /// <summary>Called when the component joins a live scene object (first activation) and when it leaves.</summary>
    internal virtual void EngineAttach() { }
    internal virtual void EngineDetach() { }
    /// <summary>Called on engine components when their enabled-and-active state changes.</summary>
    internal virtual void EngineEnabledChanged(bool live) { }

    /// <summary>Called when the component's object survives a scene load into <paramref name="to"/>.</summary>
    internal virtual void SceneChanged(Scene from, Scene to) { }

    /// <summary>Called on the copy after <see cref="Engine.Instantiate"/> cloned this component.</summary>
    protected internal virtual void OnCloned(Component original) { }

    /// <summary>True for a live component; false for null or destroyed (a missing reference).</summary>
    public static bool Alive(Component c) => c != null && !c.IsDestroyed;
}

/// <summary>
/// A component with the engine's lifecycle: Awake, OnEnable, Start, Update, FixedUpdate,
/// LateUpdate, OnDisable, OnDestroy and the trigger callbacks. Game components derive from it.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool started;
    internal bool awoken;
    internal bool liveEnabled;   // last state reported through OnEnable/OnDisable
    internal List<Sequence> sequences;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            gameObject?.scene?.OnBehaviourEnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => _enabled && gameObject != null && gameObject.activeInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    internal override void ResetForCopy(GameObject owner)
    {
        base.ResetForCopy(owner);
        started = false; awoken = false; liveEnabled = false; sequences = null;
    }


    // ---- conveniences the game's components use; all go through the owning engine ----
    protected Time Time => engine.Time;
    protected GameRandom Random => engine.Random;
    protected InputState Input => engine.Input;
    protected SettingsStore Settings => engine.Settings;
    protected Scene Scene => gameObject.scene;
    /// <summary>The scene's physics world: rays, line tests, overlaps, gravity.</summary>
    protected PhysicsWorld Physics => gameObject.scene.Physics;

    protected GameObject Find(string name) => Scene.Find(name);
    protected GameObject FindWithTag(string t) => Scene.FindWithTag(t);
    protected GameObject[] FindAllWithTag(string t) => Scene.FindAllWithTag(t);
    protected GameObject Instantiate(GameObject template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation) =>
        engine.Instantiate(template, position, rotation);
    protected void Destroy(GameObject go, float delay = 0f) => engine.Destroy(go, delay);
    protected void Destroy(Component c) => engine.Destroy(c);

    /// <summary>Starts a timed sequence owned by this component; it runs at once to its first wait.</summary>
    public Sequence StartSequence(IEnumerator<Wait> routine) => engine.Sequences.Start(this, routine);
    public void StopSequence(Sequence s) => s?.Stop();
    public void StopAllSequences() => engine?.Sequences.StopAll(this);
}

[Flags]
internal enum CallbackMask
{
    None = 0, Update = 1, FixedUpdate = 2, LateUpdate = 4,
    /// <summary>Any trigger callback; <see cref="TriggerStay"/> is set too when the stay call is one of them.</summary>
    Trigger = 8, TriggerStay = 16,
}

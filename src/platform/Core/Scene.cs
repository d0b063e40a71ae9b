namespace Creakhouse.Platform;

/// <summary>
/// The live objects of one loaded scene, in creation order, and the lifecycle calls that
/// follow their activation. Lookups see only active, live objects.
/// </summary>
public sealed partial class Scene
{
    public string name { get; }
    public int buildIndex { get; }
    public Engine engine { get; }

    internal readonly List<GameObject> objects = new();
    internal readonly List<Behaviour> behaviours = new();
    internal readonly List<Behaviour> pendingStart = new();
    private readonly Dictionary<Type, SceneSystem> _systems = new();
    internal readonly List<SceneSystem> systemList = new();
    private long _nextOrder;
    private bool _needsCompact;

    // While the content builder fills the scene, activation callbacks wait until every field is set.
    private bool _building;
    private readonly List<Component> _deferredActivation = new();
    private readonly HashSet<Component> _deferredSet = new(ReferenceEqualityComparer.Instance);

    internal Scene(Engine engine, string name, int buildIndex)
    {
        this.engine = engine; this.name = name; this.buildIndex = buildIndex;
    }

    public IReadOnlyList<GameObject> AllObjects => objects;

    // ---------------------------------------------------------------- systems

    /// <summary>The scene's instance of a per-scene system (physics, navigation, rendering data …).</summary>
    public T GetSystem<T>() where T : SceneSystem
    {
        if (_systems.TryGetValue(typeof(T), out var s)) return (T)s;
        return null;
    }

    /// <summary>The scene's instance of a system, made on first use; hooks run in <see cref="SceneSystem.Order"/>.</summary>
    public T System<T>() where T : SceneSystem, new()
    {
        if (_systems.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = new T { scene = this };
        AddSystem(made);
        return made;
    }

    internal void AddSystem(SceneSystem s)
    {
        _systems[s.GetType()] = s;
        int i = systemList.Count;
        while (i > 0 && systemList[i - 1].Order > s.Order) i--;
        systemList.Insert(i, s);
    }

    // ---------------------------------------------------------------- creation

    /// <summary>Creates a live, active object in this scene (under <paramref name="parent"/> if given).</summary>
    public GameObject CreateObject(string objectName, Transform parent = null)
    {
        var go = new GameObject(objectName, this);
        Register(go);
        if (parent != null) go.transform.SetParent(parent, false);
        else go.activeCached = true;
        RefreshActivation(go);
        return go;
    }

    // Bumped whenever an object or component comes or goes, so lists drawn from them know to look again.
    private int _componentsVersion;
    internal void ComponentsChanged() => _componentsVersion++;

    private readonly List<UIElement> _uiElements = new();
    private int _uiElementsVersion = -1;

    /// <summary>Every screen element of the scene's objects, in scene order (live or not, shown or not).</summary>
    internal List<UIElement> UIElements()
    {
        if (_uiElementsVersion == _componentsVersion) return _uiElements;
        _uiElementsVersion = _componentsVersion;
        _uiElements.Clear();
        foreach (var o in objects)
            foreach (var c in o.components)
                if (c is UIElement u) _uiElements.Add(u);
        return _uiElements;
    }

    internal void Register(GameObject go)
    {
        _componentsVersion++;
        go.scene = this;
        go.order = _nextOrder++;
        objects.Add(go);
        if (go.name != null) Named(go.name).Add(go);   // the newest object: last in scene order
    }

    /// <summary>Takes an object out of this scene's lists (it moves to another scene).</summary>
    internal void Unregister(GameObject go)
    {
        _componentsVersion++;
        objects.Remove(go);
        Unindex(go, go.name);
    }

    // The objects of each name in scene order, so a lookup by name does not walk all of them.
    private readonly Dictionary<string, List<GameObject>> _byName = new();

    private List<GameObject> Named(string objectName)
    {
        if (!_byName.TryGetValue(objectName, out var list)) _byName[objectName] = list = new List<GameObject>();
        return list;
    }

    private void Unindex(GameObject go, string objectName)
    {
        if (objectName != null && _byName.TryGetValue(objectName, out var list)) list.Remove(go);
    }

    internal void Renamed(GameObject go, string old)
    {
        Unindex(go, old);
        if (go.name == null) return;
        var list = Named(go.name);
        int i = list.Count;
        while (i > 0 && list[i - 1].order > go.order) i--;
        list.Insert(i, go);
    }

    internal void OnComponentAdded(Component c)
    {
        _componentsVersion++;
        c.seq = engine.NextComponentSeq();
        if (c is Behaviour b)
        {
            b.callbacks = CallbackScan.For(b.GetType());
            AddBehaviour(b);
        }
        if (c.gameObject.activeCached) Activate(c);
    }

    private bool _behavioursUnsorted;

    /// <summary>Lists a behaviour for the frame phases; the list is kept in scene order.</summary>
    internal void AddBehaviour(Behaviour b)
    {
        if (behaviours.Count > 0 && Component.SceneOrder(behaviours[^1], b) > 0) _behavioursUnsorted = true;
        behaviours.Add(b);
        _phaseListsStale = true;
        if ((b.callbacks & CallbackMask.Trigger) != 0) b.gameObject.hearsTriggers = true;
        if ((b.callbacks & CallbackMask.TriggerStay) != 0 && !b.gameObject.hearsStay) { b.gameObject.hearsStay = true; stayListenersAdded++; }
    }

    /// <summary>Objects that began to hear stay calls (the trigger pass keeps which pairs anyone hears).</summary>
    internal int stayListenersAdded;

    internal void RemoveBehaviour(Behaviour b)
    {
        behaviours.Remove(b);
        _phaseListsStale = true;
    }

    // Per frame phase, the behaviours that have that callback, in the order of the behaviour list:
    // most of the house's behaviours have no Update or FixedUpdate, and a phase need not look at them.
    private readonly List<Behaviour> _updaters = new(), _fixedUpdaters = new(), _lateUpdaters = new();
    private bool _phaseListsStale = true;

    /// <summary>The behaviours with the phase's callback (Update, FixedUpdate or LateUpdate), in behaviour-list order.</summary>
    internal List<Behaviour> PhaseList(CallbackMask phase)
    {
        if (_phaseListsStale)
        {
            _phaseListsStale = false;
            _updaters.Clear(); _fixedUpdaters.Clear(); _lateUpdaters.Clear();
            for (int i = 0; i < behaviours.Count; i++)
            {
                var b = behaviours[i];
                if ((b.callbacks & CallbackMask.Update) != 0) _updaters.Add(b);
                if ((b.callbacks & CallbackMask.FixedUpdate) != 0) _fixedUpdaters.Add(b);
                if ((b.callbacks & CallbackMask.LateUpdate) != 0) _lateUpdaters.Add(b);
            }
        }
        return phase switch
        {
            CallbackMask.Update => _updaters,
            CallbackMask.FixedUpdate => _fixedUpdaters,
            _ => _lateUpdaters,
        };
    }

    /// <summary>
    /// Puts behaviours added out of scene order (to an older object) in their place; done at the
    /// start of a frame, never while a phase walks the list.
    /// </summary>
    internal void SortBehaviours()
    {
        if (!_behavioursUnsorted) return;
        _behavioursUnsorted = false;
        behaviours.Sort(static (a, b) => Component.SceneOrder(a, b));
        _phaseListsStale = true;
    }

    // ---------------------------------------------------------------- activation

    /// <summary>Recomputes the cached activity of an object's subtree and runs the callbacks that follow.</summary>
    internal void RefreshActivation(GameObject go)
    {
        bool now = go.ComputeActive();
        if (now == go.activeCached) return;
        go.activeCached = now;
        // Callbacks may add components or move children, so walk copies; pooled, since
        // showing and hiding objects is everyday play and must not allocate.
        var comps = Snapshot(go.components, out int nc);
        for (int i = 0; i < nc; i++) { if (now) Activate(comps[i]); else Deactivate(comps[i]); }
        Release(comps);
        var kids = Snapshot(go.transform.children, out int nk);
        for (int i = 0; i < nk; i++) RefreshActivation(kids[i].gameObject);
        Release(kids);
    }

    private static T[] Snapshot<T>(List<T> list, out int count)
    {
        count = list.Count;
        if (count == 0) return Array.Empty<T>();
        var a = global::System.Buffers.ArrayPool<T>.Shared.Rent(count);
        list.CopyTo(a);
        return a;
    }

    private static void Release<T>(T[] a)
    {
        if (a.Length > 0) global::System.Buffers.ArrayPool<T>.Shared.Return(a, clearArray: true);
    }

    /// <summary>
    /// Runs a content builder: Awake, OnEnable and engine attachment are held back until it
    /// returns, then run in the order the components were added, as the objects then stand.
    /// </summary>
    internal void Build(Action<Scene> build)
    {
        _building = true;
        try { build(this); }
        finally
        {
            _building = false;
            // Awake and OnEnable follow scene order, whatever order the builder added things in.
            _deferredActivation.Sort(static (a, b) => Component.SceneOrder(a, b));
            SortBehaviours();
            for (int i = 0; i < _deferredActivation.Count; i++) Activate(_deferredActivation[i]);
            _deferredActivation.Clear();
            _deferredSet.Clear();
        }
    }

    private void Activate(Component c)
    {
        if (c.destroyed || !c.gameObject.activeCached) return;
        if (_building) { if (_deferredSet.Add(c)) _deferredActivation.Add(c); return; }
        if (c is Behaviour b)
        {
            if (!b.awoken)
            {
                b.awoken = true;
                engine.Invoke(b, static x => x.Awake(), "Awake");
                if (c.destroyed || !c.gameObject.activeCached) return;
            }
            if (b.enabled && !b.liveEnabled)
            {
                b.liveEnabled = true;
                engine.Invoke(b, static x => x.OnEnable(), "OnEnable");
                if (!b.started) pendingStart.Add(b);
            }
        }
        else
        {
            if (!c.attached) { c.attached = true; engine.Guard(c, static x => x.EngineAttach(), "attach"); }
            engine.Guard(c, static x => x.EngineEnabledChanged(true), "enable");
        }
    }

    private void Deactivate(Component c)
    {
        if (c is Behaviour b)
        {
            if (b.liveEnabled)
            {
                b.liveEnabled = false;
                engine.Invoke(b, static x => x.OnDisable(), "OnDisable");
            }
            // Sequences stop with their owner's object, not with the component.
            engine.Sequences.StopAll(b);
        }
        else if (c.attached)
        {
            engine.Guard(c, static x => x.EngineEnabledChanged(false), "disable");
        }
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (b.destroyed || !b.gameObject.activeCached) return;
        if (b.enabled) Activate(b);
        else if (b.liveEnabled)
        {
            b.liveEnabled = false;
            engine.Invoke(b, static x => x.OnDisable(), "OnDisable");
        }
    }

    // ---------------------------------------------------------------- destruction

    /// <summary>Destroys an object tree now: callbacks, then removal. Use the engine's deferred Destroy from game code.</summary>
    internal void DestroyNow(GameObject go)
    {
        if (go.destroyed) return;
        foreach (var ch in go.transform.children.ToArray()) DestroyNow(ch.gameObject);
        foreach (var c in go.components.ToArray()) DestroyComponentNow(c);
        go.destroyed = true;
        go.activeCached = false;
        go.transform.Cut();
        _needsCompact = true;
    }

    internal void DestroyComponentNow(Component c)
    {
        if (c.destroyed) return;
        if (c.gameObject.activeCached) Deactivate(c);
        if (c is Behaviour b)
        {
            engine.Sequences.StopAll(b);
            if (b.awoken) engine.Invoke(b, static x => x.OnDestroy(), "OnDestroy");
        }
        else if (c.attached)
        {
            c.attached = false;
            engine.Guard(c, static x => x.EngineDetach(), "detach");
        }
        c.destroyed = true;
        _needsCompact = true;
    }

    internal void Compact()
    {
        if (!_needsCompact) return;
        _needsCompact = false;
        _componentsVersion++;
        foreach (var o in objects) if (o.destroyed) Unindex(o, o.name);
        objects.RemoveAll(static o => o.destroyed);
        if (behaviours.RemoveAll(static b => b.destroyed) > 0) _phaseListsStale = true;
        pendingStart.RemoveAll(static b => b.destroyed);
        foreach (var o in objects) if (o.components.Exists(static c => c.destroyed)) o.components.RemoveAll(static c => c.destroyed);
    }

    // ---------------------------------------------------------------- lookups

    /// <summary>The first active object with this name, in scene order; "a/b" names a path from a root.</summary>
    public GameObject Find(string objectName)
    {
        if (string.IsNullOrEmpty(objectName)) return null;
        if (objectName.Contains('/'))
        {
            var parts = objectName.TrimStart('/').Split('/', 2);
            foreach (var o in objects)
            {
                if (o.transform.parent != null || !o.activeCached || o.name != parts[0]) continue;
                var t = o.transform.Find(parts[1]);
                if (t != null && t.gameObject.activeCached) return t.gameObject;
            }
            return null;
        }
        if (!_byName.TryGetValue(objectName, out var named)) return null;
        foreach (var o in named) if (o.activeCached) return o;
        return null;
    }

    public GameObject FindWithTag(string t)
    {
        foreach (var o in objects) if (o.activeCached && o.tag == t) return o;
        return null;
    }

    public GameObject[] FindAllWithTag(string t)
    {
        var list = new List<GameObject>();
        foreach (var o in objects) if (o.activeCached && o.tag == t) list.Add(o);
        return list.ToArray();
    }

    /// <summary>All live components of a type in scene order; inactive objects too when asked.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var o in objects)
        {
            if (o.destroyed || (!includeInactive && !o.activeCached)) continue;
            foreach (var c in o.components) if (!c.destroyed && c is T t) list.Add(t);
        }
        return list;
    }

    public T FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in objects)
        {
            if (o.destroyed || (!includeInactive && !o.activeCached)) continue;
            foreach (var c in o.components) if (!c.destroyed && c is T t) return t;
        }
        return null;
    }

    /// <summary>Objects of any activity with this name (the harness uses it), in scene order.</summary>
    public List<GameObject> FindAllByName(string objectName) => FindAllByName(objectName, new List<GameObject>());

    /// <summary>The same into a list the caller keeps (cleared first), for lookups made often.</summary>
    public List<GameObject> FindAllByName(string objectName, List<GameObject> into)
    {
        into.Clear();
        if (objectName == null) { foreach (var o in objects) if (!o.destroyed && o.name == null) into.Add(o); }
        else if (_byName.TryGetValue(objectName, out var named)) foreach (var o in named) if (!o.destroyed) into.Add(o);
        return into;
    }

    public override string ToString() => $"Scene({name})";
}

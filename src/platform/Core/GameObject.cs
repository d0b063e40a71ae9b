namespace Creakhouse.Platform;

/// <summary>
/// An object of a scene: name, tag, layer, activation, a transform and its components.
/// Objects belong to one scene; templates are objects that belong to none and get no callbacks.
/// </summary>
public sealed class GameObject
{
    public string name
    {
        get => _name;
        set
        {
            if (_name == value) return;
            var old = _name;
            _name = value;
            scene?.Renamed(this, old);
        }
    }
    private string _name;
    public string tag = "Untagged";
    /// <summary>The object's layer, 0 … 31; ray masks test it.</summary>
    public int layer
    {
        get => _layer;
        set { if (_layer == value) return; _layer = value; Interlocked.Increment(ref LayerChanges); }
    }
    private int _layer;
    // Bumped whenever any object's layer changes, so answers kept by layer (rays) know to look again.
    internal static int LayerChanges;
    public readonly Transform transform;
    internal readonly List<Component> components = new();
    private bool _activeSelf = true;
    internal bool awoken;
    internal bool destroyed;
    internal bool destroyQueued;
    internal long order;
    internal bool surviveLoad;
    // Some behaviour of this object has a trigger callback (once set, stays set): a wall met by a volume has none to call.
    internal bool hearsTriggers;
    // Some behaviour of this object has a stay callback: the pairs that stay every step call no one else.
    internal bool hearsStay;

    /// <summary>The scene that owns this object, or null for a template.</summary>
    public Scene scene { get; internal set; }

    internal GameObject(string name, Scene scene)
    {
        _name = name;   // not in the scene's lists yet: it registers itself
        this.scene = scene;
        transform = new Transform(this);
    }

    public bool activeSelf => _activeSelf;
    internal bool activeCached;
    public bool activeInHierarchy => scene == null ? ComputeActive() : activeCached;
    internal bool ComputeActive() => !destroyed && _activeSelf && (transform.parent == null || transform.parent.gameObject.ComputeActive());
    public bool isTemplate => scene == null;
    /// <summary>True once the object has been destroyed (after the frame's deferred destroy pass).</summary>
    public bool IsDestroyed => destroyed;

    public bool CompareTag(string t) => tag == t;

    internal void SetActiveSilently(bool v) => _activeSelf = v;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || destroyed) return;
        _activeSelf = value;
        scene?.RefreshActivation(this);
    }

    internal void OnParentChanged()
    {
        if (scene == null) return;
        // Reparenting under an inactive object deactivates; treat like an activation change.
        scene.RefreshActivation(this);
    }

    public IReadOnlyList<Component> Components => components;

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    public Component AddComponent(Type t)
    {
        var c = (Component)Activator.CreateInstance(t)!;
        Attach(c);
        return c;
    }

    /// <summary>Creates a child object in the same scene (or template) as this one.</summary>
    public GameObject CreateChild(string childName)
    {
        var go = scene != null ? scene.CreateObject(childName, transform) : new GameObject(childName, null);
        if (scene == null) go.transform.SetParent(transform, false);
        return go;
    }

    /// <summary>Creates the root of a template: an object outside every scene that gets no callbacks.</summary>
    public static GameObject CreateTemplate(string name) => new GameObject(name, null);

    internal void Attach(Component c)
    {
        c.gameObject = this;
        components.Add(c);
        scene?.OnComponentAdded(c);
    }

    public T GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t && !c.destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T result) where T : class { result = GetComponent<T>(); return result != null; }

    /// <summary>Lookup by the component's type name (e.g. "EnemyAIVorla").</summary>
    public Component GetComponent(string typeName)
    {
        foreach (var c in components)
            if (!c.destroyed && c.GetType().Name == typeName) return c;
        foreach (var c in components)
            if (!c.destroyed && string.Equals(c.GetType().Name, typeName, StringComparison.OrdinalIgnoreCase)) return c;
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (c is T t && !c.destroyed) list.Add(t);
        return list.ToArray();
    }

    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || activeInHierarchy || isTemplate)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        foreach (var ch in transform.children)
        {
            if (!includeInactive && !ch.gameObject.activeSelf) continue;
            var r = ch.gameObject.GetComponentInChildren<T>(includeInactive);
            if (r != null) return r;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list.ToArray();
    }

    private static void Collect<T>(GameObject go, List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !go.activeSelf) return;
        foreach (var c in go.components) if (c is T t && !c.destroyed) list.Add(t);
        foreach (var ch in go.transform.children) Collect(ch.gameObject, list, includeInactive);
    }

    public T GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public override string ToString() => $"GameObject({name})";

    /// <summary>True for a live object; false for null or destroyed (a missing reference).</summary>
    public static bool Alive(GameObject go) => go != null && !go.destroyed;
}

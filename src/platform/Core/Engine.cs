using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>
/// The runtime: one loaded scene, its clock, the engine generator, input, settings, timed
/// sequences and the per-scene systems. Hosts (window or headless) call <see cref="Frame"/>.
/// </summary>
public sealed partial class Engine
{
    public Time Time { get; } = new();
    public GameRandom Random { get; }
    public InputState Input { get; } = new();
    public SettingsStore Settings { get; }
    public EngineLog Log { get; } = new();
    public SequenceRunner Sequences { get; }
    public ScreenInfo Screen { get; } = new();
    /// <summary>The sound mixer: emitters, clips played at a point, the listener's pause and volume.</summary>
    public AudioMixer Audio { get; }
    public Scene scene { get; private set; }
    /// <summary>The host's own measure of its last frame (debug views).</summary>
    public HostTimings HostTimings { get; } = new();

    private readonly Dictionary<string, (int index, Action<Scene> build)> _builders = new();
    private readonly List<Func<Scene, SceneSystem>> _systemFactories = new();
    private readonly List<(GameObject go, double at)> _delayedDestroys = new();
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private string _pendingScene;
    private long _componentSeq;

    internal long NextComponentSeq() => ++_componentSeq;

    /// <summary>Raised after a scene has been built and its first activation callbacks ran.</summary>
    public event Action<Scene> SceneLoaded;
    /// <summary>Raised with the scene's name just before a load starts (the window shows that it is loading).</summary>
    public event Action<string> SceneLoading;
    /// <summary>Asked to quit the application (the host decides what that means).</summary>
    public event Action QuitRequested;
    public bool QuitWasRequested { get; private set; }
    /// <summary>Asked to open a web page in the browser; the host decides whether and how.</summary>
    public event Action<string> OpenUrlRequested;

    public Engine(SettingsStore settings = null, int seed = 0)
    {
        Settings = settings ?? SettingsStore.InMemory();
        Random = new GameRandom(seed);
        Sequences = new SequenceRunner(this);
        Audio = new AudioMixer(this);
        scene = new Scene(this, "", -1);
    }

    // ---------------------------------------------------------------- scenes

    /// <summary>Registers a scene by name and build index with the content builder that fills it.</summary>
    public void RegisterScene(string name, int buildIndex, Action<Scene> build) => _builders[name] = (buildIndex, build);

    /// <summary>Registers a per-scene system created for every scene load, in registration order.</summary>
    public void RegisterSystem(Func<Scene, SceneSystem> factory) => _systemFactories.Add(factory);

    public bool HasScene(string name) => _builders.ContainsKey(name);
    public IEnumerable<string> SceneNames => _builders.Keys;
    public string SceneNameByIndex(int index) { foreach (var kv in _builders) if (kv.Value.index == index) return kv.Key; return null; }

    /// <summary>Asks for a scene load at the end of this frame; the whole scene is replaced.</summary>
    public void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name)) { Log.Info($"scene '{name}' does not exist; load ignored"); return; }
        _pendingScene = name;
    }

    public void LoadScene(int buildIndex)
    {
        var n = SceneNameByIndex(buildIndex);
        if (n != null) LoadScene(n); else Log.Info($"no scene with build index {buildIndex}; load ignored");
    }

    public bool SceneLoadPending => _pendingScene != null;

    /// <summary>Replaces the current scene at once (hosts and tests; game code uses <see cref="LoadScene(string)"/>).</summary>
    public void LoadSceneNow(string name)
    {
        if (!_builders.TryGetValue(name, out var b)) throw new ArgumentException($"unknown scene '{name}'");
        _pendingScene = null;
        SceneLoading?.Invoke(name);
        var old = scene;
        var survivors = new List<GameObject>();
        foreach (var o in old.objects)
            if (!o.destroyed && o.transform.parent == null && o.surviveLoad) survivors.Add(o);
        foreach (var o in old.objects.ToArray())
            if (!o.destroyed && o.transform.parent == null && !o.surviveLoad) old.DestroyNow(o);
        foreach (var s in old.systemList) { try { s.Unload(); } catch (Exception e) { Log.Info("system unload: " + e.Message); } }
        _delayedDestroys.RemoveAll(d => d.go.destroyed || d.go.scene == old && !survivors.Contains(d.go.transform.root.gameObject));

        var next = new Scene(this, name, b.index);
        scene = next;
        foreach (var f in _systemFactories) { var sys = f(next); sys.scene = next; next.AddSystem(sys); }
        foreach (var root in survivors) Rehome(root, old, next);
        old.Compact();
        Time.levelLoadTime = Time.gameTime;
        next.Build(b.build);
        SceneLoaded?.Invoke(next);
    }

    private static void Rehome(GameObject go, Scene from, Scene to)
    {
        from.Unregister(go);
        to.Register(go);
        foreach (var c in go.components)
        {
            if (c is Behaviour beh)
            {
                from.RemoveBehaviour(beh);
                to.AddBehaviour(beh);
                // A survivor that had not started yet still gets its Start in the new scene.
                if (beh.liveEnabled && !beh.started) to.pendingStart.Add(beh);
            }
            if (c.attached) { c.EngineDetach(); c.EngineAttach(); }
            c.SceneChanged(from, to);
        }
        foreach (var ch in go.transform.children) Rehome(ch.gameObject, from, to);
    }

    /// <summary>Marks a root object to survive scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        if (go == null) return;
        go.transform.root.gameObject.surviveLoad = true;
    }

    public void Quit() { QuitWasRequested = true; QuitRequested?.Invoke(); }
    public void OpenUrl(string url) => OpenUrlRequested?.Invoke(url);

    // ---------------------------------------------------------------- objects

    /// <summary>Copies a template (or a live object) into the scene: the root is named with "(Clone)".</summary>
    public GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform parent = null)
    {
        if (template == null || template.destroyed) return null;
        return Cloner.Clone(this, scene, template, position, rotation, parent);
    }

    public GameObject Instantiate(GameObject template) =>
        template == null ? null : Instantiate(template, template.transform.position, template.transform.rotation);

    /// <summary>Destroys an object at the end of this frame, or after a delay of game time.</summary>
    public void Destroy(GameObject go, float delay = 0f)
    {
        if (go == null || go.destroyed || go.isTemplate) return;
        if (delay > 0f) { _delayedDestroys.Add((go, Time.gameTime + delay)); return; }
        if (!go.destroyQueued) { go.destroyQueued = true; _destroyQueue.Add(go); }
    }

    /// <summary>Destroys a component at the end of this frame.</summary>
    public void Destroy(Component c)
    {
        if (c == null || c.destroyed) return;
        _componentDestroyQueue.Add(c);
    }

    private void RunDestroys()
    {
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var d = _delayedDestroys[i];
            if (d.go.destroyed) { _delayedDestroys.RemoveAt(i); continue; }
            if (Time.gameTime >= d.at) { _delayedDestroys.RemoveAt(i); Destroy(d.go); }
        }
        if (_destroyQueue.Count == 0 && _componentDestroyQueue.Count == 0) return;
        for (int i = 0; i < _componentDestroyQueue.Count; i++)
        {
            var c = _componentDestroyQueue[i];
            c.gameObject?.scene?.DestroyComponentNow(c);
        }
        _componentDestroyQueue.Clear();
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            var go = _destroyQueue[i];
            go.scene?.DestroyNow(go);
        }
        _destroyQueue.Clear();
        scene.Compact();
    }

    // ---------------------------------------------------------------- callbacks

    internal void Invoke(Behaviour b, Action<Behaviour> call, string what)
    {
        try { call(b); }
        catch (Exception e) { ReportException(b, what, e); }
    }

    internal void Guard(Component c, Action<Component> call, string what)
    {
        try { call(c); }
        catch (Exception e) { ReportException(c, what, e); }
    }

    /// <summary>Logs a callback's exception once per component and message; the game goes on.</summary>
    internal void ReportException(Component c, string what, Exception e)
    {
        string who = c == null ? "?" : $"{c.GetType().Name} on '{c.gameObject?.name}'";
        var inner = e is System.Reflection.TargetInvocationException { InnerException: not null } t ? t.InnerException : e;
        string first = inner.StackTrace?.Split('\n').FirstOrDefault()?.Trim() ?? "";
        string message = inner.Message.ReplaceLineEndings(" ");   // one entry, one line
        string group = $"{who}#{System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(c)}|{what}";
        Log.Limited($"{group}|{inner.GetType().Name}|{message}", $"[error] {who} {what}: {inner.GetType().Name}: {message} {first}", group);
        ExceptionCount++;
    }

    /// <summary>How many callback exceptions were caught (tests watch it).</summary>
    public int ExceptionCount { get; private set; }
}

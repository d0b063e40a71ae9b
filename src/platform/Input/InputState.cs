using System.Numerics;

namespace Creakhouse.Platform;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger on the screen this frame; positions are pixels from the bottom-left, y up.</summary>
public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public Vector2 deltaPosition;
    public TouchPhase phase;
    public int tapCount;
}

/// <summary>
/// Input for one frame: touches, named axes and device acceleration. Hosts and the harness
/// feed pointers (mouse, synthetic presses) and device axes; the touch kit (<see cref="StickAxes"/>,
/// <see cref="LookPadAxes"/>) turns them into the named axes "Horizontal", "Vertical", "Mouse X" and "Mouse Y".
/// </summary>
public sealed partial class InputState
{
    private sealed class Pointer
    {
        public int id;
        public bool down, wasDown, ended;
        public Vector2 position, lastPosition;
        public int tapCount;
        public double lastTapTime = double.NegativeInfinity;
        public Vector2 lastTapPos;
        public double downTime;
    }

    private readonly List<Pointer> _pointers = new();
    private readonly List<Touch> _touches = new();
    private readonly Dictionary<string, float> _axes = new();
    private readonly Dictionary<string, float> _overrides = new();
    // Sorted, so the synthetic fingers of held actions line up the same whatever order keys went down in.
    // Kept in ordinal order; a list, since walking a sorted set allocates its enumerator's stack every frame.
    private readonly List<string> _actionsHeld = new();
    private readonly HashSet<string> _actionsThisFrame = new();
    private double _now;
    public const float TapInterval = 0.35f;
    public const float TapSlop = 40f;
    /// <summary>Synthetic pointers for held actions use ids from here up.</summary>
    public const int ActionPointerBase = 1000;

    public int touchCount => _touches.Count;
    public Touch GetTouch(int i) => _touches[i];
    public IReadOnlyList<Touch> touches => _touches;

    /// <summary>Device acceleration; zero on the desktop.</summary>
    public Vector3 acceleration { get; set; }

    /// <summary>Movement from keys or a gamepad's left stick this frame, each axis −1 … 1.</summary>
    public Vector2 deviceMove { get; set; }
    /// <summary>Look motion from the mouse or the right stick this frame, in look-pad units.</summary>
    public Vector2 deviceLook { get; set; }
    /// <summary>True while the host has captured the mouse for looking.</summary>
    public bool lookCaptured { get; set; }
    /// <summary>Set by the host while keys, the mouse or a pad drive the game: the touch kit is then not drawn (it still works).</summary>
    public bool devicesDrive { get; set; }

    /// <summary>Set by the host while a pad was the last device used (keys or the mouse clear it): buttons then show the pad's faces.</summary>
    public bool padDrives { get; set; }

    /// <summary>The list opened last: while open it lies over everything beneath it.</summary>
    internal UIDropdown openList { get; set; }

    /// <summary>The keyboard and pad focus of the shown screens.</summary>
    public UINavigator navigation { get; } = new();

    private readonly HashSet<LookPadAxes> _lookPadsShown = new();
    /// <summary>True while a look pad is shown (not in menus or cut scenes): only then may the mouse look.</summary>
    public bool lookPadShown => _lookPadsShown.Count > 0;
    internal void ShowLookPad(LookPadAxes pad, bool shown)
    {
        if (shown) _lookPadsShown.Add(pad); else _lookPadsShown.Remove(pad);
    }

    // ---------------------------------------------------------------- pointers (hosts, harness)

    /// <summary>Reports a pointer's state for the coming frame (mouse = id 0).</summary>
    public void SetPointer(int id, bool down, Vector2 position)
    {
        var p = GetPointer(id);
        p.down = down;
        p.position = position;
    }

    public bool IsPointerDown(int id) { foreach (var p in _pointers) if (p.id == id) return p.down; return false; }

    private Pointer GetPointer(int id)
    {
        foreach (var p in _pointers) if (p.id == id) return p;
        var np = new Pointer { id = id };
        _pointers.Add(np);
        return np;
    }

    /// <summary>Holds a named action (a key bound to an on-screen button) down or releases it.</summary>
    public void SetAction(string action, bool down)
    {
        int i = HeldIndex(action);
        if (down) { if (i < 0) { _actionsHeld.Insert(~i, action); _actionsThisFrame.Add(action); } }
        else if (i >= 0) _actionsHeld.RemoveAt(i);
    }

    private int HeldIndex(string action) => _actionsHeld.BinarySearch(action, StringComparer.Ordinal);

    public bool IsActionHeld(string action) => HeldIndex(action) >= 0;
    public IReadOnlyCollection<string> ActionsHeld => _actionsHeld;

    // ---------------------------------------------------------------- axes

    /// <summary>The named axes the stick and the look pad write, the only ones the game reads.</summary>
    public static readonly IReadOnlyList<string> AxisNames =
        new[] { StickAxes.HorizontalAxis, StickAxes.VerticalAxis, LookPadAxes.LookXAxis, LookPadAxes.LookYAxis };

    /// <summary>The named axis: a held override (the harness) first, else what the kit wrote this frame.</summary>
    public float GetAxis(string name)
    {
        if (_overrides.TryGetValue(name, out var o)) return o;
        return _axes.TryGetValue(name, out var v) ? v : 0f;
    }

    public float GetAxisRaw(string name) => GetAxis(name);

    /// <summary>Written by the stick and look-pad kit each frame.</summary>
    public void SetAxis(string name, float value) => _axes[name] = float.IsFinite(value) ? value : 0f;

    /// <summary>Holds an axis at a value until cleared (the harness's `axis` command).</summary>
    public void OverrideAxis(string name, float? value)
    {
        if (value is float v) _overrides[name] = v; else _overrides.Remove(name);
    }

    public bool HasOverride(string name) => _overrides.ContainsKey(name);

    // ---------------------------------------------------------------- frame

    internal void BeginFrame(Engine engine, float realDt)
    {
        _now += realDt;
        navigation.Frame(engine, realDt);
        // Actions: a synthetic finger on the first visible button image bound to the action
        // (the submit action's on the focused control while a screen is shown).
        for (int a = 0; a < _actionsHeld.Count; a++)
        {
            var action = _actionsHeld[a];
            int id = ActionPointerBase + StableIndex(action);
            UIElement target;
            if (action != UINavigator.SubmitAction || !navigation.SubmitTarget(_actionsThisFrame.Contains(action), out target))
                target = UIElement.FindActionTarget(engine.scene, action);
            if (target != null) SetPointer(id, true, target.ScreenCenter());
        }
        foreach (var p in _pointers)
            if (p.id >= ActionPointerBase && p.down && !IsActionHeld(ActionName(p.id))) p.down = false;

        _touches.Clear();
        for (int i = 0; i < _pointers.Count; i++)
        {
            var p = _pointers[i];
            if (p.down)
            {
                TouchPhase phase;
                if (!p.wasDown)
                {
                    phase = TouchPhase.Began;
                    bool quick = _now - p.lastTapTime <= TapInterval && Vector2.Distance(p.lastTapPos, p.position) <= TapSlop;
                    p.tapCount = quick ? p.tapCount + 1 : 1;
                    p.downTime = _now;
                    p.lastPosition = p.position;
                }
                else phase = Vector2.DistanceSquared(p.position, p.lastPosition) > 0.25f ? TouchPhase.Moved : TouchPhase.Stationary;
                _touches.Add(new Touch { fingerId = p.id, position = p.position, deltaPosition = p.position - p.lastPosition, phase = phase, tapCount = p.tapCount });
            }
            else if (p.wasDown)
            {
                p.lastTapTime = _now;
                p.lastTapPos = p.position;
                _touches.Add(new Touch { fingerId = p.id, position = p.position, deltaPosition = p.position - p.lastPosition, phase = TouchPhase.Ended, tapCount = p.tapCount });
            }
            p.wasDown = p.down;
            p.lastPosition = p.position;
        }
        _touches.Sort(static (a, b) => a.fingerId.CompareTo(b.fingerId));
        navigation.Pointed(_touches);
        _actionsThisFrame.Clear();
    }

    internal void EndFrame() { }

    private readonly List<string> _actionNames = new();
    private int StableIndex(string action)
    {
        int i = _actionNames.IndexOf(action);
        if (i < 0) { _actionNames.Add(action); i = _actionNames.Count - 1; }
        return i;
    }
    private string ActionName(int pointerId)
    {
        int i = pointerId - ActionPointerBase;
        return i >= 0 && i < _actionNames.Count ? _actionNames[i] : null;
    }

    /// <summary>Lifts every pointer and action (focus loss, scene change in tests).</summary>
    public void ReleaseAll()
    {
        foreach (var p in _pointers) p.down = false;
        _actionsHeld.Clear();
        _keysDown.Clear(); _padDown.Clear(); _heldByKeys.Clear();
    }
}

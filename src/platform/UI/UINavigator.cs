using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>
/// Moves a focus through the shown <see cref="UIScreen"/>s from directions and presses the
/// focused control with the submit action: the host's direction (arrow keys and a pad's left
/// stick as <see cref="InputState.deviceMove"/>, its d-pad as <see cref="InputState.padDirection"/>) steps the focus to the
/// nearest control that way, or, on a slider or a list, left and right change its value (and up
/// and down too while a list is open). A held direction repeats. The submit action's finger lands
/// on the focused control instead of the first button bound to it. A mouse press on a control
/// focuses it.
/// </summary>
public sealed class UINavigator
{
    /// <summary>The action that presses the focused control (Enter, a pad's south face).</summary>
    public const string SubmitAction = "accept";
    /// <summary>How far a stick must lean, and how long a held direction waits before it repeats and then between repeats, real seconds.</summary>
    public const float Lean = 0.5f, RepeatDelay = 0.4f, RepeatInterval = 0.1f;
    /// <summary>Sideways distance counts this many times the forward distance when choosing the next control.</summary>
    private const float SidewaysWeight = 2f;

    private readonly List<UIScreen> _screens = new();
    private readonly List<UIElement> _candidates = new();
    private long _shownCount;
    private (int x, int y) _held;
    private float _repeatIn;
    private UIElement _submitTarget;

    /// <summary>The focused control, or null while no screen is shown.</summary>
    public UIElement focused { get; private set; }

    /// <summary>The shown screens' controls that take the focus, as of this frame.</summary>
    public IReadOnlyList<UIElement> candidates => _candidates;

    internal void Shown(UIScreen s) { if (!_screens.Contains(s)) _screens.Add(s); s.shownAt = ++_shownCount; }
    internal void Hidden(UIScreen s) => _screens.Remove(s);

    /// <summary>Sets the focus (a control of a shown screen; anything else is ignored).</summary>
    public void Focus(UIElement e)
    {
        if (e != null && _candidates.Contains(e)) focused = e;
    }

    /// <summary>The screen shown last, whose default focus wins when the focused control goes away.</summary>
    private UIScreen Top()
    {
        UIScreen top = null;
        foreach (var s in _screens) if (top == null || s.shownAt > top.shownAt) top = s;
        return top;
    }

    internal void Frame(Engine engine, float realDt)
    {
        _screens.RemoveAll(s => s.IsDestroyed || !s.isActiveAndEnabled);
        _candidates.Clear();
        if (_screens.Count == 0) { focused = null; _held = default; return; }
        var screen = engine.Screen;
        float zone = UIHitTest.ButtonScreenShare * screen.width * screen.height;
        foreach (var s in _screens) Collect(s.transform, zone);
        var top = Top();
        if (focused == null || !_candidates.Contains(focused)) focused = DefaultFocus(top);
        if (top != null && focused != null && InScreen(focused, top)) top.lastFocus = focused;

        // While a key to bind is awaited the arrows are that key, not a move of the focus.
        var dir = engine.Input.waitingForBinding ? (0, 0) : Direction(engine.Input.deviceMove + engine.Input.padDirection);
        if (dir == (0, 0)) { _held = default; return; }
        bool fire;
        if (dir != _held) { _held = dir; _repeatIn = RepeatDelay; fire = true; }
        else
        {
            _repeatIn -= realDt;
            fire = _repeatIn <= 0f;
            if (fire) _repeatIn += RepeatInterval;
        }
        if (fire && focused != null) Step(dir);
    }

    private static (int x, int y) Direction(Vector2 v)
    {
        if (MathF.Abs(v.X) < Lean && MathF.Abs(v.Y) < Lean) return (0, 0);
        return MathF.Abs(v.X) >= MathF.Abs(v.Y) ? (MathF.Sign(v.X), 0) : (0, MathF.Sign(v.Y));
    }

    private void Collect(Transform t, float zone)
    {
        var go = t.gameObject;
        if (go.IsDestroyed || !go.activeInHierarchy) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not UIElement e || !e.enabled || e.IsDestroyed || !e.raycastTarget || !e.focusable) continue;
            var r = e.GetScreenRect();
            if (r.width <= 0 || r.height <= 0 || r.width * r.height >= zone) continue;
            _candidates.Add(e);
            break;
        }
        for (int i = 0; i < t.childCount; i++) Collect(t.GetChild(i), zone);
    }

    private static bool InScreen(UIElement e, UIScreen s)
    {
        for (var t = e.transform; t != null; t = t.parent) if (t == s.transform) return true;
        return false;
    }

    private UIElement DefaultFocus(UIScreen top)
    {
        if (top == null) return null;
        if (top.lastFocus != null && _candidates.Contains(top.lastFocus)) return top.lastFocus;
        if (top.firstFocus != null && _candidates.Contains(top.firstFocus)) return top.firstFocus;
        UIElement best = null;
        foreach (var e in _candidates)
        {
            if (!InScreen(e, top)) continue;
            if (e.inputAction == SubmitAction) return e;
            if (best == null || ReadsBefore(e, best)) best = e;
        }
        return best ?? (_candidates.Count > 0 ? _candidates[0] : null);
    }

    // Reading order: higher on the screen first, then further left.
    private static bool ReadsBefore(UIElement a, UIElement b)
    {
        Vector2 ca = a.ScreenCenter(), cb = b.ScreenCenter();
        return MathF.Abs(ca.Y - cb.Y) > 1f ? ca.Y > cb.Y : ca.X < cb.X;
    }

    private void Step((int x, int y) dir)
    {
        switch (focused)
        {
            case UISlider s when dir.x != 0: s.Step(dir.x); return;
            case UIDropdown d when dir.x != 0: d.Step(dir.x); return;
            case UIDropdown d when d.isOpen: d.Step(-dir.y); return;   // the list runs downwards
        }
        var from = focused.ScreenCenter();
        var way = new Vector2(dir.x, dir.y);
        UIElement next = null;
        float bestScore = float.MaxValue;
        foreach (var e in _candidates)
        {
            if (e == focused) continue;
            var d = e.ScreenCenter() - from;
            float ahead = Vector2.Dot(d, way);
            if (ahead <= 1f) continue;
            float score = ahead + SidewaysWeight * MathF.Abs(d.X * way.Y - d.Y * way.X);
            if (score < bestScore) { bestScore = score; next = e; }
        }
        if (next != null) focused = next;
    }

    /// <summary>
    /// Where the submit action presses while a screen is shown: the focused control, the same one
    /// for as long as the action is held (a slider takes no press). False when no screen is shown.
    /// </summary>
    internal bool SubmitTarget(bool justPressed, out UIElement target)
    {
        target = null;
        if (_screens.Count == 0 || focused == null) { _submitTarget = null; return false; }
        if (justPressed) _submitTarget = focused is UISlider ? null : focused;
        target = _submitTarget != null && _submitTarget.isActiveAndEnabled ? _submitTarget : null;
        return true;
    }

    /// <summary>A press of the mouse (or a finger) on a control of a shown screen focuses it.</summary>
    internal void Pointed(IReadOnlyList<Touch> touches)
    {
        if (_candidates.Count == 0) return;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (t.phase != TouchPhase.Began || t.fingerId >= InputState.ActionPointerBase) continue;
            UIElement hit = null;
            foreach (var e in _candidates)
                if (e.HitTest(t.position) && (hit == null || e.sortOrder >= hit.sortOrder)) hit = e;
            if (hit != null) focused = hit;
        }
    }
}

using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>
/// What a host (or the harness, or a bot) fed the engine for one frame, before the engine turned
/// it into touches and axes: the pointers as reported, the actions held, the device axes, the
/// axes held by value, the screen's size and focus, and the frame's real time. Applying it again
/// before the same frame gives the game the same input.
/// </summary>
public sealed class InputFrame
{
    public readonly record struct PointerState(int id, bool down, Vector2 position);

    public float realDt;
    public int width, height;
    public bool focused = true;
    public Vector2 deviceMove, deviceLook;
    public bool lookCaptured;
    public Vector3 acceleration;
    /// <summary>Pointers in the order the engine first saw them; fingers of held actions are left out (the actions make them).</summary>
    public List<PointerState> pointers = new();
    /// <summary>Held actions, in ordinal order.</summary>
    public List<string> actions = new();
    /// <summary>Axes held by value, in ordinal order of their names.</summary>
    public List<(string name, float value)> overrides = new();
    /// <summary>The host's own measure of its last frame, which debug views show.</summary>
    public float frameMs, updateMs, drawMs;
}

public sealed partial class InputState
{
    /// <summary>The input fed for the coming frame, as <see cref="Apply"/> takes it back.</summary>
    public InputFrame Capture(float realDt, ScreenInfo screen, HostTimings timings)
    {
        var f = new InputFrame
        {
            realDt = realDt, width = screen.width, height = screen.height, focused = screen.focused,
            frameMs = timings.frameMs, updateMs = timings.updateMs, drawMs = timings.drawMs,
            deviceMove = deviceMove, deviceLook = deviceLook, lookCaptured = lookCaptured, acceleration = acceleration,
        };
        foreach (var p in _pointers)
            if (p.id < ActionPointerBase) f.pointers.Add(new InputFrame.PointerState(p.id, p.down, p.position));
        f.actions.AddRange(_actionsHeld);
        foreach (var kv in _overrides.OrderBy(kv => kv.Key, StringComparer.Ordinal)) f.overrides.Add((kv.Key, kv.Value));
        return f;
    }

    /// <summary>Feeds a captured frame's input in place of whatever the host fed.</summary>
    public void Apply(InputFrame f, ScreenInfo screen, HostTimings timings)
    {
        (timings.frameMs, timings.updateMs, timings.drawMs) = (f.frameMs, f.updateMs, f.drawMs);
        screen.Resize(f.width, f.height);
        screen.focused = f.focused;
        deviceMove = f.deviceMove;
        deviceLook = f.deviceLook;
        lookCaptured = f.lookCaptured;
        acceleration = f.acceleration;
        foreach (var p in _pointers)
            if (p.id < ActionPointerBase) p.down = false;
        foreach (var p in f.pointers) SetPointer(p.id, p.down, p.position);
        foreach (var a in _actionsHeld.Where(a => !f.actions.Contains(a)).ToList()) SetAction(a, false);
        foreach (var a in f.actions) SetAction(a, true);
        _overrides.Clear();
        foreach (var (name, value) in f.overrides) _overrides[name] = value;
    }
}

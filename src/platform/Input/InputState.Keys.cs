namespace Creakhouse.Platform;

/// <summary>
/// Keys and gamepad buttons by their codes: hosts (and the harness) report which are down, and at
/// the start of each frame the bindings turn them into held actions. While the game waits for a
/// key to bind (<see cref="waitingForBinding"/>) no key presses an action, and a key still down
/// when the wait ends presses nothing until it is let go.
/// </summary>
public sealed partial class InputState
{
    private readonly HashSet<int> _keysDown = new(), _padDown = new();
    private readonly HashSet<int> _keysWereDown = new(), _padWereDown = new();
    private readonly HashSet<int> _keysSwallowed = new(), _padSwallowed = new();
    private readonly HashSet<string> _heldByKeys = new();
    private readonly Dictionary<string, HoldPulse> _pulses = new();

    /// <summary>The game's actions and their keys; null leaves actions to whoever sets them.</summary>
    public KeyBindings bindings { get; set; }

    /// <summary>Set by the game while it waits for the key or button to bind.</summary>
    public bool waitingForBinding { get; set; }

    /// <summary>The key that went down this frame (the lowest code when several did), 0 for none.</summary>
    public int keyPressed { get; private set; }
    /// <summary>The gamepad button that went down this frame, 0 for none.</summary>
    public int padPressed { get; private set; }

    public void SetKeyDown(int code, bool down) { if (down) _keysDown.Add(code); else _keysDown.Remove(code); }
    public void SetPadDown(int code, bool down) { if (down) _padDown.Add(code); else _padDown.Remove(code); }
    public bool IsKeyDown(int code) => _keysDown.Contains(code);
    public IReadOnlyCollection<int> KeysDown => _keysDown;

    /// <summary>Turns the keys and buttons down now into held actions (called once a frame, before the frame's input is kept).</summary>
    internal void ApplyBindings(SettingsStore settings)
    {
        keyPressed = FirstNew(_keysDown, _keysWereDown);
        padPressed = FirstNew(_padDown, _padWereDown);
        // A pad button makes the buttons show the pad's faces, a key the keys again (the host adds the sticks and the mouse).
        padDrives = LastDevice.PadDrives(padDrives, padPressed != 0, keyPressed != 0);
        Remember(_keysDown, _keysWereDown, _keysSwallowed);
        Remember(_padDown, _padWereDown, _padSwallowed);
        if (bindings == null) return;
        if (waitingForBinding)
        {
            _keysSwallowed.UnionWith(_keysDown);
            _padSwallowed.UnionWith(_padDown);
        }
        // With no key or pad button down nothing is held: the bindings need not be read (a headless game never has one).
        bool anyDown = _keysDown.Count > 0 || _padDown.Count > 0;
        // Indexed, not enumerated: an enumerator over the list would be a new object every frame.
        var defaults = bindings.Defaults;
        for (int i = 0; i < defaults.Count; i++)
        {
            var d = defaults[i];
            bool held = !waitingForBinding && anyDown && bindings.Held(settings, d, _keyCounts ??= KeyCounts, _padCounts ??= PadCounts);
            if (d.holdSetting != null && settings?.GetInt(d.holdSetting) == 1) held = Pulse(d.action).Next(held);
            if (held) { _heldByKeys.Add(d.action); SetAction(d.action, true); }
            else if (_heldByKeys.Remove(d.action)) SetAction(d.action, false);
        }
    }

    /// <summary>The d-pad's direction now, each axis −1 … 1 (it moves the focus of a shown screen as the stick does).</summary>
    public System.Numerics.Vector2 padDirection => new(
        (PadCounts(KeyCodes.PadRight) ? 1 : 0) - (PadCounts(KeyCodes.PadLeft) ? 1 : 0),
        (PadCounts(KeyCodes.PadUp) ? 1 : 0) - (PadCounts(KeyCodes.PadDown) ? 1 : 0));

    private Func<int, bool> _keyCounts, _padCounts;   // made once, not a new delegate every frame
    private bool KeyCounts(int code) => _keysDown.Contains(code) && !_keysSwallowed.Contains(code);
    private bool PadCounts(int code) => _padDown.Contains(code) && !_padSwallowed.Contains(code);

    private static int FirstNew(HashSet<int> down, HashSet<int> wereDown)
    {
        int first = 0;
        foreach (int c in down) if (!wereDown.Contains(c) && (first == 0 || c < first)) first = c;
        return first;
    }

    // A swallowed key counts again once it has been let go.
    private static void Remember(HashSet<int> down, HashSet<int> wereDown, HashSet<int> swallowed)
    {
        wereDown.Clear();
        wereDown.UnionWith(down);
        swallowed.IntersectWith(down);
    }

    private HoldPulse Pulse(string action)
    {
        if (!_pulses.TryGetValue(action, out var p)) _pulses[action] = p = new HoldPulse();
        return p;
    }

    // Holding works a toggle: each change of the key gives the button one short press (down a frame, up the next).
    private sealed class HoldPulse
    {
        private bool _was;
        private int _pending, _phase;
        public bool Next(bool down)
        {
            if (down != _was) { _was = down; _pending++; }
            if (_phase == 1) { _phase = 0; return false; }
            if (_pending > 0) { _pending--; _phase = 1; return true; }
            return false;
        }
    }
}

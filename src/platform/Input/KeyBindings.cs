namespace Creakhouse.Platform;

/// <summary>The three bindings of an action: two keys and a gamepad button.</summary>
public enum BindSlot { Key, Key2, Pad }

/// <summary>
/// An action a key or gamepad button presses (the on-screen button naming it in
/// <see cref="UIElement.inputAction"/>), with its default key, second key and pad button (0 none),
/// the group of actions it shares the keys with (a key may press one action in play and another in
/// the menus, but only one within a group), its name and what it does. With
/// <see cref="holdSetting"/> set to 1, holding a key works a button that toggles: a press when it
/// goes down and another when it comes up.
/// </summary>
public sealed record ControlBinding(string action, int key, int key2, int pad, string group, string label, string what, string holdSetting = null)
{
    public int Default(BindSlot slot) => slot switch { BindSlot.Key => key, BindSlot.Key2 => key2, _ => pad };
}

/// <summary>
/// The rebindable actions and what presses them now, read from the settings store under
/// "controls.ACTION.key", "controls.ACTION.key2" and "controls.ACTION.pad" (a code; -1 unbound;
/// missing or 0 the default), so a change takes effect at once. Binding a key another action of
/// the same group holds takes it from that action.
/// </summary>
public sealed class KeyBindings
{
    public const int Unbound = -1;
    public static readonly BindSlot[] Slots = { BindSlot.Key, BindSlot.Key2, BindSlot.Pad };

    private readonly ControlBinding[] _defaults;
    public IReadOnlyList<ControlBinding> Defaults => _defaults;

    // Each action's three setting names, made once: the keys are read every frame.
    private readonly Dictionary<string, string[]> _settingKeys = new();

    public KeyBindings(IEnumerable<ControlBinding> defaults)
    {
        _defaults = defaults.ToArray();
        foreach (var d in _defaults) _settingKeys[d.action] = Array.ConvertAll(Slots, slot => SettingKey(d.action, slot));
    }

    public ControlBinding Find(string action)
    {
        foreach (var d in _defaults) if (d.action == action) return d;
        return null;
    }

    public static string SettingKey(string action, BindSlot slot) =>
        $"controls.{action}." + slot switch { BindSlot.Key => "key", BindSlot.Key2 => "key2", _ => "pad" };

    /// <summary>The code bound to a slot now; 0 when unbound (or a stored code the slot cannot take).</summary>
    public int Code(SettingsStore s, string action, BindSlot slot)
    {
        var d = Find(action);
        if (d == null) return 0;
        int v = s?.GetInt(_settingKeys[action][(int)slot]) ?? 0;
        if (v == 0) return d.Default(slot);
        return v < 0 || !Fits(slot, v) ? 0 : v;
    }

    /// <summary>Whether a code can be bound to the slot: a named key for the keys, a pad button for the pad.</summary>
    public static bool Fits(BindSlot slot, int code) => slot == BindSlot.Pad ? KeyCodes.IsPadButton(code) : KeyCodes.IsKey(code);

    /// <summary>The name of what a slot holds now ("E", "A / cross"), or null when unbound.</summary>
    public string Name(SettingsStore s, string action, BindSlot slot)
    {
        int code = Code(s, action, slot);
        return slot == BindSlot.Pad ? KeyCodes.PadName(code) : KeyCodes.KeyName(code);
    }

    /// <summary>What a button bound to the action says it is pressed by: its first key, else its second, else nothing.</summary>
    public string KeyLabel(SettingsStore s, string action) => Name(s, action, BindSlot.Key) ?? Name(s, action, BindSlot.Key2);

    /// <summary>What a button of the action says it is pressed by: the pad's face while a pad drives, else its first key.</summary>
    public string Label(SettingsStore s, string action, bool pad) => pad ? PadLabel(s, action) ?? KeyLabel(s, action) : KeyLabel(s, action);

    /// <summary>The face of the action's pad button ("A", "LB", "Start"), else nothing.</summary>
    public string PadLabel(SettingsStore s, string action) => KeyCodes.PadFace(Code(s, action, BindSlot.Pad));

    /// <summary>
    /// Binds a code to a slot. Every other slot of the same kind (keys or pad) in the action's group
    /// that holds it loses it (stored as unbound); those are returned. A code the slot cannot take
    /// changes nothing and returns null.
    /// </summary>
    public IReadOnlyList<(ControlBinding binding, BindSlot slot)> Bind(SettingsStore s, string action, BindSlot slot, int code)
    {
        var d = Find(action);
        if (d == null || s == null || !Fits(slot, code)) return null;
        var lost = new List<(ControlBinding, BindSlot)>();
        foreach (var other in _defaults)
        {
            if (other.group != d.group) continue;
            foreach (var os in Slots)
            {
                if ((os == BindSlot.Pad) != (slot == BindSlot.Pad) || (other == d && os == slot)) continue;
                if (Code(s, other.action, os) != code) continue;
                s.SetInt(SettingKey(other.action, os), Unbound);
                lost.Add((other, os));
            }
        }
        s.SetInt(SettingKey(action, slot), code);
        return lost;
    }

    public void Unbind(SettingsStore s, string action, BindSlot slot)
    {
        if (Find(action) != null) s?.SetInt(SettingKey(action, slot), Unbound);
    }

    /// <summary>Every action back to its defaults: the stored bindings are removed.</summary>
    public void ResetAll(SettingsStore s)
    {
        if (s == null) return;
        foreach (var d in _defaults) foreach (var slot in Slots) s.DeleteKey(SettingKey(d.action, slot));
    }

    /// <summary>Whether one of the action's keys or its pad button is down.</summary>
    public bool Held(SettingsStore s, ControlBinding d, Func<int, bool> keyDown, Func<int, bool> padDown)
    {
        int k = Code(s, d.action, BindSlot.Key), k2 = Code(s, d.action, BindSlot.Key2), p = Code(s, d.action, BindSlot.Pad);
        return (k != 0 && keyDown(k)) || (k2 != 0 && keyDown(k2)) || (p != 0 && padDown(p));
    }
}

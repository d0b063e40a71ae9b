using Creakhouse.Platform;
using Raylib_cs;

namespace Creakhouse.Desktop.Input;

/// <summary>
/// Which keys and gamepad buttons press which of the game's on-screen buttons. A button takes
/// part by naming its action in <see cref="UIElement.inputAction"/>. Each action has two keys
/// and one gamepad button, rebindable in the settings file under "controls.ACTION.key",
/// "controls.ACTION.key2" and "controls.ACTION.pad" (Raylib key and button codes; -1 unbinds,
/// missing or 0 keeps the default).
/// </summary>
public sealed class KeyBindings
{
    public sealed record Binding(string action, KeyboardKey key, KeyboardKey key2, GamepadButton pad, string what);

    /// <summary>The defaults, also listed in docs/controls.md.</summary>
    public static readonly Binding[] Defaults =
    {
        new("jump", KeyboardKey.Space, KeyboardKey.Null, GamepadButton.RightFaceDown, "jump"),
        new("crouch", KeyboardKey.C, KeyboardKey.LeftControl, GamepadButton.RightFaceRight, "crouch or stand up"),
        new("use", KeyboardKey.E, KeyboardKey.Null, GamepadButton.RightFaceLeft, "pick up, open, hide, get out: the context button shown"),
        new("drop", KeyboardKey.Q, KeyboardKey.Null, GamepadButton.RightFaceUp, "drop or place what you hold"),
        new("shoot", KeyboardKey.F, KeyboardKey.Null, GamepadButton.RightTrigger2, "fire the crossbow or the shotgun in the hand"),
        new("trap", KeyboardKey.T, KeyboardKey.Null, GamepadButton.LeftTrigger1, "held: free yourself from a bear trap you look at"),
        new("crawl", KeyboardKey.X, KeyboardKey.Null, GamepadButton.LeftTrigger2, "crawl through a hole"),
        new("menu", KeyboardKey.P, KeyboardKey.Null, GamepadButton.MiddleRight, "the main menu's options"),
        new("pause", KeyboardKey.P, KeyboardKey.Escape, GamepadButton.MiddleRight, "the house's pause screen with the options"),
        new("accept", KeyboardKey.Enter, KeyboardKey.KpEnter, GamepadButton.RightFaceDown, "the menu's main choice: play, continue, accept"),
        new("back", KeyboardKey.Escape, KeyboardKey.Backspace, GamepadButton.RightFaceRight, "back or close a menu screen"),
        new("help", KeyboardKey.F1, KeyboardKey.H, GamepadButton.Unknown, "the help screen of the main menu"),
        new("debug", KeyboardKey.F3, KeyboardKey.Null, GamepadButton.Unknown, "the Hunter's debug view on and off"),
    };

    public readonly record struct Resolved(string action, int key, int key2, int pad);

    private readonly Resolved[] _resolved;
    public IReadOnlyList<Resolved> Actions => _resolved;

    public KeyBindings(SettingsStore settings)
    {
        _resolved = new Resolved[Defaults.Length];
        for (int i = 0; i < Defaults.Length; i++)
        {
            var d = Defaults[i];
            _resolved[i] = new Resolved(d.action,
                Read(settings, $"controls.{d.action}.key", (int)d.key),
                Read(settings, $"controls.{d.action}.key2", (int)d.key2),
                Read(settings, $"controls.{d.action}.pad", (int)d.pad));
        }
    }

    /// <summary>What a button bound to the action says it is pressed by: its first key ("F"), else nothing.</summary>
    public string KeyLabel(string action)
    {
        foreach (var a in _resolved)
        {
            if (a.action != action) continue;
            int key = a.key != 0 ? a.key : a.key2;
            if (key == 0) return null;
            if (key is >= 'A' and <= 'Z' or >= '0' and <= '9') return ((char)key).ToString();
            return Enum.IsDefined(typeof(KeyboardKey), key) ? ((KeyboardKey)key).ToString() : null;
        }
        return null;
    }

    /// <summary>What a button of the action says it is pressed by: the pad's button while a pad drives, else its first key.</summary>
    public string Label(string action, bool pad) => pad ? PadLabel(action) ?? KeyLabel(action) : KeyLabel(action);

    /// <summary>The face a pad's button shows on the button of the action ("A", "LB", "Start"), else nothing.</summary>
    public string PadLabel(string action)
    {
        foreach (var a in _resolved)
            if (a.action == action) return PadName(a.pad);
        return null;
    }

    /// <summary>The usual short name of a pad button, faces named as on the common layout (south A, east B, west X, north Y).</summary>
    public static string PadName(int button) => (GamepadButton)button switch
    {
        GamepadButton.RightFaceDown => "A",
        GamepadButton.RightFaceRight => "B",
        GamepadButton.RightFaceLeft => "X",
        GamepadButton.RightFaceUp => "Y",
        GamepadButton.LeftTrigger1 => "LB",
        GamepadButton.LeftTrigger2 => "LT",
        GamepadButton.RightTrigger1 => "RB",
        GamepadButton.RightTrigger2 => "RT",
        GamepadButton.MiddleLeft => "Back",
        GamepadButton.MiddleRight => "Start",
        GamepadButton.LeftFaceUp => "Up",
        GamepadButton.LeftFaceDown => "Down",
        GamepadButton.LeftFaceLeft => "Left",
        GamepadButton.LeftFaceRight => "Right",
        GamepadButton.LeftThumb => "LS",
        GamepadButton.RightThumb => "RS",
        _ => null,
    };

    private static int Read(SettingsStore s, string key, int fallback)
    {
        int v = s?.GetInt(key) ?? 0;
        return v == 0 ? fallback : v < 0 ? 0 : v;
    }
}

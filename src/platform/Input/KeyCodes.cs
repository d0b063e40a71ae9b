namespace Creakhouse.Platform;

/// <summary>
/// The codes of keys and gamepad buttons as the window library numbers them. A key code names a
/// place on the keyboard (the key where US boards have "W"), not the letter the layout prints on
/// it, so a binding stays on the same key whatever the layout. Names are for showing a binding.
/// </summary>
public static class KeyCodes
{
    public const int None = 0;
    public const int Space = 32, Escape = 256, Enter = 257, Tab = 258, Backspace = 259, Delete = 261;
    public const int F1 = 290, F3 = 292, KeypadEnter = 335, LeftShift = 340, LeftControl = 341;

    /// <summary>Gamepad buttons: the four face buttons by their place, shoulders, triggers and the middle ones.</summary>
    public const int PadSouth = 7, PadEast = 6, PadWest = 8, PadNorth = 5, PadLeftBumper = 9, PadLeftTrigger = 10,
        PadRightBumper = 11, PadRightTrigger = 12, PadSelect = 13, PadStart = 15;
    /// <summary>The d-pad's four buttons.</summary>
    public const int PadUp = 1, PadRight = 2, PadDown = 3, PadLeft = 4;
    /// <summary>The highest gamepad button code (the right stick's press).</summary>
    public const int PadLast = 17;

    private static readonly Dictionary<int, string> Named = new()
    {
        [32] = "Space", [39] = "'", [44] = ",", [45] = "-", [46] = ".", [47] = "/", [59] = ";", [61] = "=",
        [91] = "[", [92] = "\\", [93] = "]", [96] = "`",
        [256] = "Esc", [257] = "Enter", [258] = "Tab", [259] = "Backspace", [260] = "Insert", [261] = "Delete",
        [262] = "Right", [263] = "Left", [264] = "Down", [265] = "Up", [266] = "Page Up", [267] = "Page Down",
        [268] = "Home", [269] = "End", [280] = "Caps Lock", [281] = "Scroll Lock", [282] = "Num Lock",
        [283] = "Print", [284] = "Pause", [330] = "Keypad .", [331] = "Keypad /", [332] = "Keypad *",
        [333] = "Keypad -", [334] = "Keypad +", [335] = "Keypad Enter", [336] = "Keypad =",
        [340] = "Left Shift", [341] = "Left Ctrl", [342] = "Left Alt", [343] = "Left Super",
        [344] = "Right Shift", [345] = "Right Ctrl", [346] = "Right Alt", [347] = "Right Super", [348] = "Menu",
    };

    private static readonly string[] PadNames =
    {
        null, "D-pad up", "D-pad right", "D-pad down", "D-pad left", "Y / triangle", "B / circle", "A / cross",
        "X / square", "Left bumper", "Left trigger", "Right bumper", "Right trigger", "Select", "Home", "Start",
        "Left stick", "Right stick",
    };

    /// <summary>What a key is called on the screen ("W", "Space", "Left Ctrl", "F2"); null for none or a code without a name.</summary>
    public static string KeyName(int code)
    {
        if (code is >= 'A' and <= 'Z' or >= '0' and <= '9') return ((char)code).ToString();
        if (code is >= 290 and <= 314) return "F" + (code - 289);
        if (code is >= 320 and <= 329) return "Keypad " + (code - 320);
        return Named.TryGetValue(code, out var n) ? n : null;
    }

    // The short faces written on the on-screen buttons, as on the common layout (south A, east B, west X, north Y).
    private static readonly string[] PadFaces =
    {
        null, "Up", "Right", "Down", "Left", "Y", "B", "A", "X", "LB", "LT", "RB", "RT", "Back", null, "Start", "LS", "RS",
    };

    /// <summary>The short face of a pad button on an on-screen button ("A", "LB", "Start"); null for none.</summary>
    public static string PadFace(int code) => code > 0 && code < PadFaces.Length ? PadFaces[code] : null;

    /// <summary>What a gamepad button is called; null for none or an unknown code.</summary>
    public static string PadName(int code) => code > 0 && code < PadNames.Length ? PadNames[code] : null;

    /// <summary>Whether a code is a key the game can bind (one with a name).</summary>
    public static bool IsKey(int code) => code > 0 && KeyName(code) != null;

    /// <summary>Whether a code is a gamepad button the game can bind.</summary>
    public static bool IsPadButton(int code) => code > 0 && code <= PadLast;
}

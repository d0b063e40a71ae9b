using System.Numerics;
using Creakhouse.Platform;
using Raylib_cs;

namespace Creakhouse.Desktop.Input;

/// <summary>
/// Turns the desktop's devices into the game's input: the mouse is touch 0 (pixels from the
/// bottom-left), WASD, arrows and the left stick move, mouse motion (while captured for
/// looking) and the right stick look, and bound keys and gamepad buttons press the game's own
/// on-screen buttons. The mouse is captured by a click on the view while the game shows its look
/// pad, and released by Esc, by focus loss, or when the look pad goes away (menus, cut scenes).
/// </summary>
public sealed class DesktopInput
{
    public const float StickDeadZone = 0.18f;
    /// <summary>Right-stick look rate at full tilt, in look-pad units (half the screen height per second).</summary>
    public const float StickLookRate = 0.9f;

    private bool _captured;
    private bool _clickStartedFree;

    private bool _movedLast;

    public bool Captured => _captured;

    /// <summary>Reads the devices into the engine's input for the coming frame of <paramref name="dt"/> real seconds.</summary>
    public void Read(Engine engine, float dt)
    {
        var input = engine.Input;
        ReadPressedKeys();
        int h = Math.Max(1, Raylib.GetScreenHeight());
        bool lookShown = input.lookPadShown;
        if (_captured && (!lookShown || Raylib.IsKeyPressed(KeyboardKey.Escape))) Release(input);

        Vector2 mouse = Raylib.GetMousePosition();
        var touchPos = new Vector2(mouse.X, h - mouse.Y);
        if (_captured)
        {
            Vector2 d = Raylib.GetMouseDelta();
            // Looking, a click touches the middle of the view, where the player aims (a tile of the sliding board).
            var centre = new Vector2(Math.Max(1, Raylib.GetScreenWidth()) / 2f, h / 2f);
            input.SetPointer(0, Raylib.IsMouseButtonDown(MouseButton.Left), centre);
            input.deviceLook = dt > 0f ? new Vector2(d.X, -d.Y) / (h / 2f) / dt * Percent(engine, MouseSensitivityKey) : Vector2.Zero;
        }
        else
        {
            bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
            input.SetPointer(0, down, touchPos);
            input.deviceLook = Vector2.Zero;
            // A click on the open view (no button under it) while the look pad is shown captures the mouse.
            if (Raylib.IsMouseButtonPressed(MouseButton.Left)) _clickStartedFree = lookShown && UIHitTest.ButtonAt(engine.scene, touchPos) == null;
            if (Raylib.IsMouseButtonReleased(MouseButton.Left) && _clickStartedFree && lookShown) Capture(input);
        }

        bool keyPressed = _pressedThisFrame.Count > 0;
        Vector2 move = Vector2.Zero;
        if (Raylib.IsKeyDown(KeyboardKey.W) || Raylib.IsKeyDown(KeyboardKey.Up)) move.Y += 1;
        if (Raylib.IsKeyDown(KeyboardKey.S) || Raylib.IsKeyDown(KeyboardKey.Down)) move.Y -= 1;
        if (Raylib.IsKeyDown(KeyboardKey.D) || Raylib.IsKeyDown(KeyboardKey.Right)) move.X += 1;
        if (Raylib.IsKeyDown(KeyboardKey.A) || Raylib.IsKeyDown(KeyboardKey.Left)) move.X -= 1;
        Vector2 look = Vector2.Zero;
        bool pad = Raylib.IsGamepadAvailable(0);
        bool padUsed = false;
        if (pad)
        {
            var stick = DeadZone(new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY)));
            look = DeadZone(new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY))) * StickLookRate * Percent(engine, PadSensitivityKey);
            // The d-pad walks and moves through menus as the stick does.
            var dpad = new Vector2(
                (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceRight) ? 1 : 0) - (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceLeft) ? 1 : 0),
                (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceUp) ? 1 : 0) - (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceDown) ? 1 : 0));
            move += stick + dpad;
            padUsed = stick != Vector2.Zero || look != Vector2.Zero;
        }
        // The devices write only what they change, so a script's held keys and moves are not undone by idle devices.
        if (move != Vector2.Zero || _movedLast) input.deviceMove = new Vector2(Math.Clamp(move.X, -1f, 1f), Math.Clamp(move.Y, -1f, 1f));
        _movedLast = move != Vector2.Zero;
        // Keys, a captured mouse or a pad take over from the touch kit, which stops being drawn;
        // a press of the free mouse on the stick (a finger's touch) brings it back.
        if (_captured || move != Vector2.Zero || look != Vector2.Zero || keyPressed) input.devicesDrive = true;
        else if (Raylib.IsMouseButtonPressed(MouseButton.Left) && UIHitTest.ButtonAt(engine.scene, touchPos) is { touchKitPart: true }) input.devicesDrive = false;
        // The engine turns pad buttons and keys into the last device used; the sticks and the mouse are told here.
        input.padDrives = LastDevice.PadDrives(input.padDrives, padUsed,
            Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.GetMouseDelta().LengthSquared() > MouseStir * MouseStir);
        input.deviceLook += look;
        input.lookCaptured = _captured;

        FeedKeys(input, engine.Settings, pad);
    }

    // The keys the bindings name and any key pressed this frame are reported by code, and every pad
    // button; the engine's bindings make actions of them (and the rebinding screen reads the new press).
    // Only what this reader put down is let up again, so keys a script holds stay held.
    private readonly HashSet<int> _keysFed = new(), _keysPut = new(), _padPut = new();
    private void FeedKeys(InputState input, SettingsStore settings, bool pad)
    {
        foreach (int k in _pressedThisFrame) _keysFed.Add(k);
        FeedBoundKeys(input.bindings, settings);
        foreach (int k in _keysFed)
        {
            bool down = _pressedThisFrame.Contains(k) || Raylib.IsKeyDown((KeyboardKey)k);
            if (Put(k, down, _keysPut)) input.SetKeyDown(k, down);
        }
        for (int p = 1; p <= KeyCodes.PadLast; p++)
        {
            bool down = pad && Raylib.IsGamepadButtonDown(0, (GamepadButton)p);
            if (Put(p, down, _padPut)) input.SetPadDown(p, down);
        }
    }

    // The bound keys are read from the settings again only when a setting changed (a rebinding).
    private KeyBindings _fedBindings;
    private SettingsStore _fedSettings;
    private int _fedVersion;
    private void FeedBoundKeys(KeyBindings b, SettingsStore settings)
    {
        if (b == null || (b == _fedBindings && settings == _fedSettings && settings?.version == _fedVersion)) return;
        _fedBindings = b; _fedSettings = settings; _fedVersion = settings?.version ?? 0;
        var actions = b.Defaults;
        for (int i = 0; i < actions.Count; i++)
        {
            if (b.Code(settings, actions[i].action, BindSlot.Key) is int code and > 0) _keysFed.Add(code);
            if (b.Code(settings, actions[i].action, BindSlot.Key2) is int code2 and > 0) _keysFed.Add(code2);
        }
    }

    /// <summary>Whether the engine must be told: a key down every frame, a key up once after it was put down.</summary>
    private static bool Put(int code, bool down, HashSet<int> put)
    {
        if (down) { put.Add(code); return true; }
        return put.Remove(code);
    }

    // Raylib hands each key press out once: read them all at the start of the frame.
    private readonly List<int> _pressedThisFrame = new();
    private void ReadPressedKeys()
    {
        _pressedThisFrame.Clear();
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) _pressedThisFrame.Add(k);
    }

    /// <summary>The player's look speeds in percent (absent: 100), kept within 10 … 300.</summary>
    public const string MouseSensitivityKey = "controls.lookSensitivity.mouse", PadSensitivityKey = "controls.lookSensitivity.pad";

    private static float Percent(Engine engine, string key) =>
        engine.Settings.HasKey(key) ? Math.Clamp(engine.Settings.GetInt(key), 10, 300) / 100f : 1f;

    /// <summary>Mouse travel in a frame, pixels, that counts as taking the mouse up again (less is a hand resting on it).</summary>
    private const float MouseStir = 3f;

    private static Vector2 DeadZone(Vector2 v)
    {
        float len = v.Length();
        if (len < StickDeadZone) return Vector2.Zero;
        return v / len * MathF.Min(1f, (len - StickDeadZone) / (1f - StickDeadZone));
    }

    private void Capture(InputState input)
    {
        _captured = true;
        Raylib.DisableCursor();
        input.lookCaptured = true;
    }

    /// <summary>Gives the mouse back (Esc, focus loss, pause).</summary>
    public void Release(InputState input)
    {
        _clickStartedFree = false;
        _keysPut.Clear(); _padPut.Clear();   // everything was let go: keys still down are put down again
        if (!_captured) return;
        _captured = false;
        Raylib.EnableCursor();
        input.lookCaptured = false;
        input.deviceLook = Vector2.Zero;
    }
}

using System.Numerics;
using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>
/// The classic single-finger virtual stick drawn as a screen image (or, as a pad, a screen zone
/// measured from where the finger went down). Counts taps for the double-tap jump and tells the
/// footsteps to walk while a finger moves it. Holding <see cref="jumpAction"/> (the desktop's jump
/// key) counts as a finger down; its press is a double tap.
/// </summary>
public class Joystick : StickControl
{
    /// <summary>The action name the desktop holds for its jump key.</summary>
    public const string JumpAction = "jump";

    public Joystick[] joysticks;
    public bool enumeratedJoysticks;
    public float tapTimeDelta = 0.3f;

    public bool touchPad;
    public ScreenRect touchZone;
    public Vector2 deadZone;
    public bool normalize;
    public Vector2 position;
    public override Vector2 deflection => position;
    public int tapCount;
    public int lastFingerId = -1;
    public float tapTimeWindow;
    public Vector2 fingerDownPos;
    public float fingerDownTime;
    public float firstDeltaTime = 0.5f;
    public UIImage gui;
    public ScreenRect defaultRect;
    /// <summary>Where the knob's lower-left corner may go: min and max.</summary>
    public Vector2 guiBoundaryMin, guiBoundaryMax;
    public Vector2 guiTouchOffset;
    public Vector2 guiCenter;
    public bool havestopped;
    public UIImage joystickRing;
    public GameObject footstepScriptHolder;
    public GameObject JoystickBase;
    public GameObject joystickCircle;
    /// <summary>Held action that acts as a double tap on this stick (empty for none).</summary>
    public string jumpAction = JumpAction;

    /// <summary>Stick size and ring offset as fractions of the screen width.</summary>
    public const float StickWidthShare = 0.13f, RingOffsetShare = 0.09f;

    private Vector2 _knobCorner;
    private Vector2 _baseAnchored;
    private (int, int, float) _laidOutFor;
    private Color _padRestColor;
    private bool _jumpHeld;

    protected override void Start()
    {
        footstepScriptHolder = Find(ObjectNames.MainCamera);
        gui ??= GetComponent<UIImage>();
        if (gui != null) { _baseAnchored = gui.anchoredPosition; _padRestColor = gui.color; }
        Layout();
    }

    // The window's size and the interface size the stick was laid out for.
    private (int, int, float) LayoutKey() => (engine.Screen.width, engine.Screen.height, gui?.pixelScale ?? 1f);

    // Sizes the stick and ring from the screen width; again whenever the window or the interface size changes.
    private void Layout()
    {
        if (gui == null) return;
        var screen = engine.Screen;
        _laidOutFor = LayoutKey();
        float k = gui.pixelScale;
        gui.anchoredPosition = _baseAnchored;
        if (touchPad)
        {
            touchZone = gui.GetScreenRect();
            return;
        }
        float size = StickWidthShare * screen.width / k;
        gui.sizeDelta = new Vector2(size, size);
        gui.cornerRadius = size / 2f;
        if (joystickRing != null)
        {
            float ring = size + RingOffsetShare * screen.width / k;
            joystickRing.sizeDelta = new Vector2(ring, ring);
            joystickRing.cornerRadius = ring / 2f;
        }
        defaultRect = gui.GetScreenRect();
        guiTouchOffset = new Vector2(defaultRect.width, defaultRect.height) / 2f;
        guiCenter = defaultRect.center;
        var corner = new Vector2(defaultRect.x, defaultRect.y);
        guiBoundaryMin = corner - guiTouchOffset;
        guiBoundaryMax = corner + guiTouchOffset;
        _knobCorner = corner;
    }

    /// <summary>A finger is on the stick (or the jump key is held).</summary>
    public bool IsFingerDown() => lastFingerId != -1 || _jumpHeld;

    /// <summary>Another stick has taken this finger: let it go.</summary>
    public void LatchedFinger(int fingerId)
    {
        if (lastFingerId == fingerId) ResetJoystick();
    }

    /// <summary>Hides and stops the stick.</summary>
    public void Disable()
    {
        ResetJoystick();
        gameObject.SetActive(false);
        if (joystickRing != null) joystickRing.gameObject.SetActive(false);
        if (JoystickBase != null) JoystickBase.SetActive(false);
        enumeratedJoysticks = false;
    }

    /// <summary>Knob back home, no finger, position zero.</summary>
    public void ResetJoystick()
    {
        if (gui != null)
        {
            gui.anchoredPosition = _baseAnchored;
            if (touchPad) gui.color = _padRestColor;
        }
        _knobCorner = new Vector2(defaultRect.x, defaultRect.y);
        lastFingerId = -1;
        position = Vector2.Zero;
    }

    protected override void OnDisable() => ResetJoystick();

    protected override void Update()
    {
        if (!enumeratedJoysticks)
        {
            joysticks = Scene.FindAll<Joystick>().ToArray();
            enumeratedJoysticks = true;
        }
        if (gui != null && _laidOutFor != LayoutKey()) { ResetJoystick(); Layout(); }

        if (tapTimeWindow > 0f) tapTimeWindow -= Time.deltaTime;
        else tapCount = 0;

        // The key's press is one double tap; its release takes the tap back, so letting go of a held
        // key does not jump again once he stands.
        bool held = !string.IsNullOrEmpty(jumpAction) && Input.IsActionHeld(jumpAction);
        if (held && !_jumpHeld) { tapCount = Math.Max(tapCount, 2); tapTimeWindow = tapTimeDelta; }
        else if (!held && _jumpHeld) { tapCount = 0; tapTimeWindow = 0f; }
        _jumpHeld = held;

        if (Input.touchCount == 0) ResetJoystick();
        else
            for (int i = 0; i < Input.touchCount; i++) Track(Input.GetTouch(i));

        if (!touchPad && gui != null && guiTouchOffset.X > 0f && guiTouchOffset.Y > 0f)
            position = (_knobCorner + guiTouchOffset - guiCenter) / guiTouchOffset;
        position = new Vector2(DeadZone(position.X, deadZone.X), DeadZone(position.Y, deadZone.Y));
    }

    private void Track(Touch touch)
    {
        bool inside = touchPad ? touchZone.Contains(touch.position) : gui != null && gui.HitTest(touch.position);
        bool ending = touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
        // Only the first finger latches; a finger another stick holds is not taken.
        if (inside && !ending && lastFingerId == -1 && !HeldElsewhere(touch.fingerId))
        {
            lastFingerId = touch.fingerId;
            if (touchPad)
            {
                if (gui != null) gui.color = new Color(_padRestColor.r, _padRestColor.g, _padRestColor.b, 0.15f);
                fingerDownPos = touch.position;
                fingerDownTime = Time.time;
            }
            if (tapTimeWindow > 0f) tapCount++;
            else { tapCount = 1; tapTimeWindow = tapTimeDelta; }
            if (joysticks != null)
                foreach (var j in joysticks) if (j != this && Alive(j)) j.LatchedFinger(touch.fingerId);
        }
        if (lastFingerId != touch.fingerId) return;

        if (touch.tapCount > tapCount) tapCount = touch.tapCount;
        if (touchPad)
        {
            var half = new Vector2(touchZone.width, touchZone.height) / 2f;
            if (half.X > 0f && half.Y > 0f)
                position = Vector2.Clamp((touch.position - fingerDownPos) / half, -Vector2.One, Vector2.One);
        }
        else if (gui != null)
        {
            _knobCorner = Vector2.Clamp(touch.position - guiTouchOffset, guiBoundaryMin, guiBoundaryMax);
            gui.anchoredPosition = _baseAnchored + (_knobCorner - new Vector2(defaultRect.x, defaultRect.y)) / gui.pixelScale;
            footstepScriptHolder?.GetComponent<Footsteps>()?.walk();
        }
        if (ending) ResetJoystick();
    }

    private bool HeldElsewhere(int fingerId)
    {
        if (joysticks == null) return false;
        foreach (var j in joysticks) if (j != this && Alive(j) && j.lastFingerId == fingerId) return true;
        return false;
    }

    private float DeadZone(float p, float d)
    {
        float a = MathF.Abs(p);
        if (a < d) return 0f;
        if (normalize && d < 1f) return MathF.Sign(p) * (a - d) / (1f - d);
        return p;
    }
}

using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>
/// The touch kit's look half: a screen zone where a dragging finger publishes "Mouse X" and
/// "Mouse Y" as drag speed, one unit being half the screen height per second (so at the default
/// sensitivity a unit turns the view 180° per second). The desktop's mouse or right stick arrives
/// as <see cref="InputState.deviceLook"/> in the same units and is added. A finger that comes
/// down on another screen element (a button) is not taken. While shown it tells the input state
/// (<see cref="InputState.lookPadShown"/>), so a host knows when the mouse may look.
/// </summary>
public class LookPadAxes : Behaviour
{
    public const string LookXAxis = "Mouse X", LookYAxis = "Mouse Y";

    /// <summary>The pad's screen image; its rectangle is the zone.</summary>
    public UIImage zone;
    public int fingerId = -1;

    protected internal override void Start() { zone ??= GetComponent<UIImage>(); }

    protected internal override void Update()
    {
        Vector2 drag = Vector2.Zero;
        bool seen = false;
        for (int i = 0; i < Input.touchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (fingerId == -1 && t.phase == TouchPhase.Began && zone != null && zone.HitTest(t.position) && !Covered(t.position))
                fingerId = t.fingerId;
            if (t.fingerId != fingerId) continue;
            seen = true;
            if (t.phase is TouchPhase.Ended or TouchPhase.Canceled) { fingerId = -1; continue; }
            if (t.phase != TouchPhase.Began) drag = t.deltaPosition;
        }
        if (!seen) fingerId = -1;
        float dt = Time.unscaledDeltaTime;
        float unit = engine.Screen.height / 2f;
        Vector2 rate = dt > 0f ? drag / unit / dt : Vector2.Zero;
        rate += Input.deviceLook;
        Input.SetAxis(LookXAxis, rate.X);
        Input.SetAxis(LookYAxis, rate.Y);
    }

    // True when a button lies over the point: a smaller element that takes touches (screen-wide
    // overlays such as fades are not buttons and do not block looking).
    private bool Covered(Vector2 p)
    {
        var z = zone.GetScreenRect();
        return UIHitTest.ButtonAt(Scene, p, 0.5f * z.width * z.height) != null;
    }

    protected internal override void OnEnable() => Input.ShowLookPad(this, true);

    protected internal override void OnDisable()
    {
        fingerId = -1;
        Input.ShowLookPad(this, false);
        Input.SetAxis(LookXAxis, 0f);
        Input.SetAxis(LookYAxis, 0f);
    }
}

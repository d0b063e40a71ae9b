using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>
/// The touch kit's movement half: publishes the move stick's deflection, plus the desktop's
/// keys or gamepad stick, as the axes "Horizontal" and "Vertical" (each −1 … 1) every frame.
/// </summary>
public class StickAxes : Behaviour
{
    public const string HorizontalAxis = "Horizontal", VerticalAxis = "Vertical";

    public StickControl stick;

    protected internal override void Update()
    {
        Vector2 v = Input.deviceMove;
        if (Alive(stick) && stick.isActiveAndEnabled) v += stick.deflection;
        Input.SetAxis(HorizontalAxis, Math.Clamp(v.X, -1f, 1f));
        Input.SetAxis(VerticalAxis, Math.Clamp(v.Y, -1f, 1f));
    }

    // A hidden stick must not leave the player walking.
    protected internal override void OnDisable()
    {
        Input.SetAxis(HorizontalAxis, 0f);
        Input.SetAxis(VerticalAxis, 0f);
    }
}

using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>
/// The touch kit's movement half: publishes the move stick's deflection, plus the desktop's
/// keys or gamepad stick, as the axes "Horizontal" and "Vertical" (each −1 … 1) every frame.
/// </summary>
public class StickAxes : Behaviour
{
    public const string HorizontalAxis = "Horizontal", VerticalAxis = "Vertical";

    public Joystick stick;

    protected override void Update()
    {
        Vector2 v = Input.deviceMove;
        if (Alive(stick) && stick.isActiveAndEnabled) v += stick.position;
        Input.SetAxis(HorizontalAxis, Math.Clamp(v.X, -1f, 1f));
        Input.SetAxis(VerticalAxis, Math.Clamp(v.Y, -1f, 1f));
    }

    // A hidden stick must not leave the player walking.
    protected override void OnDisable()
    {
        Input.SetAxis(HorizontalAxis, 0f);
        Input.SetAxis(VerticalAxis, 0f);
    }
}

using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>Switches the footsteps on while either movement axis is pushed and off when both rest.</summary>
public class InputController : Behaviour
{
    public GameObject footstepScriptHolder;
    private Footsteps _steps;

    protected override void Update()
    {
        var steps = footstepScriptHolder.GetComponentKept(ref _steps);
        if (steps == null) return;
        if (MathF.Abs(Input.GetAxis(StickAxes.VerticalAxis)) > float.Epsilon || MathF.Abs(Input.GetAxis(StickAxes.HorizontalAxis)) > float.Epsilon)
            steps.walk();
        else
            steps.stopwalk();
    }
}

namespace Creakhouse.Game.Player;

/// <summary>The view from under bed 2 ("BedCam2").</summary>
public class bedEyes2 : BedView
{
    protected override string CameraName => "BedCam2";
}

namespace Creakhouse.Game.Player;

/// <summary>The view from under bed 3 ("BedCam3").</summary>
public class bedEyes3 : BedView
{
    protected override string CameraName => "BedCam3";
}

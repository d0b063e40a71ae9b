namespace Creakhouse.Game.Player;

/// <summary>The view from under bed 1 ("BedCam1").</summary>
public class bedEyes : BedView
{
    protected override string CameraName => "BedCam1";
}

/*
 * Runs the bonnet on the room door machine without a locked clip; motorhuvOpen is both opening
 * clip and open tag.
 */
namespace Creakhouse.Game.Doors;

/// <summary>The car's bonnet.</summary>
public class openCloseMotorhuv : RoomDoorMachine
{
    public static readonly DoorKind Lid = new("motorhuvOpen", "motorhuvClose", null,
        "motorhuvOpen", "motorhuvClosed", 1f, 1f, 0f, DoorPassage.PassThrough, true);

    public override DoorKind Kind => Lid;
}

/*
 * Runs the boot lid on the room door machine without a locked clip; bakluckaOpen is both opening
 * clip and open tag.
 */
namespace Creakhouse.Game.Doors;

/// <summary>The car's boot lid.</summary>
public class openCloseBaklucka : RoomDoorMachine
{
    public static readonly DoorKind Lid = new("bakluckaOpen", "bakluckaClose", null,
        "bakluckaOpen", "bakluckaClosed", 1f, 1f, 0f, DoorPassage.PassThrough, true);

    public override DoorKind Kind => Lid;
}

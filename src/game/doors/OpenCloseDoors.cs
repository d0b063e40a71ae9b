namespace Creakhouse.Game.Doors;

/// <summary>A room door: closed, open or locked; the player walks through it while it swings.</summary>
public class OpenCloseDoors : RoomDoorMachine
{
    public static readonly DoorKind Room = new(
        DoorTags.InnerdoorOpenClip, DoorTags.InnerdoorCloseClip, DoorTags.InnerdoorLockedClip,
        DoorTags.InnerdoorOpen, DoorTags.InnerdoorClosed, 1f, 1f, 1f, DoorPassage.PassThrough, true);

    public override DoorKind Kind => Room;
}

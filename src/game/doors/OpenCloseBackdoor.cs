namespace Creakhouse.Game.Doors;

/// <summary>
/// The back door: locked; opened (by the Hunter, or straight from locked by whoever plays its opening
/// clip) it swings shut by itself 3 s after it shows open and is locked again. It answers the room
/// door's clips, so its own automatic close is seen like any other.
/// </summary>
public class OpenCloseBackdoor : RoomDoorMachine
{
    public static readonly DoorKind Back = OpenCloseDoors.Room with { LockedWait = 1.3f, SelfCloseAfter = 3f };

    public override DoorKind Kind => Back;
}

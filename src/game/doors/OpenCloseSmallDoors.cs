namespace Creakhouse.Game.Doors;

/// <summary>A small door (bathroom, cellar, sewing room): it has no lock.</summary>
public class OpenCloseSmallDoors : RoomDoorMachine
{
    public static readonly DoorKind Small = new(
        DoorTags.SmallDoorOpenClip, DoorTags.SmallDoorCloseClip, null,
        DoorTags.SmalldoorOpen, DoorTags.SmalldoorClosed, 1f, 1f, 0f, DoorPassage.PassThrough, true);

    public override DoorKind Kind => Small;
}

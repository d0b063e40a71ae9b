namespace Creakhouse.Game.Doors;

/// <summary>The door tags and clips the dispatcher, the door machines, the Hunter and the day share.</summary>
public static class DoorTags
{
    public const string InnerdoorClosed = "innerdoorClosed", InnerdoorOpen = "innerdoorOpen", InnerdoorLocked = "innerdoorLocked";
    public const string SmalldoorClosed = "smalldoorClosed", SmalldoorOpen = "smalldoorOpen";
    public const string InnerdoorOpenClip = "InnerdoorOpen", InnerdoorCloseClip = "InnerdoorClose", InnerdoorLockedClip = "InnerdoorLocked";
    public const string SmallDoorOpenClip = "SmallDoorOpen", SmallDoorCloseClip = "SmallDoorClose";
}

using Creakhouse.Platform;

namespace Creakhouse.Game.Doors;

/// <summary>A hinged door with the sounds of a room door: opening, closing, a rattle when locked, unlocking.</summary>
public abstract class RoomDoorMachine : DoorMachine
{
    public AudioClip doorOpen, doorClose;
    /// <summary>Played when a locked door is rattled.</summary>
    public AudioClip doorLockedLjud;
    /// <summary>Played instead of the opening sound when the door opens straight from locked.</summary>
    public AudioClip doorUnLockedLjud;

    protected override AudioClip OpenSound(bool fromLocked) => fromLocked && doorUnLockedLjud != null ? doorUnLockedLjud : doorOpen;
    protected override AudioClip CloseSound => doorClose;
    protected override AudioClip LockedSound => doorLockedLjud;
}

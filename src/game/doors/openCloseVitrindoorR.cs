/*
 * Feeds the right door's strings to the furniture door machine; its clip names carry no side
 * letter, though its tags do.
 */
namespace Creakhouse.Game.Doors;

/// <summary>The hall display case's right door.</summary>
public class openCloseVitrindoorR : FurnitureDoorMachine
{
    public static readonly DoorKind Door = Furniture("VitrindoorHallOpen", "VitrindoorHallClose", "vitrindoorRopen", "vitrindoorRclosed", 1f);

    public override DoorKind Kind => Door;
}

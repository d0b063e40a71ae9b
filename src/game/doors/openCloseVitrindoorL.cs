/*
 * Feeds the left door's strings to the furniture door machine; its clips carry an extra L that the
 * right door's lack.
 */
namespace Creakhouse.Game.Doors;

/// <summary>The hall display case's left door.</summary>
public class openCloseVitrindoorL : FurnitureDoorMachine
{
    public static readonly DoorKind Door = Furniture("VitrindoorHallLOpen", "VitrindoorHallLClose", "vitrindoorLopen", "vitrindoorLclosed", 1f);

    public override DoorKind Kind => Door;
}

/*
 * Gives the furniture door machine the wardrobe's clips and tags, spelled as the door hand's
 * ClipRows has them.
 */
namespace Creakhouse.Game.Doors;

/// <summary>The walk-in wardrobe's door.</summary>
public class OpenCloseGarde1 : FurnitureDoorMachine
{
    public static readonly DoorKind Door = Furniture("Garde1Open", "Garde1Close", "garde1Open", "garde1Closed", 0.5f);

    public override DoorKind Kind => Door;
}

/*
 * Gives the furniture door machine the fridge's clips and tags, which ClipRows must match letter
 * for letter.
 */
namespace Creakhouse.Game.Doors;

/// <summary>The fridge door.</summary>
public class OpenCloseKyl : FurnitureDoorMachine
{
    public static readonly DoorKind Door = Furniture("KylOpen", "KylClose", "kylOpen", "kylClosed", 0.5f);

    public override DoorKind Kind => Door;
}

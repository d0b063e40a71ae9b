namespace Creakhouse.Game.Doors;

/// <summary>A kitchen cupboard door of the first kind.</summary>
public class OpenCloseKitchenDoor1 : FurnitureDoorMachine
{
    public static readonly DoorKind Door = Furniture("KitchenDoor1Open", "KitchenDoor1Close", "kitchenDoor1Open", "kitchenDoor1Closed", 0.5f);

    public override DoorKind Kind => Door;
}

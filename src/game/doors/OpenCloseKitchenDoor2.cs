namespace Creakhouse.Game.Doors;

/// <summary>A kitchen cupboard door of the second kind.</summary>
public class OpenCloseKitchenDoor2 : FurnitureDoorMachine
{
    public static readonly DoorKind Door = Furniture("KitchenDoor2Open", "KitchenDoor2Close", "kitchenDoor2Open", "kitchenDoor2Closed", 0.5f);

    public override DoorKind Kind => Door;
}

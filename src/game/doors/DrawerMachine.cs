using Creakhouse.Platform;

namespace Creakhouse.Game.Doors;

/// <summary>A drawer: it slides out and in with its own sounds; what lies in it rides along.</summary>
public abstract class DrawerMachine : DoorMachine
{
    public AudioClip LodaUt, LodaIn;

    protected override AudioClip OpenSound(bool fromLocked) => LodaUt;
    protected override AudioClip CloseSound => LodaIn;

    protected static DoorKind Drawer(string n) =>
        FurnitureDoorMachine.Furniture($"Loda{n}Open", $"Loda{n}Close", $"loda{n}Open", $"loda{n}Closed", 0.5f, DoorPassage.Solid);
}

namespace Creakhouse.Game.Doors;

/// <summary>The living room glass cabinet's right door.</summary>
public class openCloseVitrindoorVRR : FurnitureDoorMachine
{
    public static readonly DoorKind Door = Furniture("VitrindoorVRROpen", "VitrindoorVRRClose", "vitrindoorVRRopen", "vitrindoorVRRclosed", 1f);

    public override DoorKind Kind => Door;
}

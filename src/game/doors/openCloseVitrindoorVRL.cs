namespace Creakhouse.Game.Doors;

/// <summary>The living room glass cabinet's left door.</summary>
public class openCloseVitrindoorVRL : FurnitureDoorMachine
{
    public static readonly DoorKind Door = Furniture("VitrindoorVRLOpen", "VitrindoorVRLClose", "vitrindoorVRLopen", "vitrindoorVRLclosed", 1f);

    public override DoorKind Kind => Door;
}

namespace Creakhouse.Game.Doors;

/// <summary>
/// The attic door into the gable room: locked; opened straight from locked (the Hunter does), it swings
/// shut by itself 3 s after it shows open and is locked again behind her, as the back door does.
/// </summary>
public class OpenCloseDoorVind : RoomDoorMachine
{
    public override DoorKind Kind => OpenCloseBackdoor.Back;
}

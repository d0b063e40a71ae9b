namespace Creakhouse.Game.Doors;

/// <summary>A drawer answering the clips "Loda1Open" and "Loda1Close".</summary>
public class OpenCloseLoda1 : DrawerMachine
{
    public static readonly DoorKind Door = Drawer("1");

    public override DoorKind Kind => Door;
}

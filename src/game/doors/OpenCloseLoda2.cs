namespace Creakhouse.Game.Doors;

/// <summary>A drawer answering the clips "Loda2Open" and "Loda2Close".</summary>
public class OpenCloseLoda2 : DrawerMachine
{
    public static readonly DoorKind Door = Drawer("2");

    public override DoorKind Kind => Door;
}

using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

/// <summary>
/// Every door, drawer and cabinet door of the house plays its closing clip when a day ends. Only the clip
/// plays: what state the door is in afterwards is its own machine's business.
/// </summary>
public sealed class resetDay : Behaviour
{
    public GameObject door1, door2, door3, door4, door5, door6, door7, door8, door9, door10;
    public GameObject loda1, loda2, loda3, loda4, loda5, loda6, loda7, loda8, loda9, loda10, loda11, loda12;
    public GameObject kylDoor;
    public GameObject kitchenDoor1, kitchenDoor2, kitchenDoor3, kitchenDoor4, kitchenDoor5, kitchenDoor6;
    public GameObject vitrinDoor1, vitrinDoor2, vitrinDoor3, vitrinDoor4;

    /// <summary>Each door with its closing clip, in the reset's order.</summary>
    public (GameObject door, string clip)[] Doors() => new[]
    {
        (door1, "InnerdoorClose"),
        (door2, "InnerdoorClose"),
        (door3, "InnerdoorClose"),
        (door4, "InnerdoorClose"),
        (door5, "SmallDoorClose"),
        (door6, "SmallDoorClose"),
        (door7, "Garde1Close"),
        (door8, "Garde1Close"),
        (door9, "Garde1Close"),
        (door10, "SmallDoorClose"),
        (loda1, "Loda1Close"),
        (loda2, "Loda1Close"),
        (loda3, "Loda2Close"),
        (loda4, "Loda2Close"),
        (loda5, "Loda2Close"),
        (loda6, "Loda2Close"),
        (loda7, "Loda2Close"),
        (loda8, "Loda2Close"),
        (loda9, "Loda2Close"),
        (loda10, "Loda2Close"),
        (loda11, "Loda1Close"),
        (loda12, "Loda1Close"),
        (kylDoor, "KylClose"),
        (kitchenDoor1, "KitchenDoor1Close"),
        (kitchenDoor2, "KitchenDoor1Close"),
        (kitchenDoor3, "KitchenDoor1Close"),
        (kitchenDoor4, "KitchenDoor1Close"),
        (kitchenDoor5, "KitchenDoor2Close"),
        (kitchenDoor6, "KitchenDoor2Close"),
        (vitrinDoor1, "VitrindoorVRLClose"),
        (vitrinDoor2, "VitrindoorVRRClose"),
        (vitrinDoor3, "VitrindoorHallLClose"),
        (vitrinDoor4, "VitrindoorHallClose"),
    };

    public void resetDays()
    {
        foreach (var (door, clip) in Doors())
        {
            var anim = door.GetComponentIfAlive<Animation>();
            anim?.Play(clip);
        }
    }
}

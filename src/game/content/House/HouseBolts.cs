using Creakhouse.Game.Days;
using Creakhouse.Game.Doors;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.House;

/// <summary>
/// The two room doors the mornings lock again, each with a bolt the player can draw: bedroom 1's on the
/// inside (day 2 finds him there behind it), bedroom 2's on the upper hall's side (day 3 locks the child's
/// room from the landing he comes out onto). Either way a locked one opens from the side he is on.
/// </summary>
public static class HouseBolts
{
    public const string Day2Door = "DoorSR1", Day3Door = "DoorSR2";

    public static void Build(HouseScene house)
    {
        var day2 = Bolt(house, Day2Door, boltInHall: false);
        var day3 = Bolt(house, Day3Door, boltInHall: true);
        if (house.gameController?.GetComponent<startNewDay>() is not { } sequencer) return;
        sequencer.doorRoom1 = day2;
        sequencer.doorRoom2 = day3;
    }

    // The bolt's point stands in the doorway, facing into the side the bolt is on (the hall is each door's first room).
    private static GameObject Bolt(HouseScene house, string name, bool boltInHall)
    {
        if (!house.objects.TryGetValue(name, out var door)) return null;
        var opening = house.plan.openings.FirstOrDefault(o => o.name == name);
        if (opening == null || door.transform.parent == null) return door;
        var point = door.transform.parent.gameObject.CreateChild(name + "Bolt");
        var centre = opening.Centre();
        var intoHall = opening.Centre(1f) - centre;
        point.transform.position = centre;
        point.transform.rotation = Mathx.LookRotation(boltInHall ? intoHall : -intoHall);
        house.points[point.name] = point;
        door.AddComponent<DoorBolt>().boltSide = point.transform;
        return door;
    }
}

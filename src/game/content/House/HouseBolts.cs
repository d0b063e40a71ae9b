using System.Numerics;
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
        DrawBolt(house, door, opening, point.transform.forward, boltInHall ? opening.a : opening.b);
        return door;
    }

    // A small iron slide bolt on the leaf's face on the bolt's side, at the free edge, moving with the leaf.
    private static void DrawBolt(HouseScene house, GameObject door, HouseOpening opening, Vector3 boltSide, HouseRoom room)
    {
        var (closedYaw, _) = HouseBuilder.DoorYaws(opening);
        var faceOut = Vector3.Transform(Vector3.UnitZ, Mathx.Euler(0f, closedYaw, 0f));
        float face = Vector3.Dot(faceOut, boltSide) > 0f ? 1f : -1f;
        float w = opening.width - 0.04f;
        var mb = new MeshBuilder();
        mb.Box(new Vector3(w * 0.82f, 2.05f, face * 0.06f), new Vector3(0.26f, 0.06f, 0.04f));
        mb.Box(new Vector3(w * 0.88f, 2.12f, face * 0.06f), new Vector3(0.03f, 0.08f, 0.04f));
        var bolt = door.CreateChild("Bolt");
        var r = bolt.AddComponent<MeshRenderer>();
        r.mesh = mb.Build(door.name + "Bolt");
        r.sharedMaterial = house.materials?[Surface.Metal];
        house.Zone(room.name).Add(r);
    }
}

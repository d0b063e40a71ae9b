using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.House;

// Door leaves: an object named after its opening, turned about its hinge. Room doors stand open into the
// room beyond the hall until the doors' own state machines close them; the ways out stay shut.
public static partial class HouseBuilder
{
    /// <summary>Doors that start shut: the front door, the garage door, the secret door and the sliding door.</summary>
    public static readonly HashSet<string> ShutDoors = new() { "FrontDoor", "GaragePort", "SecretDoor", "SlideDoor" };

    /// <summary>Doors that open into the first room they join rather than the second.</summary>
    private static readonly HashSet<string> SwingIntoFirst = new() { "CellarDoor" };

    private static void BuildDoors(Scene scene, HousePlan plan, HouseMaterials materials, HouseScene house)
    {
        var parent = scene.CreateObject("Doors", house.root.transform);
        foreach (var o in plan.openings.Where(o => o.kind == OpeningKind.Door))
        {
            bool shut = ShutDoors.Contains(o.name);
            var (closedYaw, openYaw) = DoorYaws(o);
            float floor = MathF.Max(o.a.floorY, o.b?.floorY ?? o.a.floorY);

            var hinge = scene.CreateObject(o.name, parent.transform);
            if (o.name == "SlideDoor")
            {
                // Its centre rides between the two heights of the pressure-plate puzzle.
                hinge.transform.position = new Vector3(o.at, HouseLevels.SlideDoorClosedY, o.line);
                Leaf(hinge, new Vector3(0, 0, 0), new Vector3(o.width, HouseLevels.SlideDoorLeaf, 0.15f), materials, Surface.Metal, house, o);
                continue;
            }
            hinge.transform.position = o.alongZ ? new Vector3(o.line, floor, o.Hinge) : new Vector3(o.Hinge, floor, o.line);
            hinge.transform.eulerAngles = new Vector3(0, shut ? closedYaw : openYaw, 0);
            var surface = o.name switch { "FrontDoor" or "BackDoor" => Surface.DarkWood, "GaragePort" => Surface.PaintedWood, "PrisonDoor" => Surface.Rust, "SecretDoor" => Surface.Stone, _ => Surface.Wood };
            float w = o.width - 0.04f, h = o.height - 0.03f;
            float hand = o.leftHand ? -1f : 1f;
            Leaf(hinge, new Vector3(hand * (w * 0.5f + 0.02f), h * 0.5f, 0), new Vector3(w, h, 0.08f), materials, surface, house, o);
        }
    }

    /// <summary>The hinge's yaw with the door shut and standing open into the room it swings into.</summary>
    public static (float closed, float open) DoorYaws(HouseOpening o)
    {
        var swingInto = SwingIntoFirst.Contains(o.name) ? o.a : o.b;
        float mid = o.alongZ ? (swingInto.x0 + swingInto.x1) * 0.5f : (swingInto.z0 + swingInto.z1) * 0.5f;
        float side = MathF.Sign(mid - o.line);
        // A mirrored leaf reaches the other way from its hinge, so it turns the other way to open into the same room.
        if (o.leftHand) side = -side;
        return (o.alongZ ? -90f : 0f, o.alongZ ? (side > 0 ? 0f : 180f) : -90f * side);
    }

    private static void Leaf(GameObject hinge, Vector3 centre, Vector3 size, HouseMaterials materials, Surface surface, HouseScene house, HouseOpening o)
    {
        var leaf = hinge.CreateChild("Leaf");
        leaf.transform.localPosition = centre;
        var mb = new MeshBuilder { uvPerMetre = materials.UvPerMetre(surface) };
        mb.Box(Vector3.Zero, size);
        // A knob on each face, and panels drawn on the leaf.
        if (o.name != "SlideDoor" && o.name != "GaragePort")
        {
            // The knobs sit at the free edge, away from the hinge.
            float knob = (o.leftHand ? -0.4f : 0.4f) * size.X;
            mb.Box(new Vector3(knob, -0.1f, 0.07f), new Vector3(0.08f, 0.08f, 0.06f));
            mb.Box(new Vector3(knob, -0.1f, -0.07f), new Vector3(0.08f, 0.08f, 0.06f));
            mb.Box(new Vector3(0, size.Y * 0.22f, 0.045f), new Vector3(size.X * 0.7f, size.Y * 0.35f, 0.01f));
            mb.Box(new Vector3(0, -size.Y * 0.25f, 0.045f), new Vector3(size.X * 0.7f, size.Y * 0.3f, 0.01f));
        }
        var r = leaf.AddComponent<MeshRenderer>();
        r.mesh = mb.Build(o.name);
        r.sharedMaterial = materials[surface];
        house.Zone(o.a.name).Add(r);
        house.triangles += r.mesh.triangleCount;
        leaf.AddComponent<BoxCollider>().size = size;
        // A door moves, so it is a kinematic body and not part of the baked floor: the Hunter walks up to
        // a shut door and opens it herself.
        var body = hinge.GetComponent<Rigidbody>() ?? hinge.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        house.colliders++;
        house.objects[o.name] = hinge;
    }
}

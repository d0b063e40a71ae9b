using System.Numerics;
using Creakhouse.Game.Content.Sounds;
using Creakhouse.Game.Days;
using Creakhouse.Game.Doors;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.House;

/// <summary>
/// Doors and drawers of their own on the house's furniture: the fridge door, the doors of the hall display
/// case and of the living room's glass cabinet, a kitchen cupboard door on either end of the counter with
/// a drawer above one of them, the two drawers of the study desk and the walk-in wardrobe's door. Each swings about its hinge or
/// slides out along the furniture's front, by its own clips.
/// </summary>
public static class HouseCupboards
{
    /// <summary>How far a cupboard door swings open, and how long it takes.</summary>
    public const float SwingDegrees = 100f, SwingSeconds = 0.45f;
    /// <summary>How far a drawer slides out, and how long it takes.</summary>
    public const float DrawerTravel = 0.5f, DrawerSeconds = 0.4f;

    public const string KylDoor = "KylDoor", VitrinDoorHallL = "VitrinDoorHallL", VitrinDoorHallR = "VitrinDoorHall",
        VitrinDoorVRL = "VitrinDoorVRL", VitrinDoorVRR = "VitrinDoorVRR", KitchenDoor1 = "KitchenDoor1", KitchenDoor5 = "KitchenDoor5",
        KitchenLoda = "Loda", StudyLoda = "ByroLoda", GardeDoor = "GardeDoor";

    public static void Build(Scene scene, HouseScene house)
    {
        var group = scene.CreateObject("Cupboards", house.root.transform);
        if (Frame(house, group, "Fridge") is { } fridge)
            Door<OpenCloseKyl>(house, fridge, KylDoor, new Vector3(-0.55f, 0.05f, 0.5f), new Vector2(1.08f, 2.7f), left: true, Surface.Porcelain, "kylClosed", "KylOpen", "KylClose");
        if (Frame(house, group, "HallCabinet") is { } hall)
        {
            Door<openCloseVitrindoorL>(house, hall, VitrinDoorHallL, new Vector3(-0.8f, 0.2f, 0.31f), new Vector2(0.79f, 2.4f), left: true, Surface.Glass, "vitrindoorLclosed", "VitrindoorHallLOpen", "VitrindoorHallLClose");
            Door<openCloseVitrindoorR>(house, hall, VitrinDoorHallR, new Vector3(0.8f, 0.2f, 0.31f), new Vector2(0.79f, 2.4f), left: false, Surface.Glass, "vitrindoorRclosed", "VitrindoorHallOpen", "VitrindoorHallClose");
        }
        if (Frame(house, group, "VitrinVR") is { } vr)
        {
            Door<openCloseVitrindoorVRL>(house, vr, VitrinDoorVRL, new Vector3(-0.9f, 0.2f, 0.31f), new Vector2(0.89f, 2.5f), left: true, Surface.Glass, "vitrindoorVRLclosed", "VitrindoorVRLOpen", "VitrindoorVRLClose");
            Door<openCloseVitrindoorVRR>(house, vr, VitrinDoorVRR, new Vector3(0.9f, 0.2f, 0.31f), new Vector2(0.89f, 2.5f), left: false, Surface.Glass, "vitrindoorVRRclosed", "VitrindoorVRROpen", "VitrindoorVRRClose");
        }
        if (Frame(house, group, "KitchenCounter") is { } counter)
        {
            Door<OpenCloseKitchenDoor1>(house, counter, KitchenDoor1, new Vector3(-2.1f, 0.1f, 0.48f), new Vector2(0.8f, 0.75f), left: true, Surface.Wood, "kitchenDoor1Closed", "KitchenDoor1Open", "KitchenDoor1Close");
            Door<OpenCloseKitchenDoor2>(house, counter, KitchenDoor5, new Vector3(2.1f, 0.1f, 0.48f), new Vector2(0.8f, 0.75f), left: false, Surface.Wood, "kitchenDoor2Closed", "KitchenDoor2Open", "KitchenDoor2Close", carve: false);
            Drawer<OpenCloseLoda2>(house, counter, KitchenLoda, new Vector3(-1.7f, 1.0f, 0.51f), new Vector2(0.8f, 0.25f), "2");
        }
        // The walk-in wardrobe's door, hinged on the side away from where the player wakes.
        if (Frame(house, group, "Garderob") is { } garde)
            Door<OpenCloseGarde1>(house, garde, GardeDoor, new Vector3(1.25f, 0.02f, 0.86f), new Vector2(2.48f, 3.3f), left: false, Surface.DarkWood, "garde1Closed", "Garde1Open", "Garde1Close");
        // The desk's one collider reaches to the front of its top, so its drawers stand just before it.
        if (Frame(house, group, "Desk") is { } desk)
        {
            Drawer<OpenCloseLoda1>(house, desk, StudyLoda, new Vector3(0.6f, 0.9f, 0.63f), new Vector2(0.7f, 0.3f), "1", key: StudyLoda + "1");
            Drawer<OpenCloseLoda1>(house, desk, StudyLoda, new Vector3(0.6f, 0.5f, 0.63f), new Vector2(0.7f, 0.3f), "1", key: StudyLoda + "2");
        }
    }

    /// <summary>The drawers and cupboard doors the day's reset closes.</summary>
    public static void WireReset(resetDay reset, HouseScene house)
    {
        GameObject Get(string n) => house.objects.TryGetValue(n, out var d) ? d : null;
        reset.loda1 = Get(StudyLoda + "1"); reset.loda2 = Get(StudyLoda + "2"); reset.loda3 = Get(KitchenLoda);
        reset.kylDoor = Get(KylDoor);
        reset.door7 = Get(GardeDoor);
        reset.kitchenDoor1 = Get(KitchenDoor1); reset.kitchenDoor5 = Get(KitchenDoor5);
        reset.vitrinDoor1 = Get(VitrinDoorVRL); reset.vitrinDoor2 = Get(VitrinDoorVRR);
        reset.vitrinDoor3 = Get(VitrinDoorHallL); reset.vitrinDoor4 = Get(VitrinDoorHallR);
    }

    // An object standing where the furniture stands, turned as it is: its front is local +z.
    private static (GameObject go, string zone)? Frame(HouseScene house, GameObject group, string furniture)
    {
        var f = house.plan.furniture.FirstOrDefault(x => x.name == furniture);
        if (f == null) return null;
        var go = group.CreateChild(furniture + "Fronts");
        go.transform.position = f.origin;
        go.transform.rotation = Quaternion.CreateFromYawPitchRoll(f.yaw * MathF.PI / 180f, 0, 0);
        return (go, f.zone);
    }

    private static void Door<T>(HouseScene house, (GameObject go, string zone) frame, string name, Vector3 hinge, Vector2 size, bool left,
        Surface surface, string closedTag, string openClip, string closeClip, bool carve = true) where T : FurnitureDoorMachine, new()
    {
        var door = frame.go.CreateChild(name);
        door.transform.localPosition = hinge;
        Panel(house, door, frame.zone, new Vector3((left ? 0.5f : -0.5f) * size.X, size.Y * 0.5f, 0.02f), new Vector3(size.X, size.Y, 0.04f), surface);
        var machine = HouseDoors.Equip<T>(door, closedTag, open: false, carve);
        machine.doorLjud = SoundLibrary.Get("cupboardDoor");
        machine.doorLjud2 = SoundLibrary.Get("doorShut");
        // Turning by a negative yaw brings the leaf's +x edge out of the front (+z).
        foreach (var c in DoorClips.Swing(openClip, closeClip, 0f, left ? -SwingDegrees : SwingDegrees, SwingSeconds))
            door.GetComponent<Animation>().AddClip(c);
        house.objects[name] = door;
    }

    // Drawers carry the names things lying in them know them by; the house's table keeps them apart by key.
    private static void Drawer<T>(HouseScene house, (GameObject go, string zone) frame, string name, Vector3 front, Vector2 size, string n, string key = null)
        where T : DrawerMachine, new()
    {
        var drawer = frame.go.CreateChild(name);
        drawer.transform.localPosition = front;
        Panel(house, drawer, frame.zone, Vector3.Zero, new Vector3(size.X, size.Y, 0.05f), Surface.Wood,
            tray: (new Vector3(0f, -0.02f, -DrawerTravel * 0.5f), new Vector3(size.X - 0.08f, size.Y - 0.06f, DrawerTravel)));
        var machine = HouseDoors.Equip<T>(drawer, $"loda{n}Closed", open: false, carve: false);
        machine.LodaUt = SoundLibrary.Get("lodaUt");
        machine.LodaIn = SoundLibrary.Get("lodaIn");
        foreach (var c in DoorClips.Slide($"Loda{n}Open", $"Loda{n}Close", front, new Vector3(0f, 0f, DrawerTravel * 0.9f), DrawerSeconds))
            drawer.GetComponent<Animation>().AddClip(c);
        house.objects[key ?? name] = drawer;
    }

    // The front (with its knob, and a drawer's tray behind it) drawn and colliding as one box.
    private static void Panel(HouseScene house, GameObject on, string zone, Vector3 centre, Vector3 size, Surface surface,
        (Vector3 centre, Vector3 size)? tray = null)
    {
        var leaf = on.CreateChild("Leaf");
        leaf.transform.localPosition = centre;
        var mb = new MeshBuilder { uvPerMetre = house.materials.UvPerMetre(surface) };
        mb.Box(Vector3.Zero, size);
        mb.Box(new Vector3(MathF.Sign(centre.X) * size.X * 0.4f, 0f, size.Z * 0.5f + 0.02f), new Vector3(0.06f, 0.06f, 0.04f));
        if (tray is { } t) mb.Box(t.centre, t.size);
        var r = leaf.AddComponent<MeshRenderer>();
        r.mesh = mb.Build(on.name);
        r.sharedMaterial = house.materials[surface];
        house.Zone(zone).Add(r);
        house.triangles += r.mesh.triangleCount;
        leaf.AddComponent<BoxCollider>().size = size;
        house.colliders++;
    }
}

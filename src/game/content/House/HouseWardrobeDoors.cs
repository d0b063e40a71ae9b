using System.Numerics;
using Creakhouse.Game.Content.Days;
using Creakhouse.Game.Content.Sounds;
using Creakhouse.Game.Common;
using Creakhouse.Game.Doors;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.House;

/// <summary>
/// The walk-in wardrobe with two doors in bedroom 2, where the player hides from the second enemy: its
/// doors stand open; stepping inside pulls them shut behind him, and the button shown then (or the
/// enemy) opens them again.
/// </summary>
public static class HouseWardrobeDoors
{
    public const string Wardrobe = "DubbelGarderob", LeftDoor = "GarderobDoorV", RightDoor = "GarderobDoorH",
        Inside = "TriggerCloseGarderobdoor", ButtonName = "GarderobDoorButton";
    /// <summary>Each door's width and height, how far it stands open and how long a swing takes.</summary>
    public const float LeafWidth = 1.24f, LeafHeight = 3.3f, OpenDegrees = 95f, SwingSeconds = 0.6f;

    public static void Build(Scene scene, HouseScene house)
    {
        var f = house.plan.furniture.FirstOrDefault(x => x.name == Wardrobe);
        if (f == null || !house.volumes.TryGetValue(Inside, out var inside)) return;
        var frame = Fronts(scene, house, f);
        // Seen from the front the left door hangs on the wardrobe's +x side; each swings out of the front.
        var leaf = new FrontLeaf(LeafWidth, LeafHeight, 0.86f, Surface.DarkWood, SwingSeconds);
        var left = Leaf(house, frame, f.zone, LeftDoor, 1.25f, -1f, OpenDegrees, GarderobDoorLeaf.LeftOpenClip, triggerCloseGarderobdoor.LeftCloseClip, leaf, open: true);
        var right = Leaf(house, frame, f.zone, RightDoor, -1.25f, 1f, -OpenDegrees, GarderobDoorLeaf.RightOpenClip, triggerCloseGarderobdoor.RightCloseClip, leaf, open: true);

        var face = DaysUi.Button(scene, ButtonName, new Vector2(1f, 0f), new Vector2(-200f, 460f), 110f, action: "use");
        face.texture = OpenButtonIcon.Paint();
        face.color = Color.white;
        var button = face.gameObject;
        button.AddComponent<openGarderobDoors>().doorV = left;
        button.SetActive(false);

        var player = house.player?.player;
        var enemy = scene.FindAll<AIfollow>(true).FirstOrDefault()?.gameObject;
        var shut = inside.AddComponent<triggerCloseGarderobdoor>();
        (shut.doorV, shut.doorH, shut.doorButton, shut.nos, shut.player) = (left, right, button, enemy, player);
        shut.gardeDoorsClose = SoundLibrary.Get("doorShut");
        var v = left.AddComponent<IfgarderobDoorOpens>();
        v.gardeDoorH = right;
        var h = right.AddComponent<IfHgarderobDoorOpens>();
        h.gardeDoorV = left;
        foreach (GarderobDoorLeaf d in new GarderobDoorLeaf[] { v, h })
            (d.doorButton, d.nos, d.doorV, d.doorH, d.player) = (button, enemy, left, right, player);
        v.gardeDoorsOpen = SoundLibrary.Get("cupboardDoor");
    }

    /// <summary>The object the doors of a piece of furniture hang on, placed and turned as the furniture.</summary>
    public static GameObject Fronts(Scene scene, HouseScene house, HouseFurniture f)
    {
        var frame = scene.CreateObject(f.name + "Fronts", house.root.transform);
        frame.transform.position = f.origin;
        frame.transform.rotation = Quaternion.CreateFromYawPitchRoll(f.yaw * MathF.PI / 180f, 0, 0);
        return frame;
    }

    /// <summary>A door leaf on a cabinet's front: its size, how far forward of the middle the front is, its surface and swing time.</summary>
    public readonly record struct FrontLeaf(float width, float height, float front, Surface surface, float swingSeconds);

    /// <summary>A door on a cabinet's front, hinged at x; the leaf reaches towards `reach` (±x) when shut.</summary>
    public static GameObject Leaf(HouseScene house, GameObject frame, string zone, string name, float x, float reach, float openYaw, string openClip, string closeClip, FrontLeaf kind, bool open)
    {
        var door = frame.CreateChild(name);
        door.transform.localPosition = new Vector3(x, 0.02f, kind.front);
        door.transform.localEulerAngles = new Vector3(0f, open ? openYaw : 0f, 0f);
        door.tag = Tags.Untagged;
        var size = new Vector3(kind.width, kind.height, 0.04f);
        var centre = new Vector3(reach * kind.width * 0.5f, kind.height * 0.5f, 0.02f);
        var leaf = door.CreateChild("Leaf");
        leaf.transform.localPosition = centre;
        var mb = new MeshBuilder { uvPerMetre = house.materials.UvPerMetre(kind.surface) };
        mb.Box(Vector3.Zero, size).Box(new Vector3(reach * kind.width * 0.4f, 0f, 0.04f), new Vector3(0.06f, 0.06f, 0.04f));
        var r = leaf.AddComponent<MeshRenderer>();
        r.mesh = mb.Build(name);
        r.sharedMaterial = house.materials[kind.surface];
        house.Zone(zone).Add(r);
        house.triangles += r.mesh.triangleCount;
        var box = door.AddComponent<BoxCollider>();
        box.center = centre; box.size = size;
        door.AddComponent<Rigidbody>().isKinematic = true;
        var clips = door.AddComponent<Animation>();
        foreach (var c in DoorClips.Swing(openClip, closeClip, 0f, openYaw, kind.swingSeconds)) clips.AddClip(c);
        house.objects[name] = door;
        return door;
    }
}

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
        var frame = scene.CreateObject(Wardrobe + "Fronts", house.root.transform);
        frame.transform.position = f.origin;
        frame.transform.rotation = Quaternion.CreateFromYawPitchRoll(f.yaw * MathF.PI / 180f, 0, 0);
        // Seen from the front the left door hangs on the wardrobe's +x side; each swings out of the front.
        var left = Leaf(house, frame, f.zone, LeftDoor, 1.25f, -1f, OpenDegrees, GarderobDoorLeaf.LeftOpenClip, triggerCloseGarderobdoor.LeftCloseClip);
        var right = Leaf(house, frame, f.zone, RightDoor, -1.25f, 1f, -OpenDegrees, GarderobDoorLeaf.RightOpenClip, triggerCloseGarderobdoor.RightCloseClip);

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

    // A door standing open, hinged at x on the front; the leaf reaches towards `reach` (±x) when shut.
    private static GameObject Leaf(HouseScene house, GameObject frame, string zone, string name, float x, float reach, float openYaw, string openClip, string closeClip)
    {
        var door = frame.CreateChild(name);
        door.transform.localPosition = new Vector3(x, 0.02f, 0.86f);
        door.transform.localEulerAngles = new Vector3(0f, openYaw, 0f);
        door.tag = Tags.Untagged;
        var size = new Vector3(LeafWidth, LeafHeight, 0.04f);
        var centre = new Vector3(reach * LeafWidth * 0.5f, LeafHeight * 0.5f, 0.02f);
        var leaf = door.CreateChild("Leaf");
        leaf.transform.localPosition = centre;
        var mb = new MeshBuilder { uvPerMetre = house.materials.UvPerMetre(Surface.DarkWood) };
        mb.Box(Vector3.Zero, size).Box(new Vector3(reach * LeafWidth * 0.4f, 0f, 0.04f), new Vector3(0.06f, 0.06f, 0.04f));
        var r = leaf.AddComponent<MeshRenderer>();
        r.mesh = mb.Build(name);
        r.sharedMaterial = house.materials[Surface.DarkWood];
        house.Zone(zone).Add(r);
        house.triangles += r.mesh.triangleCount;
        var box = door.AddComponent<BoxCollider>();
        box.center = centre; box.size = size;
        door.AddComponent<Rigidbody>().isKinematic = true;
        var clips = door.AddComponent<Animation>();
        foreach (var c in DoorClips.Swing(openClip, closeClip, 0f, openYaw, SwingSeconds)) clips.AddClip(c);
        house.objects[name] = door;
        return door;
    }
}

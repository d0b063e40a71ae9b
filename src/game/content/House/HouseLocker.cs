using Creakhouse.Game.Content.Sounds;
using Creakhouse.Game.Doors;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.House;

/// <summary>
/// The steel locker in the storeroom: its door opens and closes to the door hand, and the player shut
/// inside is hidden from the second enemy until he stands at it and pulls it open.
/// </summary>
public static class HouseLocker
{
    public const string Locker = "Locker", Door = "LockerDoor", Inside = "LockerInside";
    /// <summary>The door's width and height, how far it swings open and how long a swing takes.</summary>
    public const float LeafWidth = 1.3f, LeafHeight = 3.1f, OpenDegrees = 100f, SwingSeconds = 0.4f;

    /// <summary>The carcass: back, sides and top of thin steel, open at the front, roomy enough to stand in.</summary>
    public static HouseFurniture LockerCarcass(this HouseFurniture f)
    {
        f.Part(0, 1.6f, -0.525f, 1.4f, 3.2f, 0.05f, Surface.Metal);
        f.Part(-0.675f, 1.6f, 0, 0.05f, 3.2f, 1.1f, Surface.Metal);
        f.Part(0.675f, 1.6f, 0, 0.05f, 3.2f, 1.1f, Surface.Metal);
        f.Part(0, 3.175f, 0, 1.4f, 0.05f, 1.1f, Surface.Metal);
        return f.Walls();
    }

    public static void Build(Scene scene, HouseScene house)
    {
        var f = house.plan.furniture.FirstOrDefault(x => x.name == Locker);
        if (f == null || !house.volumes.TryGetValue(Inside, out var inside)) return;
        var kind = new HouseWardrobeDoors.FrontLeaf(LeafWidth, LeafHeight, 0.57f, Surface.Metal, SwingSeconds);
        var frame = HouseWardrobeDoors.Fronts(scene, house, f);
        // Its thin steel sides fall between the walkable area's cells: the enemies' paths go round it by an obstacle.
        var stop = frame.CreateChild("LockerStop").AddComponent<NavMeshObstacle>();
        stop.center = new System.Numerics.Vector3(0f, 1.6f, 0f);
        stop.size = new System.Numerics.Vector3(1.4f, 3.2f, 1.1f);
        stop.carving = true;
        var door = HouseWardrobeDoors.Leaf(house, frame, f.zone, Door, 0.65f, -1f, OpenDegrees,
            lockerdoorscript.OpenClip, lockerdoorscript.CloseClip, kind, open: false);
        door.tag = lockerdoorscript.ClosedTag;
        var source = door.AddComponent<AudioSource>();
        source.playOnAwake = false; source.spatialBlend = 1f; source.minDistance = 2f; source.maxDistance = 25f;
        var machine = door.AddComponent<lockerdoorscript>();
        machine.openSound = SoundLibrary.Get("vapenDoorOpen");
        machine.closeSound = SoundLibrary.Get("doorShut");
        var hiding = inside.AddComponent<LockerInside>();
        hiding.door = door;
        hiding.nos = scene.FindAll<AIfollow>(true).FirstOrDefault()?.gameObject;
    }
}

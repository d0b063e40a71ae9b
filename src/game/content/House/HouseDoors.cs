using System.Numerics;
using Creakhouse.Game.Common;
using Creakhouse.Game.Content.Days;
using Creakhouse.Game.Content.Sounds;
using Creakhouse.Game.Days;
using Creakhouse.Game.Doors;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.House;

/// <summary>
/// Makes the house's doors usable: each hinged leaf gets its clips, its machine, its sound, its tag, its
/// obstacle and the volume that lets the player through a swinging leaf; the player gets the door hand
/// and the open button; the day's reset and capture find the hand and the doors.
/// </summary>
public static class HouseDoors
{
    public const string OpenButtonName = "OpenDoorButton";
    /// <summary>How long a room door takes to swing; its machine shows the new tag a little later.</summary>
    public const float SwingSeconds = 0.9f;
    /// <summary>How far the garage door rises into the garage's roof space.</summary>
    public const float GaragePortRise = 3.7f;

    /// <summary>Doors with a lock and the room-door clips.</summary>
    public static readonly string[] RoomDoors = { "DoorLiving", "DoorStudy", "DoorKitchen", "DoorGarage", "DoorSR1", "DoorSR2", "DoorSR3", "SaunaDoor" };
    /// <summary>Small doors: no lock.</summary>
    public static readonly string[] SmallDoors = { "DoorBath", "CellarDoor", "DoorSewing" };
    public const string SlideDoor = "SlideDoor";
    /// <summary>The old door between the cellar hall and the storeroom.</summary>
    public const string OldDoor = "StoreDoor";
    /// <summary>The mirrored old door at the storeroom's east end.</summary>
    public const string LeftOldDoor = "StoreDoorEast";
    public const string BackDoor = "BackDoor", GaragePort = "GaragePort", GaragePortHandle = "GaragePortHandle";

    public static void Build(Scene scene, HouseScene house, GameObject hunter = null)
    {
        foreach (var o in house.plan.openings.Where(o => o.kind == OpeningKind.Door))
        {
            if (!house.objects.TryGetValue(o.name, out var hinge)) continue;
            if (RoomDoors.Contains(o.name)) Hinged<OpenCloseDoors>(hinge, o, DoorTags.InnerdoorOpenClip, DoorTags.InnerdoorCloseClip, DoorTags.InnerdoorLockedClip, DoorTags.InnerdoorOpen, open: true);
            else if (SmallDoors.Contains(o.name)) Hinged<OpenCloseSmallDoors>(hinge, o, DoorTags.SmallDoorOpenClip, DoorTags.SmallDoorCloseClip, null, DoorTags.SmalldoorOpen, open: true);
            else if (o.name == BackDoor) Hinged<OpenCloseBackdoor>(hinge, o, DoorTags.InnerdoorOpenClip, DoorTags.InnerdoorCloseClip, DoorTags.InnerdoorLockedClip, DoorTags.InnerdoorLocked, open: false);
            else if (o.name == HouseLayout.AtticDoor) Hinged<OpenCloseDoorVind>(hinge, o, DoorTags.InnerdoorOpenClip, DoorTags.InnerdoorCloseClip, DoorTags.InnerdoorLockedClip, DoorTags.InnerdoorLocked, open: false);
            else if (o.name == GaragePort) Garage(hinge);
            else if (o.name == HouseSenses.PrisonDoorName) Prison(house, hinge, o, hunter);
            else if (o.name == SlideDoor) Sliding(hinge);
            else if (o.name == OldDoor) Old<OpenCloseOldDoor>(hinge, o, DoorTags.InnerdoorOpenClip, DoorTags.InnerdoorCloseClip, OpenCloseOldDoor.OpenTag0);
            else if (o.name == LeftOldDoor) Old<OpenCloseLeftOldDoor>(hinge, o, OpenCloseLeftOldDoor.OpenClip0, OpenCloseLeftOldDoor.CloseClip0, OpenCloseLeftOldDoor.OpenTag0);
        }
        HouseCupboards.Build(scene, house);
        var hand = house.player != null ? Hand(scene, house, hunter) : null;
        HouseWindowPassage.Build(house, hand, hunter);
        HouseSwitches.Build(scene, house, hand, hunter?.GetComponent<Game.Hunter.EnemyAIVorla>());
        WireDay(house);
        HouseBolts.Build(house);
    }

    /// <summary>A hinged leaf as one of the door machines, standing open or shut as <paramref name="open"/> says.</summary>
    private static T Hinged<T>(GameObject hinge, HouseOpening o, string openClip, string closeClip, string lockedClip, string startTag, bool open)
        where T : RoomDoorMachine, new()
    {
        var (closedYaw, openYaw) = HouseBuilder.DoorYaws(o);
        hinge.transform.localEulerAngles = new Vector3(0, open ? openYaw : closedYaw, 0);
        var door = Equip<T>(hinge, startTag, open);
        door.doorOpen = SoundLibrary.Get("doorCreak1");
        door.doorClose = SoundLibrary.Get("doorShut");
        door.doorLockedLjud = SoundLibrary.Get("doorRattle");
        door.doorUnLockedLjud = SoundLibrary.Get("doorUnlocked");
        var clips = hinge.GetComponent<Animation>();
        foreach (var c in DoorClips.Swing(openClip, closeClip, closedYaw, openYaw, SwingSeconds)) clips.AddClip(c);
        if (lockedClip != null) clips.AddClip(DoorClips.Rattle(lockedClip, closedYaw, openYaw));
        return door;
    }

    /// <summary>
    /// Moves the leaf's collider onto the door object itself (so the door ray finds the object with the
    /// tag and the clips), and gives it its tag, a kinematic body, a clip player, a sound and, for a door
    /// the player walks through while it swings, the volume that notices him. Returns the leaf's box.
    /// </summary>
    public static (Vector3 centre, Vector3 size) EquipLeaf(GameObject door, string startTag, bool passThrough)
    {
        var leafBox = door.GetComponentsInChildren<BoxCollider>(true).FirstOrDefault(b => !b.isTrigger && b.gameObject != door);
        Vector3 centre = Vector3.Zero, size = new(1, 1, 0.1f);
        if (leafBox != null)
        {
            centre = leafBox.transform.localPosition + leafBox.center;
            size = leafBox.size;
            leafBox.enabled = false;
        }
        var solid = door.GetComponent<BoxCollider>() ?? door.AddComponent<BoxCollider>();
        solid.center = centre; solid.size = size;
        if (door.GetComponent<Rigidbody>() == null)
        {
            var body = door.AddComponent<Rigidbody>();
            body.isKinematic = true; body.useGravity = false;
        }
        door.tag = startTag;
        if (door.GetComponent<Animation>() == null) door.AddComponent<Animation>();
        var source = door.AddComponent<AudioSource>();
        source.playOnAwake = false; source.spatialBlend = 1f; source.minDistance = 2f; source.maxDistance = 30f;
        if (passThrough)
        {
            var box = door.CreateChild("DoorVolume").AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.center = centre;
            // Thicker than the leaf, but short of its edges, so it does not sit in the walls and floor it stands in.
            box.size = new Vector3(MathF.Max(0.1f, size.X - 0.1f), MathF.Max(0.1f, size.Y - 0.2f), size.Z + 0.6f);
        }
        return (centre, size);
    }

    /// <summary>A door with its machine: the leaf as <see cref="EquipLeaf"/> makes it, and the obstacle it carves while open.</summary>
    public static T Equip<T>(GameObject door, string startTag, bool open, bool carve = true) where T : DoorMachine, new()
    {
        var machine = door.AddComponent<T>();
        machine.DoorOpen = open;
        var (centre, size) = EquipLeaf(door, startTag, machine.Kind.Passage == DoorPassage.PassThrough);
        if (!carve) return machine;
        var obstacle = door.AddComponent<NavMeshObstacle>();
        obstacle.center = centre;
        obstacle.size = new Vector3(size.X, size.Y, MathF.Max(size.Z, 0.3f));
        obstacle.carving = open;
        machine.Innerdoor = obstacle;
        return machine;
    }

    // The barred door stands open into the cell until the prison camera shuts the player in.
    private static void Prison(HouseScene house, GameObject hinge, HouseOpening o, GameObject hunter)
    {
        var (closedYaw, openYaw) = HouseBuilder.DoorYaws(o);
        EquipLeaf(hinge, Tags.Untagged, passThrough: true);
        var door = hinge.GetComponent<prisonDoorOpenClose>() ?? hinge.AddComponent<prisonDoorOpenClose>();
        door.doorOpen = SoundLibrary.Get("doorCreak3");
        door.doorClose = SoundLibrary.Get("doorShut");
        door.doorLockedLjud = SoundLibrary.Get("doorRattle");
        door.vorla = hunter;
        var clips = hinge.GetComponent<Animation>();
        foreach (var c in DoorClips.Swing(prisonDoorOpenClose.OpenClip, prisonDoorOpenClose.CloseClip, closedYaw, openYaw, SwingSeconds)) clips.AddClip(c);
        clips.AddClip(DoorClips.Rattle(prisonDoorOpenClose.LockedClip, closedYaw, openYaw));
        HousePrisonPins.Build(house, hinge, o, door);
    }

    // An old door stands open into the storeroom; its stop carves the walkable area while it is open.
    private static void Old<T>(GameObject hinge, HouseOpening o, string openClip, string closeClip, string openTag) where T : OpenCloseOldDoor, new()
    {
        var (closedYaw, openYaw) = HouseBuilder.DoorYaws(o);
        var (centre, size) = EquipLeaf(hinge, openTag, passThrough: true);
        var stop = hinge.CreateChild("DoorStop");
        var obstacle = stop.AddComponent<NavMeshObstacle>();
        obstacle.center = centre;
        obstacle.size = new Vector3(size.X, size.Y, MathF.Max(size.Z, 0.3f));
        obstacle.carving = true;
        var carve = stop.AddComponent<enableDisableCarve>();
        carve.Innerdoor = obstacle;
        carve.doorOpenCarve = true;
        var door = hinge.AddComponent<T>();
        door.DoorOpen = true;
        door.doorStop = stop;
        var clips = hinge.GetComponent<Animation>();
        foreach (var c in DoorClips.Swing(openClip, closeClip, closedYaw, openYaw, SwingSeconds)) clips.AddClip(c);
    }

    // The workshop's door sinks while the pressure plate is pressed.
    private static void Sliding(GameObject leaf)
    {
        var source = leaf.AddComponent<AudioSource>();
        source.playOnAwake = false; source.loop = true; source.spatialBlend = 1f; source.minDistance = 2f; source.maxDistance = 30f;
        leaf.AddComponent<doorSlide>().slidingDoor = SoundLibrary.Get("garagePort");
    }

    // The garage door lifts once, by its handle: the handle goes, the door rises and stays up.
    private static void Garage(GameObject hinge)
    {
        var clips = hinge.GetComponent<Animation>() ?? hinge.AddComponent<Animation>();
        var at = hinge.transform.localPosition;
        clips.AddClip(new AnimationClip("garageportOpen") { interpolation = Interpolation.Smooth }
            .Position("", (0f, at), (2.2f, at + new Vector3(0, GaragePortRise, 0))));
        var leaf = hinge.GetComponentsInChildren<BoxCollider>(true).FirstOrDefault(b => !b.isTrigger);
        if (leaf == null) return;
        var handle = leaf.gameObject.CreateChild(GaragePortHandle);
        handle.tag = "garageport";
        // Thicker than the leaf, so the ray meets it from the garage and from the yard.
        handle.AddComponent<BoxCollider>().size = leaf.size + new Vector3(0f, 0f, 0.1f);
    }

    private static openDoors Hand(Scene scene, HouseScene house, GameObject hunter)
    {
        var rig = house.player;
        var hand = rig.player.AddComponent<openDoors>();
        hand.doorRay = rig.eye;
        hand.player = rig.player;
        hand.footstepScriptHolder = rig.eye;
        hand.objectsHolder = rig.eye;
        hand.bloodScreenHolder = house.gameController;
        hand.vorla = hunter;
        hand.checkPcrouch = scene.FindAllByName(HouseSenses.CrouchButtonName).FirstOrDefault();
        hand.doorLockedLjud = SoundLibrary.Get("doorRattle");
        hand.garagePortSound = SoundLibrary.Get("garagePort");
        hand.bakluckaLocked = hand.doorLockedLjud;
        if (house.objects.TryGetValue(GaragePort, out var port)) hand.garageportAnimHolder = port;

        var face = DaysUi.Button(scene, OpenButtonName, new Vector2(1f, 0f), new Vector2(-200f, 200f), 110f, action: "use");
        face.texture = OpenButtonIcon.Paint();
        face.color = Color.white;
        face.cornerRadius = 0f;
        var button = face.gameObject;
        button.AddComponent<pressOpenDoor>().doorScriptHolder = rig.player;
        button.SetActive(false);
        hand.openDoorButton = button;
        foreach (var (name, zone) in new[] { ("CanJumpIn", typeof(CanJumpIn)), ("CanJumpOut", typeof(CanJumpOut)) })
            if (house.volumes.TryGetValue(name, out var v) && v.GetComponent(zone.Name) == null) ((WindowZone)v.AddComponent(zone)).player = rig.player;
        return hand;
    }

    // The capture, the end of the day and the reset reach the hand on the player and the doors by name.
    private static void WireDay(HouseScene house)
    {
        var gc = house.gameController;
        var player = house.player?.player;
        if (gc == null) return;
        if (gc.GetComponent<endDay>() is { } end) end.DoorHolder = player;
        if (gc.GetComponent<playerCaughtUnderBed>() is { } bed) bed.DoorHolder = player;
        if (player?.GetComponent<playerCaught>() is { } caught) caught.dooropener = player;
        if (gc.GetComponent<playerCaught>() is { } caught2) caught2.dooropener = player;
        if (gc.GetComponent<resetDay>() is not { } reset) return;
        GameObject Door(string n) => house.objects.TryGetValue(n, out var d) ? d : null;
        reset.door1 = Door("DoorLiving"); reset.door2 = Door("DoorStudy"); reset.door3 = Door("DoorSR1"); reset.door4 = Door("DoorSR2");
        reset.door5 = Door("DoorBath"); reset.door6 = Door("CellarDoor"); reset.door10 = Door("DoorSewing");
        HouseCupboards.WireReset(reset, house);
    }
}

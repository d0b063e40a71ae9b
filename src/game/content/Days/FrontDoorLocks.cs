using System.Numerics;
using Creakhouse.Game.Content.House;
using Creakhouse.Game.Content.Props;
using Creakhouse.Game.Content.Textures;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Days;

/// <summary>
/// The locks on the inside of the front door, each an object of its own that shows its state: the two
/// cable locks with their lamps (red while locked), the cable of the first one, two planks nailed across,
/// the padlock on its bar, and the three extra locks (code padlock, battery lock, lever lock), switched
/// off until the level fits them. They stand in the door's own frame: origin on the floor under the
/// middle of the doorway, x along the door (the latch side positive), z into the hall.
/// </summary>
public static class FrontDoorLocks
{
    public const string RootName = "FrontDoorLocks", DoorOpening = "FrontDoor";
    public const string Plank1 = "Planka1", Plank2 = "Planka2", Bar = "Bom", Padlock = "HangLock";
    public const string CableLock1 = "CableLock1", CableLock2 = "CableLock2", Lamp1 = "LampaDoor1", Lamp2 = "LampaDoor2";
    public const string Cable = "BlueKabel", CutCable = "AvklipptKabel";
    public const string CodePadlockSet = "ExtraLock", CodePadlock = "DPadlock", Hasp = "DdoorLock";
    public const string BatteryLockSet = "ExtraLockHard", BatteryHolder = "BatteryHolder", BatteryLever = "BatterySpak", BatteryInPlace = "BatteryOnPlace";
    public const string LeverLockSet = "ExtraLockExtreme", LockMotor = "LockMotor", LeverLockOn = "ExtremeLockOn", LeverLockOff = "ExtremeLockOff";
    public const string PlaceSound = "ExtraLockPlaceLjud";
    /// <summary>Clip names the uses play on the locks.</summary>
    public const string HaspClip = "DlockAnim", BatteryOpenClip = "BatteryLockOpen", LeverOkClip = "BattSpakOK", LeverNotOkClip = "BattSpakNotOK";

    /// <summary>How far the wall's hall face stands in front of the door's line.</summary>
    private const float WallFace = HouseLevels.WallThickness * 0.5f;

    private static readonly Material PlankWood = new(Material.Opaque, new Color(0.5f, 0.37f, 0.24f, 1f), "lockPlank") { mainTexture = PropTextures.Grain };
    private static readonly Material Steel = new(Material.Opaque, new Color(0.36f, 0.37f, 0.4f, 1f), "lockSteel") { mainTexture = PropTextures.Brushed };
    private static readonly Material DarkCase = new(Material.Opaque, new Color(0.22f, 0.23f, 0.24f, 1f), "lockCase") { mainTexture = PropTextures.Cast };
    private static readonly Material Brass = PlacementItems.Brass;
    private static readonly Material CableBlue = new(Material.Opaque, new Color(0.1f, 0.22f, 0.75f, 1f), "lockCable");
    private static readonly Material CopperEnd = PlacementItems.Copper;
    private static readonly Material Red = new(Material.Unlit, new Color(0.9f, 0.06f, 0.04f, 1f), "lockRed");
    private static readonly Material Green = new(Material.Unlit, new Color(0.1f, 0.9f, 0.15f, 1f), "lockGreen");
    private static readonly Material BatteryBody = new(Material.Opaque, new Color(0.12f, 0.12f, 0.12f, 1f), "lockBattery");

    public static FrontDoorScene Build(Scene scene, HouseScene house, AudioClip placed)
    {
        var door = house.plan.openings.First(o => o.name == DoorOpening);
        var root = scene.CreateObject(RootName, house.root.transform);
        Vector3 floor = door.Centre(), inward = door.Centre(1f) - floor;
        root.transform.position = floor;
        root.transform.eulerAngles = new Vector3(0f, MathF.Atan2(inward.X, inward.Z) * 180f / MathF.PI, 0f);
        var f = new FrontDoorScene { root = root, door = house.objects[DoorOpening] };
        float half = door.width * 0.5f;

        // The first cable lock on the latch side; its cable runs to a staple on the door.
        f.cableLock1 = Part(root, CableLock1, new(half + 0.45f, 1.55f, WallFace + 0.07f), DarkCase, Box(0.3f, 0.42f, 0.14f));
        f.lampaDoor1 = Lamp(f.cableLock1, Lamp1);
        f.cable = Part(root, Cable, new(half + 0.05f, 1.45f, WallFace + 0.08f), CableBlue, PropShapes.New().Slack(new(-0.275f, 0f, 0f), new(0.275f, 0f, 0f), 0.0175f));
        Aim(f.cable, new(0.6f, 0.14f, 0.14f));
        f.cable.tag = "bluekabel";
        f.cutCable = Part(root, CutCable, new(half + 0.05f, 1.45f, WallFace + 0.08f), CableBlue,
            PropShapes.New().Tube(new Vector3[] { new(-0.275f, 0f, 0f), new(-0.24f, -0.01f, 0f), new(-0.255f, -0.07f, 0.005f), new(-0.26f, -0.13f, 0f) }, 0.0175f, 8)
                .Tube(new Vector3[] { new(0.275f, 0f, 0f), new(0.24f, -0.01f, 0f), new(0.255f, -0.09f, -0.005f), new(0.26f, -0.17f, 0f) }, 0.0175f, 8));
        f.cutCable.SetActive(false);
        Part(root, "CableStaple", new(half - 0.25f, 1.45f, WallFace + 0.05f), Steel, Box(0.06f, 0.1f, 0.05f));

        // The second cable lock above it; its cable goes down the wall into the cellar, where it is cut.
        f.cableLock2 = Part(root, CableLock2, new(half + 0.45f, 2.45f, WallFace + 0.07f), DarkCase, Box(0.3f, 0.42f, 0.14f));
        f.lampaDoor2 = Lamp(f.cableLock2, Lamp2);
        Part(root, "CellarCable", new(half + 0.72f, 1.225f, WallFace + 0.03f), CableBlue,
            PropShapes.New().Tube(new Vector3[] { new(0f, -1.225f, 0f), new(0f, 1.12f, 0f), new(-0.02f, 1.2f, 0.01f), new(-0.15f, 1.2f, 0.02f) }, 0.0175f, 8));

        // Two planks nailed across the frame, each held at its hinge end until the second blow.
        f.plank1 = Plank(root, Plank1, 1.2f, 3f, half);
        f.plank2 = Plank(root, Plank2, 2.7f, -2.5f, half);

        // The bar across the door, with the padlock hanging on it by the latch.
        Part(root, "BomBrackets", new(0f, 1.95f, WallFace + 0.05f), Steel,
            Box(0.1f, 0.16f, 0.1f, new(-half - 0.2f, 0f, 0f)).Bevelled(new(half + 0.2f, 0f, 0f), new(0.1f, 0.16f, 0.1f)));
        f.bom = Body(Part(root, Bar, new(0f, 1.95f, WallFace + 0.12f), Steel, Box(door.width + 0.5f, 0.07f, 0.07f)));
        f.hanglock = Body(Part(root, Padlock, new(half - 0.35f, 1.8f, WallFace + 0.14f), Brass,
            PropShapes.Padlock(0.17f, 0.18f, 0.07f)));
        Aim(f.hanglock, new(0.24f, 0.36f, 0.14f), new(0f, 0.06f, 0f));
        f.hanglock.tag = "hanglock";

        CodePadlockLock(f, half);
        BatteryLock(f, half);
        LeverLock(f, half);
        var sound = scene.CreateObject(PlaceSound, f.extraLock.transform);
        var src = sound.AddComponent<AudioSource>();
        src.clip = placed; src.playOnAwake = true; src.spatialBlend = 1f; src.maxDistance = 8f;
        sound.AddComponent<Game.Days.ExtraLockPlaceLjud>().lockPlaced = placed;
        foreach (var set in new[] { f.extraLock, f.extraLockHard, f.extraLockExtreme }) set.SetActive(false);
        return f;
    }

    // A hasp on the door's latch side with a dial padlock through it, low on the door.
    private static void CodePadlockLock(FrontDoorScene f, float half)
    {
        var set = f.extraLock = f.root.scene.CreateObject(CodePadlockSet, f.root.transform);
        Part(set, "HaspStaple", new(half + 0.12f, 0.8f, WallFace + 0.04f), Steel, Box(0.08f, 0.12f, 0.06f));
        var hasp = f.DdoorLock = Part(set, Hasp, new(half - 0.3f, 0.8f, WallFace + 0.02f), Steel, Box(0.42f, 0.1f, 0.02f, new(0.21f, 0f, 0f)));
        hasp.AddComponent<Animation>().AddClip(new AnimationClip(HaspClip) { interpolation = Interpolation.Smooth }
            .Rotation("", (0f, Vector3.Zero), (0.6f, new Vector3(0f, 0f, -95f))));
        var dial = Body(Part(set, CodePadlock, new(half + 0.12f, 0.7f, WallFace + 0.1f), Steel,
            Box(0.16f, 0.16f, 0.08f).Bevelled(new(0f, 0.13f, 0f), new(0.11f, 0.1f, 0.025f))));
        Part(dial, "Dials", new(0f, -0.02f, 0.045f), Brass, Dials());
        Aim(dial, new(0.22f, 0.3f, 0.14f), new(0f, 0.04f, 0f));
        dial.tag = "dpadlock";
        f.dpadlock = dial;
    }

    // A box on the hinge side whose bolt holds the door until a battery sits in its slot.
    private static void BatteryLock(FrontDoorScene f, float half)
    {
        var set = f.extraLockHard = f.root.scene.CreateObject(BatteryLockSet, f.root.transform);
        var holder = f.batteryholder = Body(Part(set, BatteryHolder, new(-half - 0.5f, 1.45f, WallFace + 0.09f), DarkCase,
            Box(0.36f, 0.5f, 0.18f).Bevelled(new(0f, 0.08f, 0.09f), new(0.16f, 0.26f, 0.01f))));
        Aim(holder, new(0.4f, 0.54f, 0.22f));
        holder.tag = "batteryholder";
        var bolt = Part(holder, "Bolt", new(0.32f, -0.12f, -0.02f), Steel, Box(0.34f, 0.07f, 0.07f));
        var clips = holder.AddComponent<Animation>();
        clips.AddClip(new AnimationClip(BatteryOpenClip) { interpolation = Interpolation.Smooth }
            .Position("Bolt", (0f, bolt.transform.localPosition), (0.7f, bolt.transform.localPosition - new Vector3(0.3f, 0f, 0f))));
        var inPlace = f.batteryOnPlace = Part(holder, BatteryInPlace, new(0f, 0.08f, 0.13f), BatteryBody, Box(0.11f, 0.22f, 0.06f));
        Part(inPlace, "Terminal", new(0f, 0.125f, 0f), CopperEnd, Box(0.04f, 0.03f, 0.03f));
        inPlace.SetActive(false);
        var lever = f.batterySpak = Part(holder, BatteryLever, new(-0.22f, 0f, 0.02f), Red, Box(0.04f, 0.2f, 0.04f, new(0f, 0.08f, 0f)));
        var leverClips = lever.AddComponent<Animation>();
        leverClips.AddClip(new AnimationClip(LeverOkClip) { interpolation = Interpolation.Smooth }
            .Rotation("", (0f, Vector3.Zero), (0.4f, new Vector3(0f, 0f, 120f))));
        leverClips.AddClip(new AnimationClip(LeverNotOkClip)
            .Rotation("", (0f, Vector3.Zero), (0.1f, new Vector3(0f, 0f, 25f)), (0.2f, Vector3.Zero), (0.3f, new Vector3(0f, 0f, 25f)), (0.4f, Vector3.Zero)));
    }

    // A motor box high on the hinge side driving a bolt into the door; the lever in the storeroom cuts it.
    private static void LeverLock(FrontDoorScene f, float half)
    {
        var root = f.root;
        var set = f.extraLockExtreme = root.scene.CreateObject(LeverLockSet, root.transform);
        var motor = f.lockmotor = Body(Part(set, LockMotor, new(-half - 0.5f, 2.55f, WallFace + 0.1f), DarkCase, Box(0.42f, 0.3f, 0.2f)));
        Aim(motor, new(0.46f, 0.34f, 0.24f));
        motor.tag = "lockmotor";
        Part(set, "MotorCable", new(-half - 0.6f, 3.35f, WallFace + 0.03f), Steel, Box(0.035f, 1.3f, 0.035f));
        var on = f.extremeLockOn = root.scene.CreateObject(LeverLockOn, set.transform);
        Part(on, "Bolt", new(-half - 0.05f, 2.5f, WallFace + 0.06f), Steel, Box(0.5f, 0.08f, 0.08f));
        Part(on, "Light", new(-half - 0.5f, 2.73f, WallFace + 0.12f), Red, Box(0.07f, 0.05f, 0.07f));
        var off = f.extremeLockOff = root.scene.CreateObject(LeverLockOff, set.transform);
        Part(off, "Bolt", new(-half - 0.2f, 2.5f, WallFace + 0.06f), Steel, Box(0.2f, 0.08f, 0.08f));
        Part(off, "Light", new(-half - 0.5f, 2.73f, WallFace + 0.12f), Green, Box(0.07f, 0.05f, 0.07f));
        off.SetActive(false);
    }

    // A plank across the frame, slightly askew, nailed at both ends; its hinge is the nail at the hinge side.
    private static GameObject Plank(GameObject root, string name, float height, float tilt, float half)
    {
        float length = half * 2f + 0.5f;
        var plank = Part(root, name, new(0f, height, WallFace + 0.04f), PlankWood,
            PropShapes.New().BevelBox(Vector3.Zero, new(length, 0.24f, 0.06f), 0.012f)
                .Cylinder(new(-length / 2f + 0.12f, 0f, 0.035f), 0.016f, 0.012f, 10, PropShapes.AlongZ)
                .Cylinder(new(length / 2f - 0.12f, 0f, 0.035f), 0.016f, 0.012f, 10, PropShapes.AlongZ));
        plank.transform.localEulerAngles = new Vector3(0f, 0f, tilt);
        plank.AddComponent<BoxCollider>().size = new Vector3(length, 0.24f, 0.08f);
        var body = plank.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.mass = 4f;
        var nail = plank.AddComponent<HingeJoint>();
        nail.anchor = new Vector3(-length / 2f + 0.12f, 0f, 0f);
        nail.axis = Vector3.UnitZ;
        plank.tag = "planka";
        return plank;
    }

    private static GameObject Lamp(GameObject lockBox, string name)
    {
        var lamp = Part(lockBox, name, new(0f, 0.12f, 0.08f), new Material(Red), new MeshBuilder().Sphere(Vector3.Zero, 0.045f, 10, 6));
        return lamp;
    }

    private static MeshBuilder Box(float x, float y, float z, Vector3? at = null) => PropShapes.New().Bevelled(at ?? Vector3.Zero, new Vector3(x, y, z));

    // Four number wheels side by side on one spindle, and the plate they turn in.
    private static MeshBuilder Dials()
    {
        var m = PropShapes.New().Bevelled(new(0f, 0.045f, 0f), new(0.12f, 0.02f, 0.012f));
        for (int i = 0; i < 4; i++) m.Cylinder(new(-0.042f + i * 0.028f, 0f, 0f), 0.018f, 0.022f, 12, PropShapes.AlongX);
        return m;
    }

    private static GameObject Part(GameObject parent, string name, Vector3 at, Material material, MeshBuilder shape)
    {
        var go = parent.scene.CreateObject(name, parent.transform);
        go.transform.localPosition = at;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = shape.Build(name);
        r.sharedMaterial = material;
        return go;
    }

    // A box to aim the look ray at, a little larger than the thin model.
    private static void Aim(GameObject go, Vector3 size, Vector3? centre = null)
    {
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.center = centre ?? Vector3.Zero;
        if (go.GetComponent<Rigidbody>() == null) go.AddComponent<Rigidbody>().isKinematic = true;
    }

    // A lock part the uses let fall: a body held still until then.
    private static GameObject Body(GameObject go)
    {
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.mass = 1f;
        return go;
    }
}

/// <summary>The front door's lock objects, for the wiring and for tests.</summary>
public sealed class FrontDoorScene
{
    public GameObject root, door;
    public GameObject cableLock1, cableLock2, lampaDoor1, lampaDoor2, cable, cutCable;
    public GameObject plank1, plank2, bom, hanglock;
    public GameObject extraLock, extraLockHard, extraLockExtreme;
    public GameObject DdoorLock, dpadlock, batteryholder, batterySpak, batteryOnPlace, lockmotor, extremeLockOn, extremeLockOff;
}

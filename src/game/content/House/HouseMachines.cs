using System.Numerics;
using Creakhouse.Game.Content.Hunter;
using Creakhouse.Game.Content.Items;
using Creakhouse.Game.Content.Sounds;
using Creakhouse.Game.Days;
using Creakhouse.Game.Doors;
using Creakhouse.Game.Items;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.House;

/// <summary>
/// The house's machinery: the sauna's volumes and steam, the secret door that swings open once its
/// button has been pressed, the prison camera with its alarm lamp and its broken model, the car's boot,
/// bonnet, loose bumper and broken door, the fan that hurts a hand put into it, the two screw plates,
/// the tunnel lock, the generator, the record player and the water in the well.
/// </summary>
public static class HouseMachines
{
    public const string SteamName = "BastuSteam", LampName = "Kameralampa", BrokenCameraName = "KameraBroken",
        BootName = "Baklucka", BonnetName = "Motorhuv", GloveBoxName = "Handskfack", BrokenDoorName = "BrokenCarDoor", BumperName = "CarBumper",
        SecretDoorSoundName = "SecretDoorSound", WellWaterName = "WellWater";
    /// <summary>How far the boot lid and the bonnet lift, degrees, and how long it takes.</summary>
    public const float LidDegrees = 70f, LidSeconds = 0.8f;
    public const string HurtClip = "playerHurt";
    /// <summary>How far the tunnel lock rises into the tunnel's roof.</summary>
    public const float TunnelLockRise = 2.6f;

    private static readonly Material Steam = new(Material.Transparent, new Color(0.92f, 0.92f, 0.95f, 0.22f), "saunaSteam");
    private static readonly Material Water = new(Material.Opaque, new Color(0.12f, 0.2f, 0.22f, 1f), "wellWater");

    public static void Build(Scene scene, HouseScene house, HunterBuilder hunter)
    {
        var doors = house.player?.player.GetComponent<openDoors>();
        var hand = house.player?.eye.GetComponent<pickUp>();
        Sauna(scene, house, hunter, doors);
        SecretDoor(scene, house);
        Camera(house, hand);
        Car(house, doors);
        if (doors != null) doors.fingerFan = SoundLibrary.Get("fingerFan");
        // The hand caught in the fan makes him flinch: his eye jerks back and down and returns.
        house.player?.headBob?.AddClip(new AnimationClip(HurtClip) { interpolation = Interpolation.Smooth }
            .Position("", (0f, Vector3.Zero), (0.08f, new Vector3(0f, -0.08f, -0.12f)), (0.4f, Vector3.Zero)));
        if (house.objects.TryGetValue("Fan", out var fan) && fan.transform.Find(UseTargetsBuilder.FanCollider) is { } blade) blade.gameObject.tag = "fanhurt";
        ScrewPlates(house, hand);
        TunnelLock(house);
        Generator(house);
        RecordPlayer(house);
        WellWater(house);
    }

    /// <summary>The prison camera's alarm lamp, on the camera (or in the camera volume of a house without one).</summary>
    public static GameObject CameraLamp(Scene scene, HouseScene house, GameObject volume)
    {
        house.objects.TryGetValue("Kamera", out var camera);
        var lamp = scene.CreateObject(LampName, (camera ?? volume).transform);
        lamp.transform.localPosition = new Vector3(0f, 0.16f, 0.2f);
        var blink = lamp.AddComponent<camLampBlink>();
        blink.red = Plain("lampRed", new Color(1f, 0.08f, 0.05f, 1f));
        blink.grey = Plain("lampGrey", new Color(0.35f, 0.35f, 0.35f, 1f));
        blink.pipljud = SoundLibrary.Get("pipljud");
        var source = lamp.AddComponent<AudioSource>();
        source.playOnAwake = false; source.spatialBlend = 1f; source.minDistance = 2f; source.maxDistance = 25f;
        var r = lamp.AddComponent<MeshRenderer>();
        r.mesh = new MeshBuilder().Box(Vector3.Zero, new Vector3(0.07f, 0.07f, 0.07f)).Build(LampName);
        r.sharedMaterial = new Material(Material.Unlit, Color.white, "cameraLamp") { mainTexture = blink.grey };
        house.Zone(Zone(house, "Kamera")).Add(r);
        return lamp;
    }

    private static Texture2D Plain(string name, Color c)
    {
        var t = new Texture2D(2, 2, name);
        for (int x = 0; x < 2; x++) for (int y = 0; y < 2; y++) t.SetPixel(x, y, c);
        return t;
    }

    private static string Zone(HouseScene house, string furniture) => house.plan.furniture.FirstOrDefault(f => f.name == furniture)?.zone ?? "Basement";

    // The sauna hides the player and can trap the Hunter; its steam shows once he steps in.
    private static void Sauna(Scene scene, HouseScene house, HunterBuilder hunter, openDoors doors)
    {
        var steam = scene.CreateObject(SteamName, house.root.transform);
        steam.transform.position = new Vector3(12f, HouseLevels.Ground, 6f);
        var mb = new MeshBuilder();
        for (int i = 0; i < 5; i++) mb.Box(new Vector3(-0.9f + 0.45f * i, 2.6f + 0.35f * (i % 2), -2.6f + 1.3f * i), new Vector3(1.6f, 1.2f, 2.4f));
        var zone = house.plan.furniture.FirstOrDefault(f => f.name == "SaunaBench")?.zone ?? "Sauna";
        UseTargetsBuilder.Draw(house, steam, zone, mb, Steam);
        steam.SetActive(false);
        if (doors != null) doors.bastuSteam = steam;
        if (house.gameController.GetComponent<endDay>() is { } end) end.bastuSteamHolder = steam;
        if (house.gameController.GetComponent<playerCaughtUnderBed>() is { } bed) bed.bastuSteamHolder = steam;
        if (house.volumes.TryGetValue("BastuTrigger", out var inside)) inside.AddComponent<BastuTrigger>().vorla = hunter.root;
        // Her countdowns start full on the first day too, not only from each later morning.
        hunter.brain.bastuTimer = BastuTrigger.BastuTimerOnLeaving;
        hunter.brain.bastuDoorTimer = BastuTrigger.BastuDoorTimerOnLeaving;
        if (house.volumes.TryGetValue("TriggerBastuOn", out var on)) on.AddComponent<TriggerBastuOn>().bastuSteam = steam;
        if (house.volumes.TryGetValue("TriggerBastuOff", out var off)) off.AddComponent<TriggerBastuOff>().bastuSteam = steam;
    }

    // The button sets the door ajar and switches its volume on; the player walking up then swings it wide.
    private static void SecretDoor(Scene scene, HouseScene house)
    {
        if (!house.volumes.TryGetValue("OpenSecretDoorTrigger", out var volume)) return;
        volume.SetActive(false);
        if (!house.objects.TryGetValue("SecretDoor", out var door)) return;
        var o = house.plan.openings.First(x => x.name == "SecretDoor");
        var (closedYaw, openYaw) = HouseBuilder.DoorYaws(o);
        var ajar = closedYaw + DoorClips.Turn(closedYaw, openYaw) * HouseSwitches.SecretDoorAjar;
        var clips = door.GetComponent<Animation>() ?? door.AddComponent<Animation>();
        clips.AddClip(new AnimationClip(openSecretDoorTrigger.OpenClip) { interpolation = Interpolation.Smooth }
            .Rotation("", (0f, new Vector3(0, ajar, 0)), (1.6f, new Vector3(0, closedYaw + DoorClips.Turn(closedYaw, openYaw), 0))));
        var sound = scene.CreateObject(SecretDoorSoundName, door.transform);
        var source = sound.AddComponent<AudioSource>();
        source.clip = SoundLibrary.Get("secretDoorOpen"); source.spatialBlend = 1f; source.minDistance = 2f; source.maxDistance = 30f;
        sound.SetActive(false);
        var trigger = volume.AddComponent<openSecretDoorTrigger>();
        trigger.door = door;
        trigger.doorljud = sound;
        trigger.doorTrigger = volume;
    }

    // The camera is a use target of the hammer: smashed, its broken model shows in its place.
    private static void Camera(HouseScene house, pickUp hand)
    {
        if (!house.objects.TryGetValue("Kamera", out var camera)) return;
        camera.tag = "camera";
        UseTargetsBuilder.Aim(camera, Vector3.Zero, new Vector3(0.4f, 0.35f, 0.6f));
        var broken = camera.transform.parent.gameObject.CreateChild(BrokenCameraName);
        broken.transform.position = camera.transform.position + new Vector3(0f, -0.12f, 0f);
        broken.transform.rotation = camera.transform.rotation * Quaternion.CreateFromYawPitchRoll(0f, 0.5f, 0.3f);
        UseTargetsBuilder.Draw(house, broken, Zone(house, "Kamera"),
            new MeshBuilder().BevelBox(Vector3.Zero, new(0.3f, 0.22f, 0.38f), 0.03f).Cylinder(new(0.05f, -0.08f, 0.25f), 0.06f, 0.1f, 14, Mathx.Euler(120f, 20f, 0f)),
            house.materials[Surface.Metal]);
        broken.SetActive(false);
        if (hand == null) return;
        hand.kamera = camera;
        hand.kameraBroken = broken;
        hand.kameraSeeTrigger = house.volumes.GetValueOrDefault(HouseSenses.PrisonCameraVolume);
        hand.galler = hand.prisonDoor = house.objects.GetValueOrDefault(HouseSenses.PrisonDoorName);
    }

    // The car: its boot is locked until the car key opens it, its bonnet lifts, a bumper hangs loose and a door is broken.
    private static void Car(HouseScene house, openDoors doors)
    {
        if (!house.objects.TryGetValue("Car", out var car)) return;
        var zone = Zone(house, "Car");
        // The boot's hinge is by the rear window, the bonnet's by the windscreen; both lift their free edge.
        var boot = Lid<openCloseBaklucka>(house, car, zone, BootName, new Vector3(0f, 1.4f, -2.12f), -1f, 0.66f, "bakluckaLocked", "bakluckaOpen", "bakluckaClose");
        var bonnet = Lid<openCloseMotorhuv>(house, car, zone, BonnetName, new Vector3(0f, 1.4f, 1.12f), 1f, 1.66f, "motorhuvClosed", "motorhuvOpen", "motorhuvClose");
        boot.doorOpen = bonnet.doorOpen = SoundLibrary.Get("outCar");
        boot.doorClose = bonnet.doorClose = SoundLibrary.Get("inCar");

        var door = car.CreateChild(BrokenDoorName);
        door.transform.localPosition = new Vector3(-1.24f, 1.35f, 0.45f);
        door.transform.localRotation = Quaternion.CreateFromYawPitchRoll(-0.12f, 0f, 0.06f);
        door.tag = "brokencardoor";
        UseTargetsBuilder.Draw(house, door, zone, new MeshBuilder().Box(Vector3.Zero, new(0.06f, 1.5f, 1.3f)), house.materials[Surface.Rust]);
        UseTargetsBuilder.Aim(door, Vector3.Zero, new Vector3(0.1f, 1.5f, 1.3f));
        door.AddComponent<destroyCarDoor>();
        if (doors != null)
        {
            doors.brokenCarDoor = SoundLibrary.Get("brokenCarDoor");
            doors.needCarkeyText = house.player.eye.GetComponent<pickUp>()?.NeedcarKeyText;
        }

        // The glove box on the passenger's side of the dashboard, facing the seats; its lid drops open.
        var glove = car.CreateChild(GloveBoxName);
        glove.transform.localPosition = new Vector3(-0.55f, 1.36f, 0.66f);
        glove.tag = "handskfack";
        var gloveLid = new Vector3(0.45f, 0.18f, 0.03f);
        UseTargetsBuilder.Draw(house, glove, zone, new MeshBuilder().Box(new(0f, gloveLid.Y / 2f, 0f), gloveLid), house.materials[Surface.DarkWood]);
        UseTargetsBuilder.Aim(glove, new(0f, gloveLid.Y / 2f, 0f), gloveLid + new Vector3(0.05f, 0.05f, 0.05f));
        glove.AddComponent<Animation>().AddClip(new AnimationClip("handskfackOpen") { interpolation = Interpolation.Smooth }
            .Rotation("", (0f, Vector3.Zero), (0.4f, new Vector3(-80f, 0f, 0f))));
        if (doors != null) doors.secretDoorButton ??= SoundLibrary.Get("doorUnlocked");

        var bumper = car.CreateChild(BumperName);
        bumper.transform.localPosition = new Vector3(-0.9f, 0.45f, 2.98f);
        bumper.transform.localRotation = Quaternion.CreateFromYawPitchRoll(0f, 0f, -0.12f);
        UseTargetsBuilder.Draw(house, bumper, zone, new MeshBuilder().Box(Vector3.Zero, new(0.9f, 0.22f, 0.12f)), house.materials[Surface.Metal]);
        UseTargetsBuilder.Aim(bumper, Vector3.Zero, new Vector3(0.9f, 0.22f, 0.12f));
        var touch = bumper.AddComponent<BoxCollider>();
        touch.isTrigger = true;
        touch.size = new Vector3(1.3f, 0.8f, 0.8f);
        bumper.AddComponent<carbumberTrigger>();
    }

    private static T Lid<T>(HouseScene house, GameObject car, string zone, string name, Vector3 hinge, float towards, float length,
        string startTag, string openClip, string closeClip) where T : RoomDoorMachine, new()
    {
        var lid = car.CreateChild(name);
        lid.transform.localPosition = hinge;
        var leaf = lid.CreateChild("Leaf");
        var centre = new Vector3(0f, 0.04f, towards * length / 2f);
        var size = new Vector3(2.3f, 0.08f, length);
        UseTargetsBuilder.Draw(house, leaf, zone, new MeshBuilder().Box(centre, size), house.materials[Surface.Rust]);
        var box = leaf.AddComponent<BoxCollider>();
        box.center = centre; box.size = size;
        var machine = HouseDoors.Equip<T>(lid, startTag, open: false, carve: false);
        // Lifting the free edge turns it about its hinge's x axis, up and away from the car's middle.
        float up = towards * -LidDegrees;
        var clips = lid.GetComponent<Animation>();
        clips.AddClip(new AnimationClip(openClip) { interpolation = Interpolation.Smooth }.Rotation("", (0f, Vector3.Zero), (LidSeconds, new Vector3(up, 0f, 0f))));
        clips.AddClip(new AnimationClip(closeClip) { interpolation = Interpolation.Smooth }.Rotation("", (0f, new Vector3(up, 0f, 0f)), (LidSeconds, Vector3.Zero)));
        return machine;
    }

    // Two screws hold the study's plate, four the playhouse's; each is a use target of the screwdriver.
    private static void ScrewPlates(HouseScene house, pickUp hand)
    {
        if (house.objects.TryGetValue("ScrewPlate", out var inside))
        {
            var plate = inside.AddComponent<skruvplatta>();
            plate.Screw1 = Screw(house, inside, "Screw1", "screw1", "Screw1Open", new(-0.32f, 0.72f));
            plate.Screw2 = Screw(house, inside, "Screw2", "screw2", "Screw2Open", new(0.32f, 0.72f));
            Loose(inside, new Vector3(0f, 0.4f, 0f), new Vector3(0.8f, 0.8f, 0.04f));
            if (hand != null) hand.skruvPlatta = inside;
        }
        if (house.objects.TryGetValue("ScrewPlateOutside", out var outside))
        {
            var plate = outside.AddComponent<skruvplattaOutside>();
            plate.Screw1 = Screw(house, outside, "Screw1", "screwout1", "ELscrew", new(-0.42f, 0.92f));
            plate.Screw2 = Screw(house, outside, "Screw2", "screwout2", "ELscrew", new(0.42f, 0.92f));
            plate.Screw3 = Screw(house, outside, "Screw3", "screwout3", "ELscrew", new(-0.42f, 0.08f));
            plate.Screw4 = Screw(house, outside, "Screw4", "screwout4", "ELscrew", new(0.42f, 0.08f));
            Loose(outside, new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1f, 0.04f));
            if (hand != null) hand.skruvPlattaOutside = outside;
        }
    }

    // A screw head on the plate's face; turned out, it backs off the plate while it turns.
    private static GameObject Screw(HouseScene house, GameObject plate, string name, string tag, string clip, Vector2 at)
    {
        var screw = plate.CreateChild(name);
        screw.transform.localPosition = new Vector3(at.X, at.Y, 0.03f);
        screw.tag = tag;
        var zone = Zone(house, plate.name);
        UseTargetsBuilder.Draw(house, screw, zone, Props.PropShapes.ScrewHead(0.03f, 0.02f),
            house.materials[Surface.Brass]);
        UseTargetsBuilder.Aim(screw, Vector3.Zero, new Vector3(0.14f, 0.14f, 0.08f));
        screw.AddComponent<Animation>().AddClip(new AnimationClip(clip)
            .Rotation("", (0f, Vector3.Zero), (0.7f, new Vector3(0f, 0f, -720f)))
            .Position("", (0f, screw.transform.localPosition), (0.7f, screw.transform.localPosition + new Vector3(0f, 0f, 0.06f))));
        return screw;
    }

    // Held still until its last screw is out, then it drops.
    private static void Loose(GameObject plate, Vector3 centre, Vector3 size)
    {
        var box = plate.AddComponent<BoxCollider>();
        box.center = centre; box.size = size;
        plate.AddComponent<Rigidbody>().isKinematic = true;
    }

    // The rusty bar across the tunnel rises out of the way the first time the player reaches it.
    private static void TunnelLock(HouseScene house)
    {
        if (!house.objects.TryGetValue("TunnelLock", out var bar)) return;
        var solid = bar.AddComponent<BoxCollider>();
        solid.center = new Vector3(0f, 1.6f, 0f); solid.size = new Vector3(2.9f, 0.2f, 0.2f);
        var reach = bar.AddComponent<BoxCollider>();
        reach.isTrigger = true;
        reach.center = new Vector3(0f, 1.5f, 0f); reach.size = new Vector3(2.8f, 3f, 1.2f);
        var body = bar.GetComponent<Rigidbody>() ?? bar.AddComponent<Rigidbody>();
        body.isKinematic = true; body.useGravity = false;
        var lockMove = bar.AddComponent<moveTunnellock>();
        lockMove.ObjectLjud = SoundLibrary.Get("tunnelLock");
        lockMove.lockCollider = solid;
        var source = bar.AddComponent<AudioSource>();
        source.playOnAwake = false; source.spatialBlend = 1f;
        var at = bar.transform.localPosition;
        (bar.GetComponent<Animation>() ?? bar.AddComponent<Animation>()).AddClip(new AnimationClip(moveTunnellock.MoveClip) { interpolation = Interpolation.Smooth }
            .Position("", (0f, at), (1.2f, at + new Vector3(0f, TunnelLockRise, 0f))));
    }

    private static void Generator(HouseScene house)
    {
        if (!house.objects.TryGetValue("Generator", out var gen)) return;
        var source = gen.AddComponent<AudioSource>();
        source.playOnAwake = false; source.loop = true; source.spatialBlend = 1f; source.minDistance = 2f; source.maxDistance = 20f;
        source.clip = SoundLibrary.Get("generatorRun");
        var g = gen.AddComponent<generatorSound>();
        g.generatorStart = SoundLibrary.Get("generatorStart");
        g.generatorRun = source.clip;
    }

    private static void RecordPlayer(HouseScene house)
    {
        if (!house.objects.TryGetValue("RecordPlayer", out var player)) return;
        var source = player.AddComponent<AudioSource>();
        source.playOnAwake = false; source.spatialBlend = 1f; source.minDistance = 2f; source.maxDistance = 25f;
        player.AddComponent<playSkiva>().scarySound = SoundLibrary.Get("scarySound");
    }

    // Dark water at the bottom of the well shaft, slowly swaying.
    private static void WellWater(HouseScene house)
    {
        if (!house.objects.TryGetValue("Brunn", out var well)) return;
        var water = well.CreateChild(WellWaterName);
        water.transform.localPosition = new Vector3(0f, HouseLevels.Basement - HouseLevels.Yard + 0.05f, 0f);
        var material = new Material(Water) { mainTexture = house.materials[Surface.Stone].mainTexture };
        var r = water.AddComponent<MeshRenderer>();
        r.mesh = new MeshBuilder().Box(Vector3.Zero, new Vector3(2.8f, 0.02f, 2.8f)).Build(WellWaterName);
        r.sharedMaterial = material;
        house.Zone(Zone(house, "Brunn")).Add(r);
        well.AddComponent<WaterMovement>().waterSurface = r;
    }
}

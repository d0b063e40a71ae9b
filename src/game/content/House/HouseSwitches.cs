/*
 * Wires the sauna, the secret door and the microwave into a house that is already built: Build
 * looks pieces up by name in house.objects and passes over those that are missing. For each piece
 * it finds, it adds what the piece lacks to be met and moved, then stores the object or its sound
 * on the door hand, and the sauna's bar and door on the hunter too. Moving prepares the pieces
 * that travel and has to run before their clips are added. Nothing is played here; the hand and
 * the hunter only receive references.
 */
using System.Numerics;
using Creakhouse.Game.Content.Sounds;
using Creakhouse.Game.Doors;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.House;

/// <summary>
/// The house's small things the open button works besides doors and drawers: the sauna's bar and steam
/// lever, the secret door's button, the microwave's door. Each gets its tag, a collider the door ray
/// meets, a kinematic body where it moves, and its clips.
/// </summary>
public static class HouseSwitches
{
    /// <summary>How high the sauna bar rests above its place across the door.</summary>
    public const float BarLift = 1.4f;
    /// <summary>How far the secret door swings when its button is pressed (a finger's width of its way).</summary>
    public const float SecretDoorAjar = 0.25f;

    /// <summary>
    /// Both hand and hunter may be null. Sauna and Microwave then still prepare their objects and
    /// skip only the references, while SecretDoor does nothing without a hand.
    /// </summary>
    public static void Build(Scene scene, HouseScene house, openDoors hand, EnemyAIVorla hunter)
    {
        Sauna(scene, house, hand, hunter);
        SecretDoor(house, hand);
        Microwave(house, hand);
    }

    private static void Sauna(Scene scene, HouseScene house, openDoors hand, EnemyAIVorla hunter)
    {
        house.objects.TryGetValue("SaunaDoor", out var door);
        var carve = door?.GetComponent<NavMeshObstacle>();
        if (house.objects.TryGetValue("SaunaBarrier", out var bar))
        {
            // The built position is the lowered one, so it must be read before the bar is raised.
            // The clips start from the raised place and travel by down - up, which is (0, -1.4,
            // 0).
            var down = bar.transform.localPosition;
            var up = down + new Vector3(0f, BarLift, 0f);
            bar.transform.localPosition = up;
            Moving(bar, new Vector3(0f, 1.8f, 0f), new Vector3(2.2f, 0.2f, 0.2f), openDoors.BastubomUppe);
            var clips = bar.GetComponent<Animation>();
            foreach (var c in DoorClips.Slide("BastuBomNer", "BastuBomUpp", up, down - up, 0.6f)) clips.AddClip(c);
            if (hand != null) { hand.bastuBom = bar; hand.bastuBomNer = SoundLibrary.Get("doorShut"); }
            if (hunter != null) hunter.bastuBom = bar;
        }
        if (house.objects.TryGetValue("SaunaLever", out var lever))
        {
            Moving(lever, new Vector3(0f, 0.2f, 0f), new Vector3(0.25f, 0.45f, 0.2f), openDoors.BastuspakOff);
            // The clip keys give whole angles, so the lever's own yaw is repeated in each; with 0
            // there the lever would turn away from its wall as soon as a clip played.
            var yaw = lever.transform.localEulerAngles.Y;
            var clips = lever.GetComponent<Animation>();
            clips.AddClip(new AnimationClip("BastuSpakOn").Rotation("", (0f, new Vector3(0, yaw, 0)), (0.3f, new Vector3(-40f, yaw, 0))));
            clips.AddClip(new AnimationClip("BastuSpakOff").Rotation("", (0f, new Vector3(-40f, yaw, 0)), (0.3f, new Vector3(0, yaw, 0))));
            if (hand != null) { hand.bastuSpak = lever; hand.switchOnOff = SoundLibrary.Get("doorRattle"); }
        }
        if (hand != null) { hand.bastuDoor = door; hand.bastuDoorCarv = carve; }
        if (hunter != null) { hunter.bastuDoor = door; hunter.bastuDoorCarv = carve; }
    }

    private static void SecretDoor(HouseScene house, openDoors hand)
    {
        if (!house.objects.TryGetValue("SecretDoor", out var door) || hand == null) return;
        var o = house.plan.openings.FirstOrDefault(x => x.name == "SecretDoor");
        if (o == null) return;
        var (closedYaw, openYaw) = HouseBuilder.DoorYaws(o);
        // The swing is a signed part of the full turn: with a closed yaw of 90 and a turn of -100,
        // ajar is 90 - 25 = 65.
        var ajar = closedYaw + DoorClips.Turn(closedYaw, openYaw) * SecretDoorAjar;
        var clips = door.GetComponent<Animation>() ?? door.AddComponent<Animation>();
        clips.AddClip(new AnimationClip("SecretDoorOpenLittle") { interpolation = Interpolation.Smooth }
            .Rotation("", (0f, new Vector3(0, closedYaw, 0)), (1.2f, new Vector3(0, ajar, 0))));
        hand.secretDoor = door;
        hand.secretDoorButton = SoundLibrary.Get("doorUnlocked");
        if (house.volumes.TryGetValue("OpenSecretDoorTrigger", out var v)) hand.secretDoorTrigger = v;
        if (house.objects.TryGetValue("SecretDoorButton", out var button))
        {
            button.tag = "secretdoorbutton";
            button.AddComponent<BoxCollider>().size = new Vector3(0.25f, 0.25f, 0.1f);
            button.GetComponent<BoxCollider>().center = new Vector3(0f, 0.1f, 0f);
        }
    }

    // The microwave's door opens once, with sparks inside.
    private static void Microwave(HouseScene house, openDoors hand)
    {
        if (!house.objects.TryGetValue("Microwave", out var oven)) return;
        var door = oven.CreateChild("MicroDoor");
        door.transform.localPosition = new Vector3(-0.45f, 0.02f, 0.27f);
        // The box's centre lies half its width from the pivot, so it spans x 0 to 0.6 and the door
        // turns about its edge, not its middle.
        Moving(door, new Vector3(0.3f, 0.28f, 0f), new Vector3(0.6f, 0.52f, 0.04f), "microdoor");
        door.GetComponent<Animation>().AddClip(DoorClips.Swing("MicroDoorOpen", "MicroDoorClose", 0f, -100f, 0.5f)[0]);
        if (hand != null) hand.microDoor = SoundLibrary.Get("cupboardDoor");
    }

    private static void Moving(GameObject go, Vector3 centre, Vector3 size, string tag)
    {
        go.tag = tag;
        var box = go.AddComponent<BoxCollider>();
        box.center = centre; box.size = size;
        var body = go.GetComponent<Rigidbody>() ?? go.AddComponent<Rigidbody>();
        body.isKinematic = true; body.useGravity = false;
        // Callers fetch the Animation straight after this without a null check.
        if (go.GetComponent<Animation>() == null) go.AddComponent<Animation>();
    }
}

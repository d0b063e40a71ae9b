using Creakhouse.Game.Days;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

// Using what the hand holds on the house: the look ray on a target offers the use button, a press
// either does the target's effect or says what is missing.
public partial class pickUp
{
    public GameObject avklipptKabelCellar, avklipptKabelVind, KabelVind, avklipptKabel;
    public GameObject fan, fanCollider;
    public AudioClip klippKabel, taBortPlanka, doorLocked, safeDoordoorLocked, safeDoorOpen, vapenDoorOpen, hitCam,
        placeBattery, placebrunnsvev, placeMelon, drarIspak;
    public GameObject LampaDoor1, LampaDoor2;
    public GameObject Bom, DdoorLock;
    public GameObject batteryOnPlace, batterySpak;
    public GameObject extremeLockOn, extremeLockOff;
    public GameObject kamera, kameraBroken, kameraSeeTrigger, galler, gallerColliders;
    /// <summary>The prison door whose hinge pins the hand knocks out.</summary>
    public GameObject prisonDoor;
    public GameObject skruvPlatta, skruvPlattaOutside;
    /// <summary>The name of the last clip the hand played (taking or using), or null.</summary>
    public string lastClip;

    /// <summary>The row for this tag, or null when the tag is not a use target.</summary>
    public static UseRow UseTarget(string tag)
    {
        foreach (var row in UseRows) if (row.tag == tag) return row;
        return null;
    }

    private void SeenTarget(UseRow row, GameObject seen)
    {
        if (row.tag == PaintingTag && gameController.GetComponentIfAlive<startNewDay>()?.allaTavelbitarOnPlace == true)
        {
            Show(pickUpButton, false);
            Show(mittenRing, false);
            return;
        }
        if (row.tag == LockedPrisonDoorTag)
        {
            Show(mittenRing, false);
            PickUp = false;
            return;
        }
        Show(pickUpButton, true);
        Show(mittenRing, true);
        if (!PickUp) return;
        PickUp = false;
        if (!HoldsFor(row))
        {
            row.refused?.Invoke(this);
            ShowMessage(row.refusal?.Invoke(this));
            return;
        }
        row.effect(this, seen);
        PlayUse(row.sound?.Invoke(this));
    }

    private void PlayUse(AudioClip clip)
    {
        if (clip == null) return;
        playSound = true;
        PlayClip(clip);
    }

    private void PlayClip(AudioClip clip)
    {
        lastClip = clip.name;
        GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    // What a use changes in the front door's locks.
    private void Locks(Action<CheckExitDoor> change)
    {
        if (gameController.GetComponentIfAlive<CheckExitDoor>() is { } door) change(door);
    }

    // An item used up in its place: gone from the hand, no copy made.
    private void Consume(string item, bool alsoRing = false)
    {
        int i = ItemCatalogue.IndexOf(item);
        Show(HeldModel(i), false);
        Holding(i) = false;
        Show(dropObjectButton, false);
        if (!alsoRing) return;
        Show(mittenRing, false);
        PickUp = false;
        dropObject = false;
    }

    // The thing in view stops being held still and falls (or swings on its hinge).
    private static void Release(GameObject go)
    {
        if (!GameObject.Alive(go)) return;
        var body = go.GetComponent<Rigidbody>() ?? go.AddComponent<Rigidbody>();
        body.isKinematic = false;
        body.WakeUp();
    }

    private static void Animate(GameObject go, string clip) => go.GetComponentIfAlive<Animation>()?.Play(clip);

    private static void Retag(GameObject go, string tag)
    {
        if (GameObject.Alive(go)) go.tag = tag;
    }

    private static void Green(GameObject lamp)
    {
        if (lamp.GetComponentIfAlive<MeshRenderer>() is { } r) r.material.color = new Color(0f, 1f, 0f, 1f);
    }
}

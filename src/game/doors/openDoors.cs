using Creakhouse.Game.Common;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Doors;

/// <summary>
/// The player's door hand: every frame it looks along the door ray, shows the open button while it
/// rests on something usable, and when the button has been pressed does what belongs to the tag seen
/// (as a rule plays the named clip on that object, whose own machine then moves it and retags it).
/// </summary>
public partial class openDoors : Behaviour
{
    /// <summary>How far the player reaches with the door ray.</summary>
    public const float RayLength = 4f;
    /// <summary>The layer the door ray passes through.</summary>
    public const int SkippedLayer = 8;
    /// <summary>How long the car-key notice stays.</summary>
    public const float NoticeSeconds = 3f;

    /// <summary>The ray mask: set to layer 8 here and inverted when the scene starts, so the ray skips only that layer.</summary>
    public int layerMask = 1 << SkippedLayer;
    public GameObject vorla;
    public GameObject openDoorButton;
    public GameObject removeBTButton;
    public bool resetBTbutton;
    public GameObject doorRay;
    /// <summary>The press: set by the open button, cleared when the ray leaves what it was on.</summary>
    public bool openTheDoor;
    /// <summary>Set while the player is being taken; the door hand does nothing then.</summary>
    public bool playerTaken;
    public bool removeBeartrap;
    public GameObject footstepScriptHolder;
    public GameObject player, joystick;
    public GameObject microSparks;
    public AudioClip doorLocked, microDoor, fingerFan, giljotinLjud, doorLockedLjud, secretDoorButton, garagePortSound,
        bakluckaLocked, brokenCarDoor, switchOnOff, bastuBomNer;
    /// <summary>The press guard: what acts once per press sets it, every new press clears it.</summary>
    public bool playSound;
    public GameObject bloodScreenHolder;
    public bool playerFanHurt;
    public GameObject garageportAnimHolder;
    public GameObject objectsHolder;
    public GameObject needCarkeyText;
    public bool textTimerOnOff;
    public float textTimer;
    public bool canJumpOut, canJumpIn;
    public GameObject camOutToIn, camInToOut;
    public GameObject winController;
    public GameObject checkPcrouch;
    public GameObject giljotin;
    public GameObject secretDoor;
    public GameObject secretDoorTrigger;
    public GameObject bastuSpak;
    public GameObject bastuSteam;
    public GameObject bastuBom;
    public GameObject bastuDoor;
    public NavMeshObstacle bastuDoorCarv;
    public GameObject noiceObjectBastu;
    public bool droppedNoiceObj;

    /// <summary>Door-kind tags and the clip each plays on the object seen.</summary>
    public static readonly IReadOnlyDictionary<string, string> ClipRows = new Dictionary<string, string>
    {
        [DoorTags.InnerdoorClosed] = DoorTags.InnerdoorOpenClip, [DoorTags.InnerdoorOpen] = DoorTags.InnerdoorCloseClip,
        [DoorTags.SmalldoorClosed] = DoorTags.SmallDoorOpenClip, [DoorTags.SmalldoorOpen] = DoorTags.SmallDoorCloseClip,
        [OpenCloseOldDoor.ClosedTag0] = DoorTags.InnerdoorOpenClip, [OpenCloseOldDoor.OpenTag0] = DoorTags.InnerdoorCloseClip,
        [OpenCloseLeftOldDoor.ClosedTag0] = OpenCloseLeftOldDoor.OpenClip0, [OpenCloseLeftOldDoor.OpenTag0] = OpenCloseLeftOldDoor.CloseClip0,
        [lockerdoorscript.ClosedTag] = lockerdoorscript.OpenClip, [lockerdoorscript.OpenTag] = lockerdoorscript.CloseClip,
        ["vitrindoorRclosed"] = "VitrindoorHallOpen", ["vitrindoorRopen"] = "VitrindoorHallClose",
        ["vitrindoorLclosed"] = "VitrindoorHallLOpen", ["vitrindoorLopen"] = "VitrindoorHallLClose",
        ["vitrindoorVRLclosed"] = "VitrindoorVRLOpen", ["vitrindoorVRLopen"] = "VitrindoorVRLClose",
        ["vitrindoorVRRclosed"] = "VitrindoorVRROpen", ["vitrindoorVRRopen"] = "VitrindoorVRRClose",
        ["kylClosed"] = "KylOpen", ["kylOpen"] = "KylClose",
        ["kitchenDoor1Closed"] = "KitchenDoor1Open", ["kitchenDoor1Open"] = "KitchenDoor1Close",
        ["kitchenDoor2Closed"] = "KitchenDoor2Open", ["kitchenDoor2Open"] = "KitchenDoor2Close",
        ["loda1Closed"] = "Loda1Open", ["loda1Open"] = "Loda1Close",
        ["loda2Closed"] = "Loda2Open", ["loda2Open"] = "Loda2Close",
        ["garde1Closed"] = "Garde1Open", ["garde1Open"] = "Garde1Close",
        ["bakluckaClosed"] = "bakluckaOpen", ["bakluckaOpen"] = "bakluckaClose",
        ["motorhuvClosed"] = "motorhuvOpen", ["motorhuvOpen"] = "motorhuvClose",
    };

    protected override void Start() => layerMask = ~layerMask;

    protected override void Update()
    {
        if (playerTaken) ShowButton(false);
        else if (!GameObject.Alive(doorRay) || !Physics.Raycast(doorRay.transform.position, doorRay.transform.forward, out var hit, RayLength, layerMask))
        {
            ShowButton(false);
            openTheDoor = false;
        }
        else Seen(hit.gameObject);
        NoticeTimer();
    }

    private void Seen(GameObject seen)
    {
        string t = seen.tag;
        if (t == Tags.Floor || t == Tags.Untagged)
        {
            ShowButton(false);
            openTheDoor = false;
            return;
        }
        if (ClipRows.TryGetValue(t, out var clip))
        {
            ShowButton(true);
            if (!openTheDoor) return;
            if (t == "loda2Open") openTheDoor = false;
            PlayClip(seen, clip);
            return;
        }
        SpecialRow(seen, t);
    }

    /// <summary>A row marked once: true the first time in a press, and it takes the press guard.</summary>
    private bool Once()
    {
        if (!openTheDoor || playSound) return false;
        playSound = true;
        return true;
    }

    private void NoticeTimer()
    {
        if (!textTimerOnOff) return;
        textTimer += Time.deltaTime;
        if (textTimer <= NoticeSeconds) return;
        needCarkeyText.SetActiveIfAlive(false);
        textTimerOnOff = false;
        textTimer = 0f;
    }

    private void ShowButton(bool on) => openDoorButton.SetActiveIfAlive(on);

    private static void PlayClip(GameObject on, string clip)
    {
        if (GameObject.Alive(on)) on.GetComponent<Animation>()?.Play(clip);
    }

    private void Sound(AudioClip clip)
    {
        if (clip != null) GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    private EnemyAIVorla Hunter => vorla.GetComponentIfAlive<EnemyAIVorla>();
}

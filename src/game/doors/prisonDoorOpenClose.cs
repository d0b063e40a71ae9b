using System.Numerics;
using Creakhouse.Game.Common;
using Creakhouse.Game.Hunter;
using Creakhouse.Game.Items;
using Creakhouse.Platform;

namespace Creakhouse.Game.Doors;

/// <summary>
/// The prison cell's barred door. It starts open; the prison camera swings it shut and it is locked
/// whenever it is shut ("prisondoorlocked"), untagged while it moves and while it stands open. With both
/// hinge pins knocked out it comes loose and falls; the Hunter, hunting, opens it for herself once a game.
/// </summary>
public class prisonDoorOpenClose : Behaviour
{
    public const string OpenClip = "prisondoorOpen", CloseClip = "prisondoorClose", LockedClip = "prisondoorLocked";
    public const string LockedTag = "prisondoorlocked";
    /// <summary>How long after it shuts the pins' sparkles show again while it is still locked.</summary>
    public const float HintAfter = 30f;
    /// <summary>The push (impulse) at the top of the loose door that starts it falling.</summary>
    public const float TopplePush = 12f;
    /// <summary>How fast it slips out of its frame as it comes loose.</summary>
    public const float SlipSpeed = 1.2f;

    public bool DoorOpen;
    public bool DoorMoving;
    public AudioClip doorOpen, doorClose, doorLockedLjud;
    /// <summary>A rattle is in progress (the camera also sets it as it shuts the door).</summary>
    public bool doorLocked;
    /// <summary>The two hinge pins are out.</summary>
    public bool sprint1Bort, sprint2Bort;
    public GameObject sprint1, sprint2;
    public bool doorFree;
    public GameObject sparcle1, sparcle2;
    public GameObject galler, gallerColliders;
    public GameObject doorTrigger;
    public GameObject camSeeTrigger;
    public GameObject camSound;
    public GameObject bottomCollider;
    /// <summary>The Hunter has opened it for herself; that happens once a game.</summary>
    public bool doorOpenAgain;
    public GameObject vorla;

    private Collider _leaf;

    protected override void Start() => DoorOpen = true;

    private Animation _clips;

    protected override void Update()
    {
        if (sprint1Bort && sprint2Bort)
        {
            if (!doorFree) { doorFree = true; StartSequence(ComeLoose()); }
            return;
        }
        var clips = gameObject.GetComponentKept(ref _clips);
        if (clips == null) return;
        if (!DoorOpen)
        {
            if (clips.IsPlaying(OpenClip)) { Sound(doorOpen); DoorOpen = true; DoorMoving = true; tag = Tags.Untagged; StartSequence(Opened()); }
            else DoorMoving = false;
        }
        if (DoorOpen)
        {
            if (clips.IsPlaying(CloseClip)) { Sound(doorClose); DoorOpen = false; DoorMoving = true; tag = Tags.Untagged; StartSequence(Closed()); }
            else DoorMoving = false;
        }
        if (!DoorOpen && !doorLocked && clips.IsPlaying(LockedClip)) doorLocked = true;
    }

    private IEnumerator<Wait> Opened()
    {
        yield return Wait.Seconds(1f);
        DoorMoving = false;
        Retag("Sprint1", Tags.Untagged); Retag("Sprint2", Tags.Untagged);
        Find("Sparkle1").SetActiveIfAlive(false); Find("Sparkle2").SetActiveIfAlive(false);
    }

    private IEnumerator<Wait> Closed()
    {
        yield return Wait.Seconds(1f);
        tag = LockedTag;
        doorTrigger.SetActiveIfAlive(true);
        Retag("Sprint1", "sprint1"); Retag("Sprint2", "sprint2");
        doorLocked = false;
        DoorMoving = false;
        yield return Wait.Seconds(HintAfter);
        if (!CompareTag(LockedTag)) yield break;
        if (Find("Sprint1") != null) sparcle1.SetActiveIfAlive(true);
        if (Find("Sprint2") != null) sparcle2.SetActiveIfAlive(true);
    }

    private IEnumerator<Wait> ComeLoose()
    {
        var body = GetComponent<Rigidbody>() ?? gameObject.AddComponent<Rigidbody>();
        doorTrigger.SetActiveIfAlive(false);
        if (Hunter is { } h) h.playerInPrison = false;
        if (GameObject.Alive(galler) && galler.GetComponent<Collider>() is { } bars) bars.enabled = true;
        gallerColliders.SetActiveIfAlive(false);
        camSeeTrigger.SetActiveIfAlive(false);
        yield return Wait.Seconds(2f);
        body.isKinematic = false;
        body.useGravity = true;
        // Balanced on its bottom edge it would stay standing in the doorway, and tipped in place its top
        // catches under the lintel: it slips out of the frame and its top is pushed over, out of the cell.
        body.WakeUp();
        body.AddForce(transform.forward * SlipSpeed, ForceMode.VelocityChange);
        body.AddForceAtPosition(transform.forward * TopplePush, transform.position + Vector3.UnitY * 1.8f, ForceMode.Impulse);
        tag = Tags.Untagged;
        if (Find("Kameralampa") != null) camSound.GetComponentIfAlive<camLampBlink>()?.soundOff = true;
        yield return Wait.Seconds(15f);
        Destroy(gameObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null) return;
        if (other.CompareTag("vorla") && Hunter is { } h && (h.seePlayer || h.vorlaIsFollow || h.vorlaHearObject) && !doorFree && !doorOpenAgain)
        {
            doorOpenAgain = true;
            GetComponent<Animation>()?.Play(OpenClip);
            doorTrigger.SetActiveIfAlive(false);
            h.playerInPrison = false;
            camSeeTrigger.SetActiveIfAlive(false);
        }
        DoorLeaf.Touched(Physics, DoorLeaf.Solid(this, ref _leaf), other, DoorMoving);
    }

    private void Retag(string pin, string t) { var p = Find(pin); if (p != null) p.tag = t; }
    private void Sound(AudioClip c) { if (c != null) GetComponent<AudioSource>()?.PlayOneShot(c); }
    private EnemyAIVorla Hunter => vorla.GetComponentIfAlive<EnemyAIVorla>();
}

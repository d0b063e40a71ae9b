using Creakhouse.Game.Common;
using Creakhouse.Game.Hunter;
using Creakhouse.Game.Player;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>
/// A bear trap the Hunter leaves. Armed, it snaps shut on the player who steps in (he is held where
/// he stands, his stick and crouch go, she hears it and, unless she is down, sees him from far) and on
/// an item that falls in (a noise; it goes 20 s later). A shotgun shot springs it from a distance (it
/// goes 10 s later). Unsprung it goes after 120 s; one holding the player stays until he frees himself
/// (<see cref="seeBearTrap"/>) or the day ends.
/// </summary>
public class BearTrap : Behaviour
{
    public const string ArmedTag = "beartrap", HoldingTag = "BearTrapActivated", SnapClip = "Beartrap";
    public const float Lifetime = 120f, AfterItem = 20f, AfterShot = 10f;
    /// <summary>The capsule height of a player held in a trap.</summary>
    public const float HeldHeight = 2.31f;
    /// <summary>How far she sees a player the trap caught.</summary>
    public const float SeeCaughtFrom = 200f;
    /// <summary>The items that spring a trap when they fall in.</summary>
    public static readonly string[] SpringingItems =
    {
        "vas", "vas2", "hammer", "hanglockkey", "exitkey", "avbitare", "safekey", "weaponkey", "armborst", "arrow", "screwdriver",
        "plankawalk", "battery", "kugg1", "kugg2", "melon", "playhousekey", "shotgun",
    };

    public bool beartrapOn;
    public bool beartrapShot;
    public GameObject Vorla;
    /// <summary>The noise marker the snap leaves.</summary>
    public Transform spawnObject;
    public GameObject joystick, footstepScriptHolder, player, playerHead, VorlaEye, crawlButton, crawlButtonParent, allBedButtons;
    public AudioClip ObjectLjud, BeartrapOnFloor;
    public float timer = Lifetime;
    public bool timerStart;
    public bool playerStuck;
    public GameObject gameController;
    /// <summary>The Hunter's body, which walks over the trap she left.</summary>
    public Collider hunterBody;

    protected override void Start()
    {
        Vorla = Find(ObjectNames.Hunter) ?? Vorla;
        gameController = Find(GameControllerName) ?? gameController;
        timerStart = true;
        // The player walks into the trap rather than over its plate, and she walks on past it.
        var body = player.GetComponentIfAlive<CharacterController>();
        foreach (var c in gameObject.GetComponents<Collider>())
        {
            if (c.isTrigger) continue;
            if (body != null) Physics.IgnoreCollision(c, body);
            if (hunterBody != null) Physics.IgnoreCollision(c, hunterBody);
        }
    }

    public const string GameControllerName = "GameController";

    protected override void Update()
    {
        if (timerStart && !playerStuck)
        {
            timer -= Time.deltaTime;
            if (timer < 0f) { Destroy(gameObject); return; }
        }
        if (beartrapShot)
        {
            beartrapShot = false;
            beartrapDestroyed();
        }
    }

    /// <summary>The shotgun's pellets reach it.</summary>
    public void Shot() => beartrapShot = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null) return;
        if (other.CompareTag(Tags.Floor) && BeartrapOnFloor != null) GetComponent<AudioSource>()?.PlayOneShot(BeartrapOnFloor);
        if (beartrapOn) return;
        if (other.CompareTag(Tags.Player) && timerStart) CatchPlayer();
        else if (Array.IndexOf(SpringingItems, other.tag) >= 0) { Snap(); timer = AfterItem; }
    }

    /// <summary>Springs the trap from a distance; a trap already shut is left as it is.</summary>
    public void beartrapDestroyed()
    {
        if (beartrapOn) return;
        Snap();
        timer = AfterShot;
    }

    private void Snap()
    {
        Shut();
        Noise.RaiseHearing(Vorla, fallingObject: true, this);
        RaiseMarker();
    }

    private void Shut()
    {
        beartrapOn = true;
        Noise.Freeze(gameObject);
        GetComponent<Animation>()?.Play(SnapClip);
        if (ObjectLjud != null) GetComponent<AudioSource>()?.PlayOneShot(ObjectLjud);
    }

    private void CatchPlayer()
    {
        playerStuck = true;
        Shut();
        var h = Noise.Hunter(Vorla);
        if (h != null) h.timerSearch = 0f;
        footstepScriptHolder.GetComponentIfAlive<Footsteps>()?.stopwalk();
        HoldStanding(player, playerHead, HeldHeight);
        if (h != null && !h.hitByArrow && !h.hitByGun && VorlaEye.GetComponentIfAlive<EnemyEye>() is { } eye) eye.seeRange = SeeCaughtFrom;
        if (crawlButton.GetComponentIfAlive<playerCrawl>() is { } crawl) crawl.PlayerHukarSig = false;
        player.GetComponentIfAlive<FPSControllerNEW>()?.SetSpeeds(FPSControllerNEW.StoppedSpeeds);
        joystick.SetActiveIfAlive(false);
        Noise.RaiseHearing(Vorla, fallingObject: true, this);
        crawlButtonParent.SetActiveIfAlive(false);
        allBedButtons.SetActiveIfAlive(false);
        RaiseMarker();
        gameController.GetComponentIfAlive<playerInBeartrap>()?.playerStuck();
        gameObject.tag = HoldingTag;
    }

    /// <summary>Sets the player's capsule to a standing height, feet on the floor, his eye above its middle as standing.</summary>
    public static void HoldStanding(GameObject player, GameObject head, float height)
    {
        if (player.GetComponentIfAlive<CharacterController>() is { } mover) { mover.height = height; mover.center = new System.Numerics.Vector3(0f, height / 2f, 0f); }
        if (player.GetComponentIfAlive<FPSControllerNEW>() is { } c) c.playerCrouch = false;
        if (GameObject.Alive(head)) head.transform.localPosition = playerCrawl.HeadFor(height, playerCrawl.StandHeadAboveMiddle);
    }

    // The trap's own noise: the newest marker becomes the old one and a new one is left here; with only
    // an old one about, that one goes and none is left.
    private void RaiseMarker()
    {
        var scene = gameObject.scene;
        var newest = scene.Find(Noise.Marker);
        if (newest != null) newest.name = Noise.OldMarker;
        else if (scene.Find(Noise.OldMarker) is { } old) { Destroy(old); return; }
        if (spawnObject != null) Instantiate(spawnObject.gameObject, transform.position, transform.rotation);
    }
}

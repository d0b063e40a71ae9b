using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>
/// The second enemy's brain, on its own object with its own navigation agent. It shares nothing with
/// the Hunter: it patrols the waypoints "Nav1" … "Nav19", and only a trigger that raises
/// <see cref="seePlayer"/> sends it after the player. The frame step is in AIfollow.Step.cs, its
/// operations and timed sequences in AIfollow.Moves.cs, its rays in AIfollow.Rays.cs.
/// </summary>
public sealed partial class AIfollow : Behaviour
{
    public Transform target;
    public Transform nav1, nav2, nav3, nav4, nav5, nav6, nav7, nav8, nav9, nav10;
    public Transform nav11, nav12, nav13, nav14, nav15, nav16, nav17, nav18, nav19;
    public Transform player;
    public NavMeshAgent navComponent;
    public bool timerOnOff = true;
    public bool timerStop;
    public bool seePlayer;
    public bool attackingPlayer;
    public bool FollowPlayer;
    public bool stopFollow;
    public bool playerHiding;
    public bool waypointWaitTime;
    public bool startHittingPlayer;
    public bool stopHittingPlayer;
    public bool PlayerVisible;
    public bool DoorOpenVisible, DoorClosedVisible;
    public bool waypointStop;
    public float timer;
    public float Stucktimer;
    public bool StucktimerOnOff;
    public float number;
    public GameObject animationHolder;
    public float seeRange = 10f;
    public float attackRange = 4f;
    public float distance;
    public float distanceWaypoint;
    public float RobotRotatespeed = 0.1f;
    public GameObject yellowRay1;
    public GameObject yellowRay2;
    public float yellowRayLenght;
    public GameObject monsterHeadAnim;
    public bool ManiacSeeLocker, ManiacOpenLocker, seeLockerDoor;
    /// <summary>The shut locker door the player hides behind (written by the locker), else null.</summary>
    public GameObject lockerDoor;
    public float playerVisibleTimer = GiveUpAfter;
    public GameObject maniacHandSmash;
    public bool reduseraTimerHiding;
    public AudioClip maniacFootstepsWalk, maniacFootstepsFollow;
    public bool maniacSeePlayer;
    public GameObject breathSoundHolder;
    public GameObject screamSoundHolder;
    public bool maniacMoving;
    public bool footstepPlaying;
    public float seeClosedDoorTimer = DoorWait;
    public float seeClosedGarderobDoorTimer = DoorWait;
    public bool monsterHurt;
    public GameObject monsterHand;
    public float timerCount2 = HurtFor;
    public bool monsterIsFreezed;
    public bool disableMonster;

    /// <summary>The game controller: its blood screen shows the landed blow.</summary>
    public GameObject gameController;
    /// <summary>Where it looks from; the struck player's view turns to it.</summary>
    public Transform maniacEye;
    /// <summary>The blow has landed and the player is taken; no other until it is sent back at the day's end.</summary>
    public bool strikeLanded;

    public const string WaypointPrefix = "Nav";
    public const int Waypoints = 19;
    public const float PatrolSpeed = 3.8f, ChaseSpeed = 7.6f, WalkClipSpeed = 1.4f, ChaseClipSpeed = 2f, StrikeClipSpeed = 1.2f;
    public const float GiveUpAfter = 10f, GiveUpInWardrobe = 4f, WaypointWait = 10f, ArriveWithin = 7f, ApproachPoseWithin = 3f;
    public const float DoorWait = 3f, DoorRayLength = 6f, HurtFor = 2f, StrikeWindUp = 0.5f;
    public const float GiveUpPause = 5f, RerouteWalkAfter = 10f, RerouteAfter = 40f, StartTimer = 15f;
    /// <summary>
    /// It stops this far from the player it chases: inside its reach, so a chase ends in a blow
    /// (stopping outside the reach would leave it standing in front of a player it never strikes).
    /// </summary>
    public const float ChaseStoppingDistance = 2.5f;

    /// <summary>A strike sequence is under way or its blow has landed.</summary>
    public bool Striking => attackingPlayer || strikeLanded;

    private AudioSource _emitter;
    private Animation _clips;
    private Sequence _strike, _giveUp, _reroute;

    private bool IsMoving => Alive(navComponent) && !Mathx.Approximately(navComponent.velocity, System.Numerics.Vector3.Zero);
}

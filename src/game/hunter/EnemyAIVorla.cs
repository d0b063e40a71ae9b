using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>
/// The Hunter's brain, on "VorlaParent". Her state is the combination of the public flags below;
/// other components raise them (she hears, sees, the player hides, carries the teddy, she is hit)
/// and she reacts on her next physics step. The step itself is in EnemyAIVorla.Step.cs, her small
/// operations in EnemyAIVorla.Moves.cs, and the steps that belong to her doors, floor, sauna,
/// hiding places, strike and knock-down each in the file of that name (EnemyAIVorla.Doors.cs ...).
/// </summary>
public sealed partial class EnemyAIVorla : Behaviour
{
    public Transform myTransform;
    public Transform vorlaEye;
    public Transform target;
    public Transform bedtargetTemp1, bedtargetTemp2, bedtargetTemp3;
    public Transform coffintargetTemp4, coffintargetTempBY, cartargetTemp;
    public GameObject bedCam1, bedCam2, bedCam3;
    public GameObject coffinHead1, coffinHead2, carHead;
    public bool hidingUnderBed1, hidingUnderBed2, hidingUnderBed3, hidingInCoffin4, hidingInCoffinBY, hidingInCar;
    public bool playerHiding;
    public bool playerInHole;
    public bool vorlaInBastu, bastuswitchOn, bastuBomNere, bastuTimeOff;
    public float bastuTimer, bastuDoorTimer;
    public GameObject bastuDoor;
    public NavMeshObstacle bastuDoorCarv;
    public GameObject bastuBom;
    public bool StartbastuSafeTimer;
    public float bastuSafeTimer;
    public Transform player;
    public GameObject Player;
    public Transform playerPos;
    public NavMeshAgent navComponent;
    public float number;
    /// <summary>Turning speed of her turning operations, radians per second.</summary>
    public float speed;
    public Transform nav1, nav2, nav3, nav4, nav5, nav6, nav7, nav8, nav9, nav10, nav11, nav12, nav13, nav14, nav15, nav16;
    public bool seePlayer;
    public bool seePlayerTimer;
    public float offScreenDot = 0.8f;
    public bool waypointStop;
    public bool waypointStart = true;
    public float distanceWaypoint;
    public float distance;
    public float attackDistance;
    public bool waypointWaitTime;
    public bool timerOnOff = true;
    public float timer;
    public float timerSee;
    public float timerSearch;
    public float timerBed;
    public float safeTimer;
    public bool startTimerSearch;
    public bool VorlaSearching;
    public bool VorlaSearch;
    public bool VorlaMoving;
    public bool attackingPlayer;
    public bool huntPlayer;
    public bool vorlaIsFollow;
    public GameObject animationHolder;
    public bool startWalk;
    public bool stopWalk;
    public bool startAttack;
    public bool vorlaHearPlayer;
    public bool vorlaHearObject;
    public bool playerHidingUnderBed, playerHidingInCoffin, playerHidingInCoffinBackyard, playerHidingInCar;
    public bool vorlaLookUnderBed;
    public GameObject allBedButtons;
    public bool playerGetCaught;
    public bool checkInstansName;
    public bool playerFallDeath;
    public GameObject doorRay;
    public GameObject checkGround;
    public float seeClosedDoorTimer;
    public bool vorlaSeeDoor, vorlaSeeLockedDoor, stopSeeLockedDoor;
    public GameObject gameController;
    public bool playerCaughtLastTime;
    public GameObject playerHukaKnapp, playerHukaKnappParent;
    public GameObject optionButton;
    public Transform PlayerCoffinPos, PlayerCoffinBYPos, PlayerCarPos;
    public GameObject coffinLock, coffinLockBY;
    public GameObject bearTrap;
    public Transform bearTrapSP;
    public bool droppingBeartrap;
    public bool soundPlaying;
    public GameObject soundHolder1, soundHolder2, soundHolder3;
    public GameObject playerSounds;
    public GameObject vorlaSounds;
    public GameObject[] NPoints;
    public bool seeStairs;
    public bool hitByArrow, hitByGun, bastuKilled;
    public bool ragdollSpawn;
    public Transform vorlaRagdoll, vorlaForceRagdoll;
    public GameObject vorlaDisaper;
    public GameObject vorlaGoneText1, vorlaGoneText2, vorlaGoneText3, vorlaGoneText4;
    public float vorlasVarSpeed;
    public float vorlasAnimSpeed;
    public bool turnFacePlayer;
    public bool playerInPrison;
    public bool prisondoorClosed;
    public bool playerNearVorla;
    public bool VorlaGonnaSmack;
    public bool playerHaveTeddy;
    public bool vorlaEyeColorTimerOn;
    public float vorlaEyeColorTimer;
    public GameObject vorlaEyeColor;
    public GameObject teddyMusicHolder;
    public Animator anim;

    // ---- names and numbers of the house she relies on ----
    public const string WaypointPrefix = "Nav";
    public const string NoiseObjectTag = "noiseobject";
    public const float PatrolSpeed = DifficultyTable.patrolSpeed, PatrolWalkSpeed = DifficultyTable.patrolAnimSpeed;
    public const float WaypointWait = 10f, LoseSightAfter = 5f, SearchPause = 8f, RerouteAfter = 60f, CleanUpDelay = 15f;
    public const float ArriveWithin = 4f, LeaveBeyond = 3f, ChaseStoppingDistance = 2f;
    public const float NearTurnWithin = 4f, NearForgetBeyond = 6f, RedEyesFor = 7f;
    public static readonly Color RedEyes = new(0.612f, 0f, 0f, 1f), GreyEyes = new(0.588f, 0.588f, 0.588f, 1f);

    /// <summary>She is down: knocked over by a bolt, the shotgun or the sauna.</summary>
    public bool IsDown => hitByArrow || hitByGun || bastuKilled;

    /// <summary>The agent's velocity differs from zero (the engine's vector comparison).</summary>
    public bool IsMoving => Alive(navComponent) && !Mathx.Approximately(navComponent.velocity, System.Numerics.Vector3.Zero);
}

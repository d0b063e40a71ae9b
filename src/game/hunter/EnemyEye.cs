using System.Numerics;
using Creakhouse.Game.Common;
using Creakhouse.Game.Player;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>
/// The Hunter's eye, on "VorlaEyes" with the camera of her view test. Every frame it writes her
/// `seePlayer`: a blocked line from the eye to the player clears it; an open line within the sight
/// range sets it while the player is inside the eye's view and clears it when he is outside.
/// Beyond the range, or while he is shut in the prison or a crawl hole, she keeps what she had.
/// </summary>
public sealed class EnemyEye : Behaviour
{
    /// <summary>The layer her line test looks past (her own body); inverted at start into the mask it uses.</summary>
    public const int SeeThroughLayer = 10;

    public int layerMask = 1 << SeeThroughLayer;
    public Transform myTransform;
    public Transform target;
    public Camera cam;
    public GameObject vorla;
    /// <summary>The sight range, compared with the squared distance to the player.</summary>
    public float seeRange;
    public GameObject playerCrouch;

    private EnemyAIVorla _brain;
    private playerCrawl _crawl;
    private CharacterController _mover;

    protected override void Start()
    {
        layerMask = ~layerMask;
        cam = GetComponent<Camera>();
        var level = DifficultyTable.ForStored(Settings.GetInt(SettingsKeys.DiffData));
        seeRange = level?.level == DifficultyLevel.Hard ? DifficultyTable.Hard.seeRangeAtStart : DifficultyTable.Normal.seeRangeAtStart;
    }

    protected override void Update() => Look();

    /// <summary>One frame's look: the line test, the range and the view, written into her `seePlayer`.</summary>
    public void Look()
    {
        var brain = Brain();
        if (brain == null || !Alive(target) || !Alive(myTransform)) return;
        Vector3 eye = myTransform.position, at = AimPoint();
        Vector3 v = Component.Alive(cam) ? cam.WorldToViewportPoint(at) : new Vector3(-1f, -1f, -1f);
        float d = Vector3.DistanceSquared(at, eye);
        seeRange = RangeFor(Settings.GetInt(SettingsKeys.DiffData), Crouching(), brain.playerHiding);
        bool inView = v.X > 0f && v.X < 1f && v.Y > 0f && v.Y < 1f && v.Z > 0f;
        // Not seeing him, only an open line in range and in view could change that: without one the
        // line's answer would leave her as she is, so it is not asked (most frames of her patrol).
        if (!brain.seePlayer && !CouldSee(d, inView, brain)) return;

        if (!Physics.Linecast(eye, at, out var hit, layerMask)) return;
        if (hit.name != target.gameObject.name) { brain.seePlayer = false; return; }
        if (d >= seeRange) return;
        if (inView)
        {
            if (brain.playerInPrison || brain.playerInHole) return;
            brain.seePlayer = true;
        }
        else brain.seePlayer = false;
    }

    private bool CouldSee(float squaredDistance, bool inView, EnemyAIVorla brain) =>
        squaredDistance < seeRange && inView && !brain.playerInPrison && !brain.playerInHole;

    /// <summary>
    /// The sight range (squared distance) on a stored level for a crouching and/or hiding player.
    /// Any stored value other than Normal, Hard and Extreme sees as Easy does.
    /// </summary>
    public static float RangeFor(int diffData, bool crouching, bool hiding)
    {
        var level = DifficultyTable.ForStored(diffData) ?? DifficultyTable.Easy;
        if (crouching && hiding) return level.seeRangeCrouchedHiding;
        if (crouching || hiding) return level.seeRangeCrouchedOrHiding;
        return level.seeRangeStanding;
    }

    /// <summary>
    /// The point she looks at: the middle of the player's capsule (his object stands at his feet,
    /// which drop below her view when he is close), or the target itself when it has no mover.
    /// </summary>
    private Vector3 AimPoint()
    {
        if (!Component.Alive(_mover) || _mover.transform != target) _mover = target.gameObject.GetComponent<CharacterController>();
        return _mover != null ? target.TransformPoint(_mover.center) : target.position;
    }

    private bool Crouching()
    {
        if (!Component.Alive(_crawl) || _crawl.gameObject != playerCrouch)
            _crawl = playerCrouch.GetComponentIfAlive<playerCrawl>();
        return _crawl != null && _crawl.PlayerHukarSig;
    }

    private EnemyAIVorla Brain()
    {
        if (Component.Alive(_brain) && _brain.gameObject == vorla) return _brain;
        _brain = vorla.GetComponentIfAlive<EnemyAIVorla>();
        return _brain;
    }

    private static bool Alive(Transform t) => t != null && GameObject.Alive(t.gameObject);
}

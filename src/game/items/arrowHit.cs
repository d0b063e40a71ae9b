using System.Numerics;
using Creakhouse.Game.Common;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>
/// The flying arrow. For its first 2 s it knocks the Hunter down on touching her, once: it sinks
/// in, sticks in her, and 2 s later an arrow item takes its place. A missed arrow lies where it
/// falls and is taken again like any arrow.
/// </summary>
public class arrowHit : Behaviour
{
    /// <summary>How long an arrow can still knock her down.</summary>
    public const float HitsFor = 2f;
    /// <summary>How long a stuck arrow stays before the arrow item takes its place.</summary>
    public const float StuckFor = 2f;

    /// <summary>Set once the arrow is too old to hit.</summary>
    public bool timer;
    /// <summary>Set once this arrow has hit her.</summary>
    public bool noMoreHit;
    /// <summary>How far the arrow sinks in.</summary>
    public float depth;
    public GameObject Vorla;
    /// <summary>The arrow item left behind.</summary>
    public Transform arrow;
    /// <summary>The player's body, which the arrow flies through (it leaves the bow inside his reach).</summary>
    public Collider shooter;

    protected override void Start()
    {
        StartSequence(Ageing());
        if (shooter != null)
            foreach (var c in GetComponentsInChildren<Collider>(true)) Physics.IgnoreCollision(c, shooter);
    }

    private IEnumerator<Wait> Ageing()
    {
        yield return Wait.Seconds(HitsFor);
        timer = true;
    }

    protected override void Update() => Vorla = Find(ObjectNames.Hunter);

    protected override void OnTriggerEnter(Collider other)
    {
        // Her body, not the wide volume about her that feels things pass.
        if (timer || noMoreHit || other == null || other.isTrigger || !other.CompareTag(Tags.Vorla)) return;
        noMoreHit = true;
        if (Noise.Hunter(Vorla ?? Find(ObjectNames.Hunter)) is { } h) h.hitByArrow = true;
        Noise.Freeze(gameObject);
        transform.position += transform.forward * depth;
        transform.rotation = Mathx.LookRotation(Vector3.UnitX);
        foreach (var c in GetComponentsInChildren<Collider>(true)) c.enabled = false;
        transform.SetParent(other.transform, true);
        enabled = false;
        StartSequence(LeaveItem());
    }

    private IEnumerator<Wait> LeaveItem()
    {
        yield return Wait.Seconds(StuckFor);
        if (arrow != null) Instantiate(arrow.gameObject, transform.position, transform.rotation);
        Destroy(gameObject);
    }
}

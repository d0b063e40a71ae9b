using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Creakhouse.Platform;

/// <summary>
/// The physics of one scene: static geometry, rigid bodies, hinge joints, the character movers,
/// trigger volumes and the ray and overlap queries. Stepped single-threaded once per physics step,
/// after every FixedUpdate; trigger calls follow the step. Reach it through <c>scene.Physics</c>.
/// </summary>
public sealed partial class PhysicsWorld : SceneSystem
{
    internal readonly World jworld;
    private int _nextColliderId, _nextBodyId;
    private readonly List<Collider> _dirtyColliders = new();
    private readonly List<Rigidbody> _dirtyBodies = new();
    private readonly List<BodyRecord> _dirtyShapes = new();
    private readonly List<BodyRecord> _records = new();        // every body in creation order
    private readonly List<BodyRecord> _moving = new();         // rigid bodies and movers
    private readonly List<BodyRecord> _movedStatics = new();   // static geometry written by game code since the last step
    private readonly List<BodyRecord> _meshes = new();         // static triangle geometry, to notice a changed mesh
    private readonly List<HingeJoint> _joints = new();
    private readonly HashSet<long> _ignored = new();
    private bool _structureDirty;

    public override int Order => 100;

    /// <summary>Acceleration of falling bodies, metres per second squared.</summary>
    public Vector3 gravity
    {
        get => jworld.Gravity.V();
        set => jworld.Gravity = value.J();
    }

    /// <summary>Contacts are solved in a repeatable order, so a seeded run repeats exactly.</summary>
    public bool deterministic
    {
        get => jworld.SolveMode == SolveMode.Deterministic;
        set => jworld.SolveMode = value ? SolveMode.Deterministic : SolveMode.Regular;
    }

    public PhysicsWorld()
    {
        jworld = new World();
        jworld.Gravity = new JVector(0f, -9.81f, 0f);
        jworld.ThreadModel = World.ThreadModelType.Regular;
        jworld.SolveMode = SolveMode.Deterministic;
        jworld.NarrowPhaseFilter = new ContactFilter(this, jworld.NarrowPhaseFilter);
        // Only a free (dynamic) body can touch anything in the solver: pairs of static, kinematic and
        // mover bodies would sit in the library's pair table and be looked at every solver step. A body
        // turned free later gets its shapes put in again (Rigidbody.isKinematic), so its pairs are found then.
        var broad = jworld.DynamicTree.Filter;
        jworld.DynamicTree.Filter = (a, b) => (Free(a) || Free(b)) && broad(a, b);
        _rayPre = RayPre; _rayPost = RayPost; _rayAllPost = RayAllPost; _sweepPre = SweepPre; _sweepPost = SweepPost;
    }

    private static bool Free(IDynamicTreeProxy p) =>
        p is not RigidBodyShape s || s.RigidBody is not { } body || body.MotionType == MotionType.Dynamic;

    /// <summary>How many colliders are in the world now (tests and the debug overlay read it).</summary>
    public int ColliderCount { get; private set; }

    // ---------------------------------------------------------------- collision ignoring

    /// <summary>Stops (or restores) collisions, trigger reports and mover contact between two colliders.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (a == null || b == null || a == b) return;
        if (a.id == 0) a.id = ++_nextColliderId;
        if (b.id == 0) b.id = ++_nextColliderId;
        long key = PairKey(a, b);
        ForgetMoves();
        if (ignore) { _ignored.Add(key); DropPair(key); }
        else if (_ignored.Remove(key)) _triggersStirred = true;
    }

    public bool GetIgnoreCollision(Collider a, Collider b) => a != null && b != null && _ignored.Contains(PairKey(a, b));

    internal bool Ignored(Collider a, Collider b) => _ignored.Count > 0 && _ignored.Contains(PairKey(a, b));

    internal static long PairKey(Collider a, Collider b)
    {
        int lo = Math.Min(a.id, b.id), hi = Math.Max(a.id, b.id);
        return ((long)lo << 32) | (uint)hi;
    }

    /// <summary>Solid contact only between live, solid, not ignored colliders; triggers never push.</summary>
    private sealed class ContactFilter(PhysicsWorld w, INarrowPhaseFilter inner) : INarrowPhaseFilter
    {
        public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
        {
            if (shapeA is not IOwnedShape oa || shapeB is not IOwnedShape ob) return false;
            var a = oa.Owner; var b = ob.Owner;
            if (!a.live || !b.live || a.isTrigger || b.isTrigger) return false;
            if (w.Ignored(a, b)) return false;
            return inner == null || inner.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
        }
    }

    public override void Unload()
    {
        ClearPairs();
        // The library frees its body memory with the world: nothing may keep a handle into it, or a
        // late read returns garbage and a late write corrupts the native heap. Components left over
        // from this scene fall back to their transforms.
        foreach (var rec in _records)
        {
            if (rec.watch != null) { rec.transform.Unwatch(rec.watch); rec.watch = null; }
            if (rec.rigidbody != null && rec.rigidbody.rec == rec) rec.rigidbody.rec = null;
            foreach (var c in rec.colliders) Forget(c);
            if (rec.single != null) Forget(rec.single);
        }
        foreach (var c in _dirtyColliders) Forget(c);
        foreach (var j in _joints) j.DestroyConstraint();
        _records.Clear(); _moving.Clear(); _movedStatics.Clear(); _meshes.Clear(); _joints.Clear();
        _dirtyColliders.Clear(); _dirtyBodies.Clear(); _dirtyShapes.Clear();
        _structureDirty = false;
        Unloaded = true;
        try { jworld.Dispose(); } catch (ObjectDisposedException) { }
    }

    /// <summary>True once the scene is gone: the world answers every query as empty and steps nothing.</summary>
    public bool Unloaded { get; private set; }

    private void Forget(Collider c)
    {
        if (c.world != this) return;
        c.host = null; c.shapes.Clear(); c.live = false; c.world = null;
    }
}

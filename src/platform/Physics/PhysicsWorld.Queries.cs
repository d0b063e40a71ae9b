using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Creakhouse.Platform;

// Rays, line tests and overlaps. Filters are cached delegates reading per-query fields, so a query allocates nothing.
public sealed partial class PhysicsWorld
{
    private const float FarAway = 1e6f;

    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost, _rayAllPost;
    private int _queryMask;
    private Collider _rayIgnore;   // the mover's own capsule, when it looks at the ground under itself
    private readonly List<RaycastHit> _allHits = new();
    private readonly HashSet<Collider> _seen = new();
    private JVector _rayOrigin, _rayDir;

    /// <summary>
    /// The nearest solid collider along a ray within <paramref name="maxDistance"/> on the layers of
    /// <paramref name="layerMask"/>. Trigger volumes and any collider the ray starts inside are skipped.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.DefaultRaycastLayers)
    {
        hit = default;
        if (!PrepareRay(origin, direction, ref maxDistance)) return false;
        _queryMask = layerMask;
        int layers = Volatile.Read(ref GameObject.LayerChanges);
        int kept = FindKeptRay(maxDistance, layers);
        if (kept >= 0)
        {
            ref var k = ref _raysKept[kept];
            if (k.collider == null) return false;
            hit = MakeHit(k.collider, k.lambda, k.normal);
            return true;
        }
        Collider found = null;
        if (WalkRay(maxDistance, out var proxy, out var normal, out var lambda) && proxy is IOwnedShape own) found = own.Owner;
        KeepRay(maxDistance, layers, found, lambda, normal);
        if (found == null) return false;
        hit = MakeHit(found, lambda, normal);
        return true;
    }

    // The last few ray answers, each with the box its segment (up to the hit) spans. The same ray asked
    // again while no body was put in that box, nothing stepped and no collider or layer changed gets the
    // same answer without walking the tree (the player standing still asks the same rays every frame).
    private struct KeptRay
    {
        public JVector origin, dir;
        public float maxDistance;
        public int mask, layers;
        public Collider ignore, collider;
        public float lambda;
        public JVector normal;
        public JBoundingBox region;
    }

    private readonly KeptRay[] _raysKept = new KeptRay[8];
    private int _rayCount, _rayNext;

    private int FindKeptRay(float maxDistance, int layers)
    {
        for (int i = 0; i < _rayCount; i++)
        {
            ref var k = ref _raysKept[i];
            if (k.maxDistance == maxDistance && k.mask == _queryMask && k.ignore == _rayIgnore && k.layers == layers
                && Same(k.origin, _rayOrigin) && Same(k.dir, _rayDir)) return i;
        }
        return -1;
    }

    private static bool Same(in JVector a, in JVector b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z;

    private void KeepRay(float maxDistance, int layers, Collider found, float lambda, in JVector normal)
    {
        int i;
        if (_rayCount < _raysKept.Length) i = _rayCount++;
        else { i = _rayNext; _rayNext = (_rayNext + 1) % _raysKept.Length; }
        var end = _rayOrigin + _rayDir * (found != null ? lambda : maxDistance);
        var pad = new JVector(1e-3f);
        _raysKept[i] = new KeptRay
        {
            origin = _rayOrigin, dir = _rayDir, maxDistance = maxDistance, mask = _queryMask, layers = layers,
            ignore = _rayIgnore, collider = found, lambda = lambda, normal = normal,
            region = new JBoundingBox(JVector.Min(_rayOrigin, end) - pad, JVector.Max(_rayOrigin, end) + pad),
        };
    }

    private void ForgetRays()
    {
        if (_rayCount == 0) return;
        Array.Clear(_raysKept, 0, _rayCount);
        _rayCount = 0; _rayNext = 0;
    }

    private void ForgetRaysNear(Jitter2.Dynamics.RigidBody body)
    {
        var shapes = body.Shapes;
        for (int k = _rayCount - 1; k >= 0; k--)
        {
            bool near = false;
            for (int s = 0; s < shapes.Count && !near; s++) near = !JBoundingBox.Disjoint(shapes[s].WorldBoundingBox, _raysKept[k].region);
            if (!near) continue;
            _raysKept[k] = _raysKept[--_rayCount];
            _raysKept[_rayCount] = default;
            _rayNext = 0;
        }
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.DefaultRaycastLayers) =>
        Raycast(origin, direction, out _, maxDistance, layerMask);

    internal bool RaycastIgnoring(Collider self, Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        _rayIgnore = self;
        try { return Raycast(origin, direction, out hit, maxDistance, LayerMask.Everything); }
        finally { _rayIgnore = null; }
    }

    /// <summary>Every solid collider along the ray (one hit each, the nearest point), nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.DefaultRaycastLayers)
    {
        if (!PrepareRay(origin, direction, ref maxDistance)) return Array.Empty<RaycastHit>();
        _queryMask = layerMask;
        _allHits.Clear();
        jworld.DynamicTree.RayCast(_rayOrigin, _rayDir, maxDistance, _rayPre, _rayAllPost, out _, out _, out _);
        _allHits.Sort(static (a, b) => a.distance.CompareTo(b.distance));
        _seen.Clear();
        var list = new List<RaycastHit>(_allHits.Count);
        foreach (var h in _allHits) if (_seen.Add(h.collider)) list.Add(h);
        return list.ToArray();
    }

    /// <summary>True when something solid lies on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = LayerMask.DefaultRaycastLayers)
    {
        var d = end - start;
        float len = d.Length();
        if (!(len > 1e-7f)) { hit = default; return false; }
        return Raycast(start, d / len, out hit, len, layerMask);
    }

    public bool Linecast(Vector3 start, Vector3 end, int layerMask = LayerMask.DefaultRaycastLayers) => Linecast(start, end, out _, layerMask);

    /// <summary>Colliders (triggers too unless told otherwise) touching a sphere, in creation order.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = LayerMask.Everything, bool includeTriggers = true)
    {
        var found = new List<Collider>();
        CollectSphere(center, radius, layerMask, includeTriggers, found);
        return found.ToArray();
    }

    /// <summary>
    /// As <see cref="OverlapSphere"/>, into a buffer the caller keeps (no allocation); returns how many
    /// were written, at most the buffer's length.
    /// </summary>
    public int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = LayerMask.Everything, bool includeTriggers = true)
    {
        if (results == null || results.Length == 0) return 0;
        _overlapBuffer.Clear();
        CollectSphere(center, radius, layerMask, includeTriggers, _overlapBuffer);
        int n = Math.Min(results.Length, _overlapBuffer.Count);
        for (int i = 0; i < n; i++) results[i] = _overlapBuffer[i];
        return n;
    }

    private readonly List<Collider> _overlapBuffer = new();

    private void CollectSphere(Vector3 center, float radius, int layerMask, bool includeTriggers, List<Collider> found)
    {
        Sync();
        if (Unloaded || !IsFinite(center) || !(radius >= 0f) || !float.IsFinite(radius)) return;
        var sphere = new Jitter2.Collision.SupportPrimitives.Sphere(MathF.Max(radius, 1e-5f));
        var pos = center.J();
        var ident = JQuaternion.Identity;
        var box = new JBoundingBox(pos - new JVector(radius), pos + new JVector(radius));
        _candidates.Clear();
        jworld.DynamicTree.Query(_candidates, box);
        _seen.Clear();
        foreach (var p in _candidates)
        {
            if (p is not RigidBodyShape shape || p is not IOwnedShape own) continue;
            var c = own.Owner;
            if (!c.live || (!includeTriggers && c.isTrigger) || !LayerMask.Contains(layerMask, c.layer) || _seen.Contains(c)) continue;
            var body = shape.RigidBody;
            if (body == null) continue;
            var bo = body.Orientation; var bp = body.Position;
            if (!NarrowPhase.Overlap(in sphere, in shape, in ident, in bo, in pos, in bp)) continue;
            _seen.Add(c);
            found.Add(c);
        }
        found.Sort(static (a, b) => a.id.CompareTo(b.id));
    }

    public bool CheckSphere(Vector3 center, float radius, int layerMask = LayerMask.Everything, bool includeTriggers = false)
    {
        _overlapBuffer.Clear();
        CollectSphere(center, radius, layerMask, includeTriggers, _overlapBuffer);
        return _overlapBuffer.Count > 0;
    }

    private bool PrepareRay(Vector3 origin, Vector3 direction, ref float maxDistance)
    {
        Sync();
        if (Unloaded) return false;
        if (!IsFinite(origin) || !IsFinite(direction) || float.IsNaN(maxDistance) || maxDistance <= 0f) return false;
        float len = direction.Length();
        if (len < 1e-12f) return false;
        if (maxDistance > FarAway) maxDistance = FarAway;
        _rayOrigin = origin.J();
        _rayDir = (direction / len).J();
        return true;
    }

    private RaycastHit MakeHit(Collider c, float lambda, JVector normal) => new()
    {
        collider = c,
        distance = lambda,
        point = (_rayOrigin + _rayDir * lambda).V(),
        normal = normal.V(),
    };

    private bool RayPre(IDynamicTreeProxy proxy) =>
        proxy is IOwnedShape own && own.Owner.live && !own.Owner.isTrigger && own.Owner != _rayIgnore && LayerMask.Contains(_queryMask, own.Owner.layer);

    // A hit at distance zero with no normal means the ray starts inside that collider: look past it.
    private static bool RayPost(DynamicTree.RayCastResult r) => r.Lambda > 0f;

    private bool RayAllPost(DynamicTree.RayCastResult r)
    {
        if (r.Lambda > 0f && r.Entity is IOwnedShape own) _allHits.Add(MakeHit(own.Owner, r.Lambda, r.Normal));
        return false;   // keep walking the tree
    }

    internal static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}

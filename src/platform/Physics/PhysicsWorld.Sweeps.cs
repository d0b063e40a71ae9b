using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Creakhouse.Platform;

// Capsule sweeps and push-out for the character mover.
public sealed partial class PhysicsWorld
{
    // Movers whose last move is kept, with the region that move could touch. A body put anywhere in
    // that region, or any change that could reach every move (a solver step, colliders made, removed,
    // reshaped or turned into triggers, ignored pairs changed), forgets it.
    private readonly List<(CharacterController mover, JBoundingBox region)> _movesKept = new();

    internal void KeepMove(CharacterController mover, in JBoundingBox region)
    {
        for (int i = 0; i < _movesKept.Count; i++)
            if (_movesKept[i].mover == mover) { _movesKept[i] = (mover, region); return; }
        _movesKept.Add((mover, region));
    }

    internal void ForgetMoves()
    {
        ForgetRays();
        for (int i = 0; i < _movesKept.Count; i++) _movesKept[i].mover.ForgetMove();
        _movesKept.Clear();
    }

    private void ForgetMovesNear(Jitter2.Dynamics.RigidBody body)
    {
        if (_rayCount > 0) ForgetRaysNear(body);
        var shapes = body.Shapes;
        for (int k = _movesKept.Count - 1; k >= 0; k--)
        {
            var (mover, region) = _movesKept[k];
            bool near = false;
            for (int s = 0; s < shapes.Count && !near; s++) near = !JBoundingBox.Disjoint(shapes[s].WorldBoundingBox, region);
            if (!near) continue;
            mover.ForgetMove();
            _movesKept.RemoveAt(k);
        }
    }

    private readonly DynamicTree.SweepCastFilterPre _sweepPre;
    private readonly DynamicTree.SweepCastFilterPost _sweepPost;
    private Collider _sweeper;
    private readonly DynamicTree.SweepCastFilterPost _sphereCastPost = SphereCastPost;
    private DynamicTree.SweepCastFilterPre _sphereCastPre;

    private bool SweepPre(IDynamicTreeProxy proxy)
    {
        if (proxy is not IOwnedShape own) return false;
        var c = own.Owner;
        return c != _sweeper && c.live && !c.isTrigger && !Ignored(c, _sweeper);
    }

    // Touching at the start with no normal means overlap; the push-out handles that, the sweep looks past it.
    private static bool SweepPost(DynamicTree.SweepCastResult r) => r.Lambda > 0f || r.Normal.LengthSquared() > 0.5f;

    /// <summary>
    /// Sweeps an upright capsule from <paramref name="center"/> along a unit <paramref name="dir"/>.
    /// On a hit gives the free distance, the surface normal (facing the capsule) and the contact point.
    /// </summary>
    internal bool SweepCapsule(Collider self, float radius, float halfSeg, Vector3 center, Vector3 dir, float distance,
        out float hitDistance, out Vector3 normal, out Vector3 point, out Collider other)
    {
        _sweeper = self;
        var ori = JQuaternion.Identity;
        var pos = center.J();
        var d = dir.J();
        bool hit = jworld.DynamicTree.SweepCastCapsule(radius, halfSeg, in ori, in pos, in d, distance, _sweepPre, _sweepPost,
            out var proxy, out _, out var pb, out var n, out var lambda);
        _sweeper = null;
        if (!hit || proxy is not IOwnedShape own) { hitDistance = distance; normal = Vector3.Zero; point = Vector3.Zero; other = null; return false; }
        hitDistance = lambda;
        normal = -n.V();
        float len = normal.Length();
        normal = len > 1e-6f ? normal / len : -dir;
        point = pb.V();
        other = own.Owner;
        return true;
    }

    /// <summary>
    /// Sweeps a sphere of <paramref name="radius"/> from <paramref name="origin"/> along a direction and reports the
    /// first solid collider it would touch (triggers and colliders it starts inside are skipped), as a ray would.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.DefaultRaycastLayers)
    {
        hit = default;
        if (!(radius > 0f) || !float.IsFinite(radius) || !PrepareRay(origin, direction, ref maxDistance)) return false;
        _queryMask = layerMask;
        _sphereCastPre ??= p => RayPre(p);
        var pos = _rayOrigin; var d = _rayDir;
        if (!jworld.DynamicTree.SweepCastSphere(radius, in pos, in d, maxDistance, _sphereCastPre, _sphereCastPost,
                out var proxy, out _, out var pb, out var n, out var lambda) || proxy is not IOwnedShape own) return false;
        var normal = -n.V();
        float len = normal.Length();
        hit = new RaycastHit { collider = own.Owner, distance = lambda, point = pb.V(), normal = len > 1e-6f ? normal / len : -direction };
        return true;
    }

    private static bool SphereCastPost(DynamicTree.SweepCastResult r) => r.Lambda > 0f;

    /// <summary>
    /// Pushes an upright capsule out of the solid colliders it overlaps (a few rounds, deepest first
    /// in effect). Returns the corrected centre; <paramref name="pushed"/> sums the normals met.
    /// </summary>
    internal Vector3 PushOut(Collider self, float radius, float halfSeg, Vector3 center, float margin, out Vector3 pushed)
    {
        pushed = Vector3.Zero;
        var capsule = new SupportPrimitives.Capsule(radius, halfSeg);
        var ident = JQuaternion.Identity;
        for (int round = 0; round < 4; round++)
        {
            var pos = center.J();
            var ext = new JVector(radius + margin, halfSeg + radius + margin, radius + margin);
            var box = new JBoundingBox(pos - ext, pos + ext);
            _candidates.Clear();
            jworld.DynamicTree.Query(_candidates, box);
            bool any = false;
            for (int i = 0; i < _candidates.Count; i++)
            {
                if (_candidates[i] is not RigidBodyShape shape || shape is not IOwnedShape own) continue;
                var c = own.Owner;
                if (c == self || !c.live || c.isTrigger || Ignored(c, self)) continue;
                var body = shape.RigidBody;
                if (body == null) continue;
                var bo = body.Orientation; var bp = body.Position;
                pos = center.J();
                // The cheap yes/no test first: standing on a floor touches it every move without overlap.
                if (!NarrowPhase.Overlap(in capsule, in shape, in ident, in bo, in pos, in bp)) continue;
                if (!NarrowPhase.MprEpa(in capsule, in shape, in ident, in bo, in pos, in bp,
                        out _, out _, out var n, out var depth, 1e-6f)) continue;
                if (!(depth > 0f) || !float.IsFinite(depth)) continue;
                var away = -n.V();
                float len = away.Length();
                if (len < 1e-6f) continue;
                away /= len;
                center += away * (depth + margin * 0.5f);
                pushed += away;
                any = true;
            }
            if (!any) break;
        }
        return center;
    }
}

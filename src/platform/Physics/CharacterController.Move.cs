using System.Numerics;

namespace Creakhouse.Platform;

// Collide-and-slide: the move is cut into pieces no longer than the capsule's radius; each piece goes
// across (sliding along walls, stepping up low steps, walking up gentle slopes), then up or down.
// Sweeps stop short of surfaces by a small gap, and overlaps found at the start are pushed out.
public sealed partial class CharacterController
{
    private const int MaxSlides = 4;
    private const int MaxPieces = 64;

    private float Gap => Math.Clamp(skinWidth * 0.25f, 0.002f, 0.02f);
    private float CosSlope => MathF.Cos(Math.Clamp(slopeLimit, 0f, 90f) * Mathx.Deg2Rad);

    /// <summary>
    /// Moves by <paramref name="motion"/> (world metres), stopping at and sliding along solid
    /// colliders. Returns where the capsule touched something; <see cref="isGrounded"/> and
    /// <see cref="velocity"/> follow the move.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!live || world == null || !gameObject.activeInHierarchy) return CollisionFlags.None;
        world.Sync();
        if (!PhysicsWorld.IsFinite(motion)) motion = Vector3.Zero;

        var t = transform;
        var start = t.position;
        // Written since (a teleport), unless only turned: the upright capsule stays where it was.
        if (host != null && host.written && !host.body.Position.V().Equals(CapsuleCenter(start))) host.hasLastPosition = false;
        if (!PhysicsWorld.IsFinite(start) && host != null) start = host.body.Position.V() - _center * t.lossyScale;   // a broken write: back to the last good place
        var c = CapsuleCenter(start);
        float r = Radius, hs = HalfSegment, gap = Gap;
        bool wasGrounded = isGrounded;
        var flags = CollisionFlags.None;
        _hitCount = 0;

        if (_kept.valid && _kept.Same(c, motion, r, hs, gap, stepOffset, slopeLimit, minMoveDistance, wasGrounded))
        {
            // The same move from the same place, nothing near it changed since: it ends as it did.
            c = _kept.end; flags = _kept.flags; _hitCount = _kept.hits;
        }
        else
        {
            var from = c;
            c = Collide(c, motion, r, hs, gap, wasGrounded, ref flags);
            _kept = new KeptMove(from, motion, r, hs, gap, stepOffset, slopeLimit, minMoveDistance, wasGrounded, c, flags, _hitCount);
            world.KeepMove(this, Region(from, motion, r, hs));
        }

        collisionFlags = flags;
        isGrounded = (flags & CollisionFlags.Below) != 0;
        ReportHits(motion);
        var end = c - _center * t.lossyScale;
        if (!t.position.Equals(end)) t.position = end;
        if (host != null)
        {
            world.Place(host.body, c.J(), host.body.Orientation);
            host.Seen();
        }
        float dt = engine?.Time.deltaTime ?? 0f;
        velocity = dt > 0f ? (end - start) / dt : Vector3.Zero;
        return flags;
    }

    private Vector3 Collide(Vector3 c, Vector3 motion, float r, float hs, float gap, bool wasGrounded, ref CollisionFlags flags)
    {
        c = world.PushOut(this, r, hs, c, gap, out var pushed);
        if (pushed.Y > 0.5f) flags |= CollisionFlags.Below;

        float length = motion.Length();
        if (length >= minMoveDistance)
        {
            int pieces = Math.Clamp((int)MathF.Ceiling(length / MathF.Max(r, 0.05f)), 1, MaxPieces);
            var piece = motion / pieces;
            for (int i = 0; i < pieces; i++)
            {
                var across = new Vector3(piece.X, 0f, piece.Z);
                if (across.LengthSquared() > 1e-12f) c = Slide(c, across, r, hs, gap, true, wasGrounded || (flags & CollisionFlags.Below) != 0, ref flags);
                if (MathF.Abs(piece.Y) > 1e-7f) c = Slide(c, new Vector3(0f, piece.Y, 0f), r, hs, gap, false, false, ref flags);
            }
        }

        // Resting on a floor with no downward motion this frame still counts as standing; walking
        // down a stair, a mover that stood keeps to the next step down (no higher than the step offset).
        if ((flags & CollisionFlags.Below) == 0 && motion.Y <= 0f)
        {
            float reach = wasGrounded ? MathF.Max(gap * 3f, stepOffset + gap) : gap * 3f;
            if (world.SweepCapsule(this, r, hs, c, -Vector3.UnitY, reach, out float down, out var gn, out var at, out _) &&
                (gn.Y >= CosSlope || WalkableUnder(at, CosSlope)))
            {
                c -= Vector3.UnitY * MathF.Max(0f, down - gap);
                flags |= CollisionFlags.Below;
            }
        }
        return c;
    }

    // Everything a move from c by motion can touch: the capsule's box grown by the motion, a step
    // up and a margin (push-out, gaps, the floor probe).
    private Jitter2.LinearMath.JBoundingBox Region(Vector3 c, Vector3 motion, float r, float hs)
    {
        float grow = motion.Length() + MathF.Max(0f, stepOffset) + 0.5f;
        var ext = new Vector3(r + grow, hs + r + grow, r + grow);
        return new Jitter2.LinearMath.JBoundingBox((c - ext).J(), (c + ext).J());
    }

    /// <summary>The last move's inputs and outcome, kept until something near it changes.</summary>
    private KeptMove _kept;

    internal void ForgetMove() => _kept.valid = false;

    private struct KeptMove(Vector3 from, Vector3 motion, float r, float hs, float gap, float step, float slope, float min, bool grounded,
        Vector3 end, CollisionFlags flags, int hits)
    {
        public bool valid = true;
        public readonly Vector3 end = end;
        public readonly CollisionFlags flags = flags;
        public readonly int hits = hits;

        public readonly bool Same(Vector3 f, Vector3 m, float r2, float hs2, float gap2, float step2, float slope2, float min2, bool grounded2) =>
            f == from && m == motion && r2 == r && hs2 == hs && gap2 == gap && step2 == step && slope2 == slope && min2 == min && grounded2 == grounded;
    }

    private Vector3 Slide(Vector3 c, Vector3 move, float r, float hs, float gap, bool across, bool mayStep, ref CollisionFlags flags)
    {
        var remaining = move;
        float cosSlope = CosSlope;
        bool stepped = false;
        for (int iter = 0; iter < MaxSlides; iter++)
        {
            float dist = remaining.Length();
            if (dist < 1e-6f) break;
            var dir = remaining / dist;
            if (!world.SweepCapsule(this, r, hs, c, dir, dist + gap, out float hitDist, out var n, out var point, out var other))
            {
                c += remaining;
                break;
            }
            Record(other, point, n, dir);
            float advance = MathF.Max(0f, hitDist - gap);
            if (advance > dist) advance = dist;
            c += dir * advance;
            remaining = dir * (dist - advance);
            flags |= Classify(n);

            if (across)
            {
                if (n.Y >= cosSlope)
                {
                    // A gentle slope: walk up along it.
                    remaining -= n * Vector3.Dot(remaining, n);
                }
                else
                {
                    float feet = c.Y - hs - r;
                    if (!stepped && mayStep && stepOffset > 0f && point.Y - feet <= stepOffset + gap &&
                        TryStep(c, remaining, r, hs, gap, cosSlope, out var up))
                    {
                        stepped = true;
                        c = up;
                        flags |= CollisionFlags.Below;
                        break;
                    }
                    // A wall or a slope too steep: slide sideways only, never up it.
                    var side = new Vector3(n.X, 0f, n.Z);
                    float sl = side.Length();
                    if (sl > 1e-6f) { side /= sl; remaining -= side * Vector3.Dot(remaining, side); }
                    else remaining = Vector3.Zero;
                    remaining.Y = 0f;
                }
            }
            else
            {
                if (dir.Y < 0f && n.Y >= cosSlope) { flags |= CollisionFlags.Below; break; }  // standing
                if (dir.Y > 0f && n.Y < -0.05f) { flags |= CollisionFlags.Above; break; }      // head against a ceiling
                remaining -= n * Vector3.Dot(remaining, n);                                     // slide down a steep slope
            }
            if (Vector3.Dot(remaining, move) <= 0f) break;
        }
        return c;
    }

    /// <summary>Up by the step height, across, then down onto a walkable top no higher than the step height.</summary>
    private bool TryStep(Vector3 c, Vector3 remaining, float r, float hs, float gap, float cosSlope, out Vector3 result)
    {
        result = c;
        float dist = remaining.Length();
        if (dist < 1e-5f) return false;
        var dir = remaining / dist;

        float rise = stepOffset;
        if (world.SweepCapsule(this, r, hs, c, Vector3.UnitY, rise + gap, out float upHit, out _, out _, out _))
            rise = MathF.Max(0f, upHit - gap);
        if (rise < 1e-4f) return false;
        var raised = c + Vector3.UnitY * rise;

        float forward = dist;
        if (world.SweepCapsule(this, r, hs, raised, dir, dist + gap, out float fHit, out _, out _, out _))
            forward = MathF.Max(0f, fHit - gap);
        if (forward < 1e-4f) return false;
        var over = raised + dir * MathF.Min(forward, dist);

        if (!world.SweepCapsule(this, r, hs, over, -Vector3.UnitY, rise + gap, out float downHit, out var n, out var top, out _)) return false;
        // The rounded bottom lands on the step's edge with a tilted normal: ask the surface itself.
        if (n.Y < cosSlope && !WalkableUnder(top + dir * 0.02f, cosSlope)) return false;
        var landed = over - Vector3.UnitY * MathF.Max(0f, downHit - gap);
        float climbed = landed.Y - c.Y;
        if (climbed > stepOffset + 1e-3f || climbed < 1e-4f) return false;
        result = landed;
        return true;
    }

    /// <summary>Whether the surface right under a contact point (an edge the rounded bottom rests on) is walkable.</summary>
    private bool WalkableUnder(Vector3 point, float cosSlope) =>
        world.RaycastIgnoring(this, point + Vector3.UnitY * 0.05f, -Vector3.UnitY, 0.1f, out var surface) && surface.normal.Y >= cosSlope;

    private static CollisionFlags Classify(Vector3 n) =>
        n.Y > 0.05f ? CollisionFlags.Below : n.Y < -0.05f ? CollisionFlags.Above : CollisionFlags.Sides;

    // Colliders met during this move, once each, in the order met.
    private List<(Collider collider, Vector3 point, Vector3 normal, Vector3 dir)> _hits = new();
    private int _hitCount;
    private ControllerColliderHit _hitInfo;

    private void Record(Collider other, Vector3 point, Vector3 normal, Vector3 dir)
    {
        if (other == null) return;
        for (int i = 0; i < _hitCount; i++) if (_hits[i].collider == other) return;
        if (_hitCount < _hits.Count) _hits[_hitCount] = (other, point, normal, dir); else _hits.Add((other, point, normal, dir));
        _hitCount++;
    }

    internal override void ResetForCopy(GameObject owner)
    {
        base.ResetForCopy(owner);
        _hits = new(); _hitCount = 0; _hitInfo = null; _kept = default;
    }

    private void ReportHits(Vector3 motion)
    {
        if (_hitCount == 0) return;
        var comps = gameObject.Components;
        bool anyListener = false;
        for (int i = 0; i < comps.Count && !anyListener; i++) anyListener = comps[i] is IControllerColliderHit;
        if (!anyListener) return;
        float len = motion.Length();
        _hitInfo ??= new ControllerColliderHit { controller = this };
        for (int h = 0; h < _hitCount; h++)
        {
            var (col, point, normal, dir) = _hits[h];
            if (!col.live) continue;
            _hitInfo.collider = col; _hitInfo.point = point; _hitInfo.normal = normal;
            _hitInfo.moveLength = len;
            // The direction of the part of the move that met it: across for a wall or a crate, down for a landing.
            _hitInfo.moveDirection = dir;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not IControllerColliderHit listener || comps[i] is not Behaviour b || !b.liveEnabled || b.IsDestroyed) continue;
                try { listener.OnControllerColliderHit(_hitInfo); }
                catch (Exception e) { engine?.ReportException(b, "OnControllerColliderHit", e); }
            }
        }
    }
}

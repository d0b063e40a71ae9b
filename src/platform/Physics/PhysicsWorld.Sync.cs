using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Creakhouse.Platform;

// Keeping the library's bodies in step with the scene's colliders and rigid bodies.
public sealed partial class PhysicsWorld
{
    internal void SetLive(Collider c, bool on)
    {
        if (Unloaded || c.live == on) return;
        c.live = on;
        c.world = this;
        if (on)
        {
            if (c.id == 0) c.id = ++_nextColliderId;
            ColliderCount++;
        }
        else
        {
            ColliderCount--;
            DropPairs(c);   // no exit call: the object left the world, it did not walk out
        }
        MarkDirty(c);
    }

    internal void SetLive(Rigidbody rb, bool on)
    {
        if (Unloaded || rb.live == on) return;
        rb.live = on;
        rb.world = this;
        if (rb.id == 0) rb.id = ++_nextBodyId;
        ForgetMoves();
        _dirtyBodies.Add(rb);
        _structureDirty = true;
    }

    internal void SetLive(HingeJoint j, bool on)
    {
        if (Unloaded) return;
        if (on) { if (!_joints.Contains(j)) _joints.Add(j); }
        else { _joints.Remove(j); j.DestroyConstraint(); }
        _structureDirty = true;
    }

    internal void MarkDirty(Collider c)
    {
        ForgetMoves();
        _dirtyColliders.Add(c);
        _structureDirty = true;
    }

    internal void MarkDirtyShapes(Rigidbody rb)
    {
        ForgetMoves();
        if (rb.rec == null) return;
        rb.rec.shapesDirty = true;
        _dirtyShapes.Add(rb.rec);
        _structureDirty = true;
    }

    /// <summary>Makes the world match the scene's colliders and bodies; cheap when nothing changed.</summary>
    internal void Sync()
    {
        if (!_structureDirty || Unloaded) return;
        _structureDirty = false;
        _hostChanges++;
        _triggersStirred = true;
        _triggerShapesStale = true;
        _stir = true;   // bodies made, removed or reshaped: let the solver see them

        if (_dirtyBodies.Count > 0)
        {
            var bodies = _dirtyBodies.ToArray();
            _dirtyBodies.Clear();
            foreach (var rb in bodies) SyncBody(rb);
        }
        if (_dirtyColliders.Count > 0)
        {
            var cols = _dirtyColliders.ToArray();
            _dirtyColliders.Clear();
            Array.Sort(cols, static (a, b) => a.id.CompareTo(b.id));
            Collider last = null;
            foreach (var c in cols) { if (c != last) SyncCollider(c); last = c; }
        }
        if (_dirtyShapes.Count > 0)
        {
            var recs = _dirtyShapes.ToArray();
            _dirtyShapes.Clear();
            foreach (var r in recs) RebuildShapes(r);
        }
        foreach (var j in _joints) j.EnsureConstraint(this);
    }

    private void SyncBody(Rigidbody rb)
    {
        if (rb.live && rb.rec == null)
        {
            var t = rb.transform;
            var body = NewBody();
            body.Position = t.position.J();
            body.Orientation = t.rotation.J();
            body.MotionType = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
            body.AffectedByGravity = rb.useGravity;
            body.EnableCcd = rb.continuous;
            body.Velocity = rb.pendingVelocity.J();
            body.AngularVelocity = rb.pendingAngularVelocity.J();
            var rec = new BodyRecord { body = body, rigidbody = rb, transform = t, seenVersion = t.version, moving = true };
            body.Tag = rec;
            rb.rec = rec;
            _records.Add(rec);
            _moving.Add(rec);
            WatchWrites(rec);
            foreach (var c in rb.GetComponentsInChildren<Collider>(true)) if (c.live) MarkDirty(c);
        }
        else if (!rb.live && rb.rec != null)
        {
            var rec = rb.rec;
            rb.rec = null;
            RemoveRecord(rec);
            foreach (var c in rec.colliders.ToArray()) { c.host = null; c.shapes.Clear(); if (c.live) MarkDirty(c); }
        }
    }

    private void RemoveRecord(BodyRecord rec)
    {
        if (rec.watch != null) { rec.transform.Unwatch(rec.watch); rec.watch = null; }
        if (rec.single is MeshCollider) _meshes.Remove(rec);
        _records.Remove(rec);
        _moving.Remove(rec);
        _dirtyShapes.Remove(rec);
        if (rec.body.IsValid) jworld.Remove(rec.body);
    }

    private void SyncCollider(Collider c)
    {
        // Leave the current body.
        var old = c.host;
        if (old != null)
        {
            if (old.single == c) RemoveRecord(old);
            else { old.colliders.Remove(c); QueueShapes(old); }
            c.host = null;
        }
        c.shapes.Clear();
        if (!c.live || c.IsDestroyed) return;

        var rb = c is CharacterController ? null : HostBody(c);
        if (rb != null)
        {
            c.host = rb.rec;
            int i = rb.rec.colliders.Count;
            while (i > 0 && rb.rec.colliders[i - 1].id > c.id) i--;
            rb.rec.colliders.Insert(i, c);
            QueueShapes(rb.rec);
            return;
        }

        // A lone body: static geometry, or the mover's kinematic capsule.
        var t = c.transform;
        var body = NewBody();
        bool mover = c is CharacterController;
        var rec = new BodyRecord { body = body, single = c, transform = t, seenVersion = t.version, moving = mover, mover = mover };
        body.Tag = rec;
        c.host = rec;
        // Static before its shapes go in: static shapes never pair with each other in the broad phase.
        // The mover's capsule is static to the solver too: it is placed, never integrated, and a world
        // where nothing is awake can skip the solver's step.
        body.MotionType = MotionType.Static;
        c.BuildShapes(Vector3.Zero, Quaternion.Identity, t.lossyScale, c.shapes);
        PlaceLone(rec);
        if (c.shapes.Count > 0) body.AddShapes(c.shapes, MassInertiaUpdateMode.Preserve);
        _records.Add(rec);
        if (rec.moving) { _moving.Add(rec); WatchWrites(rec); return; }
        // Static geometry is not polled every step: its transform says when game code moves it (a door leaf on a clip).
        rec.watch = _ => { if (!rec.movePending) { rec.movePending = true; _movedStatics.Add(rec); } };
        t.Watch(rec.watch);
        if (c is MeshCollider) _meshes.Add(rec);
    }

    // A body or mover learns of every change of its transform (an ancestor's too) as it happens.
    private static void WatchWrites(BodyRecord rec)
    {
        rec.watch = _ => rec.written = true;
        rec.transform.Watch(rec.watch);
    }

    /// <summary>Friction of every surface: wood and plaster grip; the library's default lets crates slide as on ice.</summary>
    public const float SurfaceFriction = 0.6f;

    private Jitter2.Dynamics.RigidBody NewBody()
    {
        var body = jworld.CreateRigidBody();
        body.Friction = SurfaceFriction;
        body.Restitution = 0f;
        return body;
    }

    private void QueueShapes(BodyRecord rec)
    {
        if (rec.shapesDirty) return;
        rec.shapesDirty = true;
        _dirtyShapes.Add(rec);
    }

    /// <summary>Puts a lone collider's body at its object's pose plus the shape's own centre and turn.</summary>
    internal void PlaceLone(BodyRecord rec)
    {
        var c = rec.single;
        var t = rec.transform;
        if (!IsFinite(t.position) || !IsFinite(t.lossyScale)) { rec.Seen(); return; }   // keep the last good pose
        // Placed, not moved: no path to follow for triggers. A pose it already had is no jump.
        if (c is CharacterController cc)
        {
            // The capsule stays upright: a turn of the object alone leaves it where it is.
            if (Place(rec.body, cc.CapsuleCenter(t.position).J(), Jitter2.LinearMath.JQuaternion.Identity)) rec.hasLastPosition = false;
            rec.Seen();
            return;
        }
        var rot = t.rotation;
        var p = t.position + Vector3.Transform(c.ShapeCenter * t.lossyScale, rot);
        if (Place(rec.body, p.J(), (rot * c.ShapeRotation).J())) rec.hasLastPosition = false;
        rec.Seen();
    }

    /// <summary>
    /// Puts a body at a pose with one broad-phase update (each pose setter of the library re-inserts
    /// the body in its tree); a pose it already has is left alone. Says whether the body moved.
    /// </summary>
    internal bool Place(Jitter2.Dynamics.RigidBody body, in JVector position, in JQuaternion orientation)
    {
        ref var data = ref body.Data;
        bool samePlace = data.Position.Equals(position);
        bool sameTurn = data.Orientation.Equals(orientation);
        if (samePlace && sameTurn) return false;
        if (body.Tag is BodyRecord placed) placed.placed = true;
        if (_movesKept.Count > 0 || _rayCount > 0) ForgetMovesNear(body);
        if (!sameTurn) data.Orientation = orientation;
        body.Position = position;
        if (_movesKept.Count > 0 || _rayCount > 0) ForgetMovesNear(body);
        return true;
    }

    /// <summary>Builds the shapes of a body's colliders in the body's frame, the frame's origin moved by <paramref name="shift"/>.</summary>
    private static void BuildBodyShapes(BodyRecord rec, Quaternion inv, Vector3 shift, List<RigidBodyShape> all)
    {
        var rt = rec.transform;
        foreach (var c in rec.colliders)
        {
            c.shapes.Clear();
            var ct = c.transform;
            var relRot = inv * ct.rotation;
            var scale = ct.lossyScale;
            var relPos = Vector3.Transform(ct.position - rt.position, inv) + Vector3.Transform(c.ShapeCenter * scale, relRot) - shift;
            c.BuildShapes(relPos, relRot * c.ShapeRotation, scale, c.shapes);
            all.AddRange(c.shapes);
        }
    }

    /// <summary>The volume-weighted middle of the shapes, in the frame they were built in.</summary>
    private static Vector3 CentreOfMass(List<RigidBodyShape> shapes)
    {
        var sum = Vector3.Zero; float total = 0f;
        foreach (var s in shapes)
        {
            s.CalculateMassInertia(out _, out var c, out float m);
            if (!(m > 0f) || !float.IsFinite(m)) continue;
            sum += c.V() * m; total += m;
        }
        var com = total > 0f ? sum / total : Vector3.Zero;
        return PhysicsWorld.IsFinite(com) ? com : Vector3.Zero;
    }

    private static Rigidbody HostBody(Collider c)
    {
        for (var t = c.transform; t != null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb != null && rb.live && rb.rec != null) return rb;
        }
        return null;
    }

    private void RebuildShapes(BodyRecord rec)
    {
        rec.shapesDirty = false;
        if (rec.rigidbody == null || rec.rigidbody.rec != rec) return;
        var body = rec.body;
        if (body.Shapes.Count > 0) body.ClearShapes(MassInertiaUpdateMode.Preserve);
        var rt = rec.transform;
        var inv = Quaternion.Inverse(rt.rotation);
        var all = new List<RigidBodyShape>();
        BuildBodyShapes(rec, inv, Vector3.Zero, all);
        // Triangles have no volume to weigh: a body made of them gets a plain inertia for its mass.
        bool solid = all.Count > 0 && !all.Exists(static s => s is OwnedTriangle);
        var com = solid && !rec.rigidbody.isKinematic && body.Constraints.Count == 0 ? CentreOfMass(all) : Vector3.Zero;
        if (com.LengthSquared() > 1e-10f) { all.Clear(); BuildBodyShapes(rec, inv, com, all); }
        if (com != rec.com)
        {
            // Keep the object where it is while the body's own position moves to the new centre.
            var ori = body.Orientation.Q();
            body.Position = (body.Position.V() + Vector3.Transform(com - rec.com, ori)).J();
            rec.com = com;
        }
        if (all.Count > 0) body.AddShapes(all, MassInertiaUpdateMode.Preserve);
        if (solid) body.SetMassInertia(rec.rigidbody.mass);
        else { var inertia = JSymmetricMatrix.Identity; body.SetMassInertia(inertia, rec.rigidbody.mass, false); }
        Wake(body);
    }
}

using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Creakhouse.Platform;

public sealed partial class PhysicsWorld
{
    /// <summary>Physics steps taken in this scene.</summary>
    public long StepCount { get; private set; }
    // Where static geometry moved this step (before and after): sleeping bodies there look again.
    private readonly List<Jitter2.LinearMath.JBoundingBox> _movedRegions = new();

    /// <summary>Steps in which every body slept and the solver was not run.</summary>
    public long SkippedSteps { get; private set; }

    /// <summary>One physics step: poses in from the transforms, the solver, poses out, then the trigger calls.</summary>
    public override void FixedStep(float dt)
    {
        if (!(dt > 0f) || Unloaded) return;
        Sync();
        for (int i = 0; i < _joints.Count; i++) _joints[i].ApplySpring();
        PosesIn(dt);
        // With every body asleep the solver has nothing to do (its step still costs ~17 µs, mostly
        // scanning an empty pair table), so it is skipped; waking any body brings it back.
        _solverRan = _stir || AnyBodyAwake();
        if (_solverRan)
        {
            ForgetMovesNearAwake();
            KeepPairTableSmall();
            jworld.Step(dt, false);
            ForgetMovesNearStepped();
        }
        else SkippedSteps++;
        _stir = false;
        PosesOut();
        StepCount++;
        UpdateTriggers();
    }

    // Waking is applied by the solver at its next step, so a wake request must not let that step be skipped.
    private bool _stir;
    // Whether this step ran the solver: without it a body nobody put anywhere cannot have moved or woken.
    private bool _solverRan = true;

    internal void Stir() => _stir = true;

    internal void Wake(Jitter2.Dynamics.RigidBody body)
    {
        if (body.MotionType == Jitter2.Dynamics.MotionType.Static) return;
        body.SetActivationState(true);
        _stir = true;
    }

    private void AddRegion(BodyRecord rec)
    {
        var shapes = rec.body.Shapes;
        var ori = rec.body.Orientation; var pos = rec.body.Position;
        for (int i = 0; i < shapes.Count; i++)
        {
            shapes[i].CalculateBoundingBox(ori, pos, out var box);
            _movedRegions.Add(box);
        }
    }

    // The library wakes nothing when static geometry is put somewhere new: a door leaf on its clip would
    // pass through a sleeping vase. Sleeping free bodies where it was or now is are woken.
    private void WakeFreeBodiesIn(int firstRegion)
    {
        for (int r = firstRegion; r < _movedRegions.Count; r++)
        {
            _candidates.Clear();
            jworld.DynamicTree.Query(_candidates, _movedRegions[r]);
            for (int i = 0; i < _candidates.Count; i++)
                if (_candidates[i] is RigidBodyShape s && s.RigidBody is { } b && b.MotionType == Jitter2.Dynamics.MotionType.Dynamic && !b.IsActive)
                    Wake(b);
        }
    }

    private bool NearMovedGeometry(in Jitter2.LinearMath.JBoundingBox box)
    {
        for (int i = 0; i < _movedRegions.Count; i++)
            if (!Jitter2.LinearMath.JBoundingBox.Disjoint(box, _movedRegions[i])) return true;
        return false;
    }

    /// <summary>
    /// Whether a kinematic body can go to <paramref name="target"/> without the solver: no joint holds it
    /// and no dynamic body lies anywhere near its way.
    /// </summary>
    private bool Alone(BodyRecord rec, Vector3 target)
    {
        var body = rec.body;
        if (body.Constraints.Count > 0) return false;
        var ori = body.Orientation; var from = body.Position; var to = target.J();
        var shapes = body.Shapes;
        if (shapes.Count == 0) return true;
        shapes[0].CalculateBoundingBox(ori, from, out var box);
        for (int i = 0; i < shapes.Count; i++)
        {
            shapes[i].CalculateBoundingBox(ori, from, out var a);
            shapes[i].CalculateBoundingBox(ori, to, out var b);
            box = JBoundingBox.CreateMerged(box, a);
            box = JBoundingBox.CreateMerged(box, b);
        }
        // Room for a turn on the way as well.
        var grow = new JVector(0.5f);
        box = new JBoundingBox(box.Min - grow, box.Max + grow);
        _candidates.Clear();
        jworld.DynamicTree.Query(_candidates, box);
        for (int i = 0; i < _candidates.Count; i++)
            if (_candidates[i] is RigidBodyShape s && s.RigidBody is { } other && other != body && other.MotionType == Jitter2.Dynamics.MotionType.Dynamic)
                return false;
        return true;
    }

    /// <summary>A kinematic body written further than this in one step is teleported, not walked.</summary>
    private const float WalkPerStep = 0.5f;

    // The solver moves only awake bodies: kept rays and moves are forgotten near where those were
    // before the step and where they are after it, not all of them at the first awake body.
    private readonly List<BodyRecord> _stepping = new();
    private bool _steppingListed;

    private void ForgetMovesNearAwake()
    {
        _stepping.Clear();
        // Nothing kept: nothing to forget after the step either, and no body need be looked at.
        _steppingListed = _movesKept.Count > 0 || _rayCount > 0;
        if (!_steppingListed) return;
        var moving = _moving;
        for (int i = 0; i < moving.Count; i++)
        {
            var rec = moving[i];
            rec.stepping = rec.rigidbody != null && MayStep(rec.body);
            if (!rec.stepping) continue;
            _stepping.Add(rec);
            ForgetMovesNear(rec.body);
        }
    }

    private void ForgetMovesNearStepped()
    {
        if (!_steppingListed || (_movesKept.Count == 0 && _rayCount == 0)) return;
        var moving = _moving;
        // A body the step woke (a wake request, a push) moved from where nobody looked: forget everything.
        for (int i = 0; i < moving.Count; i++)
            if (moving[i].rigidbody != null && !moving[i].stepping && MayStep(moving[i].body)) { ForgetMoves(); return; }
        for (int i = 0; i < _stepping.Count; i++)
            if (_movesKept.Count > 0 || _rayCount > 0) ForgetMovesNear(_stepping[i].body);
    }

    // Awake, and free or carried by a velocity: a kinematic body at rest is not moved by the solver.
    private static bool MayStep(Jitter2.Dynamics.RigidBody body)
    {
        if (!body.IsActive) return false;
        if (body.MotionType == Jitter2.Dynamics.MotionType.Dynamic) return true;
        ref var data = ref body.Data;
        return !IsZero(data.Velocity) || !IsZero(data.AngularVelocity);
    }

    private bool AnyBodyAwake()
    {
        var moving = _moving;
        // Kinematic bodies count only through their wake requests: one placed directly needs no step.
        for (int i = 0; i < moving.Count; i++)
            if (moving[i].rigidbody is { isKinematic: false } && moving[i].body.IsActive) return true;
        return false;
    }

    private void PosesIn(float dt)
    {
        _movedRegions.Clear();
        if (_movedStatics.Count > 0)
        {
            for (int i = 0; i < _movedStatics.Count; i++)
            {
                var rec = _movedStatics[i];
                rec.movePending = false;
                if (!rec.body.IsValid || rec.transform.version == rec.seenVersion) continue;
                // Moved geometry wakes what rests on it, at the solver's next step; geometry touching
                // nothing (a volume carried along) needs no step.
                if (rec.body.Contacts.Count > 0) _stir = true;
                int from = _movedRegions.Count;
                AddRegion(rec);
                PlaceLone(rec);
                AddRegion(rec);
                if (!rec.single.isTrigger) WakeFreeBodiesIn(from);
            }
            _movedStatics.Clear();
        }
        for (int i = 0; i < _meshes.Count; i++)
            if (_meshes[i].single is MeshCollider mc && mc.MeshChanged) MarkDirty(mc);

        var recs = _moving;
        for (int i = 0; i < recs.Count; i++)
        {
            var rec = recs[i];
            var rb = rec.rigidbody;
            var t = rec.transform;
            if (rb == null)
            {
                // The mover, written by game code (a teleport).
                if (rec.written) PlaceLone(rec);
                continue;
            }
            var body = rec.body;
            bool moved = rec.written && IsFinite(t.position);   // a broken write keeps the last good pose
            if (rb.isKinematic)
            {
                // A kinematic body put in place forgets only the kept moves near it (Place); one pushed
                // by the solver forgets them all with the solver's step.
                if (moved && rb.moveTarget == null && Vector3.DistanceSquared(t.position, body.Position.V()) <= WalkPerStep * WalkPerStep)
                {
                    // Game code walking the body (an agent writing its transform): travel there over the
                    // step, pushing what is in the way, rather than jumping.
                    rb.moveTarget = t.position;
                    rb.rotateTarget ??= t.rotation;
                }
                else if (moved)
                {
                    rec.hasLastPosition = false;   // a teleport crosses no volume on the way
                    Place(body, t.position.J(), t.rotation.J());
                }
                if (rb.moveTarget == null && rb.rotateTarget == null)
                {
                    // Staying put: stopped already, or stopped now.
                    if (!IsZero(body.Velocity)) body.Velocity = JVector.Zero;
                    if (!IsZero(body.AngularVelocity)) body.AngularVelocity = JVector.Zero;
                    continue;
                }
                if (Alone(rec, rb.moveTarget ?? body.Position.V()))
                {
                    // Nothing to push on the way: just put it there, and the solver may stay asleep.
                    Place(body, rb.moveTarget is { } there ? there.J() : body.Position, rb.rotateTarget is { } turn ? turn.J() : body.Orientation);
                    body.Velocity = JVector.Zero;
                    body.AngularVelocity = JVector.Zero;
                    rb.moveTarget = null;
                    rb.rotateTarget = null;
                    continue;
                }
                // Arrive at the target over this step, so that what it meets is pushed.
                if (rb.moveTarget != null || rb.rotateTarget != null) Wake(body);
                var target = rb.moveTarget ?? body.Position.V();
                body.Velocity = ((target - body.Position.V()) / dt).J();
                if (rb.rotateTarget is { } q)
                {
                    var cur = body.Orientation.Q();
                    var delta = q * Quaternion.Inverse(cur);
                    if (delta.W < 0) delta = -delta;
                    float angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
                    var axis = new Vector3(delta.X, delta.Y, delta.Z);
                    float len = axis.Length();
                    body.AngularVelocity = len > 1e-7f ? (axis / len * (angle / dt)).J() : JVector.Zero;
                }
                else body.AngularVelocity = JVector.Zero;
            }
            else
            {
                if (moved || rb.moveTarget != null || rb.rotateTarget != null) { ForgetMoves(); rec.boxKept = false; }
                if (moved) rec.hasLastPosition = false;
                if (rb.rotateTarget is { } q) body.Orientation = q.J();
                else if (moved) body.Orientation = t.rotation.J();
                var turn = body.Orientation.Q();
                if (rb.moveTarget is { } p) { body.Position = BodyPosition(rec, p, turn).J(); Wake(body); }
                else if (moved) { body.Position = BodyPosition(rec, t.position, turn).J(); Wake(body); }
                var damping = (Math.Clamp(rb.drag * dt, 0f, 1f), Math.Clamp(rb.angularDrag * dt, 0f, 1f));
                if (damping != rec.damping) { body.Damping = damping; rec.damping = damping; }
                if (rb.freezeRotation) body.AngularVelocity = JVector.Zero;
            }
            rb.moveTarget = null;
            rb.rotateTarget = null;
        }
    }

    private void PosesOut()
    {
        var moving = _moving;
        for (int i = 0; i < moving.Count; i++)
        {
            var rec = moving[i];
            if (rec.rigidbody == null) continue;
            var body = rec.body;
            var t = rec.transform;
            if (!body.IsActive && !rec.written) continue;   // asleep and already in place
            if (rec.rigidbody.freezeRotation) body.AngularVelocity = JVector.Zero;
            var ori = body.Orientation.Q();
            t.SetPositionAndRotation(ObjectPosition(rec, body.Position.V(), ori), ori);
            rec.Seen();
        }
    }

    private static bool IsZero(in JVector v) => v.X == 0f && v.Y == 0f && v.Z == 0f;

    /// <summary>Where the library's body stands for an object at <paramref name="objectPosition"/>: at its centre of mass.</summary>
    internal static Vector3 BodyPosition(BodyRecord rec, Vector3 objectPosition, Quaternion rotation) =>
        rec.com == Vector3.Zero ? objectPosition : objectPosition + Vector3.Transform(rec.com, rotation);

    /// <summary>Where the object stands for a body at <paramref name="bodyPosition"/>.</summary>
    internal static Vector3 ObjectPosition(BodyRecord rec, Vector3 bodyPosition, Quaternion rotation) =>
        rec.com == Vector3.Zero ? bodyPosition : bodyPosition - Vector3.Transform(rec.com, rotation);
}

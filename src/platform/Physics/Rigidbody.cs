using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Creakhouse.Platform;

/// <summary>How a force call changes the body: over the step (force, acceleration) or at once (impulse, velocity change).</summary>
public enum ForceMode { Force, Acceleration, Impulse, VelocityChange }

/// <summary>
/// A simulated body. The colliders on its object and below it (down to another body) are its shape.
/// A kinematic body is moved only by game code (its transform or <see cref="MovePosition"/>) and pushes
/// dynamic bodies; a dynamic body falls, tumbles and writes its pose back to the transform each physics step.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private Vector3 _velocity, _angularVelocity;

    /// <summary>Linear drag per second (0 none); angular drag likewise.</summary>
    public float drag;
    public float angularDrag = 0.05f;
    /// <summary>Keeps the body from turning (a pushed crate that must stay upright).</summary>
    public bool freezeRotation;

    private bool _continuous;

    /// <summary>Sweeps the body along its path each step, so a fast one (a thrown or shot object) cannot pass through thin geometry.</summary>
    public bool continuous
    {
        get => _continuous;
        set { _continuous = value; if (rec != null) rec.body.EnableCcd = value; }
    }

    public float mass
    {
        get => _mass;
        set { _mass = float.IsFinite(value) && value > 1e-4f ? value : 1e-4f; if (rec != null) rec.shapesDirty = true; world?.MarkDirtyShapes(this); }
    }

    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (rec == null) return;
            rec.body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            rec.shapesDirty = true; world.MarkDirtyShapes(this);   // a free body turns about its centre of mass, a driven one about its origin
            if (value) { rec.body.Velocity = JVector.Zero; rec.body.AngularVelocity = JVector.Zero; }
            world.Wake(rec.body);
        }
    }

    public bool useGravity
    {
        get => _useGravity;
        set { _useGravity = value; if (rec != null) rec.body.AffectedByGravity = value; }
    }

    public Vector3 velocity
    {
        get { Synced(); return rec != null ? rec.body.Velocity.V() : _velocity; }
        set { _velocity = Finite(value); if (Synced()) { rec.body.Velocity = _velocity.J(); world.Wake(rec.body); } }
    }

    /// <summary>Turning speed in radians per second about each world axis.</summary>
    public Vector3 angularVelocity
    {
        get { Synced(); return rec != null ? rec.body.AngularVelocity.V() : _angularVelocity; }
        set { _angularVelocity = Finite(value); if (Synced()) { rec.body.AngularVelocity = _angularVelocity.J(); world.Wake(rec.body); } }
    }

    /// <summary>The body's pose as the physics world holds it (the transform gets it after each step).</summary>
    public Vector3 position => Synced() ? PhysicsWorld.ObjectPosition(rec, rec.body.Position.V(), rec.body.Orientation.Q()) : transform.position;
    public Quaternion rotation => Synced() ? rec.body.Orientation.Q() : transform.rotation;

    public bool IsSleeping() => Synced() && !rec.body.IsActive;
    public void WakeUp() { if (Synced()) world.Wake(rec.body); }
    public void Sleep() { if (Synced()) rec.body.SetActivationState(false); }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Synced() || _isKinematic || !IsFinite(force)) return;
        var b = rec.body;
        switch (mode)
        {
            case ForceMode.Force: { var f = force.J(); world.Wake(b); b.AddForce(f, true); break; }
            case ForceMode.Acceleration: { var f = (force * _mass).J(); world.Wake(b); b.AddForce(f, true); break; }
            case ForceMode.Impulse: b.Velocity += (force / _mass).J(); world.Wake(b); break;
            default: b.Velocity += force.J(); world.Wake(b); break;
        }
    }

    /// <summary>A force at a world point: it pushes and, off the centre, also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (!Synced() || _isKinematic || !IsFinite(force) || !IsFinite(worldPoint)) return;
        var b = rec.body;
        var p = worldPoint.J();
        switch (mode)
        {
            case ForceMode.Force: { var f = force.J(); world.Wake(b); b.AddForce(f, p, true); break; }
            case ForceMode.Acceleration: { var f = (force * _mass).J(); world.Wake(b); b.AddForce(f, p, true); break; }
            case ForceMode.Impulse: { var f = force.J(); world.Wake(b); b.ApplyImpulse(f, p, true); break; }
            default: { var f = (force * _mass).J(); world.Wake(b); b.ApplyImpulse(f, p, true); break; }
        }
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Synced() || _isKinematic || !IsFinite(torque)) return;
        var b = rec.body;
        switch (mode)
        {
            case ForceMode.Force: b.Torque += torque.J(); break;
            case ForceMode.Acceleration: b.Torque += (torque * _mass).J(); break;
            case ForceMode.Impulse: { var t = torque.J(); b.AngularVelocity += JVector.Transform(t, b.InverseInertia); break; }
            default: b.AngularVelocity += torque.J(); break;
        }
        world.Wake(b);
    }

    /// <summary>Moves a kinematic body to a point over the next physics step, pushing what is in the way; a dynamic one is placed there.</summary>
    public void MovePosition(Vector3 p)
    {
        if (!IsFinite(p)) return;
        moveTarget = p;
        world?.Stir();
    }

    public void MoveRotation(Quaternion q)
    {
        if (!float.IsFinite(q.X + q.Y + q.Z + q.W) || q.LengthSquared() < 1e-12f) return;
        rotateTarget = Quaternion.Normalize(q);
        world?.Stir();
    }

    // ---- state kept by the physics world ----
    internal PhysicsWorld world;
    internal bool live;
    internal int id;
    internal BodyRecord rec;
    internal Vector3? moveTarget;
    internal Quaternion? rotateTarget;
    internal Vector3 pendingVelocity => _velocity;
    internal Vector3 pendingAngularVelocity => _angularVelocity;

    private bool Synced()
    {
        if (rec == null) world?.Sync();
        return rec != null;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
    private static Vector3 Finite(Vector3 v) => IsFinite(v) ? v : Vector3.Zero;

    internal override void EngineAttach()
    {
        // Also reached when an object survives a scene load: it joins the new scene's world afresh.
        var w = gameObject.scene?.Physics;
        if (w != world) { rec = null; live = false; id = 0; }
        world = w;
        if (gameObject.activeCached) world?.SetLive(this, true);
    }

    internal override void EngineDetach() => world?.SetLive(this, false);

    internal override void EngineEnabledChanged(bool active)
    {
        world ??= gameObject.scene?.Physics;
        world?.SetLive(this, active);
    }

    internal override void ResetForCopy(GameObject owner)
    {
        base.ResetForCopy(owner);
        world = null; live = false; id = 0; rec = null; moveTarget = null; rotateTarget = null;
    }
}

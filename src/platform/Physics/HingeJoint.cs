using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Creakhouse.Platform;

/// <summary>Angle limits of a hinge, in degrees from the pose at which the joint was made.</summary>
public struct JointLimits
{
    public float min;
    public float max;
}

/// <summary>A hinge motor: turns at <see cref="targetVelocity"/> degrees per second with at most <see cref="force"/>.</summary>
public struct JointMotor
{
    public float targetVelocity;
    public float force;
}

/// <summary>A hinge spring: pulls towards <see cref="targetPosition"/> degrees with stiffness <see cref="spring"/> (per radian) and <see cref="damper"/>.</summary>
public struct JointSpring
{
    public float spring;
    public float damper;
    public float targetPosition;
}

/// <summary>
/// Pins this object's <see cref="Rigidbody"/> to <see cref="connectedBody"/> (or to the world when none)
/// at <see cref="anchor"/>, turning only about <see cref="axis"/>; both are in this object's frame.
/// The joint is made at the first physics step after both bodies exist.
/// </summary>
public sealed class HingeJoint : Component
{
    public Rigidbody connectedBody;
    public Vector3 anchor;
    public Vector3 axis = Vector3.UnitY;
    private bool _useLimits;
    private JointLimits _limits = new() { min = -90f, max = 90f };
    private bool _useMotor;
    private JointMotor _motor;
    /// <summary>A spring about the hinge (a door that swings shut by itself).</summary>
    public bool useSpring;
    public JointSpring spring;

    public bool useLimits { get => _useLimits; set { _useLimits = value; ApplyLimits(); } }
    public JointLimits limits { get => _limits; set { _limits = value; ApplyLimits(); } }

    public bool useMotor { get => _useMotor; set { _useMotor = value; ApplyMotor(); } }
    public JointMotor motor { get => _motor; set { _motor = value; ApplyMotor(); } }

    /// <summary>The hinge's angle in degrees from where it was made (0 before the joint exists).</summary>
    public float angle => _joint == null ? 0f : (float)_joint.HingeAngle.Angle.Degree;

    private Jitter2.Dynamics.Constraints.HingeJoint _joint;
    private PhysicsWorld _world;

    internal void EnsureConstraint(PhysicsWorld w)
    {
        if (_joint != null) return;
        var own = GetComponent<Rigidbody>();
        if (own?.rec == null) return;
        if (connectedBody != null && connectedBody.rec == null) return;
        var b1 = own.rec.body;
        var b2 = connectedBody != null ? connectedBody.rec.body : w.jworld.NullBody;
        var center = transform.TransformPoint(anchor).J();
        var dir = transform.TransformDirection(axis);
        if (dir.LengthSquared() < 1e-10f) dir = Vector3.UnitY;
        var jaxis = Vector3.Normalize(dir).J();
        _joint = new Jitter2.Dynamics.Constraints.HingeJoint(w.jworld, b1, b2, center, jaxis, Limit(), JointDrive.Motor);
        _localAxis = JVector.ConjugatedTransform(jaxis, b1.Orientation);
        ApplyMotor();
    }

    private JVector _localAxis;

    private AngularLimit Limit() => _useLimits
        ? AngularLimit.FromDegree(MathF.Min(_limits.min, _limits.max), MathF.Max(_limits.min, _limits.max))
        : AngularLimit.Full;

    private void ApplyLimits()
    {
        if (_joint == null) return;
        _joint.HingeAngle.Limit = Limit();
        _world?.Wake(_joint.Body1);
    }

    /// <summary>Before each step: the spring's torque about the hinge, on both bodies.</summary>
    internal void ApplySpring()
    {
        if (!useSpring || _joint == null || _world == null) return;
        var b1 = _joint.Body1; var b2 = _joint.Body2;
        var axisW = JVector.Transform(_localAxis, b1.Orientation);
        float theta = (float)_joint.HingeAngle.Angle.Radian;
        float target = spring.targetPosition * Mathx.Deg2Rad;
        float omega = JVector.Dot(b1.AngularVelocity - b2.AngularVelocity, axisW);
        float torque = -spring.spring * (theta - target) * AngleSign - spring.damper * omega;
        if (!float.IsFinite(torque) || MathF.Abs(torque) < 1e-6f) return;
        b1.Torque += axisW * torque;
        if (b2.MotionType == Jitter2.Dynamics.MotionType.Dynamic) b2.Torque -= axisW * torque;
        _world.Wake(b1);
    }

    // The library's hinge angle grows as the first body turns backwards about the axis.
    private const float AngleSign = -1f;

    private void ApplyMotor()
    {
        if (_joint == null) return;
        _joint.Motor.TargetVelocity = _useMotor ? _motor.targetVelocity * Mathx.Deg2Rad : 0f;
        _joint.Motor.MaximumTorque = _useMotor ? MathF.Max(0f, _motor.force) : 0f;
        _world?.Wake(_joint.Body1);
    }

    internal void DestroyConstraint()
    {
        if (_joint == null) return;
        var b1 = _joint.Body1; var b2 = _joint.Body2;
        try
        {
            _joint.Remove();
            // What hung on the joint must fall once it is gone, even if it was asleep (after the removal:
            // the island it is left in keeps its old sleep state otherwise).
            if (b1.IsValid) _world?.Wake(b1);
            if (b2.IsValid && b2.MotionType != Jitter2.Dynamics.MotionType.Static) _world?.Wake(b2);
        }
        catch (ObjectDisposedException) { }   // the world went with its scene
        _joint = null;
    }

    internal override void EngineAttach()
    {
        // Also reached when the object survives a scene load: the joint is made again in the new world.
        var w = gameObject.scene?.Physics;
        if (w != _world) _joint = null;
        _world = w;
        if (gameObject.activeCached) _world?.SetLive(this, true);
    }
    internal override void EngineDetach() => _world?.SetLive(this, false);
    internal override void EngineEnabledChanged(bool active) { _world ??= gameObject.scene?.Physics; _world?.SetLive(this, active); }

    internal override void ResetForCopy(GameObject owner)
    {
        base.ResetForCopy(owner);
        _joint = null; _world = null;
    }
}

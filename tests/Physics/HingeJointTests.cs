/*
 * Swings bodies on a HingeJoint by impulse, spring and motor and checks the angle, the limits and
 * the fixed edge. Door builds a leaf without gravity, hinged at one edge, and runs one frame
 * before the test acts; the plank test builds its own scene with gravity on. Angles and motor
 * speeds are in degrees.
 */
using System.Numerics;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Physics;

public class HingeJointTests
{
    private static (Engine e, Rigidbody leaf, HingeJoint hinge) Door(bool limited)
    {
        Rigidbody leaf = null; HingeJoint hinge = null;
        var e = EngineRun.WithScene(s =>
        {
            leaf = s.Body("Leaf", new Vector3(0.5f, 2, 0), new Vector3(1, 3.5f, 0.1f), mass: 5f);
            leaf.useGravity = false;
            hinge = leaf.gameObject.AddComponent<HingeJoint>();
            // The anchor is in the leaf's own space: the leaf is 1 wide with its centre at x 0.5,
            // so -0.5 puts the hinge line at world x 0.
            hinge.anchor = new Vector3(-0.5f, 0, 0);
            hinge.axis = Vector3.UnitY;
            hinge.useLimits = limited;
            hinge.limits = new JointLimits { min = -90f, max = 45f };
        });
        e.Frames(1);
        return (e, leaf, hinge);
    }

    [Fact]
    public void A_pushed_leaf_swings_about_its_hinge_and_keeps_its_hinge_edge()
    {
        var (e, leaf, _) = Door(limited: false);
        leaf.AddForceAtPosition(new Vector3(0, 0, 20f), new Vector3(1f, 2f, 0), ForceMode.Impulse);
        e.Advance(0.5f);
        var edge = leaf.transform.TransformPoint(new Vector3(-0.5f, 0, 0));
        Assert.True(Vector3.Distance(new Vector3(0, 2, 0), edge) < 0.05f, $"The hinge edge should stay put, is at {edge}.");
        // The leaf starts out facing along Z, so after a turn about Y the size of forward.X is the
        // sine of the angle; 0.3 means about 17 degrees or more.
        Assert.True(MathF.Abs(leaf.transform.forward.X) > 0.3f, "The leaf should have turned about the hinge.");
    }

    [Fact]
    public void The_limits_stop_the_swing()
    {
        var (e, leaf, hinge) = Door(limited: true);
        leaf.AddForceAtPosition(new Vector3(0, 0, 40f), new Vector3(1f, 2f, 0), ForceMode.Impulse);
        e.Advance(1.5f);
        // The limits are -90 and 45; the check leaves 2 degrees either way for overshoot.
        Assert.True(hinge.angle >= -92f && hinge.angle <= 47f, $"The hinge angle {hinge.angle} should stay inside its limits.");
    }

    [Fact]
    public void A_plank_hanging_on_its_hinge_falls_when_the_hinge_is_taken_away()
    {
        Rigidbody plank = null;
        var e = EngineRun.WithScene(s =>
        {
            s.Floor();
            plank = s.Body("Plank", new Vector3(0, 2, 0), new Vector3(2, 0.2f, 0.1f), mass: 3f);
            var hinge = plank.gameObject.AddComponent<HingeJoint>();
            hinge.anchor = new Vector3(-1f, 0, 0);
            hinge.axis = Vector3.UnitZ;
            hinge.useLimits = true;
            // Equal limits leave the hinge no play, so the plank stays level, held at its end at x
            // -1, rather than swinging down.
            hinge.limits = new JointLimits { min = 0f, max = 0f };
        });
        e.Advance(3f);   // hangs still long enough to fall asleep
        Assert.True(plank.transform.position.Y > 1.8f, "The plank should hang on its hinge.");
        // A sleeping body is not moved by gravity, so removing the joint has to wake the plank
        // before it can fall. Lying flat, its centre is at height 0.1.
        e.Destroy(plank.GetComponent<HingeJoint>());
        e.Advance(1.5f);
        Assert.True(plank.transform.position.Y < 0.3f, $"Without its hinge the plank should lie on the floor, is at {plank.transform.position}.");
    }

    [Theory]
    [InlineData(40f)]
    [InlineData(-40f)]
    public void A_spring_turns_the_leaf_to_its_target_angle(float target)
    {
        var (e, leaf, hinge) = Door(limited: false);
        hinge.useSpring = true;
        hinge.spring = new JointSpring { spring = 40f, damper = 8f, targetPosition = target };
        e.Advance(4f);
        Assert.True(MathF.Abs(hinge.angle - target) < 3f, $"The leaf should settle at {target} degrees, is at {hinge.angle}.");
    }

    [Fact]
    public void A_motor_turns_the_leaf_at_its_speed_and_the_angle_follows()
    {
        var (e, leaf, hinge) = Door(limited: false);
        hinge.motor = new JointMotor { targetVelocity = 60f, force = 500f };
        hinge.useMotor = true;
        e.Advance(0.5f);
        Assert.True(hinge.angle > 20f && hinge.angle < 40f, $"Half a second at 60 degrees a second should turn the leaf by about 30, is at {hinge.angle}.");
    }
}

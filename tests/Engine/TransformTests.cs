/*
 * Pins down the conventions of Mathx and Transform that other code builds on: the sense and order
 * of Euler angles, how parent and child poses combine, how version counters move, and what look
 * and turn helpers return. The objects are made with GameObject.CreateTemplate, so no engine or
 * frame is involved and each write is checked by reading back at once. Vectors are compared
 * through Near and rotations through Mathx.Angle, because one rotation can be written with
 * different angles or quaternion signs. Versions are compared as whole numbers, since each change
 * above a transform has to count.
 */
using System.Numerics;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.EngineLayer;

public class TransformTests
{
    /// <summary>
    /// Passes when the points lie closer than the tolerance. A NaN in either vector fails too,
    /// because the comparison is then false.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, string what, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"{what}: wanted {expected}, got {actual}.");

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]     // yaw right: forward turns to +X
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]    // positive pitch looks down
    [InlineData(-90, 0, 0, 0, 1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_angles_turn_forward_the_left_handed_way(float x, float y, float z, float fx, float fy, float fz)
    {
        Near(new Vector3(fx, fy, fz), Vector3.Transform(Mathx.Forward, Mathx.Euler(x, y, z)), $"forward of Euler({x}, {y}, {z})");
    }

    [Fact]
    public void Positive_roll_turns_right_into_up_and_angles_apply_z_then_x_then_y()
    {
        Near(Mathx.Up, Vector3.Transform(Mathx.Right, Mathx.Euler(0, 0, 90)), "right after a roll of 90");
        // In a quaternion product the right-hand factor acts first, so this turns about Z, then X,
        // then Y. Three different non-zero angles make another order give another rotation.
        var composed = Mathx.Euler(0, 60, 0) * Mathx.Euler(30, 0, 0) * Mathx.Euler(0, 0, 45);
        Assert.True(Mathx.Angle(composed, Mathx.Euler(30, 60, 45)) < 0.01f, "Euler(x, y, z) is not Ry·Rx·Rz.");
    }

    /// <summary>
    /// Each angle is brought into range by whole turns: -30 reads 330, 370 reads 10, and 360 must
    /// read 0, not 360.
    /// </summary>
    [Theory]
    [InlineData(-30, 370, 0, 330, 10, 0)]
    [InlineData(10, -20, -30, 10, 340, 330)]
    [InlineData(0, 360, 0, 0, 0, 0)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z, float rx, float ry, float rz)
    {
        var go = GameObject.CreateTemplate("t");
        go.transform.eulerAngles = new Vector3(x, y, z);
        Near(new Vector3(rx, ry, rz), go.transform.eulerAngles, $"Euler({x}, {y}, {z}) read back", 1e-2f);
    }

    [Fact]
    public void Euler_angles_read_back_as_the_same_rotation_over_many_random_poses()
    {
        // A fixed seed gives the same 500 poses on each run, so the pose number in a failure
        // message can be found again.
        var rnd = new GameRandom(11);
        for (int i = 0; i < 500; i++)
        {
            // Pitch stays short of ±90, where yaw and roll turn about the same axis and the split
            // between them is no longer unique. The rotations are compared, not the angles, as yaw
            // and roll are drawn from beyond one turn.
            var q = Mathx.Euler(rnd.Range(-89f, 89f), rnd.Range(-360f, 360f), rnd.Range(-360f, 360f));
            var back = Mathx.Euler(Mathx.ToEuler(q));
            Assert.True(Mathx.Angle(q, back) < 0.05f, $"Pose {i} read back {Mathx.Angle(q, back)}° away.");
            var e = Mathx.ToEuler(q);
            // The upper end is excluded, so a tiny negative angle that rounds up to 360 when
            // wrapped would fail here.
            Assert.True(e.X is >= 0 and < 360 && e.Y is >= 0 and < 360 && e.Z is >= 0 and < 360, $"Angles {e} are outside 0 … 360.");
        }
    }

    [Fact]
    public void A_child_follows_its_parent_and_reparenting_keeps_the_world_pose_when_asked()
    {
        var parent = GameObject.CreateTemplate("parent");
        parent.transform.position = new Vector3(10, 0, 0);
        parent.transform.eulerAngles = new Vector3(0, 90, 0);
        parent.transform.localScale = new Vector3(2, 2, 2);
        var child = parent.CreateChild("child");
        child.transform.localPosition = new Vector3(0, 0, 1);

        // The local (0, 0, 1) is scaled to (0, 0, 2), turned by the yaw of 90 to (2, 0, 0), then
        // moved by the parent's (10, 0, 0).
        Near(new Vector3(12, 0, 0), child.transform.position, "child in front of a turned, scaled parent");
        Near(new Vector3(1, 0, 0), child.transform.forward, "child's forward");

        // The setter has to undo the parent: (10, 4, 0) less (10, 0, 0) is (0, 4, 0), the yaw
        // leaves it as it is, and the scale of 2 halves it to (0, 2, 0).
        child.transform.position = new Vector3(10, 4, 0);
        Near(new Vector3(0, 2, 0), child.transform.localPosition, "local position after a world write");

        var other = GameObject.CreateTemplate("other");
        // The new parent is unturned, unscaled and at the origin, so the child's own local values
        // must take over the old parent's turn and scale for the world pose to stay.
        child.transform.SetParent(other.transform, keepWorld: true);
        Near(new Vector3(10, 4, 0), child.transform.position, "world position kept across a reparent");
        Near(new Vector3(2, 2, 2), child.transform.lossyScale, "world scale kept across a reparent");
        Near(new Vector3(1, 0, 0), child.transform.forward, "world facing kept across a reparent");
    }

    [Fact]
    public void Every_change_above_counts_for_the_whole_subtree_and_reparenting_never_turns_a_version_back()
    {
        var top = GameObject.CreateTemplate("top");
        var mid = top.CreateChild("mid");
        var tip = mid.CreateChild("tip");
        tip.transform.localPosition = new Vector3(0, 0, 1);
        // Reading the world position before the moves gives any stored value the chance to go
        // stale, which the read after them would show.
        Near(new Vector3(0, 0, 1), tip.transform.position, "tip before the moves");
        int tipVersion = tip.transform.version, midVersion = mid.transform.version;

        top.transform.position = new Vector3(1, 0, 0);
        top.transform.position = new Vector3(2, 0, 0);
        mid.transform.localPosition = new Vector3(0, 3, 0);
        // Two writes to top and one to mid make three, although nothing is read in between:
        // changes must not be merged into one just because no one looked.
        Assert.Equal(midVersion + 3, mid.transform.version);
        Assert.Equal(tipVersion + 3, tip.transform.version);
        Near(new Vector3(2, 3, 1), tip.transform.position, "tip after three moves above it");

        // A fresh parent that has seen fewer changes must not make the moved subtree's versions go down.
        var seen = tip.transform.version;
        mid.transform.SetParent(GameObject.CreateTemplate("fresh").transform, keepWorld: true);
        // The version must rise even though the world pose stays the same, so code that compares
        // versions still notices the new parent.
        Assert.True(tip.transform.version > seen, $"tip's version went from {seen} to {tip.transform.version} across a reparent.");
        Near(new Vector3(2, 3, 1), tip.transform.position, "tip kept in place across a reparent");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Setting_position_and_rotation_together_lands_where_setting_them_one_by_one_does(bool parented)
    {
        // Gives each object a parent of its own in the same pose, so the two objects start from
        // equal local values and neither can disturb the other. With keepWorld false the local
        // pose stays at its default and the object moves with the parent.
        GameObject Make(string name)
        {
            var go = GameObject.CreateTemplate(name);
            if (!parented) return go;
            var parent = GameObject.CreateTemplate(name + " parent");
            parent.transform.position = new Vector3(3, 1, -2);
            parent.transform.eulerAngles = new Vector3(10, 70, 0);
            go.transform.SetParent(parent.transform, keepWorld: false);
            return go;
        }
        var together = Make("together");
        var apart = Make("apart");
        var leaf = together.CreateChild("leaf");
        leaf.transform.localPosition = new Vector3(0, 0, 1);
        var p = new Vector3(5, 2, 7);
        var r = Quaternion.CreateFromYawPitchRoll(1.1f, 0.2f, 0f);
        // Taken after the child is attached and placed, so that only the combined write below lies
        // between the two readings.
        int version = together.transform.version;

        together.transform.SetPositionAndRotation(p, r);
        apart.transform.position = p;
        apart.transform.rotation = r;

        // Compared without a tolerance: the combined write must give the very same local numbers
        // as the two setters.
        Assert.Equal(apart.transform.localPosition, together.transform.localPosition);
        Assert.Equal(apart.transform.localRotation, together.transform.localRotation);
        // The leaf sits one unit ahead and nothing is scaled, so its world position is p plus the
        // unit Z axis turned by r.
        Near(p + Vector3.Transform(Vector3.UnitZ, r), leaf.transform.position, "a child follows the pose set at once");
        Assert.True(together.transform.version == version + 1, "Setting both at once should count as one change.");
    }

    /// <summary>
    /// The first two rows look along the up axis itself, where a level right axis has no single
    /// answer; (3, 0, 4) is normalised to (0.6, 0, 0.8).
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0, -1, 0)]
    [InlineData(3, 0, 4)]
    [InlineData(0, 0, -1)]
    public void Look_rotation_points_forward_there_keeping_right_level(float x, float y, float z)
    {
        var dir = Vector3.Normalize(new Vector3(x, y, z));
        var q = Mathx.LookRotation(dir);
        Near(dir, Vector3.Transform(Mathx.Forward, q), "forward of the look rotation");
        var right = Vector3.Transform(Mathx.Right, q);
        Assert.True(MathF.Abs(right.Y) < 1e-4f, $"Looking along {dir} tilted the right axis to {right}.");
        Assert.True(Mathx.Angle(q, Mathx.Euler(Mathx.ToEuler(q))) < 0.05f, "The look rotation does not read back as Euler angles.");
    }

    [Fact]
    public void Looking_straight_up_or_down_keeps_right_as_it_is_for_a_pitch()
    {
        // Any yaw would look straight up equally well; this fixes it at 0, so right stays +X. The
        // sign is negative because positive pitch looks down.
        Assert.True(Mathx.Angle(Mathx.LookRotation(Mathx.Up), Mathx.Euler(-90, 0, 0)) < 0.05f, "Looking straight up is not a pitch of -90.");
        Assert.True(Mathx.Angle(Mathx.LookRotation(-Mathx.Up), Mathx.Euler(90, 0, 0)) < 0.05f, "Looking straight down is not a pitch of 90.");
    }

    [Fact]
    public void Rotate_towards_turns_at_most_the_given_angle_and_stops_at_the_target()
    {
        var from = Quaternion.Identity;
        var to = Mathx.Euler(0, 90, 0);
        // The target is 90° away, so a limit of 30 stops at 30°, while the limit of 200 below
        // exceeds the gap and must land on the target.
        var step = Mathx.RotateTowards(from, to, 30f);
        Assert.True(MathF.Abs(Mathx.Angle(from, step) - 30f) < 0.01f, "Rotate-towards did not turn 30°.");
        Assert.True(Mathx.Angle(Mathx.RotateTowards(from, to, 200f), to) < 0.01f, "Rotate-towards overshot or stopped short.");
        Assert.True(Mathx.Angle(Mathx.Slerp(from, to, 0.5f), Mathx.Euler(0, 45, 0)) < 0.01f, "Slerp halfway is not 45°.");
        // A difference of 9e-6 in one component counts as equal and one of 2e-5 does not, which
        // brackets the limit of 1e-5.
        Assert.True(Mathx.Approximately(new Vector3(1, 2, 3), new Vector3(1, 2, 3.000009f)) &&
                    !Mathx.Approximately(new Vector3(1, 2, 3), new Vector3(1, 2, 3.00002f)), "Vector equality is not within 1e-5.");
    }
}

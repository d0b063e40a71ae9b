/*
 * Drives a CharacterController through small scenes and checks where its feet end up and which
 * contacts it reports. Level builds a floor, the test's own geometry and last the mover, then runs
 * one frame; Walk repeats a Move and a frame at a steady speed with simple gravity. The transform
 * position is the point at the feet, and the mover is a capsule 2 high with radius 0.5, so a wall
 * should hold its centre 0.5 away.
 */
using System.Numerics;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Physics;

public class CharacterControllerTests
{
    /// <summary>
    /// The mover is made inside the scene callback and handed out through a captured local, since
    /// WithScene returns just the engine.
    /// </summary>
    private static (Engine e, CharacterController cc) Level(Action<Scene> more, Vector3 feet)
    {
        CharacterController cc = null;
        var e = EngineRun.WithScene(s => { s.Floor(); more(s); cc = s.Mover(feet); });
        e.Frames(1);
        return (e, cc);
    }

    /// <summary>Moves like a player: a horizontal speed plus gravity, once per frame.</summary>
    private static void Walk(Engine e, CharacterController cc, Vector3 speed, float seconds)
    {
        // The cast drops a part frame, so the distance walked can fall short of speed times
        // seconds by up to one frame.
        int frames = (int)(seconds / EngineRun.FrameTime);
        float fall = 0f;
        for (int i = 0; i < frames; i++)
        {
            // On the ground a steady pull of 1 presses the capsule down so that the next Move can
            // find the floor again; in the air the downward speed grows by 9.81 a second.
            // isGrounded is the answer of the previous Move, read before the new one.
            fall = cc.isGrounded ? -1f : fall - 9.81f * EngineRun.FrameTime;
            cc.Move((speed + new Vector3(0, fall, 0)) * EngineRun.FrameTime);
            e.Frames(1);
        }
    }

    [Fact]
    public void The_mover_stands_on_the_floor_and_reports_it()
    {
        var (e, cc) = Level(_ => { }, new Vector3(0, 1f, 0));
        Walk(e, cc, Vector3.Zero, 1f);
        Assert.True(cc.isGrounded, "The mover should stand on the floor.");
        Assert.True(MathF.Abs(cc.transform.position.Y) < 0.03f, $"The feet should be on the floor, are at {cc.transform.position.Y}.");
    }

    [Fact]
    public void The_mover_walks_on_a_floor_of_triangles()
    {
        CharacterController cc = null;
        var e = EngineRun.WithScene(s =>
        {
            var mc = s.CreateObject("Boards").AddComponent<MeshCollider>();
            mc.SetTriangles(new[] { new Vector3(-9, 0, -9), new Vector3(-9, 0, 9), new Vector3(9, 0, 9), new Vector3(9, 0, -9) }, new[] { 0, 1, 2, 0, 2, 3 });
            cc = s.Mover(new Vector3(-3, 0.5f, -3));
        });
        e.Frames(1);
        // Both axes go from -3 to about 3, and the two triangles share the diagonal from (-9, -9)
        // to (9, 9), so the mover walks along the seam itself the whole way.
        Walk(e, cc, new Vector3(3f, 0, 3f), 2f);
        var p = cc.transform.position;
        Assert.True(cc.isGrounded && MathF.Abs(p.Y) < 0.03f && p.X > 2.5f, $"The mover should walk across the seam on the floor, is at {p}.");
    }

    [Fact]
    public void The_mover_slides_along_a_wall_it_walks_into_at_an_angle()
    {
        var (e, cc) = Level(s => s.Box("Wall", new Vector3(0, 2, 3), new Vector3(20, 4, 0.2f)), Vector3.Zero);
        Walk(e, cc, new Vector3(2f, 0, 4f), 2f);
        var p = cc.transform.position;
        // The wall's near face is at 3 - 0.1 = 2.9, and the radius holds the centre at 2.4; 0.05
        // is slack.
        Assert.True(p.Z < 2.9f - 0.5f + 0.05f, $"The wall should stop the mover, it is at z {p.Z}.");
        // Contact comes after about 0.6 s, at x 1.2. A mover that stuck there would fail, while
        // one that keeps its sideways speed gets near 4.
        Assert.True(p.X > 3f, $"The mover should slide along the wall, it reached x {p.X}.");
        Assert.True((cc.collisionFlags & CollisionFlags.Sides) != 0, "Touching the wall should be reported as a side contact.");
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1f, 0.2f)]
    [InlineData(0.2f, 1f)]
    public void Pressing_into_a_corner_of_thin_walls_for_long_never_passes_them(float x, float z)
    {
        var (e, cc) = Level(s =>
        {
            s.Box("Wall Z", new Vector3(0, 2, 3), new Vector3(10, 4, 0.05f));
            s.Box("Wall X", new Vector3(3, 2, 0), new Vector3(0.05f, 4, 10));
        }, Vector3.Zero);
        // Even the weaker axis, at 0.2 * 6 for 4 s, would cover 4.8, so both walls are pressed in
        // every case. Their near faces are at 2.975, which puts the centre at 2.475 against a
        // bound of 2.55.
        Walk(e, cc, new Vector3(x, 0, z) * 6f, 4f);
        var p = cc.transform.position;
        Assert.True(p.X < 3f - 0.45f && p.Z < 3f - 0.45f, $"The mover should stay inside the corner, is at {p}.");
    }

    [Theory]
    [InlineData(0.25f, true)]    // under the step offset of 0.3
    [InlineData(0.45f, false)]   // higher than the step offset
    public void The_mover_climbs_a_step_up_to_its_offset_only(float stepHeight, bool climbs)
    {
        // The step's front face is at z 2 and its top at stepHeight. The walk of 6 units would end
        // well past the face, so a blocked mover stops near z 1.5.
        var (e, cc) = Level(s => s.Box("Step", new Vector3(0, stepHeight / 2f, 6), new Vector3(4, stepHeight, 8)), Vector3.Zero);
        Walk(e, cc, new Vector3(0, 0, 3f), 2f);
        var p = cc.transform.position;
        if (climbs)
        {
            Assert.True(MathF.Abs(p.Y - stepHeight) < 0.03f && p.Z > 2.5f, $"The mover should stand on the step, is at {p}.");
        }
        else
        {
            Assert.True(p.Y < 0.05f && p.Z < 2f - 0.5f + 0.05f, $"The step should stop the mover, which is at {p}.");
        }
    }

    [Fact]
    public void The_mover_walks_up_a_stair_of_low_steps()
    {
        var (e, cc) = Level(s =>
        {
            // Stair i stands on the floor with its top at 0.2 * (i + 1), so the tops rise from 0.2
            // to 1.4 over z 2 to 5.5, each rise below the step offset of 0.3.
            for (int i = 0; i < 7; i++) s.Box("Stair" + i, new Vector3(0, 0.1f + 0.1f * i, 2.25f + 0.5f * i), new Vector3(3, 0.2f + 0.2f * i, 0.5f));
            s.Box("Landing", new Vector3(0, 0.8f, 8.5f), new Vector3(3, 1.6f, 5));
        }, Vector3.Zero);
        Walk(e, cc, new Vector3(0, 0, 2f), 4f);
        // The last stair's top is at 1.4, so a greater height means the landing at 1.6.
        Assert.True(cc.transform.position.Y > 1.4f, $"The mover should reach the top of the stair, is at {cc.transform.position}.");
    }

    [Fact]
    public void Walking_down_a_stair_keeps_ground_contact_and_walking_off_a_ledge_does_not()
    {
        var (e, cc) = Level(s =>
        {
            for (int i = 0; i < 7; i++) s.Box("Stair" + i, new Vector3(0, 0.1f + 0.1f * i, 2.25f + 0.5f * i), new Vector3(3, 0.2f + 0.2f * i, 0.5f));
            s.Box("Landing", new Vector3(0, 0.8f, 8.5f), new Vector3(3, 1.6f, 5));
        }, new Vector3(0, 1.6f, 8f));
        int airborne = 0;
        for (int i = 0; i < 120; i++)
        {
            // Each move goes 0.05 along z and, on the ground, about 0.017 down, while a stair
            // drops 0.2. Staying grounded therefore depends on Move following the stair down, not
            // on the pull alone.
            cc.Move(new Vector3(0, cc.isGrounded ? -1f : -3f, -3f) / 60f);   // a gentle pull down only
            e.Frames(1);
            if (cc.transform.position.Z is > 2f and < 5.5f && !cc.isGrounded) airborne++;
        }
        Assert.Equal(0, airborne);

        // From the landing's side edge, 1.6 above the floor: a real fall.
        cc.transform.position = new Vector3(1.2f, 1.6f, 8.5f);
        cc.Move(new Vector3(0, -0.01f, 0));
        e.Frames(1);
        Assert.True(cc.isGrounded, "Standing on the landing.");
        bool left = false;
        // The landing's edge is at x 1.5. Thirty moves of 0.05 would reach x 2.7 from 1.2, and the
        // loop ends at the first move without ground.
        for (int i = 0; i < 30 && !left; i++) { cc.Move(new Vector3(3f, -3f, 0) / 60f); e.Frames(1); left = !cc.isGrounded; }
        Assert.True(left, "Walking off the landing's edge should leave the ground.");
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void The_mover_walks_up_gentle_slopes_but_not_steep_ones(float degrees, bool climbs)
    {
        var (e, cc) = Level(s =>
        {
            var ramp = s.Box("Ramp", new Vector3(0, 0, 6), new Vector3(4, 0.2f, 8));
            // A negative turn about X lifts the far end, so the ramp rises in the walking
            // direction and comes out of the floor near z 6.
            ramp.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -degrees * Mathx.Deg2Rad);
        }, Vector3.Zero);
        Walk(e, cc, new Vector3(0, 0, 3f), 3f);
        float y = cc.transform.position.Y;
        Assert.True(climbs ? y > 1f : y < 0.6f, $"At {degrees} degrees the mover ended at height {y}.");
    }

    [Theory]
    [InlineData("moved away", 0f)]
    [InlineData("lowered", 0.5f)]
    [InlineData("switched off", 0f)]
    [InlineData("turned into a volume", 0f)]
    [InlineData("ignored", 0f)]
    [InlineData("moved away on a kinematic body", 0f)]
    [InlineData("lowered on a kinematic body", 0.5f)]
    public void A_mover_standing_still_notices_its_platform_changing(string change, float feet)
    {
        GameObject platform = null;
        var (e, cc) = Level(s =>
        {
            platform = s.Box("Platform", new Vector3(0, 0.5f, 0), new Vector3(4, 1, 4));
            if (change.EndsWith("kinematic body")) platform.AddComponent<Rigidbody>().isKinematic = true;
        }, new Vector3(0, 1f, 0));
        Walk(e, cc, Vector3.Zero, 0.5f);
        var box = platform.GetComponent<BoxCollider>();
        switch (change)
        {
            case "moved away" or "moved away on a kinematic body": platform.transform.position += new Vector3(10f, 0f, 0f); break;
            case "lowered" or "lowered on a kinematic body": platform.transform.position -= new Vector3(0f, 0.5f, 0f); break;
            case "switched off": box.enabled = false; break;
            case "turned into a volume": box.isTrigger = true; break;
            case "ignored": e.scene.Physics.IgnoreCollision(cc, box); break;
        }
        // Walking at zero speed still calls Move with a downward pull each frame, so the mover can
        // notice the change without going sideways. A fall of 1 takes about 0.45 s, well inside
        // the time given.
        Walk(e, cc, Vector3.Zero, 1.5f);
        Assert.True(MathF.Abs(cc.transform.position.Y - feet) < 0.03f,
            $"A mover standing on a platform that was {change} should come to stand at {feet}; its feet are at {cc.transform.position.Y}.");
    }

    [Fact]
    public void A_wall_swung_into_a_mover_standing_still_pushes_it_out()
    {
        GameObject wall = null;
        var (e, cc) = Level(s => wall = s.Box("Wall", new Vector3(2f, 1f, 0), new Vector3(0.2f, 2f, 4f)), Vector3.Zero);
        Walk(e, cc, Vector3.Zero, 0.5f);
        // The wall now spans x 0.4 to 0.6 and the capsule reaches x 0.5, so clearing it takes the
        // mover to about -0.1.
        wall.transform.position = new Vector3(0.5f, 1f, 0);
        Walk(e, cc, Vector3.Zero, 0.5f);
        Assert.True(cc.transform.position.X < -0.05f, $"The wall should have pushed the mover away; it stands at x {cc.transform.position.X}.");
    }

    [Fact]
    public void A_mover_pushed_into_geometry_is_pushed_out()
    {
        var (e, cc) = Level(s => s.Box("Pillar", new Vector3(0, 2, 0), new Vector3(1, 4, 1)), Vector3.Zero);
        cc.transform.position = new Vector3(0.6f, 0, 0);   // the capsule now overlaps the pillar by 0.4
        // A move of zero has no travel of its own, so the change of position comes from resolving
        // the overlap. Clear of the pillar means 0.5 + 0.5 = 1.0.
        cc.Move(Vector3.Zero);
        Assert.True(cc.transform.position.X >= 1.0f - 1e-3f, $"The mover should be pushed clear of the pillar, is at {cc.transform.position}.");
        // The sphere is a little thinner than the capsule, so mere touching does not count, and
        // the mover's own collider is filtered out.
        var touching = e.scene.Physics.OverlapSphere(cc.transform.position + new Vector3(0, 1, 0), 0.49f).Where(c => c != cc);
        Assert.Empty(touching);
    }

    [Theory]
    [InlineData(0f, 0f, 50f)]     // a third of a second at an absurd speed, straight at a thin wall
    [InlineData(0f, -60f, 0f)]    // a long fall in one frame onto a thin floor
    public void A_frame_time_spike_does_not_tunnel_through_thin_geometry(float x, float y, float z)
    {
        var (e, cc) = Level(s =>
        {
            s.Box("Thin wall", new Vector3(0, 2, 3), new Vector3(10, 4, 0.05f));
            s.Box("Thin floor", new Vector3(0, 10f, 0), new Vector3(10, 0.05f, 10));
        }, y < 0 ? new Vector3(0, 12f, 0) : Vector3.Zero);
        // One Move covers the whole spike: 50 / 3 is about 16.7 units against a wall 0.05 thick,
        // and 60 / 3 is 20 down from height 12.
        cc.Move(new Vector3(x, y, z) / 3f);
        var p = cc.transform.position;
        if (z > 0) Assert.True(p.Z < 3f, $"The mover went through the wall to {p}.");
        else Assert.True(p.Y > 10f, $"The mover fell through the floor to {p}.");
    }

    [Fact]
    public void Writing_the_position_moves_the_mover_and_its_capsule()
    {
        var (e, cc) = Level(_ => { }, Vector3.Zero);
        cc.transform.position = new Vector3(5, 0, 5);
        e.Frames(1);
        Assert.True(e.scene.Physics.Raycast(new Vector3(5, 1, 0), Vector3.UnitZ, out var hit, 10f), "A ray should meet the moved capsule.");
        Assert.Same(cc, hit.collider);
        cc.Move(new Vector3(0.1f, -0.01f, 0));
        Assert.True(MathF.Abs(cc.transform.position.X - 5.1f) < 1e-3f, "The next move starts from the written position.");
    }

    [Fact]
    public void The_height_can_change_while_playing()
    {
        var (e, cc) = Level(s => s.Box("Low ceiling", new Vector3(0, 2.0f, 3), new Vector3(4, 0.4f, 2)), Vector3.Zero);
        Walk(e, cc, new Vector3(0, 0, 3f), 1f);
        Assert.True(cc.transform.position.Z < 2f - 0.4f, "Standing, the mover cannot pass under the low ceiling.");
        cc.height = 1.4f;
        // The centre must follow the height: left at 1, a capsule 1.4 high would have its lower
        // end 0.3 above the transform position. The ceiling's underside is at 1.8, between the two
        // heights.
        cc.center = new Vector3(0, 0.7f, 0);
        Walk(e, cc, new Vector3(0, 0, 3f), 1.5f);
        Assert.True(cc.transform.position.Z > 3f, $"Crouched, the mover passes under it, reached {cc.transform.position}.");
    }

    [Fact]
    public void The_velocity_is_the_distance_moved_over_the_frame_time()
    {
        var (e, cc) = Level(_ => { }, Vector3.Zero);
        Walk(e, cc, new Vector3(3f, 0, 0), 0.5f);
        Assert.True(MathF.Abs(cc.velocity.X - 3f) < 0.05f, $"The mover's velocity should be its walking speed, was {cc.velocity}.");
    }

    private sealed class Pusher : Behaviour, IControllerColliderHit
    {
        public readonly List<string> met = new();
        /// <summary>
        /// Hits on things without a body, such as the floor, are recorded but push nothing, and so
        /// are hits on kinematic bodies or with a move direction pointing down by more than 0.3.
        /// The velocity written is level.
        /// </summary>
        public void OnControllerColliderHit(ControllerColliderHit hit)
        {
            met.Add(hit.gameObject.name);
            var body = hit.rigidbody;
            if (body == null || body.isKinematic || hit.moveDirection.Y < -0.3f) return;
            body.velocity = new Vector3(hit.moveDirection.X, 0, hit.moveDirection.Z) * 2f;
        }
    }

    [Fact]
    public void The_mover_tells_its_object_what_it_ran_into_so_a_crate_can_be_pushed()
    {
        var (e, cc) = Level(s => s.Body("Crate", new Vector3(0, 0.5f, 2f), Vector3.One, mass: 10f), Vector3.Zero);
        var pusher = cc.gameObject.AddComponent<Pusher>();
        var crate = e.scene.Find("Crate").transform;
        Walk(e, cc, new Vector3(0, 0, 2f), 2f);
        Assert.Contains("Crate", pusher.met);
        Assert.Contains("Floor", pusher.met);
        Assert.True(crate.position.Z > 2.5f, $"The pushed crate should have moved ahead, is at {crate.position}.");
    }
}

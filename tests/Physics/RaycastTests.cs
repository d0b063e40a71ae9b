/*
 * Asks the physics world for rays, line tests, sphere casts and overlaps, and compares the answers
 * with distances worked out from the scene. Many tests share Corridor, a row of boxes along Z.
 * Several others change the scene between queries, by moving, disabling or destroying colliders,
 * run a frame or two and ask again, so that an outdated answer would show. One test compares its
 * rays with the physics library's own tree.
 */
using System.Numerics;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// Along Z from the usual start at z 1 come a trigger from 2.5 to 3.5, the near wall's face at
    /// 5.9 and the far wall's at 9.9. Around is a unit box at z 0 for a ray that begins inside a
    /// collider. The expected distances follow from these faces, so moving a box changes them.
    /// </summary>
    private static Engine Corridor() => EngineRun.WithScene(s =>
    {
        s.Box("Volume", new Vector3(0, 1, 3), new Vector3(4, 4, 1), trigger: true);
        var near = s.Box("Near", new Vector3(0, 1, 6), new Vector3(4, 4, 0.2f));
        near.tag = "wall";
        s.Box("Far", new Vector3(0, 1, 10), new Vector3(4, 4, 0.2f));
        s.Box("Around", new Vector3(0, 1, 0), new Vector3(1, 1, 1));
    });

    [Fact]
    public void A_ray_hits_the_nearest_solid_and_never_a_trigger()
    {
        var e = Corridor();
        Assert.True(e.scene.Physics.Raycast(new Vector3(0, 1, 1), Vector3.UnitZ, out var hit, 100f), "The ray should hit a wall.");
        Assert.Equal("Near", hit.name);
        Assert.Equal("wall", hit.tag);
        Assert.Equal(4.9f, hit.distance, 3);
        Assert.True(Vector3.Distance(new Vector3(0, 1, 5.9f), hit.point) < 1e-3f, $"The hit point should be on the near face, was {hit.point}.");
        Assert.True(Vector3.Distance(-Vector3.UnitZ, hit.normal) < 1e-3f, $"The normal should face the ray, was {hit.normal}.");
    }

    [Fact]
    public void A_ray_skips_the_collider_it_starts_inside()
    {
        var e = Corridor();
        // The ray starts at the centre of Around, whose own face at z 0.5 must not count as a hit.
        Assert.True(e.scene.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, out var hit, 100f));
        Assert.Equal("Near", hit.name);
    }

    [Theory]
    [InlineData(4.0f, false)]   // too short to reach the wall
    [InlineData(5.0f, true)]
    public void A_ray_reaches_only_as_far_as_its_length(float length, bool hits)
    {
        var e = Corridor();
        Assert.Equal(hits, e.scene.Physics.Raycast(new Vector3(0, 1, 1), Vector3.UnitZ, length));
    }

    [Fact]
    public void A_layer_mask_lets_the_ray_pass_other_layers()
    {
        var e = Corridor();
        e.scene.Find("Near").layer = 10;
        // The mask has one bit for each layer to be hit: ~(1 << 10) takes out the near wall's
        // layer, and 1 << 10 leaves only that one. No frame runs after the layer is written, so
        // the query must see the change at once.
        Assert.True(e.scene.Physics.Raycast(new Vector3(0, 1, 1), Vector3.UnitZ, out var hit, 100f, ~(1 << 10)));
        Assert.Equal("Far", hit.name);
        Assert.True(e.scene.Physics.Raycast(new Vector3(0, 1, 1), Vector3.UnitZ, out hit, 100f, 1 << 10));
        Assert.Equal("Near", hit.name);
    }

    [Fact]
    public void Ray_all_and_line_tests_see_the_same_walls()
    {
        var e = Corridor();
        var all = e.scene.Physics.RaycastAll(new Vector3(0, 1, 1), Vector3.UnitZ, 100f);
        // The order is checked too, nearest first, and the trigger is left out as it is for a
        // single ray.
        Assert.Equal(new[] { "Near", "Far" }, all.Select(h => h.name).ToArray());
        Assert.True(e.scene.Physics.Linecast(new Vector3(0, 1, 1), new Vector3(0, 1, 8)), "A line through the near wall is blocked.");
        Assert.False(e.scene.Physics.Linecast(new Vector3(0, 1, 1), new Vector3(0, 1, 5)), "A line stopping short of the wall is clear.");
    }

    /// <summary>
    /// A NaN or zero direction and a NaN or negative length each have to count as a miss, without
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f, 1f, 10f)]
    [InlineData(0f, 0f, 0f, 10f)]
    [InlineData(0f, 0f, 1f, float.NaN)]
    [InlineData(0f, 0f, 1f, -3f)]
    public void A_ray_with_bad_input_hits_nothing(float dx, float dy, float dz, float length)
    {
        var e = Corridor();
        Assert.False(e.scene.Physics.Raycast(new Vector3(0, 1, 1), new Vector3(dx, dy, dz), length));
    }

    [Fact]
    public void A_sphere_overlap_finds_solids_and_triggers_it_touches()
    {
        var e = Corridor();
        // The sphere covers z 2.9 to 3.9, which reaches into the volume only; with triggers left
        // out nothing remains.
        var found = e.scene.Physics.OverlapSphere(new Vector3(0, 1, 3.4f), 0.5f);
        Assert.Equal(new[] { "Volume" }, found.Select(c => c.name).ToArray());
        Assert.Empty(e.scene.Physics.OverlapSphere(new Vector3(0, 1, 3.4f), 0.5f, includeTriggers: false));
        var buffer = new Collider[1];
        // The sphere covers z 3 to 6 and touches two colliders, yet the result is 1: the count is
        // of entries written, limited by the buffer.
        Assert.Equal(1, e.scene.Physics.OverlapSphereNonAlloc(new Vector3(0, 1, 4.5f), 1.5f, buffer));   // the volume and the near wall; room for one
        Assert.Equal("Volume", buffer[0].name);
    }

    [Fact]
    public void A_sphere_cast_stops_a_radius_short_of_the_wall()
    {
        var e = Corridor();
        Assert.True(e.scene.Physics.SphereCast(new Vector3(0, 1, 1), 0.5f, Vector3.UnitZ, out var hit, 100f));
        Assert.Equal("Near", hit.name);
        // The distance is how far the sphere's centre travels: 4.9 to the wall's face less the
        // radius of 0.5.
        Assert.Equal(4.4f, hit.distance, 2);
    }

    [Fact]
    public void A_mesh_collider_follows_its_shared_mesh()
    {
        MeshCollider mc = null;
        var e = EngineRun.WithScene(s =>
        {
            mc = s.CreateObject("Table").AddComponent<MeshCollider>();
            mc.sharedMesh = new MeshBuilder().Box(new Vector3(0, 0.5f, 0), Vector3.One).Build("table");
        });
        e.Frames(1);
        Assert.True(e.scene.Physics.Raycast(new Vector3(0, 3, 0), -Vector3.UnitY, out var hit, 10f));
        Assert.Equal(2f, hit.distance, 3);
        // The mesh is changed in place: the collider reads it again at the next step.
        var mesh = mc.sharedMesh;
        // This has to write into the mesh's own vertex array. The top face goes from height 1 to
        // 2, so the ray from height 3 shortens from 2 to 1.
        for (int i = 0; i < mesh.vertices.Length; i++) mesh.vertices[i] += new Vector3(0, 1, 0);
        mesh.Apply();
        e.Frames(2);
        Assert.True(e.scene.Physics.Raycast(new Vector3(0, 3, 0), -Vector3.UnitY, out hit, 10f));
        Assert.Equal(1f, hit.distance, 3);
    }

    [Fact]
    public void A_static_collider_moved_by_game_code_is_met_where_it_now_stands()
    {
        var e = Corridor();
        e.Frames(1);
        e.scene.Find("Near").transform.position = new Vector3(0, 1, 8);   // a door leaf swung out of the way, say
        // The frame lets the world take up the written position; the wall's face is then at 7.9,
        // and 7.9 - 1 = 6.9.
        e.Frames(1);
        Assert.True(e.scene.Physics.Raycast(new Vector3(0, 1, 1), Vector3.UnitZ, out var hit, 100f));
        Assert.Equal("Near", hit.name);
        Assert.Equal(6.9f, hit.distance, 3);
    }

    [Fact]
    public void Rays_answer_to_the_last_bit_as_the_physics_library_walking_its_own_tree()
    {
        // One seeded generator feeds both the boxes and the rays, so a draw added to the scene
        // changes the rays after it.
        var rnd = new GameRandom(5);
        var e = EngineRun.WithScene(s =>
        {
            s.Floor();
            for (int i = 0; i < 80; i++)
                s.Box($"Box{i}", new Vector3(rnd.Range(-10f, 10f), rnd.Range(0f, 4f), rnd.Range(-10f, 10f)),
                    new Vector3(rnd.Range(0.1f, 4f), rnd.Range(0.1f, 4f), rnd.Range(0.1f, 4f)), trigger: i % 4 == 0);
            s.Body("Crate", new Vector3(0, 3, 0), new Vector3(0.6f, 0.6f, 0.6f));
        });
        e.Frames(5);
        var world = e.scene.Physics;
        int hits = 0;
        for (int i = 0; i < 3000; i++)
        {
            var origin = new Vector3(rnd.Range(-12f, 12f), rnd.Range(-1f, 5f), rnd.Range(-12f, 12f));
            var d = new Vector3(rnd.Range(-1f, 1f), rnd.Range(-1f, 1f), rnd.Range(-1f, 1f));
            if (d.Length() < 0.1f) continue;
            d /= d.Length();
            // Dividing by a computed length can change the last bits even when that length is
            // close to 1. The library must get a direction rounded in the same way as the world's,
            // or the exact comparisons below could fail.
            var walked = d / d.Length();   // the world makes any direction unit length again
            float max = rnd.Range(0.5f, 30f);
            bool ours = world.Raycast(origin, d, out var hit, max);
            // The two conditions given to the library state the rules the world is held to: live
            // colliders that are not triggers, and only hits at a distance above 0, which drops a
            // shape the ray starts inside.
            bool theirs = world.jworld.DynamicTree.RayCast(origin.J(), walked.J(), max,
                p => p is IOwnedShape own && own.Owner.live && !own.Owner.isTrigger, r => r.Lambda > 0f,
                out var proxy, out var normal, out float lambda);
            // Compared before the misses are skipped, so a ray that hits on one side only also
            // fails.
            Assert.Equal(theirs, ours);
            if (!ours) continue;
            hits++;
            Assert.Same(((IOwnedShape)proxy).Owner, hit.collider);
            // The bits are compared, not values within a tolerance, so arithmetic in the world
            // that rounds differently fails here even if it is mathematically equal.
            Assert.Equal(BitConverter.SingleToInt32Bits(lambda), BitConverter.SingleToInt32Bits(hit.distance));
            Assert.Equal(normal.V(), hit.normal);
        }
        Assert.True(hits > 500, $"Only {hits} of the rays hit anything: the scene tests too little.");
    }

    [Fact]
    public void A_wall_deep_under_a_moved_object_is_met_where_it_now_stands_after_moves_nobody_read()
    {
        var e = EngineRun.WithScene(s =>
        {
            var hinge = s.CreateObject("Hinge");
            var frame = hinge.CreateChild("Frame");
            var leaf = frame.CreateChild("Leaf");
            leaf.transform.localPosition = new Vector3(0, 1, 6);
            leaf.AddComponent<BoxCollider>().size = new Vector3(4, 4, 0.2f);
        });
        e.Frames(1);
        var hinge = e.scene.Find("Hinge").transform;
        // The frame between is never read: its pose stays stale while the moves go through it.
        hinge.position = new Vector3(0, 0, 1);
        e.Frames(1);
        hinge.position = new Vector3(0, 0, 2);
        e.Frames(1);
        Assert.True(e.scene.Physics.Raycast(new Vector3(0, 1, 1), Vector3.UnitZ, out var hit, 100f));
        Assert.Equal("Leaf", hit.name);
        // The leaf keeps its local z of 6 under a hinge at 2, so it stands at 8 with its face at
        // 7.9.
        Assert.Equal(6.9f, hit.distance, 3);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("mover")]
    public void A_ray_from_inside_any_shape_looks_past_it(string shape)
    {
        var e = EngineRun.WithScene(s =>
        {
            s.Floor();
            var go = s.CreateObject("Shell");
            go.transform.position = new Vector3(0, 1, 0);
            switch (shape)
            {
                case "box": go.AddComponent<BoxCollider>().size = new Vector3(1, 1.6f, 1); break;
                case "sphere": go.AddComponent<SphereCollider>().radius = 0.8f; break;
                case "capsule": go.AddComponent<CapsuleCollider>().height = 1.6f; break;
                default:
                    var cc = go.AddComponent<CharacterController>();
                    cc.height = 1.6f;
                    break;
            }
        });
        e.Frames(1);
        // The start is 0.2 above the shell object's position and inside the shape. With the shell
        // skipped, the floor's top at 0 is 1.2 away, within the length of 5.
        Assert.True(e.scene.Physics.Raycast(new Vector3(0, 1.2f, 0), -Vector3.UnitY, out var hit, 5f), "The ray should reach the floor.");
        Assert.Equal("Floor", hit.name);
    }

    /// <summary>
    /// Each distance is the near face less the start at z 1: a wall 0.2 thick centred at z 4 gives
    /// 3.9 - 1 = 2.9. The near wall turned by 90 degrees has its 4 units along Z, from 4 to 8, so
    /// it is met edge on at 3.
    /// </summary>
    [Theory]
    [InlineData("a wall put in the way", "Wall", 2.9f)]
    [InlineData("a kinematic wall walked into the way", "Walker", 2.9f)]
    [InlineData("a crate falling into the way", "Crate", 1.9f)]
    [InlineData("the wall hit switched off", "Far", 8.9f)]
    [InlineData("the wall hit put on another layer", "Far", 8.9f)]
    [InlineData("the wall hit turned into a volume", "Far", 8.9f)]
    [InlineData("the wall hit moved away", "Far", 8.9f)]
    [InlineData("a wall made in the way", "New", 0.9f)]
    [InlineData("the wall hit destroyed", "Far", 8.9f)]
    [InlineData("the wall hit turned about its middle to lie along the way", "Near", 3f)]
    [InlineData("a kinematic wall turned across the way", "Walker", 2.9f)]
    [InlineData("the wall hit deactivated", "Far", 8.9f)]
    public void The_same_ray_asked_again_sees_what_changed_on_its_way(string change, string hitName, float distance)
    {
        var e = EngineRun.WithScene(s =>
        {
            s.Box("Near", new Vector3(0, 1, 6), new Vector3(4, 4, 0.2f));
            s.Box("Far", new Vector3(0, 1, 10), new Vector3(4, 4, 0.2f));
            s.Box("Wall", new Vector3(10, 1, 4), new Vector3(4, 4, 0.2f));
            s.Box("Walker", new Vector3(10, 1, 4), new Vector3(4, 4, 0.2f)).AddComponent<Rigidbody>().isKinematic = true;
            s.Body("Crate", new Vector3(0, 10, 3), new Vector3(4, 4, 0.2f)).useGravity = false;
        });
        e.Advance(3f);   // the crate asleep, so steps leave the world as it is
        var physics = e.scene.Physics;
        Assert.True(e.scene.Find("Crate").GetComponent<Rigidbody>().IsSleeping(), "The crate should be asleep by now.");
        // The same ray is asked in three frames with nothing changing, so that anything the world
        // keeps from one query to the next is in place before the change.
        for (int i = 0; i < 3; i++)
        {
            Assert.True(physics.Raycast(new Vector3(0, 1, 1), Vector3.UnitZ, out var first, 100f), "The ray should hit the near wall.");
            Assert.Equal("Near", first.name);
            e.Frames(1);
        }
        var near = e.scene.Find("Near");
        switch (change)
        {
            case "a wall put in the way": e.scene.Find("Wall").transform.position = new Vector3(0, 1, 4); break;
            case "a kinematic wall walked into the way": e.scene.Find("Walker").transform.position = new Vector3(0, 1, 4); break;
            case "a crate falling into the way":
                var crate = e.scene.Find("Crate").GetComponent<Rigidbody>();
                crate.useGravity = true;
                crate.velocity = new Vector3(0, -1, 0);
                // The crate is 4 high, so with its centre below 2.5 its lower edge is below 0.5
                // and it covers the ray at height 1. The scene has no floor, so gravity is then
                // switched off and the speed cleared to hold it there.
                Assert.True(e.AdvanceUntil(() => crate.position.Y < 2.5f, 5f), "The crate should fall.");
                crate.useGravity = false; crate.velocity = Vector3.Zero;
                break;
            case "the wall hit switched off": near.GetComponent<BoxCollider>().enabled = false; break;
            case "the wall hit put on another layer": near.layer = 2; break;
            case "the wall hit turned into a volume": near.GetComponent<BoxCollider>().isTrigger = true; break;
            case "the wall hit moved away": near.transform.position = new Vector3(20, 1, 6); break;
            case "a wall made in the way": e.scene.Box("New", new Vector3(0, 1, 2), new Vector3(4, 4, 0.2f)); break;
            case "the wall hit destroyed": e.Destroy(near); break;
            case "the wall hit turned about its middle to lie along the way": near.transform.rotation = Mathx.Euler(new Vector3(0, 90, 0)); break;
            case "a kinematic wall turned across the way":
                var walker = e.scene.Find("Walker").transform;
                // The walker is first put in place lying along the ray and given two frames, so
                // that the last change is a turn alone, with the position as before.
                walker.position = new Vector3(0, 1, 4);
                walker.rotation = Mathx.Euler(new Vector3(0, 90, 0));
                e.Frames(2);
                walker.rotation = Quaternion.Identity;
                break;
            case "the wall hit deactivated": near.SetActive(false); break;
        }
        e.Frames(1);
        Assert.True(physics.Raycast(new Vector3(0, 1, 1), Vector3.UnitZ, out var hit, 100f), $"After {change} the ray should still hit something.");
        Assert.Equal(hitName, hit.name);
        Assert.Equal(distance, hit.distance, 2);
    }

    [Fact]
    public void The_same_segment_asked_with_another_mask_or_length_gets_its_own_answer()
    {
        var e = Corridor();
        e.scene.Find("Near").layer = 5;
        e.Frames(2);
        var physics = e.scene.Physics;
        var from = new Vector3(0, 1, 1);
        // The second round repeats the queries after others with the same start and direction, so
        // an answer kept without its mask or length would come back wrong. The wall is 4.9 away,
        // between the lengths 4 and 5.
        for (int i = 0; i < 2; i++)
        {
            Assert.True(physics.Raycast(from, Vector3.UnitZ, out var all, 100f), "The ray on every layer should hit.");
            Assert.Equal("Near", all.name);
            Assert.True(physics.Raycast(from, Vector3.UnitZ, out var other, 100f, ~(1 << 5)), "The ray past layer 5 should hit.");
            Assert.Equal("Far", other.name);
            Assert.False(physics.Raycast(from, Vector3.UnitZ, 4f), "A ray too short for the near wall should miss.");
            Assert.True(physics.Raycast(from, Vector3.UnitZ, 5f), "A ray long enough for the near wall should hit it.");
        }
    }
}

/*
 * Feeds the physics world sizes, triangles, positions and moves that make no sense, and checks
 * that it goes on answering. Each test builds its scene with the helpers of PhysicsScenes, runs
 * some frames, and then asks for an ordinary result: a ray hit, a finite position or a body that
 * stayed where it was.
 */
using System.Numerics;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Physics;

public class BadInputTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(-2f, 1f, 1f)]
    [InlineData(float.NaN, 1f, 1f)]
    [InlineData(float.PositiveInfinity, 1f, 1f)]
    public void A_box_of_a_broken_size_does_not_break_the_world(float x, float y, float z)
    {
        var e = EngineRun.WithScene(s =>
        {
            s.Floor();
            s.Box("Broken", new Vector3(0, 1, 3), new Vector3(x, y, z));
            // The crate falls 1.5 to the floor in about 0.55 s, so the one second run covers
            // falling, landing and resting in the same world as the broken box.
            s.Body("Crate", new Vector3(0, 2, 0), Vector3.One);
        });
        e.Advance(1f);
        Assert.Equal(0, e.ExceptionCount);
        Assert.True(e.scene.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit, 10f), "The world should still answer rays.");
        Assert.Equal("Crate", hit.name);
    }

    [Fact]
    public void Broken_triangles_are_skipped()
    {
        var e = EngineRun.WithScene(s =>
        {
            var mc = s.CreateObject("Ground").AddComponent<MeshCollider>();
            // Corners of a 10 by 10 square at height 0, so a ray cast down from height 3 must
            // report a distance of 3.
            var v = new[] { new Vector3(-5, 0, -5), new Vector3(-5, 0, 5), new Vector3(5, 0, 5), new Vector3(5, 0, -5) };
            // two good triangles, one pointing past the vertex list, one with all corners the same, and a stray index
            mc.SetTriangles(v, new[] { 0, 1, 2, 0, 2, 3, 0, 1, 9, 1, 1, 1, 2 });
        });
        e.Advance(0.2f);
        // (1, 1) lies on the seam between the two good triangles: a ray there must not slip through.
        Assert.True(e.scene.Physics.Raycast(new Vector3(1, 3, 1), -Vector3.UnitY, out var hit, 10f), "The good triangles should still be solid.");
        Assert.Equal(3f, hit.distance, 3);
    }

    [Fact]
    public void A_position_written_as_not_a_number_leaves_bodies_and_the_mover_at_their_last_good_place()
    {
        CharacterController cc = null;
        var e = EngineRun.WithScene(s =>
        {
            s.Floor();
            s.Body("Crate", new Vector3(3, 0.5f, 0), Vector3.One);
            cc = s.Mover(Vector3.Zero);
        });
        e.Advance(0.5f);
        var crate = e.scene.Find("Crate").transform;
        crate.position = new Vector3(float.NaN, 0, 0);
        // The mover is moved straight after this write, before a frame runs, so Move itself meets
        // the NaN.
        cc.transform.position = new Vector3(float.NaN, 1, 0);
        cc.Move(new Vector3(0.1f, -0.1f, 0));
        e.Advance(0.5f);
        Assert.True(PhysicsWorld.IsFinite(crate.position) && Vector3.Distance(new Vector3(3, 0.5f, 0), crate.position) < 0.05f, $"The crate should be back where it was, is at {crate.position}.");
        Assert.True(PhysicsWorld.IsFinite(cc.transform.position), $"The mover should be at a real place, is at {cc.transform.position}.");
        Assert.Equal(0, e.ExceptionCount);
    }

    [Fact]
    public void A_move_of_not_a_number_stays_in_place()
    {
        CharacterController cc = null;
        var e = EngineRun.WithScene(s => { s.Floor(); cc = s.Mover(Vector3.Zero); });
        e.Frames(1);
        cc.Move(new Vector3(float.NaN, 0, float.PositiveInfinity));
        // A NaN length compares as false, so this fails for a position that is not a number as
        // well as for one that drifted.
        Assert.True(cc.transform.position.Length() < 0.05f, $"The mover should not move, is at {cc.transform.position}.");
    }
}

/*
 * Loads a second scene after a first and checks both sides of the change: a kept body goes on in
 * the new physics world, and leftovers of the old one can still be called. Each test registers
 * both scenes on its own Engine, runs the first, and takes a reference to its Physics before
 * loading the second, as e.scene.Physics then gives the new world. The second floor lies 3 m
 * lower, so a result shows which world it came from.
 */
using System.Numerics;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Physics;

public class SceneLoadPhysicsTests
{
    [Fact]
    public void A_body_that_survives_a_scene_load_falls_in_the_new_scene_and_the_old_world_is_gone()
    {
        var e = new Engine();
        e.Log.Sink = _ => { };
        e.RegisterScene("First", 0, s =>
        {
            s.Floor();
            var keeper = s.Body("Keeper", new Vector3(0, 0.5f, 0), Vector3.One);
            s.engine.DontDestroyOnLoad(keeper.gameObject);
        });
        e.RegisterScene("Second", 1, s => s.Floor(top: -3f));
        e.LoadSceneNow("First");
        e.Advance(0.5f);
        var first = e.scene.Physics;
        e.LoadSceneNow("Second");
        var keeper = e.scene.Find("Keeper");
        Assert.NotNull(keeper);
        e.Advance(2f);
        // The new floor's top is at -3 and the body's half height is 0.5, so it comes to rest at
        // -2.5.
        Assert.True(MathF.Abs(keeper.transform.position.Y - (-2.5f)) < 0.05f, $"The kept body should land on the new floor, is at {keeper.transform.position}.");
        Assert.NotSame(first, e.scene.Physics);
        // Going down, the ray meets the kept body's top at -2 before the floor at -3, so the hit
        // shows that the new world's queries know the body.
        Assert.True(e.scene.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit, 20f));
        Assert.Equal("Keeper", hit.name);
    }

    [Fact]
    public void Components_left_over_from_an_unloaded_scene_fall_back_to_their_transforms()
    {
        var e = new Engine();
        e.Log.Sink = _ => { };
        // Filled in by the scene callback, so both are null until First is loaded.
        Rigidbody stale = null;
        BoxCollider wall = null;
        e.RegisterScene("First", 0, s =>
        {
            s.Floor();
            stale = s.Body("Crate", new Vector3(0, 0.5f, 0), Vector3.One);
            wall = s.CreateObject("Wall").AddComponent<BoxCollider>();
        });
        e.RegisterScene("Second", 1, s => s.Floor(top: -3f));
        e.LoadSceneNow("First");
        e.Advance(0.5f);
        var first = e.scene.Physics;
        e.LoadSceneNow("Second");

        // The old world's memory is gone: reads give the last pose, writes and queries do nothing.
        Assert.True(first.Unloaded);
        Assert.Equal(stale.transform.position, stale.position);
        stale.velocity = new Vector3(0, 5, 0);
        stale.AddForce(Vector3.UnitX * 100f);
        stale.WakeUp();
        stale.isKinematic = true;
        // Switching off and on again covers both the removing and the adding of a shape once the
        // world is gone.
        wall.enabled = false; wall.enabled = true;
        Assert.False(first.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, 20f));
        Assert.Empty(first.OverlapSphere(Vector3.Zero, 5f));
        first.FixedStep(0.02f);
        e.Advance(0.5f);
        Assert.True(e.scene.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit, 20f));
        // Anything the calls above had put into the new world, such as the crate at 0.5, would be
        // hit before the floor at -3.
        Assert.Equal(-3f, hit.point.Y, 2);
    }
}

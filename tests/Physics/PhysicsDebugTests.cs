/*
 * Checks that DrawColliders outlines the boxes within its radius and leaves out one beyond it, by
 * counting the lines it adds to DebugDraw.
 */
using System.Numerics;
using Creakhouse.Platform;
using Creakhouse.Tests.Support;
using Xunit;

namespace Creakhouse.Tests.Physics;

public class PhysicsDebugTests
{
    [Fact]
    public void Nearby_colliders_are_outlined_in_their_colours_and_far_ones_are_not()
    {
        var e = EngineRun.WithScene(s =>
        {
            var wall = s.Box("Wall", new Vector3(0, 1, 3), new Vector3(4, 2, 0.2f));
            wall.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
            s.Box("Volume", new Vector3(0, 1, -3), new Vector3(2, 2, 2), trigger: true);
            s.Box("Far", new Vector3(0, 1, 80), Vector3.One);
        });
        var draw = e.scene.System<DebugDraw>();
        e.scene.Physics.DrawColliders(draw, Vector3.Zero, 20f, Color.white, Color.red);
        // A box has 12 edges, so 24 lines are the wall and the volume; the box at z 80 lies
        // outside the radius of 20.
        Assert.Equal(24, draw.Lines.Count);
        Assert.Equal(12, draw.Lines.Count(l => l.color == Color.red));
        Assert.All(draw.Lines, l => Assert.True(l.from.Z < 10f, "The far box should not be outlined."));
    }
}

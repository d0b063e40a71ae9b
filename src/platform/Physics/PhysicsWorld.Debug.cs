/*
 * Draws wireframes of nearby colliders by stretching one cube's edges over each shape of the
 * recorded bodies. Shapes without a live owner or too far away are dropped first. The rest get a
 * placement function, which Outline applies to both ends of each edge.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Creakhouse.Platform;

// Collider outlines for the debug overlay.
public sealed partial class PhysicsWorld
{
    private static readonly Vector3[] Corners =
    {
        new(-1, -1, -1), new(1, -1, -1), new(1, 1, -1), new(-1, 1, -1),
        new(-1, -1, 1), new(1, -1, 1), new(1, 1, 1), new(-1, 1, 1),
    };
    /// <summary>
    /// Index pairs into Corners: four edges round z = -1, four round z = 1, then four joining
    /// corner i to i + 4.
    /// </summary>
    private static readonly int[] Edges = { 0, 1, 1, 2, 2, 3, 3, 0, 4, 5, 5, 6, 6, 7, 7, 4, 0, 4, 1, 5, 2, 6, 3, 7 };

    /// <summary>
    /// Outlines every collider within <paramref name="radius"/> of <paramref name="near"/> for the next
    /// drawn frame: boxes as turned boxes, other shapes by their bounds; triggers in their own colour.
    /// </summary>
    public void DrawColliders(DebugDraw draw, Vector3 near, float radius, Color solid, Color trigger)
    {
        if (draw == null) return;
        Sync();
        float r2 = radius * radius;
        foreach (var rec in _records)
        {
            var body = rec.body;
            var shapes = body.Shapes;
            for (int i = 0; i < shapes.Count; i++)
            {
                if (shapes[i] is not IOwnedShape own || !own.Owner.live) continue;
                var bb = shapes[i].WorldBoundingBox;
                var center = ((bb.Min + bb.Max) * 0.5f).V();
                // Measured to the centre of the bounds: with radius 5, a wide floor centred 6 away
                // is left out even if its edge is nearer.
                if (Vector3.DistanceSquared(center, near) > r2) continue;
                var color = own.Owner.isTrigger ? trigger : solid;
                // A box wrapped in OwnedTransformed is no BoxShape and is drawn by its bounds, so
                // the body's own pose suffices here.
                if (shapes[i] is BoxShape box)
                {
                    var half = (box.Size * 0.5f).V();
                    var rot = body.Orientation.Q();
                    var pos = body.Position.V();
                    Outline(draw, c => pos + Vector3.Transform(c * half, rot), color);
                }
                else
                {
                    var half = ((bb.Max - bb.Min) * 0.5f).V();
                    Outline(draw, c => center + c * half, color);
                }
            }
        }
    }

    private static void Outline(DebugDraw draw, Func<Vector3, Vector3> place, Color color)
    {
        for (int e = 0; e < Edges.Length; e += 2) draw.DrawLine(place(Corners[Edges[e]]), place(Corners[Edges[e + 1]]), color);
    }
}

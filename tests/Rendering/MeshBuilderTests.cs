/*
 * Checks the meshes the builder makes by their counts, bounds, winding, normals and texture
 * coordinates. Each test builds a shape whose measures can be worked out by hand and compares them
 * within a small tolerance. The facing check is shared with the tests of the rounded shapes, so a
 * change to it affects both.
 */
using System.Numerics;
using Creakhouse.Platform;
using Xunit;

namespace Creakhouse.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// Takes (b - a) × (c - a) as a triangle's front. `inside` must lie behind the plane of every
    /// face, so one point serves for convex shapes but not for a ring or a bent tube.
    /// </summary>
    internal static void AssertFacesOutward(Mesh m, Vector3 inside, string what)
    {
        for (int i = 0; i < m.triangles.Length; i += 3)
        {
            Vector3 a = m.vertices[m.triangles[i]], b = m.vertices[m.triangles[i + 1]], c = m.vertices[m.triangles[i + 2]];
            Vector3 front = Vector3.Cross(b - a, c - a);
            // The cross product is twice the area long, so triangles under about 0.000005 m² are
            // skipped: their direction is mostly rounding error.
            if (front.LengthSquared() < 1e-10f) continue;
            Assert.True(Vector3.Dot(front, (a + b + c) / 3f - inside) > 0, $"every triangle of the {what} should face away from its inside (clockwise seen from outside)");
            // Only the first corner's normal is tested, and it may lean up to 90° from the face,
            // which leaves room for smooth shading.
            Assert.True(Vector3.Dot(m.normals[m.triangles[i]], front) > 0, $"the {what}'s normals should point to the front of its triangles");
        }
    }

    [Fact]
    public void ARotatedBoxHasTheBoundsOfItsCorners()
    {
        var m = new MeshBuilder().Box(new Vector3(1, 2, 3), new Vector3(2, 1, 4), new Vector3(0, 90, 0)).Build();
        Assert.Equal(24, m.vertexCount);
        Assert.Equal(12, m.triangleCount);
        // Turned a quarter about Y, the 2 × 4 footprint becomes 4 × 2.
        Assert.True(Vector3.Distance(m.bounds.size, new Vector3(4, 1, 2)) < 1e-4f, $"the turned box should measure 4 × 1 × 2, got {m.bounds.size}");
        Assert.True(Vector3.Distance(m.bounds.center, new Vector3(1, 2, 3)) < 1e-4f, "the box should stay centred where it was put");
        AssertFacesOutward(m, new Vector3(1, 2, 3), "box");
    }

    [Fact]
    public void ShapesFaceOutwards()
    {
        AssertFacesOutward(new MeshBuilder().Cylinder(Vector3.Zero, 0.5f, 2f, 12).Build(), Vector3.Zero, "cylinder");
        AssertFacesOutward(new MeshBuilder().Sphere(Vector3.Zero, 1f, 12, 8).Build(), Vector3.Zero, "sphere");
        AssertFacesOutward(new MeshBuilder().Cone(Vector3.Zero, 0.6f, 0.2f, 1.5f, 12).Build(), Vector3.Zero, "cone");
        var l = new[] { new Vector2(0, 0), new Vector2(3, 0), new Vector2(3, 1), new Vector2(1, 1), new Vector2(1, 3), new Vector2(0, 3) };
        var slab = new MeshBuilder().Extrude(l, 0.5f, Vector3.Zero).Build();
        // An L outline: its caps are 4 triangles each, its sides 6 quads.
        Assert.Equal(4 * 2 + 6 * 2, slab.triangleCount);
        Assert.True(Vector3.Distance(slab.bounds.size, new Vector3(3, 3, 0.5f)) < 1e-4f, $"the slab should span its outline and depth, got {slab.bounds.size}");
    }

    [Fact]
    public void TextureCoordinatesAreMetresTimesTheScale()
    {
        var m = new MeshBuilder { uvPerMetre = 0.5f }.Plane(Vector3.Zero, new Vector2(4, 2)).Build();
        float du = 0, dv = 0;
        // Coordinates run both ways from the centre: 2 m to the edge × 0.5 gives 1, and 1 m × 0.5
        // gives 0.5.
        foreach (var uv in m.uv) { du = MathF.Max(du, uv.X); dv = MathF.Max(dv, uv.Y); }
        Assert.True(MathF.Abs(du - 1f) < 1e-4f && MathF.Abs(dv - 0.5f) < 1e-4f, $"a 4 × 2 m floor at half a repeat per metre should run to (1, 0.5) from its centre, got ({du}, {dv})");
    }

    [Fact]
    public void AppendMovesTheMeshAndItsBounds()
    {
        var part = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build();
        // Row-vector order: the scale applies first, then the move. Swapped, the centre would land
        // at x = 20.
        var m = new MeshBuilder().Append(part, Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(10, 0, 0)).Build();
        Assert.True(Vector3.Distance(m.bounds.center, new Vector3(10, 0, 0)) < 1e-4f && Vector3.Distance(m.bounds.size, new Vector3(2, 2, 2)) < 1e-4f,
            $"the appended box should be doubled and moved 10 m along X, got {m.bounds}");
        // A mirror reverses the winding, so Append has to turn the triangles back for them to face
        // out.
        AssertFacesOutward(new MeshBuilder().Append(part, Matrix4x4.CreateScale(-1, 1, 1)).Build(), Vector3.Zero, "mirrored box");
    }

    [Fact]
    public void AConeSpansItsTwoRingsAndItsSideLeansWithTheSlope()
    {
        // Without caps, every vertex belongs to the side; cap normals point straight up or down
        // and would fail the slope check below.
        var m = new MeshBuilder().Cone(new Vector3(0, 1, 0), 0.6f, 0.2f, 2f, 16, caps: false).Build();
        Assert.True(Vector3.Distance(m.bounds.size, new Vector3(1.2f, 2f, 1.2f)) < 1e-3f, $"the cone should be as wide as its bottom ring and as high as asked, got {m.bounds.size}");
        for (int i = 0; i < m.vertexCount; i++)
        {
            var v = m.vertices[i];
            // The cone is centred at y = 1 and 2 high, so its rings lie at y = 0 and y = 2, and 1
            // parts them.
            float ring = new Vector2(v.X, v.Z).Length(), want = v.Y < 1f ? 0.6f : 0.2f;
            Assert.True(MathF.Abs(ring - want) < 1e-4f, $"every side vertex should lie on its ring ({want} wide at height {v.Y}), got {ring}");
            // The radius shrinks 0.4 over a height of 2, so the true slope gives a Y of about 0.2;
            // level normals would give 0.
            Assert.True(m.normals[i].Y > 0.1f, "a cone narrowing upwards should have side normals tipped up, so its light falls like on a slope");
        }
    }
}

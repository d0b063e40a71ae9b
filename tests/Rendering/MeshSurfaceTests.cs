using System.Numerics;
using Creakhouse.Platform;
using Xunit;

namespace Creakhouse.Tests.Rendering;

/// <summary>The smooth surface over a grid that the figures are modelled from.</summary>
public class MeshSurfaceTests
{
    private static Vector3 Ball(float u, float v)
    {
        float a = u * MathF.Tau, p = (v - 0.5f) * MathF.PI;
        return new Vector3(MathF.Cos(a) * MathF.Cos(p), MathF.Sin(p), MathF.Sin(a) * MathF.Cos(p)) * 0.5f;
    }

    /// <summary>A ball made round two poles: closed, its poles' slivers left out, shaded smooth with normals along
    /// the radius, wound to face out (or all turned in when asked), its texture running 0 … 1 both ways.</summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void A_ball_round_two_poles_is_closed_smooth_and_faces_the_way_asked(bool inward, float outward)
    {
        var m = new MeshBuilder().Surface(16, 8, Ball, inward: inward).Build();
        if (!inward) MeshPrimitivesTests.AssertClosed(m, "ball");
        Assert.Equal(16 * 8 * 2 - 2 * 16, m.triangles.Length / 3);
        for (int i = 0; i < m.vertices.Length; i++)
        {
            var radial = Vector3.Normalize(m.vertices[i]);
            Assert.True(Vector3.Dot(m.normals[i], radial) * outward > 0.97f, $"vertex {i} at {m.vertices[i]} should be shaded along its radius, normal {m.normals[i]}");
        }
        for (int t = 0; t < m.triangles.Length; t += 3)
        {
            Vector3 a = m.vertices[m.triangles[t]], b = m.vertices[m.triangles[t + 1]], c = m.vertices[m.triangles[t + 2]];
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), a + b + c) * outward > 0f, $"triangle {t / 3} should face {(inward ? "in" : "out")}");
        }
        Assert.Equal(new Vector2(1f, 1f), m.uv.Aggregate(Vector2.Max));
        Assert.Equal(new Vector2(0f, 0f), m.uv.Aggregate(Vector2.Min));
    }
}

using System.Numerics;
using Creakhouse.Platform;
using Xunit;

namespace Creakhouse.Tests.Rendering;

/// <summary>The rounded shapes the props are made of: each is watertight, faces out and has the size asked for.</summary>
public class MeshPrimitivesTests
{
    /// <summary>
    /// Watertight and consistently wound: once seam copies are welded by position, every edge of a
    /// triangle is met once by the reverse edge of another, and by no other edge the same way round.
    /// </summary>
    internal static void AssertClosed(Mesh m, string what)
    {
        var weld = new Dictionary<(long, long, long), int>();
        int Id(Vector3 p)
        {
            var key = ((long)MathF.Round(p.X * 1e4f), (long)MathF.Round(p.Y * 1e4f), (long)MathF.Round(p.Z * 1e4f));
            if (!weld.TryGetValue(key, out int id)) weld[key] = id = weld.Count;
            return id;
        }
        var edges = new Dictionary<(int, int), int>();
        for (int i = 0; i < m.triangles.Length; i += 3)
        {
            int a = Id(m.vertices[m.triangles[i]]), b = Id(m.vertices[m.triangles[i + 1]]), c = Id(m.vertices[m.triangles[i + 2]]);
            Assert.False(a == b || b == c || c == a, $"the {what} should have no collapsed triangles (triangle {i / 3})");
            foreach (var e in new[] { (a, b), (b, c), (c, a) }) edges[e] = edges.GetValueOrDefault(e) + 1;
        }
        foreach (var (e, count) in edges)
        {
            Assert.True(count == 1, $"the {what} should run each edge one way only once, edge {e} runs {count} times");
            Assert.True(edges.GetValueOrDefault((e.Item2, e.Item1)) == 1, $"the {what} should be closed: edge {e} has no neighbour running back along it");
        }
    }

    private static void AssertNear(Vector3 want, Vector3 got, string what) =>
        Assert.True(Vector3.Distance(want, got) < 1e-3f, $"{what}: want {want}, got {got}");

    [Fact]
    public void ABevelledBoxIsAClosedBoxWithCutEdges()
    {
        var m = new MeshBuilder().BevelBox(new Vector3(1, 2, 3), new Vector3(0.4f, 0.2f, 1.0f), 0.03f, new Vector3(0, 90, 0)).Build();
        // Six faces, twelve edge strips of four corners each, eight corner triangles.
        Assert.Equal(96, m.vertexCount);
        Assert.Equal(44, m.triangleCount);
        AssertNear(new Vector3(1.0f, 0.2f, 0.4f), m.bounds.size, "the turned bevelled box keeps the size of its box");
        AssertClosed(m, "bevelled box");
        MeshBuilderTests.AssertFacesOutward(m, new Vector3(1, 2, 3), "bevelled box");
        // A vertex on a corner cut sits the bevel in from two of the box's faces.
        Assert.Contains(m.vertices, v => Vector3.Distance(v, new Vector3(1 + 0.47f, 2 + 0.07f, 3 + 0.2f)) < 1e-4f);
    }

    [Fact]
    public void ALatheTurnsItsProfileIntoAClosedSolid()
    {
        // A cylinder drawn as a profile: out along the bottom, up the side, in across the top.
        var profile = new[] { new Vector2(0, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(0, 1) };
        var m = new MeshBuilder().Lathe(Vector3.Zero, profile, 12).Build();
        Assert.Equal(3 * 2 * 13, m.vertexCount);
        Assert.Equal(12 + 24 + 12, m.triangleCount);
        AssertNear(new Vector3(1, 1, 1), m.bounds.size, "the lathe spans twice its radius and its height");
        AssertClosed(m, "lathe");
        MeshBuilderTests.AssertFacesOutward(m, new Vector3(0, 0.5f, 0), "lathe");
        // Its right-angled rim keeps a hard edge: the side's normals are level, the top's straight up.
        for (int i = 0; i < m.vertexCount; i++)
        {
            var p = m.vertices[i]; var n = m.normals[i];
            bool onSide = MathF.Abs(new Vector2(p.X, p.Z).Length() - 0.5f) < 1e-4f && MathF.Abs(n.Y) < 1e-4f;
            bool onCap = MathF.Abs(MathF.Abs(n.Y) - 1f) < 1e-4f;
            Assert.True(onSide || onCap, $"vertex {p} should be shaded as side or cap, its normal is {n}");
        }
    }

    [Fact]
    public void ALatheShadesAGentleProfileSmoothly()
    {
        // A vase's belly: the shared ring's normal is the mean of the two slopes, so no facet line shows.
        var profile = new[] { new Vector2(0, 0), new Vector2(0.3f, 0), new Vector2(0.4f, 0.3f), new Vector2(0.35f, 0.6f), new Vector2(0, 0.6f) };
        var m = new MeshBuilder().Lathe(Vector3.Zero, profile, 16).Build();
        AssertClosed(m, "vase");
        MeshBuilderTests.AssertFacesOutward(m, new Vector3(0, 0.3f, 0), "vase");
        var belly = m.vertices.Select((v, i) => (v, n: m.normals[i])).Where(x => MathF.Abs(x.v.Y - 0.3f) < 1e-4f && MathF.Abs(x.v.X - 0.4f) < 1e-4f).ToList();
        // The seam's two copies on each of the two rings that meet there.
        Assert.Equal(4, belly.Count);
        foreach (var b in belly) AssertNear(belly[0].n, b.n, "both rings meeting at the belly share one normal");
        Assert.True(MathF.Abs(belly[0].n.Y) < 0.1f, $"the belly's normal should lie near level, got {belly[0].n}");
    }

    [Fact]
    public void ACapsuleIsRoundedAtBothEnds()
    {
        var m = new MeshBuilder().Capsule(new Vector3(0, 1, 0), 0.1f, 0.6f, 12, 4, Mathx.Euler(0, 0, 90)).Build();
        // Nine profile edges round twelve steps, the two at the poles one triangle a step.
        Assert.Equal(9 * 2 * 13, m.vertexCount);
        Assert.Equal(12 + 7 * 24 + 12, m.triangleCount);
        AssertNear(new Vector3(0.6f, 0.2f, 0.2f), m.bounds.size, "the capsule laid along X is 0.6 tip to tip and 0.2 across");
        AssertClosed(m, "capsule");
        MeshBuilderTests.AssertFacesOutward(m, new Vector3(0, 1, 0), "capsule");
        for (int i = 0; i < m.vertexCount; i++)
        {
            var p = m.vertices[i] - new Vector3(0, 1, 0);
            var axisPoint = new Vector3(Math.Clamp(p.X, -0.2f, 0.2f), 0, 0);
            Assert.True(MathF.Abs(Vector3.Distance(p, axisPoint) - 0.1f) < 1e-4f, $"every capsule vertex should lie 0.1 from its spine, {p} does not");
            AssertNear(Vector3.Normalize(p - axisPoint), m.normals[i], "a capsule's normal points straight away from its spine");
        }
    }

    [Fact]
    public void ATorusIsATubeRoundItsRing()
    {
        var m = new MeshBuilder().Torus(new Vector3(0, 2, 0), 0.05f, 0.01f, 16, 8).Build();
        Assert.Equal(17 * 9, m.vertexCount);
        Assert.Equal(2 * 16 * 8, m.triangleCount);
        AssertNear(new Vector3(0.12f, 0.02f, 0.12f), m.bounds.size, "the key ring is 0.12 across and 0.02 thick");
        AssertClosed(m, "torus");
        for (int i = 0; i < m.triangles.Length; i += 3)
        {
            Vector3 a = m.vertices[m.triangles[i]], b = m.vertices[m.triangles[i + 1]], c = m.vertices[m.triangles[i + 2]];
            Vector3 mid = (a + b + c) / 3f - new Vector3(0, 2, 0);
            Vector3 core = Vector3.Normalize(new Vector3(mid.X, 0, mid.Z)) * 0.05f;
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), mid - core) > 0, "every torus triangle should face away from the tube's core");
        }
    }

    [Fact]
    public void ATubeFollowsItsPathAndIsCapped()
    {
        var path = new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 1), new Vector3(1, 0, 1) };
        var m = new MeshBuilder().Tube(path, 0.02f, 8).Build();
        // Three rings of nine, two caps of a centre and nine.
        Assert.Equal(3 * 9 + 2 * 10, m.vertexCount);
        Assert.Equal(2 * 8 * 2 + 2 * 8, m.triangleCount);
        AssertClosed(m, "tube");
        // The first leg runs along +Z: its ring lies 0.02 from the path there, and faces out of it.
        for (int i = 0; i < 9; i++)
        {
            var v = m.vertices[i];
            Assert.True(MathF.Abs(new Vector2(v.X, v.Y).Length() - 0.02f) < 1e-4f && MathF.Abs(v.Z) < 1e-5f, $"the first ring should circle the start 0.02 wide, {v} does not");
            Assert.True(Vector3.Dot(m.normals[i], v) > 0.99f * 0.02f, "the tube's normals point out of the path");
        }
    }
}

using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>
/// Triangle geometry in the engine's frame (left-handed): positions, normals, texture
/// coordinates, vertex colours and triangle indices, three per triangle, clockwise seen from
/// the front. The renderer uploads a mesh once and again whenever <see cref="version"/> changes.
/// </summary>
public sealed class Mesh
{
    public string name;
    public Vector3[] vertices = Array.Empty<Vector3>();
    public Vector3[] normals = Array.Empty<Vector3>();
    public Vector2[] uv = Array.Empty<Vector2>();
    /// <summary>Per-vertex colour multiplied into the material colour; empty means white.</summary>
    public Color[] colors = Array.Empty<Color>();
    public int[] triangles = Array.Empty<int>();
    /// <summary>The local extent, kept by <see cref="RecalculateBounds"/>.</summary>
    public Bounds bounds;
    public int version { get; private set; }

    public Mesh(string name = null) { this.name = name; }

    public int vertexCount => vertices.Length;
    public int triangleCount => triangles.Length / 3;

    public void RecalculateBounds()
    {
        if (vertices.Length == 0) { bounds = new Bounds(Vector3.Zero, Vector3.Zero); return; }
        Vector3 lo = vertices[0], hi = vertices[0];
        for (int i = 1; i < vertices.Length; i++) { lo = Vector3.Min(lo, vertices[i]); hi = Vector3.Max(hi, vertices[i]); }
        bounds = Bounds.FromMinMax(lo, hi);
    }

    /// <summary>Call after changing arrays so the renderer uploads the mesh again.</summary>
    public void Apply() { RecalculateBounds(); version++; }

    /// <summary>The extent of this mesh once placed by a local-to-world matrix (an axis-aligned box around it).</summary>
    public Bounds WorldBounds(in Matrix4x4 localToWorld) => TransformBounds(bounds, localToWorld);

    /// <summary>The axis-aligned box around a box moved by a matrix.</summary>
    public static Bounds TransformBounds(Bounds b, in Matrix4x4 m)
    {
        Vector3 c = Vector3.Transform(b.center, m);
        Vector3 e = b.extents;
        // Extent of the moved box: sum of the absolute matrix columns scaled by the extents.
        Vector3 ext = new(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(c, ext * 2f);
    }
}

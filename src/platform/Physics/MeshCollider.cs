using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Creakhouse.Platform;

/// <summary>
/// Triangles in the object's own frame (vertex positions and index triples). Meant for static
/// geometry; each triangle is solid from both sides. Degenerate triangles are skipped.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private int[] _triangles = Array.Empty<int>();

    public IReadOnlyList<Vector3> vertices => _vertices;
    public IReadOnlyList<int> triangles => _triangles;

    /// <summary>Replaces the triangles; indices outside the vertex list or a count not a multiple of 3 drop the bad triangles.</summary>
    public void SetTriangles(Vector3[] vertexList, int[] indexList)
    {
        _vertices = vertexList ?? Array.Empty<Vector3>();
        _triangles = indexList ?? Array.Empty<int>();
        ShapeChanged();
    }

    internal override void BuildShapes(Vector3 offset, Quaternion rotation, Vector3 scale, List<RigidBodyShape> into)
    {
        var soup = new List<JTriangle>(_triangles.Length / 3);
        int n = _vertices.Length;
        for (int i = 0; i + 2 < _triangles.Length; i += 3)
        {
            int a = _triangles[i], b = _triangles[i + 1], c = _triangles[i + 2];
            if ((uint)a >= n || (uint)b >= n || (uint)c >= n) continue;
            var va = Place(_vertices[a]); var vb = Place(_vertices[b]); var vc = Place(_vertices[c]);
            if (Vector3.Cross(vb - va, vc - va).LengthSquared() < 1e-14f) continue;
            var ja = va.J(); var jb = vb.J(); var jc = vc.J();
            soup.Add(new JTriangle(ja, jb, jc));
        }
        if (soup.Count == 0) return;
        var mesh = new TriangleMesh(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(soup), true);
        for (int i = 0; i < mesh.Indices.Length; i++) into.Add(new OwnedTriangle(this, mesh, i));

        Vector3 Place(Vector3 v) => offset + Vector3.Transform(v * scale, rotation);
    }
}

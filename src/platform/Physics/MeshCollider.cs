using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Creakhouse.Platform;

/// <summary>
/// Triangles in the object's own frame: a <see cref="sharedMesh"/> or vertex positions and index
/// triples given by <see cref="SetTriangles"/>. Meant for static geometry; rays hit both faces.
/// Degenerate triangles are skipped. A mesh changed later (its version) is read again at the next step.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private int[] _triangles = Array.Empty<int>();

    private Mesh _mesh;
    private int _meshVersion;

    public IReadOnlyList<Vector3> vertices => _mesh?.vertices ?? _vertices;
    public IReadOnlyList<int> triangles => _mesh?.triangles ?? _triangles;

    /// <summary>The mesh whose triangles make this collider (null: the ones given by <see cref="SetTriangles"/>).</summary>
    public Mesh sharedMesh
    {
        get => _mesh;
        set { _mesh = value; _meshVersion = value?.version ?? 0; ShapeChanged(); }
    }

    /// <summary>True when the shared mesh was changed since the collider read it.</summary>
    internal bool MeshChanged => _mesh != null && _mesh.version != _meshVersion;

    /// <summary>Replaces the triangles; indices outside the vertex list or a count not a multiple of 3 drop the bad triangles.</summary>
    public void SetTriangles(Vector3[] vertexList, int[] indexList)
    {
        _mesh = null;
        _vertices = vertexList ?? Array.Empty<Vector3>();
        _triangles = indexList ?? Array.Empty<int>();
        ShapeChanged();
    }

    internal override void BuildShapes(Vector3 offset, Quaternion rotation, Vector3 scale, List<RigidBodyShape> into)
    {
        var verts = _mesh?.vertices ?? _vertices;
        var tris = _mesh?.triangles ?? _triangles;
        _meshVersion = _mesh?.version ?? 0;
        if (verts == null || tris == null) return;
        var soup = new List<JTriangle>(tris.Length / 3);
        int n = verts.Length;
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            int a = tris[i], b = tris[i + 1], c = tris[i + 2];
            if ((uint)a >= n || (uint)b >= n || (uint)c >= n) continue;
            var va = Place(verts[a]); var vb = Place(verts[b]); var vc = Place(verts[c]);
            if (!PhysicsWorld.IsFinite(va) || !PhysicsWorld.IsFinite(vb) || !PhysicsWorld.IsFinite(vc)) continue;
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

using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>
/// The bake input: world-space triangles gathered from the scene's static solid colliders. A box,
/// sphere or capsule is a closed solid (its cells are filled from bottom to top); a mesh collider
/// is a surface soup. Triggers, colliders carried by a rigid body, the character mover, anything
/// under a <see cref="NavMeshObstacle"/> and anything under an agent stay out: they move, or they
/// carve at run time instead.
/// </summary>
internal sealed class NavBakeInput
{
    public readonly List<Vector3> vertices = new();
    /// <summary>Triangles as index triples into <see cref="vertices"/>.</summary>
    public readonly List<int> triangles = new();
    /// <summary>Per solid: the first triangle and the count; surface soups have solid = false.</summary>
    public readonly List<(int first, int count, bool solid)> groups = new();

    public static NavBakeInput FromScene(Scene scene)
    {
        var input = new NavBakeInput();
        foreach (var c in scene.FindAll<Collider>())
        {
            if (!Baked(c)) continue;
            input.Add(c);
        }
        return input;
    }

    internal static bool Baked(Collider c)
    {
        if (c == null || c.IsDestroyed || !c.enabled || c.isTrigger || c is CharacterController) return false;
        if (!c.gameObject.activeInHierarchy) return false;
        if (c.GetComponentInParent<Rigidbody>() != null) return false;
        if (c.GetComponentInParent<NavMeshObstacle>() != null) return false;
        if (c.GetComponentInParent<NavMeshAgent>() != null) return false;
        return true;
    }

    private void Add(Collider c)
    {
        var m = c.transform.localToWorldMatrix;
        switch (c)
        {
            case BoxCollider b: AddBox(m, b.center, b.size); break;
            case SphereCollider s: AddBox(m, s.center, new Vector3(s.radius * 2f)); break;
            case CapsuleCollider k:
            {
                var size = new Vector3(k.radius * 2f);
                if (k.direction == 0) size.X = MathF.Max(k.height, size.X);
                else if (k.direction == 2) size.Z = MathF.Max(k.height, size.Z);
                else size.Y = MathF.Max(k.height, size.Y);
                AddBox(m, k.center, size);
                break;
            }
            case MeshCollider mc: AddMesh(m, mc); break;
        }
    }

    private static readonly int[] BoxFaces =
    {
        0,2,1, 0,3,2,   4,5,6, 4,6,7,   0,1,5, 0,5,4,
        2,3,7, 2,7,6,   1,2,6, 1,6,5,   0,4,7, 0,7,3,
    };

    /// <summary>Adds a box given in a local frame as twelve world triangles forming one solid.</summary>
    public void AddBox(Matrix4x4 localToWorld, Vector3 center, Vector3 size)
    {
        if (!float.IsFinite(size.X + size.Y + size.Z)) return;
        var h = Vector3.Abs(size) * 0.5f;
        int first = vertices.Count;
        for (int i = 0; i < 8; i++)
        {
            // corners 0-3 bottom (y-), 4-7 top (y+), going round in x/z
            float sx = (i & 3) is 1 or 2 ? 1 : -1;
            float sz = (i & 3) is 2 or 3 ? 1 : -1;
            float sy = i >= 4 ? 1 : -1;
            vertices.Add(Vector3.Transform(center + new Vector3(sx * h.X, sy * h.Y, sz * h.Z), localToWorld));
        }
        int t0 = triangles.Count / 3;
        foreach (var k in BoxFaces) triangles.Add(first + k);
        groups.Add((t0, 12, true));
    }

    private void AddMesh(Matrix4x4 m, MeshCollider mc)
    {
        int first = vertices.Count;
        foreach (var v in mc.vertices) vertices.Add(Vector3.Transform(v, m));
        int n = mc.vertices.Count;
        int t0 = triangles.Count / 3;
        var idx = mc.triangles;
        for (int i = 0; i + 2 < idx.Count; i += 3)
        {
            if ((uint)idx[i] >= n || (uint)idx[i + 1] >= n || (uint)idx[i + 2] >= n) continue;
            triangles.Add(first + idx[i]); triangles.Add(first + idx[i + 1]); triangles.Add(first + idx[i + 2]);
        }
        groups.Add((t0, triangles.Count / 3 - t0, false));
    }

    /// <summary>A hash of the geometry, so an unchanged scene reuses its bake.</summary>
    public ulong Hash(NavMeshBuildSettings s)
    {
        ulong h = 1469598103934665603UL;
        void Mix(float f) { h ^= (uint)BitConverter.SingleToInt32Bits(f); h *= 1099511628211UL; }
        foreach (var v in vertices) { Mix(v.X); Mix(v.Y); Mix(v.Z); }
        foreach (var t in triangles) Mix(t);
        foreach (var g in groups) { Mix(g.first); Mix(g.count); Mix(g.solid ? 1 : 0); }
        Mix(s.cellSize); Mix(s.agentRadius); Mix(s.agentHeight); Mix(s.agentClimb); Mix(s.agentSlope); Mix(s.mergeTolerance);
        return h;
    }
}

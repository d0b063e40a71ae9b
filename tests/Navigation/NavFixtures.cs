using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Tests.Navigation;

/// <summary>Small walkable fixtures: floors, walls and steps placed by centre and size, and a walker.</summary>
internal static class NavFixtures
{
    public static GameObject Block(this Scene s, string name, Vector3 center, Vector3 size)
    {
        var go = s.CreateObject(name);
        go.transform.position = center;
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    /// <summary>A floor slab whose top is at <paramref name="top"/>.</summary>
    public static GameObject Slab(this Scene s, Vector3 centerTop, Vector3 size, string name = "Floor") =>
        s.Block(name, centerTop - new Vector3(0, 0.1f, 0), new Vector3(size.X, 0.2f, size.Z));

    /// <summary>A wall standing on the floor at height 0.</summary>
    public static GameObject Wall(this Scene s, Vector3 min, Vector3 max, string name = "Wall") =>
        s.Block(name, (min + max) / 2, max - min);

    public static NavMeshAgent Walker(this Scene s, Vector3 at, float speed = 3f)
    {
        var go = s.CreateObject("Walker");
        go.transform.position = at;
        var a = go.AddComponent<NavMeshAgent>();
        a.speed = speed;
        a.acceleration = 20f;
        a.angularSpeed = 720f;
        return a;
    }

    /// <summary>True when the plan-view segment a–b passes through the box min–max (x, z).</summary>
    public static bool Crosses(Vector3 a, Vector3 b, Vector3 min, Vector3 max)
    {
        for (int i = 0; i <= 100; i++)
        {
            var p = Vector3.Lerp(a, b, i / 100f);
            if (p.X > min.X && p.X < max.X && p.Z > min.Z && p.Z < max.Z) return true;
        }
        return false;
    }
}

/*
 * Builds a figure as a tree of child objects: Joint places an empty pivot, Part hangs a shaped
 * mesh under it, and Part hands its new child to AddMesh to be rendered.
 */
using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content;

/// <summary>The pieces the enemies' figures are made of: jointed children with meshes of simple parts.</summary>
internal static class FigureParts
{
    public static GameObject Joint(GameObject parent, string name, Vector3 localPosition, Vector3 restAngles)
    {
        var j = parent.CreateChild(name);
        j.transform.localPosition = localPosition;
        j.transform.localEulerAngles = restAngles;
        return j;
    }

    /// <summary>
    /// The child gets no offset of its own, so shape positions its geometry relative to the parent.
    /// </summary>
    public static void Part(GameObject parent, string name, Material material, Action<MeshBuilder> shape)
    {
        var m = new MeshBuilder();
        shape(m);
        AddMesh(parent.CreateChild(name), material, m);
    }

    public static void AddMesh(GameObject go, Material material, MeshBuilder m)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = m.Build(go.name);
        // Parts given the same material share one instance, so changing it later shows on them
        // all.
        r.sharedMaterial = material;
    }
}

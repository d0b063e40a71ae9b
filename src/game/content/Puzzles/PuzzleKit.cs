using System.Numerics;
using Creakhouse.Game.Content.House;
using Creakhouse.Game.Content.Items;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Puzzles;

/// <summary>Small shared makings of the puzzles' content: parts in a furniture's frame, items lying at a home point, shapes.</summary>
internal static class PuzzleKit
{
    public static readonly Material MelonRind = new(Material.Opaque, new Color(0.2f, 0.45f, 0.15f, 1f), "melonRind");
    public static readonly Material MelonFlesh = new(Material.Opaque, new Color(0.85f, 0.2f, 0.22f, 1f), "melonFlesh");
    public static readonly Material Iron = new(Material.Opaque, new Color(0.3f, 0.3f, 0.33f, 1f), "puzzleIron");
    public static readonly Material Steel = new(Material.Opaque, new Color(0.7f, 0.72f, 0.76f, 1f), "bladeSteel");
    public static readonly Material Rope = new(Material.Opaque, new Color(0.55f, 0.45f, 0.3f, 1f), "rope");
    public static readonly Material Wood = new(Material.Opaque, new Color(0.45f, 0.3f, 0.18f, 1f), "puzzleWood");

    /// <summary>A drawn child of a frame at a place in it.</summary>
    public static GameObject Part(HouseScene house, GameObject parent, string zone, string name, Vector3 at, MeshBuilder mb, Material material)
    {
        var go = parent.CreateChild(name);
        go.transform.localPosition = at;
        UseTargetsBuilder.Draw(house, go, zone, mb, material);
        return go;
    }

    /// <summary>An item model lying at a point of the house, tagged as its item, with a box the look ray meets.</summary>
    public static GameObject Item(Scene scene, string tag, Vector3 at, MeshBuilder mb, Material material, Vector3 box)
    {
        var go = scene.CreateObject(tag);
        go.tag = tag;
        go.transform.position = at;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mb.Build(tag);
        r.sharedMaterial = material;
        var c = go.AddComponent<BoxCollider>();
        c.isTrigger = true;
        c.size = box;
        c.center = new Vector3(0f, box.Y / 2f, 0f);
        return go;
    }

    public static MeshBuilder Melon(float r = 0.17f) => new MeshBuilder().Sphere(new(0f, r, 0f), r, 14, 10);

    /// <summary>A cogwheel lying flat: a disc with teeth round it.</summary>
    public static MeshBuilder Cogwheel(float r, float thick, int teeth, Quaternion? turn = null)
    {
        var q = turn ?? Quaternion.Identity;
        var m = new MeshBuilder().Cylinder(Vector3.Transform(new Vector3(0f, thick / 2f, 0f), q), r, thick, 20, q);
        for (int i = 0; i < teeth; i++)
        {
            float a = i * MathF.Tau / teeth;
            var at = new Vector3(MathF.Cos(a) * (r + 0.02f), thick / 2f, MathF.Sin(a) * (r + 0.02f));
            m.Box(Vector3.Transform(at, q), new Vector3(0.05f, thick, 0.05f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -a) * q);
        }
        return m;
    }

    /// <summary>A crank: an arm with a grip at its end.</summary>
    public static MeshBuilder Crank() => new MeshBuilder()
        .Box(new(0f, 0.03f, 0f), new(0.05f, 0.05f, 0.45f))
        .Box(new(0f, 0.1f, 0.2f), new(0.05f, 0.16f, 0.05f))
        .Cylinder(new(0f, 0.03f, -0.22f), 0.05f, 0.06f, 10);
}

using System.Numerics;
using Creakhouse.Game.Content.House;
using Creakhouse.Game.Content.Items;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Puzzles;

/// <summary>Small shared makings of the puzzles' content: parts in a furniture's frame, items lying at a home point, shapes.</summary>
internal static class PuzzleKit
{
    public static readonly Material MelonRind = new(Material.Opaque, new Color(0.42f, 0.62f, 0.36f, 1f), "melonRind") { mainTexture = Textures.PropTextures.Rind };
    public static readonly Material MelonFlesh = new(Material.Opaque, new Color(0.85f, 0.2f, 0.22f, 1f), "melonFlesh");
    public static readonly Material Iron = new(Material.Opaque, new Color(0.4f, 0.4f, 0.42f, 1f), "puzzleIron") { mainTexture = Textures.PropTextures.Cast };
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

    /// <summary>A watermelon lying on its side: a long round lathed body, its stripes in the rind's texture.</summary>
    public static MeshBuilder Melon(float r = 0.17f)
    {
        var profile = new List<Vector2>();
        const int steps = 10;
        float length = r * 2.1f;
        for (int i = 0; i <= steps; i++)
        {
            float a = MathF.PI * i / steps;
            profile.Add(new Vector2(MathF.Sin(a) * r, (1f - MathF.Cos(a)) * 0.5f * length));
        }
        return new MeshBuilder().Lathe(new(0f, r, -length / 2f), profile, 16, Props.PropShapes.AlongZ, creaseDegrees: 60f);
    }

    /// <summary>A cogwheel lying flat: a cast rim with square-cut teeth, a raised hub and its dark axle hole.</summary>
    public static MeshBuilder Cogwheel(float r, float thick, int teeth, Quaternion? turn = null)
    {
        var q = turn ?? Quaternion.Identity;
        var outline = new List<Vector2>();
        float root = r - 0.005f, tip = r + 0.045f, pitch = MathF.Tau / teeth;
        for (int i = 0; i < teeth; i++)
        {
            float a = i * pitch;
            foreach (var (da, rad) in new[] { (0f, root), (0.12f, tip), (0.38f, tip), (0.5f, root) })
                outline.Add(new Vector2(MathF.Cos(a + da * pitch) * rad, MathF.Sin(a + da * pitch) * rad));
        }
        // The outline lies in local x-y; laid flat it rises along +y.
        var flat = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f), q);
        var m = new MeshBuilder { uvPerMetre = 3f }.Extrude(outline, thick, Vector3.Zero, flat);
        m.Cylinder(Vector3.Transform(new Vector3(0f, thick / 2f, 0f), q), r * 0.32f, thick * 1.5f, 14, q);
        m.color = new Color(0.1f, 0.1f, 0.1f, 1f);
        m.Cylinder(Vector3.Transform(new Vector3(0f, thick / 2f, 0f), q), r * 0.12f, thick * 1.52f, 10, q);
        return m;
    }

    /// <summary>A crank: a bevelled iron arm, a square-socketed boss at one end and a turned wooden grip standing up at the other.</summary>
    public static MeshBuilder Crank()
    {
        var m = new MeshBuilder { uvPerMetre = 3f };
        m.BevelBox(new(0f, 0.03f, 0f), new(0.05f, 0.035f, 0.42f), 0.01f);
        m.Cylinder(new(0f, 0.03f, -0.22f), 0.05f, 0.06f, 16);
        m.color = new Color(0.15f, 0.15f, 0.15f, 1f);
        m.BevelBox(new(0f, 0.061f, -0.22f), new(0.035f, 0.004f, 0.035f), 0.001f);
        m.color = new Color(1.0f, 0.62f, 0.35f, 1f);
        m.Lathe(new(0f, 0.045f, 0.2f), new Vector2[] { new(0f, 0f), new(0.018f, 0f), new(0.024f, 0.03f), new(0.026f, 0.09f), new(0.022f, 0.13f), new(0.016f, 0.14f), new(0f, 0.14f) }, 12);
        return m;
    }
}

using System.Numerics;
using Creakhouse.Game.Content.Props;
using Creakhouse.Game.Content.Textures;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Items;

/// <summary>
/// The weapons' shapes, each lying along +z (its muzzle or point forward) with its underside on y = 0:
/// the crossbow unloaded (the string straight across) and drawn (the string pulled back to the catch),
/// its bolt, the shotgun with its break-open barrels, its three parts, its shell, and the bear trap.
/// </summary>
internal static class WeaponModels
{
    public static readonly Material Stock = new(Material.Opaque, new Color(0.5f, 0.3f, 0.15f, 1f), "weaponStock") { mainTexture = PropTextures.Grain };
    public static readonly Material Steel = new(Material.Opaque, new Color(0.32f, 0.33f, 0.37f, 1f), "weaponSteel") { mainTexture = PropTextures.Brushed };
    public static readonly Material Cord = new(Material.Opaque, new Color(0.82f, 0.78f, 0.66f, 1f), "weaponString");
    public static readonly Material Fletch = new(Material.Opaque, new Color(0.7f, 0.12f, 0.1f, 1f), "weaponFletch");
    public static readonly Material ShellRed = new(Material.Opaque, new Color(0.62f, 0.1f, 0.08f, 1f), "weaponShell");
    public static readonly Material ShellBrass = new(Material.Opaque, new Color(0.8f, 0.64f, 0.3f, 1f), "weaponShellBase") { mainTexture = PropTextures.Worn };
    public static readonly Material TrapIron = new(Material.Opaque, new Color(0.4f, 0.37f, 0.34f, 1f), "bearTrapIron") { mainTexture = PropTextures.Cast };
    public static readonly Material Beam = new(Material.Opaque, new Color(0.9f, 0.15f, 0.1f, 1f), "aimBeam");

    private static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
    private const float Span = 0.36f, LimbZ = 0.3f;

    private static MeshBuilder New(Color? tint = null) => PropShapes.New(tint);

    /// <summary>The crossbow's stock with its groove, the pistol grip and the butt.</summary>
    public static MeshBuilder CrossbowWood() => New()
        .BevelBox(new(0f, 0.05f, 0f), new(0.05f, 0.05f, 0.7f), 0.012f)
        .BevelBox(new(0f, 0.0f, -0.12f), new(0.035f, 0.1f, 0.05f), 0.012f, new Vector3(-15f, 0f, 0f))
        .BevelBox(new(0f, 0.045f, -0.3f), new(0.06f, 0.09f, 0.16f), 0.02f);

    /// <summary>The bow: a steel riser and two limbs sweeping forward to their tips, and the foot stirrup in front.</summary>
    public static MeshBuilder CrossbowLimbs()
    {
        var m = New().BevelBox(new(0f, 0.07f, LimbZ + 0.06f), new(0.07f, 0.05f, 0.06f), 0.012f);
        foreach (float side in new[] { -1f, 1f })
            m.Tube(new Vector3[] { new(0f, 0.07f, LimbZ + 0.06f), new(side * 0.12f, 0.07f, LimbZ + 0.06f), new(side * 0.25f, 0.07f, LimbZ + 0.025f), new(side * Span, 0.07f, LimbZ - 0.04f) }, 0.011f, 8);
        return m.Torus(new(0f, 0.07f, LimbZ + 0.13f), 0.04f, 0.006f, 14, 5, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
    }

    /// <summary>The string: straight between the limb tips, or drawn back to the catch.</summary>
    public static MeshBuilder CrossbowString(bool drawn)
    {
        const float tipX = Span, tipZ = LimbZ - 0.04f, catchZ = 0.02f;
        var path = drawn
            ? new Vector3[] { new(-tipX, 0.07f, tipZ), new(0f, 0.07f, catchZ), new(tipX, 0.07f, tipZ) }
            : new Vector3[] { new(-tipX, 0.07f, tipZ), new(tipX, 0.07f, tipZ) };
        return New().Tube(path, 0.004f, 5);
    }

    /// <summary>A bolt: its round shaft, an iron head in front and red vanes behind.</summary>
    public static MeshBuilder BoltShaft(float length = 0.42f) => New().Cylinder(new(0f, 0.012f, 0f), 0.0065f, length, 8, AlongZ);

    public static MeshBuilder BoltHead(float length = 0.42f) => New()
        .Cylinder(new(0f, 0.012f, length / 2f + 0.004f), 0.009f, 0.012f, 10, AlongZ)
        .Cone(new(0f, 0.012f, length / 2f + 0.034f), 0.016f, 0.001f, 0.05f, 10, AlongZ);

    public static MeshBuilder BoltVanes(float length = 0.42f)
    {
        var fin = new Vector2[] { new(-0.045f, 0f), new(0.035f, 0.024f), new(0.045f, 0.024f), new(0.045f, -0.024f), new(0.035f, -0.024f) };
        var along = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
        var at = new Vector3(0.001f, 0.012f, -length / 2f + 0.05f);
        var m = New().Extrude(fin, 0.002f, at, along);
        var across = Quaternion.Concatenate(along, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
        return m.Extrude(fin, 0.002f, new Vector3(0f, 0.012f + 0.001f, -length / 2f + 0.05f), across);
    }

    /// <summary>The shotgun's two barrels side by side with their rib, a ring at the muzzle and dark bores.</summary>
    public static MeshBuilder Barrels(float z = 0.22f, float length = 0.62f, float y = 0.09f)
    {
        var m = New();
        foreach (float x in new[] { -0.02f, 0.02f })
        {
            m.color = Color.white;
            m.Cylinder(new(x, y, z), 0.02f, length, 14, AlongZ);
            m.Torus(new(x, y, z + length / 2f - 0.015f), 0.02f, 0.003f, 14, 4, AlongZ);
            m.color = new Color(0.05f, 0.05f, 0.05f, 1f);
            m.Cylinder(new(x, y, z + length / 2f + 0.0005f), 0.0145f, 0.002f, 12, AlongZ);
        }
        m.color = Color.white;
        m.BevelBox(new(0f, y + 0.021f, z), new(0.012f, 0.006f, length), 0.002f);
        return m.BevelBox(new(0f, y - 0.025f, z - 0.1f), new(0.05f, 0.02f, length * 0.5f), 0.007f);
    }

    /// <summary>The stock: a wooden butt falling away behind the grip, its heel rounded.</summary>
    public static MeshBuilder GunStock(float z = -0.32f) => New()
        .BevelBox(new(0f, 0.07f, z), new(0.05f, 0.08f, 0.36f), 0.016f, new Vector3(8f, 0f, 0f))
        .BevelBox(new(0f, 0.06f, z - 0.17f), new(0.055f, 0.13f, 0.04f), 0.014f);

    /// <summary>The action: the steel block the barrels hinge on, its hinge pin, the trigger in its round guard.</summary>
    public static MeshBuilder Action(float z = -0.1f) => New()
        .BevelBox(new(0f, 0.085f, z), new(0.06f, 0.07f, 0.14f), 0.012f)
        .Cylinder(new(0f, 0.07f, z + 0.065f), 0.012f, 0.064f, 12, PropShapes.AlongX)
        .BevelBox(new(0f, 0.035f, z - 0.01f), new(0.007f, 0.04f, 0.012f), 0.002f, new Vector3(-12f, 0f, 0f))
        .Torus(new(0f, 0.032f, z - 0.01f), 0.026f, 0.004f, 14, 4, PropShapes.AlongX);

    /// <summary>A shell standing up: the red paper case with its crimped top on its brass head.</summary>
    public static MeshBuilder ShellCase() => New().Lathe(new(0f, 0.0125f, 0f), new Vector2[]
        { new(0f, 0f), new(0.022f, 0f), new(0.022f, 0.068f), new(0.019f, 0.075f), new(0.006f, 0.076f), new(0f, 0.072f) }, 14);

    public static MeshBuilder ShellHead() => New().Lathe(Vector3.Zero, new Vector2[]
        { new(0f, 0f), new(0.025f, 0f), new(0.025f, 0.004f), new(0.0228f, 0.005f), new(0.0228f, 0.016f), new(0f, 0.016f) }, 14);

    /// <summary>The trap's plate, its round pan and the two spring ends under its jaws.</summary>
    public static MeshBuilder TrapPlate()
    {
        var m = New().BevelBox(new(0f, 0.015f, 0f), new(0.5f, 0.03f, 0.12f), 0.008f)
            .Lathe(new(0f, 0.03f, 0f), new Vector2[] { new(0f, 0f), new(0.055f, 0f), new(0.05f, 0.012f), new(0f, 0.014f) }, 16);
        foreach (float side in new[] { -1f, 1f })
            m.BevelBox(new(side * 0.26f, 0.03f, 0f), new(0.05f, 0.05f, 0.05f), 0.01f)
             .Tube(new Vector3[] { new(side * 0.26f, 0.03f, 0f), new(side * 0.34f, 0.025f, 0f), new(side * 0.4f, 0.015f, 0.02f), new(side * 0.42f, 0.012f, 0f) }, 0.012f, 6);
        return m;
    }

    /// <summary>One jaw: a half ring of iron with teeth standing up, lying flat from its hinge towards +z.</summary>
    public static MeshBuilder TrapJaw()
    {
        var m = New().Tube(new Vector3[]
        {
            new(-0.24f, 0.01f, 0f), new(-0.24f, 0.01f, 0.14f), new(-0.2f, 0.01f, 0.2f), new(-0.12f, 0.01f, 0.22f),
            new(0.12f, 0.01f, 0.22f), new(0.2f, 0.01f, 0.2f), new(0.24f, 0.01f, 0.14f), new(0.24f, 0.01f, 0f),
        }, 0.011f, 6);
        for (int i = 0; i < 7; i++) m.Cone(new(-0.18f + i * 0.06f, 0.032f, 0.215f), 0.012f, 0.0015f, 0.035f, 5);
        return m;
    }

    public static GameObject Draw(GameObject go, MeshBuilder mb, Material material)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mb.Build(go.name);
        r.sharedMaterial = material;
        return go;
    }

    public static GameObject Part(GameObject parent, string name, MeshBuilder mb, Material material) => Draw(parent.CreateChild(name), mb, material);
}

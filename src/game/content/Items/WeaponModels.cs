using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Items;

/// <summary>
/// The weapons' shapes, each lying along +z (its muzzle or point forward) with its underside on y = 0:
/// the crossbow unloaded (the string straight across) and drawn (the string pulled back to the catch),
/// its bolt, the shotgun with its break-open barrels, its three parts, its shell, and the bear trap.
/// </summary>
internal static class WeaponModels
{
    public static readonly Material Stock = new(Material.Opaque, new Color(0.42f, 0.26f, 0.13f, 1f), "weaponStock");
    public static readonly Material Steel = new(Material.Opaque, new Color(0.26f, 0.27f, 0.3f, 1f), "weaponSteel");
    public static readonly Material Cord = new(Material.Opaque, new Color(0.82f, 0.78f, 0.66f, 1f), "weaponString");
    public static readonly Material Fletch = new(Material.Opaque, new Color(0.7f, 0.12f, 0.1f, 1f), "weaponFletch");
    public static readonly Material ShellRed = new(Material.Opaque, new Color(0.62f, 0.1f, 0.08f, 1f), "weaponShell");
    public static readonly Material ShellBrass = new(Material.Opaque, new Color(0.75f, 0.6f, 0.26f, 1f), "weaponShellBase");
    public static readonly Material TrapIron = new(Material.Opaque, new Color(0.3f, 0.28f, 0.26f, 1f), "bearTrapIron");
    public static readonly Material Beam = new(Material.Opaque, new Color(0.9f, 0.15f, 0.1f, 1f), "aimBeam");

    private static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
    private const float Span = 0.36f, LimbZ = 0.3f;

    /// <summary>The crossbow's stock, grip and bow (the limbs swept forward).</summary>
    public static MeshBuilder CrossbowWood() => new MeshBuilder()
        .Box(new(0f, 0.05f, 0f), new(0.05f, 0.05f, 0.7f))
        .Box(new(0f, 0.0f, -0.12f), new(0.035f, 0.1f, 0.05f), new Vector3(-15f, 0f, 0f))
        .Box(new(0f, 0.045f, -0.3f), new(0.06f, 0.09f, 0.16f));

    public static MeshBuilder CrossbowLimbs() => new MeshBuilder()
        .Box(new(-Span / 2f, 0.07f, LimbZ + 0.02f), new(Span, 0.025f, 0.03f), new Vector3(0f, -10f, 0f))
        .Box(new(Span / 2f, 0.07f, LimbZ + 0.02f), new(Span, 0.025f, 0.03f), new Vector3(0f, 10f, 0f))
        .Box(new(0f, 0.07f, LimbZ + 0.06f), new(0.06f, 0.05f, 0.05f));

    /// <summary>The string: straight between the limb tips, or drawn back to the catch.</summary>
    public static MeshBuilder CrossbowString(bool drawn)
    {
        const float tipX = Span, tipZ = LimbZ - 0.04f, catchZ = 0.02f;
        if (!drawn) return new MeshBuilder().Box(new(0f, 0.07f, tipZ), new(2f * tipX, 0.008f, 0.008f));
        float run = MathF.Sqrt(tipX * tipX + (tipZ - catchZ) * (tipZ - catchZ));
        float yaw = MathF.Atan2(tipX, tipZ - catchZ) * 180f / MathF.PI;
        return new MeshBuilder()
            .Box(new(tipX / 2f, 0.07f, (tipZ + catchZ) / 2f), new(0.008f, 0.008f, run), new Vector3(0f, yaw, 0f))
            .Box(new(-tipX / 2f, 0.07f, (tipZ + catchZ) / 2f), new(0.008f, 0.008f, run), new Vector3(0f, -yaw, 0f));
    }

    /// <summary>A bolt: its shaft, an iron head in front and two red vanes behind.</summary>
    public static MeshBuilder BoltShaft(float length = 0.42f) => new MeshBuilder().Box(new(0f, 0.012f, 0f), new(0.014f, 0.014f, length));

    public static MeshBuilder BoltHead(float length = 0.42f) => new MeshBuilder()
        .Cone(new(0f, 0.012f, length / 2f + 0.03f), 0.018f, 0.002f, 0.06f, 8, AlongZ);

    public static MeshBuilder BoltVanes(float length = 0.42f) => new MeshBuilder()
        .Box(new(0f, 0.012f, -length / 2f + 0.05f), new(0.05f, 0.004f, 0.08f))
        .Box(new(0f, 0.012f, -length / 2f + 0.05f), new(0.004f, 0.05f, 0.08f));

    /// <summary>The shotgun's two barrels side by side.</summary>
    public static MeshBuilder Barrels(float z = 0.22f, float length = 0.62f, float y = 0.09f) => new MeshBuilder()
        .Cylinder(new(-0.02f, y, z), 0.02f, length, 10, AlongZ)
        .Cylinder(new(0.02f, y, z), 0.02f, length, 10, AlongZ)
        .Box(new(0f, y - 0.025f, z - 0.1f), new(0.05f, 0.02f, length * 0.5f));

    /// <summary>The stock: a wooden butt falling away behind the grip.</summary>
    public static MeshBuilder GunStock(float z = -0.32f) => new MeshBuilder()
        .Box(new(0f, 0.07f, z), new(0.05f, 0.08f, 0.36f), new Vector3(8f, 0f, 0f))
        .Box(new(0f, 0.06f, z - 0.17f), new(0.055f, 0.13f, 0.04f));

    /// <summary>The action: the steel block the barrels hinge on, with its trigger and guard.</summary>
    public static MeshBuilder Action(float z = -0.1f) => new MeshBuilder()
        .Box(new(0f, 0.085f, z), new(0.06f, 0.07f, 0.14f))
        .Box(new(0f, 0.035f, z - 0.01f), new(0.008f, 0.04f, 0.01f))
        .Box(new(0f, 0.03f, z - 0.01f), new(0.01f, 0.01f, 0.07f));

    /// <summary>A shell standing up: the red paper case on its brass head.</summary>
    public static MeshBuilder ShellCase() => new MeshBuilder().Cylinder(new(0f, 0.05f, 0f), 0.022f, 0.075f, 12);
    public static MeshBuilder ShellHead() => new MeshBuilder().Cylinder(new(0f, 0.008f, 0f), 0.025f, 0.016f, 12);

    /// <summary>The trap's plate and spring under its jaws.</summary>
    public static MeshBuilder TrapPlate() => new MeshBuilder()
        .Box(new(0f, 0.015f, 0f), new(0.5f, 0.03f, 0.12f))
        .Cylinder(new(0f, 0.035f, 0f), 0.05f, 0.02f, 12)
        .Box(new(-0.26f, 0.03f, 0f), new(0.05f, 0.05f, 0.05f)).Box(new(0.26f, 0.03f, 0f), new(0.05f, 0.05f, 0.05f));

    /// <summary>One jaw: a half ring of iron with teeth, lying flat from its hinge towards +z.</summary>
    public static MeshBuilder TrapJaw()
    {
        var m = new MeshBuilder()
            .Box(new(-0.24f, 0.01f, 0.11f), new(0.02f, 0.02f, 0.22f))
            .Box(new(0.24f, 0.01f, 0.11f), new(0.02f, 0.02f, 0.22f))
            .Box(new(0f, 0.01f, 0.22f), new(0.5f, 0.02f, 0.02f));
        for (int i = 0; i < 7; i++) m.Box(new(-0.18f + i * 0.06f, 0.01f, 0.2f), new(0.015f, 0.015f, 0.04f), new Vector3(0f, 45f, 0f));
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

using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Props;

public static partial class PropShapes
{
    /// <summary>A claw hammer's steel head across the handle's end: a round striking face one side, a split claw the other.</summary>
    public static MeshBuilder HammerHead()
    {
        var m = New();
        m.BevelBox(new(0.0f, 0.04f, 0.12f), new(0.12f, 0.07f, 0.06f), 0.012f);
        m.Lathe(new(0.06f, 0.04f, 0.12f), new Vector2[] { new(0f, 0f), new(0.026f, 0f), new(0.03f, 0.05f), new(0.033f, 0.07f), new(0.03f, 0.09f), new(0f, 0.09f) }, 14, AlongX);
        foreach (float z in new[] { -0.013f, 0.013f })
            m.Tube(new Vector3[] { new(-0.05f, 0.055f, 0.12f + z), new(-0.09f, 0.05f, 0.12f + z * 1.2f), new(-0.125f, 0.035f, 0.12f + z * 1.5f), new(-0.15f, 0.012f, 0.12f + z * 1.7f) }, 0.011f, 6);
        return m;
    }

    /// <summary>Its handle: wood swelling to the grip and tapering into the head's eye.</summary>
    public static MeshBuilder HammerHandle() => New().Handle(new(0f, 0.035f, -0.33f), 12,
        (0.019f, 0f), (0.023f, 0.012f), (0.025f, 0.07f), (0.021f, 0.2f), (0.016f, 0.34f), (0.016f, 0.45f));

    /// <summary>A wire cutter's steel jaws, closed to a short beak, with the round pivot behind them.</summary>
    public static MeshBuilder CutterJaws()
    {
        var m = New();
        m.BevelBox(new(-0.013f, 0.02f, 0.16f), new(0.026f, 0.03f, 0.08f), 0.008f, Yaw(-8f));
        m.BevelBox(new(0.013f, 0.02f, 0.16f), new(0.026f, 0.03f, 0.08f), 0.008f, Yaw(8f));
        m.Cylinder(new(0f, 0.02f, 0.11f), 0.026f, 0.034f, 16);
        m.Cylinder(new(0f, 0.02f, 0.11f), 0.008f, 0.042f, 8);
        m.BevelBox(new(-0.022f, 0.02f, 0.085f), new(0.022f, 0.024f, 0.06f), 0.006f, Yaw(-8f));
        m.BevelBox(new(0.022f, 0.02f, 0.085f), new(0.022f, 0.024f, 0.06f), 0.006f, Yaw(8f));
        return m;
    }

    /// <summary>Its two red dipped handles, parting from the pivot.</summary>
    public static MeshBuilder CutterHandles()
    {
        var m = New();
        foreach (float side in new[] { -1f, 1f })
            m.Capsule(new(side * 0.04f, 0.02f, -0.05f), 0.016f, 0.26f, 10, 3, Quaternion.Concatenate(AlongZ, Yaw(side * 8f)));
        return m;
    }

    /// <summary>A screwdriver's steel shaft and flat tip.</summary>
    public static MeshBuilder ScrewdriverShaft() => New()
        .Cylinder(new(0f, 0.025f, 0.12f), 0.005f, 0.19f, 8, AlongZ)
        .BevelBox(new(0f, 0.025f, 0.218f), new(0.011f, 0.003f, 0.012f), 0.001f);

    /// <summary>Its red ribbed handle, fat in the palm and narrowing to the shaft.</summary>
    public static MeshBuilder ScrewdriverHandle() => New().Handle(new(0f, 0.025f, -0.11f), 12,
        (0.016f, 0f), (0.022f, 0.012f), (0.025f, 0.05f), (0.023f, 0.1f), (0.015f, 0.13f), (0.009f, 0.145f));

    /// <summary>A crowbar: a hexagonal bar with a hooked, split end.</summary>
    public static MeshBuilder Crowbar() => New()
        .Tube(new Vector3[] { new(0f, 0.02f, -0.4f), new(0f, 0.02f, 0.3f), new(0f, 0.024f, 0.38f), new(0f, 0.05f, 0.44f), new(0f, 0.09f, 0.45f), new(0f, 0.11f, 0.41f) }, 0.018f, 6);

    /// <summary>A jerrycan-like fuel can: a lathed body with a neck, a cap and a carrying bail.</summary>
    public static MeshBuilder Can() => New()
        .Lathe(Vector3.Zero, new Vector2[] { new(0f, 0f), new(0.13f, 0f), new(0.14f, 0.02f), new(0.14f, 0.34f), new(0.12f, 0.38f), new(0.05f, 0.4f), new(0.04f, 0.44f), new(0f, 0.44f) }, 16)
        .Torus(new(0f, 0.42f, 0f), 0.09f, 0.008f, 14, 5, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
}

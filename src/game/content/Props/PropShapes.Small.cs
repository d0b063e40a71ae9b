using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Props;

public static partial class PropShapes
{
    /// <summary>An old long key lying flat: a round bow at +z, a collar, a round shank and a notched bit at −z.</summary>
    public static MeshBuilder Key(float length)
    {
        var m = New();
        float half = length / 2f;
        m.Torus(new(0f, 0.01f, half + 0.03f), 0.024f, 0.007f, 16, 6);
        m.Cylinder(new(0f, 0.01f, half), 0.01f, 0.012f, 10, AlongZ);
        m.Cylinder(new(0f, 0.01f, 0f), 0.0055f, length, 8, AlongZ);
        m.BevelBox(new(0.02f, 0.01f, -half + 0.018f), new(0.03f, 0.006f, 0.026f), 0.002f);
        m.BevelBox(new(0.038f, 0.01f, -half + 0.008f), new(0.01f, 0.006f, 0.01f), 0.002f);
        return m;
    }

    /// <summary>A car key's flat cut blade (its head is the trim).</summary>
    public static MeshBuilder CarKeyBlade()
    {
        var m = New();
        m.BevelBox(new(0f, 0.012f, 0f), new(0.016f, 0.004f, 0.09f), 0.0015f);
        for (int i = 0; i < 4; i++) m.BevelBox(new(0.008f, 0.012f, -0.03f + i * 0.018f), new(0.006f, 0.004f, 0.009f), 0.001f, Yaw(40f));
        return m.Torus(new(0f, 0.012f, -0.135f), 0.018f, 0.003f, 14, 5);
    }

    /// <summary>The car key's rounded plastic head.</summary>
    public static MeshBuilder CarKeyHead() => New().BevelBox(new(0f, 0.015f, -0.08f), new(0.045f, 0.024f, 0.065f), 0.01f);

    /// <summary>The safe key's iron tag on its ring.</summary>
    public static MeshBuilder KeyTag() => New()
        .Torus(new(0f, 0.01f, 0.125f), 0.014f, 0.003f, 12, 5)
        .Cylinder(new(0f, 0.006f, 0.165f), 0.03f, 0.006f, 16);

    /// <summary>A big round cell standing up: a rounded steel can with a printed band.</summary>
    public static MeshBuilder BatteryBody()
    {
        var m = New(new Color(0.22f, 0.26f, 0.38f, 1f));
        m.Lathe(Vector3.Zero, new Vector2[] { new(0f, 0f), new(0.042f, 0f), new(0.045f, 0.004f), new(0.045f, 0.06f), new(0f, 0.06f) }, 18);
        m.color = new Color(0.85f, 0.72f, 0.3f, 1f);
        m.Cylinder(new(0f, 0.09f, 0f), 0.0452f, 0.06f, 18);
        m.color = new Color(0.22f, 0.26f, 0.38f, 1f);
        m.Lathe(new(0f, 0.12f, 0f), new Vector2[] { new(0f, 0f), new(0.045f, 0f), new(0.045f, 0.056f), new(0.041f, 0.06f), new(0f, 0.06f) }, 18);
        return m;
    }

    /// <summary>Its copper cap and the terminal nub on it.</summary>
    public static MeshBuilder BatteryCap() => New()
        .Lathe(new(0f, 0.178f, 0f), new Vector2[] { new(0f, 0f), new(0.04f, 0f), new(0.04f, 0.003f), new(0.02f, 0.005f), new(0.016f, 0.018f), new(0.013f, 0.021f), new(0f, 0.021f) }, 14);

    /// <summary>A sheet of paper folded once, lying a little open, turned on the table.</summary>
    public static MeshBuilder FoldedSheet(float turn = 12f)
    {
        var m = New();
        var q = Yaw(turn);
        m.uvPerMetre = 4.5f;
        m.Box(Vector3.Transform(new Vector3(-0.055f, 0.004f, 0f), q), new(0.11f, 0.002f, 0.16f), Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.05f), q));
        m.Box(Vector3.Transform(new Vector3(0.055f, 0.004f, 0f), q), new(0.11f, 0.002f, 0.16f), Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.05f), q));
        return m;
    }

    /// <summary>A torn piece of painted canvas: a jagged flat outline, its picture on the texture.</summary>
    public static MeshBuilder CanvasPiece(int seed, float turn)
    {
        var outline = new List<Vector2>();
        const int corners = 14;
        for (int i = 0; i < corners; i++)
        {
            float a = MathF.Tau * i / corners;
            float jag = 0.11f + 0.045f * Hash(seed * 17 + i);
            outline.Add(new Vector2(MathF.Cos(a) * jag * 1.2f, MathF.Sin(a) * jag));
        }
        var m = New();
        m.uvPerMetre = 2.6f;
        var q = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), Yaw(turn));
        return m.Extrude(outline, 0.006f, new Vector3(0f, 0.007f, 0f), q);
    }

    private static float Hash(int i)
    {
        uint h = (uint)i * 0x9E3779B1u; h ^= h >> 15; h *= 0x2C1B3C6Du; h ^= h >> 13;
        return (h & 0xFFFF) / 65535f;
    }

    /// <summary>A small brown bear sitting up, its muzzle, nose, eyes and paw pads picked out.</summary>
    public static MeshBuilder Teddy()
    {
        var fur = new Color(0.72f, 0.72f, 0.72f, 1f);
        var pale = new Color(1f, 0.9f, 0.78f, 1f);
        var black = new Color(0.08f, 0.06f, 0.05f, 1f);
        var m = New(fur);
        m.Lathe(new(0f, 0.02f, 0f), new Vector2[] { new(0f, 0f), new(0.1f, 0.01f), new(0.15f, 0.08f), new(0.14f, 0.18f), new(0.1f, 0.26f), new(0f, 0.29f) }, 14);
        m.Sphere(new(0f, 0.38f, 0f), 0.11f, 14, 10);
        foreach (float side in new[] { -1f, 1f })
        {
            m.color = fur;
            m.Torus(new(side * 0.08f, 0.47f, -0.01f), 0.025f, 0.016f, 10, 6, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
            m.Capsule(new(side * 0.15f, 0.2f, 0.04f), 0.045f, 0.2f, 10, 3, Quaternion.CreateFromYawPitchRoll(0f, 0.5f, side * 0.5f));
            m.Capsule(new(side * 0.08f, 0.06f, 0.1f), 0.055f, 0.2f, 10, 3, AlongZ);
            m.color = pale;
            m.Cylinder(new(side * 0.08f, 0.06f, 0.205f), 0.04f, 0.01f, 12, AlongZ);
            m.color = black;
            m.Sphere(new(side * 0.04f, 0.41f, 0.095f), 0.013f, 8, 5);
        }
        m.color = pale;
        m.Sphere(new(0f, 0.355f, 0.085f), 0.045f, 10, 7);
        m.color = black;
        m.Sphere(new(0f, 0.37f, 0.127f), 0.014f, 8, 5);
        return m;
    }
}

public static partial class PropShapes
{
    /// <summary>
    /// A padlock hanging at its middle: a bevelled body <paramref name="w"/> × <paramref name="h"/> × <paramref name="d"/>
    /// with a keyhole plate, and a round shackle rising from it.
    /// </summary>
    public static MeshBuilder Padlock(float w, float h, float d)
    {
        var m = New().BevelBox(Vector3.Zero, new(w, h, d), MathF.Min(d, w) * 0.22f);
        float leg = w * 0.32f, rise = h * 0.5f + h * 0.25f, bar = d * 0.17f;
        var path = new List<Vector3> { new(-leg, h * 0.4f, 0f), new(-leg, rise, 0f) };
        for (int i = 1; i < 8; i++)
        {
            float a = MathF.PI * i / 8f;
            path.Add(new Vector3(-MathF.Cos(a) * leg, rise + MathF.Sin(a) * leg, 0f));
        }
        path.Add(new(leg, rise, 0f));
        path.Add(new(leg, h * 0.4f, 0f));
        m.Tube(path, bar, 8);
        m.color = new Color(0.08f, 0.07f, 0.06f, 1f);
        m.Cylinder(new(0f, -h * 0.1f, d * 0.5f), w * 0.06f, 0.004f, 8, AlongZ);
        m.BevelBox(new(0f, -h * 0.22f, d * 0.5f), new(w * 0.04f, h * 0.18f, 0.004f), 0.001f);
        return m;
    }

    /// <summary>A round-headed screw seen from the front (+z): a dome with its slot cut across.</summary>
    public static MeshBuilder ScrewHead(float radius, float depth)
    {
        var m = New().Lathe(new(0f, 0f, -depth / 2f), new Vector2[] { new(0f, 0f), new(radius, 0f), new(radius, depth * 0.4f), new(radius * 0.7f, depth * 0.9f), new(0f, depth) }, 12, AlongZ, creaseDegrees: 50f);
        m.color = new Color(0.1f, 0.09f, 0.07f, 1f);
        return m.Box(new(0f, 0f, depth / 2f - 0.001f), new(radius * 1.6f, radius * 0.22f, 0.004f), Yaw(0f) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.6f));
    }

    /// <summary>A lever: a round steel rod up from a boss on its pivot.</summary>
    public static MeshBuilder LeverRod(float length, float radius, float z = 0f) => New()
        .Cylinder(new(0f, 0f, z), radius * 2.2f, radius * 2.6f, 12, AlongZ)
        .Cylinder(new(0f, length / 2f, z), radius, length, 10);

    /// <summary>A lever's turned knob at the top of its rod.</summary>
    public static MeshBuilder LeverKnob(Vector3 at, float radius) => New()
        .Lathe(at - new Vector3(0f, radius, 0f), new Vector2[]
        {
            new(0f, 0f), new(radius * 0.45f, 0f), new(radius * 0.5f, radius * 0.3f), new(radius, radius * 0.9f),
            new(radius * 0.95f, radius * 1.4f), new(radius * 0.6f, radius * 1.8f), new(0f, radius * 1.9f),
        }, 14, creaseDegrees: 50f);

    /// <summary>A vase turned on a wheel: a round belly, a narrow neck and a lip, <paramref name="height"/> tall.</summary>
    public static MeshBuilder Vase(float height = 0.34f, float belly = 0.09f) => new MeshBuilder { uvPerMetre = 2f }.Lathe(Vector3.Zero, new Vector2[]
    {
        new(0f, 0f), new(belly * 0.6f, 0f), new(belly * 0.95f, height * 0.2f), new(belly, height * 0.38f), new(belly * 0.8f, height * 0.6f),
        new(belly * 0.45f, height * 0.78f), new(belly * 0.42f, height * 0.9f), new(belly * 0.58f, height), new(belly * 0.5f, height), new(0f, height * 0.96f),
    }, 16, creaseDegrees: 50f);

    /// <summary>Half a melon lying on its cut face, the cut towards +x or −x as <paramref name="side"/> says.</summary>
    public static MeshBuilder MelonHalf(Vector3 at, float r, float side)
    {
        var profile = new List<Vector2>();
        for (int i = 0; i <= 6; i++)
        {
            float a = MathF.PI / 2f * i / 6f;
            profile.Add(new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r));
        }
        profile.Add(new Vector2(0f, r));
        profile.Insert(0, new Vector2(0f, 0f));
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side > 0 ? -MathF.PI / 2f : MathF.PI / 2f);
        return new MeshBuilder().Lathe(at, profile, 16, turn, creaseDegrees: 50f);
    }
}

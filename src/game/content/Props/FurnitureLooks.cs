using System.Numerics;
using Creakhouse.Game.Content.Textures;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Props;

/// <summary>
/// Finer shapes for the furniture one acts on or reads by its look: lamps turned on a lathe, picture frames with a
/// chamfered edge and a gilt lip round the painted canvas. Each fills the box of its piece (a frame exactly,
/// so the colliders made from the boxes keep their size) and is drawn in the piece's place.
/// </summary>
public static class FurnitureLooks
{
    private static Vector3 At(Vector3 c, Quaternion q, float x, float y, float z) => c + Vector3.Transform(new Vector3(x, y, z), q);

    /// <summary>A frame's wooden body: its whole box, the front edges cut wide.</summary>
    public static void Frame(MeshBuilder mb, Vector3 c, Quaternion q, Vector3 size) =>
        mb.BevelBox(c, size, MathF.Min(0.02f, size.Z * 0.45f), q);

    /// <summary>The painted canvas on the frame's face, ringed by a gilt lip whose colour comes from the canvas's band.</summary>
    public static void Canvas(MeshBuilder mb, Vector3 c, Quaternion q, Vector3 size)
    {
        float w = size.X, h = size.Y;
        // The canvas faces +z, towards the room; a quad faces −z until turned.
        mb.Quad(At(c, q, 0f, 0f, -0.003f), new Vector2(w, h), Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI), q));
        var lip = new MeshBuilder();
        const float bar = 0.03f, deep = 0.02f, z = 0.0f;
        lip.BevelBox(new(0f, h / 2f, z), new(w + bar, bar, deep), 0.008f)
           .BevelBox(new(0f, -h / 2f, z), new(w + bar, bar, deep), 0.008f)
           .BevelBox(new(w / 2f, 0f, z), new(bar, h - bar, deep), 0.008f)
           .BevelBox(new(-w / 2f, 0f, z), new(bar, h - bar, deep), 0.008f);
        var mesh = lip.Build();
        for (int i = 0; i < mesh.uv.Length; i++) mesh.uv[i] = new Vector2(0.5f, Paintings.LipV);
        mb.Append(mesh, Matrix4x4.CreateFromQuaternion(q) * Matrix4x4.CreateTranslation(c));
    }

    /// <summary>A rough plank: its box with the edges worn off and a nail head near each end.</summary>
    public static void Plank(MeshBuilder mb, Vector3 c, Quaternion q, Vector3 size)
    {
        mb.BevelBox(c, size, MathF.Min(0.015f, MathF.Min(size.Y, size.Z) * 0.25f), q);
        // The nails go through the plank's widest face.
        int thin = size.X <= size.Y && size.X <= size.Z ? 0 : size.Y <= size.Z ? 1 : 2, longest = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        Vector3 Axis(int i) => Vector3.Transform(i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ, q);
        float half = (longest == 0 ? size.X : longest == 1 ? size.Y : size.Z) * 0.5f - 0.1f, face = (thin == 0 ? size.X : thin == 1 ? size.Y : size.Z) * 0.5f;
        var across = Quaternion.Concatenate(thin == 0 ? PropShapes.AlongX : thin == 1 ? Quaternion.Identity : PropShapes.AlongZ, q);
        var old = mb.color;
        mb.color = new Color(0.25f, 0.24f, 0.24f, 1f);
        foreach (float s in new[] { -1f, 1f }) mb.Cylinder(c + Axis(longest) * half * s + Axis(thin) * face, 0.012f, 0.006f, 8, across);
        mb.color = old;
    }

    /// <summary>A plank laid flat, its box centred on the origin.</summary>
    public static MeshBuilder Plank(MeshBuilder mb, Vector3 size) { Plank(mb, Vector3.Zero, Quaternion.Identity, size); return mb; }

    /// <summary>A brass candlestick turned on a lathe, a yellowed candle in its socket.</summary>
    public static void Candlestick(MeshBuilder mb, Vector3 c, Quaternion q, Vector3 size)
    {
        float r = MathF.Min(size.X, size.Z) * 0.5f, h = size.Y;
        var foot = At(c, q, 0f, -h / 2f, 0f);
        mb.Lathe(foot, new Vector2[]
        {
            new(0f, 0f), new(r, 0f), new(r, h * 0.03f), new(r * 0.6f, h * 0.1f), new(r * 0.25f, h * 0.16f), new(r * 0.22f, h * 0.3f),
            new(r * 0.45f, h * 0.36f), new(r * 0.2f, h * 0.42f), new(r * 0.2f, h * 0.6f), new(r * 0.9f, h * 0.64f), new(r * 0.9f, h * 0.67f),
            new(r * 0.4f, h * 0.68f), new(r * 0.4f, h * 0.72f), new(0f, h * 0.72f),
        }, 14, q, creaseDegrees: 50f);
        var old = mb.color;
        mb.color = new Color(1f, 1f, 0.85f, 1f);
        mb.Lathe(At(c, q, 0f, -h / 2f + h * 0.72f, 0f), new Vector2[] { new(0f, 0f), new(r * 0.32f, 0f), new(r * 0.3f, h * 0.26f), new(r * 0.18f, h * 0.28f), new(0f, h * 0.27f) }, 10, q);
        mb.color = old;
    }

    /// <summary>A surveillance camera: a bevelled housing with a sun hood and a dark lens at its front (+z).</summary>
    public static void Camera(MeshBuilder mb, Vector3 c, Quaternion q, Vector3 size)
    {
        float lens = size.Z * 0.16f;
        mb.BevelBox(At(c, q, 0f, 0f, -lens / 2f), new Vector3(size.X, size.Y * 0.88f, size.Z - lens), size.X * 0.1f, q);
        mb.BevelBox(At(c, q, 0f, size.Y * 0.47f, 0.02f), new Vector3(size.X * 1.0f, size.Y * 0.06f, size.Z * 0.9f), 0.004f, q);
        var along = Quaternion.Concatenate(PropShapes.AlongZ, q);
        mb.Lathe(At(c, q, 0f, -size.Y * 0.05f, size.Z / 2f - lens), new Vector2[] { new(0f, 0f), new(size.Y * 0.34f, 0f), new(size.Y * 0.3f, lens), new(0f, lens) }, 16, along);
        var old = mb.color;
        mb.color = new Color(0.05f, 0.06f, 0.08f, 1f);
        mb.Cylinder(At(c, q, 0f, -size.Y * 0.05f, size.Z / 2f + 0.001f), size.Y * 0.22f, 0.003f, 14, along);
        mb.color = old;
    }

    /// <summary>A floor lamp's round foot, domed up to the stem.</summary>
    public static void LampFoot(MeshBuilder mb, Vector3 c, Quaternion q, Vector3 size)
    {
        float r = MathF.Min(size.X, size.Z) * 0.5f, h = size.Y;
        mb.Lathe(At(c, q, 0f, -h / 2f, 0f), new Vector2[] { new(0f, 0f), new(r, 0f), new(r, h * 0.35f), new(r * 0.6f, h * 0.8f), new(r * 0.15f, h), new(0f, h) }, 20, q);
    }

    /// <summary>A lamp's brass stem with a collar a third of the way up and one under the shade.</summary>
    public static void LampStem(MeshBuilder mb, Vector3 c, Quaternion q, Vector3 size)
    {
        float r = MathF.Min(size.X, size.Z) * 0.3f, h = size.Y;
        mb.Lathe(At(c, q, 0f, -h / 2f, 0f), new Vector2[]
        {
            new(0f, 0f), new(r, 0f), new(r, h * 0.3f), new(r * 1.8f, h * 0.31f), new(r * 1.8f, h * 0.33f), new(r, h * 0.34f),
            new(r, h * 0.96f), new(r * 1.6f, h * 0.97f), new(r * 1.6f, h), new(0f, h),
        }, 10, q);
    }

    /// <summary>A lampshade: a cone of cloth wider at the bottom, lit from within.</summary>
    public static void LampShade(MeshBuilder mb, Vector3 c, Quaternion q, Vector3 size)
    {
        float r = MathF.Min(size.X, size.Z) * 0.5f, h = size.Y;
        mb.Lathe(At(c, q, 0f, -h / 2f, 0f), new Vector2[] { new(0f, h * 0.15f), new(r, 0f), new(r * 0.92f, h * 0.08f), new(r * 0.55f, h), new(0f, h) }, 20, q);
    }

    /// <summary>A hanging lamp's glass bell.</summary>
    public static void HangingShade(MeshBuilder mb, Vector3 c, Quaternion q, Vector3 size)
    {
        float r = MathF.Min(size.X, size.Z) * 0.5f, h = size.Y;
        var profile = new List<Vector2> { new(0f, 0f) };
        for (int i = 0; i <= 6; i++)
        {
            float t = i / 6f;
            profile.Add(new Vector2(r * (1f - 0.55f * t * t), h * MathF.Sin(t * MathF.PI / 2f)));
        }
        profile.Add(new Vector2(0f, h));
        mb.Lathe(At(c, q, 0f, -h / 2f, 0f), profile, 18, q, creaseDegrees: 60f);
    }

    /// <summary>The brass rim the bell hangs from: a ring round a flat cap.</summary>
    public static void Rim(MeshBuilder mb, Vector3 c, Quaternion q, Vector3 size)
    {
        float r = MathF.Min(size.X, size.Z) * 0.5f, h = size.Y;
        mb.Torus(c, r - h * 0.5f, h * 0.5f, 20, 6, q);
        mb.Cylinder(c, r * 0.4f, h, 12, q);
    }

    /// <summary>A lamp's cord from the ceiling.</summary>
    public static void Cord(MeshBuilder mb, Vector3 c, Quaternion q, Vector3 size) =>
        mb.Cylinder(c, MathF.Min(size.X, size.Z) * 0.3f, size.Y, 6, q);

    /// <summary>A table lamp's turned brass foot and stem.</summary>
    public static void TableLampStem(MeshBuilder mb, Vector3 c, Quaternion q, Vector3 size)
    {
        float r = MathF.Min(size.X, size.Z) * 0.5f, h = size.Y;
        mb.Lathe(At(c, q, 0f, -h / 2f, 0f), new Vector2[]
        {
            new(0f, 0f), new(r, 0f), new(r, h * 0.06f), new(r * 0.35f, h * 0.2f), new(r * 0.2f, h * 0.3f), new(r * 0.45f, h * 0.5f),
            new(r * 0.2f, h * 0.7f), new(r * 0.2f, h), new(0f, h),
        }, 14, q, creaseDegrees: 50f);
    }
}

using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Props;

/// <summary>
/// The shapes of the things one carries and uses, each in its own frame with its underside on y = 0 and its
/// length along z, made of rounded parts (lathed handles, bevelled heads, rings, tubes) rather than boxes.
/// Shapes only: the objects, their colliders and their places are their builders'.
/// </summary>
public static partial class PropShapes
{
    /// <summary>Texture repeats a metre on small things: a handle shows a few grain lines, not one smear.</summary>
    public const float UvPerMetre = 4f;

    /// <summary>Lathe axis (local Y) laid along +z.</summary>
    public static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
    /// <summary>Lathe axis (local Y) laid along +x.</summary>
    public static readonly Quaternion AlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);

    public static MeshBuilder New(Color? tint = null) => new() { uvPerMetre = UvPerMetre, color = tint ?? Color.white };

    /// <summary>A turn about the vertical, in degrees.</summary>
    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    /// <summary>A lathed handle from <paramref name="from"/> along +z: (radius, distance) pairs, both ends closed on the axis.</summary>
    public static MeshBuilder Handle(this MeshBuilder m, Vector3 from, int segments, params (float r, float at)[] profile)
    {
        var pts = new List<Vector2> { new(0f, profile[0].at) };
        foreach (var (r, at) in profile) pts.Add(new Vector2(r, at));
        pts.Add(new Vector2(0f, profile[^1].at));
        return m.Lathe(from, pts, segments, AlongZ);
    }
}

public static class BevelledParts
{
    /// <summary>A box with its edges cut by a fifth of its thinnest side (at most 1.5 cm), for cast and machined parts.</summary>
    public static MeshBuilder Bevelled(this MeshBuilder m, Vector3 at, Vector3 size, Quaternion? turn = null) =>
        m.BevelBox(at, size, MathF.Min(0.015f, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.2f), turn);

    /// <summary>A cable hanging a little slack between two points.</summary>
    public static MeshBuilder Slack(this MeshBuilder m, Vector3 from, Vector3 to, float radius, float sag = 0.015f)
    {
        var path = new Vector3[7];
        for (int i = 0; i < path.Length; i++)
        {
            float t = i / (path.Length - 1f);
            path[i] = Vector3.Lerp(from, to, t) - new Vector3(0f, sag * 4f * t * (1f - t), 0f);
        }
        return m.Tube(path, radius, 8);
    }
}

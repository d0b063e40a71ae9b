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

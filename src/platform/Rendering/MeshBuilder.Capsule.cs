using System.Numerics;

namespace Creakhouse.Platform;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// A capsule along local Y centred on <paramref name="center"/>: a cylinder of <paramref name="radius"/> with a
    /// half sphere on each end, <paramref name="height"/> tip to tip (at least the diameter). Smooth all over.
    /// </summary>
    public MeshBuilder Capsule(Vector3 center, float radius, float height, int segments = 12, int capRings = 4, Quaternion? rotation = null)
    {
        capRings = Math.Max(1, capRings);
        float half = MathF.Max(height * 0.5f - radius, 0f);
        var profile = new List<Vector2>();
        var normals = new List<Vector2>();
        for (int i = 0; i <= capRings; i++)
        {
            float a = MathF.PI * 0.5f * i / capRings;
            normals.Add(new Vector2(MathF.Sin(a), -MathF.Cos(a)));
            profile.Add(new Vector2(0, -half) + normals[^1] * radius);
        }
        for (int i = 0; i <= capRings; i++)
        {
            float a = MathF.PI * 0.5f * i / capRings;
            normals.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)));
            profile.Add(new Vector2(0, half) + normals[^1] * radius);
        }
        return Lathe(center, profile, segments, rotation, normals: normals);
    }
}

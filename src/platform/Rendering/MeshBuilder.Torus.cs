using System.Numerics;

namespace Creakhouse.Platform;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// A ring (torus) lying in the local X-Z plane round <paramref name="center"/>: its tube of
    /// <paramref name="tubeRadius"/> runs <paramref name="ringRadius"/> from the centre, in
    /// <paramref name="segments"/> steps round the ring and <paramref name="sides"/> round the tube.
    /// </summary>
    public MeshBuilder Torus(Vector3 center, float ringRadius, float tubeRadius, int segments = 16, int sides = 8, Quaternion? rotation = null)
    {
        segments = Math.Max(3, segments); sides = Math.Max(3, sides);
        Quaternion q = rotation ?? Quaternion.Identity;
        Vector3 up = Vector3.Transform(Vector3.UnitY, q);
        int start = _v.Count;
        float ringLength = MathF.Tau * (ringRadius + tubeRadius), tubeLength = MathF.Tau * tubeRadius;
        for (int s = 0; s <= segments; s++)
        {
            float a = MathF.Tau * s / segments;
            Vector3 radial = Vector3.Transform(new Vector3(MathF.Cos(a), 0, MathF.Sin(a)), q);
            for (int k = 0; k <= sides; k++)
            {
                float b = MathF.Tau * k / sides;
                Vector3 normal = radial * MathF.Cos(b) + up * MathF.Sin(b);
                Vertex(center + radial * ringRadius + normal * tubeRadius, normal,
                    new Vector2(ringLength * s / segments, tubeLength * k / sides) * uvPerMetre);
            }
        }
        int row = sides + 1;
        for (int s = 0; s < segments; s++)
            for (int k = 0; k < sides; k++)
            {
                int a = start + s * row + k, b = a + 1, c = a + row, d = c + 1;
                Vector3 front = _n[a] + _n[d];
                AddFacing(a, b, d, front);
                AddFacing(a, d, c, front);
            }
        return this;
    }
}

using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Creakhouse.Platform;

/// <summary>A sphere of <see cref="radius"/> around <see cref="center"/>; the largest axis of the object's scale sizes it.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 center { get => _center; set { _center = value; ShapeChanged(); } }
    public float radius { get => _radius; set { _radius = value; ShapeChanged(); } }

    internal override Vector3 ShapeCenter => _center;

    internal override void BuildShapes(Vector3 offset, Quaternion rotation, Vector3 scale, List<RigidBodyShape> into)
    {
        var s = Abs(scale);
        float r = Positive(_radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
        into.Add(Place(new OwnedSphere(this, r), offset, rotation));
    }
}

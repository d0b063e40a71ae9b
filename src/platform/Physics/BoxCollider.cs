/*
 * Builds one physics box from a centre and size; setting either marks a live collider dirty so
 * that its shapes get rebuilt.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Creakhouse.Platform;

/// <summary>A box of <see cref="size"/> around <see cref="center"/>, both in the object's own frame.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 center { get => _center; set { _center = value; ShapeChanged(); } }
    public Vector3 size { get => _size; set { _size = value; ShapeChanged(); } }

    internal override Vector3 ShapeCenter => _center;

    internal override void BuildShapes(Vector3 offset, Quaternion rotation, Vector3 scale, List<RigidBodyShape> into)
    {
        // A mirrored scale would give negative sides, so signs are dropped; Positive then lifts a
        // flat side of 0 to 0.0001.
        var s = Abs(_size * scale);
        var box = new OwnedBox(this, new Jitter2.LinearMath.JVector(Positive(s.X), Positive(s.Y), Positive(s.Z)));
        into.Add(Place(box, offset, rotation));
    }
}

using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Creakhouse.Platform;

/// <summary>
/// The capsule character mover: an upright capsule that game code moves with <see cref="Move"/>. It
/// slides along what it meets, climbs steps up to <see cref="stepOffset"/>, does not walk up slopes
/// steeper than <see cref="slopeLimit"/>, and is pushed out of geometry it finds itself inside. Writing
/// the object's position moves it (a teleport). It blocks rigid bodies like a kinematic body.
/// </summary>
public sealed partial class CharacterController : Collider
{
    private float _height = 2f;
    private float _radius = 0.5f;
    private Vector3 _center;

    /// <summary>End to end, caps included; may change at run time (crouching).</summary>
    public float height { get => _height; set { _height = float.IsFinite(value) ? MathF.Max(0f, value) : _height; ShapeChanged(); } }
    public float radius { get => _radius; set { _radius = float.IsFinite(value) ? MathF.Max(0.01f, value) : _radius; ShapeChanged(); } }
    /// <summary>The capsule's centre relative to the object's position.</summary>
    public Vector3 center { get => _center; set { _center = PhysicsWorld.IsFinite(value) ? value : _center; ShapeChanged(); } }
    /// <summary>The highest step the mover climbs without jumping.</summary>
    public float stepOffset = 0.3f;
    /// <summary>The steepest slope, in degrees, that the mover walks up.</summary>
    public float slopeLimit = 45f;
    /// <summary>Gap kept between the capsule and what it touches.</summary>
    public float skinWidth = 0.08f;
    /// <summary>Moves shorter than this are ignored (they only jitter).</summary>
    public float minMoveDistance = 0.001f;

    /// <summary>True when the last move ended standing on something.</summary>
    public bool isGrounded { get; private set; }
    /// <summary>Where the last move touched something.</summary>
    public CollisionFlags collisionFlags { get; private set; }
    /// <summary>The speed of the last move (distance actually moved over the frame's time).</summary>
    public Vector3 velocity { get; private set; }

    internal override Vector3 ShapeCenter => _center;

    internal float Radius => Positive(_radius * HorizontalScale);
    internal float HalfSegment => MathF.Max(0f, _height * MathF.Abs(transform.lossyScale.Y) * 0.5f - Radius);
    private float HorizontalScale { get { var s = Abs(transform.lossyScale); return MathF.Max(s.X, s.Z); } }

    internal override void BuildShapes(Vector3 offset, Quaternion rotation, Vector3 scale, List<RigidBodyShape> into)
    {
        into.Add(Place(new OwnedCapsule(this, Radius, Positive(2f * HalfSegment)), offset, rotation));
    }

    // The capsule stays upright whatever the object's turn.
    internal Vector3 CapsuleCenter(Vector3 objectPosition) => objectPosition + _center * transform.lossyScale;
}

using Jitter2.Dynamics;

namespace Creakhouse.Platform;

/// <summary>One physics-library body and what it stands for: a rigid body with its colliders, or a lone collider.</summary>
internal sealed class BodyRecord
{
    public RigidBody body;
    /// <summary>The rigid body component, or null for static geometry and the character mover.</summary>
    public Rigidbody rigidbody;
    /// <summary>The collider a lone body carries (static geometry or the character mover).</summary>
    public Collider single;
    public Transform transform;
    /// <summary>The transform version last written or read, to notice when game code moved the object.</summary>
    public int seenVersion = -1;
    /// <summary>For rigid bodies and movers: changed since <see cref="seenVersion"/> was taken (their
    /// transforms' watch says so; reading the version walks the parent chain, and every step polls them all).</summary>
    public bool written;

    /// <summary>Takes the transform's version as seen: what changes from now on is new.</summary>
    public void Seen() { seenVersion = transform.version; written = false; }
    public readonly List<Collider> colliders = new();
    public bool shapesDirty;
    /// <summary>A free body's centre of mass in its object's frame: the library turns a body about its
    /// own position, so that position sits at the centre of mass and the object's origin is offset from it.</summary>
    public System.Numerics.Vector3 com;
    /// <summary>For static geometry: the transform watch, and whether a move waits for the next step.</summary>
    public Action<Transform> watch;
    public bool movePending;
    /// <summary>The damping last given to the library's body (linear, angular), so an unchanged one is not written again.</summary>
    public (float, float) damping = (-1f, -1f);
    /// <summary>Where the body was at the last trigger pass, to follow fast bodies along their path.</summary>
    public Jitter2.LinearMath.JVector lastPosition;
    public bool hasLastPosition;
    /// <summary>This trigger pass: where the body came from, and whether it rests (keeps its overlaps).</summary>
    public Jitter2.LinearMath.JVector passFrom;
    public bool resting;
    /// <summary>Whether the body had not moved at the trigger pass before this one.</summary>
    public bool stillLast;
    /// <summary>While it rests: one box round all its shapes' world boxes (whether kept, and whether all were numbers).</summary>
    public Jitter2.LinearMath.JBoundingBox box;
    public bool boxKept, boxFinite;
    /// <summary>Put somewhere by <c>Place</c> since the last trigger pass.</summary>
    public bool placed;

    /// <summary>Awake for the solver's step now running (its kept rays and moves forgotten near it before and after).</summary>
    public bool stepping;

    /// <summary>Rigid bodies (kinematic too) and the mover count as moving for trigger reports (kept, not worked out: the trigger pass asks it of every pair every step).</summary>
    public bool moving;
    /// <summary>The lone collider is the character mover.</summary>
    public bool mover;
}

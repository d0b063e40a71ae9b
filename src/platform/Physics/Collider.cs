using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Creakhouse.Platform;

/// <summary>
/// Base of every collider. A solid collider blocks bodies, the character mover and rays; a trigger
/// collider blocks nothing and reports enter/stay/exit to both sides when something moving overlaps it.
/// A collider under a <see cref="Rigidbody"/> moves with that body; one without is static geometry.
/// </summary>
public abstract partial class Collider : Component
{
    /// <summary>A trigger volume: reports overlaps, blocks nothing, and rays pass through it.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger == value) return; _isTrigger = value; if (live) world?.StirTriggers(); }
    }
    private bool _isTrigger;

    private bool _enabled = true;

    /// <summary>A disabled collider is out of the world; overlaps it had end without an exit call.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (attached && gameObject.activeCached) world?.SetLive(this, value);
        }
    }

    /// <summary>The body this collider moves with, or null for static geometry.</summary>
    public Rigidbody attachedRigidbody => host?.rigidbody;

    /// <summary>The object's layer, 0 … 31; ray masks test it.</summary>
    public int layer => gameObject.layer;

    /// <summary>The collider's extent in world space (empty until the world has built it).</summary>
    public Bounds bounds
    {
        get
        {
            world?.Sync();
            if (shapes.Count == 0) return new Bounds(transform.position, Vector3.Zero);
            var bb = shapes[0].WorldBoundingBox;
            for (int i = 1; i < shapes.Count; i++)
            {
                var o = shapes[i].WorldBoundingBox;
                bb = Jitter2.LinearMath.JBoundingBox.CreateMerged(bb, o);
            }
            return Bounds.FromMinMax(bb.Min.V(), bb.Max.V());
        }
    }

    // ---- state kept by the physics world ----
    internal PhysicsWorld world;
    internal int id;                 // per-world creation order: keeps pair order reproducible
    internal bool live;              // in the world now
    internal BodyRecord host;        // the body carrying this collider's shapes
    internal List<RigidBodyShape> shapes = new();

    /// <summary>Where the shape sits relative to the object (before the object's scale), and how it is turned.</summary>
    internal virtual Vector3 ShapeCenter => Vector3.Zero;
    internal virtual Quaternion ShapeRotation => Quaternion.Identity;

    /// <summary>
    /// Makes the physics shapes. <paramref name="offset"/> and <paramref name="rotation"/> place the shape
    /// centre in the body's frame (already including <see cref="ShapeCenter"/>); <paramref name="scale"/>
    /// is the object's world scale.
    /// </summary>
    internal abstract void BuildShapes(Vector3 offset, Quaternion rotation, Vector3 scale, List<RigidBodyShape> into);

    /// <summary>Wraps a centred shape so that it sits at an offset and turn inside its body.</summary>
    internal RigidBodyShape Place(RigidBodyShape shape, Vector3 offset, Quaternion rotation)
    {
        bool moved = offset.LengthSquared() > 1e-12f;
        bool turned = MathF.Abs(MathF.Abs(rotation.W) - 1f) > 1e-6f;
        if (!moved && !turned) return shape;
        return new OwnedTransformed(this, shape, offset.J(), JitterConvert.Matrix(rotation, Vector3.One));
    }

    /// <summary>Size changes after the collider is in the world rebuild its shapes at the next physics sync.</summary>
    protected void ShapeChanged()
    {
        if (live) world?.MarkDirty(this);
    }

    internal static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));
    internal static float Positive(float v) => float.IsFinite(v) && v > 1e-4f ? v : 1e-4f;

    internal override void EngineAttach()
    {
        // Also reached when an object survives a scene load: it joins the new scene's world afresh.
        var w = gameObject.scene?.Physics;
        if (w != world) { host = null; shapes.Clear(); live = false; id = 0; }
        world = w;
        if (gameObject.activeCached && _enabled) world?.SetLive(this, true);
    }

    internal override void EngineDetach()
    {
        world?.SetLive(this, false);
    }

    internal override void EngineEnabledChanged(bool active)
    {
        world ??= gameObject.scene?.Physics;
        world?.SetLive(this, active && _enabled);
    }

    internal override void ResetForCopy(GameObject owner)
    {
        base.ResetForCopy(owner);
        world = null; id = 0; live = false; host = null;
        shapes = new List<RigidBodyShape>();
    }
}

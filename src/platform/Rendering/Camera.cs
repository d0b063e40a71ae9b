using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>
/// A view into the scene from its object's transform (looking along +Z). Of the enabled
/// cameras on active objects, the one with the highest <see cref="depth"/> draws (the later
/// one in scene order on a tie). Any camera projects points and tests them against its frustum.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.1f;
    public float farClipPlane = 1000f;
    public float depth;
    public Color backgroundColor = new(0.02f, 0.02f, 0.03f, 1f);

    /// <summary>Width over height of the screen this camera draws to.</summary>
    public float aspect
    {
        get
        {
            var s = engine?.Screen;
            return s == null ? 16f / 9f : (float)s.width / s.height;
        }
    }

    /// <summary>World to view space: +X right, +Y up, +Z forward, metres (no scale).</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);
            Matrix4x4.Invert(pose, out var inv);
            return inv;
        }
    }

    public Vector3 WorldToViewPoint(Vector3 world) => Vector3.Transform(world, worldToCameraMatrix);

    /// <summary>Viewport position of a world point: x, y 0 … 1 from the bottom-left, z the depth in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world) => ViewToViewport(WorldToViewPoint(world));

    private Vector3 ViewToViewport(Vector3 v)
    {
        float t = MathF.Tan(fieldOfView * 0.5f * Mathx.Deg2Rad);
        float z = MathF.Abs(v.Z) < 1e-6f ? 1e-6f : v.Z;
        return new Vector3(0.5f + 0.5f * v.X / (z * t * aspect), 0.5f + 0.5f * v.Y / (z * t), v.Z);
    }

    /// <summary>Screen position in pixels from the bottom-left, z the depth.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var vp = WorldToViewportPoint(world);
        var s = engine?.Screen;
        return new Vector3(vp.X * (s?.width ?? 1280), vp.Y * (s?.height ?? 720), vp.Z);
    }

    /// <summary>The world ray from the camera through a viewport point (0 … 1 from the bottom-left).</summary>
    public (Vector3 origin, Vector3 direction) ViewportPointToRay(Vector2 viewport)
    {
        float t = MathF.Tan(fieldOfView * 0.5f * Mathx.Deg2Rad);
        var local = new Vector3((viewport.X * 2f - 1f) * t * aspect, (viewport.Y * 2f - 1f) * t, 1f);
        return (transform.position, Vector3.Normalize(Vector3.Transform(local, transform.rotation)));
    }

    /// <summary>True when the point lies inside the view frustum (between the clip planes).</summary>
    public bool IsInFrustum(Vector3 world)
    {
        var v = WorldToViewPoint(world);
        if (v.Z < nearClipPlane || v.Z > farClipPlane) return false;
        var vp = ViewToViewport(v);
        return vp.X >= 0f && vp.X <= 1f && vp.Y >= 0f && vp.Y <= 1f;
    }

    /// <summary>True when any part of the box may be inside the view frustum.</summary>
    public bool IsInFrustum(Bounds b) => GetFrustum().Intersects(b);

    /// <summary>The six planes of the view in world space.</summary>
    public Frustum GetFrustum() => Frustum.From(transform.position, transform.rotation, fieldOfView, aspect, nearClipPlane, farClipPlane);

    protected internal override void OnEnable() => Scene.System<RenderWorld>().Add(this);
    protected internal override void OnDisable() => Scene.GetSystem<RenderWorld>()?.Remove(this);

    internal override void SceneChanged(Scene from, Scene to)
    {
        from.GetSystem<RenderWorld>()?.Remove(this);
        if (liveEnabled) to.System<RenderWorld>().Add(this);
    }

    /// <summary>The camera that draws in a scene: enabled, on an active object, highest depth; null if none.</summary>
    public static Camera Drawing(Scene scene) => scene?.System<RenderWorld>().DrawingCamera();
}

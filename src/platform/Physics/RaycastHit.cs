using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>What a ray or line test hit: the collider, its object, the point, the surface normal and the distance along the ray.</summary>
public struct RaycastHit
{
    public Collider collider;
    public Vector3 point;
    public Vector3 normal;
    public float distance;

    public readonly GameObject gameObject => collider?.gameObject;
    public readonly Transform transform => collider?.transform;
    public readonly Rigidbody rigidbody => collider?.attachedRigidbody;
    public readonly string name => collider?.gameObject?.name;
    public readonly string tag => collider?.gameObject?.tag;
}

/// <summary>Where the character mover touched something during its last move.</summary>
[Flags]
public enum CollisionFlags
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}

/// <summary>Layer masks: bit N set means layer N is included.</summary>
public static class LayerMask
{
    public const int Everything = ~0;
    /// <summary>Layer 2 is left out of rays by default.</summary>
    public const int IgnoreRaycastLayer = 2;
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    public static int Of(params int[] layers)
    {
        int m = 0;
        foreach (var l in layers) if (l >= 0 && l < 32) m |= 1 << l;
        return m;
    }

    public static bool Contains(int mask, int layer) => layer >= 0 && layer < 32 && (mask & (1 << layer)) != 0;
}

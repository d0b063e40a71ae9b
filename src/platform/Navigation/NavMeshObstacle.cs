using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>
/// A box that cuts a hole in the walkable area while <see cref="carving"/> is on and its object is
/// active (an open door leaf), and gives the cells back when carving is switched off. Colliders under
/// an obstacle stay out of the bake, so a closed door leaf leaves its doorway walkable. A moving
/// obstacle re-carves once it has stood still for <see cref="carvingTimeToStationary"/> seconds.
/// </summary>
public sealed class NavMeshObstacle : Component
{
    /// <summary>Centre and size of the box in the object's own frame.</summary>
    public Vector3 center;
    public Vector3 size = Vector3.One;
    /// <summary>Carves the walkable area while true.</summary>
    public bool carving;
    public bool carveOnlyStationary = true;
    public float carvingMoveThreshold = 0.1f;
    public float carvingTimeToStationary = 0.5f;

    private bool _enabled = true;
    public bool enabled
    {
        get => _enabled;
        set { if (_enabled != value) { _enabled = value; Nav?.ObstacleChanged(); } }
    }

    internal NavMesh Nav => gameObject?.scene?.Navigation;

    // carving state kept by the navigation system
    internal bool carvedNow;
    internal Matrix4x4 carvedPose;
    internal Vector3 lastPosition;
    internal Quaternion lastRotation;
    internal float stillFor;
    // Transform versions of the last look at the pose, and of the last comparison with the carved pose that found no change.
    internal int seenVersion = -1, settledVersion = -1;
    internal float settledThreshold;

    internal bool WantsCarve => _enabled && carving && Alive(this) && gameObject.activeInHierarchy;

    internal override void EngineAttach() { Nav?.AddObstacle(this); }
    internal override void EngineDetach() { Nav?.RemoveObstacle(this); }
    internal override void EngineEnabledChanged(bool live) { Nav?.ObstacleChanged(); }
    internal override void ResetForCopy(GameObject owner) { base.ResetForCopy(owner); carvedNow = false; stillFor = 0; seenVersion = settledVersion = -1; }
}

using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>Whether a path reaches its goal.</summary>
public enum NavMeshPathStatus
{
    /// <summary>The path ends at the (snapped) destination.</summary>
    PathComplete,
    /// <summary>The path ends short of the destination.</summary>
    PathPartial,
    /// <summary>No path: the destination is off the walkable area or not reachable from here.</summary>
    PathInvalid,
}

/// <summary>A computed path: its corners from start to end and its status.</summary>
public sealed class NavMeshPath
{
    internal readonly List<Vector3> cornerList = new();
    public NavMeshPathStatus status { get; internal set; } = NavMeshPathStatus.PathInvalid;
    public IReadOnlyList<Vector3> corners => cornerList;

    /// <summary>Length along the corners.</summary>
    public float Length
    {
        get
        {
            float sum = 0;
            for (int i = 1; i < cornerList.Count; i++) sum += Vector3.Distance(cornerList[i - 1], cornerList[i]);
            return sum;
        }
    }

    public void ClearCorners() { cornerList.Clear(); status = NavMeshPathStatus.PathInvalid; }
}

/// <summary>A point found on the walkable area.</summary>
public struct NavMeshHit
{
    public Vector3 position;
    public float distance;
    public bool hit;
    internal int span;
}

using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>
/// Walks its object over the scene's walkable area to <see cref="destination"/>: plans a path
/// at once when the destination is set (there is never a pending path), accelerates to
/// <see cref="speed"/>, brakes to stop within <see cref="stoppingDistance"/>, turns to face its
/// motion at <see cref="angularSpeed"/> when <see cref="updateRotation"/> is on, and keeps to the
/// walkable cells. A destination off the walkable area is snapped to the nearest point reachable
/// from the agent within <see cref="destinationSnapDistance"/>; with none, the path is invalid and
/// the agent stays where it is. Writing the object's position moves the agent with it.
/// </summary>
public sealed partial class NavMeshAgent : Component
{
    /// <summary>Top speed, metres per second.</summary>
    public float speed = 3.5f;
    /// <summary>Change of velocity per second when speeding up or braking.</summary>
    public float acceleration = 8f;
    /// <summary>Turning speed, degrees per second.</summary>
    public float angularSpeed = 120f;
    /// <summary>The agent stops this far (along the path) from the destination.</summary>
    public float stoppingDistance;
    /// <summary>Slows down before the end of the path so it stops there instead of overshooting.</summary>
    public bool autoBraking = true;
    /// <summary>Turns the object to face its motion.</summary>
    public bool updateRotation = true;
    /// <summary>How far a destination may lie from the walkable area and still be snapped onto it.</summary>
    public float destinationSnapDistance = 2.5f;

    private bool _enabled = true;
    public bool enabled
    {
        get => _enabled;
        set { if (_enabled != value) { _enabled = value; if (!value) _velocity = Vector3.Zero; } }
    }

    private NavMeshPath _path = new();
    private int _corner;                 // index of the corner walked to
    private Vector3 _destination;
    private Vector3 _requested;
    private bool _hasRequest;
    private Vector3 _velocity;
    private int _span = -1;
    private Vector3 _written;
    private int _pathVersion = -1;
    private float _groundY;

    /// <summary>The point the agent walks to (after snapping), or the point last asked for when there is no path.</summary>
    public Vector3 destination { get => _hasRequest && _path.status != NavMeshPathStatus.PathInvalid ? _destination : _requested; set => SetDestination(value); }
    public Vector3 velocity { get => _velocity; set => _velocity = NavMesh.IsFinite(value) ? value : Vector3.Zero; }
    /// <summary>The velocity the agent wants this frame (towards its next corner).</summary>
    public Vector3 desiredVelocity { get; private set; }
    public bool isStopped;
    public bool hasPath => _hasRequest && _path.status != NavMeshPathStatus.PathInvalid && _path.cornerList.Count > 0;
    /// <summary>Paths are computed at once; this is always false.</summary>
    public bool pathPending => false;
    public NavMeshPathStatus pathStatus => _path.status;
    public NavMeshPath path => _path;
    /// <summary>Distance left along the path; 0 without one.</summary>
    public float remainingDistance { get; private set; }
    /// <summary>Index in <see cref="path"/>'s corners of the corner the agent steers to.</summary>
    public int cornerIndex => _corner;
    /// <summary>The corner the agent currently steers to.</summary>
    public Vector3 steeringTarget => hasPath ? _path.cornerList[Math.Min(_corner, _path.cornerList.Count - 1)] : transform.position;
    /// <summary>True when the agent stands on a walkable cell.</summary>
    public bool isOnNavMesh { get { Locate(); return _span >= 0; } }

    internal NavMesh Nav => gameObject?.scene?.Navigation;
    internal bool Live => _enabled && !IsDestroyed && gameObject.activeInHierarchy;

    public void Stop() => isStopped = true;
    public void Resume() => isStopped = false;

    /// <summary>Drops the path; the agent brakes to a stop.</summary>
    public void ResetPath()
    {
        _hasRequest = false;
        _path.ClearCorners();
        remainingDistance = 0;
    }

    /// <summary>Plans a path to <paramref name="target"/>; false (and the agent stays) when there is none.</summary>
    public bool SetDestination(Vector3 target)
    {
        var nav = Nav;
        if (nav == null || !NavMesh.IsFinite(target)) return false;
        nav.EnsureBaked();
        if (_hasRequest && _pathVersion == nav.version && Vector3.DistanceSquared(target, _requested) < 1e-6f && !MovedByOthers())
            return _path.status != NavMeshPathStatus.PathInvalid;
        _requested = target;
        _hasRequest = true;
        return Replan(nav);
    }

    /// <summary>Puts the agent on the walkable point nearest <paramref name="position"/> and drops its path.</summary>
    public bool Warp(Vector3 position)
    {
        var nav = Nav;
        if (nav == null || !NavMesh.IsFinite(position)) return false;
        nav.EnsureBaked();
        ResetPath();
        _velocity = Vector3.Zero;
        if (!nav.Sample(position, 2f, -1, out var hit)) { _span = -1; return false; }
        transform.position = hit.position;
        _written = hit.position; _groundY = hit.position.Y;
        _span = hit.span;
        return true;
    }

    private bool MovedByOthers() => Vector3.DistanceSquared(transform.position, _written) > 1e-6f;

    private void Locate()
    {
        var nav = Nav;
        if (nav == null) { _span = -1; return; }
        nav.EnsureBaked();
        if (_span >= 0 && !MovedByOthers() && _span < nav.Grid.SpanCount && nav.Regions.spanRect[_span] >= 0) return;
        var p = transform.position;
        _span = nav.Sample(p, 2f, -1, out var hit) ? hit.span : -1;
        _written = p;
        _groundY = _span >= 0 ? nav.Grid.floor[_span] : p.Y;
    }

    private bool Replan(NavMesh nav)
    {
        Locate();
        _pathVersion = nav.version;
        _refusedFor = 0f;
        _corner = 1;
        if (_span < 0)
        {
            _path.ClearCorners();
            remainingDistance = 0;
            return false;
        }
        bool ok = PlanFromHere(nav, out var status);
        if (!ok && LeavePocket(nav)) ok = PlanFromHere(nav, out status);
        _path.status = status;
        if (ok) _destination = _path.cornerList[^1];
        remainingDistance = ok ? _path.Length : 0;
        return ok;
    }

    private bool PlanFromHere(NavMesh nav, out NavMeshPathStatus status)
    {
        var start = new NavMeshHit { position = transform.position, span = _span, hit = true };
        start.position.Y = nav.Grid.floor[_span];
        return nav.PathFrom(start, _requested, destinationSnapDistance, _path.cornerList, out status);
    }

    /// <summary>A piece of free area no larger than this (square metres) is a pocket an agent may be left in.</summary>
    private const float PocketArea = 4f;
    private const float PocketLeap = 2f;

    // An open door leaf can carve round an agent standing beside it and leave it in a pocket of free area
    // cut off from everything. Then it steps out to the nearest point (within 2 m) of the piece its
    // destination lies on. A big piece is never left this way: from the open floor an unreachable
    // destination (a table top) stays unreachable.
    private bool LeavePocket(NavMesh nav)
    {
        var reg = nav.Regions;
        float cellArea = nav.Grid.cs * nav.Grid.cs;
        if (reg.PieceCells(_span) * cellArea > PocketArea) return false;
        if (!nav.Sample(_requested, destinationSnapDistance, -1, out var goal)) return false;
        int piece = reg.ComponentOf(goal.span);
        if (piece < 0 || piece == reg.ComponentOf(_span)) return false;
        if (!nav.Sample(transform.position, PocketLeap, piece, out var way)) return false;
        transform.position = way.position;
        _written = way.position;
        _groundY = way.position.Y;
        _span = way.span;
        return true;
    }

    internal override void EngineAttach() { Nav?.AddAgent(this); }
    internal override void EngineDetach() { Nav?.RemoveAgent(this); }
    protected internal override void OnCloned(Component original)
    {
        _path = new NavMeshPath();
        _span = -1; _hasRequest = false; _velocity = Vector3.Zero; _pathVersion = -1;
    }
}

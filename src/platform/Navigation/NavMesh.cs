using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>
/// The scene's navigation: a walkable grid baked once from the scene's static solid colliders (on
/// first use after the scene is built; an unchanged scene reuses an earlier bake), carved by
/// <see cref="NavMeshObstacle"/>s, searched by <see cref="CalculatePath"/> and walked by every
/// <see cref="NavMeshAgent"/> before the frame's Update.
/// </summary>
public sealed partial class NavMesh : SceneSystem
{
    public override int Order => 200;

    /// <summary>Settings of the next bake (the walker the grid is made for).</summary>
    public NavMeshBuildSettings buildSettings = NavMeshBuildSettings.Default;

    private NavGrid _grid;
    private NavRegions _regions;
    private readonly NavPathfinder _finder = new();
    private readonly List<NavMeshObstacle> _obstacles = new();
    private readonly List<NavMeshAgent> _agents = new();
    private bool _carveDirty;

    /// <summary>Counts changes of the walkable area (bake, carving); agents re-plan when it moves on.</summary>
    public int version { get; private set; }
    public bool IsBaked => _grid != null;
    /// <summary>True when the last bake was taken from the cache of earlier scene loads.</summary>
    public bool BakeFromCache { get; private set; }
    /// <summary>Walkable cells and merged rectangles of the current area (diagnostics, the debug view).</summary>
    public int CellCount => _grid?.SpanCount ?? 0;
    public int RectangleCount => _regions?.rectCount ?? 0;

    private static readonly object CacheLock = new();
    private static readonly List<(ulong key, NavGrid grid)> Cache = new();

    /// <summary>Bakes from the scene's static colliders now (content calls it after changing static geometry).</summary>
    public void Bake() => Bake(NavBakeInput.FromScene(scene));

    internal void Bake(NavBakeInput input)
    {
        var settings = buildSettings ?? NavMeshBuildSettings.Default;
        ulong key = input.Hash(settings);
        NavGrid grid = null;
        lock (CacheLock) foreach (var e in Cache) if (e.key == key) { grid = e.grid; break; }
        BakeFromCache = grid != null;
        if (grid == null)
        {
            grid = NavGrid.Build(input, settings);
            lock (CacheLock)
            {
                Cache.Add((key, grid));
                if (Cache.Count > 6) Cache.RemoveAt(0);
            }
        }
        _grid = grid;
        _carveDirty = true;
        RefreshCarving(0f, force: true);
    }

    internal void EnsureBaked()
    {
        if (_grid == null) Bake();
    }

    // ------------------------------------------------------------------ queries

    /// <summary>The nearest walkable point within <paramref name="maxDistance"/> of <paramref name="position"/>.</summary>
    public bool SamplePosition(Vector3 position, out NavMeshHit hit, float maxDistance)
    {
        EnsureBaked();
        RefreshCarving(0f);
        return Sample(position, maxDistance, -1, out hit);
    }

    /// <summary>
    /// Computes a path between two points, each first snapped to the walkable area within
    /// <paramref name="snapDistance"/> (the end only onto cells reachable from the start).
    /// Returns false, with an invalid path, when there is none.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavMeshPath path, float snapDistance = 2f)
    {
        path.ClearCorners();
        EnsureBaked();
        RefreshCarving(0f);
        if (!Sample(from, snapDistance, -1, out var a)) return false;
        bool ok = PathFrom(a, to, snapDistance, path.cornerList, out var status);
        path.status = status;
        return ok;
    }

    internal bool PathFrom(NavMeshHit start, Vector3 to, float snapDistance, List<Vector3> corners, out NavMeshPathStatus status)
    {
        corners.Clear();
        status = NavMeshPathStatus.PathInvalid;
        if (!IsFinite(to)) return false;
        int comp = _regions.ComponentOf(start.span);
        if (comp < 0 || !Sample(to, snapDistance, comp, out var b)) return false;
        if (!_finder.Find(_regions, start.position, start.span, b.position, b.span, corners)) return false;
        status = NavMeshPathStatus.PathComplete;
        return true;
    }

    /// <summary>Nearest free cell point to p within maxDistance, optionally only in one connected component.</summary>
    internal bool Sample(Vector3 p, float maxDistance, int component, out NavMeshHit hit)
    {
        hit = default;
        hit.span = -1;
        var g = _grid;
        if (g == null || g.SpanCount == 0 || !IsFinite(p) || !(maxDistance >= 0f)) return false;
        maxDistance = MathF.Min(maxDistance, 1000f);
        g.Column(p.X, p.Z, out int cx, out int cz);
        int reach = (int)MathF.Ceiling(maxDistance / g.cs) + 1;
        float best = maxDistance * maxDistance + 1e-6f;
        int bestSpan = -1; Vector3 bestPoint = default;
        int zLo = Math.Max(0, cz - reach), zHi = Math.Min(g.d - 1, cz + reach);
        int xLo = Math.Max(0, cx - reach), xHi = Math.Min(g.w - 1, cx + reach);
        for (int z = zLo; z <= zHi; z++)
        {
            float minZ = g.oz + z * g.cs;
            float qz = Math.Clamp(p.Z, minZ, minZ + g.cs);
            float dz = qz - p.Z;
            if (dz * dz > best) continue;
            for (int x = xLo; x <= xHi; x++)
            {
                float minX = g.ox + x * g.cs;
                float qx = Math.Clamp(p.X, minX, minX + g.cs);
                float dx = qx - p.X;
                float h2 = dx * dx + dz * dz;
                if (h2 > best) continue;
                int c = x + z * g.w;
                for (int s = g.colStart[c]; s < g.colStart[c + 1]; s++)
                {
                    int r = _regions.spanRect[s];
                    if (r < 0 || (component >= 0 && _regions.rects[r].component != component)) continue;
                    float dy = g.floor[s] - p.Y;
                    float d2 = h2 + dy * dy;
                    if (d2 < best) { best = d2; bestSpan = s; bestPoint = new Vector3(qx, g.floor[s], qz); }
                }
            }
        }
        if (bestSpan < 0) return false;
        hit = new NavMeshHit { position = bestPoint, distance = MathF.Sqrt(best), hit = true, span = bestSpan };
        return true;
    }

    /// <summary>Whether the free cell at p (on span s's layer) exists; the agent's mover uses it.</summary>
    internal NavGrid Grid => _grid;
    internal NavRegions Regions => _regions;

    internal static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    // ------------------------------------------------------------------ members

    internal void AddObstacle(NavMeshObstacle o) { if (!_obstacles.Contains(o)) _obstacles.Add(o); _carveDirty = true; }
    internal void RemoveObstacle(NavMeshObstacle o) { if (_obstacles.Remove(o) && o.carvedNow) _carveDirty = true; }
    internal void ObstacleChanged() => _carveDirty = true;
    internal void AddAgent(NavMeshAgent a) { if (!_agents.Contains(a)) _agents.Add(a); }
    internal void RemoveAgent(NavMeshAgent a) => _agents.Remove(a);

    /// <summary>Agents walk here, in scene order of registration, before the frame's Update.</summary>
    public override void PreUpdate(float dt)
    {
        if (_agents.Count == 0 && _obstacles.Count == 0) return;
        EnsureBaked();
        RefreshCarving(dt);
        for (int i = 0; i < _agents.Count; i++)
        {
            var a = _agents[i];
            if (!a.Live) continue;
            try { a.Tick(dt); }
            catch (Exception e) { engine.ReportException(a, "agent", e); }
        }
    }

    public override void Unload()
    {
        _agents.Clear();
        _obstacles.Clear();
        LetKeptAreasGo();
    }
}

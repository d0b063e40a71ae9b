using System.Numerics;

namespace Creakhouse.Platform;

public sealed partial class NavMesh
{
    private bool[] _blocked;

    /// <summary>Re-carves when an obstacle switched, came or went, or moved and then stood still.</summary>
    private void RefreshCarving(float dt, bool force = false)
    {
        if (_grid == null) return;
        bool changed = force || _carveDirty;
        for (int i = 0; i < _obstacles.Count; i++)
        {
            var o = _obstacles[i];
            bool want = o.WantsCarve;
            if (want != o.carvedNow) { changed = true; continue; }
            if (!want) continue;
            var t = o.transform;
            // A pose not written since the last look is where it was: still, and (once compared with
            // the carved pose at this version and threshold) no reason to carve again.
            if (t.version == o.seenVersion) o.stillFor += dt;
            else
            {
                var pos = t.position; var rot = t.rotation;
                bool moving = Vector3.DistanceSquared(pos, o.lastPosition) > 1e-8f || Mathx.Angle(rot, o.lastRotation) > 0.01f;
                o.lastPosition = pos; o.lastRotation = rot; o.seenVersion = t.version;
                o.stillFor = moving ? 0f : o.stillFor + dt;
            }
            if (o.carveOnlyStationary && o.stillFor < o.carvingTimeToStationary) continue;
            if (o.settledVersion == t.version && o.settledThreshold == o.carvingMoveThreshold) continue;
            var carved = o.carvedPose;
            var now = t.localToWorldMatrix;
            if (Vector3.Distance(carved.Translation, now.Translation) > o.carvingMoveThreshold || Turned(carved, now)) changed = true;
            else { o.settledVersion = t.version; o.settledThreshold = o.carvingMoveThreshold; }
        }
        if (!changed) return;
        _carveDirty = false;
        _blocked ??= new bool[_grid.SpanCount];
        if (_blocked.Length != _grid.SpanCount) _blocked = new bool[_grid.SpanCount];
        else Array.Clear(_blocked);
        foreach (var o in _obstacles)
        {
            o.carvedNow = o.WantsCarve;
            if (!o.carvedNow) continue;
            o.carvedPose = o.transform.localToWorldMatrix;
            o.lastPosition = o.transform.position; o.lastRotation = o.transform.rotation;
            o.seenVersion = o.transform.version;
            o.settledVersion = -1;
            Carve(o, o.carvedPose);
        }
        _regions = RegionsFor(_blocked);
        version++;
    }

    // Areas built for recent sets of carved cells, newest first: a door swinging open and shut again
    // (or one opening where another closed before) carves a set met before, and gets its rectangles
    // back without the whole grid being merged again. A set is kept as its carved cells' numbers in
    // order (a few hundred), not as a flag for each of the grid's cells.
    private const int KeptAreas = 12;
    private readonly List<(NavGrid grid, int[] carved, NavRegions regions)> _keptAreas = new();
    private readonly List<int> _carvedCells = new();

    // Areas of a scene let go (a new game's house), whose arrays the next scene's first merges fill again.
    [ThreadStatic] private static Stack<NavRegions> _spareAreas;

    // The kept areas but the current one go to the spares; this mesh never hands them out again.
    private void LetKeptAreasGo()
    {
        var spares = _spareAreas ??= new Stack<NavRegions>();
        foreach (var e in _keptAreas)
            if (e.regions != _regions && spares.Count < KeptAreas) spares.Push(e.regions);
        _keptAreas.Clear();
    }

    private NavRegions RegionsFor(bool[] blocked)
    {
        _carvedCells.Clear();
        for (int s = 0; s < blocked.Length; s++) if (blocked[s]) _carvedCells.Add(s);
        var carved = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_carvedCells);
        for (int i = 0; i < _keptAreas.Count; i++)
        {
            var e = _keptAreas[i];
            if (e.grid != _grid || !e.carved.AsSpan().SequenceEqual(carved)) continue;
            if (i > 0) { _keptAreas.RemoveAt(i); _keptAreas.Insert(0, e); }
            return e.regions;
        }
        for (int i = _keptAreas.Count - 1; i >= 0; i--) if (_keptAreas[i].grid != _grid) _keptAreas.RemoveAt(i);
        // The oldest area let go lends its arrays to the new one (never the current area: that is the newest).
        (NavGrid, int[] carved, NavRegions regions) spare = default;
        if (_keptAreas.Count >= KeptAreas) { spare = _keptAreas[^1]; _keptAreas.RemoveAt(_keptAreas.Count - 1); }
        else if (_spareAreas is { Count: > 0 }) spare.regions = _spareAreas.Pop();
        var regions = NavRegions.Build(_grid, blocked, spare.regions);
        var cells = spare.carved != null && spare.carved.Length == carved.Length ? spare.carved : new int[carved.Length];
        carved.CopyTo(cells);
        _keptAreas.Insert(0, (_grid, cells, regions));
        return regions;
    }

    private static bool Turned(Matrix4x4 a, Matrix4x4 b)
    {
        var fa = new Vector3(a.M31, a.M32, a.M33); var fb = new Vector3(b.M31, b.M32, b.M33);
        var ra = new Vector3(a.M11, a.M12, a.M13); var rb = new Vector3(b.M11, b.M12, b.M13);
        return Vector3.Distance(fa, fb) > 0.05f || Vector3.Distance(ra, rb) > 0.05f;
    }

    private void Carve(NavMeshObstacle o, Matrix4x4 m)
    {
        var g = _grid;
        if (!Matrix4x4.Invert(m, out var inv)) return;
        var h = Vector3.Abs(o.size) * 0.5f;
        float r = g.settings.agentRadius;
        var scale = new Vector3(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length());
        var reach = new Vector3(h.X + r / MathF.Max(scale.X, 1e-4f), h.Y, h.Z + r / MathF.Max(scale.Z, 1e-4f));
        Vector3 lo = new(float.MaxValue), hi = new(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = o.center + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
            var w = Vector3.Transform(corner, m);
            lo = Vector3.Min(lo, w); hi = Vector3.Max(hi, w);
        }
        g.Column(lo.X - r, lo.Z - r, out int x0, out int z0);
        g.Column(hi.X + r, hi.Z + r, out int x1, out int z1);
        x0 = Math.Max(0, x0); z0 = Math.Max(0, z0); x1 = Math.Min(g.w - 1, x1); z1 = Math.Min(g.d - 1, z1);
        float height = g.settings.agentHeight;
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int c = x + z * g.w;
                for (int s = g.colStart[c]; s < g.colStart[c + 1]; s++)
                {
                    float f = g.floor[s];
                    if (hi.Y <= f + 0.02f || lo.Y >= f + height) continue;
                    float y = Math.Clamp((lo.Y + hi.Y) * 0.5f, f, f + height);
                    var local = Vector3.Transform(new Vector3(g.ox + (x + 0.5f) * g.cs, y, g.oz + (z + 0.5f) * g.cs), inv) - o.center;
                    if (MathF.Abs(local.X) <= reach.X && MathF.Abs(local.Z) <= reach.Z) _blocked[s] = true;
                }
            }
    }
}

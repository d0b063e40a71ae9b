using System.Numerics;

namespace Creakhouse.Platform;

public sealed partial class NavMeshAgent
{
    private const float CornerReach = 0.05f;
    /// <summary>How long the cells may refuse the walk before the agent plans again from where it stands.</summary>
    private const float ReplanWhenRefusedFor = 0.25f;
    private float _refusedFor;

    /// <summary>One frame of walking: re-plan when the area changed or the object was moved, steer, move, turn.</summary>
    internal void Tick(float dt)
    {
        var nav = Nav;
        if (nav == null || dt <= 0f) return;
        bool moved = MovedByOthers();
        Locate();
        if (_span >= 0) moved |= StepOntoCell(nav.Grid);
        // Walks that went wrong are planned again from where the agent stands: one the cells ahead keep
        // refusing (it overshot a corner at speed into a corner of the room), or one that left the storey
        // its path runs on (it slipped onto a stair beside the path and walked it down).
        if (_hasRequest && (moved || _pathVersion != nav.version || _refusedFor >= ReplanWhenRefusedFor || OffItsStorey(nav.Grid))) Replan(nav);
        if (_span < 0) { _velocity = Vector3.Zero; desiredVelocity = Vector3.Zero; return; }

        var pos = transform.position;
        var desired = Vector3.Zero;
        if (hasPath)
        {
            var corners = _path.cornerList;
            while (_corner < corners.Count - 1 && Flat(corners[_corner] - pos).Length() <= MathF.Max(CornerReach, speed * dt)) _corner++;
            float remaining = Flat(corners[Math.Min(_corner, corners.Count - 1)] - pos).Length();
            for (int i = _corner + 1; i < corners.Count; i++) remaining += Vector3.Distance(corners[i - 1], corners[i]);
            remainingDistance = remaining;
            float left = remaining - stoppingDistance;
            if (!isStopped && left > 1e-3f && _corner < corners.Count)
            {
                float top = MathF.Max(0f, speed);
                if (autoBraking && acceleration > 0f) top = MathF.Min(top, MathF.Sqrt(2f * acceleration * left));
                var dir = Flat(corners[_corner] - pos);
                float len = dir.Length();
                if (len > 1e-6f) desired = dir / len * top;
                // Never step past the end of the path in one frame.
                if (_corner == corners.Count - 1 && top * dt > left) desired *= left / (top * dt);
            }
        }
        desiredVelocity = desired;
        _velocity = Mathx.MoveTowards(_velocity, desired, MathF.Max(0f, acceleration) * dt);
        float cap = MathF.Max(0f, speed);
        if (_velocity.Length() > cap) _velocity = cap > 0f ? Vector3.Normalize(_velocity) * cap : Vector3.Zero;

        float wanted = Flat(_velocity).Length() * dt;
        if (_velocity != Vector3.Zero)
        {
            var target = pos + _velocity * dt;
            var reached = Walk(nav, pos, target);
            _refusedFor = wanted > 1e-4f && Flat(reached - pos).Length() < 0.5f * wanted ? _refusedFor + dt : 0f;
            if (Vector3.DistanceSquared(Flat(reached), Flat(target)) > 1e-8f) _velocity = Flat(reached - pos) / dt;
            pos = new Vector3(reached.X, pos.Y, reached.Z);
        }
        else _refusedFor = 0f;
        // Follow the floor under the agent, blended between neighbouring cells so stairs and ramps are smooth.
        _groundY = GroundHeight(nav.Grid, _span, pos);
        pos.Y = _groundY;
        // Position and turn written as one change: the whole body under the agent follows each write.
        var t = transform;
        var flat = Flat(_velocity);
        if (updateRotation && flat.LengthSquared() > 1e-6f)
            t.SetPositionAndRotation(pos, Mathx.RotateTowards(t.rotation, Mathx.LookRotation(Vector3.Normalize(flat)), MathF.Max(0f, angularSpeed) * dt));
        // Standing, it is put where it stands: unwritten, the body under it is not walked again.
        else t.SetPositionIfChanged(pos);
        _written = t.position;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    // Whether the floor under the agent lies more than half its height above or below the stretch of
    // path it walks (at the point of that stretch beside it).
    private bool OffItsStorey(NavGrid g)
    {
        var corners = _path.cornerList;
        if (!hasPath || _span < 0 || _corner < 1 || _corner >= corners.Count) return false;
        var a = corners[_corner - 1];
        var ab = Flat(corners[_corner] - a);
        float len2 = ab.LengthSquared();
        float t = len2 > 1e-8f ? Math.Clamp(Vector3.Dot(Flat(transform.position - a), ab) / len2, 0f, 1f) : 1f;
        float pathY = a.Y + (corners[_corner].Y - a.Y) * t;
        return MathF.Abs(_groundY - pathY) > g.settings.agentHeight * 0.5f;
    }

    // The agent's steps only ever cross into a neighbouring cell. When the cell under it went out of
    // the walkable area (an opening door leaf carved it, or it was put down beside the area), the cell
    // found for it may lie further off: it first steps onto the nearest point of that cell, else it
    // would stand there for good. True when it was moved.
    private bool StepOntoCell(NavGrid g)
    {
        var p = transform.position;
        g.Column(p.X, p.Z, out int x, out int z);
        int cx = g.spanX[_span], cz = g.spanZ[_span];
        if (x == cx && z == cz) return false;
        const float inside = 1e-3f;
        float minX = g.ox + cx * g.cs, minZ = g.oz + cz * g.cs;
        p.X = Math.Clamp(p.X, minX + inside, minX + g.cs - inside);
        p.Z = Math.Clamp(p.Z, minZ + inside, minZ + g.cs - inside);
        p.Y = g.floor[_span];
        transform.position = p;
        _written = p;
        _groundY = p.Y;
        return true;
    }

    /// <summary>The floor height at p: the cell's own, blended with the neighbours towards p (bilinear over cell centres).</summary>
    internal static float GroundHeight(NavGrid g, int s, Vector3 p)
    {
        float fx = (p.X - g.ox) / g.cs - (g.spanX[s] + 0.5f);
        float fz = (p.Z - g.oz) / g.cs - (g.spanZ[s] + 0.5f);
        int dirX = fx >= 0f ? 2 : 0, dirZ = fz >= 0f ? 1 : 3;
        float h00 = g.floor[s];
        int nx = g.con[s * 4 + dirX], nz = g.con[s * 4 + dirZ];
        float h10 = nx >= 0 ? g.floor[nx] : h00;
        float h01 = nz >= 0 ? g.floor[nz] : h00;
        int nxz = nx >= 0 ? g.con[nx * 4 + dirZ] : (nz >= 0 ? g.con[nz * 4 + dirX] : -1);
        float h11 = nxz >= 0 ? g.floor[nxz] : (h10 + h01) * 0.5f;
        float ax = Math.Clamp(MathF.Abs(fx), 0f, 1f), az = Math.Clamp(MathF.Abs(fz), 0f, 1f);
        return (h00 * (1 - ax) + h10 * ax) * (1 - az) + (h01 * (1 - ax) + h11 * ax) * az;
    }

    /// <summary>Moves from <paramref name="from"/> towards <paramref name="to"/> in steps of half a cell, sliding along an edge where the free cells end.</summary>
    private Vector3 Walk(NavMesh nav, Vector3 from, Vector3 to)
    {
        var g = nav.Grid;
        var total = Flat(to - from);
        int n = Math.Clamp((int)MathF.Ceiling(total.Length() / (g.cs * 0.5f)), 1, 256);
        var cur = from; int span = _span;
        for (int i = 1; i <= n; i++)
        {
            var next = from + total * (i / (float)n);
            if (Step(nav, span, next, out int ns)) { cur = next; span = ns; continue; }
            if (CrossEdge(g, nav.Regions, ref span, ref cur, next, out var shift))
            {
                // The rest of the way is walked beside the edge, on the side stepped onto.
                from += shift; next += shift;
                if (Step(nav, span, next, out ns)) { cur = next; span = ns; continue; }
            }
            bool moved = false;
            var a = new Vector3(next.X, cur.Y, cur.Z);
            if (a.X != cur.X && Step(nav, span, a, out ns)) { cur = a; span = ns; moved = true; }
            var b = new Vector3(cur.X, cur.Y, next.Z);
            if (b.Z != cur.Z && Step(nav, span, b, out ns)) { cur = b; span = ns; moved = true; }
            if (!moved) break;
        }
        _span = span;
        return cur;
    }

    // A path pulled tight runs along the edge of the free cells; an agent a hair on the wrong side of
    // that edge finds the cell ahead of it blocked while the one beside it leads on. Then it steps over
    // the edge beside it (at most half a cell away) instead of pressing against the blocked cell for good.
    private static bool CrossEdge(NavGrid g, NavRegions reg, ref int span, ref Vector3 cur, Vector3 next, out Vector3 shift)
    {
        shift = Vector3.Zero;
        var want = next - cur;
        bool alongZ = MathF.Abs(want.Z) >= MathF.Abs(want.X);
        int ahead = alongZ ? (want.Z > 0f ? 1 : 3) : (want.X > 0f ? 2 : 0);
        float across = alongZ ? cur.X - g.ox : cur.Z - g.oz;
        int index = alongZ ? g.spanX[span] : g.spanZ[span];
        float low = index * g.cs, high = low + g.cs;
        // The nearer side first.
        bool lowFirst = across - low <= high - across;
        for (int k = 0; k < 2; k++)
        {
            bool lowSide = lowFirst == (k == 0);
            float gap = lowSide ? across - low : high - across;
            if (gap > g.cs * 0.5f) continue;
            int side = alongZ ? (lowSide ? 0 : 2) : (lowSide ? 3 : 1);
            if (!Free(g, reg, span, side, out int beside) || !Free(g, reg, beside, ahead, out _)) continue;
            const float over = 1e-3f;
            float at = (lowSide ? low - over : high + over) + (alongZ ? g.ox : g.oz);
            if (alongZ) { shift.X = at - cur.X; cur.X = at; } else { shift.Z = at - cur.Z; cur.Z = at; }
            span = beside;
            return true;
        }
        return false;
    }

    /// <summary>Whether the point q lies on a free cell next to (or on) span s; a diagonal needs one free way round.</summary>
    private static bool Step(NavMesh nav, int s, Vector3 q, out int ns)
    {
        var g = nav.Grid; var reg = nav.Regions;
        ns = s;
        g.Column(q.X, q.Z, out int qx, out int qz);
        int ddx = qx - g.spanX[s], ddz = qz - g.spanZ[s];
        if (ddx == 0 && ddz == 0) return true;
        if (Math.Abs(ddx) > 1 || Math.Abs(ddz) > 1) return false;
        int dirX = ddx > 0 ? 2 : 0, dirZ = ddz > 0 ? 1 : 3;
        if (ddz == 0) return Free(g, reg, s, dirX, out ns);
        if (ddx == 0) return Free(g, reg, s, dirZ, out ns);
        if (Free(g, reg, s, dirX, out int m) && Free(g, reg, m, dirZ, out ns)) return true;
        if (Free(g, reg, s, dirZ, out m) && Free(g, reg, m, dirX, out ns)) return true;
        ns = s;
        return false;
    }

    private static bool Free(NavGrid g, NavRegions reg, int s, int dir, out int next)
    {
        next = g.con[s * 4 + dir];
        return next >= 0 && reg.spanRect[next] >= 0;
    }
}
